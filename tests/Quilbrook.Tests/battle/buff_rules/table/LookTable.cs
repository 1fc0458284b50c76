using static Quilbrook.Battle.NBuffType;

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

    private sealed class RoundedScale : IEqualityComparer<(float, bool)>
    {
        public bool Equals((float, bool) a, (float, bool) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && a.Item2 == b.Item2;

        public int GetHashCode((float, bool) value) => value.Item2.GetHashCode();
    }
}
