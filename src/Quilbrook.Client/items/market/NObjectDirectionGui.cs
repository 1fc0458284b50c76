using Quilbrook.App;

namespace Quilbrook.Items;

/// <summary>An entry of a list that appears after a delay, fading, growing and sliding in.</summary>
public partial class NObjectDirectionGui : Component
{
    public Widget? m_Frame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;
    public TweenPosition? m_TwPos;

    public void InitShowUp()
    {
        ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);
        m_TwPos?.Enabled = false;
    }

    public IEnumerator ShowUpCo(float waitTime)
    {
        m_TwPos?.Enabled = false;
        yield return ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);
        m_TwPos?.Restart();
    }
}
