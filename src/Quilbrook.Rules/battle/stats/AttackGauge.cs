namespace Quilbrook.Battle;

/// <summary>
/// What a unit's attack gauge fills with toward a foe that it walks up to: so much of its hardest attack on the foe for each
/// period that the gauge runs, from when the unit first thinks or from when its game last emptied the gauge with an attack
/// on another foe, up to what the gauge holds, one attack and what the frame that plays it on adds. None where
/// <see cref="Attack"/> is 0.
/// </summary>
/// <param name="Attack">The hardest attack of the unit on the foe, every strike of it.</param>
/// <param name="Since">When the unit first thinks, from which its gauge fills wherever it stands.</param>
/// <param name="Period">The seconds that the gauge takes to fill once, at the side's quickest.</param>
/// <param name="Most">How many attacks the gauge holds at the most.</param>
public readonly record struct GaugeFill(double Attack, TimeSpan Since, double Period, double Most)
{
    /// <summary>
    /// What the gauge holds by then toward the foe, as the unit's starts heard so far emptied and filled it: an attack started
    /// on the foe itself is the one that the gauge's fill goes to, which may strike as its reach comes, and empties nothing before.
    /// </summary>
    public double By(TimeSpan at, GaugeUses? uses, object? foe)
    {
        if (Attack <= 0 || Period <= 0)
            return 0;
        var from = Since;
        // An attack on another foe emptied the gauge as its game played it; after a skill the game holds the gauge full, which
        // the count from the first stands for, as it did before any attack.
        if (uses?.LastBy(at, foe) is { Attack: true } last && last.Emptied > from)
            from = last.Emptied;
        return Attack * Maths.Clamp((at - from).TotalSeconds / Period, 0, Most);
    }
}

/// <summary>
/// The starts of one unit's attacks and skills that the room heard, in their order, which its game's one attack gauge follows:
/// an attack empties the gauge, whichever foe it falls on, and a skill leaves it full, so that what the gauge filled as the
/// unit walked goes to one attack, not to one on each foe that it walks up to.
/// </summary>
public sealed class GaugeUses
{
    private readonly List<(TimeSpan Heard, TimeSpan Emptied, bool Attack, IReadOnlyCollection<object> Targets)> starts = [];

    /// <summary>
    /// The room heard a start of the unit's then; an attack's game may have played it, and emptied the gauge, as early as
    /// <paramref name="emptied"/>, a skill's left the gauge full then. It named those targets.
    /// </summary>
    public void Starts(TimeSpan heard, TimeSpan emptied, bool attack, IReadOnlyCollection<object> targets) =>
        starts.Add((heard, emptied, attack, targets));

    /// <summary>The last start heard by then but an attack on the foe, and whether it was an attack; none where none was.</summary>
    internal (TimeSpan Emptied, bool Attack)? LastBy(TimeSpan at, object? foe)
    {
        for (var last = starts.Count - 1; last >= 0; last--)
            if (starts[last].Heard <= at && !(starts[last].Attack && foe is not null && starts[last].Targets.Contains(foe)))
                return (starts[last].Emptied, starts[last].Attack);
        return null;
    }

    /// <summary>Whether the room heard two attacks start after the one moment and by the other, the second of which found the gauge's fill from before the first spent.</summary>
    internal bool TwoAttacksBetween(TimeSpan after, TimeSpan by)
    {
        var attacks = 0;
        for (var last = starts.Count - 1; last >= 0 && starts[last].Heard > after; last--)
            if (starts[last].Heard <= by && starts[last].Attack && ++attacks == 2)
                return true;
        return false;
    }
}
