/*
 * Exercises what a purchase sets off: check-in schedules, subscription rewards, milestone
 * achievements and the step-by-step offers. Buy carries out the whole purchase and returns its
 * reply, Claim takes a day's check-in, and Letters counts the posts in which rewards arrive. Time
 * passes only through the clock orders, so the claims and those orders must keep their sequence.
 */
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's packages: the check-ins that a purchase starts, the subscriptions' daily rewards, and the offers it allows.</summary>
public sealed class PackageCallTests : RealmTest
{
    /// <summary>
    /// These are product numbers for the shop. The check-in boards that a purchase opens have
    /// numbers of their own, such as 100 and 6 in the tests below.
    /// </summary>
    private const uint DailyRuby = 16001;
    private const uint SevenDayRuby = 16005;
    private const uint DailySub = 24001;

    [Fact]
    public void ADailyPackagePaysOneClaimADayFromItsPurchase()
    {
        var schedule = Buy(DailyRuby).attendanceInfo!;
        Assert.Equal((100u, (byte)1, false), (schedule.AttendenceIndex, schedule.Day, schedule.TodayRewarded));

        Assert.Equal((byte)1, Claim(100).GetRewardedCnt);
        Refused(new AttendenceCheck { SendPacket = { attendence_index = 100 } }, ERROR_ATTENDENCE_ALREADY_REWARDED);
        Order("clock +86400");
        // The schedule moves to day 2 with the clock alone, before any second claim is made.
        var today = Call(new AttendenceUpdate()).attendInfoList.Find(each => each.AttendenceIndex == 100)!;
        Assert.Equal((byte)2, today.Day);
        Assert.False(today.TodayRewarded);
        Assert.Equal((byte)2, Claim(100).GetRewardedCnt);
        // Two claims make two letters, so the reward comes by post and the purchase itself adds no
        // letter of this type.
        Assert.Equal(2, Letters(NPostType.Attendance));
    }

