/*
 * Runs the loading step between choosing a hero and the showcase scene. OnStart records the stage
 * on the session, RegistLoad queues the selected card's showcase and starts the load, and
 * OnNotify_OnLoadBundle leaves for the showcase.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Assets;

/// <summary>Fetches a hero's showcase, then goes on to the showcase scene. It is not put on the stage history.</summary>
public partial class NShowcaseLoading : NLoadingBase
{
    public static new NShowcaseLoading? sm_Instance => Current<NShowcaseLoading>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ShowcaseLoading);
        base.OnStart();
        NScreenFadeGui.StartScreenFadeGuiIn();
    }

    public override void SetCurrentStage(NSceneStage curStage)
    {
        // Nothing is pushed here: the session's scene stage is copied to its target stage, and
        // without a session the call does nothing.
        if (NSession.sm_Session is { } session)
            (session.m_ToSceneStage, session.CurrentStage) = (session.m_SceneStage, curStage);
    }

    public override void RegistLoad()
    {
        ResetLoader();
        // Without a session the index falls back to 0. A null path queues nothing, but the load
        // still starts.
        if (NShowcaseManager.PathOf(NSession.sm_Session?.m_SelectCardDataIndex ?? 0) is { } path)
            AddPreload(path, destroy_type: CachingType.Mortality_LoadStep, loading_type: LoadingType.Block);
        StartDownloadAndLoad();
    }

    public override void OnNotify_OnLoadBundle()
    {
        NSession.sm_Session?.ToSubSceneStage = SceneStage_Showcase;
        LeaveFor(SceneStage_Showcase);
    }
}
