using Quilbrook.App;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NAiState;

namespace Quilbrook.Battle;

/// <summary>A unit's mind: its state machine, its skill reservation, its choice of targets, and its hold on animator and navigation.</summary>
public partial class NAiBase : Component
{
    public required NPlayer m_Player;
    public required NNaviBase m_Navi;

    public NAiState m_AiState;

    /// <summary>The state to take when the current move or action ends.</summary>
    public NAiState m_NextAiState;
    public Vector3 m_NextMovePos;

    /// <summary>The skill that the unit performs, or approaches its target for.</summary>
    public NSkillData? m_ActiveSkillData;
    public readonly List<NPlayer> m_TargetList = [];

    /// <summary>The target that the player picked; it replaces the targets of an attack.</summary>
    public NPlayer? m_TacticalTarget;

    /// <summary>Seconds for which the AI stays frozen during an ultimate.</summary>
    public float m_LockAiTime;
    public bool m_LockUltimate;
    public bool m_LockSkillAttack;
    public bool m_LockBaseAttack;
    public bool m_LockControl;
    public bool m_LockMove;

    /// <summary>The ids of locked active skills; 0 is a free entry.</summary>
    public readonly int[] m_LockSkillList = new int[4];

    /// <summary>A turn toward <see cref="m_CalcRotation"/> is under way.</summary>
    public bool m_CalcRot;
    public Quaternion m_CalcRotation;

    protected float m_AiProcTime;
    protected float m_SkillMoveTryTimer;
    protected int m_LastBaseSkillIdx;

    private readonly NAiStateInfo[] m_AiStateInfoList = StateInfos();

    public NAiState AiState => m_AiState;
    public NAiState NextAiState => m_NextAiState;
    public List<NPlayer> TargetList => m_TargetList;
    public ref Vector3 NextMovePos => ref m_NextMovePos;
    public ref NPlayer? TacticalTarget => ref m_TacticalTarget;
    public ref float LockAiTime => ref m_LockAiTime;
    public ref bool LockUltimate => ref m_LockUltimate;
    public ref bool LockSkillAttack => ref m_LockSkillAttack;
    public ref bool LockBaseAttack => ref m_LockBaseAttack;
    public ref bool LockControl => ref m_LockControl;
    public ref bool LockMove => ref m_LockMove;

    /// <summary>The first target, unless there is none or it is gone.</summary>
    public NPlayer? FirstTarget => m_TargetList is [var first, ..] ? first.Live : null;

    protected NAbilityBase Ability => m_Player.m_Ability;
    protected NCinemaHandle Cinema => m_Player.m_CineHandle;

    public NAiStateInfo GetAiStateInfo() => m_AiStateInfoList[(int)m_AiState];

    public NAiStateInfo? GetAiStateInfo(NAiState aiState) => m_AiStateInfoList.ElementAtOrDefault((int)aiState);

    public void BuildAi(NCardInstance? cardInst)
    {
        if (cardInst?.CardData?.m_BaseSkillDatas is { } attacks)
            m_LastBaseSkillIdx = Rng.Range(0, attacks.Length - 1);
        m_Navi.BuildAi(m_Player);
    }

    /// <summary>Finds the unit's animators anew, after its models have changed.</summary>
    public void InitAi()
    {
        (m_LastMovePos, m_InvalidateNavTime) = (Node.Position, 0);
        m_Animators = [.. Node.GetAllInChildren<Animator>().Where(animator => animator.IsAlive)];
        if (m_Animators.Length == 0)
            return;
        ApplyWaitingAnimation();
        m_Player.KeepSkillEffectsAhead();
    }

    public void SetLockSkillList(int lockSkill)
    {
        if (Array.IndexOf(m_LockSkillList, 0) is >= 0 and var free)
            m_LockSkillList[free] = lockSkill;
    }

    /// <summary>Decides what to do next; the side manager calls it in frames that no action holds up.</summary>
    public virtual void ThinkAi() { }

    /// <summary>A hook before thinking starts; the real-time AI has nothing to prepare.</summary>
    public virtual void InitThinkAi() { }

