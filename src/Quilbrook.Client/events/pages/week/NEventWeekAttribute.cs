using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The element of the day event's page: its period, today's element, and a way to the summon shop.</summary>
public partial class NEventWeekAttribute : NEventPage
{
    public required Label m_TxEventTime;
    public required NEventWeekAttributeDayGui m_AttributeDayEvent;

    protected override void OnStart()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.WeekAttribute)) is { } info)
            m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
        m_AttributeDayEvent.SetToDay();
    }

    /// <summary>The element of a day of the week: Monday's is Data2, and so on in even numbers to Sunday's Data14.</summary>
    public static NAttribute AttributeOf(NetEventInfo info, DayOfWeek day) => (NAttribute)info.Data(2 * (((int)day + 6) % 7 + 1));

    public void OnClick_Shotcut()
    {
        EventShortcuts.ToSummonShop(NShopPage.ShopPage_CardLottery);
        EventShortcuts.CloseWindow();
    }
}
