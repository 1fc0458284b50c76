using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Assets;

/// <summary>Loads the prologue on the way to the registration scene, and the lobby that the registration leads into.</summary>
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
        foreach (var path in PrologueSyncPaths())
            AddPreload(path);
        NLobbyLoading.RegistLobby(this);
        StartDownloadAndLoad();
    }

    public override void OnNotify_OnLoadBundle() => LeaveFor(NSceneStage.SceneStage_Regist);
}
