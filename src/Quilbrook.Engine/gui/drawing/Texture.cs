using SkiaSharp;

namespace Quilbrook.Engine;

/// <summary>A flat picture: a drawing that is sharp at every size, or a decoded image.</summary>
[AssetKind("picture")]
public sealed class Texture : Asset
{
    private const int MostPixels = 4096 * 4096;

    /// <summary>The largest side, in pixels at its own size, of a picture that is looked at for being plain white.</summary>
    private const int PlainSide = 32;

    /// <summary>The largest side, in pixels at its own size, of a picture that is looked at for being round.</summary>
    private const int RoundSide = 128;

    private readonly Func<SKPicture?> unpack;
    private Lazy<SKPicture?> unpacked;
    private bool? isPlainWhite;
    private bool? isRound;

    internal Texture(string name, Vector2 size, Func<SKPicture?> drawing) =>
        (Name, Size, unpack, unpacked) = (name, size, drawing, new(drawing));

    /// <summary>The size at which it was drawn, in GUI units.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size when the middle is stretched.</summary>
    public Edges Border { get; init; }

    /// <summary>How far a shadow or a glow reaches out of the picture's rectangle.</summary>
    public float Bleed { get; init; }

    public bool IsSliced => Border != default;

    /// <summary>
    /// Opaque white all over at its own size, as a plain box is, which then stays so at every size. Only small pictures are
    /// looked at, once, from a drawing of their own.
    /// </summary>
    internal bool IsPlainWhite => isPlainWhite ??= IsWhiteAtOwnSize();

    /// <summary>
    /// Clear outside the ellipse that fits its rectangle with its bleed, as a glow is, which then stays so at every size. Only
    /// small pictures are looked at, once, from a drawing of their own.
    /// </summary>
    internal bool IsRound => isRound ??= IsClearOutsideEllipse();

    /// <summary>True while its drawing is unpacked, from its first <see cref="Render"/> until it is forgotten.</summary>
    internal bool IsUnpacked => unpacked.IsValueCreated;

    /// <summary>A baked picture is a pack of one.</summary>
    public static Texture Read(byte[] bytes) => SpritePack.Read(bytes).Textures.Values.Single();

    /// <summary>Reads a PNG, JPEG or WebP file; null when the bytes are none.</summary>
    public static Texture? Decode(byte[] bytes, string name = "")
    {
        if (bytes.Length == 0 || SKImage.FromEncodedData(bytes) is not { } image || (long)image.Width * image.Height > MostPixels)
            return null;

        return new Texture(
            name,
            new Vector2(image.Width, image.Height),
            () =>
            {
                using var recorder = new SKPictureRecorder();
                recorder
                    .BeginRecording(image.Info.Rect)
                    .DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                return recorder.EndRecording();
            }
        );
    }

    /// <summary>A drawing of an encoded image stretched over a size, as smooth at a fraction of it; null when the bytes are none.</summary>
    internal static SKPicture? Stretched(ReadOnlySpan<byte> encoded, Vector2 size)
    {
        using var image = SKImage.FromEncodedData(encoded);
        if (image is null)
            return null;
        var area = SKRect.Create(size.X, size.Y);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(area).DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return recorder.EndRecording();
    }

    /// <summary>Draws it, with its bleed, so that it fills this many pixels.</summary>
    public void Render(SKCanvas canvas, int width, int height)
    {
        if (unpacked.Value is not { } drawing)
            return;

        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Scale(width / (Size.X + 2 * Bleed), height / (Size.Y + 2 * Bleed));
        canvas.DrawPicture(drawing);
    }

    private bool IsWhiteAtOwnSize()
    {
        using var bitmap = AtOwnSize(PlainSide);
        if (bitmap is null)
            return false;
        foreach (var pixel in bitmap.Pixels)
            if (pixel != SKColors.White)
                return false;
        return true;
    }

    /// <summary>Whether every pixel that lies wholly outside the ellipse, by more than the half of its diagonal, is clear.</summary>
    private bool IsClearOutsideEllipse()
    {
        using var bitmap = AtOwnSize(RoundSide);
        if (bitmap is null)
            return false;
        var (across, up) = (bitmap.Width / 2f, bitmap.Height / 2f);
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            var (dx, dy) = ((x + 0.5f - across) / across, (y + 0.5f - up) / up);
            var reach = MathF.Sqrt(dx * dx + dy * dy) - 1;
            if (reach * Math.Min(across, up) > 0.71f && bitmap.GetPixel(x, y).Alpha != 0)
                return false;
        }
        return true;
    }

    /// <summary>A drawing of its own at its own size with its bleed, where that is no larger than a side; null otherwise.</summary>
    private SKBitmap? AtOwnSize(int largestSide)
    {
        var (width, height) = ((int)MathF.Ceiling(Size.X + 2 * Bleed), (int)MathF.Ceiling(Size.Y + 2 * Bleed));
        if (width > largestSide || height > largestSide || width < 1 || height < 1)
            return null;
        using var drawing = unpack();
        if (drawing is null)
            return null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / (Size.X + 2 * Bleed), height / (Size.Y + 2 * Bleed));
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    /// <summary>Lets go of the unpacked drawing, which the next <see cref="Render"/> unpacks again. Never while it is drawn.</summary>
    internal void Forget()
    {
        if (!unpacked.IsValueCreated)
            return;
        unpacked.Value?.Dispose();
        unpacked = new(unpack);
    }
}
