/*
 * Sends tutorial requests through Session and checks the account's state beside the ordered list
 * of calls that the replies make on the screens. Recorded takes the place of the lesson, reward,
 * lobby and top menu and writes each call to Seen, while User and Stage still lead to the live
 * stores. The constructor registers it before a test plays a request. Tests reset the tutorial
 * states they compare, so that a change can be told from what the account held before.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Tutorial;

/// <summary>
/// The tutorial's replies, as the realm answers them, reaching a recorded lesson, its reward and the lobby: what each changes
/// in the account, which of them it asks to change; that a lesson no longer playing is passed over; and that a missing store
/// is an error.
/// </summary>
public sealed class TutorialReplyTests : PlayerTest
{
    private const int Lesson = 35;

    private readonly Recorded screens = new();

    /// <summary>
    /// The test framework makes a new instance of this class for each test, so every test starts
    /// with a fresh recorder.
    /// </summary>
    public TutorialReplyTests() => ReplyTargets.Record<ITutorialTargets>(screens);

    private static NTutorialState StateOf(int index) => User.GetTutorialInfo(index).TutorialState;

    [Fact]
    public void A_start_hands_its_key_to_the_lesson_and_the_clear_reads_it_keeps_the_result_and_closes_the_reward()
    {
        User.GetTutorialInfo(Lesson).TutorialState = NTutorialState.None;

        Play(Session.Process_TutorialStart(Lesson));
        Assert.Equal(NTutorialState.TutorialStart, StateOf(Lesson));
        // The property Key is read rather than m_TutoGameKey, whose getter would add a line to
        // Seen and upset the list compared below.
        Assert.NotEmpty(screens.Key!);

        Play(Session.Process_TutorialClear(Lesson));

        // The states are flags: the clear adds its own and keeps that of the start.
        Assert.Equal(NTutorialState.TutorialStart | NTutorialState.TutorialClear, StateOf(Lesson));
        Assert.NotNull(NStageInstance.sm_Instance!.ResultGameData.baseInfo);
        // The order matters. The first entry comes from the start; the clear then asks for the key
        // and the play time before it closes the reward and redraws the menu.
        Assert.Equal(["lesson: key", "lesson: key asked", "lesson: play time asked", "reward: cleared", "top menu: redraw"], screens.Seen);
    }

    [Fact]
    public void A_skip_clears_each_lesson_ends_the_one_playing_and_says_so()
    {
        User.GetTutorialInfo(35).TutorialState = User.GetTutorialInfo(37).TutorialState = NTutorialState.None;

        Play(Session.Process_TutorialSkip([35, 37]));

        Assert.All([35, 37], index => Assert.Equal(NTutorialState.TutorialStart | NTutorialState.TutorialClear, StateOf(index)));
        // Two lessons are skipped, but the one playing is ended once and a single notice is given.
        Assert.Equal(["lesson: finish forced", "notice TUTO_SKIP"], screens.Seen);
    }

    [Fact]
    public void A_skip_in_the_lobby_starts_the_next_lesson_of_the_chain_where_the_lobby_leads_to_it()
    {
        // The stage must be the lobby for the next lesson to be started; the skip test above sets
        // no stage and expects no such call.
        Session.m_SceneStage = NSceneStage.SceneStage_Lobby;
        User.m_Tutolist = [];

        Play(Session.Process_TutorialSkip([9000]));

        Assert.Equal(["lesson: finish forced", "lesson: play 1 from 2", "notice TUTO_SKIP"], screens.Seen);
    }

    [Theory]
    [InlineData(true, "lobby: made again")]
    [InlineData(false, null)]
    public void The_list_fills_the_account_and_makes_the_lobby_again_where_it_is_open(bool open, string? seen)
    {
        screens.Open = open;
        // Emptying the list first proves that the entries found below came from the reply.
        User.m_Tutolist = [];

        Play(Session.Process_TutorialList());

        Assert.NotEmpty(User.m_Tutolist!);
        Assert.Equal(seen is null ? [] : [seen], screens.Seen);
    }

    [Fact]
    public void With_no_lesson_playing_a_start_and_a_clear_change_the_account_alone()
    {
        // With the screens closed, the reply finds no lesson to hand its key to, yet the account
        // must still go through both states.
        screens.Open = false;
        User.GetTutorialInfo(Lesson).TutorialState = NTutorialState.None;

        Play(Session.Process_TutorialStart(Lesson));
        Play(Session.Process_TutorialClear(Lesson));

        Assert.Equal(NTutorialState.TutorialStart | NTutorialState.TutorialClear, StateOf(Lesson));
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_clear_whose_attempt_is_gone_fails_with_the_stores_name()
    {
        // The recorder is taken away so that the reply meets the live targets, where the missing
        // store is reported.
        ReplyTargets.Record<ITutorialTargets>(null);
        NStageInstance.sm_Instance!.Remove();
        // The removal is given a frame to take effect before the reply looks for the store.
        StepFrames();

        Play(Session.Process_TutorialClear(Lesson));

        ExpectError("The store NStageInstance is missing.");
    }

    /// <summary>The live stores, and a lesson, its reward, the lobby and the top menu that write down what they are asked.</summary>
    private sealed class Recorded : RecordedScreens, ITutorialTargets, ITutorialPlayer, ITutorialReward, ILobbyScene, ITopMenu
    {
        public string? Key { get; private set; }

        /// <summary>
        /// The stores are looked up on each access and must exist, while the screens below go
        /// through IfOpen and may be absent.
        /// </summary>
        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public IStageStanding Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

        public ITutorialPlayer? Player => IfOpen<ITutorialPlayer>();

        public ITutorialReward? Reward => IfOpen<ITutorialReward>();

        public ILobbyScene? Lobby => IfOpen<ILobbyScene>();

        public ITopMenu? TopMenu => IfOpen<ITopMenu>();

        /// <summary>
        /// Both directions are recorded, so a test can tell the start, which writes the key, from
        /// the clear, which reads it.
        /// </summary>
        public string? m_TutoGameKey
        {
            get
            {
                See("lesson: key asked");
                return Key;
            }
            set
            {
                See("lesson: key");
                Key = value;
            }
        }

        public void Notice(string textKey) => See($"notice {textKey}");

        public void PlayLesson(int tutorial, int step) => See($"lesson: play {tutorial} from {step}");

        /// <summary>
        /// A fixed time keeps the clear's request the same on every run.
        /// </summary>
        public TimeSpan GetTutoPlayTime()
        {
            See("lesson: play time asked");
            return TimeSpan.FromSeconds(3);
        }

        public void FinishTutorial(bool force) => See(force ? "lesson: finish forced" : "lesson: finish");

        public void OnRecvTutorialClear() => See("reward: cleared");

        public void InitLobby() => See("lobby: made again");

        public void UpdatePanelTopMenu() => See("top menu: redraw");
    }
}
