using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The carriers that wake their active form by themselves as time passes: some once their wearer's life has fallen to the
/// row's condition, 30%, the others every cool. The hero has half its life; then a fifth. Some cast their giving skill as
/// they wake, which then cools.
/// </summary>
public sealed class LowLifeTable : KindTableTest
{
    [Theory]
    // kind, waits for low life, casts its giving skill as it wakes
    [InlineData(StrongWill, true, true)]
    [InlineData(SuraPotential, true, true)]
    [InlineData(IA_Unbeatable, true, false)]
    [InlineData(IN_LastCri, true, false)]
    [InlineData(IN_LastManaShield, true, false)]
    [InlineData(IN_SurvivalWill, true, false)]
    [InlineData(Devil_Regeneration, true, true)]
    [InlineData(Devil_Blessing, true, true)]
    [InlineData(IN_LastImmunity, true, false)]
    [InlineData(AgilityPenetrate, false, false)]
    [InlineData(WindPower, false, false)]
    [InlineData(AresPotential, false, false)]
    [InlineData(VoidStand, false, false)]
    public void ACarrierWakesWhenItsWearersLifeRunsLowOrItsCoolHasRun(NBuffType kind, bool waitsForLowLife, bool casts)
    {
        var row = Row(kind, condition: 30);
        row.BuffTypeData!.m_BuffCool = 1;
        Us.m_Ability.Hp = 500;
        Give(Us, row, skill: Cast);

        StepSeconds(1.5f);
        Assert.Equal((!waitsForLowLife, true), (Handed(Us, kind) > 0, IsReady(Cast)));
        Us.m_Ability.Hp = 200;
        StepSeconds(1.5f);

        Assert.Equal((true, !casts), (Handed(Us, kind) > 0, IsReady(Cast)));
    }
}
