/*
 * Gives access to the current debug scene root, whose UpdateGui changes nothing.
 */
namespace Quilbrook.DevTools;

public partial class NSceneDebugSyncGui : NSceneRootGuiBase
{
    public static NSceneDebugSyncGui? sm_Instance => Current<NSceneDebugSyncGui>.Instance;

    public void UpdateGui() { }
}
