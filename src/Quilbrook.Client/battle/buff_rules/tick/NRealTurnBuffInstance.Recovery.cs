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

    private void ExtractLife() => DrainToCaster(Maths.Clamp(ExactShare(Owner.MaxLife), 0, Math.Min(Owner.MaxLife, (int)Limit)));

    /// <summary>Of two with equally little mana, the later in the list is served.</summary>
    private void RefreshMostDrainedAlly()
    {
        if (Enumerable.Reverse(Owner.Allies.Fighters).MinBy(ally => ally.m_Ability.Mana) is not { } ally)
            return;
        GiveMana(ally, WholeValue);
        ActEffect(ally);
    }
}
