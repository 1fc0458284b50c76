namespace Quilbrook.Assets;

/// <summary>An open bundle and the number of its users.</summary>
public sealed class LoadedAssetBundle(Bundle bundle)
{
    public readonly Bundle m_AssetBundle = bundle;
    public int m_ReferencedCount = 1;
}

// Which bundles are open, in flight or failed.
public partial class AssetLoader
{
    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, string[]> m_Dependencies = [];
    private static readonly Dictionary<string, string> m_DownloadErrors = [];

    private readonly Dictionary<string, BundleRequest> m_WWWs = [];

    /// <summary>The bundles that the current loading scene has already asked the server for.</summary>
    private HashSet<string>? m_WWW_DownLoadList;

    public void Create_WWW_DownLoadList() => m_WWW_DownLoadList = [];

    public void Clear_WWW_DownLoadList() => m_WWW_DownLoadList = null;

    public static LoadedAssetBundle? GetLoadedAssetBundle(string bundleName) => m_LoadedAssetBundles.GetValueOrDefault(bundleName);

    /// <summary>The bundle once it and its dependencies are open. A failed dependency gives both the bundle and the error.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string bundleName, out string? error)
    {
        if (m_DownloadErrors.TryGetValue(bundleName, out error) || GetLoadedAssetBundle(bundleName) is not { } bundle)
            return null;
        foreach (var dependency in m_Dependencies.GetValueOrDefault(bundleName, []))
        {
            if (m_DownloadErrors.TryGetValue(dependency, out error))
                return bundle;
            if (GetLoadedAssetBundle(dependency) is null)
                return null;
        }
        return bundle;
    }

    /// <summary>Requests a bundle's dependencies and then the bundle.</summary>
    public void DownloadAndLoadDependenciesAll(string bundleName, bool download)
    {
        if (m_Manifest is null || bundleName == "")
        {
            Log.Info(
                $"GameLoader::DownloadAndLoadDependenciesAll - {(m_Manifest is null ? "m_Manifest" : "download bundle name")} is null"
            );
            return;
        }
        var dependencies = DependenciesOf(bundleName);
        m_Dependencies.TryAdd(bundleName, dependencies);
        foreach (var name in dependencies.Append(bundleName))
            DownloadAndLoadInternal(name, download);
    }

    /// <summary>Takes a reference on an open bundle, or requests it from the server or the cache. False when a new request started.</summary>
    public bool DownloadAndLoadInternal(string bundleName, bool download)
    {
        if (bundleName == "")
        {
            Trace("GameLoader::DownloadAndLoadInternal - download bundle name is null");
            return true;
        }
        if (GetLoadedAssetBundle(bundleName) is { } open)
        {
            open.m_ReferencedCount++;
            Trace($"DownloadAndLoadInternal - {bundleName}, ref {open.m_ReferencedCount}");
            return true;
        }
        if (m_WWWs.ContainsKey(bundleName) || (download && m_WWW_DownLoadList?.Add(bundleName) == false))
            return true;
        m_DownloadErrors.Remove(bundleName);
        var url = download ? $"{DownloadURL}/{bundleName}" : "file://" + bundleName;
        m_WWWs[bundleName] = BundleRequest.Cached(url, bundleName, m_Manifest?.HashOf(bundleName) ?? "");
        Trace($"DownloadAndLoadInternal - requested {url}");
        return false;
    }

    /// <summary>Gives up one reference and closes the bundle with the last. Its dependencies are the caller's to release.</summary>
    public static void UnloadBundleInternal(string bundleName, bool unloadObjects)
    {
        if (GetLoadedAssetBundle(bundleName) is not { } open || --open.m_ReferencedCount > 0)
            return;
        m_Dependencies.Remove(bundleName);
        m_LoadedAssetBundles.Remove(bundleName);
        open.m_AssetBundle.Close();
    }

    /// <summary>Turns finished requests into open bundles or errors, then advances the pending loads.</summary>
    public void UpdateLoadOperations()
    {
        foreach (var (name, request) in m_WWWs)
        {
            if (request.IsDone)
                Settle(name, request);
        }
        UpdatePendingOperations();
    }

    private void Settle(string name, BundleRequest request)
    {
        if (request.Error is { } error)
            m_DownloadErrors[name] = $"Failed downloading bundle {name} from {request.Url}: {error}";
        else if (request.Bundle is { } bundle)
            m_LoadedAssetBundles[name] = new LoadedAssetBundle(bundle);
        else
            m_DownloadErrors[name] = $"{name} is not a valid asset bundle.";
        Trace(m_DownloadErrors.GetValueOrDefault(name, $"Opened {name}"));
        request.Dispose();
        m_WWWs.Remove(name);
    }
}
