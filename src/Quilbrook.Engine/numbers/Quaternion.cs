using System.Runtime.CompilerServices;
using Numerics = System.Numerics;

namespace Quilbrook.Engine;

/// <summary>A rotation. Euler degrees apply z, then x, then y; positive yaw turns +z to +x and positive pitch looks down.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    public readonly Quaternion Inverse => new(-X, -Y, -Z, W);

    public readonly Quaternion Normalized => Dot(this, this) < 1e-12f ? Identity : From(Numerics.Quaternion.Normalize(ToNumerics()));

    /// <summary>Pitch, yaw and roll, each from 0 to 360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            var (right, up, forward) = (this * Vector3.Right, this * Vector3.Up, this * Vector3.Forward);
            var level = forward.Flat.Length;
            var pitch = MathF.Atan2(-forward.Y, level);
            // Looking straight up or down, yaw and roll are the same turn: it is all given to the yaw.
            var (yaw, roll) =
                level < 1e-4f ? (MathF.Atan2(-right.Z, right.X), 0f) : (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y));
            return new(Degrees(pitch), Degrees(yaw), Degrees(roll));

            static float Degrees(float radians) =>
                radians < -1e-6f ? radians * Maths.RadToDeg + 360f : MathF.Max(radians, 0f) * Maths.RadToDeg;
        }
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => From(a.ToNumerics() * b.ToNumerics());

    // Called, not inlined: the framework's turn of a vector calls within it a routine over a small vector type, whose passing
    // may change between runtimes and which code compiled ahead may not call, so that each method that took it in was compiled
    // on first use: a box collider's nearest point in a battle's frame among them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Vector3 operator *(Quaternion rotation, Vector3 vector) =>
        Vector3.From(Numerics.Vector3.Transform(vector.ToNumerics(), rotation.ToNumerics()));

    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 0.999999f;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        From(Numerics.Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegToRad, pitch * Maths.DegToRad, roll * Maths.DegToRad));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis == Vector3.Zero
            ? Identity
            : From(Numerics.Quaternion.CreateFromAxisAngle(axis.Normalized.ToNumerics(), degrees * Maths.DegToRad));

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

    /// <summary>Turns +z along a direction; looking along zero gives the identity.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        var x = Vector3.Cross(up, z).Normalized;
        if (x == Vector3.Zero)
            return FromTo(Vector3.Forward, z);
        var y = Vector3.Cross(z, x);
        return From(Numerics.Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        if (axis == Vector3.Zero && Vector3.Dot(from, to) < 0f)
            axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
        return AngleAxis(Vector3.Angle(from, to), axis);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static float Angle(Quaternion a, Quaternion b) =>
        a == b ? 0f : 2f * MathF.Acos(MathF.Min(MathF.Abs(Dot(a, b)), 1f)) * Maths.RadToDeg;

    public static Quaternion Lerp(Quaternion from, Quaternion to, float fraction) =>
        From(Numerics.Quaternion.Lerp(from.ToNumerics(), to.ToNumerics(), Maths.Clamp01(fraction)));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float fraction) =>
        From(Numerics.Quaternion.Slerp(from.ToNumerics(), to.ToNumerics(), Maths.Clamp01(fraction)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle and > 0f ? Slerp(from, to, maxDegrees / angle) : to;

    /// <summary>Euler degrees, "pitch yaw roll".</summary>
    public static Quaternion Parse(string text) => Euler(Vector3.Parse(text));

    public static Quaternion From(Numerics.Quaternion rotation) => new(rotation.X, rotation.Y, rotation.Z, rotation.W);

    public readonly Numerics.Quaternion ToNumerics() => new(X, Y, Z, W);

    public readonly bool Equals(Quaternion other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;

    public override readonly bool Equals(object? other) => other is Quaternion rotation && Equals(rotation);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => EulerAngles.ToString();
}
