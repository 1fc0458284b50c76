/*
 * Runs result codes through WebResultCodeHandler, and lost connections and trips to the title
 * through the session, then compares what reached the player with lists of written lines. The
 * constructor registers two recorders with ReplyTargets, so calls meant for a box, a scene or the
 * title screen are noted in Seen. Most tests set the stage, execute a code and read Seen. Those
 * about a button then invoke boxes.Button, which holds the action that the latest box was given.
 * Order matters there: a later box replaces Button, and Seen keeps the box's own line until it is
 * cleared.
 */
using Quilbrook.App;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Tests.User;
using Quilbrook.User;

namespace Quilbrook.Tests.Net;

/// <summary>
/// A refused request's result code, reaching recorded boxes: what the player is told, where its button leads, whether the
/// session ends, and what it changes in the stores; a store that is gone is an error with its name.
/// </summary>
public sealed class ResultCodeReplyTests : PlayerTest
{
    /// <summary>
    /// Holds spaces, so Shown passes it through as it stands and looks up no key for it.
    /// </summary>
    private const string BundleText = "New bundle was release.\nPlease restart to download again.";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so both recorders start with
    /// nothing seen.
    /// </summary>
    private readonly RecordedResultCodeBoxes boxes = new();
    private readonly RecordedUserScreens screens = new();

    /// <summary>
    /// The lobby is the stage for tests that set none. It decides some outcomes: code 200301 leads
    /// to GoToLogo from here but to QuitApplication from the title.
    /// </summary>
    public ResultCodeReplyTests()
    {
        ReplyTargets.Record<IResultCodeTargets>(boxes);
        ReplyTargets.Record<IUserTargets>(screens);
        Session.CurrentStage = NSceneStage.SceneStage_Lobby;
    }

    /// <summary>A text of "#" is the code's own numbered text; one with a space stands as it is; any other is a key.</summary>
    [Theory]
    [InlineData(2, "box", "Message_System_Failed_Req_Packet", null, false)]
    [InlineData(5, "box", "ERROR_WRONG_ASEKEY", "GoToLogo", true)]
    [InlineData(200001, "box", "ERROR_CLIENT_VERSION", "GoToLogo", true)]
    [InlineData(100006, "box", "ERROR_SESSION_KEY_EXPIRE", "GoToLogo", true)]
    [InlineData(301106, "box", "ERROR_SESSION_KEY_EXPIRE", "GoToLogo", true)]
    [InlineData(200003, "box", BundleText, "ForceAppQuit", true)]
    [InlineData(200402, null, null, null, false)]
    [InlineData(210020, "question", "#", "GoToItemInven", false)]
    [InlineData(210021, "question", "#", "GoToCardInven", false)]
    [InlineData(410102, "box", "ERROR_PVP_INFO_SEASON_ID", null, false)]
    [InlineData(440101, "box", "ERROR_GUILD_SEQ", "UpdateGuildMyInfo", false)]
    [InlineData(441201, "box", "ERROR_GUILD_SEQ", "UpdateGuildMyInfo", false)]
    [InlineData(440106, "box", "ERROR_GUILD_TARGET_NOT_MEMBER", "UpdateGuildMyInfo", false)]
    [InlineData(440803, "box", "ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ", "UpdateGuildMyInfo", false)]
    [InlineData(441301, "box", "ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ", "UpdateGuildMyInfo", false)]
    [InlineData(440151, "box", "ERROR_GUILD_WAR_GAME_STATE", "Error_GUILD_WAR_GAME_STATE", false)]
    [InlineData(440802, "notice", "ERROR_GUILD_CREATE_DUPLICATE_GUILD_NAME", null, false)]
    [InlineData(441403, "box", "ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL", "UpdateGuildJoinReqRecvList", false)]
    [InlineData(210001, "box", "#", "ToLobbyInGameError", false)]
    [InlineData(12345, "box", "#", "ToLobbyInGameError", false)]
    public void A_code_tells_the_player_its_text_and_leads_where_its_button_goes(
        int code,
        string? kind,
        string? text,
        string? then,
        bool endsSession
    )
    {
        // Read before the handler runs, since a code that ends the session replaces the key and
        // there would be nothing left to compare with.
        var key = Session.SessoinKey;

        WebResultCodeHandler.Execute((WebResultCode)code);

        // A null kind expects no line at all, as for 200402, which passes without a word to the
        // player.
        string[] told = kind is null ? [] : [RecordedResultCodeBoxes.Write(kind, Shown(code, text!), then)];
        Assert.Equal(told, boxes.Seen);
        Assert.Equal(endsSession ? "" : key, Session.SessoinKey);
    }

