namespace Quilbrook.Battle;

// Healing, draining, mana and cleansing over time.
public partial class NRealTurnBuffInstance
{
    private const int BloodPulses = 4;

    /// <summary>The owner has a debuff, and the giving skill is ready in spite of it.</summary>
    private bool WantsCleansing =>
        m_Ability.ExistClearBuff()
        && BySkillData is { } skill
        && Ai.SkillPermission(skill, ignoreState: true) == NSkillPermission.SkillPermission_Success;

    private void KeepPurging()
    {
        if (Purges())
            Label(Harm);
    }

    private void HealWithEffect(int amount)
    {
        if (HealOwner(amount))
            ActEffect(Owner);
    }

    private void Drill()
    {
        var amount = Power(Caster);
        ForceHeal(Owner, amount, Caster);
        Label(Benefit, amount);
    }

    private void SuckBlood()
    {
        if (
            (Caster, Target) is ({ } caster, { } victim)
            && PlainSkillDamage(caster, victim).Total + Share(victim.MaxLife) is > 0 and var drawn
        )
        {
            var toll = Math.Min(drawn, Round(Limit));
            if (Defended(Owner, Damage.Magic(toll, NVitalDealType.Buff)).Total is > 0 and var gain)
                Drain([caster], gain, toll);
        }
        if (++m_BuffValue >= BloodPulses)
            ExpireIn(phase: 3);
    }
}
