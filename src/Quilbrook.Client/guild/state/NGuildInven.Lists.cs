/*
 * Holds the lists behind the guild screens and replaces or extends them as answers arrive. The
 * Push methods drop null entries, and all but the single join request and the log empty their list
 * first. Both rankings go through PushPage, which also brings the player's own guild record up to
 * date. The page numbers that the rank requests start from are read back from the first entry of
 * the page held, so the sort order matters.
 */
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildDefine;

namespace Quilbrook.Guild;

// The lists that guild screens show: join requests both ways, recommended guilds, the two rankings and the guild's log.
public partial class NGuildInven
{
    private readonly List<NetGuildJoinReqInfo> _Requests = [];
    private readonly List<NetGuildJoinReqRecvInfo> _RequestRecvs = [];
    private readonly List<NetGuildInfo> _Recommends = [];
    private readonly List<NetGuildInfo> _RankList = [];
    private readonly List<NetGuildInfo> _WarRankList = [];

    public List<NetGuildHistory>? m_GuildHistoryList;

    /// <summary>The entries held after the last addition; the log is asked from here on.</summary>
    public int m_GuildHistoryTail;

    public NetGuildWarRankInfo? MyContributivenessRank { get; set; }
    public List<NetGuildWarRankInfo> ContributivenessRank { get; set; } = [];
    public List<NetGuildWarHistory>? WarHistory { get; set; }

    /// <summary>
    /// A new array on each read, so a caller can remove requests while looping over it.
    /// </summary>
    public NetGuildJoinReqInfo[] Requests => [.. _Requests];
    public NetGuildJoinReqRecvInfo[] RequestRecvs => [.. _RequestRecvs];
    public bool IsJoinRequest => _Requests.Count > 0;

    public void Push_JoinReqList(IEnumerable<NetGuildJoinReqInfo>? entries)
    {
        _Requests.Clear();
        _Requests.AddRange(entries?.OfType<NetGuildJoinReqInfo>() ?? []);
    }

    public void Push_JoinReq(NetGuildJoinReqInfo? entry)
    {
        if (entry is not null)
            _Requests.Add(entry);
    }

    public void Pop_JoinReq(ulong guild)
    {
        if (_Requests.FindIndex(entry => entry.guild_seq == guild) is var at and >= 0)
            _Requests.RemoveAt(at);
    }

    public bool IsExist_JoinReq(ulong guild) => _Requests.Exists(entry => entry.guild_seq == guild);

    public bool Exit_RequestGuild(ulong guild) => IsExist_JoinReq(guild);

    /// <summary>Replaces the received requests; the next read may go out again.</summary>
    public void Push_GuildJoinReqRecvList(IEnumerable<NetGuildJoinReqRecvInfo>? entries)
    {
        _RequestRecvs.Clear();
        _RequestRecvs.AddRange(entries?.OfType<NetGuildJoinReqRecvInfo>() ?? []);
        // Request_GuildJoinReqRecvList clears this mark when it sends, so without setting it here
        // the list could not be asked for again.
        m_Dirty_GuildJoinReqRecvList = true;
    }

    public void Pop_GuildJoinReqRecv(ulong user)
    {
        if (_RequestRecvs.FindIndex(entry => entry.user_seq == user) is var at and >= 0)
            _RequestRecvs.RemoveAt(at);
    }

    public List<NetGuildInfo> Recommends => _Recommends;

    public void Push_Recommends(IEnumerable<NetGuildInfo>? entries)
    {
        _Recommends.Clear();
        _Recommends.AddRange(entries?.OfType<NetGuildInfo>() ?? []);
    }

    /// <summary>
    /// The live list, which PushPage empties and refills in place.
    /// </summary>
    public List<NetGuildInfo> RankList => _RankList;

    public int GetRankListCount() => _RankList.Count;

    public void ClearRankList() => _RankList.Clear();

