namespace Quilbrook.Engine;

/// <summary>Four numbers that travel together, such as a shader property or a timeline's user values.</summary>
public record struct Vector4(float X, float Y, float Z, float W)
{
    public readonly Vector3 XYZ => new(X, Y, Z);

    public static Vector4 Parse(string text) =>
        Invariant.Floats(text) switch
        {
            [var all] => new(all, all, all, all),
            [var x, var y, var z, var w] => new(x, y, z, w),
            _ => throw new FormatException("Expected one or four numbers."),
        };
}
