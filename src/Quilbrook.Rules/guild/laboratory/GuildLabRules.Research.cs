using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildDefine;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;
using GuildSkillRules = Quilbrook.Data.NConstantsCS.GuildSkill;

namespace Quilbrook.Guild;

// What a level of research costs in guild gold and in minutes. The realm charges by the same rules.
public static partial class GuildLabRules
{
    /// <summary>The gold of a laboratory's level; dearer above the tenth.</summary>
    public static uint GuildLabResearchGold(NGuildLaboratory type, int level) =>
        type == NGuildLaboratory.Castle
            ? Gold(level, CASTLE_DEVELOP_MUL_GOLD, CASTLE_DEVELOP_BASE_GOLD, CASTLE_DEVELOP_INCREASE_GOLD_FACTOR)
            : Gold(level, DEVELOP_MUL_GOLD, DEVELOP_BASE_GOLD, DEVELOP_INCREASE_GOLD_FACTOR);

    public static int GuildLabResearchTime(NGuildLaboratory type, int level) =>
        type == NGuildLaboratory.Castle
            ? Minutes(level, CASTLE_DEVELOP_BASE_MIN, CASTLE_DEVELOP_MUL_MIN, CASTLE_DEVELOP_INCREASE_MIN_FACTOR)
            : Minutes(level, DEVELOP_BASE_MIN, DEVELOP_MUL_MIN, DEVELOP_INCREASE_MIN_FACTOR);

    // Skills take both gold factors as fifty thousand, and their minutes leave out the base of three hundred.
    public static uint GetResearch_SkillGold(int level) =>
        Gold(level, DEVELOP_SKILL_BASE_GOLD, DEVELOP_SKILL_BASE_GOLD, DEVELOP_SKILL_INCREASE_GOLD_FACTOR);

    public static int GetResearch_SkillMin(int level) => Minutes(level, 0, DEVELOP_SKILL_MUL_MIN, DEVELOP_SKILL_MIN_FACTOR);

    /// <summary>The highest skill level that a skill laboratory of this level allows: one more each two levels above ten.</summary>
    public static int GetLabAbility_Skill_SkillLevel(int level)
    {
        var skill = level > INCREASE_OF_DEVELOP_LEVEL ? INCREASE_OF_DEVELOP_LEVEL + (level - INCREASE_OF_DEVELOP_LEVEL) / 2 : level;
        return Maths.Clamp(skill, 0, (int)GuildSkillRules.MAX_SKILL_LEVEL);
    }

    public static int GetLabAbility_Skill_NeedLabLevel(int skillLevel)
    {
        for (var level = 1; level <= MAX_LABORATORY_LEVEL; level++)
            if (GetLabAbility_Skill_SkillLevel(level) >= skillLevel)
                return level;
        return (int)MAX_LABORATORY_LEVEL;
    }

    private static uint Gold(int level, int square, int linear, float increase)
    {
        var at = (ushort)level;
        var gold = (float)(Math.Pow(at, 2) * square + at * linear);
        if (at > INCREASE_OF_DEVELOP_LEVEL)
            gold *= increase;
        return (uint)MathF.Round(gold);
    }

    private static int Minutes(int level, int baseMinutes, int factor, float increase)
    {
        var at = (ushort)level;
        var minutes = (float)(baseMinutes + at * factor);
        if (at > INCREASE_OF_DEVELOP_LEVEL)
            minutes *= increase;
        return (int)MathF.Round(minutes);
    }
}
