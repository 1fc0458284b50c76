using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>How long a skill cools down on the unit that casts it, by that unit's stats.</summary>
public static class NSkillInstanceCooldowns
{
    extension(NSkillInstance skill)
    {
        /// <summary>The cooldown that a cast starts: the row's, shortened by the skill's level and the unit's cooling stat.</summary>
        public float GetSkillCoolTime(IBuffStats? ability)
        {
            if (skill.m_SkillData is not { m_CoolTime: var full } row)
                return 0;
            var percent = row.m_CoolFactor * Math.Max(skill.SkillLevel - 1, 0) + (ability?.GetTotalCoolingMax() ?? 0);
            return Maths.Clamp(full + percent * -0.01f * full, 0, full);
        }
    }
}
