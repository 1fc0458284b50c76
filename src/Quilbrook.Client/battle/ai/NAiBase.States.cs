/*
 * Puts the unit into a state and fills in that state's parameters, which UpdateAi then works from
 * frame by frame. The walking, scripted, hold and attack entries go through Enter, which switches
 * m_AiState first and returns the parameter record belonging to the new state. Each state has one
 * lasting record, so a field that an entry doesn't write keeps its value from the last use.
 * Targets are copied into the shared m_TargetList by SetTargets.
 */
using Quilbrook.Heroes;
using static Quilbrook.Battle.NAiState;

namespace Quilbrook.Battle;

// How each state is entered.
public partial class NAiBase
{
    /// <summary>
    /// Only stores the state; it takes effect when DoNextAiState is called.
    /// </summary>
    public void SetAiState_Next(NAiState aiState) => m_NextAiState = aiState;

    /// <summary>
    /// A stored move also needs m_NextMovePos. States other than move and hold end in AiState_None.
    /// </summary>
    public void DoNextAiState() =>
        _ = m_NextAiState switch
        {
            AiState_Move => SetAiState_Move(m_NextMovePos),
            AiState_Hold => SetAiState_Hold(),
            _ => SetAiState_None(),
        };

    /// <summary>
    /// The target list and the stored next state are left as they are.
    /// </summary>
    public virtual bool SetAiState_None()
    {
        (m_AiState, m_ActiveSkillData) = (AiState_None, null);
        (m_AiProcTime, m_InvalidateNavTime) = (0, 0);
        NavStop(true);
        SetAniSacle(1);
        return true;
    }

    public virtual bool SetAiState_Hold()
    {
        // Clears the stored state, so a later DoNextAiState doesn't enter the hold again.
        m_NextAiState = AiState_None;
        NavStop(true);
        m_TargetList.Clear();
        Enter(AiState_Hold);
        return true;
    }

    public virtual bool SetAiState_Move(Vector3 tarPos) => EnterWalk(AiState_Move, tarPos);

    /// <summary>A move that the live duel's room has confirmed.</summary>
    public virtual bool SetAiState_MoveFoNetPvp(Vector3 tarPos) => EnterWalk(AiState_Move, tarPos);

    public bool SetAiState_AttackMove(Vector3 tarPos)
    {
        m_SkillMoveTryTimer = 0;
        return EnterWalk(AiState_AttackMove, tarPos);
    }

    /// <summary>
    /// UpdateAi_Sync walks to the spot, takes the rotation, plays the timeline and returns to
    /// AiState_None.
    /// </summary>
    public virtual bool SetAiState_Sync(Vector3 tarPos, Quaternion tarRot, string? syncPath) =>
        EnterScripted(AiState_Sync, tarPos, tarRot, syncPath ?? "");

    public virtual bool SetAiState_Mecanim(Vector3 tarPos, Quaternion tarRot, string paramName, int intValue)
    {
        // Addressed by its state, because GetAiStateInfo() would still return the record of the
        // state being left.
        m_AiStateInfoList[(int)AiState_Mecanim].m_MecanimInt = intValue;
        return EnterScripted(AiState_Mecanim, tarPos, tarRot, paramName);
    }

    /// <summary>Starts a base attack. Without new targets the old ones stay.</summary>
    public virtual bool SetAiState_Attack(NSkillData? skillData, List<NPlayer>? tarObjList)
    {
        // The picked target replaces the whole list, even when tarObjList has entries.
        if (m_TacticalTarget.Live is { } picked)
            SetTargets([picked]);
        else if (tarObjList is [_, ..])
            SetTargets(tarObjList);
        m_SkillMoveTryTimer = 0;
        // The signal makes the attack aim at its first target instead of at a position.
        Enter(AiState_Attack, skillData).m_MoveSignal = true;
        return true;
    }

    /// <summary>Starts a skill, if it is permitted.</summary>
    /// <param name="tarMove">The skill aims at the position instead of at its first target.</param>
    public virtual NSkillPermission SetAiState_Skill(
        NSkillData? skillData,
        List<NPlayer>? tarObjList,
        bool tarMove,
        Vector3 tarPos,
        Quaternion tarRot
    )
    {
        var permission = SkillPermission(skillData);
        if (permission != NSkillPermission.SkillPermission_Success)
        {
            // A refusal is reported too, while state, targets and any running performance stay
            // untouched.
            OnSkill(permission, skillData, null);
            return permission;
        }

        (m_AiState, m_ActiveSkillData, m_CalcRot, m_SkillMoveTryTimer) = (AiState_Skill, skillData, false, 0);
        // Must follow the change of m_AiState, which selects the record.
        var order = GetAiStateInfo();
        (order.m_TarMovePos, order.m_TarMoveRot, order.m_MoveSignal) = (tarPos, tarRot, !tarMove);
        // Unlike in an attack, null empties the list.
        SetTargets(tarObjList ?? []);
        if (IsSkillSync())
            StopSkillSync();
        return permission;
    }

    /// <summary>Replays a skill that the live duel's room reported, without asking and without approaching.</summary>
    public virtual bool SetAiState_ImmediatelySkill(NSkillData? skillData, List<NPlayer>? tarObjList, Vector3 tarPos)
    {
        (m_AiState, m_ActiveSkillData) = (IsBaseSkill(skillData) ? AiState_Attack : AiState_Skill, skillData);
        GetAiStateInfo().m_TarMovePos = tarPos;
        // Null keeps the old targets, but an empty list clears them.
        if (tarObjList != null)
            SetTargets(tarObjList);
        if (skillData == null)
            return false;
        PrepareSkillAnimation();
        AniState_Skill(skillData.Mecanim0);
        return true;
    }

    private void SetTargets(List<NPlayer> targets)
    {
        // A caller may pass m_TargetList itself; clearing it first would leave nothing to copy.
        // Missing units are removed in both cases.
        if (targets != m_TargetList)
        {
            m_TargetList.Clear();
            m_TargetList.AddRange(targets);
        }
        m_TargetList.RemoveAll(target => target.IsMissing);
    }

    /// <summary>
    /// Without a skill argument the active skill is dropped. A turn under way is cancelled, but
    /// targets are left to the caller.
    /// </summary>
    private NAiStateInfo Enter(NAiState state, NSkillData? skill = null)
    {
        (m_AiState, m_ActiveSkillData, m_CalcRot, m_InvalidateNavTime) = (state, skill, false, 0);
        SetAniSacle(1);
        return GetAiStateInfo();
    }

    private bool EnterWalk(NAiState state, Vector3 destination)
    {
        var order = Enter(state);
        (order.m_TarMovePos, order.m_MoveSignal) = (destination, true);
        // A skill that is still being performed needs its targets.
        if (!IsSkillSync())
            m_TargetList.Clear();
        return true;
    }

    private bool EnterScripted(NAiState state, Vector3 spot, Quaternion facing, string script)
    {
        m_TargetList.Clear();
        // The raised signal asks for the walk to be issued; HasWalkedToSpot lowers it and then
        // waits for the walk to end.
        var order = Enter(state);
        (order.m_TarMovePos, order.m_TarMoveRot, order.m_SyncPath, order.m_MoveSignal) = (spot, facing, script, true);
        return true;
    }
}
