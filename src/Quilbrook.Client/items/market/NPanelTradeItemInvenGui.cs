/*
 * Rebuilds the bag for the market by clearing the inherited grid, splitting the classified items
 * into new and other ones, and adding each group in sorted order.
 */
namespace Quilbrook.Items;

/// <summary>The bag as the market shows it: new items first, neither folded nor remembering its order.</summary>
public partial class NPanelTradeItemInvenGui : NPanelItemInvenGui
{
    public override void SetPopupList()
    {
        UpdateGui();
        StartRoutine(ResetPositionCo());
    }

    public override void UpdateItemInvenGuiBySession(bool useShowUpPresent)
    {
        m_UpdateItemInfoList.Clear();
        // The selection is read before the children are deactivated, because AddItemGui receives
        // it afterwards.
        var selected = SelectedObjects;
        UnActiveChild();
        if (GetClassifyingList() is not { } items)
            return;
        FilterItemType();
        // New items go ahead only while m_bFirstSort is set; later passes leave this group empty
        // and sort them among the others.
        var fresh = m_bFirstSort ? items.FindAll(item => item.newItem) : [];
        var others = items.FindAll(item => !fresh.Contains(item));
        m_bFirstSort = false;
        fresh.Sort(ItemSort);
        others.Sort(ItemSort);
        m_SpawnCnt = 0;
        AddItemGui(fresh, selected, new Dictionary<int, int>(), useShowUpPresent);
        AddItemGui(others, selected, new Dictionary<int, int>(), useShowUpPresent);
        m_EmptyObject?.Text = EmptyMessage == "" ? m_EmptyObject.Text : EmptyMessage;
        m_EmptyObject?.Node.Active = fresh.Count + others.Count == 0;
        UpdateItemCounter();
    }
}
