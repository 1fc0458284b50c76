using static Quilbrook.Data.NConstantsCS.GuildSkill;

namespace Quilbrook.Guild;

// What guild skills add to what battles give; what they add to a unit's stats is the battle's (GuildSkillStats).
public static partial class GuildLabRules
{
    // In percent, of the chances and the gold that battles give.
    public static float GetSkillAbility_CardChance(int level) => ABILITY_SKILL_CARD_MUL * level + ABILITY_SKILL_CARD_BASE;

    public static float GetSkillAbility_GoldPersent(int level) => ABILITY_SKILL_GOLD_MUL * level + ABILITY_SKILL_GOLD_BASE;

    public static float GetSkillAbility_ItemChance(int level) => ABILITY_SKILL_ITEM_MUL * level + ABILITY_SKILL_ITEM_BASE;
}
