using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.SkillDefine;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

/// <summary>What the next level of a skill costs and asks of its hero. The realm charges by the same rules.</summary>
public static class SkillEnhanceCosts
{
    /// <summary>The stones and the rubies that raise a skill of that slot from its level to the next; nothing at the top.</summary>
    public static (int Stones, int Rubies) Of(NSKillInstType slot, int level, int devilGrade = 0)
    {
        if (level >= MAX_SKILL_LEVEL)
            return (0, 0);
        var next = level + 1;
        return slot switch
        {
            Skill_Devil => (NSkillData.GetDevilSkillStoneCost(next), NSkillData.GetDevilSkillEnhanceGoldCost(next, devilGrade)),
            Skill_Ultimate => (NSkillData.GetUltimateSkillStoneCost(next), NSkillData.GetUltimateSkillEnhanceGoldCost(next)),
            _ => (NSkillData.GetSkillStoneCost(next), NSkillData.GetSkillEnhanceGoldCost(next)),
        };
    }

    /// <summary>The stones that took the hero's extractable skills from their first level to the levels they have.</summary>
    public static int StonesSpent(NCardInstance? hero) =>
        hero is null
            ? 0
            : NConstants.ExtractionTypes.Sum(slot =>
                hero.GetSkillInst(slot) is { } skill
                    ? Enumerable.Range(1, Math.Max(skill.SkillLevel - 1, 0)).Sum(level => Of(slot, level).Stones)
                    : 0
            );

    /// <summary>The hero level that the next level of a skill asks for: four for each level it has.</summary>
    public static int NeededHeroLevel(int skillLevel) => 4 * skillLevel;
}
