/*
 * Plays cut scenes in front of a battle's wave and checks their text, timing, idle countdown and
 * the animator controllers they borrow. Begin builds the wave from the given steps, opens the
 * battlefield and returns once the director is playing. From there a test steps frames and presses
 * the overlay's buttons, or calls the director directly. Units a test needs must be enlisted
 * before Begin, since it opens the battle.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Tools;
using Quilbrook.Tutorial;
using Quilbrook.User;
using static Quilbrook.Battle.NCutSceneData;

namespace Quilbrook.Tests;

/// <summary>Cut scenes before a wave, in the real battle scene.</summary>
public class CutSceneTests : StageTest
{
    private const string TalkFrame = "bundle/gui/cutscene/NCutTalkFrame";
    private const string SlimeController = "bundle/shape/samples/slime_controller";

    private static NCutSceneDirector Director => NCutSceneDirector.sm_Instance!;
    private static NSceneCutSceneRootGui Overlay => NSceneCutSceneRootGui.sm_Instance!;

    [Fact]
    public void LinesAreTypedWordByWordATapGoesOnAndSkippingStartsTheFight()
    {
        Begin(Line("Once upon a time"), Line("Who goes there?", TalkFrame), Line("Never seen"));
        List<string> shown = [];
        // Note stores the text at every poll, so the stages of typing can be compared afterwards.
        // The finished line ends in a space because each word is typed together with the one after
        // it.
        StepUntil(() => Note(Overlay.m_Text.Text) == "Once upon a time ");
        Assert.Equal(["Once ", "Once upon ", "Once upon a ", "Once upon a time "], shown.Distinct().Except([""]));
        // The step lasts 1 second, yet after 3 it is still step 0 with its text fully visible:
        // m_WaitStep holds it until a tap.
        StepSeconds(3);
        Assert.Equal((0, 1f), (Director.CutStep, Overlay.m_TwAlphaText.Value));

        Overlay.OnClick_Skip();
        Overlay.OnClick_Skip();
        var frame = Node.FindAll<NCutGuiStepGui>().Single();
        // The second line has a frame of its own, so its text appears there while the overlay's
        // own text has faded to 0.
        StepUntil(() => frame.m_Text!.Text == "Who goes there? ");
        Assert.Equal(0, Overlay.m_TwAlphaText.Value);

        Overlay.OnClick_EndCut();
        StepFrames();
        NMessageBoxYesNo.sm_Instance!.OnClick_Yes();
        StepTo(NGameState.NGameState_BattleBegin);
        Assert.True(frame.IsMissing && !Director.IsPlaying());
        // The fight must run at the player's chosen acceleration once the cut scene is over.
        Assert.Equal(NGameOption.sm_Instance!.GameAcceleration(), Clock.Scale);

        string Note(string text)
        {
            shown.Add(text);
            return text;
        }
    }

    [Fact]
    public void TimedStepsRunByThemselvesAndFollowTheirJumps()
    {
        // m_GotoStepId counts from 1 and CutStep from 0. The first step's jump to 3 therefore
        // lands on index 2, and index 1 is never visited.
        Begin(new() { m_Duration = 0.5f, m_GotoStepId = 3 }, new() { m_Duration = 0.5f }, new() { m_Duration = 0.5f });
        HashSet<int> visited = [];

        // The limit of 120 frames keeps a cut scene that never ends from hanging the test.
        for (var frame = 0; frame < 120 && Director.IsPlaying(); frame++, StepFrames())
            visited.Add(Director.CutStep);

        Assert.Equal([0, 2], visited);
        StepTo(NGameState.NGameState_BattleBegin);
    }

    [Fact]
    public void AnIdleCountdownOffersToEndOnceAndATapStartsItAgain()
    {
        Begin(Line("Once upon a time"));
        Overlay.m_SkipTime = 2;
        Overlay.ResetSkipTime();
        StepSeconds(1.5f);
        Assert.Null(NMessageBoxYesNo.sm_Instance);
        StepUntil(() => NMessageBoxYesNo.sm_Instance != null, 1);

        NMessageBoxYesNo.sm_Instance!.OnClick_No();
        // Three seconds is longer than the countdown of 2, so a countdown that had started again
        // by itself would have shown the question.
        StepSeconds(3);
        Assert.Null(NMessageBoxYesNo.sm_Instance);
        Overlay.ResetSkipTime();
        StepUntil(() => NMessageBoxYesNo.sm_Instance != null, 3);
    }

    [Fact]
    public void ABorrowedControllerIsGivenBackOnceOnly()
    {
        var slime = AssetLibrary.Find<Template>(SlimeController)!;
        var actor = Rows.Card(Fighter.Witch);
        Enlist(2, actor);
        var sync = new NCutSync
        {
            m_CardGroup = actor.m_CardGroup,
            m_Mecanim = 1,
            m_MecanimPath = Rows.Path(SlimeController),
        };
        Begin(new NCutStep { m_WaitStep = true, m_CutSyncList = [sync] });
        var unit = Heroes.FindPlayerByCardGroup(actor.m_CardGroup)!;
        // The pattern also requires that the unit has exactly one animator, which the next line
        // relies on.
        StepUntil(() => unit.m_Ai.m_Animators is [{ Controller: var borrowed }] && borrowed == slime);
        var animator = unit.m_Ai.m_Animators[0];

        Director.SkipCutText();
        Assert.NotEqual(slime, animator.Controller);

        // A later cut scene that has nothing to do with the unit leaves it alone.
        animator.Controller = slime;
        // The slime controller was set by hand this time. If the director still remembered the
        // earlier loan, this cut scene would put the old controller back.
        Director.PlayCutScene(new NCutSceneData());
        Assert.Equal(slime, animator.Controller);
    }

    [Fact]
    public void ASyncWaitsForItsUnitWhileItIsNotOnTheField()
    {
        var slime = AssetLibrary.Find<Template>(SlimeController)!;
        var actor = Rows.Card(Fighter.Witch);
        Enlist(2, actor);
        var sync = new NCutSync
        {
            m_CardGroup = actor.m_CardGroup + 500,
            m_Mecanim = 1,
            m_MecanimPath = Rows.Path(SlimeController),
        };
        Begin(new NCutStep { m_WaitStep = true, m_CutSyncList = [sync] });
        var animator = Heroes.FindPlayerByCardGroup(actor.m_CardGroup)!.m_Ai.m_Animators[0];
        StepFrames(3);
        Assert.NotEqual(slime, animator.Controller);

        // The unit answers to the sync's card group from now on, as one that has just come onto the field would.
        actor.m_CardGroup = sync.m_CardGroup;
        StepUntil(() => animator.Controller == slime);
        Director.SkipCutText();
        Assert.NotEqual(slime, animator.Controller);
    }

    /// <summary>
    /// Without a gui the path id is 0, and the line is shown in the overlay's own text. The step
    /// waits for a tap even after its duration.
    /// </summary>
    private NCutStep Line(string text, string? gui = null) =>
        new()
        {
            m_WaitStep = true,
            m_Duration = 1,
            m_CutGuiPath = gui is null ? 0 : Rows.Path(gui),
            m_CutTextList = [new() { m_Text = text, m_Duration = 1 }],
        };

    /// <summary>
    /// The row's index links the cut scene to the wave, and m_ShowStory is switched on beforehand.
    /// Both must be in place before the battlefield opens.
    /// </summary>
    private void Begin(params NCutStep[] steps)
    {
        Enlist(1);
        Attempt.TryGameData.m_ShowStory = true;
        AddWave([Monster()]).m_WaveCutSceneDataId = Rows.Add(new NCutSceneData { m_Index = 1, m_CutStepList = [.. steps] }).m_Index;
        OpenBattlefield();
        StepUntil(Director.IsPlaying);
    }
}
