using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Greys, blurs and blooms what a camera has drawn. The soft parts are worked out at a quarter of the window's size.</summary>
internal sealed class PictureFinisher : IDisposable
{
    private const int Shrinkage = 4;

    private readonly GpuBuffer noVertices = new();
    private readonly GpuProgram shrink = new(Glsl.CoverVertex, Glsl.CoverFragment, "SHRINK");
    private readonly GpuProgram blur = new(Glsl.CoverVertex, Glsl.CoverFragment, "BLUR");
    private readonly GpuProgram show = new(Glsl.CoverVertex, Glsl.CoverFragment);
    private readonly GpuProgram glow = new(Glsl.CoverVertex, Glsl.CoverFragment, "GLOW");
    private RenderTexture2D sharp;
    private RenderTexture2D soft;
    private RenderTexture2D spare;

    /// <param name="isLastIn3D">Nothing with 3D edges is drawn after this camera, so the rest goes straight to the window.</param>
    public void Apply(PictureFinish finish, Camera camera, bool isLastIn3D)
    {
        FitToWindow();
        if (isLastIn3D && finish is { Grey: <= 0, Blur: <= 0 } && camera.Viewport == new Rect(0, 0, 1, 1))
        {
            // A glow alone, over the whole window: the picture and its glow go into the window together.
            SmoothCanvas.EndInto(sharp.Id);
            noVertices.Use();
            Soften(finish.BloomThreshold, finish.BloomWidth);
            Glow(camera, finish.Bloom);
            return;
        }
        if (isLastIn3D)
            SmoothCanvas.EndThrough(sharp.Id);
        else
            SmoothCanvas.CopyInto(sharp.Id);
        noVertices.Use();

        if (finish.Grey > 0 && finish.Blur < 1)
            Show(sharp, camera, finish.Grey, strength: 1, coverage: 1);
        if (finish.Blur > 0)
        {
            Soften(threshold: 0, Math.Max(finish.Blur, 1));
            Show(soft, camera, finish.Grey, strength: Math.Min(finish.Blur, 1), coverage: Math.Min(finish.Blur, 1));
        }
        if (finish.Bloom > 0)
        {
            Soften(finish.BloomThreshold, finish.BloomWidth);
            Show(soft, camera, finish.Grey, strength: finish.Bloom, coverage: 0);
        }
    }

    public void Dispose()
    {
        UnloadPictures();
        foreach (var owned in new IDisposable[] { noVertices, shrink, blur, show, glow })
            owned.Dispose();
    }

    private static RenderTexture2D NewPicture(int shrinkage)
    {
        var picture = Raylib.LoadRenderTexture(Math.Max(Screen.Width / shrinkage, 1), Math.Max(Screen.Height / shrinkage, 1));
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        return picture;
    }

    private static void Cover(GpuProgram program, RenderTexture2D source, Rect area, float x, float y, float z)
    {
        program.Use();
        program.Set("area", area.X, area.Y, area.Width, area.Height);
        program.Set("look", x, y, z);
        Rlgl.EnableTexture(source.Texture.Id);
        Rlgl.DrawVertexArray(0, 3);
    }

    private static void Pass(GpuProgram program, RenderTexture2D source, RenderTexture2D target, float x, float y, float z = 0)
    {
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, target.Texture.Width, target.Texture.Height);
        Cover(program, source, new(0, 0, 1, 1), x / source.Texture.Width, y / source.Texture.Height, z);
    }

    private void Soften(float threshold, float width)
    {
        Pass(shrink, sharp, soft, 1, 1, threshold);
        Pass(blur, soft, spare, width, 0);
        Pass(blur, spare, soft, 0, width);
    }

    private void Show(RenderTexture2D picture, Camera camera, float grey, float strength, float coverage)
    {
        Rlgl.EnableFramebuffer(SmoothCanvas.Target);
        WorldView.SetViewport(camera.PixelRect);
        Cover(show, picture, camera.Viewport, grey, strength, coverage);
    }

    private void Glow(Camera camera, float strength)
    {
        Rlgl.EnableFramebuffer(0);
        WorldView.SetViewport(camera.PixelRect);
        glow.Use();
        glow.SetUnit("glow", 1);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(soft.Texture.Id);
        Rlgl.ActiveTextureSlot(0);
        Cover(glow, sharp, camera.Viewport, strength, 0, 0);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    private void FitToWindow()
    {
        if (sharp.Texture.Width == Screen.Width && sharp.Texture.Height == Screen.Height)
            return;
        UnloadPictures();
        (sharp, soft, spare) = (NewPicture(1), NewPicture(Shrinkage), NewPicture(Shrinkage));
    }

    private void UnloadPictures()
    {
        foreach (var picture in (ReadOnlySpan<RenderTexture2D>)[sharp, soft, spare])
            Raylib.UnloadRenderTexture(picture);
    }
}
