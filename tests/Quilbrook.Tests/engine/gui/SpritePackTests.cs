/*
 * Checks that a sprite pack can hold an image in its own encoding and still draw it exactly as a
 * recorded drawing of the same image would. The main test writes both forms into one pack,
 * compares their sizes, reads the pack back and compares the rendered pixels. Ground supplies the
 * picture, Packed makes a pack of one image, and Pixels turns a texture into comparable numbers.
 */
using SkiaSharp;

namespace Quilbrook.Tests;

public class SpritePackTests
{
    private static readonly Vector2 Size = new(16, 16);

    [Fact]
    public void AnImageIsPackedInItsOwnEncodingAndDrawnAsADrawingOfItWas()
    {
        // Both entries start from these same encoded bytes, so the loss from WebP is in both and
        // can't make them differ.
        using var webp = Ground().Encode(SKEncodedImageFormat.Webp, 92);
        using var image = SKImage.FromEncodedData(webp);
        using var recorder = new SKPictureRecorder();
        var area = SKRect.Create(Size.X, Size.Y);
        recorder.BeginRecording(area).DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var drawing = recorder.EndRecording();

        using var bytes = new MemoryStream();
        // The stream is left open because the pack is read from it once the writer is gone.
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            SpritePack.Write(writer, "drawn", Size, border: default, bleed: 0, drawing);
            var drawnLength = bytes.Length;
            SpritePack.Write(writer, "image", Size, webp.AsSpan());
            // The second entry's size is what the stream grew by after the first, and it must be
            // under half of the drawing's.
            Assert.True(bytes.Length - drawnLength < drawnLength / 2, "The image is packed as large as a drawing holds it.");
        }
        var pack = SpritePack.Read(bytes.ToArray());

        // The declared size, one larger and one smaller, so scaling up and down are both compared.
        foreach (var side in (int[])[16, 40, 7])
            Assert.Equal(Pixels(pack.Textures["drawn"], side), Pixels(pack.Textures["image"], side));
    }

    [Fact]
    public void AnImageThatCannotBeDecodedDrawsNothing() => Assert.All(Pixels(Packed([1, 2, 3, 4]), 8), pixel => Assert.Equal(0u, pixel));

    /// <summary>Colours that run across it, and a rim that fades out, as a portrait's clear ground does.</summary>
    private static SKBitmap Ground()
    {
        var bitmap = new SKBitmap(64, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Alpha climbs by 24 a column from either side: 0 at the edge, 240 at column 10, and
        // capped at 255 from column 11 inwards.
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(x * 4), (byte)(y * 4), 120, (byte)Math.Min(255, Math.Min(x, 63 - x) * 24)));
        return bitmap;
    }

    private static Texture Packed(byte[] image)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
            SpritePack.Write(writer, "image", Size, image);
        return SpritePack.Read(bytes.ToArray()).Textures["image"];
    }

    private static uint[] Pixels(Texture texture, int side)
    {
        using var picture = new SKBitmap(side, side);
        using (var canvas = new SKCanvas(picture))
        {
            // Starts wholly transparent, so a texture that draws nothing gives zero for every
            // pixel.
            canvas.Clear();
            texture.Render(canvas, side, side);
        }
        return [.. picture.Pixels.Select(color => (uint)color)];
    }
}
