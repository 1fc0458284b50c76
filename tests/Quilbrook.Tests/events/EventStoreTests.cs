/*
 * Checks how NEventInven finds, merges and times the realm's events and decides which reward marks
 * the lobby shows. One test opens and closes events on the realm and lets a poll carry them to the
 * store; the others assign m_EventInfoList directly, using records built by Event. Records stay
 * shared with the store after that, so a test can change a field and ask again without another
 * assignment.
 */
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests.Events;

public sealed class EventStoreTests : PlayerTest
{
    private static NEventInven Store => NEventInven.sm_Instance!;

    /// <summary>
    /// Event dates and the expected window ends are both built from the session's time, so they
    /// share one clock.
    /// </summary>
    private static DateTime Now => NSession.TimeNow;

    /// <summary>
    /// The defaults give an event that is open now: with days = 1 it began 24 hours ago and ends 24
    /// hours ahead, and hours 0 to 24 shut out no part of the day.
    /// </summary>
    private static NetEventInfo Event(NEventType type, uint number = 1, byte beginHour = 0, byte endHour = 24, double days = 1) =>
        new()
        {
            eventType = type,
            eventNum = number,
            beginDate = Now.AddDays(-days),
            endDate = Now.AddDays(days),
            beginHour = beginHour,
            endHour = endHour,
        };

    /// <summary>
    /// What the realm opens or closes reaches the store through this exchange, so a test polls
    /// before it asserts.
    /// </summary>
    private void Poll() => Play(Session.Process_NotifyDisplay());

    [Fact]
    public void TheRealmsEventsArriveWithThePollAndTheLobbyCountsTheirTabs()
    {
        OnRealm(player =>
        {
            EventOrders.EventOpen(player.Transaction, NEventType.Attendence7Day);
            EventOrders.EventOpen(player.Transaction, NEventType.ExchangeObject);
            EventOrders.EventOpen(player.Transaction, NEventType.MultipleReward);
            return 0;
        });
        Poll();
        Assert.Equal(3, Store.GetEnableEventListByTabCount());
        Assert.True(Store.IsAttendence7DayRewardTakePossible());

        // Closing the event on the realm is seen after the next poll, when the count falls from
        // three to two.
        OnRealm(player =>
        {
            EventOrders.EventClose(player.Transaction, NEventType.MultipleReward);
            return 0;
        });
        Poll();
        Assert.Equal(2, Store.GetEnableEventListByTabCount());
    }

    [Fact]
    public void OnlyTheFirstOpenEventOfATypeCountsAndHoursGateOnlyTheActiveLookups()
    {
        var first = Event(NEventType.ExchangeObject, 1);
        var second = Event(NEventType.ExchangeObject, 2);
        // The window is the hour after the current one, so it never holds the present: at 14:30 it
        // is 15 to 16, and at 23:30 the remainder wraps it to 0 to 1. The 1 is added after the
        // remainder, which keeps the end above the beginning.
        var closedHours = Event(
            NEventType.LoginTimeReward,
            beginHour: (byte)((Now.Hour + 1) % 24),
            endHour: (byte)((Now.Hour + 1) % 24 + 1)
        );
        var ended = Event(NEventType.DiceGame);
        ended.endDate = Now.AddSeconds(-1);
        // Number 2 stands before number 1 on purpose: a lookup without a number must follow list
        // order, not the lowest number.
        Store.m_EventInfoList = [ended, second, first, closedHours];

        Assert.Same(second, Store.GetEnableEvent(NEventType.ExchangeObject));
        Assert.Same(first, Store.GetEnableEvent(NEventType.ExchangeObject, 1));
        // With false the listing ignores the hours, while the lookup by type alone, asserted next,
        // respects them.
        Assert.Contains(closedHours, Store.GetEnableEventListByType(false));
        Assert.Null(Store.GetEnableEvent(NEventType.LoginTimeReward));
        Assert.Null(Store.GetEnableEvent(NEventType.DiceGame));
        // Naming the number finds the record even after its end date; without a number the same
        // event is not found.
        Assert.Same(ended, Store.GetEnableEvent(NEventType.DiceGame, 1));
    }

