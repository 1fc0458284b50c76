using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that rework a hit of 1000 physical and 500 magical damage by where the units stand: the wearer's missing life,
/// the life that the foe has more, a road trial's level, or a chance. The row has percent 30 and cap 1000.
/// </summary>
public sealed class StandingReworkTable : KindTableTest
{
    /// <summary>The sword's energy adds 30% of the life that its caster is missing to the magic of its ultimate.</summary>
    [Theory]
    [InlineData(true, 500, 1000, 650)]
    [InlineData(true, 1000, 1000, 500)]
    [InlineData(false, 500, 1000, 500)]
    public void TheSwordsEnergyAddsTheMissingLifeToTheUltimate(bool ultimate, long life, int newAd, int newAp)
    {
        Us.m_Ability.Hp = life;
        var release = Give(Us, Row(SwordEnergyRelease, 30));

        var skill = ultimate ? Rows.Finale : Rows.Slash;
        release.OnBuffNotify_TryDamage(Them, new(skill), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    [Fact]
    public void TheSwordsEnergyIsSpentWithTheNextSkill()
    {
        var release = Give(Us, Row(SwordEnergyRelease, 30));

        Us.m_Ability.OnBuffNotify_OnPostSkill(Cast, 0);

        Assert.True(release.m_ForceDelete);
    }

    /// <summary>
    /// Against a foe of twice the hero's life, overcoming the weight adds 30% of the 1000 more to the physical part, or to the
    /// magical one where the hit has no physical part. Against a foe of equal life it adds nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 500, 1300, 500)]
    [InlineData(2, 0, 500, 0, 800)]
    [InlineData(1, 1000, 500, 1000, 500)]
    public void OvercomingTheWeightAddsTheLifeThatTheFoeHasMore(float amp, int ad, int ap, int newAd, int newAp)
    {
        var foe = Foe(z: 1, shape: card => card.m_AbilityAmp = amp);
        var weight = Rouse(Us, Row(OvercomingWeight, 30, max: 1000));

        weight.OnBuffNotify_TryDamage(foe, new(Rows.Slash), ad, ap, default, null, null, out ad, out ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void AHeavierFoeRousesTheWeightAndUsesItsSkill(float amp, bool roused)
    {
        var foe = Foe(z: 1, shape: card => card.m_AbilityAmp = amp);
        var weight = Give(Us, Row(OvercomingWeight, 30, max: 1000), skill: Cast);

        weight.OnBuffNotify_TryDamage(foe, new(Rows.Slash), 1000, 500, default, null, null, out _, out _, out _, out _);

        Assert.Equal((roused, !roused), (Has(Us, OvercomingWeight, active: true), IsReady(Cast)));
    }

    /// <summary>The bear's pain takes its value, 300, off each part of a hit taken, as often as its condition's chance.</summary>
    [Theory]
    [InlineData(100, 700, 200)]
    [InlineData(0, 1000, 500)]
    public void TheBearsPainSoftensAHitAsOftenAsItsChance(float chance, int newAd, int newAp)
    {
        var pain = Give(Us, Row(PainBear, value: 300, condition: chance));

        pain.OnBuffNotify_TryOnHitDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    /// <summary>A road trial holds back 99% of its foes' hits at level 1 and nothing at level 10, and lifts the team's alike.</summary>
    [Theory]
    [InlineData(RoadTrial_Enemy, 1, 10, 5)]
    [InlineData(RoadTrial_Enemy, 10, 1000, 500)]
    [InlineData(RoadTrial_Enemy, 12, 1000, 500)]
    [InlineData(RoadTrial_Team, 1, 1990, 995)]
    [InlineData(RoadTrial_Team, 10, 1000, 500)]
    public void ARoadTrialsShareFollowsItsLevel(NBuffType kind, float level, int newAd, int newAp)
    {
        var trial = Give(Us, Row(kind));
        trial.m_BuffValue = level;

        trial.OnBuffNotify_TryDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }
}
