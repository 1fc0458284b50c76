using Quilbrook.Heroes;
using static Quilbrook.Battle.NSkillPermission;

namespace Quilbrook.Battle;

// A decision first becomes a reservation, and is carried out when the battle's action queue offers the unit its turn.
public partial class NAiBase
{
    /// <summary>The last ticket handed to any unit.</summary>
    public static int sm_AiTacticalTicket;

    /// <summary>The ticket of this unit's latest reservation. Units think and act in ticket order.</summary>
    public int m_AiTacticalTicket;

    /// <summary>Holds one reservation at most: a new one replaces the old.</summary>
    public readonly List<NSkillReserveInfo> m_SkillReserveInfoList = [];

    public List<NSkillReserveInfo> SkillReserveInfoList => m_SkillReserveInfoList;

    /// <summary>In a live duel the player's side shares one ultimate cooldown; null for any other unit.</summary>
    protected NCardManager? DuelSide => m_Player.m_TeamFlag == NTeamFlag.User && BattleStatus.IsLiveDuel ? NDeckManager.sm_Instance : null;

    protected bool IsDuelCooldownForAnother =>
        DuelSide is { m_GlobalUltimateCoolTime: > 0 } side && side.m_GlobalUltimateSeq != m_Player.CardSeq;

    /// <summary>Reserves a skill or, without one, a move.</summary>
    /// <param name="tarMove">With a skill: above 0 aims it at the position. Without: 1 moves there, 2 moves there and holds.</param>
    public virtual bool ReserveSkill(
        NSkillData? skillData,
        NPlayer? tarObj,
        int tarMove,
        Vector3 tarPos,
        Quaternion tarRot,
        bool fromTactical = false
    )
    {
        // The peer decides for its own units.
        if (BattleStatus.IsLiveDuel && m_Player.m_TeamFlag != NTeamFlag.User)
            return true;

        if (m_SkillReserveInfoList.Count > 0)
            ReserveCancel();
        var command = fromTactical ? CommandKind(skillData, tarMove) : NTacticalPoint.None;
        var isPaid = fromTactical && NTacticalSystemGui.sm_Instance?.UseTacticalPoint(command, true) == true;

        var reservation = new NSkillReserveInfo
        {
            m_ReserveSkillData = skillData,
            m_ReserveTargetObj = tarObj,
            m_Pos = Node.Position,
            m_Rot = Node.Euler.Z,
            m_TarMove = tarMove,
            m_TarPos = tarPos,
            m_TarRot = tarRot,
            m_PaidAs = isPaid ? command : NTacticalPoint.None,
        };
        m_SkillReserveInfoList.Add(reservation);
        if (command == NTacticalPoint.Move)
            Enqueue(reservation);
        m_AiTacticalTicket = ++sm_AiTacticalTicket;
        return true;
    }

    public void ReserveCancel(NSkillData? skillData)
    {
        if (FindSkillReserveInfo(skillData) is { } reservation)
            m_SkillReserveInfoList.Remove(reservation);
    }

    /// <summary>Cancels the reservation and gives back what it had claimed.</summary>
    public void ReserveCancel()
    {
        NTacticalSystemGui.sm_Instance?.CancelTacticalPoint(m_Player);
        m_SkillReserveInfoList.Clear();
        if (DuelSide is { } side && side.m_GlobalUltimateCoolTime == side.m_GlobalUltimateCoolMax && !side.IsReserveUltimate())
            side.ResetGlobalUltimateCooling();
    }

    public bool IsReserveSkill(NSkillData? skillData) => FindSkillReserveInfo(skillData) != null;

    public NSkillReserveInfo? FindSkillReserveInfo(NSkillData? skillData)
    {
        foreach (var reservation in m_SkillReserveInfoList)
            if (skillData != null && reservation.m_ReserveSkillData == skillData)
                return reservation;
        return null;
    }

    public NSkillReserveInfo? CreateReserveInfo(NSkillData? skillData) =>
        skillData == null ? null : new() { m_ReserveSkillData = skillData };

