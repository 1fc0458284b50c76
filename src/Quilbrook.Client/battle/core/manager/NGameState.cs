namespace Quilbrook.Battle;

/// <summary>Where a battle stands. The order matters: rules compare states with each other.</summary>
public enum NGameState
{
    NGameState_None,
    NGameState_GameBegin,
    NGameState_IntroStage,
    NGameState_IntroWave,
    NGameState_WaveCutScene,
    NGameState_WaveClearCutScene,
    NGameState_CutScene,
    NGameState_BattleBegin,
    NGameState_BattleEnd,
    NGameState_SpawnTroop,
    NGameState_GameOverWait,
    NGameState_GameOver,
    NGameState_GameFail,
    NGameState_GameClearWait,
    NGameState_GameClear,
    NGameState_GameItemReward,
    NGameState_GameReward,
    NGameState_WaitFor,
    NGameState_GameEnd,
}
