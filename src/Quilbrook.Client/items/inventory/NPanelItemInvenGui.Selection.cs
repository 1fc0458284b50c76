/*
 * Links the marks on the grid's slots with the lists of the sale and decomposition dialogs.
 * ItemGradeSelect offers every fitting slot to the open dialog and marks those it accepts. It then
 * starts that dialog's own confirmation, after a question about the gold limit when a sale would
 * reach it.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Items;

// The slots that the sale and decomposition dialogs have chosen, one by one or by grade.
public partial class NPanelItemInvenGui
{
    /// <summary>The bag's own list of chosen items, which outlives a rebuild.</summary>
    public List<ulong> SelectedObjects =>
        NItemInven.sm_Instance?.SelectionItemList
        ?? [.. ActiveSlots.Where(slot => slot.Selected).Select(slot => slot.Item_Inst?.ItemSeq ?? 0).Distinct()];

    /// <summary>
    /// Looks through all the grid's children, while the fallback in SelectedObjects reads only the
    /// active ones.
    /// </summary>
    public bool IsSelectedItem(ulong itemSeq) =>
        mGrid
            ?.Node.Children.Select(child => child.Get<NUpdateItemInfo>())
            .Any(slot => slot is { Selected: true } && slot.Item_Inst?.ItemSeq == itemSeq) == true;

    /// <summary>
    /// Makes the marks match the list exactly: slots whose item is not in it lose theirs. The walk
    /// ends at the first child without a slot component.
    /// </summary>
    public void UpdateCheck(List<NItemInstance> items)
    {
        foreach (var child in mGrid?.Node.Children ?? [])
        {
            if (child.Get<NUpdateItemInfo>() is not { } slot)
                break;
            slot.SetSelected(items.Any(item => item.m_ItemGuid == slot.Item_Inst?.m_ItemGuid), updateSelect: true);
        }
    }

    public void ItemSelectUnLockAll() => m_UpdateItemInfoList.ForEach(slot => slot.Selected = false);

    /// <param name="grades">One flag for each grade, from grade 1.</param>
    /// <param name="enhanced">Enhanced items are chosen too.</param>
    /// <param name="materials">Items that enhance others are chosen too.</param>
    public void ItemGradeSelect(bool[] grades, bool enhanced, bool materials)
    {
        // A copy, so that the walk does not depend on the panel's list staying unchanged while the
        // dialogs react.
        var slots = m_UpdateItemInfoList.ToList();
        for (var grade = 1; grade <= grades.Length; grade++)
        {
            // Flags count from 0 and grades from 1, so grades[0] stands for grade 1.
            if (!grades[grade - 1])
                continue;
            foreach (var slot in slots.Where(slot => Choosable(slot.Item_Inst, grade, enhanced, materials)))
            {
                // The decomposition dialog is asked only when no sale is open or the sale refused
                // the slot.
                if (NItemSellInfoGui.sm_Instance?.AddSellItemInfo(slot, true) == true)
                    slot.Selected = true;
                else if (NItemDecompositionGui.sm_Instance?.AddDecompositionItemInfo(slot, true) == true)
                    slot.Selected = true;
            }
        }
        // Asked once for the whole choice, since the bulk adds above skip the question.
        if (
            NItemSellInfoGui.sm_Instance is { } sale
            && (NUserInstance.sm_Instance?.Gold ?? 0) + sale.GetTotalPrice() >= WealthDefine.GOLD_CNT_MAX
        )
            NSkipWealthDlg.OpenMessageBox(WealthType.Gold, this, nameof(StartItemGradeSelect), this, nameof(CancleItemGradeSelect));
        else
            StartItemGradeSelect();
    }

    public void StartItemGradeSelect()
    {
        if (NItemSellInfoGui.sm_Instance is { } sale)
            sale.OnClick_StartItemSell();
        else
            NItemDecompositionGui.sm_Instance?.OnClick_StartItemDecomposition();
    }

    /// <summary>
    /// Refusing the gold question drops the whole sale choice, including items chosen before by
    /// hand.
    /// </summary>
    public void CancleItemGradeSelect() => NItemSellInfoGui.sm_Instance?.RemoveAllSellItemInfo();

    /// <summary>
    /// Locked items and items with a charm are never chosen by grade. A row with an enhancing
    /// factor above 1, such as 1.5, needs the materials flag.
    /// </summary>
    private static bool Choosable(NItemInstance? item, int grade, bool enhanced, bool materials) =>
        item?.m_ItemData is { } row
        && !item.IsLock
        && item.GetItemGrade() == grade
        && item.m_CharmItemIdx == 0
        && (enhanced || (item.GetItemCharmEnhance() <= 0 && item.GetItemEnhance() <= 0))
        && (materials || row.m_EnhanceAmp <= 1.0f);
}
