/*
 * Runs the temple's scene and its root screen. The manager names the root screen, marks the
 * current stage and loads the scene before; the screen's back button calls the same method as the
 * back key, so both leave in one way. The recovery buttons only show a notice, and choosing a
 * temple does nothing.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the temple's scene.</summary>
public partial class NTempleManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/temple/NSceneTempleRootGui";

    public static NTempleManager? sm_Instance => Current<NTempleManager>.Instance;

    public void ChangeToPreSceneStage()
    {
        // The fade check comes first, so a press during a scene change does not take a stage off
        // the session's way back. The lobby is the fallback when there is no session or no stage
        // to return to.
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnCreate()
    {
        m_MainGuiPath = RootGui_Path;
        // The path must be set by now, so that the base class finds it during creation.
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Temple);
        base.OnStart();
    }
}

/// <summary>The temple's screen: four temples in which heroes would recover, which this version does not offer yet.</summary>
public partial class NSceneTempleRootGui : NSceneRootGuiBase
{
    public NUpdateCardInstInfo[] m_RecoveryHeros = [];
    public Grid? mGrid;

    public static NSceneTempleRootGui? sm_Instance => Current<NSceneTempleRootGui>.Instance;

    public void OnClick_Back() => NTempleManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_RecoverySpeedUp() => NOkMessageBox.Notify("Message_Common_ComingSoon");

    public void OnClick_RecoveryAll() => NOkMessageBox.Notify("Message_Common_ComingSoon");

    public void OnClick_SelectTemple_0() { }

    public void OnClick_SelectTemple_1() { }

    public void OnClick_SelectTemple_2() { }

    public void OnClick_SelectTemple_3() { }
}
