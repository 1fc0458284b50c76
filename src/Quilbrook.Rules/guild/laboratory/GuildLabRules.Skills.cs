using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.GuildSkill;

namespace Quilbrook.Guild;

// What guild skills and gate research add to a unit's stats.
public static partial class GuildLabRules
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

    public static float GetSkillAbility_LifeAdd(int level) => ABILITY_SKILL_LIFE_PLUS_MUL * level + ABILITY_SKILL_LIFE_PLUS_BASE;

    // In percent, of the chances and the gold that battles give.
    public static float GetSkillAbility_CardChance(int level) => ABILITY_SKILL_CARD_MUL * level + ABILITY_SKILL_CARD_BASE;

    public static float GetSkillAbility_GoldPersent(int level) => ABILITY_SKILL_GOLD_MUL * level + ABILITY_SKILL_GOLD_BASE;

    public static float GetSkillAbility_ItemChance(int level) => ABILITY_SKILL_ITEM_MUL * level + ABILITY_SKILL_ITEM_BASE;

    public static int GetLabAbility_Gate_ADAP(int level) => GateLevel(level) * 2;

    public static int GetLabAbility_Gate_ArmorRegi(int level) => GateLevel(level);

    public static int GetLabAbility_Gate_Hp(int level) => GateLevel(level) * 20;

    private static int GateLevel(int level) => Maths.Clamp(level, 1, (int)NConstantsCS.Restriction.MaxGuildGateLevel);
}
