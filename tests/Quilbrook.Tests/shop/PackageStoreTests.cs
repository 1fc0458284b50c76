/*
 * Puts purchases, check-ins, subscriptions and stage progress straight into the client's stores,
 * then asks NShopPackageInven which offers and packages apply. The constructor first plays the
 * shop's information and turns popups on, because no offer is queued without both. Shortages are
 * tested through the queue in m_OpenDataStack, while conditions and details are tested on offers
 * that Offer and Detail build and that go directly to CheckCondition and GetDetail. Dates are set
 * relative to NSession.TimeNow, so the check-in rules hold on whatever day the tests run.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.Shop.NCRMProductData;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Tests.Shop;

/// <summary>The package store: which offers apply and which product each shows, and the rules of the packages' check-ins.</summary>
public sealed class PackageStoreTests : PlayerTest
{
    /// <summary>
    /// No product rows are added here, so these indexes must exist in the loaded data. The test of
    /// GetDetail also needs GoldOffer to have a daily limit of one.
    /// </summary>
    private const int GoldOffer = 1101;
    private const int CrystalOffer = 1102;
    private const int DailyRuby = 16001;
    private const int SevenDayRuby = 16005;
    private const int DailySub = 24001;

    public PackageStoreTests()
    {
        Play(Session.Process_ShopInfo());
        Packages.m_bEnablePopup = true;
        Session.CurrentStage = NSceneStage.SceneStage_Shop;
    }

    private static NShopPackageInven Packages => NShopPackageInven.sm_Instance!;

    private static NShopInven Shop => NShopInven.sm_Instance!;

    private static NDataManager Data => NDataManager.sm_Instance!;

    [Fact]
    public void AShortageQueuesTheOffersThatItTriggersOnceEachUntilTheyAreClosed()
    {
        Packages.Show_CRM(CONDITION_TYPE.None);
        Assert.Empty(Packages.m_OpenDataStack);

        Packages.Show_CRM_ShortOfWealth(WealthType.Diamond);
        Packages.Show_CRM_ShortOfWealth(WealthType.Ruby);
        // Both offers are queued once although two shortages were reported: a shortage of diamonds
        // alone also triggers offer 2, as the check after the first offer's closing shows.
        Assert.Equal([1, 2], Packages.m_OpenDataStack.Select(offer => offer.data!.m_DataId));

        // The player closes the first offer: its group stays away until the next sign-in.
        var first = Packages.m_OpenDataStack[0].data!;
        Packages.SetCrmShow(first.WatchTodayKey(), false);
        Packages.m_OpenDataStack.Clear();
        Packages.Show_CRM_ShortOfWealth(WealthType.Diamond);
        Assert.Equal([2], Packages.m_OpenDataStack.Select(offer => offer.data!.m_DataId));

        Packages.Clear();
        Packages.Show_CRM_ShortOfWealth(WealthType.Diamond);
        // After Clear, the same shortage that had just queued offer 2 queues nothing.
        Assert.Empty(Packages.m_OpenDataStack);
    }

    [Fact]
    public void NoOfferIsQueuedWhileTheServerHoldsThemBackOrTheShopIsNotKnownYet()
    {
        Packages.m_bEnablePopup = false;
        Packages.Show_CRM_ShortOfWealth(WealthType.Diamond);
        // Popups go back on before the shop is marked dirty, so that the second shortage meets the
        // unknown shop as its only obstacle. The stack is checked once for both calls.
        Packages.m_bEnablePopup = true;
        Shop.DirtyFlag = true;
        Packages.Show_CRM_ShortOfWealth(WealthType.Diamond);
        Assert.Empty(Packages.m_OpenDataStack);
        Assert.Empty(Packages.Effective_CRMDatas(NSceneStage.SceneStage_Showcase, CONDITION_TYPE.None, null));
    }

    /// <summary>
    /// Both bounds are inclusive, and a single bound has no upper limit, so 500 passes "10". An
    /// upper bound below the lower one does not shut out the lower: "10,5" holds at 10 and still
    /// fails at 9. A bound that is not a number lets depth 0 through.
    /// </summary>
    [Theory]
    [InlineData("10,20", 9, false)]
    [InlineData("10,20", 10, true)]
    [InlineData("10,20", 20, true)]
    [InlineData("10,20", 21, false)]
    [InlineData("10", 10, true)]
    [InlineData("10", 500, true)]
    [InlineData("10,5", 10, true)]
    [InlineData("10,5", 9, false)]
    [InlineData("ten", 0, true)]
    public void AStageConditionHoldsWithinItsBounds(string bounds, int depth, bool holds)
    {
        User.SetStageDepth(NStageDepth.Adventure, depth, check_clear: false);
        var offer = Offer(new CRMCondition { condition = CONDITION_TYPE.StageClearIndex, condition_param = [.. bounds.Split(',')] });

        Assert.Equal(holds, Packages.CheckCondition(offer, NSceneStage.SceneStage_Lobby, CONDITION_TYPE.None, null));
        // A stage condition describes a state of the account, so it gives the same answer whether
        // it is checked in passing, with None, or on its own trigger.
        Assert.Equal(holds, Packages.CheckCondition(offer, NSceneStage.SceneStage_Lobby, CONDITION_TYPE.StageClearIndex, null));
    }

    [Theory]
    [InlineData("1", "1", "Rune", true)]
    [InlineData("1", "0", "Rune", false)]
    [InlineData("0", "0", "Rune", true)]
    [InlineData("1", "1", "Gold", false)]
    public void ATouchedItemMustBeOwnedWhereTheConditionAsksAndOfANamedType(string needsOwned, string owned, string type, bool holds)
    {
        // The first parameter says whether the item must be owned ("1") or need not be ("0"), and
        // the second names the type. The touch brings its own pair in the same order, so ["0",
        // "Rune"] fails against "1" and passes against "0".
        var offer = Offer(new CRMCondition { condition = CONDITION_TYPE.Touch_Item, condition_param = [needsOwned, "Rune"] });

        Assert.Equal(holds, Packages.CheckCondition(offer, NSceneStage.SceneStage_Item, CONDITION_TYPE.Touch_Item, [owned, type]));
        // Without a touch there is no item to compare, so None never meets this condition, unlike
        // a stage condition.
        Assert.False(Packages.CheckCondition(offer, NSceneStage.SceneStage_Item, CONDITION_TYPE.None, null));
    }

    [Fact]
    public void AnOfferShowsTheFirstDetailThatWinsItsDrawElseTheFirstEligibleOne()
    {
        var offer = Offer();
        // The chances add up to 0.3, so at least seven draws in ten have no winner. Twenty tries
        // thus make it nearly certain that the fallback to the first eligible detail is reached,
        // and a null there would fail the test.
        offer.m_Details.AddRange([Detail(GoldOffer, 0.1f), Detail(CrystalOffer, 0.2f)]);
        for (var draw = 0; draw < 20; draw++)
            Assert.NotNull(Packages.GetDetail(offer, -1));

        // Bought up to its daily limit, the first product is offered no more.
        Shop.Keep(new NProductInstance(Data.FindProductData(GoldOffer)) { BaseInfo = { ProductId = GoldOffer, BuyCount = 1 } });
        // With one eligible detail left, its chance of 0.2 no longer matters: it wins the draw or
        // is the fallback.
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(CrystalOffer, Packages.GetDetail(offer, -1)!.m_ProductId);
        Packages.SetCrmShow(WatchTodayKey(offer.m_Details[1]), false);
        Assert.Null(Packages.GetDetail(offer, -1));
        // An index of 0 names the detail outright and skips the eligibility checks, so the product
        // that is bought up comes back. The index -1 asks for a draw.
        Assert.Same(offer.m_Details[0], Packages.GetDetail(offer, 0));
    }

    [Theory]
    [InlineData(0, false)] // Taken today.
    [InlineData(-1, true)] // Taken yesterday.
    public void ASubscriptionsRewardIsDueOnEveryCalendarDayItWasNotTakenOn(int daysAgo, bool due)
    {
        var billing = NInAppBillingManager.sm_Instance!;
        // The reward is dated at noon of its day, so the rule must compare calendar days and not
        // count 24 hours: at 09:00, yesterday's noon is 21 hours ago, and the reward is due all
        // the same.
        billing.m_SubsInfo =
        [
            new()
            {
                productID = DailySub,
                marektType = MarketType.AndroidMarket,
                endDate = NSession.TimeNow.AddDays(10),
                rewardRecvDate = NSession.TimeNow.Date.AddDays(daysAgo).AddHours(12),
            },
        ];

        Assert.Equal(due, Packages.IsNotifyArchivePackage(Data.FindProductData(DailySub)!));
    }

    /// <summary>Compared by the day of the month alone, a reward taken on this day a month ago would hide today's.</summary>
    [Fact]
    public void ASubscriptionRewardTakenOnTheSameDayOfTheMonthAMonthAgoIsDue()
    {
        var now = NSession.TimeNow;
        NInAppBillingManager.sm_Instance!.m_SubsInfo = [new() { productID = DailySub, rewardRecvDate = now.AddMonths(-1) }];
        Assert.True(Packages.IsNotifyArchivePackage(Data.FindProductData(DailySub)!));
    }

    [Theory]
    [InlineData(1, 0, false)] // The last day was taken today.
    [InlineData(1, -1, true)]
    [InlineData(2, -1, false)] // The limit of two is reached.
    [InlineData(1, null, false)] // The last day is not taken yet.
    public void TheSevenDayRubyPackageCanBeBoughtAgainTheDayAfterItsLastDay(int bought, int? lastDayTaken, bool again)
    {
        Shop.Keep(
            new NProductInstance(Data.FindProductData(SevenDayRuby)) { BaseInfo = { ProductId = SevenDayRuby, BuyCount = (ushort)bought } }
        );
        // Only the check-in added below may count, so the list is emptied first. With a null day
        // nothing is added, which stands for a seventh day not yet taken.
        User.m_AttendenceCheckList.Clear();
        if (lastDayTaken is { } days)
            User.m_AttendenceCheckList.Add(
                new()
                {
                    AttendenceIndex = NShopPackageInven.ATTENDENCE_7DAY_RUBY,
                    Day = 7,
                    reg_dt = NSession.TimeNow.AddDays(days),
                }
            );

        Assert.Equal(again, Packages.IsEnableBuyAttendence7DayRuby(SevenDayRuby));
        // The rule is for the seven-day product only: DailyRuby passes in each case, whatever the
        // check-ins say.
        Assert.True(Packages.IsEnableBuyAttendence7DayRuby(DailyRuby));
    }

    [Fact]
    public void TheBoxShopSellsThePackagesOfItsThreePages()
    {
        Assert.True(NShopPackageInven.IsShowProductInBoxShop(Data.FindProductData(DailyRuby)));
        Assert.True(NShopPackageInven.IsShowProductInBoxShop(Data.FindProductData(DailySub)));
        // The seven-day ruby package is bought from its own dialog; offers and diamonds from the shop.
        Assert.False(NShopPackageInven.IsShowProductInBoxShop(Data.FindProductData(SevenDayRuby)));
        Assert.False(NShopPackageInven.IsShowProductInBoxShop(Data.FindProductData(GoldOffer)));
        Assert.False(NShopPackageInven.IsShowProductInBoxShop(Data.FindProductData(18001)));
        // The lookup also runs backwards, from a check-in to the product that it belongs to, by
        // its index here and by its type below.
        Assert.Equal(DailyRuby, Packages.GetProductDataFromAttenceIndex(NShopPackageInven.DRUBY_ATTEN_INDEX)!.m_ProductIndex);
        Assert.Equal(SevenDayRuby, Packages.GetProductDataFromAttenceType(NAttendanceType.PackageDay7)!.m_ProductIndex);
    }

    /// <summary>
    /// Today counts as left until its reward is taken: of 30 days, day 28 leaves 30 - 28 + 1 = 3
    /// before and 2 after. At 0 left all is collected, and a day past the 30th means that the
    /// package has ended.
    /// </summary>
    [Theory]
    [InlineData(28, false, "Days left: 3")]
    [InlineData(28, true, "Days left: 2")]
    [InlineData(30, false, "Days left: 1")]
    [InlineData(30, true, "All rewards collected")]
    [InlineData(31, true, "This package has ended")]
    public void ADailyPackageCountsItsDaysLeft(byte day, bool taken, string text) =>
        Assert.Equal(text, NPackageRubyGui.RemainText(new() { Day = day, TodayRewarded = taken }, 30));

    /// <summary>
    /// The offer is not added to the store. Without conditions it serves the test of GetDetail,
    /// which fills in the details itself.
    /// </summary>
    private static NCRMProductData Offer(params CRMCondition[] conditions) => new() { m_DataId = 9001, m_ShowConditions = [.. conditions] };

    private static NCRMProductDetail Detail(int product, float chance) =>
        new()
        {
            m_ProductId = product,
            m_ShowChance = chance,
            m_GuiPath = "bundle/gui/shopPackage/NPackageCrmGui",
        };
}
