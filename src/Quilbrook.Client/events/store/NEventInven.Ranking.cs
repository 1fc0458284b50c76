/*
 * Requests the collection ranking through the session and holds its reply:
 * Request_EventCollectionRank stamps the time and starts the routine, Recv_EventCollectionRank
 * stores the rows, and Clear_EventCollectionRank drops both rows and stamp, so that the next
 * request need not wait.
 */
using Quilbrook.Guild;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The collection event's ranking, asked for at most once a minute.</summary>
public partial class NEventInven
{
    private const double RankRefreshSeconds = 60;

    public DateTime m_EventCollect_RankTime = DateTime.MinValue;
    public NetEventCollectionRankingInfo? m_MyCollectionRank;
    public List<NetEventCollectionRankingInfo> m_CollectionRank = [];

    public NetEventCollectionRankingInfo? MyCollectionRank => m_MyCollectionRank;
    public List<NetEventCollectionRankingInfo> CollectionRank => m_CollectionRank;

    public bool Request_EventCollectionRank(bool bForce)
    {
        if (NSession.sm_Session is not { } session)
            return false;
        var asked = m_EventCollect_RankTime > DateTime.MinValue;
        // At exactly 60 seconds the request is still refused; at 61 it goes out. bForce skips the
        // wait but not the session check above.
        if (asked && (Now - m_EventCollect_RankTime).TotalSeconds <= RankRefreshSeconds && !bForce)
            return false;
        // Stamped at sending, not at the reply, so unforced calls are held back while the answer
        // is under way.
        m_EventCollect_RankTime = Now;
        session.StartRoutine(session.Process_EventCollectionRank());
        return true;
    }

    /// <summary>Keeps the ranking, filling the gaps of the player's own row from the account.</summary>
    public void Recv_EventCollectionRank(NetEventCollectionRankingInfo? my, List<NetEventCollectionRankingInfo>? rank)
    {
        // Without a row of the player's own, a blank one is filled below; m_MyCollectionRank holds
        // the same object, so the later assignments show there.
        my ??= new();
        (m_MyCollectionRank, m_CollectionRank) = (my, rank ?? []);
        if (my.user_seq == 0)
            my.user_seq = NSession.sm_Session?.SessionSeq ?? 0;
        if (NUserInstance.sm_Instance is { } user)
        {
            if (my.master_card_index == 0 && user.MasterCardInst is { } master)
                my.master_card_index = (uint)master.m_CardIndex;
            if (string.IsNullOrEmpty(my.nick_name))
                my.nick_name = user.m_NickName;
        }
        if (string.IsNullOrEmpty(my.guild_name))
            my.guild_name = NGuildInven.sm_Instance?.GuildName ?? "";
    }

    public void Clear_EventCollectionRank()
    {
        (m_MyCollectionRank, m_EventCollect_RankTime) = (null, DateTime.MinValue);
        m_CollectionRank = [];
    }
}
