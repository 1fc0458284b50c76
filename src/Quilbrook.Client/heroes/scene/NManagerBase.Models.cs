using GameLoad;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.App;

// The heroes' part of the scene: the hero models that it loads.
public partial class NManagerBase
{
    /// <summary>The hero models that this scene has asked for, by path and by bundle tag.</summary>
    protected readonly HashSet<string> m_LoadPathList = [];
    protected readonly HashSet<string> m_LoadTagList = [];

    /// <summary>Whether heroes appear here with their battle models. A battle's manager says so while the fight lasts.</summary>
    protected virtual bool UsesBattleModels => false;

    /// <summary>Makes sure that a hero's model is loaded, then calls <see cref="OnEndInstanceAssetLoad"/>.</summary>
    public virtual void StartInstanceAssetModelLoading(NCardData cardData, int costumeIdx, bool isSuccessor)
    {
        var costume = costumeIdx > 0 ? NDataManager.sm_Instance?.FindCostumeData(costumeIdx) : null;
        var path = costume?.GetModelPath() ?? cardData.GetModelPath(UsesBattleModels, isSuccessor).ToLowerInvariant();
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
