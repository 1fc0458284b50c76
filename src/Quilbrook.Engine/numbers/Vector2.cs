/*
 * Gives plane vectors their arithmetic, comparison and text form. The fields can be changed in
 * place, while the operators and helpers return new values. Two kinds of equality live side by
 * side: the operators allow a small distance, and Equals and GetHashCode go by the exact
 * components, which is what hashed collections use.
 */
namespace Quilbrook.Engine;

/// <summary>A point or direction in the plane. <c>==</c> is approximate; <see cref="Equals(Vector2)"/> is exact.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float X = x;
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Right => new(1, 0);

    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => MathF.Sqrt(LengthSquared);
    /// <summary>
    /// A vector no longer than 0.00001 gives Zero, so a division by a length near 0 never happens.
    /// </summary>
    public readonly Vector2 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// Multiplies component by component, as for scaling by a size; Dot gives the scalar product.
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 operator *(Vector2 a, float factor) => new(a.X * factor, a.Y * factor);

    public static Vector2 operator /(Vector2 a, float divisor) => new(a.X / divisor, a.Y / divisor);

    /// <summary>
    /// The limit is on the squared distance, so vectors less than 0.00001 apart are equal. This
    /// does not chain: a may equal b and b equal c while a differs from c.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < 1e-10f;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Lets a plane vector stand wherever a Vector3 is expected, with z set to 0.
    /// </summary>
    public static implicit operator Vector3(Vector2 a) => new(a.X, a.Y, 0);

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float fraction) => from + (to - from) * Maths.Clamp01(fraction);

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>"x y", or one number for both.</summary>
    public static Vector2 Parse(string text) =>
        Invariant.Floats(text) switch
        {
            [var both] => new(both, both),
            [var x, var y] => new(x, y),
            _ => throw new FormatException("Expected one or two numbers."),
        };

    public readonly void Deconstruct(out float x, out float y) => (x, y) = (X, Y);

    public readonly bool Equals(Vector2 other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? other) => other is Vector2 vector && Equals(vector);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>
    /// Parse reads this form back, under every locale.
    /// </summary>
    public override readonly string ToString() => Invariant.Format("{0} {1}", X, Y);
}
