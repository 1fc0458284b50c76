/*
 * Plays account requests against the realm and compares the client's stores with the realm's
 * values and the recorded screen calls with an exact, ordered list. A test first prepares the
 * realm with OnRealm, then plays a session routine or applies rewards, and finally reads the
 * account and the recorder. The recorder's Open flag decides whether screens count as open. The
 * later tests remove one store at a time to learn which are required and which may be absent.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;

namespace Quilbrook.Tests.User;

/// <summary>
/// The account's replies, as the realm answers them, reaching recorded screens: what each changes in the account and
/// which scenes, screens and dialogs it redraws; that closed screens are passed over; and that a missing store is an error.
/// </summary>
public sealed class UserReplyTests : PlayerTest
{
    /// <summary>
    /// One recorder stands in for several groups of screens, so calls to different groups land in a
    /// single list and their order can be checked.
    /// </summary>
    private readonly RecordedUserScreens screens = new();

    public UserReplyTests()
    {
        // The base constructor has already run here, so nothing it set off is in the list. Hero
        // screens are recorded only by the tests that grant heroes, which register them
        // themselves.
        ReplyTargets.Record<IUserTargets>(screens);
        ReplyTargets.Record<IItemTargets>(screens);
    }

    [Fact]
    public void A_formation_enhanced_rises_and_every_open_screen_that_shows_formations_redraws()
    {
        // The realm gets the gold, because it is the realm that charges for the enhancement; the
        // client's balance is later compared with what the realm has left.
        OnRealm(player => player.Wallet.Set(WealthType.Gold, 1_000_000));
        var level = User.GetCampTypeLevel(NFormationType.FormationType_41);

        Play(Session.Process_CampTypeEnhance(NFormationType.FormationType_41, 1));

        Assert.Equal(level + 1, User.GetCampTypeLevel(NFormationType.FormationType_41));
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Gold]), User.Gold);
        // The order is part of the check: the balance first, then the screens, and the notice with
        // the new level last.
        Assert.Equal(
            [
                "top menu: UpdatePanelTopMenu",
                "formations: UpdateForcus",
                "heroes: formation",
                "heroes v3: UpdateGui",
                "league start: UpdateGui FormationType_41",
                "game ready: FormationType_41",
                $"notice Message_Hero_FormationEnhance Spearhead {level + 1}",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void An_inventory_extended_holds_more_and_its_counters_and_the_top_menu_redraw()
    {
        var items = User.BaseInfo.item_inven_max_count;

        Play(Session.Process_InvenExtend(isItemInven: true));

        // One extension adds ten places to the limit.
        Assert.Equal(items + 10, User.BaseInfo.item_inven_max_count);
        Assert.Equal(["top menu: UpdatePanelTopMenu", "notice InvenExtend_Notice_Item", "bag: count", "hero list: count"], screens.Seen);
    }

    /// <summary>
    /// A sign-in forgets the latest raid with the account, learns it again and turns the new-raid mark off, and each of the
    /// three redraws the lobby's mark of new battles.
    /// </summary>
    private static readonly string[] RaidMarks = ["lobby: OnBattleNew", "lobby: OnBattleNew", "lobby: OnBattleNew"];

    [Fact]
    public void A_sign_in_leads_a_new_player_to_the_name_which_leads_on_to_the_lobby_where_a_named_one_goes_at_once()
    {
        // The same guest signs in twice. The first time it has no name and is led to the name
        // entry; registering one leads to the lobby, and the second sign-in then skips the entry.
        SignIn("newcomer");
        Play(Session.Process_UserNickRegist("Newcomer"));
        SignIn("newcomer");

        Assert.Equal("Newcomer", User.m_NickName);

        // Each of the two sign-ins contributes its own three marks, while registering the name in
        // between adds none.
        Assert.Equal([.. RaidMarks, "title: ChangeEnterRegist", "name: EnterLobby", .. RaidMarks, "title: EnterLobby"], screens.Seen);
    }

    [Fact]
    public void A_left_account_is_asked_back_and_its_yes_has_it_restored_so_that_the_next_sign_in_goes_through()
    {
        OnRealm(player => player.State<Membership>().HasLeft = true);
        SignIn();
        Assert.False(Session.IsSignedIn);

        // The recorder keeps the question's yes action, and calling it plays the player's answer.
        // It exists only after the refused sign-in has asked.
        screens.Yes!();
        Settle();
        SignIn();

        Assert.True(Session.IsSignedIn);
        // The refused sign-in redraws the mark just once, where a completed one does so three
        // times. The restore itself does not sign in; that takes the second SignIn, which ends at
        // the name entry because this account has no name.
        Assert.Equal(
            [
                "lobby: OnBattleNew",
                $"question {NUtil.Localize("Member_Leave_Retraction")}",
                "box Member_Leave_Retraction_OK",
                .. RaidMarks,
                "title: ChangeEnterRegist",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void The_sessions_login_asks_the_title_for_its_nickname_login_only_while_the_title_is_open()
    {
        // Two logins are sent, one with the title open and one with it closed, and a single call
        // is expected.
        Session.SendUserLogin();
        screens.Open = false;
        Session.SendUserLogin();

        Assert.Equal(["title: OnClick_LoginNickname"], screens.Seen);
    }

    [Fact]
    public void With_every_screen_closed_an_enhancement_raises_the_formation_and_shows_only_its_notice()
    {
        OnRealm(player => player.Wallet.Set(WealthType.Gold, 1_000_000));
        var level = User.GetCampTypeLevel(NFormationType.FormationType_41);
        screens.Open = false;

        Play(Session.Process_CampTypeEnhance(NFormationType.FormationType_41, 1));

        Assert.Equal(level + 1, User.GetCampTypeLevel(NFormationType.FormationType_41));
        // The notice does not depend on an open screen, so it is the one entry left of the seven
        // that the same enhancement gives with the screens open.
        Assert.Equal([$"notice Message_Hero_FormationEnhance Spearhead {level + 1}"], screens.Seen);
    }

    /// <summary>
    /// The mark stays in one case out of the three: the board must be open and another row must
    /// still wait. With a closed board it goes out even though another row waits.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_score_boards_reward_taken_marks_its_row_and_keeps_the_new_mark_only_while_an_open_board_has_another(
        bool open,
        bool anotherWaits,
        bool stillNew
    )
    {
        // The realm is ordered to hold a score board reward, so that there is one to take.
        Order("score board Pvp 1250 12.5 S 33011");
        screens.RankBoardList =
        [
            new() { type = NScoreBoardType.Pvp },
            new() { type = NScoreBoardType.ArenaUser, isGetReward = !anotherWaits },
        ];
        // The flag is set after the rows, so the closed case still has rows that the reply could
        // wrongly mark.
        screens.Open = open;

        Play(Session.Process_ScoreBoardReward(NScoreBoardType.Pvp));

        // The taken row is marked on an open board alone; a closed one keeps its row as it was.
        Assert.Equal(open, screens.RankBoardList[0].isGetReward);
        var (told, marked) = ("notice ScoreBoard_SendRewardPost League", $"score board mark: {stillNew}");
        // The closed board loses its own redraw and the lobby's, but the notice and the mark's new
        // state still come.
        Assert.Equal(open ? ["score board: redraw", told, marked, "lobby: UpdateNewMarks"] : [told, marked], screens.Seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_currency_synced_takes_the_realms_count_and_redraws_the_open_balances(bool open)
    {
        // The count is changed on the realm alone, so the client can learn of the 7 only through
        // the sync.
        OnRealm(player => player.Wallet.Set(WealthType.Crystal, 7));
        var crystals = User.GetWealthInfo(WealthType.Crystal)!;
        screens.Open = open;

        crystals.Request_WealthInfo();
        Settle();

        // The store takes the count and becomes ready whether or not a screen is open; only the
        // redraws depend on that.
        Assert.Equal((7u, true), (User.Crystal, crystals.IsReady));
        Assert.Equal(open ? ["top menu: UpdateWealtInfo", "wealth panel: UpdateWealth"] : [], screens.Seen);
    }

    [Fact]
    public void A_currency_synced_after_the_account_is_gone_fails_with_its_name()
    {
        // The currency is fetched while the account still exists, since it could not be asked for
        // afterwards.
        var crystals = User.GetWealthInfo(WealthType.Crystal)!;
        User.Remove();
        StepFrames();

        crystals.Request_WealthInfo();
        Settle();

        // The failure arrives while the reply is handled and is reported as an error, not thrown
        // at the caller, so it is checked by its text.
        ExpectError("The store NUserInstance is missing.");
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void Leaving_the_game_forgets_the_last_picks_with_the_heroes_pick_and_tells_the_player()
    {
        (User.LastChapter, User.LastRaid) = (3, 7);
        // A pick other than the first is chosen, so that the return to TroopsNo_1 can be seen.
        NCardTroopInven.sm_Instance!.SelectedTroopsNo = NTroopsNo.TroopsNo_3;

        Play(Session.Process_LeaveGame());

        Assert.Equal((0, 0ul, NTroopsNo.TroopsNo_1), (User.LastChapter, User.LastRaid, NCardTroopInven.sm_Instance!.SelectedTroopsNo));
        Assert.Contains("box Remove account '' successfully!", screens.Seen);
    }

    [Fact]
    public void Leaving_the_game_when_the_heroes_store_is_gone_fails_with_its_name()
    {
        NCardTroopInven.sm_Instance!.Remove();
        StepFrames();

        Play(Session.Process_LeaveGame());

        ExpectError("The store NCardTroopInven is missing.");
        // The missing store stops the routine before it tells the player that the account was
        // removed.
        Assert.DoesNotContain(screens.Seen, seen => seen.StartsWith("box Remove account"));
    }

    [Fact]
    public void A_reward_stores_the_accounts_share_toasts_the_level_gained_and_redraws_the_lobbys_marks()
    {
        var level = User.UserLevel;

        // The realm grants first and its answer is applied to the client. The experience granted
        // is the full amount that the next level begins at, so it reaches that level whatever the
        // account already had.
        NUserInstance.ApplyRewardDatas(
            OnRealm(player => player.Grant(Prize.Amount(WealthType.Ruby, 7), Prize.AccountExp(NDataManager.GetUserLevelExp(level + 1))))
        );

        // Ruby is compared with the realm's wallet and not with 7, since the account may have held
        // some before.
        Assert.Equal((OnRealm(player => player.Wallet[WealthType.Ruby]), level + 1), (User.Ruby, User.UserLevel));
        Assert.Equal(["toast UserLevelUp", "lobby: UpdateNewMarks"], screens.Seen);
    }

    [Fact]
    public void A_reward_of_heroes_items_and_a_costume_lands_in_the_roster_the_bag_and_the_wardrobe()
    {
        ReplyTargets.Record<IHeroTargets>(screens);
        // Any costume of the data will do; the first is taken so that no index has to be fixed
        // here.
        var costume = NDataManager.sm_Instance!.DATA_COSTUME_MAP.Values.First();

        var rewards = OnRealm(player =>
            player.Grant(Prize.Hero(HeroIndex), Prize.Item(ItemIndex, 3), new Prize(NRewardReposit.CostumeInven, costume.m_CostumeIndex, 1))
        );

        NUserInstance.ApplyRewardDatas(rewards);

        // The hero is the first prize granted, so its guid is in the first reward; it must also be
        // marked as new.
        Assert.True(Heroes.FindCardInst(rewards[0].RewardGuid)?.newCard);
        Assert.Equal(3, Bag.FindItemInstByIndex(ItemIndex)?.m_ItemCount);
        Assert.True(NCostumeInven.sm_Instance!.ExistCostume(costume));
        // No experience was granted, so the level toast is absent and the lobby's marks alone are
        // redrawn.
        Assert.Equal(["lobby: UpdateNewMarks"], screens.Seen);
    }

    private const int HeroIndex = 62;
    private const int ItemIndex = 201;

    /// <summary>Each part of a reward, with the store that it lands in.</summary>
    public static TheoryData<string> StoresThatARewardNeeds =>
        [nameof(NCardTroopInven), nameof(NCollectionInven), nameof(NItemInven), nameof(NCostumeInven), nameof(NAchieveInven)];

    [Theory]
    [MemberData(nameof(StoresThatARewardNeeds))]
    public void A_reward_whose_store_is_gone_fails_with_the_stores_name(string store)
    {
        ReplyTargets.Record<IHeroTargets>(screens);
        var costume = NDataManager.sm_Instance!.DATA_COSTUME_MAP.Values.First();
        // Each store is paired with a prize that reaches it. A hero needs both the roster and the
        // collection, and the achievements are reached by enough experience to gain a level.
        var prize = store switch
        {
            nameof(NCardTroopInven) or nameof(NCollectionInven) => Prize.Hero(HeroIndex),
            nameof(NItemInven) => Prize.Item(ItemIndex),
            nameof(NCostumeInven) => new Prize(NRewardReposit.CostumeInven, costume.m_CostumeIndex, 1),
            _ => Prize.AccountExp(NDataManager.GetUserLevelExp(User.UserLevel + 1)),
        };
        // The rewards are made before the store is removed, so what can throw later is their
        // application on the client.
        var rewards = OnRealm(player => player.Grant(prize));
        Component gone = store switch
        {
            nameof(NCardTroopInven) => NCardTroopInven.sm_Instance!,
            nameof(NCollectionInven) => NCollectionInven.sm_Instance!,
            nameof(NItemInven) => NItemInven.sm_Instance!,
            nameof(NCostumeInven) => NCostumeInven.sm_Instance!,
            _ => NAchieveInven.sm_Instance!,
        };
        gone.Remove();
        StepFrames();

        // The call is made directly and not played, so the exception reaches the test and its
        // Store can be compared.
        var missing = Assert.Throws<MissingStoreException>(() => NUserInstance.ApplyRewardDatas(rewards));

        Assert.Equal(store, missing.Store);
    }

    [Fact]
    public void A_reward_for_an_account_that_is_gone_fails_with_its_name()
    {
        var rewards = OnRealm(player => player.Grant(Prize.Amount(WealthType.Ruby, 7)));
        User.Remove();
        StepFrames();

        // Even a plain currency needs the account's own store, so the failure names that one.
        var missing = Assert.Throws<MissingStoreException>(() => NUserInstance.ApplyRewardDatas(rewards));

        Assert.Equal(nameof(NUserInstance), missing.Store);
    }

    public static TheoryData<string> StoresThatTheSignInNeeds => [nameof(NGuildInven), nameof(NStageInstance)];

    [Theory]
    [MemberData(nameof(StoresThatTheSignInNeeds))]
    public void A_sign_in_whose_store_is_gone_fails_with_the_stores_name(string store)
    {
        // The store is removed before the sign-in, and the error that the sign-in then reports has
        // to carry its name.
        Component gone = store == nameof(NGuildInven) ? NGuildInven.sm_Instance! : NStageInstance.sm_Instance!;
        gone.Remove();
        StepFrames();

        SignIn();

        ExpectError($"The store {store} is missing.");
    }

    /// <summary>The sign-in fills the account buffs and marks the achievements only where their stores exist.</summary>
    [Theory]
    [InlineData(nameof(NNetBuffInven))]
    [InlineData(nameof(NAchieveInven))]
    public void A_sign_in_without_the_buffs_or_the_achievements_store_goes_on_without_it(string store)
    {
        Component gone = store == nameof(NNetBuffInven) ? NNetBuffInven.sm_Instance! : NAchieveInven.sm_Instance!;
        gone.Remove();
        StepFrames();

        SignIn();

        // The sign-in's last step, the next scene, still comes: a guest without a name is led to the name.
        Assert.Equal([.. RaidMarks, "title: ChangeEnterRegist"], screens.Seen);
    }

    [Fact]
    public void A_restore_whose_platforms_sign_in_is_gone_fails_with_its_name()
    {
        NPlatformLoginManager.sm_Instance!.Remove();
        StepFrames();

        // The restore looks for the platform's sign-in at once, so the exception comes straight
        // out of the call.
        var missing = Assert.Throws<MissingStoreException>(Session.SendAccountRestore);

        Assert.Equal(nameof(NPlatformLoginManager), missing.Store);
    }
}
