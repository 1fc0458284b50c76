namespace Quilbrook.Modes;

/// <summary>One gem of the match-3 board, in its cell; it tells the board when it is pressed and let go.</summary>
public partial class NMatch3GemGui : Component, IPressHandler
{
    public NMatch3GameGui.NGemType m_GemType;
    public required Sprite m_SpGem;
    public TweenPosition? m_TwPos;

    /// <summary>The gem's cell: its column, and its row from the bottom.</summary>
    public (int x, int y) m_CellPos;

    /// <summary>A new kind, drawn at random from the six gems; or the kind it has when <paramref name="random"/> is false.</summary>
    public void Init(bool random)
    {
        if (random)
            m_GemType = (NMatch3GameGui.NGemType)Rng.Range((int)NMatch3GameGui.NGemType.GemWater, (int)NMatch3GameGui.NGemType.Max);
        m_SpGem.Enabled = m_GemType != NMatch3GameGui.NGemType.GemNone;
        if (m_SpGem.Enabled)
            m_SpGem.SpriteName = m_GemType.ToString();
    }

    public bool IsStoped() => m_TwPos is not { Enabled: true };

    public void SetPosition(Vector3 target, float duration)
    {
        if (m_TwPos is not { } tween)
        {
            Node.LocalPosition = target;
            return;
        }
        tween.From = Node.LocalPosition;
        tween.To = target;
        tween.Duration = duration;
        tween.Restart();
    }

    void IPressHandler.OnPress(bool pressed) => NMatch3GameGui.sm_Instance?.OnGemPress(this, pressed);
}
