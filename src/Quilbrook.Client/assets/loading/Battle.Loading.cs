using Quilbrook.Assets;

namespace Quilbrook.Battle;

// The loading's part of the battle: whether it plays under a loading scene, and the score of the loading screen's game.
public static partial class BattleStatus
{
    public static partial bool PlaysUnderLoading => NPacthManager.sm_Instance != null;
}

public partial class NGameManager
{
    private static partial void AddLoadingScore(int deal) => NSceneLoadingRootGui.sm_Instance?.AddScore(deal);
}

public partial class NDeckManager
{
    private static partial void ResetLoadingScore() => NSceneLoadingRootGui.sm_Instance?.ResetScore();
}
