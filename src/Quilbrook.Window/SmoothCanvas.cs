using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// A multisampled stand-in for the window, on which 3D edges come out smooth. The window itself has one sample for each pixel:
/// the GUI needs no more, and a software driver draws it there three times as fast.
/// </summary>
internal sealed class SmoothCanvas : IDisposable
{
    private readonly SampledFramebuffer buffers = new(samples: 4);

    /// <summary>The framebuffer that the frame is going to just now: a canvas's, or 0 for the window.</summary>
    public static uint Target { get; private set; }

    /// <summary>Sends drawing to the canvas, unless the driver cannot make one or the quality is the plainest.</summary>
    public void Begin()
    {
        var works = buffers.Fit();
        Rlgl.EnableFramebuffer(Target = works && Screen.Quality > 0 ? buffers.Id : 0);
    }

    /// <summary>Puts what was drawn into the window, merging each pixel's samples, and drawing then goes on there.</summary>
    public void End()
    {
        if (Target != 0)
            SampledFramebuffer.Copy(Target, 0);
        Target = 0;
    }

    public void Dispose() => buffers.Dispose();
}
