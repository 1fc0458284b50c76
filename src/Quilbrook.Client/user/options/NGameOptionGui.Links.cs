using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// Linking the account to sign-in platforms. A template carries only the buttons of the platforms that its build connects.
public partial class NGameOptionGui
{
    public Button? m_btnGameCenter;
    public Button? m_btnApple;
    public Button? m_btnGooglePlay;
    public Button? m_btnSteam;
    public Button? m_btnFaceBookForGameCenter;
    public Button? m_btnFaceBookForGooglePlay;
    public Label? m_lbGameCenterBtn;
    public Label? m_lbAppleBtn;
    public Label? m_lbGooglePlayBtn;
    public Label? m_lbSteamBtn;
    public Label? m_lbFaceBookForGameCenterBtn;
    public Label? m_lbFaceBookForGooglePlayBtn;

    /// <summary>The achievement whose reward the first link earns.</summary>
    public int m_AccountLinkIndex;
    public Node? m_AccountLinkRewardObject;

    public void OnClick_GameCenterLink() => Link(PlatformCode.IOS);

    public void OnClick_AppleLink() => Link(PlatformCode.Apple);

    public void OnClick_GoogleLink() => Link(PlatformCode.AOS);

    public void OnClick_FaceBookLink() => Link(PlatformCode.FaceBook);

    public void UpdatePlatformLoginButtons()
    {
        var areOffered = NSession.sm_Session is not null && !(IsOnTitle && NPlatformLoginManager.authenticated());
        ShowLink(PlatformCode.IOS, "GameCenter", m_btnGameCenter, m_lbGameCenterBtn);
        ShowLink(PlatformCode.Apple, "Apple", m_btnApple, m_lbAppleBtn);
        ShowLink(PlatformCode.AOS, "Google", m_btnGooglePlay, m_lbGooglePlayBtn);
        ShowLink(PlatformCode.Steam, "Steam", m_btnSteam, m_lbSteamBtn);
        ShowLink(PlatformCode.FaceBook, "FaceBook", m_btnFaceBookForGameCenter, m_lbFaceBookForGameCenterBtn);
        ShowLink(PlatformCode.FaceBook, "FaceBook", m_btnFaceBookForGooglePlay, m_lbFaceBookForGooglePlayBtn);

        var isRewarded = IsLinked(PlatformCode.FaceBook) || IsLinkAchieved();
        m_AccountLinkRewardObject?.Active = areOffered && !IsOnTitle && !isRewarded;
        m_LoginPlz.Active = IsOnTitle;
        Array.ForEach(m_ServerPushGroup, node => node.Active = !IsOnTitle);

        void ShowLink(PlatformCode platform, string name, Button? button, Label? caption)
        {
            var isLinked = IsLinked(platform);
            button?.Node.Active = areOffered;
            button?.Enabled = !isLinked;
            caption?.Text = NUtil.Localize($"Label_Login_{name}_{(isLinked ? "Linked" : "Link")}");
        }
    }

    /// <summary>Shows what the achievement of the first link gives.</summary>
    public partial void UpdateAccountLinkReward();

    /// <summary>Shows in the reward's slot the item that stands for what the first link earns.</summary>
    private partial void ShowLinkReward(NRewardData reward);

    private static bool IsLinked(PlatformCode platform) =>
        NPlatformLoginManager.IsLoginAtPlatformCode(platform) || NPlatformLoginManager.IsLinkedAtPlatformCode(platform);

    /// <summary>On the title the same button signs in instead.</summary>
    private static void Link(PlatformCode platform)
    {
        if (IsLinked(platform))
            NNotice.Show("Label_Login_Already_Linked");
        else
            NPlatformLoginManager.sm_Instance?.SignIn(platform, link: !IsOnTitle);
    }

    /// <summary>Whether the achievement of linking the account is complete, which its reward was given for.</summary>
    private static partial bool IsLinkAchieved();
}
