namespace Quilbrook.Window;

/// <summary>Whole pixels of the window, counted from its lower left, that hold every place added.</summary>
internal struct PixelArea()
{
    /// <summary>Pixels beyond the places measured, for what the driver rounds otherwise than the measure.</summary>
    private const int Margin = 1;

    private Vector2 least = new(float.MaxValue, float.MaxValue);
    private Vector2 most = new(float.MinValue, float.MinValue);

    /// <summary>Something could not be measured, so the whole window is the area.</summary>
    public bool IsWhole { get; private set; }

    public void Add(Vector2 pixel) => (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));

    public void AddWhole() => IsWhole = true;

    /// <summary>The area, within the window, and empty where nothing is in it.</summary>
    public readonly Rect Pixels()
    {
        if (IsWhole)
            return new(0, 0, Screen.Width, Screen.Height);
        var (left, bottom) = (Clamp(MathF.Floor(least.X) - Margin, Screen.Width), Clamp(MathF.Floor(least.Y) - Margin, Screen.Height));
        var (right, top) = (Clamp(MathF.Ceiling(most.X) + Margin, Screen.Width), Clamp(MathF.Ceiling(most.Y) + Margin, Screen.Height));
        return right > left && top > bottom ? new(left, bottom, right - left, top - bottom) : default;
    }

    private static float Clamp(float value, int side) => Math.Clamp(value, 0, side);
}
