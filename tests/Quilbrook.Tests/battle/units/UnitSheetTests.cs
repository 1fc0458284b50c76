using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

/// <summary>
/// A unit's sheet, worked out outside any battle, against the units that a battle builds of the game's strongest heroes,
/// trained as far as they go: the same life, and no hit or heal of theirs beyond what the live duel's room takes. The fights
/// are a duel's, between two players' heroes who pay for their skills, but each hit lands here at once, where a live duel's
/// go through the room first.
/// </summary>
public partial class UnitSheetTests : BattleTest
{
    private const int Side = 5;

    private readonly NDataManager tables;

    // After the base has mounted the content, which a field's initializer would not wait for.
    public UnitSheetTests(ITestOutputHelper output)
        : base(NGameMode.Challenge)
    {
        this.output = output;
        tables = GameTables();
    }

    /// <summary>Each turn puts the heroes in other places, against other foes, with other luck.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_strongest_trained_heroes_have_the_life_of_their_sheets_and_none_of_their_hits_passes_its_bound(int turn)
    {
        var (units, sheets) = LineUp(turn);
        Assert.Equal(
            units.Select(unit => (unit.CardData!.m_CardIndex, unit.m_Ability.GetTotalLifeMax())),
            units.Select(unit => (unit.CardData!.m_CardIndex, sheets[unit].Life))
        );

        using var wire = new Wire();
        var hits = wire.Hits;
        Fight.Thinks = true;
        Fight.Options.SetAutoSkill(true);
        var start = Clock.RealTime;
        double? firstDeath = null;
        for (var frame = 0; frame < Maths.CeilToInt(90 / FrameTime); frame++)
        {
            StepFrames();
            if (firstDeath is null && units.Any(unit => !unit.m_Ability.IsAlive()))
                firstDeath = Clock.RealTime - start;
        }

        Assert.True(hits.Count > 150, $"Only {hits.Count} hits were dealt.");
        // And the bounds on the foes are what honest hits reach at their best rolls, within the rounding, so that what passes
        // them is no more than an honest side deals.
        var (closest, soonest) = AssertWithinSheets(wire, sheets, start);
        Assert.InRange(closest, 0.99, 1);
        // Nor does a realm that stalls two seconds in every five, whatever the moment of the fight each stall falls on,
        // refuse any of the frames that it held: it weighs them by how long it held them.
        foreach (var first in (double[])[0, 1.3, 2.6, 3.9])
            AssertWithinSheets(wire, sheets, start, stalls: (5, 2, first));

        // No side that hits as hard and as fast as the room lets it downs a foe much sooner than the quickest honest side.
        Assert.InRange(firstDeath ?? double.MaxValue, QuickestHonestDeath, double.MaxValue);
        var (stands, kill) = ForgedSoonest(turn, units, sheets);
        output.WriteLine(
            $"Line-up {turn}: the first death of a fight by the units' own choices at {firstDeath:F1} s, by a forging side at "
                + $"{stands:F2} s where the foe stands and {kill:F2} s where it walks; "
                + $"the hit nearest its soonest came {soonest.After:F2} s after it ({soonest.Hit})."
        );
        Assert.True(Math.Min(stands, kill) >= QuickestHonestDeath * ForgedShare, $"A forging side downed a hero at {kill:F2} s.");
    }

    /// <summary>
    /// The first honest death of these line-ups, by the units' own choices, comes no sooner than this: it came at 25.3, 30.4,
    /// 15.8, 12.2, 43.8 and 46.7 s of the room's clock in turn. A forging side, held to the casts that each unit may start and
    /// to what each can deal, alone and as a side, takes at least this share of that time: against a foe that stands, its game
    /// telling of nothing that moves it, it takes 2.93, 3.72, 2.65, 3.53, 3.70 and 2.73 s in these line-ups, for each hero
    /// walks the whole way to it alone and the game's own rule lets a side's skills start as little as 0.4 s of its time
    /// apart, and 0.50 s of the room's clock after a hero's active skill, whose close-up holds the side's orders unless the
    /// tactics end it, which a game opens again only a while after it closed them, and the room gives a forging side its turns
    /// that often; against a foe whose own game tells the room that it walks all fight long, as it does after units that keep
    /// out of its reach, it takes 1.88, 2.03, 1.92, 1.92, 2.23 and 1.77 s, for the room then takes a bleed's ticks, each as large as
    /// its share of its caster's attack or magic wounds the foe, beyond the stores at each whole stretch of the way that the foe may have walked, at its fastest with the largest speed buffs of the
    /// tables, since the bleed may first have lain on it in the dealer's game, and one more for the frame that laid it: as
    /// soon as the frame that played the cast on from the room's relay of its start may have brought it, and no sooner than
    /// that relay. The strongest honest side below, at its best rolls, downs the foe that it reaches first only 7.6 to 10.5 s
    /// in: it walks as the battle leads it, waits for its turns and plays each skill out, where the forging side's pace counts
    /// every skill of each unit from the moment that it may first strike. The forging side's times run from the fight's
    /// opening as the intros close, the honest sides' from when their battle begins, a pause after that.
    /// </summary>
    private const double QuickestHonestDeath = 9.5,
        ForgedShare = 1 / 6.0;

