namespace Quilbrook.Battle;

/// <summary>The area of an explosion or projectile: a trigger that opens for a time, grows, and may open again to hit anew.</summary>
public sealed partial class NExplosionAreaSerch : Component, ITriggerListener
{
    /// <summary>How far grown the area is when it opens.</summary>
    private const float OpeningGrowth = 0.3f;

    public NExplosion? m_Explosion;
    public NProjectile? m_Projectile;
    public SphereCollider? m_SphereCollider;
    public BoxCollider? m_BoxCollider;

    /// <summary>The area's size at the start and the end of its growth; for a sphere, its radius.</summary>
    public Vector3 m_ColliderScaleFrom;
    public Vector3 m_ColliderScaleTo;
    public float m_ColliderScaleDuration;

    /// <summary>Grows the box itself instead of this node.</summary>
    public bool m_UseBoxScale;

    public float m_CollideDelay;

    /// <summary>Seconds for which the area is open; with 0 it never closes.</summary>
    public float m_CollideDuration;
    public bool m_CollideRepeat;

    /// <summary>Openings in all; 0 or less is unlimited.</summary>
    public int m_CollideRepeatCount;

    private int m_CurRepeatCount;
    private float m_ProcTime;

    public int CurRepeatCount => m_CurRepeatCount;

    public void OnTriggerEnter(Collider other)
    {
        if (!BattleStatus.Exists)
            return;
        m_Explosion?.OnExplosionEnter(other);
        m_Projectile?.OnExplosionEnter(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!BattleStatus.Exists)
            return;
        m_Explosion?.OnExplosionExit(other);
        m_Projectile?.OnExplosionExit(other);
    }

    protected override void OnCreate() => SetOpen(false);

    protected override void OnStart()
    {
        m_SphereCollider?.Radius = 1;
        m_BoxCollider?.Size = Vector3.One;
        m_CurRepeatCount = m_CollideRepeat ? 1 : 0;
    }

    protected override void OnFrame()
    {
        m_ProcTime += m_Projectile?.OwnDeltaTime ?? m_Explosion?.OwnDeltaTime ?? Clock.Delta;
        var openFor = m_ProcTime - m_CollideDelay;
        var isOver = openFor > m_CollideDuration;
        var isOpen = m_CollideDuration <= 0.001f || (openFor >= 0 && !isOver);
        SetOpen(isOpen);
        if (isOpen)
            Grow(m_ColliderScaleDuration > 0 ? openFor / m_ColliderScaleDuration : 1);
        if (isOver && m_CollideRepeat && (m_CollideRepeatCount < 1 || m_CurRepeatCount < m_CollideRepeatCount))
            Repeat();
    }

    private void SetOpen(bool open)
    {
        m_SphereCollider?.Enabled = open;
        m_BoxCollider?.Enabled = open;
    }

    private void Grow(float fraction)
    {
        var size = Vector3.Lerp(m_ColliderScaleFrom, m_ColliderScaleTo, Math.Max(fraction, OpeningGrowth));
        if (m_UseBoxScale && m_BoxCollider != null)
            m_BoxCollider.Size = size;
        else
            Node.LocalScale = size;
    }

    /// <summary>Closing the trigger makes it report everyone inside again when it reopens.</summary>
    private void Repeat()
    {
        m_CurRepeatCount++;
        m_ProcTime = m_CollideDelay;
        m_Explosion?.ClearOnHitObjList();
        m_Projectile?.ClearOnHitObjList();
        SetOpen(false);
    }
}
