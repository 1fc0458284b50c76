namespace Quilbrook.Heroes;

/// <summary>What a skill's description reads of the unit that would cast it.</summary>
public interface ISkillFigures
{
    int GetTotalSkillAdDamage(int skillLevel, NSkillData skillData);

    int GetTotalSkillApDamage(int skillLevel, NSkillData skillData);

    /// <summary>The share of the skill's damage that the unit deals: by its job where it is a hero with a model, else all.</summary>
    float DamageRatio(NSkillData skill);
}
