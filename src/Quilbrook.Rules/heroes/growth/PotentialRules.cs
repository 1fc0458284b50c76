using static Quilbrook.Data.NConstantsCS.CardPotentialDefine;

namespace Quilbrook.Heroes;

/// <summary>The points of a hero's potential levels. Each level costs more points than the last, alike for all grades.</summary>
public static class PotentialRules
{
    /// <summary>The points of the step that leads to a level.</summary>
    public static int PotentialPoint(int grade, int level) => level * (int)CARD_POTENTIAL_POINT_FACTOR;

    /// <summary>The points of all steps up to a level.</summary>
    public static int PotentialLevel2Point(int grade, int level) => PotentialPoint(grade, level) * (level + 1) / 2;

    /// <summary>The level that the points reach, up to <paramref name="maxLevel"/>.</summary>
    public static int PotentialPoint2Level(int grade, int points, int maxLevel)
    {
        var level = 0;
        while (level < maxLevel && PotentialLevel2Point(grade, level + 1) <= points)
            level++;
        return level;
    }
}
