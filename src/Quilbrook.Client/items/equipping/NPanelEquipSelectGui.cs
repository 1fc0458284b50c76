/*
 * Handles the player's choice of a hero's slot for an item. InitInfo supplies the hero and item,
 * then OnClick_EquipSelectGui removes the markers and takes one path: a level notice, the bag's
 * charm process, a direct equip request for an empty slot, or the comparison for a filled one.
 * Drag and drop uses the same tap handler, and may also call Compare directly.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>The marker over a hero's slot that may take the item being equipped: a tap, or a drop, puts it on that hero.</summary>
public partial class NPanelEquipSelectGui : Component
{
    public const string CompareKey = "bundle/gui/item/NCompareItemInfoDlgGuiPrefab";

    public NCardInstance? m_CardInst;
    public NItemInstance? m_ItemInst;
    public int m_Slot;
    /// <summary>
    /// What the hero wore in the item's kind of slot at the moment of the tap; null means the slot
    /// was empty.
    /// </summary>
    public NItemInstance? m_AlreadyItemInstTemp;

    /// <summary>The hero's slot is still locked by level.</summary>
    public bool m_ItemLock;

    public NCardInstance? CardInst => m_CardInst;
    public NItemInstance? ItemInst => m_ItemInst;

    public void InitInfo(NCardInstance? cardInst, NItemInstance? itemInst, int nSlot) =>
        (m_CardInst, m_ItemInst, m_Slot) = (cardInst, itemInst, nSlot);

    public void OnClick_EquipSelectGui()
    {
        // Comes before the checks, so the pick ends even when the tap is refused.
        ClearMarkers();
        if (m_ItemLock && m_ItemInst is { } locked)
        {
            NPanelItemInfoBaseGui.NotifyLevelLock(locked.GetItemType());
            return;
        }
        if (m_CardInst is not { } hero || m_ItemInst is not { } item)
        {
            Log.Error("OnClick_EquipSelectGui::GUID not setted.");
            return;
        }
        if (item.m_EquipCardGuid != "")
        {
            Log.Info("OnClick_EquipSelectGui::Item Already equipement.");
            return;
        }
        m_AlreadyItemInstTemp = hero.GetEquipItem(item.GetItemType());
        var bag = NItemInven.sm_Instance;
        if (item.IsCharm)
        {
            if (bag is null)
                return;
            (bag.m_TryCardInst, bag.m_TryAlreadyItemInstTemp, bag.m_TryCharmItemInst) = (hero, m_AlreadyItemInstTemp, item);
            // ProcessEquipCharm takes no arguments, so the hero, the items and this position must
            // be stored in the bag before it is called.
            bag.m_TryPosition = Node.Position;
            bag.ProcessEquipCharm();
        }
        else if (m_AlreadyItemInstTemp is null)
        {
            bag?.m_TryPosition = Node.Position;
            NSession.Request(session => session.Process_ItemEquip(hero.m_CardGuid, item.m_ItemGuid, false));
        }
        else
            Compare(hero, item);
    }

    /// <summary>Opens the comparison of the item with what the hero wears in its slot, from which the player may swap.</summary>
    public static void Compare(NCardInstance hero, NItemInstance item)
    {
        // The dialog is handed only the item; the hero is passed on through the session's
        // selection, so this must be set before the dialog opens.
        if (NSession.sm_Session is { } session)
            (session.m_SelectCardGuid, session.m_SelectItemGuid) = (hero.m_CardGuid, item.m_ItemGuid);
        NPanelItemInfoBaseGui.sm_Instance?.OnNotify_Close();
        Dialogs.Open<NPanelItemInfoComparisonDlgGui>(CompareKey, CachingType.Mortality_LoadStep)?.UpdateGui(item);
    }

    /// <summary>
    /// Picks the owner of the markers by stage. No session counts as the item scene, and stages not
    /// listed clear nothing.
    /// </summary>
    private static void ClearMarkers()
    {
        switch (NSession.sm_Session?.m_SceneStage)
        {
            case null or NSceneStage.SceneStage_Lobby or NSceneStage.SceneStage_Item:
                NPanelItemViewGui.sm_Instance?.ClearPanelEquipSelectGuiList();
                NItemEquipGui.sm_Instance?.OnClick_Close();
                break;
            case NSceneStage.SceneStage_HeroItem:
                NSceneHeroItemRootGui.sm_Instance?.ClearPanelEquipSelectGuiList();
                break;
        }
    }
}
