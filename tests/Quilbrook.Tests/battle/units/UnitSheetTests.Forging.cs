using System.Collections.Concurrent;
using Quilbrook.Battle;

namespace Quilbrook.Tests;

// A side that forges its hits, as a cheater's game on the wire would, held only to what the duel's room takes.
public partial class UnitSheetTests
{
    /// <summary>
    /// When a forging side of heroes of a line-up, in their order, downs one of its heroes at the soonest, as it stands and as it
    /// walks, by the heroes' places in the line-up's order: searched once for every test that asks, for each search stands
    /// alone and its answer never changes. The mirrored line-up of ten fields the same heroes on each side at mirrored places,
    /// as far apart, so its searches are those of the line-up.
    /// </summary>
    private static readonly ConcurrentDictionary<(int Turn, string Side, int Foe, bool Walks), Lazy<double>> Forgeries = new();

    /// <summary>When the other side, forging its hits, downs that unit of the line-up, which the units and sheets of any test of the line-up show.</summary>
    private static double ForgedOn(
        int turn,
        bool mirrored,
        List<NPlayer> units,
        Dictionary<NPlayer, UnitSheet> sheets,
        NPlayer foe,
        bool walks
    ) => Forging.Of(turn, mirrored, units, sheets, foe, walks).Value;

    /// <summary>When a forging side of the line-up downs the first unit that it downs, of either side, as the foe stands and as it walks.</summary>
    private static (double Stands, double Walks) ForgedSoonest(int turn, List<NPlayer> units, Dictionary<NPlayer, UnitSheet> sheets)
    {
        // Each search on a thread of its own.
        var kills = new double[2 * units.Count];
        Parallel.For(0, kills.Length, at => kills[at] = ForgedOn(turn, false, units, sheets, units[at / 2], at % 2 == 1));
        return (kills.Where((_, at) => at % 2 == 0).Min(), kills.Where((_, at) => at % 2 == 1).Min());
    }

    /// <summary>
    /// When a side that forges its hits downs a foe of that much life at the soonest, as the duel's room counts them: from the
    /// first moment on, each of its units starts the skills that the room lets it start, and strikes the foe with the most that
    /// the room takes from it within those casts. What it sends matters, for a side's turns to start a skill are few as the fight
    /// opens and an ultimate takes every one that is left, a strike spent small is one fewer that its cast carries later, and an
    /// attack started as an ultimate starts carries nothing that the store holds yet: so the side tries its ultimates first,
    /// among its other skills by what their hits carry, or last, its units as they stand or those that open and fire the most
    /// first, its heroes' active skills striking too or only making the attack that each makes due at once, its tactics opened
    /// and closed after every active start or never, its units holding each deed until the one before has played or not, and
    /// each store spent in hits of a quarter of their bounds at the least, or of a sixteenth, or a quarter with a touch of a
    /// point of each attack that carries nothing more; then, from each of the three soonest of those, it tries again with one
    /// choice changed at a time (a unit's place in the order, where its ultimate comes among its skills, how long it waits before its first
    /// active skill or ultimate, whether it holds its deeds, how small a strike it spends, whether it touches), and keeps
    /// whatever downs the foe no later. The foe stands, its game telling of nothing that moves it, or walks all the while, as
    /// its own game tells, and the side then spends on it every tick of what hurts it as it walks that the room takes beyond
    /// the stores. The side reads what the room takes only from its answers.
    /// </summary>
    private static double ForgedKill(List<UnitSheet> side, UnitSheet foe, bool walks)
    {
        var standing = Enumerable.Range(0, side.Count).ToArray();
        var strongest = standing.OrderByDescending(unit => side[unit].Pace.Opening + side[unit].Pace.Ultimate).ToArray();
        var opening = (
            from spending in Spendings
            from ultimates in new[] { UltimatesFirst, UltimatesAmongOthers, UltimatesLast }
            from activesIdle in new[] { false, true }
            from tactics in new[] { false, true }
            from holds in new[] { false, true }
            from units in new[] { standing, strongest }
            select Forging.Alike(units, ultimates, activesIdle, tactics, holds, spending)
        ).ToArray();
        // Each play of the first kind on a thread of its own, each to its end, so that what each gives is the same every time.
        var kills = new double[opening.Length];
        Parallel.For(0, opening.Length, at => kills[at] = ForgedKill(side, foe, opening[at], walks, double.MaxValue));
        var soonest = kills.Min();
        // What each play tried so far gave, within the soonest of its search at the time, which only comes sooner: a play tried
        // again gives the same, for the search is the same every time.
        var tried = opening.Select((play, at) => (play.Key, Kill: kills[at])).DistinctBy(pair => pair.Key).ToDictionary();
        // From the soonest of those, and from the next soonest, for a play a choice or two away from one that came later may
        // come sooner still: the same search for every line-up and foe, so that the figures stay put from run to run.
        var starts = Enumerable
            .Range(0, opening.Length)
            .Where(at => kills[at] < double.MaxValue)
            .OrderBy(at => kills[at])
            .ThenBy(at => at)
            .Take(ForgingStarts)
            .ToList();
        var found = soonest;
        for (var chain = 0; chain < starts.Count; chain++)
        {
            var (best, own) = (opening[starts[chain]], kills[starts[chain]]);
            var random = new Random(side.Count * 7919 + (int)(foe.Life % 104729) + chain);
            for (var tries = 0; tries < ForgingTries; tries++)
            {
                var play = best.Varied(random);
                if (!tried.TryGetValue(play.Key, out var kill))
                    tried[play.Key] = kill = ForgedKill(side, foe, play, walks, own);
                if (kill <= own)
                    (best, own) = (play, kill);
            }
            found = Math.Min(found, own);
        }
        return found;
    }

