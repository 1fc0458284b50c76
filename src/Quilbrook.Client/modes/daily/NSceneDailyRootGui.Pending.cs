/*
 * Gives access to the current daily root screen, whose update methods leave everything unchanged.
 */
namespace Quilbrook.Modes;

public partial class NSceneDailyRootGui : NSceneRootGuiBase
{
    public static NSceneDailyRootGui? sm_Instance => Current<NSceneDailyRootGui>.Instance;

    public void UpdateDifficulty(NDailyDungeonData dungeon, NLevelOfDifficulty difficulty) { }

    public void Build_RewardInfo() { }
}
