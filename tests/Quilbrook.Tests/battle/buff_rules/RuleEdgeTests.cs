using Quilbrook.App;
using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The edges of rules, where a number, a condition or a step that changed would still pass the broader tests: a threshold
/// one below and at its value, a form that must not act, a time that must still run out. By family of kinds.
/// </summary>
public sealed class RuleEdgeTests : BuffRuleTest
{
    /// <summary>The speeds at which a unit's model plays, each speed once.</summary>
    private static float[] Pace(NPlayer unit) =>
        [.. unit.m_Ai.m_Animators.Where(animator => animator.IsRunning).Select(animator => animator.Speed).Distinct()];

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

        Assert.Equal((false, 0), (Them.m_Ability.GetEnableState(), Assert.Single(Pace(Them))));
        StepSeconds(1.5f);
        Assert.Equal((false, true, 1), (Has(Them, StoneSkin, active: true), Them.m_Ability.GetEnableState(), Assert.Single(Pace(Them))));
    }

    [Fact]
    public void AStoneSkinMarkThatEndsBeforeItsStoneLeavesAnotherKindsStoneAlone()
    {
        Give(Us, Row(StoneSkin, seconds: 1, stacks: 5));
        Hit(Them, Us);
        Give(Them, Row(StoneMaker, seconds: 10));
        StepSeconds(1.5f);

        Assert.Equal((false, false, 0), (Has(Them, StoneSkin, active: true), Them.m_Ability.GetEnableState(), Assert.Single(Pace(Them))));
    }

    [Fact]
    public void AStoneSkinIsNamedOverItsWearerAndItsStonesAreNot()
    {
        var gui = new Node(NManagerBase.UiCameraName).Add<GuiRoot>().Node;
        Fight.Hud.m_ShowGameGui = true;
        var skin = Row(StoneSkin, stacks: 5);
        skin.BuffTypeData!.m_BuffDescNs = "emo_Fear";

        Give(Us, skin);
        Hit(Them, Us);

        Assert.Equal(
            [(Us, "Fear")],
            gui.GetAllInChildren<NBuffPresentGui>().Select(label => (label.m_AttachObj?.Get<NPlayer>(), label.m_BuffLabel.Text))
        );
    }

    [Fact]
    public void AStoneHandsOutNoStones()
    {
        Give(Us, Row(StoneSkin, stacks: 5));
        Hit(Them, Us);

        Hit(Us, Them);

        Assert.Equal((false, 0), (Has(Us, StoneSkin, active: true), Them.m_Ability.FindBuffInst(StoneSkin, true)!.m_OverlapCount));
    }

    // Stat words: kinds whose worth follows another stat of their wearer.

    [Fact]
    public void ABloodContractAddsItsValueTimesItsWearersMagicToItsLifeAndFollowsTheMagic()
    {
        Give(Us, Row(BloodContract, value: 2));
        StepSeconds(0.6f);
        var magic = Us.m_Ability.GetTotalApMax();

        Assert.Equal(1000 + 2 * magic, Us.m_Ability.GetTotalLifeMax());
        Give(Us, Row(AP, value: 50));
        StepSeconds(0.6f);
        Assert.Equal(1000 + 2 * (magic + 50), Us.m_Ability.GetTotalLifeMax());
    }
}
