/*
 * Builds a skill's description by filling the numbered places of a localized text. The skill's
 * list of placeholders decides which figure goes into which place, and Fill turns each placeholder
 * name into coloured text. Damage comes from the skill's own table, scaled by the unit's ratio,
 * while the two bonus figures come only from the unit.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A skill's description with the figures of a unit.</summary>
public static class NSkillDataDescriptions
{
    extension(NSkillData skill)
    {
        /// <summary>The description with the figures of a unit, or the bare figures without one.</summary>
        public string GetSkillDesc(ISkillFigures? ability, int skillLevel, int amplification = 0)
        {
            if (skill.m_SkillDesc.Length == 0)
                return "";
            // A skill of this kind has a fixed text, which is returned without looking at
            // placeholders or level.
            if (skill.m_SkillDescType == NSkillDescType.None)
                return NUtil.Localize(skill.m_SkillDesc);
            if (skill.Placeholders() is not { } placeholders)
                return "";

            // One level above the highest can be described, for the preview of the next step.
            var level = Maths.Clamp(skillLevel, 1, NConstantsCS.SkillDefine.MAX_SKILL_LEVEL + 1);
            // Without a unit the ratio is 1 and both bonuses below are 0, which leaves the skill's
            // bare damage.
            var damage = (ability?.DamageRatio(skill) ?? 1) * skill.GetDamage(level);
            var ad = ability?.GetTotalSkillAdDamage(skillLevel, skill) ?? 0;
            var ap = ability?.GetTotalSkillApDamage(skillLevel, skill) ?? 0;
            try
            {
                // The order of the placeholders matters: the first fills {0}, the second {1}. A
                // text that refers to a place beyond the list raises the FormatException caught
                // below, and the caller gets an empty string instead of a crash.
                return Invariant.Format(NUtil.Localize(skill.m_SkillDesc), [.. placeholders.Select(Fill)]);
            }
            catch (FormatException error)
            {
                Log.Error($"GetSkillDesc() Failed - index {skill.m_SkillIndex}");
                Log.Error(error.Message);
                return "";
            }

            // "DAP" rounds down once, after adding, so it can exceed the sum of the parts shown
            // separately. With damage 100.4, ad 20.5 and ap 10.6 it shows 131, while "Def", "Ad"
            // and "Ap" show 100, +20 and +10. A name not listed falls to the last case, the target
            // buff's maximum.
            string Fill(string placeholder) =>
                placeholder switch
                {
                    "DAP" => NSkillData.Tint("eeb25a", (int)MathF.Floor(ap + (ad + damage))),
                    "Def" => NSkillData.Tint("eeb25a", (int)MathF.Floor(damage)),
                    "Ad" => NSkillData.Tint("ff8c00", $"+{(int)MathF.Floor(ad)}"),
                    "Ap" => NSkillData.Tint("99ff99", $"+{(int)MathF.Floor(ap)}"),
                    "Att" => NUtil.Localize($"DamageType_{skill.m_DamageType}"),
                    "ATK" => Fill("Att") + "[ffffff]",
                    "SBuf" => NSkillData.Tint("ffff00", skill.GetSelfBuffName(level, amplification)),
                    "TBuf" => NSkillData.Tint("ffff00", skill.GetTarBuffName(level, amplification)),
                    "SSec" => NSkillData.Tint("a0acbd", skill.GetSelfBuffTime(level)),
                    "TSec" => NSkillData.Tint("a0acbd", skill.GetTarBuffTime(level)),
                    "SM" => NSkillData.Tint("ff7800", skill.GetSelfBuffMax(level)),
                    _ => NSkillData.Tint("ff7800", skill.GetTarBuffMax(level)),
                };
        }
    }
}