    /// <summary>
    /// Relies on PushPage's ascending sort to have the page's best rank in front; an empty page
    /// counts as starting at rank 1.
    /// </summary>
    public int GetFirstRank() => _RankList is [{ } first, ..] ? (int)first.rank : 1;

    /// <summary>
    /// Integer division: a first rank of RANK_PAGE_MAX + 1 gives 1 + 1, page 2.
    /// </summary>
    public int GetRankPage() => GetFirstRank() / RANK_PAGE_MAX + 1;

    /// <summary>Shows a new page of the ranking. An empty answer keeps the page on screen.</summary>
    public void Push_Rank(List<NetGuildInfo>? entries) =>
        PushPage(_RankList, entries, entry => entry.rank, (own, mine) => (own.Rank, own.RankPoint) = (mine.rank, mine.rank_point));

    public List<NetGuildInfo> WarRankList => _WarRankList;

    public int GetWarRankListCount() => _WarRankList.Count;

    public void ClearWarRankList() => _WarRankList.Clear();

    public int GetFirstWarRank() => _WarRankList is [{ } first, ..] ? (int)first.guild_war_rank : 1;

    public int GetWarRankPage() => GetFirstWarRank() / RANK_PAGE_MAX + 1;

    public void Push_WarRank(List<NetGuildInfo>? entries) =>
        PushPage(_WarRankList, entries, entry => entry.guild_war_rank, (own, mine) => own.UpdateWarRank(mine));

    public List<NetGuildHistory>? GuildHistoryList => m_GuildHistoryList;

    /// <summary>Adds the entries that the log does not hold yet, and keeps it newest first.</summary>
    public void AddGuildHistoryList(IEnumerable<NetGuildHistory>? entries)
    {
        m_GuildHistoryList ??= [];
        // A forced read resets the tail to 0, so an answer may repeat entries already held. Each
        // held entry strikes out one equal fresh entry: with A held, an answer of A and B adds B
        // alone.
        var fresh = entries?.OfType<NetGuildHistory>().ToList() ?? [];
        foreach (var held in m_GuildHistoryList)
            if (fresh.FindIndex(entry => SameEntry(entry, held)) is var at and >= 0)
                fresh.RemoveAt(at);
        if (fresh.Count == 0)
            return;
        m_GuildHistoryList.AddRange(fresh);
        // Taken from the whole count after adding, so 20 held and 5 fresh give 25; an answer with
        // nothing new leaves it alone.
        m_GuildHistoryTail = m_GuildHistoryList.Count;
        m_GuildHistoryList.Sort((a, b) => b.reg_time.CompareTo(a.reg_time));
    }

    public void ClearGuildHistoryList() => m_GuildHistoryList?.Clear();

    public int GetLastHistoryIndex() => m_GuildHistoryList is null ? 0 : m_GuildHistoryTail;

    private void PushPage(
        List<NetGuildInfo> page,
        List<NetGuildInfo>? entries,
        Func<NetGuildInfo, ulong> key,
        Action<NGuildInstance, NetGuildInfo> copyOwn
    )
    {
        // Returning before the clear is what keeps the old page when paging runs past the end.
        if (entries is not { Count: > 0 })
            return;
        page.Clear();
        page.AddRange(entries.OfType<NetGuildInfo>());
        // The own guild's figures are copied from the page, so its record agrees with the ranking
        // on screen.
        if (MyGuildInst is { } own && page.Find(entry => entry.guild_seq == own.Seq) is { } mine)
            copyOwn(own, mine);
        // Lowest rank first, as GetFirstRank and GetFirstWarRank expect.
        page.Sort((a, b) => key(a).CompareTo(key(b)));
    }

    /// <summary>
    /// Entries are compared by kind, time and data together, since the time alone could match two
    /// events.
    /// </summary>
    private static bool SameEntry(NetGuildHistory a, NetGuildHistory b) =>
        a.Sub_Cd == b.Sub_Cd && a.reg_time == b.reg_time && a.History_Data == b.History_Data;
}
