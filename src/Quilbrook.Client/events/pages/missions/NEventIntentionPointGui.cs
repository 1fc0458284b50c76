/*
 * Lists the achievements that the running event appoints. UpdateGui empties the grid, leaves early
 * while something it needs is missing, then matches the event's ids against the player's
 * achievement instances and adds a row for each match.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The appointed targets event's page: the achievements that the event names, the highest first.</summary>
public partial class NEventIntentionPointGui : NEventPage
{
    private const int Targets = 20;

    public required Label m_TxEventTime;
    public required ScrollView m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_Prefab;

    protected override void OnStart() => UpdateGui();

    /// <summary>The achievements that Data1 to Data20 name, each once, in their order.</summary>
    public static List<uint>? GetAppointAchiveIndexs(NetEventInfo? info) =>
        info is null ? null : [.. Enumerable.Range(1, Targets).Select(info.Data).Where(id => id > 0).Select(id => (uint)id).Distinct()];

    public override void UpdateGui()
    {
        // Rows are hidden before the checks, so an early return leaves an empty list rather than
        // outdated rows.
        NGuiBase.UnActiveChild(m_UIGrid);
        if (
            NAchieveInven.sm_Instance is not { } achievements
            || achievements.Request_AchieveList(false)
            || NEventInven.sm_Instance is not { } events
        )
            return;
        if ((m_EventInfo = events.GetEnableEvent(NEventType.AppointTarget)) is not { } info)
            return;
        m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
        // The pattern needs at least one id; null and an empty list both end here.
        if (GetAppointAchiveIndexs(info) is not [_, ..] ids)
            return;
        // The ids only decide membership. Display order comes from Data_ID, so ids 7, 30, 12 show
        // as 30, 12, 7.
        var units = achievements
            .m_AchieveInstances.Where(unit => ids.Contains(unit.Data_ID))
            .Distinct()
            .OrderByDescending(unit => unit.Data_ID);
        foreach (var unit in units)
        {
            var row = NGuiBase.TakeChild<NAchieveIntentionPointObjGui>(m_UIGrid.Node, m_Prefab);
            row.Unit = unit;
            row.UpdateGui();
        }
        // Layout runs once all rows are in, and the scroll position is reset after it.
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
    }
}
