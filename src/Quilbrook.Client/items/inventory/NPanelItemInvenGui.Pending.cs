/*
 * Gives the bag panel members without effect: the updates have empty bodies, FindItemInfo finds no
 * slot, and the refresh routine ends at once without using the items it is handed.
 */
namespace Quilbrook.Items;

public partial class NPanelItemInvenGui : NAddScrollViewItem
{
    public static NPanelItemInvenGui? sm_Instance => Current<NPanelItemInvenGui>.Instance;

    public virtual void UpdateItemInven() { }

    public NUpdateItemInfo? FindItemInfo(string? itemGuid) => null;

    public IEnumerator ReflashItemInvenGuiCo(NItemInstance? added, NItemInstance? removed)
    {
        yield break;
    }

    public void UpdateItemInvenGuiBySession(bool useShowUpPresent) { }

    public void UpdateItemInfo(NItemInstance item) { }

    public void RemoveItemInstToGrid(NItemInstance item) { }

    public void UpdateItemCounter() { }

    public NItemType m_SelectFilterType;

    public void OpenItemInven(NItemType filter) { }
}
