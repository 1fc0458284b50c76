using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quilbrook.Battle;

public sealed partial class DealLedger<TUnit, TSide>
{
    /// <summary>
    /// What a dealer's sheet fills its store for a foe with each second (<see cref="UnitSheet.RefillOn"/>) and how much the store
    /// holds of that at the most (<see cref="UnitSheet.BurstOn"/>), and what its opening and its ultimate's cast deal the foe
    /// (<see cref="UnitSheet.StartsOn"/>), by the dealer's side and by which of its skills reach the foe and which buffs of the
    /// side's skills it may wear, one bit each: a sheet never changes, so the same of them gives the same, and the side's
    /// stores are counted again every time that it lays a buff or the foe moves.
    /// </summary>
    private readonly Dictionary<
        (UnitSheet Sheet, UnitSheet Target, List<UnitSheet> Side, ulong Reached, ulong Worn),
        (double PerSecond, long Most)
    > refilled = new(BySheets.Instance);

    private readonly Dictionary<
        (UnitSheet Sheet, UnitSheet Target, List<UnitSheet> Side, ulong Reached, ulong Worn),
        (long, long)
    > startsDealt = new(BySheets.Instance);

    /// <summary>
    /// What the sheet refills on the foe then, and holds of it at the most, the skills of it that reach the foe by then as
    /// <paramref name="reached"/> holds them.
    /// </summary>
    private (double PerSecond, long Most) RefillOn(
        UnitSheet sheet,
        UnitSheet target,
        List<UnitSheet> side,
        TSide own,
        Dictionary<int, TimeSpan> reached,
        TimeSpan at
    )
    {
        if (ReachedBits(sheet, reached, at) is not { } bits || WornBits(own, side, sheet, at, at) is not { } worn)
            return Refilled(sheet, target, side, own, reached, at);
        var key = (sheet, target, side, bits, worn);
        if (!refilled.TryGetValue(key, out var refill))
            refilled[key] = refill = Refilled(sheet, target, side, own, reached, at);
        return refill;
    }

    private (double PerSecond, long Most) Refilled(
        UnitSheet sheet,
        UnitSheet target,
        List<UnitSheet> side,
        TSide own,
        Dictionary<int, TimeSpan> reached,
        TimeSpan at
    )
    {
        bool Reaches(int skill) => !reached.TryGetValue(skill, out var by) || by <= at;
        var worn = WornBy(own, at, at);
        return (sheet.RefillOn(target, side, Reaches, worn), sheet.BurstOn(target, side, Reaches, worn));
    }

    /// <summary>
    /// What the sheet fills its stores for anyone and for all with each second (<see cref="UnitSheet.RefillAmong"/>), by the
    /// dealer's side and which buffs of the side's skills it may wear, one bit each.
    /// </summary>
    private readonly Dictionary<
        (UnitSheet Sheet, UnitSheet Target, List<UnitSheet> Side, ulong Reached, ulong Worn),
        (double, double)
    > among = new(BySheets.Instance);

    /// <summary>What the sheet fills its stores for anyone and for all with then, with the buffs that its side may wear then.</summary>
    private (double One, double All) RefillAmong(UnitSheet sheet, List<UnitSheet> side, TSide own, TimeSpan at)
    {
        if (WornBits(own, side, sheet, at, at) is not { } worn)
            return sheet.RefillAmong(side, WornBy(own, at, at));
        // Onto no foe in particular: the key names the sheet in the target's place.
        var key = (sheet, sheet, side, 0UL, worn);
        if (!among.TryGetValue(key, out var refill))
            among[key] = refill = sheet.RefillAmong(side, WornBy(own, at, at));
        return refill;
    }

    /// <summary>
    /// What the sheet fills its store for all foes with each second (<see cref="UnitSheet.RefillOnAll"/>), by the dealer's side
    /// and which buffs of the side's skills it may wear, one bit each: the foes that stand change only as a unit stands.
    /// </summary>
    private readonly Dictionary<(UnitSheet Sheet, UnitSheet Target, List<UnitSheet> Side, ulong Reached, ulong Worn), double> onAll = new(
        BySheets.Instance
    );

    /// <summary>What the sheet fills its store for all foes with then, with the buffs that its side may wear then.</summary>
    private double RefillOnAll(UnitSheet sheet, List<UnitSheet> side, TSide own, TimeSpan at)
    {
        var foes = FoesOf(own);
        if (WornBits(own, side, sheet, at, at) is not { } worn)
            return sheet.RefillOnAll(foes, side, WornBy(own, at, at));
        var key = (sheet, sheet, side, 0UL, worn);
        if (!onAll.TryGetValue(key, out var refill))
            onAll[key] = refill = sheet.RefillOnAll(foes, side, WornBy(own, at, at));
        return refill;
    }

