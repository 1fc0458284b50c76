namespace Quilbrook.Battle;

// Where a unit's own game told that it stood, and how far it may have walked from there: a unit's hits come only once what
// its game told of its walks since may have brought it within reach of its foe.
public sealed partial class DealLedger<TUnit, TSide>
{
    /// <summary>
    /// Each unit's told places, in the order that the room heard them: a live duel's games walk a unit only as the room relays
    /// its own game's words, every word tells where the unit stood as its game sent it, and one connection keeps its order,
    /// so a unit's walks are heard before its hits. Each entry holds the unit's last place that the room believes, from when
    /// its walk counts, and whether the way stands open after it, for a skill that moves its caster or a fall and rising.
    /// </summary>
    private readonly Dictionary<TUnit, List<OwnPlace>> ownPlaces = [];

    /// <summary>
    /// Where a unit stood as its game told of a word heard then, as the room believes it, and from when what it walked since
    /// counts; none where the way stands open. After one that <see cref="Opens"/> the way, the next told place is taken as it is.
    /// </summary>
    private readonly record struct OwnPlace(TimeSpan At, Vector3? Place, TimeSpan From, bool Opens);

    /// <summary>
    /// The unit's own game told that it stood there as it sent a word that the room heard then. A unit stands where the fight
    /// opened it until its first word; a told place takes the place of the last believed one only where the unit may have
    /// walked that far since, by what its game told, its slides and a shove, so that no told place brings it nearer than its
    /// walks could; a word that tells no place keeps the last one. A skill that moves its caster leaves its way open after it.
    /// </summary>
    private void Tells(TUnit unit, Vector3? place, bool carries, TimeSpan now)
    {
        if (!standing.TryGetValue(unit, out var own) || joined.ContainsKey(unit) || own.Sheet.Place is not { } opening)
            return;
        var told = ownPlaces.TryGetValue(unit, out var kept) ? kept : ownPlaces[unit] = [];
        var last = told is [.., var before] ? before : new OwnPlace(begun, opening, begun, Opens: false);
        var believed =
            place is { } at
            && (last.Opens || last.Place is not { } was || Flat(was, at) <= WalkedSince(unit, last.From, now) + Shove(own.Sheet));
        told.Add(believed ? new OwnPlace(now, place, now - Late, carries) : last with { At = now, Opens = last.Opens || carries });
        if (told.Count % ForgetEvery == 0)
            Forget(told);
    }

    /// <summary>How many told places a unit gathers between two looks for those that nothing may ask of any more.</summary>
    private const int ForgetEvery = 32;

    /// <summary>The moments as of which the room may still ask where a unit stood, gathered afresh for each look.</summary>
    private readonly List<TimeSpan> asked = [];

    /// <summary>
    /// Lets go of the unit's told places that no hit weighed from now on can find: a hit is weighed only as of when the room
    /// first heard of an open cast, or as of now, so only the place believed by each such moment and the last one stay. A
    /// unit's game tells of its place with every word, so a long fight would otherwise keep thousands for each unit.
    /// </summary>
    private void Forget(List<OwnPlace> told)
    {
        asked.Clear();
        casts.OpenTolds(asked);
        var kept = 0;
        for (var at = 0; at < told.Count; at++)
            if (at == told.Count - 1 || BelievedBy(told[at].At, told[at + 1].At))
                told[kept++] = told[at];
        told.RemoveRange(kept, told.Count - kept);

        // Whether a place told at the one moment and followed by one told at the other is the one believed as of a moment asked.
        bool BelievedBy(TimeSpan from, TimeSpan until)
        {
            foreach (var moment in asked)
                if (from <= moment && until > moment)
                    return true;
            return false;
        }
    }

    /// <summary>How many of the unit's told places the ledger keeps.</summary>
    internal int ToldPlacesOf(TUnit unit) => ownPlaces.GetValueOrDefault(unit)?.Count ?? 0;

    /// <summary>The unit stood up again after a fall: its way stands open until its game next tells where it stands.</summary>
    private void RisesOpen(TUnit unit, TimeSpan now)
    {
        if (ownPlaces.TryGetValue(unit, out var told))
            told.Add(new(now, null, now, Opens: true));
    }

    /// <summary>
    /// When a cast of the skill that the room heard the unit start then may at the soonest have come upon the foe, by where its
    /// game told it stood and what it told of its walks since: once the foe, walking at its fastest from the first and sliding
    /// as the room heard, may have closed the gap that the unit's walks left, each of the two shoved a body's width nearer besides. Any time where the room knows no place of the unit's, the way stands
    /// open, the skill strikes from afar or through buffs, the unit was called up later or the foe stands in no known place.
    /// </summary>
    private TimeSpan ToldReach(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan heard)
    {
        if (
            joined.ContainsKey(dealer)
            || FoeOf(dealer, to).Target is not { Place: { } there } foe
            || sheet.Casts.GetValueOrDefault(skill) is not { Worn: false, Reach: var reach }
            || !double.IsFinite(reach)
            || PlaceBy(dealer, heard) is not { Place: { } stood, Opens: false } place
        )
            return TimeSpan.MinValue;
        var gap =
            DuelField.Apart(stood with { Y = 0 }, there with { Y = 0 })
            - reach
            - sheet.Radius
            - foe.Radius
            - WalkedSince(dealer, place.From, heard)
            - 2 * Shove(sheet);
        // The foe, wherever its game moved it, may have walked at its fastest from the first: the bound is on the dealer's walks.
        var closed = (MovesOf(to) with { Walks = 0 }).Closed(gap, foe.Walk);
        return double.IsNegativeInfinity(closed) ? TimeSpan.MinValue
            : double.IsFinite(closed) ? begun + TimeSpan.FromSeconds(closed)
            : Never;
    }

    /// <summary>The unit's believed place as the room heard a word of its then: the last told by then; none before any word.</summary>
    private OwnPlace? PlaceBy(TUnit unit, TimeSpan heard)
    {
        if (!ownPlaces.TryGetValue(unit, out var told))
            return null;
        var (low, high) = (0, told.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (told[middle].At <= heard)
                low = middle + 1;
            else
                high = middle;
        }
        return low > 0 ? told[low - 1] : null;
    }

    /// <summary>
    /// How far the games' push that keeps idle units from standing inside each other may have moved the unit: out of another
    /// body at the most, as wide as the widest of the fight's units.
    /// </summary>
    private double Shove(UnitSheet sheet)
    {
        var widest = sheet.Radius;
        foreach (var (_, (_, other)) in standing)
            widest = Math.Max(widest, other.Radius);
        return 2 * widest;
    }
}
