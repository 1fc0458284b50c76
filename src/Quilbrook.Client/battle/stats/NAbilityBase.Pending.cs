/*
 * Gives neutral answers to stat queries: a ratio of 1, the caller's initValue, and zero for skill
 * damage and maximum life.
 */
namespace Quilbrook.Battle;

public partial class NAbilityBase : Component
{
    public NPlayer? m_Player;

    public NCardInstance? m_CardInst;

    public float GetStatRatio(NJobType jobType) => 1;

    public float GetBuffValue(NBuffType buffType, List<NBuffInstance>? exceptBuffInst = null, float initValue = 0) => initValue;

    /// <summary>
    /// Virtual, so that NRealTurnAbility answers with a share of the attack total instead.
    /// </summary>
    public virtual int GetTotalSkillAdDamage(int skillLevel, NSkillData skillData) => 0;

    public virtual int GetTotalSkillApDamage(int skillLevel, NSkillData skillData) => 0;

    public long Hp { get; set; }

    public long GetTotalLifeMax() => 0;

    public void UnEquipBuff(NItemInstance? itemInst) { }

    public void FlushBuffInst() { }

    public void BuildAbility(NCardInstance? CardInst) { }
}
