using System.Runtime.InteropServices;
using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Engine;

/// <summary>A corner of an unlit triangle. Its colour is multiplied by its alpha, and an alpha of 0 makes it additive.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct EffectVertex(Vector3 Position, Color Color, Vector2 Uv);

/// <summary>A place on a ribbon.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);

/// <summary>Gathers the unlit triangles of one view in world space, in the order in which they are drawn.</summary>
public sealed class EffectBatch
{
    private readonly List<EffectVertex> corners = [];
    private Color tint;
    private Pattern pattern;
    private bool additive;
    private float viewOpacity;

    public ReadOnlySpan<EffectVertex> Corners => CollectionsMarshal.AsSpan(corners);

    /// <summary>The viewer's axes, which flat things face.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    public void Begin(Quaternion view, float opacity = 1)
    {
        corners.Clear();
        (Right, Up, Forward, viewOpacity) = (view * Vector3.Right, view * Vector3.Up, view * Vector3.Forward, opacity);
    }

    /// <summary>Chooses the material for what is added next.</summary>
    public void Use(Material material, float opacity) => Use(material, material.MainTexture, opacity);

    public void Use(Material material, Pattern shape, float opacity)
    {
        tint = material.GetColor(Material.TintColor);
        tint = tint with { A = tint.A * opacity * viewOpacity };
        (pattern, additive) = (shape, material.Shader.Surface == Surface.Additive);
    }

    /// <summary>A rectangle that reaches from its centre by two half sides.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        if (IsClear || color.A == 0)
            return;
        AddQuad(
            Corner(center - right - up, color, 0, 0),
            Corner(center - right + up, color, 0, 1),
            Corner(center + right - up, color, 1, 0),
            Corner(center + right + up, color, 1, 1)
        );
    }

    /// <summary>A band through points that turns its face to the viewer.</summary>
    public void AddRibbon(ReadOnlySpan<RibbonPoint> points)
    {
        if (IsClear)
            return;
        EffectVertex lastLow = default,
            lastHigh = default;
        for (var i = 0; i < points.Length; i++)
        {
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var (position, width, color) = points[i];
            var side = Vector3.Cross(Forward, along).Normalized * (width / 2);
            var u = i / (points.Length - 1f);
            var (low, high) = (Corner(position - side, color, u, 0), Corner(position + side, color, u, 1));
            if (i > 0)
                AddQuad(lastLow, lastHigh, low, high);
            (lastLow, lastHigh) = (low, high);
        }
    }

    public void Add(Mesh mesh, int part, in Matrix toWorld)
    {
        if (IsClear)
            return;
        var vertices = mesh.Vertices;
        var indices = mesh.Triangles(part);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (
                Corner(toWorld, vertices[indices[i]]),
                Corner(toWorld, vertices[indices[i + 1]]),
                Corner(toWorld, vertices[indices[i + 2]])
            );
            // A triangle whose corners weigh nothing adds nothing, as the marks under the units that a close-up fades out.
            if (IsClearCorner(a) && IsClearCorner(b) && IsClearCorner(c))
                continue;
            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
        }
    }

    private EffectVertex Corner(in Matrix toWorld, in Vertex vertex) =>
        Corner(toWorld.Apply(vertex.Position), vertex.Color, vertex.Uv.X, vertex.Uv.Y);

    private static bool IsClearCorner(in EffectVertex corner) => corner.Color is { R: 0, G: 0, B: 0, A: 0 };

    /// <summary>
    /// What is added with the material chosen is wholly transparent, and left out: its corners would weigh nothing and add
    /// nothing to any pixel, but the driver would still shade every pixel that they cover, as for the shadows and rings of the
    /// units that an ultimate's close-up fades out, which lie large before its camera.
    /// </summary>
    private bool IsClear => tint.A == 0;

    private void AddQuad(EffectVertex a, EffectVertex b, EffectVertex c, EffectVertex d) => corners.AddRange(a, b, c, c, b, d);

    private EffectVertex Corner(Vector3 position, Color color, float u, float v)
    {
        var alpha = Maths.Clamp01(color.A * tint.A);
        var weighted = new Color(color.R * tint.R * alpha, color.G * tint.G * alpha, color.B * tint.B * alpha, additive ? 0 : alpha);
        return new(position, weighted, PatternSheet.Locate(pattern, u, v));
    }
}
