using System.Text;
using SkiaSharp;

namespace Quilbrook.Engine;

/// <summary>One character in one typeface.</summary>
/// <param name="advance">Its width as a share of the font size.</param>
internal sealed class Glyph(SKTypeface typeface, ushort id, float advance)
{
    public SKTypeface Typeface { get; } = typeface;
    public ushort Id { get; } = id;
    public float Advance { get; } = advance;
}

/// <summary>The GUI's typefaces, for the start.</summary>
public static class Typefaces
{
    /// <summary>
    /// Opens the GUI's typefaces on another core. The first to open loads Skia and reads the system's fonts, some fifteen
    /// milliseconds that the first label to be measured would otherwise keep the main thread waiting for.
    /// </summary>
    public static void OpenAhead() => Task.Run(() => (Font.Text, Font.Heavy));
}

/// <summary>A weight of the GUI's typeface. What it lacks comes from the system's fonts.</summary>
internal sealed class Font(string resource, SKFontStyleWeight fallbackWeight)
{
    private const float MeasuringSize = 256;

    private readonly Dictionary<Rune, Glyph> glyphs = [];
    private readonly List<SKFont> faces = [Open(Embedded(resource), MeasuringSize)];

    // Opened by whichever thread asks first, the start's on another core among them, and only once.
    private static readonly Lazy<Font> TextFont = new(() => new Font("OpenSans-SemiBold.ttf", SKFontStyleWeight.Medium));
    private static readonly Lazy<Font> HeavyFont = new(() => new Font("OpenSans-ExtraBold.ttf", SKFontStyleWeight.Bold));

    public static Font Text => TextFont.Value;
    public static Font Heavy => HeavyFont.Value;

    public Glyph this[Rune character] => glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[character] = Find(character.Value);

    /// <summary>A font whose glyphs have the same proportions at every size.</summary>
    public static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };

    /// <summary>
    /// Read whole into an array of its own: Skia reads a managed stream through buffers of the runtime's shared pool, which
    /// kept their 384 KB on the thread that opened the typefaces until a collection a minute or so later found them unused.
    /// </summary>
    private static SKTypeface Embedded(string name)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        using var data = SKData.CreateCopy(bytes);
        return SKTypeface.FromData(data);
    }

    private Glyph Find(int character)
    {
        var face = faces.Find(known => known.ContainsGlyph(character)) ?? AddFallback(character) ?? faces[0];
        var id = face.GetGlyph(character);
        return new Glyph(face.Typeface, id, face.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    private SKFont? AddFallback(int character)
    {
        using var style = new SKFontStyle(fallbackWeight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (SKFontManager.Default.MatchCharacter("sans-serif", style, null, character) is not { } typeface)
            return null;

        faces.Add(Open(typeface, MeasuringSize));
        return faces[^1];
    }
}
