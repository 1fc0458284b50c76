using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that make an attacker pay for the hits that it lands on their wearer.
public partial class NRealTurnBuffInstance
{
    /// <summary>The counter attack may strike back at an opponent that hurts its wearer, by a share of the hit's physical part.</summary>
    internal static class CounterAttack
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.Damages && buff.IsOpponent(attacker) && buff.RollsCondition())
                    buff.Counter(attacker, hit.Ad);
            },
        };
    }

    /// <summary>Jesper's guard holds the caster in its guarding stance, and pricks a unit that hits its wearer at close range by a share of the hit.</summary>
    internal static class JesperSkill1
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff => buff.EndWithCastersStance(),
            AfterTaking = PrickMeleeAttacker,
        };
    }

    /// <summary>The skull knight's ultimate comes unannounced, and pricks a unit that hits its wearer at close range by a share of the hit.</summary>
    internal static class SkullknightUltimate
    {
        internal static readonly BuffRule Rule = new() { Begin = BuffRule.Unannounced, AfterTaking = PrickMeleeAttacker };
    }

    /// <summary>Haoud's thorns come unannounced, and prick every attacker by a share of the hit's physical part.</summary>
    internal static class Haoudsk02
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            AfterTaking = static (buff, in hit) => buff.Prick(hit.Other, buff.Capped(buff.Share(hit.Ad)), notify: true),
        };
    }

    /// <summary>The electric shield shocks a unit whose magic hurts its wearer, by a share of the magic, and burns its mana.</summary>
    internal static class ElecShield
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Other is { } attacker && hit.Ap >= 1)
                    buff.Electrocute(attacker, buff.Capped(buff.Share(hit.Ap)));
            },
        };
    }

    /// <summary>The fancy counter comes unannounced, and answers every hit with a fixed blow of a share of it.</summary>
    internal static class FancyCounter
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Other is { } attacker && buff.Share(hit.Total) is > 0 and var amount)
                    buff.Flourish(attacker, amount);
            },
        };
    }

    /// <summary>The dazzlement turns a share of the magic that hurts its wearer into a heal for the attacker, and into more damage for itself.</summary>
    internal static class Dazzlement
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Other is { } attacker && hit.Damages && hit.IsMagical)
                    buff.FeedAttacker(attacker, buff.Share(hit.Total));
            },
        };
    }

    private static void PrickMeleeAttacker(NRealTurnBuffInstance buff, in Hit hit)
    {
        if (hit.IsMelee)
            buff.Prick(hit.Other, buff.Share(hit.Total));
    }

    /// <summary>Of a counter for a physical skill only what is still magic comes back; any other comes back whole, as physical.</summary>
    private void Counter(NPlayer attacker, int physical)
    {
        var left = Defended(attacker, CounterFor(physical));
        if (left.Total >= 1)
            Hurt(
                attacker,
                Deal,
                BySkillData?.m_DamageType == NDamageType.Ad ? Damage.Magic(left.Ap) : left.AsPhysical,
                attacker,
                notify: false
            );
        Label(Deal, left.Total);
    }

    private void Electrocute(NPlayer attacker, int amount)
    {
        if (!TryHurt(attacker, NVitalDealType.DeBuff, amount, Caster, notify: false))
            return;
        attacker.LoseMana(WholeValue);
        Label(Benefit, WholeValue, attacker);
    }

    private void Flourish(NPlayer attacker, int amount)
    {
        ActEffect(Owner, fleeting: true);
        Hurt(attacker, NVitalDealType.Static, new Damage(amount, 0), Owner, notify: false);
        Label(Harm, amount);
    }

    private void FeedAttacker(NPlayer attacker, int amount)
    {
        if (AdmitsFrom(null, Owner, m_BuffData, active: false))
        {
            Owner.TakeDamage(Deal, 0, amount, notiBuff: false, Caster, m_BySkillInst, printDamage: false);
            Label(Harm, amount);
        }
        TryHeal(attacker, amount, Owner, notify: false);
    }

    private const int GuardAnimation = 5;

    private void EndWithCastersStance()
    {
        if (m_ForceDelete || Caster?.m_Ai is { SkillAnimation: GuardAnimation, m_AiState: not NAiState.AiState_Move })
            return;
        Caster?.m_Ai.AniState_Skill(0);
        Expire();
    }
}