    /// <summary>
    /// A player who turns the automatic skills off, orders all five heroes onto one foe, the weakest or the strongest, and
    /// casts every skill and ultimate the moment that the battle lets it, the ultimates one each of the side's shared cool-downs,
    /// as the live duel's buttons allow: none of its hits or heals passes what the room takes, and it downs the foe. The output
    /// sets the time beside when a side that forges its hits, striking the same foe from the first moment with the most that
    /// the room takes from each unit, downs it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_side_that_strikes_one_foe_with_every_skill_as_soon_as_it_may_deals_only_what_the_room_takes(int turn, bool strongest)
    {
        var (units, sheets) = LineUp(turn);
        var ours = units.Where(unit => unit.m_TeamFlag == NTeamFlag.User).ToList();
        var foes = units.Where(unit => unit.m_TeamFlag == NTeamFlag.Enemy).ToList();
        var foe = strongest ? foes.MaxBy(unit => sheets[unit].Life)! : foes.MinBy(unit => sheets[unit].Life)!;

        var (downed, wire, start) = Downs(ours, foe);
        var forged = ForgedOn(turn, mirrored: false, units, sheets, foe, walks: true);
        // The same hits, each as large as its bound lets it be: what the luckiest rolls of this honest side would have dealt.
        var luckiest = DownedBy(wire, sheets, foe, start, hit => SheetOf(sheets, hit.Dealer).BoundOf(hit.Skill));
        var (_, soonest) = AssertWithinSheets(wire, sheets, start);
        output.WriteLine(
            $"Line-up {turn}, the {(strongest ? "strongest" : "weakest")} foe ({sheets[foe].Life} life): downed by the focused side at "
                + $"{downed:F1} s, by its hits at their bounds at {luckiest:F1} s, by a forging side at {forged:F2} s; "
                + $"the hit nearest its soonest came {soonest.After:F2} s after it ({soonest.Hit})."
        );
        Assert.NotNull(downed);
    }

    /// <summary>
    /// The strongest honest side of a line-up, as a player fields it: ultimates in their short form, which hold no other skill
    /// while they play, every hero on the foe that the side reaches first, and its player tapping one skill or ultimate at a
    /// time as the side's turn comes free, the ranged heroes taking the side's turns first; or the same side whose player also
    /// sends each hero that no skill lets strike from afar straight at the foe by a tactics move as the fight opens, where the
    /// battle's own choices would fan it out round the foe and change its aim on the way; or one whose player fires the
    /// ultimate that deals the most first, on the side's shared cool-down, and taps first each hero's skills that reach the foe
    /// wherever it stands, then those that deal the most. None of its hits passes what the room takes, and it downs the foe; had each of its hits rolled
    /// the most that its skill deals of its own, it would have downed it sooner, and the soonest of those is the soonest that an
    /// honest side downs it. The output sets both beside when a forging side downs it, as the foe stands and as it walks.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    [InlineData(3, true, false)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    [InlineData(4, true, false)]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    [InlineData(5, true, false)]
    [InlineData(5, false, true)]
    public void The_strongest_honest_side_downs_the_foe_that_it_reaches_first_with_only_what_the_room_takes(
        int turn,
        bool straight,
        bool strongestFirst
    )
    {
        // Tapping one skill at a time, line-up 3's side is all down within half a minute with the foe that it reaches first
        // still standing: its player taps each skill the moment that the battle lets it.
        var (_, life, downed, most, forged, soonest) = StrongestHonestSide(turn, straight, strongestFirst, paced: turn != 3);
        output.WriteLine(
            $"Line-up {turn}, the foe reached first ({life} life): downed by the strongest honest side{ChoiceOf(straight, strongestFirst)} "
                + $"at {downed:F1} s, by its hits at their most at {most:F1} s, by a forging side at {forged.Stands:F2} s as it stands "
                + $"and {forged.Walks:F2} s as it walks; {soonest}."
        );
    }

    private static string ChoiceOf(bool straight, bool strongestFirst) =>
        straight ? ", sent straight in,"
        : strongestFirst ? ", its strongest first,"
        : "";

