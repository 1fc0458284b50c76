using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class DrawingChoiceTests
{
    private readonly DrawingChoice choice = new();

    /// <summary>The frames of a scene's first round of trials, when each is no slower than the frames of this way.</summary>
    private static readonly int[] FirstRound =
    [
        .. Enumerable
            .Range(0, DrawingChoice.TrialFrames)
            .Select(trial => DrawingChoice.FirstTrialAt + trial * DrawingChoice.FirstTrialInterval),
    ];

    [Fact]
    public void AScenesFirstTrialsComeAFewFramesApartAndTheQuickerWayDrawsOnceTheyHaveShownIt()
    {
        Assert.Equal(FirstRound, OtherWays(Frames(FirstRound[^1] + 1, besideTime: 14, aloneTime: 10)));
        Assert.False(choice.IsBeside);

        // Then one frame in a while is drawn the other way, and the same again the other way round once the machine has changed.
        var ways = Frames(DrawingChoice.TrialInterval * DrawingChoice.TrialFrames, besideTime: 10, aloneTime: 14);
        Assert.Equal(
            Enumerable.Range(1, DrawingChoice.TrialFrames).Select(trial => trial * DrawingChoice.TrialInterval),
            OtherWays(ways, aloneWay: false).Take(DrawingChoice.TrialFrames).Select(frame => frame + FirstRound[^1] + 1)
        );
        Assert.True(choice.IsBeside);
    }

    [Theory]
    [InlineData(10, 14)]
    [InlineData(14, 14)]
    public void TheWayThatDrawsKeepsOnWhileTheOtherIsNoQuicker(double besideTime, double aloneTime)
    {
        var ways = Frames(3 * DrawingChoice.TrialInterval * DrawingChoice.TrialFrames + 1, besideTime, aloneTime);
        Assert.All(OtherWays(ways), frame => Assert.True(FirstRound.Contains(frame) || frame % DrawingChoice.TrialInterval == 0));
        Assert.True(choice.IsBeside);
    }

    /// <param name="aloneTime">
    /// A third slower than the way that draws, as a battle's frames drawn alone are; a little, beyond a frame's spread; or
    /// within it.
    /// </param>
    /// <param name="firstRound">How many of the scene's first trials come a few frames apart.</param>
    /// <param name="sparse">Whether the other way's frames come seldomer from the first that it loses by far.</param>
    [Theory]
    [InlineData(14, 1, true)]
    [InlineData(11.5, 1, false)]
    [InlineData(10.5, DrawingChoice.TrialFrames, false)]
    public void TheOtherWayComesSeldomerFromTheFirstFrameThatItLosesAndSeldomerStillFromTheFirstThatItLosesByFar(
        double aloneTime,
        int firstRound,
        bool sparse
    )
    {
        const int frames = 5000;
        var apart = sparse ? DrawingChoice.TrialInterval * DrawingChoice.SparseFactor : DrawingChoice.TrialInterval;
        int[] expected = [.. FirstRound.Take(firstRound), .. Enumerable.Range(1, frames / apart).Select(trial => trial * apart)];
        Assert.Equal(expected, OtherWays(Frames(frames + 1, besideTime: 10, aloneTime)));
        Assert.True(choice.IsBeside);

        // A new scene tries the other way as soon as at first.
        choice.NextFrame(sceneTakesOver: true);
        Assert.Equal(expected.TakeWhile(frame => frame < apart), OtherWays(Frames(apart, besideTime: 10, aloneTime)));
    }

    /// <param name="longTrial">Which of the other way's frames took long: the first, or one in the scene's first round.</param>
    [Theory]
    [InlineData(0, new[] { DrawingChoice.FirstTrialAt, 800, 1000, 1200, 1400 })]
    [InlineData(2, new[] { DrawingChoice.FirstTrialAt, 14, 18, 200, 400 })]
    public void AFrameOfTheOtherWayThatTookLongCountsNoMoreThanAnotherOfItsWay(int longTrial, int[] expected)
    {
        // The first frame of an effect compiles what the rest do not: the next comes later, seldomer still where the first
        // trial took long, and those after it as often as before, until the fifth has shown the other way quicker.
        var others = new List<int>();
        for (var frame = 0; frame <= 2 * DrawingChoice.TrialInterval * DrawingChoice.SparseFactor; frame++)
        {
            Shareable();
            if (!choice.IsBeside && others.Count < DrawingChoice.TrialFrames)
                others.Add(frame);
            choice.Took(
                choice.IsBeside ? 14
                : others.Count == longTrial + 1 && others[^1] == frame ? 500
                : 10
            );
        }
        Assert.Equal(expected, others);
        Assert.False(choice.IsBeside);
    }

    [Fact]
    public void ANewSceneForgetsTheOtherWaysFramesSoFar()
    {
        Frames(FirstRound[^2] + 1, besideTime: 14, aloneTime: 10);
        choice.NextFrame(sceneTakesOver: true);
        Frames(DrawingChoice.FirstTrialAt + 1, besideTime: 14, aloneTime: 10);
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

        // Nor do they bring the first trial nearer once the scenery moves again.
        var ways = Frames(DrawingChoice.FirstTrialAt + 1, besideTime: 14, aloneTime: 10);
        Assert.Equal([DrawingChoice.FirstTrialAt], OtherWays(ways));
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

    /// <summary>The frames drawn alone, or with the thread.</summary>
    private static List<int> OtherWays(List<bool> ways, bool aloneWay = true) =>
        [.. ways.Select((isBeside, frame) => (isBeside, frame)).Where(way => way.isBeside != aloneWay).Select(way => way.frame)];

    private void Shareable()
    {
        choice.NextFrame(sceneTakesOver: false);
        choice.Shares();
    }
}
