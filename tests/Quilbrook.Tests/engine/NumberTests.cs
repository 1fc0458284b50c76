/*
 * Pins down the rules of the number helpers where a plausible change would go unnoticed: crossed
 * bounds, halves, ties, NaN, poles and zero vectors. Each test stands alone and compares results
 * with fixed values, or with the order that LINQ gives.
 */
namespace Quilbrook.Tests.Engine;

public class NumberTests
{
    [Fact]
    public void ScalarRules()
    {
        Assert.Equal(5, Maths.Clamp(1, 5, 3));
        // The factor 2 counts as 1; without that limit the result would be 20.
        Assert.Equal(10f, Maths.Lerp(0, 10, 2));
        // Halves go to the even neighbour: 0.5 to 0, but 1.5 and 2.5 both to 2.
        Assert.Equal([0, 2, 2, -2], new[] { 0.5f, 1.5f, 2.5f, -2.5f }.Select(Maths.RoundToInt));
        Assert.Equal(unchecked((int)0xE40C292C), Maths.StableHash("a"));
        Assert.Equal(4, Rng.Range(4, 4));
        // The upper bound is left out, so 200 draws give just 0 and 1.
        Assert.Equal([0, 1], Enumerable.Range(0, 200).Select(_ => Rng.Range(0, 2)).Distinct().Order());
    }

    /// <summary>As a query orders: those of one number keep the order in which they came, and a NaN counts as the lowest.</summary>
    [Theory]
    [InlineData(new[] { 3f, 1f, 2f, 1f, 3f, 0f })]
    [InlineData(new[] { 1f, float.NaN, -0f, 0f, float.NegativeInfinity, float.NaN, 1f })]
    [InlineData(new[] { 2f, 2f, 2f, 1f })]
    [InlineData(new float[0])]
    public void OrdersByANumberKeepingTies(float[] keys)
    {
        // Positions are compared, not keys, since equal keys would hide a swap.
        var each = keys.Select((key, at) => (Key: key, At: at)).ToList();
        Assert.Equal(each.OrderBy(one => one.Key).Select(one => one.At), InOrder.By(each, one => one.Key).Select(one => one.At));
    }

    /// <summary>
    /// A float cannot hold 16,777,217 and rounds it to 16,777,216; the two would tie and stay in
    /// the wrong order.
    /// </summary>
    [Fact]
    public void OrdersRanksThatSinglePrecisionCannotTellApart() =>
        Assert.Equal([16_777_216UL, 16_777_217UL, 16_777_218UL], InOrder.By([16_777_218UL, 16_777_217UL, 16_777_216UL], rank => rank));

    /// <summary>
    /// In the last case roll takes x to y, pitch takes y to z, and yaw takes z back to x.
    /// </summary>
    [Theory]
    [InlineData("0 90 0", "0 0 1", "1 0 0")]
    [InlineData("90 0 0", "0 0 1", "0 -1 0")]
    [InlineData("0 0 90", "1 0 0", "0 1 0")]
    [InlineData("90 90 90", "1 0 0", "1 0 0")]
    public void EulerDegreesApplyRollThenPitchThenYaw(string euler, string from, string to) =>
        Assert.True(Quaternion.Parse(euler) * Vector3.Parse(from) == Vector3.Parse(to));

    [Theory, InlineData("10 200 30"), InlineData("350 45 0"), InlineData("90 30 0")]
    public void EulerAnglesReadBack(string euler) =>
        Assert.True(Vector3.Distance(Quaternion.Parse(euler).EulerAngles, Vector3.Parse(euler)) < 0.05f);

    /// <summary>
    /// Straight up and down are included because they leave no sideways axis to be had from the
    /// upward one.
    /// </summary>
    [Theory, InlineData("1 2 3"), InlineData("0 1 0"), InlineData("0 -1 0"), InlineData("0 0 -1")]
    public void LookingTurnsForwardAlongTheDirection(string direction) =>
        Assert.True(Quaternion.Look(Vector3.Parse(direction)) * Vector3.Forward == Vector3.Parse(direction).Normalized);

    [Fact]
    public void ZeroHasNoDirection()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
    }
}
