using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// What the room takes while the games' intros hold the fight.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// No hero calls a unit up but by a skill that it starts, which no game starts while its intro plays: Thistle's whistle
    /// told as the battle begins is refused, and leaves her free to whistle the moment that the fight opens.
    /// </summary>
    [Fact]
    public void No_summon_passes_while_the_games_intros_hold_the_fight()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro(ann => Swap(ann, leaving: 42, joining: Thistle));
        var thistle = Card(duel.AnnSide().Cards, Thistle);

        annPeer.Send(Whistle(duel, thistle.CardSeq, 300));
        // A chat line after it comes back once the room has taken it.
        annPeer.Send(new CS_DuelChat_Req { Message = "gl" });
        Assert.DoesNotContain(nameof(SC_Spawn_Res), boPeer.Before<SC_DuelChat_Res>());

        IntrosClose();
        annPeer.Send(Whistle(duel, thistle.CardSeq, 300));
        Assert.Equal(thistle.CardSeq, boPeer.Next<SC_Spawn_Res>().Spawn.OwnerCardSeq);
    }
}
