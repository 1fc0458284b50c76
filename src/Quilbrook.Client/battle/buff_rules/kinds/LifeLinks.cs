using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that pass life along: lines, wells and drains.
public partial class NRealTurnBuffInstance
{
    /// <summary>The life extraction draws life out of its wearer every second, to heal the caster.</summary>
    internal static class LifeExtraction
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.Caster != null && buff.EverySecond())
                    buff.ExtractLife();
            },
            Touch = static (in reaction) => reaction.Mend(),
        };
    }

    /// <summary>The sucking bog heals the caster by what each hit takes from its wearer.</summary>
    internal static class LifeSuckBogs
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.HasHarm && buff.Caster is { } caster && buff.TryHeal(caster, buff.Capped(hit.Total), caster, notify: false))
                    buff.ActEffect(caster);
            },
        };
    }

    /// <summary>The line of life ties its wearer's life to the caster, and takes the caster's end of it off when it ends.</summary>
    internal static class LineOfLife
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.TieLifeLine()),
            End = WhenDormant(static buff => buff.Caster?.m_Ability.FindBuffInst(buff.m_BuffData, buffActive: true)?.m_ForceDelete = true),
        };
    }

    /// <summary>The well of life showers the allies with its active form, which heals each every second and keeps it cleansed.</summary>
    internal static class WellofLife
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Active)
                {
                    buff.WearActEffect(buff.Owner);
                    buff.Label(stance);
                }
                else
                    buff.ShowerAllies();
            },
            Tick = WhenActive(static buff =>
            {
                if (buff.EverySecond())
                    buff.ForceHeal(buff.Owner, buff.WholeValue, buff.Caster);
                buff.Cleanses();
            }),
            Touch = static (in reaction) => reaction.Grant(),
        };
    }

    /// <summary>The nemesis heals its wearer by a share of every hit it takes.</summary>
    internal static class NemesisU
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (buff.Share(hit.Total) is >= 1 and var life)
                    buff.ForceHeal(buff.Owner, life, attacker);
            },
        };
    }

    /// <summary>The maple storm heals its wearer by a share of the magic that an opponent's hit deals.</summary>
    internal static class MapleStom
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.Damages && buff.IsOpponent(attacker) && buff.Share(hit.Ap) is > 0 and var life)
                    buff.Regain(life, attacker, NVitalDealType.Recover, shown: life);
            },
        };
    }

    /// <summary>The star's blessing gives the caster's life to its wearer, and what it sends out heals the units it meets.</summary>
    internal static class StarBlessing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.GiveCastersLife(stance),
            Touch = static (in reaction) => reaction.Mend(),
        };
    }

    /// <summary>Saving a colleague heals the units about the dragon that are not summoned.</summary>
    internal static class SaveColleague
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.HealAroundDragon(),
            Touch = static (in reaction) => reaction.MendUnlessSummoned(),
        };
    }

    private void ExtractLife() => DrainToCaster(Maths.Clamp(ExactShare(Owner.MaxLife), 0, Math.Min(Owner.MaxLife, (int)Limit)));

    /// <summary>The caster pays life to send a heal to the owner.</summary>
    private void GiveCastersLife(NVitalDealType stance)
    {
        if (Caster is not { } caster || caster == Owner)
            return;
        var cost = PercentOf(Condition, caster.MaxLife);
        if (caster.m_Ability.Hp <= cost)
            return;

        if (Power(caster) + Capped(Share(Owner.MaxLife)) is >= 1 and var gift)
            NProjectile.SpawnProjectile(
                caster,
                Owner,
                m_BySkillInst,
                null,
                NApplyType.Team,
                true,
                BuffType,
                caster.GetHitPosition(),
                NearlyUpward(),
                Vector3.One,
                default,
                gift
            );
        AdjustLife(caster, -cost);
        Label(stance, cost, caster);
    }

    private void HealAroundDragon()
    {
        if (Dragon is { } dragon)
            Aura(dragon, dragon.Position, Floor(Value + ExactShare(CasterMagic)), NApplyType.Team);
    }

    private void ShowerAllies()
    {
        m_Ability.StartRoutine(
            BuffBegin_SpawnBuffProjectileCo(
                TypeRow.m_ProjData,
                Owner.Allies.Fighters,
                Owner.GetHitPosition(),
                0,
                NApplyType.None,
                VolleyPause
            )
        );
        Expire();
    }

    private void TieLifeLine()
    {
        WearActEffect(Owner);
        m_InitSpawn = m_InitSpawn.Live ?? BeginEffect(Owner);
        DrawLine(m_InitSpawn, Owner, Caster);
        if (Caster is { } caster)
            Impose(caster, caster);
    }
}
