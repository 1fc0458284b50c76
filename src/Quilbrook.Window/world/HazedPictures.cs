using Raylib_cs;
using Color = Quilbrook.Engine.Color;

namespace Quilbrook.Window;

/// <summary>
/// Still scenery kept twice more, under a black haze and under a white one. A pixel's colour is linear in the haze's colour,
/// channel by channel, so the scenery under any haze lies between the two: while a scene turns its haze and nothing else
/// changes, a pass over the window makes the scenery's colours again for each frame's haze, instead of all its triangles.
/// The pixels come out as drawing the scenery makes them to within a step of a channel, and the scenery is drawn again as
/// soon as the haze stands still.
/// </summary>
internal sealed class HazedPictures : IDisposable
{
    private readonly SampledFramebuffer black = new(samples: 0, hasDepth: false);
    private readonly SampledFramebuffer white = new(samples: 0, hasDepth: false);
    private readonly GpuBuffer noVertices = new();
    private readonly GpuProgram hazing = new(Glsl.CoverVertex, Glsl.CoverFragment, "HAZE");

    /// <summary>Sizes the pictures to the window; false where the driver cannot draw on them.</summary>
    public bool Fit() => black.Fit() && white.Fit();

    /// <summary>Keeps the colours drawn so far in the pixels, as those under a white haze or a black one, and goes on drawing there.</summary>
    public void Keep(bool isWhite, uint target, (int X, int Y, int Width, int Height) pixels)
    {
        SampledFramebuffer.Copy(target, (isWhite ? white : black).Id, pixels, SampledFramebuffer.ColorBits);
        Rlgl.EnableFramebuffer(target);
    }

    /// <summary>Puts the scenery's colours under a haze's colour into the picture that is drawn, over its viewport.</summary>
    public void Cover(Color haze)
    {
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        noVertices.Use();
        hazing.Use();
        hazing.SetUnit("whiteHaze", 1);
        hazing.Set("look", haze.R, haze.G, haze.B, 1);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(white.Texture);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(black.Texture);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Makes the pass of <see cref="Cover"/> under a scissor of no size, which puts nothing into the picture, so that the driver
    /// builds its code for it as the scene loads rather than in the first frame whose haze has moved.
    /// </summary>
    public void Rehearse((int X, int Y, int Width, int Height) pixels)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pixels.X, pixels.Y, 0, 0);
        Cover(Color.White);
        Rlgl.Scissor(pixels.X, pixels.Y, pixels.Width, pixels.Height);
    }

    /// <summary>Lets go of the pictures' memory, and tells whether they held any.</summary>
    public bool Empty() => black.Empty() | white.Empty();

    public void Dispose()
    {
        black.Dispose();
        white.Dispose();
        noVertices.Dispose();
        hazing.Dispose();
    }
}
