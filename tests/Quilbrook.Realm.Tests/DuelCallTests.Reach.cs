using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// How far a skill strikes as the room counts the walk before its first hit: its range, and the blast round where it lands.
public sealed partial class DuelCallTests
{
    /// <summary>How far round its mark a nova's blast grows, as its templates draw it.</summary>
    private const double Nova = 5;

    /// <summary>
    /// The game starts a skill on a foe within its range, and the nova that it sets off there strikes every foe within its
    /// blast: once the two may have walked until the foe is within the skill's range and the blast, its blow lands, and an
    /// ultimate's once its timeline strikes after that.
    /// </summary>
    [Fact]
    public void A_skill_strikes_a_foe_as_soon_as_the_blast_round_its_mark_may_reach_it()
    {
        var (duel, annPeer, boPeer) = TwoInIntro();
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds}"));
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        // The hero whose skill sets off a nova, and the foe that stands farthest from it as the fight opens.
        var (hero, skill, foe, walk) = With(DuelHandlers.Heroes)
            .SelectMany(hero =>
                hero.Sheet.Casts.Keys.Where(skill =>
                        NDataManager.sm_Instance!.FindSkillData(skill)?.m_ExplosionData?.m_ExplosionPrefab?.Contains("/nova_") == true
                    )
                    .SelectMany(skill => duel.AnnSide().Cards.Select(foe => (Hero: hero, Skill: skill, Foe: foe)))
            )
            .Select(pick => (pick.Hero, pick.Skill, pick.Foe, Walk: Walk(pick.Hero.Sheet, pick.Skill, foes[pick.Foe.CardSeq])))
            .MaxBy(pick => pick.Walk);
        var sheet = hero.Sheet;
        var struck = walk + (skill == sheet.UltimateKey ? sheet.RoomTime(sheet.Casts[skill].SoonestFirst).TotalSeconds : 0);
        Assert.InRange(walk, 0.2, 5);

        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(boPeer);
        Order(FormattableString.Invariant($"clock +{Math.Ceiling(struck * 100) / 100 + 0.01:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    /// <summary>How long the unit and the foe walk towards each other until the foe is within the skill's range and its nova.</summary>
    private static double Walk(UnitSheet sheet, int skill, UnitSheet foe) =>
        Math.Max(
            DuelField.Apart(sheet.Place!.Value, foe.Place!.Value)
                - sheet.Radius
                - foe.Radius
                - NDataManager.sm_Instance!.FindSkillData(skill)!.m_AttackRage
                - Nova,
            0
        ) / (sheet.Walk + foe.Walk);
}
