namespace Quilbrook.Battle;

// Skills that raise the fallen. A unit's first revival is more generous than its later ones.
public partial class NRealTurnBuffInstance
{
    private static bool IsFallen(NPlayer unit) => unit.m_PlayerState == NPlayerState.Disable;

    /// <summary>Stands a fallen unit up with its skills ready, unless its buffs forbid it. The caller gives it life.</summary>
    private static bool Raise(NPlayer unit, out bool isFirstTime)
    {
        isFirstTime = unit.m_ReviveCount == 0;
        if (!IsFallen(unit) || !MayRevive(unit))
            return false;
        StandUp(unit);
        unit.m_SkillInven.ResetSkillCool();
        unit.m_ReviveCount++;
        return true;
    }

    /// <summary>
    /// A revival that a live duel's room relayed: a unit that fell here stands up, as the other game's buff raised it there,
    /// and either way the unit has the life that the room gave it.
    /// </summary>
    public static void RaiseRelayed(NPlayer unit, uint life)
    {
        if (IsFallen(unit))
        {
            StandUp(unit);
            unit.m_SkillInven.ResetSkillCool();
            unit.m_ReviveCount++;
        }
        unit.m_Ability.Hp = Math.Min(life, unit.m_Ability.GetTotalLifeMax());
    }

    private void Return(int life, int leastMana)
    {
        if (MayRevive(Owner))
            StandUpWith(life, Math.Max(m_Ability.Mana, leastMana));
    }

    private void StandUpWith(int life, int mana)
    {
        StandUp(Owner);
        (m_Ability.Hp, m_Ability.Mana) = (life, mana);
        ActEffect();
        ReportRevivals([Owner]);
    }
}
