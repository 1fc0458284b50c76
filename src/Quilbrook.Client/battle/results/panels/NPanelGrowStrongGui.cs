/*
 * Leads the player out of a lost battle to other screens, or opens a picture page. Most buttons go
 * through Ask, which passes a method name to a yes/no box; a yes calls that GoTo method, and
 * LeaveFor changes the scene. The adventure button leaves without a question.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Battle;

/// <summary>After a defeat: short cuts to the places where heroes grow stronger.</summary>
public partial class NPanelGrowStrongGui : NGuiBase
{
    public const string Key = "bundle/gui/growstrong/NPanelGrowStrongGuiPrefab";

    public void OnClick_Hero() => Ask("Message_Strong_01", nameof(GoTo_Hero));

    public void OnClick_ItemInven() => Ask("Message_Strong_02", nameof(GoTo_ItemInven));

    public void OnClick_ItemCombine() => Ask("Message_Strong_03", nameof(GoTo_ItemCombine));

    public void OnClick_GoSummonShop() => Ask("Message_Strong_04", nameof(GoTo_SummonShopHighHero));

    public void OnClick_GoSummonShop_Charm() => Ask("Message_Strong_05", nameof(GoTo_SummonShopCharm));

    public void OnClick_GoSummonShop_Potential() => Ask("Message_Strong_06", nameof(GoTo_SummonShopPotential));

    public void OnClick_OpenImgPanel(int page) => NPanelGrowStrongImgGui.Open(page);

    /// <summary>Opens the map at the stage that was played last.</summary>
    public void OnClick_Adventure()
    {
        if (NGameManager.sm_GameManager is not { } game)
            return;
        // Has to happen before the scene changes, so that the map finds the new values. If the
        // user or the stage data is missing, the old position stays.
        if (NUserInstance.sm_Instance is { } user && NDataManager.sm_Instance?.FindStageData(user.LastStageIdx) is { } stage)
            (user.LastAdvWorld, user.LastChapter, user.LastAdvStage) = (stage.m_World, stage.m_Chapter, stage.m_StageIndex);
        game.LeaveFor(SceneStage_Aventure, wayBack: SceneStage_Lobby);
    }

    public void GoTo_Hero() => GoTo(SceneStage_Hero);

    public void GoTo_ItemInven() => GoTo(SceneStage_Item);

    public void GoTo_ItemCombine() => GoTo(SceneStage_ItemMake);

    /// <summary>
    /// The way back is the mode's own screen. Without a game manager nothing happens, and the
    /// argument is not evaluated either.
    /// </summary>
    private static void GoTo(NSceneStage stage) =>
        NGameManager.sm_GameManager?.LeaveFor(stage, wayBack: NGameManager.sm_GameManager.GetSceneStage());

    /// <summary>
    /// The box gets the method by name, so each target must stay a method of this class.
    /// </summary>
    private void Ask(string questionKey, string onYes) =>
        NYNMessageBox.OpenMessageBox(NUtil.Localize("Label_Common_Notify"), NUtil.Localize(questionKey), this, onYes);
}

/// <summary>A picture page that explains one way of growing stronger.</summary>
public partial class NPanelGrowStrongImgGui : NGuiBase
{
    public const string PREFAB_PATH_ROOT = "bundle/gui/growstrong/";
    public const string PREFAB_COMMON_NAME = "KR_GrowStrong_{0}.prefab";

    /// <summary>
    /// Page 3 gives bundle/gui/growstrong/KR_GrowStrong_3.prefab.
    /// </summary>
    public static void Open(int page) =>
        Dialogs.Open<NPanelGrowStrongImgGui>(PREFAB_PATH_ROOT + PREFAB_COMMON_NAME.Replace("{0}", $"{page}"));
}
