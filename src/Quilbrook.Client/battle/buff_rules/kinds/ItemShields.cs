namespace Quilbrook.Battle;

// The shields that items raise: a dormant carrier watches its wearer's hits and hands out the active form, which holds the
// amount that it takes off the wearer's harm.
public partial class NRealTurnBuffInstance
{
    /// <summary>The angel shield stores a share of its wearer's magic damage as a shield for the wearer.</summary>
    internal static readonly BuffRule AngelShieldRule = new()
    {
        Begin = ShowItemShield,
        AfterDealing = static (buff, in hit, _) =>
        {
            if (!buff.Active && hit.Ap >= 1 && hit.IsMagical)
                buff.TopUp(buff.Impose(buff.Owner, buff.Owner), buff.Share(hit.Ap));
        },
        BeforeTaking = AbsorbHarm,
        End = DropItemShield,
    };

    /// <summary>The blood shield stores a share of its wearer's physical damage as a shield for the wearer.</summary>
    internal static readonly BuffRule BloodShieldRule = new()
    {
        Begin = ShowItemShield,
        AfterDealing = static (buff, in hit, _) =>
        {
            if (!buff.Active && hit.Ad >= 1 && hit.IsPhysical)
                buff.TopUp(buff.Impose(buff.Owner, buff.Owner), buff.Share(hit.Ad));
        },
        BeforeTaking = AbsorbHarm,
        End = DropItemShield,
    };

    /// <summary>The life shield gives its wearer, every sixth base attack, a shield worth a share of its life.</summary>
    internal static readonly BuffRule HpShieldRule = new()
    {
        Begin = ShowItemShield,
        AfterDealing = EveryBaseHit(6, static (buff, _) => buff.ShieldByLife(buff.Owner)),
        BeforeTaking = AbsorbHarm,
        End = DropItemShield,
    };

    /// <summary>The rage shield gives the allies around its wearer, every eighth base attack, shields worth a share of their life.</summary>
    internal static readonly BuffRule RageShieldRule = new()
    {
        Begin = ShowItemShield,
        AfterDealing = EveryBaseHit(
            8,
            static (buff, _) => (buff.Caster?.Allies).Within(buff.Value, buff.Owner.Position).ForEach(buff.ShieldByLife)
        ),
        BeforeTaking = AbsorbHarm,
        End = DropItemShield,
    };

    /// <summary>Eastin's potential and the random shield give any ally, every fifth base attack while their skill is ready, a full shield.</summary>
    internal static readonly BuffRule RandomShieldRule = new()
    {
        Begin = WhenActive(static (buff, stance) => buff.RaiseShield(buff.Limit, stance, buff.Owner)),
        AfterDealing = static (buff, in hit, _) =>
        {
            if (!buff.Active && hit.Damages && hit.IsBase && buff.CastsOnHit(5) && AnyOf(buff.Owner.Allies.Fighters) is { } ally)
                buff.Impose(ally, buff.Caster, ally);
        },
        BeforeTaking = AbsorbHarm,
        End = DropItemShield,
    };

    private static void ShowItemShield(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            return;
        buff.WearBeginEffect();
        buff.ItemLabel(Benefit);
    }

    private static void AbsorbHarm(NRealTurnBuffInstance buff, ref Hit hit)
    {
        if (buff.Active)
            buff.ShieldFromItem(ref hit);
    }

    private void ShieldByLife(NPlayer unit) => Impose(unit, Caster)?.m_BuffValue = Capped(ExactShare(unit.MaxLife));

    private static void DropItemShield(NRealTurnBuffInstance buff)
    {
        if (buff.Active)
            buff.EndEffect(buff.Owner, fleeting: true);
    }
}
