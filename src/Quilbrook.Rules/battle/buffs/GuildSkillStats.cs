/*
 * Turns a guild skill's or gate's level into the amount it adds to a stat. The percent methods
 * multiply the level by a constant, so level 0 gives 0, while most point methods add the level to
 * a base. The gate methods first pass the level through GateLevel and then scale it. Nothing is
 * stored, so each result depends only on the level and the constants.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.GuildSkill;

namespace Quilbrook.Battle;

// What guild skills and gate research add to a unit's stats, by the level of the skill or of the gate.
public static class GuildSkillStats
{
    // In percent.
    public static float GetSkillAbility_Ad(int level) => ABILITY_SKILL_AD_MUL * level;

    public static float GetSkillAbility_Armor(int level) => ABILITY_SKILL_ARMOR_MUL * level;

    public static float GetSkillAbility_Ap(int level) => ABILITY_SKILL_AP_MUL * level;

    public static float GetSkillAbility_Resist(int level) => ABILITY_SKILL_RESIST_MUL * level;

    public static float GetSkillAbility_Life(int level) => ABILITY_SKILL_LIFE_MUL * level;

    // In points.
    public static float GetSkillAbility_AdAdd(int level) => ABILITY_SKILL_AD_PLUS_BASE + level;

    public static float GetSkillAbility_ArmorAdd(int level) => ABILITY_SKILL_ARMOR_PLUS_BASE + level;

    public static float GetSkillAbility_ApAdd(int level) => ABILITY_SKILL_AP_PLUS_BASE + level;

    public static float GetSkillAbility_ResistAdd(int level) => ABILITY_SKILL_RESIST_PLUS_BASE + level;

    /// <summary>
    /// Life alone in this group scales the level before adding the base.
    /// </summary>
    public static float GetSkillAbility_LifeAdd(int level) => ABILITY_SKILL_LIFE_PLUS_MUL * level + ABILITY_SKILL_LIFE_PLUS_BASE;

    public static int GetLabAbility_Gate_ADAP(int level) => GateLevel(level) * 2;

    public static int GetLabAbility_Gate_ArmorRegi(int level) => GateLevel(level);

    public static int GetLabAbility_Gate_Hp(int level) => GateLevel(level) * 20;

    /// <summary>
    /// Level 0 counts as 1, so the gate still gives 2, 1 and 20.
    /// </summary>
    private static int GateLevel(int level) => Maths.Clamp(level, 1, (int)NConstantsCS.Restriction.MaxGuildGateLevel);
}
