using System.Runtime.InteropServices;

namespace Quilbrook.Window;

/// <summary>
/// The batches of figures in the GUI that go onto the smooth canvas in one pass: a batch, and the later ones of its depth that
/// can be drawn with it as they would be in their turn, since no two of them, nor any of them and the GUI drawn between them,
/// touch a pixel in common. Each pass costs a software driver a wait for all that the window holds so far and a turn of its
/// own over the canvas, as at a league fight's opening, where the names and ranks of the player's side are drawn between the
/// two leaders.
/// </summary>
/// <param name="areaOf">The window's pixels that a batch of figures may touch, from its lower left corner.</param>
internal sealed class CanvasRun(Func<DrawBatch, (int X, int Y, int Width, int Height)> areaOf)
{
    private readonly List<DrawBatch> batches = [];
    private readonly List<(int X, int Y, int Width, int Height)> areas = [];

    /// <summary>The pixels that the GUI's batches between the run's batches touch.</summary>
    private readonly List<(int X, int Y, int Width, int Height)> between = [];

    /// <summary>The numbers of the frame's batches that an earlier run took.</summary>
    private readonly HashSet<int> taken = [];

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The window's pixels that each batch of the run may touch.</summary>
    public ReadOnlySpan<(int X, int Y, int Width, int Height)> Areas => CollectionsMarshal.AsSpan(areas);

    /// <summary>Once a frame, before its batches are drawn.</summary>
    public void NextFrame() => taken.Clear();

    /// <summary>Whether an earlier run of the frame drew the batch.</summary>
    public bool IsTaken(int index) => taken.Contains(index);

    /// <summary>Gathers the run from a batch of figures on, among a frame's batches and the corners of their triangles.</summary>
    /// <param name="lastMesh">The last of the figures that is a mesh: batches after it, of effects alone, are drawn on the window.</param>
    /// <param name="height">The window's height in pixels.</param>
    public void Gather(ReadOnlySpan<DrawBatch> all, ReadOnlySpan<GuiVertex> vertices, int first, int lastMesh, int height)
    {
        batches.Clear();
        areas.Clear();
        between.Clear();
        var head = all[first];
        batches.Add(head);
        areas.Add(areaOf(head));
        for (var i = first + 1; i < all.Length && all[i].Depth == head.Depth; i++)
        {
            var next = all[i];
            if (next.Sheet is not null)
            {
                between.Add(Touched(vertices.Slice(next.Start, next.Count), height));
                continue;
            }
            if (next.Start > lastMesh)
                return;
            var area = areaOf(next);
            if (Meets(area, Areas) || Meets(area, CollectionsMarshal.AsSpan(between)))
                return;
            batches.Add(next);
            areas.Add(area);
            taken.Add(i);
        }
    }

    /// <summary>
    /// The pixels of a window of a height, from its lower left corner, that triangles whose corners are in pixels from its top
    /// left may touch.
    /// </summary>
    internal static (int X, int Y, int Width, int Height) Touched(ReadOnlySpan<GuiVertex> corners, int height)
    {
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var corner in corners)
            (left, top, right, bottom) = (
                MathF.Min(left, corner.X),
                MathF.Min(top, corner.Y),
                MathF.Max(right, corner.X),
                MathF.Max(bottom, corner.Y)
            );
        if (corners.IsEmpty)
            return default;
        var (x, y) = ((int)MathF.Floor(left), height - (int)MathF.Ceiling(bottom));
        return (x, y, (int)MathF.Ceiling(right) - x, height - (int)MathF.Floor(top) - y);
    }

    private static bool Meets((int X, int Y, int Width, int Height) area, ReadOnlySpan<(int X, int Y, int Width, int Height)> others)
    {
        foreach (var other in others)
        {
            if (
                area.X < other.X + other.Width
                && other.X < area.X + area.Width
                && area.Y < other.Y + other.Height
                && other.Y < area.Y + area.Height
            )
                return true;
        }
        return false;
    }
}