    [Fact]
    public void AReplyMergesIntoEveryStoredRecordOfItsTypeAndNumberAndNothingElse()
    {
        var (held, twin, other) = (Event(NEventType.ExchangeObject), Event(NEventType.ExchangeObject), Event(NEventType.ExchangeObject, 2));
        Store.m_EventInfoList = [held, twin, other];
        var reply = Event(NEventType.ExchangeObject);
        reply.UserData1 = 7;
        Store.SetEventInfo(reply);
        // This record keeps the default number 0, which no stored record has, so its 9 must land
        // nowhere.
        Store.SetEventInfo(new NetEventInfo { UserData1 = 9 });
        // The number matches here but the type doesn't; the count of three below shows that an
        // unmatched reply is not added either.
        Store.SetEventInfo(Event(NEventType.DiceGame));

        Assert.Equal((7, 7, 0), (held.UserData1, twin.UserData1, other.UserData1));
        Assert.Equal(3, Store.m_EventInfoList.Count);
        // The merge writes into the stored object instead of replacing it, so references held
        // elsewhere see the new values.
        Assert.Same(held, Store.m_EventInfoList[0]);
    }

    [Fact]
    public void TheActiveWindowEndsAtTheEventsEndOrTodaysEndHour()
    {
        var hour = (byte)Now.Hour;
        var allDay = Event(NEventType.ExchangeObject);
        var within = Event(NEventType.ExchangeObject, beginHour: hour, endHour: (byte)(hour + 1));
        // At 23 no later hour is left in the day, so the closed window is taken from its start, 0
        // to 1.
        var outside =
            hour < 23
                ? Event(NEventType.ExchangeObject, beginHour: (byte)(hour + 1), endHour: 24)
                : Event(NEventType.ExchangeObject, 1, 0, 1);
        var over = Event(NEventType.ExchangeObject);
        over.endDate = Now.AddSeconds(-1);

        // An end hour of 24 does not cut the window at midnight: the event's own end is returned.
        Assert.Equal(allDay.endDate, NEventInven.GetEndDateTime(allDay));
        // At 14:20 the window is 14 to 15, so the answer is 15:00 today, well before the event's
        // end date. DateTime.MinValue below means that no window is active.
        Assert.Equal(Now.Date.AddHours(hour + 1), NEventInven.GetEndDateTime(within));
        Assert.Equal(DateTime.MinValue, NEventInven.GetEndDateTime(outside));
        Assert.Equal(DateTime.MinValue, NEventInven.GetEndDateTime(over));
    }

    [Fact]
    public void AnExchangeMarkFollowsTheFirstEntryWithExchangesLeft()
    {
        var info = Event(NEventType.ExchangeObject);
        (info.Data7, info.Data10, info.Data11, info.Data14) = (10, 2, 30, 1);
        Store.m_EventInfoList = [info];
        // The first entry asks for 10 (Data7) and allows 2 exchanges (Data10); the second asks for
        // 30 (Data11) and allows 1 (Data14). Holding 10 satisfies the first.
        info.UserData1 = 10;
        Assert.True(Store.IsExchangeObjectRewardTake());
        // Two exchanges use up the first entry, so the second decides, and 10 held is short of its
        // 30.
        info.UserData3 = 2;
        Assert.False(Store.IsExchangeObjectRewardTake());
        info.UserData1 = 30;
        Assert.True(Store.IsExchangeObjectRewardTake());
        (info.Data10, info.Data14) = (0, 0);
        // With both limits at 0 no entry has exchanges left, however much is held.
        Assert.False(Store.IsExchangeObjectRewardTake());
    }

    [Fact]
    public void TheFirstPurchasePageCountsAsSeenToTheWholeSecond()
    {
        // The added 1,234,567 ticks are about 0.12 seconds, so the begin date surely carries a
        // fraction unless the two happen to sum to a whole second; the seen mark must still match
        // it.
        var info = Event(NEventType.ShopFirstRubyPurchase);
        (info.Data1, info.beginDate) = (1, info.beginDate.AddTicks(1234567));
        Store.m_EventInfoList = [info];
        Assert.True(Store.IsFirstPurchaseView());
        NEventFirstRubyPurchase.MarkSeen(info);
        Assert.False(Store.IsFirstPurchaseView());
        // The saved date is overwritten next, so the answer can only come from UserData2.
        info.UserData2 = 1;
        Preferences.SetString(NConfigVarName.var_event_firstpurchase_begine_date, "");
        Assert.False(Store.IsFirstPurchaseView());
    }
}
