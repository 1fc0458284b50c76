namespace Quilbrook.Engine;

public enum TimelineState
{
    Inactive = 0,
    Playing = 1,
}

/// <summary>Fires the events below its node, each exactly once and in order of time, however large the steps are.</summary>
public sealed class Timeline : Component
{
    /// <summary>The skill that the timeline performs; 0 for none.</summary>
    public int skillIndex;

    /// <summary>The playback rate; 0 holds the timeline.</summary>
    public float playbackSpeed = 1;

    /// <summary>A point for the game's own use: where the skill is aimed.</summary>
    public Vector3 userDataVec1;

    /// <summary>Runs on unscaled time.</summary>
    public bool realTimeUpdate;

    private readonly List<TimelineEvent> running = [];
    private TimelineEvent[]? events;
    private int nextEvent;

    // Counts starts and stops, so that a step notices when one of its own events ended the run.
    private int run;

    static Timeline() => World.Resetting += () => SpawnRoot = null;

    /// <summary>Gives the parent for spawned effects; its argument is <see cref="SpawnsOutside"/>.</summary>
    public static Func<bool, Node?>? SpawnRoot { get; set; }

    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }
    public bool Skippable { get; set; }

    /// <summary>The timeline is meant to hang under its actor.</summary>
    public bool IsChild { get; set; }

    public bool SpawnsOutside { get; set; }
    public bool PlaysOnStart { get; set; }

    /// <summary>Who performs the events that have no <see cref="ActorTrack"/> above them.</summary>
    public Node? Actor { get; set; }

    /// <summary>Raised when the timeline runs out, not when it is stopped.</summary>
    public Signal Finished { get; } = new();

    public TimelineState State { get; private set; }
    public float RunningTime { get; private set; }

    public bool IsPlaying => State == TimelineState.Playing;

    /// <summary>The events in order of time; those of one moment keep the order of their nodes.</summary>
    public IReadOnlyList<TimelineEvent> Events =>
        events ??= [.. InOrder.By(Node.GetAllInChildren<TimelineEvent>(includeInactive: true), each => each.Time)];

    /// <summary>The objects that the spawn events have made and that still exist.</summary>
    public IEnumerable<Node> Spawned => Events.OfType<SpawnEvent>().Select(spawn => spawn.Spawned.Live).OfType<Node>();

    /// <summary>Makes a node the actor of the timeline and of all its character tracks.</summary>
    public void SetActor(Node actor)
    {
        Actor = actor;
        foreach (var track in Node.GetAllInChildren<ActorTrack>(includeInactive: true))
            track.Actor = actor;
    }

    /// <summary>Starts from the beginning, unless it is playing. No event fires before the next step.</summary>
    public void Play()
    {
        if (State == TimelineState.Inactive)
            (RunningTime, nextEvent) = (0, 0);
        State = TimelineState.Playing;
    }

    /// <summary>Ends the run and calls the stop hook of the running events. It is safe inside an event.</summary>
    public void Stop()
    {
        State = TimelineState.Inactive;
        RunningTime = 0;
        run++;
        StopRunningEvents();
    }

    /// <summary>Makes the scene match the running time again; nothing fires.</summary>
    public void Reapply()
    {
        for (var i = 0; i < running.Count; i++)
            running[i].RunAt(RunningTime);
    }

    /// <summary>Moves on by seconds of the timeline's own time, whatever its speed.</summary>
    public void Advance(float seconds)
    {
        if (State == TimelineState.Inactive)
            return;

        var thisRun = run;
        var time = RunningTime + seconds;
        while (time >= Duration - Animator.EndTolerance)
        {
            PlayUpTo(Duration, thisRun);
            if (run != thisRun)
                return;
            if (!Looping || Duration <= Animator.EndTolerance)
            {
                Finish();
                return;
            }
            StopRunningEvents();
            (time, nextEvent) = (Math.Max(time - Duration, 0), 0);
        }
        PlayUpTo(time, thisRun);
    }

    internal static void StepAll()
    {
        foreach (var timeline in Enabled<Timeline>.All)
            timeline.Step();
    }

    private void Step()
    {
        if (IsRunning && IsPlaying && playbackSpeed > 0)
            Advance((realTimeUpdate ? Clock.RealDelta : Clock.Delta) * playbackSpeed);
    }

    protected override void OnStart()
    {
        if (PlaysOnStart)
            Play();
    }

    protected override void OnDestroy() => Stop();

    private void PlayUpTo(float time, int thisRun)
    {
        while (run == thisRun && nextEvent < Events.Count && Events[nextEvent] is var due && due.Time <= time)
        {
            RunEventsUpTo(due.Time);
            if (run != thisRun)
                return;
            nextEvent++;
            if (!due.Node.Active)
                continue;
            running.Add(due);
            due.Fire();
        }
        if (run == thisRun)
            RunEventsUpTo(time);
    }

    private void RunEventsUpTo(float time)
    {
        RunningTime = time;
        for (var i = 0; i < running.Count; i++)
        {
            var item = running[i];
            item.RunAt(time);
            if (item.HasEndedAt(time) && running.Remove(item))
            {
                i--;
                item.End();
            }
        }
    }

    private void StopRunningEvents()
    {
        while (running is [var item, ..])
        {
            running.RemoveAt(0);
            item.End();
        }
    }

    private void Finish()
    {
        Stop();
        RunningTime = Duration;
        Finished.Raise();
    }
}
