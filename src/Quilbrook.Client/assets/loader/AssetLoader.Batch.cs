using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Assets;

// Fetches lists of bundles. To download is to ask the server; to collect is to open from the cache.
public partial class AssetLoader
{
    private const int m_Max_Download_Count = 2;

    /// <summary>After the player has agreed to retry, this many further failures in a row are retried without asking.</summary>
    private const int SilentRetries = 3;

    private bool m_IsGroupDownload;

    /// <summary>Downloads or collects bundles with their dependencies. It ends only when every one of them has arrived.</summary>
    /// <param name="registStep">Whether the loading screen is told what is going on.</param>
    public IEnumerator DownloadOrCollectBundles(IEnumerable<string> bundleNames, bool download, bool registStep)
    {
        if (m_Manifest is null)
            yield break;
        var names = download ? CheckVersionCached(CollectDependencies(bundleNames)) : CollectDependencies(bundleNames);
        DebugLogCat(nameof(DownloadOrCollectBundles), names);
        if (registStep)
            CurrentStep = download ? LoadAndDownloadStep.AssetBundleDownload : LoadAndDownloadStep.AssetBundleCollect;
        (DownLoadCurrent, DownLoadMax) = (0, names.Length);
        ShowAdvertUnlessDownloading();

        // A collect opens one bundle at a time; their stored files are read meanwhile, in the same order, on another core.
        if (!download)
            BundleRequest.ReadStoredAhead(
                names.Where(name => GetLoadedAssetBundle(name) is null).Select(name => (name, m_Manifest?.HashOf(name) ?? ""))
            );
        var batch = new Batch();
        foreach (var name in names)
        {
            if (GetLoadedAssetBundle(name) is null && (!DownloadAndLoadInternal(name, download) || m_WWWs.ContainsKey(name)))
            {
                Trace($"DownloadAndLoad - bundle name {name}");
                batch.Tried.Add(name);
                batch.Failures = 0;
                yield return Wait.While(() => download ? m_WWWs.Count >= m_Max_Download_Count : m_WWWs.ContainsKey(name));
            }
            else
            {
                DownLoadCurrent++;
            }
            yield return Confirm(batch);
        }
        while (batch.Tried.Count > 0)
            yield return Confirm(batch);
        if (!download)
            BundleRequest.ForgetReadAhead();
    }

    /// <summary>A loading scene's work: download what the player's chapter needs, drop what is stale, open what comes next.</summary>
    public virtual IEnumerator StartDownloadAndLoad()
    {
        if (NLoadingBase.sm_Instance is not { } scene)
            yield break;
        if (!UseBundleSystem)
        {
            CleanUpFor(scene);
            scene.OnNotify_OnLoadBundle();
            yield break;
        }
        if (m_Manifest is null)
        {
            Log.Error("GameLoader::StartDownloadAndLoad - m_Manifest is null");
            yield break;
        }

        var group = Math.Max(1, NUserInstance.sm_Instance is null ? 1 : Math.Max(PlayerChapter, NConfigManager.BundleGroup));
        List<string> wanted = [.. m_PreloadObject.SelectMany(entry => FindBundleAllDependencies(entry.load_key))];
        if (m_DownloadAllAtOnce && IsPatching)
        {
            yield return DownloadOrCollectBundles(AllBundleNames, download: true, registStep: true);
            UnloadAll(clearAllCaching: true, unloadObjects: false);
        }
        else
        {
            if (!m_DownloadAllAtOnce)
            {
                // A scene with preloads opens the whole group; one without opens only what its tags name.
                if (wanted.Count > 0)
                    wanted.AddRange(GetBundleNames(group));
                yield return DownloadOrCollectBundles(wanted.Union(GetBundleNames(group)), download: true, registStep: true);
            }
            CleanUpFor(scene);
            UnloadBundles(scene.m_UnLoadBundleTag, unloadObjects: false);
        }
        scene.Live?.OnNotify_OnDownLoadBundle();
        yield return DownloadOrCollectBundles(
            wanted.Union(GetBundleNames(scene.m_LoadBundleTag, group)),
            download: false,
            registStep: true
        );
        scene.Live?.OnNotify_OnLoadBundle();
    }

