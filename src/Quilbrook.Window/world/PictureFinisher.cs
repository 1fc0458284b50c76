using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Greys, blurs and blooms what a camera has drawn. The soft parts are worked out at a quarter of the window's size.</summary>
internal sealed class PictureFinisher : IDisposable
{
    private const int Shrinkage = 4;

    /// <summary>The side of a cell of the soft pictures that a glow's blur leaves black where nothing in its reach passes the threshold.</summary>
    private const int CellSide = 16;

    /// <summary>Frames without a grey picture, after which the copy that it is read from is given back.</summary>
    private const int IdleFramesAllowed = 60;

    private readonly GpuBuffer noVertices = new();
    private readonly GpuProgram shrink = new(Glsl.CoverVertex, Glsl.CoverFragment, "SHRINK");
    private readonly GpuProgram blur = new(Glsl.CoverVertex, Glsl.CoverFragment, "BLUR");
    private readonly GpuProgram reach = new(Glsl.CoverVertex, Glsl.CoverFragment, "REACH");
    private readonly GpuProgram blurCells = new(Glsl.CellsVertex, Glsl.CoverFragment, "BLUR");
    private readonly GpuProgram show = new(Glsl.CoverVertex, Glsl.CoverFragment);
    private readonly GpuProgram glow = new(Glsl.CoverVertex, Glsl.CoverFragment, "GLOW");
    private readonly GpuProgram smoothGlow = new(Glsl.CoverVertex, Glsl.CoverFragment, "GLOW", "SMOOTH");
    private RenderTexture2D shrunk;
    private RenderTexture2D soft;

    /// <summary>
    /// One pixel for each column of the shrunk picture and row of cells: the brightest that the blur reads up and down for the
    /// cells' stretch of the column. The blur's cells read across these as they are laid out, where a pass of one pixel a cell
    /// read every pixel of its square: a software driver draws a picture a tile of 64 pixels a side at a time, each on one of
    /// its threads, and the cells of a window are one tile, so that such a pass ran on one thread while the others waited for
    /// it; and a pass of one pixel a cell that read across these was one more time that the driver woke all its threads, and
    /// that the window's thread waited for them, before the blur could be laid out.
    /// </summary>
    private RenderTexture2D reachedUp;

    /// <summary>A copy of the picture at its full size, made when one is first needed.</summary>
    private RenderTexture2D sharp;

    private Disuse sharpDisuse = new(IdleFramesAllowed);
    private (int Width, int Height) size;

    /// <summary>Once a frame, before any finish.</summary>
    public void NextFrame()
    {
        if (!sharpDisuse.NextFrame() || sharp.Id == 0)
            return;
        Raylib.UnloadRenderTexture(sharp);
        sharp = default;
        // The driver frees the buffers into the C library's heap, which would keep their pages.
        NativeHeap.GiveBackBeside();
    }

    /// <param name="isLast">No camera draws on the scene's picture after this one.</param>
    public void Apply(PictureFinish finish, Camera camera, ScenePicture scene, bool isLast)
    {
        FitToWindow();
        // What is being drawn on cannot be read at the same time: the grey, which replaces the picture, and a picture that the
        // frame itself holds are read from a copy.
        var picture = shrunk.Texture with
        {
            Id = scene.Texture,
            Width = Screen.Width,
            Height = Screen.Height,
        };
        if (picture.Id == 0 || finish is { Grey: > 0, Blur: < 1 })
        {
            SampledFramebuffer.Copy(scene.Target, Sharp().Id);
            picture = sharp.Texture;
        }
        noVertices.Use();

        if (isLast && finish is { Grey: <= 0, Blur: <= 0 } && camera.Viewport == new Rect(0, 0, 1, 1))
        {
            // A glow alone, over the whole window: the picture, smoothed if it is the scene's own, and its glow go into the
            // frame together.
            var isSmoothed = scene.Texture != 0;
            Soften(picture, finish.BloomThreshold, finish.BloomWidth);
            scene.Leave();
            Glow(isSmoothed ? smoothGlow : glow, picture, camera.PixelRect, camera.Viewport, finish.Bloom);
            return;
        }

        if (finish.Grey > 0 && finish.Blur < 1)
            Show(sharp.Texture, scene, camera, finish.Grey, strength: 1, coverage: 1);
        if (finish.Blur > 0)
        {
            Soften(picture, threshold: 0, Math.Max(finish.Blur, 1));
            Show(soft.Texture, scene, camera, finish.Grey, strength: Math.Min(finish.Blur, 1), coverage: Math.Min(finish.Blur, 1));
        }
        if (finish.Bloom > 0)
        {
            Soften(picture, finish.BloomThreshold, finish.BloomWidth);
            Show(soft.Texture, scene, camera, finish.Grey, strength: finish.Bloom, coverage: 0);
        }
    }

    /// <summary>Puts a glow into what is drawn on now, as a last camera's goes into the frame, once a glow has been worked out.</summary>
    public void Rehearse()
    {
        if (soft.Id == 0)
            return;
        noVertices.Use();
        var pixel = new Rect(0, 0, 1, 1);
        Glow(glow, soft.Texture, pixel, pixel, strength: 0);
        Glow(smoothGlow, soft.Texture, pixel, pixel, strength: 0);
    }

