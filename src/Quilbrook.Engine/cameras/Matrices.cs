using Matrix = System.Numerics.Matrix4x4;
using Numerics = System.Numerics;

namespace Quilbrook.Engine;

/// <summary>Joins the engine's vectors to the library's matrices, which work on row vectors.</summary>
public static class Matrices
{
    /// <summary>Scales, then turns, then shifts.</summary>
    public static Matrix Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix.CreateScale(scale.ToNumerics()) * Matrix.CreateFromQuaternion(rotation.ToNumerics());
        matrix.Translation = position.ToNumerics();
        return matrix;
    }

    public static Vector3 Apply(this in Matrix matrix, Vector3 point) =>
        Vector3.From(Numerics.Vector3.Transform(point.ToNumerics(), matrix));

    public static Vector3 ApplyToDirection(this in Matrix matrix, Vector3 direction) =>
        Vector3.From(Numerics.Vector3.TransformNormal(direction.ToNumerics(), matrix));

    /// <summary>Applies a projection, with the division by depth.</summary>
    public static Vector3 Project(this in Matrix matrix, Vector3 point)
    {
        var clip = Numerics.Vector4.Transform(point.ToNumerics(), matrix);
        return clip.W == 0 ? Vector3.Zero : new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
