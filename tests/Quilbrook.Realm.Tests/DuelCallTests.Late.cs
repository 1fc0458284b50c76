using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// A game on a busy machine, whose frames take so long that it plays its casts well behind the room's clock.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Wren's arrow that leaps between three foes lands on the first foe a second before the cast's lasting time is over, for
    /// her game plays slowly, and comes back to it two seconds later: the room takes both, for the cast's strikes spread from
    /// its first, however late that came.
    /// </summary>
    [Fact]
    public void A_slow_game_whose_cast_strikes_late_has_the_casts_whole_spread_after_its_first_strike()
    {
        var (annPeer, boPeer, wren, foe, ally) = WrenFighting();
        var shape = wren.Sheet.Casts[ReturnToSender];
        Assert.Equal(2, shape.Strikes);

        annPeer.Send(Cast(wren.CardSeq, ReturnToSender, foe.CardSeq));
        Heard(annPeer);
        Machine.Advance(TimeSpan.FromSeconds(shape.Lasts - 1));
        annPeer.Send(Hit(foe.CardSeq, wren.CardSeq, 1, skill: ReturnToSender));
        Assert.Equal(foe.CardSeq, Relayed(boPeer).Target);
        Machine.Advance(TimeSpan.FromSeconds(2));
        annPeer.Send(Hit(foe.CardSeq, wren.CardSeq, 1, skill: ReturnToSender));
        // An ally's blow on itself, which needs no cast and no reach.
        annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
        Assert.Equal(1, Passed(boPeer, foe));
    }

    /// <summary>
    /// A forging game gains no time by it: a cast whose first strike came on time lapses at its lasting time, and one whose
    /// first strike came late lapses its spread after that strike, however long it holds the second back.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    public void A_casts_strikes_lapse_their_spread_after_its_first_strike_and_no_later(double late)
    {
        Forging();
        var (annPeer, boPeer, wren, foe, ally) = WrenFighting();
        var shape = wren.Sheet.Casts[ReturnToSender];
        // The first strike comes at once, or so long after the cast's timeline would bring it at the latest.
        var first = late > 0 ? shape.Lasts - shape.AfterFirst + late : 0;

        annPeer.Send(Cast(wren.CardSeq, ReturnToSender, foe.CardSeq));
        Heard(annPeer);
        Machine.Advance(TimeSpan.FromSeconds(first));
        annPeer.Send(Hit(foe.CardSeq, wren.CardSeq, 1, skill: ReturnToSender));
        Assert.Equal(foe.CardSeq, Relayed(boPeer).Target);
        Machine.Advance(TimeSpan.FromSeconds(Math.Max(shape.Lasts - first, shape.AfterFirst) + 0.1));
        annPeer.Send(Hit(foe.CardSeq, wren.CardSeq, 1, skill: ReturnToSender));
        annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
        Assert.Equal(0, Passed(boPeer, foe));
    }

    /// <summary>Ann's side with Wren, long after the sides met, Ann's session on: her games, Wren, one of Bo's heroes and an ally of Wren's.</summary>
    private (DuelPeer AnnPeer, DuelPeer BoPeer, DuelRoom.Hero Wren, FB_Card Foe, FB_Card Ally) WrenFighting()
    {
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Wren));
        SessionKey = duel.Ann;
        var wren = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Wren);
        LongAfter();
        return (annPeer, boPeer, wren, duel.BoSide().Cards[0], duel.AnnSide().Cards.First(card => card.CardSeq != wren.CardSeq));
    }
}