    /// <summary>The unit's turn has come. True when its action has started or was dropped; false when it has to wait.</summary>
    public bool OnAiNotify_TurnQueueAction()
    {
        if (m_SkillReserveInfoList is not [{ m_ReserveSkillData: var skill } reservation, ..])
        {
            Log.Info("OnAiNotify_TurnQueueAction::no Reserve.");
            return true;
        }

        if (skill != null && m_ActiveSkillData is { } running && IsSkillSync() && skill.m_SkillPriority <= running.m_SkillPriority)
            return false;
        if (IsUltimateSkill(skill))
        {
            if (BattleStatus.IsUltimateBusy || IsDuelCooldownForAnother)
                return false;
            DuelSide?.SetGlobalUltimateCooling(m_Player.CardSeq);
        }

        List<NPlayer> targets = reservation.m_ReserveTargetObj.Live is { } target ? [target] : [];
        if (IsBaseSkill(skill))
        {
            SetAiState_Attack(skill, targets);
            m_SkillReserveInfoList.Remove(reservation);
        }
        else if (ExcuteReserveSkill(targets) is not SkillPermission_Success and var refusal)
        {
            NGameManager.PrintSkillPermission(refusal);
        }
        return true;
    }

    /// <summary>Takes the reservation off the list and starts its skill or move.</summary>
    public NSkillPermission ExcuteReserveSkill(List<NPlayer>? tarObjList)
    {
        if (m_SkillReserveInfoList is not [var reservation, ..])
            return SkillPermission_Fail;
        m_SkillReserveInfoList.RemoveAt(0);

        if (reservation.m_ReserveSkillData is { } skill)
        {
            return SkillPermission(skill) == SkillPermission_State
                ? SkillPermission_State
                : SetAiState_Skill(skill, tarObjList, reservation.m_TarMove > 0, reservation.m_TarPos, reservation.m_TarRot);
        }

        if (reservation.m_TarMove == 1)
            SetAiState_Move(reservation.m_TarPos);
        else if (reservation.m_TarMove == 2)
            MoveAndHold(reservation.m_TarPos);
        return SkillPermission_Success;
    }

    /// <summary>Whether this unit's action holds up the whole queue.</summary>
    public virtual bool IsQueueAction() => false;

    public virtual float GetTurnQueueProcTime() => 0;

    public virtual void SetTurnQueueProcTime(float activeTime) { }

    public virtual void SetReserveBaseSkill(
        bool forceQueue = false,
        bool forceBase = false,
        bool forceCritical = false,
        bool fromTactical = false
    ) { }

    public virtual NSkillData? UpdateBaseSkill() => null;

    protected void Enqueue(NSkillReserveInfo reservation) =>
        NGameManager.sm_GameManager?.AddTurnQueue(m_Player, reservation.m_ReserveSkillData, reservation);

    private void MoveAndHold(Vector3 destination)
    {
        // Before the move, so that a duel's peer is told of the hold; after it, because entering the move forgets it.
        SetAiState_Next(NAiState.AiState_Hold);
        SetAiState_Move(destination);
        SetAiState_Next(NAiState.AiState_Hold);
    }

    /// <summary>What ordering a skill or a move in the tactical mode is charged as.</summary>
    internal NTacticalPoint CommandKind(NSkillData? skill, int tarMove) =>
        skill == null && tarMove > 0 ? NTacticalPoint.Move
        : IsBaseSkill(skill) ? NTacticalPoint.Attack
        : IsActiveSkill(skill) ? NTacticalPoint.Skill
        : IsUltimateSkill(skill) ? NTacticalPoint.Ultimate
        : NTacticalPoint.None;

    /// <summary>A skill or a move that waits for the unit's turn.</summary>
    public sealed class NSkillReserveInfo
    {
        public NPlayer? m_ReserveTargetObj;
        public NSkillData? m_ReserveSkillData;
        public int m_TarMove;

        /// <summary>Where the unit stood when the reservation was made.</summary>
        public Vector3 m_Pos;
        public float m_Rot;
        public Vector3 m_TarPos;
        public Quaternion m_TarRot = Quaternion.Identity;

        /// <summary>The tactical command that was paid for it, and is refunded when it is cancelled.</summary>
        public NTacticalPoint m_PaidAs;

        public ref NPlayer? ReserveTargetObj => ref m_ReserveTargetObj;
    }
}
