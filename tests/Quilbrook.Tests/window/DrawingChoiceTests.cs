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
    /// <param name="sparse">Whether the other way's frames come seldomer from the first that it loses.</param>
    [Theory]
    [InlineData(14, true)]
    [InlineData(11, false)]
    public void TheOtherWayComesSeldomerFromTheFirstFrameThatItLosesByFar(double aloneTime, bool sparse)
    {
        const int frames = 5000;
        var (first, far) = (DrawingChoice.TrialInterval, DrawingChoice.TrialInterval * DrawingChoice.SparseFactor);
        int[] expected = sparse
            ? [first, .. Enumerable.Range(1, frames / far).Select(trial => trial * far)]
            : [.. Enumerable.Range(1, frames / first).Select(trial => trial * first)];
        Assert.Equal(expected, OtherWays(Frames(frames + 1, besideTime: 10, aloneTime)));
        Assert.True(choice.IsBeside);

        // A new scene tries the other way as often as at first.
        choice.NextFrame(sceneTakesOver: true);
        Assert.Equal(expected.TakeWhile(frame => frame < far), OtherWays(Frames(far, besideTime: 10, aloneTime)));
    }

    [Fact]
    public void AFrameOfTheOtherWayThatTookLongCountsNoMoreThanAnotherOfItsWay()
    {
        // The first frame of an effect compiles what the rest do not: the next comes later, and those after it as often as
        // before, until the fifth has shown the other way quicker.
        var others = new List<int>();
        for (var frame = 0; frame <= 2 * DrawingChoice.TrialInterval * DrawingChoice.SparseFactor; frame++)
        {
            Shareable();
            if (!choice.IsBeside && others.Count < DrawingChoice.TrialFrames)
                others.Add(frame);
            choice.Took(
                choice.IsBeside ? 14
                : frame == DrawingChoice.TrialInterval ? 500
                : 10
            );
        }
        var (first, far) = (DrawingChoice.TrialInterval, DrawingChoice.TrialInterval * DrawingChoice.SparseFactor);
        Assert.Equal([first, far, far + first, far + 2 * first, far + 3 * first], others);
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

    private static List<int> OtherWays(List<bool> ways) =>
        [.. ways.Select((isBeside, frame) => (isBeside, frame)).Where(way => !way.isBeside).Select(way => way.frame)];

    private void Shareable()
    {
        choice.NextFrame(sceneTakesOver: false);
        choice.Shares();
    }
}
