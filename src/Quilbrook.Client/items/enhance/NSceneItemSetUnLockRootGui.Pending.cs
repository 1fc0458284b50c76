/*
 * Gives the set unlock screen its current instance and an UpdateSetUnLockInfo that does nothing.
 */
namespace Quilbrook.Items;

public partial class NSceneItemSetUnLockRootGui : NSceneRootGuiBase
{
    public static NSceneItemSetUnLockRootGui? sm_Instance => Current<NSceneItemSetUnLockRootGui>.Instance;

    public void UpdateSetUnLockInfo() { }
}
