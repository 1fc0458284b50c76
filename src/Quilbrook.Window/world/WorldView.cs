using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Quilbrook.Engine.Color;
using Mesh = Quilbrook.Engine.Mesh;

namespace Quilbrook.Window;

/// <summary>Draws what cameras see, and the figures and effects inside the GUI.</summary>
/// <param name="mayShare">A drawing thread may draw the scenery beside the window's thread, where the driver gains by it.</param>
internal sealed unsafe class WorldView(bool mayShare = true) : IDisposable
{
    /// <summary>The order in which the sky is drawn among the lit parts: after the opaque, before what is seen through.</summary>
    internal const int SkyPass = 1;

    private const int SeeThroughPass = 2;

    private readonly SurfacePainter surfaces = new();
    private readonly EffectPainter effects = new();
    private readonly PictureFinisher finisher = new();
    private readonly StillBackdrop backdrop = new();
    private readonly ScenePicture picture = new();
    private readonly List<LitPart> litParts = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> waiting = [];
    private readonly HashSet<(MeshRenderer, int)> drawnOpaque = [];
    private readonly SceneryCover scenery = new();
    private readonly DrawingChoice choice = new();
    private readonly delegate* unmanaged<void> finish = (delegate* unmanaged<void>)SampledFramebuffer.Function("glFinish");
    private DrawingThread? drawing;
    private bool isDrawingTried = !mayShare;
    private int effectCalls;

    /// <summary>The effects of a batch of figures, gathered only to measure where they lie.</summary>
    private readonly EffectBatch reached = new();

    /// <summary>A scene has taken over, and no camera has rehearsed since: the next frame that draws one rehearses.</summary>
    private bool isRehearsalDue;

    /// <summary>
    /// A camera has been drawn in an earlier frame. The window's first such frame, the title's, rehearses in the frame after it:
    /// with the ways that it does not draw itself, it waited some hundred and thirty milliseconds more for a driver that had
    /// none of them kept from an earlier start.
    /// </summary>
    private bool hasShownScenery;

    /// <summary>This frame's cameras and figures in the GUI rehearse, after drawing what they see.</summary>
    private bool isRehearsing;

    /// <summary>This frame draws with the drawing thread, where it has one.</summary>
    private bool isBeside;

    /// <summary>
    /// Whether scenery may be drawn by a drawing thread beside the window's thread, which this starts if it has not been tried:
    /// scenery in motion, and the still scenery of the frame that keeps it, which each later frame copies back.
    /// </summary>
    public bool MayDrawBeside => !DrawsAlone && Drawing() is not null;

    /// <summary>The window's thread draws alone for now, though a drawing thread has been started beside it.</summary>
    public bool DrawsAlone { get; set; }

    /// <summary>The calls that have drawn meshes and effects in this frame.</summary>
    public int DrawCalls => surfaces.DrawCalls + effectCalls;

    /// <summary>The triangles of meshes drawn in this frame.</summary>
    public int Triangles => surfaces.Triangles;

    /// <summary>The corners of effects drawn in this frame.</summary>
    public int EffectCorners => effects.Corners;

    /// <summary>The cameras drawn in this frame.</summary>
    public int Cameras { get; private set; }

    /// <summary>What the last camera in this frame that keeps its still scenery did with it, or "none".</summary>
    public string StillScenery { get; private set; } = "none";

    private static string Told(StillBackdrop.Use use) =>
        use switch
        {
            StillBackdrop.Use.Keep => "kept",
            StillBackdrop.Use.Reuse => "copied back",
            StillBackdrop.Use.Rehaze => "hazed again",
            _ => "drawn",
        };

    public static void SetViewport(Rect pixels)
    {
        var (x, y, width, height) = WholePixels(pixels);
        Rlgl.Viewport(x, y, width, height);
    }

    /// <summary>The times that a mesh's content has been sent to the card.</summary>
    public int MeshesSent => surfaces.MeshesSent;

