namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Guild creation.</summary>
    public static class GuildCreateDefine
    {
        public const uint NEED_DIAMOND_GUILD_CREATE = 500; // diamond price
    }

    /// <summary>Guild membership, ranks and research (development) prices and times.</summary>
    public static class GuildDefine
    {
        public const uint GUILD_EXP_BASE_FACTOR = 128;
        public const int GUILD_MEMBER_GRADE_OVER_DAY = 20; // day count from which a new master can be nominated
        public const int TAX_RATIO_MAX = 50; // highest tax percent
        public const int RANK_PAGE_MAX = 10; // ranking pages
        public const int RANK_COUNT_MAX_NONE_GUILD = 50;
        public const int RANK_COUNT_MAX = 100;
        public const byte SEND_GOLD_DAILY_MAX_CNT = 5; // gold gifts per day
        public const byte GUILD_DEFAULT_MEMBER_COUNT = 10; // members at level 1
        public const byte GUILD_INCREASE_MEMBER_COUNT = 5; // members added per level
        public const byte GUILD_SUB_MASTER_MAX = 2; // sub-masters
        public const byte GUILD_JOIN_RECV_USER_MAX = 100; // join requests held
        public const byte GUILD_JOIN_REQ_USER_DAILY_MAX = 10; // join requests per day
        public const byte GUILD_LEAVE_INTERVAL = 1; // days before joining again
        public const ushort INCREASE_OF_DEVELOP_LEVEL = 10;
        public const int CASTLE_DEVELOP_MUL_MIN = 800;
        public const int CASTLE_DEVELOP_BASE_MIN = 0;
        public const float CASTLE_DEVELOP_INCREASE_MIN_FACTOR = 10f;
        public const int DEVELOP_MUL_MIN = 300;
        public const int DEVELOP_BASE_MIN = 0;
        public const float DEVELOP_INCREASE_MIN_FACTOR = 10f;
        public const int CASTLE_DEVELOP_MUL_GOLD = 10000;
        public const int CASTLE_DEVELOP_BASE_GOLD = 15000;
        public const float CASTLE_DEVELOP_INCREASE_GOLD_FACTOR = 5f;
        public const int DEVELOP_MUL_GOLD = 5000;
        public const int DEVELOP_BASE_GOLD = 10000;
        public const float DEVELOP_INCREASE_GOLD_FACTOR = 5f;
        public const int DEVELOP_SKILL_MUL_MIN = 720;
        public const int DEVELOP_SKILL_BASE_MIN = 300;
        public const float DEVELOP_SKILL_MIN_FACTOR = 5f;
        public const int DEVELOP_SKILL_MUL_GOLD = 5000;
        public const int DEVELOP_SKILL_BASE_GOLD = 50000;
        public const float DEVELOP_SKILL_INCREASE_GOLD_FACTOR = 5f;
    }

    /// <summary>Guild storage.</summary>
    public static class GuildInven
    {
        public const byte MAX_RECV_ITEM_COUNT = 2; // items a member can receive
        public const uint MAX_INVEN_SLOT = 30; // storage slots
        public const uint TO_GUILD_GOLD = 50000; // gold price of a deposit
        public const uint TO_MEMBER_GOLD = 50000; // gold price of a hand-out
    }

    /// <summary>Guild laboratory: levels, research assistance and the multiplier and base of each laboratory ability.</summary>
    public static class GuildLaboratory
    {
        public const uint MAX_LABORATORY_LEVEL = 20; // highest laboratory level
        public const uint MAX_SKILL_LEVEL = 20; // highest research level
        public const uint BASE_RESEARCH_ASSIST_GOLD = 30000; // gold per assistance step
        public const uint BASE_RESEARCH_ASSIST_RUBY = 10; // rubies per assistance step
        public const int ASSIST_MIN_PER_GOLD = 3000;
        public const int ASSIST_MIN_PER_RUBY = 1;
        public const int ASSIST_ABLE_MIN = 10;
        public const float ABILITY_CASTLE_MEMBER_MUL = 1f;
        public const float ABILITY_CASTLE_MEMBER_BASE = 15f;
        public const float ABILITY_CASTLE_SUPPORT_MUL = 5f;
        public const float ABILITY_CASTLE_SUPPORT_BASE = 10f;
        public const float ABILITY_CASTLE_MAX_SUPPORT_MUL = 10000f;
        public const float ABILITY_CASTLE_MAX_SUPPORT_BASE = 10000f;
        public const float ABILITY_CASTLE_BUILDING_MUL = 1f;
        public const float ABILITY_CASTLE_BUILDING_BASE = 1f;
        public const float ABILITY_DUNGEON_DIFFICULT_MUL = 1f;
        public const float ABILITY_DUNGEON_DIFFICULT_BASE = 1f;
        public const float ABILITY_DUNGEON_COUNT_MUL = 3.3f;
        public const float ABILITY_DUNGEON_COUNT_BASE = 1f;
        public const float ABILITY_DUNGEON_USE_MUL = 1.6f;
        public const float ABILITY_DUNGEON_USE_BASE = 3f;
        public const int ABILITY_TRAINING_SLOT_MIN = 1;
        public const int ABILITY_TRAINING_SLOT_FACTOR = 3;
        public const int ABILITY_TRAINING_INCREASE_SLOT_FACTOR = 5;
        public const int ABILITY_TRAINING_SLOT_MAX = 5; // training slots
        public const float ABILITY_TRAINING_SLOT_SUM = 0.2f;
        public const float ABILITY_TRAINING_SLOT_BASE = 1f;
        public const float ABILITY_TRAINING_EXP_MIN = 10f;
        public const float ABILITY_TRAINING_DECREASE_EXP_MUL = 25f;
        public const float ABILITY_TRAINING_EXP_BASE = 75f;
        public const float ABILITY_TRAINING_EXP_Add = 1f;
        public const float ABILITY_TRAINING_EXP_MUL = 0.1f;
        public const float ABILITY_SHOP_SLOT_MUL = 0.9f;
        public const float ABILITY_SHOP_SLOT_BASE = 1f;
        public const float ABILITY_SHOP_COUNT_MUL = 0.9f;
        public const float ABILITY_SHOP_COUNT_BASE = 1f;
        public const float ABILITY_SKILL_LEVEL_MUL = 1f;
        public const float ABILITY_SKILL_LEVEL_BASE = 1f;
        public const float ABILITY_GATE_LEVEL_MUL = 1f;
        public const float ABILITY_GATE_LEVEL_BASE = 2f;
    }

    /// <summary>Guild levels.</summary>
    public static class GuildLevel
    {
        public const uint MAX_GUILD_LEVEL = 10;
        public const uint BASE_GUILD_EXP = 2500;
    }

    /// <summary>Guild troops, wars, marks, names and gates.</summary>
    public static class GuildSetting
    {
        public const ushort SendTroopInvenMax = 40;
        public const int SendTroopList_Max = 10;
        public const int SendTroop_Max = 3; // troops a member can send
        public const int UpgradeSendTroop_Max = 5;
        public const int GuildTroopMax = 4; // guild troops
        public const int GuildGateMax = 4; // guild gates
        public const int RecommendRefreshTime = 30; // recommendation refresh time
        public const int SupportGoldTime = 10;
        public const int SupportGoldPerTime = 1000; // gold per support
        public const int AutoMatchingTimeMax = 300; // automatic matching time
        public const int WarWaitTimeMax = 300; // wait before a war
        public const int WarTimeMax = 600; // war time
        public const int PeaceTimeMax = 300; // peace time
        public const int RepairCoolTimeMax = 600; // repair cool-down
        public const int EngineerSendCoolTimeMax = 600; // engineer dispatch cool-down
        public const int GuildMarkFrameCount = 18; // guild mark frames
        public const int GuildMarkSymbolCount = 88; // guild mark symbols
        public const string GuildMarkFramePrefix = "GuildFrame"; // sprite name prefix of frames
        public const string GuildMarkSymbolPrefix = "GuildSymbol"; // sprite name prefix of symbols
        public const double WarSimpleInfoTime_Max = 60.0; // war summary refresh time
        public const int Guild_Name_Length_Min = 2;
        public const int Guild_Name_Length_Max = 14;
        public const int Guild_Intro_Length_Max = 50; // longest guild introduction
        public const int Guild_Attendence_Reward_Id = 120_100; // reward id of guild attendance
        public const int GUILD_GOLD_SEND_MIN = 1000; // smallest gold gift
        public const int GUILD_GOLD_SEND_MAX = 100_000; // largest gold gift
        public const int GuildReqExpireDay = 1; // days a join request lasts
        public const int MAX_GUILD_CARD_SEND_CNT = 4; // heroes a member can send
        public const uint GuildGateMaxLevel = 21; // highest gate level
        public const uint GuildGateBaseHP = 30000; // gate health at level 1
        public const uint GuildGateHPFactor = 3000; // gate health per level
        public const uint GuildWarMatchingCost = 10000; // gold price of war matching
    }

    /// <summary>Guild skills: research assistance and the multiplier and base of each skill ability.</summary>
    public static class GuildSkill
    {
        public const uint MAX_SKILL_LEVEL = 10; // highest skill level
        public const int ASSIST_MIN_PER_GOLD = 30000;
        public const int ASSIST_MIN_PER_RUBY = 10;
        public const int ASSIST_ABLE_MIN = 10;
        public const float ABILITY_SKILL_AD_MUL = 0.2f;
        public const float ABILITY_SKILL_AD_BASE = 2f;
        public const float ABILITY_SKILL_AD_PLUS_MUL = 4f;
        public const float ABILITY_SKILL_AD_PLUS_BASE = 5f;
        public const float ABILITY_SKILL_ARMOR_MUL = 0.2f;
        public const float ABILITY_SKILL_ARMOR_BASE = 2f;
        public const float ABILITY_SKILL_ARMOR_PLUS_MUL = 4f;
        public const float ABILITY_SKILL_ARMOR_PLUS_BASE = 5f;
        public const float ABILITY_SKILL_CARD_MUL = 1f;
        public const float ABILITY_SKILL_CARD_BASE = 2f;
        public const float ABILITY_SKILL_GOLD_MUL = 1f;
        public const float ABILITY_SKILL_GOLD_BASE = 2f;
        public const float ABILITY_SKILL_AP_MUL = 0.2f;
        public const float ABILITY_SKILL_AP_BASE = 2f;
        public const float ABILITY_SKILL_AP_PLUS_MUL = 4f;
        public const float ABILITY_SKILL_AP_PLUS_BASE = 5f;
        public const float ABILITY_SKILL_RESIST_MUL = 0.2f;
        public const float ABILITY_SKILL_RESIST_BASE = 2f;
        public const float ABILITY_SKILL_RESIST_PLUS_MUL = 4f;
        public const float ABILITY_SKILL_RESIST_PLUS_BASE = 5f;
        public const float ABILITY_SKILL_ITEM_MUL = 1f;
        public const float ABILITY_SKILL_ITEM_BASE = 2f;
        public const float ABILITY_SKILL_LIFE_MUL = 0.2f;
        public const float ABILITY_SKILL_LIFE_BASE = 2f;
        public const float ABILITY_SKILL_LIFE_PLUS_MUL = 5f;
        public const float ABILITY_SKILL_LIFE_PLUS_BASE = 45f;
        public const int ABILITY_SKILL_ITEM_RATE = 2;
    }

    /// <summary>Guild training of heroes.</summary>
    public static class GuildTraining
    {
        public const float NEED_FLAG_FACTOR_01 = 1.6f; // flag price factor
        public const float NEED_FLAG_FACTOR_02 = 27000f;
        public const float NEED_FLAG_FACTOR_03 = 3f; // flag price factor
        public const float NEED_FLAG_FACTOR_04 = 500f;
        public const uint TRAINING_MAX_LEVEL = 30; // highest training level
        public const uint TRAIN_STOP_MIN_TIME = 10; // minutes before training can be stopped
    }

    /// <summary>Guild war.</summary>
    public static class GuildWarDefine
    {
        public const int GUILD_WAR_MATCHING_PRICE = 50000; // gold price of matching
        public const int GUILD_WAR_MATCHING = 5; // matching period
        public const int GUILD_WAR_READY = 5; // preparation period
        public const int GUILD_WAR_END = 10; // war period
        public const int GUILD_WAR_REST = 5; // rest period
        public const int GUILD_WAR_MATCHING_REWARD_INDEX = 120_500; // reward id of matching
        public const int GUILD_WAR_MATCHING_REWARD_LIMIT_COUNT = 1;
        public const float GUILD_STATE_WAR_DELAYTIME = 10f; // state refresh delay in war
        public const float GUILD_STATE_NOMAL_DELAYTIME = 60f; // state refresh delay in peace
        public const float GUILD_STATE_TOGGLE_DELAYTIME = 5f;
        public const int GUILD_WAR_NEED_SEAL_CNT = 1; // seals per attack
        public const uint GUILD_WAR_REWARD_GOLD = 100_000; // winner gold
        public const uint GUILD_WAR_REWARD_RUBY = 100; // winner rubies
        public const uint GUILD_WAR_LIMIT_TIME = 120; // time limit of a war battle
        public const int GUILD_WAR_GATE_DAMAGE_MIN = 100;
        public const int GUILD_WAR_GATE_DAMAGE_FACTOR = 2000; // gate damage factor
        public const int GUILD_WAR_GATE_DAMAGE_BONUS = 200; // gate damage bonus
        public const uint GUILD_WAR_CLEAR_GAME_GOLD_FACTOR = 22500;
        public const uint GUILD_WAR_LIMIT_COUNT = 3; // attacks per war
        public const uint GUILD_WAR_LIMIT_COUNT_2 = 5; // attacks per war (second bound)
    }

    /// <summary>Castle repair points by hero grade 1 to 6.</summary>
    public static class CastleRepairDefine
    {
        public const int CASTLE_REPAIR_POINT_GRADE_1 = 10;
        public const int CASTLE_REPAIR_POINT_GRADE_2 = 20;
        public const int CASTLE_REPAIR_POINT_GRADE_3 = 40;
        public const int CASTLE_REPAIR_POINT_GRADE_4 = 80;
        public const int CASTLE_REPAIR_POINT_GRADE_5 = 160;
        public const int CASTLE_REPAIR_POINT_GRADE_6 = 320;
    }
}
