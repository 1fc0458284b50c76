namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Item awakening (random buffs) and their amplification.</summary>
    public static class ItemBuffAwaken
    {
        public const ushort ITEM_BUFF_MAX_CNT = 4; // buffs per item
        public const uint ITEM_BUFF_MAKE_FACTOR_GOLD = 50000; // gold factor of awakening
        public const uint ITEM_BUFF_MAKE_FACTOR_STONE = 50; // stone factor of awakening
        public const uint ITEM_BUFF_CHANGE_FACTOR_GOLD = 10000; // gold factor of a buff change
        public const uint ITEM_BUFF_CHANGE_FACTOR_STONE = 25; // stone factor of a buff change
        public const uint ITEM_BUFF_AMPLIFY_LEVEL_UP_GOLD = 20000; // gold factor of amplification
        public const uint ITEM_BUFF_AMPLIFY_LEVEL_UP_STONE = 10; // stone factor of amplification
        public const ushort ITEM_BUFF_MAX_AMPLIFY_LEVEL = 10; // highest amplification
        public const uint ITEM_BUFF_RESET_REWARD_COUNT_FACTOR = 50;
        public const uint ITEM_BUFF_RESET_AMP_REWARD_COUNT_FACTOR = 30;
        public const uint ITEM_BUFF_RESET_REWARD_ITEM_INDEX = 5900; // item id returned by a reset
    }

    /// <summary>Item combination.</summary>
    public static class ItemCombineDefine
    {
        public const uint ITEM_COMBINE_NEED_GOLD_FACTOR = 3200; // gold price factor
    }

    /// <summary>Item decomposition price factors (the D fields for devil items).</summary>
    public static class ItemDecomposition
    {
        public const uint ITEM_DECOMPOSITION_GOLD_FACTOR = 3000;
        public const uint ITEM_DECOMPOSITION_RUBY_FACTOR = 1;
        public const uint ITEM_DECOMPOSITION_D_GOLD_FACTOR = 3000;
        public const uint ITEM_DECOMPOSITION_D_RUBY_FACTOR = 1;
    }

    /// <summary>Devil crystals (devil items bound to heroes).</summary>
    public static class ItemDevilCrystalDefine
    {
        public const ushort DEVIL_CONTRACT_GOLD_FACTOR = 40000; // gold factor of a contract
        public const ushort DEVIL_UNCONTRACT_DIAMOND_FACTOR = 13; // diamond factor of releasing a contract
        public const ushort DEVIL_UNCONTRACT_RUBY_FACTOR = 20; // ruby factor of releasing a contract
    }

    /// <summary>Item enhancement.</summary>
    public static class ItemEnhanceDefine
    {
        public const ushort MAX_ITEM_ENHANCE_LEVEL = 10; // highest enhance level
        public const ushort MAX_ITEM_ENHANCE_GRADE_ADD = 3;
        public const ushort ITEM_ENHANCE_POINT_FACTOR = 6; // enhance points factor
        public const double ITEM_ENHNACE_PINT_5_GRADE_FACTOR = 1.1; // points factor, grade 5
        public const double ITEM_ENHNACE_PINT_6_GRADE_FACTOR = 1.3; // points factor, grade 6
        public const double ITEM_ENHNACE_PINT_7_GRADE_FACTOR = 1.3; // points factor, grade 7
        public const ushort ITEM_ENHANCE_GOLD_FACTOR = 160; // gold price factor
        public const ushort MAX_ITEM_ENHANCE_METERIAL_CNT = 12; // materials per enhancement
        public const ushort DEVIL_ENHANCE_POINT_FACTOR_01 = 1; // devil item points factor
        public const ushort DEVIL_ENHANCE_POINT_FACTOR_02 = 3; // devil item points factor
        public const ushort DEVIL_ENHANCE_POINT_MAT_FACTOR_01 = 2; // devil material points factor
        public const ushort DEVIL_ENHANCE_POINT_MAT_FACTOR_02 = 3; // devil material points factor
    }

    /// <summary>Item inventory size.</summary>
    public static class ItemInven
    {
        public const ushort DEFAULT_COUNT = 100; // starting slots
        public const ushort EXTEND_COUNT = 10; // slots per extension
        public const ushort EXTEND_RUBY_FACTOR = 80; // ruby price factor of an extension
    }

    /// <summary>Hero levels that unlock equipment slots.</summary>
    public static class ItemLockLevel
    {
        public const uint ITEM_LOCKLEVEL_RING = 25; // ring slot
        public const uint ITEM_LOCKLEVEL_NECKLACE = 30; // necklace slot
    }

    /// <summary>Rune upgrade.</summary>
    public static class ItemRuneCombineDefine
    {
        public const uint ITEM_RUNE_UPGRADE_MATERIAL_CNT = 5; // runes per upgrade
    }

    /// <summary>Item sale price factors.</summary>
    public static class ItemSellDefine
    {
        public const ushort VARIABLE_1 = 8;
        public const ushort VARIABLE_2 = 16; // sale gold factor
        public const int GOLD_METERIAL = 50000;
    }

    /// <summary>Item set unlocking.</summary>
    public static class ItemSetUnLock
    {
        public const uint ITEM_SET_UNLOCK_GOLD = 2_000_000; // gold price
    }

    /// <summary>Unequip prices.</summary>
    public static class ItemUnEquip
    {
        public static readonly uint[] UNEQUIP_FACTOR = [0, 0, 0, 25000, 50000, 100000, 200000]; // unequip price factors
        public const uint SET_UNEQUIP_FACTOR = 100_000;
        public const ushort NEED_FREE_TICKET_MIN = 1; // free tickets per unequip
        public const uint UNEQUIP_CHARM_NEED_GOLD_FACTOR = 10000; // gold factor of unequipping a charm
    }
}
