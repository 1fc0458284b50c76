using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// How the hero's level, grade and job scale its stats and skills.
public abstract partial class UnitStats<TBuff>
{
    /// <summary>Monsters are weaker than heroes, but their level is not capped. Arena opponents count as monsters here.</summary>
    private bool IsMonster => StatRules.CountsAsMonster(Unit.Team, Unit.Mode);

    private NAbilityData? AbilityRow => m_CardInst?.GetAbilityData();

    public NJobType GetJobType() => m_CardInst?.CardData?.m_JobType ?? NJobType.None;

    public NCardFactorData? GetFactorData() => m_CardInst?.GetCardFactor();

    public int GetCardGrade() => m_CardInst?.GetCardGrade() ?? 1;

    /// <summary>The multiplier of every stat that grows with the hero: of the unit's own hero, which the one being built need not be yet.</summary>
    public float GetAbilityAmp() => StatRules.AbilityAmp(Unit.CardInst, IsMonster);

    /// <summary>The multiplier of the growth factors, with the levels that the buffs grant.</summary>
    public float GetAbilityLevel() =>
        m_CardInst is { CardData: not null } hero ? StatRules.AbilityLevel(hero, IsMonster, LevelsFromBuffs()) : 0;

    /// <summary>How much the job's main attribute multiplies skill damage.</summary>
    public float GetStatRatio(NJobType jobType) =>
        jobType switch
        {
            NJobType.Warrior => GetTotalStrMax() / 300f + 1,
            NJobType.Mage => GetTotalIntMax() / 300f + 1,
            NJobType.Hunter => GetTotalAgiMax() / 300f + 1,
            _ => 1,
        };

    /// <summary>The job's ratio, raised by the ultimate bonuses when the skill is the unit's ultimate.</summary>
    public float GetSkillRatio(NJobType jobType, NSkillData skillData)
    {
        var ratio = GetStatRatio(jobType);
        if (Unit.IsUltimateSkill(skillData))
            ratio += (GetBuffValue(NBuffType.IT_UltiOrder, null, 1) - 1) + (GetBuffValue(NBuffType.IR_UltimateUp, null, 1) - 1);
        return ratio;
    }

    public int GetSpendMana(NSkillData? skillData) => skillData == null ? 0 : Cost(skillData, skillData.m_SpendMp);

    public int GetSpendHp(NSkillData? skillData) => skillData == null ? 0 : Cost(skillData, skillData.m_SpendHp);

    public virtual int GetTotalSkillAdDamage(int skillLevel, NSkillData skillData) => 0;

    public virtual int GetTotalSkillApDamage(int skillLevel, NSkillData skillData) => 0;

    public virtual int GetTotalSkillDamage(NJobType jobType, NSkillInstance? skillInst, BuffStats? exceptBuffInst = null) => 0;

    public virtual float GetTotalBuffValue(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        BuffStats? exceptBuffInst = null
    ) => 0;

    public virtual float GetTotalBuffPersent(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        BuffStats? exceptBuffInst = null
    ) => 0;

    private int Cost(NSkillData skill, int rowCost) => rowCost == 0 ? 0 : StatRules.SkillCost(rowCost, Unit.SkillLevelOf(skill) ?? 1);

    /// <summary>A stat that grows with the hero, or null without the hero's rows.</summary>
    private float? Grown(Func<NAbilityData, int> initial, Func<NCardFactorData, float> perLevel) =>
        AbilityRow is { } row && GetFactorData() is { } factors
            ? StatRules.Grown(GetAbilityAmp(), GetAbilityLevel(), initial(row), perLevel(factors))
            : null;
}
