using GameLoad;
using Quilbrook.Assets;

namespace Quilbrook.App;

// The loading's part of the scene: the models that it loads while it runs.
public partial class NManagerBase
{
    /// <summary>The models that this scene has asked for, by path and by bundle tag.</summary>
    protected readonly HashSet<string> m_LoadPathList = [];
    protected readonly HashSet<string> m_LoadTagList = [];

    /// <summary>Makes sure that a model is loaded, then calls <see cref="OnEndInstanceAssetLoad"/>.</summary>
    protected void LoadInstanceAsset(string path)
    {
        if (AssetLoader.GetCaching<Template>(path) is not null)
        {
            OnEndInstanceAssetLoad();
            return;
        }
        var tag = Path.GetFileNameWithoutExtension(path);
        m_LoadPathList.Add(path);
        m_LoadTagList.Add(tag);
        AssetLoader.sm_Instance?.StartRoutine(StartInstanceAssetLoading([tag], [path]));
    }

    /// <summary>Runs on the loader, so it may outlive the scene.</summary>
    public virtual IEnumerator StartInstanceAssetLoading(List<string> tagList, List<string> loadPathList)
    {
        foreach (var path in loadPathList)
            yield return AssetLoader.sm_Instance?.Load_Asset<Template>(path);
        if (this.IsMissing)
            yield break;
        OnEndInstanceAssetLoad();
        AssetLoader.CurrentStep = LoadAndDownloadStep.None;
    }

    public virtual void OnEndInstanceAssetLoad() { }
}
