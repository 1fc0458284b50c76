using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// What hurts its wearer at every stretch of the way that it walks, as a bleed does, hurts as often as the wearer walks.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Ann's Thistle lays her bramble patch on Bo's side, and a hero of Bo's walks on through it, as Bo's game tells the room
    /// of each stretch of its approach: every bleed tick on it lands, though together they carry more than Thistle's pace
    /// holds; on a foe that stands still, the same ticks are held to her pace.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_foe_as_often_as_its_own_game_tells_that_it_walks()
    {
        var (duel, annPeer, boPeer) = TwoFighting(
            ann =>
            {
                Swap(ann, leaving: Grumbold, joining: Thistle);
                AccountOrders.TrainHeroes(ann);
            },
            AccountOrders.TrainHeroes
        );
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var thistle = side.Single(hero => hero.Sheet.Casts.GetValueOrDefault(hero.Sheet.UltimateKey) is { HurtsAsItWalks: true });
        var (ultimate, sheet) = (thistle.Sheet.UltimateKey, thistle.Sheet);
        var (walker, still) = (duel.BoSide().Cards[0], duel.BoSide().Cards[1]);

        // Her patch strikes both, its thorns rising twice under each.
        Later(seconds: 30);
        annPeer.Send(Cast(thistle.CardSeq, ultimate, walker.CardSeq));
        Later(seconds: (int)Math.Ceiling(sheet.RoomTime(sheet.Casts[ultimate].StrikeTimes.Max()).TotalSeconds));
        foreach (var foe in new[] { walker, still })
            for (var strike = 0; strike < 2; strike++)
                annPeer.Send(
                    Hit(foe.CardSeq, thistle.CardSeq, (int)BoundOn(duel, thistle.CardSeq, ultimate, foe.CardSeq), skill: ultimate)
                );
        Relayed(annPeer, boPeer);

        // Then a tick every stretch, as a hero walks, for longer than her pace holds them.
        int Bleeds(FB_Card foe, bool walks)
        {
            var sheets = side.Select(hero => hero.Sheet).ToList();
            var tick = (int)sheet.TickBoundOn(ultimate, foes[foe.CardSeq], sheets);
            var ticks = (int)Math.Min(40, foe.Hp / 2 / tick);
            for (var stretch = 0; stretch < ticks; stretch++)
            {
                Machine.Advance(TimeSpan.FromSeconds(0.15));
                if (walks)
                    boPeer.Send(
                        new CS_RoomAction_Req
                        {
                            ActionCommand = ActCommand.ActQueue,
                            CardSeq = foe.CardSeq,
                            Param = 3,
                        }
                    );
                annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, tick, skill: ultimate));
            }
            Assert.InRange(ticks * tick, sheet.PaceOn(foes[foe.CardSeq], sheets).Burst * 2, long.MaxValue);
            return ticks - Relayed(annPeer, boPeer);
        }
        Assert.Equal(0, Bleeds(walker, walks: true));
        Assert.InRange(Bleeds(still, walks: false), 1, int.MaxValue);
    }
}
