namespace Quilbrook.Battle;

/// <summary>
/// The magic hits that each side's units landed on each unit lately, to which a buff on that unit may add its share once, as a
/// hit of its caster's: a dazzlement adds to the magic on its wearer as soon as the hit's relay reaches the caster's game.
/// </summary>
/// <param name="within">How long after the hit that it adds to an added hit may come.</param>
internal sealed class StruckLedger<TUnit, TSide>(TimeSpan within)
    where TUnit : notnull
    where TSide : notnull
{
    private readonly Dictionary<(TSide, TUnit), List<(TimeSpan At, long Amount)>> struck = [];

    /// <summary>A unit of the side landed a hit of the amount on the unit.</summary>
    public void Took(TSide side, TUnit to, long amount, TimeSpan now)
    {
        var hits = struck.TryGetValue((side, to), out var kept) ? kept : struck[(side, to)] = [];
        for (var at = hits.Count - 1; at >= 0; at--)
            if (now - hits[at].At > within)
                hits.RemoveAt(at);
        hits.Add((now, amount));
    }

    /// <summary>The most that the share of a hit that the side landed on the unit lately adds, a point over for the rounding.</summary>
    public long MostAdded(TSide side, TUnit to, double share, TimeSpan now)
    {
        if (share <= 0 || !struck.TryGetValue((side, to), out var hits))
            return 0;
        var most = 0L;
        foreach (var hit in hits)
            if (now - hit.At <= within)
                most = Math.Max(most, hit.Amount);
        return (long)(share * most) + 1;
    }

    /// <summary>Whether the share of a hit that the side landed on the unit lately, and that nothing added to yet, covers the amount; if so it is spent.</summary>
    public bool Adds(TSide side, TUnit to, double share, long amount, TimeSpan now)
    {
        if (share <= 0 || !struck.TryGetValue((side, to), out var hits))
            return false;
        // The share is rounded down from the hit, which may have been rounded down itself.
        for (var added = 0; added < hits.Count; added++)
            if (now - hits[added].At <= within && amount <= share * hits[added].Amount + 1)
            {
                hits.RemoveAt(added);
                return true;
            }
        return false;
    }
}
