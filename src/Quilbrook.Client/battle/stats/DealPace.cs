namespace Quilbrook.Battle;

/// <summary>What a unit can deal to one foe: so much at once, and so much more each second after.</summary>
public readonly record struct DealPace(long Burst, double PerSecond)
{
    public static readonly DealPace Unbounded = new(long.MaxValue / 4, double.PositiveInfinity);

    /// <summary>The soonest that units of these paces, all striking from the fight's beginning, can deal so much.</summary>
    public static double SecondsToDeal(long amount, IEnumerable<DealPace> paces)
    {
        var (burst, perSecond) = paces.Aggregate((0L, 0d), (sum, pace) => (sum.Item1 + pace.Burst, sum.Item2 + pace.PerSecond));
        return amount <= burst ? 0 : (amount - burst) / perSecond;
    }
}

/// <summary>
/// What one unit has left to deal to one foe, or to all: a store that holds the unit's burst when the fight begins and at the
/// most, and fills at the unit's pace, so that a flood of hits, each within its bound, still deals no more in a span than the
/// unit can.
/// </summary>
public sealed class DealBudget(DealPace pace, TimeSpan start)
{
    private double held = pace.Burst;
    private TimeSpan since = start;

    /// <summary>Whether the store holds the amount by then.</summary>
    public bool CanSpend(long amount, TimeSpan now)
    {
        Fill(now);
        return amount <= held;
    }

    /// <summary>Takes the amount from the store, or leaves it whole and says no when it holds less.</summary>
    public bool TrySpend(long amount, TimeSpan now)
    {
        if (!CanSpend(amount, now))
            return false;
        held -= amount;
        return true;
    }

    private void Fill(TimeSpan now)
    {
        if (now <= since)
            return;
        held = Math.Min(pace.Burst, held + pace.PerSecond * (now - since).TotalSeconds);
        since = now;
    }
}