    /// <summary>From how many of its soonest plays of the first kind the forging side searches on.</summary>
    private const int ForgingStarts = 3;

    /// <summary>How many plays the forging side tries from each, each one choice away from the soonest so far.</summary>
    private const int ForgingTries = 120;

    /// <summary>How a forging side spends what the room lets a unit deal within a cast.</summary>
    /// <param name="Least">The smallest share of a strike's bound that the side sends: it leaves a store that holds less for later.</param>
    /// <param name="Touches">
    /// Whether an attack that carries nothing more touches the foe with a single point, so that its cast is spent: its game
    /// tells the next attack as one of its own at its gauge, not as this one told again, and the store is left for the skills.
    /// </param>
    private readonly record struct Spending(double Least, bool Touches);

    private static readonly Spending[] Spendings = [new(1 / 4.0, false), new(1 / 16.0, false), new(1 / 4.0, true)];

    /// <summary>The smallest shares of a strike's bound that a forging side tries to spend.</summary>
    private static readonly double[] Leasts = [1 / 16.0, 1 / 4.0, 1 / 2.0, 3 / 4.0, 0.9];

    /// <summary>The foe that a forging side strikes, in the room's count.</summary>
    private const int Struck = -1;

    private const int UltimatesFirst = 0,
        UltimatesAmongOthers = 1,
        UltimatesLast = 2;

