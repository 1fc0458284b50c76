using Quilbrook.Battle;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// A cheating game that floods a foe with hits, each within its cast and bound, for as long as a fight lasts.
public sealed partial class DuelCallTests
{
    /// <summary>Wren, a hunter whose arrows a trained foe's armour takes much of.</summary>
    private const int Wren = 12;

    /// <summary>
    /// A hero starts every skill as often as the room lets it and sends every strike of it at the most that the room takes on
    /// the foe, second after second: beyond what it deals at once, the foe loses no more each second than the hero's strikes
    /// land on it as often as its skills come, its attacks at their speed and once more after each active skill, in the seconds
    /// of the hero's game.
    /// </summary>
    [Fact]
    public void A_flood_on_one_foe_deals_each_second_no_more_than_the_heros_strikes_land_on_it_as_often_as_its_skills_come()
    {
        Forging();
        const int Seconds = 20;
        // Against a side trained as far as it goes, whose armour and resistance take much of each hit.
        var (duel, annPeer, boPeer) = TwoFighting(AccountOrders.TrainHeroes);
        var troop = With(DuelHandlers.Heroes);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var marked = duel.AnnSide().Cards.First(card => card.CardSeq != foe.CardSeq);
        // Wren, whose skills leave nothing that ticks, and another hero that marks the end of the flood on another foe.
        var cheater = troop.Single(hero => hero.CardIndex == Wren);
        var marker = troop.First(hero => hero.CardSeq != cheater.CardSeq);
        var skills = cheater.Sheet.Casts.Where(pair => pair.Value.Kind != CastKind.Ultimate).ToList();
        long OnFoe(int skill) => BoundOn(duel, cheater.CardSeq, skill, foe.CardSeq);

        // Long after the sides met, so that the hero's store for the foe is full.
        Later(seconds: 60);
        for (var second = 0; ; second++)
        {
            foreach (var (skill, cast) in skills)
            {
                boPeer.Send(Cast(cheater.CardSeq, skill, foe.CardSeq));
                for (var strike = 0; strike < cast.Strikes; strike++)
                    boPeer.Send(Hit(foe.CardSeq, cheater.CardSeq, (int)OnFoe(skill), skill: skill));
            }
            if (second == Seconds)
                break;
            Later(seconds: 1);
        }
        Attack(boPeer, duel.Bo, marked.CardSeq, marker.CardSeq, 1);
        var left = foe.Hp;
        for (var relayed = Relayed(annPeer); relayed.Target == foe.CardSeq; relayed = Relayed(annPeer))
            left = relayed.LifeLeft;

        // Each cast's strikes, each of which may land twice, and an attack after each active skill beside those of its speed.
        double Landed(SkillCast cast, int skill) => cast.Strikes / 2.0 * OnFoe(skill) / cast.Period;
        var attacks = skills.Where(pair => pair.Value.Kind == CastKind.Attack).Max(pair => Landed(pair.Value, pair.Key));
        var actives = skills.Where(pair => pair.Value.Kind == CastKind.Active).ToList();
        var perSecond =
            cheater.Sheet.Speed
            * (
                attacks
                    * (
                        1
                        + actives.Sum(pair => skills.First(attack => attack.Value.Kind == CastKind.Attack).Value.Period / pair.Value.Period)
                    )
                + actives.Sum(pair => Landed(pair.Value, pair.Key))
            );
        var pace = cheater.Sheet.Pace;
        Assert.InRange(foe.Hp - left, pace.Burst, pace.Burst + pace.Opening + skills.Max(pair => OnFoe(pair.Key)) + perSecond * Seconds);
    }

