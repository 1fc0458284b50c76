namespace Quilbrook.Engine;

/// <summary>A soft dark spot at its node's height. It stays a shadow whatever shader a swap gives its material.</summary>
public sealed class GroundShadow : Renderer
{
    private static readonly Material Shade = new(Shader.Blended) { MainTexture = Pattern.Shadow };

    public GroundShadow()
        : base(Shader.Blended) => SortingOrder = -1;

    public float Radius { get; set; } = 0.6f;

    /// <summary>The node that the spot stays under; its own when left out.</summary>
    public Node? Caster { get; set; }

    public override void AddTo(EffectBatch batch)
    {
        var scale = Math.Abs(Node.WorldScale.Y);
        var above = (Caster.Live ?? Node).Position;
        var center = new Vector3(above.X, Node.Position.Y + 0.03f * scale, above.Z);
        batch.Use(Shade, Opacity * SharedMaterial.GetColor(Material.TintColor).A);
        batch.AddQuad(center, Vector3.Right * (Radius * scale), Vector3.Forward * (Radius * scale), new(0.07f, 0.1f, 0.2f, 0.42f));
    }
}