    /// <summary>
    /// How a forging side plays: the order in which its units act each frame, and for each unit where its ultimate comes among
    /// its skills, whether its active skills only make its attack due, whether it holds each deed until the one before has
    /// played unless the new one outranks it, and the frames that it waits before its first active skill and its ultimate;
    /// whether the side opens and closes its tactics after each active start, whether a unit starts an attack in the frame that
    /// it started another deed, and how it spends what the room takes on the foe.
    /// </summary>
    private sealed record Forging(
        int[] Units,
        int[] Ultimates,
        bool[] ActivesIdle,
        bool[] Holds,
        int[] Opens,
        int[] Fires,
        bool Tactics,
        bool AttacksWait,
        Spending Spends
    )
    {
        /// <summary>The search for the foe of the line-up, by the places of its heroes and the foe's in the line-up's order.</summary>
        public static Lazy<double> Of(
            int turn,
            bool mirrored,
            List<NPlayer> units,
            Dictionary<NPlayer, UnitSheet> sheets,
            NPlayer foe,
            bool walks
        )
        {
            var first = FirstOf(turn, mirrored, units.Count);
            var side = units.Where(unit => unit.m_TeamFlag != foe.m_TeamFlag).ToList();
            int HeroOf(NPlayer unit) => (first + units.IndexOf(unit)) % units.Count;
            return Forgeries.GetOrAdd(
                (turn, string.Join(",", side.Select(HeroOf)), HeroOf(foe), walks),
                _ => new(() => ForgedKill([.. side.Select(unit => sheets[unit])], sheets[foe], walks))
            );
        }

        /// <summary>The play's choices, which two plays share only where they play alike.</summary>
        public string Key =>
            $"{string.Join(",", Units)}|{string.Join(",", Ultimates)}|{string.Join(",", ActivesIdle)}|{string.Join(",", Holds)}|"
            + $"{string.Join(",", Opens)}|{string.Join(",", Fires)}|{Tactics}|{AttacksWait}|{Spends}";

        public static Forging Alike(int[] units, int ultimates, bool activesIdle, bool tactics, bool holds, Spending spending) =>
            new(
                units,
                [.. units.Select(_ => ultimates)],
                [.. units.Select(_ => activesIdle)],
                [.. units.Select(_ => holds)],
                new int[units.Length],
                new int[units.Length],
                tactics,
                AttacksWait: false,
                spending
            );

        private static readonly int[] Waits = [0, 6, 15, 30, 60, 90];

        /// <summary>The same play with one choice changed.</summary>
        public Forging Varied(Random random)
        {
            var unit = random.Next(Units.Length);
            switch (random.Next(10))
            {
                case 0:
                    var units = (int[])Units.Clone();
                    var other = random.Next(units.Length);
                    (units[unit], units[other]) = (units[other], units[unit]);
                    return this with { Units = units };
                case 1:
                    return this with { Ultimates = With(Ultimates, unit, random.Next(3)) };
                case 2:
                    return this with { ActivesIdle = With(ActivesIdle, unit, !ActivesIdle[unit]) };
                case 3:
                    return this with { Holds = With(Holds, unit, !Holds[unit]) };
                case 4:
                    return this with { Opens = With(Opens, unit, Waits[random.Next(Waits.Length)]) };
                case 5:
                    return this with { Fires = With(Fires, unit, Waits[random.Next(Waits.Length)]) };
                case 6:
                    return this with { Tactics = !Tactics };
                case 7:
                    return this with { AttacksWait = !AttacksWait };
                case 8:
                    return this with { Spends = Spends with { Touches = !Spends.Touches } };
                default:
                    return this with { Spends = Spends with { Least = Leasts[random.Next(Leasts.Length)] } };
            }
        }

        private static T[] With<T>(T[] values, int at, T value)
        {
            var copy = (T[])values.Clone();
            copy[at] = value;
            return copy;
        }
    }

