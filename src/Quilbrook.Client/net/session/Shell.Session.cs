/*
 * Gives the shell its answers from NSession.sm_Session, each with its own fallback when there is
 * no session: ending the GUI action fails with a logged error, background downloads are refused, a
 * delayed notice is dropped, and the publisher is 0.
 */
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.App;

// The session's part of the shell: the session's action as a scene comes, the stages behind which bundles download, the
// notices that wait, and the publisher.
public partial class NManagerBase
{
    private static partial bool EndGuiAction()
    {
        if (NSession.sm_Session is not { } session)
        {
            Log.Error("NManagerBase::NSession is null.");
            return false;
        }
        // Only an action begun by the GUI is cleared; a different one stays, and the result is
        // still true.
        if (session.m_SessionAction == NSessionAction.SessionAction_ByGui)
            session.m_SessionAction = NSessionAction.SessionAction_None;
        return true;
    }

    /// <summary>
    /// The parentheses stretch "not" over the whole list; without them it would negate
    /// SceneStage_None alone. SceneStage_ArenaDeck allows downloads once loading ends,
    /// SceneStage_Title does not.
    /// </summary>
    private static partial bool DownloadsInBackground() =>
        NSession.sm_Session is { } session
        && !session.IsLoadingScene()
        && session.m_SceneStage
            is not (
                SceneStage_None
                or SceneStage_Logo
                or SceneStage_Patch
                or SceneStage_PatchGamePlay
                or SceneStage_Title
                or SceneStage_Regist
                or SceneStage_CutScene
                or SceneStage_ShowcaseLoading
            );
}

public partial class NNotice
{
    private static partial void OpenNoticeLater(string txNotice, float waitTime)
    {
        if (NSession.sm_Session is { } session)
            session.StartRoutine(session.OpenNoticeCo(txNotice, waitTime));
    }
}

public partial class NMessageBoxAppQuit
{
    private static partial int Publisher => (int)(NSession.sm_Session?.m_publisher ?? 0);
}
