/*
 * Helpers that let an attacker's buffs test a hit and raise it in place through the ref parameter,
 * before it lands.
 */
using Quilbrook.Data;

namespace Quilbrook.Battle;

// What an attacker's buffs add to its hit, or take from it.
public partial class NRealTurnBuffInstance
{
    /// <summary>
    /// A missing unit gives null, which is not false, so it does not count as rooted.
    /// </summary>
    private static bool IsRooted(NPlayer? unit) => unit?.m_Ability.GetMoveEnableState() == false;

    private static bool IsCopiedShot(in Hit hit) => hit is { IsShot: true, Shot.m_IsOriginal: false };

    private static bool CountsAsCritical(in Hit hit, NPlayer attacker) =>
        hit.Row != null && (hit.IsCritical || attacker.m_Ai.IsCriticalSkill(hit.Row));

    private static float CriticalPercent(NPlayer attacker) => attacker.m_Ability.GetTotalFatalDamagePersentMax();

    private static void TurnCritical(ref Hit hit, NPlayer attacker)
    {
        // An already critical hit keeps its amounts, so the bonus is not added twice; at 50
        // percent, parts of 200 and 0 become 300 and 0.
        if (!hit.IsCritical)
            hit.Add(PercentOf(CriticalPercent(attacker), hit));
        hit.Kind = NVitalDealType.CriticalDamage;
    }

    private void Riposte(ref Hit hit, int stored)
    {
        hit.Ad += PlainPower(Owner) + stored;
        ActEffect(hit.Other);
        Expire();
    }
}
