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

    /// <summary>The same, but it also tells of the hit that breaks it.</summary>
    private void ShieldFromItem(ref Hit hit)
    {
        RenewActEffect(Owner, fleeting: true);
        Tell(Absorb(ref m_BuffValue, ref hit, LandedOr(default, hit)), Deal, ItemPrefix);
        m_ForceDelete |= m_BuffValue <= 0;
    }

    /// <summary>Also takes damage that comes from nobody. True when it has taken some and holds.</summary>
    private bool ShieldFromAnything(ref Hit hit, NPlayer? flashOn = null)
    {
        RenewActEffect(flashOn, fleeting: flashOn != null);
        var soaked = Withstand(ref hit, LandedOr(hit.Parts, hit));
        Tell(soaked, Deal);
        return soaked >= 1;
    }

    private void Flare(NApplyType on) => KeepExplosion(Owner, Owner.Position, PlainPower(Owner), on);

    private void ShieldAndFeedAllies(ref Hit hit)
    {
        var isMagic = hit.Ap >= 1;
        Shield(ref hit, Harm);
        if (isMagic && SpendsCool())
            Flare(NApplyType.Team);
    }

    private void ShieldAndSlow(ref Hit hit)
    {
        var brawler = hit is { Ad: >= 1, IsBase: true, IsMelee: true } ? hit.Other : null;
        if (ShieldFromAnything(ref hit) && brawler != null)
            Inflict(brawler, Owner, Owner.Position);
    }

    /// <summary>Takes the hit before any defence, and heals by a share of it.</summary>
    private void ShieldAndMend(ref Hit hit)
    {
        var soaked = Withstand(ref hit, hit.Parts);
        if (Share(soaked) is >= 1 and var life)
            TryHeal(Owner, life, Caster, m_BySkillInst, print: false);
        Tell(soaked, Deal, ItemPrefix);
    }

    private void LashBack(NPlayer? attacker)
    {
        if (attacker == null || Share(Owner.Magic) is not (> 0 and var amount))
            return;
        var damage = PlainSkillDamage(Caster, attacker, amount).Total;
        if (TryHurt(attacker, Deal, damage, Caster, notify: false))
            Label(Harm, damage, attacker);
    }

    private void EnshroudAttacker(in Hit hit)
    {
        if (hit is { IsBase: true, Ad: >= 1, Other: { } attacker })
            Inflict(ChainedRow, attacker, Owner, Owner.Position);
    }

    private void FeedOn(in Hit hit)
    {
        if ((int)(Fraction * hit.Total) is > 0 and var life)
            TryHeal(Owner, life, by: hit.Other);
    }

    /// <summary>Each stack is a fragment that holds the buff's value; the last one breaks at the first touch.</summary>
    private void SpendFragments(ref Hit hit)
    {
        var fragment = WholeValue;
        float pool = fragment * Stacks;
        var soaked = 0;
        if (pool >= 1)
        {
            var landed = LandedOr(hit.Parts, hit);
            // A physical part that would not land at all is gone too.
            hit.Ad = 0;
            soaked = Absorb(ref pool, ref hit, landed);
        }
        if (fragment < 1 || pool <= fragment)
        {
            Expire();
            return;
        }
        m_OverlapCount = Math.Min(((int)pool - fragment) / fragment, m_OverlapCount);
        Label(Benefit, soaked);
    }

    /// <summary>Stays when its pool is empty. A part that outlasts the pool is lessened as it came, not as it would land.</summary>
    private void HoldTheLine(ref Hit hit)
    {
        var (before, landed) = (Floor(m_BuffValue), LandedOr(hit.Parts, hit));
        var pool = before;
        (hit.Ad, pool) = landed.Ad < pool ? (0, pool - landed.Ad) : (hit.Ad - pool, 0);
        (hit.Ap, pool) = landed.Ap < pool ? (0, pool - landed.Ap) : (hit.Ap - pool, 0);
        // The pool may be larger than the part as it came, which must not turn the hit into a heal.
        (hit.Ad, hit.Ap, m_BuffValue) = (Math.Max(hit.Ad, 0), Math.Max(hit.Ap, 0), pool);
        Tell(before - pool, Harm, ItemPrefix);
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
}