    /// <summary>
    /// Both codes are tried on each side of the lobby: title and patch come before it and quit,
    /// lobby and battle go back to the logo.
    /// </summary>
    [Theory]
    [InlineData(NSceneStage.SceneStage_Title, 200301, "QuitApplication")]
    [InlineData(NSceneStage.SceneStage_Lobby, 200301, "GoToLogo")]
    [InlineData(NSceneStage.SceneStage_Patch, 200302, "QuitApplication")]
    [InlineData(NSceneStage.SceneStage_Game, 200302, "GoToLogo")]
    public void A_rejected_session_key_restarts_at_the_logo_once_in_the_lobby_and_quits_before(NSceneStage stage, int code, string then)
    {
        Session.CurrentStage = stage;

        WebResultCodeHandler.Execute((WebResultCode)code);

        // The code's own name is the key here, shown without its number, unlike the "#" texts.
        Assert.Equal([RecordedResultCodeBoxes.Write("box", Shown(code, ((WebResultCode)code).ToString()), then)], boxes.Seen);
        Assert.Equal("", Session.SessoinKey);
    }

    /// <summary>
    /// A null sent expects the button to do nothing visible. That covers a scene that is not open,
    /// and code 210001 in the lobby, where the player already is at the place the button leads to.
    /// </summary>
    [Theory]
    [InlineData(NSceneStage.SceneStage_Game, 210001, true, "battle: ChangeSceneNotify SceneStage_Lobby")]
    [InlineData(NSceneStage.SceneStage_Game, 210001, false, null)]
    [InlineData(NSceneStage.SceneStage_Lobby, 210001, true, null)]
    [InlineData(NSceneStage.SceneStage_Game, 440151, true, "battle: ChangeSceneNotify SceneStage_Guild")]
    [InlineData(NSceneStage.SceneStage_Lobby, 210020, true, "scene: ChangeSceneNotify SceneStage_Item")]
    [InlineData(NSceneStage.SceneStage_Lobby, 210021, true, "scene: ChangeSceneNotify SceneStage_Hero")]
    [InlineData(NSceneStage.SceneStage_Lobby, 210021, false, null)]
    public void A_boxs_button_sends_the_player_on_from_the_scene_that_is_there(NSceneStage stage, int code, bool open, string? sent)
    {
        Session.CurrentStage = stage;
        WebResultCodeHandler.Execute((WebResultCode)code);
        // Executing the code has already recorded its box. Clearing leaves only what the button
        // does, and Open is set after the box is up, so the press has to look for the scene at
        // that moment.
        boxes.Seen.Clear();
        boxes.Open = open;

        // Each code in the rows gives its box an action. A row for a code without one, such as
        // 410102, would fail here on null.
        boxes.Button!();

        Assert.Equal(sent is null ? [] : [sent], boxes.Seen);
    }

    [Fact]
    public void The_way_to_the_title_binds_the_session_for_it_and_has_the_scene_that_is_there_load_it()
    {
        // The first call finds an open scene and the second finds none. The single recorded line
        // shows that the second call passes over the missing scene without failing.
        Session.GotoTitle();
        boxes.Open = false;
        Session.GotoTitle();

        Assert.Equal(NSceneStage.SceneStage_Title, Session.ToSceneStage);
        Assert.Equal(["scene: LoadToSceneStage"], boxes.Seen);
    }

    /// <summary>
    /// With debug_packet_box on, the raw error text gets a box of its own ahead of the network box;
    /// the order of the two lines is checked as well.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "box Error: timed out" })]
    public void A_lost_connection_asks_to_check_the_network_and_its_button_leads_on_from_the_loss(bool debugBoxes, string[] first)
    {
        Session.debug_packet_box = debugBoxes;

        Session.OnNotify_ConnectLost(nameof(WebPacket.ItemListAll), "timed out");

        Assert.Equal([.. first, "network trouble then ProcConnectLost"], boxes.Seen);
    }

