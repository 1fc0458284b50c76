/*
 * Keeps m_matItemList, the chosen materials, in step with the selection marks of the bag. Single
 * taps come through AddItemInfo and RemoveItemInfo, while AutoSelectMaterial clears the choice and
 * fills it in one pass. After a change UpdateGui works out the preview and m_EnhancePosiible anew,
 * and the next AddItemInfo depends on that flag.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.ItemEnhanceDefine;

namespace Quilbrook.Items;

// Choosing the materials: by tapping the bag's slots, whose rules the slot applies, or all at once by the grades allowed.
public partial class NSceneItemEnhanceRootGui
{
    public bool AddItemInfo(NUpdateItemInfo slot)
    {
        // m_EnhancePosiible already counts the materials chosen so far, so once their points are
        // enough to turn it false, no further item is accepted.
        if (
            slot.Item_Inst is not { } item
            || m_matItemList.Count >= MAX_ITEM_ENHANCE_METERIAL_CNT
            || !m_EnhancePosiible
            || m_EnhanceProcess
        )
            return false;
        m_matItemList.Add(item);
        UpdateGui();
        return true;
    }

    public void RemoveItemInfo(NUpdateItemInfo slot)
    {
        var guid = slot.Item_Inst?.m_ItemGuid;
        m_matItemList.RemoveAll(item => item.m_ItemGuid == guid);
        // A bag slot on show is unmarked directly, unless it is the tapped one; an item without a
        // slot on show is unmarked in the bag's data by its ItemSeq.
        if (m_ItemInvenGui.FindItemInfo(guid) is { } shown && shown != slot)
            shown.Selected = false;
        else if (slot.Item_Inst is { } item && m_ItemInvenGui.FindItemInfo(guid) is null)
            NItemInven.sm_Instance?.SetSelected(item.ItemSeq, false);
        UpdateGui();
    }

    public bool IsContainItem(NUpdateItemInfo slot) => m_matItemList.Exists(item => item.m_ItemGuid == slot.Item_Inst?.m_ItemGuid);

    public bool ExistItemInfo(NUpdateItemInfo slot) => IsContainItem(slot);

    public void ClearItemInfo()
    {
        m_matItemList.Clear();
        UpdateGui();
    }

    public void UnSelectedItemListAll()
    {
        // The marks go first, as ClearItemInfo empties the list that this loop reads.
        foreach (var item in m_matItemList)
            if (m_ItemInvenGui.FindItemInfo(item.m_ItemGuid) is { } shown)
                shown.Selected = false;
            else
                NItemInven.sm_Instance?.SetSelected(item.ItemSeq, false);
        ClearItemInfo();
    }

    public NItemInstance[] GetMatItemInsts() => [.. m_matItemList];

    public NItemInstance? GetMatItemInst(int position) => m_MaterialItemInfos.ElementAtOrDefault(position)?.Item_Inst;

    /// <summary>
    /// Takes the lowest grades first until the points that are missing are covered. Locked, time-limited and (unless the
    /// settings allow it) enhanced items are left alone.
    /// </summary>
    public void AutoSelectMaterial()
    {
        if (m_TargetInstance is null)
            return;
        UnSelectedItemListAll();
        long need = NItemEnhanceManager.GetRemaindEnhancePoint(TargetGroup, OwnerGrade, HeldPoints);
        // With no points missing or no candidates the choice stays empty, since it was cleared
        // above.
        if (need < 1 || m_ItemInvenGui.GetClassifyingList() is not [_, ..] candidates)
            return;
        var allowEnhanced = NConfigManager.SelectBatchReinforce;
        List<NItemInstance> taken = [];
        // OrderBy is stable, so items of equal grade keep the order in which the bag lists them.
        foreach (var item in candidates.OrderBy(item => item.GetItemGrade()))
        {
            if (need < 1 || taken.Count >= MAX_ITEM_ENHANCE_METERIAL_CNT)
                break;
            if (item.IsLock || item.GetPeriodCheck() || !NConfigManager.GetSelectBatchGrade(item.GetItemGrade()))
                continue;
            if (!allowEnhanced && item.EnhancePoint > 0)
                continue;
            taken.Add(item);
            // The last item may overshoot: with 500 missing and 200 per item, the third leaves
            // -100 and the loop stops. This works because need is signed.
            need -= NItemEnhanceManager.GetStackEnhancePoint(item);
        }
        foreach (var item in taken)
        {
            if (m_ItemInvenGui.FindItemInfo(item.m_ItemGuid) is { } shown)
                shown.Selected = true;
            else
                NItemInven.sm_Instance?.SetSelected(item.ItemSeq, true);
            m_matItemList.Add(item);
        }
        UpdateGui();
    }
}
