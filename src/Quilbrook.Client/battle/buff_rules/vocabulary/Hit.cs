using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// A hit as the buffs of one of its two units see it. Before it lands, their rules may change it.
/// A heal has negative parts.
/// </summary>
internal struct Hit(NPlayer? other, NSkillInstance? skill, Damage damage, NProjectile? shot = null, NExplosion? blast = null)
{
    /// <summary>The unit at the other end: the target for the attacker's buffs, the attacker for the target's.</summary>
    public readonly NPlayer? Other = other.Live;
    public readonly NSkillInstance? Skill = skill;
    public readonly NProjectile? Shot = shot.Live;
    public readonly NExplosion? Blast = blast.Live;

    public int Ad = damage.Ad;
    public int Ap = damage.Ap;
    public NVitalDealType Kind = damage.Kind;

    /// <summary>The skill's own buff is kept off the target.</summary>
    public bool BlocksBuff;

    public readonly NSkillData? Row => Skill?.m_SkillData;
    public readonly Damage Parts => new(Ad, Ap, Kind);
    public readonly int Total => Ad + Ap;

    public readonly bool Damages => Total >= 1;
    public readonly bool Heals => Total < 0;

    /// <summary>One part does harm, whatever the other does.</summary>
    public readonly bool HasHarm => Ad >= 1 || Ap >= 1;
    public readonly bool IsCritical => Kind == NVitalDealType.CriticalDamage;

    public readonly bool IsBase => Row?.m_SkillType == NSkillType.Base;

    /// <summary>It comes from any skill but a base attack.</summary>
    public readonly bool IsSkill => Row is { m_SkillType: not NSkillType.Base };

    /// <summary>It comes from a skill that is cast, rather than from a passive one.</summary>
    public readonly bool IsCast => Row?.m_SkillType == NSkillType.Use;

    public readonly bool IsBaseHit => Damages && IsBase;
    public readonly bool IsSkillHit => Damages && IsSkill;
    public readonly bool IsCastHit => Damages && IsCast;

    public readonly bool IsPhysical => Row?.m_DamageType == NDamageType.Ad;
    public readonly bool IsMagical => Row?.m_DamageType is >= NDamageType.Ap and <= NDamageType.Super;
    public readonly bool IsFixed => Row?.m_DamageType == NDamageType.Static;

    /// <summary>It is magical, or of no damage type at all.</summary>
    public readonly bool IsSpell => Row != null && !IsPhysical && !IsFixed;

    public readonly bool IsMelee => Row?.m_TargetingType == NTargetingType.Melee;
    public readonly bool IsAtArmsLength => Row?.m_TargetingType is NTargetingType.Melee or NTargetingType.MeleeSpot;
    public readonly bool IsShot => Row?.m_TargetingType is >= NTargetingType.Projectile and <= NTargetingType.ProjectileSpot;

    /// <summary>It is a shot that flies from the attacker itself.</summary>
    public readonly bool IsAimedShot => Row?.m_TargetingType is NTargetingType.Projectile or NTargetingType.ProjectileSpot;
    public readonly bool IsBlast => Row?.m_TargetingType is >= NTargetingType.Explosion and <= NTargetingType.ExplosionRandSpot;

    public void Add(Damage bonus) => (Ad, Ap) = (Ad + bonus.Ad, Ap + bonus.Ap);

    /// <summary>Lowers both parts, also below 0.</summary>
    public void Subtract(Damage relief) => (Ad, Ap) = (Ad - relief.Ad, Ap - relief.Ap);

    /// <summary>Lowers both parts, but not below 0.</summary>
    public void Soften(Damage relief) => (Ad, Ap) = (Maths.Clamp(Ad - relief.Ad, 0, Ad), Maths.Clamp(Ap - relief.Ap, 0, Ap));

    public void Cancel() => (Ad, Ap) = (0, 0);
}
