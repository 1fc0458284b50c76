namespace Quilbrook.Engine;

/// <summary>Draws a mesh at its node, or at its joints if it has any.</summary>
public sealed class MeshRenderer() : Renderer(Shader.Toon)
{
    public const int MaxJoints = 32;

    public Mesh? Mesh { get; set; }

    /// <summary>A coarser mesh on the same joints, drawn instead while the figure stands too small on screen for the difference to show.</summary>
    public Mesh? Far { get; set; }

    /// <summary>The nodes that carry the vertices. Each vertex names its joint and is given in that joint's axes.</summary>
    public Node[] Joints { get; set; } = [];

    public override void AddTo(EffectBatch batch)
    {
        for (var part = 0; part < Math.Min(Mesh?.PartCount ?? 0, SharedMaterials.Length); part++)
        {
            if (!SharedMaterials[part].Shader.IsEffect)
                continue;
            batch.Use(SharedMaterials[part], Opacity);
            batch.Add(Mesh!, part, Node.LocalToWorld);
        }
    }
}
