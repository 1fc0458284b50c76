using System.Diagnostics.CodeAnalysis;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that answer a coming hit: they dodge it, turn it on the attacker, or learn from it.
public partial class NRealTurnBuffInstance
{
    private const float StepBehind = 2;

    private bool IsStranger([NotNullWhen(true)] NPlayer? unit) => unit != null && unit != Caster;

    private Vector3 JumpBehind(NPlayer attacker)
    {
        var point = attacker.Position - attacker.Node.Forward * StepBehind;
        Owner.PlaceOnGround(point);
        ActEffect(Owner);
        return point;
    }

    private void Mirror(in Hit hit)
    {
        var amount = (int)(Fraction * hit.Total);
        if (
            amount > 0
            && hit.Other is { } attacker
            && TryHurt(attacker, Deal, PlainSkillDamage(Caster, attacker, amount), Owner, notify: false)
        )
            Label(Harm, amount, attacker);
    }

    /// <summary>The attacker takes an amount of its own skill, as the owner would have taken it.</summary>
    private void ReturnOwnBlow(in Hit hit, int amount, NVitalDealType kind, string prefix)
    {
        if (amount < 1 || hit.Other is not { } attacker)
            return;
        var landed = Landed(hit, amount).Total;
        Hurt(attacker, kind, landed, Owner, notify: false);
        Label(Harm, landed, Owner, prefix);
    }
}
