/*
 * Leads a touch on the title to a login. TouchScreen and OnClick_LoginNickname decide whether the
 * nickname dialog is needed, and SignIn then opens it or hands over to NTitleManager.UserLogin,
 * which checks the zone first. OnClick_Auth takes another way, through NPlatformLoginManager.
 * OnStart draws the first state; later NSession calls for a redraw of the sign-in buttons, and
 * NTitleManager for one of the zone's name once it has chosen a zone.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Lobby;

/// <summary>The title screen: a touch logs in, and a few buttons lead to the options and the choice of zone.</summary>
public partial class NSceneTitleRootGui : NSceneRootGuiBase, ITitleSignIn
{
    /// <summary>The platforms of the sign-in buttons, whose values count from 1.</summary>
    private static readonly PlatformCode[] ButtonPlatforms =
    [
        PlatformCode.IOS,
        PlatformCode.AOS,
        PlatformCode.FaceBook,
        PlatformCode.Guest,
        PlatformCode.Twitter,
        PlatformCode.Apple,
        PlatformCode.Steam,
    ];

    public SoundClip? m_TitleBgm;
    public required Template m_DlgNickNameLoginPrefab;
    public required Node m_BtnOpenOption;
    public required Label m_TouchLabel;
    public required Label m_lbCurrentSeverName;
    /// <summary>
    /// Entries may be null; Hide skips them.
    /// </summary>
    public Node?[] m_HideObjByReviewServer = [];
    public string mStatusText = "Ready.";

    // The desktop's and the phones' logo.
    public Sprite? m_spLogoPyxal;
    public Sprite? m_spLogoPyxalMobile;

    // Other ways to sign in and to pick a server, which players are not offered.
    public Node? m_BtnGuest;
    public Node? m_objSeverList;
    public Node? m_wgIOSGroup;
    public Node? m_wgAOSGroup;
    public Node? m_wgSteamGroup;
    public Node? m_wgSeverGroup;

    public static NSceneTitleRootGui? sm_Instance => Current<NSceneTitleRootGui>.Instance;

    /// <summary>Only a guest, who has a user id but no hub name, logs in without the dialog.</summary>
    public void TouchScreen() => SignIn(withDialog: MPrefsData.UserLoginEmail != "" || NConfigManager.UserGuid == "");

    /// <summary>The session asks for a login.</summary>
    public void OnClick_LoginNickname()
    {
        // Here only a missing user id brings up the dialog; unlike in TouchScreen, a stored
        // UserLoginEmail does not.
        if (NSession.sm_Session is null)
            Log.Info("NSession.sm_Session == null");
        else if (NoticesHoldSignIn() || !NPlatformLoginManager.authenticated())
            SignIn(withDialog: NConfigManager.UserGuid == "");
    }

    /// <summary>
    /// The lobby does not follow at once: UserLogin may have to wait for the gateway's answer about
    /// the zone, or for another touch.
    /// </summary>
    public void OnClick_ChangeToLobby() => NTitleManager.sm_Instance?.UserLogin();

    public void OpenNickNameDialog() => NManagerBase.sm_BaseInstance?.PushDialog(Node, m_DlgNickNameLoginPrefab);

    public void OnClick_Auth(int button)
    {
        // Button 1 is index 0, IOS, and button 7 is index 6, Steam. For 0 or 8 ElementAtOrDefault
        // gives the enum's zero value instead of throwing, and PlatformCode.None starts no
        // sign-in.
        if (NPlatformLoginManager.sm_Instance is not { } platforms)
            Log.Info("NPlatformLoginManager is null");
        else if (ButtonPlatforms.ElementAtOrDefault(button - 1) is not PlatformCode.None and var platform)
            platforms.SignIn(platform);
    }

    public void UpdateAuthLoginBtn()
    {
        // Leaves the touch label as the way in. Calling this again changes nothing, so the start,
        // a finished sign-in and the session can all use it.
        Hide(m_BtnGuest, m_wgIOSGroup, m_wgAOSGroup, m_wgSteamGroup);
        m_TouchLabel.Node.Active = true;
    }

    public void UpdateAuthFinishedBtn(bool success)
    {
        Log.Info($"UpdateAuthFinishedBtn - {(success ? "success" : "false")}");
        if (success)
            UpdateAuthLoginBtn();
        // Runs after a failure too, so the option dialog's login buttons are refreshed either way.
        NGameOptionGui.sm_Instance?.UpdatePlatformLoginButtons();
    }

    public void ShowOptionBtn(bool show) => m_BtnOpenOption.Active = show;

    public void Update_GSeverName()
    {
        // Falls back to the text for no zone both when the gateway's data is absent and when it
        // has no entry for the chosen name.
        var name = NQVLSystemManager.m_QVL?.Get_ZoneInfo_Name(NSession.Global_SeverZone_Name) is { } zone
            ? NQVLSystemManager.GetZoneName(zone, true)
            : NUtil.Localize("Global_Sever_Zone_None");
        // On the test server a zone shown as Asia with the country code KR reads Asia(KR).
        var isTest = NSession.sm_Session?.QVLSelecteServer == NSession.QVLServerList.TEST;
        m_lbCurrentSeverName.Text = isTest ? $"{name}({NApplication.GetCountryCode()})" : name;
    }

    public void OnClick_OpenChageSeverDlg() => Dialogs.Open<NPanelGlobalSeverSelectDlg>(NPanelGlobalSeverSelectDlg.Key);

    public void OnClick_OpenOption() => NGameOptionGui.Open();

    public void OnClick_OpenVoice() => Dialogs.OpenOnce<NPanelSelectVoiceGui>(NConstants.VoiceDlg_Path);

    public void OpenAppQuit() => NApplication.AskToQuit();

    protected override void OnStart()
    {
        base.OnStart();
        Hide(m_objSeverList, m_wgSeverGroup);
        UpdateAuthLoginBtn();
        Update_GSeverName();
        // The same flag keeps NTitleManager from opening the event and notice pages.
        if (NQVLSystemManager.IsDeliberate)
            Hide(m_HideObjByReviewServer);
        if (m_TitleBgm is not null)
            NAudioManager.sm_Instance?.PlayMusic(m_TitleBgm);
        ShowLogo();
    }

    /// <summary>
    /// Takes null nodes, since many of the screen's fields are optional, and switches off only what
    /// exists.
    /// </summary>
    private static void Hide(params ReadOnlySpan<Node?> nodes)
    {
        foreach (var node in nodes)
            node?.Active = false;
    }

    private void SignIn(bool withDialog)
    {
        // Set before the branch, so the dialog and the direct login both start with this platform.
        NPlatformLoginManager.PlatformType = PlatformCode.Dev;
        if (withDialog)
            OpenNickNameDialog();
        else
            OnClick_ChangeToLobby();
    }

    private void ShowLogo()
    {
        // Both logos go off first, so that one at most is left showing. If the platform's own logo
        // is not set, the other one takes its place; with neither, nothing is shown.
        Hide(m_spLogoPyxal?.Node, m_spLogoPyxalMobile?.Node);
        var isDesktop = Platform.Kind is PlatformKind.Windows or PlatformKind.MacOS;
        (isDesktop ? m_spLogoPyxal ?? m_spLogoPyxalMobile : m_spLogoPyxalMobile ?? m_spLogoPyxal)?.Node.Active = true;
    }

    /// <summary>Whether the notices ask the sign-in to wait for them; so they do without their store.</summary>
    private static partial bool NoticesHoldSignIn();
}
