/*
 * Decides on each ThinkAi call what a battle unit does next. The gauge is fed first, then the
 * state in m_BattleBehaviour moves on, and only BattleIdle reaches Act, which tries the sources of
 * action in order of priority. What it picks is reserved and queued through members inherited from
 * NRealTurnAi, whose own states carry it out. The two wait times belong to the unit, while
 * m_SkillWaitTime and m_UltimateTime are read from the shared game manager.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>The thinking of a battle unit: it queues an ordered skill, else chooses one by itself, else attacks when its gauge is full.</summary>
public partial class NBattleBehaviourAi : NRealTurnAi
{
    public enum NBattleBehaviour
    {
        /// <summary>The battle is not running.</summary>
        Idle,
        BattleIdle,

        /// <summary>Waits for a walk to end.</summary>
        Evade,

        /// <summary>A skill has just been queued.</summary>
        Skill,
    }

    public NBattleBehaviour m_BattleBehaviour;

    /// <summary>Seconds before the unit may choose another active skill by itself.</summary>
    public float m_UseSkillWaitTime;
    public float m_UseUltiWaitTime;

    private readonly List<NSkillInstance> _castable = [];

    public ref float UseSkillWaitTime => ref m_UseSkillWaitTime;
    public ref float UseUltiWaitTime => ref m_UseUltiWaitTime;

    private static bool IsStaff => NUserInstance.sm_Instance?.m_UserType >= UserType.QA;

    private static NBattleBehaviour Resting => BattleStatus.IsFighting ? NBattleBehaviour.BattleIdle : NBattleBehaviour.Idle;

    /// <summary>A developer's switch has frozen this unit's side.</summary>
    private bool IsSwitchedOff =>
        IsStaff
        && (m_Player.m_TeamFlag, NSceneGameRootGui.sm_Instance)
            is
                (NTeamFlag.Enemy, { m_AiEnemyLock: true })
                or
                (NTeamFlag.User, { m_AiUserLock: true });

    /// <summary>
    /// The user's side needs the AutoSkill option and must be neither holding nor moving; other
    /// sides choose for themselves except in a live duel. Ordered skills and base attacks do not
    /// depend on this.
    /// </summary>
    private bool ChoosesSkillsItself =>
        !BattleStatus.PlaysUnderLoading
        && !NGameManager.OnSurvivalBreak
        && (
            m_Player.m_TeamFlag == NTeamFlag.User
                ? NGameOption.sm_Instance is { AutoSkill: true } && m_AiState is not (NAiState.AiState_Hold or NAiState.AiState_Move)
                : !BattleStatus.IsLiveDuel
        );

    public void SetBattleBehaviour(NBattleBehaviour behaviour) => m_BattleBehaviour = behaviour;

    public bool GetThinkStable() => Ability.IsAlive() && Ability.GetEnableState();

    public override void ThinkAi()
    {
        if (m_Player.m_CardInstance == null || !Node.ActiveInHierarchy || IsSwitchedOff)
            return;
        // The gauge fills whatever the behaviour state, even during a skill, but stands still
        // while monopoly time is set or no game manager exists. At ratio 2, a frame of 0.1 seconds
        // adds 0.2.
        if (BattleStatus.IsFighting && NGameManager.sm_GameManager?.m_MonopolyTime == 0)
            m_TurnQueueProcTime += Clock.Delta * m_TurnQueueProcRatio;

        // Unless OnSkill has reset it, a finished Skill becomes Idle on one think, BattleIdle on
        // the next, and reaches Act on the third.
        m_BattleBehaviour = m_BattleBehaviour switch
        {
            NBattleBehaviour.BattleIdle when BattleStatus.IsFighting => Act(),
            NBattleBehaviour.Evade when IsNavActive() => NBattleBehaviour.Evade,
            NBattleBehaviour.Skill => m_AiState == NAiState.AiState_Skill ? NBattleBehaviour.Skill : NBattleBehaviour.Idle,
            _ => Resting,
        };
    }

    public override void OnSkill(NSkillPermission rtn, NSkillData? skillData, Timeline? cutScene)
    {
        base.OnSkill(rtn, skillData, cutScene);
        if (skillData != null)
            m_BattleBehaviour = Resting;
    }

    /// <summary>Queues a skill that was ordered.</summary>
    public bool ProcReserveSkill()
    {
        var ordered = m_SkillReserveInfoList.Find(each =>
            each.m_ReserveSkillData is { m_SkillType: not NSkillType.Base, m_SkillPriority: not 0 }
        );
        if (ordered != null)
            Enqueue(ordered);
        return ordered != null;
    }

    /// <summary>Chooses and queues the first skill that is ready and has a worthwhile target.</summary>
    public bool ProcUseSkill()
    {
        // Has to come before the early returns, or the waits would stand still while the shared
        // skill pause runs. They shrink only on thinks that get this far, so an ordered skill or a
        // unit unable to think pauses them.
        CountWaitsDown();
        if (NGameManager.sm_GameManager?.m_SkillWaitTime > 0 || !Ability.GetCommandEnableState())
            return false;
        // Only the first reservation is tested: a base attack waiting there may be overtaken,
        // while anything else blocks a new choice.
        if (m_SkillReserveInfoList is [var waiting, ..] && !IsBaseSkill(waiting.m_ReserveSkillData))
            return false;

        foreach (var held in m_Player.m_SkillInven.GetActiveSkillList(_castable))
        {
            if (held.m_SkillData is not { } skill || !IsReady(skill))
                continue;
            if (!FindRationalSkillTarget(skill, force: false, out var target, out var position, out var aimsAtPosition, forceUse: false))
                continue;

            // Assigns through the returned reference, so it restarts either the ultimate's wait or
            // the ordinary one. The random part makes units less likely to choose in step.
            WaitFor(skill) = NConstantsCS.Pvp.PVP_SKILL_WAIT_MIN + Rng.Range(0.5f, 1.5f);
            var hitsWholeSide = skill.m_ApplyType is NApplyType.EnemyAll or NApplyType.TeamAll;
            ReserveSkill(skill, hitsWholeSide ? null : target, aimsAtPosition ? 1 : 0, position, Node.Rotation);
            if (FindSkillReserveInfo(skill) is { } reservation)
                Enqueue(reservation);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The gauge stays full until the attack fires, so m_WaitForSkill is what stops a second one
    /// from being queued during the approach.
    /// </summary>
    public void ProcBaseSkill()
    {
        var isBusy =
            m_WaitForSkill || IsNavActive() || m_AiState is NAiState.AiState_Move or NAiState.AiState_Hold or NAiState.AiState_Skill;
        if (!isBusy && !m_LockBaseAttack && Ability.GetBaseEnableState() && IsGaugeFull)
            SetReserveBaseSkill();
    }

    private NBattleBehaviour Act()
    {
        if (!GetThinkStable())
            return NBattleBehaviour.BattleIdle;
        if (ProcReserveSkill() || (ChoosesSkillsItself && ProcUseSkill()))
            return NBattleBehaviour.Skill;
        // Without a root GUI the pattern fails and no base attack starts; the skills tried above
        // are not affected.
        if (NSceneGameRootGui.sm_Instance is { m_AiBaseLock: false })
            ProcBaseSkill();
        return NBattleBehaviour.BattleIdle;
    }

    private ref float WaitFor(NSkillData skill) => ref IsUltimateSkill(skill) ? ref m_UseUltiWaitTime : ref m_UseSkillWaitTime;

    private void CountWaitsDown()
    {
        if (!BattleStatus.IsFighting)
            return;
        // Pauses while the unit's own active skill is in sync, and stops at exactly 0: with 0.01
        // left and a frame of 0.03 the result is 0, not -0.02.
        if (m_UseSkillWaitTime > 0 && !IsActiveSkillSync())
            m_UseSkillWaitTime = Math.Max(m_UseSkillWaitTime - Clock.Delta, 0);
        if (m_UseUltiWaitTime > 0 && !BattleStatus.IsUltimatePlaying)
            m_UseUltiWaitTime = Math.Max(m_UseUltiWaitTime - Clock.Delta, 0);
    }

    private bool IsReady(NSkillData skill) =>
        skill.m_SkillType == NSkillType.Use
        && WaitFor(skill) <= 0
        && SkillPermission(skill) == NSkillPermission.SkillPermission_Success
        && (!IsUltimateSkill(skill) || MayOpenUltimate())
        && !IsLockedByPlayer(skill);

    /// <summary>
    /// A missing game manager or duel side passes its test, since the negated patterns accept null.
    /// In GameView mode an ordinary user's units open no ultimate by themselves.
    /// </summary>
    private bool MayOpenUltimate() =>
        NGameManager.sm_GameManager is not { m_UltimateTime: > 0 }
        && DuelSide is not { m_GlobalUltimateCoolTime: > 0 }
        && (BattleStatus.Mode != NGameMode.GameView || IsStaff || NUserInstance.sm_Instance == null);

    /// <summary>The player can keep single skills out of automatic play, except against other players.</summary>
    private bool IsLockedByPlayer(NSkillData skill) =>
        SkillLocks.AreOffered && m_Player.m_TeamFlag == NTeamFlag.User && SkillLocks.IsLocked(m_Player, GetSkillSlot(skill));
}
