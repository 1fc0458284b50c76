using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that hurt their wearer every second while they last.
public partial class NRealTurnBuffInstance
{
    /// <summary>Ignition, poison, pollution and dark energy hurt their wearer every second by a share of the caster's magic.</summary>
    internal static class Withering
    {
        internal static readonly BuffRule Rule = new() { Tick = EachSecond(static buff => buff.Wither(buff.Share(buff.CasterMagic))) };
    }

    /// <summary>The physical ignition hurts its wearer every second by a share of the caster's attack.</summary>
    internal static class IgnitionAD
    {
        internal static readonly BuffRule Rule = new() { Tick = EachSecond(static buff => buff.Wither(buff.Share(buff.CasterAttack))) };
    }

    /// <summary>The tree jail squeezes its wearer every second by a share of the caster's attack.</summary>
    internal static class TreeJail
    {
        internal static readonly BuffRule Rule = new() { Tick = EachSecond(static buff => buff.Constrict(buff.Share(buff.CasterAttack))) };
    }

    /// <summary>The cursed flame squeezes its wearer every second by a share of the caster's attack and magic.</summary>
    internal static class CursedFlame
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = EachSecond(static buff => buff.Constrict(buff.Share(buff.CasterAttack + buff.CasterMagic))),
        };
    }

    /// <summary>The Amazon's grip squeezes its wearer every second by a share of the caster's magic.</summary>
    internal static class Amazonult
    {
        internal static readonly BuffRule Rule = new() { Tick = EachSecond(static buff => buff.Constrict(buff.Share(buff.CasterMagic))) };
    }

    /// <summary>The suffocation chokes its wearer every second.</summary>
    internal static class Suffocation
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.RestartCool(), Harm),
            Tick = EachSecond(static buff => buff.Choke()),
        };
    }

    /// <summary>The Antikythera holds its caster's power, and punishes its wearer's haste every second.</summary>
    internal static class Antikythera
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.m_BuffValue = buff.Power(buff.Caster);
                buff.ItemLabel(Harm);
            },
            Tick = EachSecond(static buff => buff.PunishHaste()),
        };
    }

    /// <summary>The thrill's carrier hands its active form to those its wearer's skills hit, and the form sears them every second until, full, it gives way to its chained row.</summary>
    internal static class HighnoteOfThrill
    {
        internal static readonly BuffRule Rule = new()
        {
            Again = static (buff, _) =>
            {
                if (buff.Active && buff.Stacks + 1 >= buff.GetBuffOverlapCount())
                {
                    buff.HandOverTo(buff.Owner);
                    return false;
                }
                return true;
            },
            Tick = WhenActive(EachSecond(static buff => buff.Sear(buff.Owner, 0))),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.Row != null && !buff.Ai.IsPotentialSkill(hit.Row))
                    buff.Inflict(target, by: buff.Owner, buff.Owner.Position);
            },
        };
    }

    /// <summary>The chained wound hurts its wearer every second by the skill's damage as it is.</summary>
    internal static class ChainDot
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = EachSecond(static buff => buff.SufferAsItIs(buff.SkillDamage(buff.Caster, buff.Owner))),
        };
    }

    /// <summary>Elsith's purge keeps its wearer's benefits off, and hurts it every second by the skill's damage.</summary>
    internal static class ElsithSkill1
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                buff.KeepPurging();
                if (buff.EverySecond())
                    buff.Hurt(buff.Owner, buff.Deal, buff.SkillDamage(buff.Caster, buff.Owner), buff.Caster);
            },
        };
    }

    /// <summary>The blood cocoon feeds on its wearer every second.</summary>
    internal static class BloodCocoon
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Label(Harm),
            Tick = EachSecond(static buff => buff.FeedOnOwner()),
        };
    }

    /// <summary>The mental collapse torments its wearer's mind every second.</summary>
    internal static class MentalCollapse
    {
        internal static readonly BuffRule Rule = new() { Tick = EachSecond(static buff => buff.TormentMind()) };
    }

    /// <summary>Molly's ultimate hurts its wearer every second by a share of its defences, as fixed damage.</summary>
    internal static class MollyUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = EachSecond(static buff =>
                buff.TryHurt(buff.Owner, NVitalDealType.Static, buff.Capped(buff.Share(buff.Owner.Defences)), buff.Caster)
            ),
        };
    }

    /// <summary>Each second hurts more than the one before.</summary>
    private void Choke() =>
        TryHurt(Owner, Deal, Capped(SkillDamage(Caster, Owner, Floor(++m_BuffValue * ExactShare(CasterMagic))).Total), Caster);

    private void Constrict(int amount) => TryHurt(Owner, Deal, PlainSkillDamage(Caster, Owner, amount).AsMagic, Caster);

    private void FeedOnOwner()
    {
        var amount = Capped(Share(m_Ability.Hp));
        if (TryHurt(Owner, Deal, amount, Caster) && Caster is { } caster)
            TryHeal(caster, amount, by: null);
    }

    /// <summary>Hurts by how far buffs have moved the owner's attack speed, either way.</summary>
    private void PunishHaste()
    {
        if (Caster != null && PercentOf(m_BuffValue, Math.Abs(m_Ability.GetAttSecAdd(null, 0))) is >= 1 and var amount)
            Hurt(Owner, Deal, SkillDamage(Caster, Owner, amount), Caster);
    }

    /// <summary>A sleeper suffers double.</summary>
    private void TormentMind() =>
        Hurt(
            Owner,
            NVitalDealType.Static,
            Capped(Share(Owner.MaxMana)) * (Owner.Dormant(NBuffType.Sleep) == null ? 1 : 2),
            Owner,
            notify: false
        );
}
