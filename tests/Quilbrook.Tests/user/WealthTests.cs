/*
 * Checks the account's currencies: their limits, the countdown of those that refill with time, the
 * rewards added to them, and the checks for space and for shortage. Most tests set a balance on
 * the account, call one check or routine, and compare the result with values taken from the same
 * data. The shortage checks also leave traces in shared state, namely the account's shop page and
 * the message box's text, which the tests read right after each call.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using WebPacket;

namespace Quilbrook.Tests.User;

public sealed class WealthTests : PlayerTest
{
    /// <summary>
    /// Values below zero become 0, and values above the limit become 999,999,999. The parameters
    /// are long because 5,000,000,000 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(70, 70)]
    [InlineData(5_000_000_000, 999_999_999)]
    public void GoldStaysInItsRange(long set, long held)
    {
        User.Gold = set;
        Assert.Equal(held, User.Gold);
    }

    [Fact]
    public void SpendingFromAFullStackStartsTheCountdown()
    {
        User.CreateWealthInfo();
        var crystals = User.GetWealthInfo(WealthType.Crystal)!;
        // A full stack has no countdown, so its time is empty. Spending three takes it below the
        // maximum and starts a wait of 605 seconds from now, checked within a second for the time
        // the test itself takes.
        User.Crystal = crystals.AutoChargeMaxCount;
        Assert.Equal("", crystals.DisplayTime);

        User.Crystal -= 3;

        Assert.Equal($"{crystals.AutoChargeMaxCount - 3}/{crystals.AutoChargeMaxCount}", crystals.DisplayCount);
        Assert.Equal(605, (crystals.NextUpdateTime - NSession.TimeNow).TotalSeconds, 1.0);
    }

    /// <summary>
    /// A point gained 100 seconds ago leaves 605 - 100 = 505 seconds. One gained 700 seconds ago
    /// would leave -95, so the wait starts anew from now, at 615 seconds.
    /// </summary>
    [Theory]
    [InlineData(100, 505)]
    [InlineData(700, 615)]
    public void ASyncCountsFromTheServersLastPointUnlessThatIsOverdue(int secondsAgo, int wait)
    {
        User.CreateWealthInfo();
        var crystals = User.GetWealthInfo(WealthType.Crystal)!;

        crystals.OnSynced(new SyncData.Response { SyncValue = 2, LastUpdateTime = NSession.TimeNow.AddSeconds(-secondsAgo) });

        Assert.Equal(2u, User.Crystal);
        Assert.Equal(wait, crystals.RemainedUpdaetTime.TotalSeconds, 1.0);
    }

    [Fact]
    public void RewardsStoreFinalCountsButAddExperience()
    {
        User.CreateWealthInfo();
        // The limit is read before the reward, because reaching level two raises it by one.
        var cap = User.CrystalAutoChargeCount;
        var levelTwo = (uint)NDataManager.GetUserLevelExp(2);

        NUserInstance.ApplyRewardDatas(
            OnRealm(player =>
                player.Grant(Prize.Amount(WealthType.Ruby, 7), Prize.AccountExp((int)levelTwo), Prize.Item(201, 2), Prize.Item(201, 3))
            )
        );

        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Ruby]), User.Ruby);
        Assert.Equal((2, cap + 1), (User.UserLevel, User.GetWealthInfo(WealthType.Crystal)!.AutoChargeMaxCount));
        // The two item prizes of 2 and 3 must end as one stack of 5, not as two stacks or a
        // doubled count.
        Assert.Equal(5, Assert.Single(Bag.FindItemInstListByIndex(201)!).m_ItemCount);
    }

    [Theory]
    [InlineData(NRewardReposit.AccountExpInven, 1_000_000, true)]
    [InlineData(NRewardReposit.GoldInven, 1, true)]
    [InlineData(NRewardReposit.GoldInven, 999_999_999, false)]
    [InlineData(NRewardReposit.ItemInven, 1, true)]
    [InlineData(NRewardReposit.ItemInven, 500, false)]
    public void BothFormsOfTheSpaceCheckAgree(NRewardReposit reposit, long amount, bool fits)
    {
        Bag.UpdateItemInven();
        Settle();

        // The short form tells that there is room by returning 0; the other returns true and
        // leaves its message empty. Both must say the same for each row.
        Assert.Equal(fits, NUserInstance.CheckRepositAvailableSpace(reposit, amount) == 0);
        Assert.Equal((fits, fits), (NUserInstance.CheckRepositAvailableSpace(out var message, reposit, amount), message == ""));
    }

    [Fact]
    public void AShortageNamesWhatIsMissing()
    {
        // A price equal to the balance can be paid. Forty more cannot, and the shortfall is the
        // difference, not the price.
        Assert.True(NUserInstance.CheckWealthBalance(WealthType.Gold, User.Gold));
        Assert.False(NUserInstance.CheckWealthBalance(WealthType.Gold, User.Gold + 40, out long shortfall));
        Assert.Equal(40, shortfall);
    }

    [Fact]
    public void AStageNamesEveryCurrencyThatItsRewardsWouldFill()
    {
        var limit = (NItemType type) => NDataManager.sm_Instance!.FindItemDataByType(type)!.m_ItemCountMax;
        // Gold is one below its limit, ruby is at it, and honor lacks exactly what a won duel
        // pays. Each thus tests a different way of being full.
        User.Gold = limit(NItemType.Gold) - 1;
        User.Ruby = (uint)limit(NItemType.Ruby);
        User.Honor = (uint)(limit(NItemType.Honor) - NConstantsCS.Pvp.WIN_HONOR);
        var (gold, ruby, honor) = (NUtil.Localize("Item_NS_Gold"), NUtil.Localize("Item_NS_Ruby"), NUtil.Localize("Item_NS_Honor"));
        List<WealthType> paid = [WealthType.Crystal, WealthType.Honor, WealthType.Ruby, WealthType.Gold];

        // Reaching the limit already counts as full: adding 0 leaves gold one short and names
        // nothing, while adding 1 names it.
        Assert.Equal(("", gold), (User.CheckItemData(WealthType.Gold, 0), User.CheckItemData(WealthType.Gold, 1)));
        Assert.False(User.CheckWealthType(paid, NGameMode.Challenge, out var message));
        // The names follow the order of the paid list, and crystal is left out because it is not
        // full.
        Assert.Equal($"{honor}, {ruby}, {gold}", message);
        // Without a mode no winnings are added, so gold and honor stay below their limits and
        // ruby, already full, is the one named.
        Assert.False(User.CheckWealthType(paid, NGameMode.None, out message));
        Assert.Equal(ruby, message);
        Assert.True(User.CheckWealthType([WealthType.Crystal, WealthType.ChallengeTicket], NGameMode.Challenge, out message));
        Assert.Equal("", message);
        // A mode that pays no currency, as the raid, fills none, however full they are.
        Assert.True(User.CheckWealthType(null, NGameMode.Challenge, out message));
        Assert.Equal("", message);
    }

    [Fact]
    public void ANoticeOfAShortageNamesTheCurrencyAndPointsToTheShop()
    {
        // The Notice form hands the text back and also sets the account's shop page, here to the
        // gold page.
        NUserInstance.CheckWealthBalance(WealthType.Gold, User.Gold + 1, out _, out var error, out _, NUserInstance.PoupType.Notice);
        Assert.Equal(
            (NUtil.Localize("Message_Goods_LackErr", NUtil.Localize("Item_NS_Gold")), NShopPage.ShopPage_Gold),
            (error, User.m_NSopPage)
        );

        // Ruby has a wording of its own with the missing 60 in it, followed by a second line that
        // points to the shop.
        NUserInstance.CheckWealthBalance(WealthType.Ruby, User.Ruby + 60, out _, out error, out _, NUserInstance.PoupType.Notice);
        Assert.Equal($"{NUtil.Localize("Message_Common_NotEnoughtJewelCount", 60)}\n{NUtil.Localize("Message_GoToShop")}", error);

        // The forms without an error parameter show the text in the message box instead, and the
        // Detailed kind leaves out the line about the shop.
        Assert.False(NUserInstance.CheckWealthBalance(WealthType.Ruby, User.Ruby + 60, NUserInstance.PoupType.Detailed));
        Assert.Equal(NUtil.Localize("Message_Common_NotEnoughtJewelCount", 60), NOkMessageBox.sm_ContentText?.Text);
        Assert.False(NUserInstance.CheckWealthBalance(WealthType.Dagger, User.Dagger + 1, NUserInstance.PoupType.Notice));
        Assert.Equal(NUtil.Localize("Message_Common_NotEnoughDagger_Name"), NOkMessageBox.sm_ContentText?.Text);

        // This currency is refused even for a price of 0, with no name and no text, and the shop
        // page is set back to none.
        Assert.False(NUserInstance.CheckWealthBalance(WealthType.Tavro, 0, out var name, out error));
        Assert.Equal(("", "", NShopPage.ShopPage_None), (name, error, User.m_NSopPage));
    }

    [Fact]
    public void TheSameDayOfAnotherMonthIsAnotherDay()
    {
        // Four years back gives the same day and month, so a comparison of the day's number alone
        // would see no change. Four also keeps 29 February on a leap year in ordinary cases.
        User.LastLoginTime = User.Sacrifice_DT = NSession.TimeNow.AddYears(-4);

        User.UpdateChangeLoginTime();

        // The new day makes the altar available again, and the login time moves to today.
        Assert.True(User.IsEixstAngelAtlarCount);
        Assert.Equal(NSession.TimeNow.Date, User.LastLoginTime.Date);
    }
}
