/*
 * Gives access to the current detail screen; UpdateGui and OnToggle_DetailMode have empty bodies.
 */
namespace Quilbrook.Heroes;

public partial class NSceneDetailRootGui : NSceneRootGuiBase
{
    public static NSceneDetailRootGui? sm_Instance => Current<NSceneDetailRootGui>.Instance;

    public void UpdateGui() { }

    public void OnToggle_DetailMode() { }
}
