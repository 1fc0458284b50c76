namespace Quilbrook.Tools;

/// <summary>
/// Lays out a landscape and merges it into pieces, slices along x cut into bands of depth, so that a camera draws only those
/// that it sees.
/// </summary>
internal sealed class Scenery(XElement landscape, Palette palette, Func<string, XElement> findPart)
{
    private const float SliceLength = 8;

    /// <summary>
    /// Where the bands of depth meet. A camera that looks across the field sees what lies near it over a shorter stretch of
    /// x than what lies far, so a near band drawn for the far one's sake would cost its triangles for nothing.
    /// </summary>
    private static readonly float[] BandEdges = [-4, 4, 12, 22];

    private readonly Terrain terrain = new(landscape, palette);
    private readonly Sculptor sculptor = new(findPart, []);
    private readonly List<(Vector2 Place, float Radius)> taken = [];
    private readonly List<Solid> pieces = [];
    private readonly List<Solid> ground = [];

    public static bool Reads(XElement child) => Sculptor.IsShape(child) || child.Name.LocalName is "Sky" or "Hills" or "Road" or "Scatter";

    /// <summary>The sky, and then the slices, each with whether it holds some of the ground.</summary>
    public IEnumerable<(Solid Solid, bool HoldsGround)> Build()
    {
        // Roads are traced first, to keep props off them, and painted last, to receive their shadows.
        var roads = landscape.Elements("Road").Select(road => road.Blame(() => terrain.TraceRoad(road))).ToList();
        foreach (var shape in landscape.Elements().Where(Sculptor.IsShape))
            Stand(shape);
        foreach (var scatter in landscape.Elements("Scatter"))
            pieces.AddRange(scatter.Blame(() => Scatter(scatter).ToList()));
        for (var x = terrain.Field.X - Terrain.Rim; x < terrain.Field.Right + Terrain.Rim; x += SliceLength)
            ground.AddRange(terrain.Strip(x, x + SliceLength, BandEdges));
        pieces.AddRange(ground);

        var hills = Horizon.Hills(landscape.Elements("Hills"), terrain, palette, DiceFor);
        var sky = landscape.Element("Sky") ?? new XElement("Sky");
        return
        [
            (Horizon.Sky(palette, sky.Optional("clouds", 0), DiceFor(sky)), false),
            .. pieces.GroupBy(piece => PieceOf(piece.Bounds.Center)).SelectMany(Merge),
            .. Merge(roads.Select(terrain.Drape).SelectMany(SliceUp)),
            .. hills.GroupBy(hill => (hill.Bounds.Center.Z > 0, Maths.FloorToInt(hill.Bounds.Center.X / 70))).SelectMany(Merge),
        ];
    }

    /// <summary>The heights of the ground's corners, as <see cref="Build"/> lays them out.</summary>
    public Relief Relief()
    {
        var heights = new Dictionary<(float X, float Z), float>();
        foreach (var vertex in ground.SelectMany(strip => strip.Vertices))
            heights[(vertex.Position.X, vertex.Position.Z)] = vertex.Position.Y;
        float[] xs = [.. heights.Keys.Select(corner => corner.X).Distinct().Order()];
        float[] zs = [.. heights.Keys.Select(corner => corner.Z).Distinct().Order()];
        if (heights.Count != xs.Length * zs.Length)
            throw new InvalidOperationException("the ground's strips do not make one grid");
        return new(xs, zs, [.. zs.SelectMany(z => xs.Select(x => heights[(x, z)]))]);
    }

    private static (int Slice, int Band) PieceOf(Vector3 point) =>
        (
            Maths.FloorToInt(point.X / SliceLength),
            Array.FindIndex(BandEdges, edge => point.Z < edge) is var band and >= 0 ? band : BandEdges.Length
        );

    /// <summary>A road runs down the whole field; each slice of it goes with the slices that it lies in.</summary>
    private static IEnumerable<Solid> SliceUp(Solid road) =>
        road.Triangles()
            .Select(each => SliceOf(road.Vertices[each.A].Position, road.Vertices[each.B].Position, road.Vertices[each.C].Position))
            .Distinct()
            .Order()
            .Select(slice => road.Copy().KeepTriangles((a, b, c) => SliceOf(a, b, c) == slice));