    /// <summary>
    /// Plays the strongest honest side of a line-up, or of the mirrored one where the sides change places, against the foe that
    /// it reaches first or the one in the given place of the far side, which fights with its side or, where a lone foe's way
    /// is given, stands or walks alone, its player then tapping one skill at a time as the side's turn comes free, as a paced
    /// player does against the side. Gives the foe's life, when the side downed it and when its hits at their most would have,
    /// counted from when its battle began, and when a forging side of the same heroes downs the foe as it stands and as it
    /// walks, or only as the lone foe does, counted from the fight's opening, and the hit that came nearest its soonest.
    /// </summary>
    private (
        NPlayer Foe,
        long Life,
        double? Downed,
        double? Most,
        (double Stands, double Walks) Forged,
        string Soonest
    ) StrongestHonestSide(
        int turn,
        bool straight,
        bool strongestFirst,
        bool? alone = null,
        bool mirrored = false,
        int? place = null,
        bool paced = false
    )
    {
        NConfigManager.OnSimpleUltimate = true;
        Assert.True(NDataManager.OnSimpleUltimateModeCheck());
        var (units, sheets) = LineUp(turn, mirrored);
        var standing = units.Where(unit => unit.m_TeamFlag == NTeamFlag.User).ToList();
        var ours = standing
            .OrderByDescending(unit => strongestFirst ? sheets[unit].Pace.Ultimate : unit.CardData!.FirstBaseSkill?.m_AttackRage ?? 0)
            .ToList();
        var foes = units.Where(unit => unit.m_TeamFlag == NTeamFlag.Enemy).ToList();
        var foe = place is { } at
            ? foes[at]
            : foes.MinBy(foe => ours.Min(hero => Vector3.Distance(hero.Node.Position, foe.Node.Position)))!;
        // The skills that strike wherever the foe stands first, then by what they deal at their best.
        IEnumerable<NSKillInstType> ButtonsOf(NPlayer hero) =>
            FocusedPlayer
                .Buttons.Select(button => (button, Skill: hero.m_CardInstance?.GetSkillInst(button)?.m_SkillData?.m_SkillIndex ?? 0))
                .Where(pair => pair.Skill != 0)
                .OrderBy(pair => sheets[hero].ReachAfter(pair.Skill, sheets[foe]) > 0)
                .ThenByDescending(pair => sheets[hero].MostOf(pair.Skill))
                .Select(pair => pair.button);

        var lone = alone is { } walks ? new LoneFoe(Fight, foe, units, walks) : null;
        var (downed, wire, start) = Downs(ours, foe, straight, strongestFirst ? ButtonsOf : null, lone, paced || lone is not null);
        var side = ours.Select(unit => sheets[unit]).ToList();
        double Forged(bool walks) => ForgedOn(turn, mirrored, units, sheets, foe, walks);
        var forged = alone is { } walking
            ? walking
                ? (double.NaN, Forged(true))
                : (Forged(false), double.NaN)
            : (Forged(false), Forged(true));
        var most = DownedBy(wire, sheets, foe, start, MostOf(sheets, side, foe));
        // The foes' side, which no player leads here, fires its short ultimates as the battle's own thinking does, not held to
        // the shared cool-down of a live duel's side.
        var (_, soonest) = AssertWithinSheets(wire, sheets, start, judged: NTeamFlag.User, sharedCool: true);
        Assert.NotNull(downed);
        return (
            foe,
            sheets[foe].Life,
            downed,
            most,
            forged,
            $"the hit nearest its soonest came {soonest.After:F2} s after it ({soonest.Hit})"
        );
    }

    /// <summary>
    /// Lets a player order the heroes onto the foe, in their order, until it is down or a fight's time has passed. Where a lone
    /// foe is given, the player also sends the heroes at it by the tactics as the intro closes, and they walk through the
    /// pause before the battle begins; the time of the fall is counted from when the battle begins all the same.
    /// </summary>
    private (double? Downed, Wire Wire, double Start) Downs(
        List<NPlayer> heroes,
        NPlayer foe,
        bool straight = false,
        Func<NPlayer, IEnumerable<NSKillInstType>>? buttonsOf = null,
        LoneFoe? lone = null,
        bool paced = false
    )
    {
        var wire = new Wire();
        Fight.Options.SetAutoSkill(false);
        var player = new FocusedPlayer(heroes, foe, wire, straight, buttonsOf, paced);
        if (lone is not null)
        {
            Fight.Thinks = false;
            player.Opens();
            for (var paused = Clock.Time; Clock.Time - paused < SkillPacing.FightPause; )
            {
                lone.Acts(wire);
                StepFrames();
            }
        }
        Fight.Thinks = true;
        var (start, played) = (Clock.RealTime, Clock.Time);
        double? downed = null;
        using (wire)
            for (var frame = 0; downed is null && frame < Maths.CeilToInt(90 / FrameTime); frame++)
            {
                // The player sees the side's cool-down run in the battle's own time.
                player.Orders(Clock.Time - played);
                lone?.Acts(wire);
                StepFrames();
                if (!foe.m_Ability.IsAlive())
                    downed = Clock.RealTime - start;
            }
        return (downed, wire, start);
    }

    /// <summary>When the hits that the wire heard on the foe would have downed it, had each carried so much.</summary>
    private static double? DownedBy(Wire wire, Dictionary<NPlayer, UnitSheet> sheets, NPlayer foe, double start, Func<Dealt, long> carried)
    {
        var dealt = 0L;
        foreach (var hit in wire.Hits.Where(hit => hit.Target == foe && !hit.Heals))
            if ((dealt += carried(hit)) >= sheets[foe].Life)
                return hit.Time - start;
        return null;
    }

    /// <summary>
    /// What a hit on the foe carries at its best roll: the most that its skill deals of its own, or what it dealt where the
    /// fight's buffs and elements brought more; and a tick of the harms that a strike of its skill left on the foe, which rolls
    /// nothing, as much as it took. A hit is such a tick where it is no larger than a tick of the skill, or a wound at a step of
    /// the foe's way, takes off the foe, and less than half of what a strike of the skill deals of its own.
    /// </summary>
    private static Func<Dealt, long> MostOf(Dictionary<NPlayer, UnitSheet> sheets, List<UnitSheet> side, NPlayer foe) =>
        hit =>
        {
            var sheet = SheetOf(sheets, hit.Dealer);
            var most = sheet.MostOf(hit.Skill);
            var tick = Math.Max(sheet.TickBoundOn(hit.Skill, sheets[foe], side), sheet.StepBoundOn(hit.Skill, sheets[foe], side));
            return 2 * hit.Amount < most && hit.Amount <= tick ? hit.Amount : Math.Max(hit.Amount, most);
        };

