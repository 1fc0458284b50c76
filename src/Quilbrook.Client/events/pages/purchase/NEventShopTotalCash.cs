using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The pages that pay rewards for purchase totals: up to ten tiers, each leading to the shop until the total reaches it and
/// then offering its claim once. The spending page counts money spent and shows the total; the charge page counts rubies charged.
/// </summary>
public abstract partial class NEventPurchaseTotal : NEventPage
{
    private const int Tiers = 10;

    public required Grid m_GridItem;
    public required Template m_ItemPrefab;
    public required Label m_TxEventTime;
    public List<NEventPurchaseTierItem> m_ItemList = [];

    protected abstract NEventType Type { get; }

    /// <summary>The number of the Data that holds the first tier's amount; its reward follows it.</summary>
    protected abstract int FirstTier { get; }

    private NetEventInfo? Record => NEventInven.sm_Instance?.GetEnableEvent(Type);

    protected override void OnStart()
    {
        if ((m_EventInfo = Record) is { } info)
            m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
        Init();
    }

    public void Init()
    {
        if (Record is not { } info)
            return;
        for (var k = 0; k < Tiers; k++)
            CreateItem(k, info, info.Data(FirstTier + 2 * k), info.Data(FirstTier + 2 * k + 1));
        m_GridItem.Reposition();
        ShowTotal(info);
    }

    public void CreateItem(int index, NetEventInfo info, int amount, int rewardId)
    {
        if (amount <= 0 || rewardId <= 0 || NDataManager.sm_Instance?.FindRewardData(rewardId) is not { } reward)
            return;
        var row = NGuiBase.AddChild(m_GridItem.Node, m_ItemPrefab).Get<NEventPurchaseTierItem>()!;
        row.Node.Active = true;
        row.Init(index, info, amount, reward);
        m_ItemList.Add(row);
    }

    public override void UpdateGui()
    {
        var info = m_EventInfo = Record;
        if (info is not null)
            foreach (var row in m_ItemList)
                row.UpdateGui(info);
        ShowTotal(info);
    }

    protected virtual void ShowTotal(NetEventInfo? info) { }
}

/// <summary>The spending rewards: tiers of money spent in the shop, with the total so far.</summary>
public partial class NEventShopTotalCash : NEventPurchaseTotal
{
    public required Label m_lbBillingAmount;

    protected override NEventType Type => NEventType.ShopTotalCash;

    protected override int FirstTier => 1;

    protected override void ShowTotal(NetEventInfo? info) => UpdateBillingAmount(info);

    public void UpdateBillingAmount(NetEventInfo? info) =>
        m_lbBillingAmount.Text = $"{NUtil.Localize("BillingAmount_Total")} : {NUtil.Grouped(info?.UserData1 ?? 0)}";
}

/// <summary>The charge bonus: tiers of rubies charged.</summary>
public partial class NEventChargeBonus : NEventPurchaseTotal
{
    protected override NEventType Type => NEventType.RubyChargeBonus;

    protected override int FirstTier => 11;
}
