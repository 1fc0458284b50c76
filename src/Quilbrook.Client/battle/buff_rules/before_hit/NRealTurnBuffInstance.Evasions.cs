using System.Diagnostics.CodeAnalysis;

namespace Quilbrook.Battle;

// Buffs that answer a coming hit: they dodge it, turn it on the attacker, or learn from it.
public partial class NRealTurnBuffInstance
{
    private const float StepBehind = 2;
    private const int DodgesInARow = 2;
    private const int SwallowedSkills = 3;

    private bool IsStranger([NotNullWhen(true)] NPlayer? unit) => unit != null && unit != Caster;

    private Vector3 JumpBehind(NPlayer attacker)
    {
        var point = attacker.Position - attacker.Node.Forward * StepBehind;
        Owner.PlaceOnGround(point);
        ActEffect(Owner);
        return point;
    }

    /// <summary>The carrier dodges when its skill is ready, and the activated form a few more times.</summary>
    private void SlipBehind(ref Hit hit, NPlayer attacker)
    {
        if (Active ? m_BuffValue1 >= DodgesInARow : !Casts())
            return;
        hit.Cancel();
        var point = JumpBehind(attacker);
        if (Active)
        {
            Count();
            return;
        }
        Ai.m_TargetList.Clear();
        Activate(attacker, point);
        ItemLabel(Harm);
    }

    private void TurnTheTables(NPlayer attacker)
    {
        Activate();
        JumpBehind(attacker);
        Owner.AttackWithBaseSkill([attacker]);
    }

    private void SwallowSkill(ref Hit hit)
    {
        if (Share(hit.Total) is > 0 and var life)
            TryHeal(Owner, life, by: hit.Other);
        hit.Cancel();
        m_ForceDelete = Count() >= SwallowedSkills;
        ItemLabel(Benefit, Round(m_BuffValue1));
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

    private void SendDeathAfter(in Hit hit)
    {
        if (hit.Other is not { } attacker || Share(hit.Total) is not (> 0 and var amount))
            return;
        var damage = Damage.Of(Caster, hit.Skill, attacker, amount, withBuffs: false).Total;
        if (TryHurt(attacker, Deal, damage, Caster, notify: false))
            Label(Harm, damage, attacker);
    }

    /// <summary>The carrier notes a skill's first hit. The second rouses the activated form, which already lessens it.</summary>
    private void AdaptTo(ref Hit hit, NSkillData skill)
    {
        var isKnown = Round(m_BuffValue1) == skill.m_SkillIndex;
        if (Active && isKnown)
        {
            Parry(ref hit);
        }
        else if (!Active && !isKnown && IsCooled)
        {
            m_BuffValue1 = skill.m_SkillIndex;
        }
        else if (!Active && isKnown && SpendsCool() && Activate() is NRealTurnBuffInstance { m_BuffActivate: true } adapted)
        {
            adapted.m_BuffValue1 = skill.m_SkillIndex;
            adapted.Parry(ref hit);
        }
    }

    /// <summary>The activated form grows against the hero group that it knows; a stranger ends the carrier.</summary>
    private void AdaptTo(NPlayer attacker)
    {
        var isKnown = Round(m_BuffValue1) == attacker.CardGroup;
        if (Active && isKnown)
            Activate()?.m_BuffValue1 = attacker.CardGroup;
        else if (!Active && !isKnown && IsCooled)
            Expire();
    }
}
