using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// A realm that stalls holds an honest game's frames and hears them all at once; a game that goes quiet gains nothing by it.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// While the realm stalls, holding the first of them, Wren attacks a foe once each attack of hers is due and each attack
    /// strikes it: the room hears them all together as the stall ends, and takes every one, for the realm measured how long
    /// it held them.
    /// </summary>
    [Fact]
    public void An_honest_game_whose_frames_a_stalled_realm_held_has_them_all_taken()
    {
        var (duel, annPeer, boPeer, wren, foe, attacks) = WrenAttacking();
        var period = AttackPeriod(wren);
        var (room, reader) = (Duels.Room(duel.Room)!, ReaderOf(duel.AnnSeq));

        lock (room.Gate)
        {
            // The stall holds Wren's first attack as the realm reads it, and the rest queue behind it as her game sends them.
            annPeer.Send(Cast(wren.CardSeq, attacks.Skill, foe.CardSeq));
            WaitRead(reader);
            for (var attack = 0; attack < attacks.Count; attack++)
            {
                if (attack > 0)
                    annPeer.Send(Cast(wren.CardSeq, attacks.Skill, foe.CardSeq));
                Machine.AdvanceHolding(TimeSpan.FromSeconds(period / 2));
                annPeer.Send(Hit(foe.CardSeq, wren.CardSeq, attacks.Blow, skill: attacks.Skill));
                Machine.AdvanceHolding(TimeSpan.FromSeconds(period / 2));
            }
        }
        Heard(annPeer, attacks.Count);
        Assert.Equal(attacks.Count, PassedAfterMarker(annPeer, boPeer, duel, foe));
    }

    /// <summary>
    /// A forging game that sends nothing for as long, and then the same frames at once, has the second attack and its blow
    /// refused as ever: the realm read them as they came, so nothing held them.
    /// </summary>
    [Fact]
    public void A_game_that_goes_quiet_and_then_sends_its_frames_at_once_gains_nothing()
    {
        Forging();
        var (duel, annPeer, boPeer, wren, foe, attacks) = WrenAttacking();
        Machine.Advance(TimeSpan.FromSeconds(AttackPeriod(wren) * attacks.Count));
        for (var attack = 0; attack < attacks.Count; attack++)
        {
            annPeer.Send(Cast(wren.CardSeq, attacks.Skill, foe.CardSeq));
            annPeer.Send(Hit(foe.CardSeq, wren.CardSeq, attacks.Blow, skill: attacks.Skill));
        }
        Heard(annPeer, attacks.Count);
        Assert.InRange(PassedAfterMarker(annPeer, boPeer, duel, foe), 1, attacks.Count - 1);
    }

    /// <summary>
    /// A forging game whose skill the stalled realm holds starts the same skill of Wren's again at the stall's end, long
    /// enough after for its cooldown to have run twice, each cast with its strikes of a point that no store refuses: the stall
    /// runs her cooldown on no further, for her own game would have started the skill again only from the room's relay of the
    /// first cast, which the stall held too, so the room takes the first cast's strikes and refuses the second's.
    /// </summary>
    [Fact]
    public void A_game_that_starts_one_heros_skill_twice_inside_a_stall_has_the_second_refused()
    {
        Forging();
        var (duel, annPeer, boPeer, wren, foe, _) = WrenAttacking();
        var (room, reader) = (Duels.Room(duel.Room)!, ReaderOf(duel.AnnSeq));
        var skill = wren.Sheet.Openers[0];
        var strikes = wren.Sheet.Casts[skill].Strikes;

        lock (room.Gate)
        {
            annPeer.Send(Cast(wren.CardSeq, skill, foe.CardSeq));
            WaitRead(reader);
            Machine.AdvanceHolding(wren.Sheet.RoomTime(2.5 * wren.Sheet.Casts[skill].Period));
            for (var cast = 0; cast < 2; cast++)
            {
                if (cast > 0)
                    annPeer.Send(Cast(wren.CardSeq, skill, foe.CardSeq));
                for (var strike = 0; strike < strikes; strike++)
                    annPeer.Send(Hit(foe.CardSeq, wren.CardSeq, 1, skill: skill));
            }
        }
        Heard(annPeer);
        Assert.Equal(strikes, PassedAfterMarker(annPeer, boPeer, duel, foe));
    }

    /// <summary>
    /// Wren long after the sides met, her attack's gauge full, and more of her attacks, each with a blow at its bound on a foe,
    /// than the room takes at once from a game whose frames come as they are sent.
    /// </summary>
    private (
        Started Duel,
        DuelPeer AnnPeer,
        DuelPeer BoPeer,
        DuelRoom.Hero Wren,
        FB_Card Foe,
        (int Skill, int Count, int Blow) Attacks
    ) WrenAttacking()
    {
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Wren));
        SessionKey = duel.Ann;
        var wren = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Wren);
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        var skill = AttackOf(wren.Sheet);
        LongAfter();
        // One more than the gauge holds at once with the leeway for late frames.
        var count = (int)Math.Floor(1 + DuelRoom.FrameLeeway / AttackPeriod(wren)) + 1;
        return (duel, annPeer, boPeer, wren, foe, (skill, count, (int)BoundOn(duel, wren.CardSeq, skill, foe.CardSeq)));
    }

    /// <summary>The seconds of the room's clock between the hero's attacks at the soonest.</summary>
    private static double AttackPeriod(DuelRoom.Hero hero) =>
        hero.Sheet.RoomTime(hero.Sheet.Casts[AttackOf(hero.Sheet)].Period).TotalSeconds;

    /// <summary>The connection on which the room reads what the account's game sends.</summary>
    private DuelConnection ReaderOf(ulong userSeq) => Assert.Single(Duels.SeatedFor(userSeq));

    /// <summary>
    /// Waits until the room's reader has taken in what its game sent last, at the realm's clock as it stands. It asks the
    /// connection alone, for the stall holds the room's gate: the realm's tick takes that gate under the server's own lock,
    /// which a search of the server's connections would wait for.
    /// </summary>
    private static void WaitRead(DuelConnection reader)
    {
        for (var until = DateTime.UtcNow + TimeSpan.FromSeconds(10); DateTime.UtcNow < until; Thread.Sleep(5))
            if (reader.Quiet.Ticks == 0)
                return;
        Assert.Fail("The room never read the frame.");
    }

    /// <summary>How many of Ann's blows on the foe Bo's game was told of, before an ally's blow that marks their end.</summary>
    private static int PassedAfterMarker(DuelPeer annPeer, DuelPeer boPeer, Started duel, FB_Card foe)
    {
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != foe.CardSeq);
        annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
        return Passed(boPeer, foe);
    }
}
