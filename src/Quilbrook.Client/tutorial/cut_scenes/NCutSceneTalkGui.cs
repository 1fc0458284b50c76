namespace Quilbrook.Tutorial;

/// <summary>One answer that the player can choose in a conversation.</summary>
public sealed partial class NCutSceneTalkGui : Component
{
    private const float DisabledAlpha = 0.4f;

    public required Sprite m_SpFrame;
    public required Label m_Talk;
    public required Button m_BtnSelect;
    public required TweenAlpha m_TwAlpha;
    public TweenPosition? m_TwPos;
    public Sprite? m_spSelected;
    public int m_TalkSlot;

    /// <summary>Fades the answer in: fully when it can be chosen, faintly when not.</summary>
    public void ButtonEnable(bool enable)
    {
        m_BtnSelect.Enabled = enable;
        m_TwAlpha.Play(0, enable ? 1 : DisabledAlpha);
    }
}
