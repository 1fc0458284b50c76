using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Carrying out an attack or a skill: find a target, walk into range, turn, start the animation and wait for its end.
public partial class NRealTurnAi
{
    /// <summary>How often a live duel's room is told of an approach.</summary>
    internal const float ApproachMessageSeconds = 0.2f;

    /// <summary>The pause that an active skill or ultimate claims before the next may start anywhere in the battle.</summary>
    public const float SkillSpacingSeconds = SkillPacing.SkillSpacingSeconds;

    private NPlayer? AimedUnit => GetAiStateInfo().m_MoveSignal ? FirstTarget : null;

    private Vector3 AimPoint => AimedUnit?.Node.Position ?? GetAiStateInfo().m_TarMovePos;

    protected override void UpdateAi_Attack()
    {
        if (PendingAction() is not { } attack || !Ability.GetEnableState())
            return;

        if (m_TargetList.Count > 0 && !HasLiveTarget(enemiesOnly: true))
        {
            m_TargetList.Clear();
            m_SkillReserveInfoList.Clear();
            StopWaiting();
            return;
        }
        if (!EnsureTarget(attack))
        {
            SetUnitRotation();
            SetAiState_None();
            return;
        }

        if (!Approach(SpotInRange(margin: 0.01f)))
            return;
        TurnToward(m_TargetList[0].Node.Position, tooClose: 0.01f, alignment: 0.98f);
        if (!m_CalcRot)
            Perform(attack, attack.GetMecanim(0));
    }

    protected override void UpdateAi_Skill()
    {
        if (PendingAction() is not { } skill || !Ability.GetEnableState() || !Ability.GetSkillEnableState())
            return;

        if (skill.m_ApplyType is not (NApplyType.EnemyDeath or NApplyType.TeamDeath) && !HasLiveTarget(enemiesOnly: false))
            m_TargetList.Clear();
        if (!EnsureTarget(skill))
        {
            DoNextAiState();
            StopWaiting();
            return;
        }

        var spot =
            skill.m_ApplyType == NApplyType.Self ? null
            : skill.m_CertainPos ? SpotAtDistance(skill.m_AttackRage)
            : SpotInRange(margin: 0.1f);
        if (!Approach(spot))
            return;
        TurnToward(AimPoint, tooClose: 0.1f, alignment: 0.99f);
        if (m_CalcRot || BattleStatus.IsUltimateBusy || IsDuelCooldownForAnother)
            return;

        if (skill.m_TargetingType == NTargetingType.ProjectileSpot)
            FindSkillApplyTarget(skill, m_TargetList, m_Player.GetTeamFlag(), maxCount: 0, skill.GetApplySkillRage());
        if (ClaimSkillTurn(skill))
            Perform(skill, Ability.FindBuffInst(skill.m_TarBuffData)?.OnBuffNotify_SkillMecanim(skill) ?? skill.GetMecanim(0));
    }

    /// <summary>The skill that still has to be started. Once it has been, this waits for its animation and then ends the state.</summary>
    private NSkillData? PendingAction()
    {
        if (m_ActiveSkillData is not { } skill)
        {
            SetAiState_None();
            return null;
        }
        if (m_CalcRot && !IsNavActive())
            UpdateCalcRotation();
        if (!m_SetSyncPlay)
            return skill;

        if (IsSkillSync())
        {
            m_WaitForSyncPlay = false;
        }
        else if (!m_WaitForSyncPlay)
        {
            OnPostSkill(skill);
            DoNextAiState();
        }
        return null;
    }

    private bool HasLiveTarget(bool enemiesOnly)
    {
        m_TargetList.RemoveAll(target => target.IsMissing);
        foreach (var target in m_TargetList)
            if (target.m_Ability.IsAlive() && target.m_Ability.GetTargetEnableState() && !(enemiesOnly && m_Player.IsSameTeam(target)))
                return true;
        return false;
    }

