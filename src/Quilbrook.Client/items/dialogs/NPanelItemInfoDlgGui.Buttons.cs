/*
 * Chooses the buttons for an owned item and handles the clicks for selling, decomposing and
 * finding out where an item comes from or is used. ShowActions starts from the item's kind and
 * whether it is worn, lets the current stage override some of that, and stores the outcome in the
 * five button flags. ShowSetButtons and ShowAwaken read those flags, and HideButton calls them
 * again later, so the flags must be computed before either runs. The click handlers work from the
 * shown item or the slot's row and close the dialog only when another screen takes over.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

// Which of the dialog's buttons an owned item gets, by what it is and the stage on which the dialog opens.
public partial class NPanelItemInfoDlgGui
{
    /// <summary>
    /// Runs after the item has been stored and its slot filled, and before UpdateItemLock, which
    /// has the last word on the lock button.
    /// </summary>
    private void ShowActions(NItemInstance item, NItemData row)
    {
        var session = NSession.sm_Session;
        var heroes = NCardTroopInven.sm_Instance;
        var worn = heroes?.IsEquipItem(item) ?? false;
        // Without a session the dialog behaves as on the item stage.
        var stage = session?.m_SceneStage ?? NSceneStage.SceneStage_Item;
        var equipment = item.IsEquipmentItem;
        // Charms, devil crystals and gear can be enhanced unless the stage below says otherwise.
        var enhanceable = row.m_ItemGroup is NItemGroup.Charm or NItemGroup.DevilCrystal || equipment;
        var collectable = !IsSoldInShop(row) && row.m_ItemType != NItemType.MaterialEnhance;
        var allowed = true;

        // Each case changes only the values it names. A stage or item that matches no case keeps
        // the defaults above.
        switch (stage)
        {
            // Here the equip buttons serve as contract buttons, so equipment is forced on to
            // enable them. Enhancing is offered only for the crystal the selected hero already
            // holds.
            case NSceneStage.SceneStage_DevilCrystal when item.IsDevilCrystal:
                enhanceable = ShowContract(item, session, heroes);
                equipment = true;
                break;
            // While combining, the equip buttons may still show but are disabled, and every
            // enhance flag stays false.
            case NSceneStage.SceneStage_ItemCombine:
                (allowed, enhanceable) = (false, false);
                break;
            // Runes are outside the groups tested above, so they become enhanceable only on this
            // stage.
            case NSceneStage.SceneStage_Item when item.IsRuneItem:
                enhanceable = true;
                break;
            // Clearing worn makes the contract button appear rather than its cancellation, even
            // for a crystal that a hero holds.
            case NSceneStage.SceneStage_Item when item.IsDevilCrystal:
                (equipment, worn) = (true, false);
                break;
        }

        session?.SetTryItemDetailGuid(item.m_ItemGuid, row.m_ItemIndex);
        if (item.IsLockAble && !item.IsLock)
            SetShown(m_btnLock, true);

        var usable = !(
            item.IsEnhanceMaterial
            || item.IsMaterial
            || item.IsInvenExtend
            || item.IsInformationBox
            || item.IsRebornTicket
            || item.IsAccountExpItem
        );
        // The two conditions exclude each other: a usable item shows exactly one of these buttons,
        // and any other item shows neither.
        SetShown(m_btnEquip, usable && !worn, enabled: equipment && allowed);
        SetShown(m_btnUnEquip, usable && worn, enabled: equipment && allowed);

        (isEbutton, isMbutton, isCbutton, isCEButton, isCUButton) = (false, false, false, false, false);
        // The flags were just cleared, so an item that cannot be enhanced leaves them all false,
        // whatever was shown before.
        if (enhanceable)
        {
            // Level 9 of 10 can still be enhanced, level 10 cannot. Charms are left out because
            // they have a button of their own.
            isEbutton = item.GetItemEnhance() < item.MaxEnhance && !item.IsCharm;
            isCUButton = item.m_CharmItemIdx != 0;
            isCbutton = item.IsCharm || item.m_CharmItemIdx != 0;
            // The cap comes from the charm set in the item. When that lookup finds nothing, the
            // item's own row supplies it, which is the right row when the item is itself a charm.
            var charm = NDataManager.sm_Instance?.FindItemData((int)item.m_CharmItemIdx) ?? row;
            isCEButton = item.GetItemCharmEnhance() < charm.MaxEnhance;
            isMbutton = row.m_ItemGroup is not (NItemGroup.Charm or NItemGroup.DevilCrystal);
        }

        // Must follow the block above, since this call and the next read the flags it sets.
        ShowSetButtons(row);
        ShowAwaken();
        // A worn item cannot be broken down even if its kind allows it.
        SetShown(m_btnDecomposition, item.IsDecompositionItem && item.m_EquipCardSeq == 0);
        SetShown(m_btnCharmEnhance, isCbutton, enabled: isCEButton);
        SetShown(m_btnCharmUnEquip, isCUButton);
        SetShown(m_btnCombine, IsCombinable(item));
        SetShown(m_btnCollect, collectable);
        m_btnSell?.Enabled = !worn;
        ShowCaptions(item.IsDevilCrystal);
        // Only a cooldown above zero turns this line on; OnStart has hidden it.
        if (row.m_SkillData is { m_CoolTime: > 0 } skill)
        {
            m_ItemCoolObj?.Active = true;
            m_TxItemCool?.Text = NUtil.Localize("Time_Value_Second", skill.m_CoolTime);
        }
    }

    /// <summary>On the devil crystal screen: the hero's own crystal offers its cancellation, any other its contract. True for the hero's own.</summary>
    private bool ShowContract(NItemInstance crystal, NSession? session, NCardTroopInven? heroes)
    {
        // A missing session, hero or crystal anywhere in the chain gives null, which counts as not
        // the hero's own.
        var own = heroes?.m_TroopDic.FindCardInst(session?.m_SelectCardGuid)?.GetEquipItemByGuid(crystal.m_ItemGuid) is not null;
        var stats = NDevilCrystalManager.sm_Instance?.HeroFigures;
        // Replaces the description written earlier without hero figures. Skill levels start at 1
        // while amplification starts at 0, hence the added one. Without figures the text is empty
        // and its node is hidden.
        var text = stats is null ? "" : DescriptionOf(crystal.m_ItemData, crystal.GetItemAmplify() + 1, crystal.GetItemEnhance(), stats);
        m_ItemDesc?.Text = text;
        m_ItemDesc?.Node.Active = text != "";
        m_devilCancellation?.Active = own;
        m_devilContact?.Active = !own;
        var grade = crystal.GetItemGrade();
        // Both prices are filled although only one of the two nodes is visible.
        m_devilCancellationPrice?.Text = NUtil.Grouped(NDataManager.GetPriceDevilUnContract(grade));
        m_devilContactPrice?.Text = NUtil.Grouped(NDataManager.GetPriceDevilContract(grade));
        return own;
    }

    /// <summary>Pieces of a set that cannot be enhanced any more may be unlocked as a set instead.</summary>
    private void ShowSetButtons(NItemData? row)
    {
        // For a set piece the two buttons take turns: enhance while levels remain, then the set
        // unlock. A piece that is already unlocked as a set and fully enhanced shows neither.
        if (row is { m_SetId: > 0 } && !NUserInstance.IsLockContent(NPolicyLockContent.SetItem))
        {
            SetShown(m_btnEnhance, isEbutton, enabled: true);
            SetShown(m_btnSetUnLock, !isEbutton && m_ItemInst is not { IsSet: true }, enabled: true);
            return;
        }
        // Outside sets the enhance button stays visible and is greyed out when nothing can be
        // gained.
        SetShown(m_btnEnhance, true, enabled: isEbutton);
        SetShown(m_btnSetUnLock, false);
    }

    /// <summary>
    /// The content lock hides the button even when the item itself could be awakened.
    /// </summary>
    private void ShowAwaken() =>
        SetShown(m_btnAwaken, isMbutton && !NUserInstance.IsLockContent(NPolicyLockContent.ItemAwake), enabled: isMbutton);

    /// <summary>
    /// One pair of buttons serves both gear and devil crystals; only the captions and icons change.
    /// </summary>
    private void ShowCaptions(bool devil)
    {
        m_TxEquipLabel?.Text = NUtil.Localize(devil ? "Label_Devil_Contract" : "Label_Item_Equip");
        m_TxUnEquipLabel?.Text = NUtil.Localize(devil ? "Label_Devil_Contract_Cancel" : "Label_Item_UnEquip");
        foreach (var icon in new[] { m_SpDevil, m_SpUnDevil })
            icon?.Active = devil;
        foreach (var icon in new[] { m_SpEquip, m_SpUnEquip })
            icon?.Active = !devil;
        m_DevilDesc?.Active = devil;
    }

    /// <summary>
    /// Rules out the kinds that cannot go into crafting, then accepts a material only if its type
    /// is Material itself.
    /// </summary>
    private static bool IsCombinable(NItemInstance item)
    {
        if (item.IsEnhanceMaterial || item.IsDevilCrystal || item.IsRuneItem || item.IsWealthItem)
            return false;
        if (item.IsInvenExtend || item.IsInformationBox || item.IsRebornTicket || item.IsAccountExpItem)
            return false;
        return !item.IsMaterial || item.GetItemType() == NItemType.Material;
    }

    public void OnClick_Use() { }

    /// <summary>
    /// Counted items go to a dialog that asks how many, and the grade warning is not asked here for
    /// them. Other items from the warning grade upward need a yes, which runs OnItemSell; the rest
    /// go straight to Try_Sell.
    /// </summary>
    public void OnClick_Sell()
    {
        if (m_ItemInst is not { m_ItemData: { } row } item)
            return;
        if (row.m_ItemUseType == NItemUseType.Count)
        {
            // Open may return null, in which case the click has no effect.
            if (Dialogs.Open<NPanelItemCountGui>("bundle/gui/item/NPanelItemSellCountGui.prefab") is { } count)
                count.ItemInstance = item;
        }
        else if (row.m_ItemGrade >= NConstants.ITEM_WARNING_GRADE)
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Are_you_sell_over_grade"),
                this,
                nameof(OnItemSell)
            );
        else
            Try_Sell(item);
    }

    /// <summary>
    /// A locked item is refused here. OnItemDecomposition does not repeat the check, so other
    /// callers must make it themselves.
    /// </summary>
    public void OnClick_Decomposition()
    {
        if (m_ItemInst is not { m_ItemData: not null } item)
            return;
        if (item.IsLock)
            NOkMessageBox.Notify("Message_ItemSell_0001");
        else
            OnItemDecomposition();
    }

    public void OnItemDecomposition()
    {
        if (m_ItemInst is { } item)
            NItemDecompositionChoiseGui.OpenGui([item.ItemSeq], false);
    }

    /// <summary>
    /// Tries the sources in turn: the list of stages that give the item, then another hint from
    /// ToldWhereToGet, and at last the message OpenCollect supplied. Only a list that opened closes
    /// this dialog.
    /// </summary>
    public void OnClick_ItemGetInfo()
    {
        DismissDrops();
        if (mNUpdateItemInfo is not { } slot)
            return;
        // An earlier list is closed first, so the one opened next does not stand beside it.
        CloseCollect();
        if (OpenCollect(slot.Item_Data, out var message))
        {
            CloseSelf();
            return;
        }
        if (slot.Item_Data is { } row && ToldWhereToGet(row))
            return;
        NOkMessageBox.Notify(message);
    }

    public void OnClick_ItemMakeInfo()
    {
        // The cleanup is handed over as a callback, so Open decides whether and when it runs. This
        // dialog closes only if Open reports success.
        var opening = ItemMakeInfo.Open(
            mNUpdateItemInfo?.Item_Data,
            () =>
            {
                DismissDrops();
                CloseCollect();
            }
        );
        if (opening)
            CloseSelf();
    }

    public void OnClick_ItemUsedIn()
    {
        // The row is fetched before the dialog closes, since it comes from the dialog's own slot.
        if (mNUpdateItemInfo?.Item_Data is not { } row)
            return;
        CloseSelf();
        ItemMakeInfo.OpenUsedIn(row, m_ItemInst?.m_ItemGuid ?? "");
    }

    private void ShowUsedIn(NItemData? row) => SetShown(m_btnUsedIn, ItemMakeInfo.IsUsedIn(row));

    /// <summary>Closes the list of a stage's drops that the item was picked from.</summary>
    private static partial void DismissDrops();

    /// <summary>Closes the list of stages that give an item.</summary>
    private static partial void CloseCollect();

    /// <summary>Whether the shop sells the item, which then is not the collection's to take.</summary>
    private static partial bool IsSoldInShop(NItemData row);
}
