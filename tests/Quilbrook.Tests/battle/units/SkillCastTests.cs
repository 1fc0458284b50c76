using Quilbrook.Battle;

namespace Quilbrook.Tests;

/// <summary>What the duel's ledger takes of a unit's casts and of the hits that they carry, by a sheet of made-up skills.</summary>
public class SkillCastTests
{
    private const int Blast = 1,
        Burn = 2,
        Curse = 3,
        Dazzle = 4,
        Ally = 5,
        Foe = 10;

    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A blast of two magic strikes that costs 40 of 100 mana, regenerated at 2 a second; a burn that ticks 3 times a second for
    /// 4; a curse that turns the heals of its wearer into hits, and a dazzlement that adds three tenths of each magic hit on it,
    /// for 10.
    /// Its game plays the fight at the pace of the room's clock.
    /// </summary>
    private static readonly UnitSheet Sheet = new(1000, 0, 500)
    {
        SkillBounds = new Dictionary<int, long> { [Blast] = 500, [Burn] = 300 },
        Casts = new Dictionary<int, SkillCast>
        {
            [Blast] = new(CastKind.Active, Strikes: 2, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 2, Mana: 40, Lasts: 5)
            {
                Magical = true,
            },
            [Burn] = new(CastKind.Active, Strikes: 1, Ticks: 12, TickBound: 50, TicksPerSecond: 3, Period: 30, Mana: 0, Lasts: 10),
            [Curse] = new(CastKind.Active, Strikes: 1, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 30, Mana: 0, Lasts: 3)
            {
                Lingers = 10,
                Turning = 1,
            },
            [Dazzle] = new(CastKind.Active, Strikes: 1, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 30, Mana: 0, Lasts: 3)
            {
                Lingers = 10,
                Feeding = 0.3,
            },
        },
        Mana = (100, 2),
        Speed = 1,
    };

    private static TimeSpan At(double seconds) => TimeSpan.FromSeconds(seconds);

    private static bool Hits(DealLedger<int, int> ledger, int skill, long amount, double at) =>
        ledger.Deals(0, 0, Sheet, skill, Foe, amount, heals: false, At(at));

    [Fact]
    public void Casts_wait_for_their_cooldown_and_the_mana_that_pays_for_them()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        // Full mana pays for two blasts, each once its cooldown is over, and a third waits for what it regenerates. No frame is
        // late before the fight opens, so the second comes no sooner than the cooldown after the first, the fight's first moment.
        Assert.Equal([true, false, false, true, false, true], new[] { 0, 0.5, 1.5, 2, 3, 10 }.Select(Blasts));
        // Started later, a cast may come as much sooner than its cooldown after the last as the frame that took in the room's
        // relay of the last may have run that cooldown on, but no late frame brings them closer: the cooldown runs from the relay.
        ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        Assert.Equal([true, false, true], new[] { 5, 6, 6.5 }.Select(Blasts));