    /// <summary>
    /// The button calls ExitBattle and nothing else: the recorder only notes the exit, so a lobby
    /// load started by the button itself would show up as a second line.
    /// </summary>
    [Fact]
    public void A_heartbeat_lost_in_a_battle_ends_the_battle_before_the_lobby_is_loaded()
    {
        Session.CurrentStage = NSceneStage.SceneStage_Game;
        Session.OnNotify_ConnectLost(nameof(WebPacket.HeartBeat), "timed out");
        boxes.Seen.Clear();

        boxes.Button!();

        Assert.Equal(["battle: exit"], boxes.Seen);
    }

    /// <summary>
    /// Three codes give three answers but two boxes, because OK is counted and shows nothing. The
    /// two refusals differ in caption: the friend code uses the common notice label, the nickname
    /// code a caption of its own.
    /// </summary>
    [Fact]
    public void Every_answer_ends_the_adventure_starts_wait_and_an_everyday_refusal_is_told_under_its_caption_without_its_number()
    {
        WebResultCodeHandler.Execute(WebResultCode.OK);
        WebResultCodeHandler.Execute(WebResultCode.ERROR_FRIEND_NOT_FOUND_REDIS);
        WebResultCodeHandler.Execute(WebResultCode.ERROR_NICK_REDIS_REGIST);

        Assert.Equal(3, boxes.Answers);
        Assert.Equal(
            [
                $"box {NUtil.Localize("Label_Common_Notify")}: {NUtil.Localize("ERROR_FRIEND_NOT_FOUND_REDIS")}",
                $"box {NUtil.Localize("Message_Main_IDChkErr_Name")}: {NUtil.Localize("ERROR_NICK_REDIS_REGIST")}",
            ],
            boxes.Seen
        );
    }

    [Fact]
    public void The_codes_that_change_a_store_change_it_and_tell_the_player_only_what_their_rule_says()
    {
        // The platform and the season flag start at values other than those the codes leave
        // behind, so the checks below can tell a change from a default.
        NPlatformLoginManager.PlatformType = PlatformCode.Guest;
        var league = NChallengeInven.sm_Instance!;
        league.m_PvpInfo.m_SeasonJoin = true;
        var invasion = NInvadeInven.sm_Instance!;

        // None of these three shows a box. The third stays silent because no revenge target is set
        // yet.
        WebResultCodeHandler.Execute(WebResultCode.ERROR_BIRTHDAY_REWARD);
        WebResultCodeHandler.Execute(WebResultCode.ERROR_PVP_START_SEASON_JOIN);
        WebResultCodeHandler.Execute(WebResultCode.ERROR_INVADE_TARGET_SEASON_NOT_JOIN);
        Assert.Empty(boxes.Seen);
        // With a target present, the same code now puts that target's nickname into its text and
        // shows a box.
        invasion.m_NetRevenge = new NetInvadeHistory { target_nick_name = "Rook" };
        WebResultCodeHandler.Execute(WebResultCode.ERROR_INVADE_TARGET_SEASON_NOT_JOIN);
        WebResultCodeHandler.Execute(WebResultCode.ERROR_PLATFORM_ACCESS_TOKEN);

        Assert.True(User.m_IsGetBirthdayReward);
        Assert.False(league.m_PvpInfo.m_SeasonJoin);
        Assert.Equal(PlatformCode.None, NPlatformLoginManager.PlatformType);
        Assert.Equal(
            [
                RecordedResultCodeBoxes.Write("box", NUtil.Localize("ERROR_INVADE_TARGET_SEASON_NOT_JOIN", "Rook"), "ToLobbyInGameError"),
                RecordedResultCodeBoxes.Write("box", NUtil.Localize("ERROR_PLATFORM_ACCESS_TOKEN"), null),
            ],
            boxes.Seen
        );
        // Forgetting the platform also has the open title redraw its sign-in button, which goes to
        // the other recorder.
        Assert.Equal(["title: UpdateAuthLoginBtn"], screens.Seen);
    }

    /// <summary>
    /// The box is still shown once while the title gets no call, so a closed title must not stop
    /// the rest of the rule.
    /// </summary>
    [Fact]
    public void The_title_closed_is_passed_over_when_the_platforms_sign_in_is_forgotten()
    {
        screens.Open = false;

        WebResultCodeHandler.Execute(WebResultCode.ERROR_PLATFORM_ACCESS_TOKEN);

        Assert.Equal((1, 0), (boxes.Seen.Count, screens.Seen.Count));
    }

