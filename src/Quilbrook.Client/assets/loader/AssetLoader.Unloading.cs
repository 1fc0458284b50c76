namespace Quilbrook.Assets;

// Each of these gives up one reference on each bundle that it names. Those that clear the cache then sweep away the assets that
// nothing refers to any longer.
public partial class AssetLoader
{
    public static void UnloadAll(bool clearAllCaching, bool unloadObjects)
    {
        ClearCaching(clearAllCaching);
        UnloadBundles(unloadObjects);
        AssetLibrary.Sweep();
    }

    public static void Unload(IEnumerable<string>? tags, bool clearAllCaching, bool unloadObjects)
    {
        ClearCaching(clearAllCaching);
        UnloadBundles(tags, unloadObjects);
        AssetLibrary.Sweep();
    }

    public static void UnloadExceptTag(IEnumerable<string>? tags, bool clearAllCaching, bool unloadObjects)
    {
        ClearCaching(clearAllCaching);
        UnloadBundlesExceptTag(tags, unloadObjects);
        AssetLibrary.Sweep();
    }

    /// <summary>Forgets the assets that the next scene does not use, releases the bundles that only they needed, and sweeps.</summary>
    public static void UnloadUnUsed(IEnumerable<string>? usedKeys = null)
    {
        ClearUnUsedResource(usedKeys);
        AssetLibrary.Sweep();
    }

    public static void UnloadBundles(bool unloadObjects) => UnloadBundlesByName(AllBundleNames, unloadObjects);

    public static void UnloadBundles(IEnumerable<string>? tags, bool unloadObjects) =>
        UnloadBundlesByName(GetBundleNames(tags), unloadObjects);

    public static void UnloadBundlesExceptTag(IEnumerable<string>? tags, bool unloadObjects) =>
        Release(GetLoadedBundleNamesExceptTag(tags), unloadObjects, nameof(UnloadBundlesExceptTag));

    /// <summary>Releases the bundles that hold these assets.</summary>
    public static void UnloadUnUsedBundles(IEnumerable<string>? keys)
    {
        if (sm_Instance is { } loader)
            UnloadBundlesByName(keys?.Select(loader.BundleOfKey));
    }

    public static void UnloadBundlesByName(IEnumerable<string>? bundleNames, bool unloadObjects = false) =>
        Release(bundleNames, unloadObjects, nameof(UnloadBundles));

    private static void Release(IEnumerable<string>? bundleNames, bool unloadObjects, string logTag)
    {
        string[] names = [.. bundleNames?.Distinct() ?? []];
        DebugLogCat(logTag, names);
        foreach (var name in names)
            UnloadBundleInternal(name, unloadObjects);
    }

    public static void UnloadBundleDependenciesAll(string bundleName)
    {
        foreach (var name in DependenciesOf(bundleName).Append(bundleName))
            UnloadBundleInternal(name, unloadObjects: false);
    }
}
