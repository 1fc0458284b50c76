using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>The scene that shows how an item is made and which recipes use it. Making itself is the forge's.</summary>
public partial class NItemCombineManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/itemcombine/NSceneItemCombineRootGui";

    /// <summary>The recipes of the charms of grades 4, 5 and 6.</summary>
    public static int COMBINE_CHARM_INDEX_4 = 5697;
    public static int COMBINE_CHARM_INDEX_5 = 5698;
    public static int COMBINE_CHARM_INDEX_6 = 5699;

    public Template? m_ResultDlg;

    public static NItemCombineManager? sm_Instance => Current<NItemCombineManager>.Instance;

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemCombine);
        base.OnStart();
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public void ChangeToItemEnhance() => LoadToSceneStage(SceneStage_ItemEnhance);

    public void ChangeToDevilCrystalEnhance() => LoadToSceneStage(SceneStage_DevilCrystalEnhance);

    public void ChangeToItemCombinePresent() => LoadToSceneStage(SceneStage_ItemCombinePresent);

    public void EnterToGame() => LoadToSceneStage(SceneStage_GameLoading);

    /// <summary>Goes to fight the adventure stage that gives a material, with the last deck.</summary>
    public void ChangeToAventure(int chapter, int slot)
    {
        Log.Info("ChangeToAventure");
        TryStage(chapter, slot);
        if (NConfigManager.LastDeck == 0)
            NConfigManager.LastDeck = 1;
        if (
            NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(TroopType.Troop_Base, (NTroopsNo)NConfigManager.LastDeck) is not [_, ..]
        )
        {
            NOkMessageBox.Notify("NeedToSetDeck");
            return;
        }
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_CollectToAdventure;
        LoadToSceneStage(SceneStage_Aventure);
    }

    /// <summary>Makes the chapter's stage at the slot, at the difficulty that was played last, the one to be tried.</summary>
    private static partial void TryStage(int chapter, int slot);

    /// <summary>
    /// The combine screen's own button sends nothing: making is done at the forge, which it opens on the drawn recipe. The
    /// forge takes this scene's place, as it forgets the chosen item, so that its way back leads to where the player came from.
    /// </summary>
    public void ItemCombine(NItemCombineData? recipe)
    {
        if (recipe is null || NSession.sm_Session is not { } session || NItemInven.sm_Instance is not { } bag)
            return;
        bag.SelectCombineData = recipe;
        session.RemoveSceneStage(SceneStage_ItemCombine);
        LoadToSceneStage(SceneStage_ItemMake);
    }

    public void OnProcess_ItemCombine(NItemInstance? item)
    {
        if (m_ResultDlg is not null && PushDialog(m_ResultDlg)?.Get<NItemCombineResultDlg>() is { } dialog)
            dialog.StartRoutine(dialog.ResultCo(item));
    }

    public override void OnProcess_ItemListAll()
    {
        base.OnProcess_ItemListAll();
        IItemTargets.Now.CombineFrame?.NeedGoldUpdate();
    }
}

/// <summary>The combine scene's screen: the tree of the chosen item's recipe and the recipes that use it.</summary>
public partial class NSceneItemCombineRootGui : NSceneRootGuiBase
{
    protected override void OnStart()
    {
        base.OnStart();
        NItemCombineFrame.sm_Instance?.UpdateSelectedItemInfo();
        NItemCombineFrame.sm_Instance?.UpdateCombineGrid();
    }

    public void ChangeToPreSceneStage() => NItemCombineManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_ItemCombine() =>
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Message_Combine_UseWarning_Name"),
            NUtil.Localize("Message_Combine_UseWarning"),
            this,
            nameof(Notify_ItemCombine)
        );

    public void Notify_ItemCombine()
    {
        if (NItemCombineManager.sm_Instance is { } manager && NItemCombineFrame.sm_Instance is { } frame)
            manager.ItemCombine(frame.ItemCombineData);
    }
}
