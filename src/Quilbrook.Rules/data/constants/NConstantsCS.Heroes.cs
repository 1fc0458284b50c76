namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Experience curve factors of heroes, accounts, guilds and guild gates.</summary>
    public static class ExpDefine
    {
        public const float CARD_EXP_FACTOR = 5.5f;
        public const short CARD_EXP_TRANSCENDENCE_FACTOR = 2;
        public const float CARD_EXP_GRADE_FACTOR = 1.7f;
        public const short USER_EXP_FACTOR = 64; // account curve factor
        public const short USER_EXP_INCREASE_LEVEL = 40;
        public const short GUILD_EXP_FACTOR = 128; // guild curve factor
        public const int INCREASE_OF_GUILD_EXP_LEVEL = 11;
        public const short INCREASE_OF_GUILD_EXP_MUL = 5;
        public const short GUILD_GATE_EXP_FACTOR = 512; // guild gate curve factor
        public const uint CARD_NORMAL_MAX_LEVEL = Restriction.MaxCardLevel; // hero level cap without transcendence
        public const uint CARD_TRANSCENDENCE_ADD_LEVEL =
            CardTranscendenceDefine.CARD_TRANSCENDENCE_G6_MAX_LEVEL * CardTranscendenceDefine.CARD_TRANSCENDENCE_ADD_LEVEL;
        public const uint CARD_TRANSCENDENCE_SUBTRAC_EXP = 13900;
        public const uint CARD_MAX_LEVEL = CARD_NORMAL_MAX_LEVEL + CARD_TRANSCENDENCE_ADD_LEVEL; // hero level cap with transcendence
        public const double KR_CARD_EXP_FACTOR_01 = 2.5; // hero curve factor
        public const double KR_CARD_EXP_FACTOR_02 = 3.0; // hero curve factor
        public const double KR_CARD_EXP_FACTOR_03 = 7.99;
        public const double KR_CARD_EXP_FACTOR_04 = 0.64;
    }

    /// <summary>Unit movement.</summary>
    public static class Ability
    {
        public const float MAX_MOVE_SPEED = 5f; // fastest movement speed
    }

    /// <summary>Hero composition prices.</summary>
    public static class CardComposeDefine
    {
        public const double CARD_COMPOSE_FACTOR_1 = 4.2;
        public const ushort CARD_COMPOSE_FACTOR_2 = 40000;
        public const ushort CARD_COMPOSE_FACTOR_3 = 10000;
        public const byte CARD_COMPOSE_CHANCE_ID = 170; // chance table id of composition
        public const uint CARD_COMPOSE_NEED_DIA = 100; // diamonds for a retry
        public const uint NEED_TICKET = 1; // free tickets per composition
        public const uint CARD_COMPOSE_6GRADE_NEED_GOLD = 650_000; // gold for a grade-6 composition
        public const uint CARD_COMPOSE_6GRADE_NEED_DIA = 150; // diamonds for a grade-6 retry
        public const byte CARD_COMPOSE_MIN_GRADE_NO_EVOLUTION = 4;
    }

    /// <summary>Hero decombination rewards: two six-entry arrays, item counts and item ids in the same index order.</summary>
    public static class CardDeCombineDefine
    {
        public static readonly uint[] CARD_DECOMBINE_REWARD_ITEM_BASE_COUNT = [1, 2, 3, 1, 1, 1]; // reward item counts
        public static readonly uint[] CARD_DECOMBINE_REWARD_ITEM_INDEX = [8100, 8100, 8100, 8104, 8105, 8106]; // reward item ids
    }

    /// <summary>Hero enhancement.</summary>
    public static class CardEnhanceDefine
    {
        public const ushort MAX_CARD_ENHANCE_LEVEL = 5; // highest enhance level
        public const ushort CARD_ENHANCE_POINT_FACTOR = 13; // enhance points factor
        public const double CARD_ENHANCE_POINT_FACTOR_5_GRADE = 1.7;
        public const double CARD_ENHANCE_POINT_FACTOR_6_GRADE = 2.9;
        public const ushort CARD_ENHANCE_GOLD_FACTOR = 160; // gold price factor
        public const ushort MAX_CARD_ENHANCE_METERIAL_CNT = 12; // materials per enhancement
    }

    /// <summary>Hostility enhancement of heroes.</summary>
    public static class CardHostility
    {
        public const byte MIN_ENHANCE_LEVEL = 1; // lowest hostility level
        public const byte MAX_ENHANCE_LEVEL = 5; // highest hostility level
        public const ushort NEED_RUBY_FACTOR = 50; // ruby price factor
        public const float DAMAGE_DEFAULT = 0.2f;
        public const float DAMAGE_FACTOR = 0.2f;
        public const float DEFENSE_DEFAULT = 0.05f;
        public const float DEFENSE_FACTOR = 0.05f;
    }

    /// <summary>Hero inventory size.</summary>
    public static class CardInven
    {
        public const ushort DEFAULT_COUNT = 100; // starting slots
        public const ushort EXTEND_COUNT = 10; // slots per extension
        public const ushort EXTEND_RUBY_FACTOR = 80; // ruby price factor of an extension
    }

    /// <summary>Hero level-up with material heroes.</summary>
    public static class CardLevelUpDefine
    {
        public const ushort MAX_CARD_METERIAL_CNT = 12; // materials per level-up
        public const ushort LEVELUP_POINT_FACTOR = 20;
        public const float LEVELUP_GOLD_FACTOR = 0.5f; // gold per point
        public const double LEVELUP_POINT_FACTOR_POW = 4.0;
        public const float SAME_CARD_GROUP_AMP = 5f; // multiplier for a material of the same hero group
    }

    /// <summary>Hero lock grade.</summary>
    public static class CardLockGrade
    {
        public const int CARD_LOCK_GRADE = 5;
    }

    /// <summary>Hero potential (awakening and enhancement).</summary>
    public static class CardPotentialDefine
    {
        public const ushort DEFAULT_UNLOCK_LEVEL = 1;
        public const ushort MIN_CARD_LEVEL = 30; // hero level needed
        public const ushort MIN_GRADE = 4; // lowest grade with potential
        public const ushort MAX_CARD_POTENTIAL_METERIAL_CNT = 12; // materials per enhancement
        public const uint MATERIAL_CARD_GROUP_INDEX = 2801; // hero group of the potential material hero
        public const uint CARD_POTENTIAL_POINT_FACTOR = 6000;
        public const uint CARD_POTENTIA_AWAKE_GOLD_FACTOR = 100_000; // gold factor of awakening
        public const float CARD_POTENTIAL_ENHANCE_POINT_FACTOR_01 = 1.5f; // points factor (same hero bonus)
        public const uint CARD_POTENTIAL_ENHANCE_POINT_FACTOR_02 = 3; // points factor
        public const uint CARD_POTENTIAL_ENHANCE_POINT_FACTOR_03 = 24; // points factor
        public const uint CARD_POTENTIAL_ENHANCE_POINT_FACTOR_04 = 3; // points factor
        public const uint CARD_POTENTIA_ENHANCE_GOLD_FACTOR = 250; // gold factor of enhancement
        public const ushort MAX_CARD_POTENTIA_ENHANCE_GRADE_4 = 2; // potential cap of grade 4
        public const ushort MAX_CARD_POTENTIA_ENHANCE_GRADE_5 = 3; // potential cap of grade 5
        public const ushort MAX_CARD_POTENTIA_ENHANCE_GRADE_6 = 3; // potential cap of grade 6
    }

    /// <summary>Hero promotion.</summary>
    public static class CardPromoteDefine
    {
        public const ushort CARD_PROMOTE_GOLD_FACTOR = 40000; // gold price factor
    }

    /// <summary>Random level roll of a hero.</summary>
    public static class CardRandLevelDefine
    {
        public const ushort CARD_RANDLEVEL_RUBY_FACTOR = 30; // ruby price factor
        public const short CARD_RANDLEVEL_MIN = 2; // lowest rolled level
        public const short CARD_RANDLEVEL_MAX = 6; // highest rolled level
    }

    /// <summary>Angel altar (hero sacrifice).</summary>
    public static class CardSacrificeDefine
    {
        public const ushort TRY_MAX_COUNT = 1; // offerings per day
        public const byte MATERIAL_CORE_GRADE = 5; // grade of the core hero
        public const ushort MATERIAL_CORE_COUNT = 1; // core heroes needed
        public const ushort ADD_CHANCE = 20; // added chance
        public const byte MATERIAL_CARD_GRADE = 4; // grade of material heroes
        public const ushort MATERIAL_CARD_COUNT = 12; // material heroes needed
        public const uint NEED_GOLD_FACTOR = 500_000; // gold price
        public const int REWARD_CHANCE_INDEX = 901_005; // reward chance table id
        public const int REWARD_CHANCE_INDEX_EARTH = 901_011; // chance table id, earth
        public const int REWARD_CHANCE_INDEX_FIRE = 901_012; // chance table id, fire
        public const int REWARD_CHANCE_INDEX_WATER = 901_013; // chance table id, water
        public const int REWARD_CHANCE_INDEX_WIND = 901_014; // chance table id, wind
        public const int REWARD_CHANCE_INDEX_LIGHT = 901_015; // chance table id, light
        public const int REWARD_CHANCE_INDEX_DARK = 901_016; // chance table id, dark
    }

    /// <summary>Selection lotteries.</summary>
    public static class CardSelectionLotteryDefine
    {
        public const byte PICK_CARD_COUNT = 11; // heroes picked
        public const ushort MAX_CARD_ROLL_COUNT = 30; // rolls of the 30-roll lottery
        public const byte BUNDLE_PICK_CARD_COUNT = 11; // heroes picked in a bundle
        public const byte BUNDLE_PICK_EQUIP_ITEM_COUNT = 3; // equipment picked in a bundle
        public const byte BUNDLE_PICK_DEVIL_ITEM_COUNT = 2; // devil items picked in a bundle
        public const int BUNDLE_SELECTION_LOTTERY_REWARD_INDEX = 91210; // reward id of the bundle lottery
    }

    /// <summary>Hero sale price factors.</summary>
    public static class CardSellDefine
    {
        public const ushort VARIABLE_1 = 4;
        public const ushort VARIABLE_2 = 8; // sale gold factor
    }

    /// <summary>Special hero composition.</summary>
    public static class CardSpecialComposeDefine
    {
        public const ushort CARD_SPECIAL_COMPOSE_FACTOR_1 = 10000; // gold price factor
    }

    /// <summary>Hero succession.</summary>
    public static class CardSuccessorDefine
    {
        public const byte CARD_SUCCESSOR_NEED_GRADE = 6; // grade needed
        public const byte CARD_SUCCESSOR_NEED_ENHANCE = 5; // enhance level needed
        public const byte CARD_SUCCESSOR_NEED_LEVEL = 40; // hero level needed
        public const ushort MAX_CARD_METERIAL_CNT = 2; // materials per step
        public const uint MATERIAL_CARD_GROUP_INDEX = 2811; // hero group of the succession material
        public const uint MATERIAL_CARD_INDEX = 2816; // hero id of the succession material
        public const byte MATERIAL_CARD_NEED_GRADE = 6; // grade of material heroes
        public const ushort MAX_CARD_SUCCESSOR_LEVEL = 5; // highest succession level
        public const ushort CARD_SUCCESSOR_POINT_UP_NEED_GOLD = 500; // gold per point
        public const uint CARD_SUCCESSOR_LEVEL_UP_NEED_GOLD = 1_000_000; // gold per level
        public const byte CARD_SUCCESSOR_LEVEL_UP_CORE_GRADE = 6; // grade of the core material
        public const ushort CARD_SUCCESSOR_POINT_MUL_FACTOR_01 = 5;
        public const ushort CARD_SUCCESSOR_POINT_MUL_FACTOR_02 = 2;
        public const float CARD_SUCCESSOR_POINT_MUL_FACTOR_03 = 0.1f;
        public const float CARD_SUCCESSOR_POINT_MUL_FACTOR_04 = 0.01f;
        public const ushort CARD_SUCCESSOR_POINT_MUL_FACTOR_05 = 160; // points needed per level factor
        public const float CARD_SUCCESSOR_POINT_ADD_FACTOR_01 = 0.7f;
        public const ushort CARD_SUCCESSOR_POINT_MUL_FACTOR_06 = 450;
        public const ushort CARD_SUCCESSOR_POINT_MUL_FACTOR_07 = 2;
        public const uint MATERIAL_CARD_POINT = 100; // points of one material hero
    }

    /// <summary>Hero transcendence.</summary>
    public static class CardTranscendenceDefine
    {
        public const uint CARD_TRANSCENDENCE_NEED_GRADE = 4; // lowest grade
        public const ushort CARD_TRANSCENDENCE_G6_MAX_LEVEL = 5; // highest transcendence of grade 6
        public const ushort CARD_TRANSCENDENCE_G5_MAX_LEVEL = 4; // highest transcendence of grade 5
        public const ushort CARD_TRANSCENDENCE_G4_MAX_LEVEL = 3; // highest transcendence of grade 4
        public const ushort CARD_TRANSCENDENCE_ADD_LEVEL = 2; // levels added per transcendence
        public const uint CARD_TRANSCENDENCE_NEED_GOLD = 300_000; // gold price
        public const uint CARD_TRANSCENDENCE_MATERIAL_GROUP_INDEX = 2131; // hero group of the transcendence material
        public const uint CARD_TRANSCENDENCE_NEED_ENHANCE = 5; // enhance level needed
        public const uint CARD_TRANSCENDENCE_MATERIAL_ITEM_INDEX = 0;
    }
}
