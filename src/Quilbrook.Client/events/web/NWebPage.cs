using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;

namespace Quilbrook.Events;

/// <summary>The dialog in which help, policy and legal pages are read.</summary>
public partial class NWebPage : NGuiBase
{
    public required Label m_txTitle;
    public required Node m_BtnBack;
    public required NGreeWebview m_view;

    public string m_url = "";
    public string m_LinkUrl = "";

    public static NWebPage? sm_Instance => Current<NWebPage>.Instance;

    /// <summary>Pushes the dialog on a page.</summary>
    public static void Open(string url, bool isBackbutton) =>
        Dialogs.Open<NWebPage>(NConstants.NWebPageDlg_Path)?.SetURL(url, isBackbutton);

    public string TITLE
    {
        set => m_txTitle.Text = value;
    }

    public string URL
    {
        set => m_url = value;
    }

    /// <summary>An empty address leaves the page as it was; the back button follows the flag in any case.</summary>
    public void SetURL(string url, bool isBackbutton)
    {
        if (url != "")
            m_view.SetURL(m_url = url);
        m_BtnBack.Active = isBackbutton;
    }

    public void OnClick_Back() => m_view.Back();

    public void OpenDetailURL() => Platform.OpenUrl(m_LinkUrl);

    protected override void OnStart()
    {
        base.OnStart();
        m_txTitle.Text = NUtil.Localize("Label_Common_Pyxal");
    }
}
