using Quilbrook.Battle;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// A cheating game that floods a foe as though its hero attacked on through the plays of its skills.
public sealed partial class DuelCallTests
{
    /// <summary>Grumbold, whose stamp and stone skin each play on well past their strikes.</summary>
    private const int Grumbold = 42;

    /// <summary>
    /// A skill that nothing but its end lets its hero go from holds the hero from attacking to that end, not only to its last
    /// strike: Grumbold has spent what his store for a foe held, opening blow and all, and a moment later sends one blow more than its store has filled with since. The room takes no more
    /// than the store holds, and a blow as large as what it holds passes.
    /// </summary>
    [Fact]
    public void A_heros_store_for_a_foe_fills_only_as_often_as_it_may_attack_between_the_plays_of_its_skills()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(PrismShieldsFlare);
        var troop = With(DuelHandlers.Heroes);
        var hero = troop.Single(unit => unit.CardIndex == Grumbold);
        var sheet = hero.Sheet;
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var (target, side) = (SheetsOf(duel.Ann)[foe.CardSeq], troop.Select(unit => unit.Sheet).ToList());
        var pace = sheet.PaceOn(target, side);
        var attack = AttackOf(sheet);
        long OnFoe(int skill) => BoundOn(duel, hero.CardSeq, skill, foe.CardSeq);
        var skills = sheet.Casts.Where(pair => pair.Value.Kind == CastKind.Active).Select(pair => pair.Key).Append(attack).ToList();
        // What its store counts once the room has heard those skills of its, with the buffs that they lay.
        var worn = Heard(troop, side, [.. skills.Select(skill => (hero.CardSeq, skill))]);
        long HeardOn(int skill) => sheet.BoundOn(skill, target, side, worn);

        // Long after the sides met, its store for the foe is full; every skill but its ultimate starts, and their strikes spend
        // the store and the opening blow to the last, one strike of its attack kept back.
        Later(seconds: 60);
        foreach (var skill in skills)
            boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Machine.Advance(skills.Max(skill => sheet.RoomTime(sheet.Casts[skill].SoonestFirst)));
        var strikes = skills
            .OrderBy(skill => skill == attack)
            .SelectMany(skill => Enumerable.Repeat(skill, sheet.Casts[skill].Strikes - (skill == attack ? 1 : 0)))
            .ToList();
        var (left, life) = (pace.Burst + sheet.StartsOn(target, side, worn).Opening, foe.Hp);
        foreach (var skill in strikes.TakeWhile(_ => left > 0))
        {
            var blow = Math.Min(OnFoe(skill), left);
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, (int)blow, skill: skill));
            Assert.Equal((foe.CardSeq, life -= (uint)blow), Relayed(annPeer));
            left -= blow;
        }
        Assert.Equal(0, left);

        // The store fills as often as he may attack between his skills' plays, for as long as fills most of an attack's blow.
        var perSecond = PaceBetweenPlays(sheet, HeardOn);
        var seconds = 0.8 * Math.Min(OnFoe(attack), pace.Burst) / perSecond;
        Machine.Advance(TimeSpan.FromSeconds(seconds));
        var held = (int)(perSecond * seconds) - 1;
        Assert.InRange(held, 10, OnFoe(attack) - 2);
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, held + 2, skill: attack));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, held, skill: attack));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        Assert.Equal((foe.CardSeq, life - (uint)held), Relayed(annPeer));
        Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
    }

    /// <summary>
    /// What a hero deals on a foe each second of the room's clock, by the bounds of its skills on that foe, as the plays of its
    /// skills, by its figure's table, let it: its strongest attack as often as its attack interval comes while no other skill
    /// plays, and once more after each active skill; each other skill's strikes once in its period, by its cooldown, its
    /// attacks and its mana. A skill plays to its end unless a move may end it, and a skill of a higher priority may break off
    /// the play of a lower one once that one's last strike has come.
    /// </summary>
    private static double PaceBetweenPlays(UnitSheet sheet, Func<int, long> onFoe)
    {
        var table = SkillCasts.OfModel(RealmContent.Tables.DATA_CARD_MAP[Grumbold].GetModelPath());
        double interval = StatRules.AttackInterval(sheet.Attacks.Seconds, sheet.Attacks.Speed);
        var refills = sheet.Refills.ToList();
        var skills = refills.Where(pair => !pair.Value.Attack).ToList();
        double Period(SkillRefill refill) =>
            Math.Max(Math.Max(refill.Cooldown * (1 - (refill.LevelCooling + sheet.Cooling) / 100), interval), refill.ManaPeriod);
        double Holds(int skill) => table[skill].Holds;
        double Struck(int skill) =>
            table[skill] is { Times: [.., var last] } cast && cast.SoonestFirst == cast.LatestFirst ? last : table[skill].SoonestFirst;
        var free =
            1
            - skills.Sum(pair => Holds(pair.Key) / Period(pair.Value))
            + skills.Sum(pair =>
                skills
                    .Where(lower => lower.Value.Priority < pair.Value.Priority)
                    .Select(lower => Holds(lower.Key) - Struck(lower.Key))
                    .DefaultIfEmpty(0)
                    .Max() / Period(pair.Value)
            );
        var attacks =
            (free + skills.Where(pair => pair.Value.Readies).Sum(pair => interval / Period(pair.Value)))
            * refills.Where(pair => pair.Value.Attack).Max(pair => pair.Value.Strikes * onFoe(pair.Key) / interval);
        return sheet.Speed * (attacks + skills.Sum(pair => pair.Value.Strikes * onFoe(pair.Key) / Period(pair.Value)));
    }
}
