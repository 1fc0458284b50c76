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

    /// <summary>
    /// Ann's Thistle lays her bramble patch on a hero of Bo's that stands still while her store for it runs dry, and then walks,
    /// as Bo's game tells: a bleed tick lands beyond her store no more often than the hero's walk covers the bleed's stretch,
    /// however long the patch has lain on it, and a flood of ticks as fast as the patch's ticks may come is cut to that.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_walking_foe_beyond_its_dealers_store_only_as_often_as_the_foes_walk_covers_its_stretch()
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
        var foe = duel.BoSide().Cards[0];
        var tick = (int)sheet.TickBoundOn(ultimate, foes[foe.CardSeq], [.. side.Select(hero => hero.Sheet)]);

        Later(seconds: 30);
        annPeer.Send(Cast(thistle.CardSeq, ultimate, foe.CardSeq));
        Later(seconds: (int)Math.Ceiling(sheet.RoomTime(sheet.Casts[ultimate].StrikeTimes.Max()).TotalSeconds));
        annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, (int)BoundOn(duel, thistle.CardSeq, ultimate, foe.CardSeq), skill: ultimate));
        Relayed(annPeer, boPeer);
        // While the hero stands, ticks as large as the patch's may be, until her store for it is dry.
        var (drained, refused) = (0L, 0);
        while (refused < 3)
        {
            Machine.Advance(TimeSpan.FromSeconds(0.1));
            annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, tick, skill: ultimate));
            var heard = Relayed(annPeer, boPeer);
            (drained, refused) = (drained + heard * tick, refused + 1 - heard);
        }

        // Then it walks for two seconds, as its game tells, and smaller ticks come three times as fast as a walk covers the bleed's stretch.
        var (walk, step) = (foes[foe.CardSeq].Walk, sheet.Casts[ultimate].Step);
        var (each, apart) = (tick / 4, TimeSpan.FromSeconds(step / walk / 3));
        var (walked, sent, landed) = (TimeSpan.Zero, 0, 0);
        for (; walked < TimeSpan.FromSeconds(2); walked += apart, sent++)
        {
            if (sent % 4 == 0)
            {
                boPeer.Send(
                    new CS_RoomAction_Req
                    {
                        ActionCommand = ActCommand.ActQueue,
                        CardSeq = foe.CardSeq,
                        Param = 3,
                    }
                );
                // Heard by the room before the ticks that its walk brings.
                Relayed(boPeer, annPeer);
            }
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, each, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(drained + sent * each, 0, foe.Hp - 1);
        // One tick a stretch, as far as it may have walked with the frames' delays, and what her store filled with meanwhile.
        var stretches = 1 + walk * (walked.TotalSeconds + DuelRoom.FrameLeeway) / step;
        var filled = sheet.PaceOn(foes[foe.CardSeq], [.. side.Select(hero => hero.Sheet)]).PerSecond * walked.TotalSeconds / each;
        Assert.InRange(sent, stretches + filled + 2, int.MaxValue);
        Assert.InRange(landed, stretches - 1, stretches + filled + 1);
    }
}
