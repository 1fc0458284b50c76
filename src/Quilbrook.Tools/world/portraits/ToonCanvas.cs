using SkiaSharp;

namespace Quilbrook.Tools;

/// <summary>Draws a solid without a graphics card, as the game draws figures: in two tones, with a rim light and an outline.</summary>
internal sealed class ToonCanvas
{
    /// <summary>Each pixel is the mean of this many samples across and down.</summary>
    private const int Samples = 2;

    /// <summary>As a share of the picture's width.</summary>
    private const float OutlineWidth = 0.014f;

    private static readonly Vector3 ToSun = new Vector3(0.35f, 0.6f, -0.72f).Normalized;
    private static readonly Vector3 Sun = Tones(Light.DefaultColor);
    private static readonly Vector3 Shade = Tones(Light.DefaultShade);
    private static readonly Vector3 Ink = new(0.07f, 0.04f, 0.1f);

    private readonly int side;
    private readonly float[] depths;
    private readonly SKColor[] colors;

    private ToonCanvas(int side)
    {
        (this.side, depths, colors) = (side, new float[side * side], new SKColor[side * side]);
        Array.Fill(depths, float.MaxValue);
    }

    /// <summary>What lies from -0.5 to 0.5 in x and y, seen along z, on a clear ground.</summary>
    public static SKBitmap Draw(Solid solid, int pixels)
    {
        var canvas = new ToonCanvas(pixels * Samples);
        var (skin, hull) = (solid.Vertices.ConvertAll(Lit), solid.Vertices.ConvertAll(Inked));
        foreach (var (a, b, c) in solid.Triangles())
        {
            canvas.Fill(skin[a], skin[b], skin[c]);

            // The outline is the inner side of a slightly swollen copy.
            if (solid.Vertices[a].Outline > 0)
                canvas.Fill(hull[c], hull[b], hull[a]);
        }

        using var samples = new SKBitmap(canvas.side, canvas.side) { Pixels = canvas.colors };
        return samples.Resize(new SKSizeI(pixels, pixels), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static Corner Lit(Vertex vertex) =>
        new(
            vertex.Position,
            Tones(vertex.Color) * (0.95f + 0.06f * Math.Max(vertex.Normal.Y, vertex.Glow)),
            Light: Vector3.Dot(vertex.Normal, ToSun) + vertex.Glow * 2,
            Rim: (1 + vertex.Normal.Z) * (1 - vertex.Glow) * (0.85f + 0.2f * vertex.Normal.Y)
        );

    private static Corner Inked(Vertex vertex) =>
        new(
            vertex.Position + vertex.Normal * (vertex.Outline * OutlineWidth),
            Tones(vertex.Color) * Tones(vertex.Color) * 0.2f + Ink,
            Light: 1,
            Rim: 0
        );

    private static Vector3 Tones(Color color) => new(color.R, color.G, color.B);

    private static SKColor Shaded(Vector3 tones, float light, float rim)
    {
        var color = tones * Vector3.Lerp(Shade, Sun, Maths.Clamp01(light * 14 - 3.4f)) + Sun * (0.2f * Maths.Clamp01(rim * 12 - 7.2f));
        return (SKColor)new SKColorF(color.X, color.Y, color.Z).Clamp();
    }

    /// <summary>Fills a triangle where it is nearest, unless it faces away.</summary>
    private void Fill(Corner a, Corner b, Corner c)
    {
        var (p, q, r) = (OnCanvas(a.Place), OnCanvas(b.Place), OnCanvas(c.Place));
        var area = Outline.Turn(p, q, r);
        if (area <= 0)
            return;

        var ((left, right), (top, bottom)) = (Covered(p.X, q.X, r.X), Covered(p.Y, q.Y, r.Y));
        for (var y = top; y <= bottom; y++)
        for (var x = left; x <= right; x++)
        {
            var sample = new Vector2(x, y);
            var (u, v, w) = (Outline.Turn(sample, q, r) / area, Outline.Turn(p, sample, r) / area, Outline.Turn(p, q, sample) / area);
            var depth = a.Place.Z * u + b.Place.Z * v + c.Place.Z * w;
            if (u < 0 || v < 0 || w < 0 || depth >= depths[y * side + x])
                continue;

            depths[y * side + x] = depth;
            colors[y * side + x] = Shaded(
                a.Tones * u + b.Tones * v + c.Tones * w,
                a.Light * u + b.Light * v + c.Light * w,
                a.Rim * u + b.Rim * v + c.Rim * w
            );
        }
    }

    private Vector2 OnCanvas(Vector3 place) => new Vector2(0.5f + place.X, 0.5f - place.Y) * side;

    /// <summary>The first and the last sample between three places on one axis.</summary>
    private (int First, int Last) Covered(float a, float b, float c) =>
        (Math.Max(Maths.CeilToInt(Math.Min(a, Math.Min(b, c))), 0), Math.Min(Maths.FloorToInt(Math.Max(a, Math.Max(b, c))), side - 1));

    /// <param name="Light">How far it faces the sun.</param>
    /// <param name="Rim">How far it is seen edge-on.</param>
    private readonly record struct Corner(Vector3 Place, Vector3 Tones, float Light, float Rim);
}
