namespace Quilbrook.Heroes;

/// <summary>Words the time that a hero has left in its two largest units.</summary>
public static class TimeLeft
{
    /// <summary>Uses the texts of a family of keys that end in D_H, H_M, M_S and S. Null under a second.</summary>
    public static string? Describe(TimeSpan left, string keyFamily) =>
        left switch
        {
            { Days: >= 1 } => NUtil.Localize($"{keyFamily}D_H", left.Days, left.Hours),
            { Hours: >= 1 } => NUtil.Localize($"{keyFamily}H_M", left.Hours, left.Minutes),
            { Minutes: >= 1 } => NUtil.Localize($"{keyFamily}M_S", left.Minutes, left.Seconds),
            { Seconds: >= 1 } => NUtil.Localize($"{keyFamily}S", left.Seconds),
            _ => null,
        };
}
