/*
 * Keeps a box as centre and full size and works out its corners on demand; growing it goes through
 * the corners and back, so a default box, a point at the origin, keeps the origin inside as it
 * grows.
 */
namespace Quilbrook.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>
    /// The approximate == lets a point less than about 0.00001 outside a face count as inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;
}