    /// <summary>Carries the current state one frame further.</summary>
    public void UpdateAi()
    {
        if (m_TacticalTarget.Live is not { IsEnabled: true })
            m_TacticalTarget = null;
        if (m_LockAiTime > 0 && BattleStatus.IsLockedForUltimate)
        {
            m_LockAiTime -= Clock.Delta;
            return;
        }
        m_LockAiTime = 0;
        if (!m_Player.IsEnabled)
            return;

        switch (m_AiState)
        {
            case AiState_None:
                UpdateAi_None();
                break;
            case AiState_Move:
                UpdateAi_Move();
                break;
            case AiState_Attack:
                UpdateAi_Attack();
                break;
            case AiState_AttackMove:
                UpdateAi_AttackMove();
                break;
            case AiState_Hold:
                UpdateAi_Hold();
                break;
            case AiState_Skill:
                UpdateAi_Skill();
                break;
            case AiState_Sync:
                UpdateAi_Sync();
                break;
            case AiState_Mecanim:
                UpdateAi_Mecanim();
                break;
        }
    }

    public void OnAiNotify_PlayerState(NPlayerState playerState)
    {
        var dead = playerState != NPlayerState.Enable;
        if (dead)
        {
            SetAiState_None();
            NGameManager.sm_GameManager?.ClearTurnQueue(m_Player);
            StopSkillSync();
            m_Navi.SetNavActive(false);
            ClearActionAnimations();
            AniState_Stand(0);
        }
        AniState_Death(dead);
    }

    public virtual void OnAiNotify_OnHitDamage(int adDamage, int apDamage, NPlayer? attPlayer, NSkillInstance? skillInst) { }

    /// <summary>A hook that the side manager offers before it moves its units; a unit has nothing of its own to remember.</summary>
    public virtual void BackUpRecoverTransform() { }

    public void SetTargetRotation(Quaternion rotDegree) => (m_CalcRot, m_CalcRotation) = (true, rotDegree);

    /// <summary>Turns one frame's worth toward the target rotation, and snaps to it when close.</summary>
    public void UpdateCalcRotation()
    {
        var degrees = NUtil.GetClosekWiseFace(Node.Rotation, m_CalcRotation) * m_Navi.GetAngularSpeed() * Clock.Delta;
        if (NUtil.RotateFaceUp(Node, m_CalcRotation, degrees))
            m_CalcRot = false;
    }

    protected override void OnStart() => InitAi();

    protected override void OnEnable()
    {
        if (m_AiState == AiState_Move)
            GetAiStateInfo().m_MoveSignal = true;
        if (m_Player.m_PlayerState == NPlayerState.Disable)
            AniState_Death(true);
    }

    protected virtual void UpdateAi_None() { }

    protected virtual void UpdateAi_Move() { }

    protected virtual void UpdateAi_Attack() { }

    protected virtual void UpdateAi_AttackMove() { }

    protected virtual void UpdateAi_Hold() { }

    protected virtual void UpdateAi_Skill() { }

    protected virtual void UpdateAi_Sync()
    {
        var order = GetAiStateInfo();
        if (!HasWalkedToSpot(order, retryRefusedMove: false))
            return;
        m_Navi.Stop();
        Node.Rotation = order.m_TarMoveRot;
        SyncPlay(order.m_SyncPath);
        SetAiState_None();
    }

    protected virtual void UpdateAi_Mecanim()
    {
        var order = GetAiStateInfo();
        if (!HasWalkedToSpot(order, retryRefusedMove: true))
            return;
        NavStop(true);
        Node.Rotation = order.m_TarMoveRot;
        AniState_Integer(order.m_SyncPath, order.m_MecanimInt);
        SetAiState_None();
    }

    private bool HasWalkedToSpot(NAiStateInfo order, bool retryRefusedMove)
    {
        if (!order.m_MoveSignal)
        {
            WalkAtOwnSpeed();
            return !IsNavActive();
        }
        if (!IsSkillSync())
        {
            // A unit that already stands on the spot is accepted but does not walk; it has arrived.
            var accepted = NavMove(order.m_TarMovePos);
            order.m_MoveSignal = retryRefusedMove && !accepted;
        }
        return false;
    }

    /// <summary>
    /// Each state's parameters, made in a plain loop: a query over a range of numbers compiled its iterator on the main thread
    /// in a battle's frame.
    /// </summary>
    private static NAiStateInfo[] StateInfos()
    {
        var infos = new NAiStateInfo[(int)AiState_Max];
        for (var state = 0; state < infos.Length; state++)
            infos[state] = new NAiStateInfo();
        return infos;
    }

    /// <summary>The parameters of one state.</summary>
    public sealed class NAiStateInfo
    {
        /// <summary>In a walking state: the move is still to be issued. In an action: it aims at the first target, not at the position.</summary>
        public bool m_MoveSignal;
        public Vector3 m_TarMovePos;
        public Quaternion m_TarMoveRot = Quaternion.Identity;

        /// <summary>The timeline to play, or the animation parameter to set, on arrival.</summary>
        public string m_SyncPath = "";
        public int m_MecanimInt;
    }
}
