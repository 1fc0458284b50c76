using Quilbrook.Net;

namespace Quilbrook.App;

public partial class NApplication
{
    private Node? m_AppQuitdlg;

    /// <summary>Asks whether to leave the game. The title and the lobby do this as their back step.</summary>
    public static void AskToQuit()
    {
        var question = NMessageBoxAppQuit.OpenMessagAppQuit(NUtil.Localize("Message_System_EndGame"));
        sm_Instance?.m_AppQuitdlg = question?.Node;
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

    private void WatchBackKey()
    {
        if (!Input.WasPressed(Key.Escape) || !HearsBackKey)
            return;
        if (NMessageBoxAppQuit.sm_Instance is { } question)
            question.OnClick_Close();
        else
            QuestionAppQuit();
    }

    private static bool HearsBackKey =>
        NSession.sm_Session is not { } session
        || (session.m_SceneStage is not (NSceneStage.SceneStage_None or NSceneStage.SceneStage_Logo) && !NSession.IsWait2S);
}
