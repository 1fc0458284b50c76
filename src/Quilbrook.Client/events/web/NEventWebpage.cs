using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Events;

/// <summary>An event's page, which the lobby opens with its address.</summary>
public partial class NEventWebpage : NGuiBase
{
    public required Label m_txTitle;
    public required NGreeWebview m_view;

    public string m_url = "";

    /// <summary>The page behind the detail button, given by the template.</summary>
    public string m_LinkUrl = "";

    public static NEventWebpage? sm_Instance => Current<NEventWebpage>.Instance;

    public string URL
    {
        set => m_url = value;
    }

    public string TITLE
    {
        set => m_txTitle.Text = value;
    }

    /// <summary>An empty address leaves the page as it was.</summary>
    public void SetURL(string url)
    {
        if (url != "")
            m_view.SetURL(m_url = url);
    }

    public void OnClick_Back() => m_view.Back();

    public void OpenDetailURL() => Platform.OpenUrl(m_LinkUrl);
}
