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
            case ChloeSkill3 when Active: PunishHelplessness(); break;
            case MollySkill01 when Active && m_InitExplosion.IsMissing: MarkCorner(tarPlayer); break;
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
            case RPS when m_OverlapCount == 2: Put(FindRow(Round(Condition)), Owner, Caster, Owner, (Caster ?? Owner).Position); break;
            case ManaExtraction: GiveManaToCaster(); ItemLabel(Harm, m_OverlapCount); break;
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

    /// <summary>Collects targets; the third stretches an explosion between itself and the first.</summary>
    private void MarkCorner(NPlayer? unit)
    {
        Remember(unit);
        if (m_PlayerList is not [{ IsDestroyed: false } first, _, { IsDestroyed: false } third, ..])
            return;
        if (Caster is { } caster && KeepExplosion(caster, m_BuffPos, Power(caster), follows: Owner) is { } beam)
        {
            var span = third.Position == first.Position ? caster.Node.Forward : third.Position - first.Position;
            beam.LocalScale = new(1, 1, Math.Max(span.Length, 1));
            (beam.Rotation, beam.Position) = (Quaternion.Look(span), (first.Position + third.Position) / 2);
        }
        Expire();
    }
}
