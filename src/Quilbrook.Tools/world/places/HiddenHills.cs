namespace Quilbrook.Tools;

/// <summary>
/// Leaves out the triangles of hills that lie inside other hills or under the ground. The hills of a landscape overlap
/// deeply and reach down under the ground, so most of what they cover on the screen is hidden, yet software drawing pays
/// for every pixel of it. No camera above the ground and outside the hills sees the difference.
/// </summary>
internal static class HiddenHills
{
    // Points are tried this far apart, and must lie this deep within. Between two of them, neither surface can rise by as
    // much: both are flat there, and no steeper than 2.
    private const float Spacing = 2;
    private const float Depth = 4;

    /// <param name="hills">Grids of rows, from the foot up to a top where the row closes; each row runs once around the top.</param>
    /// <param name="sides">The points of a row, which lie at even turns from the top.</param>
    public static IEnumerable<Solid> LeaveOut(List<Solid> hills, int sides, Terrain terrain)
    {
        var domes = hills.ConvertAll(hill => new Dome([.. hill.Vertices.Select(vertex => vertex.Position)], sides));
        for (var i = 0; i < hills.Count; i++)
        {
            var others = domes.Where((_, other) => other != i).ToList();
            var seen = hills[i].KeepTriangles((a, b, c) => !IsHidden(a, b, c, terrain, others));
            if (seen.Indices.Count > 0)
                yield return seen;
        }
    }

    private static bool IsHidden(Vector3 a, Vector3 b, Vector3 c, Terrain terrain, List<Dome> domes)
    {
        var near = domes.FindAll(dome => dome.MayHold(a, b, c));
        return IsAllOver(a, b, c, point => terrain.Buries(point, Depth) || near.Exists(dome => dome.Holds(point)));
    }

    /// <summary>Whether a test holds at points all over a triangle, its corners first.</summary>
    private static bool IsAllOver(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, bool> test)
    {
        if (!test(a) || !test(b) || !test(c))
            return false;
        var longest = Math.Max(Vector3.Distance(a, b), Math.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        var steps = Math.Max(Maths.CeilToInt(longest / Spacing), 1);
        for (var i = 0; i <= steps; i++)
        for (var j = 0; i + j <= steps; j++)
        {
            if (!test(a + (b - a) * ((float)i / steps) + (c - a) * ((float)j / steps)))
                return false;
        }
        return true;
    }

    private static Vector2 Place(Vector3 point) => new(point.X, point.Z);

    private sealed class Dome(Vector3[] points, int sides)
    {
        private readonly Vector2 top = Place(points[^1]);
        private readonly float reach = points.Take(sides).Max(foot => Vector2.Distance(Place(foot), Place(points[^1])));

        /// <summary>Whether any part of a triangle lies within the hill's reach.</summary>
        public bool MayHold(Vector3 a, Vector3 b, Vector3 c)
        {
            var middle = Place(a + b + c) / 3;
            var size = Math.Max(
                Vector2.Distance(middle, Place(a)),
                Math.Max(Vector2.Distance(middle, Place(b)), Vector2.Distance(middle, Place(c)))
            );
            return Vector2.Distance(middle, top) < reach + size;
        }

        /// <summary>
        /// Whether a point lies inside the hill: its surface passes over the point once, and well above it. The triangles
        /// between two turns of the rows lie in the wedge between those turns.
        /// </summary>
        public bool Holds(Vector3 point)
        {
            var (place, rows) = (Place(point), points.Length / sides);
            if (Vector2.Distance(top, place) >= reach)
                return false;
            var toward = place - top;
            var side = (int)MathF.Floor(Maths.Repeat(MathF.Atan2(-toward.X, toward.Y) * Maths.RadToDeg, 360) / (360f / sides)) % sides;
            var (above, crossings) = (false, 0);
            for (var row = 0; row + 1 < rows; row++)
            {
                var (left, right) = (row * sides + side, row * sides + (side + 1) % sides);
                foreach (var (p, q, r) in new[] { (left, left + sides, right + sides), (left, right + sides, right) })
                {
                    if (HeightOver(place, points[p], points[q], points[r]) is not { } height)
                        continue;
                    crossings++;
                    above = height > point.Y + Depth;
                }
            }
            return crossings == 1 && above;
        }

        private static float? HeightOver(Vector2 place, Vector3 p, Vector3 q, Vector3 r)
        {
            var area = Outline.Turn(Place(p), Place(q), Place(r));
            if (MathF.Abs(area) < 1e-6f)
                return null;
            var (u, v) = (Outline.Turn(place, Place(q), Place(r)) / area, Outline.Turn(Place(p), place, Place(r)) / area);
            return u >= 0 && v >= 0 && u + v <= 1 ? p.Y * u + q.Y * v + r.Y * (1 - u - v) : null;
        }
    }
}
