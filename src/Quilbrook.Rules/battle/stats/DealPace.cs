using System.Globalization;

namespace Quilbrook.Battle;

/// <summary>
/// What a unit can deal to one foe: so much at once at the most from its pace, so much more each second, what its opening
/// skill adds once its side lets it start one, and what its ultimate adds once its side may fire one.
/// </summary>
public readonly record struct DealPace(long Burst, double PerSecond, long Opening, long Ultimate)
{
    public static readonly DealPace Unbounded = new(long.MaxValue / 4, double.PositiveInfinity, long.MaxValue / 4, 0);
}

/// <summary>
/// From then on, until the next, a unit's store fills so much each second, up to so much at the most, where that is less than
/// its pace's burst.
/// </summary>
public readonly record struct Refill(TimeSpan From, double PerSecond, long Most = long.MaxValue)
{
    /// <summary>
    /// What a hero that the unit may be meanwhile deals at once, where that is more than the pace's burst, which the store
    /// then holds up to in its place.
    /// </summary>
    public long Formed { get; init; }

    /// <summary>
    /// What the unit's attack gauge may have filled with before then, as it walked up to the foe, which the store takes on top
    /// as the refill begins: the gauge fills from the fight's opening wherever the unit stands, so that a unit that walked long
    /// enough comes into its attack's reach with a whole attack due. A store takes it once, and only for the first attack that
    /// the unit starts from then on: its game has one gauge, which the next attack empties whichever foe it falls on.
    /// </summary>
    public GaugeFill Gauge { get; init; }
}

/// <summary>
/// What one unit has left to deal to one foe, or to all: a store that is empty as the fight begins, fills at the unit's pace
/// up to what it can deal at once (as its refill then has it, no more than its pace's burst or what a hero that the unit may
/// be then deals at once), and takes its opening skill's
/// and its ultimate's hits on top when the unit starts them, so that a flood of hits, each within its bound, still deals no
/// more in a span than the unit can. Its pace may change as more of the unit's skills come within reach: it fills by each
/// refill, in the order of their moments, from its moment on, and by none before the first.
/// </summary>
public sealed class DealBudget(DealPace pace, IReadOnlyList<Refill> refills)
{
    private double held;

    /// <summary>The starts of the unit's that the room heard, which empty and fill its attack gauge; none where none count.</summary>
    public GaugeUses? Uses { get; init; }

    /// <summary>The foe that the store is for, as the starts name their targets; none for a store for all.</summary>
    public object? Foe { get; init; }

    private IReadOnlyList<Refill> refills = refills;
    private TimeSpan since = refills.Count > 0 ? refills[0].From : TimeSpan.MaxValue;

    /// <summary>A store that fills at the pace from then on.</summary>
    public DealBudget(DealPace pace, TimeSpan start)
        : this(pace, [new Refill(start, pace.PerSecond)]) { }

    /// <summary>Whether the store holds the amount by then, with what skills have added that it has not taken in yet.</summary>
    public bool CanSpend(long amount, TimeSpan now)
    {
        Fill(now);
        return amount <= held + gauge + Ready(now);
    }

    /// <summary>
    /// What the store holds by then, with what skills added that it has not taken in yet, what a frame that the realm held
    /// since <paramref name="from"/> may take beyond that of what it dropped while it stood full, up to the amount, and what it
    /// fills by each second then: the figures of a refusal.
    /// </summary>
    public (double Held, double Dropped, double PerSecond, long Most) Standing(TimeSpan now, TimeSpan from, long amount)
    {
        Fill(now);
        var (rate, most) = (0.0, pace.Burst);
        if (refills.Count > 0 && InEffect(refills, now) is var step && refills[step].From <= now)
            (rate, most) = (refills[step].PerSecond, MostOf(refills[step]));
        return (held + gauge + Ready(now), from < now ? Recoverable(from, amount) : 0, rate, most);
    }

    /// <summary>A store as this one stands, to try a skill's start on while this one stays as it is.</summary>
    public DealBudget Copy()
    {
        var copy = new DealBudget(pace, refills)
        {
            held = held,
            since = since,
            filling = filling,
            Uses = Uses,
            Foe = Foe,
        };
        (copy.gauged, copy.gauge, copy.gaugedAt) = (gauged, gauge, gaugedAt);
        copy.coming.AddRange(coming);
        copy.dropped.AddRange(dropped);
        return copy;
    }

    /// <summary>
    /// From then on the store fills by the new refills, which agree with the old ones before then: what it held by then stays.
    /// A store that has counted past then already takes on top what the new refills gave beyond the old ones since, as far as
    /// it holds, as though that had come as it counted last; and where the hit that it took last, of which it took so much,
    /// came then, it takes what it dropped of its refills since while it stood full, up to that much, for it had held room
    /// for them with that taken.
    /// </summary>
    public void Reschedule(IReadOnlyList<Refill> refills, TimeSpan from, long spent = 0)
    {
        Fill(from);
        if (
            filling
            && from < since
            && Given(refills, from, since) - Given(this.refills, from, since) + Recovered(from, spent) is > 0 and var more
        )
            held = Math.Max(held, Math.Min(MostWithin(refills, from, since) - gauge, held + more));
        this.refills = refills;
        // A store that has not begun to fill begins with the first of them.
        if (!filling && refills.Count > 0 && refills[0].From < since)
            since = refills[0].From > from ? refills[0].From : from;
        // Where the unit's attack now reaches the foe before the store has counted to, the store takes what the gauge filled
        // before then now, as it counts no refill before then again.
        for (var step = 0; !gauged && step < refills.Count && refills[step].From < since; step++)
            if (refills[step].Gauge.Attack > 0)
                TakesGauge(refills[step]);
        EmptiesGauge(since);
    }

    /// <summary>Takes the amount from the store, or leaves it whole and says no when it holds less.</summary>
    public bool TrySpend(long amount, TimeSpan now)
    {
        if (!CanSpend(amount, now))
            return false;
        Draw(amount, now);
        Take(amount);
        return true;
    }

    /// <summary>
    /// Whether the store holds the amount by then for a hit that may have come as early as <paramref name="from"/>, which the
    /// realm held until now: as though it had been taken then, the store holds too what it dropped of its refills since
    /// while it stood full, up to the amount, for it would have held room for that.
    /// </summary>
    public bool CanSpend(long amount, TimeSpan now, TimeSpan from)
    {
        Fill(now);
        return amount <= held + gauge + Ready(now) + Recoverable(from, amount);
    }

    /// <summary>Takes the amount as though at <paramref name="from"/>, as <see cref="CanSpend(long, TimeSpan, TimeSpan)"/> says, or says no.</summary>
    public bool TrySpend(long amount, TimeSpan now, TimeSpan from)
    {
        if (!CanSpend(amount, now, from))
            return false;
        Draw(amount, now, Recoverable(from, amount));
        held += Recovered(from, amount);
        Take(amount);
        return true;
    }

    /// <summary>
    /// The unit opens: the store takes what its opening skill deals on top of what it holds, the pace's opening or so much as
    /// the buffs that its unit may wear then let it deal, and no more than <paramref name="upTo"/>, what the deed that opened carries.
    /// </summary>
    public void Open(TimeSpan now, long? amount = null, long upTo = long.MaxValue)
    {
        Fill(now);
        Add(Math.Min(amount ?? pace.Opening, upTo), now, now);
    }

    /// <summary>
    /// The unit fires its ultimate: the store takes what the ultimate deals on top of what it holds, a share for each of its
    /// strikes as each comes, or all at once where none is known. A strike may come as much as <paramref name="late"/> after
    /// the soonest moment given for it: its share is there to be spent from that moment, but the store takes it in only as a
    /// hit needs it, or at its latest, so that a share that came at its soonest never leaves the store holding less than one
    /// that came later, for what a skill puts above the most that the store holds stops its pace.
    /// </summary>
    /// <param name="whole">What the whole cast deals, where the buffs that its unit may wear then make it other than the pace's.</param>
    public void FireUltimate(TimeSpan now, IReadOnlyList<TimeSpan> strikes, long? whole = null, TimeSpan late = default)
    {
        Fill(now);
        foreach (var strike in strikes.DefaultIfEmpty(now))
        {
            var at = strike > now ? strike : now;
            Add((whole ?? pace.Ultimate) / (double)Math.Max(strikes.Count, 1), at, at + late);
        }
    }

    /// <summary>
    /// What skills add to the store from later moments on, in their order: each from its moment, to be taken in as a hit needs it
    /// or at its latest.
    /// </summary>
    private readonly List<(TimeSpan At, TimeSpan Latest, double Amount)> coming = [];

    /// <summary>Adds the amount to the store from that moment, no later than the latest, at once where the store has counted up to that.</summary>
    private void Add(double amount, TimeSpan at, TimeSpan latest)
    {
        if (latest <= since)
            held += amount;
        else
            coming.Insert(coming.FindLastIndex(other => other.At <= at) + 1, (at, latest, amount));
    }

    /// <summary>What skills have added by then that the store has not taken in yet.</summary>
    private double Ready(TimeSpan now)
    {
        var ready = 0.0;
        for (var at = 0; at < coming.Count && coming[at].At <= now; at++)
            ready += coming[at].Amount;
        return ready;
    }

    /// <summary>Takes in what skills have added by then, the soonest first, until the store holds the amount with what it has beside.</summary>
    private void Draw(long amount, TimeSpan now, double beside = 0)
    {
        while (coming.Count > 0 && coming[0].At <= now && held + gauge + beside < amount)
        {
            held += coming[0].Amount;
            coming.RemoveAt(0);
        }
    }

    private void Fill(TimeSpan now)
    {
        // What skills added comes in at its latest, in the order of those moments.
        while (Due(now) is var next and >= 0)
        {
            FillTo(coming[next].Latest);
            held += coming[next].Amount;
            coming.RemoveAt(next);
        }
        FillTo(now);
    }

    /// <summary>Which of what skills added the store takes in first by then, at its latest: none where none is due.</summary>
    private int Due(TimeSpan now)
    {
        var due = -1;
        for (var at = 0; at < coming.Count; at++)
            if (coming[at].Latest <= now && (due < 0 || coming[at].Latest < coming[due].Latest))
                due = at;
        return due;
    }

    /// <summary>
    /// Where among the refills, in their order, stands the one that fills the store at that moment: the last from then or
    /// before, the first where none is. None before it fills anything from then on.
    /// </summary>
    private static int InEffect(IReadOnlyList<Refill> refills, TimeSpan moment)
    {
        var (low, high) = (0, refills.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (refills[middle].From <= moment)
                low = middle + 1;
            else
                high = middle;
        }
        return low > 0 ? low - 1 : 0;
    }

    /// <summary>What the refills fill from one moment until another, beyond all that the store holds.</summary>
    private static double Given(IReadOnlyList<Refill> refills, TimeSpan from, TimeSpan until)
    {
        var given = 0.0;
        for (var step = InEffect(refills, from); step < refills.Count && refills[step].From < until; step++)
        {
            var start = refills[step].From > from ? refills[step].From : from;
            var end = step + 1 < refills.Count && refills[step + 1].From < until ? refills[step + 1].From : until;
            if (end > start)
                given += refills[step].PerSecond * (end - start).TotalSeconds;
        }
        return given;
    }

    /// <summary>
    /// What the store dropped of its refills while it stood full, by time, in their order: from when it filled up until it
    /// counted on, at the pace that it would have filled by.
    /// </summary>
    private readonly List<(TimeSpan From, TimeSpan Until, double PerSecond)> dropped = [];

    /// <summary>What the store would not have dropped since then, had it been so much emptier from then on, up to that much.</summary>
    private double Recoverable(TimeSpan from, long emptier)
    {
        var recoverable = 0.0;
        foreach (var (start, until, rate) in dropped)
            if (until > from)
                recoverable += rate * (until - (start > from ? start : from)).TotalSeconds;
        return Math.Min(recoverable, emptier);
    }

    /// <summary>
    /// What the store would not have dropped since then, had it been so much emptier from then on: the first of what it
    /// dropped, up to that much, which it forgets, as it now holds it.
    /// </summary>
    private double Recovered(TimeSpan from, long emptier)
    {
        var first = dropped.Count;
        while (first > 0 && dropped[first - 1].Until > from)
            first--;
        var recovered = 0.0;
        for (var at = first; at < dropped.Count && recovered < emptier; at++)
        {
            var (start, until, rate) = dropped[at];
            var begins = start > from ? start : from;
            var taken = Math.Min(emptier - recovered, rate * (until - begins).TotalSeconds);
            recovered += taken;
            dropped[at] = (begins + TimeSpan.FromSeconds(taken / rate), until, rate);
            if (start < begins)
                dropped.Insert(at++, (start, begins, rate));
        }
        return recovered;
    }

