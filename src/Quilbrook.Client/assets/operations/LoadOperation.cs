namespace Quilbrook.Assets;

/// <summary>One pending load. The loader advances it each frame; whoever made it waits for it and releases it.</summary>
public abstract class LoadOperation
{
    /// <summary>Why the load failed, or which dependency did.</summary>
    public string? Error { get; protected set; }

    public virtual bool IsSceneLoading => false;

    /// <summary>True while the operation needs further updates.</summary>
    public abstract bool UpdateLoadOperation();

    public abstract bool IsDone();

    /// <summary>Gives up the references that the operation holds on bundles.</summary>
    public virtual void Unload() { }

    public virtual IEnumerator WaitForLoadingCo()
    {
        yield return Wait.Until(IsDone);
        yield return null;
    }

    /// <summary>The bundle once it is open. Null while it is awaited, or with <see cref="Error"/> set when it has failed.</summary>
    protected Bundle? OpenBundle(string bundleName)
    {
        var bundle = AssetLoader.GetLoadedAssetBundle(bundleName, out var error);
        Error = error;
        return bundle?.m_AssetBundle;
    }
}
