namespace Quilbrook.Battle;

/// <summary>
/// Whom a reviving kind brings back and with what life: the buff's percent, the unit's whole life and whether it is the unit's
/// first revival give the life it stands up with. The kind's own rule takes its life from here, and so does a server that
/// relays a fight, so that the two never differ. The common forms are made when asked for, so that a kind's rule that takes
/// one reads no other class's field while it is built.
/// </summary>
/// <param name="OfAllies">It raises the caster's fallen allies, not only its own wearer.</param>
/// <param name="OncePerBattle">It gives its wearer one revival a battle, whatever its cooldown.</param>
public sealed record RevivalRule(bool OfAllies, bool OncePerBattle, Func<float, long, bool, long> Life)
{
    /// <summary>It gives the unit mana as it stands up, by the same rule of its whole mana as of its whole life.</summary>
    public bool GivesMana { get; init; }

    /// <summary>The whole life the first time, the buff's percent of it after.</summary>
    public static RevivalRule WholeThenShare =>
        new(false, false, (percent, life, first) => first ? life : Floor(percent * life * 0.01f)) { GivesMana = true };

    /// <summary>The buff's percent of the whole life, rounded.</summary>
    public static RevivalRule RoundedShare =>
        new(false, true, (percent, life, _) => Maths.RoundToInt(percent * life * 0.01f)) { GivesMana = true };

    /// <summary>The buff's percent of the whole life, in double precision.</summary>
    public static RevivalRule PreciseShare =>
        new(false, false, (percent, life, _) => (long)(life * (double)percent * 0.01)) { GivesMana = true };

    /// <summary>
    /// A kind whose life comes from numbers of its own (a maximum, a stored amount) and not from a share of the unit's life;
    /// a server holds it to the unit's whole life.
    /// </summary>
    public static RevivalRule UpToWhole(bool ofAllies) => new(ofAllies, false, (_, life, _) => life);

    private static long Floor(float amount) => Maths.FloorToInt(amount);
}
