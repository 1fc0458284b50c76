using Quilbrook.Data;

namespace Quilbrook.Battle;

// Phases that many kinds share, and the shapes that a phase takes, for the rules to name: a rule that is one of these is a
// line, and says only what is its own.
public partial class NRealTurnBuffInstance
{
    /// <summary>Does what the kind does as it comes, then shows its label by the stance.</summary>
    private static BuffRule.BeginPhase Labelled(BuffRule.Phase does) =>
        (buff, stance) =>
        {
            does(buff);
            buff.Label(stance);
        };

    /// <summary>Does what the kind does as it comes, then shows its label as the given kind, whoever gave it.</summary>
    private static BuffRule.BeginPhase Labelled(BuffRule.Phase does, NVitalDealType kind) =>
        (buff, _) =>
        {
            does(buff);
            buff.Label(kind);
        };

    /// <summary>Only the activated form takes part in the phase; the dormant carrier sits it out.</summary>
    private static BuffRule.BeginPhase WhenActive(BuffRule.BeginPhase active) =>
        (buff, stance) =>
        {
            if (buff.Active)
                active(buff, stance);
        };

    /// <inheritdoc cref="WhenActive(BuffRule.BeginPhase)"/>
    private static BuffRule.Phase WhenActive(BuffRule.Phase active) =>
        buff =>
        {
            if (buff.Active)
                active(buff);
        };

    /// <summary>Only the dormant carrier takes part in the phase; its activated form sits it out.</summary>
    private static BuffRule.BeginPhase WhenDormant(BuffRule.BeginPhase dormant) =>
        (buff, stance) =>
        {
            if (!buff.Active)
                dormant(buff, stance);
        };

    /// <inheritdoc cref="WhenDormant(BuffRule.BeginPhase)"/>
    private static BuffRule.Phase WhenDormant(BuffRule.Phase dormant) =>
        buff =>
        {
            if (!buff.Active)
                dormant(buff);
        };

    /// <summary>The dormant carrier and the activated form each come in their own way, and neither shows a label of its own accord.</summary>
    private static BuffRule.BeginPhase ByForm(BuffRule.Phase dormant, BuffRule.Phase active) =>
        (buff, _) =>
        {
            if (buff.Active)
                active(buff);
            else
                dormant(buff);
        };

    /// <summary>The activated form turns aside every hit that would land on its unit, and shows the item's name.</summary>
    private static void TurnAsideWhenActive(NRealTurnBuffInstance buff, ref Hit hit)
    {
        if (buff.Active)
            buff.TurnAsideByItem(ref hit, buff.Deal);
    }

    /// <summary>Turns aside a skill's harmful hit from afar.</summary>
    private static void TurnAsideFromAfar(NRealTurnBuffInstance buff, ref Hit hit)
    {
        if (hit.Row != null && hit.HasHarm && !hit.IsAtArmsLength)
            buff.TurnAside(ref hit, buff.Deal);
    }

    /// <summary>A carrier that waits for its cool comes with the cool run, so that it may fire at once; its activated form begins as given.</summary>
    private static BuffRule.BeginPhase Cooled(BuffRule.BeginPhase active) =>
        (buff, stance) =>
        {
            if (!buff.Active)
                buff.ReadyCool();
            else
                active(buff, stance);
        };

    /// <summary>A carrier that waits for its cool comes with the cool run, and shows the item's name and the kind given.</summary>
    private static BuffRule.BeginPhase CooledAndShown(NVitalDealType kind) =>
        WhenDormant(
            (buff, _) =>
            {
                buff.ReadyCool();
                buff.ItemLabel(kind);
            }
        );

    /// <summary>Does what the kind does once a second, the first second after it comes.</summary>
    private static BuffRule.Phase EachSecond(BuffRule.Phase does) =>
        buff =>
        {
            if (buff.EverySecond())
                does(buff);
        };

    /// <summary>Shows the item's name and the kind given.</summary>
    private static BuffRule.BeginPhase ShowItem(NVitalDealType kind) => (buff, _) => buff.ItemLabel(kind);

    /// <summary>Shows the item's name and a benefit with the number of stacks.</summary>
    private static void ShowItemStacks(NRealTurnBuffInstance buff, NVitalDealType stance) => buff.ItemLabel(Benefit, buff.m_OverlapCount);

    /// <summary>Wears the row's beginning effect, and shows the item's name and the kind given.</summary>
    private static BuffRule.BeginPhase BeginAndShowItem(NVitalDealType kind) =>
        (buff, _) =>
        {
            buff.WearBeginEffect();
            buff.ItemLabel(kind);
        };

    /// <summary>Wears the row's acting effect, and shows the item's name and the kind given.</summary>
    private static BuffRule.BeginPhase ActAndShowItem(NVitalDealType kind) =>
        (buff, _) =>
        {
            buff.WearActEffect();
            buff.ItemLabel(kind);
        };

    /// <summary>Wears the row's acting effect on the buff's unit, and shows the item's name and the kind given.</summary>
    private static BuffRule.BeginPhase ActOnOwnerAndShowItem(NVitalDealType kind) =>
        (buff, _) =>
        {
            buff.WearActEffect(buff.Owner);
            buff.ItemLabel(kind);
        };

    /// <summary>Wears the row's acting effect on the buff's unit, and shows its label as the kind given.</summary>
    private static BuffRule.Phase ActOnOwnerAndLabel(NVitalDealType kind) =>
        buff =>
        {
            buff.WearActEffect(buff.Owner);
            buff.Label(kind);
        };

    /// <summary>A harm that is shown as it comes, but keeps no icon.</summary>
    private static void HarmWithoutIcon(NRealTurnBuffInstance buff)
    {
        buff.m_HideBuffIcon = true;
        buff.Label(Harm);
    }

    /// <summary>The activated form cleanses its unit of harmful buffs, and shows each cleansing.</summary>
    private static void CleanseWhenActive(NRealTurnBuffInstance buff)
    {
        if (!buff.Active || !buff.Cleanses())
            return;
        buff.RenewActEffect(buff.Owner, fleeting: true);
        buff.ItemLabel(Harm);
    }

    /// <summary>The buff starts at its second phase, and shows its label.</summary>
    private static void BeginAtSecondPhase(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        buff.m_BuffPhase = 2;
        buff.Label(stance);
    }

    /// <summary>The kind's projectile or explosion heals the units that it meets.</summary>
    private static void HealWhereItMeets(in BuffReaction reaction) => reaction.Mend();

    /// <summary>The activated form wears the row's acting effect, sized by the row's value where the row says so.</summary>
    private static void WearSized(NRealTurnBuffInstance buff, NVitalDealType stance) => buff.WearSizedEffect();
}
