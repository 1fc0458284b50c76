/*
 * Holds a colour as four floats and converts it to and from bytes, packed numbers and text.
 * Arithmetic leaves the channels unclamped, so values above 1 survive until ToByte cuts them for
 * Hex. Parse takes hex digits through FromRgb and FromBytes, and other text through the invariant
 * number reader.
 */
using System.Globalization;

namespace Quilbrook.Engine;

/// <summary>Red, green, blue and opacity from 0 to 1. A material's colour may exceed 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Clear => default;

    /// <summary>"RRGGBB", as a label's markup takes it.</summary>
    public readonly string Hex => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The opacity is scaled along with the rest: White * 0.5f has an A of 0.5.
    /// </summary>
    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static Color Lerp(Color from, Color to, float fraction) => from + (to - from) * Maths.Clamp01(fraction);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF);

    /// <summary>
    /// Clamping first keeps the cast within a byte, and the added half turns its truncation into
    /// rounding: 0.5 gives 127.5 + 0.5 = 128, "80" in Hex.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);

    /// <summary>"#RRGGBB", "#RRGGBBAA", or three or four numbers.</summary>
    public static Color Parse(string text)
    {
        // A "#" with another count of digits falls through to the number reader, which throws a
        // FormatException on the "#". In "#FF000080" the last pair gives an A of 128 / 255, about
        // 0.502.
        if (text is ['#', .. { Length: 6 or 8 } digits])
            return FromRgb(Digits(digits[..6])) with { A = digits.Length == 8 ? Digits(digits[6..]) / 255f : 1f };
        return Invariant.Floats(text) switch
        {
            [var r, var g, var b] => new(r, g, b),
            [var r, var g, var b, var a] => new(r, g, b, a),
            _ => throw new FormatException("Expected #RRGGBB, #RRGGBBAA, or three or four numbers."),
        };

        // This style alone refuses blanks, signs and a "0x" prefix.
        static int Digits(string hex) => int.Parse(hex, NumberStyles.AllowHexSpecifier, Invariant.Culture);
    }

    /// <summary>
    /// Parse reads this form back, opacity included.
    /// </summary>
    public override readonly string ToString() => Invariant.Format("{0} {1} {2} {3}", R, G, B, A);
}
