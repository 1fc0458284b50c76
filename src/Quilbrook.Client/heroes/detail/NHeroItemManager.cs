using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The gear scene of the selected hero: the hero on the terrace, what it wears, and the bag to dress it from.</summary>
public partial class NHeroItemManager : NManagerBase, IHeroDetailScene
{
    public static NHeroItemManager? sm_Instance => Current<NHeroItemManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_HeroItem);
        base.OnStart();
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>Shows the selected hero anew, as it stands after the latest answer; one no longer owned is refused.</summary>
    public void UpdatePlayer()
    {
        if (NCardTroopInven.SelectedHero is not { } hero)
        {
            NOkMessageBox.Notify("NotExistCard");
            return;
        }
        StartRoutine(UpdatePlayerCo(hero));
    }

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public void ChangeToItemCombine() => LoadToSceneStage(SceneStage_ItemCombine);

    public void ChangeToItemEnhance() => LoadToSceneStage(SceneStage_ItemEnhance);

    public void ChangeToDevilCrystalEnhance() => LoadToSceneStage(SceneStage_DevilCrystalEnhance);
}
