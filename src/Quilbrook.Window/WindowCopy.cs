using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Copies what has been drawn in the window, merging the samples of each pixel as the screen would.</summary>
internal static class WindowCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>The picture must be as large as the window. It is left as the target of drawing and reading.</summary>
    public static void Into(RenderTexture2D picture)
    {
        var (width, height) = (picture.Texture.Width, picture.Texture.Height);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, picture.Id);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.EnableFramebuffer(picture.Id);
    }

    // The binding declares this call without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void Blit(int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight, int buffers);
}