    /// <summary>
    /// The same flood on the two foes that the hero's strikes land on hardest, at once, each strike as hard as the room takes
    /// it on the foe that it names: though each foe may take as much as the hero could deal it alone, the two together lose
    /// no more than the hero's store for the one foe that its strikes land on hardest holds, for the battle deals each strike
    /// by the element of its dealer against its target's and through its target's defence, and a strike lands on one foe
    /// alone. What the hero deals to all its foes together fills by that foe, not by its skills' hits against anyone with every
    /// buff and element that the fight could give them.
    /// </summary>
    [Fact]
    public void A_flood_on_two_foes_deals_them_together_no_more_each_second_than_the_heros_strikes_land_on_the_foe_they_land_on_hardest()
    {
        Forging();
        const int Seconds = 30;
        var (duel, annPeer, boPeer) = TwoFighting(AccountOrders.TrainHeroes);
        var troop = With(DuelHandlers.Heroes);
        var side = troop.Select(hero => hero.Sheet).ToList();
        var sheets = SheetsOf(duel.Ann);
        var cheater = troop.Single(hero => hero.CardIndex == Wren);
        var skills = cheater.Sheet.Casts.Where(pair => pair.Value.Kind != CastKind.Ultimate).ToList();
        var worn = HeardOnly([.. skills.Select(pair => (cheater.Sheet, pair.Key))]);
        double RefillOn(FB_Card foe) => cheater.Sheet.RefillOn(sheets[foe.CardSeq], side, worn: worn);
        var foes = duel.AnnSide().Cards.OrderByDescending(RefillOn).Take(2).ToList();
        var marked = duel.AnnSide().Cards.First(card => !foes.Contains(card));
        var marker = troop.First(hero => hero.CardSeq != cheater.CardSeq);
        var hardest = RefillOn(foes[0]);
        Assert.True(RefillOn(foes[1]) > hardest / 2);

        Later(seconds: 60);
        for (var second = 0; ; second++)
        {
            foreach (var foe in foes)
            foreach (var (skill, cast) in skills)
            {
                boPeer.Send(Cast(cheater.CardSeq, skill, foe.CardSeq));
                for (var strike = 0; strike < cast.Strikes; strike++)
                    boPeer.Send(Hit(foe.CardSeq, cheater.CardSeq, (int)BoundOn(duel, cheater.CardSeq, skill, foe.CardSeq), skill: skill));
            }
            if (second == Seconds)
                break;
            Later(seconds: 1);
        }
        Attack(boPeer, duel.Bo, marked.CardSeq, marker.CardSeq, 1);
        var left = foes.ToDictionary(foe => foe.CardSeq, foe => foe.Hp);
        for (var relayed = Relayed(annPeer); left.ContainsKey(relayed.Target); relayed = Relayed(annPeer))
            left[relayed.Target] = relayed.LifeLeft;
        var lost = foes.Select(foe => (long)foe.Hp - left[foe.CardSeq]).ToList();

        // All that it deals to all at once, its opening, a last blow and the hardest foe's refills since.
        var all = cheater.Sheet.SpreadPace;
        var most =
            all.Burst + all.Opening + skills.Max(pair => BoundOn(duel, cheater.CardSeq, pair.Key, foes[0].CardSeq)) + hardest * Seconds;
        Assert.True(
            lost.All(each => each > 0 && each < foes[0].Hp) && lost.Sum() >= all.Burst && lost.Sum() <= most,
            $"lost {string.Join(" and ", lost)}, at most {most:F0}"
        );
    }

    /// <summary>
    /// Long after the sides met, a hero's store for a foe is full, and it starts every skill but its ultimate at once and sends
    /// every strike at the most that the room takes on the foe, until they make up all that it could deal at once against
    /// anyone, opening blow and all: an idle hero's gauge holds one attack, its side's turn lets it start another skill, after
    /// which its next attack is due at once, so the room takes no more than its attack's cast and its largest hit land on that
    /// trained foe, whose armour takes much of them, beside its opening.
    /// </summary>
    [Fact]
    public void An_idle_heros_store_for_a_foe_holds_no_more_than_its_attack_and_its_largest_hit_land_on_that_foe()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(AccountOrders.TrainHeroes, AccountOrders.TrainHeroes);
        var troop = With(DuelHandlers.Heroes);
        var side = troop.Select(unit => unit.Sheet).ToList();
        var foes = SheetsOf(duel.Ann);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        List<int> SkillsOf(UnitSheet sheet) =>
            [.. sheet.Casts.Where(pair => pair.Value.Kind != CastKind.Ultimate).Select(pair => pair.Key)];
        WornBuffs HeardOf(DuelRoom.Hero hero) => Heard(troop, side, [.. SkillsOf(hero.Sheet).Select(skill => (hero.CardSeq, skill))]);
        var target = foes[foe.CardSeq];
        List<int> StrikesOf(UnitSheet sheet) =>
            [.. SkillsOf(sheet).SelectMany(skill => Enumerable.Repeat(skill, Math.Max(sheet.Casts[skill].Strikes, 1)))];
        // What the hero could deal against anyone at once, opening blow and all, as much of it as one cast of each of its skills
        // carries onto the foe, and what it lands on the foe at once.
        (long Sent, long AtOnce) Forged(DuelRoom.Hero unit) =>
            (
                Math.Min(
                    StrikesOf(unit.Sheet).Sum(skill => unit.Sheet.BoundOn(skill, target, side, HeardOf(unit))),
                    unit.Sheet.Pace.Burst + unit.Sheet.StartsOn(target, side, HeardOf(unit)).Opening
                ),
                unit.Sheet.BurstOn(target, side, worn: HeardOf(unit)) + unit.Sheet.StartsOn(target, side, HeardOf(unit)).Opening
            );
        // The hero of whose forged strikes the most lies beyond that.
        var hero = troop.MaxBy(unit => Forged(unit).Sent - Forged(unit).AtOnce)!;
        var (sheet, worn, strikes) = (hero.Sheet, HeardOf(hero), StrikesOf(hero.Sheet));
        var skills = SkillsOf(sheet);
        long HeardOn(int skill) => sheet.BoundOn(skill, target, side, worn);
        var opening = sheet.StartsOn(target, side, worn).Opening;
        var (sent, atOnce) = Forged(hero);
        Assert.InRange(sent, atOnce + 100, foe.Hp - 1);

