/*
 * Checks in which frame a routine or a delayed call goes on, and how it ends. Noting records the
 * frame number at its start and after each wait, and the tests compare that list with the frames
 * they expect; entries below zero are put in by other code to show the order. StartRoutine runs a
 * routine up to its first wait at once, hence the leading 0.
 */
namespace Quilbrook.Tests.Engine;

public class RoutineTests : EngineTest
{
    private readonly Host host = new Node().Add<Host>();
    private readonly List<int> frames = [];
    private bool cleanedUp;

    [Fact]
    public void EachWaitResumesInItsFrame()
    {
        host.StartRoutine(Noting(null, Wait.Seconds(0), Wait.EndOfFrame, Wait.EndOfFrame, Wait.Seconds(0.04f), Wait.Until(() => true)));
        Assert.Equal([0], frames);
        StepFrames(10);
        // The second EndOfFrame is asked for when frame 2 is already ending, so it resumes at the
        // end of frame 3; 0.04 seconds then take three frames, and a condition that already holds
        // resumes within frame 6.
        Assert.Equal([0, 1, 2, 2, 3, 6, 6], frames);
    }

    [Fact]
    public void TheFrameIsDrawnBeforeItEnds()
    {
        host.StartRoutine(Noting(Wait.EndOfFrame));
        World.Step(FrameTime, draw: () => frames.Add(-1));
        Assert.Equal([0, -1, 1], frames);
    }

    [Fact]
    public void AWaitingRoutineGoesOnInTheFrameThatTheOtherEnds()
    {
        host.StartRoutine(Outer());
        StepFrames(5);
        Assert.Equal([0, 1, 2, -2], frames);

        IEnumerator Outer()
        {
            yield return host.StartRoutine(Noting(null, null));
            frames.Add(-Clock.Frame);
        }
    }

    [Fact]
    public void AtTimeScaleZeroOnlyRealSecondsPass()
    {
        Clock.Scale = 0;
        var (scaled, real) = (host.StartRoutine(Noting(Wait.Seconds(0.1f))), host.StartRoutine(Noting(Wait.RealSeconds(0.1f))));
        StepSeconds(1);
        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));
    }

    [Theory, InlineData("name"), InlineData("switch"), InlineData("destroy")]
    public void AnEndedRoutineRunsItsFinallyAndNothingMore(string how)
    {
        host.StartRoutine(Noting(null, null));
        Action end = how switch
        {
            "name" => () => host.StopRoutine(nameof(Noting)),
            "switch" => () => host.Node.Active = false,
            _ => host.Node.DestroyNow,
        };
        end();
        // Switched on again to show that a routine ended by switching off does not pick up where
        // it was.
        host.Node.Active = true;
        StepFrames(3);
        Assert.True(cleanedUp);
        Assert.Equal([0], frames);
    }

    [Fact]
    public void ADelayedCallFiresOnASwitchedOffNodeUnlessCancelled()
    {
        // Kept in a variable because the cancel names the call by this delegate.
        Action cancelled = () => frames.Add(-1);
        host.CallLater(0.04f, () => frames.Add(Clock.Frame));
        host.CallLater(0.04f, cancelled);
        host.CancelCall(cancelled);
        host.Node.Active = false;
        StepFrames(10);
        Assert.Equal([3], frames);
    }

    private IEnumerator Noting(params object?[] waits)
    {
        try
        {
            frames.Add(Clock.Frame);
            foreach (var wait in waits)
            {
                yield return wait;
                frames.Add(Clock.Frame);
            }
        }
        finally
        {
            cleanedUp = true;
        }
    }

    private sealed class Host : Component;
}
