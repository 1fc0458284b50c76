namespace Quilbrook.Tools;

/// <summary>Flat marks, such as eyes and emblems, that are laid onto the front of a shape.</summary>
internal static class Paint
{
    /// <summary>An oval of diameter 1.</summary>
    public static Solid Spot(XElement element, int sides)
    {
        var edge = Enumerable.Range(0, sides).Select(i => float.SinCosPi(2f * i / sides)).Select(at => new Vector2(at.CosPi, at.SinPi) / 2);
        return Fan([.. edge], element);
    }

    /// <summary>A closed curve, all of which can be seen from its middle.</summary>
    public static Solid Patch(XElement element, int sides) => Fan(Shapes.Polygon(element, sides / 4), element);

    /// <summary>A brush line through places with half widths.</summary>
    public static Solid Stroke(XElement element, int sides)
    {
        var curve = Outline.Curve(CurvePoint.ParseAll(element.Required("path"), 3), sides / 4 + 1, closed: false);
        return Solid.Grid(curve.Count, 2, PointAt, wraps: false);

        Vector3 PointAt(int row, int side) =>
            Place(row) + Outline.LeftOf(Place(row + 1) - Place(row - 1)) * (curve[row][2] * (side * 2 - 1));

        Vector2 Place(int row) => curve[Maths.Clamp(row, 0, curve.Count - 1)] is var point ? new(point[0], point[1]) : default;
    }

    /// <summary>Bends marks onto a surface. Each one's z tells its layer, so that later marks lie over earlier ones.</summary>
    public static Solid LayOn(Solid marks, Solid surface) =>
        marks.Change(mark =>
            surface.FrontAt(mark.Position.XY) is { } front
                ? mark with
                {
                    Position = front.Position + front.Normal * (0.005f + mark.Position.Z),
                    Normal = front.Normal,
                    Outline = 0,
                }
                : throw new FormatException($"Paint at {mark.Position.XY} lies beside its shape.")
        );

    /// <summary>A larger mark needs more rings to follow a curved surface.</summary>
    private static Solid Fan(List<Vector2> edge, XElement element)
    {
        var middle = edge.Aggregate((sum, point) => sum + point) / edge.Count;
        var size = element.Optional("size", Vector3.One).XY;
        var rings = Maths.CeilToInt(edge.Max(point => ((point - middle) * size).Length) / 0.085f);
        return Solid.Grid(rings + 1, edge.Count, (ring, i) => Vector2.Lerp(edge[^(i + 1)], middle, (float)ring / rings), wraps: true);
    }
}
