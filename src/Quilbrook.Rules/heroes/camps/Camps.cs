namespace Quilbrook.Heroes;

/// <summary>What the levels of a formation cost.</summary>
public static class Camps
{
    /// <summary>The gold for a number of levels. A formation that was never enhanced counts as level 1.</summary>
    public static long EnhanceCost(int level, int count) =>
        Enumerable.Range(Math.Max(1, level), count).Sum(each => (each * 1000L) + (each * ((each + 1) / 10) * 300L));
}