    [Fact]
    public void ASevenDayPackagePaysItsNextDayAndEndsAfterTheSeventh()
    {
        // A known balance lets the next check fix the price: 1000 - 700 = 300 rubies.
        Order("set ruby 1000");
        Assert.Equal(700u, Buy(SevenDayRuby).after_jewel);
        // A day passes after every claim, the seventh included. The claim after the loop therefore
        // falls on a new day and is refused because no reward is left, not because today's was
        // taken.
        for (var day = 1; day <= 7; day++)
        {
            Assert.Equal((uint)day, Claim(6).Attendence);
            Order("clock +86400");
        }
        Refused(new AttendenceCheck { SendPacket = { attendence_index = 6 } }, ERROR_ATTENDENCE_HAVE_NOT_REWARD);
        var checks = Call(new AttendenceCheckList { SendPacket = { attendence_index_list = [6] } }).check_list;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], checks.Select(check => (int)check.Day));

        // Bought again, the package starts afresh.
        Assert.Equal((byte)1, Buy(SevenDayRuby).attendanceInfo!.Day);
        // The seven checks of the first round must be gone, or the new round would look finished.
        Assert.Empty(Call(new AttendenceCheckList { SendPacket = { attendence_index_list = [6] } }).check_list);
    }

    [Fact]
    public void ASubscriptionGivesItsFirstRewardOnceAndItsDailyOneOnEachCalendarDay()
    {
        var subscription = Buy(DailySub);
        // The purchase itself posts the first reward, which is why the held subscription already
        // has firstRewardRecv at 1.
        Assert.Equal(1, Letters(NPostType.Gift));
        var held = Assert.Single(Call(new SubscriptionStatusCheck()).netSubsInfo);
        Assert.Equal((DailySub, MarketType.AndroidMarket, (byte)1), (held.productID, held.marektType, held.firstRewardRecv));

        var claim = new SubscriptionReward { SendPacket = { product_id = DailySub, marketType = MarketType.AndroidMarket } };
        Assert.NotEqual(DateTime.MinValue, Call(claim).subsInfo.rewardRecvDate);
        Refused(claim, ERROR_ATTENDENCE_ALREADY_REWARDED);
        Order("clock +86400");
        Call(claim);
        // One letter from the purchase and one from each of the two daily claims; the refused
        // claim added none.
        Assert.Equal(3, Letters(NPostType.Gift));
        // A subscription is matched by product and market together: the same product under
        // AppStore is not the one held.
        Refused(
            new SubscriptionReward { SendPacket = { product_id = DailySub, marketType = MarketType.AppStore } },
            ERROR_SHOP_WRONG_BUY_CONDITION
        );
        // This is 30 days of 86400 seconds on top of the day already passed, so the claim comes 31
        // days after the purchase, when the subscription has run out.
        Order("clock +2592000");
        Refused(claim, ERROR_SHOP_WRONG_BUY_CONDITION);
    }

    [Fact]
    public void AnAdventurePackagePaysItsMilestonesOnlyToItsBuyer()
    {
        Order("set progress 20");
        // A milestone reached before the purchase is not complete, so no game offers it yet; the purchase completes it.
        Assert.NotEqual(NAchieveState.Complete, StateOf(Call(new AchievementList()).achievement, 3601));
        var milestone = new TakeAchievementReward { SendPacket = { achievementIndex = 3601 } };
        Refused(milestone, ERROR_ACHIEVEMENT_NOT_COMPLETE);
        // The purchase reply carries the achievement progress itself, so the completed state is
        // read without asking for the list again.
        Assert.Equal(NAchieveState.Complete, StateOf(Buy(15001).achievement, 3601));
        var rubies = With(player => player.Wallet[WealthType.Ruby]);
        Call(milestone);
        // This reward goes straight to the wallet, unlike the check-in rewards, which come by
        // post.
        Assert.Equal(rubies + 300, With(player => player.Wallet[WealthType.Ruby]));
        Refused(milestone, ERROR_ACHIEVEMENT_NOT_COMPLETE);
    }

    [Fact]
    public void ThePurchaseStepsSellOnlyTheStepAfterTheLastOneBought()
    {
        Order("event open PurchaseStep 10901");
        // A step out of turn is turned down when the purchase number is requested, before there is
        // any receipt to pay with.
        Refused(new ShopRequestPurchaseID { SendPacket = { product_id = 10902 } }, ERROR_SHOP_WRONG_BUY_CONDITION);
        Assert.Equal(10901, LastStep(Buy(10901)));
        Refused(new ShopRequestPurchaseID { SendPacket = { product_id = 10903 } }, ERROR_SHOP_WRONG_BUY_CONDITION);
        Assert.Equal(10902, LastStep(Buy(10902)));
        Assert.Equal(10903, LastStep(Buy(10903)));
        // The lobby's event list must agree with the purchase reply on the last step bought.
        Assert.Equal(10903, Call(new NotifyDisplay()).eventInfoList.Single(info => info.eventType == NEventType.PurchaseStep).UserData1);
    }

    [Fact]
    public void TheRealmLetsOffersShow() => Assert.True(Call(new NotifyDisplay()).display!.IsCRMDisplay);

    /// <summary>
    /// Progress arrives as raw text that has to be parsed. An achievement with no entry gives null,
    /// which also satisfies the NotEqual check made before the purchase.
    /// </summary>
    private static NAchieveState? StateOf(NetAchievement? progress, uint achievement) =>
        AchievementParser.Achievement.Parse(progress?.updateRawData ?? "").datas.GetValueOrDefault(achievement)?.state;

    private ShopPurchase.Response Buy(uint product)
    {
        // A product that CashStore knows is bought in two calls: the first yields a receipt, and
        // the second hands it back with the product's MarketId. Any other product is bought with a
        // single call.
        if (CashStore.Find((int)product) is not { } cash)
            return Call(new ShopPurchase { SendPacket = { product_id = product } });
        var receipt = Call(new ShopRequestPurchaseID { SendPacket = { product_id = product } }).receipt;
        return Call(
            new ShopPurchase
            {
                SendPacket =
                {
                    product_id = product,
                    purchase = new NetPurchaseInfo { receipt = receipt, store_prod_id = cash.MarketId },
                },
            }
        );
    }

    /// <summary>
    /// Single makes a reply with no PurchaseStep entry, or with two, fail the test.
    /// </summary>
    private static int LastStep(ShopPurchase.Response reply) =>
        reply.eventInfo.Single(info => info.eventType == NEventType.PurchaseStep).UserData1;

    private NetAttendenceInfo Claim(uint board) => Call(new AttendenceCheck { SendPacket = { attendence_index = board } }).attendenceInfo;

    private int Letters(NPostType type) => With(player => player.State<Mailbox>().Letters.Count(letter => letter.Type == type));
}
