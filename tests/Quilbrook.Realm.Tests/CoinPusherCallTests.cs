/*
 * Plays the coin pusher event by reporting what the client claims to have spent and won, and
 * checks how much of it the realm accepts. The event has to be opened by an order after login, and
 * further orders set its counters directly. In the replies UserData1 holds the coins, UserData2
 * the stars, and UserData5 to UserData7 the box, ruby and gold bar prizes.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class CoinPusherCallTests : RealmTest
{
    private NetEventInfo Report(uint coins, uint stars = 0, uint boxes = 0, uint rubies = 0, uint gold = 0) =>
        Call(
            new EventCoindozer
            {
                SendPacket =
                {
                    Need_Coin = coins,
                    Add_Star = stars,
                    Box_Reward = boxes,
                    Ruby_Reward = rubies,
                    Goldbar_Reward = gold,
                },
            }
        ).netEventInfo;

    [Fact]
    public void CoinsSpentBeyondThoseHeldAreClampedAndStarsAreBoundByTheCoinsSpent()
    {
        Login();
        Order("event open CoinDozer");
        Order("event set CoinDozer UserData1 12");
        // Of the 20 coins reported only the 12 held can be spent, which leaves 0, and those 12
        // allow 2 of the 5 stars claimed.
        var after = Report(coins: 20, stars: 5);
        Assert.Equal((0, 2), (after.UserData1, after.UserData2));
        Order("event set CoinDozer UserData1 999");
        Order("event set CoinDozer UserData2 30");
        Assert.Equal(30, Report(coins: 5, stars: 1).UserData2);
    }

    [Fact]
    public void PrizeCoinsCountOnlyForSlotResultsThatTheRealmDrewAndThatWereNotReportedYet()
    {
        Login();
        Order("event open CoinDozer");
        Refused(new EventCoindozerRoulette(), ERROR_EVENT_COINDOZER_STAR_COUNT);
        // Nothing has been drawn yet, so the claimed prizes count for nothing.
        Assert.Equal((0, 0, 0), Prizes(Report(coins: 0, boxes: 3, rubies: 3, gold: 3)));

        Order("event set CoinDozer UserData2 30");
        var drawn = Enumerable.Range(0, 30).Select(_ => Call(new EventCoindozerRoulette()).RollingReward).ToList();
        // The draws are random, so the expected prizes are worked out from what was drawn, up to 5
        // boxes, 8 rubies and 10 gold bars. Seven box results, for example, count as 5.
        var expected = (
            Math.Min(drawn.Count(result => result == NRollingReward.Box), 5),
            Math.Min(drawn.Count(result => result == NRollingReward.Ruby), 8),
            Math.Min(drawn.Count(result => result == NRollingReward.Goldbar), 10)
        );
        Assert.Equal(expected, Prizes(Report(coins: 0, boxes: 30, rubies: 30, gold: 30)));
        // The same report again must add nothing, as its results have been counted already.
        Assert.Equal(expected, Prizes(Report(coins: 0, boxes: 30, rubies: 30, gold: 30)));
    }

    [Fact]
    public void EachDaysFirstLookFillsTheCoinsUpToTheEventsDailyCoinsButTakesNoneAway()
    {
        Login();
        Order("event open CoinDozer");
        Assert.Equal(50, Report(coins: 0).UserData1);
        // Spending 45 of the 50 leaves 5, and the next look on the same day does not fill them up
        // again. A day of 86400 seconds later they are back at 50, while a stock of 70 is left as
        // it is.
        Assert.Equal(5, Report(coins: 45).UserData1);
        Assert.Equal(5, Report(coins: 0).UserData1);
        Order("clock +86400");
        Assert.Equal(50, Report(coins: 0).UserData1);
        Order("event set CoinDozer UserData1 70");
        Order("clock +86400");
        Assert.Equal(70, Report(coins: 0).UserData1);
    }

    private static (int, int, int) Prizes(NetEventInfo info) => (info.UserData5, info.UserData6, info.UserData7);
}
