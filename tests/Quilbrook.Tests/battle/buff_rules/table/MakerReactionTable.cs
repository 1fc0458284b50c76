using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// What a buff's shot or blast of 40 does to the unit it touches where the unit's side, the unit's mana, the kind of the
/// carrier or the buff that its maker wears counts. The skill that it belongs to is the hero's blast, which gives an attack
/// bonus to its user and a magic bonus to its targets. The foe has 500 life and 60 mana; an ally of the hero is down to 500.
/// </summary>
public sealed class MakerReactionTable : KindTableTest
{
    private readonly NBuffData self;
    private readonly NBuffData target;
    private readonly NPlayer ally;

    public MakerReactionTable()
    {
        (self, target) = (Row(AD, value: 7), Row(AP, value: 7));
        (Cast.m_SelfBuffDataId, Cast.m_TarBuffDataId) = (self.m_BuffIndex, target.m_BuffIndex);
        (Them.m_Ability.Hp, Them.m_Ability.Mana) = (500, 60);
        ally = Hero(z: 2);
        ally.m_Ability.Hp = 500;
    }

    /// <summary>The thunder's strike burns the condition of its own buff's row in mana, or what mana there is.</summary>
    [Theory]
    [InlineData(60, 52)]
    [InlineData(5, 0)]
    public void TheThunderStrikeBurnsMana(int mana, int left)
    {
        self.m_BuffCondition = 8;
        Them.m_Ability.Mana = mana;

        Touch(ThunderStrike, Them);

        Assert.Equal((460L, left), (Them.m_Ability.Hp, Them.m_Ability.Mana));
    }

    /// <summary>The magnetic arrest draws out its own buff's percent, half, of the foe's mana, and holds it with that buff.</summary>
    [Fact]
    public void TheMagneticArrestDrawsOutHalfTheMana()
    {
        self.m_BuffPersent = 50;

        Touch(MagneticArrest, Them);

        Assert.Equal((460L, 30, true), (Them.m_Ability.Hp, Them.m_Ability.Mana, Has(Them, AD, active: true)));
    }

    /// <summary>The punishment adds 30% of the foe's life, here 150, where its maker wears the punishment.</summary>
    [Theory]
    [InlineData(true, 310)]
    [InlineData(false, 460)]
    public void ThePunishmentAddsAShareOfTheFoesLife(bool worn, long life)
    {
        if (worn)
            Give(Us, Row(Punishment, 30, max: 1000), skill: Cast);

        Touch(Punishment, Them);

        Assert.Equal(life, Them.m_Ability.Hp);
    }

    /// <summary>A sacred mark holds the foe with the skill's own buff where its maker laid its mark.</summary>
    [Fact]
    public void ASacredMarkHoldsTheFoeWhereItsMakerLaidIt()
    {
        Us.m_Ability.AddBuffInstance(Us, Us, Row(SacredMark), new(Cast), null, new(3, 0, 0));

        Touch(SacredMark, Them);

        Assert.Equal((460L, new Vector3(3, 0, 0)), (Them.m_Ability.Hp, Them.m_Ability.FindBuffInst(AD, true)?.m_BuffPos));
    }

    /// <summary>The moon hands the foe the skill's target buff, active, holding the blast's amount.</summary>
    [Fact]
    public void TheMoonHandsOnTheTargetBuffWithItsAmount()
    {
        Touch(NebraSkyMoon, Them);

        Assert.Equal((500L, 40f), (Them.m_Ability.Hp, Them.m_Ability.FindBuffInst(AP, true)?.m_BuffValue));
    }

    /// <summary>The sun heals through its blast and burns through its shot.</summary>
    [Theory]
    [InlineData(true, 540)]
    [InlineData(false, 460)]
    public void TheSunHealsThroughItsBlastAndBurnsThroughItsShot(bool blast, long life)
    {
        var unit = blast ? ally : Them;

        Us.ApplyReActSkill(NebraSkySun, unit, new(Cast), default, 40, blast ? null : new NProjectile(), blast ? new NExplosion() : null);

        Assert.Equal(life, unit.m_Ability.Hp);
    }

    /// <summary>The new blood and the chickens heal the hero's side, and the blood sears the foe as magic.</summary>
    [Theory]
    [InlineData(NewBlood, true, 540)]
    [InlineData(NewBlood, false, 460)]
    [InlineData(SummonChickin, true, 540)]
    [InlineData(SummonChickin, false, 460)]
    [InlineData(SaveColleague, true, 540)]
    public void ABlastHealsTheHerosSide(NBuffType kind, bool onAlly, long life)
    {
        var unit = onAlly ? ally : Them;
        if (kind == SummonChickin)
            Give(Us, Row(SummonChickin));

        Touch(kind, unit);

        Assert.Equal(life, unit.m_Ability.Hp);
    }

    /// <summary>The colleague's blast heals no summon.</summary>
    [Fact]
    public void TheColleaguesBlastHealsNoSummon()
    {
        var summon = Give(Us, Row(MakeAgo, 100, seconds: 10)).TargetPlayer!;
        summon.m_Ability.Hp = 500;

        Touch(SaveColleague, summon);

        Assert.Equal(500, summon.m_Ability.Hp);
    }

    private void Touch(NBuffType kind, NPlayer unit) => Us.ApplyReActSkill(kind, unit, new(Cast), default, 40, null, null);
}
