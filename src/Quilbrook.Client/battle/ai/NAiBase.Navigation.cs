using Quilbrook.App;

namespace Quilbrook.Battle;

// Walking: the locks that forbid it, the pace of the walk animation, and giving up when stuck.
public partial class NAiBase
{
    /// <summary>World units a second for one point of the speed stat.</summary>
    internal const float SpeedUnit = StatRules.SpeedUnit;
    private const float StuckSeconds = 0.5f;

    private Vector3 m_LastMovePos;
    private float m_InvalidateNavTime;

    public bool IsNavActive() => m_Navi.IsNavActive();

    public new bool IsRunning() => IsNavActive() || AniState_Float(AnimationNames.Speed) > 0;

    public bool NavMove(Vector3 tarPos) =>
        !m_LockMove && m_Player.IsEnabled && Ability.GetMoveEnableState() && m_Navi.SetDestination(tarPos);

    /// <summary>Sets the walking speed, and paces the walk animation to match.</summary>
    public void NavSpeed(float speed)
    {
        m_Navi.SetSpeed(speed);
        var natural = Ability.GetSpeedMax() * SpeedUnit;
        if (natural <= 0)
            return;
        var pace = Maths.Clamp(speed / natural, 0.1f, 2);
        AniState_Speed(pace);
        SetAniSacle(pace);
    }

    /// <param name="updateFlag">Also ends the walk animation.</param>
    public void NavStop(bool updateFlag)
    {
        m_Navi.Stop();
        if (updateFlag)
            AniState_Speed(0);
    }

    public IEnumerator NavStopCo(bool updateFlag)
    {
        yield return Wait.FixedStep;
        NavStop(updateFlag);
    }

    public void NavPosition(Vector3 pos) => m_Navi.NavPosition(pos);

    /// <summary>Moves on to the next state when the unit has walked for a while without getting anywhere.</summary>
    public void ValidateNavigation()
    {
        if (BattleStatus.IsBetweenFights || !IsNavActive() || Ability.GetTotalSpeedMax() == 0)
            return;
        m_InvalidateNavTime = NUtil.EqualVec(Node.Position, m_LastMovePos, 0.01f) ? m_InvalidateNavTime + Clock.Delta : 0;
        m_LastMovePos = Node.Position;
        if (m_InvalidateNavTime <= StuckSeconds)
            return;
        m_InvalidateNavTime = 0;
        NavStop(true);
        DoNextAiState();
    }

    /// <summary>A point put on walkable ground, or the edge that lies between the unit and it.</summary>
    public Vector3 AttachNavGround(Vector3 pos)
    {
        var above = pos + Vector3.Up * 0.1f;
        return m_Navi.m_NavMeshAgent.Trace(above, out var edge) ? edge : NNaviBase.GroundBelow(above) ?? pos;
    }

    protected void WalkAtOwnSpeed() => NavSpeed(Ability.GetTotalSpeedMax() * SpeedUnit);
}
