/*
 * Turns a tap on a hero card into a choice of material for the growth screen that is open.
 * PickMaterial is the gate: it checks the refusals first and runs the given select action only
 * when AvailableCards allows it. Enchant, level-up, potential and successor share ToggleMaterial,
 * which flips the card and looks its hero up in the session's material list; Keeps or Admits then
 * takes the flip back when the hero can't join. The remaining actions keep no list here and pass
 * the card, its hero or its row on to their screen or manager.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Heroes.HeroRefusal;

namespace Quilbrook.Heroes;

// Picking heroes as material on the growth screens.
public partial class NUpdateCardInstInfo
{
    // csharpier-ignore-start
    private static readonly HeroRefusal[] Promotion =
        [Sent("Message_Reborn_SendTroop_Err", "Message_Evolution_Err_Name"), Training(), Mercenary(), Leader("Message_Reborn_HeroLeader_Err", "Message_Evolution_Err_Name")];
    private static readonly HeroRefusal[] Enhancement =
        [Leader("Message_HeroEnhant_HeroLeader_Err"), Sent("Message_HeroEnhant_GuildErr"), Training(), Mercenary("Message_HeroEnhant_MercenaryErr")];
    private static readonly HeroRefusal[] Composition =
        [Leader("Message_Reborn_HeroLeader_Err", "Message_Reborn_Name"), Sent("Message_Transcend_GuildErr", "Message_Reborn_Name"), Training(), Mercenary()];
    /// <summary>
    /// Has no leader entry, so leading a troop is no ground for refusal in this list.
    /// </summary>
    private static readonly HeroRefusal[] SpecialComposition =
        [Sent("Message_Transcend_GuildErr", "Message_Transcend_Err_Name"), Training(), Mercenary()];
    /// <summary>
    /// Spreads SpecialComposition behind its own leader entry, so a change there applies here too.
    /// Static fields initialize in textual order, so this one must stay below the list it spreads,
    /// which would otherwise still be null.
    /// </summary>
    private static readonly HeroRefusal[] Transcendence =
        [Leader("Message_Transcend_LeaderErr", "Message_Transcend_Err_Name"), .. SpecialComposition];
    private static readonly HeroRefusal[] Potential =
        [Leader("Message_HeroLeader_Mat_Err"), Sent("Message_GuildHero_Mat_Err"), Training("Message_TrainingHero_Mat_Err"), Mercenary("Message_MercenaryHero_Mat_Err")];
    private static readonly HeroRefusal[] LevelUp =
        [Leader("Message_HeroEnhant_HeroLeader_Err"), Sent("Message_GuildHero_Mat_Err"), Training(), Mercenary("Message_MercenaryHero_Mat_Err")];
    private static readonly HeroRefusal[] Sacrifice =
        [Leader("Message_HeroEnhant_HeroLeader_Err"), Sent("ERROR_UNLOCK_IS_SEND_TROOPS"), Training("ERROR_UNLOCK_IS_SEND_TRAINING"), Mercenary()];
    // csharpier-ignore-end

    private static List<NCardInstance> Materials => NSession.sm_Session?.m_SelectCardInstList ?? [];

    public void EnchantSelect()
    {
        var (manager, panel) = (NEnhanceManager.sm_Instance, NHeroEnhanceGui.sm_Instance);
        if (ToggleMaterial() is not var (hero, isNew))
            return;
        // The count is read before the hero joins: with a limit of 5, a fifth hero gets in at a
        // count of 4 and a sixth is turned away at 5. Without a panel the pattern fails, which
        // also counts as not allowed.
        if (!isNew)
            manager?.RemoveMatPlayer(hero);
        else if (Admits(panel is { m_EnhancePosiible: true } && Materials.Count < CardEnhanceDefine.MAX_CARD_ENHANCE_METERIAL_CNT))
            manager?.AddMatPlayer(hero);
        else
            return;
        // Reached only after an add or a removal; a refused hero returns above and leaves the
        // screens as they were.
        panel?.UpdateHeroEnhanceGui();
        NSceneEnhanceRootGui.sm_Instance?.UpdateMatCard();
        NSceneEnhanceRootGui.sm_Instance?.UpdateCount();
    }

    public void LevelUpSelect()
    {
        var screen = NSceneCardLevelUpRootGui.sm_Instance;
        if (ToggleMaterial() is not var (hero, isNew))
            return;
        if (!isNew)
            screen?.RemoveMat(hero);
        else if (Admits(screen is { m_LevelUpPosiible: true } && Materials.Count < CardLevelUpDefine.MAX_CARD_METERIAL_CNT))
            screen?.AddMat(hero);
        else
            return;
        screen?.UpdateGui();
        screen?.UpdateMatCard();
        screen?.UpdateCount();
    }

    public void PotentialSelect()
    {
        var screen = NSceneCardPotentialRootGui.sm_Instance;
        if (ToggleMaterial() is not var (hero, isNew))
            return;
        // Here the session's list is edited directly, next to the screen's own record, so both
        // must change together. A missing screen doesn't block the add, because null != false
        // holds, and a refusal takes the selection back without a box.
        if (!isNew)
        {
            Materials.RemoveAll(material => material.Card_Seq == hero.Card_Seq);
            screen?.RemoveMat(hero);
        }
        else if (Keeps(screen?.PossibleAddMat(hero, true) != false))
        {
            Materials.Add(hero);
            screen?.AddMat(hero);
        }
        else
            return;
        screen?.UpdateHerPotentialGui();
        screen?.UpdateCount();
    }

    public void SuccessorSelect()
    {
        var manager = NSuccessorManager.sm_Instance;
        if (ToggleMaterial() is not var (hero, isNew))
            return;
        // The order of the two checks matters: a hero the manager turns down is deselected
        // silently, and only one it accepts goes on to the limit, whose failure shows the box.
        if (!isNew)
            manager?.RemoveMatPlayer(hero);
        else if (Keeps(manager?.IsAddtiveMat(hero) == true) && Admits(Materials.Count < CardEnhanceDefine.MAX_CARD_ENHANCE_METERIAL_CNT))
            manager?.AddMatPlayer(hero);
        else
            return;
        NSceneSuccessorRootGui.sm_Instance?.UpdateMatCard();
        NSceneSuccessorRootGui.sm_Instance?.UpdateGui();
    }

    public void TranscendSelect()
    {
        Toggle();
        // The screen gets null both when the tap switched the card off and when the card is
        // already its material, so either case clears the slot.
        if (NSceneTranscendRootGui.sm_Instance is { } screen)
            screen.SetMaterialCard(m_Selected && !screen.IsSameMaterialCard(this) ? this : null);
    }

    public void SpecialTranscendSelect()
    {
        Toggle();
        if (NSpecialComposeUseMaterialGui.sm_Instance is not { } picker)
            return;
        // When the picker doesn't register the card, ChangeSelectMaterial takes over and the
        // compose button is not updated from here.
        if (!m_Selected)
            picker.RemoveInfo(this);
        else if (!picker.SetRegistInfo(this))
        {
            picker.ChangeSelectMaterial(this);
            return;
        }
        NSceneHeroSpecialComposeGui.sm_Instance?.UpdateComposeBtn();
    }

    public void AngelAtlarSelect()
    {
        // Checked before the toggle, so a refused tap leaves the selection untouched. A missing
        // user instance counts as having no tries left.
        if (NUserInstance.sm_Instance?.IsEixstAngelAtlarCount != true && !NUserInstance.IsCommander)
        {
            NOkMessageBox.Notify("ERROR_CARD_SACRIFICE_DAILY_COUNT");
            return;
        }
        Toggle();
        // The result is dropped on purpose of Keeps' side effect: without a hero, without a
        // manager or on a failed add, the card is deselected. The altar is refreshed in either
        // case.
        Keeps(mCardInst is { } hero && NAngelAltarManager.sm_Instance?.TryAddMatCard(hero) == true);
        if (NSceneAngelAltarRootGui.sm_Instance is not { } altar)
            return;
        altar.UpdateMatState();
        altar.UpdateMatCard();
        altar.UpdateCount();
        altar.UpdateAddChance();
    }

    /// <summary>Selects a hero that nothing speaks against. One that is locked or in a troop is shown with its troops instead.</summary>
    private Copies PickMaterial(NCardInstance hero, HeroRefusal[] refusals, Action select, Copies afterwards = Copies.Stay)
    {
        // Only a refusal forces Stay; past it the caller's value is returned, even when the select
        // action did not run.
        if (Refuses(hero, refusals))
            return Copies.Stay;
        if (AvailableCards())
            select();
        else
            SetTranscendCheck();
        return afterwards;
    }

    private Copies PickForSpecialCompose()
    {
        if (IsOpen<NSpecialComposeUseMaterialGui>())
        {
            // The refusals are checked here so that PeriodCheckDlg comes after them, which is why
            // PickMaterial gets an empty list.
            return mCardInst is not { } hero || Refuses(hero, SpecialComposition) || PeriodCheckDlg()
                ? Copies.Stay
                : PickMaterial(hero, [], SpecialTranscendSelect, Copies.Close);
        }
        if (NSceneHeroSpecialComposeGui.sm_Instance is { } screen)
        {
            Toggle();
            NHeroSpecialComposeInvenGui.sm_Instance?.ShowSelectBox(mCardData, m_Selected);
            screen.SelectCardData = m_Selected ? mCardData : null;
        }
        return Copies.Close;
    }

    private void PromoteSelect()
    {
        // Looked up before the toggle, so that without the screen the card does not change.
        if (NScenePromoteRootGui.sm_Instance is not { } screen)
            return;
        Toggle();
        screen.SetMaterialCard(this, m_Selected);
    }

    private void ComposeSelect()
    {
        if (NSceneHeroComposeGui.sm_Instance is not { } screen || mCardInst is not { } hero)
            return;
        // The first hero tapped becomes the owner without being toggled. A later tap on the owner
        // does nothing, and any other hero is toggled and passed on as material.
        if (screen.m_OwnerCard is null)
            screen.SetOwnerCard(hero);
        else if (!screen.IsOwnerCard(hero))
        {
            Toggle();
            screen.SetMaterialCard(this, m_Selected);
        }
    }

    /// <summary>Toggles the card, and tells whether its hero is to join the materials rather than leave them.</summary>
    private (NCardInstance Hero, bool IsNew)? ToggleMaterial()
    {
        // Must come first, since m_Selected is read below as the new state. A card without a hero
        // stays toggled although the caller gets null.
        Toggle();
        // Heroes are matched by Card_Seq, not by reference: switching on number 7 while a 7 is
        // listed gives IsNew false, and callers then remove it.
        return mCardInst is { } hero ? (hero, m_Selected && !Materials.Exists(material => material.Card_Seq == hero.Card_Seq)) : null;
    }

    /// <summary>Takes the selection back unless it is allowed.</summary>
    private bool Keeps(bool allowed)
    {
        // The second argument also clears the choice recorded in the troop inventory.
        if (!allowed)
            SetSelected(false, true);
        return allowed;
    }

    /// <summary>The same, with the box that says that no more can be picked.</summary>
    private bool Admits(bool allowed)
    {
        if (!allowed)
            ShowBox("Message_Hero_SellSelectErr_Name", "Message_Hero_SellSelectErr");
        return Keeps(allowed);
    }
}
