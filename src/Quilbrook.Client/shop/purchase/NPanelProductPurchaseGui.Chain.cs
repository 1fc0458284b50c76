/*
 * Works out whether the product in m_ProdectInst can be bought now and which packages of its chain
 * come before and after it. UpdatePackageProduct starts with an enabled button, and each later
 * check may override the one before: the previous package, the product's own limit, then the sale
 * window.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Shop;

// Packages that are bought in turn, and the sale window of a product of the store.
public partial class NPanelProductPurchaseGui
{
    /// <summary>Records of this type announce their product before its sale begins.</summary>
    private const uint AnnouncedType = 5;

    public void UpdatePackageProduct()
    {
        UpdatePurchaseButton(normal: true, soldOut: false);
        m_txPackage?.Node.Active = false;
        m_BtnPackagePrev?.Node.Active = false;
        m_BtnPackageNext?.Node.Active = false;
        if (m_ProdectInst?.ProductData is not { } row || Shop is not { } shop)
            return;

        var record = shop.FindCashProductInfo(row.m_ProductIndex);
        var held = shop.FindProductInst(row.m_ProductIndex);
        // True only when a record exists, which is what allows the record! accesses below.
        var restricted = record is { sell_restrict: not 0 };
        if (row.m_needGroup > 0 && shop.FindProductListByNeedGroup(row.m_ProductIndex, row.m_ShopPage) is { } chain)
        {
            // Gives the nearest neighbours as long as the chain is sorted by rising index: in 11,
            // 12, 13, product 12 gets 11 and 13.
            m_NeedProductPrev = chain.LastOrDefault(each => each.m_ProductIndex < row.m_ProductIndex);
            m_NeedProductNext = chain.FirstOrDefault(each => each.m_ProductIndex > row.m_ProductIndex);
        }
        if (m_NeedProductPrev is { } previous)
        {
            m_BtnPackagePrev?.Node.Active = true;
            var bought = shop.FindProductInst(previous.m_ProductIndex);
            // The previous package must have been bought once, or under a limit as often as this
            // product's record states: with a limit of 3, two purchases keep the button disabled.
            if (bought is null || (restricted && bought.BaseInfo.BuyCount < record!.sell_restrict_cnt))
                UpdatePurchaseButton(normal: false, soldOut: false);
        }
        // A product never bought has no count, so the comparison is false and the button stays as
        // it was.
        if (restricted && held?.BaseInfo.BuyCount >= record!.sell_restrict_cnt)
            UpdatePurchaseButton(normal: false, soldOut: true);
        if (m_NeedProductNext is { } next)
        {
            m_BtnPackageNext?.Node.Active = true;
            if (shop.FindProductInst(next.m_ProductIndex) is null)
            {
                if (held is null || (restricted && held.BaseInfo.BuyCount < record!.sell_restrict_cnt))
                    ShowPackageText("Label_Shop_NextPackageOpen");
                else if (record is null)
                    return;
            }
        }
        if (record is not null && !NProductInstance.GetProductPossibleBuy(record, out _, out _))
        {
            UpdatePurchaseButton(normal: false, soldOut: false);
            var announced =
                record.product_type == AnnouncedType && NSession.TimeNow < record.start_date && NSession.TimeNow >= record.show_start_date;
            // Has to follow UpdatePurchaseButton, which writes its own caption to the same label.
            m_txYes?.Text = NUtil.Localize(announced ? "Shop_Product_SelWait" : "Label_Shop_SoldOut");
        }
    }

    private void ShowPackageText(string key)
    {
        if (m_txPackage is not { } label)
            return;
        label.Node.Active = true;
        label.Text = NUtil.Localize(key);
    }
}
