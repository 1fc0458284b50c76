namespace Quilbrook.Battle;

// What each kind does when its owner uses a skill, or a projectile of its owner's appears.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_OnSkill(NSkillData skillData, int skill_idx) => Rule?.Skill?.Invoke(this, skillData);

    public override void OnBuffNotify_OnPostSkill(NSkillData skillData, int skill_idx) => Rule?.AfterSkill?.Invoke(this, skillData);

    /// <summary>No kind changes a skill's animation.</summary>
    public override int OnBuffNotify_SkillMecanim(NSkillData? skillData) => skillData?.Mecanim0 ?? 0;

    public override void OnBuffNotify_OnProjectile(NProjectile proj) => Rule?.Shot?.Invoke(this, proj);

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
