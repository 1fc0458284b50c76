using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// A multisampled stand-in for the window, on which 3D edges come out smooth. The window itself has one sample for each pixel:
/// the GUI needs no more, and a software driver draws it there three times as fast.
/// </summary>
internal sealed class SmoothCanvas : IDisposable
{
    private readonly SampledFramebuffer buffers = new();

    /// <summary>The framebuffer that the frame is going to just now: a canvas's, or 0 for the window.</summary>
    public static uint Target { get; private set; }

    /// <summary>Copies the frame so far, merging each pixel's samples, and leaves the copy as what is drawn on.</summary>
    public static void CopyInto(uint destination) => SampledFramebuffer.Copy(Target, destination);

    /// <summary>
    /// Ends the canvas before its time, when nothing with 3D edges follows: the frame so far goes into a picture, and from there
    /// into the window, where drawing goes on. The picture is merged from the samples once instead of twice, and what is
    /// drawn over it afterwards costs one sample a pixel.
    /// </summary>
    public static void EndThrough(uint picture)
    {
        CopyInto(picture);
        if (Target == 0)
            return;
        SampledFramebuffer.Copy(picture, 0);
        Target = 0;
    }

    /// <summary>
    /// Ends the canvas before its time, as <see cref="EndThrough"/> does, but leaves filling the window to the caller, which
    /// then draws the picture there, changed, in one pass instead of a copy and another.
    /// </summary>
    public static void EndInto(uint picture)
    {
        CopyInto(picture);
        Target = 0;
        Rlgl.EnableFramebuffer(0);
    }

    /// <summary>Sends drawing to the canvas, unless the driver cannot make one or the quality is the plainest.</summary>
    public void Begin()
    {
        var works = buffers.Fit();
        Rlgl.EnableFramebuffer(Target = works && Screen.Quality > 0 ? buffers.Id : 0);
    }

    /// <summary>Puts what was drawn into the window, where drawing then goes on.</summary>
    public void End()
    {
        if (Target != 0)
            CopyInto(0);
        Target = 0;
    }

    public void Dispose() => buffers.Dispose();
}
