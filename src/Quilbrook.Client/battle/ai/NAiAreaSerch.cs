namespace Quilbrook.Battle;

/// <summary>A sphere that keeps growing out to its unit's search range, and tells the unit's AI whom it meets.</summary>
public sealed class NAiAreaSerch : Component, ITriggerListener
{
    public NPlayer? m_Player;
    public SphereCollider? m_SphereCollider;

    /// <summary>Seconds for one growth.</summary>
    public float m_Duration;

    private float m_ProcTime;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<NPlayer>() is { } met && met != m_Player)
            m_Player.Live?.m_Ai.AreaServhNotify(met);
    }

    protected override void OnFrame()
    {
        if (m_SphereCollider == null || m_Duration <= 0)
            return;
        m_ProcTime += Clock.Delta;
        Node.LocalScale = Vector3.One * ((m_Player.Live?.m_Ability.GetTotalSearchRange() ?? 1) * Math.Min(m_ProcTime / m_Duration, 1));
        if (m_ProcTime > m_Duration)
            m_ProcTime = 0;
    }
}