    /// <summary>
    /// Once a scene has loaded, puts on the card the still scenery that its cameras may see and that the load's frame did not
    /// draw, out of their view there: a map's camera sets out from elsewhere in the frame after, which sent eighteen meshes
    /// and cut sixteen parts into runs, some three milliseconds of the window's thread in a frame that the player sees.
    /// </summary>
    public void ReadyScenery()
    {
        foreach (var camera in Enabled<Camera>.All)
        {
            if (camera.Node.Get<GuiRoot>() is not null || camera.PixelRect.IsEmpty)
                continue;
            foreach (var renderer in Enabled<Renderer>.All)
                if (renderer is MeshRenderer scenery && camera.Sees(renderer.Node.Layer) && renderer.Node.GetInParent<GuiRoot>() is null)
                    surfaces.Ready(scenery);
        }
        Restore();
    }

    /// <summary>Lines up the frame's cameras by depth, without those whose picture a later one covers.</summary>
    /// <param name="sceneTakesOver">
    /// A scene was loaded in this frame. The first frame since that draws a camera draws with every program in each way that the
    /// game draws with it, so that the driver compiles while the scene loads what it would when a figure first fades or dies or
    /// an effect first shows; where the window has shown no camera before, the frame after it. The times that the two ways of
    /// drawing took in the scene before are forgotten.
    /// </param>
    /// <param name="isPicture">The frame is a picture, drawn with the drawing thread wherever it may draw.</param>
    public void BeginFrame(bool sceneTakesOver, bool isPicture = false)
    {
        choice.NextFrame(sceneTakesOver);
        isBeside = isPicture || choice.IsBeside;
        isRehearsalDue |= sceneTakesOver;
        isRehearsing = isRehearsalDue && hasShownScenery;
        surfaces.NextFrame();
        drawing?.LetGoOfGone();
        backdrop.NextFrame(sceneTakesOver);
        finisher.NextFrame();
        effectCalls = 0;
        effects.NextFrame();
        (Cameras, StillScenery) = (0, "none");
        waiting.Clear();
        // What the last frame drew may be a scene that has been left, which the sweep at this frame's end is to take.
        renderers.Clear();
        litParts.Clear();
        foreach (var camera in Enabled<Camera>.All)
            if (camera.Node.Get<GuiRoot>() is null && !camera.PixelRect.IsEmpty)
                waiting.Add(camera);
        waiting.Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
        var covering = waiting.FindLastIndex(static camera => camera is { Clear: CameraClear.Background, Viewport: (0, 0, 1, 1) });
        waiting.RemoveRange(0, Math.Max(covering, 0));
    }

    /// <summary>
    /// Leaves out of the frame the cameras that are not above a depth, where the GUI covers all that they would draw, unless
    /// they are to rehearse: a scene's first frame under its loading screen still compiles for the frames after it.
    /// </summary>
    /// <returns>Whether they are left out.</returns>
    public bool Hide(float depth)
    {
        if (isRehearsalDue)
            return false;
        while (IsNextUpTo(depth))
            waiting.RemoveAt(0);
        return true;
    }

    /// <summary>Draws the cameras that are not above a depth and have not been drawn yet, into one picture with smooth edges.</summary>
    /// <param name="overDrawn">Something is in the frame already, which the cameras are to draw over.</param>
    /// <returns>Whether any camera was drawn. Then the picture has covered the whole frame, on black where nothing was in it.</returns>
    public bool DrawCamerasUpTo(float depth, bool overDrawn)
    {
        if (!IsNextUpTo(depth))
            return false;
        picture.Begin(overDrawn, isCovered: waiting[0] is { Clear: CameraClear.Background, Viewport: (0, 0, 1, 1) });
        while (IsNextUpTo(depth))
        {
            var camera = waiting[0];
            waiting.RemoveAt(0);
            Draw(camera, isLast: !IsNextUpTo(depth));
        }
        picture.End();
        return true;
    }

