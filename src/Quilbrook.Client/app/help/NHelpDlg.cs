namespace Quilbrook.App;

/// <summary>A screen's own help dialog. At most one is open.</summary>
public partial class NHelpDlg : NGuiBase
{
    public static NHelpDlg? sm_Instance => Current<NHelpDlg>.Instance;
}

/// <summary>Put on a button to open a help dialog or a help web page.</summary>
public partial class NHelpDlgOpener : Component
{
    public string m_HelpDlgPath = "";
    public int m_HelpUrlIndex;

    public void OnClick_OpenHelpDlg() => Dialogs.OpenOnce<NHelpDlg>(m_HelpDlgPath);

    public void OnClick_OpenHelpPage()
    {
        if (!NHelpInven.OpenWebHelp(m_HelpUrlIndex))
            ComingSoon.Show();
    }
}

/// <summary>A small panel with one line of help.</summary>
public partial class NPanelHelpBaseGui : NGuiBase
{
    public Label? m_lbHeltMessage;

    public void UpdateMessage(string message) => m_lbHeltMessage?.Text = message;
}
