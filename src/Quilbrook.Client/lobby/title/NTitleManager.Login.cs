using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Net;
using Tavro;
using static Quilbrook.Net.GatewayTerms;
using static Quilbrook.Net.NQVLSystemManager;

namespace Quilbrook.Lobby;

// The login, and the check of the zone that comes before it.
public partial class NTitleManager
{
    private const string LoopbackServer = "http://127.0.0.1/";

    /// <summary>While the zone is under maintenance the gateway is asked no more often than this.</summary>
    private static readonly TimeSpan QueryInterval = TimeSpan.FromSeconds(15);

    private DateTime m_QVLLastTime;

    /// <summary>Logs in with the stored user id, once the zone is known to be open.</summary>
    public void UserLogin()
    {
        if (QueryQVL())
            return;
        NSession.ClearPacket();
        NSession.Request(session => session.Process_UserLogin(NConfigManager.UserGuid));
    }

    /// <summary>True when the login must wait, for the gateway's answer or for another touch.</summary>
    public bool QueryQVL()
    {
        if (GetLastZone(m_QVL) is { zIsChecking: false })
            return false;
        if (Clock.Now - m_QVLLastTime < QueryInterval || NQVLSystemManager.sm_Instance is not { } gateway)
        {
            NOkMessageBox.Notify("ZoneSeverChecking");
            return true;
        }
        m_QVLLastTime = Clock.Now;
        DidOnQVLReady -= OnQVLReady;
        DidOnQVLReady += OnQVLReady;
        gateway.ResetQVL();
        return gateway.QueryQVL();
    }

    public void OnQVLReady(QVL_JSON_Data? answer)
    {
        DidOnQVLReady -= OnQVLReady;
        if (answer is null)
            return;
        switch (ConvertCodeState(answer.Code))
        {
            case QVL_Code_State.Ok:
                LogInTo(GetLastZone(answer));
                break;
            case QVL_Code_State.Check:
                NOkMessageBox.Show(NApplication.MaintenanceText(answer), AppQuit);
                break;
            case QVL_Code_State.Market:
                NYNMessageBox.Ask(NApplication.UpdateText(answer), CallOpenshopCoroutine, AppQuit);
                break;
            case QVL_Code_State.Unknown:
                NOkMessageBox.Show(NUtil.Localize("QVL_Unknown", answer.Code), AppQuit);
                break;
            default:
                NOkQVLBox.OpenQVLBox(NMessageBox.NotifyCaption, NUtil.Localize("QVL_ReconfirmParam", answer.Code), this, nameof(AppQuit));
                break;
        }
    }

    public void CallOpenshopCoroutine() => StartRoutine(OpenShopURL());

    public void AppQuit() => NApplication.AppQuit();

    /// <summary>Opens the store page and asks again: an outdated client can only be updated or left.</summary>
    private IEnumerator OpenShopURL()
    {
        yield return Wait.EndOfFrame;
        Platform.OpenUrl(m_QVL?.QVL_Url(0));
        OnQVLReady(m_QVL);
    }

    private void LogInTo(QVL_ZoneInfo? zone)
    {
        NSession.Global_SeverZone_Name = zone?.zName ?? "";
        if (zone is null)
        {
            NOkMessageBox.Show(NUtil.Localize("QVL_UnknownSever"), AppQuit);
            return;
        }
        MUrl.SetGateway(zone.gateway);
        if (zone.gateway.IsNull)
            Log.Error("QVL.Url is null");
        else
            NSession.sm_Session?.ConnectionSetting();
        NSession.sm_Session?.Set_QVL_Gameserver(zone.gateway.IsNull ? LoopbackServer : zone.gateway.ServerUrl);
        if (!MConfig.BuildFull)
            AssetLoader.sm_Instance?.QVL_CDN_PATH = zone.gateway.BundleUrl;
        NSceneTitleRootGui.sm_Instance?.Update_GSeverName();
        UserLogin();
    }
}