    public void Dispose()
    {
        UnloadPictures();
        foreach (var owned in new IDisposable[] { noVertices, shrink, blur, reach, blurCells, show, glow, smoothGlow })
            owned.Dispose();
    }

    private static RenderTexture2D NewPicture(int shrinkage)
    {
        var picture = Raylib.LoadRenderTexture(Math.Max(Screen.Width / shrinkage, 1), Math.Max(Screen.Height / shrinkage, 1));
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        return picture;
    }

    private static void Cover(GpuProgram program, Texture2D source, Rect area, float x, float y, float z)
    {
        Look(program, source, area, x, y, z);
        Rlgl.DrawVertexArray(0, 3);
    }

    private static void Look(GpuProgram program, Texture2D source, Rect area, float x, float y, float z)
    {
        program.Use();
        program.Set("area", area.X, area.Y, area.Width, area.Height);
        program.Set("look", x, y, z);
        Rlgl.EnableTexture(source.Id);
    }

    /// <param name="x">In pixels of the source, as is <paramref name="y"/>.</param>
    private static void Pass(GpuProgram program, Texture2D source, RenderTexture2D target, float x, float y, float z = 0)
    {
        Target(target);
        Cover(program, source, new(0, 0, 1, 1), x / source.Width, y / source.Height, z);
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws on the whole of a picture, replacing what is there.</summary>
    private static void Target(RenderTexture2D target)
    {
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, target.Texture.Width, target.Texture.Height);
        Rlgl.DisableColorBlend();
    }

    /// <summary>
    /// The pixels of the shrunk picture that the blur reads around a pixel at most: its outer taps' farther pixels (the
    /// 3.231 steps of <c>along</c>), and one more where a tap falls within the driver's rounding of a pixel's edge.
    /// </summary>
    private static int BlurReach(float width) => (int)MathF.Floor(3.231f * width) + 2;

    private void Soften(Texture2D picture, float threshold, float width)
    {
        Pass(shrink, picture, shrunk, 1, 1, threshold);
        var blurReach = BlurReach(width);
        if (threshold > 0 && blurReach <= CellSide)
            BlurWithinReach(blurReach, width);
        else
            Pass(blur, shrunk.Texture, soft, width, width);
    }

    /// <summary>
    /// A glow's threshold leaves most of a picture black, and the blur of black is black: the blur covers only the cells that
    /// have something above black within its reach, over black, where a software driver's blur costs as much everywhere.
    /// </summary>
    private void BlurWithinReach(int blurReach, float width)
    {
        Target(reachedUp);
        Cover(reach, shrunk.Texture, new(0, 0, 1, 1), blurReach, CellSide, 0);
        Target(soft);
        Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        Look(blurCells, shrunk.Texture, new(0, 0, 1, 1), width / shrunk.Texture.Width, width / shrunk.Texture.Height, 0);
        blurCells.Set("grid", (float)CellSide / soft.Texture.Width, (float)CellSide / soft.Texture.Height);
        blurCells.Set("reach", (float)blurReach, CellSide);
        blurCells.SetUnit("cells", 2);
        Rlgl.ActiveTextureSlot(2);
        Rlgl.EnableTexture(reachedUp.Texture.Id);
        var across = (soft.Texture.Width + CellSide - 1) / CellSide;
        Rlgl.DrawVertexArray(0, 6 * across * reachedUp.Texture.Height);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableColorBlend();
    }

    private void Show(Texture2D picture, ScenePicture scene, Camera camera, float grey, float strength, float coverage)
    {
        Rlgl.EnableFramebuffer(scene.Target);
        WorldView.SetViewport(camera.PixelRect);
        Cover(show, picture, camera.Viewport, grey, strength, coverage);
    }

    /// <param name="viewport">The part of the window that it covers, as a camera's viewport.</param>
    private void Glow(GpuProgram program, Texture2D picture, Rect pixels, Rect viewport, float strength)
    {
        WorldView.SetViewport(pixels);
        program.Use();
        program.SetUnit("glow", 1);
        if (program == smoothGlow)
            program.Set("search", (float)Glsl.EdgeSearchSteps);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(soft.Texture.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableColorBlend();
        Cover(program, picture, viewport, strength, 0, 0);
        Rlgl.EnableColorBlend();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    private void FitToWindow()
    {
        if (size == (Screen.Width, Screen.Height))
            return;
        UnloadPictures();
        (size, sharp, shrunk, soft) = ((Screen.Width, Screen.Height), default, NewPicture(Shrinkage), NewPicture(Shrinkage));
        reachedUp = Raylib.LoadRenderTexture(shrunk.Texture.Width, (soft.Texture.Height + CellSide - 1) / CellSide);
    }

    private RenderTexture2D Sharp()
    {
        sharpDisuse.Use();
        if (sharp.Id == 0)
            sharp = NewPicture(1);
        return sharp;
    }

    private void UnloadPictures()
    {
        foreach (var picture in (ReadOnlySpan<RenderTexture2D>)[sharp, shrunk, soft, reachedUp])
            Raylib.UnloadRenderTexture(picture);
    }
}
