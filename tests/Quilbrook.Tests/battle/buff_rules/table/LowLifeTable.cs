using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The carriers that wake their active form by themselves as time passes: some once their wearer's life has fallen to the
/// row's condition, 30%, the others every cool. The hero has half its life; then a fifth.
/// </summary>
public sealed class LowLifeTable : KindTableTest
{
    [Theory]
    [InlineData(StrongWill, true)]
    [InlineData(SuraPotential, true)]
    [InlineData(IA_Unbeatable, true)]
    [InlineData(IN_LastCri, true)]
    [InlineData(IN_LastManaShield, true)]
    [InlineData(IN_SurvivalWill, true)]
    [InlineData(Devil_Regeneration, true)]
    [InlineData(Devil_Blessing, true)]
    [InlineData(IN_LastImmunity, true)]
    [InlineData(AgilityPenetrate, false)]
    [InlineData(WindPower, false)]
    [InlineData(AresPotential, false)]
    [InlineData(VoidStand, false)]
    public void ACarrierWakesWhenItsWearersLifeRunsLowOrItsCoolHasRun(NBuffType kind, bool waitsForLowLife)
    {
        var row = Row(kind, condition: 30);
        row.BuffTypeData!.m_BuffCool = 1;
        Us.m_Ability.Hp = 500;
        Give(Us, row, skill: Cast);

        StepSeconds(1.5f);
        Assert.Equal(!waitsForLowLife, Handed(Us, kind) > 0);
        Us.m_Ability.Hp = 200;
        StepSeconds(1.5f);

        Assert.True(Handed(Us, kind) > 0);
    }
}
