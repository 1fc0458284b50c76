/*
 * Exposes the current deck view with inert operations: updates do nothing, the coroutine ends at
 * once, and equipping or selecting returns false.
 */
namespace Quilbrook.Items;

public partial class NPanelItemViewGui : NGuiBase
{
    public static NPanelItemViewGui? sm_Instance => Current<NPanelItemViewGui>.Instance;

    public IEnumerator ReflashPanelItemViewCo()
    {
        yield break;
    }

    public void UpdateGuiByTroopsInfo() { }

    public bool OpenHeroSelected() => false;

    public bool TryItemEquip(NItemInstance item) => false;

    public void ClearPanelEquipSelectGuiList() { }
}
