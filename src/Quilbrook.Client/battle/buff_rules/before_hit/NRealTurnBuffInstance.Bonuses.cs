using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What an attacker's buffs add to its hit, or take from it.
public partial class NRealTurnBuffInstance
{
    private static bool IsRooted(NPlayer? unit) => unit?.m_Ability.GetMoveEnableState() == false;

    private static bool IsCopiedShot(in Hit hit) => hit is { IsShot: true, Shot.m_IsOriginal: false };

    private static bool CountsAsCritical(in Hit hit, NPlayer attacker) =>
        hit.Row != null && (hit.IsCritical || attacker.m_Ai.IsCriticalSkill(hit.Row));

    private static float CriticalPercent(NPlayer attacker) => attacker.m_Ability.GetTotalFatalDamagePersentMax();

    private static void TurnCritical(ref Hit hit, NPlayer attacker)
    {
        if (!hit.IsCritical)
            hit.Add(PercentOf(CriticalPercent(attacker), hit));
        hit.Kind = NVitalDealType.CriticalDamage;
    }

    private void BreakShields(ref Hit hit)
    {
        if (hit is { IsBase: true, Other: { } target })
            foreach (var buff in target.m_Ability.m_BuffInstList)
                buff.m_ForceDelete |= IsShiledBuff(buff.BuffType);
        if (hit.Damages)
            hit.Add(Share(hit));
    }

    private void Riposte(ref Hit hit, int stored)
    {
        hit.Ad += PlainPower(Owner) + stored;
        ActEffect(hit.Other);
        Expire();
    }

    /// <summary>A target with more life than the owner rouses the carrier; the activated form adds a share of the difference.</summary>
    private void FightGiant(ref Hit hit, long lifeGap)
    {
        if (lifeGap < 1)
            return;
        if (Active)
            hit.Add(hit.Ad < 1 ? Damage.Magic(Capped(Share(lifeGap))) : new(Capped(Share(lifeGap)), 0));
        else if (Casts())
            Activate();
    }
}
