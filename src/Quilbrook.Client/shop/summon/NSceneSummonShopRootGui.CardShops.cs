using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Shop;

// The event card shops: while such an event runs, its page sells the event's own product.
public partial class NSceneSummonShopRootGui
{
    private static readonly NEventType[] CardShopEvents = [NEventType.CardShop1, NEventType.CardShop2, NEventType.CardShop3];

    public Node?[] m_wgEventCardShops = [];
    public Label?[] m_EventCardShopProductNames = [];
    public Label?[] m_EventCardShopProductPrices = [];

    /// <summary>The name and ruby price of each running card shop's product; a shop whose event has ended hides its page.</summary>
    public void UpdateEventCardShops()
    {
        for (var shop = 0; shop < CardShopEvents.Length; shop++)
        {
            var running = ShopEvents.Store?.GetEnableEvent(CardShopEvents[shop]);
            SetShown(m_EventCardShops.ElementAtOrDefault(shop), running is not null);
            if (running is not null)
            {
                var row = NDataManager.sm_Instance?.FindProductData((int)running.eventNum);
                m_EventCardShopProductNames.ElementAtOrDefault(shop)?.Text = row?.GetProductNameNS() ?? "";
                m_EventCardShopProductPrices.ElementAtOrDefault(shop)?.Text = NEncoder.Int32ToStr(row?.GetJewelPrice() ?? 0);
            }
            else
                m_wgEventCardShops.ElementAtOrDefault(shop)?.Active = false;
        }
        if (IsSelected(NSalePage.CardShop1) || IsSelected(NSalePage.CardShop2) || IsSelected(NSalePage.CardShop3))
            FellBack(EventOf((NSalePage)sm_SelectSalePage));
    }

    /// <summary>Buys a card shop's product; its draw's result offers a second draw only while the event runs.</summary>
    public void OnClick_EventCardShopPurchaseProduct(int shop)
    {
        if (CardShopEvents.ElementAtOrDefault(shop) is not (var type and not NEventType.None) || !BuyEventProduct(type))
            return;
        if (NSession.sm_Session is { } session)
            (session.m_SessionAction, session.m_CheckEventType) = (NSessionAction.SessionAction_CheckEventEnabel, type);
    }

    public void PurchaseProduct_Event_CardShop01() => BuyEventProduct(NEventType.CardShop1);

    public void PurchaseProduct_Event_CardShop02() => BuyEventProduct(NEventType.CardShop2);

    public void PurchaseProduct_Event_CardShop03() => BuyEventProduct(NEventType.CardShop3);

    private bool BuyEventProduct(NEventType type)
    {
        if (ShopEvents.Store?.GetEnableEvent(type) is not { } running)
            return false;
        OnClick_PurchaseProduct((int)running.eventNum);
        return true;
    }
}
