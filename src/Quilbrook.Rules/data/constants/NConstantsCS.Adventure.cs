namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Stage drop limits, troop numbers and entry costs.</summary>
    public static class FiveDefine
    {
        public const uint DropNone = 0;
        public const uint StageDropItemMaxCount = 3; // items dropped per stage
        public const uint StageRewardItemMaxCount = 3; // reward items per stage
        public const byte BaseTroopNumber = 0; // troop number of the base deck
        public const byte PvpTroopNumber = 1; // troop number of the PvP deck
        public const int PvpInitPoint = 800; // starting PvP points
        public const byte DaggerDecreaseCount = 1; // daggers spent per entry
        public const byte FlagDecreaseCount = 1; // flags spent per entry
        public const byte SkullDecreaseCount = 1; // skulls spent per entry
        public const byte InfiniteTowerUseLightKey = 1; // light keys spent per tower entry
        public const byte ChallengeTicketCount = 1; // challenge tickets spent per entry
    }

    /// <summary>Quest clear state values.</summary>
    public static class QuestClear
    {
        public const byte QUEST_NOT_CLEAR = 0; // not cleared
        public const byte QUEST_CLEAR = 1; // cleared
    }

    /// <summary>Kinds of selectable quest stage rewards.</summary>
    public static class QuestStageRewardDefine
    {
        public const byte SEL_QUEST_NONE = 0; // none
        public const byte SEL_QUEST_REWARD_EXP = 1; // experience
        public const byte SEL_QUEST_REWARD_JEWEL = 2; // jewels
        public const byte SEL_QUEST_REWARD_GOLD = 3; // gold
        public const byte SEL_QUEST_REWARD_ITEM = 4; // item
        public const byte SEL_QUEST_REWARD_CARD = 5; // hero
    }

    /// <summary>Adventure campaign: clear gold, experience, continue prices and time limits.</summary>
    public static class AdventureDefine
    {
        public const double CLEAR_GOLD_BASIC_GOLD = 650.0; // base clear gold
        public const byte MAX_CLEAR_STAR = 3; // stars per stage
        public const byte STAR_REWARD_DIVISION_FACTOR = 5;
        public const double CLEAR_GOLD_DIFFICULTY_EASY = 1.0; // clear gold multiplier, world 1
        public const double CLEAR_GOLD_DIFFICULTY_NORMAL = 2.0;
        public const double CLEAR_GOLD_DIFFICULTY_EPIC = 3.0;
        public const double CLEAR_GOLD_DIFFICULTY_HELL = 4.0;
        public const double CLEAR_GOLD_DIFFICULTY_WORLD2_EASY = 3.5; // clear gold multiplier, world 2
        public const double CLEAR_GOLD_DIFFICULTY_WORLD2_NORMAL = 4.0;
        public const double CLEAR_GOLD_DIFFICULTY_WORLD2_EPIC = 4.5;
        public const double CLEAR_GOLD_DIFFICULTY_WORLD2_HELL = 5.0;
        public const double CLEAR_GOLD_DIFFICULTY_WORLD3_EASY = 5.0; // clear gold multiplier, world 3
        public const double CLEAR_GOLD_DIFFICULTY_WORLD3_NORMAL = 5.5;
        public const double CLEAR_GOLD_DIFFICULTY_WORLD3_EPIC = 6.0;
        public const double CLEAR_GOLD_DIFFICULTY_WORLD3_HELL = 6.5;
        public const double CARD_EXP_FACTOR_1 = 100.0;
        public const ushort CARD_EXP_FACTOR_2 = 15;
        public const double CARD_EXP_FIRST_FACTOR = 2.0;
        public const double CARD_EXP_REPEAT_FACTOR = 0.7;
        public const double ACCOUNT_EXP_FACTOR_1 = 600.0;
        public const double ACCOUNT_EXP_FACTOR_LOG = 1.1;
        public const int CARD_GET_EXP_FACTOR_1 = 80;
        public const int CARD_GET_EXP_FACTOR_2 = 283;
        public const double CARD_GET_EXP_MUL_FACTOR = 2.0;
        public const uint COMMON_CONTINUE_RUBY = 220;
        public static readonly uint[] CONTINUE_RUBY = [10, 12, 14, 50]; // rubies to continue
        public static readonly uint[] CONTINUE_DUNGEON_RUBY = [20, 50, 80, 110]; // rubies to continue in a dungeon
        public static readonly uint[] CONTINUE_DIAMOND = [1, 2, 2, 4]; // diamonds to continue
        public static readonly uint[] CONTINUE_DUNGEON_DIAMOND = [2, 5, 8, 11]; // diamonds to continue in a dungeon
        public const uint NADVENTURE_LIMIT_TIME = 3600; // seconds of an adventure battle
        public const uint AUTO_CONTINUE_GAME_PRICE = 200; // price of a continue
        public static readonly uint[] ADVENTURE_CLEARTIME = [60, 90, 90, 120, 120, 150, 90, 120];
        public const uint EPIC_MONSERT_CHARGE_EASY = 5;
        public const uint EPIC_MONSERT_CHARGE_NORMAL = 2;
        public const uint EPIC_MONSERT_CHARGE_EPIC = 1;
        public const uint ACHIEVEMENT_CARD_LEVEL_MAX_COUNT = 200;
        public const ushort MAX_USE_ADV_CLEAR_TICKET_COUNT = 10; // clear tickets usable at once
    }

    /// <summary>Story mode.</summary>
    public static class StoryDefine
    {
        public const int StageOffset = 81000; // first stage id
    }
}
