namespace Quilbrook.Tests.Lobby;

public sealed class TalkFrameTests : GuiTest
{
    [Fact]
    public void WordsAppearInRealTimeAndTheNextPageAfterAPause()
    {
        var frame = new Node("Frame", Root).Add<NTutoTalkFrameGui>();
        var balloon = frame.m_txTalkBalloon = new Node("Balloon", frame.Node).Add<Label>();
        Clock.Scale = 0;

        frame.SetTalkWordList(["Good", "day"], textSound: false);
        StepSeconds(0.3f);
        Assert.Equal("Good ", balloon.Text);

        StepSeconds(0.4f);
        frame.SetTalkWordList(["Farewell"], textSound: false);
        StepSeconds(1);
        Assert.Equal("Good day ", balloon.Text);

        StepSeconds(0.3f);
        Assert.Equal("Farewell ", balloon.Text);
    }
}
