using GameLoad;

namespace Quilbrook.Assets;

// Questions about what the server offers, answered from the manifest and the bundle information.
public partial class AssetLoader
{
    private const string ProjectPrefix = "Assets/";

    private static readonly OrderedDictionary<string, BundleInfomation> m_BundleInfomations = [];
    private static BundleManifest? m_Manifest;

    public static bool InitManifest { get; set; }

    public static bool InitBundleInfomations { get; set; }

    /// <summary>The bundle that holds an asset: its own, else that of the nearest folder above it. Empty when there is none.</summary>
    public string FindBundle(string? key)
    {
        if (string.IsNullOrEmpty(key) || m_Manifest is null)
            return "";
        var path = key.ToLowerInvariant();
        for (var end = path.LastIndexOf('.') is >= 0 and var dot ? dot : path.Length; end > 0; end = path.LastIndexOf('/', end - 1))
        {
            if (path[..end] + Bundle.Extension is var name && m_Manifest.Contains(name))
                return name;
        }
        return "";
    }

    /// <summary>The bundle of a key as the game writes it, with or without "Assets/".</summary>
    public string BundleOfKey(string key) =>
        FindBundle(key.Contains(ProjectPrefix, StringComparison.OrdinalIgnoreCase) ? key : ProjectPrefix + key);

    /// <summary>Everything that an asset needs: its bundle's dependencies, then its bundle.</summary>
    public List<string> FindBundleAllDependencies(string key) =>
        BundleOfKey(key) is { Length: > 0 } bundle ? [.. DependenciesOf(bundle), bundle] : [];

    /// <summary>The bundles of the download groups up to this one.</summary>
    public static string[] GetBundleNames(int group) => NamesWhere(row => row.Group <= group);

    public static string[] GetBundleNames(string tag) => NamesWhere(row => row.CompareTag(tag));

    public static string[] GetBundleNames(IEnumerable<string>? tags, int group = int.MaxValue) =>
        NamesWhere(row => row.Group <= group && row.CompareTag(tags));

    public static string[] GetBundleNamesExceptTag(IEnumerable<string>? tags) => NamesWhere(row => !row.CompareTag(tags));

    public static string[] GetLoadedBundleNamesExceptTag(IEnumerable<string>? tags) =>
        tags is null ? [] : [.. GetBundleNamesExceptTag(tags).Where(m_LoadedAssetBundles.ContainsKey)];

    public string[] CheckPreload(IEnumerable<string> names) =>
        [.. names.Distinct().Where(name => m_BundleInfomations.GetValueOrDefault(name) is { IsPreload: true })];

    /// <summary>Each name followed by its dependencies, without repeats.</summary>
    public string[] CollectDependencies(IEnumerable<string> names) =>
        m_Manifest is null ? [] : [.. names.Where(name => name != "").SelectMany(name => DependenciesOf(name).Prepend(name)).Distinct()];

    /// <summary>Whether the cache holds the bundle in its current version.</summary>
    public bool IsDownLoaded(string name) =>
        m_Manifest is not null && (m_LoadedAssetBundles.ContainsKey(name) || BundleCache.Holds(name, m_Manifest.HashOf(name)));

    /// <summary>The given bundles that the cache lacks.</summary>
    public string[] CheckVersionCached(IEnumerable<string> names)
    {
        if (m_Manifest is not { } manifest)
            return [];
        string[] distinct = [.. names.Distinct().Where(name => name != "")];
        BundleCache.CheckAhead(
            distinct.Where(name => !m_LoadedAssetBundles.ContainsKey(name)).Select(name => (name, manifest.HashOf(name)))
        );
        return [.. distinct.Where(name => !IsDownLoaded(name))];
    }

    /// <summary>The bytes still to download for the groups up to this one; a negative group stands for all.</summary>
    public long CheckPreloadSize(IEnumerable<string>? tags, int group) =>
        CheckVersionCached(CollectDependencies(tags is null || m_DownloadAllAtOnce ? AllBundleNames : GetBundleNames(tags)))
            .Select(name => m_BundleInfomations.GetValueOrDefault(name))
            .Sum(row => row is not null && (group < 0 || row.Group <= group) ? row.Size : 0);

    private static string[] AllBundleNames => m_Manifest?.Names ?? [];

    private static string[] DependenciesOf(string bundleName) => m_Manifest?.DependenciesOf(bundleName) ?? [];

    private static string[] NamesWhere(Func<BundleInfomation, bool> wanted) =>
        [.. m_BundleInfomations.Values.Where(wanted).Select(row => row.Name)];
}
