using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The buffs of worn items.
public abstract partial class UnitStats<TBuff>
{
    private const int FullSetPieces = 6;

    /// <summary>Percentage points that a charm loses on a hero it was not made for.</summary>
    private const short ForeignCharmPenalty = -80;

    public void BuildBuffByEquip(NCardInstance? CardInst)
    {
        ForgetWornItems();
        if (CardInst == null)
            return;
        foreach (var item in CardInst.EquipList)
            AddEquipBuff(CardInst, item);
    }

    /// <summary>Puts on one item's own buffs, then those of its charm, options, skill and set.</summary>
    public void AddEquipBuff(NCardInstance CardInst, NItemInstance? itemInst)
    {
        if (itemInst?.m_ItemData is not { m_BuffList: { } buffs } row || IsLocked(CardInst, itemInst))
            return;

        foreach (var buff in buffs)
            AddItemBuff(buff, itemInst, NItemBuffType.Item_Normal);
        AddCharmBuffs(itemInst);
        foreach (var option in itemInst.BaseInfo.buffs ?? [])
            AddItemBuff(NDataManager.sm_Instance?.FindBuffData((int)option.buffIdx), itemInst, NItemBuffType.Item_Amp);
        AddItemSkill(itemInst, row.m_SkillData);
        if (itemInst.IsSet && row.m_SetId > 0 && NDataManager.sm_Instance?.FindItemSetData(row.m_SetId) is { } set)
            AddSetBonus(itemInst, set, CardInst.GetEquipSetItemCountByGrade(itemInst.GetItemGrade()));
    }

    /// <summary>The items are about to be put on anew: what showed the old ones goes.</summary>
    protected virtual void ForgetWornItems() { }

    /// <summary>The unit wears a whole set.</summary>
    protected virtual void WearFullSet(NItemSetData set) { }

    private bool IsLocked(NCardInstance hero, NItemInstance item)
    {
        if (Unit.Team == NTeamFlag.Enemy && Unit.AgainstMonsters)
            return false;
        return item.GetPeriodEndCheck()
            || item.GetItemType() switch
            {
                NItemType.Ring => hero.Level < NConstantsCS.ItemLockLevel.ITEM_LOCKLEVEL_RING,
                NItemType.Necklace => hero.Level < NConstantsCS.ItemLockLevel.ITEM_LOCKLEVEL_NECKLACE,
                _ => false,
            };
    }

    private TBuff? AddItemBuff(NBuffData? buff, NItemInstance item, NItemBuffType origin, NSkillInstance? skill = null)
    {
        var added = AddBuildBuff(buff, skill, item);
        added?.m_ItemBuffType = origin;
        return added;
    }

    private void AddCharmBuffs(NItemInstance item)
    {
        if (item.m_ExclusiveCard == 0 || item.m_CharmItemIdx == 0)
            return;
        var penalty = m_CardInst?.CardData?.m_CardGroup == item.m_ExclusiveCard ? default : ForeignCharmPenalty;
        foreach (var buff in NDataManager.sm_Instance?.FindItemData(item.m_CharmItemIdx)?.m_BuffList ?? [])
            AddItemBuff(buff, item, NItemBuffType.Item_Charm)?.m_ItemAmp = penalty;
    }

    private void AddItemSkill(NItemInstance item, NSkillData? skill)
    {
        if (PassiveBuff(skill) is not { } buff)
            return;
        // The enhancement counts through the skill level, so the buff gets an unenhanced copy of the item.
        var plainItem = new NItemInstance(item);
        plainItem.SetEnchancePoint(0);
        var source = new NSkillInstance(skill) { m_SkillLevel = item.GetItemEnhance() + 1 };
        AddItemBuff(buff, plainItem, NItemBuffType.Item_Normal, source)?.m_HideBuffIcon = true;
    }

    private void AddSetBonus(NItemInstance item, NItemSetData set, int pieces)
    {
        foreach (var bonus in set.m_SetBuffs.Take(pieces - 1))
            AddItemBuff(NDataManager.sm_Instance?.FindBuffData(bonus), item, NItemBuffType.Item_Set);
        if (pieces == FullSetPieces)
            WearFullSet(set);
    }
}