    /// <summary>The sheets of the units that stand against the side, gathered once until another unit stands.</summary>
    private List<UnitSheet> FoesOf(TSide side)
    {
        if (foeSheets.TryGetValue(side, out var kept))
            return kept;
        kept = [];
        foreach (var (_, (other, sheet)) in standing)
            if (!EqualityComparer<TSide>.Default.Equals(other, side) && !kept.Contains(sheet))
                kept.Add(sheet);
        return foeSheets[side] = kept;
    }

    private readonly Dictionary<TSide, List<UnitSheet>> foeSheets = [];

    /// <summary>What the sheet's opening and its ultimate's cast deal the foe, with the buffs that its side may wear then.</summary>
    private (long Opening, long Ultimate) StartsOn(UnitSheet sheet, UnitSheet target, List<UnitSheet> side, TSide own, TimeSpan at)
    {
        if (WornBits(own, side, sheet, at, at) is not { } worn)
            return sheet.StartsOn(target, side, WornBy(own, at, at));
        // What the skills reach does not change what they deal at once.
        var key = (sheet, target, side, 0UL, worn);
        if (!startsDealt.TryGetValue(key, out var dealt))
            startsDealt[key] = dealt = sheet.StartsOn(target, side, WornBy(own, at, at));
        return dealt;
    }

    /// <summary>Which of the sheet's skills, in the order of its casts, reach the foe by then; none where they are more than the bits hold.</summary>
    private static ulong? ReachedBits(UnitSheet sheet, Dictionary<int, TimeSpan> reached, TimeSpan at)
    {
        if (sheet.Casts.Count > 64)
            return null;
        var (bits, bit) = (0UL, 0);
        foreach (var skill in sheet.Casts.Keys)
        {
            if (reached[skill] <= at)
                bits |= 1UL << bit;
            bit++;
        }
        return bits;
    }

    /// <summary>
    /// Which of the buffs that change what the side's units deal, laid by a skill of the side's and by nothing else, the side may
    /// wear at some moment from <paramref name="from"/> to <paramref name="until"/>, one bit each, the side's sheets in their
    /// order and the dealer's after them where it is not among them: all others it wears at all times, or they change nothing.
    /// None where they are more than the bits hold.
    /// </summary>
    private ulong? WornBits(TSide own, List<UnitSheet> side, UnitSheet dealer, TimeSpan from, TimeSpan until)
    {
        var (bits, bit) = (0UL, 0);
        for (var place = 0; place <= side.Count; place++)
        {
            var layer = place < side.Count ? side[place] : dealer;
            if (Before(side, place, layer))
                continue;
            foreach (var (buff, skills) in LaidOnlyByCasts(layer))
            {
                // A buff that takes more at each stack counts the stacks that the side may have laid, in as many bits as they take.
                var (width, most) = layer.SunderStacks.TryGetValue(buff, out var stacking)
                    ? (BitOperations.Log2((uint)stacking.Most) + 1, stacking.Most)
                    : (1, 1);
                if (bit + width > 64)
                    return null;
                if (Wears(own, layer, skills, from, until))
                    bits |= (ulong)(width == 1 ? 1 : Math.Min(StacksLaid(own, layer, skills, from, until), most)) << bit;
                bit += width;
            }
        }
        return bits;
    }

    /// <summary>Whether the sheet stands among the side's sheets before that place.</summary>
    private static bool Before(List<UnitSheet> side, int place, UnitSheet sheet)
    {
        for (var other = 0; other < place && other < side.Count; other++)
            if (ReferenceEquals(side[other], sheet))
                return true;
        return false;
    }

    /// <summary>
    /// The buffs of the sheet that change what its side deals, with the skills that lay them, where every one of those skills
    /// is one that its unit starts: only such a buff is worn for a while, from when a skill that lays it was heard.
    /// </summary>
    private List<(int Buff, IReadOnlyList<int> Skills)> LaidOnlyByCasts(UnitSheet sheet)
    {
        if (laidOnlyByCasts.TryGetValue(sheet, out var kept))
            return kept;
        kept = [];
        foreach (var (buff, skills) in sheet.LaidBy)
            if (skills.All(sheet.Casts.ContainsKey) && AddsToStores(sheet, buff))
                kept.Add((buff, skills));
        return laidOnlyByCasts[sheet] = kept;
    }

