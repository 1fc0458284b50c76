/*
 * Groups fixed numbers and one date format by feature in nested static classes, so a value is
 * reached through its group's name. Nothing here holds state or runs, so no order of calls
 * matters. The values are constants, which the compiler copies into the code that uses them: after
 * a change, assemblies that refer to this one must be rebuilt too.
 */
namespace Quilbrook.App;

/// <summary>Settings of the game server, kept beside the client that talks to it.</summary>
public static class NServerDef
{
    public enum WORLDINDEX
    {
        /// <summary>
        /// Numbering starts at 1, so an unset value, 0, matches no member.
        /// </summary>
        GLOBAL = 1,
        KR = 2,
        JP = 3,
    }

    public static class DB
    {
        /// <summary>
        /// HH is the 24-hour clock and MM the month, where mm is minutes: five past two in the
        /// afternoon ends in 14:05:00. Fractions of a second and the time zone are dropped.
        /// </summary>
        public const string DATETIME_TO_STRING_OPTION = "yyyy-MM-dd HH:mm:ss";
    }

    public static class SERVER
    {
        public const int CHAT_SERVER_PORT = 1605;
        public const int CHAT_GUILD_SERVER_PORT = 1506;
    }

    public static class SCHEDULE
    {
        public const int SCHEDULE_TRY_CNT = 5;
    }

    public static class USER
    {
        public const int USER_INFO_EXPIRE = 1;
    }

    /// <summary>
    /// Several entries share a number, such as ADVENTURE and INFINITY_TOWER at 4, so the number
    /// alone does not tell which entry it came from.
    /// </summary>
    public static class GUILD_CONTRIBUTIVENESS
    {
        public const uint ADVENTURE = 4;
        public const uint PVP = 9;
        public const uint RAID = 12;
        public const uint DAILY_DUNGEON = 8;
        public const uint INFINITY_TOWER = 4;
        public const uint DRAGON_TOWER = 3;
        public const uint GUILD_DUNGEON = 10;
        public const uint GUILD_WAR = 15;
        public const uint RD = 5;
        public const uint GUILD_ATTENDENCE = 10;
        public const uint DAILY_ACHIEVEMENT = 10;
        public const uint WEEK_ACHIEVEMENT = 30;
        public const uint MONTH_ACHIEVEMENT = 100;
        public const uint EVENT_ACHIEVEMENT = 10;
        public const uint LAB_RESEARCH_ASSIST = 5;
        public const uint ARENA = 10;
    }

    public static class GUILD_WAR_TIME
    {
        public const uint READY = 5;
        public const uint WAR = 20;
        public const uint REST = 0;
    }

    public static class Pvp
    {
        public const int EXPIRE_REDIS = 1;
    }

    public static class Arena
    {
        public const int EXPIRE_REDIS = 1;
    }

    public static class BABELTOWER
    {
        public const int EXPIRE_REDIS = 2;
    }

    public static class COUPON
    {
        public const int SSN = 51;
        public const int TIMEOUT = 5000;
        public const int RETRY = 2;
    }

    public static class EVENET
    {
        public const ushort PURCHASETIME_RUBY = 1;
        public const ushort PURCHASETIME_CASH = 2;
        public const uint MAXROULETTELEVEL = 4;
    }

    public static class INVADE
    {
        public const uint PLAY_SHIELD_TIME = 10;
        public const uint CONTINUITY_CLEAR_SHIELD_TIME = 5;
    }

    public static class ITEM
    {
        public const uint LOCK_GRADE = 5;
    }

    public static class WEB
    {
        public const uint RETENTION_STAGE_1 = 0;
        public const uint RETENTION_STAGE_2 = 4;
        public const uint RETENTION_STAGE_3 = 10;
    }

    public static class TRADE
    {
        public const int TRADE_DAY = 3;
    }

    public static class SCOREBOARD
    {
        public const byte CALC_START_HOUR = 0;
        public const byte CALC_END_HOUR = 6;
        /// <summary>
        /// A byte holds at most 255, and a larger constant here does not compile.
        /// </summary>
        public const byte CHECK_TOTAL_COUNT = 100;
    }

    public static class GAME
    {
        public const byte CHECK_GAME_GAP_TIME_SEC = 10;
    }
}
