/*
 * Finds the current raid screen; its card update and start do nothing.
 */
namespace Quilbrook.Modes;

public partial class NSceneRaidRootGui : NSceneRootGuiBase
{
    public static NSceneRaidRootGui? sm_Instance => Current<NSceneRaidRootGui>.Instance;

    public void UpdateRaidCardInfo() { }

    public void StartRaidGame() { }
}
