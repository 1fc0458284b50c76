namespace Quilbrook.Engine;

/// <summary>Walks its node straight to a destination on the walk area, turning as it goes. Switching it off ends the walk.</summary>
public sealed class NavAgent : Component
{
    private const float Arrived = 1e-3f;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second; 0 leaves the rotation alone.</summary>
    public float AngularSpeed { get; set; } = 720;

    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;

    /// <summary>Holds the walk without forgetting it. A new destination or a switch-off clears it.</summary>
    [Transient]
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }

    /// <summary>The end of the present or the last walk.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>An agent that is switched on always finds its way onto the area.</summary>
    public bool IsOnArea => IsRunning;

    public float RemainingDistance => HasPath ? (Destination - Node.Position).Flat.Length : 0;

    /// <summary>Starts a walk to the nearest point of the area. An agent that already stands there gets no path.</summary>
    public bool SetDestination(Vector3 point)
    {
        if (!IsOnArea)
            return false;
        (Destination, IsStopped) = (OnGround(point), false);
        HasPath = (Destination - Node.Position).Flat.Length > StoppingDistance + Arrived;
        return true;
    }

    public void ResetPath() => HasPath = false;

    /// <summary>Puts the node on the ground at a point and ends the walk.</summary>
    public void Warp(Vector3 point)
    {
        Node.Position = WalkArea.Current?.Snap(point) ?? point;
        ResetPath();
    }

    /// <summary>Whether the area's edge lies between the agent and a point, and where the straight walk would end.</summary>
    public bool Trace(Vector3 point, out Vector3 end)
    {
        end = point;
        return WalkArea.Current?.Blocks(Node.Position, point, out end) ?? false;
    }

    protected override void OnDisable() => (HasPath, IsStopped) = (false, false);

    protected override void OnFrame()
    {
        if (!HasPath || IsStopped)
            return;

        var heading = (Destination - Node.Position).Flat;
        var (left, stride) = (heading.Length - StoppingDistance, Speed * Clock.Delta);
        var position = Node.Position + heading.Normalized * Maths.Clamp(left, 0, stride);
        Node.Position = new(position.X, Destination.Y, position.Z);
        if (heading != Vector3.Zero)
            Node.Rotation = Quaternion.RotateTowards(Node.Rotation, Quaternion.Look(heading), AngularSpeed * Clock.Delta);
        HasPath = left - stride > Arrived;
    }

    private Vector3 OnGround(Vector3 point) => WalkArea.Current?.Snap(point) ?? new(point.X, Node.Position.Y, point.Z);
}
