/*
 * Registers the achievement stage as the current one on start, and on the back key pops the
 * session's last stage and loads it.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The manager of the achievement stage, which returns to where the player came from.</summary>
public partial class NAchieveManager : NManagerBase
{
    public NSceneStage m_PreSceneStage;

    public static NAchieveManager? sm_Instance => Current<NAchieveManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(NSceneStage.SceneStage_Achieve);
        base.OnStart();
    }

    public void ChangeToPreSceneStage()
    {
        // Tested before the pop, so that a press during a screen fade takes no stage off the
        // session.
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        m_PreSceneStage = session.PopSceneStage();
        LoadToSceneStage(m_PreSceneStage);
    }

    public override void OnBackKey() => ChangeToPreSceneStage();
}
