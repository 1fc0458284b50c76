using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The buffs that come with the hero rather than from the fight.
public abstract partial class UnitStats<TBuff>
{
    /// <summary>
    /// Puts on the buffs of the hero's items, of its place and account as the backing gives them, of its costume and of its
    /// passive skills. With <paramref name="fromStores"/>, also what only the game's stores know, which the stat block on the
    /// field adds in its turn: the account's power-up, a castle's garrison, a tower's floor, an event's heroes and a stage's
    /// monsters, none of which a live duel has.
    /// </summary>
    internal void Build(NCardInstance hero, UnitBacking backing, bool fromStores)
    {
        BuildBuffByEquip(hero);
        if (hero.BaseInfo.Exist_Card_troop_info())
        {
            GrantFormation(backing);
            if (fromStores)
                GrantAccountPowerUp();
        }
        GrantLeaderSkill(backing);
        GrantAccountSkills(backing);
        GrantGuildSkills(backing);
        if (fromStores)
            GrantGarrison();
        GrantCostume(hero);
        if (fromStores)
            GrantPlaceAndStage();
        BuildPassiveSkills(hero, backing.InBattle);
    }

    /// <summary>Puts on a buff that comes with the hero, as the unit's own.</summary>
    protected abstract TBuff? AddBuildBuff(NBuffData? buff, NSkillInstance? skill = null, NItemInstance? item = null);

    /// <summary>The account's power-up, which the game's store of them holds.</summary>
    protected virtual void GrantAccountPowerUp() { }

    /// <summary>The garrison of a castle that the unit fights for.</summary>
    protected virtual void GrantGarrison() { }

    /// <summary>A tower's floor, an event's heroes and a stage's monsters.</summary>
    protected virtual void GrantPlaceAndStage() { }

    private void BuildPassiveSkills(NCardInstance hero, bool inBattle)
    {
        for (var slot = NSKillInstType.Skill_None; slot < NSKillInstType.Skill_Max; slot++)
        {
            if (
                hero.GetSkillInst(slot) is not { } skill
                || PassiveBuff(skill.m_SkillData) is not { } buff
                || !IsUnlocked(hero, slot, inBattle)
            )
                continue;
            if (slot == NSKillInstType.Skill_Devil)
            {
                var crystal = hero.GetEquipItem(NItemType.DevilCrystal);
                AddBuildBuff(buff, skill, crystal == null ? null : new NItemInstance(crystal))?.m_ItemBuffType = NItemBuffType.Item_Devil;
            }
            else
            {
                AddBuildBuff(buff, skill, skill.m_ItemData == null ? null : new NItemInstance(skill.m_ItemData));
            }
        }
    }

    private static bool IsUnlocked(NCardInstance hero, NSKillInstType slot, bool inBattle) =>
        slot switch
        {
            NSKillInstType.Skill_Successor => hero is { CardData.IsExistSuccessor: true, IsSuccessor: true },
            NSKillInstType.Skill_Potential => hero.PotentialLevel > 0 && inBattle,
            _ => true,
        };

    private static NBuffData? PassiveBuff(NSkillData? skill) => skill?.m_SkillType == NSkillType.Passive ? skill.m_SelfBuffData : null;
}
