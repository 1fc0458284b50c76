/*
 * Plays the client's shop calls against a realm and checks what their replies do. Recorded stands
 * between the replies and the screens: its stores are the live ones, while its screens only write
 * each call into Seen, in order, as "screen: method". The tests compare Seen with a full list, so
 * a redraw that is added, lost or moved fails them. Balances are compared with the realm's through
 * OnRealm, and two tests remove a store to see that its absence is reported by name.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Tests.Shop;

/// <summary>
/// The shop's replies, as the realm answers them, reaching recorded screens: what each changes in the shop and the account,
/// which screens it asks to change, in order, and what it tells the player; that closed screens are passed over; and that a
/// missing store is an error.
/// </summary>
public sealed class ShopReplyTests : PlayerTest
{
    /// <summary>A chest of gold, for 100 rubies.</summary>
    private const int GoldChest = 18201;

    private readonly Recorded screens = new();

    public ShopReplyTests()
    {
        // The order matters: the rubies must be in the realm's wallet before the sign-in brings
        // the balance to the client, and the first shop information must be played before
        // recording starts, or its redraws would head the list in Seen.
        OnRealm(player => player.Wallet.Set(WealthType.Ruby, 500));
        SignIn();
        Play(Session.Process_ShopInfo());
        ReplyTargets.Record<IShopTargets>(screens);
    }

    private static NShopInven Shop => NShopInven.sm_Instance!;

    /// <summary>
    /// The chest costs 100 of the 500 rubies that the constructor grants, so one purchase leaves
    /// 400.
    /// </summary>
    private void BuyGoldChest() =>
        Play(
            Session.Process_ShopPurchase(
                new NProductInstance(NDataManager.sm_Instance!.FindProductData(GoldChest)),
                false,
                null,
                true,
                "test"
            )
        );

    [Fact]
    public void The_shops_information_fills_the_shop_and_redraws_the_lobby_the_event_window_the_seven_day_board_and_the_guild_shop()
    {
        // The constructor has already loaded the shop, so the flag is raised again to prove that
        // this reply is what lowers it.
        Shop.DirtyFlag = true;

        Play(Session.Process_ShopInfo());

        Assert.False(Shop.DirtyFlag);
        Assert.Equal(
            [
                "lobby: UpdateNewMarks",
                "lobby: UpdateDailyEvent",
                "event window: UpdateGui",
                "seven-day board: UpdateGui",
                "guild shop: UpdateGuildShopDlg",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_purchase_takes_the_price_names_what_was_bought_and_redraws_every_open_screen_that_shows_it()
    {
        var gold = User.Gold;

        BuyGoldChest();

        Assert.Equal((400u, OnRealm(player => player.Wallet[WealthType.Gold])), (User.Ruby, User.Gold));
        // The amount of gold in the chest is not fixed here: the balance must match the realm's
        // and must have risen.
        Assert.True(User.Gold > gold);
        Assert.Equal((ushort)1, Shop.FindProductInst(GoldChest)!.BaseInfo.BuyCount);
        Assert.Equal(
            [
                "shop: UpdateSceneShopRootGui",
                "chat notice: hidden",
                "notice You bought Chest of Gold.",
                "top menu: UpdatePanelTopMenu",
                "wealth charge: CallBack",
                "mileage exchange: OnClick_Close",
                "summon shop: UpdateMileage",
                "summon shop: UpdateSelectSummonHero",
                "package shop: UpdatePage",
                "ruby board: UpdatePage",
                "seven-day board: UpdateGui",
                "event window: UpdateGui",
                "hero costumes: UpdateGui",
                "costume sets: UpdateGui",
                "costume series: UpdateGui",
                "package offer: UpdateGui_ByCrmStack False",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void Rubies_exchanged_for_gold_set_both_balances_and_close_the_question()
    {
        Play(Session.Process_ExchangeGold(100, null));

        // No exchange rate is written down here. Both balances must equal the realm's, whatever it
        // charged and paid.
        Assert.Equal(OnRealm(player => (player.Wallet[WealthType.Gold], player.Wallet[WealthType.Ruby])), (User.Gold, User.Ruby));
        Assert.Equal(["top menu: UpdatePanelTopMenu", "message box: closed"], screens.Seen);
    }

    [Fact]
    public void A_payment_refused_before_it_reaches_the_store_lifts_the_box_that_held_the_input()
    {
        // The refusal is set up first, because it applies to the next call, which is the request
        // for a purchase ID.
        RefuseNextCall();

        Play(Session.Process_ShopRequestPurchaseID(GoldChest));

        Assert.Equal(["no-touch box: closed"], screens.Seen);
    }

    [Fact]
    public void With_every_screen_closed_a_purchase_changes_the_balances_and_shows_only_what_it_tells()
    {
        screens.Open = false;

        BuyGoldChest();
        Play(Session.Process_ShopInfo());

        Assert.Equal(400u, User.Ruby);
        // These two lines remain because HideChatNotice and Notice write to Seen directly, without
        // asking for a screen. The redraws of both replies are gone, while the balance above has
        // still changed.
        Assert.Equal(["chat notice: hidden", "notice You bought Chest of Gold."], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IShopTargets>(null);
        Shop.Remove();
        StepFrames();

        Play(Session.Process_ShopInfo());

        // The failure does not come out of Play as an exception. It is looked for afterwards, by
        // its text.
        ExpectError("The store NShopInven is missing.");
    }

    [Fact]
    public void A_subscription_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IShopTargets>(null);
        // Here the shop's store stays and the billing store goes, so the message must name the
        // store that is really missing.
        NInAppBillingManager.sm_Instance!.Remove();
        StepFrames();

        Play(Session.Process_SubscriptionStatusCheck());

        ExpectError("The store NInAppBillingManager is missing.");
    }

    [Fact]
    public void A_selection_lottery_roll_spends_the_ticket_and_offers_its_draw_and_taking_it_delivers_that_offer()
    {
        OnRealm(player => player.Wallet.Set(WealthType.Lottery30, 1));

        Play(Session.Process_CardSelectionLotteryRoll());

        Assert.Equal((0u, 1), (User.Lottery30, User.Lottery30RollCount));
        // A missing list becomes an empty one, so that the check below fails with a clear message
        // and not on a null.
        var offer = Shop.m_Lotteyr30LastCardIndexList ?? [];
        Assert.NotEmpty(offer);
        var held = Held(offer);

        Play(Session.Process_CardSelectionLotteryTake());

        Assert.Equal(0, User.Lottery30RollCount);
        // Held counts each row once, since a hero may be drawn twice. With one hero of row 7 owned
        // and an offer of 7, 7 and 9, it gives 1 before and 3 + 1 = 4 after, which is 1 plus the 3
        // offered. Counting the repeated row twice would give 2 and 7.
        Assert.Equal(held + offer.Count, Held(offer));
        // Only the last two entries belong to the taking; the roll may have written its own before
        // them.
        Assert.Equal(["notice The summoned heroes are yours.", "selection lottery: Update_Fixed"], screens.Seen[^2..]);
    }

    /// <summary>How many heroes of the offer's rows the player owns.</summary>
    private static int Held(List<uint> rows) => rows.Distinct().Sum(row => Heroes.FindCardInstList((int)row)?.Count ?? 0);

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded : RecordedScreens, IShopTargets
    {
        /// <summary>
        /// Each store is looked up when a reply asks for it, so one that a test removes is noticed,
        /// and Required then fails with the store's name.
        /// </summary>
        public NShopInven Shop => ReplyTargets.Required(NShopInven.sm_Instance);

        public NShopPackageInven Packages => ReplyTargets.Required(NShopPackageInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public IShopEvents Events => ReplyTargets.Required(NEventInven.sm_Instance);

        public IShopPost Post => ReplyTargets.Required(NPostInven.sm_Instance);

        public NInAppBillingManager Billing => ReplyTargets.Required(NInAppBillingManager.sm_Instance);

        /// <summary>
        /// The name given to Screen is the prefix of the lines in Seen, as in "shop:
        /// UpdateSceneShopRootGui", so renaming it changes the expected lists. An argument follows
        /// the method's name, as in "UpdateGui_ByCrmStack False". The result is nullable because a
        /// screen may be closed.
        /// </summary>
        public IShopScreen? ShopScreen => Screen<IShopScreen>("shop");

        public ISummonShop? SummonShop => Screen<ISummonShop>("summon shop");

        public ISelectionLotteryScreen? SelectionLottery => Screen<ISelectionLotteryScreen>("selection lottery");

        public IPackageShop? PackageShop => Screen<IPackageShop>("package shop");

        public IPackagePage? RubyBoard => Screen<IPackagePage>("ruby board");

        public ISevenDayBoard? SevenDayBoard => Screen<ISevenDayBoard>("seven-day board");

        public IPackageOffer? PackageOffer => Screen<IPackageOffer>("package offer");

        public IWealthCharge? WealthCharge => Screen<IWealthCharge>("wealth charge");

        public IMileageExchange? MileageExchange => Screen<IMileageExchange>("mileage exchange");

        /// <summary>
        /// Three costume screens share one interface, and only their names tell their lines apart
        /// in Seen.
        /// </summary>
        public ICostumeScreen? HeroCostumes => Screen<ICostumeScreen>("hero costumes");

        public ICostumeScreen? CostumeSets => Screen<ICostumeScreen>("costume sets");

        public ICostumeScreen? CostumeSeries => Screen<ICostumeScreen>("costume series");

        public IGuildShopPage? GuildShop => Screen<IGuildShopPage>("guild shop");

        public IEventWindow? EventWindow => Screen<IEventWindow>("event window");

        public ILobbyScreen? LobbyScreen => Screen<ILobbyScreen>("lobby");

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        /// <summary>
        /// The members from here on write to Seen themselves, so they are recorded even while Open
        /// is false.
        /// </summary>
        public void Notice(string text) => See($"notice {text}");

        public void ShowRestored(string text) => See($"restored {text}");

        public void HideChatNotice() => See("chat notice: hidden");

        public void CloseMessageBox() => See("message box: closed");

        public void CloseNoTouchBox() => See("no-touch box: closed");
    }
}
