using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Assets;

/// <summary>The scene through which a session reset returns to the patch scene. With no video to play it stays for one frame.</summary>
public partial class NLogoManager : NManagerBase
{
    /// <summary>Set by the session: the tables and the bundle system are to start from scratch.</summary>
    public static bool sm_ClearAll;

    /// <summary>The built-in template of the studio's logo.</summary>
    public string m_Brask_Path = "";

    private bool m_HasLeft;

    protected override void OnStart()
    {
        base.OnStart();
        if (sm_ClearAll)
        {
            Log.Info("Clearing the bundle system");
            NDataManager.sm_Instance?.ClearData();
            AssetLoader.InitBundleSystem();
            sm_ClearAll = false;
        }
        if (NSession.sm_Session?.m_publisher == NSession.Publisher.Brask)
            CreateGui(BuiltIn.Load<Template>(m_Brask_Path));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_HasLeft)
            return;
        m_HasLeft = true;
        LoadToSceneStage(NSceneStage.SceneStage_PatchGamePlay);
    }
}
