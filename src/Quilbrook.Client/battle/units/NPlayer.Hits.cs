using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// One hit of a skill on one unit: damage, debuff and the flinch, and the attacker's own pause on impact.
public partial class NPlayer
{
    private const float HitPauseSeconds = 0.25f;
    private const float HitPauseRate = 0.01f;

    public readonly NStiffenData m_StiffenData = new();

    /// <summary>The damage that a skill of this unit deals to a target. Units outside a battle deal none.</summary>
    /// <param name="lockBuff">A buff keeps the skill's debuff off the target.</param>
    /// <param name="forceDamage">When above 0, replaces the skill's base damage.</param>
    /// <param name="buffCheck">Lets the buffs of both units take part.</param>
    public virtual void GetTotalSkillDamage(
        NSkillInstance? skillInst,
        NPlayer? tarPlayer,
        out int adDamage,
        out int apDamage,
        out NVitalDealType vitalDealType,
        out bool lockBuff,
        NProjectile? proj = null,
        NExplosion? exp = null,
        int forceDamage = 0,
        bool buffCheck = true
    ) => (adDamage, apDamage, vitalDealType, lockBuff) = (0, 0, NVitalDealType.AdDamage, false);

    IBuffStats IStatUnit.Stats => m_Ability;

    NTeamFlag IStatUnit.Team => m_TeamFlag;

    NGameMode IStatUnit.Mode => BattleStatus.Mode;

    bool IStatUnit.AgainstMonsters => BattleStatus.IsAgainstMonsters;

    bool IStatUnit.IsUltimateSkill(NSkillData? skill) => m_Ai.IsUltimateSkill(skill);

    int? IStatUnit.SkillLevelOf(NSkillData skill) => m_SkillInven.FindSkillInst(skill)?.m_SkillLevel;

    NSkillData? IStatUnit.BaseSkill => m_Ai.GetBaseSkill();

    NSkillData? IStatUnit.ActiveSkill => m_Ai.m_ActiveSkillData;

    float IStatUnit.SkillDamageOf(NSkillInstance? skill)
    {
        GetTotalSkillDamage(skill, null, out var ad, out var ap, out _, out _, null, null, 0, buffCheck: true);
        return ad + ap;
    }

    /// <summary>Lands one hit of a skill. False when the game is paused or the target refuses the skill.</summary>
    public bool ApplySkill(
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        Vector3 attackPos,
        NProjectile? proj = null,
        NExplosion? exp = null
    )
    {
        if (onHitPlayer.Live is not { } target || skillInst?.m_SkillData is not { } skill || NSession.TimeScale == 0)
            return false;
        if (target != this && !target.m_Ability.GetApplySkillEnableState(this, skill))
            return false;

        var opponent = target == this && skill.m_DamageDisable ? null : target;
        GetTotalSkillDamage(skillInst, opponent, out var ad, out var ap, out var kind, out var lockBuff, proj, exp);

        var debuff = lockBuff || skill.m_TargetingType == NTargetingType.None ? null : skill.m_TarBuffData;
        if (debuff != null && target.m_Ability.GetDeBuffEnableState(this, active: false, debuff, skillInst, immUlti: true, ad, ap))
            target.m_Ability.AddBuffInstance(this, target, debuff, skillInst, attackPos: attackPos);

        if ((ad != 0 || ap != 0) && !skill.m_DamageDisable)
        {
            target.TakeDamage(kind, ad, ap, notiBuff: true, this, skillInst, printDamage: true);
            if (skill.m_OnHitData is { } reaction && target.CanBeInterrupted(skill, reaction))
                target.Flinch(this, skillInst, reaction, attackPos);
        }
        return true;
    }

    /// <summary>A buff's projectile or explosion has reached a unit.</summary>
    public bool ApplyReActSkill(
        NBuffType fromBuffType,
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        Vector3 attackPos,
        float buffParam,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (onHitPlayer.IsAlive)
            NRealTurnBuffInstance.OnReActBuff(this, onHitPlayer, skillInst, fromBuffType, buffParam, attackPos, proj, exp);
        return onHitPlayer.IsAlive;
    }

    /// <summary>A unit has left a buff's explosion.</summary>
    public bool ApplyReActSkillExit(
        NBuffType fromBuffType,
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        Vector3 attackPos,
        float buffParam,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (onHitPlayer.IsAlive)
            NRealTurnBuffInstance.OnReActBuffExit(this, onHitPlayer, skillInst, fromBuffType, buffParam, attackPos, proj, exp);
        return onHitPlayer.IsAlive;
    }

