/*
 * Plays numbered frames against a Disuse that allows three, and compares the frames in which it
 * lets go with those expected.
 */
using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class DisuseTests
{
    [Theory]
    [InlineData(0, new int[0], new[] { 3 })]
    [InlineData(6, new[] { 1, 3, 5, 7 }, new int[0])]
    [InlineData(12, new[] { 1 }, new[] { 4 })]
    [InlineData(12, new[] { 1, 6 }, new[] { 4, 9 })]
    public void WhatGoesUnusedForItsAllowanceIsLetGoOnceAndWhatIsUsedInTimeIsKept(int extraFrames, int[] usedIn, int[] letGoIn)
    {
        var disuse = new Disuse(framesAllowed: 3);
        var lettingGo = new List<int>();
        for (var frame = 1; frame <= 3 + extraFrames; frame++)
        {
            // NextFrame comes before Use, so a use in frame 1 leads to letting go in frame 4.
            if (disuse.NextFrame())
                lettingGo.Add(frame);
            if (usedIn.Contains(frame))
                disuse.Use();
        }
        Assert.Equal(letGoIn, lettingGo);
    }
}
