namespace Quilbrook.Modes;

/// <summary>The haze of a tower scene, which changes colour with the height or the side looked at, and the sky with it.</summary>
public static class SceneFog
{
    /// <summary>The haze's colour now; white in a scene without haze.</summary>
    public static Color Color => Current<Atmosphere>.Instance?.FogColor ?? Color.White;

    /// <summary>Tells the renderer, while the scene loads, that the haze's colour is going to change while the scenery stands still.</summary>
    public static void WillChange() => Current<Atmosphere>.Instance?.Shifts = true;

    /// <summary>How far a change has come after a time; all the way when it takes no time.</summary>
    public static float Share(float time, float duration) => duration > 0 ? Maths.Clamp01(time / duration) : 1;

    /// <summary>
    /// Gives the haze and the sky the colour at a share of the way from one colour to another, and tells the renderer the
    /// colour that the whole way ends at, as the last share makes it.
    /// </summary>
    public static void Blend(Color from, Color to, float share, Renderer? sky)
    {
        var color = Color.Lerp(from, to, share);
        if (Current<Atmosphere>.Instance is { } haze)
            (haze.FogColor, haze.RestsAt) = (color, Color.Lerp(from, to, 1));
        sky?.Material.SetColor(Material.MainColor, color);
    }
}
