namespace Quilbrook.App;

/// <summary>The base of every dialog, panel and group of widgets: its sounds, its way of closing and its place on the dialog stack.</summary>
public partial class NGuiBase : Component, IClosable
{
    private const string CaptionEffectPath = "Prefabs/UI/Etc/Eff_gui_caption";
    private const float CaptionEffectInset = 25;

    /// <summary>Played when the piece closes. The piece is destroyed at their end, unless the template wires that end elsewhere.</summary>
    public Tween?[] m_CloseAlpahList = [];

    /// <summary>A further closing tween, whose widget also gets the caption effect.</summary>
    public Tween? m_ClosePos;
    public SoundClip? m_OpenSound;
    public SoundClip? m_CloseSound;

    /// <summary>No caption effect.</summary>
    public bool m_DisableEff;

    /// <summary>Widgets along the bottom edge, lifted on screens with a notch.</summary>
    public Widget?[] m_BottomList = [];

    protected bool m_WillClose;

    /// <summary>The back key leaves this dialog open, because something waits for its answer.</summary>
    public bool IgnoresBackKey { get; set; }

    /// <summary>The click lock: true for a click that may count, which then locks out others for a moment.</summary>
    public static bool GetClickAble(float waitTime = 0)
    {
        const float UsualWait = 0.2f;
        if (NManagerBase.sm_BaseInstance is not { } scene)
            return true;
        if (scene.GlobalClickWaitTime > 0)
            return false;
        scene.GlobalClickWaitTime = waitTime > 0 ? waitTime : UsualWait;
        return true;
    }

    public static bool ShouldMoveScrollView(ScrollView? view) => view is { CanScroll: true };

    protected override void OnStart()
    {
        PlayOpenSound();
        UpdateBottomIPhoneX();
    }

    protected override void OnDestroy() => NManagerBase.sm_BaseInstance?.OnDestroyGui(this);

    /// <summary>Closes the piece: through its closing tweens when it has any, else at once.</summary>
    public virtual void OnClick_Close()
    {
        if (m_WillClose)
            return;
        foreach (var tween in m_CloseAlpahList.Append(m_ClosePos).OfType<Tween>())
        {
            m_WillClose = true;
            if (tween.OnFinished.Count == 0)
                tween.OnFinished.Add(OnNotify_Close);
            tween.Restart();
        }
        if (!m_WillClose)
            OnNotify_Close();
        PlayCloseSound();
    }

    public virtual void OnNotify_Close() => Node.Destroy();

    public virtual void OnNotify_UnActive() => Node.Active = false;

    public virtual void PlayOpenSound() => NAudioManager.sm_Instance?.Play(m_OpenSound, Vector3.Zero, Node.Name);

    public virtual void PlayCloseSound() => NAudioManager.sm_Instance?.Play(m_CloseSound, Vector3.Zero, Node.Name);

    public void UpdateBottomIPhoneX() => LiftOverNotch(m_BottomList);

    internal static void LiftOverNotch(Widget?[] widgets)
    {
        if (!NConfigManager.sm_bIPhoneX)
            return;
        foreach (var widget in widgets)
            widget?.Offset += new Vector2(0, MathF.Floor(Screen.Height * 0.05f));
    }

    internal void AddCaptionEffect()
    {
        if (!m_DisableEff && m_ClosePos?.Node.Get<Widget>() is { } frame && BuiltIn.Load<Template>(CaptionEffectPath) is { } effect)
            AddChild(frame.Node, effect).LocalPosition = new Vector3(0, frame.Height / 2 - CaptionEffectInset, 0);
    }

    private static void OpenFromHeader(Action open)
    {
        open();
        CloseLobbyFolder();
    }

    /// <summary>The lobby, where it is the scene, folds its open menu away.</summary>
    private static partial void CloseLobbyFolder();
}

/// <summary>A panel of the battle screen, which fills in its texts as soon as it has been made.</summary>
public partial class NPanelGuiBase : NGuiBase
{
    public virtual void UpdatePanelGuiText() { }
}
