using Quilbrook.Data;

namespace Quilbrook.Battle;

// The shields that heroes' skills raise: each holds an amount, filled as it comes, that it takes off the harm its wearer takes.
public partial class NRealTurnBuffInstance
{
    /// <summary>The wind shield and the elastic shield take the harm off their wearer until they are spent.</summary>
    internal static class WindShield
    {
        internal static readonly BuffRule Rule = new() { Begin = Fill, BeforeTaking = TakeHarm };
    }

    /// <summary>The king's shield keeps its wearer clean of harmful buffs, and slows the attackers whose harm it takes.</summary>
    internal static class ShieldOfKing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Fill,
            Tick = KeepClean,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active)
                    buff.ShieldAndSlow(ref hit);
            },
        };
    }

    /// <summary>The storm wind shield keeps its wearer clean of harmful buffs, lashes back at the attackers, and takes any harm off its wearer.</summary>
    internal static class StormWindShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Fill,
            Tick = KeepClean,
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active)
                {
                    buff.LashBack(attacker);
                    buff.ShieldFromAnything(ref hit, buff.Owner);
                }
            },
        };
    }

    /// <summary>The shadow tent keeps its wearer clean of harmful buffs, shrouds the attackers, and takes any harm off its wearer.</summary>
    internal static class ShadowTent
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Fill,
            Tick = KeepClean,
            BeforeTaking = static (buff, ref hit) =>
            {
                buff.EnshroudAttacker(hit);
                buff.ShieldFromAnything(ref hit);
            },
        };
    }

    /// <summary>The prism shield takes the harm off its wearer, and flares at the enemies around as a melee base attack hits it.</summary>
    internal static class PrismShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Fill,
            BeforeTaking = static (buff, ref hit) =>
            {
                buff.Shield(ref hit, Harm);
                if (hit.IsBase && hit.IsMelee)
                    buff.Flare(NApplyType.Enemy);
            },
        };
    }

    /// <summary>The spirit's protection cleanses its wearer of harmful buffs and takes the harm off it.</summary>
    internal static class ProtectionOfSpirit
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Fill,
            Tick = static buff =>
            {
                if (buff.Cleanses())
                {
                    buff.RenewActEffect(buff.Owner, fleeting: true);
                    buff.Label(Harm);
                }
            },
            BeforeTaking = TakeHarm,
        };
    }

    /// <summary>The force shield turns away every shot and takes the rest of the harm off its wearer.</summary>
    internal static class ForceShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Fill,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.IsShot)
                    buff.TurnAside(ref hit, Harm);
                else
                    buff.Shield(ref hit, buff.Deal);
            },
        };
    }

    /// <summary>The Phaistos shield takes the harm off its wearer and feeds its allies with what it takes.</summary>
    internal static class Phaistos
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Fill,
            BeforeTaking = static (buff, ref hit) => buff.ShieldAndFeedAllies(ref hit),
            Touch = static (in reaction) => reaction.GiveMana(),
        };
    }

    /// <summary>The black shield keeps its wearer clean of harmful buffs and takes the harm off it.</summary>
    internal static class BlackShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => Fill(buff, Harm),
            Tick = KeepClean,
            BeforeTaking = TakeHarm,
        };
    }

    /// <summary>The biscuit shield takes the harm off its wearer.</summary>
    internal static class BiscuitSkill1
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => Fill(buff, Harm), BeforeTaking = TakeHarm };
    }

    /// <summary>The blood-sucking shield takes any harm off its wearer, and feeds it on the physical hits it takes.</summary>
    internal static class BloodSuckShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_BuffValue = buff.m_BuffValue1 = buff.Limit,
            BeforeTaking = static (buff, ref hit) => buff.Thirst(ref hit, drinks: hit.IsPhysical),
        };
    }

    /// <summary>The magic-sucking shield takes any harm off its wearer, and feeds it on the magical hits it takes.</summary>
    internal static class ApSuckShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_BuffValue = buff.m_BuffValue1 = buff.Limit,
            BeforeTaking = static (buff, ref hit) => buff.Thirst(ref hit, drinks: hit.IsMagical),
        };
    }

    /// <summary>Adel's shield heals its wearer as it comes and takes the harm off it.</summary>
    internal static class AdelSkill3
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (!buff.Active)
                    buff.ShieldAndHeal(stance);
            },
            BeforeTaking = TakeHarm,
        };
    }

    /// <summary>The white shield clears the sky, and turns away every harmful hit on its wearer.</summary>
    internal static class WhiteShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff => buff.ClearTheSky(),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.HasHarm)
                {
                    buff.Label(buff.Deal, hit.Total);
                    hit.Cancel();
                }
            },
        };
    }

    /// <summary>The word shield clears the sky, and turns every hit back on the attacker.</summary>
    internal static class WordShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff => buff.ClearTheSky(),
            BeforeTaking = static (buff, ref hit) =>
            {
                buff.Mirror(hit);
                hit.Cancel();
                buff.Label(Benefit);
            },
        };
    }

    /// <summary>The light shield dampens the harm its wearer takes, and hands its chained row to the others its base attacks hit.</summary>
    internal static class LightShield
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (hit.IsBaseHit && target != buff.Owner)
                    buff.Inflict(buff.ChainedRow, target, by: buff.Owner, buff.Owner.Position);
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.HasHarm)
                {
                    buff.Dampen(ref hit);
                    buff.m_InitSpawn = buff.m_InitSpawn.Live ?? buff.ActEffect();
                }
            },
        };
    }

    /// <summary>The lightning shield shocks the attacker whose skill hits its wearer by a share of the hit.</summary>
    internal static class LightningShield
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (attacker != null && hit.IsSkillHit)
                    buff.Shock(attacker, buff.Capped(buff.Share(hit.Total)));
            },
        };
    }

    /// <summary>The boomerang shield gains a charge as it comes, and spends it to throw a magical hit back at the attacker.</summary>
    internal static class BoomerangShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.ClearInitEffect();
                buff.AddCharge();
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (attacker != null && hit.Damages && hit.IsMagical && buff.SpendsCharge())
                    buff.ThrowBack(ref hit, attacker);
            },
        };
    }

    /// <summary>The anti-magic raises charges as it comes, and spends one to deflect each spell.</summary>
    internal static class AntiMagic86
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.RaiseAntiMagic(),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Ap >= 1 && buff.SpendsCharge())
                    buff.DeflectSpell(ref hit);
            },
        };
    }

    /// <summary>The shield's dormant form comes full.</summary>
    private static void Fill(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (buff.Active)
            return;
        buff.m_BuffValue = buff.Limit;
        buff.Label(stance);
    }

    private static void KeepClean(NRealTurnBuffInstance buff)
    {
        if (!buff.Active && buff.Cleanses())
            buff.Label(Benefit);
    }

    private static void TakeHarm(NRealTurnBuffInstance buff, ref Hit hit) => buff.Shield(ref hit, Harm);

    private void DeflectSpell(ref Hit hit)
    {
        var deflected = Damage.Magic(Share(hit.Ap));
        hit.Soften(deflected);
        if (deflected.Total < 1)
            return;
        if (Active && TypeRow.m_ProjData != null)
        {
            m_InitProj = SpawnProj(Owner.GetHitPosition(), reAct: true, PlainPower(Owner), NApplyType.Enemy);
            m_InitProj?.Rotation = Owner.Node.Rotation;
        }
        if (hit.Other is { } attacker)
            TryHurt(attacker, NVitalDealType.ApDamage, Defended(attacker, deflected), Owner, notify: false);
        Label(Benefit, deflected.Total);
    }

    private void EnshroudAttacker(in Hit hit)
    {
        if (hit is { IsBase: true, Ad: >= 1, Other: { } attacker })
            Inflict(ChainedRow, attacker, Owner, Owner.Position);
    }

    /// <summary>The dormant shield takes the harm off its wearer, and first feeds on a hit that it drinks.</summary>
    private void Thirst(ref Hit hit, bool drinks)
    {
        if (Active)
            return;
        if (drinks)
            FeedOn(hit);
        ShieldFromAnything(ref hit);
    }

    private void FeedOn(in Hit hit)
    {
        if ((int)(Fraction * hit.Total) is > 0 and var life)
            TryHeal(Owner, life, by: hit.Other);
    }

    private void LashBack(NPlayer? attacker)
    {
        if (attacker == null || Share(Owner.Magic) is not (> 0 and var amount))
            return;
        var damage = PlainSkillDamage(Caster, attacker, amount).Total;
        if (TryHurt(attacker, Deal, damage, Caster, notify: false))
            Label(Harm, damage, attacker);
    }

    private void RaiseAntiMagic()
    {
        Owner.Activated(NBuffType.AntiMagic86)?.m_ForceDelete = true;
        ClearInitEffect();
        if (Owner.Dormant(NBuffType.ArmorOfGod) == null)
        {
            AddCharge();
            return;
        }
        WearActEffect();
        m_BuffActivate = true;
    }

    /// <summary>A charge shield has a charge for each effect that circles its owner.</summary>
    private void AddCharge()
    {
        if (BeginEffect() is not { } charge)
            return;
        m_InitEffectList ??= [];
        charge.Rotate(new Vector3(0, DegreesBetweenCharges * m_InitEffectList.Count, 0));
        m_InitEffectList.Add(charge);
    }

    private const float DegreesBetweenCharges = 360f / 3;

    private void ShieldAndFeedAllies(ref Hit hit)
    {
        var isMagic = hit.Ap >= 1;
        Shield(ref hit, Harm);
        if (isMagic && SpendsCool())
            Flare(NApplyType.Team);
    }

    private void Flare(NApplyType on) => KeepExplosion(Owner, Owner.Position, PlainPower(Owner), on);

    private void ShieldAndHeal(NVitalDealType stance)
    {
        m_BuffValue = Limit;
        Label(stance);
        HealOwner(SkillDamage(Caster, Owner).Total);
        WearActEffect(Caster);
    }

    private void ShieldAndSlow(ref Hit hit)
    {
        var brawler = hit is { Ad: >= 1, IsBase: true, IsMelee: true } ? hit.Other : null;
        if (ShieldFromAnything(ref hit) && brawler != null)
            Inflict(brawler, Owner, Owner.Position);
    }

    /// <summary>Also takes damage that comes from nobody. True when it has taken some and holds.</summary>
    private bool ShieldFromAnything(ref Hit hit, NPlayer? flashOn = null)
    {
        RenewActEffect(flashOn, fleeting: flashOn != null);
        var soaked = Withstand(ref hit, LandedOr(hit.Parts, hit));
        Tell(soaked, Deal);
        return soaked >= 1;
    }

    private void Shock(NPlayer attacker, int amount)
    {
        var damage = PlainSkillDamage(Owner, attacker, amount);
        if (TryHurt(attacker, NVitalDealType.ApDamage, damage, Owner, notify: false))
            Label(Benefit, damage.Total);
        if (attacker.m_Ability.Mana > 0)
            Label(Harm, attacker.LoseMana(WholeValue), attacker);
    }

    /// <summary>Takes one effect off a charge shield, which ends with its last.</summary>
    private bool SpendsCharge()
    {
        var hasCharge = m_InitEffectList is [_, ..];
        if (m_InitEffectList is [var charge, ..])
            ClearInitEffect(charge);
        m_ForceDelete |= m_InitEffectList is null or [];
        return hasCharge;
    }

    private void ThrowBack(ref Hit hit, NPlayer attacker)
    {
        var returned = Share(hit);
        hit.Soften(returned);
        if (TryHurt(attacker, Deal, returned, Owner, notify: false))
            Label(Harm, returned.Total);
    }
}
