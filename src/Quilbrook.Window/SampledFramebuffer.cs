using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// A framebuffer of colour and depth, as large as the window or of a size asked for. With several samples a pixel its edges
/// come out smooth; with one, its colours are a texture that shaders can read.
/// </summary>
/// <param name="samples">0 for one sample a pixel.</param>
/// <param name="sizeOf">A size of its own in place of the window's, which may follow the window's.</param>
/// <param name="hasDepth">False for colours alone, as for a picture that is only ever copied into and read.</param>
internal sealed unsafe class SampledFramebuffer(int samples, Func<(int Width, int Height)>? sizeOf = null, bool hasDepth = true)
    : IDisposable
{
    public const int ColorBits = 0x4000;
    public const int DepthBits = 0x100;

    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;

    private readonly uint color = samples > 0 ? NewBuffer() : 0;
    private readonly uint depth = hasDepth ? NewBuffer() : 0;
    private (int Width, int Height) size;
    private bool works;

    public uint Id { get; } = Rlgl.LoadFramebuffer();

    public uint Depth => depth;

    /// <summary>The colours, with one sample a pixel; 0 with several.</summary>
    public uint Texture { get; private set; }

    /// <summary>Sizes the buffers to the window, or to their own size, and tells whether the driver can draw on them.</summary>
    public bool Fit() => Fit(sizeOf?.Invoke() ?? (Screen.Width, Screen.Height));

    /// <summary>Sizes the buffers to a size asked for now, and tells whether the driver can draw on them.</summary>
    public bool Fit((int Width, int Height) wanted)
    {
        if (size != wanted)
        {
            size = wanted;
            AttachAll();
            works = Rlgl.FramebufferComplete(Id);
        }
        return works;
    }

    /// <summary>Lets go of the buffers' memory, which the next <see cref="Fit()"/> takes again, and tells whether they held any.</summary>
    public bool Empty()
    {
        if (size == default)
            return false;
        size = default;
        AttachAll();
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
        Blit(x, y, x + width, y + height, x, y, x + width, y + height, buffers);
        Rlgl.EnableFramebuffer(to);
    }

    public void Dispose()
    {
        // The buffers go with the window's context.
        Rlgl.UnloadFramebuffer(Id);
    }

    private void AttachAll()
    {
        if (samples > 0)
            Attach(color, Rgba8, FramebufferAttachType.ColorChannel0);
        else
            AttachTexture();
        if (hasDepth)
            Attach(depth, Depth24, FramebufferAttachType.Depth);
    }

    /// <summary>A texture's size cannot change, so each size has a texture of its own.</summary>
    private void AttachTexture()
    {
        if (Texture != 0)
            Rlgl.UnloadTexture(Texture);
        Texture = size == default ? 0 : Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (Texture != 0)
        {
            var texture = new Texture2D
            {
                Id = Texture,
                Width = size.Width,
                Height = size.Height,
                Mipmaps = 1,
            };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        Rlgl.FramebufferAttach(Id, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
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
        allocate(Renderbuffer, samples, format, size.Width, size.Height);
        Rlgl.FramebufferAttach(Id, buffer, slot, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    /// <summary>A function of OpenGL that raylib does not pass on.</summary>
    internal static nint Function(string name) =>
        OperatingSystem.IsWindows()
            ? wglGetProcAddress(name) is not 0 and var found
                ? found
                // The functions of the first versions are the library's own.
                : NativeLibrary.GetExport(NativeLibrary.Load("opengl32.dll"), name)
            : OperatingSystem.IsMacOS()
                ? NativeLibrary.GetExport(NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL"), name)
                : glXGetProcAddress(name);

    [DllImport("opengl32.dll")]
    private static extern nint wglGetProcAddress(string name);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetProcAddress(string name);

    // The binding declares this call without its arguments. The library hands them on to OpenGL as they are, whose ends are
    // corners, not sizes.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void Blit(int x, int y, int right, int top, int toX, int toY, int toRight, int toTop, int buffers);
}
