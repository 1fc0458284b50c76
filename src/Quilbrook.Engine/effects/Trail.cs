/*
 * Advance drops marks that are too old and sets new ones where the node is now; AddTo turns those
 * left into a ribbon, oldest first. Both measure age against the same running time, which moves
 * only in Advance.
 */
using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>A band that its node leaves behind, narrowing and fading with age.</summary>
public sealed class Trail : TimedEffect
{
    private const float Spacing = 0.05f;

    private readonly List<(Vector3 Position, float Born)> marks = [];
    private readonly List<RibbonPoint> ribbon = [];
    private float now;

    public Trail() => SharedMaterial.MainTexture = Pattern.Beam;

    /// <summary>Seconds that a piece of the band lasts.</summary>
    public float Life { get; set; } = 0.25f;

    public float Width { get; set; } = 0.3f;
    public Color Color { get; set; } = Color.White;

    public void Clear() => marks.Clear();

    public override void Advance(float seconds)
    {
        now += seconds;
        // Marks are added in order of time, so the oldest is in front and the loop can stop at the
        // first young one.
        while (marks.Count > 0 && now - marks[0].Born >= Life)
            marks.RemoveAt(0);
        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, Node.Position) > Spacing * Magnification)
            marks.Add((Node.Position, now));
    }

    public override void AddTo(EffectBatch batch)
    {
        ribbon.Clear();
        var width = Width * Magnification;
        foreach (var (position, born) in marks)
        {
            // Falls from 1 to 0 over the life: at 0.1 of 0.25 seconds it is 0.6, so a width of 0.3
            // becomes 0.18.
            var youth = 1 - (now - born) / Life;
            ribbon.Add(new(position, width * youth, Color with { A = Color.A * youth }));
        }
        batch.Use(SharedMaterial, Opacity);
        batch.AddRibbon(CollectionsMarshal.AsSpan(ribbon));
    }

    protected override void OnDisable() => Clear();
}
