using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Assets;

/// <summary>The loading scene of the preview battle, which needs only the heroes that the player picked for it.</summary>
public partial class NGameViewLoadingManager : NLoadingManager
{
    public static new NGameViewLoadingManager? sm_Instance => Current<NGameViewLoadingManager>.Instance;

    protected override void OnStart()
    {
        // Listeners hear this stage, although the base step replaces it at once with the battle loading's.
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_GameViewLoading;
        base.OnStart();
        NScreenFadeGui.StartScreenFadeGuiIn();
    }

    /// <summary>Leaves the stage history alone, whatever stage is named.</summary>
    public override void SetCurrentStage(NSceneStage curStage)
    {
        if (NSession.sm_Session is { } session)
            (session.m_ToSceneStage, session.CurrentStage) = (session.m_SceneStage, NSceneStage.SceneStage_GameViewLoading);
    }

    public override void RegistLoad()
    {
        ResetLoader();
        MyDeckRegist(Attempt?.m_TryStageData);
        StartDownloadAndLoad();
    }

    public override void MyDeckRegist(NStageData? stageData)
    {
        foreach (var hero in NSession.sm_Session?.m_SelectCardInstList ?? [])
            RegistFighter(hero, PlainModelOf(hero), preloadsSuccessor: false);
    }
}
