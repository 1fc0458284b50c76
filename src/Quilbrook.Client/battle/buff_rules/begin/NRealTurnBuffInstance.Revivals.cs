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
}
