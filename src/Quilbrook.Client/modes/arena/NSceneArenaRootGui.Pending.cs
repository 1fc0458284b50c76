/*
 * Looks up the lobby screen's current instance; both of its update methods do nothing.
 */
namespace Quilbrook.Modes;

public partial class NSceneArenaRootGui : NSceneRootGuiBase
{
    public static NSceneArenaRootGui? sm_Instance => Current<NSceneArenaRootGui>.Instance;

    public void UpdateGui() { }

    public void UpdateArenaInfoListGui() { }
}
