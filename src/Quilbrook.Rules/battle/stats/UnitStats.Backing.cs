using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The buffs that a unit gets from its place and from the account that it fights for, as its backing gives them.
public abstract partial class UnitStats<TBuff>
{
    private static NDataManager? Tables => NDataManager.sm_Instance;

    /// <summary>A skill of a row at a level, as the source of a buff that grows with it.</summary>
    internal static NSkillInstance SkillAtLevel(NSkillData? row, int level) => new(row) { SkillLevel = (byte)level };

    /// <summary>The skill of the unit's slot in its formation, at the formation's level.</summary>
    private void GrantFormation(UnitBacking backing)
    {
        if (
            backing is { Formation: not NFormationType.FormationType_None, Slot: not 0 }
            && Tables?.FindFormationSkillData(backing.Formation, backing.Slot) is { } skill
        )
            AddBuildBuff(skill.m_SelfBuffData, SkillAtLevel(skill, backing.FormationLevel == 0 ? 1 : backing.FormationLevel));
    }

    private void GrantLeaderSkill(UnitBacking backing)
    {
        if (
            backing.Leader is { CardData.m_LeaderSkillData: { } row } leader
            && leader.GetSkillInst(NSKillInstType.Skill_Leader) is { } skill
        )
            AddBuildBuff(row.m_TarBuffData, skill);
    }

    /// <summary>
    /// Each account skill level up to the account's own adds a buff of its own. The two kinds in a plain loop, where the query's
    /// numbering of their levels compiled on the main thread in the frame that first built a hero, as a new player's lobby
    /// first showed the deck.
    /// </summary>
    private void GrantAccountSkills(UnitBacking backing)
    {
        int[] levelsOfKind = [backing.SkillLevel, backing.SpecialSkillLevel];
        for (var kind = 0; kind < levelsOfKind.Length; kind++)
        {
            for (var level = 1; level <= levelsOfKind[kind]; level++)
            {
                if (Tables?.FindAccountSkillData(level) is { } row)
                    AddBuildBuff(Tables.FindBuffData(row.BuffIndex((byte)kind)));
            }
        }
    }

    private void GrantGuildSkills(UnitBacking backing)
    {
        foreach (var skill in backing.GuildSkills ?? [])
        {
            if (skill.LevelAt(backing.Now) is > 0 and var level)
                AddBuildBuff(Tables?.FindGuildSkillBuff((int)skill.skillSeq), SkillAtLevel(null, level))?.m_BuffValue1 = level;
        }
    }

    /// <summary>The buffs of the costume that the hero being built wears, which need not be the unit's own hero yet.</summary>
    private void GrantCostume(NCardInstance hero)
    {
        if (hero.BaseInfo is not { costume_index: not 0 and var costume })
            return;
        foreach (var buff in Tables?.FindCostumeData((int)costume)?.BuffList ?? [])
            AddBuildBuff(buff);
    }
}
