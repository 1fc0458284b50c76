/*
 * Adds each frame's time to ProcTime, real or game time by m_RealTime, and destroys the node once
 * the sum reaches m_LifeTime.
 */
namespace Quilbrook.App;

/// <summary>Destroys its node after a lifetime.</summary>
public partial class NDestory : Component
{
    public bool m_RealTime;
    public float m_LifeTime;

    public float ProcTime { get; set; }

    protected override void OnFrame()
    {
        ProcTime += m_RealTime ? Clock.RealDelta : Clock.Delta;
        if (ProcTime >= m_LifeTime)
            Node.Destroy();
    }
}
