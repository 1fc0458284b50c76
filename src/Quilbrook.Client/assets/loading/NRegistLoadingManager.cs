using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Assets;

/// <summary>Loads the prologue on the way to the registration scene.</summary>
public partial class NRegistLoadingManager : NLoadingBase
{
    public int m_RegistCutSceneId;

    public static new NRegistLoadingManager? sm_Instance => Current<NRegistLoadingManager>.Instance;

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_RegistLoading;
        base.OnStart();
    }

    public override void RegistLoad()
    {
        base.RegistLoad();
        var prologue = m_RegistCutSceneId > 0 ? NDataManager.sm_Instance?.FindCutSceneData(m_RegistCutSceneId) : null;
        foreach (var sync in prologue?.m_CutStepList.SelectMany(step => step.m_CutSyncList) ?? [])
            AddPreload(sync.m_SyncPath);
        StartDownloadAndLoad();
    }

    public override void OnNotify_OnLoadBundle() => LeaveFor(NSceneStage.SceneStage_Regist);
}
