using Quilbrook.Tutorial;

namespace Quilbrook.Tests.Lobby;

public sealed class TalkFrameTests : ClientTest
{
    /// <summary>A bare frame, and the lessons' balloons, of which some stand at a height of their own and some grow with their text.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("bundle/gui/tutorial/TalkBelow")]
    [InlineData("bundle/gui/tutorial/TalkLow")]
    [InlineData("bundle/gui/tutorial/TalkAbove")]
    public void WordsAppearInRealTimeAndTheNextPageAfterAPause(string? key)
    {
        var frame = key is null ? new Node("Frame", Root).Add<NTutoTalkFrameGui>() : Manager.CreateGui(key)!.Get<NTutoTalkFrameGui>()!;
        if (key is null)
            frame.m_txTalkBalloon = new Node("Balloon", frame.Node).Add<Label>();
        var balloon = frame.m_txTalkBalloon;
        Clock.Scale = 0;

        frame.SetTalkWordList(["Good", "day"], textSound: false);
        Assert.Equal("", balloon.Text);
        StepSeconds(0.3f);
        Assert.Equal("Good ", balloon.Text);

        StepSeconds(0.4f);
        // The next page is given as the page ends, and the balloon keeps the page before until the pause is over.
        frame.SetTalkWordList(["Farewell"], textSound: false);
        Assert.Equal("Good day ", balloon.Text);
        StepSeconds(1);
        Assert.Equal("Good day ", balloon.Text);

        StepSeconds(0.3f);
        Assert.Equal("Farewell ", balloon.Text);
    }

    /// <summary>The balloon at the foot of the screen covers no more of it than its words and its Next button take.</summary>
    [Fact]
    public void TheBalloonAtTheFootIsAsTallAsALineAndItsButtonAndGrowsWithItsWords()
    {
        float HeightFor(string page)
        {
            var frame = Manager.CreateGui("bundle/gui/tutorial/TalkBelow")!.Get<NTutoTalkFrameGui>()!;
            frame.ShowTalkBtn(true);
            frame.SetTalkWordList(page.Split(' '), textSound: false);
            StepSeconds(0.5f);
            var height = frame.Node.Get<Widget>()!.Area.Height;
            frame.Node.Destroy();
            return height;
        }

        var line = HeightFor("Each recipe shows what it makes.");
        var lines = HeightFor(string.Join(' ', Enumerable.Repeat("Monsters drop the materials, and the forge turns them into gear.", 4)));

        Assert.InRange(line, 128, 160);
        Assert.True(lines > line + 40, $"{lines}");
    }

    /// <summary>
    /// Three words with the usual timing: a word each 0.2 s, the page's end 0.2 s after the third, and the next page's first word
    /// 0.2 s after its pause of 1 s.
    /// </summary>
    [Fact]
    public void AThreeWordPageTakesItsIntervalsAndTheNextWaitsASecond()
    {
        var frame = new Node("Frame", Root).Add<NTutoTalkFrameGui>();
        var balloon = frame.m_txTalkBalloon = new Node("Balloon", frame.Node).Add<Label>();
        frame.SetTalkWordList(["One", "two", "three"], textSound: false);
        var start = Clock.RealTime;

        string At(float seconds)
        {
            StepSeconds(start + seconds - Clock.RealTime);
            return balloon.Text;
        }

        var typed = new[] { At(0.15f), At(0.25f), At(0.45f), At(0.65f) };
        At(0.85f);
        frame.SetTalkWordList(["Four"], textSound: false);
        var next = new[] { At(1.95f), At(2.05f) };

        Assert.Equal(["", "One ", "One two ", "One two three "], typed);
        Assert.Equal(["One two three ", "Four "], next);
    }
}
