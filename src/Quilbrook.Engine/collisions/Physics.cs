namespace Quilbrook.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Ray tests against the enabled colliders. A collider that contains the ray's origin is not hit.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static readonly int[] IgnoredByLayer = new int[32];

    static Physics() => World.Resetting += () => Array.Clear(IgnoredByLayer);

    public static bool Raycast(Ray ray, out RayHit hit, float distance = float.PositiveInfinity, int mask = AllLayers) =>
        Nearest(ray, out hit, distance, mask, sceneryOnly: false);

    /// <summary>
    /// Every hit, the nearest first. In an array grown by hand, where a list of hits, the first that the game made, compiled
    /// the list's static constructor on the window's thread in the frame of a battle's first fade of its scene.
    /// </summary>
    public static RayHit[] RaycastAll(Ray ray, float distance = float.PositiveInfinity, int mask = AllLayers)
    {
        var (hits, count) = (new RayHit[4], 0);
        foreach (var collider in Enabled<Collider>.All)
        {
            if (!Test(collider, ray, distance, mask, out var hit))
                continue;
            if (count == hits.Length)
            {
                var grown = new RayHit[count * 2];
                Array.Copy(hits, grown, count);
                hits = grown;
            }
            hits[count++] = hit;
        }
        // The nearest first, the first found first among those as far: a few hits, in place, where a query's sort over them
        // compiled on the main thread in the frame of a battle that first cast a ray through several.
        for (var i = 1; i < count; i++)
        {
            var (hit, at) = (hits[i], i);
            for (; at > 0 && hits[at - 1].Distance > hit.Distance; at--)
                hits[at] = hits[at - 1];
            hits[at] = hit;
        }
        var found = new RayHit[count];
        Array.Copy(hits, found, count);
        return found;
    }

    /// <summary>The enabled colliders on the mask's layers that reach into a ball.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int mask = AllLayers)
    {
        var found = new List<Collider>();
        foreach (var collider in Enabled<Collider>.All)
        {
            if ((mask & 1 << collider.Node.Layer) != 0 && Vector3.Distance(collider.ClosestPoint(center), center) <= radius)
                found.Add(collider);
        }
        return found;
    }

    /// <summary>Stops or resumes trigger reports between two layers. Rays are not affected.</summary>
    public static void IgnoreLayers(int a, int b, bool ignore = true)
    {
        IgnoredByLayer[a] = ignore ? IgnoredByLayer[a] | 1 << b : IgnoredByLayer[a] & ~(1 << b);
        IgnoredByLayer[b] = ignore ? IgnoredByLayer[b] | 1 << a : IgnoredByLayer[b] & ~(1 << a);
    }

    /// <summary>The nearest hit on something solid that is not a unit.</summary>
    internal static bool RaycastScenery(Ray ray, out RayHit hit, float distance) =>
        Nearest(ray, out hit, distance, AllLayers, sceneryOnly: true);

    internal static bool Ignores(int a, int b) => (IgnoredByLayer[a] & 1 << b) != 0;

    internal static bool IsDetectable(Collider collider) => collider is not CharacterMover { DetectsCollisions: false };

    private static bool Nearest(Ray ray, out RayHit nearest, float distance, int mask, bool sceneryOnly)
    {
        nearest = default;
        foreach (var collider in Enabled<Collider>.All)
        {
            if (sceneryOnly && (collider.IsTrigger || collider.Node.Get<CharacterMover>() is not null))
                continue;
            if (Test(collider, ray, distance, mask, out var hit))
                (nearest, distance) = (hit, hit.Distance);
        }
        return nearest.Collider is not null;
    }

    private static bool Test(Collider collider, Ray ray, float limit, int mask, out RayHit hit)
    {
        hit = default;
        if ((mask & 1 << collider.Node.Layer) == 0 || !IsDetectable(collider))
            return false;
        if (!collider.Intersects(ray, out var distance, out var normal) || distance > limit)
            return false;
        hit = new(collider, ray.PointAt(distance), normal, distance);
        return true;
    }
}
