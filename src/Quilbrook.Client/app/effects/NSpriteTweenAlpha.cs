namespace Quilbrook.App;

/// <summary>Fades the renderers of an effect from one opacity to another, and then switches itself off.</summary>
public partial class NSpriteTweenAlpha : Component
{
    public float m_fDelayTime;
    public float m_fDurationTime = 0.6f;
    public float m_fFrom = 1;
    public float m_fTo;
    public bool m_Recursive = true;

    private List<Renderer> m_RendererList = [];
    private float m_StartTime;

    protected override void OnStart() =>
        (m_RendererList, m_StartTime) = (m_Recursive ? Node.GetAllInChildren<Renderer>() : Node.GetAll<Renderer>(), Clock.Time);

    protected override void OnFrame()
    {
        var elapsed = Clock.Time - m_StartTime - m_fDelayTime;
        if (elapsed < 0)
            return;
        var share = m_fDurationTime > 0 ? elapsed / m_fDurationTime : 1;
        foreach (var renderer in m_RendererList)
            renderer.Opacity = Maths.Lerp(m_fFrom, m_fTo, share);
        Enabled = share < 1;
    }
}

/// <summary>A looping flip-book. The last picture shows only at the very end of a cycle.</summary>
public partial class NSequenceSpriteGui : Component
{
    public float m_Duration;
    public Node?[] m_Sprites = [];

    private float m_ToPosTime;

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        m_ToPosTime += Clock.Delta;
        Show();
    }

    private void Show()
    {
        if (m_Duration <= 0)
            return;
        NUtil.ShowOnly(m_Sprites, (int)(Maths.Clamp01(m_ToPosTime / m_Duration) * (m_Sprites.Length - 1)));
        if (m_ToPosTime > m_Duration)
            m_ToPosTime %= m_Duration;
    }
}
