using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using Tavro;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

/// <summary>The title scene: takes a freshly patched client through the terms and the notice pages to the login.</summary>
public partial class NTitleManager : NManagerBase, ITitleScene
{
    private const float PlatformSignInDelay = 3;

    public string m_UserTermsDlgPath = NUserTermsDlg.Key;
    public string m_EventDlgPath = NConstants.NAdWebPageGui_Path;
    public string m_GameNoticePath = "bundle/gui/etc/NGameNoticePage";

    /// <summary>The dialog with the studio's logo.</summary>
    public string m_Brask_Global_Path = "";

    public static NTitleManager? sm_Instance => Current<NTitleManager>.Instance;

    public override bool IsChatNoticeView => false;

    /// <summary>Signs in to the platform used last, and shows the event pages and then the notice pages.</summary>
    public void StartPlatformSignIn()
    {
        StartRoutine(PlatformSignIn());
        if (
            NQVLSystemManager.IsDeliberate
            || NQVLSystemManager.m_QVL is null or { data.versionServer: 0 }
            || HasEventPages() is not { } hasEvents
        )
            return;
        StartRoutine(hasEvents ? OpenEventPage() : OpenGameNoticePage());
    }

    public IEnumerator OpenEventPage()
    {
        yield return Wait.EndOfFrame;
        if (HasEventPages() == true)
            OpenAdPage();
    }

    public IEnumerator OpenGameNoticePage()
    {
        yield return Wait.EndOfFrame;
        if (HasNoticePages())
            Dialogs.Open<NGameNoticeWebPage>(m_GameNoticePath)?.PageInit();
    }

    public void OpenNickNameDialog() => NSceneTitleRootGui.sm_Instance?.OpenNickNameDialog();

    public void EnterLobby() => LeaveThrough(SceneStage_LobbyLoading, SceneStage_Lobby);

    /// <summary>The way of an account that has no nickname yet.</summary>
    public void ChangeEnterRegist() => LeaveThrough(SceneStage_RegistLoading, SceneStage_Regist);

    public override void OnBackKey() => NApplication.AskToQuit();

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = SceneStage_Title;
        base.OnStart();
        NLobbyLoading.IsCleanUpUnUsedResource = true;
        PushDialog(m_Brask_Global_Path);
        NSession.TimeScale = 1;
        NShaderConstants.LoadShader();
        RefreshServices();
        if (NConfigManager.UserTerms != 0)
            StartPlatformSignIn();
        else
            AskForTerms();
        NConfigManager.UseFirstEvent("f_title");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NQVLSystemManager.DidOnQVLReady -= OnQVLReady;
        StartupJit.End();
    }

    private static void RefreshServices()
    {
        NDataManager.sm_Instance?.LoadContentsData();
        NQVLSystemManager.m_QVL?.UpdateConnectSever();
        NShopInven.sm_Instance?.DirtyFlag = true;
        if (NSession.sm_Session is { IsSessionKeyExpire: true } session)
        {
            NQVLSystemManager.sm_Instance?.QueryQVL();
            session.ResetSessionKeyExpire();
        }
    }

    private static IEnumerator PlatformSignIn()
    {
        yield return Wait.Seconds(PlatformSignInDelay);
        if (NPlatformLoginManager.sm_Instance is not { } platforms || !NConfigManager.IsUserLogined)
            yield break;
        Log.Info($"NPlatformSignIn - {NConfigManager.LoginPlatformCode}");
        platforms.SignIn(NConfigManager.LoginPlatformCode);
    }

    private void AskForTerms()
    {
        if (Node.Find(PopupCameraName) is { } popupLayer)
            Dialogs.Create<NUserTermsDlg>(m_UserTermsDlgPath, popupLayer)?.SetURL("", MUrl.PrivacyUrl);
    }

    private void LeaveThrough(NSceneStage loading, NSceneStage target)
    {
        NSession.sm_Session?.m_ToSubSceneStage = target;
        LoadToSceneStage(loading);
    }

    /// <summary>Whether the notices hold event pages to show, null without the notices' store.</summary>
    private static partial bool? HasEventPages();

    /// <summary>Whether the notices hold notice pages to show.</summary>
    private static partial bool HasNoticePages();

    /// <summary>Opens the dialog of the event pages on the first of them.</summary>
    private partial void OpenAdPage();
}
