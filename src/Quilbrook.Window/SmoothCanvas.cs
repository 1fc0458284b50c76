using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// A multisampled stand-in for the window, on which 3D edges come out smooth. The window itself has one sample for each pixel:
/// the GUI needs no more, and a software driver draws it there three times as fast.
/// </summary>
internal sealed unsafe class SmoothCanvas : IDisposable
{
    private const int Samples = 4;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;
    private const int ColorBufferBit = 0x4000;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly uint color = NewBuffer();
    private readonly uint depth = NewBuffer();
    private (int Width, int Height) size;
    private bool works;

    /// <summary>The framebuffer that the frame is going to just now: a canvas's, or 0 for the window.</summary>
    public static uint Target { get; private set; }

    /// <summary>Copies the frame so far, merging each pixel's samples, and leaves the copy as what is drawn on.</summary>
    public static void CopyInto(uint destination) => Copy(Target, destination);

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
        Copy(picture, 0);
        Target = 0;
    }

    /// <summary>Sends drawing to the canvas, unless the driver cannot make one or the quality is the plainest.</summary>
    public void Begin()
    {
        if (size != (Screen.Width, Screen.Height))
        {
            size = (Screen.Width, Screen.Height);
            Attach(color, Rgba8, FramebufferAttachType.ColorChannel0);
            Attach(depth, Depth24, FramebufferAttachType.Depth);
            works = Rlgl.FramebufferComplete(framebuffer);
        }
        Rlgl.EnableFramebuffer(Target = works && Screen.Quality > 0 ? framebuffer : 0);
    }

    /// <summary>Puts what was drawn into the window, where drawing then goes on.</summary>
    public void End()
    {
        if (Target != 0)
            CopyInto(0);
        Target = 0;
    }

    private static void Copy(uint from, uint to)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(0, 0, Screen.Width, Screen.Height, 0, 0, Screen.Width, Screen.Height, ColorBufferBit);
        Rlgl.EnableFramebuffer(to);
    }

    // The buffers go with the window's context.
    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);

    private static uint NewBuffer()
    {
        uint buffer;
        ((delegate* unmanaged<int, uint*, void>)Function("glGenRenderbuffers"))(1, &buffer);
        return buffer;
    }

    private void Attach(uint buffer, uint format, FramebufferAttachType slot)
    {
        var allocate = (delegate* unmanaged<uint, int, uint, int, int, void>)Function("glRenderbufferStorageMultisample");
        ((delegate* unmanaged<uint, uint, void>)Function("glBindRenderbuffer"))(Renderbuffer, buffer);
        allocate(Renderbuffer, Samples, format, size.Width, size.Height);
        Rlgl.FramebufferAttach(framebuffer, buffer, slot, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    /// <summary>A function of OpenGL that raylib does not pass on.</summary>
    private static nint Function(string name) =>
        OperatingSystem.IsWindows() ? wglGetProcAddress(name)
        : OperatingSystem.IsMacOS()
            ? NativeLibrary.GetExport(NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL"), name)
        : glXGetProcAddress(name);

    [DllImport("opengl32.dll")]
    private static extern nint wglGetProcAddress(string name);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetProcAddress(string name);

    // The binding declares this call without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void Blit(int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight, int buffers);
}
