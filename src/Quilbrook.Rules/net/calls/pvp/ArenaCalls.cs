/*
 * Defines the guild arena's calls: season info, history, user and guild rankings, the hall of
 * fame, the season reward, and starting and clearing a match. ArenaStartGame answers through
 * PvpRivalReply and ArenaClearGame reports through PvpResultRequest, so both ends of a match rest
 * on shared player-versus-player bases. The clear reply returns new totals for player and guild
 * with a history entry, which can update what ArenaInfo and ArenaHistoryInfo gave earlier.
 */
using Quilbrook.Net;

// The guild arena.
namespace WebPacket;

public sealed class ArenaClearGame : NetProxy<ArenaClearGame.Request, ArenaClearGame.Response>
{
    /// <summary>
    /// Adds nothing to the base, so what a match reports is decided in PvpResultRequest, and a
    /// change there reaches this call too.
    /// </summary>
    public sealed class Request : PvpResultRequest;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Signed while the totals are unsigned, so a change can be a loss. C# adds int and uint as
        /// long: 10 and -15 give -5, which must be caught before a cast back to uint.
        /// </summary>
        public int get_lp_point;
        public uint total_point;
        public int guild_get_lp_point;
        public uint guild_total_point;
        public uint arena_total_game_count;
        public NetArenaHistoryInfo arenahistory = new();
        /// <summary>
        /// May be null, while packages starts as an empty list, so only this one needs a test
        /// before looping.
        /// </summary>
        public List<NetRewardData>? event_reward_data_list;
        public bool is_request_arena_info;
        public List<NetRewardData> packages = [];
    }
}

public sealed class ArenaGuildRank : NetProxy<ArenaGuildRank.Request, ArenaGuildRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public bool IsMyGuildRank;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetArenaGuildRankingInfo>? rank_list;
    }
}

public sealed class ArenaHallOfFameRank : NetProxy<ArenaHallOfFameRank.Request, ArenaHallOfFameRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Guild and player entries are separate lists of different types, and either can be null
        /// without the other.
        /// </summary>
        public List<NetArenaHallOfFameInfo>? rank_list;
        public List<NetArenaUserHallOfFameInfo>? user_rank_list;
    }
}

public sealed class ArenaHallOfFameSeasonRank : NetProxy<ArenaHallOfFameSeasonRank.Request, ArenaHallOfFameSeasonRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// A uint, while season_id in ArenaInfo is a ulong, so the compiler refuses to pass that id
        /// here without a cast.
        /// </summary>
        public uint season_num;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetArenaUserHallOfFameInfo>? user_rank_list;
    }
}

public sealed class ArenaHistoryInfo : NetProxy<ArenaHistoryInfo.Request, ArenaHistoryInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetArenaHistoryInfo> arenahistory_list = [];
    }
}

public sealed class ArenaInfo : NetProxy<ArenaInfo.Request, ArenaInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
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
        /// <summary>
        /// Player and guild rewards of the last season have separate ids, so one can be set while
        /// the other is 0.
        /// </summary>
        public uint last_season_reward_id;
        public uint last_season_guild_reward_id;
        public DateTime challenge_ticket_last_update_time;
        public ulong season_id;
        public ArenaGameState game_state;
        public bool is_season_end;
        /// <summary>
        /// Five dates describe the season: its start, the start of the main game, its end, and a
        /// start and end for the calculation. Choose by phase, since start_datetime and
        /// start_main_game_datetime are separate moments.
        /// </summary>
        public DateTime start_datetime;
        public DateTime start_main_game_datetime;
        public DateTime end_datetime;
        public DateTime calculate_start_datetime;
        public DateTime calculate_end_datetime;
        /// <summary>
        /// An int set against an unsigned maximum; C# compares the two as long, so the test stays
        /// correct even for a negative count.
        /// </summary>
        public int entry_guild_count;
        public uint entry_guild_max_count;
        /// <summary>
        /// Null until assigned, so test it before checking a deck against it.
        /// </summary>
        public List<uint>? ban_card_list;
    }
}

public sealed class ArenaSeasonReward : NetProxy<ArenaSeasonReward.Request, ArenaSeasonReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class ArenaStartGame : NetProxy<ArenaStartGame.Request, ArenaStartGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// A byte, unlike the two bools below it, so it takes 0 or another number and not true or
        /// false.
        /// </summary>
        public byte isBot;
        public bool isGuild;
        public bool useRuby;
        public uint battle_point;
    }

    /// <summary>
    /// Inherits the rival's data and adds only the arena's own: stamina with its update time, both
    /// sides' points and a deck. Stamina and its time belong together, so store them in one step.
    /// </summary>
    public sealed class Response : PvpRivalReply
    {
        public uint arena_stamina;
        public DateTime arena_stamina_update_time;
        public uint my_arena_point;
        public uint rival_arena_point;
        public List<NetCardInfo> arena_deck = [];
    }
}

public sealed class ArenaUserRank : NetProxy<ArenaUserRank.Request, ArenaUserRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The single switch of this request; the reply has only rank_list and no separate entry
        /// for the player.
        /// </summary>
        public bool IsMyRank;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetArenaUserRankingInfo>? rank_list;
    }
}
