namespace Quilbrook.Engine;

/// <summary>The sun: it shines along its node's z axis. A scene without one is lit from the camera's upper right.</summary>
public sealed class Light : Component
{
    public static readonly Color DefaultColor = new(1.04f, 1, 0.93f, 1);
    public static readonly Color DefaultShade = new(0.7f, 0.68f, 0.86f, 1);

    public Color Color { get; set; } = DefaultColor;
    public float Intensity { get; set; } = 1;

    /// <summary>What multiplies the surfaces that face away from the sun.</summary>
    public Color Shade { get; set; } = DefaultShade;
}

/// <summary>The haze that swallows what is far from the camera.</summary>
public sealed class Atmosphere : Component
{
    public Color FogColor { get; set; } = new(0.78f, 0.89f, 0.97f, 1);
    public float FogStart { get; set; } = 20;
    public float FogEnd { get; set; } = 220;

    /// <summary>
    /// The scene turns the haze, and a sky of the haze's colour with it, towards other colours while all else stands still,
    /// which the renderer readies itself for as the scene loads.
    /// </summary>
    public bool Shifts { get; set; }

    /// <summary>
    /// The colour at which the haze's turn comes to rest, where the scene knows it: a renderer that readies itself for a
    /// shifting haze draws the still scenery under it too as the scene loads, for the frames after the turn.
    /// </summary>
    public Color? RestsAt { get; set; }
}