    /// <summary>
    /// The missing store surfaces as an error carrying its name, and the player's box is skipped,
    /// so both are checked.
    /// </summary>
    [Fact]
    public void A_code_whose_store_is_gone_tells_nothing_and_fails_with_the_stores_name()
    {
        NChallengeInven.sm_Instance!.Remove();
        StepFrames();

        WebResultCodeHandler.Execute(WebResultCode.ERROR_PVP_START_SEASON_JOIN);

        Assert.Empty(boxes.Seen);
        ExpectError("The store NChallengeInven is missing.");
    }

    [Fact]
    public void A_rejected_cookie_is_told_over_the_codes_own_box_and_its_button_has_the_application_set_the_cookie_again()
    {
        // A cookie that differs from the server's makes the echo come back refused with 200305.
        // Two boxes follow, the code's own and then the sync box, so Button holds RequestSeed and
        // pressing it adds the "seed" line.
        NApplication.m_Cookie = "another game's";

        Play(Session.Process_Echo(1));
        boxes.Button!();

        Assert.Equal(
            [
                RecordedResultCodeBoxes.Write("box", Shown(200305, "#"), "ToLobbyInGameError"),
                RecordedResultCodeBoxes.Write("box", NUtil.Localize("Message_Server_SyncErr"), "RequestSeed"),
                "seed",
            ],
            boxes.Seen
        );
    }

    /// <summary>
    /// Builds the expected text. For 210001, "#" gives the localized name of the code, a line break
    /// and "(210001)". The "#" arm has to stand before the last one, which would look it up as a
    /// key. A code without a name, such as 12345, has its digits as its name, which is how enum
    /// values convert to text.
    /// </summary>
    private static string Shown(int code, string text) =>
        text switch
        {
            "#" => $"{NUtil.Localize(((WebResultCode)code).ToString())}\r\n({code})",
            _ when text.Contains(' ') => text,
            _ => NUtil.Localize(text),
        };

    /// <summary>The boxes and notices of a refused request, written down with the method that each box's button calls.</summary>
    private sealed class RecordedResultCodeBoxes : RecordedScreens, IResultCodeTargets
    {
        /// <summary>
        /// For example, kind "box", text "Hi" and then "GoToLogo" give "box Hi then GoToLogo"; with
        /// a null then the line stops after the text.
        /// </summary>
        public static string Write(string kind, string text, string? then) =>
            then is null ? $"{kind} {text}" : $"{kind} {text} then {then}";

        /// <summary>What the button of the last box runs.</summary>
        public Action? Button { get; private set; }

        /// <summary>
        /// Counts the handler's report that an answer came in, which it makes for OK as well as for
        /// refusals.
        /// </summary>
        public int Answers { get; private set; }

        /// <summary>
        /// Null while Open is false, so callers have to allow for a missing scene. The name passed
        /// here becomes the prefix of the scene's lines, as in "scene: LoadToSceneStage".
        /// </summary>
        public ISceneChange? Scene => Screen<ISceneChange>("scene");

        public ISceneChange? Battle => Screen<ISceneChange>("battle");

        public void Answered() => Answers++;

        public void ExitBattle() => See("battle: exit");

        /// <summary>
        /// Button is assigned inside the argument, so a box without an action also resets it to
        /// null. The line takes the method's name from the delegate, so the code under test has to
        /// pass a named method for the expected names to match.
        /// </summary>
        public void Tell(string text, Action? closed = null) => See(Write("box", text, (Button = closed)?.Method.Name));

        /// <summary>
        /// Leaves Button alone, so after this box it still holds the action of an earlier one.
        /// </summary>
        public void TellUnder(string caption, string text) => See($"box {caption}: {text}");

        /// <summary>
        /// Without an action the line still ends in "then ", since it is not built by Write.
        /// </summary>
        public void TellNetworkTrouble(Action? closed = null) => See($"network trouble then {(Button = closed)?.Method.Name}");

        public void Ask(string question, Action yes) => See(Write("question", question, (Button = yes).Method.Name));

        public void Notice(string text) => See(Write("notice", text, null));

        public void QuitApplication() => See("quit");

        public void RequestSeed() => See("seed");
    }
}
