using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// What cameras draw, in turn without the GUI between them, at one sample a pixel, and then put into the frame through a
/// filter that smooths its edges. A software driver pays for every sample of the scenery's many pixels, and the filter
/// costs it one pass over the window instead; the GUI, drawn afterwards, stays as sharp as it is.
/// </summary>
internal sealed class ScenePicture : IDisposable
{
    private readonly SampledFramebuffer buffers = new(samples: 0);
    private readonly GpuBuffer noVertices = new();
    private readonly GpuProgram smoothing = new(Glsl.CoverVertex, Glsl.CoverFragment, "SMOOTH");

    /// <summary>Where the frame goes on once the cameras are done: the window, or a canvas for the figures of the GUI.</summary>
    private uint frame;

    /// <summary>The framebuffer that cameras draw on: the picture's, or the frame's itself at the plainest quality.</summary>
    public uint Target { get; private set; }

    /// <summary>The picture as a texture while the cameras draw on it, or 0 when they draw on the frame itself.</summary>
    public uint Texture => Target == buffers.Id ? buffers.Texture : 0;

    /// <summary>The picture's depth buffer.</summary>
    public uint Depth => buffers.Depth;

    /// <summary>Sends the drawing to the picture, unless the quality is the plainest or the driver cannot make one.</summary>
    /// <param name="overDrawn">Something is in the frame already, which the cameras are to draw over; else they begin on black.</param>
    /// <param name="isCovered">The first camera clears the whole frame itself, which makes the black or the copy needless.</param>
    public void Begin(bool overDrawn, bool isCovered)
    {
        frame = SmoothCanvas.Target;
        Target = Screen.Quality > 0 && buffers.Fit() ? buffers.Id : frame;
        Rlgl.EnableFramebuffer(Target);
        if (isCovered)
            return;
        if (!overDrawn)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        else if (Target != frame)
            SampledFramebuffer.Copy(frame, Target);
    }

    /// <summary>Puts the picture into the frame with its edges smoothed, and goes on drawing there.</summary>
    public void End()
    {
        var picture = Texture;
        Leave();
        if (picture != 0)
            Cover(picture);
    }

    /// <summary>Puts the last picture into what is drawn on now, as <see cref="End"/> does, once there is one.</summary>
    public void Rehearse()
    {
        if (buffers.Texture != 0)
            Cover(buffers.Texture);
    }

    private void Cover(uint picture)
    {
        noVertices.Use();

        // The picture covers the frame: blending it would only read what it replaces.
        Rlgl.DisableColorBlend();
        smoothing.Use();
        smoothing.Set("area", 0f, 0f, 1f, 1f);
        smoothing.Set("search", (float)Glsl.EdgeSearchSteps);
        Rlgl.EnableTexture(picture);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Goes on drawing in the frame without putting the picture there, for a caller that does so itself, smoothing the edges
    /// as the program "SMOOTH" does, in a pass that it would make anyway.
    /// </summary>
    public void Leave()
    {
        Rlgl.EnableFramebuffer(Target = frame);
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    public void Dispose()
    {
        buffers.Dispose();
        noVertices.Dispose();
        smoothing.Dispose();
    }
}
