using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// Buffs that look for units around them, or keep up a fire.
public partial class NRealTurnBuffInstance
{
    private static Vector3 Scatter(float reach) => new(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach));

    private void Bombard(Vector3 centre, float reach, NPlayer? follows = null) =>
        Explode(Caster, centre + Scatter(reach), Power(Caster), follows: follows);

    /// <summary>Three bombs fall, and one more for each point of the buff's value.</summary>
    private void DropBomb()
    {
        Bombard(m_BuffPos, 4, Owner);
        m_ForceDelete = Count() >= WholeValue + 3;
    }

    private void RepelIntruders()
    {
        if (Caster is { } caster && IsSkillReady && caster.Opponents.Within(Condition, caster.Position) is not [] && Casts())
            Explode(caster, caster.Position, Power(caster));
    }

    private void CountOpponents()
    {
        var count = Owner.Opponents.Within(Value, Owner.Position).Count;
        if (count > m_BuffValue)
            BothLabels(count);
        m_BuffValue = count;
    }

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
