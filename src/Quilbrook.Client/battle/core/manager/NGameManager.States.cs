/*
 * Runs the battle's state machine. SetGameState stores the state, calls the handler that HandlerOf
 * picks, then tells the HUD and both sides. OnLoadingComplete enters the first fight setup, and
 * SetGameStateCo makes the same change after a wait. The handlers are virtual, so a derived
 * manager can change what a state does while the order of storing, handling and reporting stays in
 * one place.
 */
using Quilbrook.User;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    public NGameState GetGameState() => m_GameState;

    public virtual void OnLoadingComplete() => SetGameState(NGameState_GameBegin);

    /// <summary>Enters a state and runs its handler, also when the battle is in that state already.</summary>
    public virtual void SetGameState(NGameState gameState)
    {
        // Stored before the handler runs, since a handler may itself call SetGameState. If the
        // handler of A enters B, the inner call reports B and the outer one reports B again; A is
        // not reported.
        m_GameState = gameState;
        // NGameState_None and NGameState_GameClearWait have no handler, so entering them just
        // stores and reports.
        HandlerOf(gameState)?.Invoke();

        // The handler may have moved on to another state: the newest one is reported.
        Hud?.OnNotify_GameState(m_GameState);
        if (m_GameState != NGameState_IntroWave)
            ForBothSides(side => side.OnEmotion_GameState(m_GameState));
    }

    /// <summary>
    /// The call alone changes nothing: the state is set when a started routine gets past the wait,
    /// whatever state the battle has reached by then.
    /// </summary>
    public IEnumerator SetGameStateCo(NGameState gameState, float waitTime) => After(waitTime, () => SetGameState(gameState));

    /// <summary>A routine that acts after a wait in game time, or at once when there is no wait.</summary>
    internal static IEnumerator After(float waitTime, Action act)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        act();
    }

    private Action? HandlerOf(NGameState gameState) =>
        gameState switch
        {
            NGameState_GameBegin => OnGameState_GameBegin,
            NGameState_IntroStage => OnGameState_IntroStage,
            NGameState_IntroWave => OnGameState_IntroWave,
            NGameState_WaveCutScene => OnGameState_WaveCutScene,
            NGameState_WaveClearCutScene => OnGameState_WaveClearCutScene,
            NGameState_CutScene => OnGameState_CutScene,
            NGameState_BattleBegin => OnGameState_BattleBegin,
            NGameState_BattleEnd => OnGameState_BattleEnd,
            NGameState_SpawnTroop => OnGameState_SpawnTroop,
            NGameState_GameOverWait => OnGameState_GameOverWait,
            NGameState_GameOver => OnGameState_GameOver,
            NGameState_GameFail => OnGameState_GameFail,
            NGameState_GameClear => OnGameState_GameClear,
            NGameState_GameItemReward => OnGameState_GameItemReward,
            NGameState_GameReward => OnGameState_GameReward,
            NGameState_WaitFor => OnGameState_WaitFor,
            NGameState_GameEnd => OnGameState_GameEnd,
            _ => null,
        };

    protected virtual void OnGameState_GameBegin()
    {
        // Both sides are initialised before the stage applies its start, and the pause is lifted
        // last.
        ForBothSides(side => side.Init());
        NStageInstance.sm_Instance?.ApplyGameStart();
        NGameOption.sm_Instance?.GamePause = false;
    }

    protected virtual void OnGameState_IntroWave()
    {
        DropPendingActions();
        ClearUltimate();
        ShowStageAndUnits();
    }

    protected virtual void OnGameState_BattleBegin()
    {
        StartupJit.End();
        ForBothSides(side => side.InitWave());
        // Set between InitWave and BattleBegin, so that the sides already find this wave's value
        // when they begin. Without a wave row the earlier value stays.
        if (Enemy is { CurrentWaveRow: { } wave } enemy)
            enemy.m_PurposeValue = wave.m_PurposeValue;
        ForBothSides(side => side.BattleBegin());
    }

    protected virtual void OnGameState_BattleEnd()
    {
        // The sides end their fight first, while buffs, ultimates and looping skills still exist;
        // these are cleared afterwards.
        ForBothSides(side => side.BattleEnd());
        ClearExpireBuffInst();
        ClearBuffInst(true);
        ClearUltimate();
        ClearLoopSkill();
    }

    protected virtual void OnGameState_GameClear()
    {
        Deck?.SetObjActivePlayer(true);
        DropPendingActions();
        ClearAiAndUltimate(true);
        ClearBuffInst(false);
        ShowStageAndUnits();
        DestroyDeckGauge();
        Hud?.ShowGameGuiGroup(false);
        Hud?.ShowGameDragTacticalGroup(false);
        NoteWaveClearCutScene();
    }

    protected virtual void OnGameState_GameOver()
    {
        // Unlike a clear, a defeat leaves queued actions, buffs, gauges and HUD groups as they
        // are.
        Deck?.SetObjActivePlayer(true);
        ShowStageProb(true);
    }

    // The remaining states mean something only to a particular kind of battle.
    protected virtual void OnGameState_IntroStage() { }

    protected virtual void OnGameState_WaveCutScene() { }

    protected virtual void OnGameState_WaveClearCutScene() { }

    protected virtual void OnGameState_CutScene() { }

    protected virtual void OnGameState_SpawnTroop() { }

    protected virtual void OnGameState_GameItemReward() { }

    protected virtual void OnGameState_GameReward() { }

    protected virtual void OnGameState_GameOverWait() { }

    protected virtual void OnGameState_WaitFor() { }

    protected virtual void OnGameState_GameFail() { }

    protected virtual void OnGameState_GameEnd() { }

    /// <summary>
    /// Empties the turn queue, the skill under way and the reserved skills together; an order left
    /// in one of them could carry over into the next wave or the cleared stage.
    /// </summary>
    private void DropPendingActions()
    {
        ClearTurnQueue();
        CancelSkill();
        ClearPlayerSkillReserve();
    }

    /// <summary>
    /// Undoes hiding in one go. The colliders come back with the models because touches find a unit
    /// through what they hit.
    /// </summary>
    private void ShowStageAndUnits()
    {
        ShowStageProb(true);
        foreach (var side in BattleStatus.Sides)
        {
            side.ShowPlayerModel(true);
            side.SetCollider(true);
        }
    }
}
