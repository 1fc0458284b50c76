namespace Quilbrook.Engine;

/// <summary>The flat rectangle around its node on which agents walk. A scene without one has no edges.</summary>
public sealed class WalkArea : Component
{
    public static WalkArea? Current => Current<WalkArea>.Instance;

    /// <summary>The extent along the node's x and z axes.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    public float Height => Node.Position.Y;

    public bool Contains(Vector3 point) => Vector3.Distance(Confine(point), point) < 1e-3f;

    /// <summary>The nearest point above or below the area, at the given point's own height.</summary>
    public Vector3 Confine(Vector3 point)
    {
        var local = ToLocal(point);
        var inside = new Vector3(Maths.Clamp(local.X, -Size.X / 2, Size.X / 2), local.Y, Maths.Clamp(local.Z, -Size.Y / 2, Size.Y / 2));
        return Node.Position + Node.Rotation * inside;
    }

    /// <summary>The nearest point of the ground.</summary>
    public Vector3 Snap(Vector3 point) => Confine(new(point.X, Height, point.Z));

    /// <summary>Whether a straight walk leaves the area, and where it ends either way.</summary>
    public bool Blocks(Vector3 from, Vector3 to, out Vector3 end)
    {
        (from, to) = (Snap(from), new(to.X, Height, to.Z));
        var (start, goal) = (ToLocal(from), ToLocal(to));
        var fraction = Math.Min(FractionInside(start.X, goal.X, Size.X / 2), FractionInside(start.Z, goal.Z, Size.Y / 2));
        end = Vector3.Lerp(from, to, fraction);
        return fraction < 1;
    }

    private static float FractionInside(float start, float goal, float reach) =>
        Math.Abs(goal) <= reach + 1e-3f ? 1 : (MathF.CopySign(reach, goal) - start) / (goal - start);

    private Vector3 ToLocal(Vector3 point) => Node.Rotation.Inverse * (point - Node.Position);
}
