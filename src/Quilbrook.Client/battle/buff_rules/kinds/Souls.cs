using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that take souls, raise them again or pass them on.
public partial class NRealTurnBuffInstance
{
    /// <summary>The soul harvest calls up the soul of its target to fight, and ends when the soul or the target is gone.</summary>
    internal static class SoulHarvest
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.ProcPvpSpawn(buff.HarvestSoul()),
            Tick = static buff =>
            {
                if (buff.m_InitSpawn.IsMissing || buff.Target is { IsEnabled: false })
                    buff.Expire();
            },
        };
    }

    /// <summary>The soul sprint adds the caster's skill damage to its wearer's base attacks, and hands the units they hit the chained row, cutting down a summon.</summary>
    internal static class SoulSprint
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Label(Harm),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBaseHit)
                {
                    hit.Add(buff.SkillDamageAlong(hit, buff.Caster));
                    hit.Kind = buff.Deal;
                }
            },
            AfterDealing = static (buff, in hit, target) =>
            {
                if (hit.IsBaseHit && target != buff.Owner)
                {
                    buff.Inflict(buff.ChainedRow, target, by: buff.Owner, buff.Owner.Position);
                    buff.CutDownSummon(target);
                }
            },
        };
    }

    /// <summary>The soul steal scatters shots of the caster's skill damage, up to its wearer's life, over the opponents, and the shots heal the units they meet.</summary>
    internal static class SoulSteal
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff =>
                buff.ScatterOverOpponents(Math.Min(buff.SkillDamage(buff.Caster, buff.Owner).Total, buff.m_Ability.Hp))
            ),
            Touch = static (in reaction) => reaction.Mend(),
        };
    }

    /// <summary>The separation of souls copies the fallen in turn, while its skill is ready.</summary>
    internal static class SeparationOfSouls
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (!buff.Active && buff.IsSkillReady)
                    buff.CopyFallenInTurn();
            },
        };
    }

    /// <summary>The transmigration of souls is cast on any ally while its skill is ready, and its active form renews the ally's soul and heals it every second.</summary>
    internal static class TransmigrationOfSouls
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.RenewSoul()),
            Tick = static buff =>
            {
                if (buff.Active && buff.EverySecond())
                    buff.HealWithEffect(Floor(buff.m_BuffValue1));
                else if (!buff.Active && buff.IsSkillReady)
                    buff.CastOn(AnyOf(buff.Owner.Allies.Fighters));
            },
        };
    }

    /// <summary>Samsara brings its wearer back to life once, with shares of its life and mana.</summary>
    internal static class Samsara
    {
        internal static readonly BuffRule Rule = new()
        {
            Death = static buff =>
            {
                if (buff.m_BySkillInst != null)
                    buff.BeReborn();
            },
        };
    }

    /// <summary>The spirit absorption hands every ninth base attack's target its active form, which heals the wearer by a share of its next hit and ends.</summary>
    internal static class SpiritAbsorption
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (buff.Active && hit.Damages)
                {
                    buff.HealOwner(buff.Capped(buff.Share(hit.Total)), notify: false);
                    buff.Expire();
                }
                else if (!buff.Active && hit.Damages && hit.IsBase && buff.CastsOnHit(9))
                    buff.Activate(about: target, target.Position);
            },
        };
    }

    /// <summary>The spirit of salvation counts the fallen allies while its skill is ready.</summary>
    internal static class SpiritOfSalvation
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_PlayerList ??= [],
            Tick = static buff =>
            {
                if (buff.IsSkillReady)
                    buff.CountFallenAlly();
            },
        };
    }

    private void BeReborn()
    {
        var mana = ExactShare(Owner.MaxMana);
        Return(
            (int)BuffKinds.RevivalOf(NBuffType.Samsara)!.Life(Percent, Owner.MaxLife, true),
            m_Ability.Mana < Floor(mana) ? Round(mana) : 0
        );
        Expire();
    }

    /// <summary>Starts again with the first when all have been copied.</summary>
    private void CopyFallenInTurn()
    {
        if (m_PlayerList is [_, ..] copied && (NextFallen() == null || copied.Count >= NCardManager.AllUnits.Count - 1))
            copied.Clear();
        if (NextFallen() is { } fallen)
            RaiseCopy(fallen, fallen.CardData);
    }

    private void CountFallenAlly()
    {
        if (Owner.Allies is not { } side || NextFallen(side, ofDeckOnly: true) is not { } fallen)
            return;
        Remember(fallen);
        m_BuffValue++;
        UseSkill();
    }

    private void CutDownSummon(NPlayer target)
    {
        if (!target.IsTimedSummon)
            return;
        Hurt(target, NVitalDealType.Static, new Damage((int)target.m_Ability.Hp, 0), by: null, notify: false);
        target.SetPlayerState(NPlayerState.Disable);
    }

    /// <summary>The soul's life is taken from the owner.</summary>
    private NPlayer? HarvestSoul()
    {
        if (Caster is not { } caster || caster.CardGroup == Owner.CardGroup)
        {
            Expire();
            return null;
        }
        var life = Capped(Share(m_Ability.Hp));
        var soul = SummonSoul(caster, life);
        if (soul != null)
            Hurt(Owner, Deal, life, caster);
        return soul;
    }

    /// <summary>The next revival is a full one again, and a share of life is spread over the buff's time.</summary>
    private void RenewSoul()
    {
        Owner.m_ReviveCount = 0;
        if (GetBuffActTime() > 0)
            m_BuffValue1 = Capped(ExactShare(Owner.MaxLife) / GetBuffActTime());
    }
}
