namespace GameLoad;

/// <summary>What the loading pipeline is busy with, as the loading screen shows it.</summary>
public enum LoadAndDownloadStep
{
    None,
    QVL,
    RegistLoad,
    AssetBundleManifest,
    AssetBundleInfo,
    AssetBundleDownload,
    AssetBundleCollect,
    LoadCoroutines,
    PreloadObject,
    PreloadSkill,
}