    private readonly ITestOutputHelper output;

    /// <summary>The first turn whose line-up mixes in heroes of lower grades.</summary>
    private const int MixedTurns = 4;

    /// <summary>
    /// Five of the strongest heroes against five others, each turn in other places, with other luck; from the fifth turn on,
    /// heroes of lower grades among them, trained as far as they go. They stand in their slots as a live duel's fight opens.
    /// Mirrored, the line-up begins five heroes later, so that those who stood on the far side stand on the near one.
    /// </summary>
    private (List<NPlayer> Units, Dictionary<NPlayer, UnitSheet> Sheets) LineUp(int turn, bool mirrored = false)
    {
        Rng.Seed(turn + 1);
        var heroes = Strongest(2 * Side, from: turn < MixedTurns ? 0 : 3);
        var first = FirstOf(turn, mirrored, heroes.Count);
        var units = heroes
            .Skip(first)
            .Concat(heroes.Take(first))
            .Select((hero, place) => Fight.Spawn(place < Side ? NTeamFlag.User : NTeamFlag.Enemy, hero, DuelPlace(place)))
            .ToList();
        foreach (var unit in units)
            StepUntil(unit.ExistModel);
        // A live duel plays at the fast battle speed, which it turns on and sets as its fight opens, and its room counts the
        // seconds of its own clock.
        Fight.Options.Acceleration = true;
        Clock.Scale = DuelField.Speed;
        return (
            units,
            units.ToDictionary(
                unit => unit,
                unit => UnitSheet.Of(unit.m_CardInstance!, NCardManager.BackingOf(unit) with { Slot = SlotOf(units.IndexOf(unit)) })
            )
        );
    }

    /// <summary>The place in the order of the line-up's heroes of the one that stands first.</summary>
    private static int FirstOf(int turn, bool mirrored, int heroes) => (turn * 3 + (mirrored ? Side : 0)) % heroes;

    /// <summary>The heroes stand in their slots as a live duel's fight opens, the first five on the near side, about the field's middle.</summary>
    private static Vector3 DuelPlace(int place)
    {
        var near = DuelField.PlaceOf(NFormationType.FormationType_None, SlotOf(place))!.Value;
        return (place < Side ? near : DuelField.FarSide(near)) - DuelField.FarSide(Vector3.Zero) / 2;
    }

    private static byte SlotOf(int place) => (byte)(1 + place % Side);

    /// <summary>
    /// Where the unit stands as a place of its own side, as a live duel's room reads a place that a game tells: the fights here
    /// stand about the field's middle, and the enemy on the far side.
    /// </summary>
    private static Vector3? OwnPlace(NPlayer unit, Vector3? place) =>
        place is { } at && at + DuelField.FarSide(Vector3.Zero) / 2 is var field
            ? unit.m_TeamFlag == NTeamFlag.User
                ? field
                : DuelField.FarSide(field)
            : null;

