namespace Quilbrook.Heroes;

/// <summary>
/// The bar of a growth, as a level and a fill within it: it climbs or falls towards its target, and passing the end of a
/// level starts the next one.
/// </summary>
public static class GrowthBar
{
    /// <summary>Moves the bar by a step, and tells whether it is to show full, as it does on reaching the highest level.</summary>
    public static bool Move(ref int level, ref float fill, int toLevel, float toFill, float step, int maxLevel)
    {
        var sameLevel = level == toLevel;
        if (level < toLevel || (sameLevel && fill < toFill))
        {
            fill += step;
            if (sameLevel && toFill <= fill + step)
            {
                fill = toFill;
                return maxLevel == level;
            }
            if (fill < 1)
                return false;
            (level, fill) = (Maths.Clamp(level + 1, 0, maxLevel), 0);
            return maxLevel == level;
        }
        fill -= step;
        if (sameLevel && toFill >= fill - step)
            fill = toFill;
        else if (fill <= 0)
            (level, fill) = (Maths.Clamp(level - 1, toLevel, maxLevel), 1);
        return false;
    }

    /// <summary>The speed, in levels a second, that takes the bar to its target in the given time, and no slower than the least.</summary>
    public static float Pace(int level, float fill, int toLevel, float toFill, float time, float leastSpeed) =>
        Math.Max((toLevel + toFill - (level + fill)) / time, leastSpeed);
}
