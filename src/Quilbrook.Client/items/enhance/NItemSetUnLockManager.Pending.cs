/*
 * Gives the set unlock manager its current instance and a StartDirection that does nothing.
 */
namespace Quilbrook.Items;

public partial class NItemSetUnLockManager : NManagerBase
{
    public static NItemSetUnLockManager? sm_Instance => Current<NItemSetUnLockManager>.Instance;

    public void StartDirection() { }
}
