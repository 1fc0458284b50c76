/*
 * Runs the area effects of skills. SpawnExplosion creates the node, passes owner, skill and buff
 * data to InitExplosion, and may tie the node to a unit or to the zero-time updater. The area
 * component then reports colliders to OnExplosionEnter, which filters them, shows a flash,
 * delivers the skill and ends the effect once its hits are used up. OnFrame counts m_ProcTime,
 * first through the active phase and then, after SetWillDestroy, through the lingering phase that
 * ends in removal.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A skill effect that stays in one place, or on one unit, and affects whoever comes into its area.</summary>
public partial class NExplosion : SkillCarrier
{
    /// <summary>The ground layers to drop onto when it appears; none leaves it where it is.</summary>
    public LayerMask m_AttachMask;
    /// <summary>
    /// Added to the local position in OnStart, so it is measured along the parent's axes, not the
    /// effect's own.
    /// </summary>
    public Vector3 m_SelfSpawnOffset;
    public bool m_EnableApplySkill;
    public NAttachParent? m_AttachParent;

    public bool m_CamShake;
    /// <summary>
    /// Compared with m_ProcTime. A delay longer than the active phase gives no shake, because
    /// OnFrame stops asking once m_WillDestroy is set.
    /// </summary>
    public float m_CamShakeDelayTime;
    public float m_CamShakeDuration;
    public float m_CamShakeFalloff;
    public Vector3 m_CamShakeAmplitude;
    public Vector3 m_CamShakeFrequency;

    public int m_BuffParam;

    /// <summary>
    /// True until the shake has been sent, which limits it to one per explosion.
    /// </summary>
    private bool m_CamShakeFlag = true;

    /// <summary>Sets off an explosion; without an apply type, the skill's own is used.</summary>
    /// <param name="onHitPlayer">The unit that it is about, and follows if it has a follower.</param>
    public static Node? SpawnExplosion(
        NPlayer? ownerPlayer,
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        NExplosionData? expData,
        NApplyType applyType,
        bool reAct,
        int buffParam,
        NBuffType buffType,
        Vector3 spawnPos,
        Quaternion spawnRot,
        Vector3 spawnScale
    )
    {
        if (BattleEffects.Spawn(expData?.m_ExplosionPrefab, spawnPos, spawnRot, spawnScale) is not { } node)
            return null;

        var explosion = node.Get<NExplosion>();
        explosion?.InitExplosion(ownerPlayer, skillInst, OrSkills(applyType, skillInst), reAct, buffParam, buffType);
        // With m_AttachOwner set, a live owner is followed first and the hit unit is the fallback;
        // if neither is live, the follower keeps the object it had.
        if (
            explosion?.m_AttachParent is { } follower
            && ((follower.m_AttachOwner ? ownerPlayer.Live : null) ?? onHitPlayer.Live) is { } followed
        )
            follower.m_AttachObj = followed.Node;
        if (NGameManager.sm_GameManager is { m_MonopolyTime: > 0 })
            NZeroTimeUpdater.KeepPace(node);
        return node;
    }

    /// <summary>Shows a skill's hit flash, if it has one.</summary>
    public static void SpawnFlash(
        NPlayer? owner,
        NPlayer hitUnit,
        NSkillInstance? skill,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale
    ) =>
        SpawnExplosion(
            owner,
            hitUnit,
            skill,
            skill?.m_SkillData?.m_ExpFlashData,
            NApplyType.None,
            false,
            0,
            NBuffType.None,
            position,
            rotation,
            scale
        );

    public void InitExplosion(
        NPlayer? ownerPlayer,
        NSkillInstance? skillInst,
        NApplyType applyType,
        bool reAct,
        int buffParam,
        NBuffType buffType
    )
    {
        (m_OwnerPlayer, m_SkillInst, m_ApplyType) = (ownerPlayer, skillInst, applyType);
        (m_ReAct, m_BuffParam, m_BuffType) = (reAct, buffParam, buffType);
        (m_ProcTime, m_CurHitCountStep) = (0, m_HitCount);
        // The ray starts one unit up, so ground slightly above the spawn point is found too. From
        // a height of 5 it searches from 6 down to -94; if it meets nothing, the position stays.
        if (m_AttachMask > 0 && Physics.Raycast(new Ray(Node.Position + Vector3.Up, Vector3.Down), out var ground, 100, m_AttachMask))
            Node.Position = ground.Point;
    }

    public override void OnExplosionEnter(Collider other)
    {
        // InitExplosion copies m_HitCount into the step and nothing here counts it down, so 0
        // beside a positive limit means that a collider arrived before the set-up.
        var isUninitialised = m_CurHitCountStep == 0 && m_HitCount > 0;
        if (isUninitialised || !m_HitMask.Contains(other.Node.Layer))
            return;
        var unit = other.Node.Get<NPlayer>();
        if (unit is { m_Ability.m_ForceTargetLock: true } || !TryAddHitObj(other.Node, unit))
            return;

        if (unit != null)
            FlashOn(unit);
        if (m_EnableApplySkill)
            Deliver(unit, m_BuffParam);
        if (IsSpent)
            SetWillDestroy();
    }

    public override void OnExplosionExit(Collider other)
    {
        // The hit list is not consulted: a collider on the hit layers that leaves is reported even
        // if its entry was refused, with a null unit if it carries none.
        if (m_ReAct && m_EnableApplySkill && m_HitMask.Contains(other.Node.Layer))
            OwnerPlayer?.ApplyReActSkillExit(m_BuffType, other.Node.Get<NPlayer>(), m_SkillInst, Node.Position, m_BuffParam, null, this);
    }

    public bool TryAddHitObj(Node obj, NPlayer? onhitPlayer)
    {
        // A set target decides alone: neither the hit limit nor the first-time test is applied to
        // it.
        if (HittableTarget is { } target)
            return obj == target.Node;
        // Without an owner or a unit there are no sides to compare, so the object passes this
        // test.
        var applies = OwnerPlayer is not { } owner || onhitPlayer == null || AppliesTo(onhitPlayer, owner.IsSameTeam(onhitPlayer));
        return !IsSpent && applies && HitsFirstTime(obj);
    }

    /// <summary>Ends the active time; the particles that are out live on while it lingers.</summary>
    public void SetWillDestroy()
    {
        m_WillDestroy = true;
        // A positive m_DestroyTime restarts the clock; otherwise it runs on to m_LifeTime. With a
        // life of 2 seconds, ended after 1, a destroy time of 0.5 removes the node after about 1.5
        // seconds, and one of 0 after about 2.
        if (m_DestroyTime > 0)
            m_ProcTime = 0;
        Node.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Rate = 0);
    }

    protected override void OnStart() => Node.LocalPosition += m_SelfSpawnOffset;

    protected override void OnFrame()
    {
        // Asked before the time is added, so a delay of 0 shakes on the first frame.
        if (!m_WillDestroy)
            ShakeCameraWhenDue();
        m_ProcTime += TakeStep();
        if (m_WillDestroy && m_ProcTime > (m_DestroyTime > 0 ? m_DestroyTime : m_LifeTime))
            Node.Destroy();
        else if (!m_WillDestroy && m_ProcTime > m_LifeTime)
            SetWillDestroy();
    }

    private bool IsSpent => m_HitCount > 0 && m_OnHitList.Count >= m_HitCount;

    private void FlashOn(NPlayer unit)
    {
        var centre = unit.GetCenterInWorld();
        // Dropping the height difference puts the flash level with the unit's centre, on the side
        // facing the explosion. For a centre at (0, 1, 0), a radius of 0.5 and an explosion at (3,
        // 0, 4), the point is (0.3, 1, 0.4).
        var surface = centre + ((Node.Position - centre) with { Y = 0 }).Normalized * unit.GetRadius();
        SpawnFlash(OwnerPlayer, unit, m_SkillInst, surface, unit.Node.Rotation, unit.Node.LocalScale);
    }

    private void ShakeCameraWhenDue()
    {
        if (!m_CamShake || !m_CamShakeFlag || m_ProcTime < m_CamShakeDelayTime)
            return;
        m_CamShakeFlag = false;
        NUtil.GetMainCameraSystem()?.AddCameraShake(m_CamShakeDuration, m_CamShakeFalloff, m_CamShakeFrequency, m_CamShakeAmplitude);
    }
}
