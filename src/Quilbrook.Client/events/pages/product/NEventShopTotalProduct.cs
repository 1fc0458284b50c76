/*
 * Presents one product with its purchase counts and bonus rows. Init finds the event, shows the
 * product and calls UpdateGui, which refreshes the rows and the three count labels. The static
 * getters map a row from 0 to 3 onto the event's numbered slots; the row widgets use them too, so
 * page and rows agree on the layout.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.Events;

/// <summary>
/// The product bonus event's page: one shop product, how often it has been bought, and four bonus rows numbered 2 to 5,
/// each claimed when the server marks it so.
/// </summary>
public partial class NEventShopTotalProduct : NEventPage
{
    private const int Rows = 4;

    public required Label m_TxEventTime;
    public NEventShopTotalProductBonus[] m_BonusInfo = [];
    public NShopProductGui? m_ProductGui;
    public required Label m_lbRemainCount;
    public required Label m_lbCurrentCount;
    public required Label m_lbTotalBuyCount;

    protected override void OnStart() => Init();

    public void Init()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.ShopTotalProduct)) is { } info)
        {
            m_TxEventTime.Text = EventPeriod.Dates(info) + " ";
            ShowProduct(info);
        }
        // Runs without an event as well; the count labels then show zeros.
        UpdateGui();
    }

    /// <summary>
    /// The event number doubles as the product id. If the widget, shop or product is missing, the
    /// widget is left untouched, as Clear comes after these checks.
    /// </summary>
    private void ShowProduct(NetEventInfo info)
    {
        if (m_ProductGui is not { } widget || NShopInven.sm_Instance is not { } shop)
            return;
        if (NDataManager.sm_Instance?.FindProductData((int)info.eventNum) is not { } product)
            return;
        widget.Clear();
        // The shop's own instance of the product is preferred; the plain data row is the fallback.
        if (shop.FindProductInst(product.m_ProductIndex) is { } owned)
            widget.UpdateProduct(owned);
        else
            widget.UpdateProduct(product);
    }

    public override void UpdateGui()
    {
        // Each row looks the event up for itself, while the labels below use the m_EventInfo that
        // Init stored.
        for (var i = 0; i < m_BonusInfo.Length; i++)
            m_BonusInfo[i].UpdateGui(i);
        var info = m_EventInfo;
        m_lbCurrentCount.Text = NUtil.Localize("Event_ShopTotalProduct_CurrentCount", info?.UserData1 ?? 0);
        // Data1 less UserData1, never below zero: 5 and 2 give 3, 5 and 6 give 0.
        m_lbRemainCount.Text = NUtil.Localize(
            "Event_ShopTotalProduct_RemaindCount",
            Math.Max((info?.Data1 ?? 0) - (info?.UserData1 ?? 0), 0)
        );
        m_lbTotalBuyCount.Text = NUtil.Localize("Event_ShopTotalProduct_TotalCount", info is null ? 0 : TotalBought(info));
    }

    /// <summary>What the page counts as bought in all: UserData2, and four for each of UserData1.</summary>
    public static int TotalBought(NetEventInfo info) => info.UserData1 >= 1 ? info.UserData2 + 4 * info.UserData1 : info.UserData2;

    /// <summary>
    /// Rows 0 to 3 read Data(2) to Data(5); another row, or no event, gives 0.
    /// </summary>
    public static int GetRewardID(NetEventInfo? info, int row) => row is >= 0 and < Rows && info is not null ? info.Data(2 + row) : 0;

    public static int GetRewardCount(NetEventInfo? info, int row) =>
        row is >= 0 and < Rows && info is not null ? info.UserData(3 + row) : 0;

    /// <summary>
    /// Claims already taken are in UserData(7) to UserData(10), right after the claimable counts in
    /// UserData(3) to UserData(6).
    /// </summary>
    public static int GetRewardedCount(NetEventInfo? info, int row) =>
        row is >= 0 and < Rows && info is not null ? info.UserData(7 + row) : 0;

    /// <summary>
    /// Sends nothing unless the row has a claimable bonus. The request counts rows from 1, so row 0
    /// goes out as 1 although its label shows 2.
    /// </summary>
    public void OnClick_Reward(int index)
    {
        if (m_EventInfo is not { } info || index is < 0 or >= Rows || GetRewardCount(info, index) <= 0)
            return;
        NSession.Request(session => session.Process_GameEventClear(NEventType.ShopTotalProduct, (int)info.eventNum, index + 1, null));
    }
}
