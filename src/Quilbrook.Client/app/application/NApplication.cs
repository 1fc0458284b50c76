using Tavro;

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
        ListenToGateway(true);
        Platform.PauseChanged += OnApplicationPause;
        Platform.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDisable()
    {
        ListenToGateway(false);
        Platform.PauseChanged -= OnApplicationPause;
        Platform.FocusChanged -= OnApplicationFocus;
    }

    protected override void OnFrame() => WatchBackKey();

    public void ApplicationQuit() => AppQuit();

    /// <summary>Whether the cookie is current. It never expires.</summary>
    public bool CheckSeedTime() => true;

    public void SendRequestSeed() => StartRoutine(Process_RequestSeed());

    public IEnumerator Process_RequestSeed()
    {
        m_Cookie = MConfig.ClientCookie;
        yield return null;
    }

    private void OnApplicationPause(bool pause)
    {
        isPaused = pause;
        if (pause)
            PushOption();
        else
            AskGatewayAgain();
        Log.Info(pause ? "go to Background" : "go to Foreground");
    }

    private void OnApplicationFocus(bool focused) => SendRequestSeed();

    /// <summary>Hears the gateway's later answers, or stops hearing them.</summary>
    private partial void ListenToGateway(bool listening);

    /// <summary>Asks the gateway again on coming back to the game, once past the start-up, as the answer may have changed.</summary>
    private partial void AskGatewayAgain();
}
