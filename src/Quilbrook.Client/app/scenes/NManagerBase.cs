namespace Quilbrook.App;

/// <summary>The base of every scene's one manager: main GUI, music, dialog stack, click lock and the way to the next scene.</summary>
public partial class NManagerBase : Component, IDeckScene, IDialogHost, ISceneChange
{
    public const string UiCameraName = "UI Camera";

    public SoundClip?[] m_BgmList = [];
    public SoundClip?[] m_AmbList = [];
    public string m_MainGuiPath = "";
    public Template? m_MainGuiPrefab;
    public Template? m_SessionPrefab;
    public string m_SessionPath = "Resources/Prefabs/NSession";
    public Color m_SceneRimColor = Color.Black;
    public Color m_PlayerRimColor = Color.Black;
    public NTopMenu m_TopMenu;
    public bool m_IsChatNoticeView = true;
    public bool m_ScenePresentation;
    public Node? m_MainGui;

    private Node? m_UiCam;
    private bool m_InitPopup;

    public static NManagerBase? sm_BaseInstance => Current<NManagerBase>.Instance;

    /// <summary>The node under which the scene's GUI hangs.</summary>
    public Node? UI_Cam => m_UiCam = m_UiCam.Live ?? FindCamera(UiCameraName);

    /// <summary>Real seconds until the next click is accepted.</summary>
    public float GlobalClickWaitTime { get; set; }

    public virtual bool IsChatNoticeView
    {
        get => m_IsChatNoticeView;
        set => m_IsChatNoticeView = value;
    }

    public virtual bool IsScenePresentation
    {
        get => m_ScenePresentation;
        set => m_ScenePresentation = value;
    }

    /// <summary>The main GUI that the scene shows when its own record names none.</summary>
    protected virtual string DefaultMainGui => "";

    protected override void OnCreate()
    {
        if (m_MainGuiPath == "" && m_MainGuiPrefab is null)
            m_MainGuiPath = DefaultMainGui;
        Gui.Clicked += OnClick;
        Button.Gate = static () => NGuiBase.GetClickAble();
    }

    protected override void OnStart()
    {
        var inSession = EndGuiAction();
        SetMainMusic();
        SetMainGui();
        if (m_TopMenu != NTopMenu.TopMenu_None)
            SetTopMenuGui(m_TopMenu);
        if (inSession && DownloadsInBackground())
            StartRoutine(GroupDownloadCo());
    }

    /// <summary>Ends the session's action that a screen started, as this scene has come; false without a session.</summary>
    private static partial bool EndGuiAction();

    /// <summary>Whether the bundles of the next chapters download behind this stage; the session knows the stage.</summary>
    private static partial bool DownloadsInBackground();

    protected override void OnFrame()
    {
        if (!m_InitPopup)
        {
            m_InitPopup = true;
            PushPopups();
        }
        GlobalClickWaitTime = Math.Max(0, GlobalClickWaitTime - NUtil.UnscaledDeltaTime);
    }

    /// <summary>Takes a dialog out of the popups that wait for a scene.</summary>
    public static partial void ForgetPopup(string path, NSceneStage stage);

    /// <summary>The popups that wait for this scene open, once it runs.</summary>
    protected static partial void PushPopups();

    protected override void OnDestroy() => Gui.Clicked -= OnClick;

    /// <summary>The scene's own back step, taken when no box or dialog is in front. Most scenes return to the previous stage.</summary>
    public virtual void OnBackKey() { }

    public virtual void SetMainMusic()
    {
        NAudioManager.sm_Instance?.PlayMusic(m_BgmList.FirstOrDefault());
        NAudioManager.sm_Instance?.PlayAmb(m_AmbList.FirstOrDefault(), NAudioManager.AmbientChannel);
    }

    public void QuitApp() => NApplication.AppQuit();

    public IEnumerator SpawnObjectCo(string spawnPath)
    {
        if (IAssetSource.Current.LoadAsset<Template>(spawnPath)?.Instantiate() is null)
            Log.Info("SpawnObjectCo:: cant find " + spawnPath);
        yield break;
    }

    public IEnumerator GroupDownloadCo()
    {
        yield return Wait.Seconds(1);
        IAssetSource.Current.StartGroupDownload();
    }

    /// <summary>The effect that every click shows, which the constants' component names.</summary>
    private static partial Template? ClickEffect { get; }

    /// <summary>Shows the click effect where the player clicked, whatever was hit.</summary>
    private void OnClick(Node? hit)
    {
        if (ClickEffect is not { } effect || UI_Cam is not { } camera)
            return;
        var position = GuiPointer.Position;
        NGuiBase.AddChild(camera, effect).LocalPosition = new Vector3(MathF.Round(position.X), MathF.Round(position.Y), 0);
    }

    private static Node? FindCamera(string name)
    {
        var camera = Node.Find(name);
        if (camera is null)
            Log.Info($"not exist {name}.");
        return camera;
    }
}
