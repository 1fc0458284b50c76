using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Draws all unlit things of a view in one call.</summary>
internal sealed unsafe class EffectPainter : IDisposable
{
    private readonly EffectBatch batch = new();
    private readonly GpuBuffer buffer = new();
    private readonly GpuProgram program = new(Glsl.EffectVertex, Glsl.EffectFragment);

    /// <summary>
    /// Painting the patterns takes a good part of the window's opening, and no scene draws an effect in its first frame. Their
    /// smaller sizes are made beside them: the software driver spent a tenth of a second on them in the first frame that drew an effect.
    /// </summary>
    private readonly Task<(byte[] Pixels, int Levels)> painting = Task.Run(() => Mipmaps.Chain(PatternSheet.Paint(), PatternSheet.Size));
    private Texture2D? sheet;

    /// <summary>Returns whether there was anything to draw.</summary>
    public bool Draw(List<Renderer> renderers, in Viewpoint view)
    {
        batch.Begin(view.Rotation, view.Opacity);
        foreach (var renderer in renderers)
            renderer.AddTo(batch);
        if (batch.Corners.IsEmpty)
            return false;

        buffer.SetVertices(batch.Corners, (0, 3), (3, 4), (7, 2));
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        Rlgl.EnableTexture((sheet ??= LoadSheet(painting.GetAwaiter().GetResult())).Id);
        Rlgl.DrawVertexArray(0, batch.Corners.Length);
        return true;
    }

    public void Dispose()
    {
        buffer.Dispose();
        program.Dispose();
        if (sheet is { } loaded)
            Raylib.UnloadTexture(loaded);
    }

    private static Texture2D LoadSheet((byte[] Pixels, int Levels) patterns)
    {
        fixed (byte* pixels = patterns.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = PatternSheet.Size,
                Height = PatternSheet.Size,
                Mipmaps = patterns.Levels,
                Format = PixelFormat.UncompressedGrayscale,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
