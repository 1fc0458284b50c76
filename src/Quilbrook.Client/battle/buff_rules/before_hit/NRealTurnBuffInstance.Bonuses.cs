using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What an attacker's buffs add to its hit, or take from it.
public partial class NRealTurnBuffInstance
{
    /// <summary>How nearly two units must face the same way for one to stand at the other's back.</summary>
    private const float BackstabAlignment = 0.3f;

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

    /// <summary>Adds the critical bonus even to a critical hit, and more of it from behind.</summary>
    private void Backstab(ref Hit hit, NPlayer target)
    {
        var factor = Vector3.Dot(Owner.Node.Forward, target.Node.Forward) > BackstabAlignment ? 1 + Fraction : 1;
        int Bonus(int part) => Floor(factor * (CriticalPercent(Owner) * part * 0.01f));
        hit.Add(new(Bonus(hit.Ad), Bonus(hit.Ap)));
        hit.Kind = NVitalDealType.CriticalDamage;
        Label(Deal, prefix: factor > 1.01f ? NUtil.Localize("Skill_Name_Lina_S2") : "");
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
