using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Draws all unlit things of a view in one call.</summary>
internal sealed unsafe class EffectPainter : IDisposable
{
    private static readonly (int First, int Count)[] Layout = [(0, 3), (3, 4), (7, 2)];

    private readonly EffectBatch batch = new();
    private readonly GpuBuffer buffer = new();

    /// <summary>A triangle of no size, for <see cref="Rehearse"/>.</summary>
    private readonly GpuBuffer nothing = new();
    private readonly GpuProgram program = new(Glsl.EffectVertex, Glsl.EffectFragment);

    /// <summary>
    /// Painting the patterns takes a good part of the window's opening, and no scene draws an effect in its first frame. Their
    /// smaller sizes are made beside them: the software driver spent a tenth of a second on them in the first frame that drew an effect.
    /// Once they are on the card, their pixels are let go of.
    /// </summary>
    private Task<(byte[] Pixels, int Levels)>? painting = Task.Run(() => Mipmaps.Chain(PatternSheet.Paint(), PatternSheet.Size));
    private Texture2D? sheet;

    /// <summary>The corners of the effects drawn in this frame's views.</summary>
    public int Corners { get; private set; }

    public void NextFrame() => Corners = 0;

    /// <summary>Returns whether there was anything to draw.</summary>
    public bool Draw(List<Renderer> renderers, in Viewpoint view)
    {
        batch.Begin(view.Rotation, view.Opacity);
        foreach (var renderer in renderers)
            renderer.AddTo(batch);
        if (batch.Corners.IsEmpty)
            return false;

        Corners += batch.Corners.Length;
        buffer.SetVertices(batch.Corners, Layout);
        Run(buffer, view, batch.Corners.Length);
        return true;
    }

    /// <summary>
    /// Draws a triangle of no size in the state that the view's effects are drawn in, as <see cref="SurfacePainter.Rehearse"/>
    /// does, and sends the patterns to the card, once they are painted: the first effect of a scene then draws as fast as the rest.
    /// </summary>
    public void Rehearse(in Viewpoint view)
    {
        if (painting is { IsCompleted: false })
            return;
        if (nothing.Version == 0)
            nothing.SetVertices<EffectVertex>(new EffectVertex[3], Layout);
        Run(nothing, view, 3);
    }

    public void Dispose()
    {
        buffer.Dispose();
        nothing.Dispose();
        program.Dispose();
        if (sheet is { } loaded)
            Raylib.UnloadTexture(loaded);
    }

    private void Run(GpuBuffer vertices, in Viewpoint view, int count)
    {
        vertices.Use();
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        Rlgl.EnableTexture(Sheet().Id);
        Rlgl.DrawVertexArray(0, count);
    }

    private Texture2D Sheet()
    {
        if (sheet is { } loaded)
            return loaded;
        var patterns = painting!.GetAwaiter().GetResult();
        painting = null;
        return (sheet = LoadSheet(patterns)).Value;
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
