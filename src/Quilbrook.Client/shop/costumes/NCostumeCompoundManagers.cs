/*
 * Runs the stages behind the costume set and costume series scenes. Each scene's Open stores a
 * product index in the matching static ProductID and then changes stage, and the scene reads the
 * index when it starts. On start a manager hands its own stage to StartPreview; the back key and
 * the scene's back button both leave through ChangeToPoppedStage.
 */
using Quilbrook.Items;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>The costume set scene's manager: the shop names the set product before it switches here.</summary>
public partial class NCostumeSetManager : NCostumePreviewManager
{
    public static NCostumeSetManager? sm_Instance => Current<NCostumeSetManager>.Instance;

    /// <summary>
    /// Has to be set before the stage change: the scene reads it once, in OnStart, so a later
    /// change does not reload the members.
    /// </summary>
    public static int ProductID { get; set; }

    protected override Widget? CamCenter => NSceneCostumeSetRootGui.sm_Instance?.m_WgCamCenter;

    protected override void OnStart() => StartPreview(SceneStage_CostumeSet);

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreSceneStage();
}

/// <summary>The costume series scene's manager, the set's twin.</summary>
public partial class NCostumeSeriesManager : NCostumePreviewManager
{
    public static NCostumeSeriesManager? sm_Instance => Current<NCostumeSeriesManager>.Instance;

    public static int ProductID { get; set; }

    protected override Widget? CamCenter => NSceneCostumeSeriesRootGui.sm_Instance?.m_WgCamCenter;

    protected override void OnStart() => StartPreview(SceneStage_CostumeSeries);

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreSceneStage();
}
