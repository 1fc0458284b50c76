/*
 * Keeps a slot's selection in step with the lists around it and carries out the player's choices.
 * SetSelected writes m_Selected, drives the marker and, when asked, the inventory's list;
 * PlaySelectSound follows it. Question boxes opened by other methods of the class are given
 * Try_ItemLockOrUnLock, RegistItem and SetEnhanceRegistItem by name, so these must work without
 * arguments. Empty equipment slots lead to the inventory, filtered to one kind by FilterInventory.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// What the player does with a slot: selecting it, locking its item, and handing it to the screen that collects materials.
public partial class NUpdateItemInfo
{
    public Node? m_objSelect;

    /// <summary>The kind of gear that an empty equipment slot stands for.</summary>
    public NItemType m_EquipType;

    /// <summary>The slot lies in the list of folded items, so a tap does not open that list again.</summary>
    public bool m_bFromItemSelector;

    public Widget? m_Frame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;

    private bool m_Selected;

    public bool Selected
    {
        get => m_Selected;
        set => SetSelected(value, updateSelect: true);
    }

    public bool IsPostCheck { get; set; }

    public static bool GetClickAble(float waitTime = 0) => NGuiBase.GetClickAble(waitTime);

    /// <param name="updateSelect">Also enters the choice in the inventory's own list.</param>
    public void SetSelected(bool selected, bool updateSelect)
    {
        m_Selected = selected;
        m_objSelect?.Active = selected;
        // The inventory's list goes by ItemSeq, so a slot without an instance changes only its own
        // mark.
        if (updateSelect && mItemInst is { } item)
            NItemInven.sm_Instance?.SetSelected(item.ItemSeq, selected);
    }

    public void PlaySelectSound()
    {
        if (m_objSelect is null)
            return;
        NAudioManager.sm_Instance?.Play("bundle/sound/ui/ui_Power Dril Switch Button 5.wav", Vector3.Zero, Node.Name);
        // Sets the marker from m_Selected once more, so call this after the selection has changed.
        m_objSelect.Active = m_Selected;
    }

    public void InitShowUp(bool showUp) => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale, shown: showUp);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    /// <summary>Offers to extend a time-limited item. False for any other.</summary>
    public bool PeriodCheckDlg()
    {
        if (mItemInst?.GetPeriodCheck() != true)
            return false;
        var popup = Dialogs.Open<NPeriodCardUnLockPopup>("bundle/gui/period/NPanelPeriodUnLockGui.prefab");
        popup?.StartRoutine(popup.Load_Gui(mItemInst, NUtil.Localize("Label_TimeLimit_Guide_2")));
        return true;
    }

    public void Try_ItemLockOrUnLock()
    {
        // A worn item is passed over without a message. The request carries the opposite of the
        // present lock, so this one method both locks and unlocks.
        if (mItemInst is { m_EquipCardGuid: "" } item)
            NSession.Request(session => session.Process_ItemLockOrUnLock(item.m_ItemGuid, !item.IsLock));
    }

    public void OnClick_ItemLock()
    {
        // A filled slot acts as on an ordinary tap. Of the empty ones only necklace and ring slots
        // give a message, and UpdateItemLock runs in every case.
        if (mItemInst is not null)
            Try_ItemDetail(bSkipOverlab: false);
        else if (m_EquipType == NItemType.Necklace)
            NOkMessageBox.Notify("Message_EquLock_32", NConstantsCS.ItemLockLevel.ITEM_LOCKLEVEL_NECKLACE);
        else if (m_EquipType == NItemType.Ring)
            NOkMessageBox.Notify("Message_EquLock_30", NConstantsCS.ItemLockLevel.ITEM_LOCKLEVEL_RING);
        UpdateItemLock();
    }

    public void OpenItemInven(NItemType type)
    {
        // The inventory has to be opened before it is filtered, because FilterInventory does
        // nothing without an NPanelItemInvenGui.
        if (NSceneHeroRootGui.sm_Instance is { } heroes && !heroes.CheckOpenInven())
        {
            NSceneDetailRootGui.sm_Instance?.OnToggle_DetailMode();
            heroes.OpenItemInven();
        }
        FilterInventory(type);
    }

    public void OnClick_ItemDetail_Filter(int filter)
    {
        if (mItemInst is not null || mItemData is not null)
            Try_ItemDetail(bSkipOverlab: false);
        else if (NSession.sm_Session is { } session && ShowsEquipment(session.m_SceneStage))
        {
            NSceneDetailRootGui.sm_Instance?.OnToggle_DetailMode();
            // The number is cast unchecked; FilterInventory turns a value outside its range into
            // FilterType.All.
            FilterInventory((NItemType)filter);
        }
    }

    public void SetEnhanceRegistItem() => ToggleEnhanceMaterial(tapped: false);

    /// <summary>
    /// A tap plays the select sound, again when the screen refuses the item, and takes a slot it deselects off the screen;
    /// the answer to the enhanced-item question only registers.
    /// </summary>
    private void ToggleEnhanceMaterial(bool tapped)
    {
        // The flip comes first, so Selected now says what the player wants. Tapping a chosen slot
        // gives false and removes it; tapping a free one gives true and adds it, unless the screen
        // already holds it. An untapped call removes only what the screen holds.
        Selected = !Selected;
        if (tapped)
            PlaySelectSound();
        if (NSceneItemEnhanceRootGui.sm_Instance is not { } screen)
            return;
        if (screen.ExistItemInfo(this) || (tapped && !Selected))
            screen.RemoveItemInfo(this);
        else if (!screen.AddItemInfo(this))
        {
            // Takes the flip back, since a refused item must not stay marked. The message is held
            // back while m_EnhanceProcess is set.
            Selected = false;
            if (!screen.m_EnhanceProcess)
                NOkMessageBox.OpenMessageBox(
                    NUtil.Localize("Message_Hero_SellSelectErr_Name"),
                    NUtil.Localize("Message_Hero_SellSelectErr")
                );
            if (tapped)
                PlaySelectSound();
        }
    }

    public void RegistItem()
    {
        // Both lists are asked before either answer is weighed. A closed list counts as a yes, so
        // with only the sale list open its answer decides alone.
        var forSale = NItemSellInfoGui.sm_Instance?.AddSellItemInfo(this, false) ?? true;
        var forSalvage = NItemDecompositionGui.sm_Instance?.AddDecompositionItemInfo(this, false) ?? true;
        if (forSale && forSalvage)
            Selected = true;
    }

    public void OnClick_CombineChange()
    {
        if (mItemInst is not null)
            NItemCombineUseMaterialGui.sm_Instance?.CheckMatIteminfo(this);
    }

    public void OnClick_OpenForum()
    {
        if (mItemData is { } row)
            ItemEvents.OpenForum(row.m_ItemIndex);
    }

    private static bool ShowsEquipment(NSceneStage stage) =>
        stage is NSceneStage.SceneStage_Hero or NSceneStage.SceneStage_Detail || SceneStages.IsModeDeck(stage);

    private static void FilterInventory(NItemType type)
    {
        // The cast keeps the number, so FilterType must agree with NItemType from Weapon to
        // Necklace. Kinds outside that range show everything.
        var filter = type is >= NItemType.Weapon and <= NItemType.Necklace ? (FilterType)type : FilterType.All;
        if (NPanelItemInvenGui.sm_Instance is { } inventory && inventory.m_SelectFilterType != filter)
            inventory.OpenItemInven(filter);
    }
}
