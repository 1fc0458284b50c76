using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that strike at once, as they come.
public partial class NRealTurnBuffInstance
{
    /// <summary>The single blade may, by chance, take its wearer's life at once.</summary>
    internal static class OnceBlade
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Caster != null && Rolls(buff.Percent))
                {
                    buff.TakeTargetsLife();
                    buff.Label(stance);
                }
            },
        };
    }

    /// <summary>The karma of a former life repays its wearer the damage that the caster's side took in the wave.</summary>
    internal static class KarmaOfFormerLife
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Caster?.Allies is { } side)
                {
                    buff.RepayWaveDamage(side);
                    buff.Label(stance);
                }
            },
        };
    }

    /// <summary>Jeus' thunder burns its wearer's mana into damage.</summary>
    internal static class JeusThunder
    {
        internal static readonly BuffRule Rule = new() { Begin = Labelled(static buff => buff.BurnManaIntoDamage()) };
    }

    /// <summary>The mana stiffness and Ella's ultimate hurt their wearer by a share of its mana, as fixed damage.</summary>
    internal static class ManaStiffness
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
                buff.TryHurt(buff.Owner, NVitalDealType.Static, buff.Capped(buff.Share(buff.Owner.MaxMana)), buff.Caster, notify: false),
        };
    }

    /// <summary>The stalactite impales a foe.</summary>
    internal static class Stalactite
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active && buff.Caster != null && !buff.IsFromAlly)
                    buff.Impale();
            },
        };
    }

    /// <summary>The star fragments shatter a star over the field.</summary>
    internal static class StarFragments
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.ShatterStar() };
    }

    /// <summary>The angry sand bursts, with its doubles.</summary>
    internal static class AngrySand
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.BurstWithDoubles() };
    }

    /// <summary>The ground strike puts its chained row, without an icon, on its wearer.</summary>
    internal static class GroundStrike
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.SufferChained()?.m_HideBuffIcon = true };
    }

    private void BurnManaIntoDamage()
    {
        if (Owner.LoseMana(Capped(Share(m_Ability.Mana))) is >= 1 and var burnt)
            TakeForcedHit(burnt);
    }

    /// <summary>The owner bursts, and so do its doubles, which are used up.</summary>
    private void BurstWithDoubles()
    {
        var amount = Share(Owner.Magic) + Power(Owner);
        Explode(Owner, Owner.Position, amount);
        foreach (var summoning in m_Ability.m_BuffInstList.FindAll(buff => buff.BuffType == NBuffType.MakeAgo))
        {
            summoning.m_ForceDelete = true;
            if (summoning.m_InitSpawn.Live is { } twin)
                Explode(Owner, twin.Position, amount);
        }
    }

    private void Impale()
    {
        Impose(Owner, Caster, about: Owner, notify: false);
        Expire();
        TryHurt(Owner, Deal, SkillDamage(Caster, Owner).AsMagic, Caster);
    }

    /// <summary>Turns the damage that a side has counted since the last time into one hit.</summary>
    private void RepayWaveDamage(NCardManager side)
    {
        var amount = Share(Capped(side.m_WaveTotalDamageInstance));
        side.m_WaveTotalDamageInstance = 0;
        if (amount >= 1)
            TakeForcedHit(amount);
    }

    /// <summary>A star mark bursts, and a comet on the owner fills up for both units.</summary>
    private void ShatterStar()
    {
        if (Owner.Dormant(NBuffType.StarMarker) == null)
            return;
        if (Owner.Dormant(NBuffType.HalleyComet) is { } comet)
        {
            var full = comet.m_OverlapCount = Math.Max(Floor(comet.GetBuffOverlapCount()) - 1, 0);
            if (Caster?.Activated(NBuffType.HalleyComet) is { } tail)
                tail.m_OverlapCount = Math.Min(tail.m_OverlapCount + full, full);
        }
        var magic = SkillDamage(Caster).Ap;
        Aura(Caster, Owner.Position, magic + Share(magic), follows: Owner);
    }
}
