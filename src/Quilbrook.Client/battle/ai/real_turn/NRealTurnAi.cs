using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>The states of a unit in the real-time battle: idling, walking, and approaching and performing its actions.</summary>
public partial class NRealTurnAi : NAiBase
{
    private const int ActCommand_ActQueue = 1;
    private const float ArrivalDistance = 0.5f;
    private const float FacingCheckSeconds = 0.2f;

    /// <summary>The action's animation has been started, so the state only waits for its end.</summary>
    public bool m_SetSyncPlay;

    /// <summary>An ordered action is on its way, so the gauge queues no base attack.</summary>
    public bool m_WaitForSkill;

    /// <summary>The animation has been asked for but not yet seen.</summary>
    public bool m_WaitForSyncPlay;

    public override bool SetAiState_None()
    {
        StopWaiting();
        return base.SetAiState_None();
    }

    public override bool SetAiState_Hold()
    {
        StopWaiting();
        return base.SetAiState_Hold();
    }

    public override bool SetAiState_Sync(Vector3 tarPos, Quaternion tarRot, string? syncPath)
    {
        StopWaiting();
        return base.SetAiState_Sync(tarPos, tarRot, syncPath);
    }

    public override bool SetAiState_Mecanim(Vector3 tarPos, Quaternion tarRot, string paramName, int intValue)
    {
        StopWaiting();
        return base.SetAiState_Mecanim(tarPos, tarRot, paramName, intValue);
    }

    public override bool SetAiState_Attack(NSkillData? skillData, List<NPlayer>? tarObjList)
    {
        BeginAction();
        return base.SetAiState_Attack(skillData, tarObjList);
    }

    public override NSkillPermission SetAiState_Skill(
        NSkillData? skillData,
        List<NPlayer>? tarObjList,
        bool tarMove,
        Vector3 tarPos,
        Quaternion tarRot
    )
    {
        var permission = base.SetAiState_Skill(skillData, tarObjList, tarMove, tarPos, tarRot);
        if (permission == NSkillPermission.SkillPermission_Success)
            BeginAction();
        else
            m_NextAiState = NAiState.AiState_None;
        return permission;
    }

    public override bool SetAiState_ImmediatelySkill(NSkillData? skillData, List<NPlayer>? tarObjList, Vector3 tarPos)
    {
        m_SetSyncPlay = true;
        return base.SetAiState_ImmediatelySkill(skillData, tarObjList, tarPos);
    }

    /// <summary>In a live duel the order only goes to the room, and the unit moves when it comes back.</summary>
    public override bool SetAiState_Move(Vector3 tarPos)
    {
        if (BattleStatus.IsLiveDuel)
        {
            SendToRoom(m_NextAiState == NAiState.AiState_Hold ? DuelAction.MoveAndHold : DuelAction.Move, tarPos);
            return true;
        }
        PrepareMove();
        return base.SetAiState_Move(tarPos);
    }

    public override bool SetAiState_MoveFoNetPvp(Vector3 tarPos)
    {
        PrepareMove();
        m_SkillReserveInfoList.Clear();
        return base.SetAiState_MoveFoNetPvp(tarPos);
    }

    public override void OnAiNotify_OnHitDamage(int adDamage, int apDamage, NPlayer? attPlayer, NSkillInstance? skillInst)
    {
        if (adDamage + apDamage > 0 && m_AiState == NAiState.AiState_Hold)
            SetAiState_None();
    }

    /// <summary>Turns along the field's length, toward the side where the target is.</summary>
    public void SetUnitRotation()
    {
        var target = GetAiStateInfo().m_MoveSignal ? FirstTarget : null;
        if (target == null && GetBaseSkill() is { } attack)
        {
            List<NPlayer> nearest = [];
            FindSkillApplyTarget(attack, nearest, m_Player.GetTeamFlag(), maxCount: 1);
            target = nearest.FirstOrDefault();
        }
        var offset = target?.Node.Position - Node.Position ?? Vector3.Zero;
        var x = NUtil.IsVecZero(offset, 0.001f) ? Node.Forward.X : offset.X;
        SetTargetRotation(Quaternion.Look(x > 0 ? Vector3.Right : Vector3.Left));
    }

    protected override void UpdateAi_None() => WatchNearestEnemy(evenIfHeldByBuff: false);

