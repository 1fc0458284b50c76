/*
 * Flies a projectile from launch to removal. SpawnProjectile creates the node and InitProjectile
 * sets its counters, speed and life time. OnFrame then moves it, through Chase toward a live
 * target or through FlyStraight, and both pass what they touch to OnCollision. When time or hits
 * run out, SetWillDestroy restarts m_ProcTime, and Linger later removes the node or sends it back
 * to its owner.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A flying skill effect. It may chase its target, pierce, chain on to others, be turned back, and return to its owner.</summary>
public partial class NProjectile : SkillCarrier
{
    public enum NChaseType
    {
        /// <summary>Prefers a unit other than the previous target.</summary>
        ChaseEach,
        /// <summary>
        /// Leaves out just the units on the hit list, so a chain may leap straight back to the
        /// previous target.
        /// </summary>
        ChaseClose,
    }

    // World units a second, and their change per second.
    public float m_StartSpeed;
    /// <summary>
    /// A random amount from this range is added to m_StartSpeed before the sum is clamped.
    /// </summary>
    public float m_RandStartSpeedMin;
    public float m_RandStartSpeedMax;
    public float m_SpeedMin;
    public float m_SpeedMax;
    public float m_Accelerate;

    /// <summary>A constant drift, such as a fall.</summary>
    public Vector3 m_Force;
    /// <summary>
    /// Lets the drift of m_Force turn the nose as well as move the projectile.
    /// </summary>
    public bool m_MatchRotation = true;

    /// <summary>Steers toward the target, at <see cref="m_HeadingDegree"/>.</summary>
    public bool m_Chase;
    public float m_HeadingDegree;

    /// <summary>Flies back to its owner instead of vanishing.</summary>
    public bool m_ReturnChase;
    /// <summary>
    /// Without it a hit still shows its explosions and is counted, but the skill is not delivered.
    /// </summary>
    public bool m_EnableDamage;

    /// <summary>How often it goes on to a new target.</summary>
    public int m_ChaseCount;
    public float m_ChaseRange;
    public NChaseType m_ChaseType;

    public float m_BuffParam;
    public Vector3 m_TargetSpot;
    public int m_AddChaseCnt;
    /// <summary>
    /// Chains left; ChainOn takes one off, and an obstacle sets it to 0.
    /// </summary>
    public int m_CurChaseCountStep;

    /// <summary>The side that it fights for, which a reflection changes.</summary>
    public NTeamFlag m_OwnerTeamFlag;

    // A buff rule copies a projectile only once, and never a copy.
    public bool m_IsOriginal = true;
    public bool m_IsDuplicated;

    /// <summary>
    /// The unit that last reflected the projectile; GetOwnerPlayer prefers it while it is live.
    /// </summary>
    private NPlayer? m_OverOwnerPlayer;
    private NPlayer? m_LastChaseTarget;
    private int m_AddHitCount;
    private float m_CurSpeed;
    private float m_TotalLifeTime;
    /// <summary>
    /// True on the way back to the owner, when touching the target or running out of time removes
    /// the projectile without lingering.
    /// </summary>
    private bool m_ProcReturn;

    public NProjectile() => m_HitCount = 1;

    /// <summary>
    /// These return references, so a caller that assigns to them changes the projectile's own
    /// fields.
    /// </summary>
    public ref NPlayer? Target => ref m_Target;
    public ref Vector3 TargetSpot => ref m_TargetSpot;
    public ref int CurHitCountStep => ref m_CurHitCountStep;
    public ref int CurChaseCountStep => ref m_CurChaseCountStep;
    public ref int AddChaseCnt => ref m_AddChaseCnt;
    public ref bool ReAct => ref m_ReAct;
    public ref bool IsOriginal => ref m_IsOriginal;
    public ref bool IsDuplicated => ref m_IsDuplicated;

    /// <summary>A piercing projectile never steers.</summary>
    private bool m_ForcePass => m_AddHitCount > 0;

    private float m_HeadingRad => m_HeadingDegree * Maths.DegToRad;

    /// <summary>Fires a projectile; without a row or an apply type, the skill's own are used.</summary>
    public static Node? SpawnProjectile(
        NPlayer? ownerPlayer,
        NPlayer? tarPlayer,
        NSkillInstance? skillInst,
        NProjectileData? projData,
        NApplyType applyType,
        bool reAct,
        NBuffType buffType,
        Vector3 spawnPos,
        Quaternion spawnRot,
        Vector3 spawnScale,
        Vector3 tarSpot = default,
        float buffParam = 0
    )
    {
        var path = (projData ?? skillInst?.m_SkillData?.m_ProjectileData)?.m_ProjectilePrefab;
        // The skill is tested before the spawn, so a call without one leaves no stray node behind.
        if (skillInst == null || BattleEffects.Spawn(path, spawnPos, spawnRot, spawnScale) is not { } node)
            return null;

        var (projectile, owner) = (node.Get<NProjectile>(), ownerPlayer.Live);
        projectile?.InitProjectile(owner, tarPlayer, skillInst, OrSkills(applyType, skillInst), reAct, buffParam, tarSpot, buffType);
        if (owner is { m_UseTimeScale: false })
            NZeroTimeUpdater.KeepPace(node);
        // Must follow InitProjectile, which would overwrite whatever a buff rule changes in the
        // counters or the target.
        if (projectile != null)
            owner?.m_Ability.OnBuffNotify_OnProjectile(projectile);
        return node;
    }

    /// <summary>
    /// Keeps the target just for a projectile that chases; others start with none. The skill and
    /// the added counts are set before the counters that are worked out from them.
    /// </summary>
    public void InitProjectile(
        NPlayer? ownerPlayer,
        NPlayer? tarPlayer,
        NSkillInstance skillInst,
        NApplyType applyType,
        bool reAct,
        float buffParam,
        Vector3 tarSpot,
        NBuffType buffType
    )
    {
        (m_OwnerPlayer, m_Target, m_SkillInst, m_ApplyType) = (ownerPlayer, m_Chase ? tarPlayer : null, skillInst, applyType);
        (m_ReAct, m_BuffParam, m_TargetSpot, m_BuffType) = (reAct, buffParam, tarSpot, buffType);
        m_OwnerTeamFlag = ownerPlayer?.GetTeamFlag() ?? NTeamFlag.None;

        var stats = ownerPlayer?.m_Ability;
        // The cast drops the fraction: a buff value of 1.9 adds one chain.
        m_AddChaseCnt = (int)(stats?.GetBuffValue(NBuffType.ChaseAdd) ?? 0);
        m_AddHitCount = stats?.GetHitCountProj(Skill, this) ?? 0;
        (m_CurHitCountStep, m_CurChaseCountStep) = (HitsPerTarget, m_ChaseCount + m_AddChaseCnt);

        // With a start speed of 10, a roll of -2 and limits of 9 and 11, the sum of 8 is raised to
        // 9.
        m_CurSpeed = Maths.Clamp(m_StartSpeed + Rng.Range(m_RandStartSpeedMin, m_RandStartSpeedMax), m_SpeedMin, m_SpeedMax);
        // A far-sighted owner's shots carry farther.
        m_TotalLifeTime = m_CurSpeed > 0 && stats != null ? m_LifeTime * stats.GetTotalSightRate() : m_LifeTime;
    }

    /// <summary>The unit that turned the projectile back or, if none has, the one that fired it.</summary>
    public NPlayer? GetOwnerPlayer() => m_OverOwnerPlayer.Live ?? OwnerPlayer;

    public void SetWillDestroy() => (m_WillDestroy, m_ProcTime) = (true, 0);

    protected override void OnStart() => BattleEffects.ClearTrails(Node);

    protected override void OnFrame()
    {
        var seconds = TakeStep();
        m_ProcTime += seconds;
        if (m_WillDestroy)
        {
            Linger();
            return;
        }

        // There is no return here, so the step is still flown this frame, but OnCollision refuses
        // hits from now on.
        if (m_ProcTime > m_TotalLifeTime)
            SetWillDestroy();
        if (m_Accelerate != 0)
            m_CurSpeed = Maths.Clamp(m_CurSpeed + seconds * m_Accelerate, m_SpeedMin, m_SpeedMax);
        // A step of 0, as when time stands still, must not cast rays or steer.
        if (seconds == 0)
            return;

        // If the target dies, is disabled or was never set, the projectile goes on in its present
        // direction.
        if (m_Chase && !m_ForcePass && m_Target.Live is { IsEnabled: true } target)
            Chase(target, seconds);
        else
            FlyStraight(seconds);
    }

    private void Linger()
    {
        // On the way out it waits for m_DestroyTime; a finished return skips the wait.
        if (!m_ProcReturn && m_ProcTime <= m_DestroyTime)
            return;
        if (m_ProcReturn || !m_ReturnChase)
        {
            Node.Destroy();
            return;
        }
        (m_ProcReturn, m_WillDestroy, m_ProcTime, m_Chase, m_Target) = (true, false, 0, true, m_OwnerPlayer);
        // Units hit on the way out can be hit again on the way back.
        ClearOnHitObjList();
        // Turning at once spares it a wide curve, since Chase would bring it round gradually.
        if (OwnerPlayer is { } owner)
            Node.LookAt(owner.GetHitPosition());
    }

    private void FlyStraight(float seconds)
    {
        // Testing the whole step before moving keeps a fast projectile from jumping over a thin
        // collider. The result is ignored: it flies on after a hit, or along its new course after
        // a reflection.
        if (CheckCollosion(null, seconds * m_CurSpeed, out var touched, out _))
            OnCollision(touched);
        Advance(seconds);
        Drift(seconds);
    }

    private void Chase(NPlayer target, float seconds)
    {
        // On the way back the owner is the goal, even for a skill that aims at a spot.
        var aimsAtSpot = !m_ProcReturn && Skill?.m_TargetingType == NTargetingType.ProjectileSpot;
        var way = (aimsAtSpot ? m_TargetSpot : target.GetHitPosition()) - Node.Position;
        if (way == Vector3.Zero)
            return;

        // Far from the spot no ray is cast, so hits come from the trigger alone. Within one step
        // plus 0.1 units, the branches below test for the target itself.
        if (aimsAtSpot && way.Length > seconds * m_CurSpeed + 0.1f)
        {
            // It eases in: the nearer the spot, the slower.
            m_CurSpeed = way.Length;
            Turn(way, seconds);
            Advance(seconds);
        }
        else if (!CheckCollosion(target.Node, seconds * m_CurSpeed, out var touched, out var point))
        {
            // Reached also when something else blocks the ray; that object is left to the trigger.
            Turn(way, seconds);
            Advance(seconds);
            Drift(seconds);
        }
        else if (OnCollision(touched))
        {
            // Moves to the point of contact just for an accepted hit; after a refusal or
            // reflection the projectile stays put for this frame.
            Turn(way, seconds);
            Node.Position = point;
        }
    }

    /// <summary>
    /// The product is a share of the remaining angle, not a fixed turn: 180 degrees over 0.02
    /// seconds closes about 6 percent of it.
    /// </summary>
    private void Turn(Vector3 way, float seconds) =>
        Node.Rotation = Quaternion.Slerp(Node.Rotation, Quaternion.Look(way), seconds * m_HeadingRad);

    private void Advance(float seconds) => Node.Position += Node.Forward * (m_CurSpeed * seconds);

    /// <summary>
    /// m_Force acts as a steady velocity beside m_CurSpeed: (0, -5, 0) lowers the projectile by 0.1
    /// in 0.02 seconds and does not build up.
    /// </summary>
    private void Drift(float seconds)
    {
        if (NUtil.IsVecZero(m_Force, 0.001f))
            return;
        var drift = m_Force * seconds;
        if (m_MatchRotation && !NUtil.IsVecZero(drift, 0.001f))
            Node.Rotation = Quaternion.Slerp(Node.Rotation, Quaternion.Look(drift), seconds);
        Node.Position += drift;
    }
}
