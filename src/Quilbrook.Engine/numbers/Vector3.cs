/*
 * Gives space vectors their arithmetic, comparison, interpolation and text form. Turning work is
 * shared with Quaternion: Slerp here asks it for the rotation between two directions, while
 * Quaternion builds its rotations from the Cross, Normalized and Angle of this type. From and
 * ToNumerics carry values to and from the framework's vector type, which does the actual rotating.
 * Operators return new values, though the fields can be changed in place.
 */
namespace Quilbrook.Engine;

/// <summary>A point or direction: x right, y up, z forward. <c>==</c> is approximate; <see cref="Equals(Vector3)"/> is exact.</summary>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Left => new(-1, 0, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);

    public readonly float LengthSquared => X * X + Y * Y + Z * Z;
    public readonly float Length => MathF.Sqrt(LengthSquared);
    /// <summary>
    /// The limit matches that of ==, so a vector that counts as equal to Zero also normalizes to
    /// Zero, give or take rounding. Callers such as Quaternion.Look test for that result, so keep
    /// the two limits together.
    /// </summary>
    public readonly Vector3 Normalized => Length is var length and > 1e-5f ? this / length : Zero;
    public readonly Vector2 XY => new(X, Y);

    /// <summary>The same vector on the ground plane.</summary>
    public readonly Vector3 Flat => new(X, 0, Z);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 operator *(Vector3 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>
    /// A divisor of 0 does not throw but gives infinite or NaN components; Normalized checks the
    /// length before it divides.
    /// </summary>
    public static Vector3 operator /(Vector3 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    /// <summary>
    /// True below a distance of 0.00001, the square root of the limit. A NaN component makes it
    /// false, even for a vector against itself.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < 1e-10f;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// The order sets the sign: Cross(Right, Up) is Forward, and Cross(Up, Right) is Back. Parallel
    /// vectors give zero, which Quaternion.FromTo uses to notice opposite directions.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float fraction) => LerpUnclamped(from, to, Maths.Clamp01(fraction));

    /// <summary>
    /// A fraction outside 0 to 1 carries on along the line: 1.5 from 0 to 10 gives 15.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float fraction) => from + (to - from) * fraction;

    /// <summary>
    /// Works per component, so the result may be neither input: (1, 5, 0) and (3, 2, 0) give (1, 2,
    /// 0). Bounds relies on this to find its corners.
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    /// <summary>
    /// The distance test comes first so that a step cannot overshoot: from 0 towards 10 along x, a
    /// step of 3 gives 3, and a step of 12 gives exactly 10. A negative step moves away from the
    /// target.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>Degrees from 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) => MathF.Atan2(Cross(a, b).Length, Dot(a, b)) * Maths.RadToDeg;

    /// <summary>Turns one direction towards another while blending their lengths.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float fraction) =>
        from == Zero || to == Zero
            ? Lerp(from, to, fraction)
            : Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), fraction)
                * from.Normalized
                * Maths.Lerp(from.Length, to.Length, fraction);

    /// <summary>"x y z", "x y" (z is 0), or one number for all three.</summary>
    public static Vector3 Parse(string text) =>
        Invariant.Floats(text) switch
        {
            [var all] => new(all, all, all),
            [var x, var y] => new(x, y, 0),
            [var x, var y, var z] => new(x, y, z),
            _ => throw new FormatException("Expected one to three numbers."),
        };

    public static Vector3 From(System.Numerics.Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public readonly System.Numerics.Vector3 ToNumerics() => new(X, Y, Z);

    /// <summary>
    /// Exact, to agree with GetHashCode: vectors equal under == may have different hashes, so as
    /// dictionary keys they count as two.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X == other.X && Y == other.Y && Z == other.Z;

    public override readonly bool Equals(object? other) => other is Vector3 vector && Equals(vector);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => Invariant.Format("{0} {1} {2}", X, Y, Z);
}
