namespace Quilbrook.Engine;

/// <summary>All the sprites of the built-in resources, by name and ignoring case.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Texture> ByName = new(StringComparer.OrdinalIgnoreCase);
    private static Bundle? source;

    public static IEnumerable<Texture> All => Index.Values;

    private static Dictionary<string, Texture> Index
    {
        get
        {
            if (source != BuiltIn.Bundle)
                Gather();
            return ByName;
        }
    }

    public static Texture? Find(string? name) => string.IsNullOrEmpty(name) ? null : Index.GetValueOrDefault(name);

    private static void Gather()
    {
        source = BuiltIn.Bundle;
        ByName.Clear();
        foreach (var key in source?.Keys<SpritePack>() ?? [])
        foreach (var texture in AssetLibrary.Find<SpritePack>(key)?.Textures ?? [])
            ByName[texture.Name] = texture;
    }
}
