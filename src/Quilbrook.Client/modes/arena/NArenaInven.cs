using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Modes;

/// <summary>
/// The arena's state: the season record, the rankings, the history, the halls of fame and the opponent of the last match.
/// Each list is asked for again only once the last request has gone stale.
/// </summary>
public partial class NArenaInven : Component, IAccountStore
{
    [Flags]
    public enum NArenaDirtyFlag
    {
        DirtyClear = 0,
        Info = 1,
        RankGuild = 2,
        RankMyGuild = 4,
        Rank = 8,
        RankMy = 16,
        History = 32,
        RankHOF = 64,
    }

    /// <summary>What a start makes stale: every list but the halls of fame, which change with the seasons.</summary>
    private const NArenaDirtyFlag StaleAfterStart =
        NArenaDirtyFlag.Info
        | NArenaDirtyFlag.RankGuild
        | NArenaDirtyFlag.RankMyGuild
        | NArenaDirtyFlag.Rank
        | NArenaDirtyFlag.RankMy
        | NArenaDirtyFlag.History;

    public const float INFO_REFRESH_TIME = 10;
    public const float RANK_REFRESH_TIME = 60;
    public const float HISTORY_REFRESH_TIME = 30;

    public static NArenaInven? sm_Instance => Current<NArenaInven>.Instance;

    /// <summary>The kind of the last match started: 0 for one's own, any other for the guild's.</summary>
    public static int LAST_ARENA_MATCH_MODE { get; set; }

    public NArenaDirtyFlag m_DirtyFlag;
    public DateTime m_DirtyTimeInfo = DateTime.MinValue;
    public DateTime m_DirtyTimeRankGuild = DateTime.MinValue;
    public List<NetArenaGuildRankingInfo>? m_RankGuildInfo;
    public DateTime m_DirtyTimeRankGuildMy = DateTime.MinValue;
    public List<NetArenaGuildRankingInfo>? m_RankMyGuildInfo;
    public DateTime m_DirtyTimeRank = DateTime.MinValue;
    public List<NetArenaUserRankingInfo>? m_RankUserInfo;
    public DateTime m_DirtyTimeRankMy = DateTime.MinValue;
    public List<NetArenaUserRankingInfo>? m_RankMyUserInfo;
    public DateTime m_DirtyTimeHistory = DateTime.MinValue;
    public List<NetArenaHistoryInfo>? m_HistoryInfo;
    public DateTime m_DirtyTimeHOF = DateTime.MinValue;
    public List<NetArenaHallOfFameInfo>? m_HOFInfo;
    public List<NetArenaUserHallOfFameInfo>? m_HOFMyInfo;
    public NArenaInfo? m_ArenaInfo;
    public NPvpEnemyInfo m_PvpEnemyInfo = new();

    public List<NetArenaGuildRankingInfo>? RankGuildInfo => m_RankGuildInfo;
    public List<NetArenaGuildRankingInfo>? RankMyGuildInfo => m_RankMyGuildInfo;
    public List<NetArenaUserRankingInfo>? RankUserInfo => m_RankUserInfo;
    public List<NetArenaUserRankingInfo>? RankMyUserInfo => m_RankMyUserInfo;
    public List<NetArenaHistoryInfo>? HistoryInfo => m_HistoryInfo;
    public List<NetArenaHallOfFameInfo>? HOFInfo => m_HOFInfo;
    public List<NetArenaUserHallOfFameInfo>? HOFMyInfo => m_HOFMyInfo;
    public NArenaInfo? ArenaInfo => m_ArenaInfo;

    public bool GetDirtyFlag(NArenaDirtyFlag flags) => (m_DirtyFlag & flags) == 0;

    public void SetDirtyFlag(NArenaDirtyFlag flags) => m_DirtyFlag |= flags;

    public void ClearDirtyFlag(NArenaDirtyFlag flags) => m_DirtyFlag &= ~flags;

    /// <summary>Lets a start's reply have everything it changed fetched again.</summary>
    public void OnMatchStarted() => ClearDirtyFlag(StaleAfterStart);

    /// <summary>Forgets the lists; the individual hall of fame, the season record and the last opponent stay.</summary>
    public void Clear()
    {
        m_DirtyFlag = NArenaDirtyFlag.DirtyClear;
        m_DirtyTimeInfo = m_DirtyTimeRankGuild = m_DirtyTimeRankGuildMy = DateTime.MinValue;
        m_DirtyTimeRank = m_DirtyTimeRankMy = m_DirtyTimeHistory = m_DirtyTimeHOF = DateTime.MinValue;
        (m_RankGuildInfo, m_RankMyGuildInfo, m_RankUserInfo, m_RankMyUserInfo) = (null, null, null, null);
        (m_HistoryInfo, m_HOFInfo) = (null, null);
    }

    public bool Request_ArenaInfo(bool isForce) =>
        Ask(
            NArenaDirtyFlag.Info,
            ref m_DirtyTimeInfo,
            isForce,
            INFO_REFRESH_TIME,
            session => session.Process_ArenaInfo(),
            // A start in flight will make the record stale anyway; its reply clears the flag.
            blockedBy: nameof(ArenaStartGame)
        );

    public bool Request_ArenaGuildRank(bool IsMyGuild, bool isForce) =>
        IsMyGuild
            ? Ask(NArenaDirtyFlag.RankMyGuild, ref m_DirtyTimeRankGuildMy, isForce, RANK_REFRESH_TIME, s => s.Process_ArenaGuildRank(true))
            : Ask(NArenaDirtyFlag.RankGuild, ref m_DirtyTimeRankGuild, isForce, RANK_REFRESH_TIME, s => s.Process_ArenaGuildRank(false));

