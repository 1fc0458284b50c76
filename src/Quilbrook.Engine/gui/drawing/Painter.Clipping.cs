using Floats2 = System.Numerics.Vector2;
using Floats4 = System.Numerics.Vector4;

namespace Quilbrook.Engine;

// Triangles are clipped here and not by the graphics card, so that a list inside a panel costs no extra draw call.
internal sealed partial class Painter
{
    // An octagon, and a corner more for each side of the clip that cuts it.
    private const int MostCorners = 12;

    // A corner's colour channel in bytes, as it is sent.
    private const float ToByte = 255.4f;

    /// <param name="art">
    /// The picture's whole patch, where the quad may be opaque: what it covers then goes to <see cref="covering"/>. Passed by
    /// reference, as a patch is large to copy for every quad.
    /// </param>
    private void AddQuad(Sheet sheet, Box area, Box uv, Color top, Color bottom, in Patch art = default)
    {
        var shown = Cut is { } cut ? area.Intersect(cut) : area;
        if (shown.IsEmpty)
            return;

        if (shown != area)
        {
            var low = uv.At(new Vector2((shown.Left - area.Left) / area.Width, (shown.Bottom - area.Bottom) / area.Height));
            var high = uv.At(new Vector2((shown.Right - area.Left) / area.Width, (shown.Top - area.Bottom) / area.Height));
            uv = new Box(low.X, low.Y, high.X, high.Y);
        }
        if (art.Opacity is { IsProven: true } && !IsUnseen && IsOpaque(top) && IsOpaque(bottom))
            NoteOpaque(shown, uv, art);
        AddPolygon(
            sheet,
            [
                ToCorner(new(shown.Left, shown.Top), new(uv.Left, uv.Top), top),
                ToCorner(new(shown.Left, shown.Bottom), new(uv.Left, uv.Bottom), bottom),
                ToCorner(new(shown.Right, shown.Bottom), new(uv.Right, uv.Bottom), bottom),
                ToCorner(new(shown.Right, shown.Top), new(uv.Right, uv.Top), top),
            ]
        );
    }

    private Corner ToCorner(Vector2 point, Vector2 uv, Color color) =>
        new(new Floats4(Floats2.Transform(new(point.X, point.Y), pixelSpace), uv.X, uv.Y), new Floats4(color.R, color.G, color.B, color.A));

    private void AddPolygon(Sheet sheet, ReadOnlySpan<Corner> corners)
    {
        foreach (var corner in corners)
        {
            if (corner.Place.X < clip.Left || corner.Place.X > clip.Right || corner.Place.Y < clip.Bottom || corner.Place.Y > clip.Top)
            {
                AddClipped(sheet, corners);
                return;
            }
        }
        Emit(sheet, corners);
    }

    private void AddClipped(Sheet sheet, ReadOnlySpan<Corner> corners)
    {
        Span<Corner> even = stackalloc Corner[MostCorners],
            odd = stackalloc Corner[MostCorners];
        var count = Clip(corners, even, Floats4.UnitX, clip.Left);
        count = Clip(even[..count], odd, -Floats4.UnitX, -clip.Right);
        count = Clip(odd[..count], even, Floats4.UnitY, clip.Bottom);
        count = Clip(even[..count], odd, -Floats4.UnitY, -clip.Top);
        if (count > 2)
            Emit(sheet, odd[..count]);
    }

    /// <summary>Keeps the part of a polygon that lies at least this far along an axis.</summary>
    private static int Clip(ReadOnlySpan<Corner> corners, Span<Corner> kept, Floats4 axis, float limit)
    {
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            var (insideA, insideB) = (Floats4.Dot(a.Place, axis) - limit, Floats4.Dot(b.Place, axis) - limit);
            if (insideA >= 0 && count < kept.Length)
                kept[count++] = a;
            if (insideA >= 0 != insideB >= 0 && count < kept.Length)
            {
                var share = insideA / (insideA - insideB);
                kept[count++] = new Corner(Floats4.Lerp(a.Place, b.Place, share), Floats4.Lerp(a.Color, b.Color, share));
            }
        }
        return count;
    }

    private void Emit(Sheet sheet, ReadOnlySpan<Corner> corners)
    {
        Span<GuiVertex> vertices = stackalloc GuiVertex[MostCorners];
        for (var i = 0; i < corners.Length; i++)
        {
            var (place, color) = (corners[i].Place, Floats4.Clamp(corners[i].Color, Floats4.Zero, Floats4.One) * ToByte);
            vertices[i] = new GuiVertex(
                place.X,
                Screen.Height - place.Y,
                place.Z,
                place.W,
                (byte)color.X,
                (byte)color.Y,
                (byte)color.Z,
                (byte)color.W
            );
        }
        if (!IsUnseen)
            list.Add(sheet, vertices[..corners.Length], isFilling);
    }

    /// <param name="Place">The position in pixels, then the texture coordinates.</param>
    private readonly record struct Corner(Floats4 Place, Floats4 Color);
}
