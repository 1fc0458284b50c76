using Quilbrook.Realm;

namespace Quilbrook.Tests;

// A provocation makes the unit that it comes upon attack its caster at once, whatever its attack gauge holds.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Ann's Grumbold stamps "Over Here!" at a hero of Bo's while its attack gauge is still empty, once the two may have walked
    /// into the stamp's reach of each other: Bo's game, where the provocation comes upon the hero, has it attack Grumbold at
    /// once, and the room takes that attack and its blow, as it takes the attack that an active skill makes due. Stamped as
    /// the fight opens, before it can reach the hero, the stamp comes upon nobody, and an attack of the hero's at once is one
    /// sooner than its gauge lets it, which carries no blow, where the room took every foe of Grumbold's for provoked wherever
    /// it stood.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_that_a_foes_provocation_comes_upon_attacks_at_once_and_only_then(bool reached)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro(arrangeAnn: player => DuelOrders.DuelDeck(player, Grumbold));
        var grumbold = duel.AnnTroop.Single(hero => hero.card_index == Grumbold).card_seq;
        var sheets = SheetsOf(duel.Ann);
        var provoking = sheets[grumbold].Casts.Single(pair => pair.Value.Provokes).Key;
        var heroes = SheetsOf(duel.Bo);
        // The hero that the stamp reaches last; its attack's blow on Grumbold comes before its gauge has filled.
        var (hero, reach) = duel.BoSide()
            .Cards.Select(card => (card.CardSeq, Reach: sheets[grumbold].ReachAfter(provoking, heroes[card.CardSeq])))
            .MaxBy(pair => pair.Reach);
        var attack = AttackOf(heroes[hero]);
        var blow = Math.Max(reach, heroes[hero].ReachAfter(attack, sheets[grumbold])) + 0.2;
        Assert.InRange(reach, 0.1, heroes[hero].RoomTime(heroes[hero].Casts[attack].Period).TotalSeconds - 0.5);
        Assert.InRange(blow, reach, heroes[hero].RoomTime(heroes[hero].Casts[attack].Period).TotalSeconds - 0.2);
        IntrosClose();
        var stamp = reached ? Math.Ceiling(reach * 100) / 100 : 0;
        Order(FormattableString.Invariant($"clock +{stamp:F2}"));

        annPeer.Send(Cast(grumbold, provoking, hero));
        // Bo's game attacks once it has heard of the stamp, which the room relayed after taking it.
        Told(annPeer, boPeer);
        boPeer.Send(Cast(hero, attack, grumbold));
        Heard(boPeer);
        Order(FormattableString.Invariant($"clock +{Math.Ceiling((blow - stamp) * 100) / 100:F2}"));
        boPeer.Send(Hit(grumbold, hero, 1, skill: attack));
        Assert.Equal(reached ? 1 : 0, Relayed(boPeer, annPeer));
    }
}
