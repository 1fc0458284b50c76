namespace Quilbrook.Battle;

/// <summary>
/// Keeps the gauges of units that stand close apart. The gauge lowest on the screen keeps its place, and each one above
/// it rises until it clears those already placed, so that every unit's bars stay readable however the units stand.
/// </summary>
public static class GaugeStack
{
    /// <summary>Room left between two stacked gauges, in GUI units.</summary>
    public const float Gap = 2;

    /// <summary>More gauges than a fight shows at once, which the stack plans on the thread's stack.</summary>
    private const int OnStack = 64;

    /// <summary>How far each box must rise, in the order given.</summary>
    public static float[] Lifts(Rect[] boxes)
    {
        var lifts = new float[boxes.Length];
        Lift(boxes, lifts);
        return lifts;
    }

    /// <summary>
    /// Writes how far each box must rise, in the order given. It is planned every frame of a fight, and makes nothing on the
    /// heap for as many gauges as a fight shows: its list and ordering made some twelve hundred bytes a frame.
    /// </summary>
    public static void Lift(ReadOnlySpan<Rect> boxes, Span<float> lifts)
    {
        var count = boxes.Length;
        Span<Rect> placed = count <= OnStack ? stackalloc Rect[count] : new Rect[count];
        Span<int> order = count <= OnStack ? stackalloc int[count] : new int[count];
        LowestFirst(boxes, order);
        for (var next = 0; next < count; next++)
        {
            var index = order[next];
            var box = boxes[index];
            // A box only ever rises, and once above a placed box it never meets it again, so this ends.
            while (Overlapped(box, placed[..next]) is var below and >= 0)
                box = box with { Y = placed[below].Top + Gap };
            lifts[index] = box.Y - boxes[index].Y;
            placed[next] = box;
        }
    }

    /// <summary>The first of the placed boxes that the box overlaps, or -1.</summary>
    private static int Overlapped(Rect box, ReadOnlySpan<Rect> placed)
    {
        for (var at = 0; at < placed.Length; at++)
            if (box.Overlaps(placed[at]))
                return at;
        return -1;
    }

    /// <summary>
    /// The boxes' indices from the lowest on the screen up, and from the left among boxes as low, in the plain insertion that
    /// keeps boxes of one place in their order: a query's ordering compiled its sorter on the window's thread in the frame
    /// that first showed the units' gauges.
    /// </summary>
    private static void LowestFirst(ReadOnlySpan<Rect> boxes, Span<int> order)
    {
        for (var index = 0; index < order.Length; index++)
        {
            var at = index;
            for (; at > 0 && IsBelow(boxes[index], boxes[order[at - 1]]); at--)
                order[at] = order[at - 1];
            order[at] = index;
        }

        static bool IsBelow(Rect box, Rect other) =>
            box.Y.CompareTo(other.Y) is var byHeight and not 0 ? byHeight < 0 : box.X.CompareTo(other.X) < 0;
    }
}
