using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class DrawingChoiceTests
{
    private readonly DrawingChoice choice = new();

    [Theory]
    [InlineData(10, 14, true)]
    [InlineData(14, 10, false)]
    public void TheWayWhoseFramesWereQuickerInTheTrialDrawsUntilTheNext(double besideTime, double aloneTime, bool isBeside)
    {
        var ways = Trial(besideTime, aloneTime);
        Assert.Equal(Enumerable.Range(0, 2 * DrawingChoice.TrialFrames).Select(frame => frame % 2 == 0), ways);
        for (var frame = 0; frame < DrawingChoice.FramesBetweenTrials - 1; frame++)
        {
            Assert.Equal(isBeside, choice.IsBeside);
            choice.Took(isBeside ? aloneTime : besideTime);
        }
        // A while on, both are tried again, and the machine may have changed meanwhile.
        choice.Took(1);
        Trial(besideTime: 20, aloneTime: 12);
        Assert.False(choice.IsBeside);
    }

    [Fact]
    public void AFrameThatTookLongInTheTrialCountsNoMoreThanAnotherOfItsWay()
    {
        // The first frame of a scene compiles and keeps what the rest do not.
        Trial(besideTime: 10, aloneTime: 12, firstBeside: 500);
        Assert.True(choice.IsBeside);
    }

    [Fact]
    public void ANewSceneTriesBothWaysAgainFromItsFirstFrame()
    {
        Trial(besideTime: 14, aloneTime: 10);
        choice.Retry();
        Assert.True(choice.IsBeside);
        Trial(besideTime: 10, aloneTime: 14);
        Assert.True(choice.IsBeside);
    }

    /// <summary>Draws the frames of a trial, and tells which way each was drawn.</summary>
    private List<bool> Trial(double besideTime, double aloneTime, double? firstBeside = null)
    {
        var ways = new List<bool>();
        for (var frame = 0; frame < 2 * DrawingChoice.TrialFrames; frame++)
        {
            ways.Add(choice.IsBeside);
            choice.Took(
                frame == 0 && firstBeside is { } first ? first
                : choice.IsBeside ? besideTime
                : aloneTime
            );
        }
        return ways;
    }
}
