/*
 * Checks the gate that a stage must pass before it starts: a deck that is set, consent to a guest
 * hero and enough crystals. The constructor builds the interface in which the dialogs appear.
 * Check runs the gate as a coroutine and counts in starts how often it opens, and Answer presses a
 * dialog's button by its localized text. The last two tests send real start requests and read the
 * outcome from the user's last adventure stage.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Battle;

public sealed class StartCheckTests : StageTest
{
    private int starts;

    public StartCheckTests()
    {
        new Node(NManagerBase.UiCameraName).Add<GuiRoot>();
        new Node("Scene").Add<NManagerBase>();
        StepFrames();
    }

    [Fact]
    public void AnEmptyDeckIsRefusedAndEndsRepeatPlay()
    {
        var repeat = NRepeatGameInven.sm_Instance!;
        repeat.SetRepeatGame(NGameMode.Adventure);
        repeat.AddStopOption(NRepeatGameInven.StopOption.RepeatCount, 2);

        Check();
        Assert.Contains(NUtil.Localize("NeedToSetDeck"), Texts());
        Answer("Label_Common_Ok");

        Assert.Equal((0, false), (starts, repeat.IsRepeatGame(NGameMode.Adventure)));
    }

    /// <summary>
    /// After Yes the answered start opens the gate and the second check opens it unasked, which
    /// makes 2. After No the second check is left waiting and nothing starts.
    /// </summary>
    [Theory]
    [InlineData("Label_Common_Yes", 2)]
    [InlineData("Label_Common_No", 0)]
    public void AGuestThatThePlayerHasAcceptedIsNeverAskedAboutAgain(string answer, int expectedStarts)
    {
        Stage.m_OverrideDeck0 = new() { m_CardIndex = Enlist(1).m_CardIndex };

        Check();
        Assert.Equal(0, starts);
        Answer(answer);
        Check();

        Assert.Equal(expectedStarts, starts);
    }

    [Fact]
    public void ASecondStartReplacesOneThatStillWaits()
    {
        Enlist(1);
        var user = NUserInstance.sm_Instance!;
        // The guest is the same card as an enlisted hero, which makes the first start stop and
        // ask.
        Stage.m_OverrideDeck0 = new() { m_CardIndex = Enlist(2).m_CardIndex };
        Attempt.SendStartAdventureGame();
        StepFrames(3);

        // The first start is waiting for its answer. The second, for a stage without guests, opens the gate.
        Attempt.TryGameData.TryStageData = new() { m_StageIndex = 42, m_GameMode = NGameMode.Event };
        Attempt.SendStartEventGame();
        StepFrames(5);

        // An adventure that starts notes its stage.
        Assert.NotEqual(42, user.LastAdvStage);
    }

    /// <summary>
    /// The player has 5 crystals, so a cost of exactly 5 is still paid and 6 is refused.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void AnAdventureStartsOnlyWithEnoughCrystals(int cost, bool isStarted)
    {
        Enlist(1);
        NUserInstance.sm_Instance!.Crystal = 5;
        (Stage.m_StageIndex, Stage.m_NeedCrystal) = (42, cost);

        Attempt.SendStartAdventureGame();
        StepFrames(3);

        Assert.Equal(isStarted, NUserInstance.sm_Instance.LastAdvStage == Stage.m_StageIndex);
        if (!isStarted)
            ExpectError("10401");
    }

    private void Check()
    {
        Attempt.StartRoutine(
            Attempt.CheckGameStart(
                Stage,
                NGameMode.Adventure,
                TroopType.Troop_Base,
                NTroopsNo.TroopsNo_1,
                null,
                false,
                new(Attempt, () => starts++)
            )
        );
        StepFrames(3);
    }

    private static IEnumerable<string> Texts() => Node.FindAll<Label>().Select(label => label.Text);

    private static void Answer(string buttonText)
    {
        // The text sits on a label inside the button, so the click goes to the enclosing Button.
        // If no label matches, Last throws and the test fails.
        Node.FindAll<Label>().Last(label => label.Text == NUtil.Localize(buttonText)).Node.GetInParent<Button>()!.OnClick.Raise();
        // The waiting coroutine needs time to receive the answer and go on.
        StepSeconds(1);
    }
}
