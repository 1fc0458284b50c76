using Quilbrook.Data;

namespace Quilbrook.Battle;

// Healing, draining, mana and cleansing.
public partial class NRealTurnBuffInstance
{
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

    private void RecoverOnCast(int life)
    {
        if (life < 1)
            return;
        if (m_Ability.GetRecoverEnableState(life))
            ForceHeal(Owner, life, Caster);
        else
            Label(NVitalDealType.Recover, life);
    }

    private void HealAndTell(int amount, NVitalDealType kind, int? shown = null)
    {
        if (HealOwner(amount))
            Label(kind, shown ?? amount);
    }
}