    /// <summary>Downloads the chapter after the player's in the background.</summary>
    public IEnumerator StartGroupDownloadCo()
    {
        var nextGroup = PlayerChapter + 1;
        if (m_DownloadAllAtOnce || NConfigManager.BundleGroup >= nextGroup || GetBundleNames(nextGroup) is not [_, ..] names)
            yield break;
        NGroupBundleDownloadDlg.Open();
        if (m_IsGroupDownload)
            yield break;
        Log.Info($"StartGroupDownloadCo - ChapterSeq({nextGroup})");
        m_IsGroupDownload = true;
        yield return DownloadOrCollectBundles(names, download: true, registStep: true);
        m_IsGroupDownload = false;
        NConfigManager.BundleGroup = nextGroup;
    }

    private static int PlayerChapter =>
        NUserInstance.sm_Instance is { } user ? NUserInstance.GetChapterSeqByStage(user.GetStageDepth(0)) : 0;

    private static bool IsPatching =>
        NSession.sm_Session?.m_SceneStage is null or NSceneStage.SceneStage_Patch or NSceneStage.SceneStage_PatchGamePlay;

    /// <summary>Checks the tried bundles, one a frame, and strikes off those that arrived.</summary>
    private IEnumerator Confirm(Batch batch)
    {
        foreach (var name in batch.Tried.ToArray())
        {
            while (!m_WWWs.ContainsKey(name) && m_DownloadErrors.TryGetValue(name, out var error))
                yield return Retry(batch, name, error);
            if (!m_WWWs.ContainsKey(name))
            {
                batch.Tried.Remove(name);
                DownLoadCurrent++;
            }
            yield return null;
        }
    }

    private IEnumerator Retry(Batch batch, string name, string error)
    {
        Log.Error($"GameLoader::DownloadOrCollectBundles :({CurrentStep}){error}");
        if (batch.Failures == 0)
            yield return AskToRetry();
        batch.Failures = (batch.Failures + 1) % (SilentRetries + 1);
        yield return Wait.RealSeconds(1);
        m_DownloadErrors.Remove(name);
        m_WWW_DownLoadList?.Remove(name);
        // A collect fails when the cached file is missing or damaged, which only the server can put right.
        DownloadAndLoadInternal(name, download: true);
        yield return Wait.While(() => m_WWWs.ContainsKey(name));
    }

    /// <summary>Waits until the player agrees to try again. Refusing quits the game.</summary>
    private static IEnumerator AskToRetry(string? detail = null)
    {
        var retry = false;
        var question = $"{NUtil.Localize("DownloadFailed")}\n{NUtil.Localize("DownloadRetry")}";
        NPlatformManager.OpenAlert(
            NMessageBox.NotifyCaption,
            detail is null ? question : $"{question}\n{detail}",
            () => retry = true,
            NApplication.AppQuit
        );
        yield return Wait.Until(() => retry);
    }

    private static void ShowAdvertUnlessDownloading()
    {
        var downloading = DownLoadMax >= 1 && CurrentStep == LoadAndDownloadStep.AssetBundleDownload;
        if (!downloading && !NQVLSystemManager.IsDeliberate && NSceneLoadingRootGui.sm_Instance is { AdvObj: null } screen)
            screen.SetAd(LoadAsset<Template>(NLoadingBase.AdvertKey));
    }

    /// <summary>
    /// Forgets what the next scene does not use, where the loading scene cleans up, and has the load end in a sweep. The sweep
    /// waits until the next scene's own assets are loaded, so that one collection takes both. After the title every load
    /// sweeps, whether or not its loading scene forgot cached assets: the scene that was left and what the load threw away are
    /// garbage either way, and without the sweep the load's allowance of new memory stayed committed in the scene after it, 32
    /// MB of a village's visit. The patch scene sweeps only when something that it could free was let go, since it forgot only
    /// built-in resources and a full collection took some forty milliseconds of the start for nothing of theirs.
    /// </summary>
    internal void CleanUpFor(NLoadingBase scene)
    {
        var freeable = FreeableCachings;
        if (scene.CleanUpUnUsedResource())
            ClearUnUsedResource(GetUsageList());
        if (!IsPatching || FreeableCachings < freeable || scene.m_UnLoadBundleTag is [_, ..])
            IsSweepDue = true;
    }

    private sealed class Batch
    {
        /// <summary>Bundles that were requested and are not yet confirmed.</summary>
        public List<string> Tried { get; } = [];

        public int Failures { get; set; }
    }
}
