using Quilbrook.Battle;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// A cheating game that tells of its skills before its heroes can have reached a foe, and spends them all the moment they do.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Wren's volley strikes from afar, but her other skills only once she has walked within their reach: what her store for
    /// a foe holds fills by each skill from when that one reaches, not by them all from when the volley first could.
    /// </summary>
    [Fact]
    public void A_heros_store_for_a_foe_fills_by_each_skill_only_from_when_that_skill_reaches_it()
    {
        var (duel, annPeer, boPeer) = TwoSeated();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var wren = side.Single(hero => hero.CardIndex == Wren);
        var sheet = wren.Sheet;
        var foe = duel.AnnSide().Cards.MaxBy(card => card.Hp)!;
        var against = foes[foe.CardSeq];
        var skill = sheet.Openers.MaxBy(key => BoundOn(duel, wren.CardSeq, key, foe.CardSeq));
        var (volley, near) = (
            sheet.SoonestStrike(against),
            sheet.Casts.Keys.Where(key => key != sheet.UltimateKey).Min(key => sheet.ReachAfter(key, against))
        );
        Assert.InRange(near - volley, 0.2, 2);
        // Started as she walks into its reach, the skill strikes first as its timeline does after that.
        var reach = Math.Ceiling(sheet.ReachAfter(skill, against) * 100) / 100;
        var strike = Math.Ceiling((reach + sheet.RoomTime(sheet.Casts[skill].SoonestFirst).TotalSeconds) * 100) / 100;
        var opening = (int)BoundOn(duel, wren.CardSeq, skill, foe.CardSeq);
        var perSecond = sheet.PaceOn(against, [.. side.Select(unit => unit.Sheet)]).PerSecond;
        // A second blow as large as her whole pace would have filled her store with since the volley could first strike, more
        // than it fills from when her skills reach.
        var second = (int)(perSecond * (strike - volley)) - 1;
        Assert.InRange(second, perSecond * (strike - near) + 10, opening);

        // Her opening blow lands; the second does not, and a blow of hers on herself after it comes back first.
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + reach:F2}"));
        boPeer.Send(Cast(wren.CardSeq, skill, foe.CardSeq));
        Order(FormattableString.Invariant($"clock +{strike - reach:F2}"));
        boPeer.Send(Hit(foe.CardSeq, wren.CardSeq, opening, skill: skill));
        boPeer.Send(Hit(foe.CardSeq, wren.CardSeq, second, skill: skill));
        boPeer.Send(Hit(wren.CardSeq, wren.CardSeq, 0));
        Assert.Equal((foe.CardSeq, foe.Hp - (uint)opening), Relayed(annPeer));
        Assert.Equal(wren.CardSeq, Relayed(annPeer).Target);
    }

    /// <summary>
    /// Kestrel's game tells of her storm of arrows the moment that the fight opens, long before she can have walked into its
    /// reach: her arrows come as its timeline looses them from when she may first have started it, one by one, and not all at
    /// once as her first may come.
    /// </summary>
    [Fact]
    public void An_ultimate_told_of_early_strikes_as_its_timeline_does_from_when_its_hero_may_have_walked_into_reach()
    {
        var (duel, annPeer, boPeer) = TwoSeated(ann => Swap(ann, leaving: 42, joining: Kestrel));
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var kestrel = side.Single(hero => hero.CardIndex == Kestrel);
        var (sheet, ultimate) = (kestrel.Sheet, kestrel.Sheet.UltimateKey);
        var foe = duel.BoSide().Cards.MaxBy(card => BoundOn(duel, kestrel.CardSeq, ultimate, card.CardSeq))!;
        var against = foes[foe.CardSeq];
        var strike = (int)BoundOn(duel, kestrel.CardSeq, ultimate, foe.CardSeq);
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != kestrel.CardSeq);
        var times = sheet.Casts[ultimate].StrikeTimes;
        Assert.Equal(5, times.Count);
        var first = Math.Ceiling(sheet.ReachAfter(ultimate, against) * 100) / 100;
        Assert.True(sheet.RoomTime(times[1] - times[0]).TotalSeconds > first - sheet.ReachAfter(ultimate, against));
        // What her pace and her opening may have put in her store by her first arrow, besides that arrow.
        var filled =
            sheet.PaceOn(against, [.. side.Select(unit => unit.Sheet)]).PerSecond * (first - sheet.SoonestStrike(against))
            + sheet.Openers.Max(key => BoundOn(duel, kestrel.CardSeq, key, foe.CardSeq));
        var more = (int)(filled / strike);
        Assert.InRange(more, 0, times.Count - 3);
        int Looses(int arrows)
        {
            for (var hit = 0; hit < arrows; hit++)
                annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, strike, skill: ultimate));
            // An ally's blow on itself, which needs no cast and no reach.
            annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
            return Passed(boPeer, foe);
        }

        // As the fight opens her game tells of her storm; once she may have walked into its reach and its first arrow struck,
        // that arrow lands, and what her store held besides, but not all the arrows after it.
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds}"));
        annPeer.Send(Cast(kestrel.CardSeq, ultimate, foe.CardSeq));
        Heard(annPeer);
        Order(FormattableString.Invariant($"clock +{first:F2}"));
        var loosed = Looses(times.Count);
        Assert.InRange(loosed, 1, 1 + more);
        // Once her timeline has loosed them all, the rest land.
        Order(FormattableString.Invariant($"clock +{Math.Ceiling(sheet.RoomTime(times[^1]).TotalSeconds * 100) / 100:F2}"));
        Assert.Equal(times.Count - loosed, Looses(times.Count - loosed));
    }

    /// <summary>
    /// Kestrel's storm of arrows adds each arrow to what she may deal as her timeline looses it: the moment that her first
    /// arrow comes, the others are not there to be spent by the blows of another of her skills.
    /// </summary>
    [Fact]
    public void An_ultimates_cast_adds_to_what_its_hero_may_deal_arrow_by_arrow_as_its_timeline_looses_them()
    {
        var (duel, annPeer, boPeer) = TwoSeated(ann => Swap(ann, leaving: 42, joining: Kestrel));
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var kestrel = side.Single(hero => hero.CardIndex == Kestrel);
        var (sheet, ultimate, attack) = (kestrel.Sheet, kestrel.Sheet.UltimateKey, AttackOf(kestrel.Sheet));
        // A skill of hers that she lays on herself, after which an attack of hers is due at once.
        var stance = sheet.Casts.First(cast => cast.Value is { Kind: CastKind.Active, OnItself: true }).Key;
        var foe = duel.BoSide().Cards.MaxBy(card => BoundOn(duel, kestrel.CardSeq, attack, card.CardSeq))!;
        var against = foes[foe.CardSeq];
        var (arrow, blow) = (
            (int)BoundOn(duel, kestrel.CardSeq, ultimate, foe.CardSeq),
            (int)BoundOn(duel, kestrel.CardSeq, attack, foe.CardSeq)
        );
        var first = Math.Ceiling(sheet.ReachAfter(ultimate, against) * 100) / 100;
        // What her pace and her opening may have put in her store by her first arrow hold no two blows of her attack; the four
        // arrows still to come would.
        var filled = sheet.PaceOn(against, [.. side.Select(unit => unit.Sheet)]).PerSecond * (first - sheet.SoonestStrike(against));
        var opening = sheet.Openers.Max(key => BoundOn(duel, kestrel.CardSeq, key, foe.CardSeq));
        Assert.InRange(2 * blow, filled + opening + 1, 4 * arrow);
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != kestrel.CardSeq);
        int Blows()
        {
            annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, blow, skill: attack));
            annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, blow, skill: attack));
            annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
            return Passed(boPeer, foe);
        }

        // As the fight opens her game tells of her storm, her stance and the attack that it makes due; her first arrow lands
        // once she may have walked into reach and loosed it, but not both blows of her attack after it.
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds}"));
        annPeer.Send(Cast(kestrel.CardSeq, ultimate, foe.CardSeq));
        annPeer.Send(Cast(kestrel.CardSeq, stance, foe.CardSeq));
        annPeer.Send(Cast(kestrel.CardSeq, attack, foe.CardSeq));
        Heard(annPeer, 3);
        Order(FormattableString.Invariant($"clock +{first:F2}"));
        annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, arrow, skill: ultimate));
        var landed = Blows();
        Assert.InRange(landed, 1, 2);
        // Once her timeline has loosed every arrow, what they add holds the next blow, which lands once, as a blow of her
        // attack lands on its foe, however often her game sends it.
        Order(
            FormattableString.Invariant(
                $"clock +{Math.Ceiling(sheet.RoomTime(sheet.Casts[ultimate].StrikeTimes[^1]).TotalSeconds * 100) / 100:F2}"
            )
        );
        annPeer.Send(Cast(kestrel.CardSeq, attack, foe.CardSeq));
        Assert.Equal(1, Blows());
    }
}