    private static int SliceOf(Vector3 a, Vector3 b, Vector3 c) => Maths.FloorToInt((a.X + b.X + c.X) / 3 / SliceLength);

    private List<(Solid Solid, bool HoldsGround)> Merge(IEnumerable<Solid> solids)
    {
        List<(Solid Solid, bool HoldsGround)> merged = [];
        foreach (var solid in solids)
        {
            if (merged is [] || merged[^1].Solid.Vertices.Count + solid.Vertices.Count > Mesh.MaxVertices)
                merged.Add((new(), false));
            merged[^1] = (merged[^1].Solid.Add(solid), merged[^1].HoldsGround || ground.Contains(solid));
        }
        return merged;
    }

    /// <summary>Each line has dice of its own, so that changing one does not rearrange the others.</summary>
    private Dice DiceFor(XElement line) =>
        new(Maths.StableHash($"{landscape.Optional("seed", 1)} {line.Name} {line.Optional("parts", "")} {line.Optional("z", "")}"));

    /// <summary>A shape that is placed by hand; its height counts from the ground.</summary>
    private void Stand(XElement shape)
    {
        var position = shape.Optional("pos", Vector3.Zero);
        var place = new Vector2(position.X, position.Z);
        Claim(place, shape.Optional("shadow", 0f));
        var lift = Vector3.Up * terrain.HeightAt(place);
        pieces.Add(sculptor.Build([shape], palette, outline: 0).Warp(point => point + lift));
    }

    /// <summary>About one cluster in every so many units of x, within a range of z.</summary>
    private IEnumerable<Solid> Scatter(XElement scatter)
    {
        scatter.AllowOnly(["parts", "every", "x", "z", "cluster", "spread", "size", "yaw", "shadow", "onRoad", "colors"]);
        var (dice, every, spread) = (DiceFor(scatter), Math.Max(scatter.Required<float>("every"), 0.05f), scatter.Optional("spread", 0f));
        var span = scatter.Optional("x", new Vector2(terrain.Field.X, terrain.Field.Right) + new Vector2(-1, 1) * (every > 3 ? 16 : 0));
        var kinds = Array.ConvertAll(
            scatter.Required<string[]>("parts"),
            part => sculptor.Build([Tree.Element("Use", new { part })], palette.With(scatter), outline: 0)
        );

        for (var x = span.X; x < span.Y; x += every)
        {
            var (middle, kind) = (
                new Vector2(x + dice.Value * every * 0.8f, dice.In(scatter.Required<Vector2>("z"))),
                kinds[(int)(dice.Value * kinds.Length)]
            );
            for (var i = 0; i < scatter.Optional("cluster", 1); i++)
            {
                var (place, size) = (
                    middle + new Vector2(dice.Signed, dice.Signed * 0.6f) * spread,
                    dice.In(scatter.Optional("size", Vector2.One))
                );
                var (yaw, tone, shadow) = (
                    dice.In(scatter.Optional("yaw", new Vector2(0, 360))),
                    1 + dice.Signed * 0.06f,
                    scatter.Optional("shadow", 0f) * size
                );
                if (terrain.IsRoad(place) != scatter.Optional("onRoad", false) || IsTaken(place, shadow))
                    continue;
                Claim(place, shadow);
                var placement = Matrices.Compose(
                    new(place.X, terrain.HeightAt(place), place.Y),
                    Quaternion.Euler(0, yaw, 0),
                    Vector3.One * size
                );
                yield return kind.Copy()
                    .Transform(placement)
                    .Change(vertex => vertex with { Color = vertex.Color * new Color(tone, MathF.Sqrt(tone), 1) });
            }
        }
    }

    private bool IsTaken(Vector2 place, float radius) =>
        taken.Exists(other => Vector2.Distance(other.Place, place) < (other.Radius + radius) * 0.5f);

    private void Claim(Vector2 place, float shadow)
    {
        if (shadow <= 0)
            return;
        taken.Add((place, shadow));
        terrain.AddShadow(place + new Vector2(-0.2f, 0.1f) * shadow, shadow);
    }
}
