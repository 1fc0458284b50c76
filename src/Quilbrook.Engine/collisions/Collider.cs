namespace Quilbrook.Engine;

/// <summary>A volume that rays can hit. As a trigger it reports what enters and leaves it.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }

    public Vector3 WorldCenter => Node.TransformPoint(Center);

    /// <summary>The size factors along the node's own axes; mirroring makes no difference.</summary>
    protected Vector3 Stretch => Node.WorldScale is var scale ? new(Math.Abs(scale.X), Math.Abs(scale.Y), Math.Abs(scale.Z)) : default;

    /// <summary>The point of the volume that is nearest to another; a point inside is its own answer.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Where a ray from outside enters the volume, as a distance along it.</summary>
    internal abstract bool Intersects(Ray ray, out float distance, out Vector3 normal);

    /// <summary>Walks back and forth between two convex volumes, which closes in on their nearest points.</summary>
    internal bool Overlaps(Collider other)
    {
        const int Rounds = 8;
        const float Touching = 1e-3f;

        var theirs = other.WorldCenter;
        for (var round = 0; round < Rounds; round++)
        {
            var ours = ClosestPoint(theirs);
            theirs = other.ClosestPoint(ours);
            if (Vector3.Distance(ours, theirs) < Touching)
                return true;
        }
        return false;
    }

    protected override void OnDisable() => Triggers.Forget(this);
}
