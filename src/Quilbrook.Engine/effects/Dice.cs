namespace Quilbrook.Engine;

/// <summary>Random numbers for looks alone. They are apart from the game's source, so that new art never changes a battle.</summary>
public sealed class Dice(int seed)
{
    private uint state = (uint)seed;

    /// <summary>The dice that running effects share.</summary>
    public static Dice Shared { get; } = new(1);

    /// <summary>From 0 up to 1.</summary>
    public float Value => Hash(state += 0x9E3779B9);

    /// <summary>From -1 up to 1.</summary>
    public float Signed => Value * 2 - 1;

    public Vector3 Direction
    {
        get
        {
            var (height, (sin, cos)) = (Signed, float.SinCosPi(Signed));
            var radius = MathF.Sqrt(1 - height * height);
            return new(cos * radius, height, sin * radius);
        }
    }

    /// <summary>A number from 0 up to 1 that depends on every bit of the given one.</summary>
    public static float Hash(uint bits)
    {
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    /// <summary>A number between a range's x and y.</summary>
    public float In(Vector2 range) => range.X + (range.Y - range.X) * Value;
}
