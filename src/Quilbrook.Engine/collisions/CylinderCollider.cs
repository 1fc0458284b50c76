/*
 * Treats the cylinder as the overlap of a slab between two caps and an endless round wall, in the
 * node's own unturned frame. A ray is inside both from the later entry to the earlier exit, and it
 * hits if that stretch exists and does not start behind the origin. Nearest points are limited
 * across the axis and along it separately.
 */
namespace Quilbrook.Engine;

/// <summary>A round slab standing along its node's y axis, such as a coin; it turns with its node and grows with its scale.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 1;

    /// <summary>
    /// The larger sideways scale counts, which keeps the section round: radius 0.5 under scales 2
    /// and 3 gives 1.5.
    /// </summary>
    internal float WorldRadius => Radius * Math.Max(Stretch.X, Stretch.Z);

    internal float WorldHeight => Height * Stretch.Y;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (center, rotation) = (WorldCenter, Node.Rotation);
        var local = rotation.Inverse * (point - center);
        var across = Vector3.MoveTowards(Vector3.Zero, new Vector3(local.X, 0, local.Z), WorldRadius);
        var clamped = across with { Y = Maths.Clamp(local.Y, -WorldHeight / 2, WorldHeight / 2) };
        return center + rotation * clamped;
    }

    internal override bool Intersects(Ray ray, out float distance, out Vector3 normal)
    {
        var (unturn, radius, half) = (Node.Rotation.Inverse, WorldRadius, WorldHeight / 2);
        var (origin, direction) = (unturn * (ray.Origin - WorldCenter), unturn * ray.Direction);
        var (enter, leave, face) = (float.NegativeInfinity, float.PositiveInfinity, Vector3.Zero);

        // Between the two caps.
        if (Math.Abs(direction.Y) < 1e-7f)
        {
            if (Math.Abs(origin.Y) > half)
                return Miss(out distance, out normal);
        }
        else
        {
            var side = MathF.CopySign(1, direction.Y);
            (enter, face) = ((-side * half - origin.Y) / direction.Y, Vector3.Up * -side);
            leave = (side * half - origin.Y) / direction.Y;
        }

        // Inside the round wall: solve |origin + t direction| = radius across the axis.
        var (a, b, c) = (
            direction.X * direction.X + direction.Z * direction.Z,
            origin.X * direction.X + origin.Z * direction.Z,
            origin.X * origin.X + origin.Z * origin.Z - radius * radius
        );
        // Along the axis the ray never crosses the wall, so a positive c, an origin beyond the
        // radius, settles the miss.
        if (a < 1e-12f)
        {
            if (c > 0)
                return Miss(out distance, out normal);
        }
        else
        {
            // With b as half the usual linear term, the factors 4 and 2 drop out. Radius 1, origin
            // x -3 and direction x 1 give a 1, b -3, c 8 and reach 1, so near is 2 and far is 4.
            var reach = b * b - a * c;
            if (reach < 0)
                return Miss(out distance, out normal);
            var (near, far) = ((-b - MathF.Sqrt(reach)) / a, (-b + MathF.Sqrt(reach)) / a);
            if (near > enter)
            {
                // The wall is entered after the cap's plane, so the normal points straight out
                // from the axis.
                var at = origin + direction * near;
                (enter, face) = (near, new Vector3(at.X, 0, at.Z).Normalized);
            }
            leave = Math.Min(leave, far);
        }
        (distance, normal) = (enter, Node.Rotation * face);
        return enter <= leave && enter >= 0;
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, Vector3.Zero);
        return false;
    }
}
