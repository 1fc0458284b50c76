namespace Quilbrook.App;

public static partial class NUtil
{
    /// <summary>How a fight looks on paper, from 0 (far stronger) to 4 (far weaker).</summary>
    public static int ComparePowerIndex(long myPower, long enemyPower)
    {
        if (myPower < 1 || enemyPower < 1)
            return myPower == 0 ? 4 : 0;
        return ((myPower - enemyPower) / (enemyPower / 100f)) switch
        {
            < -30 => 4,
            < 0 => 3,
            < 51 => 2,
            < 71 => 1,
            _ => 0,
        };
    }

    /// <summary>The red of a requirement that is not met, light enough to read on a panel.</summary>
    public static Color UnmetColor => new(1, 0.42f, 0.38f);

    /// <summary>The interface's green and yellow, which read on a panel as the pure ones do not.</summary>
    public static Color MetColor => Color.FromRgb(0x8BE58B);

    public static Color NoticeColor => Color.FromRgb(0xFFD97A);

    public static Color PowerColor(int index) =>
        index switch
        {
            2 => NoticeColor,
            3 or 4 => UnmetColor,
            _ => MetColor,
        };
}
