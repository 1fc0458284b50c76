using System.Numerics;

namespace Quilbrook.Engine;

/// <summary>Single-precision scalar rules. Angles are degrees unless a name says otherwise.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Tests the lower bound first, so crossed bounds never throw.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : IComparisonOperators<T, T, bool> =>
        value < min ? min
        : value > max ? max
        : value;

    // The two types clamped most, each by its own comparison: the generic one's operators, called through the type's interface,
    // are code that the ahead-of-time compiler cannot make, and compiled on the main thread at each type's first use, as a new
    // player's lobby first showed the deck and its heroes first stood.
    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float fraction) => LerpUnclamped(from, to, Clamp01(fraction));

    public static float LerpUnclamped(float from, float to, float fraction) => from + (to - from) * fraction;

    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float fraction)
    {
        var t = Clamp01(fraction);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>A part of a total, where a total of 0 gives 0.</summary>
    public static float Fraction(float part, float total) => total == 0f ? 0f : part / total;

    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + Sign(target - value) * maxStep;

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>FNV-1a. Unlike <see cref="string.GetHashCode()"/> it is the same in every run.</summary>
    public static int StableHash(ReadOnlySpan<char> text)
    {
        var hash = 2166136261;
        foreach (var character in text)
            hash = unchecked((hash ^ character) * 16777619);
        return unchecked((int)hash);
    }
}
