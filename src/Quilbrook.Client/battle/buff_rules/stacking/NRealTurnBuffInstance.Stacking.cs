using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What a buff does when its own kind comes again, and when its stacks rise and fall.
public partial class NRealTurnBuffInstance
{
    private bool IsFull => Stacks >= GetBuffOverlapCount();

    // csharpier-ignore
    public override bool OnBuffNotify_OverLap(NPlayer? tarPlayer)
    {
        if (Rule?.Again is { } again)
            return again(this, tarPlayer);
        switch (BuffType)
        {
            // The newcomer is refused.
            case HorizonOfVoid when m_OverlapCount >= 2 && m_BuffPhase == 1: Collapse(); return false;

            // The newcomer is let through.
            case Govere when Active: HealAndTell(WholeValue, Benefit, shown: m_OverlapCount); break;
            case ChloeSkill3 when Active: PunishHelplessness(); break;
        }
        return true;
    }

    // csharpier-ignore
    public override void OnBuffNotify_OverLapInc()
    {
        if (Rule?.StacksUp is { } stacks)
        {
            stacks(this);
            return;
        }
        switch (BuffType)
        {
            case Frostbite when Active && IsFull: TurnIntoChained(placedAt: Owner); break;
            case GlassOfDrink when Active: BothLabels(m_OverlapCount, ItemPrefix); break;
            case WindPower when Active: BothLabels(m_OverlapCount, ItemPrefix); WearActEffect(Owner); break;
            case AresPotential when Active: ItemLabel(Benefit, m_OverlapCount); WearActEffect(Owner); break;
        }
    }

    public override void OnBuffNotify_OverLapDec() => Rule?.StacksDown?.Invoke(this);

    /// <summary>Gives way to the chained row, which no immunity keeps off.</summary>
    private NBuffInstance? TurnIntoChained(NPlayer? placedAt)
    {
        var successor = Put(ChainedRow, Owner, Caster, Owner, (placedAt ?? Owner).Position);
        Expire();
        return successor;
    }

    /// <summary>Gives way to the chained row, which comes from the owner itself.</summary>
    private NBuffInstance? HandOverTo(NPlayer? unit)
    {
        var successor =
            unit != null && AdmitsFrom(Owner, unit, ChainedRow, active: false)
                ? Put(ChainedRow, unit, Owner, Target, Owner.Position)
                : null;
        Expire();
        return successor;
    }

    private void Collapse()
    {
        m_BuffPhase = 2;
        HandOverTo(Target)?.m_HideBuffIcon = true;
    }
}