    /// <summary>Whether the store has begun to fill.</summary>
    private bool filling;

    /// <summary>Whether the store has taken what the unit's attack gauge filled before its refills reached it.</summary>
    private bool gauged;

    /// <summary>What of that the store holds still, for the first attack that the unit starts from then on, and when it took it.</summary>
    private double gauge;

    private TimeSpan gaugedAt;

    /// <summary>The store takes what the unit's gauge holds as the refill begins, as the starts heard so far emptied and filled it.</summary>
    private void TakesGauge(Refill refill) =>
        (gauge, gauged, gaugedAt) = (gauge + refill.Gauge.By(refill.From, Uses, Foe), true, refill.From);

    /// <summary>
    /// What the store held of the gauge goes once a second attack has started since it took it: the first, on this foe or
    /// another, emptied the gauge, and what the store fills by its pace stands for what the gauge fills again. The store holds
    /// in its place what its pace filled since it took it that the gauge left no room for, up to as much.
    /// </summary>
    private void EmptiesGauge(TimeSpan now)
    {
        if (gauge <= 0 || Uses is not { } uses || !uses.TwoAttacksBetween(gaugedAt, now))
            return;
        held += Recovered(gaugedAt, (long)gauge);
        gauge = 0;
    }

    /// <summary>Takes the amount from what the store holds of the gauge first, as the attack that the gauge filled comes first, and the rest from the store.</summary>
    private void Take(long amount)
    {
        var fromGauge = Math.Min(gauge, amount);
        (gauge, held) = (gauge - fromGauge, held - (amount - fromGauge));
    }

    private void FillTo(TimeSpan now)
    {
        if (now <= since)
            return;
        filling = true;
        for (var step = InEffect(refills, since); step < refills.Count && refills[step].From < now; step++)
        {
            var from = refills[step].From > since ? refills[step].From : since;
            var until = step + 1 < refills.Count && refills[step + 1].From < now ? refills[step + 1].From : now;
            if (!gauged && refills[step].Gauge.Attack > 0 && refills[step].From <= now)
                TakesGauge(refills[step]);
            if (until <= from)
                continue;
            var (rate, most) = (refills[step].PerSecond, MostOf(refills[step]));
            var room = most - held - gauge;
            // What a skill put above the most that the store holds stays until it is spent, but the pace adds nothing to it.
            if (rate > 0 && rate < double.PositiveInfinity && rate * (until - from).TotalSeconds > room)
                Drops(room > 0 ? from + TimeSpan.FromSeconds(room / rate) : from, until, rate);
            held = Math.Max(held, Math.Min(most - gauge, held + rate * (until - from).TotalSeconds));
        }
        since = now;
        EmptiesGauge(now);
    }

    /// <summary>The most that the store holds from its pace while the refill lasts.</summary>
    private long MostOf(Refill refill) => Math.Min(refill.Most, Math.Max(pace.Burst, refill.Formed));

    /// <summary>The most that the store holds from its pace at some moment from the one to the other, by the refills; its burst where none is.</summary>
    private long MostWithin(IReadOnlyList<Refill> refills, TimeSpan from, TimeSpan until)
    {
        if (refills.Count == 0)
            return pace.Burst;
        var most = 0L;
        for (var step = InEffect(refills, from); step < refills.Count && (step == 0 || refills[step].From <= until); step++)
            most = Math.Max(most, MostOf(refills[step]));
        return most;
    }

    /// <summary>The store stood full from one moment until another and dropped what it would have filled by meanwhile.</summary>
    private void Drops(TimeSpan from, TimeSpan until, double rate)
    {
        if (dropped is [.., var last] && last.Until == from && last.PerSecond == rate)
            dropped[^1] = last with { Until = until };
        else
            dropped.Add((from, until, rate));
    }
}

