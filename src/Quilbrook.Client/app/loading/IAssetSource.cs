using GameLoad;

namespace Quilbrook.App;

/// <summary>
/// The loader of every asset and scene as the shell, the heroes, the items and the battle, which lie below it, reach it: the assets'
/// loader answers it, set as the client's code loads.
/// </summary>
public interface IAssetSource
{
    /// <summary>The loader that answers.</summary>
    static IAssetSource Current { get; set; } = null!;

    /// <summary>What the loading pipeline is busy with.</summary>
    LoadAndDownloadStep CurrentStep { get; }

    /// <summary>Loads an asset at once; null when there is none.</summary>
    T? LoadAsset<T>(string? key, bool useCaching = true, CachingType cachingType = CachingType.Mortality_LoadStep)
        where T : class;

    /// <summary>An asset that a load has already cached, without loading it; null where none has.</summary>
    T? Cached<T>(string? key)
        where T : class;

    /// <summary>A pooled instance of a model, else a new one. The caller owns it.</summary>
    Node? GetModelInst(Template? model);

    /// <summary>Forgets the assets that the next scene does not use, releases the bundles that only they needed, and sweeps.</summary>
    void UnloadUnUsed(IEnumerable<string>? usedKeys = null);

    /// <summary>Starts loading a scene; false where it cannot be loaded, as while its bundle is not downloaded yet.</summary>
    bool LoadLevel(string? key, bool isAdditive, bool isAsync);

    /// <summary>Downloads the next chapters' bundles in the background, where there is a loader.</summary>
    void StartGroupDownload();
}
