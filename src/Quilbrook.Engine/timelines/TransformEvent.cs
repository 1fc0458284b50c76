namespace Quilbrook.Engine;

/// <summary>Carries a node from where it stands to the event's own place and rotation.</summary>
public sealed class TransformEvent : TimelineEvent
{
    private Vector3 fromPosition;
    private Quaternion fromRotation;

    /// <summary>What is moved; the actor when left out.</summary>
    public Node? Subject { get; set; }

    public bool Turns { get; set; } = true;

    private Node? Moved => Subject.Live ?? Actor;

    protected override void OnFire()
    {
        if (Moved is { } moved)
            (fromPosition, fromRotation) = (moved.Position, moved.Rotation);
    }

    protected override void OnRun(float fraction)
    {
        if (Moved is not { } moved)
            return;
        var eased = fraction * fraction * (3 - 2 * fraction);
        moved.Position = Vector3.Lerp(fromPosition, Node.Position, eased);
        if (Turns)
            moved.Rotation = Quaternion.Slerp(fromRotation, Node.Rotation, eased);
    }
}
