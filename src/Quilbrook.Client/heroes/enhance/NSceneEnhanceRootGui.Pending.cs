/*
 * Gives the current enhance screen; its methods for picks and count do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NSceneEnhanceRootGui : NSceneRootGuiBase
{
    public static NSceneEnhanceRootGui? sm_Instance => Current<NSceneEnhanceRootGui>.Instance;

    public void UpdateMatCard() { }

    public void UpdateCount() { }

    public void ClearMat() { }
}
