using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>The manager of a scene in which stages are picked, with the ways from there to the other scenes.</summary>
public abstract class MapSceneManager : NManagerBase
{
    public void ChangeToShop() => LoadToSceneStage(SceneStage_Shop);

    public void ChangeToItem() => LoadToSceneStage(SceneStage_Item);

    public void ChangeToItemMake() => LoadToSceneStage(SceneStage_ItemMake);

    public void ChangeToRune() => LoadToSceneStage(SceneStage_Rune);

    public void ChangeToTemple() => LoadToSceneStage(SceneStage_Temple);

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_BooksDetail);

    public void ChangeToInfiniteSelect() => LoadToSceneStage(SceneStage_InfiniteSelect);

    public void ChangeToInfinity() => ChangeToInfiniteSelect();

    public void ChangeToSurvivalSelect() => LoadToSceneStage(SceneStage_Survival);
}
