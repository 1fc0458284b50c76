/*
 * Buffs that bring a unit into the fight, change one or stand it up again are given to a hero or a
 * foe, and the outcome is read from the units themselves and from the lists of Fight.Heroes and
 * Fight.Foes. A buff that makes a unit exposes it as TargetPlayer, which the tests follow to check
 * its side, life and end. Rows name a card by its index in their value, so the card has to exist
 * before the row is given. Kill takes the victim first and the killer second.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tools;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>Summons, transformations and revivals.</summary>
public sealed class UnitRuleTests : BuffRuleTest
{
    /// <summary>
    /// Both units are stunned before the fight may think, so a loss on Them can come only from the
    /// summon. The last wait of 6 seconds outlasts its life time of 5.
    /// </summary>
    [Fact]
    public void ASummonFightsForItsCasterAndVanishesWhenItsTimeIsOver()
    {
        Give(Us, Row(Stun));
        Give(Them, Row(Stun));
        var summon = Give(Us, Row(MakeAgo, percent: 100, value: Rows.Card(Fighter.Ranger).m_CardIndex, seconds: 5)).TargetPlayer!;
        Fight.Thinks = true;

        Assert.Equal((Us, NTeamFlag.User, true), (summon.OwnerPlayer, summon.m_TeamFlag, summon.m_Ai.m_LockSkillAttack));
        StepUntil(() => Lost(Them) > 0, seconds: 4);
        StepSeconds(6);
        Assert.True(summon.IsMissing);
        Assert.Single(Fight.Heroes.m_PlayerList);
    }

    [Fact]
    public void ACalledUpSpiritIsRenewedInsteadOfCalledAgain()
    {
        var call = Row(SummonIfrit, percent: 100, value: Rows.Card(Fighter.Ranger).m_CardIndex, seconds: 5);
        var held = Give(Us, call);
        StepSeconds(2);

        // A null result means that no second buff was made. The held one starts over instead: its
        // clock is back at 0 and the spirit's life time at 5 after 2 seconds had passed, with
        // still just two units on the side.
        Assert.Null(Us.m_Ability.AddBuffInstance(Us, Us, call));
        Assert.Equal((0, 5, 2), (held.m_ProcTime, held.TargetPlayer!.m_LifeTime, Fight.Heroes.Units.Count));
    }

    [Fact]
    public void ANightmareMirrorsItsVictimOnlyOnce()
    {
        var mirror = Row(MirrorOfNightmare, seconds: 10);

        Give(Them, mirror, Us);
        Give(Them, mirror, Us);

        // Single fails if the second giving made another image. The image stands among the heroes
        // although it wears the victim's card.
        var image = Assert.Single(Fight.Heroes.Units, unit => unit != Us);
        Assert.Equal((Them.CardData, true), (image.CardData, image.m_Ai.m_LockUltimate));
    }

    [Fact]
    public void AnExtractedMindLivesOnAShareOfItsBodysLifeWithoutHurtingIt()
    {
        // Twenty percent of 1000 life would be 200, so the cap of 150 decides. The body loses
        // nothing, and the mind itself carries the active form of the buff.
        var mind = Give(Them, Row(MentalExtracting, percent: 20, max: 150, seconds: 10), Us).TargetPlayer!;

        Assert.Equal((NTeamFlag.User, 150L, 0L, true), (mind.m_TeamFlag, mind.m_Ability.Hp, Lost(Them), Has(mind, MentalExtracting, true)));
    }

    [Fact]
    public void ASoulTakesItsLifeFromItsBodyAndFightsAgainstIt()
    {
        // Thirty percent of 1000 is 300, cut to 250 by the cap; the body loses exactly what the
        // soul receives.
        var soul = Give(Them, Row(SoulHarvest, percent: 30, max: 250), Us).TargetPlayer!;

        Assert.Equal((NTeamFlag.User, 250, 250), (soul.m_TeamFlag, soul.m_Ability.Hp, Lost(Them)));
    }

    [Fact]
    public void ADragonSharesItsMastersBuffsAndLeavesThemBehind()
    {
        // The row's value lies three below the index of the card to be called, so the rule has to
        // add 3 to find it.
        var call = Give(Us, Row(CallDragon, value: Rows.Card(Fighter.Witch).m_CardIndex - 3, seconds: 1));
        var dragon = call.TargetPlayer!;
        // This buff comes after the call, so the dragon's 150 shows that later buffs are passed on
        // too. The master keeps it when the dragon has gone.
        Give(Us, Row(AD, value: 50));

        Assert.Equal(150, dragon.m_Ability.GetTotalAdMax());
        StepSeconds(1.5f);
        Assert.Equal((true, 150), (dragon.IsMissing, Us.m_Ability.GetTotalAdMax()));
    }

    [Fact]
    public void ATransformationLendsAnotherHerosBodyAndSkillsAndKeepsTheFightsBuffs()
    {
        // The beast has 1500 life against the hero's 1000. The difference of 500 is added to the
        // 400 left, which gives 900; scaling by share would give 600.
        var (own, beast) = (Us.CardData!, Rows.Card(Fighter.Ranger, row => row.m_AbilityData!.m_InitHP = 1500));
        Give(Us, Row(Slow));
        Us.m_Ability.Hp = 400;

        Give(Us, Row(SaberTiger, value: beast.m_CardIndex, seconds: 1));
        StepSeconds(0.5f);
        Assert.Equal((beast, Rows.Arrow, 900, true), (Us.CardData, Us.m_Ai.GetBaseSkill(), Us.m_Ability.Hp, Has(Us, Slow)));
        Assert.Equal([false, true], Us.m_ModelObjList.Select(model => model.Active));

        // The end has to undo the card, the base skill and the extra model, and bring back the
        // hero's own skills, while the slow from before the change outlives both steps.
        StepSeconds(1);
        Assert.Equal((own, Rows.Slash, true), (Us.CardData, Us.m_Ai.GetBaseSkill(), Has(Us, Slow)));
        Assert.True(Assert.Single(Us.m_ModelObjList).Active);
        Assert.NotNull(Us.m_SkillInven.FindSkillInst(Rows.Finale));
    }

    /// <summary>
    /// No card has the index 77, so the change must leave the model drawn at once and have nothing
    /// to undo when its time runs out.
    /// </summary>
    [Theory]
    [InlineData(SaberTiger)]
    [InlineData(Polymorph)]
    public void ATransformationIntoNobodyChangesNothing(NBuffType kind)
    {
        var own = Us.CardData;

        Give(Us, Row(kind, value: 77, seconds: 1));
        Assert.True(Us.m_RenderModel);
        StepSeconds(1.5f);

        Assert.Equal((own, true, 1), (Us.CardData, Us.m_RenderModel, Us.m_ModelObjList.Count));
    }

    [Fact]
    public void ATransformationEndsCleanlyWhenTheFormerHeroIsUnknown()
    {
        Give(Us, Row(Slow));
        // The buff remembers the former card in m_BuffValue1. Overwriting it with an unknown index
        // makes the way back fail its lookup, yet the buffs and the single shown model must still
        // be there.
        Give(Us, Row(SaberTiger, value: Rows.Card(Fighter.Ranger).m_CardIndex, seconds: 1)).m_BuffValue1 = 77;

        StepSeconds(1.5f);

        Assert.True(Has(Us, Slow) && Assert.Single(Us.m_ModelObjList).Active);
    }

    [Fact]
    public void AHuskRisesWithTheWorthOfTheBlowThatCalledIt()
    {
        Give(Us, Row(IR_SkillAttZombie, percent: 30, seconds: 5), skill: Rows.Whirl);
        Them.m_Ability.Hp = 600;

        Hit(Us, Them, Rows.Whirl);

        // The husk hangs on the active form that the blow leaves on its target. Its life and mana
        // are 30 percent of the hit of 100, and a missing buff shows up as a plain mismatch
        // through the null checks.
        var husk = Them.m_Ability.FindBuffInst(IR_SkillAttZombie, buffActive: true)?.TargetPlayer;
        Assert.Equal((NTeamFlag.User, 30, 30), (husk?.m_TeamFlag, husk?.m_Ability.Hp, husk?.m_Ability.Mana));
    }

    /// <summary>
    /// Thirty percent of 1000 life is 300. A burnt soul prevents even the first return, and in both
    /// cases the second death is final.
    /// </summary>
    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 0)]
    public void SamsaraStandsAHeroUpOnceUnlessItsSoulIsBurnt(bool burnt, long life)
    {
        Give(Us, Row(Samsara, percent: 30), skill: Rows.Whirl);
        if (burnt)
            Give(Us, Row(BurnSoul));

        Kill(Us, Them);
        Assert.Equal((life, life > 0), (Us.m_Ability.Hp, Us.IsEnabled));
        Kill(Us, Them);
        Assert.False(Us.IsEnabled);
    }

    [Fact]
    public void AFirstRevivalIsFullAndLaterOnesAreNot()
    {
        Hero(z: 2);
        // The first return ignores the percent and gives 1000; the following ones give 40 percent
        // of that.
        var revival = Row(Revive, percent: 40);

        foreach (var life in (long[])[1000, 400, 400])
        {
            Kill(Us, Them);
            Give(Us, revival);
            Assert.Equal((true, life), (Us.IsEnabled, Us.m_Ability.Hp));
        }
    }

    [Fact]
    public void ARevivalOfAStandingHeroFillsItsLifeAndMana()
    {
        (Us.m_Ability.Hp, Us.m_Ability.Mana) = (10, 0);

        Give(Us, Row(Revive, percent: 10));

        Assert.Equal((1000L, 100), (Us.m_Ability.Hp, Us.m_Ability.Mana));
    }

    [Fact]
    public void ADreamRaisesTheFallenOfTheSideAndHealsTheOthers()
    {
        var fallen = Hero(z: 2);
        // The percent sets the first raising and the condition, 10, the later one: 100 of 1000
        // life. The standing hero is healed by the full share both times.
        var dream = Row(ThisIsDream, percent: 30, condition: 10);
        Us.m_Ability.Hp = 100;

        // The share is 30 × 0.01 × 1000, in which the float falls just short of 300.
        foreach (var life in (long[])[299, 100])
        {
            Kill(fallen, Them);
            Give(Us, dream);
            Assert.Equal((true, life), (fallen.IsEnabled, fallen.m_Ability.Hp));
        }
        Assert.Equal(100 + 2 * 299, Us.m_Ability.Hp);
    }

    [Fact]
    public void AnAngelRaisesAndHealsOnlyTheAlliesNearItsCaster()
    {
        var (near, far) = (Hero(z: 2), Hero(z: 9));
        // The value, 4, is the reach, so the ally at 2 is raised and the one at 9 stays down. The
        // second raising gives the condition's 50 percent of 300, but the caster's heal is not
        // halved: 100 and twice 300 make 700.
        var angel = Row(DivinityAngel, value: 4, max: 300, condition: 50);
        Kill(far, Them);
        Us.m_Ability.Hp = 100;

        foreach (var life in (long[])[300, 150])
        {
            Kill(near, Them);
            Give(Us, angel);
            Assert.Equal((true, life, false), (near.IsEnabled, near.m_Ability.Hp, far.IsEnabled));
        }
        Assert.Equal(700, Us.m_Ability.Hp);
    }

    [Fact]
    public void AKilledFoeRisesForItsKiller()
    {
        Foe(z: 2);
        Give(Us, Row(Devil_Zombie, seconds: 5), skill: Rows.Whirl);

        Kill(Them, Us);

        Assert.Equal((NTeamFlag.User, 1000, 5), (Them.m_TeamFlag, Them.m_Ability.Hp, Them.m_LifeTime));
        // The fallen foe itself changes sides, as the same object in the heroes' list, and its
        // death still counts as a kill.
        Assert.Equal([Us, Them], Fight.Heroes.Units);
        Assert.Equal(1, Fight.Foes.DeckTotalKill);
    }

    /// <summary>
    /// Number 0 stands for a call that the room did not send, and no unit appears. With 4711 the
    /// summon joins and can be found under that number.
    /// </summary>
    [Theory]
    [InlineData(0UL, 1)]
    [InlineData(4711UL, 2)]
    public void InALiveDuelOnlyTheRoomsMessageMakesASummonStay(ulong fromRoom, int units)
    {
        Fight.Stage.m_GameMode = NGameMode.PvPManual;

        Us.m_Ability.AddBuffInstance(Us, Us, Row(MakeAgo, percent: 100), fromNetCardSeq: fromRoom);

        Assert.Equal((units, fromRoom != 0), (Fight.Heroes.Units.Count, Fight.Heroes.FindPlayer(fromRoom) != null));
    }
}
