/*
 * RegistLoad collects the due cut scene's set, step GUIs, timelines and controllers, remembers the
 * path of its scene, and starts the download. OnNotify_OnLoadBundle then loads that scene, so it
 * relies on RegistLoad having stored the path. Without a due cut scene nothing is added here and
 * the path stays empty, but the download is started all the same.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Tutorial;

/// <summary>Gathers what a stage's cut scene needs, and then loads the scene that it plays in.</summary>
public sealed partial class NCutSceneLoadingManager : NLoadingBase
{
    private string m_CutScenePath = "";

    public static new NCutSceneLoadingManager? sm_Instance => Current<NCutSceneLoadingManager>.Instance;

    public override bool CleanUpUnUsedResource() => false;

    public override void RegistLoad()
    {
        base.RegistLoad();
        if (NCutSceneManager.DueCutScene is { } cutScene)
        {
            AddPreload(cutScene.m_BaseSyncPath);
            cutScene.m_CutStepList.ForEach(RegisterStep);
            m_CutScenePath = cutScene.GetScenePath();
            AddModelTag(m_CutScenePath);
        }
        StartDownloadAndLoad();
    }

    public override void OnNotify_OnLoadBundle()
    {
        // Names the cut scene stage as the destination, with the game stage as its sub stage,
        // before the load begins.
        if (NSession.sm_Session is { } session)
            (session.m_ToSceneStage, session.m_ToSubSceneStage) = (NSceneStage.SceneStage_CutScene, NSceneStage.SceneStage_Game);
        if (AssetLoader.sm_Instance is { } loader)
            loader.StartRoutine(loader.OnPre_Load(NSceneStage.SceneStage_None, m_CutScenePath));
    }

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_CutSceneLoading;
        base.OnStart();
    }

    private void RegisterStep(NCutSceneData.NCutStep step)
    {
        AddPreload(BattleEffects.Path(step.m_CutGuiPath));
        foreach (var sync in step.m_CutSyncList)
        {
            RegisterBundleOf(sync.m_SyncPath);
            AddPreload(sync.m_SyncPath);
            // The director loads a controller only when m_Mecanim is above 0, so the bundle is
            // registered under the same condition. The controller gets a bundle tag but no
            // preload.
            if (sync.m_Mecanim > 0)
                RegisterBundleOf(BattleEffects.Path(sync.m_MecanimPath));
        }
    }

    /// <summary>
    /// Many syncs only animate a unit and have an empty path, which is passed over here.
    /// </summary>
    private void RegisterBundleOf(string path)
    {
        if (path != "")
            AddModelTag(AssetLoader.sm_Instance?.BundleOfKey(path));
    }
}
