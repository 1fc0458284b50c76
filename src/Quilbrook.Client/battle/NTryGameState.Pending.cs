namespace Quilbrook.Battle;

/// <summary>How far an attempt at a stage has come.</summary>
public enum NTryGameState
{
    TryGameState_None,
    TryGameState_StartCutScene,
    TryGameState_Game,
    TryGameState_ClearCutScene,
}
