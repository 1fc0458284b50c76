using System.Diagnostics;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// A cheating game against the room, on the duel's socket: hits, revivals and summons beyond what its heroes' skills give.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Thistle, whose whistle calls up Burr the wolf; Liora, whose rekindling raises a fallen ally; Kestrel, whose ultimate
    /// Five Sails cuts one foe five times, and his millwheel; and Wren's shots.
    /// </summary>
    private const int Thistle = 93,
        Liora = 152,
        Kestrel = 114,
        Millwheel = 1112,
        Quickening = 1113,
        QuickShot = 111,
        PiercingGale = 112,
        ReturnToSender = 113;

    [Fact]
    public void Hits_beyond_the_named_skill_and_a_flood_of_hits_or_heals_just_under_it_deal_no_more_than_the_unit_can()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var cheater = Strongest(With(DuelHandlers.Heroes), ofItsOwn: true);
        var strikes = cheater.Sheet.Casts[cheater.Skill].Strikes;
        var (annHero, other) = (duel.AnnSide().Cards.MaxBy(card => card.Hp)!, duel.AnnSide().Cards.MinBy(card => card.Hp)!);
        // An honest blow of another of Bo's heroes, which the room takes after what Bo's game sent before it.
        var honest = duel.BoSide().Cards.First(card => card.CardSeq != cheater.CardSeq).CardSeq;
        void Marker() => Attack(boPeer, duel.Bo, other.CardSeq, honest, 1);

        // Five hits just under the least bound of old, and hits a little over what the named skill or the unit's largest carries.
        boPeer.Send(Cast(cheater.CardSeq, cheater.Skill));
        foreach (var hero in duel.AnnSide().Cards)
            for (var frame = 0; frame < 5; frame++)
                boPeer.Send(Hit(hero.CardSeq, cheater.CardSeq, 9_999, skill: cheater.Skill));
        boPeer.Send(Hit(annHero.CardSeq, cheater.CardSeq, (int)cheater.Bound + 1, skill: cheater.Skill));
        boPeer.Send(Hit(annHero.CardSeq, cheater.CardSeq, (int)cheater.Sheet.HitBound + 1, skill: 0));
        Marker();
        Assert.Equal((other.CardSeq, other.Hp - 1), Relayed(annPeer));

        // A flood of hits just under the skill's bound, within one cast of it: what the cast strikes passes, and no more.
        LongAfter();
        boPeer.Send(Cast(cheater.CardSeq, cheater.Skill));
        var onHero = (int)BoundOn(duel, cheater.CardSeq, cheater.Skill, annHero.CardSeq);
        for (var frame = 0; frame < 30; frame++)
            boPeer.Send(Hit(annHero.CardSeq, cheater.CardSeq, onHero - 1, skill: cheater.Skill));
        Marker();
        Assert.InRange(Passed(annPeer, annHero), 1, strikes);
        Assert.Equal(0UL, Duels.Outcome(duel.Room)!.Winner);

        // Heals come no faster than hits: a flood of them just under the bound heals what the unit heals at once, all of it
        // heard before the clock moves on.
        var healer = duel.BoSide().Cards.Single(card => card.CardSeq == cheater.CardSeq);
        Later(seconds: 60);
        for (var frame = 0; frame < 30; frame++)
            boPeer.Send(Hit(healer.CardSeq, cheater.CardSeq, 1 - (int)cheater.Bound, kind: NVitalDealType.Recover, skill: cheater.Skill));
        Marker();
        Assert.InRange(Passed(annPeer, healer), 1, (int)(cheater.Sheet.Pace.Burst / (cheater.Bound - 1)) + 1);
    }

    [Fact]
    public void A_hit_carries_no_more_than_its_skill_deals_to_the_foe_that_it_names_by_their_elements_and_the_foes_defence()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(PrismShieldsFlare);
        var cheater = Strongest(With(DuelHandlers.Heroes), ofItsOwn: true);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var onFoe = BoundOn(duel, cheater.CardSeq, cheater.Skill, foe.CardSeq);
        // The foe's armour or resistance takes its share of every hit, however its element fares against the hero's.
        Assert.InRange(onFoe, cheater.Bound / 4, cheater.Bound * 3 / 4);

        // Just under what the skill may carry onto anyone, and a point over what it carries onto this foe, neither lands; as
        // much as it carries onto this foe does.
        boPeer.Send(Cast(cheater.CardSeq, cheater.Skill, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, cheater.CardSeq, (int)cheater.Bound - 1, skill: cheater.Skill));
        boPeer.Send(Hit(foe.CardSeq, cheater.CardSeq, (int)onFoe + 1, skill: cheater.Skill));
        boPeer.Send(Hit(foe.CardSeq, cheater.CardSeq, (int)onFoe, skill: cheater.Skill));
        Assert.Equal((foe.CardSeq, foe.Hp - (uint)onFoe), Relayed(annPeer));

        // A skill that deals nothing of its own, a blessing or a stance, strikes no harder on the foe than its hero's largest
        // hit on it, however much more the hero may carry onto anyone.
        var (hero, blessing) = With(DuelHandlers.Heroes)
            .Where(unit => unit.CardSeq != cheater.CardSeq)
            .SelectMany(unit =>
                unit.Sheet.Casts.Keys.Where(key => key != unit.Sheet.UltimateKey && !unit.Sheet.Hits.ContainsKey(key))
                    .Select(key => (Hero: unit, Skill: key))
            )
            .First();
        var largest = BoundOn(duel, hero.CardSeq, blessing, foe.CardSeq);
        Assert.Equal(hero.Sheet.Hits.Keys.Max(key => BoundOn(duel, hero.CardSeq, key, foe.CardSeq)), largest);
        Assert.True(largest < hero.Sheet.BoundOf(blessing) - 1);
        Later(seconds: 60);
        boPeer.Send(Cast(hero.CardSeq, blessing, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, (int)hero.Sheet.BoundOf(blessing) - 1, skill: blessing));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, (int)largest, skill: blessing));
        Assert.Equal((foe.CardSeq, foe.Hp - (uint)(onFoe + largest)), Relayed(annPeer));
    }

    [Fact]
    public void A_hit_comes_only_within_a_cast_of_its_skill_that_its_unit_may_start_and_no_more_often_than_the_cast_strikes()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var cheater = Strongest(With(DuelHandlers.Heroes));
        var cast = cheater.Sheet.Casts[cheater.Skill];
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var blow = (int)Math.Min(cheater.Bound, cheater.Sheet.Pace.Burst) / (cast.Strikes + 1);
        int Flood()
        {
            for (var frame = 0; frame < cast.Strikes + 3; frame++)
                boPeer.Send(Hit(foe.CardSeq, cheater.CardSeq, blow, skill: cheater.Skill));
            return Relayed(boPeer, annPeer);
        }

        // Hits of a skill that its unit was never heard to start pass none; within a cast, as many as it strikes. Each refusal
        // tells the rule that refused it, with its figures.
        Assert.Equal(0, Flood());
        Assert.StartsWith($"no open cast of skill {cheater.Skill} carries {blow} (", LastCause());
        Assert.EndsWith("; none heard", LastCause());
        boPeer.Send(Cast(cheater.CardSeq, cheater.Skill, foe.CardSeq));
        Assert.Equal(cast.Strikes, Flood());
        Assert.Contains($"; a cast of {cheater.Skill} heard at ", LastCause());
        Assert.Contains($", strikes {cast.Strikes} of {cast.Strikes} ", LastCause());
        // A second cast sooner than the skill's cooldown allows carries nothing, nor one of another unit's skill.
        boPeer.Send(Cast(cheater.CardSeq, cheater.Skill, foe.CardSeq));
        Assert.Equal(0, Flood());
        Assert.Contains(
            Duels.Refusals.All,
            refusal => refusal.Cause?.StartsWith($"a start of {cheater.Skill} with its gauge 0.", StringComparison.Ordinal) == true
        );
        Later(seconds: (int)Math.Ceiling(cast.Period));
        boPeer.Send(Cast(cheater.CardSeq, cheater.Skill, foe.CardSeq));
        Assert.Equal(cast.Strikes, Flood());
    }

    /// <summary>
    /// A player's game, and a staff player's faster still, plays a skill's cooldown in its own seconds, sooner by the realm's
    /// clock: a second cast a cooldown of the game's after the first carries its strikes, and one a little sooner nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_comes_again_as_soon_as_its_cooldown_has_run_at_the_speed_that_its_game_plays_the_duel(bool staff)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => ann.Account.Type = staff ? UserType.QA : UserType.Normal);
        SessionKey = duel.Ann;
        var cheater = Strongest(With(DuelHandlers.Heroes));
        var cast = cheater.Sheet.Casts[cheater.Skill];
        Assert.Equal(DuelField.SpeedOf(staff), cheater.Sheet.Speed);
        var cooldown = cheater.Sheet.RoomTime(cast.Period).TotalSeconds;
        // Long enough that the game's seconds and the room's tell apart beyond a frame's delay.
        Assert.InRange(cast.Period - cooldown, 2, double.MaxValue);
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        int Strikes()
        {
            annPeer.Send(Cast(cheater.CardSeq, cheater.Skill, foe.CardSeq));
            for (var frame = 0; frame < cast.Strikes + 1; frame++)
                annPeer.Send(Hit(foe.CardSeq, cheater.CardSeq, 1, skill: cheater.Skill));
            return Relayed(annPeer, boPeer);
        }

        Assert.Equal(cast.Strikes, Strikes());
        // A frame's delay sooner than the cooldown and a little more, too soon; once the rest has run, in time.
        var tooSoon = Math.Floor((cooldown - 1.5) * 10) / 10;
        Order(FormattableString.Invariant($"clock +{tooSoon:F1}"));
        Assert.Equal(0, Strikes());
        Order(FormattableString.Invariant($"clock +{Math.Ceiling((cooldown - tooSoon) * 10) / 10:F1}"));
        Assert.Equal(cast.Strikes, Strikes());
    }

    [Fact]
    public void Attacks_come_no_faster_than_the_attack_speed_lets_them()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var hero = With(DuelHandlers.Heroes).First();
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var attack = AttackOf(hero.Sheet);
        var period = hero.Sheet.Casts[attack].Period;

        // Twenty attacks in one moment, each with its hit: the hits of those that the fight's buffs and the frames' delays may
        // bunch pass.
        for (var frame = 0; frame < 20; frame++)
        {
            boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
        }
        // Each with as many strikes as an attack carries.
        var bunched = (int)(1 + 2 / period) * hero.Sheet.Casts[attack].Strikes;
        Assert.InRange(Relayed(boPeer, annPeer), 1, bunched);
        // Once the unit has had time to attack again, it may, as often as its gauge has filled.
        Later(seconds: 60);
        for (var frame = 0; frame < 20; frame++)
        {
            boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
        }
        Assert.InRange(Relayed(boPeer, annPeer), 1, bunched);
    }

    /// <summary>
    /// A game starts a skill's cooldown, and empties its hero's attack gauge, only as it plays the cast from the room's relay of
    /// its start, which comes no sooner than the room heard it and which the frame that takes the relay in may have played on
    /// by that frame: however late the frames' delays brought the first, the next start of the skill, or the next attack after
    /// the one that followed a full gauge's, comes no sooner than its period after the room heard the one before, but for that
    /// frame. One told a little more than that frame sooner carries no blow; one told within it carries its blows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_or_an_attack_comes_again_no_sooner_than_its_period_after_the_room_relayed_the_one_before_but_for_a_frame(
        bool attack
    )
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var side = With(DuelHandlers.Heroes);
        var hero = side.First(hero => hero.Sheet.Openers.Count > 0);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var skill = attack ? AttackOf(hero.Sheet) : hero.Sheet.Openers[0];
        var cast = hero.Sheet.Casts[skill];
        var period = hero.Sheet.RoomTime(
            attack ? hero.Sheet.AttackPeriodAmong([.. side.Select(each => each.Sheet)], cast.Period) : cast.Period
        );
        int Blows() => this.Blows(boPeer, annPeer, hero, skill, foe.CardSeq);

        Later(seconds: 60);
        Assert.Equal(cast.Strikes, Blows());
        if (attack)
        {
            // The attack that its game reserved on the gauge still full follows once the first has played, and empties it.
            Machine.Advance(hero.Sheet.RoomTime(hero.Sheet.Refills[skill].Busy) + TimeSpan.FromSeconds(0.05));
            Assert.Equal(cast.Strikes, Blows());
        }
        Machine.Advance(period - TimeSpan.FromSeconds(0.8));
        Assert.Equal(0, Blows());
        Machine.Advance(TimeSpan.FromSeconds(0.35));
        Assert.Equal(cast.Strikes, Blows());
    }

    /// <summary>
    /// A game whose hero's attack it told again in the next frame, another hero's ultimate started between the two, has its
    /// relays in the room's order: it begins the attack, then the ultimate, which holds the relayed start behind it until it
    /// has played, and then starts the attack anew. Where the first struck while the ultimate played, the new one strikes once
    /// more, no sooner; where the first had not struck by the ultimate's end, the new start broke it off, and one strike of the
    /// two is all. A strike more is refused.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attack_told_again_behind_an_ultimates_start_strikes_again_only_where_the_first_struck_while_the_ultimate_played(
        bool struckMeanwhile
    )
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var side = With(DuelHandlers.Heroes);
        var hero = side.First(unit => unit.Sheet.Casts[AttackOf(unit.Sheet)] is { Flies: false, Strikes: 1 });
        var caster = side.First(unit => unit.CardSeq != hero.CardSeq);
        var (attack, ultimate) = (AttackOf(hero.Sheet), caster.Sheet.Casts[caster.Sheet.UltimateKey]);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        int Strikes(int blows)
        {
            for (var blow = 0; blow < blows; blow++)
                boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
            return Relayed(boPeer, annPeer);
        }

        Later(seconds: 60);
        boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
        boPeer.Send(Cast(caster.CardSeq, caster.Sheet.UltimateKey, foe.CardSeq));
        boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
        if (!struckMeanwhile)
        {
            // Past the ultimate's play and the frames' leeway, from when the room heard it: the first strike comes from the
            // attack started anew.
            Heard(boPeer, casts: 3);
            Machine.Advance(caster.Sheet.RoomTime(ultimate.Plays) + TimeSpan.FromSeconds(DuelRoom.FrameLeeway + 0.2));
            Assert.Equal(1, Strikes(2));
            Assert.StartsWith($"no open cast of skill {attack} carries 1 (", LastCause());
            return;
        }
        Assert.Equal(1, Strikes(2));
        var plays = caster.Sheet.RoomTime(ultimate.Plays);
        Machine.Advance(plays);
        Assert.Equal(1, Strikes(2));
        Assert.StartsWith($"no open cast of skill {attack} carries 1 (", LastCause());
        // The attack played again empties its gauge as it plays: the next comes a period after that, not after the first.
        var period = hero.Sheet.RoomTime(
            hero.Sheet.AttackPeriodAmong([.. side.Select(each => each.Sheet)], hero.Sheet.Casts[attack].Period)
        );
        Machine.Advance(period - plays + TimeSpan.FromSeconds(0.2));
        Assert.Equal(0, Blows(boPeer, annPeer, hero, attack, foe.CardSeq));
        Machine.Advance(plays);
        Assert.Equal(1, Blows(boPeer, annPeer, hero, attack, foe.CardSeq));
    }

    [Fact]
    public void An_attack_told_again_while_its_unit_walks_to_its_foe_takes_the_place_of_the_one_before()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        var side = With(DuelHandlers.Heroes);
        var hero = side.First();
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var attack = AttackOf(hero.Sheet);
        var cast = hero.Sheet.Casts[attack];
        // Twice a second at the most for the fight's buffs, and at least a second apart.
        Assert.InRange(cast.Period, 2, 4);
        var period = hero.Sheet.RoomTime(hero.Sheet.AttackPeriodAmong([.. side.Select(each => each.Sheet)], cast.Period));
        int Attacks(int hits)
        {
            for (var hit = 0; hit < hits; hit++)
                boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
            return Relayed(boPeer, annPeer);
        }

        // Once the attack's gauge, empty as the battles begin, has filled, an attack; a third and two thirds of its period
        // after, before the gauge could fill again, the same attack told again, its hero held up on its way to the foe: each
        // takes the place of the one before, which has carried nothing yet. The room has taken each in before the clock moves.
        BattlesBegin();
        Machine.Advance(period);
        for (var told = 0; told < 3; told++)
        {
            boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
            Assert.Equal(0, Relayed(boPeer, annPeer));
            Machine.Advance(period / 3);
        }
        // Once the hero has walked into reach of the foe, the attack lands with all its strikes, and no more.
        SidesMeet();
        Assert.Equal(cast.Strikes, Attacks(3 * cast.Strikes));
        // The next, told once the fastest attack speed has run, lands whole.
        Later(seconds: (int)Math.Ceiling(cast.Period));
        boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
        Assert.Equal(cast.Strikes, Attacks(cast.Strikes));
    }

    [Fact]
    public void A_hit_on_a_foe_comes_no_sooner_than_its_unit_and_the_foe_can_have_walked_into_its_reach()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        BattlesBegin();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        // The hero, its skill that strikes one foe and the foe that stands farthest from it as the fight opens, across the field.
        var (hero, skill, foe) = With(DuelHandlers.Heroes)
            .SelectMany(hero =>
                hero.Sheet.Casts.Where(cast => cast.Value is { Kind: CastKind.Active, Worn: false } && double.IsFinite(cast.Value.Reach))
                    .SelectMany(cast => duel.AnnSide().Cards.Select(foe => (Hero: hero, Skill: cast.Key, Foe: foe)))
            )
            .MaxBy(pick => pick.Hero.Sheet.ReachAfter(pick.Skill, foes[pick.Foe.CardSeq]));
        var walk = hero.Sheet.ReachAfter(skill, foes[foe.CardSeq]);
        Assert.InRange(walk, 1, 5);

        // Just after the fight opens the hero starts the skill on it, and the blow is dropped; a blow of the hero's on itself
        // after it comes back first.
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        // Once the two may have walked towards each other until the foe is within the skill's reach, the same cast's blow is
        // dropped still, for the hero started it where it stood, out of the reach of a foe that stood; a cast told then, once
        // the skill may come again, carries its blow.
        Order(FormattableString.Invariant($"clock +{Math.Ceiling(walk)}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        Later(seconds: (int)Math.Ceiling(hero.Sheet.Casts[skill].Period));
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    /// <summary>A hero starts its ultimate on a foe only once the foe is within its reach, and its timeline strikes after that.</summary>
    [Fact]
    public void An_ultimate_on_a_foe_strikes_no_sooner_than_its_timeline_after_its_hero_walked_into_reach()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        BattlesBegin();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        // The hero whose ultimate strikes one foe, and the foe that stands farthest from it as the fight opens.
        var (hero, foe) = With(DuelHandlers.Heroes)
            .Where(hero =>
                hero.Sheet.Casts.GetValueOrDefault(hero.Sheet.UltimateKey) is { Reach: var reach, SoonestFirst: > 0 }
                && double.IsFinite(reach)
            )
            .SelectMany(hero => duel.AnnSide().Cards.Select(foe => (Hero: hero, Foe: foe)))
            .MaxBy(pair => pair.Hero.Sheet.ReachAfter(pair.Hero.Sheet.UltimateKey, foes[pair.Foe.CardSeq]));
        var (sheet, ultimate) = (hero.Sheet, hero.Sheet.UltimateKey);
        var timeline = sheet.RoomTime(sheet.Casts[ultimate].SoonestFirst).TotalSeconds;
        // How long the hero and the foe walk until the foe is within the ultimate's reach, as for any skill of that reach.
        var walk = (
            sheet with
            {
                Casts = sheet.Casts.ToDictionary(cast => cast.Key, cast => cast.Value with { Kind = CastKind.Active }),
            }
        ).ReachAfter(ultimate, foes[foe.CardSeq]);
        var struck = walk + timeline;
        // Once its hero may have walked into reach and its timeline may have struck since the fight opened, but not after the walk.
        var early = Math.Ceiling(Math.Max(walk, timeline) * 100) / 100;
        Assert.InRange(early, FightPause + 0.1, struck - 0.1);

        // Told of as the hero may have walked into its reach, the ultimate's blow is dropped before its timeline strikes, and a
        // blow of the hero's on itself after it comes back first.
        var told = Math.Max(Math.Ceiling(walk * 100) / 100, FightPause);
        Order(FormattableString.Invariant($"clock +{told - FightPause:F2}"));
        boPeer.Send(Cast(hero.CardSeq, ultimate, foe.CardSeq));
        Order(FormattableString.Invariant($"clock +{early - told:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: ultimate));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        // Its timeline after the walk, the blow lands.
        Order(FormattableString.Invariant($"clock +{Math.Ceiling((struck - early) * 100) / 100:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: ultimate));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    /// <summary>
    /// A hero's game plays an active skill only from the room's relay of its start, so that the skill first strikes as its
    /// timeline does after that, sooner only by what the frame that took the relay in may have played on: a blow told in the
    /// very frame that tells of the start is dropped, and one that comes as the timeline strikes lands.
    /// </summary>
    [Fact]
    public void An_active_skill_strikes_no_sooner_than_its_timeline_after_the_rooms_relay_of_its_start()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        SessionKey = duel.Bo;
        // The active skill of its own whose timeline strikes last.
        var (hero, skill) = With(DuelHandlers.Heroes)
            .SelectMany(hero =>
                hero.Sheet.Casts.Where(cast => cast.Value is { Kind: CastKind.Active, Worn: false, Strikes: > 0 })
                    .Select(cast => (Hero: hero, Skill: cast.Key))
            )
            .MaxBy(pick => pick.Hero.Sheet.RoomTime(pick.Hero.Sheet.Casts[pick.Skill].SoonestFirst));
        var strikes = hero.Sheet.RoomTime(hero.Sheet.Casts[skill].SoonestFirst) - TimeSpan.FromSeconds(Clock.LongestFrame);
        Assert.InRange(strikes, TimeSpan.FromSeconds(0.02), TimeSpan.FromSeconds(2));

        Later(seconds: 60);
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        Assert.Contains(", first hit from ", LastCause());
        Machine.Advance(strikes + TimeSpan.FromSeconds(0.01));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    /// <summary>
    /// A hero's attack gauge is empty as the fight opens and fills with the fight's time, and a skill leaves it full: its first
    /// attack comes no sooner than its attack interval in, unless a skill of its came first.
    /// </summary>
    [Fact]
    public void A_heros_first_attack_comes_once_its_gauge_has_filled_or_a_skill_has_filled_it()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        BattlesBegin();
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var (hero, other) = (side[0], side[1]);
        var foe = duel.AnnSide().Cards[0];
        var skill = other.Sheet.Openers[0];

        // As the fight opens the one hero attacks at once, and the other starts a skill and then attacks.
        boPeer.Send(Cast(hero.CardSeq, AttackOf(hero.Sheet), foe.CardSeq));
        boPeer.Send(Cast(other.CardSeq, skill, foe.CardSeq));
        boPeer.Send(Cast(other.CardSeq, AttackOf(other.Sheet), foe.CardSeq));
        // The room has heard them before its clock moves on.
        Assert.Equal(0, Relayed(boPeer, annPeer));
        SidesMeet();

        // Once the sides have met, the first hero's attack, which came before its gauge could have filled, carries no blow, and
        // a blow of the hero's on itself after it comes back first; the other's attack, which its skill let come at once, does.
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: AttackOf(hero.Sheet)));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        boPeer.Send(Hit(foe.CardSeq, other.CardSeq, 1, skill: AttackOf(other.Sheet)));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
        // Its gauge filled meanwhile: its next attack carries its blow.
        boPeer.Send(Cast(hero.CardSeq, AttackOf(hero.Sheet), foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: AttackOf(hero.Sheet)));
        Assert.Equal((foe.CardSeq, foe.Hp - 2), Relayed(annPeer));
    }

    /// <summary>
    /// A skill leaves its hero's attack gauge full and an attack empties it, whatever it held: after a skill whose hero's gauge
    /// had filled already, one attack comes at once, and one that its game reserved on the gauge still full once that one has
    /// played, and the next only once the gauge has filled again.
    /// </summary>
    [Fact]
    public void A_skill_makes_one_attack_due_however_full_the_gauge_was_and_an_attack_empties_it()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var hero = With(DuelHandlers.Heroes).First(hero => hero.Sheet.Openers.Count > 0);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var (attack, skill) = (AttackOf(hero.Sheet), hero.Sheet.Openers[0]);
        int Blows(bool onTimeline = true) => this.Blows(boPeer, annPeer, hero, attack, foe.CardSeq, onTimeline);

        Later(seconds: 60);
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Assert.Equal(hero.Sheet.Casts[attack].Strikes, Blows());
        Machine.Advance(hero.Sheet.RoomTime(hero.Sheet.Refills[attack].Busy));
        Assert.Equal(hero.Sheet.Casts[attack].Strikes, Blows());
        Assert.Equal(0, Blows(onTimeline: false));
        Later(seconds: 60);
        Assert.Equal(hero.Sheet.Casts[attack].Strikes, Blows());
    }

    /// <summary>
    /// A game empties its hero's attack gauge only as an attack plays from the room's relay, and the frame that takes the relay
    /// in may reserve a critical attack on the gauge still full, which follows once the first has played: once, for the one
    /// after it waits for the gauge to fill again.
    /// </summary>
    [Fact]
    public void A_critical_attack_reserved_on_the_gauge_that_an_attack_had_not_yet_emptied_follows_it_once_it_has_played()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var hero = With(DuelHandlers.Heroes)
            .First(hero => hero.Sheet.Openers.Count > 0 && hero.Sheet.Casts.Count(cast => cast.Value.Kind == CastKind.Attack) > 1);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var (attack, skill) = (AttackOf(hero.Sheet), hero.Sheet.Openers[0]);
        var critical = hero.Sheet.Casts.First(cast => cast.Value.Kind == CastKind.Attack && cast.Key != attack).Key;
        int Blows(int with) => this.Blows(boPeer, annPeer, hero, with, foe.CardSeq, onTimeline: true);
        void Plays() => Machine.Advance(hero.Sheet.RoomTime(hero.Sheet.Refills[attack].Busy) + TimeSpan.FromSeconds(0.05));

        Later(seconds: 60);
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Assert.Equal(hero.Sheet.Casts[attack].Strikes, Blows(attack));
        Plays();
        Assert.Equal(hero.Sheet.Casts[critical].Strikes, Blows(critical));
        Plays();
        Assert.Equal(0, Blows(critical));
    }

    /// <summary>
    /// A game's queue holds an attack that it reserved on the gauge still full while its hero's attack played until that one
    /// has played, and tells of it then, before the first's blow, which the shot's flight brings later: each keeps its own
    /// blows, whether the reserved one is the other kind of attack or the same again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_attack_told_of_once_the_one_before_it_has_played_leaves_that_one_its_blows(bool sameKind)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var hero = With(DuelHandlers.Heroes)
            .First(hero => hero.Sheet.Casts.Values.Where(cast => cast.Kind == CastKind.Attack).Count(cast => cast.Flies) > 1);
        var first = hero.Sheet.Casts.First(cast => cast.Value.Kind == CastKind.Attack && cast.Key != AttackOf(hero.Sheet)).Key;
        var next = sameKind ? first : AttackOf(hero.Sheet);
        TimeSpan Play(int skill) => hero.Sheet.RoomTime(hero.Sheet.Refills[skill].Busy);
        TimeSpan LastStrike(int skill) =>
            hero.Sheet.RoomTime(
                Math.Max(hero.Sheet.Casts[skill].StrikeTimes.DefaultIfEmpty(0).Max(), hero.Sheet.Casts[skill].SoonestFirst)
            );
        int Blows(int with)
        {
            for (var strike = 0; strike < hero.Sheet.Casts[with].Strikes; strike++)
                boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: with));
            return Relayed(boPeer, annPeer);
        }
        // The room stamps each frame as it reads it: the clock moves on only once the room has heard what came before.
        void Until(DateTimeOffset from, TimeSpan after)
        {
            Relayed(boPeer, annPeer);
            if (Machine.GetUtcNow() < from + after)
                Machine.Advance(from + after - Machine.GetUtcNow());
        }

        Later(seconds: 60);
        var told = Machine.GetUtcNow();
        boPeer.Send(Cast(hero.CardSeq, first, foe.CardSeq));
        Until(told, Play(first) + TimeSpan.FromSeconds(0.02));
        var followed = Machine.GetUtcNow();
        boPeer.Send(Cast(hero.CardSeq, next, foe.CardSeq));
        Until(told, LastStrike(first) + TimeSpan.FromSeconds(0.02));
        Assert.Equal(hero.Sheet.Casts[first].Strikes, Blows(first));
        Until(followed, LastStrike(next) + TimeSpan.FromSeconds(0.02));
        Assert.Equal(hero.Sheet.Casts[next].Strikes, Blows(next));
        // The follow-up was the one that the first allowed: the next attack waits for the gauge to fill again.
        boPeer.Send(Cast(hero.CardSeq, first, foe.CardSeq));
        Until(Machine.GetUtcNow(), LastStrike(first) + TimeSpan.FromSeconds(0.02));
        Assert.Equal(0, Blows(first));
    }

    /// <summary>
    /// An attack that an active skill made due is an attack of its own, though the attack before the skill has not yet struck:
    /// that one's shot may still be on its way, and each keeps its own blows.
    /// </summary>
    [Fact]
    public void An_attack_that_a_skill_made_due_leaves_the_attack_before_the_skill_its_blows()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var hero = With(DuelHandlers.Heroes).First(hero => hero.Sheet.Openers.Count > 0 && hero.Sheet.Casts[AttackOf(hero.Sheet)].Flies);
        var (attack, skill) = (AttackOf(hero.Sheet), hero.Sheet.Openers[0]);
        TimeSpan Play(int with) => hero.Sheet.RoomTime(hero.Sheet.Refills[with].Busy) + TimeSpan.FromSeconds(0.02);
        int Blows()
        {
            for (var strike = 0; strike < hero.Sheet.Casts[attack].Strikes; strike++)
                boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
            return Relayed(boPeer, annPeer);
        }
        void Told(int with)
        {
            boPeer.Send(Cast(hero.CardSeq, with, foe.CardSeq));
            Relayed(boPeer, annPeer);
            Machine.Advance(Play(with));
        }

        Later(seconds: 60);
        Told(attack);
        Told(skill);
        Told(attack);
        Assert.Equal(hero.Sheet.Casts[attack].Strikes, Blows());
        Assert.Equal(hero.Sheet.Casts[attack].Strikes, Blows());
    }

    /// <summary>
    /// A hero plays one deed at a time, and an attack breaks off no skill: an attack after its skill plays only once the skill
    /// has played out in its game, which plays the skill from the room's relay of its start, so the attack's blows come no
    /// sooner than its own timeline strikes from then, though its game may tell of the attack at once and its gauge be full.
    /// </summary>
    [Fact]
    public void A_heros_attack_strikes_only_once_the_skill_that_it_started_before_has_played()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var (hero, skill) = With(DuelHandlers.Heroes)
            .SelectMany(hero => hero.Sheet.Openers.Select(skill => (hero, skill)))
            .MaxBy(pair => pair.hero.Sheet.RoomTime(pair.hero.Sheet.Refills[pair.skill].Busy));
        // The frame that takes the relay in may have played the skill on by as long as the longest frame.
        var holds = hero.Sheet.RoomTime(hero.Sheet.Refills[skill].Busy) - TimeSpan.FromSeconds(Clock.LongestFrame);
        Assert.True(holds > TimeSpan.FromSeconds(0.1), $"The longest skill holds its hero {holds.TotalSeconds:F2} s.");
        var strikes = hero.Sheet.RoomTime(hero.Sheet.Casts[AttackOf(hero.Sheet)].SoonestFirst);
        Assert.True(strikes > TimeSpan.FromSeconds(0.1), $"The attack strikes {strikes.TotalSeconds:F2} s after its start.");
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var attack = AttackOf(hero.Sheet);
        int Blows() => this.Blows(boPeer, annPeer, hero, attack, foe.CardSeq);

        Later(seconds: 60);
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Assert.Equal(0, Blows());
        // Once the skill has played its game starts the attack, which strikes as its own timeline plays from then: a blow told
        // with it is dropped, and one told as the timeline strikes lands.
        Machine.Advance(holds + TimeSpan.FromSeconds(0.05));
        Assert.Equal(0, Blows());
        Machine.Advance(strikes);
        for (var strike = 0; strike < hero.Sheet.Casts[attack].Strikes; strike++)
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
        Assert.Equal(hero.Sheet.Casts[attack].Strikes, Relayed(boPeer, annPeer));
    }

    [Fact]
    public void A_staff_players_game_plays_the_duel_faster_and_its_heroes_reach_their_foes_sooner()
    {
        var (duel, annPeer, boPeer) = TwoInIntro(ann => ann.Account.Type = UserType.QA);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds}"));
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        // A hero's skill that strikes one foe, which its game may start as the fight opens, unlike an attack, whose gauge fills first.
        var (hero, skill) = With(DuelHandlers.Heroes)
            .SelectMany(hero =>
                hero.Sheet.Casts.Where(cast => cast.Value is { Kind: CastKind.Active, Worn: false } && double.IsFinite(cast.Value.Reach))
                    .Select(cast => (Hero: hero, Skill: cast.Key))
            )
            .First();
        var foe = duel.BoSide().Cards.MaxBy(card => hero.Sheet.ReachAfter(skill, foes[card.CardSeq]))!;
        var walk = hero.Sheet.ReachAfter(skill, foes[foe.CardSeq]);
        // As a player's game at the plain fast speed would walk.
        var plain = (hero.Sheet with { Walk = hero.Sheet.Walk * DuelField.Speed / hero.Sheet.Speed }).ReachAfter(skill, foes[foe.CardSeq]);
        var at = Math.Ceiling(walk * 10) / 10;
        Assert.InRange(at, 0.5, plain - 0.1);

        // By the time that her faster game has walked her hero into reach, but a plain one's not yet, she starts the skill, and
        // its blow lands as her game plays its timeline from the room's relay.
        Order(FormattableString.Invariant($"clock +{at:F1}"));
        annPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(annPeer);
        Machine.Advance(hero.Sheet.RoomTime(hero.Sheet.Casts[skill].SoonestFirst));
        annPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(boPeer));
    }

    [Fact]
    public void A_skill_that_strikes_through_the_buffs_that_it_lays_on_its_side_strikes_no_sooner_than_the_side_reaches_the_foe()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro(PrismShieldsFlare);
        BattlesBegin();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var hero = side.First(hero => hero.Sheet.Casts.Values.Any(StrikesThroughBuffs));
        var skill = hero.Sheet.Casts.First(cast => StrikesThroughBuffs(cast.Value)).Key;
        var foe = duel.AnnSide().Cards[0];
        Assert.InRange(side.Min(unit => unit.Sheet.SoonestStrike(foes[foe.CardSeq])), 0.5, 5);

        // Just after the fight opens the hero lays its buff on its side, and a blow of the buff's on a foe across the field is
        // dropped: no unit of the side can have struck it yet. A blow of the hero's on itself after it comes back first.
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        // Once the sides have met, the same cast's blow lands.
        SidesMeet();
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    /// <summary>An active skill that deals nothing of its own but may strike through the buffs that it lays.</summary>
    private static bool StrikesThroughBuffs(SkillCast cast) => cast is { Worn: true, Kind: CastKind.Active, StrikesNothing: false };

    /// <summary>A skill that strikes only through the buffs that it lays on its own hero strikes where that hero does, and no sooner.</summary>
    [Fact]
    public void A_skill_that_strikes_through_the_buffs_that_it_lays_on_its_hero_alone_strikes_no_sooner_than_the_hero_reaches_the_foe()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated(PrismShieldsFlare);
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var hero = side.First(hero => hero.Sheet.Casts.Values.Any(cast => cast is { OnItself: true, Kind: CastKind.Active }));
        var skill = hero.Sheet.Casts.First(cast => cast.Value is { OnItself: true, Kind: CastKind.Active }).Key;
        // The foe that the hero reaches last, which another of its side reaches sooner.
        var foe = duel.AnnSide().Cards.MaxBy(card => hero.Sheet.SoonestStrike(foes[card.CardSeq]))!;
        var (own, sides) = (hero.Sheet.SoonestStrike(foes[foe.CardSeq]), side.Min(unit => unit.Sheet.SoonestStrike(foes[foe.CardSeq])));
        Assert.InRange(own - sides, 0.5, 5);
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds}"));

        // Once another hero of its side may have struck the foe, but not yet the hero itself, the hero lays its buff on itself,
        // and a blow of the buff's on the foe is dropped; a blow of the hero's on itself after it comes back first.
        Order(FormattableString.Invariant($"clock +{(own + sides) / 2:F2}"));
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        // Once the hero may have walked into reach of the foe, the same cast's blow lands.
        Order(FormattableString.Invariant($"clock +{(own - sides) / 2 + 0.1:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    /// <summary>
    /// A side orders its first ultimate as its battle begins at the soonest and each next one a shared cool-down of its game's
    /// time after the one before, and its game tells of a start only after its order: three ultimates started at once a
    /// second before the second cool-down has run carry the blows of one, and a moment after it of two, however the frames'
    /// delays may have brought them together.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_side_starts_its_ultimates_no_sooner_than_its_shared_cool_downs_allow_from_the_fights_opening(int after, int land)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        IntrosClose();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var heroes = With(DuelHandlers.Heroes).Where(hero => hero.Sheet.Casts.ContainsKey(hero.Sheet.UltimateKey)).Take(3).ToList();
        Assert.Equal(3, heroes.Count);
        var foe = duel.AnnSide().Cards[0];
        // Their blows come once each hero may have walked into reach of the foe and its timeline has struck after that.
        var struck = heroes.Max(hero => hero.Sheet.ReachAfter(hero.Sheet.UltimateKey, foes[foe.CardSeq]));
        var opened = Math.Ceiling(DuelRoom.IntroHold.TotalSeconds) - DuelRoom.IntroHold.TotalSeconds;
        var cast = opened + after;
        Assert.InRange(FightPause + SkillPacing.GlobalUltimateCool / DuelField.Speed, opened + 2, opened + 3);

        // Three of Bo's heroes start their ultimates at once a while after the fight opened, a blow of each after their
        // timelines have struck.
        Later(seconds: after);
        foreach (var hero in heroes)
            boPeer.Send(Cast(hero.CardSeq, hero.Sheet.UltimateKey, foe.CardSeq));
        Heard(boPeer, heroes.Count);
        Later(seconds: (int)Math.Max(3, Math.Ceiling(struck - cast)));
        foreach (var hero in heroes)
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: hero.Sheet.UltimateKey));
        boPeer.Send(Hit(heroes[0].CardSeq, heroes[0].CardSeq, 0));
        Assert.Equal(land, Passed(annPeer, foe));
    }

    [Fact]
    public void A_hero_answers_the_hits_that_it_took_outside_its_casts_twice_for_each_and_soon_after()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var hero = With(DuelHandlers.Heroes).First();
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        // A counter or thorns of Ann's hero, which comes outside any cast of its own and names no skill that it started.
        int Answers(int times)
        {
            for (var answer = 0; answer < times; answer++)
                annPeer.Send(Hit(hero.CardSeq, foe.CardSeq, 1));
            return Heard(annPeer, boPeer);
        }
        // What the watcher heard, and the sender past its own chat line, so that the next count starts clean.
        static int Heard(DuelPeer sender, DuelPeer watcher)
        {
            var heard = Relayed(sender, watcher);
            sender.Before<SC_DuelChat_Res>();
            return heard;
        }

        // Nothing to answer before Bo's hero hits it, once both have had time to deal; then twice for its hit, and no more.
        Later(seconds: 60);
        Assert.Equal(0, Answers(3));
        var attack = AttackOf(hero.Sheet);
        boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
        Assert.Equal(1, Heard(boPeer, annPeer));
        Assert.Equal(2, Answers(3));

        // An answer comes while the hit's relay and the answering game's frames may still bring it, and not after.
        Later(seconds: 60);
        boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: attack));
        Assert.Equal(1, Heard(boPeer, annPeer));
        Later(seconds: 3);
        Assert.Equal(0, Answers(1));
    }

    /// <summary>
    /// Tells of the hero's start of the skill at the foe and sends a blow of 1 for each strike of it, in the frame that told of
    /// the start or, where the hero may already have played all that came before, as its game plays the skill's timeline from
    /// the room's relay: how many of them the watching game heard.
    /// </summary>
    private int Blows(DuelPeer sender, DuelPeer watcher, DuelRoom.Hero hero, int skill, ulong foe, bool onTimeline = false)
    {
        sender.Send(Cast(hero.CardSeq, skill, foe));
        if (onTimeline)
            Machine.Advance(hero.Sheet.RoomTime(hero.Sheet.Casts[skill].SoonestFirst));
        for (var strike = 0; strike < hero.Sheet.Casts[skill].Strikes; strike++)
            sender.Send(Hit(foe, hero.CardSeq, 1, skill: skill));
        return Relayed(sender, watcher);
    }

    /// <summary>The cause that the room's rule told of the last frame that it refused.</summary>
    private string? LastCause() => Duels.Refusals.All[^1].Cause;

    /// <summary>How many hits the watching game heard of what the sender sent before a chat line after them.</summary>
    private static int Relayed(DuelPeer sender, DuelPeer watcher)
    {
        sender.Send(new CS_DuelChat_Req { Message = "gl" });
        return watcher.Before<SC_DuelChat_Res>().Count(name => name == nameof(SC_Damage_Res));
    }

    [Fact]
    public void No_hit_or_heal_passes_while_the_games_intros_hold_the_fight()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        var (hero, foe) = (duel.BoSide().Cards[0], duel.AnnSide().Cards[0]);

        // What comes as the battle begins, while both intros still play, no game can have dealt: a hit, a heal of its own, and
        // a blow on its own hero, by which a side could strike down a hero that its passive raises before the fight opens.
        Attack(boPeer, duel.Bo, foe.CardSeq, hero.CardSeq, 1);
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, -1, kind: NVitalDealType.Recover));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 1));
        // A chat line after them comes back once the room has taken them.
        boPeer.Send(new CS_DuelChat_Req { Message = "gl" });
        boPeer.Next<SC_DuelChat_Res>();
        IntrosClose();
        SidesMeet();
        Attack(boPeer, duel.Bo, foe.CardSeq, hero.CardSeq, 2);
        Assert.Equal((foe.CardSeq, foe.Hp - 2), Relayed(annPeer));
    }

    /// <summary>
    /// A game's battle begins a pause after its intro closes, and only then do its units start their skills: a skill told of
    /// once the intros have closed but before that carries no blow, however long its hero then walks; the same skill told once
    /// the battle may have begun does.
    /// </summary>
    [Fact]
    public void A_skill_told_of_before_the_battle_begins_after_the_intros_carries_no_blow()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        SessionKey = duel.Bo;
        var hero = With(DuelHandlers.Heroes)[0];
        var (skill, foe) = (hero.Sheet.Openers[0], duel.AnnSide().Cards[0]);
        var struck = Math.Ceiling(hero.Sheet.RoomTime(hero.Sheet.Casts[skill].SoonestFirst).TotalSeconds * 100) / 100 + 0.01;

        // Just after the intros close the hero starts its opening skill; once it may have walked into reach, the skill's blow
        // is dropped, and a blow of the hero's on itself after it comes back first.
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + 0.01:F2}"));
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(boPeer);
        SidesMeet();
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        // Started again now, its blow lands as it strikes.
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(boPeer);
        Order(FormattableString.Invariant($"clock +{struck:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    [Fact]
    public void A_side_opens_with_one_skill_at_a_time_and_an_ultimate_holds_the_others()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        SessionKey = duel.Bo;
        var troop = With(DuelHandlers.Heroes).ToList();

        // As the fight begins each of Bo's heroes strikes one of Ann's with the most that a hit of its ultimate may carry. Every
        // cooldown is over and every mana full, but a side starts one skill at a time, a second apart (two at once at the most,
        // as the frames' delays may bring them together), and fires one ultimate at a time: the first strike passes, by its
        // hero's ultimate, and one more at the most.
        var strikes = troop.Zip(duel.AnnSide().Cards, (hero, foe) => (Hero: hero, Foe: foe.CardSeq)).ToList();
        var passed = Strike(strikes, hero => hero.Sheet.BoundOf(hero.Sheet.UltimateKey), hero => hero.Sheet.UltimateKey);
        // A strike that lands on its foe for no more than its hero's store holds needs no turn of the side.
        var held = strikes.Count(strike =>
            BoundOn(duel, strike.Hero.CardSeq, strike.Hero.Sheet.UltimateKey, strike.Foe) <= strike.Hero.Sheet.Pace.Burst
        );
        Assert.InRange(passed.Count, 1, 2 + held);

        // Once the side has waited, its other heroes open with their skills, each within a cast of it, two at a time as the
        // frames' delays may bring them together and each pair a close-up after the one before, and each passes.
        Later(seconds: 60);
        var others = strikes.Where(strike => !passed.Contains(strike.Hero.CardSeq)).ToList();
        var opened = others
            .Chunk(2)
            .Sum(pair =>
            {
                var count = Strike(pair, hero => hero.Sheet.Pace.Opening, OpeningOf).Count;
                Machine.Advance(2 * pair[0].Hero.Sheet.AfterActive);
                return count;
            });
        Assert.Equal(others.Count, opened);

        // The heroes whose hits passed, each cast as it strikes.
        HashSet<ulong> Strike(
            IEnumerable<(DuelRoom.Hero Hero, ulong Foe)> from,
            Func<DuelRoom.Hero, long> most,
            Func<DuelRoom.Hero, int> skill
        )
        {
            // Each strikes once its game may have played its cast from the room's relay of it.
            foreach (var (hero, foe) in from)
                boPeer.Send(Cast(hero.CardSeq, skill(hero), foe));
            Heard(boPeer, from.Count());
            var played =
                from.Max(pick => pick.Hero.Sheet.RoomTime(pick.Hero.Sheet.Casts[skill(pick.Hero)].SoonestFirst))
                - TimeSpan.FromSeconds(Clock.LongestFrame);
            if (played > TimeSpan.Zero)
                Machine.Advance(played);
            foreach (var (hero, foe) in from)
                boPeer.Send(
                    Hit(foe, hero.CardSeq, (int)Math.Min(most(hero), BoundOn(duel, hero.CardSeq, skill(hero), foe)), skill: skill(hero))
                );
            var marker = troop[0].CardSeq;
            boPeer.Send(Hit(marker, marker, 0));
            HashSet<ulong> dealers = [];
            while (annPeer.Next<SC_Damage_Res>().Damages is { } hit && hit.CardSeq != marker)
                dealers.Add(hit.AttkerSeq);
            return dealers;
        }

        // The skill that a hero opens with: its largest hit of an active skill.
        static int OpeningOf(DuelRoom.Hero hero) =>
            hero.Sheet.Casts.Where(cast => cast.Value.Kind == CastKind.Active).MaxBy(cast => hero.Sheet.BoundOf(cast.Key)).Key;
    }

    /// <summary>
    /// A hero that opens on a foe the moment that it walks into its reach deals its opening skill's hit as the foe's defence
    /// takes it, and what its pace filled its store with since: not what the skill would carry onto anyone.
    /// </summary>
    [Fact]
    public void A_hero_opens_on_a_foe_with_no_more_than_its_opening_skills_hit_lands_on_that_foe()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(unit => unit.Sheet).ToList();
        // A hero's opening on a foe: its skill and attack, the opening's hit with the buffs that its skill lays, the room having
        // heard no other skill of its side, when it walks within the reach of both its skill and the attack that the skill makes
        // due at once after it, and when the skill strikes, its game playing it from the room's relay as its timeline does. Its
        // store fills from when it may first have struck the foe, by a skill of its own or, through the buffs that it lays, by one
        // of its side's, as fast as its hits land on that foe. A blow of that attack, no larger than it lands on the foe, larger
        // than the store holds after the opening but within what the store would have held had the opening carried onto the foe
        // what it carries onto anyone.
        (int Skill, int Attack, int OnFoe, double Reach, double Struck, int Second, double Filled) Opens(DuelRoom.Hero hero, FB_Card foe)
        {
            var (sheet, against) = (hero.Sheet, foes[foe.CardSeq]);
            var skill = sheet.Openers.MaxBy(key => BoundOn(duel, hero.CardSeq, key, foe.CardSeq));
            var onFoe = (int)
                Math.Min(
                    sheet.Pace.Opening,
                    sheet.Openers.Max(key => HeardBoundOn(duel, hero.CardSeq, key, foe.CardSeq, (hero.CardSeq, skill)))
                );
            var attack = AttackOf(sheet);
            var reach = Math.Ceiling(Math.Max(sheet.ReachAfter(skill, against), sheet.ReachAfter(attack, against)) * 100) / 100;
            var struck = Math.Ceiling((reach + sheet.RoomTime(sheet.Casts[skill].SoonestFirst).TotalSeconds) * 100) / 100;
            var first = sheet.Casts.Values.Any(cast => cast.Worn)
                ? side.Min(unit => unit.Sheet.SoonestStrike(against))
                : sheet.SoonestStrike(against);
            var filled = sheet.PaceOn(against, sheets).PerSecond * (struck - first);
            var second = (int)Math.Min(BoundOn(duel, hero.CardSeq, attack, foe.CardSeq), filled + sheet.Pace.Opening - onFoe - 5);
            return (skill, attack, onFoe, reach, struck, second, filled);
        }
        // The hero and foe where the opening hit on the foe falls furthest short of the most that it carries onto anyone, of the
        // heroes whose openings lay no buff that adds hits of their own to those on the foe, and where such a blow is found.
        var (hero, foe, (skill, attack, onFoe, reach, struck, second, filled)) = side.Where(hero =>
                hero.Sheet.Openers.All(key => hero.Sheet.Casts[key] is { Feeding: 0, Turning: 0 })
            )
            .SelectMany(hero => duel.AnnSide().Cards.Select(foe => (Hero: hero, Foe: foe, Opens: Opens(hero, foe))))
            .Where(pick => pick.Opens.Second >= pick.Opens.Filled + 30)
            .MaxBy(pick => pick.Hero.Sheet.Pace.Opening - OpeningOn(pick.Hero, pick.Foe));
        var (sheet, against) = (hero.Sheet, foes[foe.CardSeq]);
        Assert.InRange(onFoe, 1, sheet.Pace.Opening * 3 / 4);
        Assert.InRange(second, filled + 30, onFoe);

        // The fight opens, and the hero walks into the reach of its skill; its opening blow lands whole, and the blow of its
        // attack after it does not, until its pace has filled the store again.
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + reach:F2}"));
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(boPeer);
        Order(FormattableString.Invariant($"clock +{struck - reach:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, onFoe, skill: skill));
        boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, second, skill: attack));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal((foe.CardSeq, foe.Hp - (uint)onFoe), Relayed(annPeer));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        // Its store fills again as the hero's hits land on the foe with the buffs that its skill and its attack lay.
        var heard = sheet.RefillOn(against, sheets, worn: Heard(side, sheets, (hero.CardSeq, skill), (hero.CardSeq, attack)));
        Order(FormattableString.Invariant($"clock +{Math.Ceiling(second / heard * 10) / 10:F1}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, second, skill: attack));
        Assert.Equal((foe.CardSeq, foe.Hp - (uint)(onFoe + second)), Relayed(annPeer));

        long OpeningOn(DuelRoom.Hero hero, FB_Card foe) => hero.Sheet.Openers.Max(key => BoundOn(duel, hero.CardSeq, key, foe.CardSeq));
    }

    /// <summary>
    /// A hero that walks up to a foe that stands comes into its attack's reach with its gauge full, for its game fills the
    /// gauge from the fight's opening wherever the hero stands, and strikes the foe as it comes with a whole attack: Bo's
    /// Kestrel, whose opening skill deals less than his attack, lands his first attack at its bound, where the room held it to
    /// what his store for the foe filled since his attack reached and the opening that the attack carried, the opening skill's
    /// deal. The same attack a frame before it could have reached the foe carries nothing.
    /// </summary>
    [Fact]
    public void A_hero_that_walks_up_to_a_foe_strikes_it_as_it_comes_with_the_attack_that_its_gauge_filled_on_the_way()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated(arrangeBo: bo => Swap(bo, leaving: 42, joining: Kestrel));
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(unit => unit.Sheet).ToList();
        var hero = side.Single(unit => unit.CardIndex == Kestrel);
        var (sheet, attack) = (hero.Sheet, AttackOf(hero.Sheet));
        var period = sheet.RoomTime(sheet.AttackPeriodAmong(sheets, sheet.Casts[attack].Period)).TotalSeconds;
        // The foe that the hero's walk to takes longest, his gauge full on the way, and when his attack first strikes it.
        var foe = duel.AnnSide().Cards.MaxBy(card => sheet.ReachAfter(attack, foes[card.CardSeq], FoeMoves.Stands))!;
        var against = foes[foe.CardSeq];
        var reaches = Math.Ceiling(sheet.ReachAfter(attack, against, FoeMoves.Stands) * 100) / 100;
        Assert.InRange(reaches - FightPause, period, double.MaxValue);
        // The attack's bound on the foe is more than the store's pace fills it with until the attack, started as it reaches
        // the foe, strikes, and the opening skill's deal together.
        var bound = BoundOn(duel, hero.CardSeq, attack, foe.CardSeq);
        var opening = sheet.Openers.Max(key => HeardBoundOn(duel, hero.CardSeq, key, foe.CardSeq, (hero.CardSeq, attack)));
        var strikes = Math.Ceiling(sheet.RoomTime(sheet.Casts[attack].SoonestFirst).TotalSeconds * 100) / 100;
        Assert.InRange(bound, opening + sheet.PaceOn(against, sheets).PerSecond * (strikes + 0.02) + 5, long.MaxValue);

        // Only the hero's side sets off, and the hero walks into his attack's reach of the foe.
        BothReadyInIntro(duel, annPeer, boPeer, setOff: false);
        foreach (var card in duel.BoSide().Cards)
        {
            boPeer.Send(Approach(card.CardSeq));
            boPeer.Next<SC_RoomAction_Res>();
            annPeer.Next<SC_RoomAction_Res>();
        }
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + reaches:F2}"));
        boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
        // A frame before the attack could strike the foe its blow carries nothing; as it strikes it lands whole.
        Order(FormattableString.Invariant($"clock +{strikes - 0.05:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, (int)bound, skill: attack));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        Order("clock +0.06");
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, (int)bound, skill: attack));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal((foe.CardSeq, foe.Hp - (uint)bound), Relayed(annPeer));
    }

    /// <summary>
    /// A hero has one attack gauge, which its next attack empties whichever foe it falls on, so that what the gauge filled as
    /// the hero walked goes to one attack: Bo's Kestrel strikes a foe that walks up to him with the attack that his gauge
    /// filled, and the attack that may follow it once it has played, which opens him; a second foe that he came within reach
    /// of as he fought the first gets none of it, and the attack that follows his next on the first, which he turns on the
    /// second, carries only what his store for it filled since his attack reached it, where the room gave each foe's store
    /// the attack that the gauge filled on the way. Once his gauge has filled again his attack on it lands whole.
    /// </summary>
    [Fact]
    public void What_a_heros_gauge_filled_on_its_walk_goes_to_one_attack_and_not_again_to_the_next_foe_that_it_reaches()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated(arrangeBo: bo => Swap(bo, leaving: 42, joining: Kestrel));
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(unit => unit.Sheet).ToList();
        var hero = side.Single(unit => unit.CardIndex == Kestrel);
        var (sheet, attack) = (hero.Sheet, AttackOf(hero.Sheet));
        double Ceiling(double seconds) => Math.Ceiling(seconds * 100) / 100;
        var period = sheet.RoomTime(sheet.AttackPeriodAmong(sheets, sheet.Casts[attack].Period)).TotalSeconds;
        var (strikes, follows) = (
            Ceiling(sheet.RoomTime(sheet.Casts[attack].SoonestFirst).TotalSeconds),
            Ceiling(sheet.AttackPlay(sheets, attack).TotalSeconds)
        );
        var playedOn = Math.Min(DuelRoom.FrameLeeway, Quilbrook.Engine.Clock.LongestFrame);
        // The moments of his attacks: the first on the foe that walks from then, once it is in reach and his gauge full, and
        // the one that follows it; the next once his gauge has filled from that one's play at the soonest, and the one that
        // follows that, on the second foe, which stands and came within his reach before the next; and how long after his
        // attack reached the second foe the one on it strikes.
        (double First, double Next, double Since) Plan(FB_Card first, FB_Card second, double walks)
        {
            var reaches = Ceiling(Math.Max(sheet.ReachAfter(attack, foes[first.CardSeq], new FoeMoves(walks)), FightPause + period));
            var next = Ceiling(reaches + follows - playedOn + period);
            var reachesSecond = sheet.ReachAfter(attack, foes[second.CardSeq], FoeMoves.Stands);
            return (reaches, next, reachesSecond < next - 0.05 ? next + follows + strikes - reachesSecond : double.MaxValue);
        }
        var (first, second, walks) = (
            from one in duel.AnnSide().Cards
            from other in duel.AnnSide().Cards
            where one != other
            from late in Enumerable.Range(0, 200).Select(step => step / 100.0)
            select (one, other, late)
        ).MinBy(choice => Plan(choice.one, choice.other, choice.late).Since);
        var (reaches, next, since) = Plan(first, second, walks);
        Assert.InRange(since, 0, period);
        var bound = (int)BoundOn(duel, hero.CardSeq, attack, second.CardSeq);

        BothReadyInIntro(duel, annPeer, boPeer, setOff: false);
        foreach (var card in duel.BoSide().Cards)
        {
            boPeer.Send(Approach(card.CardSeq));
            boPeer.Next<SC_RoomAction_Res>();
            annPeer.Next<SC_RoomAction_Res>();
        }
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + walks:F2}"));
        annPeer.Send(Approach(first.CardSeq));
        annPeer.Next<SC_RoomAction_Res>();
        boPeer.Next<SC_RoomAction_Res>();
        var (life, landed) = (first.Hp, (int)BoundOn(duel, hero.CardSeq, attack, first.CardSeq));
        void Strikes(FB_Card foe, int amount, double after)
        {
            boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
            Order(FormattableString.Invariant($"clock +{strikes:F2}"));
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, amount, skill: attack));
            if (after > strikes)
                Order(FormattableString.Invariant($"clock +{after - strikes:F2}"));
        }
        Order(FormattableString.Invariant($"clock +{reaches - walks:F2}"));
        Strikes(first, landed, follows);
        Assert.Equal((first.CardSeq, life -= (uint)landed), Relayed(annPeer));
        // The attack that follows it, a blow a little short of its bound, more than his store for the foe holds, opens him.
        Strikes(first, landed - 10, next - reaches - follows);
        Assert.Equal((first.CardSeq, life - (uint)(landed - 10)), Relayed(annPeer));
        // His next attack on the first foe, and the one that follows it on the second at its bound.
        Strikes(first, 20, follows);
        Assert.Equal((first.CardSeq, life - (uint)(landed - 10) - 20), Relayed(annPeer));
        Strikes(second, bound, Ceiling(period));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        Strikes(second, bound, 0);
        Assert.Equal((second.CardSeq, second.Hp - (uint)bound), Relayed(annPeer));
    }

    /// <summary>
    /// A forging game that sends every strike of a cast again and again deals each as often as it lands on a foe in an honest
    /// game, and no more: Kestrel's millwheel whirls about him four times, each whirl landing once on each foe within it;
    /// Wren's arrows land once, the gale that passes through every foe in its way once on each, and the arrow that leaps
    /// between three foes twice on one, as it comes back to the first of two.
    /// </summary>
    [Theory]
    [InlineData(Kestrel, Millwheel, 4)]
    [InlineData(Wren, QuickShot, 1)]
    [InlineData(Wren, PiercingGale, 1)]
    [InlineData(Wren, ReturnToSender, 2)]
    public void A_strike_passes_as_often_as_it_lands_on_its_foe_however_often_a_forging_game_sends_it(int hero, int skill, int lands)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: hero));
        SessionKey = duel.Ann;
        var dealer = With(DuelHandlers.Heroes).First(unit => unit.CardIndex == hero);
        var foe = duel.BoSide().Cards[0];
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != dealer.CardSeq);

        LongAfter();
        annPeer.Send(Cast(dealer.CardSeq, skill, foe.CardSeq));
        for (var hit = 0; hit < 3 * lands; hit++)
            annPeer.Send(Hit(foe.CardSeq, dealer.CardSeq, 1, skill: skill));
        // An ally's blow on itself, which needs no cast and no reach.
        annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
        Assert.Equal(lands, Passed(boPeer, foe));
    }

    /// <summary>
    /// Kestrel's quickening only hastens his attacks, and deals nothing to anyone: a hit that names it passes on no foe, where
    /// it passed as hard as his largest hit from the moment that any hero of his side could strike, while a blow of his attack
    /// passes as ever.
    /// </summary>
    [Fact]
    public void A_skill_that_only_raises_its_heros_stats_carries_no_hit()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Kestrel));
        SessionKey = duel.Ann;
        var kestrel = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Kestrel);
        var foe = duel.BoSide().Cards[0];
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != kestrel.CardSeq);
        var attack = kestrel.Sheet.Casts.First(cast => cast.Value.Kind == CastKind.Attack).Key;
        Assert.Equal(
            NBuffType.AttackSpeedUp,
            NDataManager.sm_Instance!.FindSkillData(Quickening)!.m_SelfBuffData!.BuffTypeData!.m_BuffType
        );
        int Sent(int skill)
        {
            annPeer.Send(Cast(kestrel.CardSeq, skill, foe.CardSeq));
            annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, 1, skill: skill));
            annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
            return Passed(boPeer, foe);
        }

        LongAfter();
        Assert.Equal(0, Sent(Quickening));
        Later(seconds: 5);
        Assert.Equal(1, Sent(attack));
    }

    [Fact]
    public void An_ultimate_fires_with_a_hit_that_names_it_and_carries_every_strike_of_its_cast_but_no_more()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Kestrel));
        SessionKey = duel.Ann;
        var kestrel = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Kestrel);
        var (ultimate, foe) = (kestrel.Sheet.UltimateKey, duel.BoSide().Cards.MaxBy(card => card.Hp)!);
        var strike = kestrel.Sheet.BoundOf(ultimate);
        // His Five Sails cuts five times in one cast, each as hard as the room takes a hit of it.
        var strikes = (int)(kestrel.Sheet.Pace.Ultimate / strike);
        Assert.Equal(5, strikes);

        // A hit as hard as a strike of it, but that names no skill, fires no ultimate: the unit has too little left to deal it.
        var (other, allies) = (
            duel.BoSide().Cards.First(card => card != foe),
            new Queue<FB_Card>(duel.AnnSide().Cards.Where(card => card.CardSeq != kestrel.CardSeq))
        );
        // Each time another ally's blow, whose attack has not come for long.
        void Marker() => Attack(annPeer, duel.Ann, other.CardSeq, allies.Dequeue().CardSeq, 1);
        annPeer.Send(Cast(kestrel.CardSeq, ultimate, foe.CardSeq));
        annPeer.Send(
            Hit(foe.CardSeq, kestrel.CardSeq, (int)Math.Max(strike, kestrel.Sheet.Pace.Opening + kestrel.Sheet.Pace.Burst + 1), skill: 0)
        );
        Marker();
        Assert.Equal(other.CardSeq, Relayed(boPeer).Target);

        // Named, once his timeline has struck every cut, it fires the ultimate, and every strike of the cast lands, each once,
        // as a cut lands on the foe that it strikes; a flood after them does not, whatever his pace filled his store with while
        // the sides walked towards each other.
        Order("clock +0.5");
        var onFoe = (int)BoundOn(duel, kestrel.CardSeq, ultimate, foe.CardSeq);
        for (var hit = 0; hit < 3 * strikes; hit++)
            annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, onFoe, skill: ultimate));
        Marker();
        Assert.Equal(strikes, Passed(boPeer, foe));
    }

    [Fact]
    public void An_ultimate_strikes_no_sooner_after_the_fight_opens_than_its_timeline_does()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro(ann => Swap(ann, leaving: 42, joining: Kestrel));
        SessionKey = duel.Ann;
        var kestrel = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Kestrel);
        var (ultimate, foe) = (kestrel.Sheet.UltimateKey, duel.BoSide().Cards.MaxBy(card => card.Hp)!);
        var strike = (int)BoundOn(duel, kestrel.CardSeq, ultimate, foe.CardSeq);
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != kestrel.CardSeq);
        Assert.InRange(kestrel.Sheet.Casts[ultimate].SoonestFirst, 0.5, 3);

        // The moment that the battles begin, his Five Sails is started and strikes at once: no game's can have struck yet.
        // An ally's blow on itself after it, which needs no cast and no reach, comes back first.
        BattlesBegin();
        annPeer.Send(Cast(kestrel.CardSeq, ultimate, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, strike, skill: ultimate));
        annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
        Assert.Equal(ally.CardSeq, Relayed(boPeer).Target);

        // Once his timeline has struck, and he has walked into the reach of his blows, the same cast's strike lands.
        Later(seconds: (int)Math.Ceiling(kestrel.Sheet.Casts[ultimate].SoonestFirst));
        SidesMeet();
        annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, strike, skill: ultimate));
        Assert.Equal(foe.CardSeq, Relayed(boPeer).Target);
    }

    [Fact]
    public void An_ultimates_strikes_come_as_its_timeline_strikes_them_at_the_speed_that_its_game_plays_the_duel()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro(ann => Swap(ann, leaving: 42, joining: Kestrel));
        SessionKey = duel.Ann;
        var kestrel = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Kestrel);
        var (ultimate, foe) = (kestrel.Sheet.UltimateKey, duel.BoSide().Cards.MaxBy(card => card.Hp)!);
        var cast = kestrel.Sheet.Casts[ultimate];
        var strike = (int)BoundOn(duel, kestrel.CardSeq, ultimate, foe.CardSeq);
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != kestrel.CardSeq);
        // His five cuts, each struck a little after the one before: in his game's seconds, by the realm's clock all within a
        // second of the room's relay of his start, which his game plays from, the first of them later than the half second by
        // which the frame of his game that takes the relay in may play it on.
        Assert.Equal(5, cast.StrikeTimes.Count);
        Assert.InRange(cast.StrikeTimes[2] - cast.StrikeTimes[0], 0.2, 1);
        Assert.InRange(kestrel.Sheet.RoomTime(cast.StrikeTimes[0]).TotalSeconds, Clock.LongestFrame, LateFrames);
        Assert.InRange(kestrel.Sheet.RoomTime(cast.StrikeTimes[^1]).TotalSeconds, 0, LateFrames);
        Assert.InRange(cast.StrikeTimes[^1], LateFrames, double.MaxValue);
        int Cuts()
        {
            // Every cut twice, as a forging game would send it.
            for (var hit = 0; hit < 2 * cast.Strikes; hit++)
                annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, strike, skill: ultimate));
            // An ally's blow on itself, which needs no cast and no reach.
            annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
            return Passed(boPeer, foe);
        }

        // Started once he has walked into the reach of his blows, none of his cuts comes as the room hears of his start; all
        // of them have come half a second before his last may come, at his game's speed, after the room relayed it, and they
        // land, each once; no more after them.
        IntrosClose();
        SidesMeet();
        annPeer.Send(Cast(kestrel.CardSeq, ultimate, foe.CardSeq));
        Heard(annPeer);
        Assert.Equal(0, Cuts());
        Machine.Advance(kestrel.Sheet.RoomTime(cast.StrikeTimes[^1]) - TimeSpan.FromSeconds(Clock.LongestFrame - 0.01));
        Assert.Equal(5, Cuts());
        Assert.Equal(0, Cuts());
    }

    /// <summary>How much sooner than its time the room hears a frame at the most, by the delays of the games' frames.</summary>
    private const double LateFrames = 1;

    /// <summary>How many hits on the unit came before the next hit on another.</summary>
    private static int Passed(DuelPeer peer, FB_Card unit)
    {
        var passed = 0;
        while (Relayed(peer).Target == unit.CardSeq)
            passed++;
        return passed;
    }

    [Fact]
    public void A_revival_is_one_that_a_skill_of_the_side_gives_as_often_as_it_gives_it_with_the_life_that_the_realm_gives()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Liora));
        var ann = duel.AnnSide().Cards;
        var (corin, kestrel, wren) = (Card(ann, 2), Card(ann, 112), Card(ann, 12));
        var liora = Card(ann, Liora);
        void Marker() => Attack(annPeer, duel.Ann, duel.BoSide().Cards[0].CardSeq, kestrel.CardSeq, 10);

        // Corin stands up once a battle by his own passive with its share of his life, whatever life his game asks for.
        Down(duel, duel.Bo, boPeer, annPeer, corin);
        annPeer.Send(Revival(duel.AnnSeq, (corin.CardSeq, corin.Hp)));
        var raised = boPeer.Next<SC_Resurrection_Res>();
        Assert.Equal([corin.CardSeq], raised.CardSeq);
        Assert.Equal([(uint)Math.Round(corin.Hp * 0.3)], raised.Hp);
        Assert.Equal(raised.Hp, annPeer.Next<SC_Resurrection_Res>().Hp);

        // Kestrel and Wren have none of their own: Liora's rekindling raises one whole, and the other only after its cooldown.
        Down(duel, duel.Bo, boPeer, annPeer, kestrel);
        Down(duel, duel.Bo, boPeer, annPeer, wren);
        annPeer.Send(Revival(duel.AnnSeq, (kestrel.CardSeq, uint.MaxValue)));
        annPeer.Send(Revival(duel.AnnSeq, (wren.CardSeq, wren.Hp)));
        Marker();
        Assert.Equal([kestrel.Hp], boPeer.Next<SC_Resurrection_Res>().Hp);
        Assert.DoesNotContain(nameof(SC_Resurrection_Res), boPeer.Before<SC_Damage_Res>());
        Later(seconds: 25);
        annPeer.Send(Revival(duel.AnnSeq, (wren.CardSeq, wren.Hp)));
        Assert.Equal([wren.CardSeq], boPeer.Next<SC_Resurrection_Res>().CardSeq);

        // With Liora down no skill of the side raises an ally, and Corin's once a battle is spent.
        Down(duel, duel.Bo, boPeer, annPeer, liora);
        Down(duel, duel.Bo, boPeer, annPeer, corin);
        annPeer.Send(Revival(duel.AnnSeq, (corin.CardSeq, 100)));
        annPeer.Send(Revival(duel.AnnSeq, (liora.CardSeq, 100)));
        Later(seconds: 60);
        Marker();
        Assert.DoesNotContain(nameof(SC_Resurrection_Res), boPeer.Before<SC_Damage_Res>());
    }

    [Fact]
    public void A_summon_is_one_that_its_owners_skill_calls_up_with_the_life_and_hits_that_the_skill_gives()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Thistle));
        var whistle = WhistleOf(duel);
        var (thistle, corin, boHero) = (Card(duel.AnnSide().Cards, Thistle), Card(duel.AnnSide().Cards, 2), duel.BoSide().Cards[0]);

        // Corin cannot whistle; Thistle calls Burr with the life that the whistle gives him, and not again before its cooldown.
        annPeer.Send(Whistle(duel, corin.CardSeq, 300));
        annPeer.Send(Whistle(duel, thistle.CardSeq, uint.MaxValue));
        annPeer.Send(Whistle(duel, thistle.CardSeq, 300));
        var burr = boPeer.Next<SC_Spawn_Res>();
        Assert.Equal((thistle.CardSeq, (uint)whistle.Sheet.Life), (burr.Spawn.OwnerCardSeq, burr.Spawn.MaxHp));

        // Burr hits as the wolf that he is, once his attack gauge, empty as he comes, has filled, and the room counts his life
        // from what the whistle gave him.
        var bite = AttackOf(whistle.Sheet);
        Later(seconds: (int)Math.Ceiling(whistle.Sheet.RoomTime(whistle.Sheet.Casts[bite].Period).TotalSeconds));
        annPeer.Send(Cast(burr.SpawnCardSeq, bite, boHero.CardSeq));
        annPeer.Send(Hit(boHero.CardSeq, burr.SpawnCardSeq, (int)whistle.Sheet.HitBound + 1, skill: bite));
        annPeer.Send(Hit(boHero.CardSeq, burr.SpawnCardSeq, 20, skill: bite));
        Attack(boPeer, duel.Bo, burr.SpawnCardSeq, boHero.CardSeq, 10);
        Assert.Equal(
            [(1ul, (uint)whistle.Sheet.Life - 10), (boHero.CardSeq, boHero.Hp - 20)],
            new[] { Relayed(annPeer), Relayed(annPeer) }.Order()
        );
        Assert.DoesNotContain(nameof(SC_Spawn_Res), boPeer.Before<SC_Damage_Res>());

        Later(seconds: 25);
        annPeer.Send(Whistle(duel, thistle.CardSeq, 1));
        Assert.Equal(1u, boPeer.Next<SC_Spawn_Res>().Spawn.MaxHp);
    }

    /// <summary>
    /// A summon comes with its attack due at once, and its game may have called it up before the room heard of it: the frame
    /// that takes in the relay of its first attack, told with the call, plays it on by as long as that frame took, so that
    /// its blow a frame before the attack's timeline strikes from the room's relay lands.
    /// </summary>
    [Fact]
    public void A_summons_first_attack_strikes_as_its_timeline_plays_from_the_relay_of_its_start_less_the_frame_that_took_it_in()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Thistle));
        var whistle = WhistleOf(duel);
        var (thistle, boHero) = (Card(duel.AnnSide().Cards, Thistle), duel.BoSide().Cards[0]);
        var bite = AttackOf(whistle.Sheet);
        var strikes = whistle.Sheet.RoomTime(whistle.Sheet.Casts[bite].SoonestFirst) - TimeSpan.FromSeconds(1 / 60.0);
        Assert.InRange(strikes, TimeSpan.FromSeconds(0.1), TimeSpan.FromSeconds(1));

        annPeer.Send(Whistle(duel, thistle.CardSeq, 300));
        var burr = boPeer.Next<SC_Spawn_Res>();
        annPeer.Send(Cast(burr.SpawnCardSeq, bite, boHero.CardSeq));
        Machine.Advance(strikes);
        annPeer.Send(Hit(boHero.CardSeq, burr.SpawnCardSeq, 20, skill: bite));
        Assert.Equal((boHero.CardSeq, boHero.Hp - 20), Relayed(annPeer));
    }

    /// <summary>
    /// Thistle's whistle only calls up Burr, whose blows are his own: long after the fight opened, with every store full, a
    /// blow that names the whistle is refused however small, though the room heard her whistle and Burr come, while a blow of
    /// her own attack lands.
    /// </summary>
    [Fact]
    public void A_skill_that_only_calls_up_a_summon_deals_no_blow_of_its_own()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Thistle));
        var whistle = WhistleOf(duel);
        var (thistle, boHero) = (Card(duel.AnnSide().Cards, Thistle), duel.BoSide().Cards[0]);
        SessionKey = duel.Ann;
        var sheet = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Thistle).Sheet;

        Later(seconds: 60);
        annPeer.Send(Cast(thistle.CardSeq, whistle.SkillKey));
        annPeer.Send(Whistle(duel, thistle.CardSeq, 300));
        boPeer.Next<SC_Spawn_Res>();
        Later(seconds: 1);
        annPeer.Send(Hit(boHero.CardSeq, thistle.CardSeq, 1, skill: whistle.SkillKey));
        annPeer.Send(Hit(boHero.CardSeq, thistle.CardSeq, 20, skill: whistle.SkillKey));
        Assert.Equal(0, Heard(annPeer, boPeer));

        var attack = AttackOf(sheet);
        annPeer.Send(Cast(thistle.CardSeq, attack, boHero.CardSeq));
        Later(seconds: 1);
        annPeer.Send(Hit(boHero.CardSeq, thistle.CardSeq, 20, skill: attack));
        Assert.Equal(1, Heard(annPeer, boPeer));
    }

    /// <summary>A hero's fall ends its cooldowns in both games, so that a summoner raised again whistles at once, though once only.</summary>
    [Fact]
    public void A_summoner_that_fell_and_was_raised_calls_up_its_summon_again_at_once()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann =>
        {
            Swap(ann, leaving: 42, joining: Thistle);
            Swap(ann, leaving: 12, joining: Liora);
        });
        var (thistle, kestrel, boHero) = (Card(duel.AnnSide().Cards, Thistle), Card(duel.AnnSide().Cards, 112), duel.BoSide().Cards[0]);

        // Thistle whistles whenever she may while she is struck down, the last time just before her fall.
        Down(duel, duel.Bo, boPeer, annPeer, thistle, meanwhile: () => annPeer.Send(Whistle(duel, thistle.CardSeq, 300)));
        annPeer.Send(Revival(duel.AnnSeq, (thistle.CardSeq, thistle.Hp)));
        Assert.Equal([thistle.CardSeq], boPeer.Next<SC_Resurrection_Res>().CardSeq);

        annPeer.Send(Whistle(duel, thistle.CardSeq, 300));
        annPeer.Send(Whistle(duel, thistle.CardSeq, 300));
        Attack(annPeer, duel.Ann, boHero.CardSeq, kestrel.CardSeq, 10);
        Assert.Equal(thistle.CardSeq, boPeer.Next<SC_Spawn_Res>().Spawn.OwnerCardSeq);
        Assert.DoesNotContain(nameof(SC_Spawn_Res), boPeer.Before<SC_Damage_Res>());
    }

    private static FB_Card Card(List<FB_Card> side, int row) => side.Single(card => card.CardIndex == row);

    /// <summary>Thistle's whistle, by the realm's record of Ann's troop.</summary>
    private UnitSheet.Summon WhistleOf(Started duel)
    {
        SessionKey = duel.Ann;
        return With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Thistle).Sheet.Summons.Single();
    }

    /// <summary>Thistle's game tells of a summon by her whistle, under the owner that it names, with the life that it names.</summary>
    private CS_Spawn_Req Whistle(Started duel, ulong owner, uint life) =>
        WhistleOf(duel) is var whistle
            ? new()
            {
                Spawn =
                {
                    OwnerCardSeq = owner,
                    CastCardSeq = owner,
                    BuffKey = whistle.BuffKey,
                    SkillKey = whistle.SkillKey,
                    MaxHp = life,
                },
            }
            : throw new UnreachableException();

    /// <summary>A hero of a troop with the skill of its, but its ultimate, that may carry the most, and that most.</summary>
    private sealed record Cheater(ulong CardSeq, UnitSheet Sheet, int Skill, long Bound);

    /// <param name="ofItsOwn">Only a skill that deals a hit of its own, rather than through the buffs that it lays.</param>
    private static Cheater Strongest(IEnumerable<DuelRoom.Hero> troop, bool ofItsOwn = false)
    {
        var (hero, skill) = troop
            .SelectMany(hero =>
                hero.Sheet.Casts.Keys.Where(key => key != hero.Sheet.UltimateKey && (!ofItsOwn || hero.Sheet.Hits.ContainsKey(key)))
                    .Select(skill => (Hero: hero, Skill: skill))
            )
            .MaxBy(pair => pair.Hero.Sheet.BoundOf(pair.Skill));
        return new(hero.CardSeq, hero.Sheet, skill, hero.Sheet.BoundOf(skill));
    }

    /// <summary>Puts a hero of the row into the account's duel troop in the place of another.</summary>
    private static void Swap(Player player, int leaving, int joining)
    {
        var gone = player.Decks.Members(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1).Single(hero => hero.card_index == leaving);
        var come = player.Heroes.All.FirstOrDefault(hero => hero.card_index == joining) ?? player.Heroes.Add(joining);
        come.SetDeckSlotPos(
            TroopType.Troop_PvpManual,
            NTroopsNo.TroopsNo_1,
            gone.GetDeckSlotPos(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1)
        );
        gone.SetDeckSlotPos(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1, 0);
    }

    /// <summary>
    /// The heroes of the attacker's troop strike a foe down by hits that their skills carry, waiting as long as their pace asks,
    /// and starting their skills one after another the shortest wait apart that their game allows, a hero's active skill's
    /// close-up among it; the other side does what it
    /// does meanwhile as each wait ends.
    /// </summary>
    private void Down(Started duel, string attacker, DuelPeer attackerPeer, DuelPeer watcher, FB_Card target, Action? meanwhile = null)
    {
        SessionKey = attacker;
        var troop = With(DuelHandlers.Heroes);
        for (var life = (long)target.Hp; life > 0; )
        {
            Later(seconds: 60);
            meanwhile?.Invoke();
            foreach (var hero in troop)
            {
                // What the unit deals at once without starting a skill, which its side starts one at a time.
                var skill = hero.Sheet.Casts.Keys.Where(key => key != hero.Sheet.UltimateKey).MaxBy(hero.Sheet.BoundOf);
                var blow = Math.Min(Math.Min(BoundOn(duel, hero.CardSeq, skill, target.CardSeq), hero.Sheet.Pace.Burst), life);
                // Its game plays the skill from the room's relay, and strikes as its timeline does.
                var strikes = hero.Sheet.RoomTime(hero.Sheet.Casts[skill].SoonestFirst);
                attackerPeer.Send(Cast(hero.CardSeq, skill, target.CardSeq));
                Heard(attackerPeer);
                Machine.Advance(strikes);
                attackerPeer.Send(Hit(target.CardSeq, hero.CardSeq, (int)blow, skill: skill));
                var (_, left) = Relayed(watcher);
                life = left;
                if (life == 0)
                    return;
                if (hero.Sheet.AfterActive > strikes)
                    Machine.Advance(hero.Sheet.AfterActive - strikes);
            }
        }
    }

    /// <summary>
    /// The most that a hit of the hero's skill carries onto the foe, as the room takes it once it heard the skill and no other
    /// of the side's: the bound of the skill on that foe, the hero's troop beside it, by the realm's records of both troops.
    /// </summary>
    private long BoundOn(Started duel, ulong hero, int skill, ulong foe) =>
        OnFoe(duel, hero, foe, (dealer, target, side) => dealer.BoundOn(skill, target, side, HeardOnly((dealer, skill))));

    /// <summary>
    /// Which buffs of its skills a side may wear once the room has heard only these skills of these sheets: those that they
    /// lay, and those that no skill which its heroes start lays, a passive's, at all times.
    /// </summary>
    private static WornBuffs HeardOnly(params (UnitSheet Sheet, int Skill)[] heard) =>
        (layer, buff) =>
            !layer.LaidBy.TryGetValue(buff, out var skills)
            || skills.Any(skill =>
                !layer.Casts.ContainsKey(skill) || heard.Any(pair => pair.Skill == skill && ReferenceEquals(pair.Sheet, layer))
            )
                ? UnitSheet.AllStacks
                : 0;

    /// <summary>
    /// The most that a hit of the hero's skill carries onto the foe as the hero's store counts it once the room has heard only
    /// these skills of the hero's side: with the buffs that they lay, and those that no skill which its heroes start lays.
    /// </summary>
    private long HeardBoundOn(Started duel, ulong hero, int skill, ulong foe, params (ulong Hero, int Skill)[] heard)
    {
        var side = TroopOf(duel, hero);
        return OnFoe(duel, hero, foe, (dealer, target, sheets) => dealer.BoundOn(skill, target, sheets, Heard(side, [.. sheets], heard)));
    }

    /// <summary>
    /// Which buffs of its skills a side may wear once the room has heard only these skills of its heroes: those that they
    /// lay, and those that no skill which its heroes start lays, a passive's, at all times. The side's sheets are its heroes'
    /// in their order.
    /// </summary>
    private static WornBuffs Heard(List<DuelRoom.Hero> side, List<UnitSheet> sheets, params (ulong Hero, int Skill)[] heard)
    {
        var laid = heard.Select(pair => (Sheet: sheets[side.FindIndex(hero => hero.CardSeq == pair.Hero)], pair.Skill)).ToList();
        return (layer, buff) =>
            !layer.LaidBy.TryGetValue(buff, out var skills)
            || skills.Any(skill =>
                !layer.Casts.ContainsKey(skill) || laid.Any(pair => pair.Skill == skill && ReferenceEquals(pair.Sheet, layer))
            )
                ? UnitSheet.AllStacks
                : 0;
    }

    /// <summary>The troop of the account whose hero it is, as the room holds it.</summary>
    private List<DuelRoom.Hero> TroopOf(Started duel, ulong hero) => Troops(duel).Single(troop => troop.Any(unit => unit.CardSeq == hero));

    /// <summary>Both accounts' troops, as the room holds them.</summary>
    private List<List<DuelRoom.Hero>> Troops(Started duel)
    {
        var kept = SessionKey;
        var troops = new[] { duel.Ann, duel.Bo }
            .Select(account =>
            {
                SessionKey = account;
                return With(DuelHandlers.Heroes);
            })
            .ToList();
        SessionKey = kept;
        return troops;
    }

    /// <summary>The most that a tick of the harms that the hero's skill leaves on the foe takes off it, as the room takes it.</summary>
    private long TickBoundOn(Started duel, ulong hero, int skill, ulong foe) =>
        OnFoe(duel, hero, foe, (dealer, target, side) => dealer.TickBoundOn(skill, target, side, HeardOnly((dealer, skill))));

    /// <summary>A bound of the hero's sheet on the foe's, the hero's troop beside it, by the realm's records of both troops.</summary>
    private long OnFoe(Started duel, ulong hero, ulong foe, Func<UnitSheet, UnitSheet, IReadOnlyCollection<UnitSheet>, long> bound)
    {
        var troops = Troops(duel);
        var side = troops.Single(troop => troop.Any(unit => unit.CardSeq == hero));
        var (dealer, target) = (
            side.Single(unit => unit.CardSeq == hero),
            troops.SelectMany(troop => troop).Single(unit => unit.CardSeq == foe)
        );
        return bound(dealer.Sheet, target.Sheet, [.. side.Select(unit => unit.Sheet)]);
    }

    /// <summary>Lets the seconds pass, on the machine as in the fight, so that the games' connections may send as much again.</summary>
    private void Later(int seconds) => Machine.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Lets half as long pass as the silence of both games after which a room ends their duel, long enough for every store of
    /// the room to fill. A wait of the whole of it let the room's next tick, which comes on the machine's own clock, end the
    /// duel before the test's next frame came, as it did on a busy machine.
    /// </summary>
    private void LongAfter() => Machine.Advance(DuelRoomServer.QuietLimit / 2);
}
