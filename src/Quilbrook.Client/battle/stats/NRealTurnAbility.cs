/*
 * Makes the unit's buffs NRealTurnBuffInstance objects and computes skill damage from the skill's
 * row and the unit's attack totals. StatRules does the arithmetic for factor shares and buff
 * amounts.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The stat block of battle units: its buffs follow the buff rules, and it knows the base damage of skills.</summary>
public partial class NRealTurnAbility : NAbilityBase
{
    /// <summary>
    /// The base class also calls this at start to fill m_BuffTempInst.
    /// </summary>
    public override NBuffInstance CreateBuffInstance() => new NRealTurnBuffInstance();

    public override int GetTotalSkillAdDamage(int skillLevel, NSkillData skillData) =>
        StatRules.FactorShare(skillData.m_ADFactor, skillLevel, GetTotalAdMax());

    public override int GetTotalSkillApDamage(int skillLevel, NSkillData skillData) =>
        StatRules.FactorShare(skillData.m_APFactor, skillLevel, GetTotalApMax());

    public override int GetTotalSkillDamage(NJobType jobType, NSkillInstance? skillInst, BuffStats? exceptBuffInst = null)
    {
        // No skill instance, or one without data, deals 0.
        if (skillInst is not { m_SkillData: { } skill, m_SkillLevel: var level })
            return 0;
        // The job ratio scales only the row damage: ratio 1.5, row 15 and shares of 10 and 0 give
        // 22.5 + 10 = 32.5, floored to 32.
        var rowDamage = GetSkillRatio(jobType, skill) * skill.GetDamage(level);
        return Maths.FloorToInt(rowDamage + GetTotalSkillAdDamage(level, skill) + GetTotalSkillApDamage(level, skill));
    }

    public override float GetTotalBuffValue(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        BuffStats? exceptBuffInst = null
    ) => StatRules.BuffValue(buffData, itemInst);

    public override float GetTotalBuffPersent(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        BuffStats? exceptBuffInst = null
    ) => StatRules.BuffPercent(buffData, itemInst);
}
