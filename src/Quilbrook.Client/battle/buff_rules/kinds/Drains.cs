using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// Buffs that take life from one unit and pass it to others, as heals carried by their projectiles or explosions.
public partial class NRealTurnBuffInstance
{
    /// <summary>The blood drain takes a share of the skill's damage from its wearer, the more the further blood has spread on it, and sends it to the caster's target.</summary>
    internal static class BloodDrain
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.DrainBlood(), Touch = HealWhereItMeets };
    }

    /// <summary>The blood line sucks the target's life for the caster every second for a few seconds, and ends when the caster is gone.</summary>
    internal static class BloodLineSuck
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginAtSecondPhase,
            Tick = static buff =>
            {
                if (buff.Caster == null)
                    buff.Expire();
                else if (buff.m_BuffPhase == 2 && buff.EverySecond())
                    buff.SuckBlood();
            },
            Touch = HealWhereItMeets,
        };
    }

    /// <summary>Choco's drain takes a share of the skill's damage from its wearer and shares it out among the wearer's opponents.</summary>
    internal static class ChocoSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                buff.ScatterOverOpponents(buff.ExactShare(buff.SkillDamage(buff.Caster, buff.Owner).Total));
                buff.Label(stance);
            },
            Touch = HealWhereItMeets,
        };
    }

    /// <summary>The instant heal heals the units that its projectile or explosion meets.</summary>
    internal static class InstantHeal
    {
        internal static readonly BuffRule Rule = new() { Touch = HealWhereItMeets };
    }

    /// <summary>The dark heal's aura heals the caster's allies but its source, while its activated form costs the wearer life every second.</summary>
    internal static class DarkHeal
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(
                static (buff, _) => buff.Aura(buff.Caster, buff.Owner.Position, PercentOf(buff.Value, buff.Percent), NApplyType.Team)
            ),
            Tick = WhenActive(
                EachSecond(static buff =>
                {
                    if (buff.WholeValue < buff.m_Ability.Hp)
                        buff.TryHurt(buff.Owner, buff.Deal, buff.WholeValue, buff.Owner, notify: false);
                })
            ),
            Touch = static (in reaction) => reaction.MendOthers(),
        };
    }

    private const int BloodPulses = 4;

    private void SuckBlood()
    {
        if (
            (Caster, Target) is ({ } caster, { } victim)
            && PlainSkillDamage(caster, victim).Total + Share(victim.MaxLife) is > 0 and var drawn
        )
        {
            var toll = Math.Min(drawn, Round(Limit));
            if (Defended(Owner, Damage.Magic(toll, NVitalDealType.Buff)).Total is > 0 and var gain)
                Drain([caster], gain, toll);
        }
        if (++m_BuffValue >= BloodPulses)
            ExpireIn(phase: 3);
    }

    /// <summary>Drains a share of the skill's damage, the more the further blood has spread on the owner.</summary>
    private void DrainBlood()
    {
        if (Caster is not { } caster)
            return;
        var spread = Owner.Dormant(BloodSpread) is { } wound ? wound.Stacks * wound.GetBuffPersent() * 0.01f : 0;
        var amount = Fraction * (1 + spread) * SkillDamage(caster, Owner).Total;
        Drain([Ai.FirstTarget ?? caster], amount, (int)amount);
    }
}
