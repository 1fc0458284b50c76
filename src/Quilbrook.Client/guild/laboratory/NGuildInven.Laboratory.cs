/*
 * Forwards each question about a laboratory or skill level to GuildLabRules or GuildSkillStats, so
 * that callers can ask NGuildInven for all of them. The methods are static, need no sm_Instance
 * and read none of the guild's held records: the caller finds the level and passes it in. Nothing
 * is checked or clamped on the way, so the range of a level is a matter for the rule classes, and
 * a change to a formula belongs there too.
 */
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Guild;

// What the laboratories and the guild's skills give and what their research costs, by the rules in GuildLabRules, and what they add to a unit by those in GuildSkillStats.
public partial class NGuildInven
{
    public static int GetLabAbility_Castle_MaxGuildMember(int level) => GuildLabRules.GetLabAbility_Castle_MaxGuildMember(level);

    /// <summary>
    /// Returns long, unlike the other castle values, so storing it in an int takes an explicit
    /// cast.
    /// </summary>
    public static long GetLabAbility_Castle_Hp(int level) => GuildLabRules.GetLabAbility_Castle_Hp(level);

    public static int GetLabAbility_Castle_GuildSupportGold(int level) => GuildLabRules.GetLabAbility_Castle_GuildSupportGold(level);

    public static int GetLabAbility_Castle_MaxGuildSupportGold(int level) => GuildLabRules.GetLabAbility_Castle_MaxGuildSupportGold(level);

    public static int GetLabAbility_Castle_Building(int level) => GuildLabRules.GetLabAbility_Castle_Building(level);

    public static int GetLabAbility_Shop_ProductLevel(int level) => GuildLabRules.GetLabAbility_Shop_ProductLevel(level);

    public static int GetLabAbility_Shop_PurchaseCnt(int level) => GuildLabRules.GetLabAbility_Shop_PurchaseCnt(level);

    public static int GetLabAbility_Dungeon_Difficult(int level) => GuildLabRules.GetLabAbility_Dungeon_Difficult(level);

    public static int GetLabAbility_Dungeon_DunCnt(int level) => GuildLabRules.GetLabAbility_Dungeon_DunCnt(level);

    public static int GetLabAbility_Dungeon_DunUseCnt(int level) => GuildLabRules.GetLabAbility_Dungeon_DunUseCnt(level);

    public static int GetLabAbility_Gate_GateLevel(int level) => GuildLabRules.GetLabAbility_Gate_GateLevel(level);

    /// <summary>
    /// The cost hangs on the laboratory's type as well as its level. It is unsigned, so subtracting
    /// it from a smaller uint would wrap round to a huge amount; widen to a signed type before
    /// comparing by difference.
    /// </summary>
    public static uint GuildLabResearchGold(NGuildLaboratory type, int level) => GuildLabRules.GuildLabResearchGold(type, level);

    public static int GuildLabResearchTime(NGuildLaboratory type, int level) => GuildLabRules.GuildLabResearchTime(type, level);

    /// <summary>
    /// Takes only a level, so skills of different kinds share one price at the same level;
    /// GetResearch_SkillMin does the same for the time.
    /// </summary>
    public static uint GetResearch_SkillGold(int level) => GuildLabRules.GetResearch_SkillGold(level);

    public static int GetResearch_SkillMin(int level) => GuildLabRules.GetResearch_SkillMin(level);

    public static int GetLabAbility_Skill_SkillLevel(int level) => GuildLabRules.GetLabAbility_Skill_SkillLevel(level);

    /// <summary>
    /// Asks the other way round from GetLabAbility_Skill_SkillLevel: it takes the skill's level and
    /// returns a laboratory level. Both are plain ints, so the compiler won't catch a mix-up.
    /// </summary>
    public static int GetLabAbility_Skill_NeedLabLevel(int skillLevel) => GuildLabRules.GetLabAbility_Skill_NeedLabLevel(skillLevel);

    public static float GetSkillAbility_Ad(int level) => GuildSkillStats.GetSkillAbility_Ad(level);

    public static float GetSkillAbility_Armor(int level) => GuildSkillStats.GetSkillAbility_Armor(level);

    public static float GetSkillAbility_Ap(int level) => GuildSkillStats.GetSkillAbility_Ap(level);

    public static float GetSkillAbility_Resist(int level) => GuildSkillStats.GetSkillAbility_Resist(level);

    public static float GetSkillAbility_Life(int level) => GuildSkillStats.GetSkillAbility_Life(level);

    /// <summary>
    /// The Add kinds are skills of their own, with their own levels; pass the level of the AdAdd
    /// skill here, not that of Ad.
    /// </summary>
    public static float GetSkillAbility_AdAdd(int level) => GuildSkillStats.GetSkillAbility_AdAdd(level);

    public static float GetSkillAbility_ArmorAdd(int level) => GuildSkillStats.GetSkillAbility_ArmorAdd(level);

    public static float GetSkillAbility_ApAdd(int level) => GuildSkillStats.GetSkillAbility_ApAdd(level);

    public static float GetSkillAbility_ResistAdd(int level) => GuildSkillStats.GetSkillAbility_ResistAdd(level);

    public static float GetSkillAbility_LifeAdd(int level) => GuildSkillStats.GetSkillAbility_LifeAdd(level);

    /// <summary>
    /// This and the next two come from GuildLabRules, although the other GetSkillAbility methods
    /// come from GuildSkillStats.
    /// </summary>
    public static float GetSkillAbility_CardChance(int level) => GuildLabRules.GetSkillAbility_CardChance(level);

    public static float GetSkillAbility_GoldPersent(int level) => GuildLabRules.GetSkillAbility_GoldPersent(level);

    public static float GetSkillAbility_ItemChance(int level) => GuildLabRules.GetSkillAbility_ItemChance(level);

    /// <summary>
    /// The gate's three values come from GuildSkillStats despite their GetLabAbility names, and are
    /// whole numbers where the skills' are floats.
    /// </summary>
    public static int GetLabAbility_Gate_ADAP(int level) => GuildSkillStats.GetLabAbility_Gate_ADAP(level);

    public static int GetLabAbility_Gate_ArmorRegi(int level) => GuildSkillStats.GetLabAbility_Gate_ArmorRegi(level);

    public static int GetLabAbility_Gate_Hp(int level) => GuildSkillStats.GetLabAbility_Gate_Hp(level);
}