        Later(seconds: 60);
        foreach (var skill in skills)
            boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        var (left, blows) = (sent, 0L);
        foreach (var skill in strikes.TakeWhile(_ => left > 0))
        {
            var blow = Math.Min(HeardOn(skill), left);
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, (int)blow, skill: skill));
            (left, blows) = (left - blow, Math.Max(blows, blow));
        }
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        var life = foe.Hp;
        for (var relayed = Relayed(annPeer); relayed.Target == foe.CardSeq; relayed = Relayed(annPeer))
            life = relayed.LifeLeft;

        // All that the hero lands at once, as much of it as whole blows make up, and no more.
        Assert.InRange(foe.Hp - life, sheet.BurstOn(target, side, worn: HeardOnly()) + opening - blows, atOnce);
    }

    /// <summary>
    /// A hero opens on a foe the moment that it walks into its reach, before any other skill of its side was heard: its store
    /// holds its opening skill's hit with the buffs that the skill lays, not with those that its side's other skills would,
    /// had anyone cast them. A blow as large as those would carry it is refused; one as large as its own buffs carry it lands.
    /// </summary>
    [Fact]
    public void A_heros_opening_holds_only_the_buffs_that_its_side_was_heard_to_lay()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        // The hero, opener and foe where the buffs that nobody laid add the most to the opening.
        var (hero, skill, foe) = side.SelectMany(hero =>
                hero.Sheet.Openers.Where(key => hero.Sheet.Casts[key] is { Feeding: 0, Turning: 0 })
                    .SelectMany(key => duel.AnnSide().Cards.Select(foe => (Hero: hero, Skill: key, Foe: foe)))
            )
            .MaxBy(pick =>
                OnFoe(duel, pick.Hero.CardSeq, pick.Foe.CardSeq, (dealer, target, sheets) => dealer.BoundOn(pick.Skill, target, sheets))
                - HeardBoundOn(duel, pick.Hero.CardSeq, pick.Skill, pick.Foe.CardSeq, (pick.Hero.CardSeq, pick.Skill))
            );
        var sheet = hero.Sheet;
        var (laid, unlaid) = (
            (int)
                Math.Min(
                    sheet.Pace.Opening,
                    sheet.Openers.Max(key => HeardBoundOn(duel, hero.CardSeq, key, foe.CardSeq, (hero.CardSeq, skill)))
                ),
            (int)
                Math.Min(
                    sheet.Pace.Opening,
                    OnFoe(duel, hero.CardSeq, foe.CardSeq, (dealer, target, sheets) => dealer.BoundOn(skill, target, sheets))
                )
        );
        Assert.InRange(unlaid, laid + 10, int.MaxValue);
        var reach = Math.Ceiling(sheet.ReachAfter(skill, foes[foe.CardSeq]) * 100) / 100;
        // Its game plays the skill from the room's relay, and strikes as the skill's timeline does.
        var struck = Math.Ceiling((reach + sheet.RoomTime(sheet.Casts[skill].SoonestFirst).TotalSeconds) * 100) / 100;

        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + reach:F2}"));
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(boPeer);
        Order(FormattableString.Invariant($"clock +{struck - reach:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, unlaid, skill: skill));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, laid, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal((foe.CardSeq, foe.Hp - (uint)laid), Relayed(annPeer));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
    }
}
