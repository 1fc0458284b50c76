namespace Quilbrook.Battle;

/// <summary>
/// What a unit can deal to one foe: so much when the fight begins, so much at once at the most, so much more each second
/// after, and what its ultimate adds once its side may fire one.
/// </summary>
public readonly record struct DealPace(long Burst, double PerSecond, long Opening, long Ultimate)
{
    public static readonly DealPace Unbounded = new(long.MaxValue / 4, double.PositiveInfinity, long.MaxValue / 4, 0);
}

/// <summary>
/// What one unit has left to deal to one foe, or to all: a store that holds what the unit can deal as the fight begins, fills
/// at the unit's pace up to what it can deal at once, and takes its ultimate's hits on top when the unit fires one, so that a
/// flood of hits, each within its bound, still deals no more in a span than the unit can.
/// </summary>
public sealed class DealBudget(DealPace pace, TimeSpan start)
{
    private double held = pace.Opening;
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

    /// <summary>The unit fires its ultimate: the store takes what the ultimate deals on top of what it holds.</summary>
    public void FireUltimate(TimeSpan now)
    {
        Fill(now);
        held += pace.Ultimate;
    }

    private void Fill(TimeSpan now)
    {
        if (now <= since)
            return;
        // What an ultimate put above the most that the store holds stays until it is spent, but the pace adds nothing to it.
        held = Math.Max(held, Math.Min(pace.Burst, held + pace.PerSecond * (now - since).TotalSeconds));
        since = now;
    }
}

/// <summary>
/// What each unit of a fight has dealt and healed, to each unit and to all together, held to its sheet's paces from the fight's
/// beginning. A hit or heal beyond what its unit has left is its ultimate when the unit may fire one, and its side too: a side
/// fires one ultimate at a time, and the next only once the side's ultimate cool-down has run.
/// </summary>
/// <param name="leeway">How much sooner than a cooldown a fired ultimate may be heard, by the delays of the games' frames.</param>
public sealed class DealLedger<TUnit, TSide>(TimeSpan begun, TimeSpan leeway = default)
    where TUnit : notnull
    where TSide : notnull
{
    private readonly Dictionary<(TUnit, bool Heals), (DealBudget All, Dictionary<TUnit, DealBudget> One)> budgets = [];
    private readonly Dictionary<TUnit, TimeSpan> fired = [];
    private readonly Dictionary<TSide, TimeSpan> due = [];
    private readonly Dictionary<TUnit, TimeSpan> joined = [];

    /// <summary>A unit that came into the fight later, called up, deals from then on.</summary>
    public void Joins(TUnit unit, TimeSpan now) => joined[unit] = now;

    /// <summary>
    /// Takes the amount from what the dealer has left to deal to that unit, and to all together, or to heal: from neither when
    /// either has too little, so that a refused hit costs the dealer nothing.
    /// </summary>
    public bool Deals(TSide side, TUnit dealer, UnitSheet sheet, TUnit to, long amount, bool heals, TimeSpan now)
    {
        if (Spends(dealer, sheet, to, amount, heals, now))
            return true;
        if (
            sheet.Pace.Ultimate <= 0
            || fired.TryGetValue(dealer, out var last) && now - last < TimeSpan.FromSeconds(sheet.UltimateCooldown) - leeway
            || due.TryGetValue(side, out var next) && now < next
        )
            return false;
        (fired[dealer], due[side]) = (now, now + TimeSpan.FromSeconds(NCardManager.GlobalUltimateCool) - leeway);
        foreach (var kind in new[] { false, true })
        {
            var (all, each) = BudgetsOf(dealer, sheet, kind);
            foreach (var budget in each.Values.Append(all))
                budget.FireUltimate(now);
        }
        return Spends(dealer, sheet, to, amount, heals, now);
    }

    private bool Spends(TUnit dealer, UnitSheet sheet, TUnit to, long amount, bool heals, TimeSpan now)
    {
        var (all, each) = BudgetsOf(dealer, sheet, heals);
        if (!each.TryGetValue(to, out var one))
        {
            each[to] = one = new(sheet.Pace, joined.GetValueOrDefault(dealer, begun));
            // An ultimate already fired may reach a unit that nothing of the dealer's had reached before.
            if (fired.TryGetValue(dealer, out var at))
                one.FireUltimate(at);
        }
        if (!one.CanSpend(amount, now) || !all.CanSpend(amount, now))
            return false;
        one.TrySpend(amount, now);
        all.TrySpend(amount, now);
        return true;
    }

    private (DealBudget All, Dictionary<TUnit, DealBudget> One) BudgetsOf(TUnit dealer, UnitSheet sheet, bool heals) =>
        budgets.TryGetValue((dealer, heals), out var kept)
            ? kept
            : budgets[(dealer, heals)] = (new(sheet.SpreadPace, joined.GetValueOrDefault(dealer, begun)), []);
}
