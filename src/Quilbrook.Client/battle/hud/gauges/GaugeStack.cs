namespace Quilbrook.Battle;

/// <summary>
/// Keeps the gauges of units that stand close apart. The gauge lowest on the screen keeps its place, and each one above
/// it rises until it clears those already placed, so that every unit's bars stay readable however the units stand.
/// </summary>
public static class GaugeStack
{
    /// <summary>Room left between two stacked gauges, in GUI units.</summary>
    public const float Gap = 2;

    /// <summary>How far each box must rise, in the order given.</summary>
    public static float[] Lifts(IReadOnlyList<Rect> boxes)
    {
        var lifts = new float[boxes.Count];
        var placed = new List<Rect>(boxes.Count);
        foreach (var index in Enumerable.Range(0, boxes.Count).OrderBy(i => boxes[i].Y).ThenBy(i => boxes[i].X))
        {
            var box = boxes[index];
            // A box only ever rises, and once above a placed box it never meets it again, so this ends.
            while (placed.FindIndex(box.Overlaps) is var below and >= 0)
                box = box with { Y = placed[below].Top + Gap };
            lifts[index] = box.Y - boxes[index].Y;
            placed.Add(box);
        }
        return lifts;
    }
}