    protected override void UpdateAi_Hold() => WatchNearestEnemy(evenIfHeldByBuff: true);

    protected override void UpdateAi_Move()
    {
        if (IsSkillSync())
        {
            if (!Cinema.IsSkippable())
                return;
            ClearActionAnimations();
        }

        var order = GetAiStateInfo();
        if (!Ability.GetMoveEnableState())
        {
            order.m_MoveSignal = true;
            if (IsNavActive())
                NavStop(true);
        }
        else if (HasArrived(order))
        {
            DoNextAiState();
        }
    }

    protected override void UpdateAi_Sync()
    {
        if (IsSkillSync())
        {
            if (Cinema.IsPlayCine() && !Cinema.IsLoopCine() && !Cinema.IsSkippable())
                return;
            ClearActionAnimations();
        }

        // A scripted walk has to end, so it shakes off whatever holds the unit.
        if (!Ability.GetMoveEnableState())
        {
            Ability.ClearBuffInst(exceptClearable: false);
            Ability.FlushBuffInst();
        }

        var order = GetAiStateInfo();
        if (!HasArrived(order))
            return;
        SetTargetRotation(order.m_TarMoveRot);
        if (order.m_SyncPath != "")
            SyncPlay(order.m_SyncPath);
        DoNextAiState();
    }

    private void StopWaiting() => m_WaitForSkill = m_WaitForSyncPlay = false;

    private void BeginAction() => (m_SetSyncPlay, m_WaitForSkill, m_WaitForSyncPlay) = (false, true, false);

    private void PrepareMove()
    {
        if (IsSkillSync() && Cinema.IsSkippable())
        {
            ClearActionAnimations();
            Cinema.StopCine();
        }
        m_NextAiState = NAiState.AiState_None;
        StopWaiting();
    }

    /// <summary>Keeps a walk going, and takes it up again when it has ended short of its goal.</summary>
    private bool HasArrived(NAiStateInfo order)
    {
        if (order.m_MoveSignal && NavMove(order.m_TarMovePos))
            order.m_MoveSignal = false;
        if (IsNavActive())
            WalkAtOwnSpeed();
        ValidateNavigation();
        if (order.m_MoveSignal || IsNavActive())
            return false;

        // Measured to where the agent was sent, since a goal beyond the walk area's edge can never be reached.
        order.m_MoveSignal = Vector3.Distance(Node.Position, m_Navi.m_NavMeshAgent.Destination) > ArrivalDistance;
        return !order.m_MoveSignal;
    }

    private void WatchNearestEnemy(bool evenIfHeldByBuff)
    {
        if (BattleStatus.IsFighting && Ability.GetEnableState())
            m_AiProcTime += Clock.Delta;
        if (m_AiProcTime > FacingCheckSeconds && !IsSkillSync() && (evenIfHeldByBuff || !IsBuffRotate()))
        {
            m_AiProcTime = 0;
            if (m_TargetList.Count == 0)
                FindNearestTarget(null);
            if (FirstTarget is { } target)
                TurnToward(target.Node.Position, tooClose: 0.01f, alignment: 0.99f);
            else
                m_TargetList.Clear();
        }
        if (m_CalcRot)
            UpdateCalcRotation();
    }

    /// <summary>Starts a turn unless the unit faces the point well enough, or stands on it.</summary>
    private void TurnToward(Vector3 point, float tooClose, float alignment)
    {
        var way = (point - Node.Position) with { Y = 0 };
        if (!NUtil.IsVecZero(way, tooClose) && !NUtil.IsLookFace(Node.Forward, way.Normalized, alignment))
            SetTargetRotation(Quaternion.Look(way));
    }

    private void SendToRoom(DuelAction action, Vector3 point, NSkillData? skill = null)
    {
        if (m_Player.m_TeamFlag != NTeamFlag.User)
            return;
        var (targets, level) = skill == null ? (null, 0) : (m_TargetList, m_Player.m_SkillInven.GetSkillLevel(skill));
        LiveDuel.Room?.Send_RoomAction(
            ActCommand_ActQueue,
            NSession.sm_Session?.SessionSeq ?? 0,
            m_Player.CardSeq,
            Node.Position,
            Node.Euler.Y,
            targets,
            skill?.m_SkillIndex ?? 0,
            (byte)level,
            point,
            (int)action
        );
    }
}
