using System.Runtime.CompilerServices;
using GameLoad;

namespace Quilbrook.Assets;

// Loading single assets, and the cache of those that were loaded.
public partial class AssetLoader
{
    private static readonly Dictionary<string, GameCachingObject> m_Cachings = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Keys whose load is under way.</summary>
    private readonly HashSet<string> m_Loads = [];

    /// <summary>Loads an asset at once. One in a bundle is found only while that bundle is open. Null when there is none.</summary>
    public static T? LoadAsset<T>(string? key, bool useCaching = true, CachingType cachingType = CachingType.Mortality_LoadStep)
        where T : class
    {
        if (string.IsNullOrEmpty(key))
            return null;
        // Tools and tests have no loader: they open the content themselves.
        if (sm_Instance is not { } loader)
            return AssetLibrary.Find(key, typeof(T)) as T;
        if (loader.m_Loads.Contains(key))
            return null;
        if (GetCaching<T>(key) is { } cached)
            return cached;
        loader.m_Loads.Add(key);
        var operation = loader.CreateLoadAssetOperation(key, typeof(T), addToPending: false);
        operation?.UpdateLoadOperation();
        return loader.Finish<T>(key, operation, useCaching, cachingType);
    }

    /// <summary>
    /// What <see cref="LoadAsset{T}"/> would give of a text asset, for another core to read: the cached one as it stands, else
    /// the entry of an open bundle, which is read then. Null where only that load can tell, as for an asset whose bundle is
    /// still to be opened.
    /// </summary>
    public static Func<byte[]?>? ReaderOf(string key)
    {
        if (sm_Instance is { } loader && loader.m_Loads.Contains(key))
            return null;
        if (GetCaching<TextAsset>(key) is { } cached)
            return () => cached.Bytes;
        return AssetLibrary.Reader(key, typeof(TextAsset)) is { } read ? () => (read() as TextAsset)?.Bytes : null;
    }

    /// <summary>Loads an asset, first fetching its bundle if need be, and calls back with it or with null.</summary>
    public IEnumerator Load_Asset<T>(
        string? key,
        Action<T?>? result = null,
        bool isAsync = false,
        bool useCaching = true,
        CachingType cachingType = CachingType.Mortality_LoadStep
    )
        where T : class
    {
        yield return Wait.Until(() => Prepare);
        if (string.IsNullOrEmpty(key))
            yield break;
        yield return Wait.While(() => m_Loads.Contains(key));
        if (GetCaching<T>(key) is { } cached)
        {
            result?.Invoke(cached);
            yield break;
        }
        if (UseBundleSystem && m_Manifest is null)
        {
            Log.Info("Loader::Load_Asset - m_Manifest is null");
            yield break;
        }
        if (BundleOfKey(key) is { Length: > 0 } bundle && GetLoadedAssetBundle(bundle) is null)
        {
            NGroupBundleDownloadDlg.Open(bundle);
            yield return DownloadOrCollectBundles([bundle], download: true, registStep: true);
            yield return DownloadOrCollectBundles([bundle], download: false, registStep: false);
        }
        m_Loads.Add(key);
        var operation = CreateLoadAssetOperation(key, typeof(T), addToPending: true);
        try
        {
            if (operation is not null)
                yield return operation.WaitForLoadingCo();
        }
        finally
        {
            // The caller's routine may end with its scene while it waits here.
            m_Loads.Remove(key);
        }
        var asset = Finish<T>(key, operation, useCaching, cachingType);
        result?.Invoke(asset);
    }

    public static T? GetCaching<T>(string? key)
        where T : class => string.IsNullOrEmpty(key) ? null : m_Cachings.GetValueOrDefault(key)?.loadedObject as T;

    /// <summary>Caches an asset, unless the key is taken.</summary>
    public static void AddCaching(string? key, object? asset, CachingType cachingType)
    {
        if (!string.IsNullOrEmpty(key) && asset is not null)
            m_Cachings.TryAdd(key, new GameCachingObject(asset, cachingType));
    }

    public static void RemoveCaching(string key) => m_Cachings.Remove(key);

    /// <summary>
    /// The cached assets whose memory a sweep could give back once they are forgotten: the built-in resources stay loaded for
    /// the game's whole life.
    /// </summary>
    private static int FreeableCachings => m_Cachings.Keys.Count(key => !key.StartsWith(ResourcesPrefix, StringComparison.Ordinal));

    /// <summary>Empties the model pool and forgets the short-lived assets, or all of them.</summary>
    public static void ClearCaching(bool all)
    {
        ClearModelInst();
        DropCached((_, lifetime) => all || lifetime == CachingType.Mortality_LoadStep);
    }

    /// <summary>Forgets every asset once the stored bundles are gone, as when the gateway announces another version of them.</summary>
    [ModuleInitializer]
    internal static void ForgetClearedBundles() => BundleCache.Cleared += () => ClearCaching(all: true);

    /// <summary>Forgets the assets that the next scene does not use and releases the bundles that only they needed.</summary>
    public static void ClearUnUsedResource(IEnumerable<string>? usedKeys)
    {
        if (usedKeys is null)
        {
            ClearCaching(all: false);
            return;
        }
        var used = usedKeys.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var dropped = DropCached(
            (key, lifetime) => lifetime == CachingType.Mortality_LoadStep || (lifetime == CachingType.UseKeep && !used.Contains(key))
        );
        if (dropped is [_, ..] && sm_Instance is { } loader)
            UnloadBundlesByName(
                dropped.Select(loader.BundleOfKey).Except(used.Concat(m_Cachings.Keys).SelectMany(loader.FindBundleAllDependencies))
            );
    }

    private static List<string> DropCached(Func<string, CachingType, bool> unwanted)
    {
        List<string> keys = [.. m_Cachings.Where(entry => unwanted(entry.Key, entry.Value.destroyType)).Select(entry => entry.Key)];
        keys.ForEach(RemoveCaching);
        return keys;
    }

    private T? Finish<T>(string key, LoadAssetOperation? operation, bool useCaching, CachingType cachingType)
        where T : class
    {
        var asset = operation?.GetAsset<T>();
        operation?.Unload();
        m_Loads.Remove(key);
        if (useCaching)
            AddCaching(key, asset, cachingType);
        return asset;
    }
}
