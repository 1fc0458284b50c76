/*
 * Lists the owned pieces of one material and turns a tap into a choice held by the bag. UpdateGui
 * builds a slot for each matching piece; CheckMatIteminfo then sorts a tap into refusal, question,
 * release or choice. Questions are answered later through methods named to the message box, which
 * work on the slot remembered in m_selectUpdteItemInfo. After a change UpdateSelect redraws the
 * marks from the bag and RedrawEntry redraws the material's entry.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>The owned pieces of one material, which a tap chooses or gives back for the chosen recipe.</summary>
public partial class NItemCombineUseMaterialGui : NGuiBase, IMaterialPicker
{
    public const string Key = "bundle/gui/itemmake/NItemCombineUseMaterialGui.prefab";

    public required Template m_objet;
    public ScrollView? m_Scroll;
    public Grid? m_Grid;
    public Node? m_NoneMat;

    private readonly List<NUpdateItemInfo> m_itemInfoList = [];
    private NItemCombineObject? m_selectCombineObject;
    private NUpdateItemInfo? m_selectUpdteItemInfo;

    public static NItemCombineUseMaterialGui? sm_Instance => Current<NItemCombineUseMaterialGui>.Instance;

    private static NItemInven? Bag => NItemInven.sm_Instance;

    public void UpdateGui(NItemCombineObject? entry, NItemData? material)
    {
        // A null entry keeps the one from an earlier call.
        m_selectCombineObject = entry ?? m_selectCombineObject;
        if (Bag is { } bag && m_Grid is not null && material is not null)
        {
            foreach (var item in bag.m_ItemMap.Where(item => item.ItemIndex == material.m_ItemIndex))
            {
                var slot = AddChild(m_Grid.Node, m_objet).Get<NUpdateItemInfo>()!;
                slot.Node.Active = true;
                slot.Item_Inst = item;
                slot.Selected = bag.IsSelectMaterial(item.ItemSeq);
                m_itemInfoList.Add(slot);
            }
        }
        m_NoneMat?.Active = m_itemInfoList.Count == 0;
        m_Grid?.Reposition();
        m_Scroll?.ResetPosition();
    }

    /// <summary>A tap on a piece: a time limit or a lock is dealt with first, and an enhanced piece is asked about.</summary>
    /// <returns>Whether the tap was dealt with at once.</returns>
    public bool CheckMatIteminfo(NUpdateItemInfo? slot)
    {
        if (slot?.Item_Inst is not { } item)
            return true;
        // Stored before any dialog opens, because Event_ItmeUnLock and SetChangeMaterial take no
        // argument and read the piece from this field.
        m_selectUpdteItemInfo = slot;
        if (
            item.BaseInfo.expire_type
            is NItemExpireType.PeriodEnable
                or NItemExpireType.PeriodDisable
                or NItemExpireType.AttendenceEnable
                or NItemExpireType.AttendenceDisable
        )
        {
            if (Dialogs.Open<NPeriodCardUnLockPopup>("bundle/gui/period/NPanelPeriodUnLockGui.prefab") is { } popup)
                popup.StartRoutine(popup.Load_Gui(item, NUtil.Localize("Label_TimeLimit_Guide_2")));
            return false;
        }
        if (item.IsLock)
        {
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Combine_ItemUnlock"),
                this,
                nameof(Event_ItmeUnLock)
            );
            return false;
        }
        if (Bag is { } bag)
        {
            // Release comes before the limit check, so a chosen piece can be given back even when
            // no more may be chosen. It returns false as well, though no question is open.
            if (bag.IsSelectMaterial(item.ItemSeq))
            {
                bag.UnSelectMaterial(item.ItemSeq);
                UpdateSelect();
                RedrawEntry(true);
                return false;
            }
            if (!bag.IsCanSelectMaterial(item.ItemSeq))
            {
                NOkMessageBox.Notify("CantSelectNoMore");
                return false;
            }
        }
        // A piece with an enhance value below 1 is chosen without a question and returns true;
        // from 1 on, the answer to the message box decides, and SetChangeMaterial is passed to it
        // by name.
        if (item.GetItemEnhance() < 1)
        {
            SetChangeMaterial();
            return true;
        }
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("Label_Item_EnhanceItem_Use"),
            this,
            nameof(SetChangeMaterial)
        );
        return false;
    }

    public void SetChangeMaterial()
    {
        if (m_selectUpdteItemInfo?.Item_Inst is not { } item)
            return;
        // SelectMaterial can refuse as well; the marks and the entry then stay as they were.
        if (Bag is { } bag && !bag.SelectMaterial(item.ItemSeq))
        {
            NOkMessageBox.Notify("CantSelectNoMore");
            return;
        }
        UpdateSelect();
        RedrawEntry(true);
    }

    /// <summary>
    /// Asks the session to clear the lock of the piece tapped last; nothing is chosen here.
    /// </summary>
    public void Event_ItmeUnLock()
    {
        if (m_selectUpdteItemInfo?.Item_Inst is { } item && NSession.sm_Session is { } session)
            session.StartRoutine(session.Process_ItemLockOrUnLock(item.m_ItemGuid, false));
    }

    public void UpdateSelect()
    {
        if (Bag is not { } bag)
            return;
        // The bag decides what is chosen: marks are recomputed for the whole list, and a slot
        // without an item is unmarked.
        foreach (var slot in m_itemInfoList)
            slot.Selected = slot.Item_Inst is { } item && bag.IsSelectMaterial(item.ItemSeq);
    }

    public void UpdateItemInfo(NItemInstance item)
    {
        // Matched by ItemSeq, so the slot swaps its old instance for the new one of the same
        // piece.
        foreach (var slot in m_itemInfoList.Where(slot => slot.Item_Inst?.ItemSeq == item.ItemSeq))
            slot.Item_Inst = item;
    }

    public void UpdateCombineObjectGui()
    {
        // Needs both an entry and an earlier tap; UpdateGui alone does not set the tapped slot.
        if (m_selectCombineObject is null || m_selectUpdteItemInfo is null)
            return;
        m_selectUpdteItemInfo.ReflashItem();
        RedrawEntry(false);
    }

    private void RedrawEntry(bool refresh)
    {
        // An entry that holds no material is skipped, as there is nothing to redraw it with.
        if (m_selectCombineObject is { MatData: { } material } entry)
            entry.UpdateGui(material, refresh);
    }
}
