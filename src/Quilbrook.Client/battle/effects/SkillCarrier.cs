using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>What projectiles and explosions share: they carry a unit's skill, or a buff's reaction, to the units that they touch.</summary>
public abstract class SkillCarrier : Component
{
    /// <summary>Seconds of flight or activity.</summary>
    public float m_LifeTime;

    /// <summary>Seconds for which it lingers afterwards.</summary>
    public float m_DestroyTime;

    /// <summary>The most objects that it hits; 0 or less is unlimited.</summary>
    public int m_HitCount;
    public LayerMask m_HitMask;

    public NPlayer? m_OwnerPlayer;
    public NPlayer? m_Target;
    public NSkillInstance? m_SkillInst;
    public NApplyType m_ApplyType;

    /// <summary>Its hits go to the rule of <see cref="m_BuffType"/> instead of applying the skill.</summary>
    public bool m_ReAct;
    public NBuffType m_BuffType;

    public readonly List<Node> m_OnHitList = [];
    public int m_CurHitCountStep;
    public bool m_WillDestroy;
    public float m_ProcTime;
    public NZeroTimeUpdater? m_ZeroTimeUpdater;

    public ref NZeroTimeUpdater? ZeroTimeUpdater => ref m_ZeroTimeUpdater;
    public ref NSkillInstance? SkillInst => ref m_SkillInst;
    public NPlayer? OwnerPlayer => m_OwnerPlayer.Live;

    /// <summary>The frame time of the clock that it runs on.</summary>
    public float OwnDeltaTime =>
        m_ZeroTimeUpdater.Live is { m_ForceActive: true } or { m_ZeroTimeActive: true } ? NUtil.UnscaledGameDeltaTime : Clock.Delta;

    protected NSkillData? Skill => m_SkillInst?.m_SkillData;

    /// <summary>The target, if it is of a kind that can be hit.</summary>
    protected NPlayer? HittableTarget => m_Target.Live is { } target && m_HitMask.Contains(target.Node.Layer) ? target : null;

    public void ClearOnHitObjList() => m_OnHitList.Clear();

    /// <summary>Something has come into the area that an area search keeps for it.</summary>
    public abstract void OnExplosionEnter(Collider other);

    public virtual void OnExplosionExit(Collider other) { }

    protected static NApplyType OrSkills(NApplyType applyType, NSkillInstance? skill) =>
        applyType != NApplyType.None ? applyType : skill?.m_SkillData?.m_ApplyType ?? NApplyType.None;

    /// <summary>This frame's step: none while the game is paused or an ultimate freezes the field.</summary>
    protected float TakeStep()
    {
        var seconds = NGamePauseDlg.sm_Instance == null ? OwnDeltaTime : 0;
        if (!BattleStatus.IsLockedForUltimate)
            return seconds;
        Node.Get<SelfDestruct>()?.Elapsed -= seconds;
        return 0;
    }

    /// <summary>Whether the apply type covers a unit.</summary>
    protected bool AppliesTo(NPlayer unit, bool isAlly) =>
        m_ApplyType switch
        {
            NApplyType.Enemy or NApplyType.EnemyAll => !isAlly,
            NApplyType.Team or NApplyType.TeamAll => isAlly,
            NApplyType.TeamDeath or NApplyType.TeamDeathAny => isAlly && !unit.IsEnabled,
            NApplyType.Self => unit == m_OwnerPlayer,
            _ => true,
        };

    /// <summary>Notes an object as hit; false when it has been before.</summary>
    protected bool HitsFirstTime(Node obj)
    {
        if (m_OnHitList.Contains(obj))
            return false;
        m_OnHitList.Add(obj);
        return true;
    }

    protected void Deliver(NPlayer? unit, float buffParam)
    {
        if (m_ReAct)
            OwnerPlayer?.ApplyReActSkill(m_BuffType, unit, m_SkillInst, Node.Position, buffParam, this as NProjectile, this as NExplosion);
        else
            OwnerPlayer?.ApplySkill(unit, m_SkillInst, Node.Position, this as NProjectile, this as NExplosion);
    }
}
