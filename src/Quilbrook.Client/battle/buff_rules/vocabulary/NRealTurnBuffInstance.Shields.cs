using Quilbrook.Data;

namespace Quilbrook.Battle;

// Shields draw on a pool, the stored value. They soak up a hit as it would land; what they let through meets the defence once more.
public partial class NRealTurnBuffInstance
{
    /// <summary>Takes one part of a hit out of a pool, and gives what it took.</summary>
    private static int Soak(ref float pool, int part, ref int left)
    {
        if (part < 1)
            return 0;
        var soaked = pool > part ? part : (int)pool;
        (pool, left) = (Math.Max(pool - part, 0), part - soaked);
        return soaked;
    }

    private static int Absorb(ref float pool, ref Hit hit, Damage parts) =>
        Soak(ref pool, parts.Ad, ref hit.Ad) + (pool > 0 ? Soak(ref pool, parts.Ap, ref hit.Ap) : 0);

    /// <summary>What an amount of the hit's skill would do to the owner after its defence; nothing without an attacker.</summary>
    private Damage Landed(in Hit hit, int amount) => Damage.Of(hit.Other, hit.Skill, Owner, amount, withBuffs: false);

    private Damage LandedOr(Damage unknown, in Hit hit) => hit is { Other: not null, Skill: not null } ? Landed(hit, hit.Total) : unknown;

    /// <summary>Soaks up the parts. Gives what it took if the shield holds, and 0 if it breaks.</summary>
    private int Withstand(ref Hit hit, Damage parts)
    {
        var soaked = Absorb(ref m_BuffValue, ref hit, parts);
        m_ForceDelete |= m_BuffValue <= 0;
        return m_BuffValue > 0 ? soaked : 0;
    }

    private void Tell(int soaked, NVitalDealType kind, string prefix = "")
    {
        if (soaked >= 1)
            Label(kind, soaked, Owner, prefix);
    }

    /// <summary>Takes only hits of a unit's skill.</summary>
    private void Shield(ref Hit hit, NVitalDealType kind)
    {
        RenewActEffect(Owner, fleeting: true);
        Tell(Withstand(ref hit, LandedOr(default, hit)), kind);
    }

    /// <summary>Takes the hit before any defence, and heals by a share of it.</summary>
    private void ShieldAndMend(ref Hit hit)
    {
        var soaked = Withstand(ref hit, hit.Parts);
        if (Share(soaked) is >= 1 and var life)
            TryHeal(Owner, life, Caster, m_BySkillInst, print: false);
        Tell(soaked, Deal, ItemPrefix);
    }
}
