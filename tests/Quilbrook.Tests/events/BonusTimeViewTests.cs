/*
 * Checks the bonus-time view against an event placed straight into the event store: its countdown,
 * its list of bonuses and its hiding outside the hours. The view reads the store only when
 * refreshed, so a change to the event shows after the next RefreshTimeData.
 */
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Tests.Events;

public sealed class BonusTimeViewTests : ClientTest
{
    private static NEventInven Store => NEventInven.sm_Instance ?? new Node("Events").Add<NEventInven>();

    private static NEventTimeViewGui View(NEventType type)
    {
        var view = new Node("Bonus").Add<NEventTimeViewGui>();
        view.m_EventType = type;
        // The type must be set first, since the refresh looks for the event by it.
        view.RefreshTimeData();
        return view;
    }

    [Fact]
    public void TheViewCountsDownToTheEndOfTodaysHoursListsTheBonusesAndHidesOutsideThem()
    {
        var now = NSession.TimeNow;
        var bonus = new NetEventInfo
        {
            eventType = NEventType.MultipleReward,
            eventNum = 1,
            beginDate = now.AddDays(-1),
            endDate = now.AddDays(3),
            beginHour = (byte)(now.Hour - 2),
            endHour = (byte)(now.Hour + 6),
            Data2 = 50,
            Data4 = 100,
        };
        Store.m_EventInfoList = [bonus];

        var view = View(NEventType.MultipleReward);
        Assert.True(view.Node.Active);
        // At 14:20 the hours end at 20:00, leaving 5:40. A second either way allows for the clock
        // moving on between the readings.
        Assert.InRange((now.Date.AddHours(now.Hour + 6) - NSession.TimeNow - view.Remaind).TotalSeconds, -1, 1);
        Assert.Equal("Item drops +50%\nAccount experience +100%", view.DetailMessage);
        Assert.False(View(0).Node.Active);

        (bonus.beginHour, bonus.endHour) = ((byte)(now.Hour + 1), (byte)(now.Hour + 6));
        // The store's list holds this same object, so the new hours need no new list.
        view.RefreshTimeData();
        Assert.False(view.Node.Active);
        Assert.Equal(TimeSpan.MinValue, view.Remaind);
    }
}
