using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's carriers whose hits on the foe bring a second blow or cost the hero: what each hit takes from the foe, what the
/// hero's life gains or loses over them all (from 500 of its 1000), and whether the giving skill, the hero's blast of 100,
/// is still ready. The row has percent 50, value 20 and cap 1000.
/// </summary>
public sealed class HitBlowTable : KindTableTest
{
    [Theory]
    // Every third hit strikes again with the skill, and heals half of what life is left.
    [InlineData(Protocol, BaseSlash, new long[] { 100, 100, 200, 100 }, 250, false)]
    // One blow of the caster's skill as fixed damage, then the buff is gone.
    [InlineData(PlutonSkill3, BaseSlash, new long[] { 200, 100 }, 0, true)]
    [InlineData(PlutonSkill3, CastWhirl, new long[] { 100 }, 0, true)]
    // The hero pays half of each base attack that it lands.
    [InlineData(TheBlackArt, BaseSlash, new long[] { 100, 100 }, -100, true)]
    [InlineData(TheBlackArt, CastWhirl, new long[] { 100 }, 0, true)]
    // Three hits in a row on one hero burst with the skill's damage, and the count starts again.
    [InlineData(WeakPointAttack, BaseSlash, new long[] { 100, 100, 200, 100 }, 0, true)]
    [InlineData(TargetOfAssassination, BaseSlash, new long[] { 100, 100, 200, 100 }, 0, true)]
    [InlineData(TargetOfAssassination, CastWhirl, new long[] { 100, 100, 100 }, 0, true)]
    // The hero's skill damage rides on each base attack.
    [InlineData(SivrelSkill2, BaseSlash, new long[] { 200 }, 0, true)]
    [InlineData(SivrelSkill2, CastWhirl, new long[] { 100 }, 0, true)]
    // Every third base attack while the skill is ready strikes again with the skill, which it starts.
    [InlineData(Lightsaber, BaseSlash, new long[] { 100, 100, 200, 100 }, 0, false)]
    [InlineData(Lightsaber, CastWhirl, new long[] { 100, 100, 100 }, 0, true)]
    // The fifth, or the third, base attack while the skill is ready hands the hero an active form whose base attacks strike again.
    [InlineData(HailArrow, BaseSlash, new long[] { 100, 100, 100, 100, 100, 200, 200 }, 0, false)]
    [InlineData(GeneralParalysis, BaseSlash, new long[] { 100, 100, 100, 100, 100, 200 }, 0, false)]
    [InlineData(HailArrow, CastWhirl, new long[] { 100, 100, 100, 100, 100 }, 0, true)]
    [InlineData(HoldingBreath, BaseSlash, new long[] { 100, 100, 100, 200, 200 }, 0, false)]
    [InlineData(HoldingBreath, CastWhirl, new long[] { 100, 100, 100 }, 0, true)]
    // Each base attack strikes again with half of the foe's life, within the cap.
    [InlineData(AresSkill2, BaseSlash, new long[] { 600, 600 }, 0, true)]
    [InlineData(AresSkill2, CastWhirl, new long[] { 100 }, 0, true)]
    public void AHerosHitsBringMore(NBuffType kind, Blow blow, long[] losses, long life, bool ready)
    {
        Us.m_Ability.Hp = 500;
        Give(Us, Row(kind, 50, 20, 1000), skill: Cast);

        var lost = losses.Select(_ =>
        {
            Strike(SkillOf(blow));
            return Lost(Them);
        });

        Assert.Equal(losses, lost);
        Assert.Equal((500 + life, ready), (Us.m_Ability.Hp, IsReady(Cast)));
    }

    /// <summary>Pluton's blow adds its value, 20, for each class of the foe's hero, within the row's cap.</summary>
    [Theory]
    [InlineData(0, 1000, 200)]
    [InlineData(2, 1000, 240)]
    [InlineData(2, 120, 220)]
    public void PlutonsBlowGrowsWithTheFoesClass(int heroClass, float max, long lost)
    {
        Them.CardData!.m_CardClass = (NCardClass)heroClass;
        var blow = Give(Us, Row(PlutonSkill3, value: 20, max: max), skill: Cast);

        Strike(Rows.Slash);

        Assert.Equal((lost, true), (Lost(Them), blow.m_ForceDelete));
    }

