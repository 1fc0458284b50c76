namespace Quilbrook.Tools;

/// <summary>
/// A landscape's ground: level where units walk, rolling beside that, and falling away at the rim so that the far hills show.
/// The level field runs from x = 0 to its length and is centred on z = 0.
/// </summary>
internal sealed class Terrain(XElement landscape, Palette palette)
{
    /// <summary>How far the ground reaches beyond the field.</summary>
    public const float Rim = 34;

    private const float Lead = 14;

    private readonly float roll = landscape.Optional("roll", 1f);
    private readonly float seed = landscape.Optional("seed", 1f) * 17;
    private readonly List<(Vector2 Place, float Radius)> shadows = [];
    private readonly List<(Vector2 Place, float Radius)> roadway = [];
    private Rect? ground;

    public float Length { get; } = landscape.Optional("length", 60f);
    public float Width { get; } = landscape.Optional("width", 10f);

    /// <summary>The level part, with room at both ends for units that walk in.</summary>
    public Rect Field => new(-Lead, -Width / 2, Length + 2 * Lead, Width);

    public float HeightAt(Vector2 place)
    {
        var away = Vector2.Distance(place, Vector2.Max(Field.Min, Vector2.Min(Field.Max, place)));

        // The side towards the camera stays low, or it would hide the fight.
        var swell = (0.55f + Noise.At(place.X / 9, place.Y / 7, seed) * 0.9f) * roll * (place.Y < 0 ? 0.25f : 1);
        return Maths.SmoothStep(0, swell, (away - 0.5f) / 7) - MathF.Pow(Math.Max(away - 11, 0), 2) * 0.026f;
    }

    public void AddShadow(Vector2 place, float radius) => shadows.Add((place, radius));

    /// <summary>Whether a point lies at least a depth under the ground, where no camera above the ground can see it.</summary>
    public bool Buries(Vector3 point, float depth)
    {
        var place = new Vector2(point.X, point.Z);
        ground ??= new Rect(Field.X - Rim, Field.Y - Rim, Field.Width + 2 * Rim, Depths().Last() - (Field.Y - Rim));
        return ground.Value.Contains(place) && point.Y < HeightAt(place) - depth;
    }

    public bool IsRoad(Vector2 place) => roadway.Exists(piece => Vector2.Distance(piece.Place, place) < piece.Radius);

    /// <summary>The ground between two values of x, in pieces that meet at the first rows at or beyond the edges given.</summary>
    public IEnumerable<Solid> Strip(float fromX, float toX, float[] edges)
    {
        var depths = Depths().ToList();
        var first = 0;
        foreach (var edge in edges.Append(float.PositiveInfinity))
        {
            var last = Math.Min(
                depths.FindIndex(first, depth => depth >= edge) is var at and >= 0 ? at : depths.Count - 1,
                depths.Count - 1
            );
            if (last > first)
                yield return Strip(fromX, toX, depths[first..(last + 1)]);
            first = last;
        }
    }

    private Solid Strip(float fromX, float toX, List<float> depths)
    {
        const float Cell = 1;

        var columns = Maths.CeilToInt((toX - fromX) / Cell);
        var strip = Solid.Grid(
            depths.Count,
            columns + 1,
            (row, column) => new(Maths.Lerp(fromX, toX, (float)column / columns), 0, depths[row]),
            wraps: false
        );
        return strip.Change(vertex => OnGround(vertex, GrassAt(PlaceOf(vertex)), lift: 0));
    }

    /// <summary>A road with frayed edges along places with half widths; by default it winds down the field.</summary>
    public Solid TraceRoad(XElement road)
    {
        var points = road.Attribute("path") is { Value: var path } ? CurvePoint.ParseAll(path, 3) : Winding(road.Optional("width", 4f) / 2);
        var line = Outline.Curve(points, 10, closed: false).ConvertAll(point => (Place: new Vector2(point[0], point[1]), Radius: point[2]));
        roadway.AddRange(line);

        (float Offset, string Shade)[] lanes =
        [
            (1, "-22"),
            (0.93f, "-8"),
            (0.55f, ""),
            (0, "+14"),
            (-0.55f, ""),
            (-0.93f, "-4"),
            (-1, "-10"),
        ];
        var surface = Solid.Grid(line.Count, lanes.Length, PointAt, wraps: false);
        var colors = lanes.Select(lane => palette[road.Optional("color", "road") + lane.Shade]).ToList();
        var index = 0;
        return surface.Change(vertex => vertex with { Color = Mottled(colors[index++ % lanes.Length], PlaceOf(vertex)) });

        Vector3 PointAt(int row, int lane)
        {
            var ((place, radius), offset) = (line[row], lanes[lane].Offset);
            var left = Outline.LeftOf(line[Math.Min(row + 1, line.Count - 1)].Place - line[Math.Max(row - 1, 0)].Place);
            var fray = 1 + 0.13f * Noise.At(row / 3.1f, Math.Sign(offset) * 5, seed) + 0.05f * Noise.At(row / 1.2f, Math.Sign(offset) * 5);
            var point = place + left * (offset * radius * fray);
            return new(point.X, 0, point.Y);
        }
    }

    /// <summary>Lays something flat just above the ground, under the shadows that are there by now.</summary>
    public Solid Drape(Solid flat, int layer) => flat.Change(vertex => OnGround(vertex, vertex.Color, lift: 0.015f + layer * 0.003f));

    private static Vector2 PlaceOf(Vertex vertex) => new(vertex.Position.X, vertex.Position.Z);

    private Color Mottled(Color color, Vector2 place) => color * (1 + 0.045f * Noise.At(place.X / 1.3f, place.Y / 0.9f, seed));

    private List<CurvePoint> Winding(float radius) =>
        [
            .. Enumerable
                .Range(0, Maths.CeilToInt((Field.Width + Rim) / 5) + 1)
                .Select(i => new CurvePoint([Field.X - Rim / 2 + i * 5, Noise.At(i / 2.3f, seed) * Width * 0.11f, radius], IsSharp: false)),
        ];

    /// <summary>Rows lie close together on the field and farther apart towards the rim.</summary>
    private IEnumerable<float> Depths()
    {
        for (var z = Field.Y - Rim; z < Field.Top + Rim; z += 0.9f + Math.Max(Math.Abs(z - 3) - Width / 2 - 5, 0) * 0.25f)
            yield return z;
    }

    private Color GrassAt(Vector2 place)
    {
        var patches = Noise.At(place.X / 5.5f, place.Y / 3.5f, seed + 3) + 0.4f * Noise.At(place.X / 1.7f, place.Y / 1.3f, seed);
        return Color.Lerp(
            palette["ground"],
            palette[patches > 0 ? "groundLight" : "groundDark"],
            Maths.SmoothStep(0, 1, Math.Abs(patches) * 1.4f)
        );
    }

    private Vertex OnGround(Vertex vertex, Color color, float lift)
    {
        var place = PlaceOf(vertex);
        var height = HeightAt(place);
        var darkness = shadows.Sum(shadow => Maths.SmoothStep(1, 0, Vector2.Distance(shadow.Place, place) / shadow.Radius - 0.35f));
        var shaded = Color.Lerp(color, color * new Color(0.55f, 0.68f, 0.78f), darkness);
        var slope = new Vector3(height - HeightAt(place + Vector2.Right), 2, height - HeightAt(place + Vector2.Up));
        return new(new(place.X, height + lift, place.Y), slope.Normalized, shaded with { A = 1 });
    }
}
