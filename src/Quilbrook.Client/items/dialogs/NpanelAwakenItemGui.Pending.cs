/*
 * Takes the calls that present an item's awakening or amplifying and does nothing with them,
 * keeping only a public flag.
 */
namespace Quilbrook.Items;

public partial class NpanelAwakenItemGui : NGuiBase
{
    public static NpanelAwakenItemGui? sm_Instance => Current<NpanelAwakenItemGui>.Instance;

    public bool m_isProtection;

    public IEnumerator UpdateAwakenItemCo(NItemInstance item)
    {
        // Makes the method an iterator that ends at its first step, so whoever runs it is not held
        // up.
        yield break;
    }

    public void SetOldItemInfo(NItemInstance item) { }

    public void ItemAwakePresent(NItemInstance item) { }

    public void ChangeAwalePresent(NItemInstance item) { }

    public void ItemAmplifyPresent(bool isSucc, byte failType, NItemInstance item) { }

    public void UpdatePanelItemInfo(NItemInstance item, bool isRefresh) { }

    public void UpdateInitAmpInfo() { }
}
