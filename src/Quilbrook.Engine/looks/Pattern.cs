namespace Quilbrook.Engine;

/// <summary>The shapes that unlit surfaces can show.</summary>
public enum Pattern
{
    Solid,
    Glow,
    Disc,
    Ring,

    /// <summary>A ring with a point towards the top.</summary>
    Pointer,
    Frame,

    /// <summary>A soft band along the u axis, for lines and trails.</summary>
    Beam,
    Spark,
    Star,
    Flame,
    Drop,
    Leaf,
    Shard,
    Puff,
    Slash,
    Rune,
    Plus,
    Shadow,
    Burst,
    Wedge,
}

/// <summary>Paints the patterns side by side on one sheet, so that all effects of a picture are drawn at once.</summary>
public static class PatternSheet
{
    public const int Columns = 5;
    public const int TileSize = 128;
    public const int Size = Columns * TileSize;

    // The shapes keep this share of a tile, so that a neighbour never bleeds in.
    private const float Used = 0.92f;

    /// <summary>Where a point of a pattern, from 0 to 1 on both axes, lies on the sheet.</summary>
    public static Vector2 Locate(Pattern pattern, float u, float v) =>
        new(((int)pattern % Columns + 0.5f + (u - 0.5f) * Used) / Columns, ((int)pattern / Columns + 0.5f + (v - 0.5f) * Used) / Columns);

    /// <summary>The sheet's coverage, one byte a pixel, with v growing from row to row.</summary>
    public static byte[] Paint()
    {
        var sheet = new byte[Size * Size];
        for (var pixel = 0; pixel < sheet.Length; pixel++)
        {
            var (row, column) = Math.DivRem(pixel, Size);
            var pattern = (Pattern)(row / TileSize * Columns + column / TileSize);
            sheet[pixel] = (byte)(255 * Maths.Clamp01(Coverage(pattern, InTile(column), InTile(row))));
        }
        return sheet;

        static float InTile(int pixel) => ((pixel % TileSize + 0.5f) / TileSize * 2 - 1) / Used;
    }

    private static float Coverage(Pattern pattern, float x, float y)
    {
        var (r, angle, side) = (float.Hypot(x, y), MathF.Atan2(x, y), Math.Abs(x));
        return pattern switch
        {
            Pattern.Solid => 1,
            Pattern.Glow => Soft(r),
            Pattern.Disc => Inside(r - 0.96f),
            Pattern.Ring => Band(r, 0.9f, 0.05f) + Inside(r - 0.9f) * MathF.Pow(r, 5) * 0.6f,
            Pattern.Pointer => Band(r, 0.72f, 0.045f) + Inside(side + y - 0.99f) * Inside(0.76f - y) + Inside(r - 0.72f) * r * r * 0.4f,
            Pattern.Frame => Math.Max(side, Math.Abs(y)) is var edge ? Band(edge, 0.95f, 0.03f) + Inside(edge - 0.95f) * 0.3f : 0,
            Pattern.Beam => Soft(Math.Abs(y)) * 1.5f,
            Pattern.Spark => Inside(MathF.Sqrt(side) + MathF.Sqrt(Math.Abs(y)) - 0.98f) + Soft(r) * 0.45f,
            Pattern.Star => Inside(Spikes(r, angle, 5, 0.95f, 0.45f)),
            Pattern.Flame => Teardrop(x + 0.2f * MathF.Sin(y * 3.4f) * Maths.Clamp01(y + 0.4f), y),
            Pattern.Drop => Teardrop(x, y),
            Pattern.Leaf => Inside(float.Hypot(side + 0.8f, y) - 1.24f) * (0.7f + 0.3f * Inside(-x)),
            Pattern.Shard => Inside(side * 1.9f + Math.Abs(y) - 0.96f) * (0.65f + 0.35f * Inside(-x)),
            Pattern.Puff => Inside((r - 0.72f - 0.18f * Math.Abs(MathF.Sin(angle * 3))) / 3),
            Pattern.Slash => Inside(r - 0.96f) * Maths.Clamp01((float.Hypot(x, y + 0.42f) - 1) * 3.2f),
            Pattern.Rune => Rune(r, angle),
            Pattern.Plus => Inside(Math.Min(side, Math.Abs(y)) - 0.24f) * Inside(Math.Max(side, Math.Abs(y)) - 0.8f),
            Pattern.Shadow => Maths.Clamp01((1 - r) * 2.6f) is var t ? t * t * (3 - 2 * t) : 0,
            Pattern.Burst => Inside(Spikes(r, angle, 9, 0.8f + 0.16f * MathF.Cos(angle * 4), 0.3f)) * (1.3f - r) + Soft(r) * 0.5f,
            Pattern.Wedge => Inside(r - 0.98f) * Inside(side - y * 0.58f) * (0.3f + 0.6f * r * r),
            _ => 0,
        };
    }

    /// <summary>1 where a signed distance is negative, with an edge of about two pixels.</summary>
    private static float Inside(float distance) => Maths.Clamp01(0.5f - distance * 28);

    private static float Band(float value, float middle, float halfWidth) => Inside(Math.Abs(value - middle) - halfWidth);

    private static float Soft(float distance) => MathF.Pow(Maths.Clamp01(1 - distance), 2) * (1 + distance);

    private static float Teardrop(float x, float y) =>
        Math.Max(Inside(float.Hypot(x, y + 0.38f) - 0.55f), Inside(Math.Abs(x) - (0.96f - y) * 0.45f) * Inside(-0.16f - y));

    /// <summary>The signed distance to the edge of a star with straight sides.</summary>
    private static float Spikes(float r, float angle, int count, float tip, float notch)
    {
        var half = MathF.PI / count;
        var folded = Math.Abs(MathF.IEEERemainder(angle, 2 * half));
        var (across, inward) = (notch * MathF.Sin(half), tip - notch * MathF.Cos(half));
        return (r * MathF.Sin(folded) * inward + (r * MathF.Cos(folded) - tip) * across) / float.Hypot(across, inward);
    }

    private static float Rune(float r, float angle)
    {
        var ticks = Band(r, 0.85f, 0.035f) * Inside(MathF.Sin(angle * 24) * 0.1f);
        var squares = Math.Max(Square(angle), Square(angle + MathF.PI / 4));
        return Band(r, 0.95f, 0.022f) + Band(r, 0.75f, 0.015f) + Band(r, 0.3f, 0.015f) + ticks + squares + Inside(r - 0.95f) * 0.14f;

        float Square(float turn) => Band(r * MathF.Cos(MathF.IEEERemainder(turn, MathF.PI / 2)), 0.52f, 0.014f);
    }
}
