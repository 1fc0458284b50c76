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
            case ColdSkin when Active && isBase:
                TryHurt(Owner, Deal, PlainSkillDamage(Caster, Owner).AsMagic, Caster, notify: false); break;
            case BurnInside when m_Ability.GetSpendMana(skillData) is >= 1 and var mana: BurnBySpending(mana); break;
            case Allergy when Active && !Ai.IsUltimateSkill(skillData): SufferShareOf(skillData, isBase ? Condition : Percent); break;
            case EllaSkill2 when IsShot(skillData) && !skillData.m_DamageDisable: Backfire(skillData); break;
            case EllaPotential when Active && !isBase && AdmitsFrom(Owner, Owner, ChainedRow, active: false):
                Put(ChainedRow, Owner, Caster, Owner); break;

            // Casting pays.
            case GlassOfDrink when !Active && !isBase: Activate(Owner); break;
            case ForceDoorOpen when isBase: ShootFromOwner(Caster?.m_Ai.FirstTarget, Power(Caster)); break;
            case Dragonflame when isBase: Explode(Caster, Owner.Position, Power(Caster), follows: Caster); break;
            case DragonShape when isBase && Caster is { } caster:
                Explode(caster, caster.Position, Power(caster))?.Rotation = caster.Node.Rotation; break;
        }
    }

    public override void OnBuffNotify_OnPostSkill(NSkillData skillData, int skill_idx) => Rule?.AfterSkill?.Invoke(this, skillData);

    /// <summary>No kind changes a skill's animation.</summary>
    public override int OnBuffNotify_SkillMecanim(NSkillData? skillData) => skillData?.Mecanim0 ?? 0;

    public override void OnBuffNotify_OnProjectile(NProjectile proj) => Rule?.Shot?.Invoke(this, proj);

    private void BurnBySpending(int mana)
    {
        var amount = Floor(ExactShare(mana) * Stacks);
        Hurt(Owner, Deal, amount, Owner, notify: false);
        Label(Harm, amount);
    }

    private void SufferShareOf(NSkillData skill, float percent)
    {
        var damage = Damage.Of(Owner, Owner.m_SkillInven.FindSkillInst(skill), withBuffs: false);
        Hurt(Owner, Deal, PercentOf(percent, damage.Total), Caster, notify: false);
    }

    private void Backfire(NSkillData skill) =>
        TryHurt(Owner, Deal, Damage.Of(Owner, Owner.m_SkillInven.FindSkillInst(skill), against: Owner), Caster, notify: false);

    private void RecoverOnCast(int life)
    {
        if (life < 1)
            return;
        if (m_Ability.GetRecoverEnableState(life))
            ForceHeal(Owner, life, Caster);
        else
            Label(NVitalDealType.Recover, life);
    }
}
