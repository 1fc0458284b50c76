using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs of steel: piles, shocks and a will that stores the shots it takes.
public partial class NRealTurnBuffInstance
{
    private const int ShockingHits = 5;

    /// <summary>The steel pile drives a pile into every fifth base attack's target, and keeps the units it meets near it.</summary>
    internal static class SteelPile
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = WhenActive(static buff => buff.StayNearPile()),
            AfterDealing = EveryBaseHitWhileReady(
                5,
                static (buff, target) =>
                    ScaleTo(buff.KeepExplosion(buff.Caster, target.Position, buff.Power(buff.Caster)), Math.Max(buff.Value, 0.1f))
            ),
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The steel shock rings louder with each base attack that its wearer takes.</summary>
    internal static class SteelShock
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsBaseHit)
                    buff.RingLouder();
            },
        };
    }

    /// <summary>The steel will stores a share of the shots its wearer takes, and hands the store to its active form when it ends, which adds it to the wearer's next base attack.</summary>
    internal static class SteelWill
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (buff.Active && target != null && hit.IsBase)
                    buff.Riposte(ref hit, (int)buff.m_BuffValue);
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.HasHarm && hit.IsShot)
                    buff.Store(ref hit, buff.Share(hit), tell: false);
            },
            End = WhenDormant(static buff => buff.Grant(buff.Owner, by: buff.Owner)?.m_BuffValue = buff.m_BuffValue),
        };
    }

    private void RingLouder()
    {
        if (++m_BuffValue < ShockingHits)
        {
            Label(Harm, Floor(m_BuffValue));
            return;
        }
        SufferChained();
        (m_BuffValue, m_ForceDelete) = (0, true);
    }

    /// <summary>Leaving the caster's pile hurts, and ends the buff.</summary>
    private void StayNearPile()
    {
        if (Caster?.Dormant(NBuffType.SteelPile) is { m_InitExplosion.Live: { } pile } driver)
        {
            if (Vector3.Distance(Owner.Position, pile.Position) <= driver.GetBuffValue())
                return;
            WearActEffect();
            var (damage, percent) = (SkillDamage(Caster), driver.GetBuffPersent());
            TryHurt(Owner, Deal, new Damage(PercentOf(percent, damage.Ad), PercentOf(percent, damage.Ap)), Caster);
        }
        Expire();
    }
}
