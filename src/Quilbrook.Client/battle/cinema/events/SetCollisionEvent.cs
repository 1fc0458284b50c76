namespace Quilbrook.Battle;

/// <summary>An attack that lands only when its sphere touches something while the event runs, once for each object.</summary>
public sealed class SetCollisionEvent : SetAttackEvent, ITriggerListener
{
    public float m_Radius = 1;
    public LayerMask m_HitMask = Layers.Mask("Player", "EnemyPlayer");

    /// <summary>Leaves out the performer's pause on impact.</summary>
    public bool m_StiffenDisable;

    private readonly List<Node> _touched = [];
    private SphereCollider? _sphere;

    public override Node? GetCollideObj() => _touched.LastOrDefault();

    public void OnTriggerEnter(Collider other)
    {
        if (Performer is not { } unit || other.Node == unit.Node || !m_HitMask.Contains(other.Node.Layer) || _touched.Contains(other.Node))
            return;
        _touched.Add(other.Node);
        unit.OnCineSignal_Collision(this);
        unit.OnCineSignal_Stiffen(this);
    }

    protected override void OnFire()
    {
        _touched.Clear();
        _sphere ??= Node.Add<SphereCollider>();
        (_sphere.IsTrigger, _sphere.Radius, _sphere.Enabled) = (true, m_Radius, true);
    }

    protected override void OnStop() => _sphere?.Enabled = false;
}
