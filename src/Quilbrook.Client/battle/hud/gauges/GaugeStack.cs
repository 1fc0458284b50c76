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
    public static float[] Lifts(Rect[] boxes)
    {
        var lifts = new float[boxes.Length];
        var placed = new List<Rect>(boxes.Length);
        foreach (var index in LowestFirst(boxes))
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

    /// <summary>
    /// The boxes' indices from the lowest on the screen up, and from the left among boxes as low, in the plain insertion that
    /// keeps boxes of one place in their order: a query's ordering compiled its sorter on the window's thread in the frame
    /// that first showed the units' gauges.
    /// </summary>
    private static int[] LowestFirst(Rect[] boxes)
    {
        var order = new int[boxes.Length];
        for (var index = 0; index < order.Length; index++)
        {
            var at = index;
            for (; at > 0 && IsBelow(boxes[index], boxes[order[at - 1]]); at--)
                order[at] = order[at - 1];
            order[at] = index;
        }
        return order;

        static bool IsBelow(Rect box, Rect other) =>
            box.Y.CompareTo(other.Y) is var byHeight and not 0 ? byHeight < 0 : box.X.CompareTo(other.X) < 0;
    }
}
