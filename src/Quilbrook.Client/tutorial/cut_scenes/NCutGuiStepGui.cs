using Quilbrook.App;

namespace Quilbrook.Tutorial;

/// <summary>The talk frame of a cut scene's step, with the portraits of those who speak in it.</summary>
public sealed partial class NCutGuiStepGui : NGuiBase
{
    // A listener shrinks a little, steps down and outward, and dims.
    private const float ListenerScale = 0.97f;
    private const float ListenerStep = 50;
    private const float ListenerShade = 0.5f;

    private static readonly Vector3 PressOffset = new(-5, -5, 0);

    /// <summary>A talk frame to nest in this one, which then shows the lines.</summary>
    public Template? m_TalkFramePrefab;

    /// <summary>The speakers' portraits, in the order in which lines number them.</summary>
    public Node?[] m_Live3DObjList = [];
    public Node? m_NextBtn;
    public Label? m_Text;
    public Label? m_CardName;

    /// <summary>Dims those who are not speaking.</summary>
    public bool m_FocusColor = true;
    public SoundClip?[] m_TalkSoundList = [];

    /// <summary>The frame's bounce when it is tapped.</summary>
    public TweenPosition? m_TwPos;

    private readonly WordTyper _typer = new();
    private Portrait?[] _portraits = [];
    private NCutGuiStepGui? m_TalkFrameGui;
    private bool m_TextSound;
    private int m_LastSelectLive3D = -1;
    private Vector3? m_TalkBasePos;

    public void SetText(string text, string cardName, bool textSound)
    {
        if (m_TalkFrameGui.Live is { } inner)
        {
            inner.SetText(text, cardName, textSound);
            return;
        }
        _typer.Start(text);
        m_TextSound = textSound;
        m_CardName?.Text = cardName;
        m_Text?.Text = "";
    }

    /// <summary>Brings one portrait forward and lets the others step back; with -1 all step back.</summary>
    public void SelectLive3D(int index)
    {
        if (index >= 0 && index == m_LastSelectLive3D)
            return;
        m_LastSelectLive3D = index;
        if (index >= _portraits.Length)
            return;
        foreach (var (place, portrait) in _portraits.Index())
            portrait?.Pose(speaks: place == index, m_FocusColor);
    }

    public void OnClick_SkipText()
    {
        if (m_TwPos != null && (m_TalkBasePos ??= m_TwPos.Value) is { } rest)
            m_TwPos.Play(rest + PressOffset, rest);
        NSceneCutSceneRootGui.sm_Instance?.ResetSkipTime();
        NCutSceneDirector.sm_Instance?.SkipCutText();
    }

    public override void OnClick_Close()
    {
        var fadeSeconds = m_CloseAlpahList.FirstOrDefault()?.Duration ?? 0.3f;
        foreach (var end in m_Live3DObjList.Select(portrait => portrait.Live?.Get<SelfDestruct>()).OfType<SelfDestruct>())
            (end.LifeTime, end.FadeTime, end.Enabled) = (0.01f, fadeSeconds, true);
        base.OnClick_Close();
    }

    // Set up at creation, because the director gives the first line in the same frame.
    protected override void OnCreate()
    {
        m_TalkFrameGui = m_TalkFramePrefab == null ? null : AddChild(Node, m_TalkFramePrefab)?.Get<NCutGuiStepGui>();
        _portraits = [.. m_Live3DObjList.Select(figure => figure == null ? null : new Portrait(figure))];
        SelectLive3D(-1);
    }

    protected override void OnFrame()
    {
        if (m_Text != null)
            _typer.Type(m_Text, m_TextSound ? m_TalkSoundList : [], Node.Name);
    }

    /// <summary>A speaker's figure, and how it looks at rest.</summary>
    private sealed class Portrait(Node figure)
    {
        private const float PoseSeconds = 0.2f;

        private readonly Vector3 _position = figure.LocalPosition;
        private readonly Vector3 _scale = figure.LocalScale;
        private readonly Dictionary<Renderer, Color> _colors = [];

        public void Pose(bool speaks, bool dimsListeners)
        {
            var back = new Vector3(figure.Parent?.LocalPosition.X > 0 ? ListenerStep : -ListenerStep, -ListenerStep, 0);
            TweenOf<TweenScale>().PlayTo(speaks ? _scale : _scale * ListenerScale);
            TweenOf<TweenPosition>().PlayTo(speaks ? _position : _position + back);
            if (!dimsListeners)
                return;
            // The figure's model may arrive after the frame is set up.
            figure.GetAllInChildren<Renderer>().ForEach(renderer => _colors.TryAdd(renderer, renderer.SharedMaterial.Color));
            foreach (var (renderer, color) in _colors)
                renderer.Material.Color = speaks ? color : (color * ListenerShade) with { A = 1 };
        }

        private T TweenOf<T>()
            where T : Tween => figure.Get<T>() ?? figure.Add<T>(tween => (tween.Duration, tween.Enabled) = (PoseSeconds, false));
    }
}
