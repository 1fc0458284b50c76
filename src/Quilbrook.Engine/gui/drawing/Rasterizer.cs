using SkiaSharp;

namespace Quilbrook.Engine;

/// <summary>Where a drawn sprite or glyph lies on a sheet.</summary>
/// <param name="Uv">Its texture coordinates; the top has the smaller one.</param>
/// <param name="Pixels">Its rectangle in pixels, measured from a glyph's pen.</param>
internal readonly record struct Patch(Sheet Sheet, Box Uv, Box Pixels);

/// <summary>
/// Draws sprites and glyphs at the size in pixels at which they are shown, and keeps them on one shared sheet,
/// so that the GUI is sharp on any screen and nearly all of it is one draw call.
/// </summary>
internal sealed class Rasterizer
{
    /// <summary>The places between two pixels at which a glyph can begin.</summary>
    public const int Phases = 3;

    // The shared sheet starts at a quarter of the largest, and doubles, first across, when what a scene shows does not fit.
    private const int SmallestSharedSide = 1024;
    private const int LargestSharedSide = 2048;
    private const int LargestShared = 420;
    private const int LargestSide = 4094;
    private const int FramesKept = 300;

    private static readonly SKColorFilter Greying = SKColorFilter.CreateColorMatrix([
        .3f,
        .55f,
        .15f,
        0,
        0,
        .3f,
        .55f,
        .15f,
        0,
        0,
        .31f,
        .57f,
        .17f,
        0,
        .02f,
        0,
        0,
        0,
        1,
        0,
    ]);

    private readonly Dictionary<Request, Patch> patches = [];
    private readonly Dictionary<Sheet, Request> ownSheets = [];
    private Sheet shared = new(SmallestSharedSide, SmallestSharedSide);
    private string? shownScene;
    private int frame;
    private bool sharedIsFull;
    private int clearedAt;

    /// <summary>Sheets that are no longer needed. The renderer frees them and empties the list.</summary>
    public List<Sheet> Retired { get; } = [];

    /// <summary>A patch whose middle is plain white.</summary>
    public Patch White =>
        Find(new Request(this, 4, 4, 0)) ?? Add(new Request(this, 4, 4, 0), SKRectI.Create(4, 4), canvas => canvas.Clear(SKColors.White));

    /// <summary>
    /// Starts afresh when the shared sheet ran full, on a larger one when it ran full again soon after the last start, and on
    /// the smallest when another scene is shown, letting go of all that the last one drew. Drops large pictures that have not
    /// been shown for a while.
    /// </summary>
    public void BeginFrame(string scene)
    {
        var isNewScene = scene != shownScene;
        shownScene = scene;
        var restart = (++frame > clearedAt + FramesKept / 10 && sharedIsFull) || isNewScene;
        foreach (var (sheet, request) in ownSheets)
        {
            if (!restart && frame - sheet.LastUsed < FramesKept)
                continue;
            ownSheets.Remove(sheet);
            patches.Remove(request);
            Retired.Add(sheet);
        }
        if (!restart)
            return;

        patches.Clear();
        if (isNewScene && shared.Width > SmallestSharedSide)
            Replace(new Sheet(SmallestSharedSide, SmallestSharedSide));
        else if (!isNewScene && frame - clearedAt < FramesKept && shared.Height < LargestSharedSide)
            Replace(shared.Height < shared.Width ? new Sheet(shared.Width, shared.Height * 2) : new Sheet(shared.Width * 2, shared.Height));
        else
            shared.Clear();
        (sharedIsFull, clearedAt) = (false, frame);
    }

    public Patch Get(Texture texture, float width, float height, bool grey)
    {
        var request = new Request(texture, Side(width), Side(height), grey ? 1 : 0);
        return Find(request) ?? Draw(texture, request);
    }

    public Patch Get(Glyph glyph, float size, float outline, int phase)
    {
        var request = new Request(glyph, (int)MathF.Round(size * 4), (int)MathF.Round(outline * 4), phase);
        return Find(request) ?? Draw(glyph, request);
    }

    // Large pictures come in steps, so that resizing the window does not redraw them for every pixel.
    private static int Side(float pixels) =>
        Math.Clamp(pixels > LargestShared ? (int)MathF.Ceiling(pixels / 32) * 32 : (int)MathF.Round(pixels), 1, LargestSide);

    private void Replace(Sheet sheet)
    {
        Retired.Add(shared);
        shared = sheet;
    }

    private Patch? Find(Request request)
    {
        if (!patches.TryGetValue(request, out var patch))
            return null;

        patch.Sheet.LastUsed = frame;
        return patch;
    }

    private Patch Draw(Texture texture, Request request) =>
        Add(
            request,
            SKRectI.Create(request.A, request.B),
            canvas =>
            {
                using var paint = new SKPaint { ColorFilter = Greying };
                if (request.Variant == 1)
                    canvas.SaveLayer(paint);
                texture.Render(canvas, request.A, request.B);
            }
        );

    private Patch Draw(Glyph glyph, Request request)
    {
        var (outline, shift) = (request.B / 4f, (float)request.Variant / Phases);
        using var font = Font.Open(glyph.Typeface, request.A / 4f);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (outline > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, outline * 2, SKStrokeJoin.Round);

        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph.Id], font);
        using var blob = builder.Build();
        font.GetGlyphWidths([glyph.Id], out var bounds);
        bounds[0].Inflate(outline + 1, outline + 0.5f);
        return Add(request, SKRectI.Ceiling(bounds[0], outwards: true), canvas => canvas.DrawText(blob, shift, 0, paint));
    }

    // Each patch has a clear rim of one pixel, so that filtering never picks up a neighbour.
    private Patch Add(Request request, SKRectI bounds, Action<SKCanvas> draw)
    {
        var (width, height) = (bounds.Width + 2, bounds.Height + 2);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(1 - bounds.Left, 1 - bounds.Top);
            draw(canvas);
            canvas.RestoreToCount(1);
        }

        var sheet = Reserve(request, width, height, out var x, out var y);
        sheet.Uploads.Add((x, y, width, height, bitmap.Bytes));
        sheet.LastUsed = frame;
        var uv = new Box((x + 1f) / sheet.Width, (y + height - 1f) / sheet.Height, (x + width - 1f) / sheet.Width, (y + 1f) / sheet.Height);
        return patches[request] = new Patch(sheet, uv, new Box(bounds.Left, -bounds.Bottom, bounds.Right, -bounds.Top));
    }

    private Sheet Reserve(Request request, int width, int height, out int x, out int y)
    {
        var isSmall = Math.Max(width, height) <= LargestShared + 2;
        if (isSmall && shared.TryReserve(width, height, out x, out y))
            return shared;

        sharedIsFull |= isSmall;
        var own = new Sheet(width, height);
        ownSheets[own] = request;
        (x, y) = (0, 0);
        return own;
    }

    /// <summary>A texture with its width, height and greyness, or a glyph with its size, outline and phase.</summary>
    private readonly record struct Request(object Source, int A, int B, int Variant);
}
