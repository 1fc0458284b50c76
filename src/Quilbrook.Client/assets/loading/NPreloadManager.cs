using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Assets;

/// <summary>A scene manager that lists assets to load, and models to pool, ahead of their use. The lists are the loader's.</summary>
public partial class NPreloadManager : NManagerBase
{
    protected override void OnStart()
    {
        base.OnStart();
        RegistLoad();
    }

    /// <summary>Where a subclass lists its loads.</summary>
    public virtual void RegistLoad() { }

    /// <summary>The bundles have been downloaded.</summary>
    public virtual void OnNotify_OnDownLoadBundle() { }

    /// <summary>The bundles are open.</summary>
    public virtual void OnNotify_OnLoadBundle() { }

    public static void AddPooling(string path)
    {
        if (AssetLoader.sm_Instance?.PoolingList is { } paths && !paths.Contains(path))
            paths.Add(path);
    }

    /// <summary>A key that is listed already keeps its first settings.</summary>
    public static void AddPreload(
        string? key,
        bool textureLoad = false,
        bool use_caching = true,
        CachingType destroy_type = CachingType.Mortality_LoadStep,
        LoadingType loading_type = LoadingType.Block
    )
    {
        if (
            !string.IsNullOrEmpty(key)
            && AssetLoader.sm_Instance?.PreloadObject is { } entries
            && !entries.Exists(entry => entry.load_key == key)
        )
            entries.Add(new PreloadObject(key, textureLoad, use_caching, destroy_type, loading_type));
    }

    /// <summary>By the id of its path in the string table.</summary>
    public static void AddPreload(
        int key,
        bool textureLoad = false,
        bool use_caching = true,
        CachingType destroy_type = CachingType.Mortality_LoadStep,
        LoadingType loading_type = LoadingType.Block
    ) => AddPreload(NDataManager.sm_Instance?.FindStringDataMap(key), textureLoad, use_caching, destroy_type, loading_type);

    /// <summary>Lists tables that the next scene looks up in its first frames, to be read while it loads.</summary>
    public static void AddPreload(params ReadOnlySpan<DataTable> tables)
    {
        if (AssetLoader.sm_Instance?.TablesAhead is not { } listed)
            return;
        foreach (var table in tables)
            if (!listed.Contains(table))
                listed.Add(table);
    }

    /// <summary>Lists screens or effects that share a lifetime.</summary>
    protected static void Preload(CachingType lifetime, params ReadOnlySpan<string?> keys)
    {
        foreach (var key in keys)
            AddPreload(key, destroy_type: lifetime);
    }
}