    /// <summary>
    /// No hit passes its bound, none on a foe comes before its unit and the foe, walking towards each other from their places
    /// as fast as they can, bring the foe within the skill's reach, and over time what each unit dealt to each foe, and to all
    /// foes together, stays within what the room lets it deal in the span, as the room counts it. Gives the largest share of
    /// its bound that a hit on a foe took, and the hit on a foe that came closest after the soonest that it could have come.
    /// </summary>
    /// <param name="sharedCool">
    /// Whether the sides judged order their ultimates one live duel's shared cool-down apart, as a player's buttons let them;
    /// the battle's own thinking, outside a live duel, shares none.
    /// </param>
    /// <param name="stalls">
    /// Where the realm stalls so long every so many seconds, the first so far into the fight: whatever a side's game sends
    /// within a stall reaches the room as the stall ends, all of it at once, held since the first of it came, as the realm's
    /// reader measures it on that side's connection; the games themselves wait for nothing meanwhile.
    /// </param>
    private static (double Closest, (double After, string Hit) Soonest) AssertWithinSheets(
        Wire wire,
        Dictionary<NPlayer, UnitSheet> sheets,
        double start,
        NTeamFlag? judged = null,
        bool sharedCool = false,
        (double Every, double Lasts, double First)? stalls = null
    )
    {
        var closest = 0.0;
        var hits = wire.Hits;
        // The fights here begin at once, as a live duel's battle does once the pause after its intro has run: its room opened the
        // fight, and counts the units' walks from, that pause before.
        var ledger = new DealLedger<NPlayer, NTeamFlag>(
            -TimeSpan.FromSeconds(SkillPacing.FightPause / DuelField.Speed),
            RoomLeeway,
            sharedCool ? null : TimeSpan.Zero,
            SkillPacing.FightPause
        )
        {
            TellsRefusals = true,
        };
        foreach (var (unit, sheet) in sheets)
            ledger.Stands(unit, unit.m_TeamFlag, sheet);
        List<string> beyond = [];
        // Each cast reaches the room before the hits that it carries, which come as the skill plays.
        var events = Stalled(
            wire.Rises.Select(rise => (rise.Time, Cast: (Started?)null, Hit: (Dealt?)null, Rise: (Rose?)rise))
                .Concat(wire.Casts.Select(cast => (cast.Time, Cast: (Started?)cast, Hit: (Dealt?)null, Rise: (Rose?)null)))
                .Concat(hits.Select(hit => (hit.Time, Cast: (Started?)null, Hit: (Dealt?)hit, Rise: (Rose?)null)))
                .OrderBy(step => step.Time)
                .ThenBy(step => step.Hit is null ? 0 : 1),
            start,
            stalls
        );
        List<string> refused = [];
        List<string> early = [];
        var soonest = (After: double.PositiveInfinity, Hit: "");
        HashSet<NPlayer> called = [];
        foreach (var (time, cast, dealt, rise, held) in events)
        {
            var at = TimeSpan.FromSeconds(time - start);
            ledger.Holds(held);
            // A fallen unit that stands up again may start its skills at once, as the room lets it on hearing of the revival.
            if (rise is { } rose && sheets.TryGetValue(rose.Unit, out var risen))
                ledger.Rises(rose.Unit, risen, rose.Mana, at);
            // A called-up unit comes into the fight, and fights for its summoner's side, from the first that the room hears of it.
            foreach (
                var unit in new[] { cast?.Unit, dealt?.Dealer, dealt?.Target }.OfType<NPlayer>().Where(unit => !sheets.ContainsKey(unit))
            )
                if (called.Add(unit))
                {
                    ledger.Joins(unit, at);
                    ledger.Stands(unit, unit.m_TeamFlag, SheetOf(sheets, unit));
                }
            // A deed that names no skill is a walk, of which the walking unit's own game tells, and how far it leads.
            if (cast is { Skill: 0 } walk)
                ledger.Walks(walk.Unit, at, walk.Sent, walk.Toward, OwnPlace(walk.Unit, walk.Place));
            else if (
                cast is { } started
                && !ledger.Casts(
                    started.Unit,
                    SheetOf(sheets, started.Unit),
                    started.Skill,
                    at,
                    OwnPlace(started.Unit, started.Place),
                    started.Targets
                )
                && Judged(started.Unit)
            )
                refused.Add($"{started.Unit.CardData?.m_CardIndex} at {time - start:F2} s: a cast of {started.Skill}; {ledger.Refusal}");
            if (dealt is { } struck)
            {
                var bound = struck.Heals
                    ? SheetOf(sheets, struck.Dealer).BoundOf(struck.Skill)
                    : ledger.BoundOf(
                        struck.Dealer.m_TeamFlag,
                        struck.Dealer,
                        SheetOf(sheets, struck.Dealer),
                        struck.Skill,
                        struck.Target,
                        at
                    );
                if (!struck.Heals && struck.Dealer.m_TeamFlag != struck.Target.m_TeamFlag && Judged(struck.Dealer))
                    closest = Math.Max(closest, struck.Amount / (double)bound);
                if (Reach(struck, at) is { } after && Judged(struck.Dealer))
                {
                    var told =
                        $"{struck.Dealer.CardData?.m_CardIndex} at {time - start:F2} s by {struck.Skill} to {struck.Target.CardData?.m_CardIndex}";
                    if (after < 0)
                        early.Add($"{told}, {-after:F2} s before it could reach");
                    if (after < soonest.After)
                        soonest = (after, told);
                }
                if (struck.Amount > bound && Judged(struck.Dealer))
                    beyond.Add(
                        $"{struck.Dealer.CardData?.m_CardIndex} at {time - start:F1} s: {struck.Amount} > {bound} by {struck.Skill}"
                    );
            }
            // As the room holds them: a hit on a unit of the dealer's own side is held to its bound alone.
            if (
                dealt is { } hit
                && (hit.Heals || hit.Dealer.m_TeamFlag != hit.Target.m_TeamFlag)
                && !ledger.Deals(
                    hit.Dealer.m_TeamFlag,
                    hit.Dealer,
                    SheetOf(sheets, hit.Dealer),
                    hit.Skill,
                    hit.Target,
                    hit.Amount,
                    hit.Heals,
                    at
                )
                && Judged(hit.Dealer)
            )
                refused.Add(
                    $"{hit.Dealer.CardData?.m_CardIndex} at {time - start:F2} s: {hit.Amount} by {hit.Skill} to {hit.Target.CardData?.m_CardIndex}; {ledger.Refusal}"
                );
        }
        Assert.Empty(beyond);
        Assert.Empty(early);
        // Each refusal whole, with why the room refused it, which a shortened list would cut off.
        Assert.True(refused is [], string.Join('\n', refused));
        return (closest, soonest);

        bool Judged(NPlayer unit) => judged is not { } side || unit.m_TeamFlag == side;

        // How long after the soonest that the room lets a hit of its skill reach that foe the hit came: for a hero's own skill
        // on a foe of the other side, where the skill strikes from where its hero stands, not through buffs that others wear.
        double? Reach(Dealt hit, TimeSpan at) =>
            !hit.Heals
            && hit.Dealer.m_TeamFlag != hit.Target.m_TeamFlag
            && sheets.TryGetValue(hit.Dealer, out var sheet)
            && sheets.TryGetValue(hit.Target, out var foe)
            && sheet.Casts.GetValueOrDefault(hit.Skill) is { Worn: false }
                ? at.TotalSeconds - sheet.ReachAfter(hit.Skill, foe)
                : null;
    }

