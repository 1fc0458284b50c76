namespace Quilbrook.Tools;

/// <summary>Curves and flat polygons.</summary>
internal static class Outline
{
    /// <summary>Twice the area of a triangle; positive when it runs anticlockwise.</summary>
    public static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>A smooth curve through points of any number of values. It has a corner at each sharp point.</summary>
    public static List<float[]> Curve(IReadOnlyList<CurvePoint> points, int steps, bool closed)
    {
        var curve = new List<float[]>();
        for (var i = 0; i < (closed ? points.Count : points.Count - 1); i++)
        {
            var (from, to) = (At(i), At(i + 1));
            var pieces = from.IsSharp && to.IsSharp ? 1 : steps;
            for (var step = 0f; step < pieces; step++)
                curve.Add([.. from.Values.Select((_, axis) => Between(i, axis, step / pieces))]);
        }
        return closed ? curve : [.. curve, points[^1].Values];

        CurvePoint At(int i) => points[closed ? (i + points.Count) % points.Count : Maths.Clamp(i, 0, points.Count - 1)];

        float Between(int i, int axis, float t)
        {
            var (from, to) = (At(i).Values[axis], At(i + 1).Values[axis]);
            var leaving = At(i).IsSharp ? to - from : (to - At(i - 1).Values[axis]) / 2;
            var arriving = At(i + 1).IsSharp ? to - from : (At(i + 2).Values[axis] - from) / 2;
            return from + (leaving + ((to - from) * 3 - leaving * 2 - arriving + ((from - to) * 2 + leaving + arriving) * t) * t) * t;
        }
    }

    public static List<Vector2> Anticlockwise(List<Vector2> polygon) =>
        polygon.Select((point, i) => Turn(Vector2.Zero, point, polygon[(i + 1) % polygon.Count])).Sum() > 0
            ? polygon
            : [.. polygon.AsEnumerable().Reverse()];

    /// <summary>Moves the sides of an anticlockwise polygon inwards.</summary>
    public static List<Vector2> Inset(List<Vector2> polygon, float distance) =>
        [
            .. polygon.Select(
                (point, i) =>
                {
                    var (before, after) = (
                        LeftOf(point - polygon[(i + polygon.Count - 1) % polygon.Count]),
                        LeftOf(polygon[(i + 1) % polygon.Count] - point)
                    );
                    return point + (before + after) * (distance / Math.Max(1 + Vector2.Dot(before, after), 0.25f));
                }
            ),
        ];

    public static Vector2 LeftOf(Vector2 direction) => new Vector2(-direction.Y, direction.X).Normalized;

    /// <summary>Cuts an anticlockwise polygon into triangles, always taking the corner that closes the shortest gap.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(List<Vector2> polygon)
    {
        var left = Enumerable.Range(0, polygon.Count).ToList();
        while (left.Count >= 3)
        {
            var ear = left.Select((corner, i) => (A: left[(i + left.Count - 1) % left.Count], B: corner, C: left[(i + 1) % left.Count]))
                .MinBy(each => (!IsEar(each.A, each.B, each.C), Vector2.Distance(polygon[each.A], polygon[each.C])));
            left.Remove(ear.B);
            yield return ear;
        }

        bool IsEar(int a, int b, int c) =>
            Turn(polygon[a], polygon[b], polygon[c]) > 0
            && !left.Except([a, b, c]).Any(other => Side(a, b, other) && Side(b, c, other) && Side(c, a, other));

        bool Side(int from, int to, int point) => Turn(polygon[from], polygon[to], polygon[point]) >= 0;
    }
}

/// <summary>A point of a curve, written as its numbers; a "!" after them makes it a corner.</summary>
internal readonly record struct CurvePoint(float[] Values, bool IsSharp)
{
    /// <summary>Reads points that are set apart by commas, each of which must have so many numbers.</summary>
    public static List<CurvePoint> ParseAll(string text, int numbers) =>
        [
            .. text.Split(',', StringSplitOptions.TrimEntries)
                .Select(point => new CurvePoint(Invariant.Floats(point.TrimEnd('!')), point.EndsWith('!')))
                .Select(point =>
                    point.Values.Length == numbers ? point : throw new FormatException($"Each point of '{text}' needs {numbers} numbers.")
                ),
        ];
}