/// <summary>
/// What each unit of a fight has dealt and healed, to each unit and to all together, held to its sheet's paces from the fight's
/// beginning. A side starts one active skill or ultimate at a time, the next no sooner than the battle's spacing after it, and
/// an ultimate holds every other while it plays: a hit or heal beyond what its unit has left opens it when the side may
/// start one and the unit has not opened yet, with no more of its opening than the hit's deed carries, and one that names
/// the unit's ultimate fires it when the unit may fire it, and its side too: a side fires one ultimate at a time, and the
/// next only once the side's ultimate cool-down has run since the last one's start.
/// </summary>
/// <param name="leeway">How much sooner than the spacing a skill may be heard, and hits closer together, by the delays of the games' frames.</param>
/// <param name="ultimatesApart">
/// How long a side waits after it ordered one ultimate before it may order the next, in the seconds that the ledger counts:
/// the live duel's shared cool-down at the speed that its games play, by default; none where a side shares no cool-down.
/// </param>
/// <param name="thinksAfter">
/// How long of its game's time after the fight opens a unit first thinks, at the speed that its sheet gives its game: a live
/// duel's battle begins that long after its intro closes, and only then do its units start their skills and attacks, though a
/// move that the tactics sent may walk one meanwhile.
/// </param>
public sealed partial class DealLedger<TUnit, TSide>(
    TimeSpan begun,
    TimeSpan leeway = default,
    TimeSpan? ultimatesApart = null,
    float thinksAfter = 0
)
    where TUnit : notnull
    where TSide : notnull
{
    private readonly Dictionary<(TUnit, bool Heals), (DealBudget All, Dictionary<TUnit, DealBudget> One)> budgets = [];
    private readonly Dictionary<TUnit, Opening> opened = [];

    /// <summary>When each unit opened, and by a hit of which skill.</summary>
    private readonly record struct Opening(TimeSpan At, int Skill);

    private readonly Dictionary<TUnit, (TimeSpan At, TimeSpan Started)> fired = [];
    private readonly Dictionary<TSide, TimeSpan> due = [];
    private readonly Dictionary<TSide, (double Turns, TimeSpan Since)> nextSkill = [];
    private readonly Dictionary<TUnit, TimeSpan> joined = [];

    /// <summary>
    /// The frames weighed from now on, until the next word, may have come so long before the ledger weighs them, for the realm
    /// itself held them meanwhile, as it measured on its own clock (a stall of its own, with frames queued behind it): for
    /// them alone the leeway for late frames grows by as much. A side's turns, a unit's mana and the ultimates' cool-downs
    /// let so much more through at once as they would have filled over that span, and no more, for each start takes what
    /// they hold, but not a unit's gauges, for its game starts the next cast of a gauge only from the room's relay of the one
    /// before, which the realm held as long; a cast lapses and a walk ends that much later for them; what follows them (a cast's timeline,
    /// its unit's next play, where its harms lay, the side's next ultimate) counts from as early as they may have come; and a
    /// store takes a hit as though it had come then, with what it dropped of its pace since while it stood full, for had the
    /// realm heard the hits when they came, it would have held room for that. A game's own silence is no such span: the
    /// realm reads a quiet connection at once.
    /// </summary>
    public void Holds(TimeSpan held) => this.held = casts.Held = held > TimeSpan.Zero ? held : TimeSpan.Zero;

    private TimeSpan held;

    /// <summary>How much sooner than a cooldown or the spacing the frame in hand may come, by the frames' delays and what the realm held it.</summary>
    private TimeSpan Late => leeway + held;

    /// <summary>
    /// A unit that came into the fight later, called up, deals from then on, and none before the fight begins; its first attack
    /// is due at once.
    /// </summary>
    public void Joins(TUnit unit, TimeSpan now)
    {
        joined[unit] = now < begun ? begun : now;
        reaches.Clear();
        casts.Readies(unit);
    }

    /// <summary>
    /// Takes the amount from what the dealer has left to deal to that unit, and to all together, or to heal: from neither when
    /// either has too little, so that a refused hit costs the dealer nothing. The hit names the skill that dealt it. Nothing
    /// is dealt before the fight begins.
    /// </summary>
    public bool Deals(TSide side, TUnit dealer, UnitSheet sheet, int skill, TUnit to, long amount, bool heals, TimeSpan now)
    {
        if (now < begun)
        {
            if (TellsRefusals)
                Refusal = "it came before the fight began";
            return false;
        }
        // A hit comes within a cast of its skill that the dealer's side was heard to start, of those that the sheet holds, or
        // in answer to a hit that its target dealt it.
        var (started, stepped, carried, answering) = (now, (CastLedger<TUnit>.StepTick?)null, (CastLedger<TUnit>.Carry?)null, false);
        var free = heals || sheet.Casts.Count == 0;
        var reached = !free && Reached(dealer, sheet, skill, to, now);
        if (reached)
        {
            (weighed, weighedAt) = ((dealer, sheet, skill, to), now);
            carried = casts.Carries(
                dealer,
                skill,
                to,
                amount,
                BoundsOn(dealer, sheet, skill, to, now),
                inReachFrom ??= heard => InReachFrom(weighed.Dealer, weighed.Sheet, weighed.Skill, weighed.To, heard),
                walkedSince ??= WalkedSince,
                movedSince ??= MovedSince,
                StoodStill(to, now),
                now,
                out started,
                out stepped
            );
        }
        if (!free && carried is null)
            answering = answers.Answers(dealer, to, now);
        // What hurts its wearer as it walks hurts as often as the wearer's own game tells of its walk, beyond the dealer's pace,
        // and its stretches come: such a tick leaves the dealer's store for the hits that its pace carries.
        var taken = free || carried is not null || answering;
        var beyond = taken && stepped is { } step && Walking(to, now) && Spent(step);
        if (!taken || (!beyond && !WithinPace(side, dealer, sheet, skill, to, amount, heals, started, now)))
        {
            if (!heals && (Turned(dealer, sheet, skill, to, amount, now) || Fed(side, dealer, skill, to, amount, now)))
                return true;
            if (TellsRefusals)
                Refusal = taken
                    ? PaceRefusal(side, dealer, sheet, skill, to, amount, heals, carried, now)
                    : CarryRefusal(dealer, sheet, skill, to, amount, reached, now);
            return false;
        }
        if (carried is { } carry)
            casts.Take(carry);
        else if (answering)
            answers.Answer(dealer, to);
        if (!heals)
        {
            answers.Took(dealer, to, now);
            if (sheet.Casts.Count == 0 || sheet.Casts.GetValueOrDefault(skill) is { Magical: true })
                struck.Took(side, to, amount, now);
            // Only a strike of a cast lays what slides its target, once for each strike, as the games slide it.
            if (carried is { Tick: false } strike)
                Slides(sheet, skill, dealer, to, beyond ? 0 : amount, started + sheet.RoomTime(strike.Cast.Shape.SoonestFirst), now);
        }
        return true;
    }

    /// <summary>
    /// A strike of a skill that slides those that it strikes across the field, pushed or pulled, moves the foe up to so far
    /// without a step of its own, which its own game tells of as no walk: from then on, for as long as the slide lasts and the
    /// frames' delays, it may bring what hurts the foe at each stretch of its way. A tick of what the cast left, or an answer
    /// that names the skill, slides nobody.
    /// </summary>
    /// <param name="spent">How much of the dealer's store for the foe the hit took.</param>
    /// <param name="soonest">When the cast that carried the hit may first have struck the foe, as its timeline plays it.</param>
    private void Slides(UnitSheet sheet, int skill, TUnit dealer, TUnit to, long spent, TimeSpan soonest, TimeSpan now)
    {
        if (sheet.Casts.GetValueOrDefault(skill) is not { Slide.Way: > 0 } cast)
            return;
        var slide = cast.Slide;
        // The dealer's game played the slide as the hit landed there, as long before the room heard it as the frames' delays,
        // but not before the cast's timeline struck, which that game plays from the room's relay of its start.
        var landed = now - leeway > soonest ? now - leeway : soonest;
        landed = landed > begun ? landed : begun;
        var spans = slid.TryGetValue(to, out var kept) ? kept : slid[to] = [];
        // A throw that holds the foe from walking held it from a moment between the soonest it landed, earlier still by what
        // the realm held the frame, and the room's hearing of it.
        var thrown = landed - held > begun ? landed - held : begun;
        spans.Add((now, now + leeway + sheet.RoomTime(slide.Seconds), slide.Way, landed, thrown, sheet.RoomTime(cast.SlideHolds)));
        reaches.Clear();
        Rescheduled(to, landed, (dealer, spent));
    }

    /// <summary>
    /// The slides that hits brought upon each unit, in their order: from when the room heard each, for as long as it may bring
    /// what hurts the unit at each stretch, how far it may have moved the unit, the soonest that it did, the soonest that it
    /// may have held the unit from walking and for how long (none for a slide through which the unit walks on).
    /// </summary>
    private readonly Dictionary<
        TUnit,
        List<(TimeSpan From, TimeSpan Until, double Way, TimeSpan Landed, TimeSpan Thrown, TimeSpan Holds)>
    > slid = [];

    /// <summary>
    /// The most that a hit of the dealer's skill on the unit may carry then: the skill's bound on that unit, or what a buff that
    /// an open cast of the skill laid turns from a heal of the unit or adds to a hit on it, where that is more.
    /// </summary>
    public long BoundOf(TSide side, TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan now) =>
        Math.Max(
            BoundOn(dealer, sheet, skill, to, now),
            Math.Max(
                (long)(casts.Borne(dealer, skill, cast => cast.Turning, now) * MostHealOf(to)),
                struck.MostAdded(side, to, casts.Borne(dealer, skill, cast => cast.Feeding, now), now)
            )
        );

    /// <summary>
    /// The most that a tick of the dealer's skill that hurts the unit at a step of its way may carry then, with the buffs that
    /// the dealer's side may wear, as the ledger holds such a tick.
    /// </summary>
    public long StepBoundOf(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan now) =>
        BoundsOn(dealer, sheet, skill, to, now).Step;

    private readonly Dictionary<TUnit, (TSide Side, UnitSheet Sheet)> standing = [];

    /// <summary>
    /// Whether a hit of the skill on the foe may come by then, as the unit walks from its place when the fight opens and the foe
    /// from when it may first have moved. A unit called up later appears beside its summoner, wherever that one stands by then,
    /// and a foe of no known place is anywhere.
    /// </summary>
    private bool Reached(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan now) => now >= ReachedBy(dealer, sheet, skill, to);

    /// <summary>
    /// When the unit may at the soonest have started the skill on the foe: once it may have walked into the skill's reach of it.
    /// Any time for a skill that strikes through buffs, for a unit called up later and for a foe of no known place.
    /// </summary>
    private TimeSpan InReachBy(TUnit dealer, UnitSheet sheet, int skill, TUnit to)
    {
        var found = ReachesOf(sheet);
        if (!found.TryGetValue((dealer, skill, to, Started: true), out var by))
            found[(dealer, skill, to, Started: true)] = by =
                joined.ContainsKey(dealer)
                || FoeOf(dealer, to).Target is not { } foe
                || sheet.Casts.GetValueOrDefault(skill) is not { Worn: false }
                    ? TimeSpan.MinValue
                    : begun + TimeSpan.FromSeconds(sheet.WalkAfter(skill, foe, MovesOf(to)));
        return by;
    }

    /// <summary>
    /// When a cast of the skill that the room heard the unit start then may at the soonest have come upon the foe: once the two
    /// may have walked into its reach of each other, where they may have by then; else once the foe may have walked into its
    /// reach of where the unit stood still from then on, and never on a foe that stands. A game starts a cast only on what
    /// its skill reaches from where its unit stands, and then walks it no further, and it tells of the start only after it,
    /// the foe walking there only as the room relayed its word. For a skill that strikes through buffs, for a unit called up
    /// later and for a foe of no known place, as <see cref="InReachBy"/> says. Nor sooner than the unit's own game told that it
    /// walked within reach (<see cref="ToldReach"/>), as it started the cast or as the hit came.
    /// </summary>
    private TimeSpan InReachFrom(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan heard) =>
        Leaps(sheet, skill) ? InReachOfLeaps(dealer, sheet, skill, to, heard) : InReachFromOne(dealer, sheet, skill, to, heard);

    // Apart, so that no other skill's bound makes what the lambda takes.
    private TimeSpan InReachOfLeaps(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan heard) =>
        SoonestOfFoes(to, first => InReachFromOne(dealer, sheet, skill, first, heard));

    private TimeSpan InReachFromOne(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan heard)
    {
        var together = InReachBy(dealer, sheet, skill, to);
        var told = ToldReach(dealer, sheet, skill, to, heard);
        // A cast whose strikes come on as its unit walks, as one that lingers about it does, strikes from where it has got to.
        if (told > TimeSpan.MinValue && ToldReach(dealer, sheet, skill, to, weighedAt) <= weighedAt)
            told = TimeSpan.MinValue;
        if (heard >= together || FoeOf(dealer, to).Target is not { } foe)
            return told > together ? told : together;
        var stops = sheet.WalkAfter(skill, foe, MovesOf(to), (heard - begun).TotalSeconds);
        var alone = double.IsFinite(stops) ? begun + TimeSpan.FromSeconds(stops) : Never;
        return told > alone ? told : alone;
    }

    /// <summary>The dealer, its sheet, the skill and the foe of the hit that the ledger weighs, of which <see cref="inReachFrom"/> tells.</summary>
    private (TUnit Dealer, UnitSheet Sheet, int Skill, TUnit To) weighed;

    /// <summary>When the hit that the ledger weighs came.</summary>
    private TimeSpan weighedAt;

    /// <summary>When a cast that the room heard of then may have come upon the foe of the hit weighed, as <see cref="InReachFrom"/> says.</summary>
    private Func<TimeSpan, TimeSpan>? inReachFrom;

    /// <summary>A moment that never comes, which moments a fight's length after it still follow.</summary>
    private static readonly TimeSpan Never = TimeSpan.MaxValue - TimeSpan.FromDays(1);

    /// <summary>
    /// When a hit of the skill on the foe may come at the soonest: once its unit may have walked into its reach, or, for one that
    /// strikes through the buffs that it lays on its side, once any unit of that side may have struck the foe; through buffs
    /// that it lays on its unit alone, once that unit may have.
    /// </summary>
    private TimeSpan ReachedBy(TUnit dealer, UnitSheet sheet, int skill, TUnit to) =>
        Leaps(sheet, skill) ? ReachedByLeaps(dealer, sheet, skill, to) : ReachedByOne(dealer, sheet, skill, to);

    private TimeSpan ReachedByLeaps(TUnit dealer, UnitSheet sheet, int skill, TUnit to) =>
        SoonestOfFoes(to, first => ReachedByOne(dealer, sheet, skill, first));

    /// <summary>
    /// The skill's shot leaps on from the foe that it strikes to the farthest of the others, wherever they stand, so that it
    /// comes upon any foe of that side once it may have come upon one.
    /// </summary>
    private static bool Leaps(UnitSheet sheet, int skill) => sheet.Casts.GetValueOrDefault(skill) is { Leaps: true };

    /// <summary>The soonest of the moments that the bound gives for the foe and for each other unit of its side.</summary>
    private TimeSpan SoonestOfFoes(TUnit to, Func<TUnit, TimeSpan> soonest)
    {
        var first = soonest(to);
        if (!standing.TryGetValue(to, out var struck))
            return first;
        foreach (var (unit, (side, _)) in standing)
            if (!EqualityComparer<TUnit>.Default.Equals(unit, to) && EqualityComparer<TSide>.Default.Equals(side, struck.Side))
            {
                var by = soonest(unit);
                if (by < first)
                    first = by;
            }
        return first;
    }

    private TimeSpan ReachedByOne(TUnit dealer, UnitSheet sheet, int skill, TUnit to)
    {
        var found = ReachesOf(sheet);
        if (!found.TryGetValue((dealer, skill, to, Started: false), out var by))
            found[(dealer, skill, to, Started: false)] = by =
                joined.ContainsKey(dealer) || FoeOf(dealer, to).Target is not { } foe
                    ? TimeSpan.MinValue
                    : begun
                        + TimeSpan.FromSeconds(
                            sheet.Casts.GetValueOrDefault(skill) switch
                            {
                                { Worn: true, OnItself: true } => sheet.SoonestStrike(foe, MovesOf(to)),
                                { Worn: true } => SoonestOfSide(dealer, foe, to),
                                _ => sheet.ReachAfter(skill, foe, MovesOf(to)),
                            }
                        );
        return by;
    }

    /// <summary>How long after the fight opened any unit of the dealer's side may first strike the foe with a skill of its own.</summary>
    private double SoonestOfSide(TUnit dealer, UnitSheet foe, TUnit to) =>
        SideOf(dealer).Select(wearer => wearer.Value.Sheet.SoonestStrike(foe, MovesOf(to))).DefaultIfEmpty(0).Min();

    /// <summary>
    /// When each skill of the sheet, as each dealer starts it on each unit, may first strike it and may first have been started
    /// on it, as <see cref="ReachedBy"/> and <see cref="InReachBy"/> found them: a sheet never changes, so they hold until a unit
    /// stands, joins, first walks or slides, for every hit asks for them many times over.
    /// </summary>
    private readonly Dictionary<UnitSheet, Dictionary<(TUnit Dealer, int Skill, TUnit To, bool Started), TimeSpan>> reaches = new(
        ReferenceEqualityComparer.Instance
    );

    private Dictionary<(TUnit Dealer, int Skill, TUnit To, bool Started), TimeSpan> ReachesOf(UnitSheet sheet) =>
        reaches.TryGetValue(sheet, out var kept) ? kept : reaches[sheet] = [];

    /// <summary>
    /// How the unit may have moved, in seconds after the fight opened: a live duel's games walk a unit only as the room relays
    /// what its own game told (a walk, a move that its player sent, a skill of its own), from the first of which on it may
    /// walk, and slide it as a hit of the other side's that the room took slides it, a late frame before the room heard that
    /// hit but not before the hit's cast began, so that a unit of which nothing such was heard stands where the fight opened
    /// it. A unit called up later, or one that the ledger does not place, may have walked from the first.
    /// </summary>
    private FoeMoves MovesOf(TUnit unit) =>
        joined.ContainsKey(unit) || !standing.ContainsKey(unit)
            ? default
            : new(
                moved.TryGetValue(unit, out var from) ? Math.Max((from - begun).TotalSeconds, 0) : double.PositiveInfinity,
                slid.TryGetValue(unit, out var slides)
                    ? [.. slides.Select(slide => ((slide.Landed - begun).TotalSeconds, slide.Way))]
                    : null
            );

    /// <summary>
    /// Whether the unit, which stands in the fight in a known place, has stood where the fight opened it until then, by what the
    /// room heard: no word of its game's that may have walked it, and no hit that slid it.
    /// </summary>
    private bool StoodStill(TUnit unit, TimeSpan now)
    {
        if (!standing.ContainsKey(unit) || joined.ContainsKey(unit) || (moved.TryGetValue(unit, out var from) && from <= now))
            return false;
        if (slid.TryGetValue(unit, out var slides))
            foreach (var slide in slides)
                if (slide.Landed <= now)
                    return false;
        return true;
    }

    /// <summary>When each unit that stands in the fight may first have walked, by what the room heard.</summary>
    private readonly Dictionary<TUnit, TimeSpan> moved = [];

    /// <summary>The unit may have walked from then on, if it had not before.</summary>
    private void Moves(TUnit unit, TimeSpan from)
    {
        if (!standing.ContainsKey(unit) || !moved.TryAdd(unit, from))
            return;
        reaches.Clear();
        Rescheduled(unit, from);
    }

    /// <summary>
    /// The unit may have moved nearer from then on: the stores that other units hold for it fill from when their skills may
    /// reach it now, which comes no sooner than then. A hit that moved it took so much of its dealer's store then.
    /// </summary>
    private void Rescheduled(TUnit unit, TimeSpan from, (TUnit Dealer, long Spent)? moving = null)
    {
        foreach (var ((dealer, heals), (_, each)) in budgets)
            if (!heals && each.TryGetValue(unit, out var one) && FoeOf(dealer, unit) is ({ } target, { } side))
                one.Reschedule(
                    RefillsOn(dealer, standing[dealer].Sheet, target, side, unit),
                    from,
                    moving is { } move && EqualityComparer<TUnit>.Default.Equals(move.Dealer, dealer) ? move.Spent : 0
                );
    }

    /// <summary>
    /// How the dealer's store for a foe that stands in the fight fills: from when each of its skills may first strike the foe
    /// on, by what that skill and those that reached before it land there, for a walk deals nothing, and none before the
    /// dealer first thinks. A skill that the ledger cannot place reaches with the first.
    /// </summary>
    /// <remarks>
    /// Its pace counts a buff of its side's skills only while the side may wear it, from when the room heard a skill that lays
    /// it (<see cref="HearsLaying"/>).
    /// </remarks>
    private List<Refill> RefillsOn(TUnit dealer, UnitSheet sheet, UnitSheet target, List<UnitSheet> side, TUnit to)
    {
        var thinks = ThinksFrom(dealer, sheet);
        var reached = sheet.Casts.Keys.ToDictionary(
            skill => skill,
            skill => ReachedBy(dealer, sheet, skill, to) is var by && by > thinks ? by : thinks
        );
        var own = standing[dealer].Side;
        List<TimeSpan> moments = reached.Count == 0 ? [thinks] : [.. reached.Values];
        var inputs = new FoundFrom(sheet, target, side, thinks, [.. moments]);
        var (found, from) = FoundBefore(refillsOn, (dealer, to), own, inputs);
        if (from == TimeSpan.MaxValue)
            return found!.Refills;
        LayingMoments(own, thinks, moments, from);
        var refills = new Refound(found, from, moments.Count);
        var attacks = AttacksReach(sheet, reached);
        foreach (var at in moments)
            if (at >= from && refills.Last != at)
            {
                var (perSecond, most) = RefillOn(sheet, target, side, own, reached, at);
                refills.Add(
                    new(at, perSecond, most)
                    {
                        Formed = sheet.BurstAs(all: false, WornBy(own, at, at)),
                        Gauge = at == attacks ? GaugeFilled(sheet, target, side, own, thinks, at) : default,
                    }
                );
            }
        return Found(refillsOn, (dealer, to), own, inputs, refills.Refills());
    }

    /// <summary>When the first of the unit's attacks may first strike the foe, as the store's refills count it; never for a unit that has none.</summary>
    private static TimeSpan AttacksReach(UnitSheet sheet, Dictionary<int, TimeSpan> reached)
    {
        var first = TimeSpan.MaxValue;
        foreach (var (skill, cast) in sheet.Casts)
            if (cast.Kind == CastKind.Attack && reached[skill] < first)
                first = reached[skill];
        return first;
    }

    /// <summary>
    /// How the unit's attack gauge fills toward the foe, as its first attack may first strike it: by as much of its hardest
    /// attack on the foe, with the buffs that its side may wear then, for each of the side's quickest periods between its
    /// attacks, from when it first thought or its game last emptied the gauge, and no more than the gauge holds, one attack and
    /// what the frame that plays it on adds. Its game fills the gauge wherever the unit stands, so that one that walked up to
    /// the foe strikes with a whole attack as it comes, beyond what its store for the foe filled from then on; none where it
    /// stood in reach from the first, whose store has filled all the while.
    /// </summary>
    private GaugeFill GaugeFilled(UnitSheet sheet, UnitSheet target, List<UnitSheet> side, TSide own, TimeSpan thinks, TimeSpan at)
    {
        if (at <= thinks)
            return default;
        var (hardest, quickest) = (0L, double.PositiveInfinity);
        foreach (var (skill, cast) in sheet.Casts)
        {
            if (cast.Kind != CastKind.Attack)
                continue;
            var period = sheet.RoomTime(sheet.AttackPeriodAmong(side, cast.Period)).TotalSeconds;
            if (period <= 0)
                continue;
            hardest = Math.Max(hardest, Math.Max(cast.Strikes, 1) * sheet.BoundOn(skill, target, side, WornBy(own, at, at)));
            quickest = Math.Min(quickest, period);
        }
        return double.IsFinite(quickest) ? new(hardest, thinks, quickest, 1 + casts.PlayedOn.TotalSeconds / quickest) : default;
    }

    /// <summary>
    /// Adds, in their order with those that it holds, the moments after then at which the buffs that the side may wear change:
    /// where a span in which it may wear one starts or ends, and where it may have laid one more stack of one; of them only those
    /// from <paramref name="from"/> on.
    /// </summary>
    private void LayingMoments(TSide own, TimeSpan after, List<TimeSpan> moments, TimeSpan from)
    {
        var before = from == TimeSpan.MinValue ? from : from - TimeSpan.FromTicks(1);
        foreach (var bySkill in laying.Values)
        foreach (var ((layer, _), spans) in bySkill)
            if (EqualityComparer<TSide>.Default.Equals(layer, own))
                for (var span = FirstLapsingAfter(spans, before); span < spans.Count; span++)
                {
                    var (laid, lapses) = spans[span];
                    if (laid > after && laid >= from)
                        moments.Add(laid);
                    if (lapses > after)
                        moments.Add(lapses);
                }
        foreach (var bySkill in stacksLaid.Values)
        foreach (var ((layer, _), heard) in bySkill)
            if (EqualityComparer<TSide>.Default.Equals(layer, own))
                for (var at = HeardBy(heard, before); at < heard.Count; at++)
                    if (heard[at] > after)
                        moments.Add(heard[at]);
        moments.Sort();
    }

    /// <summary>
    /// When each skill of each sheet that lays a buff of its side's stores was heard to start, by the side that started it: the
    /// spans in which the side may wear what it laid, in their order, from a late frame before the room heard its start until
    /// its last buff may have lapsed, as long as the tables let it last and twice over for the ultimates that freeze the field,
    /// and the frames' delays after.
    /// </summary>
    private readonly Dictionary<UnitSheet, Dictionary<(TSide Side, int Skill), List<(TimeSpan From, TimeSpan Until)>>> laying = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>
    /// The unit's side was heard to start the skill: what the buffs that it lays add to what the side's units deal counts in
    /// their stores from a late frame before then, as long as they may last, and the stores take what they gave since.
    /// </summary>
    private void HearsLaying(TUnit unit, UnitSheet sheet, int skill, TimeSpan now)
    {
        if (!standing.TryGetValue(unit, out var own) || !sheet.Casts.TryGetValue(skill, out var cast))
            return;
        var (from, until) = (now - leeway, now + sheet.RoomTime(cast.Lingers) + leeway);
        // A hero in another form plays that one's skill in the place of its own, whose buffs it lays as it does.
        var laid = Lays(own.Side, sheet, skill, from, until);
        foreach (var carried in cast.Carrying)
            laid |= Lays(own.Side, sheet, carried, from, until);
        if (!laid)
            return;
        Changes(own.Side, from);
        var since = from > begun ? from : begun;
        foreach (var ((dealer, heals), (spread, each)) in budgets)
        {
            if (
                !standing.TryGetValue(dealer, out var theirs)
                || !EqualityComparer<TSide>.Default.Equals(theirs.Side, own.Side)
                || joined.ContainsKey(dealer)
            )
                continue;
            var start = heals ? begun : ThinksFrom(dealer, theirs.Sheet);
            spread.Reschedule(RefillsAmong(dealer, theirs.Sheet, all: true, heals, start), since);
            foreach (var (to, one) in each)
                one.Reschedule(
                    !heals && FoeOf(dealer, to) is ({ } target, { } side)
                        ? RefillsOn(dealer, theirs.Sheet, target, side, to)
                        : RefillsAmong(dealer, theirs.Sheet, all: false, heals, start),
                    since
                );
        }
    }

    /// <summary>
    /// The side may wear what the sheet's skill lays from the one moment to the other, where it lays a buff of the side's stores:
    /// whether the spans in which it may grew.
    /// </summary>
    private bool Lays(TSide side, UnitSheet sheet, int skill, TimeSpan from, TimeSpan until)
    {
        if (!LaysForStores(sheet, skill))
            return false;
        // Each cast of a skill that lays a buff which takes more at each stack may lay more stacks of it.
        var stacks = false;
        foreach (var (buff, skills) in sheet.LaidBy)
            if (!stacks && sheet.SunderStacks.ContainsKey(buff) && skills.Contains(skill))
            {
                var byLayer = stacksLaid.TryGetValue(sheet, out var known) ? known : stacksLaid[sheet] = [];
                (byLayer.TryGetValue((side, skill), out var heard) ? heard : byLayer[(side, skill)] = []).Add(from);
                stacks = true;
            }
        var bySkill = laying.TryGetValue(sheet, out var kept) ? kept : laying[sheet] = [];
        var spans = bySkill.TryGetValue((side, skill), out var told) ? told : bySkill[(side, skill)] = [];
        if (spans is [.., var (first, last)] && last >= from)
        {
            if (until <= last)
                return stacks;
            spans[^1] = (first, until);
        }
        else
            spans.Add((from, until));
        return true;
    }

    /// <summary>
    /// When each skill of each sheet that lays a buff which takes more at each stack was heard to start, by the side that
    /// started it, a late frame before the room heard it, in their order: each such cast may lay more stacks of it.
    /// </summary>
    private readonly Dictionary<UnitSheet, Dictionary<(TSide Side, int Skill), List<TimeSpan>>> stacksLaid = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Whether the skill lays a buff that adds to what its side deals, as <see cref="AddsToStores"/> counts it.</summary>
    private static bool LaysForStores(UnitSheet sheet, int skill)
    {
        if (!sheet.Casts.ContainsKey(skill))
            return false;
        foreach (var (buff, skills) in sheet.LaidBy)
            if (skills.Contains(skill) && AddsToStores(sheet, buff))
                return true;
        return false;
    }

    /// <summary>
    /// Whether the sheet's buff adds to what its side deals: attack or magic, a foe's defence taken, speed or cooling, or the
    /// hits of a hero that it makes the unit.
    /// </summary>
    private static bool AddsToStores(UnitSheet sheet, int buff) =>
        sheet.MakesForm(buff)
        || sheet.Raises.ContainsKey(buff)
        || sheet.Lends.ContainsKey(buff)
        || sheet.Sunders.ContainsKey(buff)
        || sheet.QuickensBy.ContainsKey(buff)
        || sheet.QuickensSideBy.ContainsKey(buff);

    /// <summary>The most that a hit of the skill carries onto the unit then, as a strike of the skill or as a tick of its harms, where that is more.</summary>
    private long BoundOn(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan now)
    {
        var (strike, tick, _) = BoundsOn(dealer, sheet, skill, to, now);
        return Math.Max(strike, tick);
    }

    /// <summary>
    /// The most that a strike of the skill carries onto a foe that stands in the fight then, as the dealer's side may carry it
    /// there, a tick of the harms that it leaves on that foe, and a tick of those of them that hurt at each step of the foe's
    /// way; onto a unit of its own side, or one that the ledger does not know, the skill's bound against anyone, which holds its
    /// ticks' too. A strike carries the buffs of the side's skills that the side may have worn as its game dealt it, a late
    /// frame before the room heard it; a tick those that it may have worn from as long before that as the skill's cast lasts,
    /// for a harm may hurt by what its caster bore as it laid it.
    /// </summary>
    private (long Strike, long Tick, long Step) BoundsOn(TUnit dealer, UnitSheet sheet, int skill, TUnit to, TimeSpan now)
    {
        if (FoeOf(dealer, to) is not ({ } target, { } side))
        {
            var anyone = Math.Min(sheet.BoundOf(skill), sheet.Casts.GetValueOrDefault(skill)?.TickBound ?? 0);
            return (sheet.BoundOf(skill), anyone, anyone);
        }
        var own = standing[dealer].Side;
        var dealt = now - Late;
        var laid = dealt - sheet.RoomTime(sheet.Casts.GetValueOrDefault(skill)?.Lasts ?? 0);
        if (WornBits(own, side, sheet, dealt, now) is not { } strikeBits || WornBits(own, side, sheet, laid, now) is not { } tickBits)
            return Found();
        var dealers = bounds.TryGetValue(sheet, out var kept) ? kept : bounds[sheet] = [];
        if (dealers.TryGetValue((dealer, skill, to, strikeBits, tickBits), out var known))
            return known;
        return dealers[(dealer, skill, to, strikeBits, tickBits)] = Found();

        // Only where the bits hold no answer yet, so that a hit whose bound is known costs nothing.
        (long, long, long) Found()
        {
            var ticked = WornBy(own, laid, now);
            return (
                sheet.BoundOn(skill, target, side, WornBy(own, dealt, now)),
                sheet.TickBoundOn(skill, target, side, ticked),
                sheet.StepBoundOn(skill, target, side, ticked)
            );
        }
    }

    /// <summary>
    /// What <see cref="BoundsOn"/> found for each sheet's skills, as each dealer dealt them on each unit, with the buffs that
    /// its side may have worn for the strike and for the tick, as <see cref="WornBits"/> holds them: a sheet never changes, so
    /// they hold until another unit stands, which may change who is whose foe.
    /// </summary>
    private readonly Dictionary<
        UnitSheet,
        Dictionary<(TUnit Dealer, int Skill, TUnit To, ulong Struck, ulong Ticked), (long Strike, long Tick, long Step)>
    > bounds = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// What the dealer can deal to that unit over time: onto a foe that stands in the fight, as much as its hits land on it; onto
    /// anyone else, and to heal, as much as its skills carry, as often as its side's buffs let them come.
    /// </summary>
    private DealPace PaceOn(TUnit dealer, UnitSheet sheet, TUnit to, bool heals) =>
        !heals && FoeOf(dealer, to) is ({ } target, { } side)
            ? sheet.PaceOn(target, side)
            : sheet.Pace with
            {
                PerSecond = sheet.RefillAmong(SheetsOf(dealer, sheet)).One,
            };

    /// <summary>
    /// How the dealer's store to heal a unit, or to deal to one that stands in no known place, or to all, fills from then on:
    /// as often as its side's buffs let its skills come, each such buff of the side's skills counted only while the side may
    /// wear it, as the stores for a foe count it (<see cref="RefillsOn"/>); to deal to all, each hit as hard as it lands on the
    /// foe of the dealer that it lands on hardest (<see cref="UnitSheet.RefillOnAll"/>).
    /// </summary>
    private List<Refill> RefillsAmong(TUnit dealer, UnitSheet sheet, bool all, bool heals, TimeSpan start)
    {
        if (!standing.TryGetValue(dealer, out var own))
            return [new(start, all ? sheet.RefillAmong([sheet]).All : sheet.RefillAmong([sheet]).One)];
        var side = SideNamed(own.Side).Sheets;
        List<TimeSpan> moments = [start];
        var (key, inputs) = ((dealer, all, heals), new FoundFrom(sheet, all && !heals ? FoesOf(own.Side) : null, side, start, []));
        var (found, from) = FoundBefore(refillsAmong, key, own.Side, inputs);
        if (from == TimeSpan.MaxValue)
            return found!.Refills;
        LayingMoments(own.Side, start, moments, from);
        var refills = new Refound(found, from, moments.Count);
        foreach (var at in moments)
            if (at >= from && refills.Last != at)
                refills.Add(
                    new(
                        at,
                        all && !heals ? RefillOnAll(sheet, side, own.Side, at)
                            : all ? RefillAmong(sheet, side, own.Side, at).All
                            : RefillAmong(sheet, side, own.Side, at).One
                    )
                    {
                        Formed = sheet.BurstAs(all, WornBy(own.Side, at, at)),
                    }
                );
        return Found(refillsAmong, key, own.Side, inputs, refills.Refills());
    }

    /// <summary>The sheets of the side that the unit fights for, its own among them; its own alone where it fights for none.</summary>
    private List<UnitSheet> SheetsOf(TUnit unit, UnitSheet sheet) =>
        standing.TryGetValue(unit, out var own) ? SideNamed(own.Side).Sheets : [sheet];

    /// <summary>The sheet of the unit where it is a foe of the dealer, both standing in the fight, and the sheets of the dealer's side.</summary>
    private (UnitSheet? Target, List<UnitSheet>? Side) FoeOf(TUnit dealer, TUnit to) =>
        standing.TryGetValue(to, out var target)
        && standing.TryGetValue(dealer, out var own)
        && !EqualityComparer<TSide>.Default.Equals(own.Side, target.Side)
            ? (target.Sheet, SideNamed(own.Side).Sheets)
            : (null, null);

    /// <summary>
    /// The unit fights for the side with the sheet: a heal of it that a buff turns into a hit is one that a unit of its side
    /// could have dealt it.
    /// </summary>
    public void Stands(TUnit unit, TSide side, UnitSheet sheet)
    {
        standing[unit] = (side, sheet);
        sides.Clear();
        foeSheets.Clear();
        bounds.Clear();
        reaches.Clear();
        refilled.Clear();
        among.Clear();
        onAll.Clear();
        startsDealt.Clear();
        refillsOn.Clear();
        refillsAmong.Clear();
        // A foe called up later may take the hits of the other side harder than any before it: their stores for all foes fill
        // by it too from when it came.
        if (joined.TryGetValue(unit, out var came))
            foreach (var ((dealer, heals), (spread, _)) in budgets)
                if (
                    !heals
                    && standing.TryGetValue(dealer, out var theirs)
                    && !EqualityComparer<TSide>.Default.Equals(theirs.Side, side)
                    && !joined.ContainsKey(dealer)
                )
                    spread.Reschedule(RefillsAmong(dealer, theirs.Sheet, all: true, heals: false, ThinksFrom(dealer, theirs.Sheet)), came);
    }

    /// <summary>
    /// The units that stand for each side and their sheets, in the order that they came to stand, gathered once until another
    /// unit stands, for every hit and cast asks after them many times over. Their readers only read them.
    /// </summary>
    private readonly Dictionary<TSide, (List<KeyValuePair<TUnit, (TSide Side, UnitSheet Sheet)>> Units, List<UnitSheet> Sheets)> sides = [];

    private (List<KeyValuePair<TUnit, (TSide Side, UnitSheet Sheet)>> Units, List<UnitSheet> Sheets) SideNamed(TSide side)
    {
        if (!sides.TryGetValue(side, out var kept))
            sides[side] = kept = Gathered(side);
        return kept;
    }

    private (List<KeyValuePair<TUnit, (TSide Side, UnitSheet Sheet)>> Units, List<UnitSheet> Sheets) Gathered(TSide side)
    {
        List<KeyValuePair<TUnit, (TSide Side, UnitSheet Sheet)>> units =
        [
            .. standing.Where(other => EqualityComparer<TSide>.Default.Equals(other.Value.Side, side)),
        ];
        return (units, [.. units.Select(unit => unit.Value.Sheet)]);
    }

    /// <summary>The units of the side that the unit fights for, itself among them.</summary>
    private List<KeyValuePair<TUnit, (TSide Side, UnitSheet Sheet)>> SideOf(TUnit unit) =>
        standing.TryGetValue(unit, out var own) ? SideNamed(own.Side).Units : [];

    /// <summary>The most that one heal of a unit of its side can carry to it.</summary>
    private long MostHealOf(TUnit unit)
    {
        var most = 0L;
        foreach (var (_, (_, sheet)) in SideOf(unit))
            most = Math.Max(most, sheet.HitBound);
        return most;
    }

    /// <summary>
    /// A curse that an open cast of the skill laid turns a heal of its wearer into a hit of the dealer's, as large as its share
    /// of the heal: the heal is one that a unit of the wearer's side could have dealt, at its bound and from its pace to heal,
    /// and the hit one that the dealer could have dealt, from its own pace; both spend it.
    /// </summary>
    private bool Turned(TUnit dealer, UnitSheet sheet, int skill, TUnit to, long amount, TimeSpan now)
    {
        var share = casts.Borne(dealer, skill, cast => cast.Turning, now);
        if (share <= 0)
            return false;
        var heal = (long)Math.Ceiling(amount / share);
        if (heal > MostHealOf(to) || Spender(dealer, sheet, to, amount, heals: false, now) is not { } hit)
            return false;
        if (HealerOf(to, heal, now) is not { } healed)
            return false;
        healed();
        hit();
        return true;
    }

    /// <summary>What takes the heal from what the first unit of the unit's side that holds it has left to heal it; none where none does.</summary>
    private Action? HealerOf(TUnit unit, long heal, TimeSpan now) =>
        SideOf(unit)
            .Select(healer => Spender(healer.Key, healer.Value.Sheet, unit, heal, heals: true, now))
            .FirstOrDefault(spend => spend is not null);

    /// <summary>
    /// The spans in which each unit that stands in the fight may have walked, by what its own game told, in their order, each
    /// with the way that the unit walks in it at the most, whether its player sent it (as far as a move sent it), and, for the
    /// span of the approaches that its game told from where they led it, the place that the last of them told; otherwise it
    /// walks as far as an approach leads it.
    /// </summary>
    private readonly Dictionary<TUnit, List<(TimeSpan From, TimeSpan Until, double Way, bool Sent, Vector3? Stood)>> walks = [];

    /// <summary>
    /// The unit's own game tells that the unit walks: towards a skill's target, which a game tells each fifth of a second of its
    /// time while the unit closes in, so far, or so far to a point where its player sends it, which it tells once. A hurt that
    /// the walk brings comes up to the frames' delays after the unit's last word of it, or after the walk to where its last
    /// word leads it, which a unit whose thinking a full ultimate holds walks on untold, and which the unit walks at a quarter
    /// of its fastest at the least, as slowed and held as the fight's harms may leave it. Both games walk the unit only as
    /// far as the room's relay of each word leads it, so from a word of an approach on it walks that word's way, and what it
    /// may still walk toward where the word before led it until that relay comes in, a frame after the word as a frame's
    /// work sends it, or a fifth of a second of its time after it, when its next word comes, and no further. A game that
    /// has its unit where the approach leads it tells a way of none, and walks it no further: from the first such word the
    /// unit stands, but for how far its own game moved it from one such word to the next, as a push does, and, up to the
    /// frames' delays after the first, what it may still walk toward where an earlier word led it until that relay comes in
    /// and back and what the dealer's game, which may have it up to the frames' delays' walk behind, walks it on to get there;
    /// the approach before it ends there, so that the two never count the same moment twice.
    /// </summary>
    /// <param name="toward">
    /// How far the approach leads the unit; where neither it nor the unit's place is told, the unit walks as far as it may
    /// until its next word.
    /// </param>
    /// <param name="place">Where the unit's own game had it as it told of the walk, if it told.</param>
    /// <param name="placeTold">Whether the word gave that place, rather than leaving it at the field's origin, as one that tells none does.</param>
    public void Walks(TUnit unit, TimeSpan now, double sent = 0, double toward = 0, Vector3? place = null, bool placeTold = true)
    {
        if (!standing.TryGetValue(unit, out var own))
            return;
        Moves(unit, now);
        Tells(unit, placeTold ? place : null, carries: false, now);
        if (place is { } where)
            firstTold.TryAdd(unit, (where, now));
        var walk = Math.Max(own.Sheet.Walk, 0.1f);
        var told = own.Sheet.RoomTime(WalkTold).TotalSeconds;
        var relayed = walk * Math.Max(told, Math.Min(leeway.TotalSeconds, Clock.LongestFrame));
        var spans = walks.TryGetValue(unit, out var kept) ? kept : walks[unit] = [];
        if (sent <= 0 && toward <= 0 && place is { } at)
        {
            var behind = walk * leeway.TotalSeconds;
            // What is left of the walk takes the unit as long as at its fastest, after the frames' delays.
            var settled = now + leeway + TimeSpan.FromSeconds(told + (2 * relayed + behind) / walk);
            Stands(spans, now, at, settled, now + leeway + TimeSpan.FromSeconds(told), relayed, behind);
            return;
        }
        var (until, way) =
            sent > 0
                ? (now + leeway + TimeSpan.FromSeconds(sent / walk * SlowestMove), sent)
                : (
                    now + leeway + TimeSpan.FromSeconds(Math.Max(told, toward / walk * SlowestMove)),
                    toward > 0 ? toward + relayed : double.PositiveInfinity
                );
        // A walk of the same kind that comes while one runs makes one span of the two, as long as both: two moves with both
        // ways, an approach told again with what the unit may have walked of the way before and what is left of it now.
        if (spans is [.., (var from, var last, var before, var wasSent, null)] && last >= now && wasSent == sent > 0)
            spans[^1] = (
                from,
                last > until ? last : until,
                wasSent ? before + way : Math.Min(before, walk * (now - from).TotalSeconds) + way,
                wasSent,
                null
            );
        else
            spans.Add((now, until, way, sent > 0, null));
    }

    /// <summary>
    /// The unit's game tells that the unit stands where its approach leads it, at that place: a running approach ends there, and
    /// from the first such word the unit walks no further than how far the told place moves from one such word to the next,
    /// but for what it may still walk, until it may have walked all of it (<paramref name="settled"/>), toward where an
    /// earlier word led it until this word's relay comes in and back (<paramref name="relayed"/> each way), and what the
    /// dealer's game, which may have it up to the frames' delays' walk behind (<paramref name="behind"/>), walks it on to get
    /// there. The unit stands from one such word until the frames' delays after the next may come (<paramref name="until"/>).
    /// </summary>
    private static void Stands(
        List<(TimeSpan From, TimeSpan Until, double Way, bool Sent, Vector3? Stood)> spans,
        TimeSpan now,
        Vector3 place,
        TimeSpan settled,
        TimeSpan until,
        double relayed,
        double behind
    )
    {
        if (spans is [.., (var from, var last, var way, false, var stood)] && last >= now)
        {
            if (stood is { } before)
            {
                spans[^1] = (from, last > until ? last : until, way + Flat(before, place), false, place);
                return;
            }
            spans[^1] = (from, now, way, false, null);
        }
        spans.Add((now, settled, 2 * relayed + behind, false, null));
        spans.Add((now, until, 0, false, place));
    }

    /// <summary>How many times as long as at its fastest a move may take a unit at the most.</summary>
    private const double SlowestMove = 4;

    /// <summary>Whether the unit walks then, by what its own game told, or slides, as a hit on it slid it.</summary>
    private bool Walking(TUnit unit, TimeSpan now)
    {
        if (walks.TryGetValue(unit, out var spans))
            foreach (var span in spans)
                if (span.From <= now && now - held <= span.Until)
                    return true;
        if (slid.TryGetValue(unit, out var slides))
            foreach (var slide in slides)
                if (slide.From <= now && now - held <= slide.Until)
                    return true;
        return false;
    }

    /// <summary>
    /// How far the unit may have walked from then until now, by what its own game told, at its fastest walk and no further than
    /// a move sent it, and as far as the slides that hits brought upon it in that time moved it: the dealer's game walks it
    /// only once the room has relayed its word, so no walk of it there comes before the room heard of it. A throw that holds
    /// the unit interrupts its walk for as long as it flies, somewhen between the soonest that it landed and the room's hearing
    /// of it, so the walk counts none of the time that it held the unit however it fell; a unit that the throw did not hold
    /// (one that shakes it off, or that is freed of it early) walked on instead of flying, so each throw counts the farther
    /// of its way and the walk that it would have stopped.
    /// </summary>
    private double WalkedSince(TUnit unit, TimeSpan from, TimeSpan now)
    {
        if (!standing.TryGetValue(unit, out var own))
            return 0;
        var slides = 0.0;
        // Most units are thrown by nothing, and a walk of theirs is weighed at every start and tick: nothing is made for them.
        List<(TimeSpan Soonest, TimeSpan Latest, TimeSpan Holds, double Way)>? throws = null;
        if (slid.TryGetValue(unit, out var slidden))
            foreach (var slide in slidden)
                if (slide.Until >= from && slide.From <= now)
                {
                    slides += slide.Way;
                    // Throws whose spans may overlap may have held the unit at once: only the first of them counts.
                    if (slide.Holds > TimeSpan.Zero && (throws is not [.., var last] || last.Latest + last.Holds <= slide.Thrown))
                        (throws ??= []).Add((slide.Thrown, slide.From, slide.Holds, slide.Way));
                }
        var thrown = throws?.Count ?? 0;
        var (told, walked, stopped) = (false, 0.0, thrown == 0 ? [] : new double[thrown]);
        if (walks.TryGetValue(unit, out var spans))
            foreach (var span in spans)
                if (span.Until >= from && span.From <= now)
                {
                    told = true;
                    var (start, end) = (span.From > from ? span.From : from, span.Until < now ? span.Until : now);
                    var open = Math.Max((end - start).TotalSeconds, 0);
                    for (var each = 0; each < thrown; each++)
                    {
                        var still = HeldWithin(throws![each], start, end);
                        stopped[each] += own.Sheet.Walk * still;
                        open -= still;
                    }
                    walked += Math.Min(span.Way, own.Sheet.Walk * Math.Max(open, 0));
                }
        for (var each = 0; each < thrown; each++)
            walked += Math.Max(stopped[each] - throws![each].Way, 0);
        return told ? slides + walked : slides;
    }

    /// <summary>
    /// The least time that a throw held the unit within the span, wherever between its soonest and latest it began: the most
    /// of the span's walk that it certainly stopped.
    /// </summary>
    private static double HeldWithin((TimeSpan Soonest, TimeSpan Latest, TimeSpan Holds, double Way) thrown, TimeSpan start, TimeSpan end)
    {
        double Within(TimeSpan began)
        {
            var (a, b) = (began > start ? began : start, began + thrown.Holds < end ? began + thrown.Holds : end);
            return Math.Max((b - a).TotalSeconds, 0);
        }
        return Math.Min(Within(thrown.Soonest), Within(thrown.Latest));
    }

    /// <summary>What takes the way that a unit may have walked from one moment until another, as <see cref="WalkedSince"/> counts it.</summary>
    private Func<TUnit, TimeSpan, TimeSpan, double>? walkedSince;

    /// <summary>
    /// How far the unit may have moved from then until now in the game of a unit that deals to it, whatever its own game told:
    /// at its fastest walk all the while, as far as the slides that hits brought upon it meanwhile moved it, and as far as
    /// that game may have eased it to where its own game had it as each of its starts was relayed (see <see cref="EasedSince"/>).
    /// Without end for a unit that the ledger does not place and one called up later.
    /// </summary>
    private double MovedSince(TUnit unit, TimeSpan from, TimeSpan now)
    {
        if (!standing.TryGetValue(unit, out var own) || joined.ContainsKey(unit))
            return double.PositiveInfinity;
        var way = own.Sheet.Walk * Math.Max((now - from).TotalSeconds, 0);
        if (slid.TryGetValue(unit, out var slides))
            foreach (var slide in slides)
                if (slide.Until >= from && slide.Landed <= now)
                    way += slide.Way;
        return way + EasedSince(unit, from, now);
    }

    /// <summary>What takes the way that a unit may have moved from one moment until another, as <see cref="MovedSince"/> counts it.</summary>
    private Func<TUnit, TimeSpan, TimeSpan, double>? movedSince;

    /// <summary>
    /// How far the game of a unit that deals to the unit may have eased it from then until now. As a start of its comes in from
    /// the room, that game glides the unit in a straight line to where the unit's own game told that it stood, as far as the
    /// two games had it apart, so each glide takes the unit no farther than that gap; the gap grows only as far as the unit
    /// walks and slides there, as its own game's walks are relayed, and by as much as the unit's told place moves from one
    /// start to the next, from where its own game told it first. A glide left off for a later start's counts in the gap that
    /// the later one closes; one that had its time before the next start came leaves no gap behind. So the glides since then
    /// take the unit no farther than the gap then, what it may have walked and slid since, and how far each start told
    /// since moved its place. None where no start may have eased it since then; without end across a start that told no
    /// place, or one of a skill that may move its caster, which its game plays there too.
    /// </summary>
    private double EasedSince(TUnit unit, TimeSpan from, TimeSpan now)
    {
        if (!heardStarts.TryGetValue(unit, out var heard) || heard is not [var first, ..] || first.At > now)
            return 0;
        var before = heard.Count - 1;
        while (before >= 0 && heard[before].At > from)
            before--;
        var next = before + 1 < heard.Count && heard[before + 1].At <= now;
        // Its last glide before then had its time, and no start came since.
        if (before >= 0 && !next && Settled(heard[before], from))
            return 0;
        var (open, eased) =
            before < 0
                ? (0, heard[0].Gap + WalkedSince(unit, heard[0].At, now))
                : (
                    before,
                    (Settled(heard[before], from) ? Residue(heard[before]) : heard[before].Gap) + WalkedSince(unit, heard[before].At, now)
                );
        for (var each = open + 1; each < heard.Count && heard[each].At <= now && double.IsFinite(eased); each++)
            eased += Shift(heard[each - 1], heard[each]);
        return eased;
    }

    /// <summary>
    /// Whether a start's glide has had its time by then, in the game of any unit that deals to its unit: a game holds a start
    /// that comes while an ultimate plays or the tactics are open until they are over, and glides the unit from then on.
    /// </summary>
    private bool Settled(HeardStart start, TimeSpan then)
    {
        if (tactics.Count > 0)
            return false;
        var settles = casts.FieldTimeAfter(start.At, Late + StartSettles);
        foreach (var closed in tacticsClosed.Values)
            if (closed >= start.At && closed + Late + StartSettles > settles)
                settles = closed + Late + StartSettles;
        return settles < then;
    }

    /// <summary>
    /// How far a start's told place moved from the one before; without end where either told no place or may move its caster,
    /// as the skill's own way comes on top of the glide.
    /// </summary>
    private static double Shift(HeardStart before, HeardStart start) =>
        before.Carries || start.Carries || before.Place is not { } was || start.Place is not { } place
            ? double.PositiveInfinity
            : Flat(was, place);

    /// <summary>What a start leaves of the gap once its glide has had its time: none, or without end for one that may move its caster.</summary>
    private static double Residue(HeardStart start) => start.Carries || start.Place is null ? double.PositiveInfinity : 0;

    private static double Flat(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });

    /// <summary>
    /// Hears a start of the unit's, which its dealers' games take from the room's relay and ease it from: where its own game told
    /// that it stood, how far apart the two games may have had it then, and whether the skill may move its caster itself.
    /// </summary>
    private void HearsStart(TUnit unit, UnitSheet sheet, int skill, Vector3? place, TimeSpan now)
    {
        var heard = heardStarts.TryGetValue(unit, out var kept) ? kept : heardStarts[unit] = [];
        var carries = !sheet.Casts.TryGetValue(skill, out var shape) || shape.MovesItsCaster;
        double gap;
        if (heard is [.., var last])
            gap =
                (Settled(last, now) ? Residue(last) : last.Gap)
                + WalkedSince(unit, last.At, now)
                + Shift(last, new(now, place, 0, carries));
        else
        {
            // Before its first word its game walked it nowhere: it stood where the fight opened it in both games, as far as the
            // same hits slid it, and walked from there in each as far as its words led it.
            if (place is { } where)
                firstTold.TryAdd(unit, (where, now));
            gap =
                !carries && place is { } told && firstTold.TryGetValue(unit, out var opened)
                    ? Flat(opened.Place, told) + WalkedSince(unit, TimeSpan.MinValue, now) + WalkedSince(unit, TimeSpan.MinValue, opened.At)
                    : double.PositiveInfinity;
        }
        heard.Add(new(now, place, gap, carries));
    }

    /// <summary>Each unit's starts as the room heard them, with where its game told that it stood and the gap that each may close.</summary>
    private readonly Dictionary<TUnit, List<HeardStart>> heardStarts = [];

    /// <summary>A start as the room heard it: where its unit's game told that it stood, the gap that it may close, and whether its skill may move its caster.</summary>
    private readonly record struct HeardStart(TimeSpan At, Vector3? Place, double Gap, bool Carries);

    /// <summary>Where each unit's own game told that it stood with its first word of a walk or a start.</summary>
    private readonly Dictionary<TUnit, (Vector3 Place, TimeSpan At)> firstTold = [];

    /// <summary>
    /// How long after its relay comes in a start may still move its unit: a game eases the unit to where the start's word puts
    /// it over a third of a second of its time, and the start's first frames play on.
    /// </summary>
    private static readonly TimeSpan StartSettles = TimeSpan.FromSeconds(1);

    /// <summary>How often a game tells of its unit's approach while the unit walks, in seconds of its time.</summary>
    private const double WalkTold = 0.2;

    /// <summary>
    /// A buff that an open cast of the skill laid adds its share of a magic hit that the dealer's side landed on its wearer, as a
    /// hit of the dealer's, soon after it and once for each; the hit that it adds to was dealt at its own pace. The games feed
    /// it no other hit: a blow of an attack or a skill that deals physical or fixed damage adds nothing.
    /// </summary>
    private bool Fed(TSide side, TUnit dealer, int skill, TUnit to, long amount, TimeSpan now) =>
        struck.Adds(side, to, casts.Borne(dealer, skill, cast => cast.Feeding, now), amount, now);

    private readonly StruckLedger<TUnit, TSide> struck = new(leeway + TimeSpan.FromSeconds(1));

    /// <summary>An answer comes as soon as its hit's relay reaches the wearer's game and that game's frame sends it back.</summary>
    private readonly AnswerLedger<TUnit> answers = new(leeway + TimeSpan.FromSeconds(1));

    /// <summary>
    /// Whether the unit may start the skill then, as its sheet's casts, its mana and its side's turns to start a skill allow; a
    /// cast that it may start carries its hits from then on, and one that it may not changes nothing.
    /// </summary>
    /// <param name="place">Where the unit's own game had it as it started the skill, if it told.</param>
    /// <param name="placeTold">Whether the word gave that place, rather than leaving it at the field's origin, as one that tells none does.</param>
    public bool Casts(
        TUnit unit,
        UnitSheet sheet,
        int skill,
        TimeSpan now,
        Vector3? place = null,
        IReadOnlyCollection<TUnit>? targets = null,
        bool placeTold = true
    )
    {
        // Its game plays the skill from the room's relay of its start, which may move the unit.
        Moves(unit, now);
        Tells(unit, placeTold ? place : null, !sheet.Casts.TryGetValue(skill, out var moving) || moving.MovesItsCaster, now);
        HearsStart(unit, sheet, skill, place, now);
        // A cast told again takes the place of one that the side was heard to start already, and claimed its turn then.
        var retold = casts.Retells(unit, sheet, SheetsOf(unit, sheet), skill, ThinksFrom(unit, sheet), now);
        var claims = ClaimsTurn(unit, sheet, skill, out var side) && !retold;
        var turns = claims ? TurnsOf(starts, side, sheet, now) : 0;
        if (claims && turns < 1)
        {
            if (TellsRefusals)
                Refusal = string.Create(CultureInfo.InvariantCulture, $"a start of {skill} with its side's turns at {turns:0.00}");
            return false;
        }
        var cast =
            !UltimateOf(unit, sheet, skill) || retold
                ? casts.Casts(unit, sheet, SheetsOf(unit, sheet), skill, ThinksFrom(unit, sheet), now, provokes ??= Provokes)
                : CastsUltimate(unit, sheet, skill, now);
        if (!cast && TellsRefusals)
            Refusal = StartRefusal(unit, sheet, skill, now);
        if (cast && claims)
        {
            var cost = TurnsTakenBy(unit, sheet, skill);
            starts[side] = (turns - cost, now);
            closeUps[side] = (now, cost - 1);
        }
        if (cast)
        {
            risen.Remove(unit);
            HearsLaying(unit, sheet, skill, now);
            // The start empties the unit's attack gauge as its game plays it from the room's relay, a frame on at the most, or
            // leaves it full; a cast told again changes nothing of it.
            if (!retold)
                UsesOf(unit)
                    .Starts(now, now - casts.PlayedOn, sheet.Casts[skill].Kind == CastKind.Attack, [.. (targets ?? []).Cast<object>()]);
        }
        return cast;
    }

    /// <summary>The starts of each unit's that the room heard, which empty and fill its attack gauge.</summary>
    private readonly Dictionary<TUnit, GaugeUses> gaugeUses = [];

    private GaugeUses UsesOf(TUnit unit) => gaugeUses.TryGetValue(unit, out var kept) ? kept : gaugeUses[unit] = new();

    /// <summary>
    /// How many of its side's turns a start of the skill takes: one, and for a hero's active skill as many more as the close-up
    /// that it opens in the hero's own game holds the side's next start back, the skill wait running down slowly through it:
    /// the game plays it from the room's relay of its start, and its queue holds every order until the close-up is over. A
    /// hero that stood up again after a fall may start its first skill after it without one, its cut scene skipped.
    /// </summary>
    private double TurnsTakenBy(TUnit unit, UnitSheet sheet, int skill)
    {
        if (sheet.Casts[skill].Kind != CastKind.Active || risen.Contains(unit))
            return 1;
        return Math.Max(1, sheet.AfterActive / sheet.RoomTime(SkillPacing.ShortSkillWait));
    }

    /// <summary>
    /// A side opened or closed its tactics, which ends a close-up of either game or brings its speed back: the turns that the
    /// last active start of each side took beyond its own, if its close-up may have been running then, come back to the side.
    /// An opening closes the tactics that the other side had open, as the games do. A game lets its player open the tactics
    /// again only the live duel's cool after they closed, so that an opening sooner gives nothing back, nor does its close;
    /// and an opening and its close together give back one close-up's turns at the most, for the games stand still between.
    /// </summary>
    public void Tactics(TSide side, bool opens, TimeSpan now)
    {
        if (opens)
        {
            var counts = MayOpenTactics(side, now);
            foreach (var other in tactics.Keys.ToList())
                CloseTactics(other, now);
            if (counts)
                tactics[side] = GiveBackCloseUps(now);
        }
        else if (CloseTactics(side, now) is false)
            GiveBackCloseUps(now);
    }

    /// <summary>The side's tactics close, if they were open: whether their opening gave turns back.</summary>
    private bool? CloseTactics(TSide side, TimeSpan now)
    {
        if (!tactics.Remove(side, out var refunded))
            return null;
        tacticsClosed[side] = now;
        return refunded;
    }

    /// <summary>Gives back to each side what its last active start took beyond its turn, if its close-up may still run; whether any did.</summary>
    private bool GiveBackCloseUps(TimeSpan now)
    {
        var given = false;
        foreach (var (side, (at, beyond)) in closeUps.ToList())
        {
            if (beyond <= 0 || now - at > TimeSpan.FromSeconds(SkillPacing.CloseUpSeconds) + leeway)
                continue;
            var (turns, since) = starts[side];
            starts[side] = (turns + beyond, since);
            closeUps[side] = (at, 0);
            given = true;
        }
        return given;
    }

    /// <summary>
    /// Whether the side's game may open its tactics then: none open, and the live duel's cool over since they closed. A game's
    /// tactics close only as the room's relay of their close comes back to it, or of the other side's opening, and its cool
    /// runs from there, which the frame that takes the relay in may run on by as long as that frame took: so a game tells of
    /// its next opening no sooner than the cool, less that frame, after the room heard the close, however late its frames.
    /// </summary>
    private bool MayOpenTactics(TSide side, TimeSpan now) =>
        !tactics.ContainsKey(side)
        && (
            !tacticsClosed.TryGetValue(side, out var closed)
            || now - closed >= TimeSpan.FromSeconds(SkillPacing.TacticsCool / DuelField.Speed) - casts.PlayedOn
        );

    /// <summary>The sides whose tactics are open, by an opening that counted, and whether it gave turns back.</summary>
    private readonly Dictionary<TSide, bool> tactics = [];

    /// <summary>When each side last closed its tactics.</summary>
    private readonly Dictionary<TSide, TimeSpan> tacticsClosed = [];

    /// <summary>When each side last started a skill, and how many turns beyond its own that start took for its close-up.</summary>
    private readonly Dictionary<TSide, (TimeSpan At, double Beyond)> closeUps = [];

    /// <summary>The units that stood up again after a fall and have started no skill since.</summary>
    private readonly HashSet<TUnit> risen = [];

    /// <summary>Whether a start of the skill claims a turn of the side that the unit fights for, which it names.</summary>
    private bool ClaimsTurn(TUnit unit, UnitSheet sheet, int skill, out TSide side)
    {
        var stands = standing.TryGetValue(unit, out var own);
        side = stands ? own.Side : default!;
        return stands && sheet.Casts.TryGetValue(skill, out var shape) && shape.TakesTurn;
    }

    /// <summary>
    /// The side's turns to start a skill by then, in the count kept: one each spacing, the shortest wait that its game leaves
    /// between two starts (a skill that fires with its timeline cuts the turn's second to it), and as many more at once as the
    /// frames' delays may bring together: skills started a spacing apart and heard up to the leeway late come at most one more
    /// than the leeway holds spacings closer than that, on the room's clock. None came before its units first thought, so that a side
    /// has one turn as it opens and the others only as the spacings pass.
    /// </summary>
    private double TurnsOf(Dictionary<TSide, (double Turns, TimeSpan Since)> count, TSide side, UnitSheet sheet, TimeSpan now)
    {
        var spacing = sheet.RoomTime(SkillPacing.ShortSkillWait);
        var (turns, since) = count.TryGetValue(side, out var kept) ? kept : (1, begun + sheet.RoomTime(thinksAfter));
        return Math.Min(1 + Late / spacing, turns + (now - since) / spacing);
    }

    /// <summary>
    /// The side's turns that its units' starts of their active skills and ultimates took, as its game's battle makes each such
    /// start claim one: no honest game starts two of them closer than the battle's shortest wait, whichever of its units starts them.
    /// </summary>
    private readonly Dictionary<TSide, (double Turns, TimeSpan Since)> starts = [];

    /// <summary>
    /// Whether the unit may fire its ultimate then, as its side's shared cool-down and the ultimate's own rules allow. The count
    /// runs from the fight's opening, not from when the room heard the ultimates before, so no late frame brings the next one
    /// sooner: a game orders an ultimate only once its battle has begun and its cool-down has run in its own time, which runs
    /// no faster than the room's clock at the duel's speed, and tells of its start only after that.
    /// </summary>
    private bool CastsUltimate(TUnit unit, UnitSheet sheet, int skill, TimeSpan now)
    {
        var side = standing[unit].Side;
        if (now < begun + sheet.RoomTime(thinksAfter) + UltimatesApart(sheet) * ultimates.GetValueOrDefault(side))
            return false;
        if (!casts.Casts(unit, sheet, SheetsOf(unit, sheet), skill, ThinksFrom(unit, sheet), now))
            return false;
        ultimates[side] = ultimates.GetValueOrDefault(side) + 1;
        return true;
    }

    /// <summary>
    /// Whether a cast of the skill by another unit may have come upon the unit by then: one of a foe's that stands in the fight,
    /// once the two may have walked into the skill's reach of each other, as the foe lays its provocation with its strike.
    /// </summary>
    private bool Provokes(TUnit unit, TUnit caster, int skill, TimeSpan now) =>
        standing.TryGetValue(unit, out var own)
        && standing.TryGetValue(caster, out var theirs)
        && !EqualityComparer<TSide>.Default.Equals(own.Side, theirs.Side)
        && now >= ReachedBy(caster, theirs.Sheet, skill, unit);

    /// <summary>What tells whether a foe's cast came upon a unit, as <see cref="Provokes"/> does.</summary>
    private Func<TUnit, TUnit, int, TimeSpan, bool>? provokes;

    /// <summary>
    /// A side orders its ultimates one shared cool-down apart, from when its units first think on, and starts each once its
    /// hero has walked into reach: however long the walk, the side's next ultimate comes no sooner than the cool-down after the
    /// order of the one before, which came no sooner than the cool-downs of those before it after the units first thought.
    /// </summary>
    private TimeSpan UltimatesApart(UnitSheet sheet) => ultimatesApart ?? sheet.RoomTime(SkillPacing.GlobalUltimateCool);

    /// <summary>How many ultimates each side was heard to start.</summary>
    private readonly Dictionary<TSide, int> ultimates = [];

    /// <summary>Whether the skill is the ultimate of a unit that fights for a side.</summary>
    private bool UltimateOf(TUnit unit, UnitSheet sheet, int skill) =>
        standing.ContainsKey(unit) && sheet.Casts.TryGetValue(skill, out var shape) && shape.Kind == CastKind.Ultimate;

    private readonly CastLedger<TUnit> casts = new(leeway);

    /// <summary>
    /// The latest that so many seconds of a fight's field, as the unit's game plays them, may have run since then, with the
    /// frames' delays: the field stands still while an ultimate that the ledger heard of plays, and what runs by its time with it.
    /// </summary>
    public TimeSpan FieldTimeBy(UnitSheet sheet, TimeSpan from, double gameSeconds) => casts.FieldTimeBy(sheet, from, gameSeconds) + leeway;

    /// <param name="started">When the cast that carries the hit started on its target at the soonest.</param>
    private bool WithinPace(
        TSide side,
        TUnit dealer,
        UnitSheet sheet,
        int skill,
        TUnit to,
        long amount,
        bool heals,
        TimeSpan started,
        TimeSpan now
    )
    {
        var turns = TurnsOf(nextSkill, side, sheet, now);
        // An ultimate fires with its first strike: a hit that names the unit's ultimate when it and its side may fire one.
        var ultimate = skill == sheet.UltimateKey && sheet.Pace.Ultimate > 0 && turns >= 1 && UltimateDue(side, dealer, sheet, now);
        if (!ultimate && Spends(dealer, sheet, to, amount, heals, now))
            return true;
        // A unit that has not opened yet opens with the hit once its side may start a skill: a hit of its opening skill's cast
        // carries the whole opening, one of another deed, such as the attack whose gauge filled as the unit walked into reach,
        // only as much of it as one cast of that deed lands on the target.
        var opens = !ultimate && turns >= 1 && !opened.ContainsKey(dealer);
        if (!opens && !ultimate)
            return false;
        var opening = new Opening(now, skill);
        // A hit that the skill's start would not hold either is refused, and leaves the start and the side's turn for later.
        (TimeSpan At, TimeSpan Started)? shot = ultimate ? (now, started) : null;
        var (all, one) = BudgetsOn(dealer, sheet, to, heals);
        var (allAfter, oneAfter) = (all.Copy(), one.Copy());
        Start(allAfter, sheet, shot, TimeSpan.MinValue, now, upTo: OpeningUpTo(opening, dealer, sheet, dealer, heals, all: true));
        Start(
            oneAfter,
            sheet,
            shot,
            InReachBy(dealer, sheet, sheet.UltimateKey, to),
            now,
            StartsOn(dealer, sheet, to, heals, now),
            OpeningUpTo(opening, dealer, sheet, to, heals)
        );
        if (!CanSpend(oneAfter, amount, now) || !CanSpend(allAfter, amount, now))
            return false;
        if (opens)
            opened[dealer] = opening;
        else
        {
            // Its side fires the next no sooner than the side's cool-down after this one's start, which came as long before its
            // first strike as the ultimate's timeline takes, and the next one's first strike as soon after its start as its own;
            // a strike that the realm held came as early as it may have.
            fired[dealer] = (now, started);
            due[side] = now - held - sheet.RoomTime(sheet.UltimateOnset.Latest) + sheet.RoomTime(SkillPacing.GlobalUltimateCool) - leeway;
        }
        // An ultimate takes one turn like any skill: in its short form it holds no other skill of the side while it plays.
        nextSkill[side] = (turns - 1, now);
        foreach (var kind in HealsOrNot)
        {
            var (spread, each) = BudgetsOf(dealer, sheet, kind);
            foreach (var (unit, budget) in each)
                Start(
                    budget,
                    sheet,
                    shot,
                    InReachBy(dealer, sheet, sheet.UltimateKey, unit),
                    now,
                    StartsOn(dealer, sheet, unit, kind, now),
                    OpeningUpTo(opening, dealer, sheet, unit, kind)
                );
            Start(spread, sheet, shot, TimeSpan.MinValue, now, upTo: OpeningUpTo(opening, dealer, sheet, dealer, kind, all: true));
        }
        return Spends(dealer, sheet, to, amount, heals, now);
    }

    /// <summary>
    /// Whether a hit of the skill carries the unit's whole opening: one of its opening skills, whose cast comes with its
    /// cooldown over as the fight begins; any skill of a unit that has none, whose pace holds its largest hit on top once.
    /// </summary>
    private static bool OpensWith(UnitSheet sheet, int skill) => sheet.Openers.Count == 0 || sheet.Openers.Contains(skill);

    /// <summary>A unit's stores of what it deals, and of what it heals.</summary>
    private static readonly bool[] HealsOrNot = [false, true];

    /// <summary>
    /// The unit's opening skill, or the ultimate that it fired as shot, adds to its store for a unit that came within the
    /// ultimate's reach then, or for all: as much as the store's pace holds, or as the buffs that the unit may wear then let
    /// the skill deal on that unit.
    /// </summary>
    /// <param name="upTo">What of the opening the deed that opened carries at the most.</param>
    private void Start(
        DealBudget budget,
        UnitSheet sheet,
        (TimeSpan At, TimeSpan Started)? shot,
        TimeSpan inReach,
        TimeSpan now,
        (long Opening, long Ultimate)? worn = null,
        long upTo = long.MaxValue
    )
    {
        if (shot is { } ultimate)
            budget.FireUltimate(now, UltimateStrikes(sheet, ultimate, inReach), worn?.Ultimate, casts.PlayedOn);
        else
            budget.Open(now, worn?.Opening, upTo);
    }

    /// <summary>
    /// The most of the unit's opening that its store for that unit, or for all, takes with the hit that opened: all of it with
    /// a hit of an opening skill, or as much as one cast of another deed carries.
    /// </summary>
    private long OpeningUpTo(Opening opening, TUnit dealer, UnitSheet sheet, TUnit to, bool heals, bool all = false) =>
        OpensWith(sheet, opening.Skill) ? long.MaxValue : DeedOn(dealer, sheet, opening.Skill, to, heals, all, opening.At);

    /// <summary>
    /// What one cast of the skill carries onto that unit, with the buffs that its side may wear then, every strike of it: onto
    /// anyone, where the unit stands in no known place or is no foe, and twice that onto all.
    /// </summary>
    private long DeedOn(TUnit dealer, UnitSheet sheet, int skill, TUnit to, bool heals, bool all, TimeSpan at)
    {
        var strikes = Math.Max(sheet.Casts.GetValueOrDefault(skill)?.Strikes ?? 1, 1);
        if (all)
            return Math.Min(2 * strikes * sheet.BoundOf(skill), long.MaxValue / 4);
        if (heals || joined.ContainsKey(dealer) || FoeOf(dealer, to) is not ({ } target, { } side))
            return Math.Min(strikes * sheet.BoundOf(skill), long.MaxValue / 4);
        return skill == sheet.UltimateKey
            ? StartsOn(sheet, target, side, standing[dealer].Side, at).Ultimate
            : Math.Min(strikes * sheet.BoundOn(skill, target, side, WornBy(standing[dealer].Side, at, at)), long.MaxValue / 4);
    }

    /// <summary>
    /// What the dealer's opening and its ultimate's cast deal to a foe that stands in the fight, with the buffs that its side
    /// may wear then; none to heal, or onto a unit whose store keeps its pace's.
    /// </summary>
    private (long Opening, long Ultimate)? StartsOn(TUnit dealer, UnitSheet sheet, TUnit to, bool heals, TimeSpan at) =>
        !heals && !joined.ContainsKey(dealer) && FoeOf(dealer, to) is ({ } target, { } side)
            ? StartsOn(sheet, target, side, standing[dealer].Side, at)
            : null;

    /// <summary>
    /// When each strike of the ultimate that the unit fired then comes on a unit that came within its reach by then, as its
    /// timeline strikes it from the cast's start at the soonest, and none before it fired; none for an ultimate whose timeline
    /// is not known, which counts whole as it fires.
    /// </summary>
    private static List<TimeSpan> UltimateStrikes(UnitSheet sheet, (TimeSpan At, TimeSpan Started) shot, TimeSpan inReach)
    {
        var from = shot.Started > inReach ? shot.Started : inReach;
        return
        [
            .. (sheet.Casts.GetValueOrDefault(sheet.UltimateKey)?.StrikeTimes ?? []).Select(time =>
                from + sheet.RoomTime(time) is var at && at > shot.At ? at : shot.At
            ),
        ];
    }

    /// <summary>
    /// The unit stood up again after a fall, which ended the cooldowns of its skills and its ultimate, as the games end them,
    /// and left it at least so much mana: it may start them at once, its ultimate as soon as its side may fire one.
    /// </summary>
    public void Rises(TUnit unit, UnitSheet sheet, double leastMana, TimeSpan now)
    {
        rose[unit] = now;
        risen.Add(unit);
        RisesOpen(unit, now);
        casts.Rises(unit, sheet, leastMana, now);
    }

    /// <summary>When each unit last stood up again after a fall.</summary>
    private readonly Dictionary<TUnit, TimeSpan> rose = [];

    private bool UltimateDue(TSide side, TUnit dealer, UnitSheet sheet, TimeSpan now) =>
        !(
            fired.TryGetValue(dealer, out var last)
            && !(rose.TryGetValue(dealer, out var up) && up >= last.At)
            && now - last.At < sheet.RoomTime(sheet.UltimateCooldown) - Late
        ) && !(due.TryGetValue(side, out var next) && now + held - sheet.RoomTime(sheet.UltimateOnset.Soonest) < next);

    private bool Spends(TUnit dealer, UnitSheet sheet, TUnit to, long amount, bool heals, TimeSpan now)
    {
        var (all, one) = BudgetsOn(dealer, sheet, to, heals);
        return CanSpend(one, amount, now) && CanSpend(all, amount, now) && TrySpend(one, amount, now) && TrySpend(all, amount, now);
    }

    /// <summary>Whether the store holds the amount for the frame in hand, as though taken when it came where the realm held it.</summary>
    private bool CanSpend(DealBudget budget, long amount, TimeSpan now) =>
        held > TimeSpan.Zero ? budget.CanSpend(amount, now, now - held) : budget.CanSpend(amount, now);

    private bool TrySpend(DealBudget budget, long amount, TimeSpan now) =>
        held > TimeSpan.Zero ? budget.TrySpend(amount, now, now - held) : budget.TrySpend(amount, now);

    private bool Spent(CastLedger<TUnit>.StepTick step)
    {
        casts.Step(step);
        return true;
    }

    /// <summary>What takes the amount from what the dealer has left to deal to that unit, and to all, when both hold it; else none.</summary>
    private Action? Spender(TUnit dealer, UnitSheet sheet, TUnit to, long amount, bool heals, TimeSpan now)
    {
        var (all, one) = BudgetsOn(dealer, sheet, to, heals);
        return one.CanSpend(amount, now) && all.CanSpend(amount, now) ? Spending(all, one, amount, now) : null;
    }

    private static Action Spending(DealBudget all, DealBudget one, long amount, TimeSpan now) =>
        () =>
        {
            one.TrySpend(amount, now);
            all.TrySpend(amount, now);
        };

    /// <summary>What the dealer has left to deal, or to heal, to all and to that unit, whose store it sets up the first time.</summary>
    private (DealBudget All, DealBudget One) BudgetsOn(TUnit dealer, UnitSheet sheet, TUnit to, bool heals)
    {
        var (all, each) = BudgetsOf(dealer, sheet, heals);
        if (!each.TryGetValue(to, out var one))
        {
            var pace = PaceOn(dealer, sheet, to, heals);
            each[to] = one =
                joined.TryGetValue(dealer, out var came) ? new(pace, came)
                : !heals && FoeOf(dealer, to) is ({ } target, { } side)
                    ? new(pace, RefillsOn(dealer, sheet, target, side, to)) { Uses = UsesOf(dealer), Foe = to }
                : new(pace, RefillsAmong(dealer, sheet, all: false, heals, heals ? begun : ThinksFrom(dealer, sheet)));
            // A skill already started may reach a unit that nothing of the dealer's had reached before.
            if (opened.TryGetValue(dealer, out var opening))
                one.Open(
                    opening.At,
                    StartsOn(dealer, sheet, to, heals, opening.At)?.Opening,
                    OpeningUpTo(opening, dealer, sheet, to, heals)
                );
            if (fired.TryGetValue(dealer, out var shot))
                one.FireUltimate(
                    shot.At,
                    UltimateStrikes(sheet, shot, InReachBy(dealer, sheet, sheet.UltimateKey, to)),
                    StartsOn(dealer, sheet, to, heals, shot.At)?.Ultimate,
                    casts.PlayedOn
                );
        }
        return (all, one);
    }

    private (DealBudget All, Dictionary<TUnit, DealBudget> One) BudgetsOf(TUnit dealer, UnitSheet sheet, bool heals) =>
        budgets.TryGetValue((dealer, heals), out var kept)
            ? kept
            : budgets[(dealer, heals)] = (
                new(
                    (heals ? sheet.SpreadHealPace ?? sheet.SpreadPace : sheet.SpreadPace) with
                    {
                        PerSecond = sheet.RefillAmong(SheetsOf(dealer, sheet)).All,
                    },
                    // A unit called up later keeps its pace's.
                    joined.ContainsKey(dealer)
                        ? [new Refill(heals ? begun : ThinksFrom(dealer, sheet), sheet.RefillAmong(SheetsOf(dealer, sheet)).All)]
                        : RefillsAmong(dealer, sheet, all: true, heals, heals ? begun : ThinksFrom(dealer, sheet))
                ),
                []
            );

    /// <summary>
    /// When the unit first thinks, and may start a skill or an attack, from which on what it deals to its foes fills: the
    /// fight's units a pause after it opens, a unit called up later once it came.
    /// </summary>
    private TimeSpan ThinksFrom(TUnit unit, UnitSheet sheet) =>
        joined.TryGetValue(unit, out var came) ? came : begun + sheet.RoomTime(thinksAfter);
}
