using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

// Signing out, leaving the game, coupons, the birthday and the way to the support desk.
public partial class NGameOptionGui
{
    /// <summary>The publisher's menu.</summary>
    public required Node m_PUB_vesk44;
    public required Node m_btnBirthDayChange;

    /// <summary>Asks the player to sign in; shown on the title only.</summary>
    public required Node m_LoginPlz;

    /// <summary>What needs a signed-in account; shown everywhere but on the title.</summary>
    public Node[] m_ServerPushGroup = [];

    public void OnClick_Logout() => NMessageBoxYesNo.Ask(NUtil.Localize("Message_Option_LogOut"), UserLogout);

    public void UserLogout() => NPlatformLoginManager.sm_Instance?.UserLogout();

    public void OnClick_ResetGuest() => NMessageBoxYesNo.Ask(NUtil.Localize("Label_Reset_Guest_Message"), ResetGuest);

    public void ResetGuest()
    {
        NConfigManager.UserGuid = "";
        UserLogout();
    }

    public void CheckLeaveGame() => NSession.Request(session => session.Process_GetLinkedPlatform());

    /// <summary>Asks before leaving, and warns when that takes the account from other devices too.</summary>
    public void RecvLeveGame(List<PlatformCode> platforms)
    {
        var name = NUserInstance.sm_Instance is { } user ? $"Lv.{user.UserLevel} {user.m_NickName}" : "";
        NMessageBoxYesNo.Ask(NUtil.Localize(platforms.Count > 1 ? "MEMBER_LEAVE_MOREDEVICE_MSG" : "MEMBER_LEAVE_MSG", name), SendLeveGame);
    }

    public void SendLeveGame() => NSession.Request(session => session.Process_LeaveGame());

    public void OnClick_Coupon() => Dialogs.OpenOnce<NGameOptionCouponDlg>("bundle/gui/etc/NGameOptionCouponPopupPreFab");

    public void OnClick_WebPageServiceCenter() =>
        Platform.OpenUrl($"{Settings.Get("serviceCenter", "https://quilbrook.example/support")}?lang={Localization.LanguageCode}");

    /// <summary>Opens the page in the game's own browser, under the title where there is one.</summary>
    public partial void OpenWebPage(string url, string? title, bool isBackButton);

    public void OnClick_ChangeBirthDay()
    {
        if (NUserInstance.sm_Instance is not { IsSetBirthday: true })
            return;

        OpenBirthdayAgreement();
        OnClick_Close();
    }

    /// <summary>Opens the agreement that a change of birthday asks for first.</summary>
    private static partial void OpenBirthdayAgreement();

    private void ArrangeAccountTab()
    {
        m_PUB_vesk44.Active = NSession.sm_Session?.m_publisher == NSession.Publisher.Brask;
        m_btnBirthDayChange.Active = !IsOnTitle && NUserInstance.sm_Instance is { IsSetBirthday: true };
    }
}
