/*
 * Reduces the node to a world centre and one radius, from which closest points and ray hits are
 * worked out.
 */
namespace Quilbrook.Engine;

/// <summary>A ball that grows with the largest of its node's scale factors.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius => Radius * Math.Max(Stretch.X, Math.Max(Stretch.Y, Stretch.Z));

    public override Vector3 ClosestPoint(Vector3 point) => Vector3.MoveTowards(WorldCenter, point, WorldRadius);

    internal override bool Intersects(Ray ray, out float distance, out Vector3 normal) =>
        Intersects(ray, WorldCenter, WorldRadius, out distance, out normal);

    internal static bool Intersects(Ray ray, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        var toCenter = center - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Squared half length of the chord that the ray cuts, negative on a miss. It holds for a
        // direction of length 1: radius 1 centred 5 ahead gives 1, so the hit is at 4.
        var halfChordSquared = radius * radius - (Vector3.Dot(toCenter, toCenter) - along * along);
        distance = along - MathF.Sqrt(Math.Max(halfChordSquared, 0));
        normal = (ray.PointAt(distance) - center).Normalized;
        // A ray that starts inside the ball gets a negative distance and counts as a miss.
        return halfChordSquared >= 0 && distance >= 0;
    }
}