        // Each blast that the ledger takes strikes twice, so that the next is a cast of its own.
        bool Blasts(double at)
        {
            if (!ledger.Casts(0, Sheet, Blast, At(at)))
                return false;
            Assert.True(Hits(ledger, Blast, 1, at + 0.01) && Hits(ledger, Blast, 1, at + 0.02));
            return true;
        }
        // A cast before the fight began, or of a skill that the sheet does not hold, carries nothing.
        Assert.False(new DealLedger<int, int>(At(5), Leeway).Casts(0, Sheet, Blast, At(1)));
        Assert.False(ledger.Casts(0, Sheet, 99, At(20)));
    }

    [Fact]
    public void A_cast_carries_its_strikes_and_its_ticks_at_their_pace_and_bound_until_it_is_over()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        Assert.False(Hits(ledger, Blast, 100, 0));
        Assert.True(ledger.Casts(0, Sheet, Blast, At(0)));
        Assert.Equal([true, true, false], new[] { 0.1, 0.2, 0.3 }.Select(at => Hits(ledger, Blast, 100, at)));

        // The burn's strike, and its ticks no faster than three a second beside the leeway, each no larger than a tick.
        Assert.True(ledger.Casts(0, Sheet, Burn, At(1)));
        Assert.True(Hits(ledger, Burn, 300, 1.1));
        Assert.False(Hits(ledger, Burn, 300, 1.2));
        var ticks = Enumerable.Range(0, 20).Count(_ => Hits(ledger, Burn, 50, 1.2));
        Assert.Equal(5, ticks);
        Assert.True(Hits(ledger, Burn, 50, 3));
        // Once the cast is over, nothing of it comes.
        Assert.False(Hits(ledger, Burn, 50, 11.5));
    }

    /// <summary>
    /// The burn's ticks on the foe are its harm's, which its cast laid there as it landed: they come at their pace from then,
    /// however long the cast had waited, no more of them than it lays, and none larger than a tick.
    /// </summary>
    [Fact]
    public void A_casts_harm_ticks_on_its_foe_from_when_the_cast_landed_there_and_no_more_often_than_it_lays_them()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        bool Burns(long amount, double at) => Hits(ledger, Burn, amount, at);

        // Cast long before it lands, the burn's harm ticks from its strike on, three a second with a second's bunching.
        Assert.True(ledger.Casts(0, Sheet, Burn, At(40)));
        Assert.True(Burns(300, 45));
        Assert.Equal(4, Enumerable.Range(0, 12).Count(_ => Burns(50, 45)));
        // The next second three more come, and nothing larger than a tick, for the cast has struck already.
        Assert.False(Burns(51, 46));
        Assert.Equal(3, Enumerable.Range(0, 12).Count(_ => Burns(50, 46)));
        // The cast's twelve ticks are all that it lays.
        Assert.Equal(5, Enumerable.Range(0, 12).Count(_ => Burns(50, 49)));
    }

    [Fact]
    public void A_cast_that_never_came_to_play_gives_way_to_the_next_of_its_skill_and_pays_nothing_more()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        // Told again and again within its cooldown, the blast is one cast, paid once: its strikes come once, and the mana
        // left pays for another once its cooldown is over.
        Assert.All(new[] { 0, 0.2, 0.4 }, at => Assert.True(ledger.Casts(0, Sheet, Blast, At(at))));
        Assert.Equal([true, true, false], new[] { 0.5, 0.6, 0.7 }.Select(at => Hits(ledger, Blast, 100, at)));
        Assert.True(ledger.Casts(0, Sheet, Blast, At(2)));
    }

    [Fact]
    public void An_ultimate_strikes_no_sooner_than_its_timeline_after_its_cast_and_after_the_fight_opened()
    {
        const int Storm = 3;
        var sheet = Sheet with
        {
            Casts = new Dictionary<int, SkillCast>(Sheet.Casts)
            {
                [Storm] = new(CastKind.Ultimate, Strikes: 1, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 0, Mana: 0, Lasts: 10)
                {
                    SoonestFirst = 2.5,
                },
            },
        };
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        bool Strikes(double at) => ledger.Deals(0, 0, sheet, Storm, Foe, 1, heals: false, At(at));

        // Started as the fight opens, it strikes once its timeline does, which no late frame can have brought sooner.
        Assert.True(ledger.Casts(0, sheet, Storm, At(0)));
        Assert.Equal([false, true], new[] { 2.4, 2.5 }.Select(Strikes));
        // Started later, its strike comes as its timeline plays from the room's relay of its start, which the frame of its
        // game that takes the relay in may play on by half a second, but no late frame brings sooner; a start told again
        // plays from the first relay.
        Assert.True(ledger.Casts(0, sheet, Storm, At(20)));
        Assert.True(ledger.Casts(0, sheet, Storm, At(20.4)));
        Assert.Equal([false, true], new[] { 21.9, 22 }.Select(Strikes));
    }

    /// <summary>A game twice as fast as the room's clock plays the timeline in half the room's seconds.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_ultimates_strikes_come_no_sooner_than_its_timeline_strikes_them_after_its_cast(float speed)
    {
        const int Volley = 3;
        var sheet = Sheet with
        {
            Speed = speed,
            Casts = new Dictionary<int, SkillCast>(Sheet.Casts)
            {
                [Volley] = new(CastKind.Ultimate, Strikes: 6, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 0, Mana: 0, Lasts: 10)
                {
                    SoonestFirst = 0.5,
                    StrikeTimes = [0.5f, 1, 1.5f],
                },
            },
        };
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        int Strikes(double at) => Enumerable.Range(0, 6).Count(_ => ledger.Deals(0, 0, sheet, Volley, Foe, 1, heals: false, At(at)));

        // Loosed as the fight opens, each of its three strikes lands twice at the most once its timeline has struck it.
        Assert.True(ledger.Casts(0, sheet, Volley, At(0)));
        Assert.Equal([0, 2, 0, 4], new[] { 0.4, 0.6, 0.9, 1.6 }.Select(at => Strikes(at / speed)));
    }

    /// <summary>
    /// A fall ends a unit's cooldowns, its ultimate's too, as the games end them, and its revival leaves it the mana that it had
    /// or what the revival gives, whichever is more.
    /// </summary>
    [Fact]
    public void A_unit_raised_after_its_fall_starts_its_skills_and_fires_its_ultimate_at_once_with_the_mana_that_it_has()
    {
        const int Storm = 3;
        var sheet = Sheet with
        {
            UltimateKey = Storm,
            UltimateCooldown = 30,
            SkillBounds = new Dictionary<int, long>(Sheet.SkillBounds) { [Storm] = 1000 },
            Pace = new(100, 100, 0, 1000),
            SpreadPace = new(100, 100, 0, 1000),
            Casts = new Dictionary<int, SkillCast>(Sheet.Casts)
            {
                [Storm] = new(CastKind.Ultimate, Strikes: 1, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 0, Mana: 0, Lasts: 10),
            },
        };
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        ledger.Stands(0, 0, sheet);
        // Each blast strikes twice, so that the next is a cast of its own.
        bool Blasts(double at) =>
            ledger.Casts(0, sheet, Blast, At(at))
            && Enumerable.Range(0, 2).All(_ => ledger.Deals(0, 0, sheet, Blast, Foe, 1, heals: false, At(at)));
        bool Fires(double at) => ledger.Casts(0, sheet, Storm, At(at)) && ledger.Deals(0, 0, sheet, Storm, Foe, 1000, heals: false, At(at));

        Assert.True(Blasts(1) && Fires(1));
        Assert.False(Blasts(1.5) || Fires(10));
        // Raised, it blasts and fires at once, with the 78 mana that it regenerated since its blast.
        ledger.Rises(0, sheet, leastMana: 0, At(10));
        Assert.True(Blasts(10) && Fires(10.5));
        Assert.False(Blasts(10.5));
        // Raised again by a revival that gives it 90 mana, it pays for two blasts, and a revival that gives none leaves it too
        // little for a third.
        ledger.Rises(0, sheet, leastMana: 90, At(11));
        Assert.True(Blasts(11));
        ledger.Rises(0, sheet, leastMana: 0, At(11.2));
        Assert.True(Blasts(11.2));
        ledger.Rises(0, sheet, leastMana: 0, At(11.4));
        Assert.False(Blasts(11.4));
    }

    [Fact]
    public void A_unit_answers_a_hit_that_it_took_soon_after_twice_at_the_most_and_no_hit_before()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        bool Answers(double at) => Hits(ledger, 99, 100, at);
        // No cast and no hit of the foe's: nothing to answer.
        Assert.False(Answers(0.5));
        Assert.True(ledger.Casts(Foe, Sheet, Blast, At(1)));
        Assert.True(ledger.Deals(1, Foe, Sheet, Blast, 0, 100, heals: false, At(1.1)));
        Assert.Equal([true, true, false], new[] { 1.2, 1.3, 1.4 }.Select(Answers));

        // An answer waits no longer than the relay and the frames take, and a heal wakes none.
        Assert.True(ledger.Deals(1, Foe, Sheet, Blast, 0, 100, heals: false, At(1.5)));
        Assert.False(Answers(4));
        Assert.True(ledger.Deals(1, Foe, Sheet, 0, 0, 100, heals: true, At(5)));
        Assert.False(Answers(5.1));
    }

    [Fact]
    public void A_curse_turns_the_heals_of_its_wearer_into_hits_while_it_lasts_as_large_and_as_often_as_its_side_heals()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        // The foe's side heals it by 200 at the most, 400 at once and 100 a second after.
        ledger.Stands(Foe, 1, new UnitSheet(1000, 0, 200) { Pace = new(400, 100, 0, 0), SpreadPace = new(800, 200, 0, 0) });
        bool Turned(long amount, double at) => Hits(ledger, Curse, amount, at);
        Assert.False(Turned(100, 5));

        // Long after the curse's strike, each heal that it turns comes, no larger than a heal and no faster than its side heals.
        Assert.True(ledger.Casts(0, Sheet, Curse, At(1)));
        Assert.False(Turned(201, 5));
        Assert.Equal([true, true, false], new[] { 5, 5.1, 5.2 }.Select(at => Turned(200, at)));
        Assert.True(Turned(200, 8));
        // Once the curse is over, it turns none.
        Assert.False(Turned(10, 11.5));
    }

    [Fact]
    public void A_dazzlement_adds_its_share_of_each_magic_hit_that_its_casters_side_lands_on_its_wearer_once_and_soon_after()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        bool Fed(long amount, double at) => Hits(ledger, Dazzle, amount, at);
        void Struck(double at)
        {
            Assert.True(ledger.Casts(Ally, Sheet, Blast, At(at)));
            Assert.True(ledger.Deals(0, Ally, Sheet, Blast, Foe, 400, heals: false, At(at)));
        }
        Assert.True(ledger.Casts(0, Sheet, Dazzle, At(1)));
        Assert.False(Fed(100, 5));

        // Three tenths of the ally's hit, rounded up, once; not more, and not after the hit's relay and the frames.
        Struck(5);
        Assert.False(Fed(122, 5.1));
        Assert.Equal([true, false], new[] { 5.1, 5.2 }.Select(at => Fed(121, at)));
        Struck(7);
        Assert.False(Fed(100, 9.5));
        // Once the dazzlement is over, it adds nothing.
        Struck(11.5);
        Assert.False(Fed(100, 11.6));
    }

    /// <summary>
    /// A mender heals an ally once a second, and twice a second while it wears the haste that its own skill lays: its stores to
    /// heal that ally and all its side fill at the hasted pace only once the room heard the haste, so a side that heals as
    /// though hasted without it has half its heals refused, and the haste heard brings them back.
    /// </summary>
    [Fact]
    public void Heals_come_as_often_as_the_buffs_that_their_side_was_heard_to_lay_let_them()
    {
        const int mend = 1,
            haste = 2,
            quick = 7;
        var mender = new UnitSheet(1000, 0, 100)
        {
            SkillBounds = new Dictionary<int, long> { [mend] = 100 },
            Casts = new Dictionary<int, SkillCast>
            {
                [haste] = new(CastKind.Active, Strikes: 0, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 30, Mana: 0, Lasts: 1)
                {
                    Lingers = 30,
                },
            },
            Refills = new Dictionary<int, SkillRefill> { [mend] = new(Attack: true, Strikes: 1, 0, 0, 0) { OnFoes = false } },
            Attacks = (1, 0),
            Quickens = new(-100, 0),
            QuickensBy = new Dictionary<int, Quickening> { [quick] = new(-100, 0) },
            LaidBy = new Dictionary<int, IReadOnlyList<int>> { [quick] = [haste] },
            Pace = new(100, 0, 0, 0),
            SpreadPace = new(200, 0, 0, 0),
            Speed = 1,
        };
        var (hasted, unhasted) = (mender.RefillAmong([mender]).One, (mender with { Quickens = default }).RefillAmong([mender]).One);
        Assert.True(hasted > unhasted * 3 / 2, $"{hasted} against {unhasted}");
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        ledger.Stands(0, 0, mender);
        ledger.Stands(Ally, 0, mender);
        // Heals of 100 at the hasted pace over twenty seconds, long after the fight opened with both stores full.
        int Heals(double from) =>
            Enumerable
                .Range(0, (int)(20 * hasted / 100))
                .Count(each => ledger.Deals(0, 0, mender, mend, Ally, 100, heals: true, At(from + each * 100 / hasted)));
        var unheard = Heals(30);
        Assert.InRange(unheard, 1, (int)(20 * unhasted / 100) + 2);
        Assert.True(ledger.Casts(0, mender, haste, At(60)));
        Assert.InRange(Heals(60), (int)(20 * hasted / 100) - 1, int.MaxValue);
    }

    /// <summary>
    /// The room asks the ledger of every hit that a duel relays, and a side that forges them asks many times for each: once the
    /// units' stores are set up and their casts started, a hit taken or refused, a hit's bound and a refused cast make nothing.
    /// </summary>
    [Fact]
    public void A_hit_its_bound_and_a_cast_make_nothing_once_the_units_stores_are_set_up()
    {
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway);
        ledger.Stands(0, 0, Sheet);
        ledger.Stands(Foe, 1, Sheet);
        // The first of each sets up what the ledger keeps for it, and what it keeps of the hits lately taken grows to hold them.
        Assert.True(ledger.Casts(0, Sheet, Burn, At(1)));
        Assert.True(Hits(ledger, Burn, 300, 1.1));
        Assert.Equal(5, Enumerable.Range(0, 5).Count(_ => Hits(ledger, Burn, 50, 1.2)));
        Assert.True(ledger.Casts(0, Sheet, Blast, At(2)));
        Assert.True(Hits(ledger, Blast, 400, 2.1));
        Assert.False(Hits(ledger, Burn, 301, 2.2));
        Assert.False(Hits(ledger, Curse, 1, 2.2));
        Assert.False(ledger.Casts(0, Sheet, Burn, At(2.2)));
        Assert.Equal(500, ledger.BoundOf(0, 0, Sheet, Blast, Foe, At(2.2)));

        var (bound, taken) = (0L, new bool[5]);
        var made = Allocations.Of(() =>
        {
            bound = ledger.BoundOf(0, 0, Sheet, Blast, Foe, At(4.2));
            taken[0] = Hits(ledger, Blast, 400, 4.2);
            taken[1] = Hits(ledger, Burn, 50, 4.2);
            taken[2] = Hits(ledger, Burn, 301, 4.3);
            taken[3] = Hits(ledger, Curse, 1, 4.3);
            taken[4] = ledger.Casts(0, Sheet, Burn, At(4.4));
        });
        Assert.Equal(500, bound);
        Assert.Equal([true, true, false, false, false], taken);
        Assert.Equal(0, made);
    }

    /// <summary>
    /// A hero's game tells where it stands with every word, fifty a second here for half a minute: the ledger keeps only the few
    /// places that a hit may still be weighed by, yet a hit of a cast started after walking away from the foe is still weighed
    /// by where the hero stood as it started, and carries nothing, where the same cast after walking towards the foe lands.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void A_long_fights_told_places_are_let_go_but_those_that_an_open_cast_is_weighed_by(int way, bool lands)
    {
        const int Slash = 6;
        var hero = new UnitSheet(1000, 0, 500)
        {
            SkillBounds = new Dictionary<int, long> { [Slash] = 500 },
            Pace = new(10_000, 10_000, 0, 0),
            SpreadPace = new(10_000, 10_000, 0, 0),
            Casts = new Dictionary<int, SkillCast>
            {
                [Slash] = new(CastKind.Active, Strikes: 1, Ticks: 0, TickBound: 0, TicksPerSecond: 0, Period: 1, Mana: 0, Lasts: 30)
                {
                    Reach = 1,
                },
            },
            Place = Vector3.Zero,
            Walk = 2,
            Radius = 0.5f,
            Mana = (100, 2),
            Speed = 1,
        };
        var ledger = new DealLedger<int, int>(TimeSpan.Zero, Leeway) { TellsRefusals = true };
        ledger.Stands(0, 0, hero);
        ledger.Stands(Foe, 1, hero with { Place = DuelField.FarSide(new(60, 0, 0)), Walk = 1 });
        // The foe walks from the first, as far as it may; the hero for twenty seconds, told word by word, and then starts the
        // slash where its walk led, ...
        ledger.Walks(Foe, TimeSpan.Zero);
        var at = 0.0;
        for (; at < 20; at += 0.02)
            ledger.Walks(0, At(at), toward: 1, place: new(way * 2 * (float)at, 0, 0));
        Assert.True(ledger.Casts(0, hero, Slash, At(at), place: new(way * 40, 0, 0)));
        // ... ten more seconds of its game telling that it stands there, and the slash's blow.
        for (at += 0.02; at < 30; at += 0.02)
            ledger.Walks(0, At(at), place: new(way * 40, 0, 0));
        Assert.InRange(ledger.ToldPlacesOf(0), 1, 64);
        var dealt = ledger.Deals(0, 0, hero, Slash, Foe, 100, heals: false, At(at));
        Assert.True(dealt == lands, ledger.Refusal);
    }
}
