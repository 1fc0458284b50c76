/*
 * Forwards IAssetSource to AssetLoader, mostly to its static members, and keeps no state of its
 * own.
 */
using System.Runtime.CompilerServices;
using GameLoad;
using Quilbrook.App;

namespace Quilbrook.Assets;

/// <summary>The loader as the features below it reach it.</summary>
internal sealed class AssetLoaderSource : IAssetSource
{
    public LoadAndDownloadStep CurrentStep => AssetLoader.CurrentStep;

    public T? LoadAsset<T>(string? key, bool useCaching = true, CachingType cachingType = CachingType.Mortality_LoadStep)
        where T : class => AssetLoader.LoadAsset<T>(key, useCaching, cachingType);

    public T? Cached<T>(string? key)
        where T : class => AssetLoader.GetCaching<T>(key);

    public Node? GetModelInst(Template? model) => AssetLoader.GetModelInst(model);

    public void UnloadUnUsed(IEnumerable<string>? usedKeys = null) => AssetLoader.UnloadUnUsed(usedKeys);

    public bool LoadLevel(string? key, bool isAdditive, bool isAsync) => AssetLoader.LoadLevel(key, isAdditive, isAsync);

    public void StartGroupDownload()
    {
        // The download runs as a routine on the loader instance, so without one the call does
        // nothing.
        if (AssetLoader.sm_Instance is { } loader)
            loader.StartRoutine(loader.StartGroupDownloadCo());
    }

    /// <summary>
    /// The runtime runs this before other code in the module is first used, so Current is set
    /// without a call from the start-up code.
    /// </summary>
    [ModuleInitializer]
    internal static void Register() => IAssetSource.Current = new AssetLoaderSource();
}
