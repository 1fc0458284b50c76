using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs of light: swords, sabres, prisms and reflections.
public partial class NRealTurnBuffInstance
{
    private const float SwordChargeSeconds = 4;
    private const float SwordChargeSpeed = 6;
    private const float SwordContactSeconds = 0.05f;

    /// <summary>The light sword locks onto the target of its shot, charges the wearer at it and ends with a slash whose blow hands on the target's row.</summary>
    internal static class LightSword
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_HideBuffIcon = true,
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 2)
                    buff.ChargeWithSword();
            },
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (hit.Shot != null && hit.Row?.m_SelfBuffData?.GetBuffType() == NBuffType.LightSword)
                    buff.LockOn(target);
            },
            Touch = static (in reaction) => reaction.StrikeAndHandOnTargetsBuff(),
            End = static buff =>
            {
                if (buff.Target is { } victim)
                    buff.FinishDash(victim);
            },
        };
    }

    /// <summary>The lightsaber follows every third base attack with a blow of the caster's skill damage, while its skill is ready.</summary>
    internal static class Lightsaber
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHitWhileReady(
                3,
                static (buff, target) => buff.TryHurt(target, buff.Deal, buff.SkillDamage(buff.Caster, target), buff.Owner, notify: false)
            ),
        };
    }

    /// <summary>The prism light heals a friend or burns a foe as it comes, and lets the base attacks of a foe's wearer miss now and then.</summary>
    internal static class PrismLight
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.Caster != null)
                    buff.HealFriendOrBurnFoe();
            },
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Caster != null && !buff.IsFromAlly && hit.IsBase && Rolls(buff.Percent))
                    buff.TurnAside(ref hit, Benefit);
            },
        };
    }

    /// <summary>The sun reflector bursts about the caster with every third base attack, and its active form lets the wearer's base attacks miss now and then.</summary>
    internal static class SunReflector
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.WearActEffect(buff.Owner);
                    buff.ItemLabel(Benefit);
                }
            ),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.IsBase && Rolls(buff.Condition))
                    buff.TurnAside(ref hit, Benefit);
            },
            AfterDealing = EveryBaseHitWhileReady(
                3,
                static (buff, _) => buff.Explode(buff.Caster, buff.CasterPosition, buff.WholeValue + buff.Power(buff.Caster))
            ),
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The spectrum hands every unit its wearer's base attacks hit its active form, which adds to the multiplier of the unit's elemental disadvantage.</summary>
    internal static class Spectrum
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            AfterDealing = OnBaseHit(static (buff, target) => buff.Inflict(target, by: buff.Owner)),
            ElementRatio = static (buff, advantageous, ratio) => buff.Active && !advantageous ? ratio + buff.Fraction : ratio,
        };
    }

    /// <summary>Runs at the target inside an explosion, which hits whoever stands in the way.</summary>
    private void ChargeWithSword()
    {
        if ((Caster, Target) is not ({ } caster, { IsEnabled: true } target))
        {
            AbandonDash();
            return;
        }
        if (m_InitExplosion.IsMissing)
            KeepExplosion(Owner, Owner.Position, Power(Owner), follows: Owner);

        if (!AreTouching(caster, target))
        {
            Slide((target.Position - caster.Position).Flat, SwordChargeSpeed);
            Ai.NavSpeed(SwordChargeSpeed);
        }
        else if ((m_BuffValue1 += Clock.Delta) >= SwordContactSeconds)
        {
            ExpireIn(phase: 3);
        }
        m_ForceDelete |= m_ProcTimeSec >= SwordChargeSeconds;
    }

    private void FinishDash(NPlayer victim)
    {
        Ai.NavStop(true);
        Owner.AimOnlyAt(victim);
        Ai.AniState_Skill(1);
    }

    private void HealFriendOrBurnFoe()
    {
        if (IsFromAlly)
        {
            HealBySkill();
            WearBeginEffect(Owner);
            Label(Benefit);
            return;
        }
        TryHurt(Owner, NVitalDealType.ApDamage, SkillDamage(Caster, Owner).AsMagic, Caster);
        WearActEffect(Owner);
        Label(Harm);
    }

    /// <summary>The unit that the thrown sword has hit is the one to charge at.</summary>
    private void LockOn(NPlayer? target)
    {
        if (target != null)
            (m_TargetPlayer, m_BuffValue1) = (target, 0);
        if (m_BuffPhase == 1)
            m_BuffPhase = 2;
    }
}
