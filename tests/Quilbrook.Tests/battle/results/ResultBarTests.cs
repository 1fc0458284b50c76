/*
 * Checks what a player can do once a battle is over: the result's buttons, the countdown of a
 * repeat run, leaving by the pause dialog, and the game-over, ready and leader panels. Most cases
 * set the stage's mode with Fought, start a run with Repeat if they need one, and then open the
 * bar through ShowBar. The order matters, since Repeat starts the run for the mode in force and
 * the bar is built from the state it finds. Delays are checked by stepping the clock just short of
 * them and just past them.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Battle;

public sealed class ResultBarTests : ResultTest
{
    [Theory]
    [InlineData(NGameMode.Adventure, true, "Lobby, World Map, Replay, Next Stage")]
    [InlineData(NGameMode.Adventure, false, "Lobby, World Map, Replay, Grow Stronger")]
    [InlineData(NGameMode.CrystalDungeon, true, "Lobby, World Map")]
    [InlineData(NGameMode.Infinity, true, "Lobby, Exit, Next Floor")]
    [InlineData(NGameMode.Challenge, true, "Lobby, League, Visit, Replay")]
    [InlineData(NGameMode.PvPFriend, false, "Lobby, Visit, Grow Stronger")]
    [InlineData(NGameMode.Raid, true, "Lobby, Raids")]
    [InlineData(NGameMode.Story, true, "Stories")]
    [InlineData(NGameMode.Invade, true, "Lobby, Exit")]
    [InlineData(NGameMode.Event, true, "Lobby, Exit")]
    [InlineData(NGameMode.RoadTrial, false, "Lobby, Road of Trials, Grow Stronger")]
    [InlineData(NGameMode.RoadTrial, true, "Lobby, Road of Trials, Next Stage", true)]
    public void TheButtonsFollowTheModeAndTheOutcome(NGameMode mode, bool won, string buttons, bool gateAhead = false)
    {
        Fought(mode);
        Result.m_Success = won;
        // The component must exist before ShowBar builds the buttons. With it, a won road trial
        // offers Next Stage.
        if (gateAhead)
            new Node("Trial").Add<NRoadTrialInven>().m_RoadTrialInfo = new() { stageClearIndex = 0 };

        Assert.Equal(buttons, string.Join(", ", ShowBar().m_ButtonContainer.GetAllInChildren<Label>().Select(label => label.Text)));
    }

    [Theory]
    // A locked upper tower leaves Next to the floors below its cut: the tenth floor, or the fifth of the dragon's below six.
    [InlineData(NGameMode.Infinity, NPolicyLockContent.InfiTower_Excess_10, 9, "Lobby, Exit, Next Floor")]
    [InlineData(NGameMode.Infinity, NPolicyLockContent.InfiTower_Excess_10, 10, "Lobby, Exit")]
    [InlineData(NGameMode.Dragon, NPolicyLockContent.DragonTower_Over_6, 4, "Lobby, Exit, Next Floor")]
    [InlineData(NGameMode.Dragon, NPolicyLockContent.DragonTower_Over_6, 5, "Lobby, Exit")]
    [InlineData(NGameMode.Dragon, NPolicyLockContent.DragonTower_Excess_10, 9, "Lobby, Exit, Next Floor")]
    [InlineData(NGameMode.Dragon, NPolicyLockContent.DragonTower_Excess_10, 10, "Lobby, Exit")]
    public void ALockedUpperTowerEndsNextAtItsCut(NGameMode mode, NPolicyLockContent cut, int slot, string buttons)
    {
        // Fought comes first because it puts in place the stage row that is read on the next line.
        Fought(mode);
        var row = Attempt.TryGameData.TryStageData!;
        var policy = Tables.m_PolicyData!;
        var locked = new NPolicyData.NLockContent { content = cut, platform = NPlatform.Android };
        var before = row.m_Slot;
        (row.m_Slot, Result.m_Success) = (slot, true);
        // The row and the policy belong to the data tables, which are reached through a static
        // instance, so the finally block puts both back even when the assertion fails.
        policy.m_LockContent.Add(locked);
        try
        {
            Assert.Equal(buttons, string.Join(", ", ShowBar().m_ButtonContainer.GetAllInChildren<Label>().Select(label => label.Text)));
        }
        finally
        {
            row.m_Slot = before;
            policy.m_LockContent.Remove(locked);
        }
    }

    [Fact]
    public void AfterTheLastStageNextSaysThatTheRoadEnds()
    {
        // The first index with no stage after it. Stage 1 exists, so the index found is a stage
        // itself; First throws if there is no gap within the range.
        var last = Enumerable.Range(1, 1000).First(index => Tables.FindStageData(index + 1) is null);
        Fought(NGameMode.Adventure, last);

        ShowBar().OnClick_NextStage();
        StepFrames();

        Assert.Contains(NUtil.Localize("Message_Adventure_0004"), Texts);
    }

    [Theory]
    [InlineData(NGameMode.Adventure, 9999, "Message_EndlessBattle_StopOption_Crystal")]
    [InlineData(NGameMode.Adventure, 5, "Message_EndlessBattle_StopOption_Gold")]
    [InlineData(NGameMode.Babel, 5, "EndlessBattle_StopOption_EnterCount")]
    [InlineData(NGameMode.Event_AdvCollect, 5, "Message_EndlessBattle_StopOption_Event")]
    public void ARunThatCannotGoOnStopsWithTheReasonAndThenSumsUp(NGameMode mode, int crystalCost, string reason)
    {
        Fought(mode);
        // Two of five battles are played, so the count is not what ends the run; the reason must
        // come from the costs or the mode.
        Repeat(battles: 5, played: 2);
        // Gold is 0 in every case, yet a crystal cost of 9999 gives the crystal reason, so that
        // shortage is reported ahead of the gold. At a cost of 5 the gold is what stops an
        // adventure.
        User.Gold = 0;
        NStageInstance.Stage!.m_NeedCrystal = crystalCost;

        ShowBar();
        StepSeconds(3.1f);

        // The message has two lines: the battles played, here 2, and then the reason.
        Assert.Contains($"{NUtil.Localize("Message_EndlessBattle_RepeatCount", 2)}\n{NUtil.Localize(reason)}", Texts);
        Assert.False(Run.IsRepeatGame(mode));
        // The summary of the run opens once this message is closed.
        NOkMessageBox.sm_Instance!.OnClick_Close();
        Assert.NotNull(NPanelRepeatRewardGui.sm_Instance);
    }

    [Fact]
    public void AChallengeRunThatHasReachedItsCountSaysSo()
    {
        Fought(NGameMode.Challenge);
        Repeat(battles: 2, played: 2);
        // The expected text is taken while the run still stands, before the bar opens. With 2 of 2
        // battles played the count is reached.
        Run.IsRepeatDoneMessage(NGameMode.Challenge, out var reason);

        ShowBar();
        StepSeconds(3.1f);

        Assert.Contains(reason, Texts);
    }

    /// <summary>
    /// Open has already stepped two frames when ShowBar returns, and these add to the seconds
    /// given. The margin of 0.1 s on either side of 3 s leaves room for them.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void TheRepeatCountdownComesThreeSecondsAfterTheBar(float seconds, bool shown)
    {
        Repeat(battles: 5, played: 2);
        var popup = ShowBar().m_ContinueGui!;

        StepSeconds(seconds);

        Assert.Equal(shown, popup.Node.Active);
    }

    [Theory]
    // Seconds after the bar, whose countdown comes at 3 s: 3 through its half-second wait, then one digit a second.
    [InlineData(3.4f, "3")]
    [InlineData(3.6f, "2")]
    [InlineData(4.4f, "2")]
    [InlineData(4.6f, "1")]
    [InlineData(5.6f, "0")]
    public void TheCountdownShowsThreeThroughItsWaitThenOneDigitASecond(float seconds, string shown)
    {
        Repeat(battles: 5, played: 2);
        var popup = ShowBar().m_ContinueGui!;

        // The digit changes at 3.5, 4.5 and 5.5 s after the bar: 3 + 0.5 for the wait, then one
        // second for each further digit. The cases lie 0.1 s to either side of a change, to keep
        // clear of the frames that Open steps.
        StepSeconds(seconds);

        Assert.Equal(shown, popup.m_RepeatCounter.Text);
    }

    [Fact]
    public void TheCountdownCanBeHeldAndStoppingItSumsUpInsteadOfFighting()
    {
        Repeat(battles: 5, played: 2);
        var popup = ShowBar().m_ContinueGui!;
        StepSeconds(4);
        Assert.Equal("2", popup.m_RepeatCounter.Text);

        popup.PauseTime = true;
        // Held time does not count. The countdown stood at 4 s, so one more second after the pause
        // makes 5 s, which lies between 4.5 and 5.5 and shows 1. Had the five seconds counted, it
        // would be at 0 by now.
        StepSeconds(5);
        popup.PauseTime = false;
        StepSeconds(1);
        Assert.Equal("1", popup.m_RepeatCounter.Text);

        popup.OnClick_EndContinue();
        NYNMessageBox.sm_Instance!.OnClick_Yes();
        // Three more seconds would take a running countdown past 0, so the missing AdventureStart
        // call shows that stopping it really kept the next battle from starting.
        StepSeconds(3);
        Assert.NotNull(NPanelRepeatRewardGui.sm_Instance);
        Assert.DoesNotContain("AdventureStart", Calls);
    }

    /// <summary>
    /// The state decides as much as the mode: a challenge asks its own question during the battle,
    /// but the common one, without the warning, once the rewards are reached.
    /// </summary>
    [Theory]
    [InlineData(NGameMode.Challenge, NGameState.NGameState_BattleBegin, "Message_Challange_Exit", true)]
    [InlineData(NGameMode.Adventure, NGameState.NGameState_BattleBegin, "Message_Option_ExitGame", true)]
    [InlineData(NGameMode.Challenge, NGameState.NGameState_GameReward, "Message_Option_ExitGame", false)]
    public void LeavingWarnsOfTheRunUntilTheBattleIsWonAndIsRefusedDuringTheTutorial(
        NGameMode mode,
        NGameState state,
        string question,
        bool warns
    )
    {
        Fought(mode);
        Repeat(battles: 5, played: 2);
        Game.m_GameState = state;
        // With an empty list the tutorial counts as not finished, so Yes is answered with a
        // refusal; the run and the pause dialog must both outlast it.
        User.m_Tutolist = [];
        var pause = Open<NGamePauseDlg>("bundle/gui/ingame/NGamePauseDlg");

        pause.OnClick_Exit();
        var warning = warns ? $"\n{NUtil.Localize("Message_InGame_CancleAutoRepeat")}" : "";
        Assert.Contains(NUtil.Localize(question) + warning, Texts);

        NYNMessageBox.sm_Instance!.OnClick_Yes();
        StepFrames();
        Assert.Contains(NUtil.Localize("Message_Tutorial_Cant_ExitGame"), Texts);
        Assert.True(Run.IsRepeatGame(mode));
        Assert.NotNull(NGamePauseDlg.sm_Instance);
    }

    [Fact]
    public void TheGameOverPanelGreysThePictureUntilARevivalHasClosedIt()
    {
        // The camera is tagged and in place before the panel opens, because the grey is read from
        // the picture of this camera.
        var camera = new Node("Camera") { Tag = "MainCamera" }.Add<Camera>();
        Game.m_GameContinue = 2;

        var panel = Open<NPanelGameOver>(NConstants.InGame_GameOverGui_Path);
        StepSeconds(2);
        // Opening the panel turns the picture fully grey and takes m_GameContinue from 2 to 1
        // without a tap.
        Assert.Equal((1, 1, false), (PictureFinish.Of(camera).Grey, Game.m_GameContinue, panel.m_ContinueObj.Active));

        panel.RecoverScreen();
        StepSeconds(1.1f);
        // A little over a second after RecoverScreen the grey is back at 0 and the panel has
        // removed itself, so its static instance is null.
        Assert.Equal((0, null), (PictureFinish.Of(camera).Grey, NPanelGameOver.sm_Instance));
    }

    [Fact]
    public void TheReadyPanelShowsTheDeckInItsFormation()
    {
        Session.CurrentStage = NSceneStage.SceneStage_Aventure;
        var panel = NPanelGameReadyGui.Open("Label_Raid_Ready", "Label_Raid")!;
        Settle();

        var troop = NCardTroopInven.sm_Instance!.SelectedTroopType;
        Assert.Equal("wealth_Crystal", panel.m_spCostIcon!.SpriteName);
        // The cards are walked in the order of the node tree, so this checks that their places on
        // the panel run through deck slots 1 to 5 of the selected troop.
        Assert.Equal(
            [1, 2, 3, 4, 5],
            panel
                .Node.GetAllInChildren<NUpdateCardInstInfo>()
                .Select(card => (int)card.Card_Inst!.GetDeckSlotPos(troop, NTroopsNo.TroopsNo_1))
        );
    }

    [Fact]
    public void TheLeaderDialogRefusesTheLeaderAndAppointsAnotherHero()
    {
        var leader = User.GetMasterCard(TroopType.Troop_Base)!;
        // Heroes are told apart by Card_Seq, the key of the single card. First throws if the base
        // deck holds nobody but the leader.
        var other = Heroes.GetDeckCardArray(TroopType.Troop_Base).First(hero => hero.Card_Seq != leader.Card_Seq);
        var dialog = Open<NPanelLeaderDlg>(NConstants.NPanelLeaderDlg_Path);

        // UpdateLeaderDlg chooses the candidate and OnClick_SetLeader acts on it. The refusal
        // leaves the dialog usable, so the same one then takes the other hero.
        dialog.UpdateLeaderDlg(leader);
        dialog.OnClick_SetLeader();
        Settle();
        Assert.Contains(NUtil.Localize("Already_Leader"), Texts);

        dialog.UpdateLeaderDlg(other);
        dialog.OnClick_SetLeader();
        Settle();
        // The leader is asked for again, since the variable still holds the hero who led before.
        Assert.Equal(other.Card_Seq, User.GetMasterCard(TroopType.Troop_Base)!.Card_Seq);
    }

    /// <summary>
    /// The bar is part of the game-over panel, which is opened here for won battles as well; the
    /// outcome is read from the result, not from the panel chosen.
    /// </summary>
    private NGameResultButtonContainer ShowBar() => Open<NPanelGameOver>(NConstants.InGame_GameOverGui_Path).m_BtnContainer;
}
