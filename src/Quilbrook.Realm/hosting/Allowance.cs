namespace Quilbrook.Realm;

/// <summary>
/// How fast one client may go: it may do <paramref name="burst"/> things at once, and earns <paramref name="perSecond"/> more
/// each second up to that. Not thread-safe: one reader takes from it.
/// </summary>
public sealed class Allowance(double perSecond, double burst)
{
    private double spent;
    private TimeSpan last;

    /// <summary>Takes one thing's worth at this time on a monotonic clock, or, when none is left, false and nothing.</summary>
    public bool Take(TimeSpan now)
    {
        spent = Math.Max(0, spent - Math.Max(0, (now - last).TotalSeconds) * perSecond);
        last = now;
        if (spent + 1 > burst)
            return false;
        spent += 1;
        return true;
    }
}
