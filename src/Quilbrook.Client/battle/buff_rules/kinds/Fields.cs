using Quilbrook.Data;

namespace Quilbrook.Battle;

// Carriers that lay a lasting explosion on the field, and what their activated form does to the units inside it.
public partial class NRealTurnBuffInstance
{
    private void LeaveFlame()
    {
        RestartCool();
        StartMeasuringWalk();
        if (PlainPower(Owner) is >= 1 and var amount)
            ExplodeUnscaled(Owner.Position, Owner.Node.Rotation, amount);
    }

    /// <summary>The Jordan river floods the field before its wearer; the units that it meets are hurt and bear its activated form, which drowns them by a share of their life as it ends.</summary>
    internal static class JordanRiver
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginFlood,
            End = static buff =>
            {
                if (buff.Active && buff.Owner.IsEnabled)
                    buff.Drown();
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };

        /// <summary>The flood's carrier lays its field before its wearer, facing as it faces; its activated form shows the harm.</summary>
        private static void BeginFlood(NRealTurnBuffInstance buff, NVitalDealType stance)
        {
            if (!buff.Active)
            {
                buff.Aura(buff.Owner, buff.m_BuffPos, buff.Power(buff.Owner))?.Rotation = buff.Owner.Node.Rotation;
                return;
            }
            buff.WearActEffect(buff.Owner);
            buff.Label(Harm);
        }
    }

    /// <summary>The fire way leaves a flame behind its wearer at every step or, standing, every few seconds; the units that the flame meets burn every second by a share of the caster's magic.</summary>
    internal static class FireWay
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (!buff.Active)
                {
                    buff.StartMeasuringWalk(walked: 1);
                    return;
                }
                buff.WearActEffect(buff.Owner);
                buff.Label(stance);
            },
            Tick = static buff =>
            {
                if (buff.Active)
                {
                    if (buff.EverySecond())
                        buff.SufferSpell(Damage.Magic(buff.Share(buff.CasterMagic)));
                }
                else if (buff.Walks(1) || buff.m_ProcTimeSec >= IdleFlameSeconds)
                    buff.LeaveFlame();
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };

        private const float IdleFlameSeconds = 3;
    }

    /// <summary>The free run keeps a field about its wearer, which scorches the units that it meets.</summary>
    internal static class FreeRun
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Aura(buff.Owner, buff.Owner.Position, buff.Power(buff.Owner), follows: buff.Owner),
            Touch = static (in reaction) => reaction.Scorch(),
        };
    }

    /// <summary>The bubble shop keeps a field about the caster; the units that it meets are hurt and bear its activated form, which burns their mana every second.</summary>
    internal static class BubbleShop
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.Active)
                    buff.ItemLabel(Benefit, buff.m_OverlapCount);
                else
                    buff.Aura(buff.Caster, buff.m_BuffPos, buff.Power(buff.Caster), follows: buff.Caster);
            },
            Tick = WhenActive(
                EachSecond(static buff =>
                {
                    if (buff.WholeValue >= 1)
                        buff.BurnMana(buff.Owner, buff.WholeValue);
                })
            ),
            Touch = static (in reaction) => reaction.StrikeAndGrant(),
        };
    }

    /// <summary>Chloe's field bursts before its wearer, towards the opponents; the units that it meets are hurt and bear its activated form, which gives the chained buff to a unit that cannot act, and ends with its wearer's acting.</summary>
    internal static class ChloeSkill3
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                {
                    buff.FaceOpponents(buff.KeepExplosion(buff.Caster, buff.m_BuffPos, buff.Power(buff.Caster), follows: buff.Owner));
                    return;
                }
                buff.PunishHelplessness();
                buff.ItemLabel(Benefit, buff.m_OverlapCount);
                buff.WearActEffect(buff.Owner);
            },
            Again = static (buff, _) =>
            {
                if (buff.Active)
                    buff.PunishHelplessness();
                return true;
            },
            Tick = static buff =>
            {
                if (!buff.Active && !buff.m_Ability.GetEnableState())
                    buff.Expire();
            },
            Touch = static (in reaction) => reaction.StrikeAndGrant(),
        };
    }

    /// <summary>Adds the chained row to an owner that another buff already keeps from acting.</summary>
    private void PunishHelplessness()
    {
        if (!m_Ability.GetEnableState(exceptBuff: BuffType))
            SufferChained();
    }

    private void Drown()
    {
        var damage = SkillDamage(Owner, forced: Round(ExactShare(Owner.MaxLife)));
        if (damage.Total >= 1)
            Hurt(Owner, damage.Kind, Capped(damage.Total), Caster, notify: false);
    }
}
