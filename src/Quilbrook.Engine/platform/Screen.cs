namespace Quilbrook.Engine;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
}
