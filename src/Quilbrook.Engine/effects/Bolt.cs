/*
 * Builds a jagged ribbon through the path's remaining nodes and draws it twice, first in colour
 * and then in white at a third of the width. Advance only moves the time on; each draw works the
 * shape out afresh from that time and the nodes' present places.
 */
using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>Lightning that flickers along a path of nodes. Nodes that are gone are left out.</summary>
public sealed class Bolt : TimedEffect
{
    private const int KinksPerLeg = 9;
    private const float FlickersPerSecond = 14;

    private readonly List<RibbonPoint> ribbon = [];
    private float time;

    public Bolt() => SharedMaterial.MainTexture = Pattern.Beam;

    public List<Node> Path { get; set; } = [];
    public float Width { get; set; } = 0.3f;

    /// <summary>How far the kinks stray from the straight line.</summary>
    public float Jitter { get; set; } = 0.25f;

    public Color Color { get; set; } = new(0.5f, 0.75f, 1, 1);

    public override void Advance(float seconds) => time += seconds;

    public override void AddTo(EffectBatch batch)
    {
        batch.Use(SharedMaterial, Opacity);
        AddStrand(batch, Width, Color);
        AddStrand(batch, Width / 3, Color.White);
    }

    private void AddStrand(EffectBatch batch, float width, Color color)
    {
        ribbon.Clear();
        // The whole number changes 14 times a second, so the shape holds and then jumps. Both
        // strands start from the same seed, which keeps the white one inside the coloured one.
        var (seed, magnification) = ((uint)(time * FlickersPerSecond) * 7919, Magnification);
        foreach (var node in Path)
        {
            if (node.IsMissing)
                continue;
            var to = node.Position;
            // Each node's own point is added after its kinks, so the ribbon's last point is the
            // previous node. The first node has none before it and gets no kinks.
            var from = ribbon.Count > 0 ? ribbon[^1].Position : to;
            var side = Vector3.Cross(batch.Forward, to - from).Normalized * (Jitter * magnification);
            for (var kink = 1f; kink < KinksPerLeg && from != to; kink++)
                ribbon.Add(
                    new(Vector3.Lerp(from, to, kink / KinksPerLeg) + side * (Dice.Hash(seed++) * 2 - 1), width * magnification, color)
                );
            ribbon.Add(new(to, width * magnification, color));
        }
        batch.AddRibbon(CollectionsMarshal.AsSpan(ribbon));
    }
}
