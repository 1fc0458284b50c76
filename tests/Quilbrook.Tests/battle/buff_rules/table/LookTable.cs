using Quilbrook.Data;
using Quilbrook.Tools;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that change how their wearer looks and what it may do while it looks so, and give it back at their end.</summary>
public sealed class LookTable : KindTableTest
{
    /// <summary>A child is its percent smaller, never below a fifth of its size, and has no ultimate until it grows up again.</summary>
    [Theory]
    [InlineData(30, 0.7f)]
    [InlineData(95, 0.2f)]
    [InlineData(0, 1)]
    public void AChildIsSmallerAndHasNoUltimateUntilItGrowsUp(float percent, float scale)
    {
        var child = Give(Them, Row(MakeChild, percent), Us);

        Assert.Equal((scale, true), (Them.Node.LocalScale.X, Them.m_Ai.m_LockUltimate), new RoundedScale());
        child.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal((1f, false), (Them.Node.LocalScale.X, Them.m_Ai.m_LockUltimate), new RoundedScale());
    }

    /// <summary>
    /// A transformation shows another hero's model for its time; the sabre tiger also lends that hero's skills, where a
    /// polymorph leaves the wearer's own.
    /// </summary>
    [Theory]
    [InlineData(SaberTiger, true)]
    [InlineData(Polymorph, false)]
    public void ATransformationShowsAnotherModelForItsTime(NBuffType kind, bool lendsSkills)
    {
        var (own, other) = (Them.CardData!, Rows.Card(Fighter.Ranger));

        Give(Them, Row(kind, value: other.m_CardIndex, seconds: 1), Us);
        StepSeconds(0.5f);
        Assert.Equal(2, Them.m_ModelObjList.Count);
        Assert.Equal(lendsSkills ? Rows.Arrow : Rows.Slash, Them.m_Ai.GetBaseSkill());
        StepSeconds(1.5f);

        Assert.True(Assert.Single(Them.m_ModelObjList).Active);
        Assert.Equal((own, Rows.Slash), (Them.CardData, Them.m_Ai.GetBaseSkill()));
    }

    /// <summary>The spider's web hides a foe that it holds from sight, and fades a hero; both are seen again as it ends.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpidersWebHidesItsWearer(bool onHero)
    {
        var unit = onHero ? Us : Them;
        var web = unit.m_Ability.AddBuffInstance(Us, unit, Row(SpiderWeb, seconds: 10), new(Spell), buffActive: true)!;

        Assert.Equal(onHero ? (true, true) : (false, false), (unit.m_RenderModel, unit.m_SkipRecoverShader));
        web.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal((true, false), (unit.m_RenderModel, unit.m_SkipRecoverShader));
    }

    private sealed class RoundedScale : IEqualityComparer<(float, bool)>
    {
        public bool Equals((float, bool) a, (float, bool) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && a.Item2 == b.Item2;

        public int GetHashCode((float, bool) value) => value.Item2.GetHashCode();
    }
}
