/*
 * Checks that a countdown label changes with the whole second and costs no memory in between. A
 * small view with a settable time replaces the real sources of a period, so the test decides what
 * is left at each frame.
 */
using Quilbrook.App;

namespace Quilbrook.Tests.App;

/// <summary>A view of the time that a buff or an event still lasts.</summary>
public sealed class TimerViewTests : GuiTest
{
    [Fact]
    public void ATimerWritesTheTimeLeftAsItsSecondChangesAndMakesNoTextInTheFramesBetween()
    {
        var view = new Node("Timer", Root).Add<Countdown>();
        view.m_lbTimer = new Node("Time", view.Node).Add<Label>();
        // The fraction leaves room for the five steps of 0.1 below: 3725.4 seconds still read
        // 01:02:05. The later 0.5 brings it to 3724.9, and the text to 01:02:04.
        view.Left = TimeSpan.FromSeconds(3725.9);
        StepFrames();
        Assert.Equal("01:02:05", view.m_lbTimer.Text);

        // What each frame's step of it does.
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var frame = 0; frame < 5; frame++)
                {
                    view.Left -= TimeSpan.FromSeconds(0.1);
                    view.UpdateTime();
                }
            })
        );
        Assert.Equal("01:02:05", view.m_lbTimer.Text);

        view.Left -= TimeSpan.FromSeconds(0.5);
        StepFrames();
        Assert.Equal("01:02:04", view.m_lbTimer.Text);
        // The smallest time span stands for no time to show, and empties the label.
        view.Left = TimeSpan.MinValue;
        StepFrames();
        Assert.Equal("", view.m_lbTimer.Text);
    }

    private sealed class Countdown : NTimeViewGui
    {
        public TimeSpan Left;

        public override TimeSpan Remaind => Left;
        public override bool IsAlive => true;
        public override string DetailMessage => "";

        public override void SetTimeData() { }
    }
}
