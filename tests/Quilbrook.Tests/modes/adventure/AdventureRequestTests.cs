/*
 * Drives the adventure mode's requests and screens and checks what a reply, or its refusal, leaves
 * on the client and in the realm. Reach puts the realm and the client at the same progress, and
 * Begin opens a battle in the realm and hands its key to the client's attempt. A test then plays a
 * Session.Process_ routine, or calls a screen or request and lets Settle finish it. Begin has to
 * come before a clear or a continue, since these work on the attempt and the map page it sets up.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using static Quilbrook.Modes.NAdventureInven;

namespace Quilbrook.Tests.Modes;

public sealed class AdventureRequestTests : PlayerTest
{
    private const NLevelOfDifficulty Easy = NLevelOfDifficulty.Easy;

    private static NDataManager Tables => NDataManager.sm_Instance!;

    [Fact]
    public void AChapterIsAskedForAgainAfterAFailureAndOnlyThen()
    {
        Reach(4);
        RefuseNextCall();
        Assert.True(User.Request_AdventureCrystalInfo(1, Easy));
        Settle();
        // Step 1 reads AlreadyTake while the chapter has no report, so no reward is offered on
        // missing data. The same step turns to PossibleTake below, once a reply is in.
        Assert.Equal(RewardState.AlreadyTake, StateOf(1));

        Assert.True(User.Request_AdventureCrystalInfo(1, Easy));
        Settle();
        Assert.False(User.Request_AdventureCrystalInfo(1, Easy));
        Assert.Equal(
            [RewardState.AlreadyTake, RewardState.PossibleTake, RewardState.PossibleTake, RewardState.ImpossibleTake],
            Enumerable.Range(0, 4).Select(StateOf)
        );

        static RewardState StateOf(int step) => NAdventureInven.sm_Instance!.GetRewardState(1, Easy, step, out _);
    }

    /// <summary>
    /// Chapters have ten stages here: clearing 10 moves the map to chapter 2, and clearing 70, the
    /// end of chapter 7, moves it to chapter 1 of Normal. Stage 5 sets the review mark instead of a
    /// chapter's. The last row replays stage 10 at progress 15, so progress, map and marks stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(8, 9, true, 1, Easy, "")]
    [InlineData(4, 5, true, 1, Easy, "review")]
    [InlineData(9, 10, true, 2, Easy, "f_clear_01_10")]
    [InlineData(69, 70, true, 1, NLevelOfDifficulty.Normal, "f_clear_07_10")]
    [InlineData(15, 10, false, 1, Easy, "")]
    public void OnlyTheFirstClearOfAChaptersLastStageTurnsTheMapAndMarksAMilestone(
        int progress,
        int stage,
        bool isFirst,
        int chapter,
        NLevelOfDifficulty difficulty,
        string milestone
    )
    {
        Reach(progress);
        Begin(Tables.FindStageData(stage)!, NGameMode.Adventure);
        Play(Session.Process_AdventureClear(0, NGameResult.CLEAR));

        Assert.Equal((isFirst, Math.Max(progress, stage)), (BattleReport.Result.m_IsFistClear, MapPage.Progress));
        Assert.Equal(new MapPage(NAdvStageDepth.World1, chapter, difficulty), MapPage.Saved);
        Assert.Equal(OnRealm(player => (player.Wallet[WealthType.Gold], player.Account.Exp)), ((uint)User.Gold, User.UserExp));
        string[] tens = [.. Enumerable.Range(1, 8).Select(ten => $"f_clear_{ten:D2}_10")];
        // Joining all eight chapter names with the review flag makes a mark that should not be
        // there fail the row, as well as a missing one.
        var marked = tens.Where(name => !NConfigManager.IsFirstEvent(name)).Append(NConfigManager.Review_Possible ? "review" : "");
        Assert.Equal(milestone, string.Concat(marked));
    }

    [Fact]
    public void AContinueChangesOnlyThePaidBalanceAndTakesTheDefeatOffTheCount()
    {
        var run = NRepeatGameInven.sm_Instance!;
        run.SetRepeatGame(NGameMode.Adventure);
        run.AddStopOption(NRepeatGameInven.StopOption.RepeatCount, 5);
        Begin(Tables.FindStageData(1)!, NGameMode.Adventure);
        Play(Session.Process_AdventureClear(0, NGameResult.FAIL));
        Assert.Equal((1, 0), (run.GetStopOptionCurrent(NRepeatGameInven.StopOption.RepeatCount), MapPage.Progress));

        var diamonds = User.Diamond;
        // This changes the client's rubies alone, so a reply that wrote the whole wallet back
        // would show as a value other than 7.
        User.Ruby = 7;
        Play(Session.Process_AdventureContinue(NGameMode.Adventure, WealthType.Diamond));
        Assert.Equal((diamonds - 1, 7u, 0), (User.Diamond, User.Ruby, run.GetStopOptionCurrent(NRepeatGameInven.StopOption.RepeatCount)));
    }

    [Fact]
    public void AWonEventStageRaisesItsOwnDepthAndTheDecksExperience()
    {
        // The stage has to be in the tables before Begin looks it up, and it borrows the rewards
        // of stage 1.
        Tables.Add(
            new NStageData
            {
                m_StageIndex = 90077,
                m_GameMode = NGameMode.Event,
                m_RewardDataId = Tables.FindStageData(1)!.m_RewardDataId,
            }
        );
        Begin(Tables.FindStageData(90077)!, NGameMode.Event);
        Play(Session.Process_EventClear(0, NGameResult.CLEAR));

        Assert.Equal((90077, 0), (User.GetStageDepth(NStageDepth.Event), MapPage.Progress));
        Assert.All(BattleReport.BaseDeck, hero => Assert.True(hero.m_CardExp > 0));
    }

    [Fact]
    public void AMapWhoseChapterWasNotReportedStaysCoveredWithAnEmptyStarGauge()
    {
        // The refusal is set before the scene opens, so that it meets the chapter request the
        // opening sends.
        RefuseNextCall();
        Manager.SetMainGui("bundle/gui/adventure/NSceneAdventureRootGuiPreFab");
        Settle();
        var map = NSceneAdventureRootGui.sm_Instance!;
        map.UpdateClearStar();

        Assert.True(map.m_WorldChapterChangePresentGu.Covering);
        // With a total of zero stars the gauge has to read 0 and not the result of a division by
        // zero.
        Assert.Equal(("x 0/0", 0f), (map.m_TotalClearStar.Text, map.m_TotalClearStarGauge.Value));
    }

    [Fact]
    public void ACollectionStageRefusedForItsHeroesLeavesTheTroopFreeToChange()
    {
        NStartAdventureGameDlg.Open(Tables.FindStageData(1)!);
        Settle();
        var dialog = NStartAdventureGameDlg.sm_Instance!;
        // Stands in the state of a start still waiting for its answer. The refusal has to end that
        // wait, or the toggle below would not change the troop.
        dialog.WaitForServer = true;
        dialog.StartCollectionStage(isRunning: true, hasEventHero: false);
        dialog.m_TogglesDeckSelect[1].Value = true;
        Settle();

        Assert.Contains(NUtil.Localize("Event_NotExistHero"), Texts);
        Assert.Equal(NTroopsNo.TroopsNo_2, dialog.m_SelectTroop);
    }

    private void Reach(int stage)
    {
        OnRealm(player =>
        {
            AdventureOrders.SetProgress(player, stage);
            return player;
        });
        User.SetStageDepth(NStageDepth.Adventure, stage);
    }

    /// <summary>Opens a battle on both sides without loading its scene, and keeps its end from leaving for the lobby.</summary>
    private void Begin(NStageData stage, NGameMode mode)
    {
        // The page of the stage is saved first, so that a clear has a known map position to move
        // on from or to keep.
        MapPage.Of(stage).Save();
        BattleReport.Attempt.TryStageData = stage;
        BattleReport.Attempt.m_GameKey = OnRealm(player => StageBattles.Open(player, StageBattles.Find((uint)stage.m_StageIndex, mode), 1));
        Session.m_SceneStage = NSceneStage.SceneStage_Lobby;
    }
}
