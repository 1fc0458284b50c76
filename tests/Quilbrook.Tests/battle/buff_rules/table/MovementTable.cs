using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that move their wearer as time passes: a push away from the point where the buff was made (the hero's place,
/// 1.4 behind the foe) or a pull toward it (a point 3 ahead of the foe), at the row's value, 2, a second; a lift into the
/// air and down again; and the dashes, leaps and hooks that carry a unit to another.
/// </summary>
public sealed class MovementTable : KindTableTest
{
    /// <summary>Each row gives how far along the line from the hero the foe has gone after half a second.</summary>
    [Theory]
    // Pushes away from the point, in either form.
    [InlineData(Glide, false, false, 1)]
    [InlineData(KnockBack, false, false, 1)]
    [InlineData(HeadButt, false, false, 1)]
    // Pushes away from the caster, the hero.
    [InlineData(GlideAttker, false, false, 1)]
    // Pushes away from the point, only in the active form.
    [InlineData(IW_KingSord, true, false, 1)]
    [InlineData(IW_KingSord, false, false, 0)]
    [InlineData(PhotonExplosion, true, false, 1)]
    [InlineData(PhotonExplosion, false, false, 0)]
    [InlineData(IS_SkillAttKnock, true, false, 1)]
    [InlineData(IS_SkillAttKnock, false, false, 0)]
    // The drag pulls toward the point in either form.
    [InlineData(Drag, false, true, 1)]
    // Pulls toward the point, only in the active form.
    [InlineData(EnergyArrest, true, true, 1)]
    [InlineData(EnergyArrest, false, true, 0)]
    [InlineData(HarpyUlt, true, true, 1)]
    [InlineData(HarpyUlt, false, true, 0)]
    [InlineData(EllaSkill1, true, true, 1)]
    [InlineData(EllaSkill1, false, true, 0)]
    public void AMoverCarriesItsWearerAtItsValue(NBuffType kind, bool active, bool pulls, float moved)
    {
        var start = Them.Node.Position;
        var point = pulls ? start + new Vector3(3, 0, 0) : Us.Node.Position;

        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, value: 2, seconds: 5), new(Cast), attackPos: point, buffActive: active);
        StepSeconds(0.5f);

        Assert.Equal(moved, Them.Node.Position.X - start.X, 0.15f);
        Assert.Equal(0, Them.Node.Position.Z - start.Z, 0.05f);
    }

    /// <summary>A pull stops within a step of its point, and does not overshoot it.</summary>
    [Fact]
    public void APullStopsAtItsPoint()
    {
        var point = Them.Node.Position + new Vector3(0.5f, 0, 0);

        Them.m_Ability.AddBuffInstance(Us, Them, Row(EnergyArrest, value: 2, seconds: 5), new(Cast), attackPos: point, buffActive: true);
        StepSeconds(1);

        Assert.Equal(point.X, Them.Node.Position.X, 0.1f);
    }

    /// <summary>The lift of 0.5 s raises its wearer and ends once it is down, within twice its time.</summary>
    [Fact]
    public void TheLiftRaisesItsWearerAndSetsItDown()
    {
        var lift = Them.m_Ability.AddBuffInstance(Us, Them, Row(Airbone, seconds: 0.5f), new(Spell))!;
        var ground = Them.Position.Y;

        StepSeconds(0.2f);
        var risen = Them.Position.Y - ground;
        StepSeconds(1);

        Assert.Equal((true, true), (risen > 0.1f, lift.m_ForceDelete || !Them.m_Ability.m_BuffInstList.Contains(lift)));
        Assert.Equal(ground, Them.Position.Y, 0.05f);
    }

    /// <summary>A second lift on a unit that is already in the air stacks without lifting it again.</summary>
    [Fact]
    public void ASecondLiftDoesNotRaiseAgain()
    {
        var row = Row(Airbone, seconds: 0.5f, stacks: 3);
        var lift = Them.m_Ability.AddBuffInstance(Us, Them, row, new(Spell))!;
        StepSeconds(0.2f);
        var rise = lift.m_BuffValue;

        Them.m_Ability.AddBuffInstance(Us, Them, row, new(Spell));

        Assert.Equal(rise, lift.m_BuffValue);
    }

    /// <summary>A kick dashes its wearer, the hero, at the target it names until the giving skill's reach, and then stands.</summary>
    [Fact]
    public void AKickDashesItsWearerAtItsTarget()
    {
        var far = Foe(x: 6);
        var kick = Us.m_Ability.AddBuffInstance(Us, far, Row(KickMarker, seconds: 5), new(Rows.Slash))!;

        StepSeconds(0.1f);
        Assert.Equal((2, false), (kick.m_BuffPhase, Us.m_Ability.GetEnableState()));
        Assert.InRange(Us.Node.Position.X, 1, 3);
        StepSeconds(0.5f);

        Assert.Equal(3, kick.m_BuffPhase);
        Assert.InRange(far.Node.Position.X - Us.Node.Position.X, 0.5f, 1.2f + 0.4f + 0.1f);
    }

    [Fact]
    public void AKickWhoseTargetFallsEnds()
    {
        var far = Foe(x: 6);
        var kick = Us.m_Ability.AddBuffInstance(Us, far, Row(KickMarker, seconds: 5), new(Rows.Slash))!;

        Kill(far, Them);
        StepFrames(2);

        Assert.Equal((99, true), (kick.m_BuffPhase, kick.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(kick)));
    }

    /// <summary>The flash illusion leaps its wearer to 1.5 before each new hero that it attacks, and rouses its active form.</summary>
    [Fact]
    public void TheFlashIllusionLeapsToEachNewTarget()
    {
        var far = Foe(x: 6);
        Give(Us, Row(FlashIllusion, percent: 30, seconds: 30));

        Us.m_Ai.SetAiState_Attack(Rows.Slash, [far]);
        StepFrames(1);

        Assert.Equal(6 - 1.5f, Us.Node.Position.X, 0.1f);
        Assert.Equal(1, Handed(Us, FlashIllusion));
    }

    /// <summary>Jesper's hook, cast by the hero on the foe 4 away, reels the foe in until the two touch, and then lets go.</summary>
    [Fact]
    public void JespersHookReelsItsTargetIn()
    {
        var far = Foe(x: 3.3f);
        var row = Row(JesperSkill2, seconds: 5);
        row.BuffTypeData!.m_BeginBuffPath = Rows.Path("bundle/shape/effect/buff/link");

        var hook = Us.m_Ability.AddBuffInstance(Us, far, row, new(Cast))!;
        Assert.Equal((2, 1), (hook.m_BuffPhase, Handed(far, JesperSkill2)));
        StepSeconds(1.5f);

        Assert.InRange(far.Node.Position.X - Us.Node.Position.X, 0, 1.2f);
        Assert.Equal(
            (true, false),
            (hook.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(hook), Has(far, JesperSkill2, active: true))
        );
    }
}
