using System.Runtime.CompilerServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Quilbrook.Engine;

/// <summary>An upright rectangle given by its four sides.</summary>
public readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => At(new Vector2(0.5f, 0.5f));
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>A box of this size with its middle at the origin.</summary>
    public static Box Around(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    /// <summary>The point at these fractions of the width and the height.</summary>
    public Vector2 At(Vector2 fraction) => new(Left + Width * fraction.X, Bottom + Height * fraction.Y);

    /// <summary>A box of the given size inside this one, with these fractions of the spare room to its left and below it.</summary>
    public Box Place(Vector2 size, Vector2 fraction)
    {
        var (left, bottom) = (Left + (Width - size.X) * fraction.X, Bottom + (Height - size.Y) * fraction.Y);
        return new Box(left, bottom, left + size.X, bottom + size.Y);
    }

    /// <summary>The part between these fractions of the width and the height.</summary>
    /// <remarks>A nine-sliced picture takes eighteen in every frame, which are worth no call.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Box Part(Box fractions) =>
        new(
            Left + Width * fractions.Left,
            Bottom + Height * fractions.Bottom,
            Left + Width * fractions.Right,
            Bottom + Height * fractions.Top
        );

    public Box Inset(Edges edges) => new(Left + edges.Left, Bottom + edges.Bottom, Right - edges.Right, Top - edges.Top);

    public Box Grown(float by) => new(Left - by, Bottom - by, Right + by, Top + by);

    public Box Moved(float x, float y) => new(Left + x, Bottom + y, Right + x, Top + y);

    public Box Intersect(Box other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public bool Overlaps(Box other) => Left < other.Right && Right > other.Left && Bottom < other.Top && Top > other.Bottom;

    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Bottom && point.Y < Top;

    /// <summary>The smallest box that holds this one after a transform.</summary>
    internal Box Transformed(in Matrix3x2 m)
    {
        var (x, y) = ((Left + Right) / 2, (Bottom + Top) / 2);
        (x, y) = (x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);
        var reachX = (Math.Abs(Width * m.M11) + Math.Abs(Height * m.M21)) / 2;
        var reachY = (Math.Abs(Width * m.M12) + Math.Abs(Height * m.M22)) / 2;
        return new Box(x - reachX, y - reachY, x + reachX, y + reachY);
    }
}
