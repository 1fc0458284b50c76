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

    /// <summary>Sends both sides of a duel back to their spots, and sweeps the field of shots and explosions.</summary>
    private static void ResetDuel()
    {
        NDeckManager.sm_Instance?.DeckPlayerMoveToBattleSpot(NTeamFlag.User, -1, immMove: true);
        NEnemyManager.sm_Instance?.DeckPlayerMoveToBattleSpot(NTeamFlag.Enemy, -1, immMove: true);
        foreach (var carrier in NGameManager.sm_GameManager?.GetSpawnRoot()?.GetAllInChildren<SkillCarrier>() ?? [])
            if (carrier is not NExplosion { m_BuffType: NBuffType.Assault })
                carrier.Node.Destroy();
    }

    private void RaiseOwner()
    {
        if (!IsFallen(Owner))
        {
            NCardManager.Refill(Owner);
        }
        else if (Raise(Owner, out var isFirstTime))
        {
            (m_Ability.Hp, m_Ability.Mana) = isFirstTime ? (Owner.MaxLife, Owner.MaxMana) : (Share(Owner.MaxLife), Share(Owner.MaxMana));
            ReportRevivals([Owner]);
        }
    }

    /// <summary>Raises the owner's whole side, and heals those that stand.</summary>
    private void WakeFromDream()
    {
        List<NPlayer> revived = [];
        foreach (var unit in Owner.Allies?.Units ?? [])
        {
            if (unit.IsEnabled)
            {
                AdjustLife(unit, Floor(Fraction * unit.MaxLife));
            }
            else if (Raise(unit, out var isFirstTime))
            {
                int Part(float whole) => isFirstTime ? Floor(Fraction * whole) : PercentOf(Condition, whole);
                (unit.m_Ability.Hp, unit.m_Ability.Mana) = (Part(unit.MaxLife), Part(unit.MaxMana));
                revived.Add(unit);
            }
        }
        ReportRevivals(revived);
        if (BattleStatus.Mode.IsDuel)
            ResetDuel();
    }

    /// <summary>Raises or heals the owner's allies within the buff's value of the caster.</summary>
    private void RaiseAlliesNearCaster()
    {
        if (Caster is not { } caster)
            return;
        if (m_InitExplosion.IsMissing)
            ScaleTo(KeepExplosion(Owner, Owner.Position, 0, NApplyType.None), Value);

        List<NPlayer> revived = [];
        foreach (var unit in Owner.Allies?.Units.FindAll(unit => unit.DistanceTo(caster) <= Value) ?? [])
        {
            if (unit.IsEnabled)
            {
                TryHeal(unit, Floor(Limit), caster);
            }
            else if (Raise(unit, out var isFirstTime))
            {
                unit.m_Ability.Hp = isFirstTime ? Floor(Limit) : PercentOf(Limit, Condition);
                revived.Add(unit);
            }
            BeginEffect(unit, fleeting: true);
        }
        ReportRevivals(revived);
    }
}
