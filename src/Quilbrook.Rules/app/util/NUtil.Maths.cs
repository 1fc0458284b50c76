namespace Quilbrook.App;

public static partial class NUtil
{
    private const float DefaultTolerance = 0.001f;

    /// <summary>Two rotations whose dot product reaches this are close enough to snap together.</summary>
    private const float SnapDot = 0.98f;

    /// <summary>Unlike <see cref="Maths"/>, lets the maximum win when the bounds cross.</summary>
    public static double Clamp(double value, double min, double max) => Math.Min(Math.Max(value, min), max);

    public static long Clamp(long value, long min, long max) => Math.Min(Math.Max(value, min), max);

    public static int Clamp(int value, int min, int max) => Math.Min(Math.Max(value, min), max);

    public static float ClampAngle(float angle, float min = 0, float max = 360) => Maths.Clamp(StepInto(angle, 360), min, max);

    public static Vector3 ClampAngle(Vector3 angles) => new(ClampAngle(angles.X), ClampAngle(angles.Y), ClampAngle(angles.Z));

    /// <summary>Brings each angle within ±180 in steps of 180, not 360.</summary>
    public static Vector3 ClampHalfAngle(Vector3 angles) => new(StepInto(angles.X, 180), StepInto(angles.Y, 180), StepInto(angles.Z, 180));

    /// <summary>270 gives -90. Negative angles keep their sign: -270 stays -270.</summary>
    public static float WrapAngle(float angle) => angle % 360 is var rest && rest > 180 ? rest - 360 : rest;

    public static float UnwrapAngle(float angle) => angle >= 0 ? angle : 360 - (-angle % 360);

    public static bool EqualFloat(float a, float b, float tolerance = DefaultTolerance) => Math.Abs(a - b) <= tolerance;

    public static bool EqualVec(Vector2 a, Vector2 b, float tolerance = DefaultTolerance) =>
        EqualFloat(a.X, b.X, tolerance) && EqualFloat(a.Y, b.Y, tolerance);

    public static bool EqualVec(Vector3 a, Vector3 b, float tolerance = DefaultTolerance) =>
        EqualFloat(a.X, b.X, tolerance) && EqualFloat(a.Y, b.Y, tolerance) && EqualFloat(a.Z, b.Z, tolerance);

    public static bool IsVecZero(Vector2 vector, float tolerance = DefaultTolerance) => EqualVec(vector, Vector2.Zero, tolerance);

    public static bool IsVecZero(Vector3 vector, float tolerance = DefaultTolerance) => EqualVec(vector, Vector3.Zero, tolerance);

    public static bool IsLookFace(Vector3 a, Vector3 b, float threshold = 0.99f) => Vector3.Dot(a, b) >= threshold;

    /// <summary>1 when the shorter turn between the rotations is clockwise seen from above, else -1.</summary>
    public static int GetClosekWiseFace(Quaternion from, Quaternion to) => (from.Inverse * to * Vector3.Forward).X > 0 ? 1 : -1;

    /// <summary>Turns the node about its own up axis. True once it has snapped to the target.</summary>
    public static bool RotateFaceUp(Node node, Quaternion target, float step) =>
        TurnOrSnap(node, node.Rotation * Quaternion.AngleAxis(step, Vector3.Up), target);

    public static bool RotateTowards(Node node, Quaternion target, float step) =>
        TurnOrSnap(node, Quaternion.RotateTowards(node.Rotation, target, step), target);

    public static bool CheckCircleIntersect(Vector3 centerA, float radiusA, Vector3 centerB, float radiusB) =>
        Vector3.Distance(centerA, centerB) <= radiusA + radiusB;

    public static int CompareTo(int a, int b) => a.CompareTo(b);

    public static int CompareTo(float a, float b) => a.CompareTo(b);

    public static uint IntToUint(int value) => unchecked((uint)value);

    public static void Swap<T>(IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);

    /// <summary>The value at <paramref name="progress"/>, which then advances ever more slowly.</summary>
    public static float EaseOut(float from, float to, ref float progress, float duration, float deltaTime, float baseAcc = 1.5f) =>
        Ease(from, to, ref progress, deltaTime / duration * EaseRate(1 - progress, baseAcc));

    /// <summary>The value at <paramref name="progress"/>, which then advances ever faster.</summary>
    public static float EaseIn(float from, float to, ref float progress, float duration, float deltaTime, float baseAcc = 1.5f) =>
        Ease(from, to, ref progress, deltaTime / duration * EaseRate(progress, baseAcc));

    private static float EaseRate(float progress, float baseAcc) => 2 * progress + (2 - baseAcc) * (1 - 2 * progress);

    private static float Ease(float from, float to, ref float progress, float rate)
    {
        var value = from + (to - from) * progress;
        progress += Math.Abs(to - from) * rate;
        return value;
    }

    private static float StepInto(float angle, float limit)
    {
        while (Math.Abs(angle) > limit && float.IsFinite(angle))
            angle -= Math.Sign(angle) * limit;
        return angle;
    }

    private static bool TurnOrSnap(Node node, Quaternion turned, Quaternion target)
    {
        var arrived = Math.Abs(Quaternion.Dot(turned, target)) >= SnapDot;
        node.Rotation = arrived ? target : turned;
        return arrived;
    }
}
