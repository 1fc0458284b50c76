namespace Quilbrook.Assets;

/// <summary>The load of one asset.</summary>
public abstract class LoadAssetOperation : LoadOperation
{
    /// <summary>Null while the load runs, and when there is no such asset of that type.</summary>
    public abstract T? GetAsset<T>()
        where T : class;
}

/// <summary>Loads an asset that ships with the application, and so is always at hand.</summary>
public sealed class ResourcesLoadAssetOperation(string key, Type type) : LoadAssetOperation
{
    public override bool UpdateLoadOperation() => false;

    public override bool IsDone() => true;

    public override T? GetAsset<T>()
        where T : class => AssetLibrary.Find(key, type) as T;
}

/// <summary>Loads an asset as soon as its bundle is open.</summary>
public sealed class BundleLoadAssetOperation(string bundleName, string key, Type type) : LoadAssetOperation
{
    private bool m_IsLoadCall;
    private Asset? m_LoadObject;

    public override bool UpdateLoadOperation()
    {
        if (!m_IsLoadCall && OpenBundle(bundleName) is { } bundle)
        {
            // The whole key comes first, because a folder's bundle may hold one file name twice.
            m_LoadObject = AssetLibrary.Find(key, type) ?? bundle.Load(key, type);
            m_IsLoadCall = true;
        }
        return !IsDone();
    }

    public override bool IsDone() => m_IsLoadCall || Error is not null;

    public override void Unload() => AssetLoader.UnloadBundleDependenciesAll(bundleName);

    public override T? GetAsset<T>()
        where T : class => m_LoadObject as T;
}
