/*
 * Ends a battle: it shows the outcome, reports it and leads on to the reward or out of the scene.
 * GameClear and GameItemReward both go through Celebrate, which starts the panel routine and the
 * victory camera side by side. The panel routine then moves to GameReward after a delay, except in
 * Quest, where GameItemReward sends the result instead. Defeat and leaving report through
 * ResultRequest, but a friendly match closes through EndFriendlyMatch.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Victory, defeat and the ways out of the battle.
public partial class NRealTurnGameManager
{
    private const float GameOverPanelDelay = 1;
    private const float DefeatResultDelay = 1;
    private const float VictoryRewardDelay = 4.5f;
    private const float DefeatRewardDelay = 0.5f;
    private const float ItemRewardDelay = 5;

    /// <summary>
    /// False when there is no deck, so a battle without one is treated as having ended normally.
    /// </summary>
    private static bool WasEndedByForce => Deck is { m_IsForceGameEnd: true };

    public IEnumerator OnGameState_GameClearCo(float waitTime)
    {
        if (!WasEndedByForce)
            Deck?.SetVictorySync();
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);

        HideControls();
        var mode = GetGameMode();
        if (ResultPanels.ClearPanelOf(mode) is { } panel)
            SetGameGui(panel);
        // A quest stops here, before the reward state; its CLEAR result is sent by
        // OnGameState_GameItemReward.
        if (mode == NGameMode.Quest)
            yield break;

        // In modes with their own reward panel, a failed result also arrives here. It waits 0.5
        // seconds for that panel, while a success waits 4.5.
        var showsDefeat = ResultPanels.HasOwnRewardPanel(mode) && NStageInstance.sm_Instance is { ResultGameData.m_Success: false };
        yield return DelayGameReward(showsDefeat ? DefeatRewardDelay : VictoryRewardDelay);
    }

    public IEnumerator OnGameState_GameClearVictoryCamera(float waitTime)
    {
        if (!WasEndedByForce)
            yield return After(waitTime, SetVictoryCamera);
    }

    public IEnumerator DelayGameReward(float waitTime) => SetGameStateCo(NGameState.NGameState_GameReward, waitTime);

    /// <summary>Tells the server that the player has left, unless a win has been reported already.</summary>
    public override void OnGameExitGame()
    {
        base.OnGameExitGame();
        // The test rests on the declared order of NGameState: GameFail and the states before it
        // report EXIT, and later ones send nothing.
        if (GetGameMode() == NGameMode.PvPFriend)
            EndFriendlyMatch(false);
        else if (m_GameState <= NGameState.NGameState_GameFail)
            ResultRequest.Send(this, NGameResult.EXIT, 0);
    }

    public override void ChangeToNext(bool clear) =>
        LoadToSceneStage(GetGameMode() == NGameMode.Invade ? NSceneStage.SceneStage_Invade : NSession.sm_Session!.LastSceneStage);

    public override void ChangePreStage()
    {
        // With a screen fade present, the repeat run is left going while the stage changes.
        if (!IsScreenFadePresent())
            NRepeatGameInven.sm_Instance?.StopRepeatGame();
        base.ChangePreStage();
    }

    public IEnumerator ChangePreStage(float time) => After(time, ChangePreStage);

    protected override void OnGameState_GameClear()
    {
        base.OnGameState_GameClear();
        DismissWavePurpose();
        NPickManagerBase.sm_Instance?.Enabled = false;
        Deck?.RestoreLooks(null);
        ReleaseTacticalToggle();
        if (BattleStatus.IsTutorialPlaying)
            BattleLessons.FinishTutorial();
        NTooltip.CloseToolTip();

        // Walks the list that FindAll has built, not AllUnits itself, so a change of state that
        // alters AllUnits cannot upset the loop.
        foreach (var summon in NCardManager.AllUnits.FindAll(unit => unit.m_OwnerPlayer.IsAlive))
            summon.SetPlayerState(NPlayerState.Disable);
        Celebrate();
    }

    protected override void OnGameState_GameItemReward()
    {
        HideControls();
        Deck?.SetAiState_None();
        DismissWavePurpose();
        Celebrate();
        if (GetGameMode() == NGameMode.Quest)
            ResultRequest.Send(this, NGameResult.CLEAR, ItemRewardDelay);
        else
            StartRoutine(DelayGameReward(ItemRewardDelay));
    }

    protected override void OnGameState_GameReward()
    {
        if (BattleEffects.Load(ResultPanels.RewardPanelOf(GetGameMode())) is { } panel)
            AddGameGui(panel);
    }

    protected override void OnGameState_GameOverWait()
    {
        base.OnGameState_GameOver();
        DismissWavePurpose();
        Hud?.ShowTactical(false, 0);
        Hud?.ShowDeckGauge(false);
    }

    protected override void OnGameState_GameOver()
    {
        base.OnGameState_GameOver();
        if (GetGameMode() == NGameMode.PvPFriend)
            EndFriendlyMatch(false);
        else
            ResultRequest.Send(this, NGameResult.FAIL, DefeatResultDelay);
    }

    protected override void OnGameState_GameFail()
    {
        Hud?.ClearGameGui();
        HideControls();
        // The GUI is cleared at once and the panel follows a second later; clearing afterwards
        // would take the panel away too.
        StartRoutine(SetGameGuiCo(GameOverPanelDelay, ResultPanels.GameOverPanel));
        if (GetGameMode() == NGameMode.Adventure)
            NSession.Request(session => session.Process_TroopDeathAchievement());
    }

    private void Celebrate()
    {
        // Both routines start with no wait, so the camera does not hold up the panel or the reward
        // delay.
        StartRoutine(OnGameState_GameClearCo(0));
        StartRoutine(OnGameState_GameClearVictoryCamera(0));
    }

    private static void HideControls()
    {
        Hud?.ShowGameGuiGroup(false);
        Hud?.ShowDeckInfo(false, 0);
        Hud?.ShowTactical(false, 0);
    }
}
