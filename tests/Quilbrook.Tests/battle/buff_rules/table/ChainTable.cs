using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that, as they begin, hand on their active form or another row, or reach the buffs already on their wearer. The
/// hero casts them on an ally or on the foe; a second ally stands by.
/// </summary>
public sealed class ChainTable : KindTableTest
{
    private readonly NPlayer ally;
    private readonly NPlayer friend;

    public ChainTable() => (ally, friend) = (Hero(z: 2), Hero(z: -2));

    /// <summary>Who holds the active form once the hero has cast the row, in the order: the hero, the ally, the friend, the foe.</summary>
    [Theory]
    // To the caster, from the foe it was cast on.
    [InlineData(YouthSteal, false, false, "1000")]
    [InlineData(YouthSteal, true, false, "0001")]
    [InlineData(MaldrekSkill2, false, false, "1000")]
    [InlineData(MaldrekSkill2, true, false, "0001")]
    [InlineData(NBuffType.Anchor, false, false, "1000")]
    [InlineData(SkeinOfProphecy, false, false, "1000")]
    [InlineData(SkeinOfProphecy, true, false, "0001")]
    // To the caster, from the ally it ties.
    [InlineData(LineOfLife, false, true, "1000")]
    [InlineData(LineOfLife, true, true, "0100")]
    // To the whole side of the wearer, or to the rest of it.
    [InlineData(TeamPurification, false, true, "1110")]
    [InlineData(TeamPurification, true, true, "0100")]
    [InlineData(ShamiUltimate, false, true, "1010")]
    [InlineData(ShamiUltimate, true, true, "0100")]
    // Active on an ally, as it comes; on a foe it stays a carrier.
    [InlineData(TimeControl, false, true, "0100")]
    [InlineData(TimeControl, false, false, "0000")]
    public void ABeginningHandsTheActiveFormOn(NBuffType kind, bool active, bool onAlly, string holders)
    {
        var owner = onAlly ? ally : Them;

        owner.m_Ability.AddBuffInstance(Us, owner, Row(kind, percent: 50), new(Spell), buffActive: active);

        Assert.Equal(holders, string.Concat(((NPlayer[])[Us, ally, friend, Them]).Select(unit => Has(unit, kind, active: true) ? 1 : 0)));
    }

    [Fact]
    public void AnAnchorAndAProphecyHideTheIconOfWhatTheyHandTheCaster()
    {
        foreach (var kind in (NBuffType[])[NBuffType.Anchor, SkeinOfProphecy])
            Give(Them, Row(kind), Us, Spell);

        Assert.Equal(
            [true, true],
            ((NBuffType[])[NBuffType.Anchor, SkeinOfProphecy]).Select(kind => Us.m_Ability.FindBuffInst(kind, true)!.m_HideBuffIcon)
        );
    }

    /// <summary>Maldrek's mark hands its caster a share, here half, of the foe's base attack of 100, which its physical hits then add.</summary>
    [Fact]
    public void MaldreksMarkAddsAShareOfItsWearersBaseAttackToItsCastersPhysicalHits()
    {
        Give(Them, Row(MaldrekSkill2, percent: 50), Us, Spell);

        Assert.Equal((50f, 150L, 100L), (Us.m_Ability.FindBuffInst(MaldrekSkill2, true)!.m_BuffValue, Hit(Us, Them), Hit(Us, Them, Spell)));
    }

    /// <summary>A prophecy already in the caster's hands is not handed again.</summary>
    [Fact]
    public void AProphecyIsHandedOnceWhileTheCasterHoldsIt()
    {
        var row = Row(SkeinOfProphecy);

        Give(Them, row, Us, Spell);
        Give(ally, row, Us, Spell);

        Assert.Equal(1, Handed(Us, SkeinOfProphecy));
    }

    /// <summary>The chained row of the game of hands is its value; a reader of the book gets what the hero's book recorded.</summary>
    [Fact]
    public void AChainedRowComesOnTheWearer()
    {
        var stun = Row(Stun);
        Give(Them, Row(RPS, value: stun.m_BuffIndex), Us, Spell);
        Assert.True(Has(Them, Stun));

        var slow = Row(Slow, harmful: true);
        Cast.m_TarBuffDataId = slow.m_BuffIndex;
        Rouse(Us, Row(WriteBook));
        Give(ally, Row(ReadBook), Us, Spell);

        Assert.Equal((true, false), (Has(ally, Slow), Has(ally, Slow, active: true)));
    }

    [Fact]
    public void ASecondSpeedSwordTakesThePlaceOfTheFirst()
    {
        var first = Give(Us, Row(SpeedSword86));
        var second = Give(Us, Row(SpeedSword86));

        StepFrames(2);

        Assert.Equal((true, false), (first.m_ForceDelete, second.m_ForceDelete));
    }

    /// <summary>The sealed potential ends the buffs that its wearer's potential gave, and the caster's potential points.</summary>
    [Fact]
    public void ASealedPotentialEndsThePotentialsBuffs()
    {
        var potential = Them.m_Ability.AddBuffInstance(Them, Them, Row(AD), new(Cast) { m_SkillType = NSKillInstType.Skill_Potential })!;
        var skill = Give(Them, Row(AD), skill: Cast);

        Give(Them, Row(Limited_Potential), Us);

        Assert.Equal((true, false), (potential.m_ForceDelete, skill.m_ForceDelete));
    }

    /// <summary>The stage's longer control adds its percent, here 50, to both times of 10 s of a harm that a cleansing could lift.</summary>
    [Theory]
    [InlineData(false, true, 15, 15)]
    [InlineData(false, false, 10, 10)]
    [InlineData(true, true, 15, 15)]
    [InlineData(true, false, 10, 10)]
    public void ALongerControlProlongsTheHarmsThatCanBeCleansed(bool active, bool cleansable, float duration, float activeDuration)
    {
        var row = Row(Limited_CC_Time, 50, seconds: 10, harmful: cleansable);
        row.BuffTypeData!.m_ActCleanAble = cleansable;

        var control = Us.m_Ability.AddBuffInstance(Them, Us, row, buffActive: active)!;

        Assert.Equal((duration, activeDuration), (control.m_Duration, control.m_ActDuration));
    }

    /// <summary>The line of life's carrier, as it ends, takes the active form that it handed its caster.</summary>
    [Fact]
    public void TheEndOfALineOfLifeEndsTheCastersForm()
    {
        var line = Give(ally, Row(LineOfLife), Us, Spell);
        var held = Us.m_Ability.FindBuffInst(LineOfLife, true)!;

        line.m_ForceDelete = true;
        StepFrames(2);

        Assert.True(held.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(held));
    }
}
