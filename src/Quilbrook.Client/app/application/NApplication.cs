using GameLoad;
using Quilbrook.Net;
using Tavro;
using static Quilbrook.Net.GatewayTerms;
using static Quilbrook.Net.NQVLSystemManager;

namespace Quilbrook.App;

/// <summary>The one object that lives for the whole run: life-cycle events, the back key and the gateway's later answers.</summary>
public partial class NApplication : Component
{
    /// <summary>The screen's size in pixels at start-up.</summary>
    public static Vector2 PhoneScreen;

    /// <summary>Goes into the header of every request.</summary>
    public static string m_Cookie = "";

    public static NApplication? sm_Instance => Current<NApplication>.Instance;

    public bool isPaused { get; private set; }

    /// <summary>While this is set the patch scene does not renew the cookie.</summary>
    public bool IsDirty { get; set; }

    public DateTime LastUpdateTime { get; set; }

    public DateTime NextUpdateTime { get; set; }

    protected override void OnCreate() => BackKey.Intercept(this, BackKeyRank.Drag, () => DragDropItem.Carried is not null);

    protected override void OnEnable()
    {
        DidOnQVLReady += OnQVLReady;
        Platform.PauseChanged += OnApplicationPause;
        Platform.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDisable()
    {
        DidOnQVLReady -= OnQVLReady;
        Platform.PauseChanged -= OnApplicationPause;
        Platform.FocusChanged -= OnApplicationFocus;
    }

    protected override void OnFrame() => WatchBackKey();

    /// <summary>Ends the game, after logging out when there is a session.</summary>
    public static void AppQuit()
    {
        if (NSession.sm_Session is { } session)
            session.StartRoutine(session.FlushLogoutPacketCo());
        else
            Platform.Quit();
    }

    public void ApplicationQuit() => AppQuit();

    /// <summary>Whether the cookie is current. It never expires.</summary>
    public bool CheckSeedTime() => true;

    public void SendRequestSeed() => StartRoutine(Process_RequestSeed());

    public IEnumerator Process_RequestSeed()
    {
        m_Cookie = MConfig.ClientCookie;
        yield return null;
    }

    /// <summary>Blocks a running game when the gateway reports maintenance, a forced update or an error.</summary>
    public void OnQVLReady(QVL_JSON_Data? answer)
    {
        // The patch scene deals with the answer to its own query.
        if (answer is null || IAssetSource.Current.CurrentStep == LoadAndDownloadStep.QVL)
            return;
        var state = ConvertCodeState(answer.Code);
        if (state == QVL_Code_State.Ok)
        {
            NOkQVLBox.CloseQVLBox();
            return;
        }
        var (text, callback) = state switch
        {
            QVL_Code_State.Check => (MaintenanceText(answer), nameof(ApplicationQuit)),
            QVL_Code_State.Market => (UpdateText(answer), nameof(CallOpenshopCoroutine)),
            _ => (answer.Msg ?? "", nameof(ApplicationQuit)),
        };
        NOkQVLBox.OpenQVLBox(NMessageBox.NotifyCaption, text, this, callback);
    }

    public static string MaintenanceText(QVL_JSON_Data answer) =>
        answer.GetCheckMessage(GetLanguageCode()) is { Length: > 0 } text ? text : NUtil.Localize("Message_Qvl_Check_Message");

    public static string UpdateText(QVL_JSON_Data answer) =>
        answer.GetMarketUpdateMessage(GetLanguageCode()) is { Length: > 0 } text ? text : NUtil.Localize("Message_Qvl_Market_Message");

    public void CallOpenshopCoroutine() => StartRoutine(OpenShopURL());

    /// <summary>Opens the store page and puts the forced-update box up again, so that the game stays blocked.</summary>
    public IEnumerator OpenShopURL()
    {
        yield return Wait.EndOfFrame;
        if (NQVLSystemManager.sm_Instance is null || m_QVL is not { } answer)
            yield break;
        Platform.OpenUrl(answer.QVL_Url(0));
        OnQVLReady(answer);
    }

    private void OnApplicationPause(bool pause)
    {
        isPaused = pause;
        if (pause)
            PushOption();
        else if (IsPastStartUp)
            NQVLSystemManager.sm_Instance?.QueryQVL();
        Log.Info(pause ? "go to Background" : "go to Foreground");
    }

    private void OnApplicationFocus(bool focused) => SendRequestSeed();

    private static bool IsPastStartUp =>
        IAssetSource.Current.CurrentStep != LoadAndDownloadStep.QVL
        && NSession.sm_Session?.m_SceneStage
            is not (
                null
                or NSceneStage.SceneStage_None
                or NSceneStage.SceneStage_Title
                or NSceneStage.SceneStage_Patch
                or NSceneStage.SceneStage_PatchGamePlay
            );
}
