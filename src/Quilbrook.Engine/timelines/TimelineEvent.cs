namespace Quilbrook.Engine;

/// <summary>A character track: the events below it are performed by its actor.</summary>
public sealed class ActorTrack : Component
{
    public Node? Actor { get; set; }
}

/// <summary>Something that happens on a timeline. It is a node below the timeline's, so it has a place of its own.</summary>
public abstract class TimelineEvent : Component
{
    public float Time { get; set; }

    /// <summary>Seconds from firing to the stop hook. With 0 the event runs until the timeline ends.</summary>
    public float Duration { get; set; }

    public Timeline Timeline =>
        field ??= Node.GetInParent<Timeline>() ?? throw new InvalidOperationException($"'{Node.Name}' is on no timeline.");

    public Node? Actor => Node.GetInParent<ActorTrack>()?.Actor.Live ?? Timeline.Actor.Live;

    internal void Fire() => Log.Guard(OnFire, "A timeline's event");

    internal void End() => Log.Guard(OnStop, "The end of a timeline's event");

    internal void RunAt(float time)
    {
        var length = Duration > 0 ? Duration : Timeline.Duration - Time;
        var fraction = length > 0 ? Maths.Clamp01((time - Time) / length) : 1;
        Log.Guard(static run => run.Event.OnRun(run.Fraction), (Event: this, Fraction: fraction), "A running event of a timeline");
    }

    internal bool HasEndedAt(float time) => Duration > 0 && time >= Time + Duration;

    protected abstract void OnFire();

    /// <summary>Called in each step while the event runs, with the fraction of it that has passed.</summary>
    protected virtual void OnRun(float fraction) { }

    /// <summary>Called once after firing: when the event's time is up, or when the timeline ends or is stopped first.</summary>
    protected virtual void OnStop() { }
}
