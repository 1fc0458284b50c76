namespace Quilbrook.Battle;

// Buffs that look for units around them, or keep up a fire.
public partial class NRealTurnBuffInstance
{
    private static Vector3 Scatter(float reach) => new(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach));

    private void Bombard(Vector3 centre, float reach, NPlayer? follows = null) =>
        Explode(Caster, centre + Scatter(reach), Power(Caster), follows: follows);

    /// <summary>The buff has a stack for each unit of a side that stands near the caster.</summary>
    private void StackByNeighbours(NCardManager? side, string prefix)
    {
        if (side == null || Caster is not { } caster)
            return;
        m_OverlapCount = side.Within(Value, caster.Position, [caster.Node]).Count;
        if (m_OverlapCount > 0 && m_OverlapCount != Round(m_BuffValue))
            Label(Benefit, m_OverlapCount, Owner, prefix);
        m_BuffValue = m_OverlapCount;
    }
}
