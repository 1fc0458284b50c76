using System.Runtime.InteropServices;

namespace Quilbrook.Battle;

public sealed partial class DealLedger<TUnit, TSide>
{
    /// <summary>
    /// Where the buffs that each side may wear changed, in the order that they did: from each of those moments on, what its
    /// stores fill by may differ, and before it nothing does, for a skill heard lays its buffs from a late frame before the room
    /// heard it (<see cref="HearsLaying"/>).
    /// </summary>
    private readonly Dictionary<TSide, List<TimeSpan>> changed = [];

    private void Changes(TSide side, TimeSpan from) => (changed.TryGetValue(side, out var kept) ? kept : changed[side] = []).Add(from);

    /// <summary>
    /// What a store's refills were last found from: the dealer's sheet, the foe's sheet or the sheets of all its foes where they
    /// count, its side's sheets, when it first thinks and when each of its skills first reaches, as the ledger held them then.
    /// </summary>
    private sealed record FoundFrom(UnitSheet Sheet, object? Against, List<UnitSheet> Side, TimeSpan Thinks, TimeSpan[] Reached)
    {
        public bool Matches(FoundFrom other) =>
            ReferenceEquals(Sheet, other.Sheet)
            && ReferenceEquals(Against, other.Against)
            && ReferenceEquals(Side, other.Side)
            && Thinks == other.Thinks
            && Reached.AsSpan().SequenceEqual(other.Reached);
    }

    /// <summary>The refills found for a store, what from, and how many of its side's changes had come by then.</summary>
    private sealed record Kept(FoundFrom From, int Changes, List<Refill> Refills);

    /// <summary>
    /// The refills last found for each dealer's store for each foe, and for its stores to heal, for anyone and for all: a store
    /// counted again after its side laid another buff is the same before the moment that the buff may have begun to count, so
    /// only its refills from then on are found again. None of them is ever changed once found, for the stores hold them.
    /// </summary>
    private readonly Dictionary<(TUnit Dealer, TUnit To), Kept> refillsOn = [];

    private readonly Dictionary<(TUnit Dealer, bool All, bool Heals), Kept> refillsAmong = [];

    /// <summary>
    /// The refills last found for the store from the same, if any, and the soonest moment from which they may differ now: the
    /// soonest that the side's buffs changed from since, never where none did, the first of all where they were found from
    /// other figures or never.
    /// </summary>
    private (Kept? Found, TimeSpan From) FoundBefore<TKey>(Dictionary<TKey, Kept> kept, TKey key, TSide side, FoundFrom inputs)
        where TKey : notnull
    {
        if (!kept.TryGetValue(key, out var found) || !found.From.Matches(inputs))
            return (null, TimeSpan.MinValue);
        var from = TimeSpan.MaxValue;
        if (changed.TryGetValue(side, out var changes))
            for (var change = found.Changes; change < changes.Count; change++)
                from = changes[change] < from ? changes[change] : from;
        return (found, from);
    }

    /// <summary>
    /// Writes the store's refills as they are found again from a moment on, after those found before it: into the list found
    /// before for as long as each comes out as it was there, which the stores then go on holding, and into a list of their
    /// own from the first that differs, or where fewer come, so that no list that a store holds ever changes.
    /// </summary>
    private struct Refound(Kept? found, TimeSpan from, int more)
    {
        /// <summary>Where in the list found before the next refill stands, while every one so far came out as it was there.</summary>
        private int at = found is null ? 0 : FirstFrom(found.Refills, from);

        private List<Refill>? written = found is null ? new(more) : null;

        /// <summary>The moment of the last refill written; none before the first.</summary>
        public readonly TimeSpan? Last =>
            written is not null ? (written.Count > 0 ? written[^1].From : null)
            : at > 0 ? found!.Refills[at - 1].From
            : null;

        public void Add(Refill refill)
        {
            if (written is null && at < found!.Refills.Count && found.Refills[at] == refill)
            {
                at++;
                return;
            }
            written ??= Before(at, more);
            written.Add(refill);
        }

        /// <summary>The refills as written: the list found before where every one came out as it was there, and no fewer.</summary>
        public List<Refill> Refills() => written ?? (at == found!.Refills.Count ? found.Refills : written = Before(at, 0));

        /// <summary>A list of its own that begins with so many of the refills found before.</summary>
        private readonly List<Refill> Before(int count, int room)
        {
            var refills = new List<Refill>(count + room);
            refills.AddRange(CollectionsMarshal.AsSpan(found!.Refills)[..count]);
            return refills;
        }

        /// <summary>Where among the refills, in their order, the first from that moment on stands.</summary>
        private static int FirstFrom(List<Refill> refills, TimeSpan from)
        {
            var (low, high) = (0, refills.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (refills[middle].From < from)
                    low = middle + 1;
                else
                    high = middle;
            }
            return low;
        }
    }

    /// <summary>Keeps the store's refills as found now, and gives them.</summary>
    private List<Refill> Found<TKey>(Dictionary<TKey, Kept> kept, TKey key, TSide side, FoundFrom inputs, List<Refill> refills)
        where TKey : notnull
    {
        kept[key] = new(inputs, changed.TryGetValue(side, out var changes) ? changes.Count : 0, refills);
        return refills;
    }
}
