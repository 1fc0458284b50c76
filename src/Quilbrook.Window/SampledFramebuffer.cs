using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>A framebuffer with several samples a pixel, of colour and depth, as large as the window.</summary>
internal sealed unsafe class SampledFramebuffer : IDisposable
{
    public const int ColorBits = 0x4000;
    public const int DepthBits = 0x100;

    private const int Samples = 4;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;

    private readonly uint color = NewBuffer();
    private readonly uint depth = NewBuffer();
    private (int Width, int Height) size;
    private bool works;

    public uint Id { get; } = Rlgl.LoadFramebuffer();

    /// <summary>Sizes the buffers to the window, and tells whether the driver can draw on them.</summary>
    public bool Fit()
    {
        if (size != (Screen.Width, Screen.Height))
        {
            size = (Screen.Width, Screen.Height);
            Attach(color, Rgba8, FramebufferAttachType.ColorChannel0);
            Attach(depth, Depth24, FramebufferAttachType.Depth);
            works = Rlgl.FramebufferComplete(Id);
        }
        return works;
    }

    /// <summary>Lets go of the buffers' memory, which the next <see cref="Fit"/> takes again, and tells whether they held any.</summary>
    public bool Empty()
    {
        if (size == default)
            return false;
        size = default;
        Attach(color, Rgba8, FramebufferAttachType.ColorChannel0);
        Attach(depth, Depth24, FramebufferAttachType.Depth);
        return true;
    }

    /// <summary>Copies the colours of a framebuffer into another, merging samples where the target has fewer, and goes on drawing on the target.</summary>
    public static void Copy(uint from, uint to) => Copy(from, to, new(0, 0, Screen.Width, Screen.Height), ColorBits);

    /// <summary>Copies whole pixels of one of two alike framebuffers into the other, and goes on drawing on the target.</summary>
    public static void Copy(uint from, uint to, (int X, int Y, int Width, int Height) area, int buffers)
    {
        var (x, y, width, height) = area;
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(x, y, width, height, x, y, width, height, buffers);
        Rlgl.EnableFramebuffer(to);
    }

    public void Dispose()
    {
        // The buffers go with the window's context.
        Rlgl.UnloadFramebuffer(Id);
    }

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
        Rlgl.FramebufferAttach(Id, buffer, slot, FramebufferAttachTextureType.Renderbuffer, 0);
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
