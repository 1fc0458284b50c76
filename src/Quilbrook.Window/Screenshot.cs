using Raylib_cs;
using SkiaSharp;

namespace Quilbrook.Window;

/// <summary>Reads back what has been drawn.</summary>
internal static unsafe class Screenshot
{
    /// <returns>The bytes of a PNG file.</returns>
    public static byte[] Take(int width, int height)
    {
        var pixels = Rlgl.ReadScreenPixels(width, height);
        using var image = new SKPixmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)pixels);
        using var file = image.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Raylib.MemFree(pixels);
        return file.ToArray();
    }
}
