using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.App;

// The heroes' part of the scene: which model of a hero it loads.
public partial class NManagerBase
{
    /// <summary>Whether heroes appear here with their battle models. A battle's manager says so while the fight lasts.</summary>
    protected virtual bool UsesBattleModels => false;

    /// <summary>Makes sure that a hero's model is loaded, then calls <see cref="OnEndInstanceAssetLoad"/>.</summary>
    public virtual void StartInstanceAssetModelLoading(NCardData cardData, int costumeIdx, bool isSuccessor)
    {
        var costume = costumeIdx > 0 ? NDataManager.sm_Instance?.FindCostumeData(costumeIdx) : null;
        LoadInstanceAsset(costume?.GetModelPath() ?? cardData.GetModelPath(UsesBattleModels, isSuccessor).ToLowerInvariant());
    }
}
