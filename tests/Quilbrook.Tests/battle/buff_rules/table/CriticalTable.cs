using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Data.NVitalDealType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's buffs that make a hit of 1000 physical and 500 magical damage critical, or soften a critical one: what is left
/// of each part and whether the hit is critical. Both units deal 50% more with a critical hit; the buff has percent 30.
/// </summary>
public sealed class CriticalTable : KindTableTest
{
    public CriticalTable()
    {
        Give(Us, Row(CriticalDamagePersent, percent: 50));
        Give(Them, Row(CriticalDamagePersent, percent: 50));
    }

    [Theory]
    // The attacker's own: its base attacks, its physical hits, or its next base attack.
    [InlineData(CriticalSelfTime, true, BaseSlash, false, 1500, 750)]
    [InlineData(CriticalSelfTime, true, BaseBolt, false, 1500, 750)]
    [InlineData(CriticalSelfTime, true, CastWhirl, false, 1000, 500)]
    [InlineData(CriticalSelfTime, true, BaseSlash, true, 1000, 500)]
    [InlineData(CriticalAdTime, true, BaseSlash, false, 1500, 750)]
    [InlineData(CriticalAdTime, true, CastWhirl, false, 1500, 750)]
    [InlineData(CriticalAdTime, true, BaseBolt, false, 1000, 500)]
    [InlineData(CriticalAttack, true, BaseSlash, false, 1500, 750)]
    [InlineData(CriticalAttack, true, CastWhirl, false, 1000, 500)]
    [InlineData(CriticalAttack, true, BaseSlash, true, 1000, 500)]
    // The hit unit's: every base attack on it, by the attacker's own measure.
    [InlineData(CriticalOnHit, false, BaseSlash, false, 1500, 750)]
    [InlineData(CriticalOnHit, false, CastWhirl, false, 1000, 500)]
    [InlineData(CriticalOnHit, false, BaseSlash, true, 1000, 500)]
    [InlineData(BloodSmearedSword, false, BaseBolt, false, 1500, 750)]
    [InlineData(BloodSmearedSword, false, CastWhirl, false, 1000, 500)]
    public void ABuffTurnsTheHitCritical(NBuffType kind, bool attacking, Blow blow, bool critical, int newAd, int newAp)
    {
        var buff = Give(Us, Row(kind, percent: 30));

        var hit = Rework(buff, attacking, blow, critical);

        Assert.Equal(new Outcome(newAd, newAp, critical || newAd > 1000), hit);
    }

    [Theory]
    [InlineData(BaseSlash, true)]
    [InlineData(CastWhirl, false)]
    public void ACriticalAttackIsSpentByTheBaseAttackThatItTurns(Blow blow, bool spent)
    {
        var buff = Give(Us, Row(CriticalAttack));

        Rework(buff, attacking: true, blow);

        Assert.Equal(spent, buff.m_ForceDelete);
    }

    [Theory]
    [InlineData(true, CastWhirl, 1500, 750)]
    [InlineData(true, BaseSlash, 1500, 750)]
    [InlineData(false, BaseSlash, 1000, 500)]
    public void AnExposureToItsCasterMakesOnlyTheCastersHitsCritical(bool byAttacker, Blow blow, int newAd, int newAp)
    {
        var exposure = Give(Us, Row(CriticalOwnerOnHit), by: byAttacker ? Them : Us);

        Assert.Equal(new Outcome(newAd, newAp, byAttacker), Rework(exposure, attacking: false, blow));
    }

