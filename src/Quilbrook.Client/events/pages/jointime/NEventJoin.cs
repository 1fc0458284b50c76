using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The login-time event's page: a row for each step of today's play time, one after another, each with its minutes and
/// reward. The current step counts down, then offers its claim.
/// </summary>
public partial class NEventJoin : NEventPage
{
    private const int Steps = 10;

    public required Grid m_GridItem;
    public required Template m_JoinItemPrefab;
    public required Label m_TxEventTime;
    public List<NEventJoinItem> m_ItemList = [];

    private static NetEventInfo? Record => NEventInven.sm_Instance?.GetEnableEvent(NEventType.LoginTimeReward);

    protected override void OnStart()
    {
        if ((m_EventInfo = Record) is { } info)
            m_TxEventTime.Text = $"{info.beginDate:yyyy-MM-dd HH:mm} ~ {info.endDate:yyyy-MM-dd HH:mm}";
        Init();
    }

    public void Init()
    {
        if (Record is not { } info)
            return;
        for (var k = 0; k < Steps; k++)
            CreateItem(k, info, info.Data(2 * k + 1), info.Data(2 * k + 2));
        m_GridItem.Reposition();
        UpdateGui();
        m_ItemList.LastOrDefault()?.SetActiveArrow(false);
    }

    public void CreateItem(int index, NetEventInfo info, int minutes, int rewardId)
    {
        if (minutes < 1 || rewardId < 1)
            return;
        var row = NGuiBase.AddChild(m_GridItem.Node, m_JoinItemPrefab).Get<NEventJoinItem>()!;
        row.Node.Active = true;
        row.Init(index, info, minutes, rewardId);
        m_ItemList.Add(row);
    }

    /// <summary>The first row whose step is not claimed yet; none once every step is.</summary>
    public NEventJoinItem? GetCurStepItem() =>
        m_EventInfo is { } info ? m_ItemList.FirstOrDefault(row => row.Index + 1 > info.UserData1) : null;

    /// <summary>Today's play time counts on while the page is shown, and each row follows it in the same frame.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_EventInfo is not { } info)
            return;
        NEventInven.sm_Instance?.UpdateJoinTime();
        foreach (var row in m_ItemList)
            row.UpdateGui(info);
    }

    public override void UpdateGui()
    {
        if ((m_EventInfo = Record) is not { } info)
            return;
        foreach (var row in m_ItemList)
            row.UpdateGui(info);
    }
}
