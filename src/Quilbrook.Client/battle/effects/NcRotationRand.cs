namespace Quilbrook.Battle;

/// <summary>Turns its part of an effect by random angles when it first shows.</summary>
public partial class NcRotationRand : Component
{
    public Vector3 m_MinDgree;
    public Vector3 m_MaxDgree;

    protected override void OnStart() =>
        Node.Rotation *= Quaternion.Euler(
            Rng.Range(m_MinDgree.X, m_MaxDgree.X),
            Rng.Range(m_MinDgree.Y, m_MaxDgree.Y),
            Rng.Range(m_MinDgree.Z, m_MaxDgree.Z)
        );
}

/// <summary>Marks the part of an effect that emits its particles.</summary>
public partial class NcParticleSystem : NcEffectBase;

/// <summary>Marks a part of an effect that is not to be delayed.</summary>
public partial class NcDisableDelayActive : Component;