    /// <summary>
    /// The fight's frames as the room hears them, in order, with how long the realm held each: as they were sent, or, where the
    /// realm stalls, each frame of a stall as it ends, held since the first frame of its side in that stall came.
    /// </summary>
    private static List<(double Time, Started? Cast, Dealt? Hit, Rose? Rise, TimeSpan Held)> Stalled(
        IEnumerable<(double Time, Started? Cast, Dealt? Hit, Rose? Rise)> sent,
        double start,
        (double Every, double Lasts, double First)? stalls
    )
    {
        if (stalls is not var (every, lasts, first))
            return [.. sent.Select(step => (step.Time, step.Cast, step.Hit, step.Rise, TimeSpan.Zero))];
        Dictionary<(NTeamFlag Side, double Stall), double> firstCame = [];
        List<(double Time, Started? Cast, Dealt? Hit, Rose? Rise, TimeSpan Held)> heard = [];
        foreach (var (time, cast, hit, rise) in sent)
        {
            var since = time - start - first;
            var stall = Math.Floor(since / every);
            if (since < 0 || since - stall * every >= lasts)
            {
                heard.Add((time, cast, hit, rise, TimeSpan.Zero));
                continue;
            }
            var side = (cast?.Unit ?? hit?.Dealer ?? rise!.Value.Unit).m_TeamFlag;
            var came = firstCame.TryGetValue((side, stall), out var kept) ? kept : firstCame[(side, stall)] = time - start;
            var ends = first + stall * every + lasts;
            heard.Add((start + ends, cast, hit, rise, TimeSpan.FromSeconds(ends - came)));
        }
        // A stall's frames keep their order among those that came before its end.
        return [.. heard.Index().OrderBy(step => step.Item.Time).ThenBy(step => step.Index).Select(step => step.Item)];
    }

    private static UnitSheet SheetOf(Dictionary<NPlayer, UnitSheet> sheets, NPlayer dealer) =>
        sheets.TryGetValue(dealer, out var own) ? own
        : dealer.OwnerPlayer is { } summoner && sheets.TryGetValue(summoner, out var master)
            ? master.Summons.FirstOrDefault()?.Sheet ?? master
        : throw new InvalidOperationException("A hit of a unit that no hero called up.");

