using Quilbrook.Battle;
using Quilbrook.Realm;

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
}
