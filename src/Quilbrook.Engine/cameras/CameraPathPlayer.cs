namespace Quilbrook.Engine;

/// <summary>Where a node that rides a path looks.</summary>
public enum PathOrientation
{
    /// <summary>As the path's points are turned.</summary>
    Own = 0,

    /// <summary>At the player's target.</summary>
    Target = 5,
}

/// <summary>A moment of a path's ride, on a node below the player.</summary>
public sealed class PathEvent : Component
{
    /// <summary>The fraction of the ride's time, from 0 to 1.</summary>
    public float Fraction { get; set; }

    public Signal Reached { get; } = new();
}

/// <summary>Carries a node, usually a camera, along the path on its own node and raises the path's events.</summary>
public sealed class CameraPathPlayer : Component
{
    private PathEvent[] events = [];
    private int nextEvent;

    /// <summary>What rides the path. Without it the ride still runs and raises its events.</summary>
    public Node? Subject { get; set; }

    public Node? Target { get; set; }
    public PathOrientation Orientation { get; set; }
    public float Duration { get; set; } = 3;

    public bool PlaysOnStart { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The fraction of the ride's time that has passed.</summary>
    public float Progress { get; private set; }

    public void Play()
    {
        if (IsPlaying)
            return;
        events = [.. InOrder.By(Node.GetAllInChildren<PathEvent>(), each => each.Fraction)];
        (IsPlaying, Progress, nextEvent) = (true, 0, 0);
        Carry();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnStart()
    {
        if (PlaysOnStart)
            Play();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;

        Progress = Duration > 0 ? Math.Min(Progress + Clock.Delta / Duration, 1) : 1;
        Carry();

        // The handlers of the last events must already see the ride as over.
        var arrived = Progress >= 1;
        IsPlaying = !arrived;
        while ((IsPlaying || arrived) && nextEvent < events.Length && events[nextEvent].Fraction <= Progress)
            events[nextEvent++].Reached.Raise();
    }

    private void Carry()
    {
        if (Subject.Live is not { } subject || Node.Get<CameraPath>() is not { } path)
            return;

        var percentage = Maths.SmoothStep(0, 1, Progress);
        subject.Position = path.PositionAt(percentage);
        if (Orientation == PathOrientation.Target && Target.Live is { } target)
            subject.LookAt(target.Position);
        else
            subject.Rotation = path.RotationAt(percentage);
        subject.GetInChildren<Camera>()?.FieldOfView = path.FieldOfViewAt(percentage);
    }
}