    /// <summary>How much sooner than its cooldown the duel's room hears a skill, by the delays of the games' frames.</summary>
    private static readonly TimeSpan RoomLeeway = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A player with the automatic skills off who has every hero attack one foe and taps each skill and ultimate as soon as the
    /// battle would take it: a skill aimed at a foe goes at that one, any other where the hero would aim it. A paced player
    /// taps one at a time, as the side's turn to start one comes free: the battle starts a side's skills a while apart, and
    /// a hero that waits for the turn with a skill stands and does not attack, where one that the player has not tapped yet
    /// attacks meanwhile.
    /// </summary>
    private sealed class FocusedPlayer(
        List<NPlayer> heroes,
        NPlayer foe,
        Wire wire,
        bool straight = false,
        Func<NPlayer, IEnumerable<NSKillInstType>>? buttonsOf = null,
        bool paced = false
    )
    {
        /// <summary>The heroes that the player has sent straight at the foe, whose moves the player lets run out.</summary>
        private readonly HashSet<NPlayer> sent = [];

        public static readonly NSKillInstType[] Buttons =
        [
            NSKillInstType.Skill_Ultimate,
            NSKillInstType.Skill_Active1,
            NSKillInstType.Skill_Active2,
            NSKillInstType.Skill_Active3,
            NSKillInstType.Skill_Active4,
            NSKillInstType.Skill_Active5,
        ];

        /// <summary>When the side's last ultimate began; the side shares one ultimate cool-down in a live duel.</summary>
        private double lastUltimate = double.NegativeInfinity;

        public void Orders(double now)
        {
            if (heroes.Any(hero => hero.IsEnabled && hero.m_Ai.IsUltimateSkill(hero.m_Ai.m_ActiveSkillData) && hero.m_Ai.IsSkillSync()))
                lastUltimate = Math.Max(lastUltimate, now - FrameTime);
            var ultimateWaits = heroes.Any(hero =>
                hero.m_Ai.SkillReserveInfoList.Any(order => hero.m_Ai.IsUltimateSkill(order.m_ReserveSkillData))
            );
            // A paced player taps no skill while another that it tapped still waits for the side's turn.
            var turnFree = !paced || SideTurnFree();
            foreach (var hero in heroes.Where(hero => hero.IsEnabled))
            {
                var ai = hero.m_Ai;
                if (foe.IsEnabled)
                    ai.m_TacticalTarget = foe;
                if (straight && foe.IsEnabled && SendsIn(hero))
                    continue;
                var busy = ai.IsSkillSync() && !ai.IsBaseSkill(ai.m_ActiveSkillData);
                if (!turnFree || busy || Holds(hero))
                    continue;
                foreach (var button in buttonsOf?.Invoke(hero) ?? Buttons)
                {
                    if (hero.m_CardInstance?.GetSkillInst(button)?.m_SkillData is not { m_SkillType: NSkillType.Use } skill)
                        continue;
                    var ultimate = ai.IsUltimateSkill(skill);
                    if (ultimate && (ultimateWaits || now - lastUltimate < NCardManager.GlobalUltimateCool))
                        continue;
                    if (ai.SkillPermission(skill) != NSkillPermission.SkillPermission_Success || !Reserve(hero, skill))
                        continue;
                    ultimateWaits |= ultimate;
                    turnFree = !paced;
                    // A short ultimate holds no other skill while it plays, so the side's cool-down runs from the order on too.
                    if (ultimate && !ai.IsFullUltimate(skill))
                        lastUltimate = now;
                    break;
                }
            }
        }

        /// <summary>
        /// Whether the side's turn to start a skill has come free: the battle's wait after the last skill that started has run
        /// out, no close-up holds the side's orders, no hero holds a skill that the player tapped and the battle has not taken
        /// up yet, and none stands with one that it took up and has not started. One that walks to its foe with a skill that it
        /// took up claims the turn only as it arrives, and would attack no sooner without it, so the player taps the next meanwhile.
        /// </summary>
        private bool SideTurnFree() =>
            NGameManager.sm_GameManager is not ({ m_SkillWaitTime: > 0 } or { m_MonopolyTime: > 0 })
            && !heroes.Any(hero => hero.IsEnabled && (Holds(hero) || (TookUp(hero) && !hero.m_Ai.IsNavActive())));

        /// <summary>Whether the hero has taken up a skill that the player tapped and not yet started it.</summary>
        private static bool TookUp(NPlayer hero) =>
            hero.m_Ai is NRealTurnAi { m_AiState: NAiState.AiState_Skill, m_SetSyncPlay: false, m_ActiveSkillData: { } taken } ai
            && !ai.IsBaseSkill(taken);

        /// <summary>Whether the hero holds a skill that the player tapped and the battle has not yet taken up.</summary>
        private static bool Holds(NPlayer hero) =>
            hero.m_Ai.SkillReserveInfoList.Any(order => order.m_ReserveSkillData is { } skill && !hero.m_Ai.IsBaseSkill(skill));

        /// <summary>
        /// Sends a hero that stands beyond its attack's reach of the foe, and has no skill that strikes from afar, on a tactics
        /// move straight to where that reach begins, once as the fight opens; true while the move runs.
        /// </summary>
        private bool SendsIn(NPlayer hero)
        {
            if (sent.Add(hero) && !StrikesFromAfar(hero) && InReachFrom(hero) is { } spot)
            {
                hero.m_Ai.ReserveSkill(null, null, 1, spot, Quaternion.Identity, fromTactical: true);
                wire.Sends(hero, spot);
            }
            return hero.m_Ai.m_AiState == NAiState.AiState_Move
                || hero.m_Ai.SkillReserveInfoList.Any(order => order is { m_ReserveSkillData: null, m_TarMove: > 0 });
        }

        /// <summary>
        /// The tactics that the player opens as the intro closes: every hero has the foe for its attacks, and each that stands
        /// beyond its attack's reach walks straight to where that reach begins, through the pause before the battle begins, as
        /// the room's relay of the move walks it; one sent straight in runs its move out, any other takes its skills as they come.
        /// </summary>
        public void Opens()
        {
            foreach (var hero in heroes.Where(hero => hero.IsEnabled))
            {
                hero.m_Ai.m_TacticalTarget = foe;
                if (sent.Add(hero) && !(straight && StrikesFromAfar(hero)) && InReachFrom(hero) is { } spot)
                {
                    hero.m_Ai.SetAiState_MoveFoNetPvp(spot);
                    wire.Sends(hero, spot);
                }
            }
        }

        /// <summary>Where the hero's attack first reaches the foe on the straight way to it; null where it reaches it now.</summary>
        private Vector3? InReachFrom(NPlayer hero)
        {
            var reach = (hero.CardData?.FirstBaseSkill?.m_AttackRage ?? 0) * hero.m_Ability.GetTotalSightRate() + foe.GetRadius();
            var away = (hero.Node.Position - foe.Node.Position) with { Y = 0 };
            return away.Length > reach + hero.GetRadius()
                ? hero.AttachNavGround(foe.Node.Position + away.Normalized * (reach - 0.1f))
                : null;
        }

        /// <summary>Whether a skill of the hero strikes the foe's side wherever it stands, which the player casts before any move.</summary>
        private static bool StrikesFromAfar(NPlayer hero) =>
            Buttons.Any(button =>
                hero.m_CardInstance?.GetSkillInst(button)?.m_SkillData is { m_SkillType: NSkillType.Use, m_ApplyType: NApplyType.EnemyAll }
            );

        private bool Reserve(NPlayer hero, NSkillData skill)
        {
            if (skill.m_ApplyType == NApplyType.Enemy && foe.IsEnabled)
            {
                var spot =
                    skill.m_TargetingType is NTargetingType.ProjectileSpot or NTargetingType.MeleeSpot or NTargetingType.ExplosionSpot;
                return hero.m_Ai.ReserveSkill(skill, foe, spot ? 1 : 0, foe.Node.Position, hero.Node.Rotation);
            }
            if (!hero.m_Ai.FindRationalSkillTarget(skill, true, out var target, out var at, out var aimsAtSpot, true))
                return false;
            return hero.m_Ai.ReserveSkill(
                skill,
                skill.m_ApplyType is NApplyType.EnemyAll or NApplyType.TeamAll ? null : target,
                aimsAtSpot ? 1 : 0,
                at,
                hero.Node.Rotation
            );
        }
    }

