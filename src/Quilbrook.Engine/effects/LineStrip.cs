/*
 * Rebuilds a world-space ribbon from the points at each draw, so a moved node or an edited list
 * shows at the next one.
 */
using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>A thick line through points given in its node's axes.</summary>
public sealed class LineStrip : Renderer
{
    private readonly List<RibbonPoint> ribbon = [];

    public LineStrip()
        : base(Shader.Additive) => SharedMaterial.MainTexture = Pattern.Beam;

    public List<Vector3> Points { get; set; } = [];
    public float Width { get; set; } = 0.3f;
    public Color Color { get; set; } = Color.White;

    public override void AddTo(EffectBatch batch)
    {
        ribbon.Clear();
        // The node's y scale alone sets the thickness, and its absolute value keeps a mirrored
        // node's width positive.
        var (toWorld, width) = (Node.LocalToWorld, Width * Math.Abs(Node.WorldScale.Y));
        foreach (var point in Points)
            ribbon.Add(new(toWorld.Apply(point), width, Color));
        // Must come before the ribbon, as the batch works tint and pattern into corners while they
        // are added.
        batch.Use(SharedMaterial, Opacity);
        batch.AddRibbon(CollectionsMarshal.AsSpan(ribbon));
    }
}
