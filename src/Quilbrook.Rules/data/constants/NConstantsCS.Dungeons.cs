namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Babel tower.</summary>
    public static class BabelDefine
    {
        public const double BABEL_GAME_LIMIT_TIME = 300.0; // seconds of a battle
        public const int START_STAGE_OFFSET_01 = 92001; // first stage id, first tower
        public const int START_STAGE_OFFSET_02 = 93001; // first stage id, second tower
        public const ushort MAX_FLOOR = 100; // floors
        public const ushort MAX_TIRE = 10;
        public const byte DEFAULT_ENTER_COUNT = 5; // default entry count
        public const ushort NEED_CRYSTAL_ADD_FACTOR = 300; // crystal price factor
        public const ushort SEASON_REWARD_RUBY_COUNT = 1000; // season reward rubies
    }

    /// <summary>Daily dungeon.</summary>
    public static class DailyDungeon
    {
        public const int START_STAGE_INDEX = 7001; // first stage id
        public static readonly uint[] CONTINUE_RUBY = [2, 6, 30, 50, 80]; // rubies to continue
        public static readonly uint[] CONTINUE_DIAMOND = [1, 4, 31, 43]; // diamonds to continue
        public const byte DAILY_MAX_START_COUNT = 3; // entries per day
        public const uint NEED_TICKET = 1; // free tickets per entry
    }

    /// <summary>Ruby price of entering a daily dungeon again on the same day, by difficulty.</summary>
    public static class DailyDungeonStartAgainRuby
    {
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_EASY = 150;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_NORMAL = 350;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_EPIC = 700;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_HELL = 1500;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_FIRE_HELL = 3000;
    }

    /// <summary>Ruby price of entering the daily dungeon of another weekday, by difficulty.</summary>
    public static class DailyDungeonStartOtherDayRuby
    {
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_EASY = 225;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_NORMAL = 525;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_EPIC = 1050;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_HELL = 2250;
        public const uint DAILY_DUNGEON_START_AGAIN_RUBY_FIRE_HELL = 4500;
    }

    /// <summary>Infinite and dragon towers.</summary>
    public static class InfinityDefine
    {
        public const ushort MAX_FLOOR = 30; // floors
        public const byte MAX_PATTERN = 3;
        public const ushort CHARGE_KEY_RUBY_FACTOR = 30; // ruby price factor of a key
        public const uint CONTINUE_RUBY = 20; // rubies to continue
        public const ushort CONTINUE_RUBY_FACTOR = 2;
        public const uint CONTINUE_DIAMOND = 3; // diamonds to continue
        public const int START_INFI_STAGE_OFFSET = 40001; // first stage id, infinite tower
        public const int START_DRAGON_STAGE_OFFSET = 50001; // first stage id, dragon tower
    }

    /// <summary>Raids: attempts, prices, timing, reward factors and scores.</summary>
    public static class Raid
    {
        public const byte MAX_ATTACK_COUNT = 5; // attacks
        public const byte MAX_RANK_LIST_COUNT = 50; // ranking entries
        public const uint NEED_RUBY = 100; // ruby price without a ticket
        public const uint NEED_TICKET = 1; // tickets per entry
        public const double CRYSTAL_SALE_RATE = 0.2f;
        public const byte NEXT_RAID_TIME_MIN = 1;
        public const byte NEXT_RAID_TIME_MAX = 3;
        public const byte MAX_RAID_LEVEL = 50; // highest raid level
        public const byte DEFAULT_RAID_COUNT = 4;
        public const double RAID_GAME_LIMIT_TIME = 300.0; // seconds of a raid battle
        public const int START_RAID_STAGE_OFFSET = 8001; // first stage id
        public const byte RAID_END_TIME = 4;
        public const byte NEXT_RAID_TIME = 1;
        public const byte RESTART_RAID_TIME = 3;
        public const uint RAID_END_COUNT_MAX = 10;
        public const byte NEXT_RAID_ATTRIBUTE_MAX = 7;
        public const double RESTART_RAID_TIMEOUT_TIME_FACTOR = 0.5;
        public const uint RAID_ENTRANCE_LIMITATIONS_BATTLE_POINIT_01 = 10000;
        public const uint RAID_ENTRANCE_LIMITATIONS_BATTLE_POINIT_02 = 20000;
        public const uint CLEAR_REWARD_MUL_FACTOR = 6;
        public const uint CLEAR_REWARD_ADD_FACTOR = 4;
        public const uint JOIN_REWARD_MUL_FACTOR = 3;
        public const uint JOIN_REWARD_ADD_FACTOR = 2;
        public const float DEFAULT_REWARD_MUL_FACTOR = 0.2f;
        public const uint DEFAULT_REWARD_ADD_FACTOR = 10; // count shown for the default raid reward
        public const double EASY_MUL_FACTOR = 0.7; // easy multiplier
        public const double HARD_MUL_FACTOR = 1.2; // hard multiplier
        public const float DISCOUNT_CRISTAL = 0.8f; // crystal discount
        public const ushort RAID_TIME_SCORE_MIN = 10;
        public const ushort RAID_TIME_SCORE_MAX = 300;
        public const ushort RAID_TIME_SCORE_VALUE = 290;
        public const byte RAID_SUPPRESS_SCORE_COUNT_MAX = 5;
        public const ushort RAID_SUPPRESS_SCORE_VALUE = 3000;
        public const ushort RAID_SUPPRESS_SCORE_ADD_FACTOR = 5;
        public const byte CLEAR_REWARD_EASY_ADD_FACTOR = 20;
        public const byte CLEAR_REWARD_NORMAL_ADD_FACTOR = 25;
        public const byte CLEAR_REWARD_EPIC_ADD_FACTOR = 30;
    }

    /// <summary>Road trial.</summary>
    public static class RoadTrialDefine
    {
        public const int START_STAGE_INDEX = 71000; // first stage id
        public const uint INIT_RUBY_NUM = 1000; // ruby price of a reset
        public const byte MAX_INIT_COUNT = 0; // free resets
        public const byte MAX_INIT_RUBY_COUNT = 1; // paid resets
        public const byte MAX_STAGE_INDEX = 10; // stages
        public const byte MAX_DIFFICULTY = 10; // difficulty levels
        public const int DOPING_NEED_CRYSTAL_FACTOR = 20; // crystal price factor of a boost
        public const double DOPING_NEED_CRYSTAL_FACTOR_1 = 0.1;
    }

    /// <summary>Survival waves and the death temple.</summary>
    public static class Survival
    {
        public const int MaxSuvivalWave = 30; // waves
        public const int SuvivalInterval = 1;
        public const uint DEATH_TEMPLE_LIMIT_TIME = 3600; // seconds of a death temple battle
        public const int DOPING_NEED_CRYSTAL_FACTOR = 20; // crystal price factor of a boost
        public const double DOPING_NEED_CRYSTAL_FACTOR_1 = 0.1;
    }
}
