using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>The forge's manager: the way back, to the item scene, and the cut scene of a finished make.</summary>
public partial class NItemMakeManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/itemmake/NSceneItemMakeRootGuiV3";

    public Timeline? m_CombinedCutscene;

    public static NItemMakeManager? sm_Instance => Current<NItemMakeManager>.Instance;

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemMake);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>Back where the player came from; from a battle, to the adventure instead.</summary>
    public void ChangeToPreSceneStage()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStageOrAdventure();
    }

    public void ChangeToItem() => LoadToSceneStage(SceneStage_Item);

    public void PalyCutscene() => m_CombinedCutscene?.Play();

    public override void OnProcess_ItemListAll()
    {
        base.OnProcess_ItemListAll();
        IItemTargets.Now.Making?.UpdateTab();
    }
}
