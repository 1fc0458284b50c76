using Quilbrook.Battle;

namespace Quilbrook.Tools;

/// <summary>Projectiles and explosions can hit both sides, stay open long enough to do so, and end.</summary>
internal sealed class CarriersRule : ContentRule
{
    /// <summary>A shorter opening can fall between two steps of the collisions in a sped-up battle.</summary>
    private const float ShortestOpening = 0.2f;

    public override void Inspect(Component component, Action<string> report)
    {
        if (component is SkillCarrier { m_LifeTime: <= 0 })
            report("needs an m_LifeTime above 0");
        if (component is SkillCarrier { m_HitMask: var mask } && mask.Contains(Layers.Player) != mask.Contains(Layers.EnemyPlayer))
            report("m_HitMask holds only one of the layers Player and EnemyPlayer");
        if (
            component
            is NProjectile { m_EnableDamage: true, m_HitMask.Bits: 0 }
                or NExplosion { m_EnableApplySkill: true, m_HitMask.Bits: 0 }
        )
            report("applies its skill but has no m_HitMask");
        if (component is NExplosionAreaSerch { m_CollideDuration: > 0 and < ShortestOpening })
            report($"m_CollideDuration is below {ShortestOpening} s");
    }
}
