using Quilbrook.App;

namespace Quilbrook.Battle;

// Attackers fan out round their target instead of piling up in front of it.
public partial class NRealTurnAi
{
    /// <summary>The radius that a unit wants free around its spot.</summary>
    private const float Elbowroom = 0.8f;
    private const int SpotsPerSide = 3;

    private readonly List<NPlayer> _bystanders = [];

    /// <summary>Where to stand to attack a target: straight in front of it or, when that is taken, round its less crowded side.</summary>
    public Vector3 FindBestArrivedPosition(NPlayer? target, Vector3 pivot)
    {
        var (centre, start) = (pivot, pivot);
        if (target != null)
        {
            centre = target.Node.Position;
            if (!m_Navi.GetLastNavPoint(out start))
                start = centre + (Node.Position - centre).Normalized * (GetAttackRange() - 0.1f + target.GetRadius());
        }

        _bystanders.Clear();
        foreach (var side in BattleStatus.Sides)
        foreach (var record in side.m_PlayerList)
            if (!record.m_Death && record.m_Player.Live is { } unit && unit != m_Player)
                _bystanders.Add(unit);

        _GetCollionCount(_bystanders, clock: true, centre, start, out var clockwiseOverlap, out var clockwise);
        _GetCollionCount(_bystanders, clock: false, centre, start, out var counterOverlap, out var counter);
        return clockwiseOverlap <= 0 && counterOverlap <= 0 ? start
            : clockwiseOverlap < counterOverlap ? clockwise
            : counter;
    }

    /// <summary>Steps round the pivot in one direction until a spot is free, summing how deeply the taken ones overlap.</summary>
    public void _GetCollionCount(List<NPlayer> units, bool clock, Vector3 pivot, Vector3 start, out float clockDist, out Vector3 bestPos)
    {
        (clockDist, bestPos) = (0, start);
        if (Vector3.Distance(start, pivot) <= 0.1f)
            return;

        var degrees = float.RadiansToDegrees(MathF.Atan(Elbowroom / (GetAttackRange() + Elbowroom))) * (clock ? 1 : -1);
        for (var step = 0; step < SpotsPerSide; step++)
        {
            bestPos = pivot + Quaternion.Euler(0, degrees * step, 0) * (start - pivot);
            if (FirstOverlap(units, bestPos) is not { } overlap)
                return;
            clockDist += overlap;
        }
    }

    private static float? FirstOverlap(List<NPlayer> units, Vector3 spot)
    {
        foreach (var unit in units)
        {
            var room = unit.GetRadius() + Elbowroom;
            if (NUtil.CheckCircleIntersect(spot, Elbowroom, unit.Node.Position, unit.GetRadius()))
                return room - Vector3.Distance(spot, unit.Node.Position);
            if (unit.m_Ai.m_Navi.GetLastNavPoint(out var goal) && NUtil.CheckCircleIntersect(spot, Elbowroom, goal, unit.GetRadius()))
                return room - Vector3.Distance(spot, goal);
        }
        return null;
    }
}
