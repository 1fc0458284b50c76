namespace Quilbrook.Battle;

// The shields that items raise: a dormant carrier watches its wearer's hits and hands out the active form, which holds the
// amount that it takes off the wearer's harm.
public partial class NRealTurnBuffInstance
{
    /// <summary>The angel shield stores a share of its wearer's magic damage as a shield for the wearer.</summary>
    internal static class IW_AngelShield
    {
        internal static readonly BuffRule Rule = ItemShield(static (buff, in hit, _) => buff.StoreAsShield(hit.Ap, hit.IsMagical));
    }

    /// <summary>The blood shield stores a share of its wearer's physical damage as a shield for the wearer.</summary>
    internal static class IW_BloodShield
    {
        internal static readonly BuffRule Rule = ItemShield(static (buff, in hit, _) => buff.StoreAsShield(hit.Ad, hit.IsPhysical));
    }

    /// <summary>The life shield gives its wearer, every sixth base attack, a shield worth a share of its life.</summary>
    internal static class IW_HpShield
    {
        internal static readonly BuffRule Rule = ItemShield(EveryBaseHit(6, static (buff, _) => buff.ShieldByLife(buff.Owner)));
    }

    /// <summary>The rage shield gives the allies around its wearer, every eighth base attack, shields worth a share of their life.</summary>
    internal static class IH_RageShield
    {
        internal static readonly BuffRule Rule = ItemShield(
            EveryBaseHit(8, static (buff, _) => (buff.Caster?.Allies).Within(buff.Value, buff.Owner.Position).ForEach(buff.ShieldByLife))
        );
    }

    /// <summary>Eastin's potential and the random shield give any ally, every fifth base attack while their skill is ready, a full shield.</summary>
    internal static class RandomShield
    {
        internal static readonly BuffRule Rule = ItemShield(
            EveryBaseHitWhileReady(5, static (buff, _) => buff.ShieldAnyAllyFully()),
            begin: WhenActive(static (buff, stance) => buff.RaiseShield(buff.Limit, stance, buff.Owner))
        );
    }

    /// <summary>
    /// A shield of an item: the carrier hands out the activated form as its unit's hits land, and the form shows itself, takes the
    /// harm off its wearer while it holds, and shows its end.
    /// </summary>
    private static BuffRule ItemShield(BuffRule.AfterDealingPhase handsOut, BuffRule.BeginPhase? begin = null) =>
        new()
        {
            Begin = begin ?? WhenActive(BeginAndShowItem(Benefit)),
            AfterDealing = handsOut,
            BeforeTaking = AbsorbHarm,
            End = DropItemShield,
        };

    private static void AbsorbHarm(NRealTurnBuffInstance buff, ref Hit hit)
    {
        if (buff.Active)
            buff.ShieldFromItem(ref hit);
    }

    private static void DropItemShield(NRealTurnBuffInstance buff)
    {
        if (buff.Active)
            buff.EndEffect(buff.Owner, fleeting: true);
    }

    /// <summary>The carrier stores a share of the part of its unit's hit, when the hit is of the kind, in the wearer's shield.</summary>
    private void StoreAsShield(int part, bool isOfKind)
    {
        if (!Active && part >= 1 && isOfKind)
            TopUp(Impose(Owner, Owner), Share(part));
    }

    private void ShieldByLife(NPlayer unit) => Impose(unit, Caster)?.m_BuffValue = Capped(ExactShare(unit.MaxLife));

    private void ShieldAnyAllyFully()
    {
        if (AnyOf(Owner.Allies.Fighters) is { } ally)
            Impose(ally, Caster, ally);
    }

    /// <summary>The same, but it also tells of the hit that breaks it.</summary>
    private void ShieldFromItem(ref Hit hit)
    {
        RenewActEffect(Owner, fleeting: true);
        Tell(Absorb(ref m_BuffValue, ref hit, LandedOr(default, hit)), Deal, ItemPrefix);
        m_ForceDelete |= m_BuffValue <= 0;
    }
}
