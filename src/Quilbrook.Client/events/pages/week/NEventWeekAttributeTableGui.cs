/*
 * Fills seven day rows from the week event's record once at the start, then rewrites the time
 * label on each frame. Both steps look the record up afresh and leave the screen unchanged when
 * there is none.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The element of each day of the week, Monday first, with the time the event has left.</summary>
public partial class NEventWeekAttributeTableGui : NGuiBase
{
    /// <summary>
    /// The order here is that of the rows: position 0, Monday, fills the first entry of m_DayGuis.
    /// </summary>
    private static readonly DayOfWeek[] Week =
    [
        DayOfWeek.Monday,
        DayOfWeek.Tuesday,
        DayOfWeek.Wednesday,
        DayOfWeek.Thursday,
        DayOfWeek.Friday,
        DayOfWeek.Saturday,
        DayOfWeek.Sunday,
    ];

    public required Label m_TxEventTime;
    public List<NEventWeekAttributeDayGui> m_DayGuis = [];

    private static NetEventInfo? Record => NEventInven.sm_Instance?.GetEnableEvent(NEventType.WeekAttribute);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (Record is not { } info)
            return;
        // OnFrame soon replaces this period with the time left.
        m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
        for (var row = 0; row < Week.Length; row++)
            SetDayGui(row, NEventWeekAttribute.AttributeOf(info, Week[row]));
    }

    /// <summary>
    /// A row missing from the list is skipped, so fewer than seven rows do no harm.
    /// </summary>
    public void SetDayGui(int index, NAttribute attribute) => m_DayGuis.ElementAtOrDefault(index)?.UpdateGui(attribute);

    protected override void OnFrame()
    {
        if (Record is not { } info)
            return;
        var now = NSession.TimeNow;
        // The end moment itself already counts as expired, so the remaining time shown is always
        // above zero.
        m_TxEventTime.Text =
            now >= info.endDate
                ? NUtil.Localize("Event_ExpireTime")
                : NUtil.Localize("Format_Remaind", NEncoder.TimeToString(info.endDate - now));
    }
}
