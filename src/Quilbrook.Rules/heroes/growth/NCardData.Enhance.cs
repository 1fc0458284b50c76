using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;

namespace Quilbrook.Heroes;

// Enhancement points: every level of a grade costs the same.
public partial class NCardData
{
    /// <summary>The points of one enhancement level, times a material hero's factor.</summary>
    public static uint EnhancePoint(int grade, float amp = 1)
    {
        grade = Maths.Clamp(grade, 1, 6);
        var gradeFactor = grade switch
        {
            5 => (float)CARD_ENHANCE_POINT_FACTOR_5_GRADE,
            6 => (float)CARD_ENHANCE_POINT_FACTOR_6_GRADE,
            _ => 1,
        };
        return (uint)(Maths.Clamp(amp, 1, 5) * MathF.Ceiling(gradeFactor * (grade * grade * CARD_ENHANCE_POINT_FACTOR)));
    }

    public static ushort EnhancePoint2Enhance(int grade, uint points) =>
        (ushort)Math.Min(points / EnhancePoint(grade), MAX_CARD_ENHANCE_LEVEL);

    public static uint Enhance2EnhancePoint(int grade, int level) => (ushort)level * EnhancePoint(grade);

    public static bool IsEnhancePossible(int grade, uint points) => EnhancePoint2Enhance(grade, points) < MAX_CARD_ENHANCE_LEVEL;

    /// <summary>The level that the points give, and how far they fill the next.</summary>
    public static (int Level, float Fraction) EnhanceCalculator(int grade, uint points) =>
        (
            EnhancePoint2Enhance(grade, points),
            IsEnhancePossible(grade, points) ? (float)(points % EnhancePoint(grade)) / EnhancePoint(grade) : 0
        );
}
