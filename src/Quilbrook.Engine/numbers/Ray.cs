namespace Quilbrook.Engine;

/// <summary>A half line. Its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>An endless flat surface through a point.</summary>
public readonly struct Plane(Vector3 normal, Vector3 point)
{
    public Vector3 Normal { get; } = normal.Normalized;
    public Vector3 Point { get; } = point;

    /// <summary>Positive on the side that the normal points to.</summary>
    public float DistanceTo(Vector3 position) => Vector3.Dot(Normal, position - Point);

    public bool Raycast(Ray ray, out float distance)
    {
        distance = Maths.Fraction(-DistanceTo(ray.Origin), Vector3.Dot(ray.Direction, Normal));
        return distance > 0f;
    }
}