    public bool ApplySkillPermission(NPlayer? onHitPlayer, NSkillData? skillData) =>
        onHitPlayer.IsAlive
        && skillData?.m_ApplyType switch
        {
            null => false,
            NApplyType.Enemy => !IsSameTeam(onHitPlayer),
            NApplyType.Team => IsSameTeam(onHitPlayer),
            NApplyType.Self => (m_CardInstance, onHitPlayer.m_CardInstance) is not ({ } own, { } theirs)
                || own.m_CardGuid == theirs.m_CardGuid,
            _ => true,
        };

    public bool AttackPermission(NPlayer? onHitPlayer) => onHitPlayer.IsAlive && !IsSameTeam(onHitPlayer);

    /// <summary>Nearly stops the attacker, its timeline and its effects for a moment, to give the blow weight.</summary>
    public void OnCineSignal_Stiffen(SetCollisionEvent mgsEvent)
    {
        if (mgsEvent.m_StiffenDisable)
            return;
        if (m_StiffenData.m_StiffenProcTime > 0)
            ClearUpdateStiffen();

        var seconds = mgsEvent.Timeline.playbackSpeed is > 0 and var speed ? HitPauseSeconds / speed : HitPauseSeconds;
        m_StiffenData.m_StiffenProcTime = seconds;
        m_StiffenData.m_StiffenAniScale = HitPauseRate;
        m_StiffenData.m_StiffenRecoverScale = m_CineHandle.GetPlaybackRate();
        SetPerformanceRate(HitPauseRate);

        foreach (var effect in m_CineHandle.GetMainCutScene()?.Spawned ?? [])
        {
            var updater = effect.GetOrAdd<NZeroTimeUpdater>();
            (updater.m_LifeTime, updater.m_TimeScale) = (seconds, HitPauseRate);
            updater.StartZeroTimeUpdater();
        }
    }

    public float GetStiffenProcTime() => m_StiffenData.m_StiffenProcTime;

    public float GetStiffenAniScale() => m_StiffenData.m_StiffenAniScale;

    public void ClearUpdateStiffen()
    {
        m_StiffenData.m_StiffenProcTime = 0;
        SetPerformanceRate(m_StiffenData.m_StiffenRecoverScale);
    }

    private void UpdateStiffen()
    {
        if (m_StiffenData.m_StiffenProcTime > 0 && (m_StiffenData.m_StiffenProcTime -= OwnDeltaTime) <= 0)
            ClearUpdateStiffen();
    }

    private void SetPerformanceRate(float rate)
    {
        m_Ai.SetAniSacle(rate);
        m_CineHandle.SetPlaybackRate(rate);
    }

    /// <summary>A running unit shrugs a hit off, and so does one in a skill, unless that is a base attack and luck is against it.</summary>
    private bool CanBeInterrupted(NSkillData skill, NOnHitData reaction)
    {
        if (!m_Ability.IsAlive())
            return false;
        var isInSkill = m_Ai.IsSkillSync() || m_Ai.m_AiState == NAiState.AiState_Skill;
        if (isInSkill && !(m_Ai.m_ActiveSkillData?.m_SkillType == NSkillType.Base && NUtil.TestChance(reaction.m_StopableBaseChance)))
            return false;
        return !m_Ai.IsRunning() && m_Ability.GetOnHitEnableState(skill) && m_Ability.GetEnableState();
    }

    private void Flinch(NPlayer attacker, NSkillInstance skill, NOnHitData reaction, Vector3 attackPos)
    {
        if (reaction.m_OnHitBuff is { } buff && m_Ability.GetDeBuffEnableState(null, active: false, buff, skill))
            m_Ability.AddBuffInstance(attacker, null, buff, skill, attackPos: attackPos)?.m_HideBuffIcon = true;
        if (!m_Ability.GetEnableState() || m_Ai.m_AiState != NAiState.AiState_None)
            return;
        m_Ai.SetAiState_None();
        m_Ai.ClearActionAnimations();
        m_Ai.AniState_Damage(reaction.m_Mecanim);
    }

    /// <summary>The state of a hit-pause.</summary>
    public sealed class NStiffenData
    {
        /// <summary>The rate to go back to.</summary>
        public float m_StiffenRecoverScale = 1;

        /// <summary>Seconds left; 0 for no pause.</summary>
        public float m_StiffenProcTime;
        public float m_StiffenAniScale = 1;
    }
}
