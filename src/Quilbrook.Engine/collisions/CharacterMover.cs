namespace Quilbrook.Engine;

/// <summary>An upright capsule that is moved over the ground. Scenery and the walk area's edge stop it; other units never do.</summary>
public sealed class CharacterMover : Collider
{
    public const float Gravity = 9.81f;
    private const float Skin = 0.02f;

    private float fallSpeed;

    public CharacterMover() => Center = Vector3.Up;

    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;

    /// <summary>With this off, rays and triggers do not see the capsule.</summary>
    public bool DetectsCollisions { get; set; } = true;

    /// <summary>The last move ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    private float WorldRadius => Radius * Math.Max(Stretch.X, Stretch.Z);

    /// <summary>Half of the straight piece between the two caps.</summary>
    private float HalfShaft => Math.Max(Height * Stretch.Y / 2 - WorldRadius, 0);

    public void Move(Vector3 offset)
    {
        if (!Enabled)
            return;

        var position = Slide(Node.Position, offset.Flat);

        // Looking down from head height also lifts a figure that was put below the ground.
        var reach = Math.Max(Height * Stretch.Y, 2.5f);
        var down = new Ray(position + Vector3.Up * reach, Vector3.Down);
        IsGrounded = Physics.RaycastScenery(down, out var ground, reach - offset.Y + Skin);
        Node.Position = new(position.X, IsGrounded ? ground.Point.Y : position.Y + offset.Y, position.Z);
        if (IsGrounded)
            fallSpeed = 0;
    }

    /// <summary>Lets gravity act for this frame.</summary>
    public void Fall()
    {
        fallSpeed += Gravity * Clock.Delta;
        Move(Vector3.Down * (fallSpeed * Clock.Delta));
    }

    public override Vector3 ClosestPoint(Vector3 point) => Vector3.MoveTowards(AxisPointAt(point.Y), point, WorldRadius);

    internal override bool Intersects(Ray ray, out float distance, out Vector3 normal)
    {
        // Where the ray meets the endless upright cylinder tells which of the capsule's inner spheres it meets first.
        var (center, radius) = (WorldCenter, WorldRadius);
        var heading = ray.Direction.Flat;
        var height = ray.Origin.Y;
        var fromAbove = new Ray(new(ray.Origin.X, center.Y, ray.Origin.Z), heading);
        if (heading != Vector3.Zero && SphereCollider.Intersects(fromAbove, center, radius, out var across, out _))
            height = ray.PointAt(across / heading.Length).Y;

        return SphereCollider.Intersects(ray, AxisPointAt(height), radius, out distance, out normal);
    }

    private Vector3 AxisPointAt(float height)
    {
        var center = WorldCenter;
        return new(center.X, Maths.Clamp(height, center.Y - HalfShaft, center.Y + HalfShaft), center.Z);
    }

    private Vector3 Slide(Vector3 from, Vector3 step)
    {
        if (step == Vector3.Zero)
            return from;

        var ahead = new Ray(WorldCenter, step);
        if (Physics.RaycastScenery(ahead, out var wall, step.Length + WorldRadius))
            step = ahead.Direction * Math.Max(wall.Distance - WorldRadius, 0);
        return WalkArea.Current is { } area && area.Contains(from) ? area.Confine(from + step) : from + step;
    }
}
