using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Events;

/// <summary>
/// One of the event pages that the title shows after sign-in, in turn; the last one closed leads on to the game's notice
/// pages. A page put away for today is left out of the list until the day changes.
/// </summary>
public partial class NAdWebPage : NGuiBase
{
    public required Toggle m_TglDontShow;
    public required NGreeWebview m_view;
    public required Node m_LinkURLBtn;

    public string m_url = "";
    public string m_LinkUrl = "";

    /// <summary>Takes the next page of the list; the counter moves on even when the list is used up.</summary>
    public void PageInit()
    {
        if (NNotifyInven.sm_Instance is not { } notices)
            return;
        if (notices.m_EventUrlList.ElementAtOrDefault(notices.m_EventPage) is { } page)
        {
            m_url = page.URL;
            setLinkUrl(page.Link);
            if (m_url != "")
                m_view.SetURL(m_url);
        }
        notices.m_EventPage++;
    }

    public void setLinkUrl(string? url) => m_LinkURLBtn.Active = (m_LinkUrl = url ?? "") != "";

    public void OpenDetailURL()
    {
        if (m_LinkUrl != "")
            Platform.OpenUrl(m_LinkUrl);
    }

    /// <summary>Remembers today under the key that the notice list reads.</summary>
    public void SaveData() => Preferences.SetString(NGameNoticeWebPage.KeyOf(m_url), NGameNoticeWebPage.Today);

    public override void OnClick_Close()
    {
        if (m_TglDontShow.Value)
            SaveData();
        if (NTitleManager.sm_Instance is { } title && NNotifyInven.sm_Instance is { } notices)
            title.StartRoutine(notices.m_EventPage < notices.m_EventUrlList.Count ? title.OpenEventPage() : title.OpenGameNoticePage());
        Node.Destroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_TglDontShow.Value = false;
    }
}
