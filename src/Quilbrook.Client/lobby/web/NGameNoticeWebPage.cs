using System.Globalization;
using Quilbrook.App;
using Quilbrook.Events;

namespace Quilbrook.Lobby;

/// <summary>One of the notice pages that the title shows in turn.</summary>
public partial class NGameNoticeWebPage : NGuiBase
{
    public required NGreeWebview m_view;

    /// <summary>Hides the page for the rest of the day.</summary>
    public required Toggle m_TglDontShow;
    public required Node m_LinkURLBtn;

    private string m_url = "";
    private string m_LinkUrl = "";

    public static string Today => Clock.Now.ToString("D", CultureInfo.InvariantCulture);

    /// <summary>Whether the player has asked not to see a page again today.</summary>
    public static bool IsHiddenToday(string url) => Preferences.GetString(KeyOf(url)) == Today;

    /// <summary>Takes the next page of the list.</summary>
    public void PageInit()
    {
        if (
            NNotifyInven.sm_Instance is not { } notices
            || notices.m_NoticeUrlList.ElementAtOrDefault(notices.m_GameNoticePage++) is not { } page
        )
            return;
        m_url = page.URL;
        setLinkUrl(page.Link);
        if (m_url != "")
            m_view.SetURL(m_url, show: false);
    }

    public void setLinkUrl(string? url) => m_LinkURLBtn.Active = (m_LinkUrl = url ?? "") != "";

    public void OpenDetailURL()
    {
        Log.Info($"OpenDetailURL : {m_LinkUrl}");
        if (m_LinkUrl != "")
            Platform.OpenUrl(m_LinkUrl);
    }

    public void SaveData() => Preferences.SetString(KeyOf(m_url), Today);

    public override void OnClick_Close()
    {
        if (m_TglDontShow.Value)
            SaveData();
        if (
            NNotifyInven.sm_Instance is { } notices
            && notices.m_GameNoticePage < notices.m_NoticeUrlList.Count
            && NTitleManager.sm_Instance is { } title
        )
            title.StartRoutine(title.OpenGameNoticePage());
        Node.Destroy();
    }

    /// <summary>The preference that holds the day on which the page was put away, by a hash of its address that every run shares.</summary>
    public static string KeyOf(string url) => $"{Maths.StableHash(url)}";
}
