using Floats2 = System.Numerics.Vector2;

namespace Quilbrook.Engine;

// A widget that draws opaque over the whole window, as a loading screen or a scene's fade at its full strength, hides all that
// the frame draws before it: the list marks where it begins, so that the renderer draws neither the GUI nor the cameras under
// it, which a software driver would shade and then cover.
internal sealed partial class Painter
{
    /// <summary>
    /// The weight below which a driver's filtering takes nothing of a pixel of the sheet: it weighs the two nearest pixels of
    /// each axis in a few bits, so that a point that falls this close to one pixel's middle reads that pixel alone.
    /// </summary>
    private const double UnreadWeight = 1d / 1024;

    /// <summary>The window's pixels that the widget being painted has covered opaque so far, as rectangles.</summary>
    private readonly List<Box> covering = [];

    private static bool IsOpaque(Color tint) => (byte)(Math.Clamp(tint.A, 0, 1) * ToByte) == byte.MaxValue;

    private void BeginCovering() => covering.Clear();

    /// <summary>Marks the widget's polygons as the list's first to draw, where they have covered the whole window opaque.</summary>
    private void EndCovering((int Batches, int Vertices) mark)
    {
        if (covering.Count > 0 && CoversWindow(covering))
            list.HideBefore(mark);
    }

    /// <summary>
    /// Notes the pixels of a quad whose tint is opaque, over a patch whose pixels were found opaque, that it covers where every
    /// pixel of the sheet that filtering reads for them lies within the patch's clear rim. A picture stretched so that its
    /// outermost pixel is shown over more than one of the window's, say, reads the rim at the window's edge.
    /// </summary>
    private void NoteOpaque(Box area, Box uv, in Patch art)
    {
        if (pixelSpace is not { M12: 0, M21: 0, M11: > 0, M22: > 0 })
            return;
        // Where the corners are sent, as the polygon's own are.
        var (low, high) = (
            Floats2.Transform(new(area.Left, area.Bottom), pixelSpace),
            Floats2.Transform(new(area.Right, area.Top), pixelSpace)
        );
        var placed = new Box(low.X, low.Y, high.X, high.Y);
        var shown = placed.Intersect(clip).Intersect(new Box(0, 0, Screen.Width, Screen.Height));
        var (width, height) = (art.Sheet.Width, art.Sheet.Height);
        if (
            !shown.IsEmpty
            && IsReadWithin(placed.Left, placed.Right, shown.Left, shown.Right, (uv.Left, uv.Right), (art.Uv.Left, art.Uv.Right), width)
            && IsReadWithin(placed.Bottom, placed.Top, shown.Bottom, shown.Top, (uv.Bottom, uv.Top), (art.Uv.Top, art.Uv.Bottom), height)
        )
            covering.Add(shown);
    }

    /// <summary>
    /// Whether the pixels of the sheet that filtering reads for the middles of the window's pixels within a stretch along an
    /// axis all lie within another.
    /// </summary>
    /// <param name="from">Where the quad begins on the axis, in the window's pixels.</param>
    /// <param name="to">Where it ends.</param>
    /// <param name="shownFrom">Where the part of it that the window shows begins.</param>
    /// <param name="read">The texture coordinates at the quad's two ends.</param>
    /// <param name="within">Those of the patch's two ends within its clear rim.</param>
    /// <param name="side">The sheet's pixels along the axis.</param>
    private static bool IsReadWithin(
        double from,
        double to,
        double shownFrom,
        double shownTo,
        (double From, double To) read,
        (double From, double To) within,
        int side
    )
    {
        var (first, last) = (Math.Ceiling(shownFrom - 0.5) + 0.5, Math.Ceiling(shownTo - 0.5) - 0.5);
        if (first > last)
            return true;
        var (a, b) = (Read(first), Read(last));
        var (least, most) = (Math.Min(a, b), Math.Max(a, b));
        return Lowest(least) >= Math.Round(within.From * side) && Highest(most) <= Math.Round(within.To * side) - 1;

        // The sheet's pixels from the middle of its first, where filtering reads a pixel's middle.
        double Read(double pixel) => (read.From + (pixel - from) / (to - from) * (read.To - read.From)) * side - 0.5;
        static double Lowest(double read) => read - Math.Floor(read) > 1 - UnreadWeight ? Math.Floor(read) + 1 : Math.Floor(read);
        static double Highest(double read) => read - Math.Floor(read) < UnreadWeight ? Math.Floor(read) : Math.Floor(read) + 1;
    }

    /// <summary>
    /// Whether rectangles within the window together cover the middle of each of its pixels: each cell between their edges that
    /// holds one lies in one of them. Where two meet, the driver draws the pixels on their edge with one or the other.
    /// </summary>
    private static bool CoversWindow(List<Box> rectangles)
    {
        Span<float> across = stackalloc float[2 * rectangles.Count + 2],
            up = stackalloc float[2 * rectangles.Count + 2];
        (across[0], across[1], up[0], up[1]) = (0, Screen.Width, 0, Screen.Height);
        for (var i = 0; i < rectangles.Count; i++)
            (across[2 * i + 2], across[2 * i + 3], up[2 * i + 2], up[2 * i + 3]) = (
                rectangles[i].Left,
                rectangles[i].Right,
                rectangles[i].Bottom,
                rectangles[i].Top
            );
        across.Sort();
        up.Sort();
        for (var column = 0; column + 1 < across.Length; column++)
        for (var row = 0; row + 1 < up.Length; row++)
        {
            if (!HoldsMiddles(across[column], across[column + 1]) || !HoldsMiddles(up[row], up[row + 1]))
                continue;
            if (!IsInAny(rectangles, new Vector2((across[column] + across[column + 1]) / 2, (up[row] + up[row + 1]) / 2)))
                return false;
        }
        return true;
    }

    private static bool HoldsMiddles(float from, float to) => to > from && MathF.Ceiling(from - 0.5f) + 0.5f <= to;

    private static bool IsInAny(List<Box> rectangles, Vector2 point)
    {
        foreach (var rectangle in rectangles)
            if (rectangle.Contains(point))
                return true;
        return false;
    }
}
