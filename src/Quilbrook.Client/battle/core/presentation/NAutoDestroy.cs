namespace Quilbrook.Battle;

/// <summary>Removes its node after a span of game time.</summary>
public partial class NAutoDestroy : Component
{
    /// <summary>Seconds until removal; 0 or less means never.</summary>
    public float m_LifeTime;

    private float m_ProcTime;

    protected override void OnFrame()
    {
        if (m_LifeTime <= 0)
            return;
        m_ProcTime += Clock.Delta;
        if (m_ProcTime < m_LifeTime)
            return;
        m_LifeTime = 0;
        Node.Destroy();
    }
}
