/*
 * Shows a troop's heroes as a row of cards and the runes of the chosen hero. On enabling, the hero
 * comes from the guid kept in the session and the troop from the card inventory, and UpdateGui
 * then fills both halves. A later choice arrives through UpdateRuneEquipCardInfo, which writes the
 * guid back to the session so that the next enabling finds the same hero.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>The rune screen's first tab: a troop's heroes, and the runes and stats of the one chosen.</summary>
public partial class NRuneHeroEquip : Component
{
    public NUpdateCardInstInfo? m_SelectCardInfo;
    public NTroopsNo m_TroopsNo = NTroopsNo.TroopsNo_1;
    public NUpdateCardInstInfo?[] m_DeckList = [];
    public NUpdateItemInfo?[] m_EquipRuneItemInfo = [];
    public Toggle?[] m_PartySelectBtnGroup = [];
    public NUpdateAbilityInfo? m_AbilityInfo;

    /// <summary>
    /// The order is that of m_EquipRuneItemInfo, as UpdateRuneItemInfo pairs the two by position:
    /// slot 0 shows RuneAd, slot 1 RuneAp and slot 2 RuneArmor.
    /// </summary>
    private static readonly NItemType[] RuneTypes = [NItemType.RuneAd, NItemType.RuneAp, NItemType.RuneArmor];

    private static NTroopDic? Troops => NCardTroopInven.sm_Instance?.m_TroopDic;

    protected override void OnEnable()
    {
        if (m_SelectCardInfo is { } card)
        {
            var guid = NSession.sm_Session?.m_SelectCardGuid;
            card.Card_Inst = string.IsNullOrEmpty(guid) ? null : Troops?.FindCardInst(guid);
        }
        m_TroopsNo = NCardTroopInven.sm_Instance?.SelectedTroopsNo ?? NTroopsNo.TroopsNo_1;
        if (m_PartySelectBtnGroup.Length > 0)
            OnChange_TroopNo((int)m_TroopsNo);
        // Needed for a screen without troop buttons, where OnChange_TroopNo is not called.
        UpdateGui();
    }

    public void OnChange_TroopNo(int troopsNo)
    {
        // Troops count from 1 and buttons from 0, so troop 3 looks at button 2. Troop 0 would give
        // -1, which the clamp raises to 0. The number is taken over only if that button is on.
        var index = Maths.Clamp(troopsNo - 1, 0, troopsNo);
        if (m_PartySelectBtnGroup.ElementAtOrDefault(index) is { Value: true })
            m_TroopsNo = (NTroopsNo)troopsNo;
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (!Node.ActiveInHierarchy)
            return;
        UpdateTroopInfo();
        UpdateRuneItemInfo();
    }

    public void UpdateTroopInfo()
    {
        // Places in a troop count from 1, hence i + 1: the first card shows place 1.
        foreach (var (card, i) in m_DeckList.Select((card, i) => (card, i)))
            if (card is not null)
                card.Card_Inst = Troops?.FindCardInst(TroopType.Troop_Base, m_TroopsNo, i + 1);
    }

    public void UpdateRuneItemInfo()
    {
        // Emptied before the check for a hero, so that no runes of the previous one stay behind
        // when none is chosen.
        foreach (var slot in m_EquipRuneItemInfo.OfType<NUpdateItemInfo>())
        {
            slot.ClearItemInfo();
            slot.InitItemInfo();
        }
        if (m_SelectCardInfo?.Card_Inst is not { } hero)
            return;
        foreach (var (slot, type) in m_EquipRuneItemInfo.Zip(RuneTypes))
            slot?.Item_Inst = hero.GetEquipItem(type);
        if (NRuneManager.sm_Instance is { } manager)
            ShowFigures(manager, hero);
    }

    public void UpdateRuneEquipCardInfo(NCardInstance? hero)
    {
        if (m_SelectCardInfo is { } card)
        {
            card.Card_Inst = hero;
            NSession.sm_Session?.m_SelectCardGuid = hero?.m_CardGuid ?? "";
        }
        UpdateGui();
    }

    /// <summary>Builds the scene's figure of the hero, with its runes, and shows its stats.</summary>
    private partial void ShowFigures(NRuneManager manager, NCardInstance hero);
}
