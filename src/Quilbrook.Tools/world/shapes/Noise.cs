/*
 * Hashes the whole-number corners of the cell around a point and blends them along x, then y, then
 * z, so that neighbouring cells agree where they meet.
 */
namespace Quilbrook.Tools;

/// <summary>Smooth, repeatable unevenness with features about one unit wide.</summary>
internal static class Noise
{
    /// <summary>From -1 to 1.</summary>
    public static float At(float x, float y, float z = 0)
    {
        // Rounding down keeps each offset from 0 to 1 below zero too: -0.3 has its left corner at
        // -1 and an offset of 0.7.
        var (left, bottom, near) = (Maths.FloorToInt(x), Maths.FloorToInt(y), Maths.FloorToInt(z));
        return Maths.SmoothStep(Layer(near), Layer(near + 1), z - near) * 2 - 1;

        float Layer(int depth) => Maths.SmoothStep(Row(bottom, depth), Row(bottom + 1, depth), y - bottom);

        float Row(int height, int depth) => Maths.SmoothStep(Corner(left, height, depth), Corner(left + 1, height, depth), x - left);

        static float Corner(int i, int j, int k) => Dice.Hash((uint)(i * 73856093 ^ j * 19349663 ^ k * 83492791));
    }

    public static float At(Vector3 point) => At(point.X, point.Y, point.Z);
}
