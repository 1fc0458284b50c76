/*
 * Gives callers the current item manager, or null when there is none.
 */
namespace Quilbrook.Items;

public partial class NItemManager : NManagerBase
{
    public static NItemManager? sm_Instance => Current<NItemManager>.Instance;

    public void ChangeToDevilCrystal() { }

    public void ChangeToDetail() { }
}
