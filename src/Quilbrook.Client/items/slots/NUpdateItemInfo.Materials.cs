/*
 * Decides what happens when a slot is picked as material on the enhancing, composing, potential,
 * rune and set screens. DispatchByStage calls the ChooseFor method of the stage, which checks the
 * item and passes it to that screen. For enhancing and potentials the slot is marked first and
 * unmarked if the screen refuses, and both share RefusesAsMaterial. Potentials also keep the
 * chosen items in the session's list, which has to stay in step with the screen.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// A slot chosen as material: for enhancing, composing, potentials, runes, sets and recipes, the mark of a material worth
// more than most, and the items that cannot be.
public partial class NUpdateItemInfo
{
    /// <summary>On the enhancing screens, says that the item is worth more than most as a material.</summary>
    private void ShowBonus(NItemData row)
    {
        // Enhancing is tried first, and a factor of 1 earns no mark: at 2 the text carries the 2,
        // while at 1 the row falls through to the potential test. The bare return leaves
        // m_objEnhanceAmp as it was.
        if (NItemEnhanceManager.sm_Instance is not null && row.m_EnhanceAmp > 1)
            m_lbEnhanceAmp?.Text = NUtil.Localize("Format_EnhanceAMP", row.m_EnhanceAmp);
        else if (NCardPotentialManager.sm_Instance is not null && SuitsSelectedHero(row))
            m_lbEnhanceAmp?.Text = NUtil.Localize("Potential_Amp");
        else
            return;
        m_objEnhanceAmp?.Active = true;
    }

    /// <summary>
    /// The group must be above 0 because an item made for no hero has an m_ExclusiveCard of 0,
    /// which would otherwise match a hero of group 0. A missing hero or instance gives false.
    /// </summary>
    private bool SuitsSelectedHero(NItemData row) =>
        NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(NSession.sm_Session?.m_SelectCardGuid)?.CardData is { m_CardGroup: > 0 } hero
        && hero.m_CardGroup == mItemInst?.m_ExclusiveCard
        && hero.m_InitGrade == row.m_ItemGrade;

    /// <summary>
    /// The type alone is not enough: the same material gives false in a slot without
    /// NItemCombineObject, or in one that also carries NItemCombineListGui.
    /// </summary>
    private partial bool IsCraftingMaterial(NItemData row) =>
        row.m_ItemType == NItemType.Material && Node.Get<NItemCombineObject>() is not null && Node.Get<NItemCombineListGui>() is null;

    private void ChooseForEnhance()
    {
        if (mItemInst is { } item && RefusesAsMaterial(item))
            return;
        var screen = NSceneItemEnhanceRootGui.sm_Instance;
        // Asks only when an enhanced item is about to be added: a free +3 item brings the
        // question, a +0 item or one already chosen goes straight to the toggle. Without a screen
        // the comparison with false fails, so nothing is asked.
        if (mItemInst is { } candidate && screen?.ExistItemInfo(this) == false && !m_Selected && candidate.GetItemEnhance() > 0)
        {
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Label_Item_EnhanceItem_Use"),
                this,
                nameof(SetEnhanceRegistItem)
            );
            return;
        }
        ToggleEnhanceMaterial(tapped: true);
    }

    /// <summary>False when the panel asked about a locked item itself.</summary>
    private bool ChooseForCompose()
    {
        if (NSpecialComposeUseMaterialGui.sm_Instance is not { } panel)
            return true;
        if (mItemInst is { IsLock: true })
        {
            panel.MaterialCheck(this);
            return false;
        }
        SetSelected(!m_Selected, updateSelect: true);
        PlaySelectSound();
        // m_Selected already holds the new state here, so false means that this tap took the item
        // out. A newly marked item that SetRegistInfo does not accept goes to ChangeSelectMaterial
        // instead.
        if (!m_Selected)
        {
            panel.RemoveInfo(this);
            NSceneHeroSpecialComposeGui.sm_Instance?.UpdateComposeBtn();
        }
        else if (panel.SetRegistInfo(this))
            NSceneHeroSpecialComposeGui.sm_Instance?.UpdateComposeBtn();
        else
            panel.ChangeSelectMaterial(this);
        return true;
    }

    private void ChooseForPotential(NSession session)
    {
        if (mItemInst is not { } item || RefusesAsMaterial(item, wornSilently: true))
            return;
        SetSelected(!m_Selected, updateSelect: true);
        var screen = NSceneCardPotentialRootGui.sm_Instance;
        // Items are matched by guid, so a different instance object for the same item still counts
        // as chosen.
        var chosen = session.m_SelectItemInstList.Exists(other => other.m_ItemGuid == item.m_ItemGuid);
        // Adding needs both an item not yet in the session's list and a mark that is now on; any
        // other combination takes the item out of the list and the screen.
        if (!chosen && m_Selected)
        {
            if (screen is null)
            {
                RefuseChoice();
                return;
            }
            // The screen's own refusal, of a lone material or a full selection, is the one shown; the flag as it stood
            // before the screen was asked is weighed only after it.
            var possible = screen.m_PotentialPosiible;
            if (!screen.PossibleAddMat(item, true))
            {
                Unchoose();
                return;
            }
            if (!possible)
            {
                RefuseChoice();
                return;
            }
            // Every refusal above returns before this point, so the session's list and the screen
            // gain the item together or not at all.
            session.m_SelectItemInstList.Add(item);
            screen.AddMat(item);
        }
        else
        {
            session.m_SelectItemInstList.RemoveAll(other => other.m_ItemGuid == item.m_ItemGuid);
            screen?.RemoveMat(item);
        }
        if (screen is null)
            return;
        screen.UpdateHerPotentialGui();
        screen.UpdateCount();
        PlaySelectSound();

        void RefuseChoice()
        {
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Hero_SellSelectErr_Name"), NUtil.Localize("Message_Hero_SellSelectErr"));
            Unchoose();
        }

        void Unchoose()
        {
            SetSelected(false, updateSelect: true);
            PlaySelectSound();
        }
    }

    /// <summary>The rune screen's tabs: details, five runes of one grade to combine, or one rune to convert.</summary>
    private void ChooseForRune(NManagerBase? manager)
    {
        if (NRuneManager.sm_Instance is not { } runes || mItemInst is not { } item)
            return;
        // Stands before the switch so that a second tap takes a rune back whichever tab is open.
        if (runes.ExistMatItem(item))
        {
            runes.RemoveMatItem(item);
            return;
        }
        // On tab 1 the order picks the message: count, then grade, then fit with the runes held.
        // With four held a fifth may go in, with five none; grade 5 passes and 6 does not. Without
        // a rune screen the value is null and no case matches.
        switch (NSceneRuneRootGui.sm_Instance?.m_SelectToggle)
        {
            case 0:
                ShowInfo(manager, InfoKey, item);
                break;
            case 1 when runes.GetMaterialItemCount() > 4:
                NOkMessageBox.Notify("Message_Common_NoMoreSelected");
                break;
            case 1 when item.m_ItemData is null || item.GetItemGrade() >= 6:
                NOkMessageBox.Notify("5성이하만선택가능");
                break;
            case 1 when runes.IsAddAble(item):
                runes.AddMatItem(item);
                break;
            case 1:
                NOkMessageBox.Notify("같은등급만선택가능");
                break;
            case 2 when runes.GetMaterialItemCount() == 0:
                runes.AddMatItem(item);
                break;
            case 2:
                // With a rune already held, tapping another empties the choice instead of swapping
                // it, and the tap after that adds again.
                runes.ClearMatItem();
                break;
        }
    }

    private void ChooseForSet(NSession session)
    {
        if (mItemInst is not { } item)
            return;
        // The guid is stored before UpdateSetUnLockInfo runs. The old selection is cleared before
        // this slot is marked, since clearing afterwards would wipe the new entry too.
        session.m_SelectItemGuid = item.m_ItemGuid;
        NItemInven.sm_Instance?.ClearSelectionItemList();
        NPanelItemInvenGui.sm_Instance?.ItemSelectUnLockAll();
        NSceneItemSetUnLockRootGui.sm_Instance?.UpdateSetUnLockInfo();
        SetSelected(true, updateSelect: true);
    }

    /// <summary>Time-limited, locked and worn items are not material.</summary>
    private bool RefusesAsMaterial(NItemInstance item, bool wornSilently = false)
    {
        // The first match wins, so an item both time-limited and locked gets only the time-limit
        // message. With wornSilently a worn item skips its message but is still refused by the
        // branch after it.
        if (item.GetPeriodCheck())
            NOkMessageBox.Notify("Label_TimeLimit_Item_Select_Err");
        else if (item.IsLock)
            AskToUnlock();
        else if (item.m_EquipCardGuid != "" && !wornSilently)
            NOkMessageBox.Notify("Message_Cant_SellEquipItem");
        else if (item.m_EquipCardGuid != "")
            return true;
        else
            return false;
        return true;
    }

    /// <summary>
    /// The box gets this slot and a method name. That method reads mItemInst when it runs, so it
    /// acts on the item that the slot holds at that moment.
    /// </summary>
    private void AskToUnlock() =>
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("ItemUnlock_Ask"),
            this,
            nameof(Try_ItemLockOrUnLock)
        );
}
