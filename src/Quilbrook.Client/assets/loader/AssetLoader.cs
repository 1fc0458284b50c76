using GameLoad;
using Quilbrook.App;
using Tavro;

namespace Quilbrook.Assets;

/// <summary>
/// The one way to every asset and scene. Keys that begin with "Resources/" are built in; all others lie in downloadable bundles.
/// This piece holds the settings and the progress that the loading screens show.
/// </summary>
public partial class AssetLoader : Component
{
    /// <summary>Ask the player before a download.</summary>
    public bool m_DownloadMessageBox = true;

    /// <summary>Download every bundle in the patch scene, instead of chapter by chapter.</summary>
    public bool m_DownloadAllAtOnce;
    public bool m_BundleDebugLog;

    /// <summary>Show bundle names on the loading screen in place of the progress texts.</summary>
    public bool m_ShowLogBundlePath;

    /// <summary>The size limit of the bundle cache, in MiB.</summary>
    public long m_ChchingSize = 2048;

    public static AssetLoader? sm_Instance => Current<AssetLoader>.Instance;

    public static LoadAndDownloadStep CurrentStep { get; set; }

    private static int downLoadCurrent;

    /// <summary>Items done in the current batch.</summary>
    public static int DownLoadCurrent
    {
        get => downLoadCurrent;
        set => downLoadCurrent = value;
    }

    public static int DownLoadMax { get; set; }

    /// <summary>Counts one more item done, from any thread: the tables are read on several.</summary>
    public static void CountDone() => Interlocked.Increment(ref downLoadCurrent);

    public static float DownloadAndLoadListValue => DownLoadMax < 1 ? 0 : Maths.Clamp01((float)DownLoadCurrent / DownLoadMax);

    /// <summary>The mean progress of the requests in flight.</summary>
    public static float DownloadValue =>
        sm_Instance?.m_WWWs is { Count: > 0 } requests ? Maths.Clamp01(requests.Values.Average(request => request.Progress)) : 0;

    public static string[]? DownLoadAndLoadURLs => sm_Instance?.m_WWWs is { Count: > 0 } requests ? [.. requests.Keys] : null;

    public static bool UseBundleSystem => sm_Instance is null || !MConfig.BuildFull;

    public static bool ShowLogBundlePath => sm_Instance is { m_ShowLogBundlePath: true };

    public static bool DownloadMessageBox => sm_Instance?.m_DownloadMessageBox ?? true;

    public bool TotalPackage => MConfig.BuildFull;

    public bool BundleDebugLog => MUrl.logEnable && m_BundleDebugLog;

    /// <summary>The loader has started. Routine loads wait for this.</summary>
    public bool Prepare => HasStarted;

    public string BundleURL
    {
        get => MUrl.Gateway.b ?? "";
        set => MUrl.SetBundleUrl(value);
    }

    /// <summary>The zone's bundle server.</summary>
    public string QVL_CDN_PATH
    {
        set => BundleURL = value;
    }

    /// <summary>This platform's folder on the bundle server.</summary>
    public string DownloadURL => BundleURL == "" ? "" : $"{BundleURL}/{GameLoadTools.PlatformFolder}";

    /// <summary>1 when the bundle has no request in flight.</summary>
    public static float GetBundleDownloadValue(string bundleName) => sm_Instance?.m_WWWs.GetValueOrDefault(bundleName)?.Progress ?? 1;

    /// <summary>Unloads everything and forgets what the server offers, so that the next patch run fetches it again.</summary>
    public static void InitBundleSystem()
    {
        if (UseBundleSystem)
            ForgetEverything();
    }

    public static void DebugLogCat(string tag, IEnumerable<string>? texts)
    {
        if (texts is not null && MUrl.logEnable)
            Logs.Log($"!@!@!@!@!@!@!@!@-------------{tag}\n{string.Concat(texts.Select(text => text + "\n"))}");
    }

    protected override void OnStart()
    {
        if (MConfig.BuildFull)
            MConfig.UseBundleOnEditor = false;
        BundleCache.SizeLimit = m_ChchingSize << 20;
    }

    protected override void OnFrame() => UpdateLoadOperations();

    protected override void OnDestroy()
    {
        foreach (var request in m_WWWs.Values)
            request.Dispose();
        ForgetEverything();
        foreach (var open in m_LoadedAssetBundles.Values)
            open.m_AssetBundle.Close();
        m_LoadedAssetBundles.Clear();
        m_DownloadErrors.Clear();
        CurrentStep = LoadAndDownloadStep.None;
    }

    private static void ForgetEverything()
    {
        UnloadAll(clearAllCaching: true, unloadObjects: true);
        (InitManifest, InitBundleInfomations, m_Manifest) = (false, false, null);
        m_BundleInfomations.Clear();
    }

    private void Trace(string message)
    {
        if (BundleDebugLog)
            Log.Info(message);
    }
}
