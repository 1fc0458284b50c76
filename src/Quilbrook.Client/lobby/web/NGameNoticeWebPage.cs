using System.Globalization;
using Quilbrook.App;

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

    public void setLinkUrl(string? url) => m_LinkURLBtn.Active = (m_LinkUrl = url ?? "") != "";

    public void OpenDetailURL()
    {
        Log.Info($"OpenDetailURL : {m_LinkUrl}");
        if (m_LinkUrl != "")
            Platform.OpenUrl(m_LinkUrl);
    }

    public void SaveData() => Preferences.SetString(KeyOf(m_url), Today);

    /// <summary>The preference that holds the day on which the page was put away, by a hash of its address that every run shares.</summary>
    public static string KeyOf(string url) => $"{Maths.StableHash(url)}";
}
