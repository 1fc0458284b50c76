using Quilbrook.Battle;

namespace Quilbrook.Assets;

// The stages' part of the loader: the scene of the stage being tried, as the attempt drew it.
public partial class AssetLoader
{
    private static partial string? BattleScenePath =>
        NStageInstance.sm_Instance?.TryGameData is { m_TryStageData: { } stage } attempt
            ? stage.GetStageScenePath(attempt.m_RandStageIdx)
            : null;
}
