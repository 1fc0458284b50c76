using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What an armour's buffs do: they answer the hits that their wearer takes.
public partial class NRealTurnBuffInstance
{
    /// <summary>The critical block blunts a critical hit that its wearer takes.</summary>
    internal static class IA_BlockCritical
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && attacker != null && hit.HasHarm && CountsAsCritical(hit, attacker))
                    buff.BluntCritical(ref hit, buff.Deal, buff.ItemPrefix);
            },
        };
    }

    /// <summary>The ice armour hands its active form to an opponent whose magic hurts its wearer.</summary>
    internal static class IA_IceArmor
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && hit.Ap >= 1 && buff.IsOpponent(attacker))
                    buff.Impose(attacker, buff.Owner, attacker);
            },
        };
    }

    /// <summary>The advance gains a stack every second for each ally near its wearer.</summary>
    internal static class IA_Advance
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (!buff.Active && buff.EverySecond())
                    buff.StackByNeighbours(buff.Caster?.Allies, buff.ItemPrefix);
            },
        };
    }

    /// <summary>The armour's heal heals its wearer every third base attack by a share of its attack.</summary>
    internal static class IA_AdHeal
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHit(3, static (buff, _) => buff.HealOwner(buff.Share(buff.Owner.Attack))),
        };
    }

    /// <summary>The critical counter answers a critical hit that its wearer takes.</summary>
    internal static class IA_CriCounter
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && attacker != null && hit.HasHarm && CountsAsCritical(hit, attacker))
                    buff.CounterCritical(ref hit);
            },
        };
    }

    /// <summary>The unbeatable armour hands its wearer, once its life is low and its cool has run, an active form that turns away every hit.</summary>
    internal static class IA_Unbeatable
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, _) => buff.WearActEffect(buff.Owner)),
            Tick = static buff =>
            {
                if (!buff.Active && buff.IsLifeLow && buff.SpendsCool())
                    buff.Activate(buff.Owner);
            },
            BeforeTaking = TurnAsideWhenActive,
        };
    }

    /// <summary>The heal accumulation shield stores a share of every heal its wearer takes as a shield for it.</summary>
    internal static class IA_HealAccumShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Active)
                {
                    buff.WearBeginEffect(buff.Owner);
                    buff.ItemLabel(stance);
                }
            },
            BeforeTaking = AbsorbHarm,
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.Heals)
                    buff.StoreHealing(buff.ImposeWithoutItem(buff.Owner, buff.Caster, attacker), buff.Share(-hit.Total));
            },
        };
    }

    /// <summary>The skill defeasance turns away a skill's hit on its wearer when its cool has run.</summary>
    internal static class IA_SkillDefeasance
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            Tick = static buff =>
            {
                if (buff.IsCooled)
                    buff.WearActEffect(buff.Owner);
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.IsSkillHit && buff.SpendsCool())
                {
                    hit.Cancel();
                    buff.ItemLabel(Benefit);
                    buff.ClearInitEffect();
                    buff.EndEffect(buff.Owner);
                }
            },
        };
    }

    /// <summary>The armour's revival raises its fallen wearer with a share of its life and mana, when its cool has run.</summary>
    internal static class IA_Revive
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            Death = static buff =>
            {
                if (buff.SpendsCool())
                    buff.Return((int)RevivalRule.PreciseShare.Life(buff.Percent, buff.Owner.MaxLife, true), buff.Share(buff.Owner.MaxMana));
            },
        };
    }

    /// <summary>The adaptation to base attacks makes its wearer tougher against an opponent's base attacks as they hit it.</summary>
    internal static class IA_AdaptedBaseAtt
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (buff.IsOpponent(attacker) && hit.IsBaseHit)
                    buff.AdaptTo(attacker);
            },
        };
    }

    /// <summary>The adaptation to skills makes its wearer tougher against each opponent's skill as it hits it.</summary>
    internal static class IA_AdaptedSkill
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (buff.IsOpponent(attacker) && hit is { IsSkillHit: true, Row: { } skill })
                    buff.AdaptTo(ref hit, skill);
            },
        };
    }

    /// <summary>The delayed heal puts off a share of the magical damage that its wearer takes, and its wearer pays it off every second.</summary>
    internal static class IA_DelayHeal
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = PayOffWhenActive,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.Damages && hit.IsMagical)
                    buff.PutOff(hit, buff.Share(hit.Total));
            },
        };
    }

    private void CounterCritical(ref Hit hit)
    {
        var returned = PercentOf(Condition, hit.Ad);
        BluntCritical(ref hit, Benefit, "");
        ReturnOwnBlow(hit, returned, NVitalDealType.DeBuff, ItemPrefix);
    }

    private void BluntCritical(ref Hit hit, NVitalDealType kind, string prefix)
    {
        var relief = Share(hit.Ad);
        hit.Ad = Math.Max(hit.Ad - relief, 0);
        if (relief > 0)
            Label(kind, relief, Owner, prefix);
    }

    /// <summary>Adds to a shield's amount, up to the whole part of this buff's maximum.</summary>
    private void StoreHealing(NBuffInstance? shield, int amount) =>
        shield?.m_BuffValue = Maths.Clamp(shield.m_BuffValue + amount, 0, (int)Limit);

    /// <summary>The sunflame keeps a fire around its wearer whenever its cool has run, and the fire hurts and marks the units it meets.</summary>
    internal static class IA_Sunflame
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(ActAndShowItem(Benefit)),
            Tick = static buff =>
            {
                if (!buff.Active && buff.Caster is { } caster && buff.SpendsCool())
                    buff.KeepExplosion(caster, caster.Position, Round(buff.Value), follows: caster);
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The rescue heals the units around its wearer every eighth base attack by a share of its magic.</summary>
    internal static class IA_Rescue
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHit(8, static (buff, _) => buff.HealAround(buff.Share(buff.Owner.Magic))),
            Touch = HealWhereItMeets,
        };
    }

    private void HealAround(int amount)
    {
        KeepExplosion(Owner, Owner.Position, amount, NApplyType.Team);
        ItemLabel(Benefit, amount);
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
