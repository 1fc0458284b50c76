using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What each kind does when its owner uses a skill, or a projectile of its owner's appears.
public partial class NRealTurnBuffInstance
{
    // csharpier-ignore
    public override void OnBuffNotify_OnSkill(NSkillData skillData, int skill_idx)
    {
        if (Rule?.Skill is { } skill)
        {
            skill(this, skillData);
            return;
        }
        var (isBase, isCast) = (skillData.m_SkillType == NSkillType.Base, skillData.m_SkillType == NSkillType.Use);
        switch (BuffType)
        {
            // Acting hurts.
            case TrapJail when isBase: TryHurt(Owner, Deal, SkillDamage(Caster, Owner, Share(CasterAttack)), Caster, notify: false); break;
            case Allergy when Active && !Ai.IsUltimateSkill(skillData): SufferShareOf(skillData, isBase ? Condition : Percent); break;
            case EllaPotential when Active && !isBase && AdmitsFrom(Owner, Owner, ChainedRow, active: false):
                Put(ChainedRow, Owner, Caster, Owner); break;

            // Casting pays.
            case RapidBlow or GlassOfDrink when !Active && !isBase: Activate(Owner); break;
            case ThorShield when !Active && !isBase: GrantToAll(Owner.Allies.Fighters, Caster, Owner); break;

            // Shots and explosions that go with the skill.
            case ForceDoorOpen when isBase: ShootFromOwner(Caster?.m_Ai.FirstTarget, Power(Caster)); break;
            case OrrinSkill2 when isBase: ShootFromOwner(null, Power(Caster)); break;
        }
    }

    public override void OnBuffNotify_OnPostSkill(NSkillData skillData, int skill_idx) => m_ForceDelete |= BuffType == SwordEnergyRelease;

    /// <summary>No kind changes a skill's animation.</summary>
    public override int OnBuffNotify_SkillMecanim(NSkillData? skillData) => skillData?.Mecanim0 ?? 0;

    // csharpier-ignore
    public override void OnBuffNotify_OnProjectile(NProjectile proj)
    {
        if (Rule?.Shot is { } shot)
        {
            shot(this, proj);
            return;
        }
        switch (BuffType)
        {
            case SoulCrack when proj.m_SkillInst?.m_SkillData is { m_SkillType: not NSkillType.Base }: LoadWithFragments(proj); break;
        }
    }

    private void SufferShareOf(NSkillData skill, float percent)
    {
        var damage = Damage.Of(Owner, Owner.m_SkillInven.FindSkillInst(skill), withBuffs: false);
        Hurt(Owner, Deal, PercentOf(percent, damage.Total), Caster, notify: false);
    }

    private void RecoverOnCast(int life)
    {
        if (life < 1)
            return;
        if (m_Ability.GetRecoverEnableState(life))
            ForceHeal(Owner, life, Caster);
        else
            Label(NVitalDealType.Recover, life);
    }

    private void LoadWithFragments(NProjectile shot)
    {
        var damage = Damage.Of(Caster, shot.m_SkillInst).Total;
        var fragments = Owner.Activated(SoulFragments);
        fragments?.m_ForceDelete = true;
        (shot.m_ReAct, shot.m_BuffParam) = (true, damage + WholeValue * (fragments?.Stacks ?? 0));
        Expire();
    }
}
