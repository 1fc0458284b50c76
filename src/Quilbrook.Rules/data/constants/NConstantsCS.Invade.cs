namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Invasion mode: mining, resource exchange, shields, weapons and matching.</summary>
    public static class InvadeDefine
    {
        public const uint MAX_MINING_PER_DAY = 10; // minings per day
        public const uint MINING_MINUTE = 60; // minutes per mining
        public const uint UPDATE_GOLD = 10000; // gold step of the gather dialog
        public const uint UPDATE_AMPLIFY = 2; // amplify stone step
        public const uint UPDATE_GOLD_BAR = 1; // gold bar step
        public const uint UPDATE_MITHRIL = 1; // mithril step
        public const uint UPDATE_SEAL = 1; // seal step
        public const uint UPDATE_RUNE_G3 = 20; // grade-3 rune step
        public const double GOLD_EXCHANGE = 0.025; // exchange rate of gold
        public const double AMPLIFY_EXCHANGE = 1250.0; // exchange rate of amplify stones
        public const double GOLD_BAR_EXCHANGE = 2500.0; // exchange rate of gold bars
        public const double MITHRIL_EXCHANGE = 5000.0; // exchange rate of mithril
        public const double SEAL_EXCHANGE = 5000.0; // exchange rate of seals
        public const double RUNE_G3_EXCHANGE = 125.0; // exchange rate of grade-3 runes
        public const uint RUNE_G3_ITEM_INDEX = 5100; // item id of the grade-3 rune
        public const uint DEFAULT_SHEILD_TIME = 3; // shield time
        public const uint INVADED_SHEILD_TIME = 3; // shield time after being invaded
        public const uint BASE_MINING_ENHANCE_GOLD = 6000;
        public const uint CHANGE_MINING_ENHANCE_GOLD = 40000;
        public const uint BASE_MINING_COUNT = 50;
        public const double MINING_ENHANCE_FACTOR = 0.1;
        public const uint MINING_ENHANCE_CHANGE_FACTOR = 15;
        public const uint CHANGE_MINING_ENHANCE = 20;
        public const uint MAX_MINING_ENHANCE = 40; // highest mining enhancement
        public const double GOLD_ORE_STORAGE_FATOR = 0.1;
        public const uint GOLD_ORE_STORAGE_CHANGE_FATOR = 1500;
        public const uint START_GOLD_ORE_STORAGE_MAX = 5000;
        public const byte MAX_WEAPON_ENHANCE = 5;
        public const uint WEAPON_ENHANCE_FACTOR = 0;
        public const int START_INVADE_STAGE = 91001; // first stage id
        public const uint MATCH_NEED_GOLD_ORE = 1429; // gold ore needed to match
        public const uint MATCH_NEED_GOLD_ORE_BRONZE = 1429; // by tier: bronze
        public const uint MATCH_NEED_GOLD_ORE_SILVER = 2858; // silver
        public const uint MATCH_NEED_GOLD_ORE_GOLD = 4286; // gold
        public const uint MATCH_NEED_GOLD_ORE_PLATINUM = 5000; // platinum
        public const uint MATCH_NEED_GOLD_ORE_DIAMOND = 5715; // diamond
        public const uint MATCH_NEED_GOLD_ORE_CHAMPION = 6429; // champion
        public const byte INVADE_WEAPON_MAX_LEVEL = 30; // defence tool level cap
        public const byte INVADE_WEAPON_MAX_ENHANCE = 5; // defence tool enhance cap
        public const byte INVADE_WEAPON_MAX_EVOLVE = 5; // defence tool evolve cap
        public const uint INVADE_WEAPON_LEVEL_UP_RUBY = 10;
        public const uint INVADE_WEAPON_LEVEL_UP_GOLD = 10000;
        public const uint INVADE_WEAPON_ENHANCE_RUBY = 100;
        public const uint INVADE_WEAPON_ENHANCE_GOLD = 100_000;
        public const uint INVADE_WEAPON_EVOLVE_RUBY = 200;
        public const uint INVADE_WEAPON_EVOLVE_MITHRIL = 6;
        public const int INVADE_EXCEPT_FIND_USER_CNT = 10;
        public const long MAX_GET_MATCH_TAKE_CNT = 50;
        public const double INVADE_GOLDORE_USER = 0.7;
        public const double INVADE_GOLDORE_SYSTEM = 0.0;
        public const double INVADE_GAME_LIMIT_TIME = 600.0; // seconds of a battle
        public const ushort INVADE_CONTINUITY_MAX_COUNT = 15; // invasions in a row
    }

    /// <summary>Share of stolen gold lost and the gold that can be stolen, by level.</summary>
    public static class InvadeStealPenalty
    {
        public const double STEAL_PENALTY_1 = 0.05;
        public const double STEAL_PENALTY_2 = 0.1;
        public const double STEAL_PENALTY_3 = 0.25;
        public const double STEAL_PENALTY_4 = 0.5;
        public const double STEAL_PENALTY_5 = 0.75;
        public const double STEAL_PENALTY_6 = 0.95;
        public const uint STEAL_GOLD_MAX_1 = 5000;
        public const uint STEAL_GOLD_MAX_2 = 10000;
        public const uint STEAL_GOLD_MAX_3 = 25000;
        public const uint STEAL_GOLD_MAX_4 = 50000;
        public const uint STEAL_GOLD_MAX_5 = 75000;
        public const uint STEAL_GOLD_MAX_6 = 100_000;
        public const uint STEAL_GOLD_MAX_7 = 150_000;
        public const uint STEAL_GOLD_MAX_8 = 200_000;
        public const uint STEAL_GOLD_MAX_9 = 250_000;
        public const uint STEAL_GOLD_MAX_10 = 300_000;
        public static readonly int[] MaxStealGoldByLevel = [5000, 10000, 25000, 50000, 75000, 100000, 150000, 200000, 250000, 300000];
    }
}
