using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Items;

/// <summary>
/// Salvage mode of the bag: taps choose the items to take apart, and the choice goes to the realm fifteen at a time until none
/// is left. The bag shows every copy on its own while it is open.
/// </summary>
public partial class NItemDecompositionGui : NItemChoiceGui, IItemDecomposition
{
    public const string Key = "bundle/gui/item/NItemDecompositionGuiPrefab";

    public required Label m_item_count;

    public readonly List<ulong> m_DecompositionItemList = [];

    public static NItemDecompositionGui? sm_Instance => Current<NItemDecompositionGui>.Instance;

    /// <param name="byGrade">Chosen by the grade dialog, which passes over what cannot be taken apart without a word.</param>
    public bool AddDecompositionItemInfo(NUpdateItemInfo? slot, bool byGrade)
    {
        if (slot?.Item_Inst is not { } item)
        {
            NOkMessageBox.Notify("Message_ItemSell_0003");
            return false;
        }
        if (item.m_ItemData is not { IsDecompositionItem: true })
        {
            if (!byGrade)
                NOkMessageBox.Notify("Message_Item_Decomposition_MaterialErr");
            return false;
        }
        if (slot.Selected)
            return false;
        if (!m_DecompositionItemList.Contains(item.ItemSeq))
            m_DecompositionItemList.Add(item.ItemSeq);
        UpdateCount();
        return true;
    }

    public void RemoveDecompositionItemInfo(ulong itemSeq)
    {
        Panel?.FindItemInfo(NEncoder.ULongToStr(itemSeq))?.SetSelected(false, updateSelect: true);
        m_DecompositionItemList.Remove(itemSeq);
        UpdateCount();
    }

    public void RemoveDecompositionItemInfo(NUpdateItemInfo slot)
    {
        if (slot.Item_Inst is not { } item)
            return;
        if (Panel?.FindItemInfo(item.m_ItemGuid) is { } shown && shown != slot)
            shown.SetSelected(false, updateSelect: true);
        m_DecompositionItemList.Remove(item.ItemSeq);
        UpdateCount();
    }

    public void UnSelectedItemListAll()
    {
        foreach (var seq in m_DecompositionItemList)
            if (Panel?.FindItemInfo(NEncoder.ULongToStr(seq)) is { Selected: true } slot)
                slot.SetSelected(false, updateSelect: true);
        m_DecompositionItemList.Clear();
        UpdateCount();
    }

    public bool IsEmptySelect() => m_DecompositionItemList.Count == 0;

    public bool IsSelected(ulong itemSeq) => m_DecompositionItemList.Contains(itemSeq);

    public bool IsSelectedItem(ulong itemSeq) => IsSelected(itemSeq);

    public void OnClick_StartItemDecomposition()
    {
        if (IsEmptySelect())
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Item_NoneItemErr_Name"), NUtil.Localize("Message_Item_NoneItemErr"));
        else
            NItemDecompositionChoiseGui.OpenGui([.. m_DecompositionItemList], false);
    }

    /// <summary>Through the manager of the scene that is open: the bag's dialog also opens this panel over the lobby.</summary>
    public void OnClick_SelectGrade()
    {
        UnSelectedItemListAll();
        NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NItemGradeSelectDlg_Path, CachingType.Mortality_LoadStep);
    }

    public override void OnClick_Close()
    {
        UnSelectedItemListAll();
        base.OnClick_Close();
    }

    public void StartDecomposition(bool isRuby) =>
        StartRoutine(
            SendBatch(
                m_DecompositionItemList,
                Restriction.ItemDecompositionCount,
                (session, batch) => session.Process_ItemDeCombine(batch, isRuby)
            )
        );

    public override void UpdateCount() => m_item_count.Text = $"{m_DecompositionItemList.Count}";
}
