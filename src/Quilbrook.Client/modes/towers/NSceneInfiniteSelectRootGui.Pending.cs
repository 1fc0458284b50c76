/*
 * Gives the current tower screen, whose two update methods return without changing anything.
 */
namespace Quilbrook.Modes;

public partial class NSceneInfiniteSelectRootGui : NSceneRootGuiBase
{
    public static NSceneInfiniteSelectRootGui? sm_Instance => Current<NSceneInfiniteSelectRootGui>.Instance;

    public void SetUpdateTime(DateTime nextUpdate) { }

    public void UpdateTowerGui() { }
}
