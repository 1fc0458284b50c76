namespace Quilbrook.Engine;

/// <summary>The resources that ship with the application: every asset whose key begins with "Resources/".</summary>
public static class BuiltIn
{
    private static readonly Dictionary<(string, Type), Asset?> Loaded = [];

    public static Bundle? Bundle { get; private set; }

    public static void Mount(Bundle? bundle)
    {
        Bundle?.Close();
        Bundle = bundle;
        Loaded.Clear();
    }

    /// <summary>By its path below "Resources/", ignoring case; null when absent. The path never reaches the file system.</summary>
    public static T? Load<T>(string path)
        where T : Asset => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static Asset? Load(string path, Type type)
    {
        if (!Loaded.TryGetValue((path, type), out var asset))
            Loaded[(path, type)] = asset = Bundle?.LoadByPath(AssetKey.Normalize(AssetKey.BuiltInRoot + path), type);
        return asset;
    }
}