    /// <summary>
    /// Once the frame is drawn, before it is shown: where it drew scenery that the drawing thread could take, waits for the
    /// driver to finish the frame, and counts the time since it began for the choice of drawing with the thread or without it.
    /// </summary>
    /// <param name="began">The timestamp at the frame's beginning.</param>
    public void EndFrame(long began)
    {
        if (drawing is null || DrawsAlone || !choice.IsWeighed)
            return;
        var waited = Stopwatch.GetTimestamp();
        finish();
        FrameWaits.Finished(waited);
        choice.Took(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
    }

    /// <summary>
    /// The window's pixels that a batch of figures and effects in the GUI may touch, within its clip: the only ones that drawing
    /// it clears and, on a multisampled canvas, takes and merges back, each of which costs a software driver every sample.
    /// </summary>
    public (int X, int Y, int Width, int Height) AreaOf(List<Renderer> figures, in DrawBatch batch)
    {
        var reach = new PixelArea();
        Reach(figures, batch, ref reach);
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        var clip = Rect.FromCorners(
            Screen.ToPixels(new(batch.Clip.Left, batch.Clip.Bottom)),
            Screen.ToPixels(new(batch.Clip.Right, batch.Clip.Top))
        );
        return WholePixels(clip.Intersect(window).Intersect(reach.Pixels()));
    }

    /// <summary>
    /// Draws batches of figures and effects over what is there, in GUI units, each only over its area, on the canvas in one
    /// pass where there is one: areas that no two of them share.
    /// </summary>
    /// <param name="canvas">Where they are drawn with smooth edges, over the window's pixels that they may touch; else the window.</param>
    public void DrawInGui(
        List<Renderer> figures,
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<(int X, int Y, int Width, int Height)> areas,
        SmoothCanvas? canvas = null
    )
    {
        var isLifted = canvas?.Lift(areas) == true;
        for (var i = 0; i < batches.Length; i++)
        {
            renderers.Clear();
            renderers.AddRange(CollectionsMarshal.AsSpan(figures).Slice(batches[i].Start, batches[i].Count));
            var (x, y, width, height) = areas[i];
            DrawRenderers(Viewpoint.OfGui(Screen.GuiSize, batches[i].Alpha), new(x, y, width, height), background: null, backdrop: null);
            Restore();
        }
        if (isLifted)
            canvas!.Put(areas);
    }

    /// <summary>
    /// The pixels that the figures under a node inside the GUI would touch, drawn as they stand now, shown or not; none where a
    /// figure cannot be measured. Their meshes go to the card on the way.
    /// </summary>
    public (int X, int Y, int Width, int Height) ReachInGui(Node figure)
    {
        var view = Viewpoint.OfGui(Screen.GuiSize, 1);
        var (box, area, isMeasured) = (FigureReach.Nothing, new PixelArea(), true);
        foreach (var renderer in figure.GetAllInChildren<MeshRenderer>(includeInactive: true))
            isMeasured &= renderer.Mesh is null || FigureReach.Add(renderer, surfaces.JointsOf(renderer, view), view, ref box);
        Restore();
        FigureReach.Project(box, view, ref area);
        return isMeasured && !area.IsWhole ? WholePixels(area.Pixels()) : default;
    }

    /// <summary>
    /// Adds to an area the pixels that a batch's figures and effects in the GUI may touch, from the boxes of the meshes' joints
    /// and the corners of the effects, as they are drawn; the whole window where a corner cannot be measured.
    /// </summary>
    private void Reach(List<Renderer> figures, in DrawBatch batch, ref PixelArea area)
    {
        var view = Viewpoint.OfGui(Screen.GuiSize, batch.Alpha);
        var box = FigureReach.Nothing;
        reached.Begin(view.Rotation, view.Opacity);
        foreach (var figure in CollectionsMarshal.AsSpan(figures).Slice(batch.Start, batch.Count))
        {
            if (
                figure is MeshRenderer { Mesh: not null } renderer
                && !FigureReach.Add(renderer, surfaces.JointsOf(renderer, view), view, ref box)
            )
            {
                area.AddWhole();
                return;
            }
            figure.AddTo(reached);
        }
        foreach (var corner in reached.Corners)
            box = (Vector3.Min(box.Least, corner.Position), Vector3.Max(box.Most, corner.Position));
        FigureReach.Project(box, view, ref area);
    }

    /// <summary>
    /// Draws with every program in each way that figures in the GUI are drawn, and puts a picture of the cameras into the frame
    /// as they do, on what the frame is going to: what a rehearsing camera does for its own picture.
    /// </summary>
    public void RehearseInGui()
    {
        renderers.Clear();
        var isDue = isRehearsing;
        isRehearsing = true;
        DrawRenderers(Viewpoint.OfGui(Screen.GuiSize, 1), new Rect(0, 0, 1, 1), Color.Black, backdrop: null);
        isRehearsing = isDue;
        Restore();
        picture.Rehearse();
        finisher.Rehearse();
        Restore();
    }

    public void Dispose()
    {
        drawing?.Dispose();
        surfaces.Dispose();
        backdrop.Dispose();
        effects.Dispose();
        finisher.Dispose();
        picture.Dispose();
    }

    private bool IsNextUpTo(float depth) => waiting is [var camera, ..] && camera.Depth <= depth;

    private static (int X, int Y, int Width, int Height) WholePixels(Rect area) =>
        (
            Maths.RoundToInt(area.X),
            Maths.RoundToInt(area.Y),
            Math.Max(Maths.RoundToInt(area.Width), 0),
            Math.Max(Maths.RoundToInt(area.Height), 0)
        );

    /// <summary>Clears the depth, and the colours too if there is a background.</summary>
    internal static void Clear(Color? background)
    {
        if (background is { } color)
            Rlgl.ClearColor(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), byte.MaxValue);
        else
            Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void Restore()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace((int)CullMode.Back);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    private void Draw(Camera camera, bool isLast)
    {
        Cameras++;
        renderers.Clear();
        foreach (var renderer in Enabled<Renderer>.All)
            if (camera.Sees(renderer.Node.Layer) && renderer.Node.GetInParent<GuiRoot>() is null)
                renderers.Add(renderer);

        SetViewport(camera.PixelRect);
        isRehearsalDue &= !isRehearsing;
        hasShownScenery = true;
        var isBackground = camera.Clear == CameraClear.Background;
        DrawRenderers(Viewpoint.Of(camera), camera.PixelRect, isBackground ? camera.Background : null, isBackground ? backdrop : null);
        if (PictureFinish.Of(camera) is { IsPlain: false } finish)
            finisher.Apply(finish, camera, picture, isLast);
        Restore();
    }

    /// <param name="backdrop">Where the still parts of a picture that covers all behind it are kept.</param>
    private void DrawRenderers(in Viewpoint view, Rect clip, Color? background, StillBackdrop? backdrop)
    {
        var pixels = WholePixels(clip);
        GatherLitParts(view);
        surfaces.Cover = view.Orthographic ? null : CoverOf(view);
        surfaces.SkyScissor = null;
        if (surfaces.Cover?.Ground is { } ground && litParts.Exists(static part => part.Order.Pass == SkyPass))
        {
            var skyFrom = ground.SkyFrom(view, pixels);
            surfaces.SkyScissor = ((pixels.X, skyFrom, pixels.Width, pixels.Y + pixels.Height - skyFrom), pixels);
        }
        var use = backdrop?.Plan(litParts, view, pixels, background, picture.Target) ?? StillBackdrop.Use.None;
        if (backdrop is not null)
            StillScenery = Told(use);
        Rlgl.DisableScissorTest();
        if (use == StillBackdrop.Use.Reuse)
            backdrop!.Restore();
        else if (use == StillBackdrop.Use.Rehaze)
            backdrop!.Rehaze(view.Haze!.FogColor);

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        var isCopiedBack = use is StillBackdrop.Use.Reuse or StillBackdrop.Use.Rehaze;
        var isShared =
            use == StillBackdrop.Use.None
            && backdrop is not null
            && picture.Texture != 0
            && IsAnyHandable(view)
            && MayDrawBeside
            && IsWorkBeside(view);
        var isCleared = (litParts.Count > 0 || background is not null) && !isCopiedBack;
        var clearColor = isCleared && !IsSkyAround(litParts, view) ? background : null;
        // Where the drawing thread takes the scenery, it clears before it, in the same pass of the driver.
        if (isCleared && !(isShared && isBeside))
            Clear(clearColor);
        if (litParts.Count > 0 || background is not null)
            Rlgl.EnableDepthTest();

        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        if (use == StillBackdrop.Use.Keep)
        {
            if (backdrop!.KeepsHazed)
                KeepHazed(view, background, backdrop);
            if (!backdrop.KeepsHazed && isBeside && picture.Texture != 0 && IsEveryStillHandable(view, backdrop) && MayDrawBeside)
                DrawLitPartsBeside(drawing!, view, clip, pixels, backdrop);
            else
                DrawLitParts(view, backdrop, covered: true);
            if (backdrop.KeepsAtRest is null)
                Keep(backdrop);
        }
        if (isShared)
            choice.Shares();
        if (isShared && isBeside)
            DrawLitPartsBeside(drawing!, view, clip, pixels, clear: isCleared ? new(clearColor) : null);
        else
            DrawLitParts(view, use == StillBackdrop.Use.None ? null : backdrop, covered: false);
        var rehearses = isRehearsing && (litParts.Count > 0 || background is not null);
        if (rehearses)
            surfaces.Rehearse(view);

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        renderers.Sort(static (a, b) => UnlitOrder(a).CompareTo(UnlitOrder(b)));
        if (effects.Draw(renderers, view))
            effectCalls++;
        if (rehearses)
            effects.Rehearse(view);
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        (surfaces.Cover, surfaces.SkyScissor) = (null, null);

        static (int, int, int) UnlitOrder(Renderer renderer) => (renderer.SharedMaterial.RenderQueue, renderer.SortingOrder, renderer.Id);
    }

    /// <summary>
    /// Draws the still scenery under a black haze and under a white one, and keeps each, for a backdrop to make the scenery
    /// again under each later haze, and under the haze at which it comes to rest, if another, as the picture that the
    /// backdrop keeps; then clears the pixels again for the scenery under the view's own haze.
    /// </summary>
    private void KeepHazed(in Viewpoint view, Color? background, StillBackdrop backdrop)
    {
        foreach (var haze in (ReadOnlySpan<Color>)[Color.Black, Color.White])
        {
            surfaces.HazeInstead = haze;
            DrawLitParts(view, backdrop, covered: true);
            Rlgl.DisableScissorTest();
            backdrop.KeepHazed(isWhite: haze == Color.White);
            Rlgl.EnableScissorTest();
            Clear(IsSkyAround(litParts, view) ? null : background);
        }
        if (backdrop.KeepsAtRest is { } rest)
        {
            surfaces.HazeInstead = rest;
            DrawLitParts(view, backdrop, covered: true);
            Keep(backdrop);
            Clear(IsSkyAround(litParts, view) ? null : background);
        }
        surfaces.HazeInstead = null;
        backdrop.RehearseRehaze();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Keep(StillBackdrop backdrop)
    {
        Rlgl.DisableScissorTest();
        backdrop.Keep();
        Rlgl.EnableScissorTest();
    }

    /// <summary>Draws the lit parts, or with a backdrop only those that it covers or does not cover.</summary>
    private void DrawLitParts(in Viewpoint view, StillBackdrop? backdrop, bool covered)
    {
        for (var i = 0; i < litParts.Count; i++)
        {
            if (backdrop is null || backdrop.Covers(i) == covered)
                surfaces.Draw(litParts[i].Renderer, litParts[i].Index, view);
        }
    }

    /// <summary>
    /// Hands the still opaque parts, which are most of a landscape's triangles, to the drawing thread and draws the rest beside
    /// them: the figures, whose order among them does not matter, and after them what is seen through, which waits for them.
    /// </summary>
    /// <param name="still">
    /// Draws only the parts that this backdrop keeps, every one of which the thread can take: the frame that keeps them drew
    /// them all on the window's thread, which in the first still frame after a glide took it five to eight milliseconds more
    /// than the frames of the glide before it, whose thread drew them.
    /// </param>
    /// <param name="clear">
    /// The clear that comes first, which the thread makes where it is handed any part: made on the window's thread, it was a
    /// pass of the driver's of its own over the picture, which the thread's fence waited for before it drew.
    /// </param>
    private void DrawLitPartsBeside(
        DrawingThread thread,
        in Viewpoint view,
        Rect viewport,
        (int X, int Y, int Width, int Height) scissor,
        StillBackdrop? still = null,
        DrawingThread.Clearing? clear = null
    )
    {
        var isHanded = false;
        for (var i = 0; i < litParts.Count; i++)
        {
            var (renderer, index, _) = litParts[i];
            if (still?.Covers(i) == false || !surfaces.IsHandable(renderer, index, view))
                continue;
            surfaces.Hand(renderer, index, view);
            isHanded = true;
        }
        if (isHanded)
            thread.Start((picture.Texture, picture.Depth), viewport, scissor, clear);
        else if (clear is { Background: var background })
            Clear(background);
        try
        {
            for (var i = 0; i < litParts.Count; i++)
            {
                var (renderer, index, order) = litParts[i];
                if (still?.Covers(i) == false || surfaces.IsHandable(renderer, index, view))
                    continue;
                // A sky or scenery that is seen through is drawn over the rest, with the programs of the drawing thread.
                if (order.Pass != 0)
                    thread.Finish();
                surfaces.Draw(renderer, index, view);
            }
        }
        finally
        {
            try
            {
                thread.Finish();
            }
            finally
            {
                surfaces.EndHanded();
            }
        }
    }

    /// <summary>
    /// Whether a drawing thread could draw every part that the backdrop keeps, in the order in which the window's thread would:
    /// it draws them one after another as handed, so that the kept picture is the same either way.
    /// </summary>
    private bool IsEveryStillHandable(in Viewpoint view, StillBackdrop backdrop)
    {
        var any = false;
        for (var i = 0; i < litParts.Count; i++)
        {
            if (!backdrop.Covers(i))
                continue;
            if (!surfaces.IsHandable(litParts[i].Renderer, litParts[i].Index, view))
                return false;
            any = true;
        }
        return any;
    }

    /// <summary>Whether a drawing thread could draw any of the lit parts: a still scene's copied back, for one, leaves it none.</summary>
    private bool IsAnyHandable(in Viewpoint view)
    {
        foreach (var (renderer, index, _) in litParts)
        {
            if (surfaces.IsHandable(renderer, index, view))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the window's thread has opaque parts of its own, such as figures, to draw while a drawing thread draws the
    /// moving scenery: without them it would only wait for the thread, and longer for the handing over, so it draws the
    /// scenery itself. The babel tower's glide, which has no figure, took half as long again with the thread.
    /// </summary>
    private bool IsWorkBeside(in Viewpoint view)
    {
        foreach (var (renderer, index, order) in litParts)
        {
            if (order.Pass == 0 && !surfaces.IsHandable(renderer, index, view))
                return true;
        }
        return false;
    }

    private DrawingThread? Drawing()
    {
        if (!isDrawingTried)
            (drawing, isDrawingTried) = (DrawingThread.TryStart(surfaces.DrawHanded), true);
        return drawing;
    }

    /// <summary>
    /// Whether an opaque sky is among the parts to draw, around a camera that looks out from a point: it covers every pixel
    /// that nothing else does, so a background under it would never show.
    /// </summary>
    internal static bool IsSkyAround(List<LitPart> parts, in Viewpoint view)
    {
        if (view.Orthographic)
            return false;
        foreach (var (renderer, index, order) in parts)
        {
            if (order.Pass == SkyPass && !SurfacePainter.IsSeeThrough(renderer, renderer.SharedMaterials[index], view))
                return true;
        }
        return false;
    }

    /// <summary>
    /// What is hidden in the view: what a ground hides where its renderers all draw it opaque in this frame, or lie wholly out
    /// of view, at the place of the ground's relief, and what the cores of models drawn whole and opaque hide: then no pixel
    /// that either covers shows what lies behind it.
    /// </summary>
    private SceneryCover? CoverOf(in Viewpoint view)
    {
        drawnOpaque.Clear();
        foreach (var (renderer, index, order) in litParts)
        {
            if (order.Pass == 0)
                drawnOpaque.Add((renderer, index));
        }
        GroundCover? found = null;
        foreach (var ground in Enabled<Ground>.All)
        {
            if (ground.Relief is not { } relief || !IsWhole(ground, view))
                continue;
            var cover = GroundCover.Of(ground, relief);
            if (cover.Ready(view, ground.Node.LocalToWorld))
            {
                found = cover;
                break;
            }
        }
        scenery.Ready(view, found, drawnOpaque);
        return scenery.Applies ? scenery : null;
    }

    private bool IsWhole(Ground ground, in Viewpoint view)
    {
        var place = ground.Node.LocalToWorld;
        foreach (var carrier in ground.Carriers)
        {
            if (carrier.Mesh is not { } mesh || carrier.Joints.Length > 0 || carrier.Node.LocalToWorld != place)
                return false;
            if (view.Sees(mesh.Bounds, place) && !SceneryCover.IsDrawnWhole(carrier, drawnOpaque))
                return false;
        }
        return ground.Carriers.Count > 0;
    }

    /// <summary>Opaque parts go first and near to far, which spares the pixels behind them; then the sky; then the rest, far to near.</summary>
    private void GatherLitParts(in Viewpoint view)
    {
        litParts.Clear();
        foreach (var candidate in renderers)
        {
            if (candidate is not MeshRenderer { Mesh: { } mesh } renderer)
                continue;
            var (box, toWorld) = Extent(renderer, mesh);
            var distance = Vector3.Distance(toWorld.Apply(box.Center), view.Position);
            for (var i = 0; i < Math.Min(mesh.PartCount, renderer.SharedMaterials.Length); i++)
            {
                var material = renderer.SharedMaterials[i];
                if (material.Shader.Surface == Surface.Sky)
                    litParts.Add(new(renderer, i, (SkyPass, 0)));
                else if (!material.Shader.IsEffect && view.Sees(box, toWorld))
                    litParts.Add(
                        new(
                            renderer,
                            i,
                            SurfacePainter.IsSeeThrough(renderer, material, view) ? (SeeThroughPass, -distance) : (0, distance)
                        )
                    );
            }
        }
        litParts.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>A figure's vertices are measured from their joints, so its box is a generous one around the first joint.</summary>
    private static (Bounds Box, System.Numerics.Matrix4x4 ToWorld) Extent(MeshRenderer renderer, Mesh mesh) =>
        renderer.Joints is [var root, ..]
            ? (new Bounds(Vector3.Zero, Vector3.One * (mesh.Bounds.Size.Length * 1.5f + 1)), root.LocalToWorld)
            : (mesh.Bounds, renderer.Node.LocalToWorld);
}

/// <summary>A part of a mesh that is drawn lit, and when: pass 0 for the opaque, 1 for the sky and 2 for what is seen through.</summary>
internal readonly record struct LitPart(MeshRenderer Renderer, int Index, (int Pass, float Distance) Order);
