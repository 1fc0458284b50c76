/*
 * Keeps the arena's season record and works out from it whether the season runs, whether the
 * server is reckoning, which phase to show and which card groups are banned. Recv_ArenaInfo
 * creates the record at the first reply and overwrites its fields at later ones. The checks
 * compare the dates with the session's time at each read, so an answer can change between replies.
 */
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The arena's season record, as the last info reply gave it.
public partial class NArenaInven
{
    public sealed class NArenaInfo
    {
        public ulong my_rank;
        public uint my_point;
        public uint my_win_count;
        public uint my_draw_count;
        public uint my_lose_count;
        public ulong guild_rank;
        public uint guild_point;
        public uint guild_win_count;
        public uint guild_draw_count;
        public uint guild_lose_count;
        public uint last_season_reward_id;
        public uint last_season_guild_reward_id;
        public DateTime challenge_ticket_last_update_time;
        public ulong season_id;
        /// <summary>
        /// The phase as the server sent it. GameStartErrorCheck reads this one, while GameState
        /// adjusts it by the clock.
        /// </summary>
        public ArenaGameState game_state;
        public bool is_season_end;
        public DateTime start_datetime;
        public DateTime start_main_game_datetime;
        public DateTime end_datetime;
        public DateTime calculate_start_datetime;
        public DateTime calculate_end_datetime;
        public int entry_guild_count;
        public uint entry_guild_max_count;
        public List<uint>? ban_card_list;

        /// <summary>A reward id of 1 means one that was claimed, which is as good as none.</summary>
        private const uint NoReward = 1;

        private static DateTime Now => NSession.TimeNow;

        /// <summary>
        /// A null or empty list bans nothing.
        /// </summary>
        public bool isBanCard(int group) => ban_card_list is [_, ..] banned && banned.Contains((uint)group);

        /// <summary>
        /// Both ends count as in season. A record not yet filled has equal default dates, long
        /// past, and so is out of season.
        /// </summary>
        public bool IsSeason => start_datetime <= Now && Now <= end_datetime;

        public bool IsCalculate => calculate_start_datetime <= Now && Now <= calculate_end_datetime;

        /// <summary>
        /// One id above 1 is enough: 1 and 0 give false, 1 and 5 give true.
        /// </summary>
        public bool ExistReward => last_season_reward_id > NoReward || last_season_guild_reward_id > NoReward;

        /// <summary>The phase to show: none out of season, and a running phase turns into its reckoning while the server reckons.</summary>
        public ArenaGameState GameState =>
            !IsSeason ? ArenaGameState.SeasonFinish
            : !IsCalculate ? game_state
            : Reckoning(game_state);

        /// <summary>
        /// A phase already in its reckoning maps to itself, so applying this twice changes nothing;
        /// the fourth day goes straight to EndGameAndCalc.
        /// </summary>
        public static ArenaGameState Reckoning(ArenaGameState state) =>
            state switch
            {
                ArenaGameState.PreGame or ArenaGameState.PreGame_Calc => ArenaGameState.PreGame_Calc,
                ArenaGameState.MainGame_1_Day or ArenaGameState.MainGame_1_Day_Calc => ArenaGameState.MainGame_1_Day_Calc,
                ArenaGameState.MainGame_2_Day or ArenaGameState.MainGame_2_Day_Calc => ArenaGameState.MainGame_2_Day_Calc,
                ArenaGameState.MainGame_3_Day => ArenaGameState.MainGame_3_Day_Calc,
                ArenaGameState.MainGame_4_Day => ArenaGameState.EndGameAndCalc,
                _ => state,
            };
    }
}
