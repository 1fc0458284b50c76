using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.ItemEnhanceDefine;

namespace Quilbrook.Items;

/// <summary>The rules that turn an item's enhance points (EP) into its enhance level (E) and back.</summary>
public static class ItemEnhancePoints
{
    /// <summary>The points of one level, for every group but the devil crystals.</summary>
    public static uint EPFactor(int grade)
    {
        var factor = grade switch
        {
            5 => ITEM_ENHNACE_PINT_5_GRADE_FACTOR,
            6 => ITEM_ENHNACE_PINT_6_GRADE_FACTOR,
            7 => ITEM_ENHNACE_PINT_7_GRADE_FACTOR,
            _ => 1,
        };
        return (uint)MathF.Round(grade * grade * ITEM_ENHANCE_POINT_FACTOR * (float)factor);
    }

    /// <summary>The points of a level, scaled by an amplifier and rounded up.</summary>
    public static uint EPFactorXAmp(int grade, float amplifier) => (uint)MathF.Ceiling(EPFactor(grade) * amplifier);

    public static uint E2EP(NItemGroup group, int grade, uint level)
    {
        if (group != NItemGroup.DevilCrystal)
            return level * EPFactor(grade);

        var points = 0u;
        for (var step = 1; step <= level; step++)
            points += (uint)MathF.Round(MathF.Pow(grade, DEVIL_ENHANCE_POINT_FACTOR_02) * (step + DEVIL_ENHANCE_POINT_FACTOR_01));
        return points;
    }

    public static uint EP2E(NItemGroup group, int grade, uint points)
    {
        if (points == 0 || (group != NItemGroup.DevilCrystal && EPFactor(grade) == 0))
            return 0;

        var level = MaxLevel(grade);
        while (E2EP(group, grade, level) > points)
            level--;
        return level;
    }

    public static bool IsEnhancePossible(NItemGroup group, int grade, uint points) => GetRemaindEnhancePoint(group, grade, points) > 0;

    public static uint GetRemaindEnhancePoint(NItemGroup group, int grade, uint points) =>
        Math.Max(E2EP(group, grade, MaxLevel(grade)), points) - points;

    /// <summary>The level of a point total, and the fraction of the way to the next.</summary>
    public static void EnhanceCalculator(NItemGroup group, int grade, uint points, out uint level, out float fraction)
    {
        level = EP2E(group, grade, points);
        var reached = E2EP(group, grade, level);
        var span = E2EP(group, grade, level + 1) - reached;
        fraction = level >= MaxLevel(grade) || span == 0 ? 0 : (float)Math.Min(points - reached, span) / span;
    }

    /// <summary>The points that one material gives. Its own enhancement adds nothing.</summary>
    public static uint GetItemEnhancePoint(NItemData? material) =>
        material switch
        {
            null => 0,
            { m_ItemGroup: NItemGroup.DevilCrystal } => (uint)
                MathF.Round(MathF.Pow(material.m_ItemGrade, DEVIL_ENHANCE_POINT_MAT_FACTOR_02) * DEVIL_ENHANCE_POINT_MAT_FACTOR_01),
            _ => (uint)MathF.Ceiling(EPFactor(material.m_ItemGrade) * material.m_EnhanceAmp),
        };

    private static uint MaxLevel(int grade) => (uint)NItemData.GetMaxEnhance(grade);
}
