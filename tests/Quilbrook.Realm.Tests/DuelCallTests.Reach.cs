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
    /// Ann's Wren walks up to the nearest of Bo's heroes, which stand, and starts her chained shot on it as soon as it may be
    /// within the shot's range: the shot strikes that hero and leaps on to the farthest of Bo's, far beyond the range, and both
    /// blows land, for a chain strikes the first foe within range and each other wherever it stands.
    /// </summary>
    [Fact]
    public void A_chained_shot_strikes_a_foe_beyond_its_range_once_it_may_reach_the_first()
    {
        var wren = HighestOf(WrenGroup);
        var (duel, annPeer, boPeer) = TwoSeatedWith(wren);
        var foes = SheetsOf(duel.Bo);
        SessionKey = duel.Ann;
        var hero = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == wren);
        var sheet = hero.Sheet;
        var chain = sheet.Casts.Single(cast => cast.Value.Leaps).Key;
        var reaches = duel.BoSide()
            .Cards.Select(foe => (Foe: foe, After: sheet.WalkAfter(chain, foes[foe.CardSeq], FoeMoves.Stands)))
            .ToList();
        var (first, met) = reaches.MinBy(pick => pick.After);
        var (far, farMet) = reaches.MaxBy(pick => pick.After);
        var struck = met + sheet.RoomTime(sheet.Casts[chain].SoonestFirst).TotalSeconds + 0.01;
        Assert.Contains(chain, sheet.Openers);
        Assert.InRange(farMet - met, 0.3, double.MaxValue);

        BothReadyInIntro(duel, annPeer, boPeer, setOff: false);
        annPeer.Send(Approach(hero.CardSeq));
        annPeer.Next<SC_RoomAction_Res>();
        var now = -DuelRoom.IntroHold.TotalSeconds;
        To(met);
        annPeer.Send(Cast(hero.CardSeq, chain, first.CardSeq));
        Heard(annPeer);
        To(struck);
        annPeer.Send(Hit(first.CardSeq, hero.CardSeq, 1, skill: chain));
        annPeer.Send(Hit(far.CardSeq, hero.CardSeq, 1, skill: chain));
        Assert.Equal(2, Relayed(annPeer, boPeer));

        // Moves the realm's clock on to so long after the fight opened, in whole hundredths.
        void To(double after)
        {
            var at = Math.Ceiling(after * 100) / 100;
            Order(FormattableString.Invariant($"clock +{at - now:F2}"));
            now = at;
        }
    }

    /// <summary>The group of the heroes whose shot leaps from foe to foe.</summary>
    private const int WrenGroup = 11;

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
        // The hero walks towards the foe, as its game tells.
        boPeer.Send(Approach(hero.CardSeq));
        boPeer.Next<SC_RoomAction_Res>();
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

    /// <summary>How a hero's game tells of the hero's walk, each fifth of a second of its time, before it starts a skill.</summary>
    public enum Walking
    {
        /// <summary>It walks towards the foe.</summary>
        Toward,

        /// <summary>It walks away from the foe.</summary>
        Away,

        /// <summary>It walks away from the foe, and its start claims the place that a walk towards the foe would have led it to.</summary>
        Claims,

        /// <summary>It walks towards the foe, shoved to one side and the other by a body's half width as it goes.</summary>
        Shoved,

        /// <summary>It walks towards the foe, and its game tells nothing of the last second of the walk until the start.</summary>
        Quiet,
    }

    /// <summary>
    /// A live duel's games walk a hero only as far as the room relays its own game's words, and each word tells where the hero
    /// stands: a hero and a foe walk towards each other, and the hero starts its skill on the foe as soon as the two may have
    /// walked into the skill's reach, and the skill's blow lands; the same start from where the hero walked away to carries
    /// nothing, nor one that claims a place by the foe that its game never told it walked to, for the foe alone cannot have
    /// walked that far by then. A hero shoved about as it walks, or whose game tells nothing for a second of its walk, strikes
    /// as the one that walked.
    /// </summary>
    [Theory]
    [InlineData(Walking.Toward, true)]
    [InlineData(Walking.Away, false)]
    [InlineData(Walking.Claims, false)]
    [InlineData(Walking.Shoved, true)]
    [InlineData(Walking.Quiet, true)]
    public void A_hero_reaches_a_foe_only_as_far_as_its_own_game_told_that_it_walked(Walking walking, bool lands)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var far = With(player => DuelMatchmaking.Of(player.Transaction).PairOf(player.Seq)!.Team(player.Seq)) == PvpTeamFlag.Red;
        // The hero's opening skill that has the longest way to walk to a foe, and that foe.
        var (hero, skill, foe) = With(DuelHandlers.Heroes)
            .SelectMany(hero =>
                hero.Sheet.Openers.SelectMany(skill => duel.AnnSide().Cards.Select(foe => (Hero: hero, Skill: skill, Foe: foe)))
            )
            .MaxBy(pick => pick.Hero.Sheet.WalkAfter(pick.Skill, foes[pick.Foe.CardSeq]));
        var sheet = hero.Sheet;
        var reached = sheet.WalkAfter(skill, foes[foe.CardSeq]);
        Assert.InRange(reached, 1.5, 5);

        // Where its game has it so long after the fight opened, on the field that both games share.
        var (opening, there) = (sheet.Place!.Value, DuelField.FarSide(foes[foe.CardSeq].Place!.Value));
        var ahead = ((there - opening) with { Y = 0 }).Normalized;
        var aside = new Vector3(-ahead.Z, 0, ahead.X);
        Vector3 OnField(Vector3 own) => far ? DuelField.FarSide(own) : own;
        Vector3 At(double after, Walking how, int step = 0) =>
            OnField(
                opening
                    + ahead
                        * sheet.Walk
                        * (float)after
                        * how switch
                        {
                            Walking.Away or Walking.Claims => -1,
                            _ => 1,
                        }
                    + (how == Walking.Shoved ? aside * sheet.Radius * (step % 2 * 2 - 1) : Vector3.Zero)
            );

        BothReadyInIntro(duel, annPeer, boPeer, setOff: false);
        // The foe walks towards the hero from the first, as its game tells.
        annPeer.Send(Approach(foe.CardSeq));
        boPeer.Next<SC_RoomAction_Res>();
        var now = -DuelRoom.IntroHold.TotalSeconds;
        // An honest game tells of a walk each fifth of a second of its time.
        var every = sheet.RoomTime(0.2).TotalSeconds;
        var silent = walking == Walking.Quiet ? reached - DuelRoom.FrameLeeway : reached;
        for (var (after, step) = (0.0, 0); after < silent; after += every, step++)
        {
            To(after);
            var place = At(after, walking, step);
            boPeer.Send(
                new CS_RoomAction_Req
                {
                    ActionCommand = ActCommand.ActQueue,
                    CardSeq = hero.CardSeq,
                    Param = (int)DuelAction.Approach,
                    Position = place,
                    TargetPosition = walking is Walking.Away or Walking.Claims ? At(reached + 2, walking) : OnField(there),
                }
            );
            Heard(boPeer);
        }
        To(reached);
        var start = Cast(hero.CardSeq, skill, foe.CardSeq);
        start.Position = At(reached, walking == Walking.Claims ? Walking.Toward : walking);
        boPeer.Send(start);
        Heard(boPeer);
        To(reached + sheet.RoomTime(sheet.Casts[skill].SoonestFirst).TotalSeconds + 0.01);
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        boPeer.Send(Hit(hero.CardSeq, hero.CardSeq, 0));
        if (lands)
            Assert.Equal((foe.CardSeq, foe.Hp - 1), Relayed(annPeer));
        else
            Assert.Equal(hero.CardSeq, Relayed(annPeer).Target);

        // Moves the realm's clock on to so long after the fight opened, in whole hundredths.
        void To(double after)
        {
            var at = Math.Ceiling(after * 100) / 100;
            if (at > now)
                Order(FormattableString.Invariant($"clock +{at - now:F2}"));
            now = Math.Max(now, at);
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
