/*
 * Plays session calls against the realm and checks what their replies do to the live stores and to
 * the screens. One recorder is registered for every target interface used here; reply code asks it
 * for stores and screens, and each request to a screen is added to its Seen list. A test sets up
 * the realm with Order or a table entry, clears Seen if the set-up wrote to it, plays the call and
 * compares the list. Some tests skip the reply and call the presenting code or a store directly.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Tests.Events;

/// <summary>
/// The events' replies (achievements and the collection, the check-ins, the post box, the event pages, the coin pusher and
/// the room game), as the realm answers them, reaching recorded screens: what each changes in its store and which screens it
/// asks to change, in order; that closed screens are passed over; and that a missing store is an error.
/// </summary>
public sealed class EventReplyTests : PlayerTest
{
    /// <summary>
    /// Shared by all the interfaces, so that requests to different screens land in one list and
    /// their order can be compared.
    /// </summary>
    private readonly Recorded screens = new();

    public EventReplyTests()
    {
        // Registration goes by interface, so the same object is given once for each; a reply whose
        // interface is left out would not reach the recorder.
        ReplyTargets.Record<IAchievementTargets>(screens);
        ReplyTargets.Record<IAttendanceTargets>(screens);
        ReplyTargets.Record<IPostTargets>(screens);
        ReplyTargets.Record<IEventTargets>(screens);
        ReplyTargets.Record<ICoinPusherTargets>(screens);
        ReplyTargets.Record<IEldoradoTargets>(screens);
    }

    private static NPostInven Post => NPostInven.sm_Instance!;

    private static NEventInven Events => NEventInven.sm_Instance!;

    /// <summary>
    /// Opens an event on the realm and polls, so that the device's store knows it. Clearing the
    /// list afterwards leaves only what the call under test asks for.
    /// </summary>
    private void OpenEvent(NEventType type)
    {
        Order($"event open {type}");
        Play(Session.Process_NotifyDisplay());
        screens.Seen.Clear();
    }

    [Fact]
    public void The_achievements_list_redraws_every_list_of_them_the_lobby_and_the_event_window()
    {
        Play(Session.Process_AchieveList(bForeTuto: true));

        // The comparison covers order as well as content, so moving a redraw in the reply code
        // breaks this list.
        Assert.Equal(
            [
                "achievements: UpdateGui",
                "school: UpdateGuiByAchieveList",
                "school popup: UpdateGui",
                "achievement popup: UpdateGui",
                "lobby: UpdateNewMarks",
                "lobby scene: InitLobby",
                "lobby popups: pushed",
                "event window: UpdateGui",
            ],
            screens.Seen
        );
    }

    /// <summary>Progress worked out on the device, which many replies report as they apply a battle or a reward.</summary>
    [Fact]
    public void Progress_on_an_achievement_redraws_the_new_marks_of_the_lobby_and_the_event_window()
    {
        // Called on the store itself, with no reply played: only the marks are redrawn, not the
        // lists of achievements.
        NAchieveInven.sm_Instance!.UpdateAchieveCondition(NAchieveDetailType.Deck_Strength, 0u);

        Assert.Equal(["lobby: UpdateNewMarks", "event window: UpdateNewMark"], screens.Seen);
    }

    [Fact]
    public void A_mission_finished_on_the_device_raises_its_toast_before_the_marks_are_redrawn()
    {
        AddDeed(NAchieveType.Event_Mission, NAchieveRewardWay.Post, NAchieveMethod.Condition);
        var store = NAchieveInven.sm_Instance!;
        // Gives the store an unfinished record to work on. The entries this causes are cleared
        // below, as they are not under test.
        store.Recv_AchieveList(AchievementParser.Achievement.Parse($"{Deed}:0:0:0::0:"));
        screens.Seen.Clear();

        // The step goes by Condition with a count of 1, so this single update completes it and
        // raises the toast.
        store.UpdateAchieveCondition(NAchieveDetailType.Troop_Death, 0u);

        Assert.Equal(NAchieveState.Complete, store.FindAchieveInstances(Deed)!.State);
        Assert.Equal(
            [$"toast {NUtil.Localize("")} {NUtil.Localize("Tag_Achieve_Clear")}", "lobby: UpdateNewMarks", "event window: UpdateNewMark"],
            screens.Seen
        );
    }

    [Fact]
    public void The_collection_takes_its_rewards_taken_and_redraws_its_marks_and_its_screen()
    {
        // Null is planted so that the check below can pass only if the reply has assigned the
        // list.
        NCollectionInven.sm_Instance!.m_TakeList = null!;

        Play(Session.Process_CollectionInfo());

        Assert.NotNull(NCollectionInven.sm_Instance.m_TakeList);
        Assert.Equal(["lobby: UpdateNewMarks", "book choice: UpdateGui", "collection: UpdateGui True"], screens.Seen);
    }

    /// <summary>
    /// The index of the achievement added by AddDeed; the expected entries quote it in brackets
    /// where a screen is told which achievements were claimed.
    /// </summary>
    private const int Deed = 990;

    /// <summary>An achievement of one lost battle that pays five crystals, directly or by post, and has been lost.</summary>
    private void CompleteDeed(NAchieveRewardWay way)
    {
        // Count with a condition of 1 makes the single defeat below enough to complete the step.
        AddDeed(NAchieveType.Normal, way, NAchieveMethod.Count);
        Play(Session.Process_TroopDeathAchievement());
        screens.Seen.Clear();
    }

    /// <summary>An achievement of one lost battle that pays five crystals.</summary>
    private static void AddDeed(NAchieveType type, NAchieveRewardWay way, NAchieveMethod method)
    {
        var tables = NDataManager.sm_Instance!;
        tables.Add(
            new NAchieveData
            {
                m_AchieveDataIndex = Deed,
                m_Active = true,
                m_AchieveType = type,
                m_RewardWay = way,
                m_DetailStep =
                [
                    new()
                    {
                        // The kind of progress that both the session's defeat call and the direct
                        // store update in these tests report.
                        m_DetailData = new() { m_DetailType = NAchieveDetailType.Troop_Death },
                        m_MethodType = method,
                        m_ConditionCount = 1,
                        m_RewardData = tables.FindRewardData(3),
                    },
                ],
            }
        );
    }

    /// <summary>
    /// What follows each claim while the screens are open, after the entry that presents the
    /// reward. Entries with a bracketed index are told which achievements were claimed; the others
    /// redraw without that.
    /// </summary>
    private static readonly string[] ScreensOfATakenDeed =
    [
        $"achievements: UpdateGui [{Deed}]",
        $"school: UpdateGui [{Deed}]",
        "school popup: UpdateGui",
        $"achievement popup: UpdateGui [{Deed}]",
        "top menu: UpdatePanelTopMenu",
        "lobby: UpdateNewMarks",
        "package shop: UpdatePage",
        "ruby board: UpdatePage",
        "event window: UpdateGui",
        "bingo: UpdateBinggos",
    ];

    [Fact]
    public void An_achievements_reward_by_post_says_so_expects_the_post_and_redraws_every_screen_that_shows_achievements()
    {
        CompleteDeed(NAchieveRewardWay.Post);

        Play(Session.Process_TakeAchievementReward([Deed], isExceeding: false));

        // The message and the expected post come before any redraw.
        Assert.Equal(["message Message_Achievement_Send_Post", "post expected", .. ScreensOfATakenDeed], screens.Seen);
    }

    /// <summary>
    /// With the screens open the reward is announced by a notice and the redraws follow. With them
    /// closed only the reward display is recorded, since it does not depend on a screen being open.
    /// </summary>
    [Theory]
    [InlineData(true, "notice Message_Achievement_Send_Post")]
    [InlineData(false, "rewards: 1 shown, by post False")]
    public void An_achievements_direct_reward_is_kept_and_shown_in_its_dialog_or_over_the_package_shop(bool open, string shown)
    {
        CompleteDeed(NAchieveRewardWay.Direct);
        // Set after CompleteDeed, so only the claim itself meets closed screens.
        screens.Open = open;

        Play(Session.Process_TakeAchievementReward([Deed], isExceeding: false));

        // The two balances agree only if the reply's reward has been added on the device.
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Crystal]), User.Crystal);
        // The spread takes in the whole conditional, so the closed case adds nothing.
        Assert.Equal([shown, .. open ? ScreensOfATakenDeed : []], screens.Seen);
    }

    [Fact]
    public void An_achievements_hero_goes_to_the_draw_scene_from_the_open_school_and_nothing_else_is_redrawn()
    {
        var shop = NShopInven.sm_Instance!;
        // Granted on the realm directly, which yields the reward lines to present without a claim
        // or its reply.
        var rewards = OnRealm(player => player.Grant(Prize.Hero(62)));

        AchievementRewards.Present(screens, Deed, rewards, isExceeding: false);

        // The reward's id is the hero's sequence number, which ties the card waiting in the shop
        // to the one granted.
        Assert.Equal(rewards[0].RewardGuid, Assert.Single(shop.m_TryShopCards).Card_Seq);
        // The school counts as open here, which makes it the place the draw is marked as coming
        // from.
        Assert.Equal(InLotteryForm.AdvSchool, shop.m_InLotteryFrom);
        Assert.Equal(["scene: LoadToSceneStage SceneStage_Lottery"], screens.Seen);
    }

    [Fact]
    public void An_achievements_hero_without_the_shop_fails_with_its_name()
    {
        var rewards = OnRealm(player => player.Grant(Prize.Hero(62)));
        // The frame stepped after Remove lets the removal take effect before Present looks for the
        // shop.
        NShopInven.sm_Instance!.Remove();
        StepFrames();

        var missing = Assert.Throws<MissingStoreException>(() => AchievementRewards.Present(screens, Deed, rewards, isExceeding: false));

        Assert.Equal(nameof(NShopInven), missing.Store);
    }

    /// <summary>
    /// A drawn hero waits in the shop's list and writes no entry. A chosen one leaves that list
    /// empty, and is named in a notice before both choice dialogs are closed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tickets_hero_is_drawn_in_the_shops_scene_or_chosen_with_a_notice_that_closes_the_choices(bool isChoice)
    {
        var shop = NShopInven.sm_Instance!;
        var rewards = OnRealm(player => player.Grant(Prize.Hero(62)));
        // Puts the granted hero into the device's store; without this the lookup by id below would
        // have nothing to find.
        NUserInstance.ApplyRewardDatas(rewards);
        var hero = NCardTroopInven.sm_Instance!.TroopDic.FindCardInst(rewards[0].RewardGuid)!;

        PostLottery.Present(screens, rewards, isChoice);

        Assert.Equal(isChoice ? [] : [hero], shop.m_TryShopCards);
        Assert.Equal(
            isChoice
                ?
                [
                    $"notice {hero.GetCardName()} {NUtil.Localize("Tag_Hero_Get_N_1")}",
                    "hero choice: OnClick_Close",
                    "item choice: OnClick_Close",
                ]
                : [],
            screens.Seen
        );
    }

    /// <summary>
    /// A count of 1 adds no suffix to the name; a count of 2 adds " x2".
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, " x2")]
    public void A_tickets_item_chosen_is_named_in_a_notice_with_its_count_above_one(int count, string shownCount)
    {
        var rewards = OnRealm(player => player.Grant(Prize.Item(201, count)));
        NUserInstance.ApplyRewardDatas(rewards);
        var item = NItemInven.sm_Instance!.FindItemInst(rewards[0].RewardGuid)!;

        PostLottery.Present(screens, rewards, isChoice: true);

        // A chosen item is only announced, so nothing waits in the shop to be shown.
        Assert.Empty(NShopInven.sm_Instance!.m_TryShopItems);
        Assert.Equal(
            [$"notice Label_Item_Get {item.GetItemName()}{shownCount}", "hero choice: OnClick_Close", "item choice: OnClick_Close"],
            screens.Seen
        );
    }

    [Fact]
    public void A_ticket_opened_without_the_shop_fails_with_its_name()
    {
        var rewards = OnRealm(player => player.Grant(Prize.Hero(62)));
        NUserInstance.ApplyRewardDatas(rewards);
        NShopInven.sm_Instance!.Remove();
        StepFrames();

        // A draw, not a choice, because a draw is what hands the hero to the shop.
        var missing = Assert.Throws<MissingStoreException>(() => PostLottery.Present(screens, rewards, isChoice: false));

        Assert.Equal(nameof(NShopInven), missing.Store);
    }

    [Fact]
    public void A_check_in_keeps_the_day_tells_each_board_and_page_and_says_the_reward_is_in_the_post()
    {
        // The realm is moved to day 2 and the update brings the schedule to the device, so that
        // the check-in has a record to mark as rewarded.
        Order("attendance day 2");
        Play(Session.Process_AttendenceUpdate());
        screens.Seen.Clear();

        Play(Session.Process_AttendenceCheck(Attendance.NewcomerSchedule));

        Assert.True(User.FindAttendenceByIndex(Attendance.NewcomerSchedule)!.net.TodayRewarded);
        // The board gets its reward before its wait is lifted, and the notice comes last. A
        // property set on a screen is recorded under its setter's name, hence set_WaitForServer.
        Assert.Equal(
            [
                "check-in: RecvReward",
                "check-in: set_WaitForServer False",
                "event check-in: RecvReward",
                "event window: Send RecvReward",
                "post expected",
                "package shop: UpdatePage",
                "ruby board: UpdatePage",
                "seven-day board: UpdateGui",
                "notice Message_Achievement_Send_Post",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_post_fetched_fills_the_box_and_one_taken_leaves_it_on_every_open_screen()
    {
        Order("mail item 1012");

        Play(Session.Process_PostAllRequest(false));
        // The realm assigns the sequence number, so it is read from the fetched box; Single also
        // proves that only one post came.
        var seq = Assert.Single(Post.m_PostMap.Keys);
        Play(Session.Process_PostTake([seq], isExceeding: false, isLetter: false));

        Assert.Empty(Post.m_PostMap);
        // The first two entries come from the fetch and the rest from the take, as the list is not
        // cleared in between. Both removal calls are expected although the post is not taken as a
        // letter.
        Assert.Equal(
            [
                "post box: UpdateGui",
                "lobby: UpdateNewMarks",
                $"post box: UpdateGuiByRemove [{seq}]",
                $"post box: UpdateGuiByRemoveForLetter [{seq}]",
                "post box: Update_PostCount",
                "lobby: UpdateNewMarks",
                "top menu: UpdatePanelTopMenu",
                "taken: 1 shown",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_post_list_that_an_achievements_short_cut_waited_for_presses_the_short_cut_again()
    {
        // Makes the recorder offer an achievement row that waits for the list.
        screens.ShortCutWaits = true;

        Play(Session.Process_PostAllRequest(false));

        // The press comes last, when the box and the marks have already been updated.
        Assert.Equal(["post box: UpdateGui", "lobby: UpdateNewMarks", "achievement row: OnClick_ShortCut"], screens.Seen);
    }

    [Fact]
    public void The_status_poll_keeps_the_running_events_and_the_score_boards_mark_and_redraws_the_lobby_and_the_event_window()
    {
        Order("event open RouletteGame");
        Order("score board Pvp 1250 12.5 S 33011");

        // One poll brings both the running event and the score board's mark.
        Play(Session.Process_NotifyDisplay());

        Assert.NotNull(Events.GetEnableEvent(NEventType.RouletteGame));
        // The mark is null until a reply sets it, so this fails for a missing call as well as for
        // false.
        Assert.True(screens.ScoreBoardMark);
        // Only the first four entries are compared; later ones are left open.
        Assert.Equal(
            ["lobby: UpdateNewMarks", "lobby: UpdateEvent", "event check-in: UpdateGui", "event window: UpdateGui"],
            screens.Seen.Take(4)
        );
    }

    /// <summary>
    /// The expected entries are joined by a bar and split again below. A value, where given, is
    /// written to the realm's record before the game's call.
    /// </summary>
    [Theory]
    [InlineData(NEventType.CoinDozer, "coin table: ApplyPendingCoins|coin screen: UpdateGui")]
    [InlineData(NEventType.DiceGame, "event window: UpdateGui", "UserData1 2")]
    [InlineData(NEventType.RouletteGame, "event window: UpdateGui", "UserData1 3")]
    [InlineData(NEventType.Eldorado, "eldorado: Update_Room|eldorado: Update_RoomList")]
    public void An_event_games_reply_keeps_the_realms_record_and_redraws_its_own_screens(NEventType type, string seen, string? value = null)
    {
        OpenEvent(type);
        // Comes after the poll in OpenEvent, so that poll cannot have carried this value to the
        // device.
        if (value is not null)
            Order($"event set {type} {value}");

        // The last arm takes any other type as Eldorado, so a row for a new event needs an arm of
        // its own.
        Play(
            type switch
            {
                NEventType.CoinDozer => Session.Process_EventCoindozer(0, 0, 0, 0, 0),
                NEventType.DiceGame => Session.Process_EventThrowDice(null!),
                NEventType.RouletteGame => Session.Process_EventRoulette(null!),
                _ => Session.Process_EventEldoradoInfo(false),
            }
        );

        Assert.NotNull(Events.GetEnableEvent(type));
        Assert.Equal(seen.Split('|'), screens.Seen);
    }

    [Fact]
    public void With_every_screen_closed_the_replies_change_their_stores_and_show_only_their_notices()
    {
        // From here the recorder gives no screens to the replies, while its stores stay live.
        screens.Open = false;
        Order("mail item 1012");

        Play(Session.Process_AchieveList(bForeTuto: true));
        Play(Session.Process_PostAllRequest(false));
        // The keys are copied into a list of their own, because the take removes posts from the
        // map.
        Play(Session.Process_PostTake([.. Post.m_PostMap.Keys], isExceeding: false, isLetter: false));
        Play(Session.Process_NotifyDisplay());

        Assert.Empty(Post.m_PostMap);
        // These two are written by the recorder's own methods and not through a screen, so they
        // appear even when all screens are closed.
        Assert.Equal(["lobby popups: pushed", "taken: 1 shown"], screens.Seen);
    }

    /// <summary>
    /// Each row names the store to remove; the switch below picks a call whose reply needs that
    /// store.
    /// </summary>
    [Theory]
    [InlineData(nameof(NEventInven))]
    [InlineData(nameof(NCollectionInven))]
    [InlineData(nameof(NShopPackageInven))]
    [InlineData(nameof(NPostInven))]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name(string store)
    {
        Order("mail item 1012");
        // The post must be fetched while its store still exists, and its keys copied, since the
        // last arm claims it after the store is gone.
        Play(Session.Process_PostAllRequest(false));
        var posts = Post.m_PostMap.Keys.ToArray();
        // Takes the recorder off these four interfaces, so the replies do not get their stores
        // through it in this test.
        ReplyTargets.Record<IAchievementTargets>(null);
        ReplyTargets.Record<IAttendanceTargets>(null);
        ReplyTargets.Record<IPostTargets>(null);
        ReplyTargets.Record<IEventTargets>(null);
        // Found by its runtime type name, since the row gives only text; First throws if no such
        // component lives.
        Node.FindAll<Component>().First(component => component.GetType().Name == store).Remove();
        StepFrames();

        Play(
            store switch
            {
                nameof(NEventInven) => Session.Process_NotifyDisplay(),
                nameof(NCollectionInven) => Session.Process_CollectionInfo(),
                nameof(NShopPackageInven) => Session.Process_AttendenceCheckList([5]),
                _ => Session.Process_PostTake(posts, isExceeding: false, isLetter: false),
            }
        );

        // The failure is reported as an error naming the store and does not come out of Play as an
        // exception.
        ExpectError($"The store {store} is missing.");
    }

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded
        : RecordedScreens,
            IAchievementTargets,
            IAttendanceTargets,
            IPostTargets,
            IEventTargets,
            ICoinPusherTargets,
            IEldoradoTargets
    {
        /// <summary>
        /// The stores are the real ones, so tests can check state as well as requests. Each is
        /// looked up on use, and a removed one raises a MissingStoreException with its name.
        /// </summary>
        public NAchieveInven Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);

        public NCollectionInven Collection => ReplyTargets.Required(NCollectionInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public NShopPackageInven Packages => ReplyTargets.Required(NShopPackageInven.sm_Instance);

        public NPostInven Post => ReplyTargets.Required(NPostInven.sm_Instance);

        public NEventInven Events => ReplyTargets.Required(NEventInven.sm_Instance);

        public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

        public NFriendInven Friends => ReplyTargets.Required(NFriendInven.sm_Instance);

        public NGuildInven Guild => ReplyTargets.Required(NGuildInven.sm_Instance);

        public NRoadTrialInven RoadTrial => ReplyTargets.Required(NRoadTrialInven.sm_Instance);

        public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

        public NShopInven Shop => ReplyTargets.Required(NShopInven.sm_Instance);

        /// <summary>
        /// Implemented explicitly because the achievement and Eldorado interfaces both have a
        /// Scene, of different types; the public one below serves Eldorado.
        /// </summary>
        ISceneChange? IAchievementTargets.Scene => Screen<ISceneChange>("scene");

        /// <summary>
        /// The text given to Screen is the prefix of each entry this screen writes, so expected
        /// lists must use the same words.
        /// </summary>
        public IBingoBoard? Bingo => Screen<IBingoBoard>("bingo");

        public IAchieveList? AchieveDialog => Screen<IAchieveList>("achievements");

        public IAchieveList? AchievePopup => Screen<IAchieveList>("achievement popup");

        public ISchoolDialog? School => Screen<ISchoolDialog>("school");

        public ISchoolPopup? SchoolPopup => Screen<ISchoolPopup>("school popup");

        public ICollectionScreen? CollectionScreen => Screen<ICollectionScreen>("collection");

        public IBookChoice? BookChoice => Screen<IBookChoice>("book choice");

        public IEventWindow? EventWindow => Screen<IEventWindow>("event window");

        public ILobbyScreen? LobbyScreen => Screen<ILobbyScreen>("lobby");

        public ILobbyScene? Lobby => Screen<ILobbyScene>("lobby scene");

        public IAttendanceBoard? Board => Screen<IAttendanceBoard>("check-in");

        public IEventAttendanceBoard? EventBoard => Screen<IEventAttendanceBoard>("event check-in");

        public IPackagePage? PackageShop => Screen<IPackagePage>("package shop");

        public IPackagePage? RubyBoard => Screen<IPackagePage>("ruby board");

        public ISevenDayBoard? SevenDayBoard => Screen<ISevenDayBoard>("seven-day board");

        public ILobbyArrival? Arrival => Screen<ILobbyArrival>("lobby arrival");

        public IPostBox? PostBox => Screen<IPostBox>("post box");

        /// <summary>Whether an achievement row's short-cut waits for the post list.</summary>
        public bool ShortCutWaits { get; set; }

        /// <summary>
        /// Null unless a test asks for it, so that other fetches of the post list press no
        /// short-cut.
        /// </summary>
        public IAchieveShortCut? WaitingShortCut => ShortCutWaits ? Screen<IAchieveShortCut>("achievement row") : null;

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        public ICollectionEventBoard? CollectionBoard => Screen<ICollectionEventBoard>("collection event");

        public ICollectionEventRanks? CollectionRanks => Screen<ICollectionEventRanks>("collection ranks");

        public ICoinPusher? Table => Screen<ICoinPusher>("coin table");

        /// <summary>
        /// Explicit, as the coin pusher and Eldorado each want a Screen of their own type and the
        /// name is also that of the recording method.
        /// </summary>
        ICoinPusherScreen? ICoinPusherTargets.Screen => Screen<ICoinPusherScreen>("coin screen");

        public IEldoradoScene? Scene => Screen<IEldoradoScene>("eldorado scene");

        IEldoradoScreen? IEldoradoTargets.Screen => Screen<IEldoradoScreen>("eldorado");

        /// <summary>
        /// Fixed, so reply code sees no Eldorado result on display.
        /// </summary>
        public bool ResultShown => false;

        /// <summary>
        /// Nullable to tell a mark that was never set from one set to false.
        /// </summary>
        public bool? ScoreBoardMark { get; private set; }

        public void ShowResult() => See("eldorado result: shown");

        /// <summary>
        /// Written directly, without asking for a screen, so it is recorded whether or not the
        /// screens are open.
        /// </summary>
        public void PushLobbyPopups() => See("lobby popups: pushed");

        /// <summary>
        /// Explicit because this interface's method takes a key alone; the public Notify below also
        /// accepts arguments but leaves them out of the entry.
        /// </summary>
        void IAchievementTargets.Notify(string textKey) => See($"message {textKey}");

        /// <summary>
        /// Records the number of rewards and the way they were paid, not which rewards they are.
        /// </summary>
        public void ShowRewards(List<NetRewardData> rewards, bool isExceeding, bool byPost) =>
            See($"rewards: {rewards.Count} shown, by post {byPost}");

        public void MarkScoreBoard(bool isNew) => ScoreBoardMark = isNew;

        public void Notice(string textKey) => See($"notice {textKey}");

        public void ExpectPost() => See("post expected");

        public void ToastAchievement(string text) => See($"toast {text}");

        public void OpenGrowthGuide(int page) => See($"growth guide {page}");

        public void QueueSchoolPopup(string key, float delay) => See($"school popup {key}");

        public void ShowTaken(List<NetRewardData> packages, bool isExceeding) => See($"taken: {packages.Count} shown");

        public IClosable? HeroChoice => Screen<IClosable>("hero choice");

        public IClosable? ItemChoice => Screen<IClosable>("item choice");

        /// <summary>
        /// Unlike the public Notice, this one passes the arguments on, so an item's name and count
        /// appear after the key.
        /// </summary>
        void IPostTargets.Notice(string textKey, params object?[] arguments) => See("notice", textKey, arguments);

        public void NoticeText(string text) => See($"notice {text}");

        /// <summary>
        /// Records the gold gained as the difference: from 100 to 250 it writes 150.
        /// </summary>
        public void ShowSale(long oldGold, long newGold, List<NCardInstance> sold) => See($"sale: {sold.Count} for {newGold - oldGold}");

        public void Notify(string textKey, params object?[] arguments) => See($"message {textKey}");

        public void CloseWaitingBox() => See("waiting box: close");
    }
}
