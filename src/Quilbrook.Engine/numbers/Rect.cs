/*
 * Describes a rectangle with y growing upwards, storing corner and size and deriving the other
 * edges from them. Intersect works on corners and returns through FromCorners, which does not sort
 * them, so a negative size can arise and IsEmpty is the test for it.
 */
namespace Quilbrook.Engine;

/// <summary>A rectangle given by its bottom left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float Right => X + Width;
    public readonly float Top => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(Right, Top);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public readonly bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Right and top edges are left out, so of two rectangles side by side only one holds a point
    /// on their shared edge.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public readonly bool Overlaps(Rect other) => other.Right > X && other.X < Right && other.Top > Y && other.Y < Top;

    /// <summary>
    /// Rectangles apart give a negative size: x from 0 to 1 against 3 to 4 gives a width of 1 - 3 =
    /// -2.
    /// </summary>
    public readonly Rect Intersect(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>"x y width height".</summary>
    public static Rect Parse(string text) =>
        Invariant.Floats(text) is [var x, var y, var width, var height]
            ? new(x, y, width, height)
            : throw new FormatException("Expected four numbers.");
}