    [Fact]
    public void TheTargetOfAnAssassinationIsMarkedByTheBurst()
    {
        Give(Us, Row(TargetOfAssassination), skill: Cast);

        for (var hit = 1; hit <= 3; hit++)
        {
            Assert.False(Has(Them, TargetOfAssassination, active: true));
            Strike(Rows.Slash);
        }

        Assert.True(Has(Them, TargetOfAssassination, active: true));
    }

    /// <summary>Sivrel's mark hands its chained row, here a stun, to the foe that the base attack hits.</summary>
    [Fact]
    public void SivrelsMarkStunsTheFoeOfItsBaseAttack()
    {
        Give(Us, Row(SivrelSkill2, value: Row(Stun).m_BuffIndex), skill: Cast);

        Strike(Cast);
        Assert.False(Has(Them, Stun));
        Strike(Rows.Slash);

        Assert.True(Has(Them, Stun));
    }

    /// <summary>The magic amplifier adds its value, 20, to the hero's magic of 100 for each skill it lands, up to its cap of 30.</summary>
    [Fact]
    public void TheMagicAmplifierGrowsWithEachSkill()
    {
        Give(Us, Row(MagicAmp, value: 20, max: 30), skill: Cast);

        var magic = new[] { Rows.Slash, Cast, Cast }.Select(skill =>
        {
            Strike(skill);
            return Us.m_Ability.GetTotalApMax();
        });

        Assert.Equal([100, 120, 130], magic);
    }

    /// <summary>The active spirit absorption heals half of the next hit, once.</summary>
    [Fact]
    public void AnAbsorbedSpiritHealsOnce()
    {
        Us.m_Ability.Hp = 500;
        var spirit = Rouse(Us, Row(SpiritAbsorption, 50, max: 1000));

        Strike(Rows.Slash);
        Strike(Rows.Slash);

        Assert.Equal((550L, true), (Us.m_Ability.Hp, spirit.m_ForceDelete));
    }

    /// <summary>The foe that lost the bet pays half of each skill it lands, but not of its base attacks.</summary>
    [Fact]
    public void ALostBetCostsItsWearerItsSkills()
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Row(ReverseBet, 50), new(Cast), buffActive: true);

        Hit(Them, Us, Rows.Slash);
        Assert.Equal(0, Lost(Them));
        Hit(Them, Us, Cast);

        Assert.Equal(50, Lost(Them));
    }

    /// <summary>The assassin is paid 30% of its life and mana when the foe that it marked falls, and nothing for a mark it merely carries.</summary>
    [Theory]
    [InlineData(true, 800, 80)]
    [InlineData(false, 500, 50)]
    public void TheAssassinIsPaidWhenItsTargetFalls(bool marked, long life, int mana)
    {
        (Us.m_Ability.Hp, Us.m_Ability.Mana) = (500, 50);
        Them.m_Ability.AddBuffInstance(Us, Them, Row(TargetOfAssassination, 30), new(Cast), buffActive: marked);

        Kill(Them, Us);

        Assert.Equal((life, mana), (Us.m_Ability.Hp, Us.m_Ability.Mana));
    }

    /// <summary>The lasting weak point forgets its count when no hit has renewed it for the row's time, here 2 s.</summary>
    [Fact]
    public void AWeakPointIsForgottenWithoutAHit()
    {
        var row = Row(WeakPointAttack, seconds: 2);
        row.BuffTypeData!.m_BuffUse = NBuffUse.Permanent;
        Give(Us, row, skill: Cast);

        Strike(Rows.Slash);
        Strike(Rows.Slash);
        StepSeconds(2.5f);

        Assert.Equal(
            [100, 100, 200],
            new[] { 0, 0, 0 }.Select(_ =>
            {
                Strike(Rows.Slash);
                return Lost(Them);
            })
        );
    }
}
