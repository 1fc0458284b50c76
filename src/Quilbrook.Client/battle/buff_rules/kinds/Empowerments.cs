using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Carriers that hand their wearer its activated form as it fights, or lend it to the caster.
public partial class NRealTurnBuffInstance
{
    /// <summary>The ancient protection gives its wearer its activated form with every base attack; a skill's hit ends the activated form.</summary>
    internal static class AncientProtection
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = OnBaseHit(GrantToSelf),
            AfterTaking = static (buff, in hit) =>
            {
                if (buff.Active && hit.IsSkillHit)
                    buff.Expire();
            },
        };
    }

    /// <summary>The astute attack gives its wearer its activated form with every skill that hits.</summary>
    internal static class AstuteAttack
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.IsSkillHit)
                    GrantToSelf(buff, buff.Owner);
            },
        };
    }

    /// <summary>The iron bullet gives its wearer its activated form with a base attack, whenever its skill is ready.</summary>
    internal static class IronBullet
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActOnOwnerAndShowItem(Benefit)),
            AfterDealing = BaseHitWhileReady(static (buff, target) => buff.Grant(buff.Owner, by: buff.Owner, target, buff.Owner.Position)),
        };
    }

    /// <summary>The held breath readies a shot every third base attack while its skill is ready; the ready shot strikes the next unit hit by the caster's skill and gives it the chained buff.</summary>
    internal static class HoldingBreath
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!hit.IsBaseHit)
                    return;
                if (buff.Active)
                    buff.Snipe(target);
                else if (buff.Owner.Activated(NBuffType.HoldingBreath) == null && buff.CastsOnHit(3))
                    buff.Activate(about: target);
            },
        };
    }

    /// <summary>Choco's potential gives its wearer its activated form every third base attack, while its skill is ready.</summary>
    internal static class ChocoPotential
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActOnOwnerAndShowItem(Benefit)),
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, _) => buff.Activate(about: buff.Owner)),
        };
    }

    /// <summary>The first attack hastens its wearer's skills every fifth base attack.</summary>
    internal static class FirstAttack
    {
        internal static readonly BuffRule Rule = new() { AfterDealing = EveryBaseHit(5, static (buff, _) => buff.HastenOwnSkills()) };
    }

    /// <summary>The glass of drink gives its wearer its activated form with each skill that it uses, and shows each stack that the form gains.</summary>
    internal static class GlassOfDrink
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            Skill = ActivateOnSkill,
            StacksUp = WhenActive(static buff => buff.BothLabels(buff.m_OverlapCount, buff.ItemPrefix)),
        };

        private static void ActivateOnSkill(NRealTurnBuffInstance buff, NSkillData skill)
        {
            if (!buff.Active && skill.m_SkillType != NSkillType.Base)
                buff.Activate(buff.Owner);
        }
    }

    /// <summary>The incarnation of revenge gives its wearer its activated form as a skill hits it.</summary>
    internal static class IncarnationOfRevenge
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsSkillHit && buff.Owner.IsEnabled)
                    buff.Activate();
            },
        };
    }

    /// <summary>The dark matter lends the caster its activated form as a skill hits its wearer.</summary>
    internal static class DarkMatter
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(SizedItemBenefit),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsSkillHit && buff.Caster is { } caster)
                    buff.Impose(caster, caster, about: buff.Owner);
            },
        };
    }

    /// <summary>The agility's penetration gives its living wearer its activated form whenever its cool has run.</summary>
    internal static class AgilityPenetrate
    {
        internal static readonly BuffRule Rule = new() { Begin = WhenActive(SizedItemBenefit), Tick = ActivateWhenCooled };
    }

    /// <summary>The wind's power gives its living wearer its activated form whenever its cool has run, and shows each stack that the form gains.</summary>
    internal static class WindPower
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(SizedItemBenefit),
            Tick = ActivateWhenCooled,
            StacksUp = WhenActive(static buff =>
            {
                buff.BothLabels(buff.m_OverlapCount, buff.ItemPrefix);
                buff.WearActEffect(buff.Owner);
            }),
        };
    }

    /// <summary>Ares' potential gives its living wearer its activated form whenever its cool has run, and shows each stack that the form gains.</summary>
    internal static class AresPotential
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(SizedItemBenefit),
            Tick = ActivateWhenCooled,
            StacksUp = WhenActive(static buff =>
            {
                buff.ItemLabel(Benefit, buff.m_OverlapCount);
                buff.WearActEffect(buff.Owner);
            }),
        };
    }

    /// <summary>The void stand gives its living wearer its activated form whenever its cool has run; the form's base attacks give the units they hit the chained buff's activated form.</summary>
    internal static class VoidStand
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(SizedItemBenefit),
            Tick = ActivateWhenCooled,
            AfterDealing = static (buff, in hit, target) =>
            {
                if (buff.Active && hit.IsBaseHit)
                    buff.Inflict(buff.ChainedRow, target, by: buff.Caster, buff.Owner.Position, asActive: true);
            },
        };
    }

    private static void GrantToSelf(NRealTurnBuffInstance buff, NPlayer target) => buff.Grant(buff.Owner, by: buff.Owner);

    private static void ActivateWhenCooled(NRealTurnBuffInstance buff)
    {
        if (!buff.Active && buff.m_Ability.IsAlive() && buff.SpendsCool())
            buff.Activate();
    }

    private static void SizedItemBenefit(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        buff.WearSizedEffect();
        buff.ItemLabel(Benefit);
    }

    private void Snipe(NPlayer target)
    {
        TryHurt(target, Deal, SkillDamage(Caster, target), Caster);
        Inflict(ChainedRow, target, Caster, Owner.Position, asActive: true);
    }
}
