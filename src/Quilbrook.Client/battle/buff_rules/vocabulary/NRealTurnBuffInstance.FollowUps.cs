using System.Diagnostics.CodeAnalysis;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// What an attacker's buffs set off beside its hit.
public partial class NRealTurnBuffInstance
{
    private const int FullCharge = 100;

    private bool IsOpponent([NotNullWhen(true)] NPlayer? unit) => unit != null && unit != Owner;

    /// <summary>
    /// Fires the shot once more, for a share of its damage without the critical bonus.
    /// A shot is copied once, and a copy never. Where the copy starts is asked only then, as it may be drawn at random.
    /// </summary>
    private NProjectile? CopyShot(in Hit hit, Func<Vector3?> startOf)
    {
        if (hit is not { Shot: { m_IsOriginal: true, m_IsDuplicated: false } shot, Other: { } target })
            return null;
        shot.m_IsDuplicated = true;
        var from = startOf();
        var amount = Share(hit.IsCritical && CriticalPercent(Owner) is > 0 and var bonus ? hit.Total / (bonus * 0.01f + 1) : hit.Total);
        if (amount < 1 || from is not { } start)
            return null;

        var (heading, scale) = (Owner.Node.Rotation, Owner.Node.LocalScale);
        var copy = NProjectile
            .SpawnProjectile(
                Owner,
                target,
                hit.Skill,
                null,
                NApplyType.None,
                true,
                BuffType,
                start,
                heading,
                scale,
                target.Position,
                amount
            )
            ?.Get<NProjectile>();
        if (copy != null)
            (copy.m_Target, copy.m_IsOriginal) = (shot.m_Target, false);
        return copy;
    }

    /// <summary>A base attack charges by the row's condition, any other skill but the potential one by its percent.</summary>
    private bool ChargesFully(in Hit hit)
    {
        if (Active || hit is not { Damages: true, Other: not null, Row: { } skill } || Ai.IsPotentialSkill(skill))
            return false;
        m_BuffValue += hit.IsBase ? Condition : Percent;
        var isFull = m_BuffValue >= FullCharge;
        if (isFull)
            m_BuffValue = 0;
        else
            ItemLabel(Benefit, Floor(m_BuffValue));
        return isFull;
    }

    private void SpendOnFixedBlow(NPlayer target, int amount, NPlayer? by)
    {
        TryHurt(target, NVitalDealType.Static, amount, by, notify: false);
        Expire();
    }
}
