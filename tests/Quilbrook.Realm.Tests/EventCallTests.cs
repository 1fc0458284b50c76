/*
 * Checks timed events as the lobby poll shows them and as their claims pay out. Each test opens an
 * event with Order, sets the player's UserData values or moves the clock, then claims a step and
 * reads the updated NetEventInfo. The meaning of the UserData fields differs from event to event,
 * so the expected tuples must be read per event type. Time moves only forward within a test, and
 * later claims depend on earlier ones.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests.Realm;

public sealed class EventCallTests : RealmTest
{
    /// <summary>
    /// Single throws if the event is missing from the poll or listed twice, so calling this also
    /// checks that it is open.
    /// </summary>
    private NetEventInfo Shown(NEventType type) => Call(new NotifyDisplay()).eventInfoList.Single(info => info.eventType == type);

    [Fact]
    public void ThePollListsOpenEventsWithThePlayersValuesInWholeSecondsUntilTheyEnd()
    {
        Login();
        Assert.DoesNotContain(Call(new NotifyDisplay()).eventInfoList, info => info.eventType == NEventType.ExchangeObject);
        // Puts a fraction of a second on the clock, without which the whole-second check on
        // beginDate could pass by chance.
        Order("clock +0.25");
        Order("event open ExchangeObject");
        Order("event set ExchangeObject UserData1 25");
        var shown = Shown(NEventType.ExchangeObject);
        Assert.Equal((25, 10, 0L), (shown.UserData1, shown.Data7, shown.beginDate.Ticks % TimeSpan.TicksPerSecond));
        Order("event close ExchangeObject");
        Assert.DoesNotContain(Call(new NotifyDisplay()).eventInfoList, info => info.eventType == NEventType.ExchangeObject);
        Refused(Claim(NEventType.ExchangeObject, 10), ERROR_EVENT_CLEAR_TIME);
    }

    [Fact]
    public void AnExchangeSpendsTheCurrencyWithinItsDailyLimitWhichTheDayTurnSetsBack()
    {
        Login();
        Order("event open ExchangeObject");
        Order("event set ExchangeObject UserData1 100");
        // Three claims of step 10 take the balance from 100 to 70 and use up the day's limit.
        for (var time = 0; time < 3; time++)
            Call(Claim(NEventType.ExchangeObject, 10));
        var after = Shown(NEventType.ExchangeObject);
        Assert.Equal((70, 3, 3), (after.UserData1, after.UserData2, after.UserData3));
        Refused(Claim(NEventType.ExchangeObject, 10), ERROR_EVENT_PURCHASE_OVER_COUNT);
        Refused(Claim(NEventType.ExchangeObject, 11), ERROR_EVENT_PURCHASE_OVER_COUNT);
        // One letter for each claim that went through; the two refused ones posted nothing.
        Assert.Equal(3, With(player => player.State<Mailbox>().Letters.Count(letter => letter.Type == NPostType.Event)));

        Order("clock +86400");
        // The day turn shows which counter is which: UserData2 runs on from 3 to 4, while
        // UserData3 starts again and stands at 1. The balance drops from 70 to 60.
        var tomorrow = Call(Claim(NEventType.ExchangeObject, 10)).netEventInfo;
        Assert.Equal((60, 4, 1), (tomorrow.UserData1, tomorrow.UserData2, tomorrow.UserData3));
        // The day's limit has room again, so a balance of 20 against step 30 is what fails.
        Order("event set ExchangeObject UserData1 20");
        Refused(Claim(NEventType.ExchangeObject, 30), ERROR_EVENT_CLEAR_CHECK_FAIL);
    }

    [Fact]
    public void LoginTimeStepsComeDueByTheMinutesSinceTheirLastClaim()
    {
        Login();
        Order("event open LoginTimeReward");
        Shown(NEventType.LoginTimeReward);
        // Step 1 is next in line but not yet due, whereas step 2 is out of turn; the codes keep
        // the two cases apart.
        Refused(Claim(NEventType.LoginTimeReward, 1), ERROR_EVENT_CLEAR_CHECK_FAIL);
        Refused(Claim(NEventType.LoginTimeReward, 2), ERROR_EVENT_STEP_CLEAR);
        Order("clock +600");
        var claimed = Call(Claim(NEventType.LoginTimeReward, 1)).netEventInfo;
        Assert.Equal(1, claimed.UserData1);
        // The ten minutes that made step 1 due do not count towards step 2, whose wait begins at
        // the claim just made.
        Refused(Claim(NEventType.LoginTimeReward, 2), ERROR_EVENT_CLEAR_CHECK_FAIL);
        Order("clock +1800");
        Assert.Equal(2, Call(Claim(NEventType.LoginTimeReward, 2)).netEventInfo.UserData1);
    }

    [Fact]
    public void SevenDaysPayOnceADayAndTiersOnceEach()
    {
        Login();
        Order("event open Attendence7Day");
        Order("event open ShopTotalCash");
        Call(Claim(NEventType.Attendence7Day, 1));
        // Day 2 is the right next step, but the day's reward has already been taken.
        Refused(Claim(NEventType.Attendence7Day, 2), ERROR_EVENT_ALREADY_REWARD);
        Order("clock +86400");
        Assert.Equal(2, Call(Claim(NEventType.Attendence7Day, 2)).netEventInfo.UserData1);

        Refused(Claim(NEventType.ShopTotalCash, 1), ERROR_EVENT_CLEAR_CHECK_FAIL);
        // UserData1 is the total the tier is measured against; UserData2 then records the tier
        // claimed.
        Order("event set ShopTotalCash UserData1 1200");
        Assert.Equal(1, Call(Claim(NEventType.ShopTotalCash, 1)).netEventInfo.UserData2);
        Refused(Claim(NEventType.ShopTotalCash, 1), ERROR_EVENT_ALREADY_REWARD);
        Refused(Claim(NEventType.DiceGame, 1), ERROR_EVENT_INFO);
    }

    [Fact]
    public void AClaimOutsideTheDailyHoursIsRefused()
    {
        Login();
        Order("event open ExchangeObject");
        Order("event set ExchangeObject UserData1 100");
        var hour = With(player => player.Now.Hour);
        // Opens a one-hour window that starts with the next hour, so the present hour is always
        // outside it: at 14 it runs from 15 to 16, and at 23 the modulo makes it 0 to 1.
        Order($"event hours ExchangeObject {(hour + 1) % 24} {(hour + 1) % 24 + 1}");
        Refused(Claim(NEventType.ExchangeObject, 10), ERROR_EVENT_CLEAR_TIME);
    }
}
