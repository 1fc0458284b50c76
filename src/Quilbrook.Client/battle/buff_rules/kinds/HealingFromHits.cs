using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that heal their wearer, or its allies, out of the hits that it takes, or once it has rested from them.
public partial class NRealTurnBuffInstance
{
    /// <summary>The duelist heals its wearer by a share of every damaging hit that an opponent lands on it.</summary>
    internal static class Dueler
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.Damages && buff.IsOpponent(attacker))
                    buff.TryHeal(buff.Owner, (int)(buff.ItemValue * 0.01f * hit.Total), attacker, notify: false);
            },
        };
    }

    /// <summary>The healing factor heals its wearer by a share of every damaging hit that it takes.</summary>
    internal static class HealingFactor
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages)
                    buff.Regain(Round(buff.ExactShare(hit.Total)), hit.Other, buff.Deal);
            },
        };
    }

    /// <summary>The imperishable heals its wearer by a share of every skill that hits it, and brings it back once when it falls.</summary>
    internal static class Imperishable
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = ThriveOnSkillHits,
            Death = static buff =>
            {
                if (buff.Casts())
                    buff.Return((int)RevivalRule.PreciseShare.Life(buff.Percent, buff.Owner.MaxLife, true), buff.Share(buff.Owner.MaxMana));
            },
        };
    }

    /// <summary>The absorption of souls comes unannounced, and heals its wearer by a share of every skill that hits it.</summary>
    internal static class AbsorptionOfSouls
    {
        internal static readonly BuffRule Rule = new() { Begin = BuffRule.Unannounced, AfterTaking = ThriveOnSkillHits };
    }

    /// <summary>The hot heart heals its wearer by a share of every hit of a fire unit.</summary>
    internal static class HotHeart
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && buff.Owner.IsEnabled && attacker?.Element == NAttribute.Fire)
                    buff.Thrive(buff.Share(hit.Total), attacker);
            },
        };
    }

    /// <summary>The healing power heals its wearer by a share of every skill that hits it, and by a share of its life once it has gone unhit for a while.</summary>
    internal static class HealingPower
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ShowValue,
            Tick = MendingAtRest(forced: false),
            AfterTaking = static (buff, in hit) =>
            {
                if (!hit.IsSkillHit || !buff.Owner.IsEnabled)
                    return;
                buff.m_BuffValue = 0;
                buff.Thrive(PercentOf(buff.Condition, hit.Total), hit.Other);
            },
        };
    }

    /// <summary>The bandage heals its wearer by a share of its life once it has gone a while without a skill's hit.</summary>
    internal static class Bandage
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ShowValue,
            Tick = MendingAtRest(forced: true),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsSkillHit)
                    buff.m_BuffValue = 0;
            },
        };
    }

    /// <summary>The circle of soul stores a share of the damage that its wearer takes, and heals with it, every second, the caster's allies around it.</summary>
    internal static class CircleOfSoul
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = EachSecond(static buff => buff.ShareStoredLife()),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages)
                    buff.m_BuffValue += buff.Share(hit.Total);
            },
        };
    }

    /// <summary>The divinity's wing bursts about its wearer, whenever its cool has run and a skill's spell hits it, healing its allies that the burst meets.</summary>
    internal static class DivinityWing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Label(Benefit),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsSkillHit && hit.IsSpell && buff.SpendsCool())
                    ScaleTo(buff.KeepExplosion(buff.Owner, buff.Owner.Position, buff.PlainPower(buff.Owner), NApplyType.Team), buff.Value);
            },
            Touch = HealWhereItMeets,
        };
    }

    private static void ThriveOnSkillHits(NRealTurnBuffInstance buff, in Hit hit)
    {
        if (hit.IsSkillHit && buff.Owner.IsEnabled)
            buff.Thrive(buff.Share(hit.Total), hit.Other);
    }

    private static void ShowValue(NRealTurnBuffInstance buff, NVitalDealType stance) => buff.Label(stance, buff.WholeValue);

    private const float SoulCircleRadius = 3.5f;

    /// <summary>Every second that its wearer can act, the buff counts towards the heal.</summary>
    private static BuffRule.Phase MendingAtRest(bool forced) =>
        buff =>
        {
            if (buff.Owner.IsEnabled && buff.EverySecond())
                buff.MendAtRest(forced);
        };

    /// <summary>Heals once the stored value has counted enough seconds; a skill's hit sets it back.</summary>
    /// <param name="forced">The heal passes whatever would hold it back.</param>
    private void MendAtRest(bool forced)
    {
        if (++m_BuffValue < Value || Owner.MissingLife <= 0)
            return;
        RenewActEffect(Owner);
        if (forced)
            ForceHeal(Owner, PreciseShare(Owner.MaxLife), Caster);
        else
            HealOwner(PreciseShare(Owner.MaxLife));
    }

    /// <summary>What the owner has suffered heals the caster's allies around it, as soon as there are any.</summary>
    private void ShareStoredLife()
    {
        var amount = Floor(m_BuffValue);
        if (amount < 1 || (Caster?.Allies).Within(SoulCircleRadius, Owner.Position) is not [_, ..] allies)
            return;
        m_BuffValue = 0;
        foreach (var ally in allies)
            TryHeal(ally, amount, Caster);
    }

    private void Thrive(int life, NPlayer? attacker)
    {
        if (life >= 1)
            TryHeal(Owner, life, attacker);
    }
}
