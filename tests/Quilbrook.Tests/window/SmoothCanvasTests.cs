using System.Numerics;
using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class SmoothCanvasTests
{
    /// <summary>
    /// The far sides of the areas lifted in turn, from the window's lower left corner: a summoned hero's, a window's whole side,
    /// nothing, a pixel, and sides at and about the powers of two that a window's side may be.
    /// </summary>
    [Theory]
    [InlineData(new[] { 808, 477, 810 })]
    [InlineData(new[] { 1280, 720 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 63, 64, 65, 127, 128, 256, 511, 512, 513, 1023, 1024, 2048 })]
    public void ACanvasSideReachesEveryAreaLiftedSinceNeverShrinksAndIsNoPowerOfTwo(int[] reaches)
    {
        var (side, farthest) = (0, 0);
        foreach (var reach in reaches)
        {
            var grown = SmoothCanvas.Grown(side, reach);
            farthest = Math.Max(farthest, reach);
            Assert.True(grown >= farthest && grown >= side, $"A side of {grown} after {side} for an area that reaches {reach}.");
            // The small canvas that rehearses a merge has sides of three pixels, alike to these.
            Assert.False(BitOperations.IsPow2(grown), $"A side of {grown} for an area that reaches {reach}.");
            Assert.True(grown - Math.Max(farthest, 1) < 48, $"A side of {grown} where the areas reach {farthest}.");
            side = grown;
        }
    }
}
