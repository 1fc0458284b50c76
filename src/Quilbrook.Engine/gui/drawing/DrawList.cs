using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>A corner of a triangle: a screen position in pixels from the top left, and a premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct GuiVertex(float X, float Y, float U, float V, byte R, byte G, byte B, byte A);

/// <summary>One draw call: a run of vertices on a sheet or, without a sheet, a run of <see cref="DrawList.Figures"/>.</summary>
/// <param name="Clip">For figures, the part of the GUI that they may cover.</param>
/// <param name="Depth">The depth of the root that it belongs to.</param>
/// <param name="IsFlat">
/// Its triangles take one point of plain white on the sheet, so that their colour is their corners' alone, which a renderer
/// may draw without reading the sheet.
/// </param>
public readonly record struct DrawBatch(
    Sheet? Sheet,
    int Start,
    int Count,
    int Depth,
    Box Clip = default,
    float Alpha = 1,
    bool IsFlat = false
);

/// <summary>The whole GUI of one frame as triangles, already clipped, for a renderer to send as they are.</summary>
public sealed class DrawList
{
    /// <summary>
    /// Pixels from which a plain fill is drawn without reading its sheet, in a call of its own: a software driver spends
    /// nearly twice as much on a pixel that it reads from a picture as on one that it only blends, and a small fill, a
    /// caret or a line, would split the sheet's call for little.
    /// </summary>
    internal const float FlatPixels = 128 * 128;

    private readonly Painter painter;
    private readonly Rasterizer rasterizer = new();
    private readonly List<GuiVertex> vertices = [];

    public DrawList() => painter = new Painter(this, rasterizer);

    public ReadOnlySpan<GuiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public List<DrawBatch> Batches { get; } = [];

    /// <summary>The 3D figures and effects inside the GUI.</summary>
    public List<Renderer> Figures { get; } = [];

    /// <summary>Sheets that are no longer needed. The renderer frees them and empties the list.</summary>
    public List<Sheet> RetiredSheets => rasterizer.Retired;

    /// <summary>Sheets of large pictures drawn ahead of their showing, to be sent to the card now. The renderer empties the list.</summary>
    public List<Sheet> PreparedSheets => rasterizer.Prepared;

    internal int Depth { get; set; }

    /// <summary>
    /// The batches that a widget after them hides, drawing opaque over the whole window, which no renderer need draw, nor any
    /// camera that is not above the depth of the batch after them.
    /// </summary>
    public int HiddenBatches { get; private set; }

    /// <summary>The vertices of the batches that are not hidden.</summary>
    public ReadOnlySpan<GuiVertex> ShownVertices
    {
        get
        {
            for (var i = HiddenBatches; i < Batches.Count; i++)
                if (Batches[i].Sheet is not null)
                    return Vertices[Batches[i].Start..];
            return [];
        }
    }

    /// <summary>The figures of the batches that are not hidden.</summary>
    public int ShownFigures
    {
        get
        {
            for (var i = HiddenBatches; i < Batches.Count; i++)
                if (Batches[i].Sheet is null)
                    return Figures.Count - Batches[i].Start;
            return 0;
        }
    }

    /// <summary>Where the next polygon goes: the batches and the vertices so far.</summary>
    internal (int Batches, int Vertices) Mark => (Batches.Count, vertices.Count);

    /// <summary>Hides all that the list holds before a mark, splitting the batch that the polygons after it joined.</summary>
    internal void HideBefore((int Batches, int Vertices) mark)
    {
        var (batches, start) = mark;
        if (vertices.Count == start)
            return;
        if (batches > 0 && Batches[batches - 1] is { Sheet: not null } joined && joined.Start + joined.Count > start)
        {
            Batches[batches - 1] = joined with { Count = start - joined.Start };
            Batches.Insert(batches, joined with { Start = start, Count = joined.Start + joined.Count - start });
        }
        HiddenBatches = batches;
    }

    /// <summary>The pixels of art that the last build drew afresh.</summary>
    public long DrawnPixels => rasterizer.DrawnPixels;

    /// <summary>
    /// Ends once the large pictures that other cores are drawing beside the frames are done, which the next build then shows:
    /// on a busy machine that may be many frames after the one that began them.
    /// </summary>
    internal Task DrawingAhead => rasterizer.DrawingAhead;

    /// <summary>Fills the list from the GUI as it stands.</summary>
    public void Build()
    {
        Gui.LayOut();
        vertices.Clear();
        Batches.Clear();
        Figures.Clear();
        HiddenBatches = 0;
        if (rasterizer.BeginFrame(Scenes.ActiveName))
            painter.DrawCoveringAhead();
        painter.PaintAll();
        rasterizer.DrawAdded();
    }

    /// <summary>
    /// Fills the list again from the GUI as it stands later in the frame that it was built for, drawing onto the sheets the art
    /// that has come since, so that the next frame's build finds it drawn.
    /// </summary>
    public void BuildAgain()
    {
        Gui.LayOut();
        vertices.Clear();
        Batches.Clear();
        Figures.Clear();
        HiddenBatches = 0;
        painter.PaintAll();
        rasterizer.DrawAdded();
    }

    /// <summary>The pixels that the triangles cover, each as often as it is covered.</summary>
    public double CoveredPixels() => CoveredPixels(Vertices);

    /// <summary>The pixels that the triangles of the batches that are not hidden cover, each as often as it is covered.</summary>
    public double ShownPixels() => CoveredPixels(ShownVertices);

    private static double CoveredPixels(ReadOnlySpan<GuiVertex> corners)
    {
        var area = 0d;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>Adds a convex polygon.</summary>
    /// <param name="isPlain">Its corners all take the middle of a plain white patch, as a fill's do.</param>
    internal void Add(Sheet sheet, ReadOnlySpan<GuiVertex> corners, bool isPlain = false)
    {
        var start = vertices.Count;
        for (var i = 2; i < corners.Length; i++)
            vertices.AddRange(corners[0], corners[i - 1], corners[i]);
        var isFlat = isPlain && CoveredPixels(Vertices[start..]) >= FlatPixels;
        Extend(new DrawBatch(sheet, start, vertices.Count - start, Depth, IsFlat: isFlat));
    }

    internal void Add(Renderer figure, Box clip, float alpha)
    {
        Figures.Add(figure);
        Extend(new DrawBatch(null, Figures.Count - 1, 1, Depth, clip, alpha));
    }

    private void Extend(DrawBatch batch)
    {
        if (
            Batches is [.., var last]
            && last.Sheet == batch.Sheet
            && last.Depth == Depth
            && last.Clip == batch.Clip
            && last.Alpha == batch.Alpha
            && last.IsFlat == batch.IsFlat
        )
            Batches[^1] = last with { Count = last.Count + batch.Count };
        else
            Batches.Add(batch);
    }
}
