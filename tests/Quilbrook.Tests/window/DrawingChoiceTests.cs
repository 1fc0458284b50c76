using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class DrawingChoiceTests
{
    private readonly DrawingChoice choice = new();

    [Fact]
    public void OneFrameInAWhileIsDrawnTheOtherWayAndTheQuickerWayDrawsOnceItsFramesHaveShownIt()
    {
        var ways = Frames(DrawingChoice.TrialInterval * DrawingChoice.TrialFrames + 1, besideTime: 14, aloneTime: 10);
        var others = ways.Select((isBeside, frame) => (isBeside, frame)).Where(way => !way.isBeside).Select(way => way.frame);
        Assert.Equal(Enumerable.Range(1, DrawingChoice.TrialFrames).Select(trial => trial * DrawingChoice.TrialInterval), others);
        Assert.False(choice.IsBeside);

        // The same again the other way round, once the machine has changed.
        Frames(DrawingChoice.TrialInterval * DrawingChoice.TrialFrames, besideTime: 10, aloneTime: 14);
        Assert.True(choice.IsBeside);
    }

    [Theory]
    [InlineData(10, 14)]
    [InlineData(14, 14)]
    public void TheWayThatDrawsKeepsOnWhileTheOtherIsNoQuicker(double besideTime, double aloneTime)
    {
        Assert.All(
            Frames(3 * DrawingChoice.TrialInterval * DrawingChoice.TrialFrames + 1, besideTime, aloneTime)
                .Where((_, frame) => frame % DrawingChoice.TrialInterval != 0),
            Assert.True
        );
    }

    /// <param name="aloneTime">A third slower than the way that draws, as a battle's frames drawn alone are, or a little.</param>
    /// <param name="later">The frames of the other way among the next 4000, after the first that it loses.</param>
    [Theory]
    [InlineData(14, 5)]
    [InlineData(11, 20)]
    public void TheOtherWayComesSeldomerOnceItHasLostByFar(double aloneTime, int later)
    {
        var round = DrawingChoice.TrialInterval * DrawingChoice.TrialFrames;
        var ways = Frames(round + 4000 + 1, besideTime: 10, aloneTime);
        Assert.Equal(DrawingChoice.TrialFrames, ways.Take(round + 1).Count(isBeside => !isBeside));
        Assert.Equal(later, ways.Skip(round + 1).Count(isBeside => !isBeside));
        Assert.True(choice.IsBeside);

        // A new scene tries the other way as often as at first.
        choice.NextFrame(sceneTakesOver: true);
        Assert.Equal(DrawingChoice.TrialFrames, Frames(round + 1, besideTime: 10, aloneTime).Count(isBeside => !isBeside));
    }

    [Fact]
    public void AFrameOfTheOtherWayThatTookLongCountsNoMoreThanAnotherOfItsWay()
    {
        // The first frame of an effect compiles what the rest do not.
        var frames = 0;
        for (; frames <= DrawingChoice.TrialInterval * DrawingChoice.TrialFrames; frames++)
        {
            Shareable();
            choice.Took(
                choice.IsBeside ? 14
                : frames == DrawingChoice.TrialInterval ? 500
                : 10
            );
        }
        Assert.False(choice.IsBeside);
    }

    [Fact]
    public void ANewSceneForgetsTheOtherWaysFramesSoFar()
    {
        Frames(DrawingChoice.TrialInterval * (DrawingChoice.TrialFrames - 1) + 1, besideTime: 14, aloneTime: 10);
        choice.NextFrame(sceneTakesOver: true);
        Frames(DrawingChoice.TrialInterval + 1, besideTime: 14, aloneTime: 10);
        Assert.True(choice.IsBeside);
    }

    [Fact]
    public void FramesWithNoSceneryThatTheThreadCouldDrawAreNeitherWeighedNorDrawnTheOtherWay()
    {
        // A still scene copies its scenery back: both ways draw alike, and a frame drawn alone would only look quicker by chance.
        for (var frame = 0; frame <= DrawingChoice.TrialInterval * DrawingChoice.TrialFrames; frame++)
        {
            choice.NextFrame(sceneTakesOver: false);
            Assert.False(choice.IsWeighed);
            Assert.True(choice.IsBeside);
            choice.Took(1);
        }

        // Nor do they bring the next trial nearer once the scenery moves again.
        var ways = Frames(DrawingChoice.TrialInterval, besideTime: 14, aloneTime: 10);
        Assert.All(ways, Assert.True);
        Assert.True(choice.IsWeighed);
    }

    /// <summary>Draws frames with scenery that the thread could draw, which take a time by their way, and tells which way each was drawn.</summary>
    private List<bool> Frames(int count, double besideTime, double aloneTime)
    {
        var ways = new List<bool>();
        for (var frame = 0; frame < count; frame++)
        {
            Shareable();
            ways.Add(choice.IsBeside);
            choice.Took(choice.IsBeside ? besideTime : aloneTime);
        }
        return ways;
    }

    private void Shareable()
    {
        choice.NextFrame(sceneTakesOver: false);
        choice.Shares();
    }
}
