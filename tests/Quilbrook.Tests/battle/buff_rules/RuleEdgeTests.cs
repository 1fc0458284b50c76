using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The edges of rules, where a number, a condition or a step that changed would still pass the broader tests: a threshold
/// one below and at its value, a form that must not act, a time that must still run out. By family of kinds.
/// </summary>
public sealed class RuleEdgeTests : BuffRuleTest
{
    // Control: kinds that stop a unit.

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void StoneSkinTurnsAnAttackerToStoneAtItsThirdStackAndNotBefore(int hits, bool stone)
    {
        Give(Us, Row(StoneSkin, seconds: 30, stacks: 5));

        for (var hit = 0; hit < hits; hit++)
            Hit(Them, Us);
        StepSeconds(0.2f);

        var mark = Them.m_Ability.FindBuffInst(StoneSkin, true)!;
        Assert.Equal(
            (stone ? 0 : hits - 1, stone ? 2 : 1, !stone, !stone),
            (mark.m_OverlapCount, mark.m_BuffPhase, Them.m_Ability.GetEnableState(), Them.m_Ability.GetMoveEnableState())
        );
    }

    [Fact]
    public void AnAttackerTurnedToStoneComesBackWhenItsMarksTimeHasRunFromTheStoning()
    {
        Give(Us, Row(StoneSkin, seconds: 2, stacks: 5));
        Hit(Them, Us);
        StepSeconds(1.5f);
        Hit(Them, Us);
        Hit(Them, Us);
        StepSeconds(1);

        Assert.False(Them.m_Ability.GetEnableState());
        StepSeconds(1.5f);
        Assert.Equal((false, true), (Has(Them, StoneSkin, active: true), Them.m_Ability.GetEnableState()));
    }

    [Fact]
    public void AStoneHandsOutNoStones()
    {
        Give(Us, Row(StoneSkin, stacks: 5));
        Hit(Them, Us);

        Hit(Us, Them);

        Assert.Equal((false, 0), (Has(Us, StoneSkin, active: true), Them.m_Ability.FindBuffInst(StoneSkin, true)!.m_OverlapCount));
    }
}
