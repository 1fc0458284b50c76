/*
 * Works in the box's own frame: the inverse rotation lines the faces up with the axes, and points
 * and normals are turned back at the end. Scale is already in the half size and turning keeps
 * lengths, so a ray's distance needs no conversion.
 */
namespace Quilbrook.Engine;

/// <summary>A box that turns and stretches with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal Vector3 WorldSize => Size * Stretch;

    private Vector3 HalfSize => WorldSize / 2;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (center, rotation, half) = (WorldCenter, Node.Rotation, HalfSize);
        var local = rotation.Inverse * (point - center);
        return center + rotation * Vector3.Max(-half, Vector3.Min(half, local));
    }

    internal override bool Intersects(Ray ray, out float distance, out Vector3 normal)
    {
        var (unturn, half) = (Node.Rotation.Inverse, HalfSize);
        var (origin, direction) = (unturn * (ray.Origin - WorldCenter), unturn * ray.Direction);
        var (enter, leave, face) = (float.NegativeInfinity, float.PositiveInfinity, Vector3.Zero);

        var crosses =
            Narrow(origin.X, direction.X, half.X, Vector3.Right)
            && Narrow(origin.Y, direction.Y, half.Y, Vector3.Up)
            && Narrow(origin.Z, direction.Z, half.Z, Vector3.Forward);
        (distance, normal) = (enter, Node.Rotation * face);
        // Enter is negative when the origin is inside the box or the box lies behind it, and
        // neither counts as a hit.
        return crosses && enter >= 0;

        // Cuts the ray down to the stretch that lies between one pair of faces.
        bool Narrow(float start, float heading, float reach, Vector3 axis)
        {
            // A ray parallel to this pair of faces never crosses them, so it stays between them or
            // misses; dividing by the heading would be useless here.
            if (Math.Abs(heading) < 1e-7f)
                return Math.Abs(start) <= reach;
            var side = MathF.CopySign(1, heading);
            var near = (-side * reach - start) / heading;
            if (near > enter)
                (enter, face) = (near, axis * -side);
            leave = Math.Min(leave, (side * reach - start) / heading);
            return enter <= leave;
        }
    }
}
