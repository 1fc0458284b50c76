/*
 * Shows one material of a set unlock and works out whether the bag holds enough of it. Init stores
 * the item index and the count, then UpdateCheckMaterial looks up the data row and the bag's
 * stacks, and UpdateGui sums them to set the marks and m_bMatCompleteCheck. The unlock screen
 * reads that result through MatComplete after it has called Init.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One material of a set unlock: its item, and how much of it the bag holds against what is needed.</summary>
public partial class NUpdateSetUnLockInfo : NGuiBase
{
    public int m_matIndex;
    public uint m_matCount;
    public bool m_bMatCompleteCheck;
    public bool m_MatHaveCheck;
    public NUpdateItemInfo? m_UpdateItemInfo;
    public Label? m_lbCount;
    public Node? m_objCover;
    public Node? m_objCompleteCheck;
    public Node? m_objMatCheck;
    public Node? m_EmptySlotGo;
    public List<NItemInstance> m_matItemList = [];

    public bool MatComplete => m_bMatCompleteCheck;

    public void Init(int index, uint count)
    {
        (m_matIndex, m_matCount) = (index, count);
        m_UpdateItemInfo?.Node.Active = false;
        m_matItemList = [];
        UpdateCheckMaterial();
    }

    public void UpdateCheckMaterial()
    {
        m_MatHaveCheck = false;
        var row = NDataManager.sm_Instance?.FindItemData(m_matIndex);
        // Without the data manager or the widget the empty mark keeps its present state.
        var empty = m_EmptySlotGo?.Active ?? false;
        if (NDataManager.sm_Instance is not null && m_UpdateItemInfo is { } widget)
        {
            widget.Node.Active = true;
            widget.Item_Data = row;
            empty = row is null;
        }
        if (NItemInven.sm_Instance is { } bag)
        {
            m_matItemList = bag.FindItemInstListByIndex(m_matIndex) ?? [];
            m_MatHaveCheck = m_matItemList.Count > 0;
        }
        m_EmptySlotGo?.Active = empty;
        UpdateGui();
    }

    /// <summary>Locked and time-limited stacks count here, though the unlock does not spend them.</summary>
    public void UpdateGui()
    {
        m_lbCount?.Text = "";
        foreach (var mark in new[] { m_objCover, m_objCompleteCheck, m_objMatCheck })
            mark?.Active = false;
        // A count of 0 means that no material is asked for, so the label and the marks stay
        // cleared.
        if (m_matCount == 0)
            return;
        // Summed as long, so that large stacks cannot overflow an int.
        long owned = m_MatHaveCheck ? m_matItemList.Sum(item => (long)item.m_ItemCount) : 0;
        m_bMatCompleteCheck = m_MatHaveCheck && owned >= m_matCount;
        m_objCover?.Active = !m_bMatCompleteCheck;
        m_objMatCheck?.Active = m_MatHaveCheck && !m_bMatCompleteCheck;
        m_objCompleteCheck?.Active = m_bMatCompleteCheck;
        // The amount shown stops at the need: 12 held of 5 reads 5 / 5 and is complete, while 3
        // held reads 3 / 5 with m_objCover and m_objMatCheck on.
        m_lbCount?.Text = Invariant.Format("{0} / {1}", Math.Min(owned, m_matCount), m_matCount);
    }
}