    private readonly Dictionary<UnitSheet, List<(int Buff, IReadOnlyList<int> Skills)>> laidOnlyByCasts = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>
    /// Which buffs of its skills the side may wear at some moment from <paramref name="from"/> to <paramref name="until"/>: one
    /// that a skill lays which its unit starts only once the room heard that skill, as <see cref="laying"/> holds it; one that
    /// some other of its skills lays, a passive's, at all times.
    /// </summary>
    /// <remarks>
    /// Of a buff that takes more at each stack, only so many stacks as the casts of those skills that the room heard may have
    /// laid by then on the foe that wears it.
    /// </remarks>
    private WornBuffs WornBy(TSide side, TimeSpan from, TimeSpan until) =>
        (layer, buff) =>
            !layer.LaidBy.TryGetValue(buff, out var skills) ? UnitSheet.AllStacks
            : !Wears(side, layer, skills, from, until) ? 0
            : layer.SunderStacks.ContainsKey(buff) ? StacksLaid(side, layer, skills, from, until)
            : UnitSheet.AllStacks;

    /// <summary>
    /// How many stacks of a buff that those skills of the sheet lay the side may have laid on a foe by <paramref name="until"/>,
    /// in the spans in which it may wear it that reach from <paramref name="from"/> on, for the buff may have lasted through
    /// each: each cast that the room heard in them laying so many as it strikes the foe, twice for each strike, for the skill's
    /// hit and the explosion that may come with it lay one each, and once more for each tick that it leaves; as many as it
    /// stacks where a skill that the unit does not start lays it.
    /// </summary>
    private int StacksLaid(TSide side, UnitSheet layer, IReadOnlyList<int> skills, TimeSpan from, TimeSpan until)
    {
        var (stacks, spansBySkill, heardBySkill) = (0L, laying.GetValueOrDefault(layer), stacksLaid.GetValueOrDefault(layer));
        foreach (var skill in skills)
        {
            if (!layer.Casts.TryGetValue(skill, out var cast))
                return UnitSheet.AllStacks;
            if (
                spansBySkill is null
                || !spansBySkill.TryGetValue((side, skill), out var spans)
                || heardBySkill is null
                || !heardBySkill.TryGetValue((side, skill), out var heard)
            )
                continue;
            var each = 2L * Math.Max(cast.Strikes, 1) + cast.Ticks;
            for (var span = FirstLapsingAfter(spans, from); span < spans.Count && spans[span].From <= until; span++)
            {
                var (laid, lapses) = spans[span];
                stacks += each * (HeardBy(heard, lapses < until ? lapses : until) - HeardBy(heard, laid - TimeSpan.FromTicks(1)));
            }
        }
        return (int)Math.Min(stacks, UnitSheet.AllStacks);
    }

    /// <summary>How many of the moments, in their order, came by then.</summary>
    private static int HeardBy(List<TimeSpan> heard, TimeSpan by)
    {
        var (low, high) = (0, heard.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (heard[middle] <= by)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>Whether the side may wear at some moment from the one to the other a buff that those skills of the sheet lay.</summary>
    private bool Wears(TSide side, UnitSheet layer, IReadOnlyList<int> skills, TimeSpan from, TimeSpan until)
    {
        var bySkill = laying.GetValueOrDefault(layer);
        for (var each = 0; each < skills.Count; each++)
        {
            if (!layer.Casts.ContainsKey(skills[each]))
                return true;
            if (
                bySkill is not null
                && bySkill.TryGetValue((side, skills[each]), out var spans)
                && FirstLapsingAfter(spans, from) is var first
                && first < spans.Count
                && spans[first].From <= until
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Which of the spans, in their order, lapses first after then; past the last where none does. The spans of a skill never
    /// overlap, each begun after the one before lapsed (<see cref="Lays"/>), so both their beginnings and their ends come in
    /// order, and those that reach past a moment follow all that do not.
    /// </summary>
    private static int FirstLapsingAfter(List<(TimeSpan From, TimeSpan Until)> spans, TimeSpan from)
    {
        var (low, high) = (0, spans.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (spans[middle].Until <= from)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>Keys that name sheets and a side's sheets by the objects themselves, not by what they hold.</summary>
    private sealed class BySheets : IEqualityComparer<(UnitSheet, UnitSheet, List<UnitSheet>, ulong, ulong)>
    {
        public static readonly BySheets Instance = new();

        public bool Equals(
            (UnitSheet, UnitSheet, List<UnitSheet>, ulong, ulong) one,
            (UnitSheet, UnitSheet, List<UnitSheet>, ulong, ulong) other
        ) =>
            ReferenceEquals(one.Item1, other.Item1)
            && ReferenceEquals(one.Item2, other.Item2)
            && ReferenceEquals(one.Item3, other.Item3)
            && one.Item4 == other.Item4
            && one.Item5 == other.Item5;

        public int GetHashCode((UnitSheet, UnitSheet, List<UnitSheet>, ulong, ulong) key) =>
            HashCode.Combine(
                RuntimeHelpers.GetHashCode(key.Item1),
                RuntimeHelpers.GetHashCode(key.Item2),
                RuntimeHelpers.GetHashCode(key.Item3),
                key.Item4,
                key.Item5
            );
    }
}
