/*
 * Counts m_UpWaitTime down by Clock.Delta, then moves its node up at m_UpSpeed units a second;
 * DestroySelf removes the node.
 */
namespace Quilbrook.Battle;

/// <summary>A label that waits, then rises.</summary>
public partial class NVitalDeal : Component
{
    public float m_UpSpeed;
    public float m_UpWaitTime;
    public Label? m_Label;

    public void DestroySelf() => Node.Destroy();

    protected override void OnFrame()
    {
        if (m_UpWaitTime > 0)
            m_UpWaitTime -= Clock.Delta;
        else
            Node.Position += Vector3.Up * (m_UpSpeed * Clock.Delta);
    }
}
