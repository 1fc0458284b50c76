namespace Quilbrook.Tools;

/// <summary>The bare forms that models are made of.</summary>
internal static class Shapes
{
    /// <summary>A ball of diameter 1 that "square" pushes towards a rounded box and "cut" trims to a range of latitudes.</summary>
    public static Solid Ball(XElement element, int sides)
    {
        var (cut, roundness) = (element.Optional("cut", new Vector2(-90, 90)), 1 - element.Optional("square", 0f) * 0.8f);
        var rows = Math.Max(Maths.CeilToInt(sides * 0.5f * (cut.Y - cut.X) / 180), 2);
        var profile = Enumerable
            .Range(0, rows + 1)
            .Select(row => float.SinCosPi(Maths.Lerp(cut.X, cut.Y, (float)row / rows) / 180))
            .Select(angle => new Vector2(Power(angle.CosPi, roundness), Power(angle.SinPi, roundness)) / 2);
        return Revolve([.. profile], element, sides, roundness);
    }

    /// <summary>A profile of radii and heights, from the bottom up, turned about the y axis.</summary>
    public static Solid Lathe(XElement element, int sides) =>
        Revolve([.. Profile(element, sides)], element, sides, 1 - element.Optional("square", 0f) * 0.8f);

    /// <summary>A lathe's radii and heights, from the bottom up, as it turns them.</summary>
    public static IEnumerable<Vector2> Profile(XElement element, int sides) =>
        Outline
            .Curve(CurvePoint.ParseAll(element.Required("profile"), 2), StepsFor(sides), closed: false)
            .Select(point => new Vector2(point[0], point[1]));

    /// <summary>A limb, horn or lock of hair: a curve of places and radii with rounded ends, flattened by "squash".</summary>
    public static Solid Tube(XElement element, int sides)
    {
        var points = CurvePoint.ParseAll(element.Required("path"), 4);
        var rings = Outline
            .Curve(points, points.Count > 2 ? StepsFor(sides) + 1 : 1, closed: false)
            .ConvertAll(point => (Center: new Vector3(point[0], point[1], point[2]), Radius: Math.Max(point[3], 0)));
        RoundOffEnd();
        rings.Reverse();
        RoundOffEnd();
        rings.Reverse();

        // The cross-section is carried along without twisting. It starts with its wide axis as near to x as can be.
        var frames = new List<(Vector3 Wide, Vector3 Thin)>();
        for (var i = 0; i < rings.Count; i++)
        {
            var along = (rings[Math.Min(i + 1, rings.Count - 1)].Center - rings[Math.Max(i - 1, 0)].Center).Normalized;
            var wide =
                i > 0 ? frames[^1].Wide
                : Math.Abs(along.X) < 0.95f ? Vector3.Right
                : Vector3.Up;
            var thin = Vector3.Cross(wide, along).Normalized;
            frames.Add((Vector3.Cross(along, thin), thin * element.Optional("squash", 1f)));
        }
        return Solid.Grid(rings.Count, sides, PointAt, wraps: true);

        Vector3 PointAt(int ring, int side)
        {
            var (sin, cos) = float.SinCosPi(2f * side / sides);
            return rings[ring].Center + (frames[ring].Thin * cos - frames[ring].Wide * sin) * rings[ring].Radius;
        }

        void RoundOffEnd()
        {
            var (center, radius) = rings[^1];
            var outwards = (center - rings[^2].Center).Normalized * radius;
            if (radius > 0.06f || (radius > 0 && sides > 8))
                rings.Add((center + outwards * 0.65f, radius * 0.72f));
            if (radius > 0)
                rings.Add((center + outwards, 0));
        }
    }

    /// <summary>A closed curve in the x-y plane, given a depth and a bevelled edge.</summary>
    public static Solid Slab(XElement element, int sides)
    {
        var edge = Polygon(element, StepsFor(sides) + 1);
        var half = element.Optional("depth", 0.05f) / 2;
        var bevel = element.Optional("bevel", half);
        var shoulder = Math.Max(half - bevel, 0);

        // The innermost ring lies in the face's plane, so that the face is lit evenly.
        var (rim, face) = (Outline.Inset(edge, bevel), Outline.Inset(edge, bevel + 0.002f));
        (List<Vector2> Ring, float Z)[] rows =
        [
            (face, -half),
            (rim, -half),
            (edge, -shoulder),
            (edge, shoulder),
            (rim, half),
            (face, half),
        ];
        var solid = Solid.Grid(
            rows.Length,
            edge.Count,
            (row, i) => (Vector3)rows[row].Ring[^(i + 1)] + Vector3.Forward * rows[row].Z,
            wraps: true
        );

        var (back, front) = (edge.Count - 1, solid.Vertices.Count - 1);
        foreach (var (a, b, c) in Outline.Triangulate(edge))
        {
            solid.AddTriangle(front - a, front - b, front - c);
            solid.AddTriangle(back - c, back - b, back - a);
        }
        return solid;
    }

    /// <summary>An element's "outline", anticlockwise.</summary>
    public static List<Vector2> Polygon(XElement element, int steps) =>
        Outline.Anticlockwise(
            Outline
                .Curve(CurvePoint.ParseAll(element.Required("outline"), 2), steps, closed: true)
                .ConvertAll(point => new Vector2(point[0], point[1]))
        );

    private static int StepsFor(int sides) => Maths.Clamp(sides / 5, 1, 3);

    private static float Power(float value, float exponent) =>
        Math.Abs(value) < 1e-6f ? 0 : MathF.CopySign(MathF.Pow(Math.Abs(value), exponent), value);

    /// <summary>"arc" keeps a range of degrees from the front; "folds" gives a number and a depth of ripples that grow downwards.</summary>
    private static Solid Revolve(List<Vector2> profile, XElement element, int sides, float roundness)
    {
        var (arc, folds) = (element.Optional("arc", new Vector2(0, 360)), element.Optional("folds", Vector2.Zero));
        var (bottom, top) = (profile.Min(point => point.Y), profile.Max(point => point.Y));
        var closed = arc.Y - arc.X >= 360;
        sides = Maths.CeilToInt(Math.Max(sides, folds.X * (sides >= 12 ? 4 : 2)) * (arc.Y - arc.X) / 360);
        return Solid.Grid(profile.Count, closed ? sides : sides + 1, PointAt, closed);

        Vector3 PointAt(int row, int side)
        {
            var turns = Maths.Lerp(arc.X, arc.Y, (float)side / sides) / 180;
            var (sin, cos) = float.SinCosPi(turns);
            var ripple = float.CosPi(turns * folds.X) * folds.Y * Maths.InverseLerp(top, bottom, profile[row].Y);
            var radius = profile[row].X * (1 + ripple);
            return new(-Power(sin, roundness) * radius, profile[row].Y, Power(cos, roundness) * radius);
        }
    }
}