    private readonly record struct Dealt(NPlayer Dealer, NPlayer Target, int Skill, long Amount, bool Heals, double Time);

    /// <summary>
    /// The heroes of the highest grade that cannot be promoted further, or, from the first of them on, those of every grade, at
    /// their highest transcendence and level.
    /// </summary>
    private List<NCardInstance> Strongest(int count, int from = 0)
    {
        var heroes = tables
            .DATA_CARD_MAP.Values.Where(row => row is { m_bShow: true, m_PromoteIdx: 0 } && row.m_JobType != NJobType.Core)
            .ToList();
        var top = heroes.Max(row => row.m_InitGrade);
        return
        [
            .. heroes
                .Where(row => from > 0 || row.m_InitGrade == top)
                .Skip(from)
                .Take(count)
                .Select(row =>
                {
                    var hero = new NCardInstance(row) { m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade) };
                    hero.Level = hero.MaxLevel;
                    return hero;
                }),
        ];
    }

    /// <summary>
    /// A skill or attack that a unit started, at the targets that it names, or a step of its walk towards a skill's target and
    /// how far that leads, or a move that the tactics sent it on and how far, as its game tells the live duel's room.
    /// </summary>
    private readonly record struct Started(
        NPlayer Unit,
        int Skill,
        double Time,
        double Toward = 0,
        Vector3? Place = null,
        IReadOnlyCollection<NPlayer>? Targets = null,
        double Sent = 0
    );

    /// <summary>A fallen unit that stood up again, with the mana that it stood up with.</summary>
    private readonly record struct Rose(NPlayer Unit, double Mana, double Time);

    /// <summary>
    /// What the units' games tell a live duel's room, where they tell it: each skill or attack as it starts, each hit or heal
    /// as it is dealt, by the unit that dealt it, and each revival as the fallen stand up.
    /// </summary>
    private sealed class Wire : IDisposable
    {
        public List<Dealt> Hits { get; } = [];
        public List<Started> Casts { get; } = [];
        public List<Rose> Rises { get; } = [];

        public Wire()
        {
            NRealTurnAi.Starting += Start;
            NRealTurnAi.Approaching += Approach;
            NPlayer.Dealt += Deal;
            NRealTurnBuffInstance.Revived += Rise;
        }

        public void Dispose()
        {
            NRealTurnAi.Starting -= Start;
            NRealTurnAi.Approaching -= Approach;
            NPlayer.Dealt -= Deal;
            NRealTurnBuffInstance.Revived -= Rise;
        }

        private void Rise(IReadOnlyList<NPlayer> revived) =>
            Rises.AddRange(revived.Select(unit => new Rose(unit, unit.m_Ability.Mana, Clock.RealTime)));

        private void Start(NPlayer unit, NSkillData skill) =>
            Casts.Add(
                new(
                    unit,
                    skill.m_SkillIndex,
                    Clock.RealTime,
                    Place: unit.Node.Position,
                    Targets: [.. unit.m_Ai.TargetList.Where(target => target.IsAlive)]
                )
            );

        /// <summary>A move that the player's tactics sent the unit on, to that point, which a deed that names no skill tells once.</summary>
        public void Sends(NPlayer unit, Vector3 to) =>
            Casts.Add(
                new(
                    unit,
                    0,
                    Clock.RealTime,
                    Place: unit.Node.Position,
                    Sent: Vector3.Distance(unit.Node.Position with { Y = 0 }, to with { Y = 0 })
                )
            );

        /// <summary>A step of a walk towards a skill's target, which a deed that names no skill tells, with where it leads.</summary>
        public void Approach(NPlayer unit, Vector3 toward) =>
            Casts.Add(
                new(unit, 0, Clock.RealTime, Vector3.Distance(unit.Node.Position with { Y = 0 }, toward with { Y = 0 }), unit.Node.Position)
            );

        private void Deal(NPlayer target, NPlayer? dealer, NSkillInstance? skill, int ad, int ap)
        {
            if (dealer is null || (ad == 0 && ap == 0))
                return;
            Hits.Add(
                new(
                    dealer,
                    target,
                    skill?.m_SkillData?.m_SkillIndex ?? 0,
                    Math.Max(Math.Max(Math.Abs((long)ad), Math.Abs((long)ap)), Math.Abs((long)ad + ap)),
                    (long)ad + ap < 0,
                    Clock.RealTime
                )
            );
        }
    }
}
