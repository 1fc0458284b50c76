using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.CardPotentialDefine;

namespace Quilbrook.Heroes;

/// <summary>The potential of heroes of grade 4 and above. Each level costs more points than the last, alike for all grades.</summary>
public static class PotentialRules
{
    /// <summary>The points of the step that leads to a level.</summary>
    public static int PotentialPoint(int grade, int level) => level * (int)CARD_POTENTIAL_POINT_FACTOR;

    /// <summary>The points of all steps up to a level.</summary>
    public static int PotentialLevel2Point(int grade, int level) => PotentialPoint(grade, level) * (level + 1) / 2;

    public static int PotentialTotalPoint(int grade, int level) => PotentialLevel2Point(grade, level);

    /// <summary>The level that the points reach, up to <paramref name="maxLevel"/>.</summary>
    public static int PotentialPoint2Level(int grade, int points, int maxLevel)
    {
        var level = 0;
        while (level < maxLevel && PotentialLevel2Point(grade, level + 1) <= points)
            level++;
        return level;
    }

    public static bool IsPotentialEnhancePossible(int grade, int points, int maxLevel) => points < PotentialLevel2Point(grade, maxLevel);

    public static void PotentialCalculator(int grade, int points, int maxLevel, out int level, out float fraction)
    {
        level = PotentialPoint2Level(grade, points, maxLevel);
        var step = PotentialPoint(grade, level + 1);
        fraction =
            level >= SkillDefine.MAX_SKILL_LEVEL ? 0 : (float)Maths.Clamp(points - PotentialLevel2Point(grade, level), 0, step) / step;
    }

    public static float SameHeroAMP(int grade) =>
        CARD_POTENTIAL_ENHANCE_POINT_FACTOR_01 * grade / (grade * grade * CARD_POTENTIAL_ENHANCE_POINT_FACTOR_02);

    public static int GetHeroPotentialPoint(NCardInstance? owner, NItemInstance? item)
    {
        if (owner?.CardData is null || item is null)
            return 0;

        return item.m_ExclusiveCard == owner.GetCardGroup()
            ? DedicatedWorth(owner, item.GetItemGrade())
            : (int)(MathF.Pow(item.GetItemGrade(), CARD_POTENTIAL_ENHANCE_POINT_FACTOR_02) * CARD_POTENTIAL_ENHANCE_POINT_FACTOR_01);
    }

    public static int GetHeroPotentialPoint(NCardInstance? owner, NCardInstance? material) =>
        owner?.CardData is not null && material?.GetCardGroup() == MATERIAL_CARD_GROUP_INDEX
            ? DedicatedWorth(owner, material.GetCardGrade())
            : 0;

    /// <summary>The worth of materials used together. Each counts against the level that those before it have reached.</summary>
    public static int GetHeroPotentialPoint(NCardInstance? owner, IEnumerable<NItemInstance?>? items, IEnumerable<NCardInstance?>? heroes)
    {
        if (owner is null)
            return 0;

        var grown = new NCardInstance(owner);
        foreach (var item in items ?? [])
            grown.PotentialTotalPoint += GetHeroPotentialPoint(grown, item);
        foreach (var hero in heroes ?? [])
            grown.PotentialTotalPoint += GetHeroPotentialPoint(grown, hero);
        return grown.PotentialTotalPoint - owner.PotentialTotalPoint;
    }

    public static int GetHeroPotentialAwakeNeedGold(NCardInstance? owner) =>
        (owner?.CardData?.m_InitGrade ?? 0) * (int)CARD_POTENTIA_AWAKE_GOLD_FACTOR;

    /// <summary>The gold for the materials' points. Points beyond the level within reach are free.</summary>
    public static int GetHeroPotentialEnhanceNeedGold(
        NCardInstance? owner,
        IEnumerable<NItemInstance?>? items,
        IEnumerable<NCardInstance?>? heroes
    )
    {
        if (owner is null)
            return 0;

        var room = Math.Max(0, PotentialTotalPoint(owner.GetCardGrade(), owner.PossibleMaxPotentialLv) - owner.PotentialTotalPoint);
        return Math.Min(GetHeroPotentialPoint(owner, items, heroes), room) * (int)CARD_POTENTIA_ENHANCE_GOLD_FACTOR;
    }

    /// <summary>A material made for the hero gives a whole level when its grade matches the hero's.</summary>
    private static int DedicatedWorth(NCardInstance owner, int materialGrade) =>
        materialGrade >= owner.GetCardGrade()
            ? PotentialPoint(owner.GetCardGrade(), owner.PotentialLevel + 1)
            : (int)(MathF.Pow(materialGrade, CARD_POTENTIAL_ENHANCE_POINT_FACTOR_04) * CARD_POTENTIAL_ENHANCE_POINT_FACTOR_03);
}