    /// <summary>
    /// A lunge that has reached its foe makes the base attack critical even when it already was, and 30% more so when the
    /// hero faces the way that the foe does. One that has not reached its foe leaves the hit alone.
    /// </summary>
    [Theory]
    [InlineData(Assassination, 3, false, false, 1500, 750)]
    [InlineData(Assassination, 3, true, false, 1500, 750)]
    [InlineData(Assassination, 3, false, true, 1650, 825)]
    [InlineData(AssassinationBack, 3, false, true, 1650, 825)]
    [InlineData(AssassinationBack, 3, true, false, 1500, 750)]
    [InlineData(Assassination, 2, false, false, 1000, 500)]
    [InlineData(AssassinationBack, 1, false, true, 1000, 500)]
    public void ALungeThatLandedMakesItsBaseAttackCritical(NBuffType kind, byte phase, bool critical, bool sameWay, int newAd, int newAp)
    {
        var lunge = Give(Us, Row(kind, percent: 30));
        lunge.m_BuffPhase = phase;
        Them.Node.Rotation = Quaternion.Look(Vector3.Right);
        Us.Node.Rotation = Quaternion.Look(sameWay ? Vector3.Right : Vector3.Left);

        var hit = Rework(lunge, attacking: true, BaseSlash, critical);

        Assert.Equal(new Outcome(newAd, newAp, phase == 3 || critical), hit);
    }

    /// <summary>The awakened guard against critical hits takes its share off a critical base attack on its dormant wearer.</summary>
    [Theory]
    [InlineData(false, BaseSlash, true, 700, 350)]
    [InlineData(false, BaseSlash, false, 1000, 500)]
    [InlineData(false, CastWhirl, true, 1000, 500)]
    [InlineData(true, BaseSlash, true, 1000, 500)]
    public void AGuardTakesAShareOffACriticalBaseAttack(bool active, Blow blow, bool critical, int newAd, int newAp)
    {
        var row = Row(AwSuckCriDmg, percent: 30);
        var guard = active ? Rouse(Us, row) : Give(Us, row);

        Assert.Equal(new Outcome(newAd, newAp, critical), Rework(guard, attacking: false, blow, critical));
    }

    [Fact]
    public void AGuardAgainstCriticalHitsWaitsForItsCool()
    {
        var row = Row(AwSuckCriDmg, percent: 30);
        row.BuffTypeData!.m_BuffCool = 5;
        var guard = Give(Us, row);
        guard.m_ProcTimeSec = 5;

        var hits = new[] { Rework(guard, false, BaseSlash, true), Rework(guard, false, BaseSlash, true) };

        Assert.Equal([new(700, 350, true), new(1000, 500, true)], hits);
    }

    /// <summary>
    /// The vital point stab's active form makes its wearer's next base attack critical and then its percent stronger, and is
    /// spent by it; its dormant form and other hits leave the hit alone.
    /// </summary>
    [Theory]
    [InlineData(true, BaseSlash, false, 1950, 975, true)]
    [InlineData(true, BaseSlash, true, 1300, 650, true)]
    [InlineData(true, CastWhirl, false, 1000, 500, false)]
    [InlineData(false, BaseSlash, false, 1000, 500, false)]
    public void AVitalPointStabMakesTheNextBaseAttackCriticalAndStronger(
        bool active,
        Blow blow,
        bool critical,
        int newAd,
        int newAp,
        bool spent
    )
    {
        var row = Row(VitalPointStab, percent: 30);
        var stab = active ? Rouse(Us, row) : Give(Us, row);

        var hit = Rework(stab, attacking: true, blow, critical);

        Assert.Equal((new Outcome(newAd, newAp, critical || spent), spent), (hit, stab.m_ForceDelete));
    }

    /// <summary>What the hero's buff makes of a hit that the hero deals (<paramref name="attacking"/>) or takes.</summary>
    private Outcome Rework(NBuffInstance buff, bool attacking, Blow blow, bool critical = false)
    {
        var dealt = critical ? CriticalDamage : NVitalDealType.AdDamage;
        int ad,
            ap;
        NVitalDealType kind;
        if (attacking)
            buff.OnBuffNotify_TryDamage(Them, new(SkillOf(blow)), 1000, 500, dealt, null, null, out ad, out ap, out kind, out _);
        else
            buff.OnBuffNotify_TryOnHitDamage(Them, new(SkillOf(blow)), 1000, 500, dealt, null, null, out ad, out ap, out kind, out _);
        return new(ad, ap, kind == CriticalDamage);
    }

    private readonly record struct Outcome(int Ad, int Ap, bool Critical);
}
