using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quilbrook.Engine;

/// <summary>Where a drawn sprite or glyph lies on a sheet.</summary>
/// <param name="Uv">Its texture coordinates; the top has the smaller one.</param>
/// <param name="Pixels">Its rectangle in pixels, measured from a glyph's pen.</param>
/// <param name="Opacity">Whether a picture's pixels came out opaque; none for a glyph.</param>
internal readonly record struct Patch(Sheet Sheet, Box Uv, Box Pixels, PatchOpacity? Opacity = null);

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
    internal const int LargestShared = 420;
    private const int LargestSide = 4094;
    private const int FramesKept = 300;

    // The held sheet's side: the result of a battle, its heroes' portraits and their cards among it, took some 150,000 pixels.
    private const int HeldSide = 512;

    // A patch of more pixels than a band holds is drawn in bands of rows, each on a core of its own: the title's logo alone
    // took one core some seventy milliseconds of its first frame. A band is never thinner than this many rows.
    private const int BandPixels = 32 * 1024;
    private const int ThinnestBand = 16;

    /// <summary>Pixels of pictures drawn after which Skia's caches are emptied: a few megabytes of their layers at most.</summary>
    private const long CachedPicturePixels = 256 * 1024;

    /// <summary>
    /// Bytes of the pictures drawn for a later showing that go to the card in a frame, band by band: the rewards' hall alone
    /// sent five megabytes in one frame of the fight.
    /// </summary>
    private const int HeldBytesInAFrame = 1024 * 1024;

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

    /// <summary>The most bytes of glyphs' pixels that are kept from one start afresh of the shared sheet to the next.</summary>
    private const int KeptGlyphBytes = 2 * 1024 * 1024;

    private readonly Dictionary<Request, Patch> patches = [];

    // The pixels of the glyphs drawn so far, with their bounds, kept through every start afresh of the shared sheet and every
    // scene, where each scene measured and drew all its texts anew on the window's thread: the lobby, shown again after the
    // guild, some hundred and ten of its two hundred and thirty glyphs. Once Skia's caches are emptied, as they are after a
    // quarter of a million pixels of pictures, a glyph costs what its first drawing did: a hundred of them eight to thirteen
    // milliseconds of a core on a busy machine, where their copies take a quarter of one. A glyph kept is copied to its patch,
    // without Skia. Forgotten all at once when they would hold more than a couple of megabytes.
    private readonly Dictionary<Request, KeptGlyph> keptGlyphs = [];
    private int keptGlyphBytes;

    // Glyphs that other cores draw for texts that are still to show, and those drawn, which wait apart from the kept ones, so
    // that no start afresh of theirs lets them go: the fight's own texts filled the kept glyphs and let them all go before its
    // end, the victory's title among them, laid up as the fight loaded. They join the kept ones as they show, and are let go
    // of as another scene takes over, which shows none of them.
    private readonly List<(Request Request, Task<KeptGlyph> Drawing, int TakeOver)> layingUp = [];
    private readonly Dictionary<Request, KeptGlyph> laidUp = [];
    private int laidUpBytes;
    private readonly Dictionary<Sheet, Request> ownSheets = [];
    private readonly Dictionary<Request, Patch> lasting = [];

    // Large pictures that other cores are drawing, whose pixels go to their sheets as soon as they are done or they are shown,
    // and for those soon to be shown to the card then too.
    private readonly List<(
        Request Request,
        List<Band> Bands,
        Task<BandBuffer[]> Pixels,
        bool IsSent,
        bool Holds,
        int AskedIn,
        int Handed
    )> ahead = [];

    // Sheets of large pictures drawn ahead for a later showing, which stay, however long they wait, until a frame shows them
    // or another scene takes over: the rewards' hall, drawn as a battle is won, shows some ten seconds later.
    private readonly HashSet<Sheet> awaited = [];
    private int takeOvers;
    private readonly HashSet<Texture> unpacked = [];
    private readonly List<Band> undrawn = [];
    private Sheet shared = new(SmallestSharedSide, SmallestSharedSide);

    // A copy of the patches of panels drawn before they first show, on a sheet of their own, with which the shared sheet
    // starts afresh once it ran full: a fight's texts and pictures fill it by the fight's end, and its start afresh at the
    // victory dropped the result's pictures, drawn as the fight loaded, which the result's first frame then drew and sent
    // again, some seven hundred kilobytes.
    private readonly Dictionary<Request, Patch> held = [];
    private Sheet? heldSheet;
    private string? shownScene;
    private int frame;
    private long picturePixels;
    private bool sharedIsFull;
    private int clearedAt;

    /// <summary>The pixels of the patches that the last <see cref="DrawAdded"/> drew, without the glyphs copied from their kept pixels.</summary>
    public long DrawnPixels { get; private set; }

    /// <summary>How many glyphs and pictures have been given their place on a sheet.</summary>
    public long Added { get; private set; }

    /// <summary>Sheets that are no longer needed. The renderer frees them and empties the list.</summary>
    public List<Sheet> Retired { get; } = [];

    /// <summary>
    /// Sheets of the pictures that <see cref="Prepare"/> drew, and of those that <see cref="Foresee"/> had drawn beside once their
    /// pixels are handed over, which the renderer sends to the card in the same frame, shown or not, and empties the list.
    /// </summary>
    public List<Sheet> Prepared { get; } = [];

    /// <summary>
    /// While set, the small pictures asked for are drawn onto the held sheet too, whatever the shared one holds, and go to the
    /// card in this frame; a large one is left to the drawing ahead of its own, and its patch is the white one. For panels
    /// walked unseen, before they first show, whose patches the shared sheet then keeps through its next start afresh, until
    /// another scene takes over.
    /// </summary>
    public bool Holds
    {
        get;
        set
        {
            field = value;
            if (!value && heldSheet is { } sheet && !Prepared.Contains(sheet))
                Prepared.Add(sheet);
        }
    }

    /// <summary>A patch whose middle is plain white.</summary>
    public Patch White =>
        TryFind(new Request(this, 4, 4, 0), out var white)
            ? white
            : Add(new Request(this, 4, 4, 0), SKRectI.Create(4, 4), canvas => canvas.Clear(SKColors.White));

    /// <summary>
    /// Starts the shared sheet afresh when it ran full, and on the smallest when another scene is shown, letting go of all that
    /// the last one drew, and of the drawings that it was drawn from. A sheet that ran full again soon after the last start
    /// grows instead, keeping what it holds where it lies, so that one frame does not draw all that the scene shows anew:
    /// some four hundred glyphs and pictures, a million and a half pixels, as the village first filled it. A start afresh
    /// within a scene begins with the held patches where the held sheet has them. Drops large pictures that have not been
    /// shown for a while.
    /// </summary>
    /// <returns>Whether another scene is shown.</returns>
    public bool BeginFrame(string scene)
    {
        var isNewScene = scene != shownScene;
        if (Scenes.TakeOvers != takeOvers || isNewScene)
        {
            takeOvers = Scenes.TakeOvers;
            laidUpBytes = 0;
            laidUp.Clear();
            LetGoOfAwaited();
            LetGoOfHeld();
        }
        shownScene = scene;
        if (isNewScene)
        {
            // They read their textures' drawings, which the scene's end lets go of.
            FinishAhead(all: true);
            ForgetDrawings();
        }
        var isFull = ++frame > clearedAt + FramesKept / 10 && sharedIsFull;
        var grows = isFull && !isNewScene && frame - clearedAt < FramesKept && shared.Height < LargestSharedSide;
        var restart = (isFull && !grows) || isNewScene;
        // What other cores draw for the shared sheet goes there before it starts afresh or moves.
        if (grows || restart)
            FinishAhead(all: true);
        foreach (var (sheet, request) in ownSheets)
        {
            // What did not fit on the full sheet goes onto the grown or the fresh one. A large picture on a sheet of its own
            // stays while it is shown: a banner that filled the sheet as it popped in drew its art anew as it came to rest.
            var overflowed = (grows || restart) && Math.Max(sheet.Width, sheet.Height) <= LargestShared + 2;
            if (!isNewScene && !overflowed && (frame - sheet.LastUsed < FramesKept || awaited.Contains(sheet)))
                continue;
            awaited.Remove(sheet);
            ownSheets.Remove(sheet);
            patches.Remove(request);
            Retired.Add(sheet);
        }
        if (grows)
            Grow();
        if (!restart)
            return isNewScene;

        foreach (var (request, patch) in patches)
            if (patch.Sheet == shared && !lasting.ContainsKey(request))
                patches.Remove(request);
        if (isNewScene && shared.Width > SmallestSharedSide)
            Replace(new Sheet(SmallestSharedSide, SmallestSharedSide));
        else if (heldSheet is { } kept)
            StartFrom(kept);
        else
            shared.Clear();
        (sharedIsFull, clearedAt) = (false, frame);
        return isNewScene;
    }

    /// <summary>
    /// Draws the patches that were added since the last call, on several cores at once, and hands their pixels to their
    /// sheets. Each piece of drawing reads only what it was given, and Skia's pictures, images and typefaces may be read by
    /// several threads together.
    /// </summary>
    public void DrawAdded()
    {
        if (layingUp is not [])
            TakeLaidUp();
        FinishAhead();
        DrawnPixels = 0;
        if (undrawn is not [])
            DrawOwn();
        StartAhead();
    }

    private void DrawOwn()
    {
        foreach (var band in undrawn)
            if (band.Glyph is not { IsDrawn: true })
                DrawnPixels += band.Width * band.Rows;
        var pixels = Draw(undrawn);
        for (var i = 0; i < undrawn.Count; i++)
        {
            undrawn[i].Upload(pixels[i]);
            undrawn[i].Glyph?.IsDrawn = true;
        }
        undrawn.Clear();
        if (picturePixels > CachedPicturePixels)
            EmptySkiaCaches();
    }

    public Patch Get(Texture texture, float width, float height, bool grey)
    {
        var request = new Request(texture, Side(width), Side(height), grey ? 1 : 0);
        if (Holds && Math.Max(request.A, request.B) > LargestShared)
            return White;
        return (!Holds || held.ContainsKey(request)) && TryFind(request, out var found) ? found : Draw(texture, request);
    }

    /// <summary>
    /// Draws a large picture now at a size at which it is about to be shown, where drawing it then would hold up that frame, and
    /// has it sent to the card now too, where the frame that first showed it sent its megabytes. A small one is drawn when it
    /// is shown, which is quick.
    /// </summary>
    public void Prepare(Texture texture, float width, float height, bool grey)
    {
        if (Math.Max(Side(width), Side(height)) > LargestShared)
            Prepared.Add(Get(texture, width, height, grey).Sheet);
    }

    /// <summary>
    /// Draws a large picture at a size at which any scene may show it, once, on other cores while the frames go on, and keeps
    /// it from one scene to the next, where every scene would draw it anew in its first frame. A frame that shows it before
    /// it is done waits for it. Only the newest size of each picture is kept, as the window's size changes.
    /// </summary>
    public void Keep(Texture texture, float width, float height, bool grey)
    {
        var request = new Request(texture, Side(width), Side(height), grey ? 1 : 0);
        if (lasting.ContainsKey(request) || Math.Max(request.A, request.B) <= LargestShared)
            return;
        foreach (var (old, patch) in lasting.Where(kept => kept.Key.Source == texture).ToList())
        {
            lasting.Remove(old);
            patches.Remove(old);
            Retired.Add(patch.Sheet);
        }
        var drawn = TryFind(request, out var found) ? found : DrawBeside(texture, request, isSent: false);
        ownSheets.Remove(drawn.Sheet);
        lasting[request] = drawn;
    }

    /// <summary>
    /// Draws a large picture on other cores at a size at which it is soon to be shown, from the next frame on, where drawing it
    /// then would hold up that frame: the art of a banner that pops in at twice its size, say, at the size at which it comes
    /// to rest. A frame that shows it before it is done waits for it, and one that shows it before other cores began it draws
    /// it. It goes to the card in the frame that hands its pixels over, where the frame that first showed it sent its
    /// megabytes: the rays behind a drawn hero, two and a half. One of no more than a band is drawn when it is shown, which
    /// is quick.
    /// </summary>
    /// <param name="holds">
    /// It may be shown long after: it is kept until it is, or another scene takes over, and goes to the card a megabyte a
    /// frame among the others of its kind.
    /// </param>
    public void Foresee(Texture texture, float width, float height, bool grey, bool holds = false)
    {
        var request = new Request(texture, Side(width), Side(height), grey ? 1 : 0);
        if (request.A * request.B > BandPixels && !patches.ContainsKey(request))
            DrawBeside(texture, request, isSent: true, holds);
    }

    /// <param name="isSent">The picture goes to the card once it is done, shown or not.</param>
    private Patch DrawBeside(Texture texture, Request request, bool isSent, bool holds = false)
    {
        var first = undrawn.Count;
        var drawn = Draw(texture, request);
        var bands = undrawn.GetRange(first, undrawn.Count - first);
        undrawn.RemoveRange(first, bands.Count);
        ahead.Add((request, bands, new Task<BandBuffer[]>(() => Draw(bands)), isSent, holds, frame, 0));
        if (holds && drawn.Sheet != shared)
            awaited.Add(drawn.Sheet);
        return drawn;
    }

    /// <summary>
    /// Drops the pictures drawn for a later showing that no frame has shown, those that other cores still draw among them, once
    /// another scene has taken over, which does not show them, the same one loaded again among them: the next battle of repeat
    /// play, loaded again under the same name, kept the pictures that the last one drew for its end and did not show.
    /// </summary>
    private void LetGoOfAwaited()
    {
        if (awaited.Count == 0)
            return;
        for (var i = ahead.Count - 1; i >= 0; i--)
            if (ahead[i] is { Holds: true, Bands: [{ Sheet: var sheet }, ..] } dropped && awaited.Contains(sheet))
            {
                ahead.RemoveAt(i);
                // Its drawing reads the texture's, which the scene's end lets go of.
                if (dropped.Pixels.Status != TaskStatus.Created)
                    dropped.Pixels.Wait();
            }
        foreach (var sheet in awaited)
            if (ownSheets.Remove(sheet, out var request))
            {
                patches.Remove(request);
                Retired.Add(sheet);
            }
        awaited.Clear();
    }

    /// <summary>
    /// Sets other cores on the pictures to be drawn beside that were asked for before this frame, once its own patches are
    /// drawn, or on all of them. Begun as the walk over the GUI asked for them, they stood first in the queue of the pool's
    /// threads, so that the bands of the frame that asked waited behind them: in the frame in which the victory banner pops
    /// in, its art at the size at which it comes to rest, a quarter of the pixels, went ahead of the art that the frame
    /// shows, whose bands then took a fifth to a third longer on a busy machine.
    /// </summary>
    private void StartAhead(bool all = false)
    {
        foreach (var (_, _, drawing, _, _, askedIn, _) in ahead)
            if (drawing.Status == TaskStatus.Created && (all || askedIn < frame))
                drawing.Start(TaskScheduler.Default);
    }

    /// <summary>
    /// Ends once the pictures to be drawn beside and the glyphs laid up are done, which it sets going where they wait for a
    /// frame; each is handed to its sheet, or to the kept glyphs, in the next frame.
    /// </summary>
    public Task DrawingAhead
    {
        get
        {
            StartAhead(all: true);
            return Task.WhenAll([.. ahead.Select(drawing => (Task)drawing.Pixels), .. layingUp.Select(glyph => glyph.Drawing)]);
        }
    }

    /// <summary>
    /// Hands the pixels drawn beside to their sheets: those that are done, all, or those of one picture, waiting for them. Of
    /// the pictures drawn for a later showing that are done, a megabyte a frame: the victory banner's and the rewards'
    /// presentation's, drawn together, would send some twenty megabytes to the card in one frame.
    /// </summary>
    private void FinishAhead(bool all = false, Request? of = null)
    {
        var handsHeld = all || of is null;
        for (var i = ahead.Count - 1; i >= 0; i--)
        {
            var (request, bands, drawing, isSent, holds, askedIn, handed) = ahead[i];
            if (!all && (of is { } shown ? request != shown : !drawing.IsCompleted || (holds && !handsHeld)))
                continue;
            // One that is shown in the frame that asked for it is drawn at once.
            if (drawing.Status == TaskStatus.Created)
                drawing.RunSynchronously(TaskScheduler.Default);
            var (pixels, upTo) = (drawing.Result, bands.Count);
            if (holds && !all && of is null)
                (handsHeld, upTo) = (false, BandsInAFrame(bands, handed));
            for (var band = handed; band < upTo; band++)
                bands[band].Upload(pixels[band]);
            if (upTo < bands.Count)
                ahead[i] = (request, bands, drawing, isSent, holds, askedIn, upTo);
            else
                ahead.RemoveAt(i);
            if (isSent && bands is [{ Sheet: var sheet }, ..] && !Prepared.Contains(sheet))
                Prepared.Add(sheet);
        }
    }

    /// <summary>The end of the bands after these that make up <see cref="HeldBytesInAFrame"/>, or the last.</summary>
    private static int BandsInAFrame(List<Band> bands, int handed)
    {
        var (end, bytes) = (handed, 0);
        while (end < bands.Count && bytes < HeldBytesInAFrame)
        {
            bytes += bands[end].Width * bands[end].Rows * 4;
            end++;
        }
        return end;
    }

    public Patch Get(Glyph glyph, float size, float outline, int phase)
    {
        var request = GlyphRequest(glyph, size, outline, phase);
        if (TryFind(request, out var found))
            return found;
        if (keptGlyphs.TryGetValue(request, out var kept) && kept.IsDrawn)
            return Add(request, kept.Bounds, kept);
        if (laidUp.Remove(request, out var laid))
        {
            laidUpBytes -= laid.Pixels.Length;
            return Add(request, laid.Bounds, Keep(request, laid));
        }
        return Draw(glyph, request);
    }

    /// <summary>
    /// Has other cores draw a glyph's pixels for a text that is still to show at this size, so that the frame that shows it
    /// copies them to its patch, as it does a glyph kept from before, where it drew them: the victory's banner drew its
    /// fourteen glyphs at twice their size as it popped in, some two hundred and fifty kilobytes on the window's thread, and
    /// again smaller in the frames of its motion and at rest. Its place on a sheet is taken only as it shows, so the patches lie
    /// where they would without it. They wait, for the scene that laid them up, in as many bytes as the kept glyphs have.
    /// </summary>
    public void LayUp(Glyph glyph, float size, float outline, int phase)
    {
        var request = GlyphRequest(glyph, size, outline, phase);
        if (patches.ContainsKey(request) || keptGlyphs.ContainsKey(request) || laidUp.ContainsKey(request))
            return;
        foreach (var (laying, _, _) in layingUp)
            if (laying == request)
                return;
        layingUp.Add((request, Task.Run(() => DrawKept(glyph, request)), takeOvers));
    }

    /// <summary>Has the glyphs laid up that other cores have drawn wait for their texts, where they have room.</summary>
    private void TakeLaidUp()
    {
        for (var i = layingUp.Count - 1; i >= 0; i--)
        {
            var (request, drawing, takeOver) = layingUp[i];
            if (!drawing.IsCompleted)
                continue;
            layingUp.RemoveAt(i);
            // A fault is told by the glyph's drawing as it shows, as without laying it up.
            if (!drawing.IsCompletedSuccessfully || takeOver != takeOvers || keptGlyphs.ContainsKey(request))
                continue;
            var laid = drawing.Result;
            if (laidUpBytes + laid.Pixels.Length > KeptGlyphBytes)
                continue;
            laid.IsDrawn = true;
            laidUpBytes += laid.Pixels.Length;
            laidUp.TryAdd(request, laid);
        }
    }

    /// <summary>The glyph's kept pixels, drawn in the bands in which its patch would be.</summary>
    private static KeptGlyph DrawKept(Glyph glyph, Request request)
    {
        var kept = Measured(glyph, request);
        var (paint, width, height) = (Painting(glyph, request), kept.Bounds.Width + 2, kept.Bounds.Height + 2);
        var rows = RowsInABand(width);
        for (var top = 0; top < height; top += rows)
            BandBuffers.Return(Band.Draw(width, top, Math.Min(rows, height - top), kept.Bounds, paint, kept, opacity: null));
        return kept;
    }

    private static Request GlyphRequest(Glyph glyph, float size, float outline, int phase) =>
        new(glyph, (int)MathF.Round(size * 4), (int)MathF.Round(outline * 4), phase);

    // Each core takes one band at a time as it comes free, the largest first. The loop's own chunks, which grow as it goes,
    // left five of the logo's bands to one core, which drew them one after another for some seventy milliseconds while the
    // others had finished.
    private static BandBuffer[] Draw(List<Band> bands)
    {
        if (bands is [var only])
            return [only.Draw()];
        var pixels = new BandBuffer[bands.Count];
        var largestFirst = Enumerable.Range(0, bands.Count).OrderByDescending(i => bands[i].Width * bands[i].Rows);
        Parallel.ForEach(Partitioner.Create(largestFirst, EnumerablePartitionerOptions.NoBuffering), i => pixels[i] = bands[i].Draw());
        return pixels;
    }

    // Large pictures come in steps, so that resizing the window does not redraw them for every pixel.
    private static int Side(float pixels) =>
        Math.Clamp(pixels > LargestShared ? (int)MathF.Ceiling(pixels / 32) * 32 : (int)MathF.Round(pixels), 1, LargestSide);

    private void LetGoOfHeld()
    {
        held.Clear();
        if (heldSheet is { } sheet)
            Retired.Add(sheet);
        heldSheet = null;
    }

    /// <summary>
    /// Starts the shared sheet afresh with the held patches where the held sheet has them, which the renderer copies into the
    /// shared sheet's texture as it frees the held one; they are then the shared sheet's, once.
    /// </summary>
    private void StartFrom(Sheet kept)
    {
        shared.StartFrom(kept);
        Retired.Add(kept);
        var (across, down) = ((float)kept.Width / shared.Width, (float)kept.Height / shared.Height);
        foreach (var (request, patch) in held)
            patches[request] = patch with { Sheet = shared, Uv = Scaled(patch.Uv, across, down) };
        for (var i = 0; i < undrawn.Count; i++)
            if (undrawn[i].Sheet == kept)
                undrawn[i] = undrawn[i] with { Sheet = shared };
        held.Clear();
        heldSheet = null;
    }

    private void Replace(Sheet sheet)
    {
        Retired.Add(shared);
        shared = sheet;
    }

    /// <summary>Moves the shared sheet's patches, where they lie, onto one twice its size, which the renderer fills with its pixels.</summary>
    private void Grow()
    {
        var grown = shared.Grown();
        var (across, down) = ((float)shared.Width / grown.Width, (float)shared.Height / grown.Height);
        for (var i = 0; i < undrawn.Count; i++)
            if (undrawn[i].Sheet == shared)
                undrawn[i] = undrawn[i] with { Sheet = grown };
        // Copied into an array by the keys' own copy: a list of them took the keys through their collection interface, which
        // compiled on first use, in the frame that first grew the sheet.
        var requests = new Request[patches.Count];
        patches.Keys.CopyTo(requests, 0);
        foreach (var request in requests)
            if (patches[request] is { Sheet: var sheet, Uv: var uv } patch && sheet == shared)
                patches[request] = patch with { Sheet = grown, Uv = Scaled(uv, across, down) };
        Replace(grown);
        (sharedIsFull, clearedAt) = (false, frame);
    }

    /// <summary>Texture coordinates on a sheet that is larger by these shares of its width and height, from the same corner.</summary>
    private static Box Scaled(Box uv, float across, float down) =>
        new(uv.Left * across, uv.Bottom * down, uv.Right * across, uv.Top * down);

    /// <summary>
    /// The patch drawn for a request, if any, which is then in use in this frame. Every picture and glyph of every frame asks,
    /// so the patch goes straight to the caller's, and what only a picture drawn ahead needs is apart.
    /// </summary>
    private bool TryFind(Request request, out Patch patch)
    {
        if (!patches.TryGetValue(request, out patch))
            return false;
        if (ahead.Count > 0 || awaited.Count > 0)
            TakeAhead(request, patch.Sheet);
        patch.Sheet.LastUsed = frame;
        return true;
    }

    /// <summary>A picture drawn ahead that is shown now has its pixels handed over, waiting for them, and waits no longer.</summary>
    private void TakeAhead(Request request, Sheet sheet)
    {
        if (ahead.Count > 0)
            FinishAhead(of: request);
        if (awaited.Count > 0)
            awaited.Remove(sheet);
    }

    /// <summary>
    /// Lets go of the drawings unpacked for the last scene, and of the images that Skia decoded for them (portraits at 320
    /// pixels, each half a megabyte with its smaller sizes, held until its cache of 32 megabytes is full). The new scene's
    /// patches are all drawn afresh anyway.
    /// </summary>
    private void ForgetDrawings()
    {
        foreach (var texture in unpacked)
            texture.Forget();
        unpacked.Clear();
        SKGraphics.PurgeResourceCache();
    }

    /// <summary>
    /// Skia keeps the layer that each filter of a drawing made (a shadow's or a glow's blur) for as long as the drawing lives,
    /// in a cache of its own of 128 megabytes, keyed by the pixels that it filtered; a scene's end lets go of its drawings, and
    /// so of their layers. A patch is drawn once, so none of them is ever used again: a battle's first frames left twenty
    /// megabytes there. Emptying that cache empties Skia's caches of glyphs and decoded images too, so it waits for pictures
    /// of a quarter of a million pixels.
    /// </summary>
    private void EmptySkiaCaches()
    {
        SKGraphics.PurgeAllCaches();
        picturePixels = 0;
    }

    private Patch Draw(Texture texture, Request request)
    {
        unpacked.Add(texture);
        picturePixels += (long)request.A * request.B;
        return Add(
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
    }

    private Patch Draw(Glyph glyph, Request request)
    {
        var kept = Keep(request, Measured(glyph, request));
        return Add(request, kept.Bounds, kept, Painting(glyph, request));
    }

    /// <summary>Adds a glyph to the kept ones, letting them all go first where they would hold more than they may.</summary>
    private KeptGlyph Keep(Request request, KeptGlyph kept)
    {
        if ((keptGlyphBytes += kept.Pixels.Length) > KeptGlyphBytes)
        {
            keptGlyphs.Clear();
            keptGlyphBytes = kept.Pixels.Length;
        }
        keptGlyphs[request] = kept;
        return kept;
    }

    /// <summary>The bounds of a glyph's patch, with room for its pixels, which are still to be drawn.</summary>
    private static KeptGlyph Measured(Glyph glyph, Request request)
    {
        var (size, outline) = (request.A / 4f, request.B / 4f);
        SKRect[] measured;
        using (var measuring = Font.Open(glyph.Typeface, size))
            measuring.GetGlyphWidths([glyph.Id], out measured);
        var bounds = measured[0];
        bounds.Inflate(outline + 1, outline + 0.5f);
        var whole = SKRectI.Ceiling(bounds, outwards: true);
        return new KeptGlyph(whole, new byte[(whole.Width + 2) * (whole.Height + 2) * 4]);
    }

    private static Action<SKCanvas> Painting(Glyph glyph, Request request)
    {
        var (size, outline, shift) = (request.A / 4f, request.B / 4f, (float)request.Variant / Phases);
        return canvas =>
        {
            using var font = Font.Open(glyph.Typeface, size);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (outline > 0)
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, outline * 2, SKStrokeJoin.Round);
            using var builder = new SKTextBlobBuilder();
            builder.AddRun([glyph.Id], font);
            using var blob = builder.Build();
            canvas.DrawText(blob, shift, 0, paint);
        };
    }

    // Each patch has a clear rim of one pixel, so that filtering never picks up a neighbour. Its place is taken at once, and
    // it is drawn with the rest of the frame's new patches.
    private Patch Add(Request request, SKRectI bounds, Action<SKCanvas> draw) => Add(request, bounds, null, draw);

    /// <param name="glyph">
    /// The kept pixels of a glyph: copied to the patch where they are drawn, else drawn into as the patch is. A picture, which
    /// has none, has its pixels looked at for being opaque as they are drawn.
    /// </param>
    private Patch Add(Request request, SKRectI bounds, KeptGlyph? glyph, Action<SKCanvas>? draw = null)
    {
        var (width, height) = (bounds.Width + 2, bounds.Height + 2);
        // What does not fit on the held sheet is only the shared one's.
        if (
            Holds
            && !held.ContainsKey(request)
            && (heldSheet ??= new(HeldSide, HeldSide)).TryReserve(width, height, out var hx, out var hy)
        )
            held[request] = Place(heldSheet, hx, hy, width, height, bounds, glyph, draw);
        if (Holds && patches.TryGetValue(request, out var found))
            return found;
        var sheet = Reserve(request, width, height, out var x, out var y);
        return patches[request] = Place(sheet, x, y, width, height, bounds, glyph, draw);
    }

    private Patch Place(Sheet sheet, int x, int y, int width, int height, SKRectI bounds, KeptGlyph? glyph, Action<SKCanvas>? draw)
    {
        Added++;
        var rows = RowsInABand(width);
        var opacity = glyph is null ? new PatchOpacity((height + rows - 1) / rows) : null;
        for (var top = 0; top < height; top += rows)
            undrawn.Add(new Band(sheet, x, y, width, top, Math.Min(rows, height - top), bounds, draw, glyph, opacity));
        sheet.LastUsed = frame;
        var uv = new Box((x + 1f) / sheet.Width, (y + height - 1f) / sheet.Height, (x + width - 1f) / sheet.Width, (y + 1f) / sheet.Height);
        return new Patch(sheet, uv, new Box(bounds.Left, -bounds.Bottom, bounds.Right, -bounds.Top), opacity);
    }

    private static int RowsInABand(int width) => Math.Max(ThinnestBand, BandPixels / width);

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

    /// <summary>A glyph's bounds, and the pixels of its patch with its clear rim once they have been drawn.</summary>
    private sealed class KeptGlyph(SKRectI bounds, byte[] pixels)
    {
        public SKRectI Bounds { get; } = bounds;
        public byte[] Pixels { get; } = pixels;
        public bool IsDrawn { get; set; }
    }

    /// <summary>Rows of a patch that lies at (X, Y) on a sheet, from its top one.</summary>
    /// <param name="Glyph">A glyph's kept pixels, which the rows are copied from once drawn, or else into as they are drawn.</param>
    /// <param name="Opacity">A picture's, which its rows within the patch's clear rim are looked at for.</param>
    private readonly record struct Band(
        Sheet Sheet,
        int X,
        int Y,
        int Width,
        int Top,
        int Rows,
        SKRectI Bounds,
        Action<SKCanvas>? Paint,
        KeptGlyph? Glyph,
        PatchOpacity? Opacity = null
    )
    {
        /// <summary>
        /// Draws the rows into a pooled buffer, which the renderer gives back once it has sent them: a new buffer for each, as
        /// large as its pixels, took a hundred kilobytes of the collector's heap for a band of a large picture.
        /// </summary>
        public BandBuffer Draw() => Draw(Width, Top, Rows, Bounds, Paint, Glyph, Opacity);

        /// <summary>Draws the rows of a patch of this width from its top one, as a band that lies on a sheet does.</summary>
        public static BandBuffer Draw(
            int width,
            int top,
            int rows,
            SKRectI bounds,
            Action<SKCanvas>? paint,
            KeptGlyph? glyph,
            PatchOpacity? opacity
        )
        {
            var (bytes, offset) = (width * rows * 4, width * top * 4);
            var pixels = BandBuffers.Rent(bytes);
            if (glyph is { IsDrawn: true } kept)
            {
                Marshal.Copy(kept.Pixels, offset, pixels.Address, bytes);
                return pixels;
            }
            using (var bitmap = new SKBitmap())
            {
                bitmap.InstallPixels(new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul), pixels.Address, width * 4);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear();
                canvas.Translate(1 - bounds.Left, 1 - bounds.Top - top);
                paint!(canvas);
                canvas.RestoreToCount(1);
                opacity?.Drawn(IsOpaque(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width, top, rows, bounds));
            }
            if (glyph is { } drawn)
                Marshal.Copy(pixels.Address, drawn.Pixels, offset, bytes);
            return pixels;
        }

        /// <summary>Whether the rows are opaque, but for the patch's clear rim.</summary>
        private static bool IsOpaque(ReadOnlySpan<uint> all, int width, int top, int rows, SKRectI bounds)
        {
            var (first, last) = (Math.Max(top, 1), Math.Min(top + rows, bounds.Height + 1));
            for (var row = first; row < last; row++)
                foreach (var pixel in all.Slice((row - top) * width + 1, width - 2))
                    if (pixel < 0xFF000000)
                        return false;
            return true;
        }

        public void Upload(BandBuffer pixels) => Sheet.Uploads.Add((X, Y + Top, Width, Rows, pixels));
    }
}
