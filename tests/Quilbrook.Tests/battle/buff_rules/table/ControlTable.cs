using Quilbrook.Battle;
using static Quilbrook.Battle.NBuffType;
using static Quilbrook.Tests.Battle.Pose;

namespace Quilbrook.Tests.Battle;

/// <summary>How a control effect holds its wearer while it lasts.</summary>
public enum Pose
{
    /// <summary>It only stops what the unit was doing.</summary>
    Stopped,

    /// <summary>It also plays the dazed reaction, until it ends.</summary>
    Dazed,

    /// <summary>It also freezes the unit's animation, until it ends.</summary>
    Frozen,
}

/// <summary>
/// The control effects: each stops the foe in the middle of its attack, puts it in its pose, and at its end lets it go.
/// Some act only in their active form. Stone skin counts the hits that its wearer takes and turns an attacker to stone.
/// </summary>
public sealed class ControlTable : KindTableTest
{
    // kind, the form that holds the unit (null: either), the pose it holds it in
    private static readonly (NBuffType Kind, bool? Active, Pose Pose)[] Table =
    [
        (Stun, null, Dazed),
        (AbsTimeStun, null, Dazed),
        (StunPunch, null, Dazed),
        (Sleep, null, Dazed),
        (KissOfSnake, null, Dazed),
        (Coma, null, Dazed),
        (KnockBack, null, Stopped),
        (GlideAttker, null, Stopped),
        (GlideAttkerActive, null, Stopped),
        (Taken, null, Stopped),
        (KnockBackVerticality, null, Stopped),
        (WaterJail, null, Stopped),
        (SkullFear, null, Stopped),
        (ForceJail, null, Stopped),
        (IceJail, null, Frozen),
        (GraceOfIce, true, Frozen),
        (ColdFrost, true, Frozen),
        (IS_NorthGlacier, true, Frozen),
        (GazeOfFear, true, Frozen),
        (HuntingTrap, true, Dazed),
        (MakingAshes, true, Dazed),
        (ShoutOfOppression, true, Stopped),
        (DivineBeing, true, Stopped),
        (PhotonExplosion, true, Stopped),
    ];

    public static TheoryData<NBuffType, bool?, Pose> Controls => new(Table);

    public static TheoryData<NBuffType> ActiveOnly => new(Table.Where(row => row.Active == true).Select(row => row.Kind));

    [Theory]
    [MemberData(nameof(Controls))]
    public void AControlStopsItsWearerAndHoldsItInItsPoseUntilItEnds(NBuffType kind, bool? active, Pose pose)
    {
        StartAttacking();

        var control = Put(kind, active ?? false, seconds: 1);

        Assert.Equal((false, pose == Dazed, pose == Frozen), (Them.m_Ai.IsSkillSync(), IsDazed, IsFrozen));
        control.m_ForceDelete = true;
        StepFrames(2);
        Assert.Equal((false, false), (IsDazed, IsFrozen));
    }

    [Theory]
    [MemberData(nameof(ActiveOnly))]
    public void AControlThatActsActiveLeavesItsCarrierAlone(NBuffType kind)
    {
        StartAttacking();

        Put(kind, active: false, seconds: 1);

        Assert.Equal((true, false, false), (Them.m_Ai.IsSkillSync(), IsDazed, IsFrozen));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void StoneSkinTurnsAnAttackerToStoneAtItsThirdStack(int hits, bool stone)
    {
        Give(Us, Row(StoneSkin, stacks: 5));

        for (var hit = 0; hit < hits; hit++)
            Hit(Them, Us);
        StepFrames();

        var skin = Them.m_Ability.FindBuffInst(StoneSkin, buffActive: true)!;
        Assert.Equal((stone ? 0 : hits - 1, !stone), (skin.m_OverlapCount, Them.m_Ability.GetEnableState()));
        Assert.Equal(stone ? 0 : 1, Them.m_Ai.m_Animators[0].Speed);
    }

    [Fact]
    public void StoneLetsGoOfTheAttackerWhenItEnds()
    {
        Give(Us, Row(StoneSkin, stacks: 5));
        for (var hit = 0; hit < 3; hit++)
            Hit(Them, Us);
        StepFrames();
        Assert.Equal((false, 0f), (Them.m_Ability.GetEnableState(), Them.m_Ai.m_Animators[0].Speed));

        Them.m_Ability.FindBuffInst(StoneSkin, buffActive: true)!.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal((true, 1f), (Them.m_Ability.GetEnableState(), Them.m_Ai.m_Animators[0].Speed));
    }

    private bool IsDazed => Them.m_Ai.AniState_Integer(AnimationNames.Damage) == AnimationNames.StunReaction;

    private bool IsFrozen => Them.m_Ai.m_Animators[0].Speed == 0;

    /// <summary>Has the foe start a base attack on the hero.</summary>
    private void StartAttacking()
    {
        Order(Them, Rows.Slash, Us);
        StepUntil(Them.m_Ai.IsSkillSync);
    }

    private NBuffInstance Put(NBuffType kind, bool active, float seconds) =>
        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, seconds: seconds), new(Rows.Slash), buffActive: active)!;
}