    public bool Request_ArenaUserRank(bool IsMyRank, bool isForce) =>
        IsMyRank
            ? Ask(NArenaDirtyFlag.RankMy, ref m_DirtyTimeRankMy, isForce, RANK_REFRESH_TIME, s => s.Process_ArenaUserRank(true))
            : Ask(NArenaDirtyFlag.Rank, ref m_DirtyTimeRank, isForce, RANK_REFRESH_TIME, s => s.Process_ArenaUserRank(false));

    public bool Request_ArenaHistoryInfo(bool isForce) =>
        Ask(NArenaDirtyFlag.History, ref m_DirtyTimeHistory, isForce, HISTORY_REFRESH_TIME, s => s.Process_ArenaHistoryInfo());

    /// <summary>The halls of fame change only when a season ends, so they are asked for again on another day of the month.</summary>
    public bool Request_ArenaHallOfFameRank(bool isForce) =>
        Ask(NArenaDirtyFlag.RankHOF, ref m_DirtyTimeHOF, isForce, freshFor: null, s => s.Process_ArenaHallOfFameRank());

    /// <summary>The throttle that every request shares.</summary>
    /// <param name="freshFor">Seconds that a request stays fresh; none for the same day of the month.</param>
    /// <returns>True when a request was queued.</returns>
    private bool Ask(
        NArenaDirtyFlag flag,
        ref DateTime askedAt,
        bool isForce,
        float? freshFor,
        Func<NSession, IEnumerator> routine,
        string? blockedBy = null
    )
    {
        var now = NSession.TimeNow;
        if (!isForce && !GetDirtyFlag(flag) && IsFresh(askedAt, now, freshFor))
            return false;
        if (NSession.sm_Session is not { } session)
            return false;
        askedAt = now;
        SetDirtyFlag(flag);
        if (blockedBy is not null && NSession.IsTryPacket(blockedBy))
            return false;
        session.StartRoutine(routine(session));
        return true;
    }

    private static bool IsFresh(DateTime askedAt, DateTime now, float? freshFor) =>
        freshFor is { } seconds ? (now - askedAt).TotalSeconds <= seconds : now.Day == askedAt.Day;

    public void Recv_ArenaInfo(ArenaInfo.Response? reply)
    {
        if (reply is null)
            return;
        var info = m_ArenaInfo ??= new();
        (info.my_rank, info.my_point, info.my_win_count, info.my_draw_count, info.my_lose_count) = (
            reply.my_rank,
            reply.my_point,
            reply.my_win_count,
            reply.my_draw_count,
            reply.my_lose_count
        );
        (info.guild_rank, info.guild_point, info.guild_win_count, info.guild_draw_count, info.guild_lose_count) = (
            reply.guild_rank,
            reply.guild_point,
            reply.guild_win_count,
            reply.guild_draw_count,
            reply.guild_lose_count
        );
        (info.last_season_reward_id, info.last_season_guild_reward_id) = (reply.last_season_reward_id, reply.last_season_guild_reward_id);
        (info.challenge_ticket_last_update_time, info.season_id) = (reply.challenge_ticket_last_update_time, reply.season_id);
        (info.game_state, info.is_season_end) = (reply.game_state, reply.is_season_end);
        (info.start_datetime, info.start_main_game_datetime, info.end_datetime) = (
            reply.start_datetime,
            reply.start_main_game_datetime,
            reply.end_datetime
        );
        (info.calculate_start_datetime, info.calculate_end_datetime) = (reply.calculate_start_datetime, reply.calculate_end_datetime);
        (info.entry_guild_count, info.entry_guild_max_count, info.ban_card_list) = (
            reply.entry_guild_count,
            reply.entry_guild_max_count,
            reply.ban_card_list
        );
    }

    public void Recv_ArenaGuildRank(ArenaGuildRank.Response? reply, bool IsMyGuild)
    {
        if (reply is null)
            return;
        if (IsMyGuild)
            m_RankMyGuildInfo = reply.rank_list;
        else
            m_RankGuildInfo = reply.rank_list;
    }

    public void Recv_ArenaUserRank(ArenaUserRank.Response? reply, bool IsMyRank)
    {
        if (reply is null)
            return;
        if (IsMyRank)
            m_RankMyUserInfo = reply.rank_list;
        else
            m_RankUserInfo = reply.rank_list;
    }

    public void Recv_ArenaHistoryInfo(ArenaHistoryInfo.Response? reply)
    {
        if (reply is not null)
            m_HistoryInfo = reply.arenahistory_list;
    }

    /// <summary>Both halls of fame, oldest season first.</summary>
    public void Recv_ArenaHallOfFameRank(ArenaHallOfFameRank.Response? reply)
    {
        if (reply is null)
            return;
        (m_HOFInfo, m_HOFMyInfo) = (reply.rank_list, reply.user_rank_list);
        m_HOFInfo?.Sort(ByNumber<NetArenaHallOfFameInfo>(row => row.season_number));
        m_HOFMyInfo?.Sort(ByNumber<NetArenaUserHallOfFameInfo>(row => row.season_number));
    }

    /// <summary>An order of rows by a number, in which a missing row stands level with any other.</summary>
    public static Comparison<T?> ByNumber<T>(Func<T, uint> key)
        where T : class => (a, b) => a is null || b is null ? 0 : key(a).CompareTo(key(b));
}
