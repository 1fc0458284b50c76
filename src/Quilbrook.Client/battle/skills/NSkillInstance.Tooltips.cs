/*
 * Builds the tooltip of a skill as an extension of NSkillInstance, without changing the skill.
 * GetSkillToolTip collects the name and description from the row, the cost and targeting from the
 * helpers below and the cooldown from the instance, then picks a layout with or without a cooldown
 * line.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The tooltip of a held skill: its name, level, cooldown, cost, targeting and description.</summary>
public static class NSkillInstanceTooltips
{
    extension(NSkillInstance skill)
    {
        public string GetSkillToolTip(NAbilityBase? ability, int skillLevel, int amplification)
        {
            if (skill.m_SkillData is not { } row)
                return "";
            // The heading shows the level that the skill holds, while the description follows the
            // skillLevel argument, so the two can differ.
            var (name, cost, targeting) = (row.GetSkillName(), CostText(row, ability), TargetingText(row.m_TargetingType));
            var description = "[ffffff]" + row.GetSkillDesc(ability, skillLevel, amplification);
            var cool = skill.GetSkillCoolTime(ability);
            // The exact comparison works because the cooldown is clamped at 0, and 0 is also the
            // result for a row without one.
            if (cool == 0)
                return Invariant.Format("{0} (Lv {1}){2}\n\n{3} {4}", name, skill.SkillLevel, cost, targeting, description);

            var (caption, unit) = ("[7f7f00]" + NUtil.Localize("Label_InGame_CoolTime"), NUtil.Localize("Time_Label_Second"));
            const string WithCooldown = "{0} (Lv {1})\n{2} : [FF8200]{3:F1}{4} {5}{6}\n\n{7}";
            return Invariant.Format(WithCooldown, name, skill.SkillLevel, caption, cool, unit, cost, targeting, description);
        }
    }

    private static string CostText(NSkillData row, NAbilityBase? ability)
    {
        var (life, mana) = (ability?.GetSpendHp(row) ?? row.m_SpendHp, ability?.GetSpendMana(row) ?? row.m_SpendMp);
        // The row's own costs choose the wording and the unit's costs fill it in. A row cost of 20
        // mana that the unit pays with 15 gives the mana text with 15.
        return (row.m_SpendHp, row.m_SpendMp) switch
        {
            (0, > 0) => Invariant.Format(NUtil.Localize("Label_Skill_SpendMp"), mana),
            (> 0, 0) => Invariant.Format(NUtil.Localize("Label_Skill_SpendHp"), life),
            (> 0, > 0) => Invariant.Format(NUtil.Localize("Label_Skill_SpendHpMp"), life, mana),
            _ => "",
        };
    }

    private static string TargetingText(NTargetingType targeting)
    {
        // The two ranges depend on the order of the enum's members, so a kind added between their
        // ends takes on the same caption. Kinds outside these cases get no caption.
        var key = targeting switch
        {
            NTargetingType.Melee => "Targeting_Melee",
            NTargetingType.MeleeSpot => "Targeting_MeleeSpot",
            >= NTargetingType.Projectile and <= NTargetingType.ProjectileSpot => "Targeting_Projectile",
            >= NTargetingType.Explosion and <= NTargetingType.ExplosionRandSpot => "Targeting_Explosion",
            _ => null,
        };
        return key == null ? "" : $"[ff1f1f]({NUtil.Localize(key)})";
    }
}
