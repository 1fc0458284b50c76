using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Carriers that give the units their wearer hits a debuff, their activated form, and what that form does to its bearer.
public partial class NRealTurnBuffInstance
{
    /// <summary>The allergy gives the unit hit by every third base attack, while its skill is ready, a form that hurts it by a share of each skill that it uses but its ultimate.</summary>
    internal static class Allergy
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActOnOwnerAndShowItem(Benefit)),
            AfterDealing = EveryBaseHitWhileReady(3, InflictByOwner),
            Skill = static (buff, skill) =>
            {
                if (buff.Active && !buff.Ai.IsUltimateSkill(skill))
                    buff.SufferShareOf(skill, skill.m_SkillType == NSkillType.Base ? buff.Condition : buff.Percent);
            },
        };
    }

    /// <summary>The black flame gives the unit hit by every third base attack, while its skill is ready, a form that makes the physical hits on it the harder by its stacks.</summary>
    internal static class BlackFlame
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(WearSized),
            AfterDealing = EveryBaseHitWhileReady(3, InflictByOwner),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Ad >= 1)
                    hit.Ad += buff.PerStack(buff.Percent, hit).Ad;
            },
        };
    }

    /// <summary>The high haemostasis gives the unit hit by every third base attack, while its skill is ready, a form that hurts it every second by the caster's skill.</summary>
    internal static class HighHaemostasis
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHitWhileReady(3, InflictByOwner),
            Tick = static buff =>
            {
                if (buff.Active && !buff.m_ForceDelete && buff.EverySecond())
                    buff.SufferSkill();
            },
        };
    }

    /// <summary>The deep solitude gives every unit that a base attack hits a form that adds a share to the magic on it while no ally stands near.</summary>
    internal static class DeepSolitude
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(WearSized),
            AfterDealing = OnBaseHit(InflictByOwner),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active || hit.Ap < 1 || !buff.IsAlone)
                    return;
                buff.ItemLabel(buff.Deal, buff.Share(hit.Ap));
                hit.Ap += buff.Share(hit.Ap);
            },
        };
    }

    /// <summary>The chain of redemption gives every unit that a base attack hits a form that makes the damaging spells on it the harder by its stacks.</summary>
    internal static class ChainOfRedemption
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            AfterDealing = OnBaseHit(InflictByOwner),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Damages && hit.IsSpell)
                    hit.Add(buff.PerStack(buff.Percent, hit));
            },
        };
    }

    /// <summary>The grenade's fragments give the unit hit by a base attack, whenever the skill is ready, a form that hurts it every second by the skill, for each stack.</summary>
    internal static class GrenadeFragments
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.WearBeginEffect(buff.Owner)),
            AfterDealing = BaseHitWhileReady(InflictByOwner),
            Tick = BurnByStacks,
        };
    }

    /// <summary>The burning wick gives the unit hit by a skill, whenever the skill is ready, a form that hurts it every second by the skill, for each stack.</summary>
    internal static class BurningWick
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(WearSized),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.IsSkillHit && buff.Casts())
                    buff.Inflict(target, by: buff.Owner);
            },
            Tick = BurnByStacks,
        };
    }

    /// <summary>The interview gives the unit hit by a base attack, whenever the skill is ready, a form that names an element and makes each base attack of a unit of that element hurt it by the caster's skill.</summary>
    internal static class Interview
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.NameAnElement()),
            AfterDealing = BaseHitWhileReady(InflictByOwner),
            AfterTaking = static (buff, in hit) =>
            {
                if (buff.Active && hit.IsBaseHit && (int?)hit.Other?.Element == Round(buff.m_BuffValue))
                    buff.TryHurt(buff.Owner, buff.Deal, buff.PlainSkillDamage(buff.Caster, buff.Owner), buff.Caster);
            },
        };
    }

    /// <summary>Ella's potential gives the unit hit by a base attack, whenever the skill is ready, a form that gives it the chained buff with each skill it casts that it may bear.</summary>
    internal static class EllaPotential
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = BaseHitWhileReady(static (buff, target) => buff.Inflict(target, by: buff.Owner, buff.Owner.Position)),
            Skill = static (buff, skill) =>
            {
                if (
                    buff.Active
                    && skill.m_SkillType != NSkillType.Base
                    && buff.AdmitsFrom(buff.Owner, buff.Owner, buff.ChainedRow, active: false)
                )
                    buff.Put(buff.ChainedRow, buff.Owner, buff.Caster, buff.Owner);
            },
        };
    }

    /// <summary>The death sickle gives the unit hit by every fifth base attack, while its skill is ready, a form that drains a share of its life to the caster at once.</summary>
    internal static class DeathSickle
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.DrainToCaster(buff.Capped(buff.ExactShare(buff.Owner.MaxLife)));
                    buff.WearActEffect();
                    buff.Expire();
                }
            ),
            AfterDealing = EveryBaseHitWhileReady(5, static (buff, target) => buff.Inflict(target, by: buff.Caster)),
            Touch = HealWhereItMeets,
        };
    }

    private bool IsAlone => Owner.Allies.Within(Value, Owner.Position, [Owner.Node]) is [];

    private static void InflictByOwner(NRealTurnBuffInstance buff, NPlayer target) => buff.Inflict(target, by: buff.Owner);

    private static void BurnByStacks(NRealTurnBuffInstance buff)
    {
        if (buff.Active && buff.EverySecond())
            buff.SufferSpell(buff.PlainSkillDamage(buff.Caster, buff.Owner), buff.Stacks);
    }

    private void SufferShareOf(NSkillData skill, float percent)
    {
        var damage = Damage.Of(Owner, Owner.m_SkillInven.FindSkillInst(skill), withBuffs: false);
        Hurt(Owner, Deal, PercentOf(percent, damage.Total), Caster, notify: false);
    }

    private void SufferSkill() => TryHurt(Owner, Deal, SkillDamage(Caster, Owner), Caster);

    /// <summary>Draws one of the seven elements. The effect has a child for each, of which the drawn one stays.</summary>
    private void NameAnElement()
    {
        var element = Rng.Range((int)NAttribute.Fire, (int)NAttribute.Super + 1);
        m_BuffValue = element;
        foreach (var (index, sign) in (WearBeginEffect(Owner)?.Children ?? []).Index())
            sign.Active = index == element - 1;
        ItemLabel(Benefit);
    }
}
