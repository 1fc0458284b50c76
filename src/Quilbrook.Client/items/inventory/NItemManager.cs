/*
 * Runs the item scene and leads from it to the related scenes. Each ChangeTo method loads a stage,
 * and the back key takes the same way out as ChangeToLobby. NRtItemManager adds the tutorial step
 * on start and clears the hero selection at the end, each after the base work.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>The item scene's manager, with the ways to the neighbouring item scenes. The item stage stays on the stack below them.</summary>
public partial class NItemManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/item/NSceneItemRootGui";

    public static NItemManager? sm_Instance => Current<NItemManager>.Instance;

    public void ChangeToItemCombine() => LoadToSceneStage(SceneStage_ItemCombine);

    public void ChangeToItemEnhance() => LoadToSceneStage(SceneStage_ItemEnhance);

    public void ChangeToRune() => LoadToSceneStage(SceneStage_Rune);

    public void ChangeToDevilCrystal() => LoadToSceneStage(SceneStage_DevilCrystal);

    public void ChangeToDevilCrystalEnhance() => LoadToSceneStage(SceneStage_DevilCrystalEnhance);

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_Hero);

    /// <summary>
    /// Returns to the stage popped from the session's stack, which need not be the lobby; the lobby
    /// is used when there is no stage to return to.
    /// </summary>
    public void ChangeToLobby() => LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);

    public override void OnBackKey() => ChangeToLobby();

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        // Set before the base start, so that what runs there already finds the item stage.
        SetCurrentStage(SceneStage_Item);
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        // Leaving the scene counts the new items as seen.
        NItemInven.sm_Instance?.ClearNewItem();
        base.OnDestroy();
    }
}

/// <summary>The item manager that the scene holds.</summary>
public partial class NRtItemManager : NItemManager
{
    protected override void OnStart()
    {
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NCardTroopInven.sm_Instance?.ClearSelectionCardList();
    }
}
