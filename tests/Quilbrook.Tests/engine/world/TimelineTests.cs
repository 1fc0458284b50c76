/*
 * Tests that a Timeline fires its events once, in order and at the right pace, whatever the step.
 * AddEvent puts Recorder events under the timeline's node, all writing to one shared list: the
 * name when fired, and the name after a slash when stopped. The tests then play, step the world
 * and compare that list. BrokenEvent and SpawnEvent cover failing events and spawned effects.
 */
namespace Quilbrook.Tests.Engine;

public sealed class TimelineTests : EngineTest
{
    private readonly List<string> calls = [];
    private readonly Timeline timeline = new Node().Add<Timeline>();

    /// <summary>
    /// The step of 5 passes all three events at once, and each must still start and stop before the
    /// next begins.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.25f)]
    [InlineData(5f)]
    public void EveryEventFiresOnceAndInOrder(float step)
    {
        // Added last first, so the order has to come from the times.
        AddEvent("end", 1);
        AddEvent("start", 0, duration: 0.1f);
        AddEvent("middle", 0.5f, duration: 0.01f);

        timeline.Play();
        // Play alone fires nothing, not even the event at time 0; that waits for the first step.
        Assert.Empty(calls);
        for (var i = 0; i < 90; i++)
        {
            World.Step(step);
            // Applying the same moment again must not fire anything twice.
            timeline.Reapply();
        }

        Assert.Equal(["start", "/start", "middle", "/middle", "end", "/end"], calls);
        Assert.Equal(TimelineState.Inactive, timeline.State);
    }

    [Fact]
    public void StoppingInsideAnEventEndsTheRunningOnesAndFiresNoMore()
    {
        AddEvent("long", 0, duration: 1);
        // It stops the timeline from within its own firing. The event after it is due at the same
        // time and in the same step, but must not fire.
        AddEvent("stopper", 0.2f).Action = timeline.Stop;
        AddEvent("late", 0.2f);

        timeline.Play();
        World.Step(0.5f);
        // A further step shows that nothing is carried on after the stop.
        World.Step(1);

        Assert.Equal(["long", "stopper", "/long", "/stopper"], calls);
    }

    [Fact]
    public void AnEventThatKeepsFailingHoldsNothingUp()
    {
        // Throws each time it is run, and comes before the event that must still be reached.
        new Node("broken", timeline.Node).Add<BrokenEvent>();
        AddEvent("hit", 0.5f);

        timeline.Play();
        StepSeconds(1.1f);

        // The failure is expected as a reported error, not as an exception out of the step.
        ExpectError("out of order");
        Assert.Equal(["hit", "/hit"], calls);
    }

    [Fact]
    public void ALoopFiresOnceInEachPassEvenWithinOneStep()
    {
        timeline.Looping = true;
        AddEvent("tick", 0.5f);

        timeline.Play();
        World.Step(2.6f);

        // A pass lasts 1, so 2.6 holds the moments 0.5, 1.5 and 2.5. The third tick has not been
        // stopped yet when the step ends.
        Assert.Equal(["tick", "/tick", "tick", "/tick", "tick"], calls);
        Assert.Equal(0.6f, timeline.RunningTime, 1e-4f);
    }

    /// <summary>
    /// The step of 0.2 is multiplied by speed and time scale: 0.2 × 2 × 0.5 is 0.2. In real time
    /// the scale is left out, so a stopped clock doesn't hold the timeline.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 0)]
    [InlineData(2, 0.5f, false, 0.2f)]
    [InlineData(1, 0, false, 0)]
    [InlineData(1, 0, true, 0.2f)]
    public void SpeedAndTimeScaleSetThePace(float speed, float timeScale, bool realTime, float expected)
    {
        (timeline.playbackSpeed, Clock.Scale, timeline.realTimeUpdate) = (speed, timeScale, realTime);

        timeline.Play();
        World.Step(0.2f);

        Assert.Equal(expected, timeline.RunningTime, 1e-5f);
    }

    [Fact]
    public void ASpawnedEffectIsListedAndEndsWithItsEvent()
    {
        var spawn = new Node("spawn", timeline.Node) { LocalPosition = Vector3.Up }.Add<SpawnEvent>();
        (spawn.Effect, spawn.AtTarget, spawn.EndsWithEvent) = (Template.From(new Node("effect")), true, true);
        // The target's place, to which the spawn node's own offset of one up is added, giving (4,
        // 1, 0).
        timeline.userDataVec1 = new(4, 0, 0);

        timeline.Play();
        StepFrames();
        Assert.Equal(new(4, 1, 0), Assert.Single(timeline.Spawned).Position);

        // Destroying the timeline ends its running events, and this effect was set to end with its
        // event.
        timeline.Node.Destroy();
        StepFrames();
        Assert.True(spawn.Spawned.IsMissing);
    }

    private Recorder AddEvent(string name, float time, float duration = 0) =>
        new Node(name, timeline.Node).Add<Recorder>(added => (added.Calls, added.Time, added.Duration) = (calls, time, duration));

    private sealed class BrokenEvent : TimelineEvent
    {
        protected override void OnFire() { }

        protected override void OnRun(float fraction) => throw new InvalidOperationException("out of order");
    }

    private sealed class Recorder : TimelineEvent
    {
        public List<string> Calls { get; set; } = [];
        public Action? Action { get; set; }

        protected override void OnFire()
        {
            // Written before the action runs, so that a stop called from it is listed after the
            // event's own name.
            Calls.Add(Node.Name);
            Action?.Invoke();
        }

        protected override void OnStop() => Calls.Add("/" + Node.Name);
    }
}
