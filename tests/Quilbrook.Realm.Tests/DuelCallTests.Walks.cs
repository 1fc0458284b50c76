using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// What hurts its wearer at every stretch of the way that it walks, as a bleed does, hurts as often as the wearer walks.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Ann's Thistle lays her bramble patch on Bo's side, and a hero of Bo's walks on through it, as Bo's game tells the room
    /// of each stretch of its approach: every bleed tick on it lands, each as large as the patch's bleed wounds it, though
    /// together they carry more than Thistle's pace holds; on a foe that stands still, the same ticks are held to her pace.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_foe_as_often_as_its_own_game_tells_that_it_walks()
    {
        // Her patch strikes both, its thorns rising twice under each.
        var (duel, annPeer, boPeer, side, foes) = PatchLaid(struck: 2);
        var thistle = ThistleOf(side);
        var (ultimate, sheet) = (thistle.Sheet.UltimateKey, thistle.Sheet);
        var (walker, still) = (duel.BoSide().Cards[0], duel.BoSide().Cards[1]);

        // Then a tick every stretch, as a hero walks, for longer than her pace holds them.
        int Bleeds(FB_Card foe, bool walks)
        {
            var sheets = side.Select(hero => hero.Sheet).ToList();
            var tick = (int)sheet.StepBoundOn(ultimate, foes[foe.CardSeq], sheets, HeardOnly((sheet, ultimate)));
            var (ticks, landed) = ((int)Math.Min(40, foe.Hp / 2 / tick), 0);
            for (var stretch = 0; stretch < ticks; stretch++)
            {
                Machine.Advance(TimeSpan.FromSeconds(0.15));
                if (walks)
                {
                    Approaches(boPeer, annPeer, foe.CardSeq);
                }
                annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, tick, skill: ultimate));
                landed += Relayed(annPeer, boPeer);
            }
            Assert.InRange(ticks * tick, sheet.PaceOn(foes[foe.CardSeq], sheets).Burst * 2, long.MaxValue);
            return ticks - landed;
        }
        Assert.Equal(0, Bleeds(walker, walks: true));
        Assert.InRange(Bleeds(still, walks: false), 1, int.MaxValue);
    }

    /// <summary>
    /// Ann's Thistle lays her bramble patch on a hero of Bo's that walks on through it, as Bo's game tells the room of each
    /// stretch of its approach, and a bleed tick lands at each stretch, together more than her store for the hero holds; then
    /// her attack strikes the hero as hard as it may, and lands: the ticks that the walk brings come beyond her store and leave
    /// it whole, where the room spent her store on them while it held them and refused the honest attack after them.
    /// </summary>
    [Fact]
    public void A_walking_foes_bleed_ticks_leave_its_dealers_store_for_the_hits_that_come_after_them()
    {
        var (duel, annPeer, boPeer, side, foes) = PatchLaid(struck: 1);
        var thistle = ThistleOf(side);
        var (ultimate, sheet, sheets) = (thistle.Sheet.UltimateKey, thistle.Sheet, side.Select(hero => hero.Sheet).ToList());
        var walker = duel.BoSide().Cards[0];

        var tick = (int)sheet.StepBoundOn(ultimate, foes[walker.CardSeq], sheets, HeardOnly((sheet, ultimate)));
        var (ticks, landed) = ((int)Math.Min(40, walker.Hp / 2 / tick), 0);
        for (var stretch = 0; stretch < ticks; stretch++)
        {
            Machine.Advance(TimeSpan.FromSeconds(0.15));
            Approaches(boPeer, annPeer, walker.CardSeq);
            annPeer.Send(Hit(walker.CardSeq, thistle.CardSeq, tick, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(ticks * tick, sheet.PaceOn(foes[walker.CardSeq], sheets).Burst * 2, long.MaxValue);
        Assert.Equal(ticks, landed);

        var attack = sheet.Casts.First(cast => cast.Value.Kind == CastKind.Attack).Key;
        annPeer.Send(Cast(thistle.CardSeq, attack, walker.CardSeq));
        annPeer.Send(Hit(walker.CardSeq, thistle.CardSeq, (int)BoundOn(duel, thistle.CardSeq, attack, walker.CardSeq), skill: attack));
        Assert.Equal(1, Relayed(annPeer, boPeer));
    }

    /// <summary>
    /// Ann's Thistle lays her bramble patch on a hero of Bo's that stands, and once its thorns have risen under it, a hit a
    /// second as hard as each may strike, she sends ticks of the patch on it, a second apart, as large as any tick of the
    /// patch may be on anyone: none lands, for the patch's bleed hurts by its wound alone and the patch's explosion, which
    /// only shows, strikes nobody again; where the room took each as a tick of an explosion that lingers, as hard as the
    /// skill, and all six landed. A tick as large as the wound lands.
    /// </summary>
    [Fact]
    public void A_bleed_leaves_no_tick_on_its_foe_larger_than_its_wound()
    {
        var (duel, annPeer, boPeer, side, foes) = PatchLaid(struck: 0);
        var thistle = ThistleOf(side);
        var (ultimate, sheet, sheets) = (thistle.Sheet.UltimateKey, thistle.Sheet, side.Select(hero => hero.Sheet).ToList());
        var foe = duel.BoSide().Cards[0];
        var strike = (int)BoundOn(duel, thistle.CardSeq, ultimate, foe.CardSeq);
        var wound = (int)sheet.StepBoundOn(ultimate, foes[foe.CardSeq], sheets, HeardOnly((sheet, ultimate)));
        var large = (int)Math.Min(strike, sheet.Casts[ultimate].TickBound);
        Assert.InRange(wound, 1, large / 3 * 2);

        int Landed(int amount, int sent)
        {
            var landed = 0;
            for (var hit = 0; hit < sent; hit++)
            {
                Machine.Advance(TimeSpan.FromSeconds(1));
                annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, amount, skill: ultimate));
                landed += Relayed(annPeer, boPeer);
            }
            return landed;
        }
        Assert.Equal(sheet.Casts[ultimate].Strikes, Landed(strike, 2 * sheet.Casts[ultimate].Strikes));
        Assert.Equal(0, Landed(large, 6));
        Assert.Equal(1, Landed(wound, 1));
    }

    /// <summary>
    /// Ann's Thistle, trained with Ann's other heroes against Bo's, lays her bramble patch on Bo's first hero, and its thorns
    /// rise twice under each of Bo's first heroes that it strikes, as hard as they may.
    /// </summary>
    private (Started Duel, DuelPeer AnnPeer, DuelPeer BoPeer, List<DuelRoom.Hero> Side, Dictionary<ulong, UnitSheet> Foes) PatchLaid(
        int struck
    )
    {
        Forging();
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
        var thistle = ThistleOf(side);
        var (ultimate, sheet) = (thistle.Sheet.UltimateKey, thistle.Sheet);

        Later(seconds: 30);
        annPeer.Send(Cast(thistle.CardSeq, ultimate, duel.BoSide().Cards[0].CardSeq));
        Later(seconds: (int)Math.Ceiling(sheet.RoomTime(sheet.Casts[ultimate].StrikeTimes.Max()).TotalSeconds));
        foreach (var foe in duel.BoSide().Cards.Take(struck))
            for (var strike = 0; strike < 2; strike++)
                annPeer.Send(
                    Hit(foe.CardSeq, thistle.CardSeq, (int)BoundOn(duel, thistle.CardSeq, ultimate, foe.CardSeq), skill: ultimate)
                );
        Relayed(annPeer, boPeer);
        return (duel, annPeer, boPeer, side, foes);
    }

    /// <summary>The hero of the side whose ultimate hurts its wearer as it walks: Thistle.</summary>
    private static DuelRoom.Hero ThistleOf(List<DuelRoom.Hero> side) =>
        side.Single(hero => hero.Sheet.Casts.GetValueOrDefault(hero.Sheet.UltimateKey) is { HurtsAsItWalks: true });

    /// <summary>
    /// Ann's Thistle lays her bramble patch on the first hero of Bo's, or the one with the most life, which stands still while
    /// her ticks on it, as large as the patch's may be, run her store for it dry.
    /// </summary>
    private (Started Duel, DuelPeer AnnPeer, DuelPeer BoPeer, ulong Thistle, FB_Card Foe, UnitSheet Foes, long Drained) PatchDrained(
        out UnitSheet sheet,
        out int tick,
        out double pace,
        int joining = 0,
        bool strongest = false
    )
    {
        var (duel, annPeer, boPeer) = TwoFighting(
            ann =>
            {
                Swap(ann, leaving: Grumbold, joining: Thistle);
                if (joining != 0)
                    Swap(
                        ann,
                        leaving: ann
                            .Decks.Members(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1)
                            .First(hero => hero.card_index != Thistle)
                            .card_index
                            is var leaving
                            ? (int)leaving
                            : 0,
                        joining: joining
                    );
                AccountOrders.TrainHeroes(ann);
            },
            AccountOrders.TrainHeroes
        );
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var thistle = ThistleOf(side);
        var ultimate = thistle.Sheet.UltimateKey;
        sheet = thistle.Sheet;
        var foe = strongest ? duel.BoSide().Cards.MaxBy(card => card.Hp)! : duel.BoSide().Cards[0];
        tick = (int)sheet.TickBoundOn(ultimate, foes[foe.CardSeq], [.. side.Select(hero => hero.Sheet)], HeardOnly((sheet, ultimate)));
        pace = sheet.PaceOn(foes[foe.CardSeq], [.. side.Select(hero => hero.Sheet)]).PerSecond;

        Later(seconds: 30);
        annPeer.Send(Cast(thistle.CardSeq, ultimate, foe.CardSeq));
        Later(seconds: (int)Math.Ceiling(sheet.RoomTime(sheet.Casts[ultimate].StrikeTimes.Max()).TotalSeconds));
        annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, (int)BoundOn(duel, thistle.CardSeq, ultimate, foe.CardSeq), skill: ultimate));
        Relayed(annPeer, boPeer);
        var (drained, refused) = (0L, 0);
        while (refused < 3)
        {
            Machine.Advance(TimeSpan.FromSeconds(0.1));
            annPeer.Send(Hit(foe.CardSeq, thistle.CardSeq, tick, skill: ultimate));
            var heard = Relayed(annPeer, boPeer);
            (drained, refused) = (drained + heard * tick, refused + 1 - heard);
        }
        return (duel, annPeer, boPeer, thistle.CardSeq, foe, foes[foe.CardSeq], drained);
    }

    /// <summary>
    /// Ann's Thistle lays her bramble patch on a hero of Bo's that stands still while her store for it runs dry, and then walks,
    /// as Bo's game tells: a bleed tick lands beyond her store no more often than the hero's walk covers the bleed's stretch,
    /// however long the patch has lain on it, and a flood of ticks as fast as the patch's ticks may come is cut to that; its
    /// walk counts from its game's first word of it, where the room counted a second's walk more for the frames' delays,
    /// though the patch lay on it long before it walked and nothing of its walk can have come before that word.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_walking_foe_beyond_its_dealers_store_only_as_often_as_the_foes_walk_covers_its_stretch()
    {
        Forging();
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out var tick, out var pace);
        var ultimate = sheet.UltimateKey;

        // Then it walks for two seconds, as its game tells, and smaller ticks come three times as fast as a walk covers the bleed's stretch.
        var (walk, step) = (walker.Walk, sheet.Casts[ultimate].Step);
        var (each, apart) = (tick / 4, TimeSpan.FromSeconds(step / walk / 3));
        var (walked, sent, landed) = (TimeSpan.Zero, 0, 0);
        for (; walked < TimeSpan.FromSeconds(2); walked += apart, sent++)
        {
            if (sent % 4 == 0)
            {
                Approaches(boPeer, annPeer, foe.CardSeq);
            }
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, thistle, each, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(drained + sent * each, 0, foe.Hp - 1);
        // One tick a stretch, as far as it may have walked since its game first told of the walk, and what her store filled with
        // meanwhile and still held of less than one large tick.
        var stretches = 1 + walk * walked.TotalSeconds / step;
        var filled = pace * walked.TotalSeconds / each;
        Assert.InRange(sent, stretches + filled + tick / each + 2, int.MaxValue);
        Assert.InRange(landed, stretches - 1, stretches + filled + tick / each);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, walks at its fastest for a second to where its approach leads it, as its game
    /// tells each fifth of a second of its time with the way that is left, and stands there for a second, its game telling so
    /// with a way of none from where it stands, while ticks as large as the bleed wounds it come three times as fast as a walk
    /// covers the bleed's stretch: a tick lands beyond her store no more often than the hero's fastest walk since its game
    /// first told of it covers the stretch, where the room counted the approach on at its fastest for the frames' delays
    /// after the hero stood and what the hero may still walk to get there on top, and took five ticks more.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_foe_that_walks_and_then_stands_beyond_its_dealers_store_no_more_often_than_its_fastest_walk_covers_its_stretch()
    {
        Forging();
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out _, out var pace);
        var ultimate = sheet.UltimateKey;
        SessionKey = duel.Ann;
        var each = (int)
            sheet.StepBoundOn(ultimate, walker, [.. With(DuelHandlers.Heroes).Select(hero => hero.Sheet)], HeardOnly((sheet, ultimate)));
        var (walk, step) = (walker.Walk, sheet.Casts[ultimate].Step);
        var apart = TimeSpan.FromSeconds(step / walk / 3);
        // A game tells of an approach each fifth of a second of its time.
        var (told, place) = (walker.RoomTime(0.2), DuelField.FarSide(walker.Place!.Value));
        var there = place + new Vector3(walk, 0, 0);
        var (walked, since, sent, landed) = (TimeSpan.Zero, told, 0, 0);
        for (; walked < TimeSpan.FromSeconds(2); walked += apart, since += apart, sent++)
        {
            if (since >= told)
            {
                boPeer.Send(
                    new CS_RoomAction_Req
                    {
                        ActionCommand = ActCommand.ActQueue,
                        CardSeq = foe.CardSeq,
                        Param = (int)DuelAction.Approach,
                        Position = place + new Vector3(Math.Min(walk, walk * (float)walked.TotalSeconds), 0, 0),
                        TargetPosition = there,
                    }
                );
                Told(boPeer, annPeer);
                since = TimeSpan.Zero;
            }
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, thistle, each, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(drained + (long)landed * each, 0, foe.Hp - 1);
        // One tick a stretch of its walk of a second, as far as it may have walked since its game first told of the walk at its
        // fastest, and what her store filled with meanwhile and still held of less than one tick.
        var stretches = 1 + walk * walked.TotalSeconds / step;
        var filled = pace * walked.TotalSeconds / each;
        Assert.InRange(sent, stretches + filled + 3, int.MaxValue);
        Assert.InRange(landed, walk / step - 1, stretches + filled + 1);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, walks twelve paces, which its game tells the room once as the walk begins:
    /// where Bo sends it across the field, or as it closes in on a skill's target while a full ultimate holds its thinking,
    /// so that its game tells no more of it. Each bleed tick that its walk brings, one for each stretch of the way, lands all
    /// the way, where the room counted the hero as walking only for a second after the word and dropped the ticks of the rest.
    /// </summary>
    [Theory]
    [InlineData(DuelAction.Move)]
    [InlineData(DuelAction.Approach)]
    public void A_bleed_hurts_a_foe_at_every_stretch_of_the_way_that_its_game_told_it_walks(DuelAction walk)
    {
        Forging();
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out _, out _);
        var (ultimate, way) = (sheet.UltimateKey, 12f);
        var place = DuelField.FarSide(walker.Place!.Value);
        boPeer.Send(
            new CS_RoomAction_Req
            {
                ActionCommand = ActCommand.ActQueue,
                CardSeq = foe.CardSeq,
                Param = (int)walk,
                Position = place,
                TargetPosition = place + new Vector3(way, 0, 0),
            }
        );
        Told(boPeer, annPeer);
        var step = sheet.Casts[ultimate].Step;
        SessionKey = duel.Ann;
        var wound = (int)
            sheet.StepBoundOn(ultimate, walker, [.. With(DuelHandlers.Heroes).Select(hero => hero.Sheet)], HeardOnly((sheet, ultimate)));
        var (stretches, landed) = ((int)(way / step), 0);
        for (var stretch = 0; stretch < stretches; stretch++)
        {
            Machine.Advance(TimeSpan.FromSeconds(step / walker.Walk));
            annPeer.Send(Hit(foe.CardSeq, thistle, wound, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(drained + stretches * wound, 0, foe.Hp - 1);
        Assert.Equal(stretches, landed);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, walks three paces to where its approach leads it, as its game tells each
    /// sixth of a second of the walk with the way that is left, and stands there, its game telling no more, while Ann sends a
    /// bleed tick of the patch every tenth of a second for 1.2 seconds: beyond what her store fills with meanwhile, a tick
    /// lands once a stretch of the three paces and of what the hero may walk before its next word, where the room counted the
    /// hero as walking at its fastest for a second's frames after its last word, some seven paces more than its approach led it.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_foe_beyond_its_dealers_store_no_further_than_its_approach_led_it()
    {
        Forging();
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out _, out var pace);
        var (ultimate, way) = (sheet.UltimateKey, 3f);
        SessionKey = duel.Ann;
        var wound = (int)
            sheet.StepBoundOn(ultimate, walker, [.. With(DuelHandlers.Heroes).Select(hero => hero.Sheet)], HeardOnly((sheet, ultimate)));
        var (place, step) = (DuelField.FarSide(walker.Place!.Value), sheet.Casts[ultimate].Step);
        var (apart, walked, landed) = (TimeSpan.FromSeconds(1 / 6.0), 0f, 0);
        for (; walked < way; walked = Math.Min(way, walked + walker.Walk * (float)apart.TotalSeconds))
        {
            boPeer.Send(
                new CS_RoomAction_Req
                {
                    ActionCommand = ActCommand.ActQueue,
                    CardSeq = foe.CardSeq,
                    Param = (int)DuelAction.Approach,
                    Position = place + new Vector3(walked, 0, 0),
                    TargetPosition = place + new Vector3(way, 0, 0),
                }
            );
            Told(boPeer, annPeer);
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, thistle, wound, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
        }
        // A second after its last word, as many ticks as the room takes.
        Machine.Advance(TimeSpan.FromSeconds(1));
        var heard = 1;
        for (; heard > 0 && drained + (landed + 1L) * wound < foe.Hp; landed += heard)
        {
            annPeer.Send(Hit(foe.CardSeq, thistle, wound, skill: ultimate));
            heard = Relayed(annPeer, boPeer);
        }
        Assert.Equal(0, heard);
        // A stretch of the way and of a frame's walk each, one for the frame that laid the bleed, and what her store filled
        // with meanwhile and still held of less than one tick.
        var seconds = way / walker.Walk + 1.2;
        var stretches = (way + walker.Walk * Clock.LongestFrame) / step + 1;
        Assert.InRange(landed, way / step, stretches + pace * seconds / wound + 1);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, walks three paces to where its approach leads it, as its game tells each
    /// sixth of a second with the way that is left, and then stands there, its game telling each fifth of a second of its time
    /// that its approach leads it nowhere further, with a way of none from where it stands, as an honest game tells once its
    /// unit is where its approach leads it; meanwhile Ann sends a bleed tick of the patch at each word for four seconds.
    /// Beyond what her store fills with meanwhile, a tick lands once a stretch of the three paces, of what the hero may still
    /// walk before a word's relay and back and of the frames' delays' walk by which her game may have it behind, where the room took
    /// each word of a way of none as a walk without end, and ticks came at the hero's fastest walk for as long as the bleed
    /// lay on it.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_foe_that_stands_where_its_approach_led_it_no_more_as_its_game_tells_it_there()
    {
        Forging();
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out _, out var pace);
        var (ultimate, way) = (sheet.UltimateKey, 3f);
        SessionKey = duel.Ann;
        var wound = (int)
            sheet.StepBoundOn(ultimate, walker, [.. With(DuelHandlers.Heroes).Select(hero => hero.Sheet)], HeardOnly((sheet, ultimate)));
        var (place, step) = (DuelField.FarSide(walker.Place!.Value), sheet.Casts[ultimate].Step);
        var (there, landed, sent) = (place + new Vector3(way, 0, 0), 0, 0);
        void Tells(Vector3 at)
        {
            boPeer.Send(
                new CS_RoomAction_Req
                {
                    ActionCommand = ActCommand.ActQueue,
                    CardSeq = foe.CardSeq,
                    Param = (int)DuelAction.Approach,
                    Position = at,
                    TargetPosition = there,
                }
            );
            Told(boPeer, annPeer);
        }
        void Bleeds(TimeSpan apart)
        {
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, thistle, wound, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
            sent++;
        }
        var walkApart = TimeSpan.FromSeconds(1 / 6.0);
        for (var walked = 0f; walked < way; walked = Math.Min(way, walked + walker.Walk * (float)walkApart.TotalSeconds))
        {
            Tells(place + new Vector3(walked, 0, 0));
            Bleeds(walkApart);
        }
        // A game tells of an approach each fifth of a second of its time.
        var (told, stood) = (walker.RoomTime(0.2), TimeSpan.Zero);
        for (; stood < TimeSpan.FromSeconds(4); stood += told)
        {
            Tells(there);
            Bleeds(told);
        }
        Assert.InRange(drained + (long)sent * wound, 0, foe.Hp - 1);
        // A stretch of the way, of what it may walk toward where an earlier word led it before a relay and back, of a second's
        // walk behind and of one for the frame that laid the bleed, and what her store filled with meanwhile and still held of
        // less than one tick.
        var seconds = way / walker.Walk + stood.TotalSeconds;
        var stretches = (way + walker.Walk * (2 * Clock.LongestFrame + DuelRoom.FrameLeeway)) / step + 1;
        Assert.InRange(landed, way / step, stretches + pace * seconds / wound + 1);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, walks on, as its game tells at each stretch of its approach, and Ann sends a
    /// tick of the patch at each stretch, as large as a thorn of the patch strikes it rather than as its bleed wounds it: only what her store fills with meanwhile lands, where the room took every such tick beyond her store as the
    /// bleed's and a forging side downed a walking hero with it a second into the fight.
    /// </summary>
    [Fact]
    public void A_walking_foes_bleed_lands_beyond_its_dealers_store_no_larger_than_the_bleed_wounds_it()
    {
        Forging();
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out _, out var pace);
        var ultimate = sheet.UltimateKey;
        SessionKey = duel.Ann;
        var wound = sheet.StepBoundOn(
            ultimate,
            walker,
            [.. With(DuelHandlers.Heroes).Select(hero => hero.Sheet)],
            HeardOnly((sheet, ultimate))
        );
        var tick = (int)BoundOn(duel, thistle, ultimate, foe.CardSeq);
        Assert.InRange(wound, 1, tick - 1);

        var (step, sent, landed) = (sheet.Casts[ultimate].Step, 0, 0);
        var apart = TimeSpan.FromSeconds(step / walker.Walk);
        for (; drained + (sent + 1) * (long)tick < foe.Hp && sent < 20; sent++)
        {
            Approaches(boPeer, annPeer, foe.CardSeq);
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, thistle, tick, skill: ultimate));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(sent, 8, int.MaxValue);
        // What her store filled with over the walk, and what it still held of less than one such tick.
        Assert.InRange(landed, 0, 1 + pace * (sent * apart).TotalSeconds / tick);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, walks on, as its game tells at each stretch of its approach, and Ann sends a
    /// tick of the patch at each stretch as large as its share of Thistle's attack and her magic together: only what her store
    /// fills with meanwhile lands, for a bleed wounds by its share of one of them, as its kind takes it, where the room took
    /// every such tick beyond her store and a forging side downed a walking hero with a physical bleed 0.2 s sooner; a tick of
    /// the share of the one that the patch's bleed takes lands at every stretch.
    /// </summary>
    [Fact]
    public void A_walking_foes_bleed_wounds_it_beyond_its_dealers_store_by_its_share_of_the_casters_attack_or_magic_not_both()
    {
        Forging();
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out _, out var pace);
        var ultimate = sheet.UltimateKey;
        SessionKey = duel.Ann;
        var wound = (int)
            sheet.StepBoundOn(ultimate, walker, [.. With(DuelHandlers.Heroes).Select(hero => hero.Sheet)], HeardOnly((sheet, ultimate)));
        var share = sheet.Ticking[ultimate].Steps.Single();
        var both = (int)Math.Ceiling(Math.Max(share.PerAttack, share.PerMagic) * (share.Power.Attack.Total + share.Power.Magic.Total));

        var apart = TimeSpan.FromSeconds(sheet.Casts[ultimate].Step / walker.Walk);
        int Landed(int tick, int stretches)
        {
            var landed = 0;
            for (var stretch = 0; stretch < stretches; stretch++)
            {
                Approaches(boPeer, annPeer, foe.CardSeq);
                Machine.Advance(apart);
                annPeer.Send(Hit(foe.CardSeq, thistle, tick, skill: ultimate));
                landed += Relayed(annPeer, boPeer);
            }
            return landed;
        }
        var stretches = (int)Math.Min(12, (foe.Hp - drained) / 2 / both);
        Assert.InRange(stretches, 6, int.MaxValue);
        // What her store filled with over the walk, and what it still held of less than one such tick.
        Assert.InRange(Landed(both, stretches), 0, 1 + pace * (stretches * apart).TotalSeconds / both);
        Assert.Equal(stretches, Landed(wound, stretches));
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, stands still, and Ann's Sorrel strikes it with her harpoon, which throws it
    /// back: each bleed tick that the throw brings in Ann's game, one for each stretch of the way that it slid, lands beyond
    /// Thistle's store, though Bo's game, which does not lead the throw, tells of no walk; where the room held them to her
    /// store and dropped them.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_foe_at_every_stretch_of_the_way_that_a_hit_throws_it()
    {
        Forging();
        var sorrel = HighestOf(SorrelGroup);
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(out var sheet, out var tick, out _, joining: sorrel);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var thrower = side.Single(hero => hero.CardIndex == sorrel);
        var (harpoon, shape) = thrower.Sheet.Casts.Single(cast => cast.Value.Slide.Way > 0);
        var wound = (int)
            sheet.StepBoundOn(sheet.UltimateKey, walker, [.. side.Select(hero => hero.Sheet)], HeardOnly((sheet, sheet.UltimateKey)));
        annPeer.Send(Cast(thrower.CardSeq, harpoon, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, thrower.CardSeq, 1, skill: harpoon));
        Assert.Equal(1, Relayed(annPeer, boPeer));

        var stretches = (int)(shape.Slide.Way / sheet.Casts[sheet.UltimateKey].Step);
        var landed = 0;
        for (var stretch = 0; stretch < stretches; stretch++)
        {
            Machine.Advance(thrower.Sheet.RoomTime(shape.Slide.Seconds) / stretches);
            annPeer.Send(Hit(foe.CardSeq, thistle, wound, skill: sheet.UltimateKey));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(stretches, 3, int.MaxValue);
        Assert.InRange(drained + stretches * wound, 0, foe.Hp - 1);
        Assert.Equal(stretches, landed);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, walks on toward Ann's side, as Bo's game tells every fifth of a second, and
    /// Sorrel's harpoon throws it back on the way, which holds it from walking while it flies: Ann's bleed ticks, sent twice
    /// as often as a walk covers the bleed's stretch, land beyond Thistle's store once a stretch of the throw's way and of the
    /// walk before and after it, where the room counted the hero as walking at its fastest all through the throw as well.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_walking_foe_that_a_throw_stops_for_the_throws_way_and_none_of_the_walk_that_it_stopped()
    {
        Forging();
        var sorrel = HighestOf(SorrelGroup);
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(
            out var sheet,
            out var tick,
            out var pace,
            joining: sorrel
        );
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var thrower = side.Single(hero => hero.CardIndex == sorrel);
        var (harpoon, shape) = thrower.Sheet.Casts.Single(cast => cast.Value.Slide.Way > 0);
        var wound = (int)sheet.StepBoundOn(sheet.UltimateKey, walker, [.. side.Select(hero => hero.Sheet)]);
        var (step, holds) = (sheet.Casts[sheet.UltimateKey].Step, thrower.Sheet.RoomTime(shape.SlideHolds));
        Assert.InRange(walker.Walk * holds.TotalSeconds / step, 2, double.PositiveInfinity);

        // Half a second of walk, the throw, and the walk on for as long as the throw held it and a quarter of a second more.
        var apart = TimeSpan.FromSeconds(step / walker.Walk / 2);
        var (throwAt, end) = (TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.75) + holds);
        var (elapsed, sent, landed, thrown) = (TimeSpan.Zero, 0, 0, false);
        for (var told = TimeSpan.Zero; elapsed < end; elapsed += apart, sent++)
        {
            if (elapsed >= told)
            {
                Approaches(boPeer, annPeer, foe.CardSeq);
                told += TimeSpan.FromSeconds(0.2);
            }
            if (!thrown && elapsed >= throwAt)
            {
                annPeer.Send(Cast(thrower.CardSeq, harpoon, foe.CardSeq));
                annPeer.Send(Hit(foe.CardSeq, thrower.CardSeq, 1, skill: harpoon));
                Assert.Equal(1, Relayed(annPeer, boPeer));
                (thrown, landed) = (true, 0);
            }
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, thistle, wound, skill: sheet.UltimateKey));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(drained + sent * wound, 0, foe.Hp - 1);
        // From the throw on, the throw's way and the walk that it left, and what her store held of less than one tick and
        // filled with meanwhile.
        var after = (elapsed - throwAt - holds).TotalSeconds;
        var stretches = (shape.Slide.Way + walker.Walk * after) / step;
        var filled = pace * (elapsed - throwAt).TotalSeconds / wound;
        Assert.InRange(landed, (int)stretches - 1, stretches + filled + 1);
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, strikes Ann's Sorrel, which may answer it twice outside any cast of hers; Sorrel
    /// throws it with her harpoon, and her game sends both answers under the harpoon's name. Only the harpoon's strike throws the
    /// hero: the bleed ticks beyond Thistle's store come once a stretch of one throw's way, where the room slid the hero once
    /// for each hit that named the harpoon and took three throws' ticks.
    /// </summary>
    [Fact]
    public void Only_a_strike_of_a_harpoon_throws_its_foe_and_brings_the_bleed_ticks_of_the_throw()
    {
        Forging();
        var sorrel = HighestOf(SorrelGroup);
        var (duel, annPeer, boPeer, thistle, foe, walker, _) = PatchDrained(out var sheet, out var tick, out var pace, joining: sorrel);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var thrower = side.Single(hero => hero.CardIndex == sorrel);
        var (harpoon, shape) = thrower.Sheet.Casts.Single(cast => cast.Value.Slide.Way > 0);
        var wound = (int)
            sheet.StepBoundOn(sheet.UltimateKey, walker, [.. side.Select(hero => hero.Sheet)], HeardOnly((sheet, sheet.UltimateKey)));
        SessionKey = duel.Bo;
        var attack = AttackOf(With(DuelHandlers.Heroes).Single(hero => hero.CardSeq == foe.CardSeq).Sheet);
        boPeer.Send(Cast(foe.CardSeq, attack, thrower.CardSeq));
        boPeer.Send(Hit(thrower.CardSeq, foe.CardSeq, 1, skill: attack));
        Told(boPeer, annPeer);

        annPeer.Send(Cast(thrower.CardSeq, harpoon, foe.CardSeq));
        for (var hit = 0; hit < 3; hit++)
            annPeer.Send(Hit(foe.CardSeq, thrower.CardSeq, 1, skill: harpoon));
        Assert.Equal(3, Relayed(annPeer, boPeer));
        var stretches = (int)(shape.Slide.Way / sheet.Casts[sheet.UltimateKey].Step);
        var landed = 0;
        for (var sent = 0; sent < 3 * (stretches + 1); sent++)
        {
            Machine.Advance(thrower.Sheet.RoomTime(shape.Slide.Seconds) / (3 * (stretches + 1)));
            annPeer.Send(Hit(foe.CardSeq, thistle, wound, skill: sheet.UltimateKey));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange(stretches, 3, int.MaxValue);
        // One throw's stretches and the frame that laid the bleed, and what her store held of less than one of her ticks and
        // filled with meanwhile.
        var held = (tick + pace * thrower.Sheet.RoomTime(shape.Slide.Seconds).TotalSeconds) / wound;
        Assert.InRange(landed, stretches, stretches + 1 + held);
    }

    /// <summary>
    /// Ann's Sorrel throws a hero of Bo's that stands still with her harpoon as soon as it reaches the hero, and strikes it with
    /// her attack a little later, as hard as a ledger of her paces takes it that heard each of her frames as it was sent: her
    /// game played the throw as its hit landed, so the room takes the attack too, though the harpoon's hit reached it half a
    /// second late and the attack on time, where the room filled her store for the hero by what the throw brought within
    /// reach only from when it heard the throw.
    /// </summary>
    [Fact]
    public void An_attack_after_a_throw_whose_hit_came_late_carries_what_the_throw_brought_within_reach()
    {
        var (annPeer, boPeer, sorrel) = SorrelsThrow();
        var thrown = sorrel.Soonest + 0.05;
        // The throw's hit comes 0.4 s late, and the attack's strike a little after it.
        const double Late = 0.4,
            Struck = 0.48;
        // Her game plays the throw from the room's relay of its start, and strikes as the harpoon's timeline does.
        var hit = thrown + sorrel.First;
        var played = sorrel.Played(thrown, hit, hit + Struck);
        var throwing = Most(amount => played(amount, 0), sorrel.HarpoonBound);
        var striking = Most(amount => played(throwing, amount), sorrel.AttackBound);
        // The attack carries what the store holds, with the attack that her gauge filled with as she stood, up to its bound.
        Assert.InRange(throwing, 1, long.MaxValue);
        Assert.InRange(striking, 1, sorrel.AttackBound);

        sorrel.Casts(thrown);
        Machine.Advance(TimeSpan.FromSeconds(hit - thrown + Late));
        annPeer.Send(Hit(sorrel.Foe, sorrel.Thrower, (int)throwing, skill: sorrel.Harpoon));
        annPeer.Send(Cast(sorrel.Thrower, sorrel.Attack, sorrel.Foe));
        Assert.Equal(1, Relayed(annPeer, boPeer));
        Machine.Advance(TimeSpan.FromSeconds(Struck - Late));
        annPeer.Send(Hit(sorrel.Foe, sorrel.Thrower, (int)striking, skill: sorrel.Attack));
        Assert.Equal(1, Relayed(annPeer, boPeer));
    }

    /// <summary>
    /// Ann's Sorrel throws a hero of Bo's that stands still with her harpoon as soon as it reaches the hero, the throw's hit
    /// heard at once, and strikes it with her attack soon after with all that her store holds. Her game plays the throw only
    /// from the room's relay of its start, so the attack carries no more of what the throw brought within reach than had her
    /// game thrown the hero as soon as the cast may have begun there, a frame's length before that relay but not before the
    /// harpoon reached the hero; where the room filled her store for the hero by the nearer reach from a whole second of late
    /// frames before it heard the throw's hit, before her game could have begun to throw. The attack of all that such a throw
    /// leaves her lands.
    /// </summary>
    [Fact]
    public void A_throw_brings_its_foe_within_reach_no_sooner_than_its_cast_began()
    {
        Forging();
        var (annPeer, boPeer, sorrel) = SorrelsThrow();
        var thrown = sorrel.Soonest + 0.05;
        const double Heard = 0.05,
            Struck = 0.5;
        // The soonest that her game may have begun the throw, and thrown the hero with its hit as the harpoon's timeline strikes.
        var began = Math.Max(thrown - Clock.LongestFrame, sorrel.Soonest);
        var soonest = began + sorrel.First;
        // The throw's hit is heard a little after the frame that played its strike, which came no sooner than the relay; the
        // attack strikes soon after.
        var (heard, struck) = (Math.Max(thrown, soonest) + Heard, soonest + Struck);
        var played = sorrel.Played(began, soonest, struck);
        var throwing = Most(amount => played(amount, 0), sorrel.HarpoonBound);
        var striking = Most(amount => played(throwing, amount), sorrel.AttackBound);
        Assert.InRange(throwing, 1, long.MaxValue);
        Assert.InRange(striking, 1, sorrel.AttackBound);

        sorrel.Casts(thrown);
        Machine.Advance(TimeSpan.FromSeconds(heard - thrown));
        annPeer.Send(Hit(sorrel.Foe, sorrel.Thrower, (int)throwing, skill: sorrel.Harpoon));
        annPeer.Send(Cast(sorrel.Thrower, sorrel.Attack, sorrel.Foe));
        Assert.Equal(1, Relayed(annPeer, boPeer));
        Machine.Advance(TimeSpan.FromSeconds(struck - heard));
        annPeer.Send(Hit(sorrel.Foe, sorrel.Thrower, (int)striking + 1, skill: sorrel.Attack));
        Assert.Equal(0, Relayed(annPeer, boPeer));
        annPeer.Send(Hit(sorrel.Foe, sorrel.Thrower, (int)striking, skill: sorrel.Attack));
        Assert.Equal(1, Relayed(annPeer, boPeer));
    }

    /// <summary>
    /// Ann's side with Sorrel in place of her first hero, seated against Bo's in the intro, and what the tests above need of
    /// Sorrel's harpoon throwing Bo's first hero.
    /// </summary>
    private (DuelPeer AnnPeer, DuelPeer BoPeer, Throw Throw) SorrelsThrow()
    {
        var sorrel = HighestOf(SorrelGroup);
        var (duel, annPeer, boPeer) = TwoSeatedWith(sorrel);
        BothReadyInIntro(duel, annPeer, boPeer, setOff: false);
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var thrower = side.Single(hero => hero.CardIndex == sorrel);
        var (sheet, foe) = (thrower.Sheet, duel.BoSide().Cards[0].CardSeq);
        var (harpoon, attack) = (sheet.Casts.Single(cast => cast.Value.Slide.Way > 0).Key, AttackOf(sheet));
        var soonest = Math.Max(sheet.ReachAfter(harpoon, foes[foe], FoeMoves.Stands), sheet.RoomTime(SkillPacing.FightPause).TotalSeconds);
        return (
            annPeer,
            boPeer,
            new(
                this,
                annPeer,
                boPeer,
                side,
                foes,
                thrower.CardSeq,
                foe,
                harpoon,
                attack,
                soonest,
                BoundOn(duel, thrower.CardSeq, harpoon, foe),
                BoundOn(duel, thrower.CardSeq, attack, foe)
            )
        );
    }

    /// <param name="Soonest">When, in seconds after the fight opened, the harpoon may first reach the hero and its hero first thinks.</param>
    private sealed record Throw(
        DuelCallTests Test,
        DuelPeer AnnPeer,
        DuelPeer BoPeer,
        List<DuelRoom.Hero> Side,
        Dictionary<ulong, UnitSheet> Foes,
        ulong Thrower,
        ulong Foe,
        int Harpoon,
        int Attack,
        double Soonest,
        long HarpoonBound,
        long AttackBound
    )
    {
        private UnitSheet Sheet => Side.Single(hero => hero.CardSeq == Thrower).Sheet;

        /// <summary>How long after its start, in seconds of the room's clock, the harpoon's timeline first strikes.</summary>
        public double First => Sheet.RoomTime(Sheet.Casts[Harpoon].SoonestFirst).TotalSeconds;

        /// <summary>Ann's game starts the harpoon on the hero so long after the fight opened, and the room has heard it.</summary>
        public void Casts(double thrown)
        {
            Test.Machine.Advance(DuelRoom.IntroHold + TimeSpan.FromSeconds(thrown));
            AnnPeer.Send(Cast(Thrower, Harpoon, Foe));
            Assert.Equal(0, Relayed(AnnPeer, BoPeer));
        }

        /// <summary>
        /// Whether a ledger of Ann's side and Bo's that hears each frame as it was sent takes the harpoon started then, its hit
        /// of the first amount as given, the attack told at once after it, and the attack's hit of the second amount, if any,
        /// as given.
        /// </summary>
        public Func<long, long, bool> Played(double cast, double heard, double struck) =>
            (throwing, striking) =>
            {
                var ledger = new DealLedger<ulong, bool>(TimeSpan.Zero, thinksAfter: SkillPacing.FightPause);
                foreach (var hero in Side)
                    ledger.Stands(hero.CardSeq, true, hero.Sheet);
                foreach (var (seq, foeSheet) in Foes)
                    ledger.Stands(seq, false, foeSheet);
                TimeSpan At(double seconds) => TimeSpan.FromSeconds(seconds);
                return ledger.Casts(Thrower, Sheet, Harpoon, At(cast))
                    && ledger.Deals(true, Thrower, Sheet, Harpoon, Foe, throwing, heals: false, At(heard))
                    && ledger.Casts(Thrower, Sheet, Attack, At(heard + 0.01))
                    && (striking == 0 || ledger.Deals(true, Thrower, Sheet, Attack, Foe, striking, heals: false, At(struck)));
            };
    }

    /// <summary>The largest amount up to the most that the test takes, which takes every smaller one.</summary>
    private static long Most(Func<long, bool> takes, long most)
    {
        var (taken, refused) = (0L, most + 1);
        while (refused - taken > 1)
        {
            var middle = taken + (refused - taken) / 2;
            if (takes(middle))
                taken = middle;
            else
                refused = middle;
        }
        return taken;
    }

    /// <summary>
    /// The same hero, its store of Thistle's dry, is struck by Vesper's barbed bolt, whose bleed is of the same kind as the
    /// patch's, and stands still while his store for it runs dry too; then it walks on, as its game tells at each stretch of
    /// its approach, and Ann sends a tick of each bleed at every stretch. The hero bears one such bleed at a time, the later
    /// taking the place of the earlier, and the ticks of both land beyond the stores only once a stretch together, where the
    /// room took a tick of each at every stretch.
    /// </summary>
    [Fact]
    public void Two_bleeds_of_one_kind_hurt_a_walking_foe_beyond_their_dealers_stores_once_a_stretch_together()
    {
        Forging();
        var vesper = HighestOf(VesperGroup);
        var (duel, annPeer, boPeer, thistle, foe, walker, drained) = PatchDrained(
            out var sheet,
            out _,
            out var pace,
            joining: vesper,
            strongest: true
        );
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(hero => hero.Sheet).ToList();
        var barbed = side.Single(hero => hero.CardIndex == vesper);
        var (bolt, shape) = barbed.Sheet.Casts.Single(cast => cast.Value is { HurtsAsItWalks: true, Kind: CastKind.Active });
        var wound = (int)
            Math.Min(
                sheet.StepBoundOn(sheet.UltimateKey, walker, sheets, HeardOnly((sheet, sheet.UltimateKey))),
                barbed.Sheet.StepBoundOn(bolt, walker, sheets, HeardOnly((barbed.Sheet, bolt)))
            );
        annPeer.Send(Cast(barbed.CardSeq, bolt, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, 1, skill: bolt));
        Assert.Equal(1, Relayed(annPeer, boPeer));
        // Both stores run dry of half-wound ticks, once the hero may have moved far enough for as many as they hold.
        Machine.Advance(TimeSpan.FromSeconds(2));
        var each = wound / 2;
        for (var heard = 1; heard > 0; drained += heard * each)
        {
            annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, each, skill: bolt));
            annPeer.Send(Hit(foe.CardSeq, thistle, each, skill: sheet.UltimateKey));
            heard = Relayed(annPeer, boPeer);
        }

        // It walks twenty stretches, as its game tells at each, and then Ann sends such ticks of both bleeds in turn, as many as
        // the room takes, up to what would down it.
        var step = Math.Max(sheet.Casts[sheet.UltimateKey].Step, shape.Step);
        var apart = TimeSpan.FromSeconds(step / walker.Walk);
        for (var stretch = 0; stretch < Stretches; stretch++)
        {
            Approaches(boPeer, annPeer, foe.CardSeq);
            Machine.Advance(apart);
        }
        var (landed, refused) = (0, 0);
        for (var sent = 0; refused < 4 && drained + (landed + 1) * (long)each < foe.Hp; sent++)
        {
            annPeer.Send(
                sent % 2 == 0
                    ? Hit(foe.CardSeq, thistle, each, skill: sheet.UltimateKey)
                    : Hit(foe.CardSeq, barbed.CardSeq, each, skill: bolt)
            );
            var heard = Relayed(annPeer, boPeer);
            (landed, refused) = (landed + heard, heard == 1 ? 0 : refused + 1);
        }
        // Once a stretch of its walk, and what the two stores filled with meanwhile and still held of less than one tick each.
        var walked = (Stretches * apart).TotalSeconds;
        var once = 1 + walker.Walk * walked / step;
        var held = (pace + barbed.Sheet.PaceOn(walker, sheets).PerSecond) * walked / each + 2;
        Assert.InRange(2 * (once - 1), once + held + 1, double.MaxValue);
        Assert.InRange(landed, once - 1, once + held);
    }

    /// <summary>
    /// Ann's Vesper looses his barbed bolt at a hero of Bo's that has walked for a second, as Bo's game told, and sends the
    /// bolt's bleed ticks at once, as many as the room takes: beyond what his store holds for the hero one lands at the most,
    /// for his game plays the bolt only from the room's relay of its start, and the frame that lays its bleed hurts the hero
    /// once at the most; where the room counted the hero's walk from half a second before the bolt was told, and took five
    /// more, and a forging side downed a walking hero with them 1.67 seconds into the fight.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_walking_foe_beyond_its_dealers_store_for_no_stretch_walked_before_its_cast_was_relayed()
    {
        Forging();
        var (annPeer, boPeer, foe, walker, sheets, barbed, bolt, _) = VespersBolt();
        var wound = (int)barbed.Sheet.StepBoundOn(bolt, walker, sheets, HeardOnly((barbed.Sheet, bolt)));

        Later(seconds: 30);
        for (var told = 0; told <= 10; told++)
        {
            Approaches(boPeer, annPeer, foe.CardSeq);
            Machine.Advance(TimeSpan.FromSeconds(0.1));
        }
        Approaches(boPeer, annPeer, foe.CardSeq);
        annPeer.Send(Cast(barbed.CardSeq, bolt, foe.CardSeq));
        var (landed, heard) = (0, 1);
        for (; heard > 0 && (landed + 1L) * wound < foe.Hp; landed += heard)
        {
            annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, wound, skill: bolt));
            heard = Relayed(annPeer, boPeer);
        }
        // What his store holds for the hero, his opening on top, and the one hurt of the frame that laid the bleed.
        var pace = barbed.Sheet.PaceOn(walker, sheets);
        Assert.InRange(landed, 2, (pace.Burst + pace.Opening) / wound + 1);
    }

    /// <summary>
    /// Ann's Vesper strikes a hero of Bo's that stands with his barbed bolt, and the hero stands on until the bolt's bleed has
    /// lapsed, then walks for four seconds, as Bo's game tells: no tick of the bolt lands beyond what his store holds for the
    /// hero, for no bleed lay on it while it walked; where the room counted every stretch of its walk since the bolt first
    /// struck, however long after the bleed it came, and took 28 wounds of it at once, all but all of the hero's life.
    /// </summary>
    [Fact]
    public void A_bleed_that_has_lapsed_hurts_its_wearer_at_no_stretch_that_it_walks_after()
    {
        Forging();
        var (annPeer, boPeer, foe, walker, sheets, barbed, bolt, shape) = VespersBolt();
        var wound = (int)barbed.Sheet.StepBoundOn(bolt, walker, sheets, HeardOnly((barbed.Sheet, bolt)));

        Later(seconds: 30);
        annPeer.Send(Cast(barbed.CardSeq, bolt, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, 1, skill: bolt));
        Assert.Equal(1, Relayed(annPeer, boPeer));
        Later(seconds: (int)Math.Ceiling(barbed.Sheet.RoomTime(shape.StepLasts).TotalSeconds) + 2);
        for (var told = 0; told < 40; told++)
        {
            Approaches(boPeer, annPeer, foe.CardSeq);
            Machine.Advance(TimeSpan.FromSeconds(0.1));
        }
        var (landed, heard) = (0, 1);
        for (; heard > 0 && (landed + 1L) * wound < foe.Hp; landed += heard)
        {
            annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, wound, skill: bolt));
            heard = Relayed(annPeer, boPeer);
        }
        // What his store holds for the hero, his opening on top.
        var pace = barbed.Sheet.PaceOn(walker, sheets);
        Assert.InRange(landed, 1, (pace.Burst + pace.Opening) / wound);
    }

    /// <summary>
    /// Ann's Vesper strikes a hero of Bo's that has stood where the fight opened it with his barbed bolt, whose bleed hurts by
    /// nothing but its wound at each stretch of its wearer's way, and sends ticks of it a tenth of a second apart, each as large
    /// as the wound: none lands, however much his store for the hero holds, for the hero's game never walked it, where the room
    /// took them from his store; once Bo's game tells of the hero's walk, they land again.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_foe_that_has_stood_where_the_fight_opened_it_by_none_of_its_ticks()
    {
        Forging();
        var (annPeer, boPeer, foe, walker, sheets, barbed, bolt, shape) = VespersBolt(boSetsOff: false);
        var wound = (int)barbed.Sheet.StepBoundOn(bolt, walker, sheets, HeardOnly((barbed.Sheet, bolt)));
        Assert.True(shape.WoundsOnlyAsItWalks);

        Later(seconds: 30);
        annPeer.Send(Cast(barbed.CardSeq, bolt, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, 1, skill: bolt));
        Assert.Equal(1, Relayed(annPeer, boPeer));
        int Landed()
        {
            var landed = 0;
            for (var tick = 0; tick < 10; tick++)
            {
                Machine.Advance(TimeSpan.FromSeconds(0.1));
                annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, wound, skill: bolt));
                landed += Relayed(annPeer, boPeer);
            }
            return landed;
        }
        Assert.Equal(0, Landed());
        Approaches(boPeer, annPeer, foe.CardSeq);
        Assert.InRange(Landed(), 1, 10);
    }

    /// <summary>
    /// Ann's Vesper strikes a hero of Bo's that walks with his barbed bolt, and while Bo's game tells of the walk for three
    /// seconds, Ann sends ticks of a quarter of the bolt's wound three times as often as the hero's fastest walk covers the
    /// bleed's stretch: no more land than the stretches that the hero may have walked since the bolt landed, a second's walk
    /// more for the frames' delays, though his store for the hero and the walk together hold many more, where the room took
    /// them as often as the fastest hero of all may walk the stretch twice over (79 of them); every stretch that the hero
    /// walked brings one that lands.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_a_walking_foe_no_more_often_than_the_foe_may_have_walked_its_stretch_since_it_was_laid()
    {
        Forging();
        var (annPeer, boPeer, foe, walker, sheets, barbed, bolt, shape) = VespersBolt();
        var each = (int)barbed.Sheet.StepBoundOn(bolt, walker, sheets, HeardOnly((barbed.Sheet, bolt))) / 4;

        Later(seconds: 30);
        annPeer.Send(Cast(barbed.CardSeq, bolt, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, 1, skill: bolt));
        Assert.Equal(1, Relayed(annPeer, boPeer));
        var apart = TimeSpan.FromSeconds(shape.Step / walker.Walk / 3);
        var (walked, sent, landed) = (TimeSpan.Zero, 0, 0);
        for (; walked < TimeSpan.FromSeconds(3); walked += apart, sent++)
        {
            if (sent % 3 == 0)
                Approaches(boPeer, annPeer, foe.CardSeq);
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, each, skill: bolt));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange((long)sent * each, 0, foe.Hp - 1);
        var pace = barbed.Sheet.PaceOn(walker, sheets);
        var stretches = walker.Walk * walked.TotalSeconds / shape.Step;
        var mayHave = 1 + walker.Walk * (walked.TotalSeconds + DuelRoom.FrameLeeway) / shape.Step;
        Assert.InRange(stretches + (pace.Burst + pace.Opening) / each, 2 * mayHave, double.MaxValue);
        Assert.InRange(sent, 2 * mayHave, int.MaxValue);
        Assert.InRange(landed, stretches - 1, mayHave);
    }

    /// <summary>
    /// Ann's Vesper strikes a hero of Bo's with her barbed bolt, and for three seconds Bo's game tells of the hero's attacks on
    /// her as often as it may swing, where it stands or as it walks on towards her, each start with where the hero stood: Ann's
    /// ticks of a quarter of the bolt's wound, sent three times as often as the hero's fastest walk covers the bleed's stretch,
    /// land no more often than the stretches that it may have walked since the bolt landed, a second's walk more for the
    /// frames' delays, and the way that its starts moved its place, where the room took them at the harm's own pace for a hero
    /// heard to start anything (71 of 81 for the hero that stands), since each game eases such a hero only to the place that
    /// its start tells, as far as it may have walked and slid there since the start before; every stretch of the walk lands.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bleed_hurts_a_foe_that_attacks_no_more_often_than_the_foe_and_its_told_place_may_have_moved_its_stretch(bool walks)
    {
        Forging();
        var (annPeer, boPeer, foe, walker, sheets, barbed, bolt, shape) = VespersBolt(boSetsOff: false);
        var each = (int)barbed.Sheet.StepBoundOn(bolt, walker, sheets, HeardOnly((barbed.Sheet, bolt))) / 4;
        var attack = AttackOf(walker);
        var swing = walker.RoomTime(walker.Casts[attack].Period);

        Later(seconds: 30);
        annPeer.Send(Cast(barbed.CardSeq, bolt, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, 1, skill: bolt));
        Assert.Equal(1, Relayed(annPeer, boPeer));
        var apart = TimeSpan.FromSeconds(shape.Step / walker.Walk / 3);
        var (elapsed, sent, landed, swung) = (TimeSpan.Zero, 0, 0, TimeSpan.Zero);
        for (; elapsed < TimeSpan.FromSeconds(3); elapsed += apart, sent++)
        {
            // Where its game had it, from where the fight opened it.
            var at = new Vector3(walks ? walker.Walk * (float)elapsed.TotalSeconds : 0, 0, 0);
            void Tells(CS_RoomAction_Req word)
            {
                word.Position = at;
                boPeer.Send(word);
                Told(boPeer, annPeer);
            }
            if (walks && sent % 3 == 0)
                Tells(Approach(foe.CardSeq));
            if (elapsed >= swung)
            {
                Tells(Cast(foe.CardSeq, attack, barbed.CardSeq));
                swung += swing;
            }
            Machine.Advance(apart);
            annPeer.Send(Hit(foe.CardSeq, barbed.CardSeq, each, skill: bolt));
            landed += Relayed(annPeer, boPeer);
        }
        Assert.InRange((long)sent * each, 0, foe.Hp - 1);
        var stretches = walker.Walk * elapsed.TotalSeconds / shape.Step;
        var mayHave = 1 + walker.Walk * (elapsed.TotalSeconds + DuelRoom.FrameLeeway) / shape.Step;
        Assert.InRange(sent, 2 * mayHave, int.MaxValue);
        Assert.InRange(landed, walks ? stretches - 1 : 1, walks ? 3 * mayHave : mayHave);
    }

    /// <summary>
    /// Ann fields her strongest Vesper, the two sides trained, and the duel is under way, Bo's heroes walking towards Ann's or
    /// standing where the fight opened them: his barbed bolt, and the first hero
    /// of Bo's side that it is to strike, with the sheets that the room holds of it and of Ann's side.
    /// </summary>
    private (
        DuelPeer AnnPeer,
        DuelPeer BoPeer,
        FB_Card Foe,
        UnitSheet Walker,
        List<UnitSheet> Sheets,
        DuelRoom.Hero Barbed,
        int Bolt,
        SkillCast Shape
    ) VespersBolt(bool boSetsOff = true)
    {
        var vesper = HighestOf(VesperGroup);
        var (duel, annPeer, boPeer) = TwoSeated(
            ann =>
            {
                Swap(ann, leaving: Grumbold, joining: vesper);
                AccountOrders.TrainHeroes(ann);
            },
            AccountOrders.TrainHeroes
        );
        BothReadyInIntro(duel, annPeer, boPeer, setOff: boSetsOff);
        // Where Bo's heroes stand where the fight opens them, Ann's alone walk towards them.
        if (!boSetsOff)
            foreach (var card in duel.AnnSide().Cards)
            {
                annPeer.Send(Approach(card.CardSeq));
                annPeer.Next<SC_RoomAction_Res>();
                boPeer.Next<SC_RoomAction_Res>();
            }
        IntrosClose();
        SidesMeet();
        var foe = duel.BoSide().Cards[0];
        var walker = SheetsOf(duel.Bo)[foe.CardSeq];
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(hero => hero.Sheet).ToList();
        var barbed = side.Single(hero => hero.CardIndex == vesper);
        var (bolt, shape) = barbed.Sheet.Casts.Single(cast => cast.Value is { HurtsAsItWalks: true, Kind: CastKind.Active });
        return (annPeer, boPeer, foe, walker, sheets, barbed, bolt, shape);
    }

    /// <summary>How many stretches the hero walks before the ticks of the two bleeds come.</summary>
    private const int Stretches = 20;

    /// <summary>Sorrel, whose harpoon throws those that it strikes back.</summary>
    private const int SorrelGroup = 71;

    /// <summary>Vesper, whose barbed bolt makes its target bleed as Thistle's patch does.</summary>
    private const int VesperGroup = 51;

    /// <summary>The room has heard what the walker's game sent before the ticks that its walk brings, and both games have heard it.</summary>
    private static void Told(DuelPeer walker, DuelPeer dealer)
    {
        Relayed(walker, dealer);
        walker.Before<SC_DuelChat_Res>();
    }

    /// <summary>The walker's game tells the room that the unit takes a step toward its target, and the room has heard it.</summary>
    private static void Approaches(DuelPeer walker, DuelPeer dealer, ulong unit)
    {
        walker.Send(Approach(unit));
        Told(walker, dealer);
    }
}
