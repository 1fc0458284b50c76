using Quilbrook.Net;

namespace Quilbrook.App;

// The session's part of the application: logging out before the game ends, and the back key, which waits for the session.
public partial class NApplication
{
    /// <summary>Ends the game, after logging out when there is a session.</summary>
    public static void AppQuit()
    {
        if (NSession.sm_Session is { } session)
            session.StartRoutine(session.FlushLogoutPacketCo());
        else
            Platform.Quit();
    }

    /// <summary>Hands the back key to whatever is in front: a modal thing, else the top dialog, else the scene.</summary>
    public void QuestionAppQuit()
    {
        if (BackKey.Offer(BackKeyRank.BatterySaver, BackKeyRank.OkBox, BackKeyRank.Drag, BackKeyRank.Tutorial, BackKeyRank.CutScene))
            return;
        PushOption();
        m_AppQuitdlg.Live?.Destroy();
        m_AppQuitdlg = null;
        if (NSession.sm_Session is not { } session || NManagerBase.sm_BaseInstance is not { } scene)
            return;
        if (!BackKey.Offer(BackKeyRank.Presentation) && !scene.PopDialog() && !session.IsLoadingScene())
            scene.OnBackKey();
    }

    private static bool HearsBackKey =>
        NSession.sm_Session is not { } session
        || (session.m_SceneStage is not (NSceneStage.SceneStage_None or NSceneStage.SceneStage_Logo) && !NSession.IsWait2S);
}
