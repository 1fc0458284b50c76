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
        Forging();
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
        // She opens with the buffs that her skill lays, the room having heard no other skill of her side.
        var opening = (int)HeardBoundOn(duel, wren.CardSeq, skill, foe.CardSeq, (wren.CardSeq, skill));
        var perSecond = sheet.PaceOn(against, [.. side.Select(unit => unit.Sheet)]).PerSecond;
        // A second blow as large as her whole pace would have filled her store with since the volley could first strike, more
        // than it fills from when her skills reach.
        var second = (int)(perSecond * (strike - volley)) - 1;
        Assert.InRange(second, perSecond * (strike - near) + 10, BoundOn(duel, wren.CardSeq, skill, foe.CardSeq));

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
    /// A side's game tells of each hero's opening skill as the heroes walk, one turn of the side after another, long before
    /// any of them can have reached the foe, so that the side's turns are spent on the way, and sends every blow of them at
    /// once the moment that the last may have walked into reach. Each hero started its skill where it stood, out of the reach of
    /// a foe that stood: none of the blows lands.
    /// </summary>
    [Fact]
    public void Skills_told_on_the_walk_carry_no_blow_onto_a_foe_that_they_could_not_reach_from_there()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoInIntro();
        BattlesBegin();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var heroes = With(DuelHandlers.Heroes);
        // The foe farthest from the side, and each hero's opening skill that strikes it from near, the longest walk first, each
        // told one start of the side after the one before while it still walks.
        var foe = duel.AnnSide().Cards.MaxBy(card => heroes.Min(hero => hero.Sheet.WalkAfter(AttackOf(hero.Sheet), foes[card.CardSeq])))!;
        var spacing = heroes.Max(hero => hero.Sheet.AfterActive.TotalSeconds) + 0.01;
        var told = heroes
            .SelectMany(hero =>
                hero.Sheet.Openers.Where(key =>
                        hero.Sheet.Casts[key] is { Worn: false, TakesTurn: true } cast && double.IsFinite(cast.Reach)
                    )
                    .Select(key => (Hero: hero, Skill: key, Walk: hero.Sheet.WalkAfter(key, foes[foe.CardSeq])))
                    .OrderByDescending(pick => pick.Walk)
                    .Take(1)
            )
            .OrderByDescending(pick => pick.Walk)
            .Select((pick, turn) => (pick.Hero, pick.Skill, pick.Walk, At: FightPause + 0.01 + turn * spacing))
            .Where(pick => pick.Walk >= pick.At + 0.1)
            .ToList();
        Assert.InRange(told.Count, 2, 5);

        var now = FightPause;
        foreach (var (hero, skill, _, at) in told)
        {
            To(at);
            boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
            Heard(boPeer);
        }
        To(told.Max(pick => pick.Walk + pick.Hero.Sheet.RoomTime(pick.Hero.Sheet.Casts[pick.Skill].SoonestFirst).TotalSeconds) + 0.05);
        foreach (var (hero, skill, _, _) in told)
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(told[0].Hero.CardSeq, told[0].Hero.CardSeq, 0));
        Assert.Equal(0, Passed(annPeer, foe));

        // Moves the realm's clock on to so long after the fight opened, in whole hundredths.
        void To(double after)
        {
            var at = Math.Ceiling(after * 100) / 100;
            Order(FormattableString.Invariant($"clock +{at - now:F2}"));
            now = at;
        }
    }

    /// <summary>
    /// Kestrel's game tells of his Five Sails the moment that he may have walked into its reach: its cuts come as its timeline
    /// strikes them from then, one by one, and not all at once as his first may come.
    /// </summary>
    [Fact]
    public void An_ultimate_strikes_as_its_timeline_does_from_when_its_hero_may_have_walked_into_reach()
    {
        Forging();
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
        // What his pace and his opening may have put in his store by his first cut, besides that cut.
        var filled =
            sheet.PaceOn(against, [.. side.Select(unit => unit.Sheet)]).PerSecond * (first - sheet.SoonestStrike(against))
            + sheet.Openers.Max(key => BoundOn(duel, kestrel.CardSeq, key, foe.CardSeq));
        var more = (int)(filled / strike);
        Assert.InRange(more, 0, times.Count - 3);
        int Cuts(int cuts)
        {
            for (var hit = 0; hit < cuts; hit++)
                annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, strike, skill: ultimate));
            // An ally's blow on itself, which needs no cast and no reach.
            annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
            return Passed(boPeer, foe);
        }

        // As he may have walked into its reach his game tells of his Five Sails; once its first cut struck, that cut lands, and
        // what his store held besides, but not all the cuts after it.
        var walk = Math.Ceiling(sheet.WalkAfter(ultimate, against) * 100) / 100;
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + walk:F2}"));
        annPeer.Send(Cast(kestrel.CardSeq, ultimate, foe.CardSeq));
        Heard(annPeer);
        Order(FormattableString.Invariant($"clock +{first - walk:F2}"));
        var cut = Cuts(times.Count);
        Assert.InRange(cut, 1, 1 + more);
        // Once his timeline has struck them all, the rest land.
        Order(FormattableString.Invariant($"clock +{Math.Ceiling(sheet.RoomTime(times[^1]).TotalSeconds * 100) / 100:F2}"));
        Assert.Equal(times.Count - cut, Cuts(times.Count - cut));
    }

    /// <summary>
    /// Kestrel's Five Sails adds each cut to what he may deal as its timeline strikes it: the moment that his first cut comes,
    /// the others are not there to be spent by the blows of another of his skills, and once they have all come, they are.
    /// </summary>
    [Fact]
    public void An_ultimates_cast_adds_to_what_its_hero_may_deal_cut_by_cut_as_its_timeline_strikes_them()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated(ann => Swap(ann, leaving: 42, joining: Kestrel));
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        var kestrel = side.Single(hero => hero.CardIndex == Kestrel);
        var (sheet, ultimate, attack) = (kestrel.Sheet, kestrel.Sheet.UltimateKey, AttackOf(kestrel.Sheet));
        // A skill of his that he lays on himself, after which an attack of his is due at once.
        var stance = sheet.Casts.First(cast => cast.Value is { Kind: CastKind.Active, OnItself: true }).Key;
        var foe = duel.BoSide().Cards.MaxBy(card => BoundOn(duel, kestrel.CardSeq, attack, card.CardSeq))!;
        var against = foes[foe.CardSeq];
        var (cut, blow) = (
            (int)BoundOn(duel, kestrel.CardSeq, ultimate, foe.CardSeq),
            (int)BoundOn(duel, kestrel.CardSeq, attack, foe.CardSeq)
        );
        var first = Math.Ceiling(sheet.ReachAfter(ultimate, against) * 100) / 100;
        // What his pace and his opening may have put in his store by his first cut hold no two blows of his attack; the four
        // cuts still to come would.
        var filled = sheet.PaceOn(against, [.. side.Select(unit => unit.Sheet)]).PerSecond * (first - sheet.SoonestStrike(against));
        var opening = sheet.Openers.Max(key => BoundOn(duel, kestrel.CardSeq, key, foe.CardSeq));
        Assert.InRange(2 * blow, filled + opening + 1, 4 * cut);
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != kestrel.CardSeq);
        int Struck()
        {
            // An ally's blow on itself, which needs no cast and no reach.
            annPeer.Send(Hit(ally.CardSeq, ally.CardSeq, 0));
            return Passed(boPeer, foe);
        }

        // As he may have walked into their reach his game tells of his Five Sails, his stance and the attack that it makes due;
        // his first cut lands once it struck, but not both blows of his attack after it.
        var walk = Math.Ceiling(Math.Max(sheet.WalkAfter(ultimate, against), sheet.WalkAfter(attack, against)) * 100) / 100;
        Assert.InRange(walk, FightPause, first);
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + walk:F2}"));
        annPeer.Send(Cast(kestrel.CardSeq, ultimate, foe.CardSeq));
        annPeer.Send(Cast(kestrel.CardSeq, stance, foe.CardSeq));
        annPeer.Send(Cast(kestrel.CardSeq, attack, foe.CardSeq));
        Heard(annPeer, 3);
        Order(FormattableString.Invariant($"clock +{first - walk:F2}"));
        annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, cut, skill: ultimate));
        annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, blow, skill: attack));
        annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, blow, skill: attack));
        Assert.InRange(Struck(), 1, 2);
        // Once his timeline has struck every cut, what the cuts add holds every whirl of his millwheel after them, each as hard
        // as it lands, where what his store held without them would not.
        Order(
            FormattableString.Invariant(
                $"clock +{Math.Ceiling(sheet.RoomTime(sheet.Casts[ultimate].StrikeTimes[^1]).TotalSeconds * 100) / 100:F2}"
            )
        );
        var whirl = (int)BoundOn(duel, kestrel.CardSeq, Millwheel, foe.CardSeq);
        annPeer.Send(Cast(kestrel.CardSeq, Millwheel, foe.CardSeq));
        for (var hit = 0; hit < sheet.Casts[Millwheel].Strikes; hit++)
            annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, whirl, skill: Millwheel));
        Assert.Equal(sheet.Casts[Millwheel].Strikes, Struck());
    }
}
