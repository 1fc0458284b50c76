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

    private void WatchBackKey()
    {
        if (!Input.WasPressed(Key.Escape) || !HearsBackKey)
            return;
        if (NMessageBoxAppQuit.sm_Instance is { } question)
            question.OnClick_Close();
        else
            QuestionAppQuit();
    }
}
