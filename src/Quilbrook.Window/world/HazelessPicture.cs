using Raylib_cs;
using Color = Quilbrook.Engine.Color;

namespace Quilbrook.Window;

/// <summary>
/// Still scenery kept without its haze: each pixel's colour before the haze and the haze's share of it, in floats, with the
/// depth. While only the haze's colour changes, as where a scene turns its haze towards another colour, the scenery's pixels
/// are made again from it for each colour in one pass, by the scenery's own last steps, so that they come out as drawing the
/// scenery makes them, for a pass over the window instead of all its triangles.
/// </summary>
internal sealed unsafe class HazelessPicture : IDisposable
{
    private readonly SampledFramebuffer buffers = new(samples: 0, floats: true);

    /// <summary>A pixel of the same kind, for the driver to build its code for drawing on such a picture while a scene loads.</summary>
    private readonly SampledFramebuffer rehearsal = new(samples: 0, fixedSize: (1, 1), floats: true);
    private readonly GpuBuffer noVertices = new();
    private readonly GpuProgram hazing = new(Glsl.CoverVertex, Glsl.CoverFragment, "HAZE");
    private readonly delegate* unmanaged<float, float, float, float, void> clearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)
        SampledFramebuffer.Function("glClearColor");

    /// <summary>Sends the drawing to the picture, emptied, for the hazeless programs; false where the driver cannot draw on it.</summary>
    public bool Begin()
    {
        if (!buffers.Fit())
            return false;
        Rlgl.EnableFramebuffer(buffers.Id);
        Rlgl.DisableScissorTest();
        // A share of haze below 0 tells the pixels that no scenery covers.
        clearColor(0, 0, 0, -1);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableScissorTest();
        return true;
    }

    /// <summary>Sends the drawing to a hazeless pixel, for triangles of no size; false where the driver cannot draw on it.</summary>
    public bool BeginRehearsal()
    {
        if (!rehearsal.Fit())
            return false;
        Rlgl.EnableFramebuffer(rehearsal.Id);
        return true;
    }

    /// <summary>
    /// Back on a picture that is being drawn, puts nothing into it as <see cref="Apply"/> puts the haze, under a scissor of no
    /// size, so that the driver builds the code of that pass too.
    /// </summary>
    public void EndRehearsal(uint target, (int X, int Y, int Width, int Height) pixels)
    {
        Rlgl.EnableFramebuffer(target);
        Rlgl.Scissor(0, 0, 0, 0);
        Cover(rehearsal.Texture, Color.White);
        Rlgl.Scissor(pixels.X, pixels.Y, pixels.Width, pixels.Height);
    }

    /// <summary>
    /// Puts the scenery's pixels with a haze's colour into a picture that is being drawn, where its depth was cleared, with
    /// the scenery's depth, and goes on drawing there in the state that the scenery was drawn in.
    /// </summary>
    public void Apply(uint target, (int X, int Y, int Width, int Height) pixels, Color haze)
    {
        Rlgl.DisableScissorTest();
        SampledFramebuffer.Copy(buffers.Id, target, pixels, SampledFramebuffer.DepthBits);
        Rlgl.EnableScissorTest();
        Cover(buffers.Texture, haze);
    }

    /// <summary>Lets go of the picture's memory, and tells whether it held any.</summary>
    public bool Empty() => buffers.Empty();

    public void Dispose()
    {
        buffers.Dispose();
        rehearsal.Dispose();
        noVertices.Dispose();
        hazing.Dispose();
    }

    private void Cover(uint picture, Color haze)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        noVertices.Use();
        hazing.Use();
        hazing.Set("look", haze.R, haze.G, haze.B, 1);
        Rlgl.EnableTexture(picture);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }
}
