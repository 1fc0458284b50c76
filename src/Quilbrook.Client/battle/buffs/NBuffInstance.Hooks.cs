using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The moments at which the rule of a buff's type may act. A plain buff lets each pass.
public partial class NBuffInstance
{
    /// <summary>Runs each frame, after the timers have advanced and before the buff may expire.</summary>
    public virtual void ProcessUpdate() { }

    /// <summary>The owner is about to deal damage. A lock keeps the skill's buff off the target.</summary>
    public virtual void OnBuffNotify_TryDamage(
        NPlayer? tarPlayer,
        NSkillInstance? skillInst,
        int adDamage,
        int apDamage,
        NVitalDealType vitalDealType,
        NProjectile? proj,
        NExplosion? exp,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newlockBuff
    ) => (newAdDamage, newApDamage, newVitalDealType, newlockBuff) = (adDamage, apDamage, vitalDealType, false);

    /// <summary>The owner is about to take damage.</summary>
    public virtual void OnBuffNotify_TryOnHitDamage(
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        int adDamage,
        int apDamage,
        NVitalDealType vitalDealType,
        NProjectile? proj,
        NExplosion? exp,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newlockBuff
    ) => (newAdDamage, newApDamage, newVitalDealType, newlockBuff) = (adDamage, apDamage, vitalDealType, false);

    /// <summary>The owner has dealt damage.</summary>
    public virtual void OnBuffNotify_HitDamage(
        int adDamage,
        int apDamage,
        NPlayer tarPlayer,
        NSkillInstance? skillInst,
        NProjectile? proj,
        NExplosion? exp
    ) { }

    /// <summary>The owner has taken damage.</summary>
    public virtual void OnBuffNotify_OnHitDamage(
        int adDamage,
        int apDamage,
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        NProjectile? proj,
        NExplosion? exp
    ) { }

    public virtual void OnBuffNotify_Death(NPlayer? attPlayer, NSkillInstance? skillInst) { }

    public virtual void OnBuffNotify_Kill(NPlayer tarPlayer, NSkillInstance? skillInst) { }

    public virtual void OnBuffNotify_OnProjectile(NProjectile proj) { }

    public virtual void OnBuffNotify_AddLevel(int curLevel, out int newAddLevel) => newAddLevel = 0;

    public virtual void OnBuffNotify_OnSkill(NSkillData skillData, int skill_idx) { }

    public virtual void OnBuffNotify_OnPostSkill(NSkillData skillData, int skill_idx) { }

    public virtual void OnBuffNotify_AttributeRatio(bool advantageous, float curRatio, out float newRatio) => newRatio = curRatio;

    public virtual void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst) { }

    /// <summary>The same type is applied again; false refuses the new application.</summary>
    public virtual bool OnBuffNotify_OverLap(NPlayer? tarPlayer) => true;

    public virtual void OnBuffNotify_OverLapInc() { }

    public virtual void OnBuffNotify_OverLapDec() { }

    public virtual void OnBuffNotify_BattleBegin() { }

    public virtual void OnBuffNotify_BattleEnd() { }

    public virtual void OnBuffNotify_OnPosition(Vector3 pos) { }

    /// <summary>The animation number for a skill whose target buff the caster carries itself.</summary>
    public virtual int OnBuffNotify_SkillMecanim(NSkillData? skillData) => 0;
}
