namespace Quilbrook.Engine;

/// <summary>The game's one random source. The same seed gives the same game.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;
    private static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(Steps + 1) / (float)Steps;

    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>Both bounds are included.</summary>
    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);
}
