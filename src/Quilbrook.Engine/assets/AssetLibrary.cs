using System.Runtime;

namespace Quilbrook.Engine;

/// <summary>Finds an asset by its whole key in the built-in resources and the open bundles. It is how one asset names another.</summary>
public static class AssetLibrary
{
    /// <summary>The open bundles, the one opened last last. Replaced whole as one opens or closes, since templates are built on other cores too.</summary>
    private static volatile Bundle[] Bundles = [];

    private static readonly Lock Opening = new();

    public static T? Find<T>(string key)
        where T : Asset => (T?)Find(key, typeof(T));

    public static Asset? Find(string key, Type type) => Find(Bundles, key, type);

    /// <summary>By file name alone; the bundle that was opened last answers first.</summary>
    public static T? FindByName<T>(string name)
        where T : Asset => Enumerable.Reverse(Bundles).Select(bundle => bundle.Load<T>(name)).FirstOrDefault(asset => asset is not null);

    public static IEnumerable<string> Keys<T>()
        where T : Asset => Bundles.SelectMany(bundle => bundle.Keys<T>()).Distinct();

    /// <summary>
    /// Gives back the memory of the assets that nothing references any longer, and of whatever else a closed scene left:
    /// a full, compacting collection, large objects included, then the native heap's free pages. It takes a few tens of
    /// milliseconds, so it belongs where the game loads or spawns anyway.
    /// </summary>
    public static void Sweep()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }

    /// <summary>
    /// Collects what nothing references any longer on the collector's own thread, while the game goes on: no pause, but nothing
    /// is compacted, and the heap gives its emptied room back by and by. For a moment of play, such as the first frames of a scene.
    /// </summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>Closes the built-in resources too.</summary>
    public static void CloseAll()
    {
        while (Bundles is [.., var last])
            last.Close();
        BuiltIn.Mount(null);
    }

    /// <summary>The open bundles as they stand, the one opened last last.</summary>
    internal static Bundle[] OpenBundles => Bundles;

    internal static void Enter(Bundle bundle)
    {
        lock (Opening)
            Bundles = [.. Bundles, bundle];
    }

    internal static void Leave(Bundle bundle)
    {
        lock (Opening)
        {
            var (open, place) = (Bundles, Array.IndexOf(Bundles, bundle));
            bundle.Neighbours = open;
            if (place >= 0)
                Bundles = [.. open[..place], .. open[(place + 1)..]];
        }
    }

    /// <summary>What an asset names. Templates are built on first use, which may come after their bundle was closed.</summary>
    internal static Asset? FindFor(Bundle? origin, string key, Type type) => Find(key, type) ?? Find(origin?.Neighbours ?? [], key, type);

    private static Asset? Find(IReadOnlyList<Bundle> bundles, string key, Type type)
    {
        var path = AssetKey.Normalize(key);
        for (var i = bundles.Count - 1; i >= 0; i--)
            if (bundles[i].LoadByPath(path, type) is { } asset)
                return asset;
        return null;
    }
}