    private bool EnsureTarget(NSkillData skill)
    {
        if (m_TargetList.Count == 0)
            FindNearestTarget(skill);
        return m_TargetList.Count > 0;
    }

    /// <summary>Where to walk to bring the aim point into range; null when it is.</summary>
    private Vector3? SpotInRange(float margin)
    {
        var back = (Node.Position - AimPoint) with { Y = 0 };
        var range = GetAttackRange() + (AimedUnit?.GetRadius() ?? 0);
        if (NUtil.IsVecZero(back, 0.001f) || back.Length <= range + margin)
            return null;
        return AimedUnit is { } target ? FindBestArrivedPosition(target, Vector3.Zero) : AimPoint + back.Normalized * (range - 0.05f);
    }

    /// <summary>Where to walk, forward or back, to stand at a fixed distance from the aim point; null when the unit does.</summary>
    private Vector3? SpotAtDistance(float distance)
    {
        var back = (Node.Position - AimPoint) with { Y = 0 };
        return NUtil.IsVecZero(back, 0.001f) || NUtil.EqualFloat(back.Length, distance, 0.3f)
            ? null
            : AimPoint + back.Normalized * distance;
    }

    /// <summary>Walks toward a spot, if there is one. True when the unit stands in range, free to act.</summary>
    private bool Approach(Vector3? spot)
    {
        if (spot is { } destination)
            WalkToward(destination);

        var ultimatePlays = BattleStatus.IsUltimatePlaying;
        if (spot != null || IsNavActive())
        {
            if (ultimatePlays)
                NavStop(true);
            else
                WalkAtOwnSpeed();
            ValidateNavigation();
            return false;
        }
        if (!ultimatePlays)
            NavStop(true);
        return !ultimatePlays;
    }

    /// <summary>A unit of the battle closes in on its skill's target, towards this point: a moment at which a live duel's room hears of it.</summary>
    internal static event Action<NPlayer, Vector3>? Approaching;

    // Outside a live duel the unit walks at once, and the count of its steps only tells who listens what a live duel's game would send.
    private void WalkToward(Vector3 destination)
    {
        if (m_SkillMoveTryTimer == 0)
        {
            Approaching?.Invoke(m_Player, destination);
            if (BattleStatus.IsLiveDuel)
                SendToRoom(DuelAction.Approach, destination);
            m_SkillMoveTryTimer = ApproachMessageSeconds;
        }
        m_SkillMoveTryTimer = Math.Max(m_SkillMoveTryTimer - Clock.Delta, 0);
        if (!BattleStatus.IsLiveDuel)
            NavMove(destination);
    }

    private bool ClaimSkillTurn(NSkillData skill)
    {
        if (NGameManager.sm_GameManager is not { } game || !(IsActiveSkill(skill) || IsUltimateSkill(skill)))
            return true;
        if (game.m_SkillWaitTime > 0)
            return false;
        game.m_SkillWaitTime = SkillSpacingSeconds;
        return true;
    }

    /// <summary>A unit of the battle starts a skill or an attack: the moment at which a live duel's room hears of it.</summary>
    internal static event Action<NPlayer, NSkillData>? Starting;

    private void Perform(NSkillData skill, int animation)
    {
        if (!m_Navi.IsGrounded())
            NavPosition(AttachNavGround(Node.Position));
        PrepareSkillAnimation();
        Starting?.Invoke(m_Player, skill);
        if (BattleStatus.IsLiveDuel)
            SendToRoom(DuelAction.StartSkill, GetAiStateInfo().m_TarMovePos, skill);
        else
            AniState_Skill(animation);

        if (animation == 0)
        {
            // Nothing will play, so the gauge is let free to replace this action with the next attack.
            Log.Info($"Skill {skill.m_SkillIndex} has no animation.");
            m_WaitForSkill = false;
        }
        m_SetSyncPlay = m_WaitForSyncPlay = true;
    }
}
