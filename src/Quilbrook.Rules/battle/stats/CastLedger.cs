using System.Globalization;
using System.Text;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>
/// The skills that each unit of a fight was heard to start, held to its sheet, and the hits that each cast still carries. A
/// unit casts a skill no sooner than its period after the last, its attacks sharing theirs, and only with the mana that it
/// has, which it regenerates: its game starts the skill's cooldown, or empties the attack gauge, only as it plays the cast
/// from the room's relay of its start, so however late the frames' delays bring the one before, the next comes no sooner
/// than a period after the room heard it, but for the frame that took the relay in. A cast carries its strikes on each unit that it reaches, and its ticks at their pace, from its
/// first strike (an ultimate's, by its timeline, from its start or from when that one may first have come within its reach,
/// whichever came later) until it is over: a unit stops where it stands to start a cast, so a cast started before the two could
/// have met reaches one that stands never, and one that walks only once it may have walked into it. A unit's own game plays a cast only once the room's relay of its start
/// has come back to it, so its strikes come as its timeline plays from the relay, which a late frame only puts off. How a side
/// spaces its skills and fires its ultimates the unit's pace holds.
/// </summary>
/// <param name="leeway">
/// How far the delays of the games' frames may move what the room hears: ticks closer together, a form's skills past its end,
/// a start sooner than the mana that pays for it has come back.
/// </param>
internal sealed class CastLedger<TUnit>(TimeSpan leeway)
    where TUnit : notnull
{
    /// <summary>The period that all of a unit's attacks share.</summary>
    private const int AttackGauge = int.MinValue;

    private readonly Dictionary<(TUnit, int Gauge), (double Ready, TimeSpan Since)> gauges = [];
    private readonly Dictionary<TUnit, (double Held, TimeSpan Since)> mana = [];

    /// <summary>The units whose next attack is due at once, for an active skill or ultimate came since their last.</summary>
    private readonly HashSet<TUnit> due = [];

    /// <summary>
    /// The units whose last attack came on a full gauge or a due one, which one more attack may follow before the gauge fills
    /// again, and from when: once the first has played out in its game.
    /// </summary>
    private readonly Dictionary<TUnit, TimeSpan> followUps = [];

    /// <summary>
    /// When the unit's last skill but an attack may at the soonest have played out in its game, from the room's relay of its
    /// start, as long as its play holds the unit from attacking: a unit plays one deed at a time, and an attack, which breaks
    /// off no skill, plays only after it, the attack that the skill made due among them.
    /// </summary>
    private readonly Dictionary<TUnit, TimeSpan> played = [];

    private readonly Dictionary<TUnit, List<Cast>> open = [];

    /// <summary>
    /// How long before the ledger weighs it the frame in hand may have come, which the realm itself held for so long: its
    /// leeway for late frames grows by as much, for that frame alone (see <see cref="DealLedger{TUnit,TSide}.Holds"/>).
    /// </summary>
    public TimeSpan Held { get; set; }

    /// <summary>How much sooner than a period the frame in hand may come, by the frames' delays and what the realm held it.</summary>
    private TimeSpan Late => leeway + Held;

    /// <summary>
    /// How much sooner than its timeline, from the room's relay of its start, a strike of a cast may be heard, and how much
    /// sooner than its period after the room heard it the next cast of its gauge: the frame of the unit's game that takes in
    /// the relay plays the cast on, and runs its cooldown or its attack gauge on, by as long as that frame took, at the most
    /// the longest frame that a game counts, and never more than the frames' delays. No more for a cast whose frame the realm
    /// held: its game starts the next cast of the gauge only from the room's relay of this one, which the realm held as long.
    /// </summary>
    private readonly TimeSpan playedOn =
        leeway < TimeSpan.FromSeconds(Clock.LongestFrame) ? leeway : TimeSpan.FromSeconds(Clock.LongestFrame);

    /// <summary>How much sooner than the room's relay of a cast its game may have begun to play it (<see cref="playedOn"/>).</summary>
    public TimeSpan PlayedOn => playedOn;

    /// <param name="told">When the room first heard of the cast, which its game may have told again since.</param>
    /// <param name="came">The soonest that the frame which first told of it may have reached the realm, which held it until then.</param>
    internal sealed class Cast(int skill, SkillCast shape, UnitSheet sheet, TimeSpan at, TimeSpan since, TimeSpan told, TimeSpan came)
    {
        public int Skill => skill;
        public SkillCast Shape => shape;
        public TimeSpan At => at;
        public TimeSpan Told => told;
        public TimeSpan Came => came;

        /// <summary>The soonest that its play may have begun in its game, whatever the relay of its start.</summary>
        public TimeSpan Since => since;
        public float Speed => sheet.Speed;

        /// <summary>
        /// The soonest that its first hit on a unit may be heard: its timeline's first strike after its start, which the frame
        /// that started its play may have brought that much closer to it, after its unit came into the fight, whose opening no
        /// frame brings sooner, and after that one may have come within the skill's reach.
        /// </summary>
        public TimeSpan FirstHit(TimeSpan playedOn, Func<TimeSpan, TimeSpan> inReach) =>
            Started(playedOn, inReach) + sheet.RoomTime(shape.SoonestFirst);

        /// <summary>
        /// The soonest that it may have started on a unit, which comes within its reach as <paramref name="inReach"/> says of a
        /// cast that the room first heard of then: its game plays it from the room's first relay of it, which a frame may have
        /// played on by so much, and which came as soon as the frame telling of it may have reached the realm, but none came
        /// before its unit was in the fight.
        /// </summary>
        public TimeSpan Started(TimeSpan playedOn, Func<TimeSpan, TimeSpan> inReach)
        {
            var started = came - playedOn > since ? came - playedOn : since;
            return inReach(told) is var reached && reached > started ? reached : started;
        }

        /// <summary>
        /// How many strikes on one unit, which came within its reach then, it may have carried by then: those of its timeline's
        /// strikes that have come, each as often as it may land.
        /// </summary>
        public int StruckBy(TimeSpan playedOn, Func<TimeSpan, TimeSpan> inReach, TimeSpan now)
        {
            var times = shape.StrikeTimes;
            if (times.Count == 0)
                return shape.Strikes;
            var (come, started) = (0, Started(playedOn, inReach));
            for (var strike = 0; strike < times.Count; strike++)
                if (started + sheet.RoomTime(times[strike]) <= now)
                    come++;
            return shape.Strikes * come / times.Count;
        }

        public readonly Dictionary<TUnit, (int Strikes, int Ticks)> Used = [];

        /// <summary>How many ultimates the room had heard start when it last heard of this cast.</summary>
        public int HoldsBefore { get; set; }

        /// <summary>
        /// The attack that this one, told again behind an ultimate, was told again of, and the latest that the ultimate may have
        /// played out in its game: the game plays this one as well only where that one struck while the ultimate held this
        /// one back, and otherwise starts the attack anew from this one, in that one's place.
        /// </summary>
        public (Cast Before, TimeSpan HeldUntil)? Replays { get; init; }

        /// <summary>Whether it may carry a hit of its own beside the attack that it was told again of.</summary>
        public bool Stands => Replays is not { } replay || replay.Before.firstCame <= replay.HeldUntil;

        /// <summary>The soonest that the frame of its first hit may have come; none before it has.</summary>
        private TimeSpan? firstCame;

        /// <summary>When the room heard the cast's first hit, on any unit; none before it has.</summary>
        private TimeSpan? firstHit;

        /// <summary>
        /// When what is left of it lapses: its lasting time after the room heard its start, or, where its first hit came later than
        /// its timeline would bring it, that hit's spread, ticks and flight after the room heard that hit, for a game on a busy
        /// machine plays the whole cast late.
        /// </summary>
        public TimeSpan Closes =>
            at + TimeSpan.FromSeconds(shape.Lasts) is var lasts
            && firstHit + TimeSpan.FromSeconds(shape.AfterFirst) is { } after
            && after > lasts
                ? after
                : lasts;

        /// <summary>The foes that its provocation made attack its caster at once.</summary>
        public readonly HashSet<TUnit> Provoked = [];

        /// <summary>How many ticks of what it left on each unit landed beyond its dealer's store, as that unit walked.</summary>
        public readonly Dictionary<TUnit, int> Stepped = [];

        /// <summary>When the cast first landed on each unit, which laid its harms there: they tick on it from then.</summary>
        public readonly Dictionary<TUnit, TimeSpan> Landed = [];

        /// <summary>When a strike of the cast last landed on each unit, which lays its harms there again.</summary>
        public readonly Dictionary<TUnit, TimeSpan> LastStruck = [];

        /// <summary>
        /// Takes one strike or one tick of the cast on the target, which lands the cast there if nothing of it had: as soon as
        /// its frame may have come, where the realm held it until now.
        /// </summary>
        public void Take(TUnit target, bool tick, TimeSpan now, TimeSpan came)
        {
            var (strikes, ticks) = Used.GetValueOrDefault(target);
            Used[target] = tick ? (strikes, ticks + 1) : (strikes + 1, ticks);
            firstHit ??= now;
            firstCame ??= came;
            Landed.TryAdd(target, came);
            if (!tick)
                LastStruck[target] = now;
        }
    }

    /// <summary>
    /// A strike or a tick that an open cast carries on the target, which the cast counts only once the caller takes it
    /// (<see cref="Take"/>): where the cast leaves a harm there that the target bears once at a time, from when that harm lay on it.
    /// </summary>
    /// <param name="Came">The soonest that the hit's frame may have come, where the realm held it until <paramref name="Now"/>.</param>
    internal readonly record struct Carry(Cast Cast, TUnit Target, bool Tick, TimeSpan Laid, TimeSpan Now, TimeSpan Came);

    /// <summary>
    /// A tick of a cast's harm on the target that lands beyond its dealer's store as one of the stretches of the target's way,
    /// which counts only once the caller takes it (<see cref="Step"/>): the stretches counted so far, of every harm of its kind
    /// on the target from one moment until another where the target bears one of that kind at a time.
    /// </summary>
    internal readonly record struct StepTick(Cast Cast, TUnit Target, NBuffType? Kind, int Steps, TimeSpan From, TimeSpan Until);

    /// <summary>
    /// Whether the unit, in the fight since then, its side beside it (itself among them), may start the skill now, and if so
    /// records the cast; a refused cast changes nothing. A game may tell of a skill again that never came to play, its unit
    /// held up: where the unit could not start it anew, a cast of the same period that has carried no hit yet gives way to the
    /// new one, which takes its place and pays nothing more, or, for an attack where the room heard an ultimate start between
    /// the two, stands beside it, once, from when the ultimate may have played, and empties the gauge again then: its game plays
    /// both where the one before struck while the ultimate played, and only the new one where it had not. An attack that a foe's provocation makes the unit start, whatever
    /// its gauge holds, the provokers name: the casts of a foe's skill that may have come upon the unit by then.
    /// </summary>
    public bool Casts(
        TUnit unit,
        UnitSheet sheet,
        IReadOnlyCollection<UnitSheet> side,
        int skill,
        TimeSpan since,
        TimeSpan now,
        Func<TUnit, TUnit, int, TimeSpan, bool>? provokers = null
    )
    {
        if (now < since || !sheet.Casts.TryGetValue(skill, out var shape) || !Holds(unit, sheet, shape, now))
            return false;
        var casts = open.TryGetValue(unit, out var list) ? list : open[unit] = [];
        var gauge = (unit, GaugeOf(skill, shape));
        var (ready, held, first, pays) = Readiness(unit, sheet, side, skill, shape, since, now);
        if (RetoldAt(unit, sheet, skill, shape, ready, held, pays, now) is >= 0 and var unused)
        {
            // Its play comes from whichever relay of it reached its game first, and no sooner than the deed before let it.
            var after = casts[unused].Since > since ? casts[unused].Since : since;
            if (shape.Kind == CastKind.Attack && casts[unused].HoldsBefore < relayHolds)
            {
                // An ultimate's start came between the two tellings of the attack: its game took the first relay in and began
                // the attack, then the ultimate, which keeps every relayed start behind it until it has played, and then starts
                // the attack anew. Where the first had struck by then, that is a cast of its own, which empties the gauge again
                // as it plays, is the one attack that may follow the one before, and takes nothing more; where it had not, the
                // new start breaks it off and only one of the two strikes. Once: the one before counts as told now.
                casts[unused].HoldsBefore = relayHolds;
                var replays = holdEnds > after ? holdEnds : after;
                casts.Add(
                    new(skill, shape, sheet, now, replays, now, now - Held)
                    {
                        HoldsBefore = relayHolds,
                        Replays = (casts[unused], holdLasts),
                    }
                );
                gauges[gauge] = (0, replays);
                followUps.Remove(unit);
            }
            else
                casts[unused] = new(skill, shape, sheet, now, after, casts[unused].Told, casts[unused].Came) { HoldsBefore = relayHolds };
            Heard(unit, sheet, skill, shape, now);
            return true;
        }
        if (!Affords(sheet, held, pays))
            return false;
        // After an active skill or an ultimate a base attack is due at once, whatever its gauge holds, and so is one at the foe
        // whose provocation came upon the unit. An attack's own game empties its gauge only as the attack plays from the room's
        // relay, and the frame that takes the relay in may reserve the next attack on the gauge still full: a critical one waits
        // out the attack's play and follows it then, once, from the gauge that the first left empty.
        var attack = shape.Kind == CastKind.Attack;
        var readied = attack && ready < 1 && (due.Contains(unit) || (provokers is not null && Provoked(unit, provokers, now)));
        var follows = !readied && Follows(unit, shape, ready, now);
        if (ready < 1 && !readied && !follows)
            return false;
        // The frame that took in the relay of its start may have run the gauge on that much, but none came before the fight
        // opened: the gauge fills again from when the cast may have started at the soonest. An attack empties the gauge whatever
        // it held, as the game's does, and takes the one that a skill made due with it; a skill leaves it full once more.
        var soonest = now - playedOn > since ? now - playedOn : since;
        gauges[gauge] = readied || follows || first ? (0, soonest) : (ready - 1, now);
        if (attack)
            due.Remove(unit);
        else
            due.Add(unit);
        // A unit called up later may have come into its game before the room heard of it, and the frame that takes in the relay
        // of its first start may play that start on from before then, as it plays on any cast.
        var opened = called.Contains(unit) ? since - playedOn : since;
        // An attack plays once the unit's skill before it has played, though its game may have told of it sooner.
        var plays = attack && played.TryGetValue(unit, out var skillPlayed) && skillPlayed > opened ? skillPlayed : opened;
        // What follows the cast's play counts from as soon as its frame may have come, where the realm held it.
        var came = now - Held;
        if (attack && !follows)
            followUps[unit] = (plays > came ? plays : came) + sheet.AttackPlay(side, skill);
        else
            followUps.Remove(unit);
        if (!attack)
            played[unit] = (came - playedOn > opened ? came - playedOn : opened) + sheet.RoomTime(sheet.PlayOf(skill));
        mana[unit] = (Math.Max(held - pays, 0), now);
        casts.Add(new(skill, shape, sheet, now, plays, now, came) { HoldsBefore = relayHolds });
        Heard(unit, sheet, skill, shape, now);
        return true;
    }

    /// <summary>
    /// How many ultimates, of either side, the room has heard start, each of which holds back every start that the room relays
    /// to the games after it until it has played, and the soonest that the last of them may have played out in a game.
    /// </summary>
    private int relayHolds;

    private TimeSpan holdEnds;

    /// <summary>The latest that the room may hear of a strike that a game dealt while the last of them held its starts back.</summary>
    private TimeSpan holdLasts;

    /// <summary>
    /// A start of the skill was taken, or told again where its game had not yet played it: an ultimate may hold the field
    /// still from then, as long as it plays, a hero's active skill slow it through its close-up, and a form that the skill
    /// makes comes as it plays.
    /// </summary>
    private void Heard(TUnit unit, UnitSheet sheet, int skill, SkillCast shape, TimeSpan now)
    {
        if (shape.Kind == CastKind.Ultimate)
        {
            freezes.Stands(now, playedOn, sheet.RoomTime(shape.Plays));
            relayHolds++;
            holdEnds = now - playedOn + sheet.RoomTime(shape.Plays);
            holdLasts = now + leeway + sheet.RoomTime(shape.Plays);
        }
        else if (shape is { Kind: CastKind.Active, TakesTurn: true })
            freezes.Slows(now, playedOn, TimeSpan.FromSeconds(SkillPacing.CloseUpSeconds), sheet.Speed);
        foreach (var form in sheet.Forms)
            if (form.SkillKey == skill)
                formed[(unit, skill)] = (now, form);
    }

    /// <summary>
    /// The units that have started a skill that makes them another hero for a while, by that skill, when the room last heard
    /// it, and the form: only then does the unit's game hold that hero's skills, which it builds as the skill's buff makes the
    /// unit that one, so none of them comes before, and none once the form may have ended.
    /// </summary>
    private readonly Dictionary<(TUnit Unit, int Skill), (TimeSpan Told, UnitSheet.Form Form)> formed = [];

    private readonly FieldFreezes freezes = new();

    /// <summary>
    /// Whether the unit may hold the skill now: one of its own, or one of a hero that a skill of its own that it started makes
    /// it, while that form may last. The form's buff comes as its skill plays, which for an ultimate holds the field still, and
    /// lasts its seconds of the field's time, which stands still while any ultimate plays and runs slow through a close-up; a
    /// late frame may tell of the form's skill that much later.
    /// </summary>
    private bool Holds(TUnit unit, UnitSheet sheet, SkillCast shape, TimeSpan now)
    {
        if (shape.MadeBy == 0)
            return true;
        if (!formed.TryGetValue((unit, shape.MadeBy), out var made))
            return false;
        var maker = sheet.Casts.GetValueOrDefault(shape.MadeBy);
        var comes = maker is null or { Kind: CastKind.Ultimate } ? TimeSpan.Zero : playedOn + sheet.RoomTime(maker.Plays);
        return now <= freezes.Until(made.Told, comes + sheet.RoomTime(made.Form.Lasts)) + leeway;
    }

    /// <summary>
    /// The latest that so many of a fight's seconds, as the unit's game plays them, may have run since then, with what the
    /// ultimates and close-ups heard since held the field back.
    /// </summary>
    public TimeSpan FieldTimeBy(UnitSheet sheet, TimeSpan from, double gameSeconds) => FieldTimeAfter(from, sheet.RoomTime(gameSeconds));

    /// <summary>The latest that so much of a fight's time on the room's clock may have run since then, as <see cref="FieldTimeBy"/> counts it.</summary>
    public TimeSpan FieldTimeAfter(TimeSpan from, TimeSpan moving) => freezes.Until(from, moving);

    /// <summary>
    /// What the unit holds for a start of the skill now: how full the skill's gauge is, how much mana the unit has, whether it
    /// starts the skill for the first time, and what the start costs. Every cooldown is over and every mana full as the fight
    /// begins, and a frame's more is let through at once, but the attack gauge is empty and fills from
    /// the fight's opening, which no frame's delay brings sooner; the buffs of the unit's side may speed up its attacks. The
    /// unit's game plays its periods and regenerates its mana faster than the room's clock runs.
    /// </summary>
    private (double Ready, double Held, bool First, double Pays) Readiness(
        TUnit unit,
        UnitSheet sheet,
        IReadOnlyCollection<UnitSheet> side,
        int skill,
        SkillCast shape,
        TimeSpan since,
        TimeSpan now
    )
    {
        var period = shape.Kind == CastKind.Attack ? AttackPeriodOf(sheet, side, shape.Period) : sheet.RoomTime(shape.Period).TotalSeconds;
        var regen = sheet.Mana.PerSecond * sheet.Speed;
        var most = 1 + (period > 0 ? playedOn.TotalSeconds / period : 0);
        var first = !gauges.TryGetValue((unit, GaugeOf(skill, shape)), out var kept);
        var (ready, from) = first ? (shape.Kind == CastKind.Attack && !called.Contains(unit) ? 0 : most, since) : kept;
        ready = period > 0 ? Math.Min(most, ready + (now - from).TotalSeconds / period) : most;
        var (held, filled) = mana.TryGetValue(unit, out var store) ? store : (sheet.Mana.Full, since);
        held = Math.Min(sheet.Mana.Full, held + regen * (now - filled).TotalSeconds);
        return (ready, held, first, shape.Kind == CastKind.Ultimate ? 0 : shape.Mana);
    }

    /// <summary>
    /// Where among the unit's open casts stands the one that a start of the skill, so ready and with so much mana, tells again;
    /// -1 where it is a start of its own: one that the unit may make anew, or an attack told while the attack before it, whose
    /// shot may still be on its way, has struck nothing yet, where the new one is due after a skill or may follow that one,
    /// told once it has played (the attack that its game reserved on the gauge still full while the first played and started
    /// after it, a critical one or not). The attack before keeps its place, and its blows, which its shot's flight brings later.
    /// </summary>
    private int RetoldAt(TUnit unit, UnitSheet sheet, int skill, SkillCast shape, double ready, double held, double pays, TimeSpan now)
    {
        if (Anew(sheet, ready, held, pays))
            return -1;
        var unused = UnusedOf(unit, skill, shape, now);
        return
            unused >= 0
            && open[unit][unused].Shape.Flies
            && shape.Kind == CastKind.Attack
            && (due.Contains(unit) || Follows(unit, shape, ready, now))
            ? -1
            : unused;
    }

    /// <summary>
    /// Whether an attack told now, its gauge so full, may follow the one that came on a full or due gauge before it: once that
    /// one has played out in its game.
    /// </summary>
    private bool Follows(TUnit unit, SkillCast shape, double ready, TimeSpan now) =>
        shape.Kind == CastKind.Attack && ready < 1 && followUps.TryGetValue(unit, out var from) && now >= from;

    /// <summary>Whether a start of a skill, so ready and with so much mana, is one that the unit may make anew: its gauge is full and its mana pays.</summary>
    private bool Anew(UnitSheet sheet, double ready, double held, double pays) => ready >= 1 && Affords(sheet, held, pays);

    /// <summary>Whether the mana that the unit holds pays for a start, with what it regenerates over the frames' delays.</summary>
    private bool Affords(UnitSheet sheet, double held, double pays) =>
        held + sheet.Mana.PerSecond * sheet.Speed * Late.TotalSeconds >= pays;

    /// <summary>
    /// The unit stood up again after a fall, which ended the cooldowns of its skills, as the games end them, though not its
    /// attacks' gauge, and left it at least so much mana.
    /// </summary>
    public void Rises(TUnit unit, UnitSheet sheet, double leastMana, TimeSpan now)
    {
        // The fall ended any form that it had taken.
        foreach (var form in formed.Keys.Where(form => Same(form.Unit, unit)).ToList())
            formed.Remove(form);
        foreach (var gauge in gauges.Keys.Where(key => key.Gauge != AttackGauge && Same(key.Item1, unit)).ToList())
            gauges.Remove(gauge);
        if (!mana.TryGetValue(unit, out var store))
            return;
        var held = Math.Min(sheet.Mana.Full, store.Held + sheet.Mana.PerSecond * sheet.Speed * (now - store.Since).TotalSeconds);
        mana[unit] = (Math.Min(sheet.Mana.Full, Math.Max(held, leastMana)), now);
    }

    /// <summary>
    /// Whether an open cast of a foe's that provokes those that it strikes has not yet made the unit attack its caster; if so,
    /// it has now. A game plays the foe's cast only once the room has relayed it, so the provoked attack comes after it.
    /// </summary>
    private bool Provoked(TUnit unit, Func<TUnit, TUnit, int, TimeSpan, bool> provokers, TimeSpan now)
    {
        foreach (var (caster, casts) in open)
        foreach (var cast in casts)
            if (
                cast.Shape.Provokes
                && now - cast.At <= TimeSpan.FromSeconds(cast.Shape.Lasts)
                && provokers(unit, caster, cast.Skill, now)
                && cast.Provoked.Add(unit)
            )
                return true;
        return false;
    }

    private static bool Same(TUnit one, TUnit other) => EqualityComparer<TUnit>.Default.Equals(one, other);

    /// <summary>The seconds of the room's clock between the unit's attacks at the soonest, as the buffs of its side may hasten them.</summary>
    private static double AttackPeriodOf(UnitSheet sheet, IReadOnlyCollection<UnitSheet> side, double period) =>
        sheet.RoomTime(sheet.AttackPeriodAmong(side, period)).TotalSeconds;

    /// <summary>A unit called up into the fight comes with its attack gauge full, its next attack due at once.</summary>
    public void Readies(TUnit unit)
    {
        due.Add(unit);
        called.Add(unit);
    }

    /// <summary>The units called up into the fight later, whose attack gauges are full as they come.</summary>
    private readonly HashSet<TUnit> called = [];

    /// <summary>
    /// Whether the skill told now would be told again, taking the place of an open cast of the unit that has carried nothing
    /// yet, for the unit could not start it anew.
    /// </summary>
    public bool Retells(TUnit unit, UnitSheet sheet, IReadOnlyCollection<UnitSheet> side, int skill, TimeSpan since, TimeSpan now) =>
        now >= since
        && sheet.Casts.TryGetValue(skill, out var shape)
        && Holds(unit, sheet, shape, now)
        && Readiness(unit, sheet, side, skill, shape, since, now) is var (ready, held, _, pays)
        && RetoldAt(unit, sheet, skill, shape, ready, held, pays, now) >= 0;

    /// <summary>
    /// Adds when the room first heard of each cast of the fight that is still open: it weighs a hit only within an open cast,
    /// as of when it first heard of that cast or as of now.
    /// </summary>
    public void OpenTolds(List<TimeSpan> into)
    {
        foreach (var casts in open.Values)
        foreach (var cast in casts)
            into.Add(cast.Told);
    }

    /// <summary>Where among the unit's open casts one of the same period as the skill's stands that has carried nothing yet; -1 for none.</summary>
    private int UnusedOf(TUnit unit, int skill, SkillCast shape, TimeSpan now)
    {
        if (!open.TryGetValue(unit, out var casts))
            return -1;
        for (var at = casts.Count - 1; at >= 0; at--)
            if (now > casts[at].Closes && now - casts[at].At > TimeSpan.FromSeconds(casts[at].Shape.Lingers))
                casts.RemoveAt(at);
        var gauge = GaugeOf(skill, shape);
        for (var at = 0; at < casts.Count; at++)
            if (
                GaugeOf(casts[at].Skill, casts[at].Shape) == gauge
                && casts[at].Used.Count == 0
                && now - casts[at].At <= TimeSpan.FromSeconds(casts[at].Shape.Lasts)
            )
                return at;
        return -1;
    }

    /// <summary>
    /// The largest share that the buffs of the unit's open casts of the skill, while they last, take of a heal of their
    /// wearer or of a hit on it, as the share picks it of a cast; 0 where none does.
    /// </summary>
    public double Borne(TUnit unit, int skill, Func<SkillCast, double> share, TimeSpan now)
    {
        if (!open.TryGetValue(unit, out var casts))
            return 0;
        double? most = null;
        foreach (var cast in casts)
            if (cast.Skill == skill && now - cast.At <= TimeSpan.FromSeconds(cast.Shape.Lingers) && share(cast.Shape) is var borne)
                most = most is { } before && before >= borne ? before : borne;
        return most ?? 0;
    }

    private static int GaugeOf(int skill, SkillCast shape) => shape.Kind == CastKind.Attack ? AttackGauge : skill;

    /// <summary>
    /// Whether an open cast of the skill by the unit still carries a hit of the amount on the target, which came within the
    /// skill's reach then: a tick of the harms that it laid there, where the amount is no more than a tick of them takes off
    /// the target, or else a strike, where it is no more than a strike of the skill lands on it. The hit is taken from the
    /// cast only when the caller takes it; the cast that carries it started on the target at the soonest then. A tick of what
    /// hurts the target as it walks, no larger than such a wound takes off the target, may land beyond the dealer's store while
    /// the target walks, no more often than the walk that the target may have walked while the harm lay on it (<paramref name="walkedBetween"/>, from one moment to
    /// another) covers the harm's stretch, or, for a harm that the target bears once at a time, while one of its kind lay there,
    /// counted with all of them: <paramref name="stepped"/> counts it so, and is none for any other hit. A harm that hurts in no
    /// other way than at each stretch ticks not at all on a target that has stood where the fight opened it (<paramref name="stood"/>),
    /// and on one that moves, within the store or beyond it, no more often than the way that the target may have moved since
    /// the harm may first have lain there (<paramref name="movedBetween"/>) covers the harm's stretch, for its game hurts the
    /// target at most once a stretch of it, whatever the harm's pace at the fastest walk of all.
    /// </summary>
    public Carry? Carries(
        TUnit unit,
        int skill,
        TUnit target,
        long amount,
        (long Strike, long Tick, long Step) bound,
        Func<TimeSpan, TimeSpan> inReach,
        Func<TUnit, TimeSpan, TimeSpan, double> walkedBetween,
        Func<TUnit, TimeSpan, TimeSpan, double> movedBetween,
        bool stood,
        TimeSpan now,
        out TimeSpan started,
        out StepTick? stepped
    )
    {
        (started, stepped) = (now, null);
        if (!open.TryGetValue(unit, out var casts))
            return null;
        foreach (var cast in casts)
        {
            if (
                (cast.Skill != skill && !cast.Shape.Carrying.Contains(skill))
                || now - Held > cast.Closes
                || now < cast.FirstHit(playedOn, inReach)
                || !cast.Stands
            )
                continue;
            started = cast.Started(playedOn, inReach);
            var (strikes, ticks) = cast.Used.GetValueOrDefault(target);
            // Its harms tick on the target from when the cast landed there, by a strike or by the first tick, as the harm of a
            // skill that deals nothing of its own does: at their pace from then, no more often than the cast lays them, and the
            // frames' delays may bunch them.
            var shape = cast.Shape;
            if (
                amount <= bound.Tick
                && ticks < shape.Ticks
                && (
                    !cast.Landed.TryGetValue(target, out var landed)
                    || (
                        ticks < 1 + (now - landed + leeway).TotalSeconds * shape.TicksPerSecond * cast.Speed
                        && (
                            !shape.WoundsOnlyAsItWalks
                            || ticks < 1 + Stretches(movedBetween(target, LaidBy(cast, target, inReach, now), now), shape.Step)
                        )
                    )
                )
            )
            {
                if (shape.HurtsAsItWalks && amount <= bound.Step)
                    stepped = Steps(cast, target, walkedBetween, inReach, now);
                // Its game hurts a wearer that has walked no stretch by nothing of it.
                if (!stood || !shape.WoundsOnlyAsItWalks)
                    return Lays(cast, target, tick: true, inReach, now);
                stepped = null;
            }
            if (amount <= bound.Strike && strikes < shape.Strikes && strikes < cast.StruckBy(playedOn, inReach, now))
                return Lays(cast, target, tick: false, inReach, now);
        }
        return null;
    }

    /// <summary>
    /// Why the unit, in the fight since then, could not start the skill now, as <see cref="Casts"/> weighs it: before it was in
    /// the fight, in no form that holds the skill, or how full its gauge was and what mana it held against the start's cost.
    /// </summary>
    public string StartsNone(
        TUnit unit,
        UnitSheet sheet,
        IReadOnlyCollection<UnitSheet> side,
        int skill,
        TimeSpan since,
        TimeSpan now,
        TimeSpan begun
    )
    {
        if (!sheet.Casts.TryGetValue(skill, out var shape))
            return $"a start of {skill}, which is none of its unit's skills";
        if (now < since)
            return string.Create(
                CultureInfo.InvariantCulture,
                $"a start of {skill} before its unit thinks, at {(since - begun).TotalSeconds:0.000} s"
            );
        if (!Holds(unit, sheet, shape, now))
            return $"a start of {skill}, a skill of a form that its unit has not taken or that has ended";
        var (ready, held, _, pays) = Readiness(unit, sheet, side, skill, shape, since, now);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"a start of {skill} with its gauge {ready:0.000} full, mana {held:0} against {pays:0}, {(due.Contains(unit) ? "an attack due" : "no attack due")}; held {Held.TotalSeconds:0.000} s"
        );
    }

    /// <summary>
    /// Why no open cast of the skill by the unit carried a hit of the amount on the target then, as <see cref="Carries"/> weighs
    /// them, its moments in seconds after the fight began: each such cast with when it was heard, when its first hit may come and
    /// when it closes, and what of its strikes and ticks on the target it has carried and may carry by then.
    /// </summary>
    public string CarriesNone(
        TUnit unit,
        int skill,
        TUnit target,
        long amount,
        (long Strike, long Tick, long Step) bound,
        Func<TimeSpan, TimeSpan> inReach,
        TimeSpan now,
        TimeSpan begun
    )
    {
        string At(TimeSpan moment) => (moment - begun).TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        var told = new StringBuilder(
            string.Create(
                CultureInfo.InvariantCulture,
                $"no open cast of skill {skill} carries {amount} (a strike up to {bound.Strike}, a tick up to {bound.Tick}; held {Held.TotalSeconds:0.000} s)"
            )
        );
        var casts = open.GetValueOrDefault(unit) ?? [];
        var any = false;
        foreach (var cast in casts)
        {
            if (cast.Skill != skill && !cast.Shape.Carrying.Contains(skill))
                continue;
            var (strikes, ticks) = cast.Used.GetValueOrDefault(target);
            told.Append(
                CultureInfo.InvariantCulture,
                $"; a cast of {cast.Skill} heard at {At(cast.At)} (first told {At(cast.Told)}), first hit from {At(cast.FirstHit(playedOn, inReach))}, "
                    + $"closes {At(cast.Closes)}, strikes {strikes} of {cast.Shape.Strikes} ({cast.StruckBy(playedOn, inReach, now)} come), ticks {ticks} of {cast.Shape.Ticks}"
            );
            any = true;
        }
        if (!any)
            told.Append("; none heard")
                .Append(casts.Count > 0 ? ", the unit's open casts: " : "")
                .AppendJoin(", ", casts.TakeLast(4).Select(cast => $"{cast.Skill} heard at {At(cast.At)}"));
        return told.ToString();
    }

    /// <summary>
    /// Takes a strike or a tick of the cast on the target; where the cast leaves a harm there that the target bears once at a
    /// time, the first such hit of any cast marks when the first of its kind lay on the target, from which its hurts at each
    /// stretch count, for as long as one of its kind lies there: each that lands while one lies there keeps them lying until it
    /// lapses, and one that lands once all have lapsed counts afresh.
    /// </summary>
    private Carry Lays(Cast cast, TUnit target, bool tick, Func<TimeSpan, TimeSpan> inReach, TimeSpan now) =>
        new(cast, target, tick, cast.Shape.StepKind is null ? default : LaidBy(cast, target, inReach, now), now, now - Held);

    /// <summary>Takes the strike or the tick that the cast carries, as <see cref="Lays"/> found it.</summary>
    public void Take(Carry carry)
    {
        var (cast, target, tick, laid, now, came) = carry;
        cast.Take(target, tick, now, came);
        if (cast.Shape.StepKind is not { } kind)
            return;
        var until = LiesUntil(cast, target, laid);
        wounds[(target, kind)] =
            wounds.TryGetValue((target, kind), out var kept) && kept.Until >= laid
                ? kept with
                {
                    Until = kept.Until > until ? kept.Until : until,
                }
                : (0, laid, until);
    }

    /// <summary>
    /// Until when the cast's harm that hurts at each stretch may lie on the target, laid then: as long as it lasts at the
    /// skill's level from its last strike there, which lays it again, and the frames' delays after.
    /// </summary>
    private TimeSpan LiesUntil(Cast cast, TUnit target, TimeSpan laid)
    {
        var last = cast.LastStruck.TryGetValue(target, out var struck) && struck > laid ? struck : laid;
        return last + TimeSpan.FromSeconds(cast.Shape.StepLasts / cast.Speed) + leeway;
    }

    /// <summary>
    /// The soonest from which the target's way counts for the cast's harms in its dealer's game: as late a frame before the room
    /// heard the cast land there as the frames' delays allow, but no sooner than its first hit could come, nor than the room's
    /// first relay of the cast's start, from which that game plays it. The frame that takes the relay in may play the cast on
    /// and lay its harms in the same step, but no more of the way than one hurt comes in a frame, which the count allows for.
    /// </summary>
    private TimeSpan LaidBy(Cast cast, TUnit target, Func<TimeSpan, TimeSpan> inReach, TimeSpan now)
    {
        var heard = cast.Landed.TryGetValue(target, out var landed) ? landed : now - Held;
        var (late, soonest) = (heard - leeway, cast.FirstHit(playedOn, inReach));
        var laid = late > soonest ? late : soonest;
        return laid > cast.Came ? laid : cast.Came;
    }

    /// <summary>
    /// What counts a tick of the cast's harm on the target as one of its stretches beyond the dealer's store, while the walk
    /// that the target may have walked since the harm lay on it still covers one more whole stretch; none when it covers no
    /// more. The games hurt the wearer only once it has walked a whole stretch since the last hurt, dropping what it walked
    /// beyond, and at most once a frame, so the frame that laid the harm brings one hurt more at the most; once the harm has
    /// lapsed, no more. A harm that the
    /// target bears once at a time is counted with every other of its kind on the target, whoever laid it, from when the
    /// first lay there: the games hurt the target once a stretch by them all, each new one taking the place of the last.
    /// </summary>
    private StepTick? Steps(
        Cast cast,
        TUnit target,
        Func<TUnit, TimeSpan, TimeSpan, double> walkedBetween,
        Func<TimeSpan, TimeSpan> inReach,
        TimeSpan now
    )
    {
        // The target's way counts only up to now.
        double Walked(TimeSpan from, TimeSpan until) => walkedBetween(target, from, until < now ? until : now);
        var since = LaidBy(cast, target, inReach, now);
        var lies = LiesUntil(cast, target, since);
        if (cast.Shape.StepKind is { } kind)
        {
            var (worn, from, until) = wounds.TryGetValue((target, kind), out var kept) && kept.Until >= since ? kept : (0, since, lies);
            return now <= until && worn <= Stretches(Walked(from, until), cast.Shape.Step)
                ? new StepTick(cast, target, kind, worn, from, until)
                : null;
        }
        var steps = cast.Stepped.GetValueOrDefault(target);
        return now <= lies && steps <= Stretches(Walked(since, lies), cast.Shape.Step)
            ? new StepTick(cast, target, null, steps, since, lies)
            : null;
    }

    /// <summary>Counts the tick as one more of the stretches of its target's way, as <see cref="Steps"/> found it.</summary>
    public void Step(StepTick tick)
    {
        if (tick.Kind is { } kind)
            wounds[(tick.Target, kind)] = (tick.Steps + 1, tick.From, tick.Until);
        else
            tick.Cast.Stepped[tick.Target] = tick.Steps + 1;
    }

    /// <summary>How many whole stretches a walk of that length covers, a hair's rounding of the field's distances aside.</summary>
    private static double Stretches(double walked, double step) => Math.Floor(walked / step + 1e-6);

    /// <summary>
    /// For each unit and each kind of harm that hurts at each stretch of its way and that it bears once at a time, how many of
    /// its hurts landed beyond their dealers' stores, since when one lay on it, and until when one may lie there.
    /// </summary>
    private readonly Dictionary<(TUnit Target, NBuffType Kind), (int Steps, TimeSpan Since, TimeSpan Until)> wounds = [];
}
