using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

// What the castle, shop and dungeon laboratories give the whole guild, by their level.
public static partial class GuildLabRules
{
    /// <summary>How many members the guild takes at this castle level: 15 at the first.</summary>
    public static int GetLabAbility_Castle_MaxGuildMember(int level) =>
        (int)(ABILITY_CASTLE_MEMBER_MUL * (level - 1)) + (int)ABILITY_CASTLE_MEMBER_BASE;

    /// <summary>A gate's greatest life at this level of its laboratory.</summary>
    public static long GetLabAbility_Castle_Hp(int level) =>
        Maths.Clamp(level, 1, (int)NConstantsCS.Restriction.MaxGuildGateLevel) * (long)NConstantsCS.GuildSetting.GuildGateHPFactor
        + NConstantsCS.GuildSetting.GuildGateBaseHP;

    public static int GetLabAbility_Castle_GuildSupportGold(int level) =>
        Round(ABILITY_CASTLE_SUPPORT_MUL * level + ABILITY_CASTLE_SUPPORT_BASE);

    public static int GetLabAbility_Castle_MaxGuildSupportGold(int level) =>
        Round(ABILITY_CASTLE_MAX_SUPPORT_MUL * level + ABILITY_CASTLE_MAX_SUPPORT_BASE);

    public static int GetLabAbility_Castle_Building(int level) => Round(ABILITY_CASTLE_BUILDING_MUL * level);

    public static int GetLabAbility_Shop_ProductLevel(int level) => Round(ABILITY_SHOP_SLOT_MUL * level + ABILITY_SHOP_SLOT_BASE);

    public static int GetLabAbility_Shop_PurchaseCnt(int level) => level;

    public static int GetLabAbility_Dungeon_Difficult(int level) =>
        Round(ABILITY_DUNGEON_DIFFICULT_MUL * level + ABILITY_DUNGEON_DIFFICULT_BASE);

    public static int GetLabAbility_Dungeon_DunCnt(int level) => Round(ABILITY_DUNGEON_COUNT_MUL * level + ABILITY_DUNGEON_COUNT_BASE);

    public static int GetLabAbility_Dungeon_DunUseCnt(int level) => Round(ABILITY_DUNGEON_USE_MUL * level + ABILITY_DUNGEON_USE_BASE);

    public static int GetLabAbility_Gate_GateLevel(int level) => level + 1;

    private static int Round(float value) => (int)MathF.Round(value);
}
