namespace Quilbrook.Battle;

// What a buff does when its own kind comes again, and when its stacks rise and fall.
public partial class NRealTurnBuffInstance
{
    private bool IsFull => Stacks >= GetBuffOverlapCount();

    /// <summary>A kind without this phase lets the newcomer through.</summary>
    public override bool OnBuffNotify_OverLap(NPlayer? tarPlayer) => Rule?.Again?.Invoke(this, tarPlayer) ?? true;

    public override void OnBuffNotify_OverLapInc() => Rule?.StacksUp?.Invoke(this);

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
}
