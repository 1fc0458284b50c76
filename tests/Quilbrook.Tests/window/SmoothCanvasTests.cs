using System.Numerics;
using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class SmoothCanvasTests
{
    /// <summary>
    /// The far sides of the areas lifted in turn, from the window's lower left corner, in a window whose side is the last: a
    /// summoned hero's, a window's whole side, nothing, a pixel, and sides at and about the powers of two that a window's side
    /// may be.
    /// </summary>
    [Theory]
    [InlineData(new[] { 808, 477, 810, 1280 })]
    [InlineData(new[] { 1280, 720, 1280 })]
    [InlineData(new[] { 720, 720 })]
    [InlineData(new[] { 0, 1, 720 })]
    [InlineData(new[] { 63, 64, 65, 127, 128, 256, 511, 512, 513, 1023, 1024, 2048, 2048 })]
    public void ACanvasSideReachesEveryAreaLiftedSinceNeverShrinksAndIsNoPowerOfTwo(int[] reaches)
    {
        var (side, farthest, window) = (0, 0, reaches[^1]);
        foreach (var reach in reaches[..^1])
        {
            var grown = SmoothCanvas.Grown(side, reach, window);
            farthest = Math.Max(farthest, reach);
            Assert.True(grown >= farthest && grown >= side, $"A side of {grown} after {side} for an area that reaches {reach}.");
            // The small canvas that rehearses a merge has sides of three pixels, alike to these.
            Assert.False(BitOperations.IsPow2(grown), $"A side of {grown} for an area that reaches {reach}.");
            Assert.True(grown - Math.Max(farthest, 1) < 48 + 8, $"A side of {grown} where the areas reach {farthest}.");
            Assert.True(grown < Math.Max(window, 1) + 48, $"A side of {grown} in a window of {window}.");
            side = grown;
        }
    }

    /// <summary>
    /// A canvas grows only as far as an area's corner, a figure's sway beyond and the next step, unless it must grow again
    /// while it is growing, when it grows ahead by a quarter of the window on both sides, as far as the window; it never shrinks.
    /// </summary>
    [Theory]
    // From nothing, and long after it last grew: only as far as the corner and its sway.
    [InlineData(0, 0, 470, 420, false, 480, 432)]
    [InlineData(0, 0, 470, 420, true, 480, 432)]
    [InlineData(0, 0, 478, 425, false, 528, 480)]
    [InlineData(480, 432, 1090, 420, false, 1104, 432)]
    // The league's second leader in the frame of the first, and a figure that grows to the window's edge.
    [InlineData(480, 432, 1090, 420, true, 1296, 624)]
    [InlineData(1104, 432, 1200, 700, true, 1296, 720)]
    // An area within the canvas leaves it as it is, larger than the area or not.
    [InlineData(1296, 624, 1200, 528, true, 1296, 624)]
    [InlineData(1296, 624, 10, 10, false, 1296, 624)]
    public void ACanvasGrowsAheadOnlyWhileItIsGrowing(
        int width,
        int height,
        int reachX,
        int reachY,
        bool isGrowing,
        int wantedWidth,
        int wantedHeight
    )
    {
        var fitted = SmoothCanvas.Fitted((width, height), (reachX, reachY), (1280, 720), isGrowing);
        Assert.Equal((wantedWidth, wantedHeight), fitted);
    }

    /// <summary>
    /// The far sides that the summon shop's hero reaches over its first frames as it sways, 478 and then 481 pixels across
    /// and 375 and then 377 up, each of which a step ends just beyond or short of: the canvas grows once, in the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 478, 481, 479 }, 1280)]
    [InlineData(new[] { 375, 377, 374 }, 720)]
    public void ACanvasGrownForAStandingFigureHoldsItsSway(int[] reaches, int window)
    {
        var side = SmoothCanvas.Grown(0, reaches[0], window);
        foreach (var reach in reaches[1..])
            Assert.Equal(side, SmoothCanvas.Grown(side, reach, window));
    }
}
