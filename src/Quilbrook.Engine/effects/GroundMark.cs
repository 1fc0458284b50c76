namespace Quilbrook.Engine;

/// <summary>Its material's pattern, lying flat on a unit square that is scaled and turned with the node. The pattern's top points forward.</summary>
public sealed class GroundMark() : Renderer(Shader.Blended)
{
    private static readonly Vector3 Lift = new(0, 0.06f, 0);

    public Color Color { get; set; } = Color.White;

    public override void AddTo(EffectBatch batch)
    {
        batch.Use(SharedMaterial, Opacity);
        var toWorld = Node.LocalToWorld;
        batch.AddQuad(
            Node.Position + Lift,
            toWorld.ApplyToDirection(Vector3.Right) / 2,
            toWorld.ApplyToDirection(Vector3.Forward) / 2,
            Color
        );
    }
}