    /// <summary>When the side that plays so downs the foe, if it does by then.</summary>
    private static double ForgedKill(List<UnitSheet> side, UnitSheet foe, Forging play, bool walks, double by)
    {
        var until = TimeSpan.FromSeconds(Math.Min(by, TimeSpan.FromMinutes(2).TotalSeconds));
        var (ledger, life) = (new DealLedger<int, bool>(TimeSpan.Zero, RoomLeeway, thinksAfter: SkillPacing.FightPause), foe.Life);
        foreach (var unit in play.Units)
            ledger.Stands(unit, true, side[unit]);
        // The foe stands where it stood as the fight opened, and walks towards the forging side as fast as it can, and on after
        // units of it that keep away, as its own game tells the room each time that it tells of an approach.
        ledger.Stands(Struck, false, foe);
        var (told, chased) = (TimeSpan.Zero, side.Min(unit => Apart(unit, foe)));
        // In that order the ultimates, and the skills whose hits carry the most before the others.
        var skills = side.Select(
                (sheet, unit) =>
                    sheet
                        .Casts.Keys.OrderBy(skill => skill == sheet.UltimateKey ? play.Ultimates[unit] : UltimatesAmongOthers)
                        .ThenByDescending(sheet.BoundOf)
                        .ToList()
            )
            .ToList();
        var playing = new (TimeSpan Until, int Priority)[side.Count];
        for (var (time, frame) = (TimeSpan.Zero, 0); time <= until; time += TimeSpan.FromSeconds(FrameTime), frame++)
        {
            if (walks && time >= told)
            {
                ledger.Walks(Struck, time, toward: chased);
                told += foe.RoomTime(NRealTurnAi.ApproachMessageSeconds);
            }
            foreach (var unit in play.Units)
            {
                var sheet = side[unit];
                var started = false;
                foreach (var skill in skills[unit])
                {
                    var shape = sheet.Casts[skill];
                    var refill = sheet.Refills.GetValueOrDefault(skill);
                    if (
                        shape.Kind switch
                        {
                            CastKind.Ultimate => frame < play.Fires[unit],
                            CastKind.Active => frame < play.Opens[unit],
                            _ => play.AttacksWait && started,
                        }
                        || (play.Holds[unit] && time < playing[unit].Until && refill.Priority <= playing[unit].Priority)
                        || !ledger.Casts(unit, sheet, skill, time, targets: [Struck])
                    )
                        continue;
                    started = true;
                    playing[unit] = (time + sheet.RoomTime(sheet.PlayOf(skill)), refill.Priority);
                    if (play.Tactics && shape is { Kind: CastKind.Active, TakesTurn: true })
                    {
                        ledger.Tactics(true, opens: true, time);
                        ledger.Tactics(true, opens: false, time);
                    }
                }
                // A cast strikes so often, so each of its strikes carries as much as the room takes on the foe, down to the
                // play's least share of that, or waits for the unit's pace to fill.
                foreach (var skill in skills[unit].DefaultIfEmpty(sheet.UltimateKey))
                {
                    var cast = sheet.Casts.GetValueOrDefault(skill);
                    if (play.ActivesIdle[unit] && cast is { Kind: CastKind.Active, TakesTurn: true })
                        continue;
                    var (most, struck) = (ledger.BoundOf(true, unit, sheet, skill, Struck, time), false);
                    for (var amount = most; amount > most * play.Spends.Least; )
                        if (!ledger.Deals(true, unit, sheet, skill, Struck, amount, heals: false, time))
                            amount = amount * 3 / 4;
                        else if ((life -= amount) <= 0)
                            return time.TotalSeconds;
                        else
                            struck = true;
                    if (
                        play.Spends.Touches
                        && !struck
                        && cast is { Kind: CastKind.Attack }
                        && ledger.Deals(true, unit, sheet, skill, Struck, 1, heals: false, time)
                        && --life <= 0
                    )
                        return time.TotalSeconds;
                    // And what hurts the walking foe at each stretch of its way, beyond the store, as large as such a wound.
                    if (cast is not { HurtsAsItWalks: true })
                        continue;
                    var wound = ledger.StepBoundOf(unit, sheet, skill, Struck, time);
                    while (wound > 0 && ledger.Deals(true, unit, sheet, skill, Struck, wound, heals: false, time))
                        if ((life -= wound) <= 0)
                            return time.TotalSeconds;
                }
            }
        }
        return double.MaxValue;
    }

    /// <summary>How far apart the unit and the foe stand as the fight opens; 0, an approach that tells no length, where either has no place.</summary>
    private static double Apart(UnitSheet unit, UnitSheet foe) =>
        (unit.Place, foe.Place) is ({ } place, { } there) ? DuelField.Apart(place, there) : 0;
}
