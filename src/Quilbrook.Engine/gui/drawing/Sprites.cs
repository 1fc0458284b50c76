namespace Quilbrook.Engine;

/// <summary>All the game's sprites. They are built in, and found by name, ignoring case.</summary>
public static class Sprites
{
    public const string PackPath = "Sprites";

    public static IEnumerable<Texture> All => Pack?.Textures.Values ?? Enumerable.Empty<Texture>();

    private static SpritePack? Pack => BuiltIn.Load<SpritePack>(PackPath);

    public static Texture? Find(string? name) => string.IsNullOrEmpty(name) ? null : Pack?.Textures.GetValueOrDefault(name);
}
