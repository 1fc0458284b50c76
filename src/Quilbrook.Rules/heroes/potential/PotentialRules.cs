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
}
