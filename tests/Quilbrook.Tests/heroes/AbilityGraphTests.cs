/*
 * Checks how a stat becomes a share of its graph corner: value over maximum, held between 0 and 1.
 */
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

public sealed class AbilityGraphTests
{
    /// <summary>
    /// 1400 of 1000 stops at 1 and -5 at 0; a maximum of zero gives 1, not a division error.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 0.5f)]
    [InlineData(1000, 1000, 1)]
    [InlineData(1400, 1000, 1)]
    [InlineData(0, 1000, 0)]
    [InlineData(-5, 1000, 0)]
    [InlineData(5, 0, 1)]
    public void AStatReachesItsCornerAsFarAsItGoesTowardsTheMost(long value, float max, float ratio) =>
        Assert.Equal(ratio, NAbilityGraph.Ratio(value, max), 3);

    /// <summary>
    /// 15.5 of 31 is half.
    /// </summary>
    [Theory]
    [InlineData(15.5f, 31, 0.5f)]
    [InlineData(40, 30, 1)]
    [InlineData(0, 30, 0)]
    public void TheCriticalChanceIsMeasuredInPercent(float value, float max, float ratio) =>
        Assert.Equal(ratio, NAbilityGraph.PercentRatio(value, max), 3);
}
