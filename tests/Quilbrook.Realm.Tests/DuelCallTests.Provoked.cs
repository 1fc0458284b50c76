using Quilbrook.Realm;

namespace Quilbrook.Tests;

// A provocation makes the unit that it comes upon attack its caster at once, whatever its attack gauge holds.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// As the fight opens, while every attack gauge is still empty, Ann's Grumbold stamps "Over Here!" at Bo's hero: Bo's game, where
    /// the provocation comes upon the hero, has it attack Grumbold at once. The room takes that attack without a word, as it takes
    /// the attack that an active skill makes due, where it took Bo for a cheat whose hero attacked sooner than its gauge lets it.
    /// </summary>
    [Fact]
    public void A_hero_that_a_foes_provocation_makes_attack_at_once_is_no_cheat()
    {
        var (duel, annPeer, boPeer) = TwoInIntro(arrangeAnn: player => DuelOrders.DuelDeck(player, Grumbold));
        var grumbold = duel.AnnTroop.Single(hero => hero.card_index == Grumbold).card_seq;
        var provoking = SheetsOf(duel.Ann)[grumbold].Casts.Single(pair => pair.Value.Provokes).Key;
        var hero = duel.BoSide().Cards[0].CardSeq;
        var attack = AttackOf(SheetsOf(duel.Bo)[hero]);
        IntrosClose();

        var refused = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Heard(LogLevel level, string line)
        {
            if (line.Contains($"duel room {duel.Room} refused", StringComparison.Ordinal))
                refused.Enqueue(line);
        }
        Log.Written += Heard;
        try
        {
            annPeer.Send(Cast(grumbold, provoking, hero));
            // Bo's game attacks once it has heard of the stamp, which the room relayed after taking it.
            Relayed(annPeer, boPeer);
            boPeer.Send(Cast(hero, attack, grumbold));
            // Heard by the room once it has relayed what came before.
            Relayed(boPeer, annPeer);
            Assert.Empty(refused);
        }
        finally
        {
            Log.Written -= Heard;
        }
    }
}
