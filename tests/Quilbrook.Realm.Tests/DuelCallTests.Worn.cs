using Quilbrook.Battle;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// A hit carries the buffs of its side's skills only while the room heard a skill that lays them.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Long after the fight opened, with every store full, a hero's blow as large as it lands on a foe with every buff that its
    /// side's skills lay is refused while the room has heard none of those skills, and one as large as it lands with only the
    /// buffs of the blow's own skill and its side's passives passes; once the room heard the side start the skill but an
    /// ultimate whose buffs raise it the most, a blow as large as it lands with those passes too.
    /// </summary>
    [Fact]
    public void A_hit_carries_the_buffs_of_its_sides_skills_only_once_the_room_heard_a_skill_that_lays_them()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        // The blow whose bound on a foe the side's unheard buffs raise the most.
        var (hero, skill, foe) = side.SelectMany(hero =>
                hero.Sheet.Casts.Where(cast => cast.Value is { Kind: CastKind.Attack, StrikesNothing: false })
                    .SelectMany(cast => duel.BoSide().Cards.Select(foe => (Hero: hero, Skill: cast.Key, Foe: foe)))
            )
            .MaxBy(pick =>
                (double)OnFoe(
                    duel,
                    pick.Hero.CardSeq,
                    pick.Foe.CardSeq,
                    (dealer, target, sheets) => dealer.BoundOn(pick.Skill, target, sheets)
                ) / HeardBoundOn(duel, pick.Hero.CardSeq, pick.Skill, pick.Foe.CardSeq, (pick.Hero.CardSeq, pick.Skill))
            );
        var every = (int)OnFoe(duel, hero.CardSeq, foe.CardSeq, (dealer, target, sheets) => dealer.BoundOn(skill, target, sheets));
        var heard = (int)HeardBoundOn(duel, hero.CardSeq, skill, foe.CardSeq, (hero.CardSeq, skill));
        Assert.True(every > heard * 11 / 10, $"{every} against {heard}");
        // The skill of the side but its ultimates whose buffs raise the blow the most.
        var (layer, laying) = side.SelectMany(unit =>
                unit.Sheet.Casts.Where(cast => cast.Value.Kind != CastKind.Ultimate && !(unit == hero && cast.Key == skill))
                    .Select(cast => (Hero: unit, Skill: cast.Key))
            )
            .MaxBy(pair => HeardBoundOn(duel, hero.CardSeq, skill, foe.CardSeq, (hero.CardSeq, skill), (pair.Hero.CardSeq, pair.Skill)));
        var laid = (int)HeardBoundOn(duel, hero.CardSeq, skill, foe.CardSeq, (hero.CardSeq, skill), (layer.CardSeq, laying));
        Assert.True(laid > heard, $"{laid} against {heard}");

        Later(seconds: 60);
        annPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, hero.CardSeq, every, skill: skill));
        Assert.Equal(0, Heard(annPeer, boPeer));
        annPeer.Send(Hit(foe.CardSeq, hero.CardSeq, heard, skill: skill));
        Assert.Equal(1, Heard(annPeer, boPeer));

        // The side starts that skill, and the hero's blow with its buffs lands whole.
        Later(seconds: 60);
        annPeer.Send(Cast(layer.CardSeq, laying, foe.CardSeq));
        annPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, hero.CardSeq, laid, skill: skill));
        Assert.Equal(1, Heard(annPeer, boPeer));
    }
}
