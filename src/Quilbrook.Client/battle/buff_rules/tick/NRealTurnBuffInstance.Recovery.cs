namespace Quilbrook.Battle;

// Healing, draining, mana and cleansing over time.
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
}
