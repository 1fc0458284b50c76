/*
 * Gives callers the current coin pusher screen, null while none exists.
 */
namespace Quilbrook.Events;

public partial class NSceneCoinDozerRootGui : NSceneRootGuiBase
{
    public static NSceneCoinDozerRootGui? sm_Instance => Current<NSceneCoinDozerRootGui>.Instance;

    public void UpdateGui() { }
}
