using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// The powers of an awakened hero: carriers that wait for their cool, and bonuses against the heroes of one element.
public partial class NRealTurnBuffInstance
{
    /// <summary>An elemental strength adds a share to the damaging hits of a wearer of its element.</summary>
    internal static class ElementalStrength
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Damages && !buff.Active && buff.Owner.Element == buff.ElementIn(AwDmgIncHeroWater))
                    hit.Add(buff.Share(hit));
            },
        };
    }

    /// <summary>An elemental toughness takes a share off the damaging hits, but those of skills that deal none, that a wearer of its element takes.</summary>
    internal static class ElementalToughness
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (
                    !buff.Active
                    && hit is { Damages: true, Row.m_DamageDisable: false }
                    && buff.Owner.Element == buff.ElementIn(AwDmgDecHeroWater)
                )
                    hit.Subtract(buff.Share(hit));
            },
        };
    }

    /// <summary>An elemental physical ward may, by chance, turn away a physical hit from an attacker of its element.</summary>
    internal static class ElementalPhysicalWard
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && Rolls(buff.Percent) && attacker?.Element == buff.ElementIn(AwImmuneAdWater) && hit.IsPhysical)
                {
                    buff.ItemLabel(Harm, hit.Total);
                    hit.Cancel();
                }
            },
        };
    }

    /// <summary>An elemental magical ward may, by chance, turn away a hit of its element's damage; the earth's ward does so in its activated form too.</summary>
    internal static class ElementalMagicalWard
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (
                    (!buff.Active || buff.BuffType == AwImmuneApEarth)
                    && Rolls(buff.Percent)
                    && IsOfElement(hit, buff.ElementIn(AwImmuneApWater))
                )
                {
                    buff.ItemLabel(Harm, hit.Total);
                    hit.Cancel();
                }
            },
        };
    }

    /// <summary>An elemental blow adds a fixed amount to every base attack of a wearer of its element.</summary>
    internal static class ElementalBlow
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && buff.Owner.Element == buff.ElementIn(AwStaticDmgHeroWater))
                    buff.AddFixedDamage(target);
            },
        };
    }

    /// <summary>An elemental skill blow adds a fixed amount to every skill's hit of a wearer of its element.</summary>
    internal static class ElementalSkillBlow
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill && buff.Owner.Element == buff.ElementIn(AwStaticSkillDmgHeroWater))
                    buff.AddFixedDamage(target);
            },
        };
    }

    /// <summary>The awakened thunder burns the mana of the unit that every fifth base attack hits, once its cool has run.</summary>
    internal static class AwThunder
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && buff.CountsAfterCoolTo(5))
                {
                    buff.BurnMana(target, buff.WholeValue);
                    buff.ActEffect(target);
                }
            },
        };
    }

    /// <summary>The awakened meteor drops an explosion on the unit that every tenth base attack hits, once its cool has run.</summary>
    internal static class AwMeteo
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            AfterDealing = EveryBaseHitOnceCooled(10, static (buff, target) => buff.Explode(buff.Caster, target.Position, buff.WholeValue)),
        };
    }

    /// <summary>The awakened mana gives its wearer mana every tenth base attack, once its cool has run.</summary>
    internal static class AwManaRecover
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            AfterDealing = EveryBaseHitOnceCooled(10, static (buff, _) => buff.GiveMana(buff.Owner, buff.WholeValue, Harm)),
        };
    }

    /// <summary>The awakened cooling hastens its wearer's skills and passives every fifteenth base attack, once its cool has run.</summary>
    internal static class AwCooling
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            AfterDealing = EveryBaseHitOnceCooled(15, static (buff, _) => buff.HastenOwnSkillsAndPassives()),
        };
    }

    /// <summary>The awakened double shot fires a copy of every fifth physical aimed base shot, once its cool has run.</summary>
    internal static class AwImmRohan
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && target != null && hit.IsBaseHit && hit.IsPhysical && hit.IsAimedShot && buff.CountsAfterCoolTo(5))
                    buff.CopyShot(hit, () => buff.Owner.GetHitPosition());
            },
        };
    }

    /// <summary>The awakened disable adds a share to a damaging hit on a unit that cannot move, when its cool has run.</summary>
    internal static class AwDisable
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && hit is { Damages: true, Row.m_DamageDisable: false } && IsRooted(target) && buff.SpendsCool())
                {
                    hit.Add(buff.Share(hit));
                    buff.ItemLabel(Harm);
                }
            },
        };
    }

    /// <summary>The awakened spell guard takes a share off a damaging spell, when its cool has run.</summary>
    internal static class AwSuckApDmg
    {
        internal static readonly BuffRule Rule = CooledGuard(static (in hit) => hit.Damages && hit.IsSpell);
    }

    /// <summary>The awakened critical guard takes a share off a critical base attack, when its cool has run.</summary>
    internal static class AwSuckCriDmg
    {
        internal static readonly BuffRule Rule = CooledGuard(static (in hit) => hit.IsBaseHit && hit.IsCritical);
    }

    /// <summary>The awakened fixed guard takes a share off a damaging hit of fixed damage, when its cool has run.</summary>
    internal static class AwSuckStatic
    {
        internal static readonly BuffRule Rule = CooledGuard(static (in hit) => hit.Damages && hit.IsFixed);
    }

    /// <summary>The awakened skill power hands its wearer, as it casts a damaging skill when its cool has run, an active form that adds a share to its damaging hits.</summary>
    internal static class AwOnSkillAddDmg
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Damages && buff.Active)
                    hit.Add(buff.Share(hit));
            },
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base && !skill.m_DamageDisable && buff.SpendsCool())
                    buff.Activate(buff.Owner);
            },
        };
    }

    /// <summary>The awakened skill heal gives its wearer a share of its life as it casts a skill, when its cool has run.</summary>
    internal static class AwOnSkillRecover
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base && buff.SpendsCool())
                    buff.RecoverOnCast(buff.Share(buff.Owner.MaxLife));
            },
        };
    }

    /// <summary>The awakened life shield raises, as a skill hits its wearer when its cool has run, a shield worth a share of the giver's life.</summary>
    internal static class AwLifeShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ReadyOrShieldByGiversLife,
            Again = static (buff, _) => false,
            BeforeTaking = AbsorbHarm,
            AfterTaking = static (buff, in hit) =>
            {
                if (!buff.Active && hit.IsSkillHit && buff.SpendsCool())
                    buff.Activate();
            },
        };
    }

    /// <summary>The awakened heal shield raises, as its wearer is healed once its cool has run, a shield worth a share of the heal.</summary>
    internal static class AwHealShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ReadyOrShieldByGiversLife,
            Again = static (buff, _) => false,
            BeforeTaking = AbsorbHarm,
            AfterTaking = static (buff, in hit) =>
            {
                if (!buff.Active && hit.Heals && buff.IsCooled)
                    buff.Activate(buff.Owner)?.m_BuffValue = buff.Share(-hit.Total);
            },
        };
    }

    /// <summary>The awakened silence silences the unit that every tenth base attack hits, once its cool has run.</summary>
    internal static class AwSilence
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(ActOnOwnerAndShowItem(Harm)),
            AfterDealing = EveryBaseHitOnceCooled(10, static (buff, target) => buff.Inflict(target, by: buff.Owner, buff.Owner.Position)),
        };
    }

    /// <summary>The target's buffs can stop this damage, but cannot lessen it.</summary>
    private void AddFixedDamage(NPlayer target)
    {
        if (Defended(target, Damage.Magic(WholeValue)).Total >= 1)
            Hurt(target, NVitalDealType.Static, WholeValue, Caster, notify: false);
    }

    private void HastenOwnSkillsAndPassives()
    {
        var passives = m_Ability
            .m_BuffInstList.Where(buff => buff.IsPermanent && buff.CastPlayer == Owner)
            .Select(buff => buff.m_BySkillInst);
        if (HastenSkills(Owner, Fraction) | Hasten(passives, Fraction))
            Label(Benefit);
    }

    private delegate bool HitTest(in Hit hit);

    /// <summary>A guard comes with its cool run, and takes a share off a hit that it guards against once the cool has run.</summary>
    private static BuffRule CooledGuard(HitTest guardsAgainst) =>
        new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            BeforeTaking = (buff, ref hit) =>
            {
                if (!buff.Active && guardsAgainst(hit) && buff.SpendsCool())
                {
                    hit.Subtract(buff.Share(hit));
                    buff.ItemLabel(Harm);
                }
            },
        };

    private static void ReadyOrShieldByGiversLife(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            buff.ReadyCool();
        else if (buff.Caster is { } giver)
            buff.RaiseShield(buff.Capped(buff.ExactShare(giver.m_Ability.Hp)), buff.Deal);
    }
}
