using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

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
        BattlesBegin();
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

        // Its game tells of the skill as the foe comes within the blast of a mark in its range.
        var told = Math.Ceiling(walk * 100) / 100 + 0.01;
        Order(FormattableString.Invariant($"clock +{told - FightPause:F2}"));
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(boPeer);
        Order(FormattableString.Invariant($"clock +{Math.Max(Math.Ceiling((struck - told) * 100) / 100, 0) + 0.01:F2}"));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
    }

    /// <summary>
    /// A live duel's games move a foe only as the room relays what its own game told: one whose game tells of no walk stands
    /// where the fight opened it, and a hero starts a skill on it only once the hero alone may have walked into the skill's
    /// reach; one whose game tells of its walk later closes in from then on, the two walking together. A game starts a skill
    /// only where its hero stands, so a cast told a little sooner carries no blow even once the foe may be within reach.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_foe_comes_within_a_heros_reach_by_no_walk_but_what_its_own_game_told(bool setsOffLater, bool toldSooner)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        // The hero's opening skill that has the longest way to walk to a foe, and that foe.
        var (hero, skill, foe) = With(DuelHandlers.Heroes)
            .SelectMany(hero =>
                hero.Sheet.Openers.SelectMany(skill => duel.AnnSide().Cards.Select(foe => (Hero: hero, Skill: skill, Foe: foe)))
            )
            .MaxBy(pick => pick.Hero.Sheet.WalkAfter(pick.Skill, foes[pick.Foe.CardSeq]));
        var (sheet, against) = (hero.Sheet, foes[foe.CardSeq]);
        var met = sheet.WalkAfter(skill, against);
        var reached = sheet.WalkAfter(skill, against, setsOffLater ? new FoeMoves(met) : FoeMoves.Stands);
        Assert.InRange(reached - met, 0.2, 5);

        BothReadyInIntro(duel, annPeer, boPeer, setOff: false);
        var now = -DuelRoom.IntroHold.TotalSeconds;
        To(met);
        if (setsOffLater)
        {
            annPeer.Send(Approach(foe.CardSeq));
            boPeer.Next<SC_RoomAction_Res>();
        }
        To(toldSooner ? reached - 0.06 : reached);
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Heard(boPeer);
        // Once the foe may be within reach, the blow of a cast told then lands as its timeline strikes; that of one told sooner
        // does not, and a blow of the hero on itself after it comes back first.
        To(reached + sheet.RoomTime(sheet.Casts[skill].SoonestFirst).TotalSeconds + 0.01);
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        if (toldSooner)
            Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);
        else
            Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));

        // Moves the realm's clock on to so long after the fight opened, in whole hundredths.
        void To(double after)
        {
            var at = Math.Ceiling(after * 100) / 100;
            Order(FormattableString.Invariant($"clock +{at - now:F2}"));
            now = at;
        }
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
