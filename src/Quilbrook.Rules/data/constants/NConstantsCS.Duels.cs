namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Guild arena season: schedule, entry bounds, matching, points, ranking views and the score encoding.</summary>
    public static class Arena
    {
        public const double ARENA_GAME_LIMIT_TIME = 600.0; // seconds of an arena battle
        public const int PreGameDayCount = 3; // days of the preliminary stage
        public const int MainGameDayCount = 4; // days of the main stage
        public const int StartHour = 3;
        public const uint CalculateTimeMinute = 180; // minutes of calculation
        public const uint PreGamePlayMinute = 4140; // minutes of play in the preliminary stage
        public const uint MainGameDay1PlayMinute = 1260; // minutes of play, main day 1
        public const uint MainGameDay2PlayMinute = 1260;
        public const uint MainGameDay3PlayMinute = 1260;
        public const uint MainGameDay4PlayMinute = 1260;
        public const ushort Day_1_EntryGuildCountMin = 8; // fewest guilds for main day 1
        public const ushort Day_2_EntryGuildCountMin = 5;
        public const ushort Day_3_EntryGuildCountMin = 3;
        public const ushort Day_4_EntryGuildCountMin = 2;
        public const ushort WinnerCountMin = 1; // fewest winners
        public const ushort CalculateDelayMinute = 10;
        public const ushort CalculateMinMinute = CalculateDelayMinute + 1;
        public const ushort RequestInfoInterval = 10; // minutes between information requests
        public const ushort EntryGuildCountMax = 150; // most guilds
        public const uint Urgent_Season_Stop_CalculateTimeSec = 1;
        public const int MaxGetUserInfoFromRedisCnt = 100;
        public const int GetMatchTakeCnt = 10;
        public const int GetRetryMatchTakeCnt = 50;
        public const int WinPoint = 2; // points for a win
        public const int LosePoint = -1; // points for a loss
        public const int MyUserRankViewUpCount = 25; // ranks shown above the player
        public const int MyUserRankViewDownCount = 24; // ranks shown below the player
        public const int TopUserRankViewUpCount = 0;
        public const int TopUserRankViewDownCount = 50; // top ranks shown
        public const int MyGuildRankViewUpCount = 25; // ranks shown above the guild
        public const int MyGuildRankViewDownCount = 24; // ranks shown below the guild
        public const int TopGuildRankViewUpCount = 0;
        public const int TopGuildRankViewDownCount = 50; // top guild ranks shown
        public const uint MIN_MMR = 0;
        public const uint MAX_MMR = 99999;
        public const uint __BaseScore_User = 10000; // player score base per survival state
        public const uint __BaseScore_Guild = 10_000_000; // guild score base per survival state
        public const double __BaseScore_Guild_Mul = 0.0000001; // inverse of the guild score base
        public const uint __MaxScore_User = 9999; // highest real player score
        public const uint __MaxScore_Guild = 9_999_999; // highest real guild score

        // A score carries the state reached in its upper digits and the real score in its lower ones.
        public static uint GetUserBaseScore(ArenaSurvivalState survivalState) => (uint)survivalState * __BaseScore_User;

        public static uint GetUserToRealScore(uint score) => score % __BaseScore_User;

        public static uint GetUserMaxScore(ArenaSurvivalState survivalState) => GetUserBaseScore(survivalState) + __MaxScore_User;

        public static uint GetGuildBaseScore(ArenaSurvivalState survivalState) => (uint)survivalState * __BaseScore_Guild;

        public static uint GetGuildToRealScore(uint score) => score % __BaseScore_Guild;

        public static uint GetGuildMaxScore(ArenaSurvivalState survivalState) => GetGuildBaseScore(survivalState) + __MaxScore_Guild;

        public static ArenaSurvivalState GetGuildScoreToServivalState(uint score) => (ArenaSurvivalState)(score * __BaseScore_Guild_Mul);
    }

    /// <summary>Player-versus-player duel: ratings, points, honor and trophies, matching ranges and the select-match prices.</summary>
    public static class Pvp
    {
        public const uint DEFUALT_MMR = 800; // starting matchmaking rating
        public const uint DEFUALT_LP = 800; // starting league points
        public const uint BRONS_5_LP = 800; // league points of the lowest tier
        public const double WIN_POINT = 1.0; // result value of a win
        public const double DRAW_POINT = 0.5; // result value of a draw
        public const double LOSE_POINT = 0.0; // result value of a loss
        public const double MMR_RANGE = 400.0;
        public const double COEFFICIENT_VALUE = 10.0;
        public const double UNRANK_COEFFICIENT_VALUE = 10.0;
        public const uint MIN_MMR = 800; // lowest rating
        public const uint MAX_MMR = 9999; // highest rating
        public const int PVP_SEASON_CALCULATE_HOUR = 5; // hour of season calculation
        public const int NewbieDuelMaxCount = 10; // duels played as a newcomer
        public const double PVP_GAME_LIMIT_TIME = 600.0; // seconds of a duel
        public const ushort WIN_HONOR = 5; // honor for a win
        public const ushort LOSE_HONOR = 3; // honor for a loss
        public const ushort WIN_TROPHY = 5; // trophies for a win
        public const ushort LOSE_TROPHY = 1; // trophies for a loss
        public const ushort SUCCESSIVEWIN_BONUS_TROPHY = 1; // bonus trophies for a winning streak
        public const ushort SUCCESSIVEWIN_BONUS_COUNT = 3; // wins in a streak
        public const ushort SEASON_FIRST_WIN_TROPHY = 10; // trophies for the first win of a season
        public const ushort SEASON_FIRST_LOSE_TROPHY = 5; // trophies for the first loss of a season
        public const uint GAP_50 = 50;
        public const uint GAP_25 = 25;
        public const uint GAP_0 = 0;
        public const uint WIN_GAP_LOW_50 = 3;
        public const uint WIN_GAP_LOW_25 = 4;
        public const uint WIN_GAP_0 = 5;
        public const uint WIN_GAP_HIGH_25 = 6;
        public const uint WIN_GAP_HIGH_50 = 7;
        public const uint LOSE_GAP_LOW_50 = 7;
        public const uint LOSE_GAP_LOW_25 = 6;
        public const uint LOSE_GAP_0 = 5;
        public const uint LOSE_GAP_HIGH_25 = 4;
        public const uint LOSE_GAP_HIGH_50 = 3;
        public const uint TIER_DOWN_LOSE_COUNT = 5; // losses before a tier drop
        public const uint GET_RANK_COUNT = 50; // ranking entries per request
        public const uint GET_MATCH_MMR_RANGE_1 = 30; // first matching range
        public const uint GET_MATCH_MMR_RANGE_2 = 60;
        public const uint GET_MATCH_MMR_RANGE_3 = 150;
        public const uint GET_MATCH_MMR_RANGE_4 = 300; // widest matching range
        public const long MAX_GET_MATCH_TAKE_CNT = 10;
        public const float PVP_SKILL_WAIT_MIN = 0.5f; // shortest skill wait used by the battle AI in duels
        public const uint PVP_SELECTMATCH_LIST = 10; // opponents offered
        public const uint PVP_SELECTMATCH_COUNT = 5;
        public const uint PVP_SELECTMATCH_DECREASERUBY = 30;
        public const decimal PVP_SELECTMATCH_PRICE_USD_TAVRO = 0.2m; // dollar amount, paid in tokens, of a new opponent list
        public const uint PVP_SELECTMATCH_PRICE_DIAMOND = 2; // diamond price of a new opponent list
        public const int TARGET_CHANGE_POINT_MAX = 2;
        public const int TARGET_CHANGE_POINT_MIN = -2;
    }
}
