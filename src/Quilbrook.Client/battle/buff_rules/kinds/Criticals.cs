using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that make hits critical.
public partial class NRealTurnBuffInstance
{
    /// <summary>The critical attack makes its wearer's next base attack, but a copied shot, critical, and ends.</summary>
    internal static class CriticalAttack
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBaseHit && !hit.IsCritical && !IsCopiedShot(hit))
                {
                    TurnCritical(ref hit, buff.Owner);
                    buff.Expire();
                }
            },
        };
    }

    /// <summary>The critical time makes every base attack of its wearer critical.</summary>
    internal static class CriticalSelfTime
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBaseHit)
                    TurnCritical(ref hit, buff.Owner);
            },
        };
    }

    /// <summary>The physical critical time makes every damaging physical hit of its wearer critical.</summary>
    internal static class CriticalAdTime
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsPhysical)
                    TurnCritical(ref hit, buff.Owner);
            },
        };
    }

    /// <summary>The exposure and the blood-smeared sword make every base attack on their wearer critical.</summary>
    internal static class Exposed
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (attacker != null && hit.IsBaseHit)
                    TurnCritical(ref hit, attacker);
            },
        };
    }

    /// <summary>The exposure to the caster makes the caster's hits on its wearer critical.</summary>
    internal static class CriticalOwnerOnHit
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (attacker != null && attacker == buff.Caster && !hit.IsCritical)
                    ExposeToCaster(ref hit, attacker);
            },
        };

        private static void ExposeToCaster(ref Hit hit, NPlayer caster)
        {
            var percent = CriticalPercent(caster);
            hit.Add(new(Floor(percent * 0.01f * hit.Ad), PercentOf(percent, hit.Ap)));
            hit.Kind = NVitalDealType.CriticalDamage;
        }
    }
}
