namespace Quilbrook.Battle;

// Phases that many kinds share, for their rules to name.
public partial class NRealTurnBuffInstance
{
    /// <summary>A carrier that waits for its cool comes with the cool run, so that it may fire at once.</summary>
    private static void ReadyWhileDormant(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            buff.ReadyCool();
    }

    /// <summary>An item's carrier comes in silence; its activated form shows the item's name and a benefit.</summary>
    private static void ShowItemBenefitWhenActive(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (buff.Active)
            buff.ItemLabel(Benefit);
    }

    /// <summary>As above, and the activated form wears the row's beginning effect.</summary>
    private static void WearItemBenefitWhenActive(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            return;
        buff.WearBeginEffect();
        buff.ItemLabel(Benefit);
    }

    /// <summary>As above, and the activated form wears the row's acting effect.</summary>
    private static void ActItemBenefitWhenActive(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            return;
        buff.WearActEffect();
        buff.ItemLabel(Benefit);
    }

    /// <summary>A carrier that waits for its cool, whose activated form wears the acting effect and shows the item's benefit.</summary>
    private static void ReadyOrActItemBenefit(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        ReadyWhileDormant(buff, stance);
        ActItemBenefitWhenActive(buff, stance);
    }
}
