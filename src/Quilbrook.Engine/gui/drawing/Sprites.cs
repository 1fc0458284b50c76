namespace Quilbrook.Engine;

/// <summary>All the game's sprites. They are built in, and found by name, ignoring case.</summary>
public static class Sprites
{
    public const string PackPath = "Sprites";

    public static IEnumerable<Texture> All => Pack?.Textures.Values ?? Enumerable.Empty<Texture>();

    private static SpritePack? Pack => BuiltIn.Load<SpritePack>(PackPath);

    /// <summary>
    /// Sprites that cover the whole screen where they are shown, as a dialog's dimmer does: they are drawn at the screen's
    /// size as the first scene is shown, and kept for every scene after it.
    /// </summary>
    public static ISet<string> DrawnAheadCovering { get; } = new HashSet<string>(StringComparer.OrdinalIgnoreCase);

    public static Texture? Find(string? name) => string.IsNullOrEmpty(name) ? null : Pack?.Textures.GetValueOrDefault(name);

    /// <summary>
    /// Begins unpacking the sprites on another core, some twenty milliseconds, so that the first screen that shows one finds
    /// them read instead of unpacking them on the main thread.
    /// </summary>
    public static void ReadAhead()
    {
        var key = AssetKey.Normalize(AssetKey.BuiltInRoot + PackPath);
        if (BuiltIn.Bundle?.EntryAt(key, typeof(SpritePack))?.StartReadingAhead() is { } reading)
            Task.Run(() => reading.Value);
    }
}
