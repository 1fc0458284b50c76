using Quilbrook.Battle;

namespace Quilbrook.Tutorial;

/// <summary>The characters that stand beside a speech balloon, drawn inside the GUI.</summary>
public partial class NTutoLive3DGui : Component
{
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Fades the characters in and out.</summary>
    public NcShaderParam? m_AlphaShaderParam;
    public Node[] m_TutoLive3DList = [];

    /// <summary>Real seconds until the view is gone; null unless it is fading out.</summary>
    private float? m_LifeTime;

    /// <summary>Lights one character and dims the others.</summary>
    public void SetLive3D(int index)
    {
        if (m_TutoLive3DList.ElementAtOrDefault(index) is not { } speaker)
            return;
        foreach (var character in m_TutoLive3DList)
            Tint(character, character == speaker ? Color.White : Dimmed);
    }

    public void CloseLive3DGui()
    {
        if (m_AlphaShaderParam is not { } fade)
        {
            Node.Destroy();
            return;
        }
        fade.Play(1, 0);
        m_LifeTime = fade.m_fDurationTime;
    }

    protected override void OnCreate()
    {
        if (m_AlphaShaderParam is not null)
            Tint(Node, Color.White with { A = 0 });
    }

    protected override void OnFrame()
    {
        if ((m_LifeTime -= Clock.RealDelta) <= 0)
            Node.Destroy();
    }

    private static void Tint(Node node, Color color)
    {
        foreach (var material in node.GetAllInChildren<Renderer>().Select(renderer => renderer.Material))
            material.SetColor(material.Has("_Color") ? "_Color" : "_TintColor", color);
    }
}
