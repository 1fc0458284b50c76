using Quilbrook.Battle;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// An honest hero whose skills reach only its own side, and the attacks that each of them readies on a foe.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Maribel, whose rain and spring heal and bless her own side, so that all she deals a foe is her droplets, heals an ally
    /// as often as her cooldown and her mana let her, and after each heal her next droplet is due at once, as after any active
    /// skill; between her heals she throws a droplet each time her gauge fills, each as hard as it lands on a trained foe, and
    /// starts the next heal once her droplet has played out. Every droplet of two minutes of this passes the room, which
    /// counts the droplet that each heal readies beside those of her attack speed.
    /// </summary>
    [Fact]
    public void A_healer_who_throws_the_droplet_that_each_heal_readies_as_her_game_does_is_refused_none_of_them()
    {
        var (duel, annPeer, boPeer) = TwoFighting(AccountOrders.TrainHeroes, bo => Swap(bo, leaving: Grumbold, joining: Maribel));
        var troop = With(DuelHandlers.Heroes);
        var hero = troop.Single(unit => unit.CardIndex == Maribel);
        var sheet = hero.Sheet;
        var (attack, ally) = (AttackOf(sheet), troop.First(unit => unit.CardSeq != hero.CardSeq).CardSeq);
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var blow = (int)BoundOn(duel, hero.CardSeq, attack, foe.CardSeq);

        // Her attack interval by her own stats, no buff hastening it, and her quickest heal's period, in the seconds of her game.
        double interval = StatRules.AttackInterval(sheet.Attacks.Seconds, sheet.Attacks.Speed);
        double Period(SkillRefill refill) =>
            Math.Max(Math.Max(refill.Cooldown * (1 - (refill.LevelCooling + sheet.Cooling) / 100), interval), refill.ManaPeriod);
        var (heal, healing) = sheet
            .Refills.Where(pair => pair is { Key: var key, Value: { OnFoes: false, Readies: true } } && key != sheet.UltimateKey)
            .MinBy(pair => Period(pair.Value));
        var (droplet, strike) = (sheet.Refills[attack].Busy, sheet.Casts[attack].SoonestFirst);
        Assert.InRange(healing.Busy, 0.1, interval);

        // Long after the sides met, her store for the foe is full.
        Later(seconds: 60);
        var since = TimeSpan.Zero;
        void To(double seconds)
        {
            var at = sheet.RoomTime(seconds);
            Machine.Advance(at - since);
            since = at;
        }
        var (thrown, refused) = (0, new List<int>());
        for (var cast = 0.0; sheet.RoomTime(cast).TotalSeconds < 120; cast += Period(healing))
        {
            To(cast);
            boPeer.Send(Cast(hero.CardSeq, heal, ally));
            // Her game plays the heal from the room's relay of it, so the room has heard it before her droplet comes.
            Relayed(boPeer, annPeer);
            for (var at = cast + healing.Busy; at + droplet <= cast + Period(healing); at += interval)
            {
                To(at);
                boPeer.Send(Cast(hero.CardSeq, attack, foe.CardSeq));
                To(at + strike);
                boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, blow, skill: attack));
                if (Relayed(boPeer, annPeer) != 1)
                    refused.Add(thrown);
                thrown++;
            }
        }
        // More droplets than her attack speed alone would let her throw, and not so many that the foe falls.
        Assert.InRange(thrown, 120 / sheet.RoomTime(interval).TotalSeconds + 1, foe.Hp / blow);
        Assert.Empty(refused);
    }
}
