namespace Quilbrook.Engine;

/// <summary>Keys such as "bundle/gui/etc/NPanelTopMenu.prefab". Neither their case nor their extension counts.</summary>
public static class AssetKey
{
    public const string BuiltInRoot = "resources/";
    public const string BundledRoot = "bundle/";

    /// <summary>The key in lower case, without the "Assets/" that may lead it and without its extension.</summary>
    public static string Normalize(string key)
    {
        var lower = key.Trim().ToLowerInvariant();
        var path = lower.StartsWith("assets/", StringComparison.Ordinal) ? lower["assets/".Length..] : lower;
        return Path.ChangeExtension(path, null);
    }

    public static string NameOf(string key) => Path.GetFileNameWithoutExtension(key);

    public static bool IsBuiltIn(string key) => key.StartsWith(BuiltInRoot, StringComparison.OrdinalIgnoreCase);

    public static bool IsKey(string text) => IsBuiltIn(text) || text.StartsWith(BundledRoot, StringComparison.OrdinalIgnoreCase);
}
