using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that act on their wearer's surroundings as time passes or the battle begins: they count the units near it,
/// cleanse it of harmful buffs or purge it of benefits, or hand their row to its side. Two allies stand 1 from the hero, and the foe 1.4; another
/// ally and another foe stand far off.
/// </summary>
public sealed class SurroundingTable : KindTableTest
{
    private readonly NPlayer near;

    public SurroundingTable()
    {
        near = Hero(z: 1);
        Hero(z: -1);
        Hero(x: -12);
        Foe(x: 12);
    }

    /// <summary>Each second the carrier holds as many stacks as there are units of its kind within its value, 3, of its caster.</summary>
    [Theory]
    [InlineData(IA_Advance, false, 2, 1)]
    [InlineData(IH_Watcher, false, 1, 0)]
    [InlineData(IA_Advance, true, 0, 0)]
    [InlineData(IH_Watcher, true, 0, 0)]
    public void ACarrierCountsTheUnitsNearItsWearerEachSecond(NBuffType kind, bool active, int count, int afterOneFalls)
    {
        var row = Row(kind, percent: 30, value: 3);
        var carrier = active ? Rouse(Us, row) : Give(Us, row);
        var initial = carrier.m_OverlapCount;

        StepSeconds(1.5f);
        Assert.Equal(active ? initial : count, carrier.m_OverlapCount);
        Kill(kind == IH_Watcher ? Them : near, Us);
        StepSeconds(1);

        Assert.Equal(active ? initial : afterOneFalls, carrier.m_OverlapCount);
    }

    [Fact]
    public void TheInconstructableCountsTheOpponentsNearItsWearerEachSecond()
    {
        var count = Give(Us, Row(Inconstructable, percent: 30, value: 3));

        StepSeconds(1.5f);
        Assert.Equal(1, count.m_BuffValue);
        Kill(Them, Us);
        StepSeconds(1);

        Assert.Equal(0, count.m_BuffValue);
    }

    /// <summary>
    /// A patron hands its active form to one unit of its wearer's side as its giving skill, the hero's blast, can be used,
    /// and uses it: Govere to the one with the least share of life (an ally at 300), the harpy's potential to the one with
    /// the most attack (an ally of 200).
    /// </summary>
    [Theory]
    [InlineData(Govere, true)]
    [InlineData(HarpyPotential, false)]
    public void APatronHandsItsActiveFormToOneOfItsSide(NBuffType kind, bool toTheWeakest)
    {
        var strong = Hero(z: 2, shape: card => card.m_AbilityData!.m_InitAD = 200);
        near.m_Ability.Hp = 300;
        Give(Us, Row(kind, percent: 30, value: 20), skill: Cast);

        StepFrames(2);

        var (chosen, passed) = toTheWeakest ? (near, strong) : (strong, near);
        Assert.Equal((1, 0, 0, false), (Handed(chosen, kind), Handed(passed, kind), Handed(Us, kind), IsReady(Cast)));
    }

    /// <summary>The transmigration's carrier hands its active form to one unit of its wearer's side, as its skill allows.</summary>
    [Fact]
    public void TheTransmigrationIsHandedOnAsItsSkillAllows()
    {
        Give(Us, Row(TransmigrationOfSouls, percent: 30), skill: Cast);

        StepFrames(2);

        Assert.Equal(
            (1, 0, false),
            (Fight.Heroes.Units.Sum(unit => Handed(unit, TransmigrationOfSouls)), Handed(Them, TransmigrationOfSouls), IsReady(Cast))
        );
    }

    /// <summary>A cleanser takes a cleansable harm off its wearer in the next frame, and leaves one that cannot be cleansed.</summary>
    [Theory]
    [InlineData(EnemyAssault, false, true)]
    [InlineData(IN_LastImmunity, true, true)]
    [InlineData(IN_LastImmunity, false, false)]
    [InlineData(IH_SkillPureRange, true, true)]
    [InlineData(IH_SkillPureRange, false, false)]
    [InlineData(BreakThrough, true, true)]
    [InlineData(Devil_Purification, true, true)]
    [InlineData(Purification, false, true)]
    [InlineData(TeamPurification, true, true)]
    [InlineData(WellofLife, true, true)]
    [InlineData(WellofLife, false, false)]
    public void ACleanserTakesCleansableHarmsOffItsWearer(NBuffType kind, bool active, bool cleanses)
    {
        var (harm, stubborn) = (Give(Us, Row(AD, seconds: 60, harmful: true), by: Them), Give(Us, Row(AD, seconds: 60), by: Them));
        var row = Row(kind, percent: 30, value: 3);
        if (active)
            Rouse(Us, row);
        else
            Give(Us, row);

        StepFrames(2);

        Assert.Equal((cleanses, false), (harm.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(harm), stubborn.m_ForceDelete));
    }

    /// <summary>A purger takes its wearer's lasting benefits off in the next frame, and spares itself and what is permanent.</summary>
    [Theory]
    [InlineData(Judgment)]
    [InlineData(Invalidation)]
    [InlineData(ForceJail)]
    [InlineData(ThunderInvalidate)]
    [InlineData(PurgeBufff)]
    [InlineData(AidaSkill02)]
    [InlineData(ElsithSkill1)]
    public void APurgerTakesTheBenefitsOffItsWearer(NBuffType kind)
    {
        var (benefit, permanent) = (Give(Us, Row(AD, seconds: 60)), Give(Us, Rows.Buff(AP, value: 7)));
        var purger = Give(Us, Row(kind, seconds: 60, harmful: true), by: Them);

        StepFrames(2);

        Assert.Equal((true, false, false), (benefit.m_ForceDelete, permanent.m_ForceDelete, purger.m_ForceDelete));
    }

    [Fact]
    public void TheBeginningArmourHandsItsActiveFormToItsCastersSideAsTheBattleBegins()
    {
        var armour = Give(Us, Row(IH_BeginArmorRegi, percent: 30));

        armour.OnBuffNotify_BattleBegin();

        Assert.Equal((1, 1, 0), (Handed(Us, IH_BeginArmorRegi), Handed(near, IH_BeginArmorRegi), Handed(Them, IH_BeginArmorRegi)));
    }

    /// <summary>The debuff ignorer blocks one harm, then lets harms through until its cool, here 5 s, has run again.</summary>
    [Fact]
    public void TheDebuffIgnorerBlocksOneHarmInEachCool()
    {
        var row = Row(IS_IgnoreDebuff);
        row.BuffTypeData!.m_BuffCool = 5;
        Give(Us, row);
        var harm = Row(AD, seconds: 60, harmful: true);

        var admitted = new List<bool> { Admits(harm), Admits(harm) };
        StepSeconds(5.5f);
        admitted.Add(Admits(harm));

        Assert.Equal([false, true, false], admitted);
    }

    private bool Admits(NBuffData harm) => Us.m_Ability.GetDeBuffEnableState(Them, false, harm, new(Rows.Slash));
}
