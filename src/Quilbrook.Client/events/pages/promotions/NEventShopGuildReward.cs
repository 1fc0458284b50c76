/*
 * Fills the guild offer once at start: Data1 of the event names the product and Data2 the reward.
 * The two are independent, so a missing widget, shop or product still lets the reward preview
 * appear.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.Events;

/// <summary>The guild offer: its product, and the reward that comes with it.</summary>
public partial class NEventShopGuildReward : NEventPromotion
{
    public NShopProductGui? m_ProductGui;
    public required NUpdateCardInstInfo m_RewardCard;
    public required NUpdateItemInfo m_RewardItem;

    protected override NEventType Type => NEventType.ShopGuildReward;

    protected override void Fill(NetEventInfo? info)
    {
        if (info is null)
            return;
        if (
            m_ProductGui is { } widget
            && NShopInven.sm_Instance is { } shop
            && NDataManager.sm_Instance?.FindProductData(info.Data1) is { } product
        )
        {
            // Cleared only once a product is found, then filled from the shop's own instance if it
            // has one, else from the data row.
            widget.Clear();
            if (shop.FindProductInst(product.m_ProductIndex) is { } owned)
                widget.UpdateProduct(owned);
            else
                widget.UpdateProduct(product);
        }
        RewardPreview.Show(NDataManager.sm_Instance?.FindRewardData(info.Data2), m_RewardItem, m_RewardCard, RewardPreview.NamingOf);
    }
}
