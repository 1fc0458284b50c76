using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The heals over time that depend on who is about: the caster's side, the hero's state, or the hits that the hero took. The
/// hero has 1000 life, of which 500 are left, and 100 attack and magic.
/// </summary>
public sealed class HealOverTimeTable : KindTableTest
{
    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void TheBattleManualHealsOnlyAWearerOfItsCastersSide(bool byAlly, long healed)
    {
        Us.m_Ability.Hp = 500;
        Us.m_Ability.AddBuffInstance(byAlly ? Us : Them, Us, Row(BattleManual), new(Spell));

        StepSeconds(0.5f);
        foreach (var seconds in (int[])[1, 2, 3])
        {
            Assert.Equal(500 + seconds * healed, Us.m_Ability.Hp);
            StepSeconds(1);
        }
    }

    /// <summary>
    /// A bandage or a healing power of value 2 and percent 10 first heals after 2 s, then each second, and never past full
    /// life.
    /// </summary>
    [Theory]
    [InlineData(Bandage)]
    [InlineData(HealingPower)]
    public void ABandageHealsAfterItsValueInSecondsAndThenEachSecond(NBuffType kind)
    {
        Us.m_Ability.Hp = 750;
        Give(Us, Row(kind, percent: 10, value: 2));

        var life = new List<long>();
        StepSeconds(0.5f);
        for (var second = 1; second <= 5; second++, StepSeconds(1))
            life.Add(Us.m_Ability.Hp);

        Assert.Equal([750, 850, 950, 1000, 1000], life);
    }

    /// <summary>The circle of souls stores 30% of each hit that its wearer takes and heals it out to its caster's side near the wearer.</summary>
    [Fact]
    public void TheCircleOfSoulsHealsWhatItsWearerTookToTheAlliesNearIt()
    {
        var (near, far) = (Hero(z: 1), Hero(z: 8));
        foreach (var unit in (NPlayer[])[Us, near, far])
            unit.m_Ability.Hp = 500;
        Give(Us, Row(CircleOfSoul, percent: 30));

        Hit(Them, Us);
        StepSeconds(1.5f);

        Assert.Equal((430L, 530L, 500L), (Us.m_Ability.Hp, near.m_Ability.Hp, far.m_Ability.Hp));
    }

    /// <summary>A hit of a cast skill starts the bandage's count again; a base attack does not.</summary>
    [Theory]
    [InlineData(true, 750)]
    [InlineData(false, 850)]
    public void ACastSkillsHitStartsTheBandagesCountAgain(bool cast, long life)
    {
        Give(Us, Row(Bandage, percent: 10, value: 2));
        StepSeconds(1.5f);

        Us.m_Ability.Hp = 850;
        Hit(Them, Us, cast ? Cast : Rows.Slash);
        StepSeconds(1);

        Assert.Equal(life, Us.m_Ability.Hp);
    }

    /// <summary>The bloodline's suck drains the foe four times, each second, by the caster's skill damage, and ends.</summary>
    [Fact]
    public void TheBloodlinesSuckDrainsFourPulsesAndEnds()
    {
        var suck = Them.m_Ability.AddBuffInstance(Us, Them, Row(BloodLineSuck, max: 1000, seconds: 30), new(Spell))!;

        StepSeconds(7);

        Assert.Equal((400L, true), (Lost(Them), suck.m_ForceDelete || !Them.m_Ability.m_BuffInstList.Contains(suck)));
    }
}
