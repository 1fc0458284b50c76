namespace Quilbrook.Engine;

/// <summary>A point that a camera path runs through; the node's rotation is the camera's there.</summary>
public sealed class PathPoint : Component
{
    public float FieldOfView { get; set; } = 35;
}

/// <summary>A smooth curve through the path points below it. A percentage runs from 0 to 1, evenly over the points.</summary>
public sealed class CameraPath : Component
{
    private PathPoint[]? points;

    public CameraPathPlayer? Player => Node.Get<CameraPathPlayer>();

    private PathPoint[] Points => points ??= [.. Node.GetAllInChildren<PathPoint>(includeInactive: true)];

    public Vector3 PositionAt(float percentage)
    {
        if (Points.Length < 2)
            return (Points.FirstOrDefault()?.Node ?? Node).Position;

        var (index, t) = Locate(percentage);
        var (from, to) = (Points[index].Node.Position, Points[index + 1].Node.Position);
        var (leaving, arriving) = (TangentAt(index), TangentAt(index + 1));
        return from + (leaving + ((to - from) * 3 - leaving * 2 - arriving + ((from - to) * 2 + leaving + arriving) * t) * t) * t;
    }

    /// <summary>The unit direction in which the curve runs.</summary>
    public Vector3 DirectionAt(float percentage) => (PositionAt(percentage + 0.005f) - PositionAt(percentage - 0.005f)).Normalized;

    public Quaternion RotationAt(float percentage)
    {
        if (Points.Length < 2)
            return (Points.FirstOrDefault()?.Node ?? Node).Rotation;
        var (index, t) = Locate(percentage);
        return Quaternion.Slerp(Points[index].Node.Rotation, Points[index + 1].Node.Rotation, t);
    }

    public float FieldOfViewAt(float percentage)
    {
        if (Points.Length < 2)
            return Points.FirstOrDefault()?.FieldOfView ?? 35;
        var (index, t) = Locate(percentage);
        return Maths.Lerp(Points[index].FieldOfView, Points[index + 1].FieldOfView, t);
    }

    /// <summary>The percentage of the curve's point that is nearest to a position.</summary>
    public float NearestPercentage(Vector3 position)
    {
        var samples = Math.Max(Points.Length, 2) * 4;
        var best = 0f;
        for (var i = 1f; i <= samples; i++)
        {
            if (DistanceAt(i / samples) < DistanceAt(best))
                best = i / samples;
        }

        // Distances hardly differ near the minimum, so the last stretch is gone by sliding along the curve instead.
        for (var round = 0; round < 4; round++)
        {
            var (before, after) = (Math.Max(best - 0.005f, 0), Math.Min(best + 0.005f, 1));
            var velocity = (PositionAt(after) - PositionAt(before)) / (after - before);
            var slide = Vector3.Dot(position - PositionAt(best), velocity) / Math.Max(Vector3.Dot(velocity, velocity), 1e-6f);
            best = Maths.Clamp01(best + Maths.Clamp(slide, -0.5f / samples, 0.5f / samples));
        }
        return best;

        float DistanceAt(float percentage) => Vector3.Distance(PositionAt(percentage), position);
    }

    private (int Index, float Fraction) Locate(float percentage)
    {
        var place = Maths.Clamp01(percentage) * (Points.Length - 1);
        var index = Math.Min((int)place, Points.Length - 2);
        return (index, place - index);
    }

    private Vector3 TangentAt(int index)
    {
        var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, Points.Length - 1));
        return (Points[after].Node.Position - Points[before].Node.Position) / (after - before);
    }
}
