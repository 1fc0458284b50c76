/*
 * Keeps the ranking lists of the league and the live duel, and sends the requests for them. Each
 * mode has an array with one list per `RankingsType`, and `IsManualMode` picks the array and the
 * packet at the moment of use. Replies enter through `OnRecv_PvpRankingLists` and `OnRecv_Hof`,
 * and `GetRankers` hands out copies. The friends' and hall of fame requests pass through
 * `RequestOnce`, which holds them back by flag; the others go out on each call.
 */
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The cached ranking lists of both modes.
public partial class NChallengeInven
{
    /// <summary>
    /// Indexed by `RankingsType`. Both arrays start empty, so `CreateRankingList` has to run before
    /// either is indexed.
    /// </summary>
    public List<NPvpUserRankInfo>[] m_RankingDic = [];
    public List<NPvpUserRankInfo>[] m_ManualRankingDic = [];

    private List<NPvpUserRankInfo>[] CurrentRankings => IsManualMode ? m_ManualRankingDic : m_RankingDic;

    public void CreateRankingList()
    {
        Fill(ref m_RankingDic);
        Fill(ref m_ManualRankingDic);

        static void Fill(ref List<NPvpUserRankInfo>[] lists)
        {
            // Lists that exist are kept with their rows and only null slots are filled, so the
            // method can be called any number of times.
            if (lists.Length != (int)RankingsType.Max)
                Array.Resize(ref lists, (int)RankingsType.Max);
            for (var i = 0; i < lists.Length; i++)
                lists[i] ??= [];
        }
    }

    public bool Request_PvpTierRank(TierGroup group, int offsetRank)
    {
        NSession.Request(session =>
            IsManualMode ? session.Process_PvpManualTierRank(group, offsetRank) : session.Process_PvpTierRank(group, offsetRank)
        );
        // True says only that the request was handed to the session; this method has no case that
        // returns false.
        return true;
    }

    public bool Request_PvpThisWeeklyRank()
    {
        NSession.Request(session => IsManualMode ? session.Process_PvpManualThisWeeklyRank() : session.Process_PvpThisWeeklyRank());
        return true;
    }

    public bool Request_PvpMyRank()
    {
        NSession.Request(session => IsManualMode ? session.Process_PvpManualMyRank() : session.Process_PvpMyRank());
        return true;
    }

    /// <summary>Asks once a login; false when the list is held already.</summary>
    public bool Request_PvpFriendRank() =>
        RequestOnce(
            NChallengeFlag.PvpRankFriend,
            session => IsManualMode ? session.Process_PvpManualFriendRank() : session.Process_PvpFriendRank()
        );

    /// <inheritdoc cref="Request_PvpFriendRank"/>
    public bool Request_PvpHallOfFameRank() =>
        RequestOnce(
            NChallengeFlag.PvpRankHOF,
            session => IsManualMode ? session.Process_PvpManualHallOfFameRank() : session.Process_PvpHallOfFameRank()
        );

    public bool Request_PvpHistoryInfo()
    {
        NSession.Request(session => session.Process_PvpHistoryInfo());
        return true;
    }

    /// <summary>Fills one list of the current mode, sorted by rank; the rows are appended unless <paramref name="clearRankInfo"/>.</summary>
    public void OnRecv_PvpRankingLists(RankingsType flag, bool clearRankInfo, NetPvpRankingInfo[]? net_infos)
    {
        CreateRankingList();
        // None stands for no list, so its rows are dropped.
        if (flag == RankingsType.None)
            return;
        var list = CurrentRankings[(int)flag];
        if (clearRankInfo)
            list.Clear();
        // Only the incoming rows are sorted, not the whole list. Appending ranks 51 to 100 after 1
        // to 50 keeps the order; the reverse would not.
        foreach (var row in InOrder.By((net_infos ?? []).OfType<NetPvpRankingInfo>(), row => row.rank))
            list.Add(new NPvpUserRankInfo(row));
    }

    public void OnRecv_Hof(List<NetHallOfFameInfo>? hof_list)
    {
        CreateRankingList();
        var list = CurrentRankings[(int)RankingsType.HOF];
        // A hall of fame reply replaces the whole list, with no option to append.
        list.Clear();
        foreach (var row in InOrder.By((hof_list ?? []).OfType<NetHallOfFameInfo>(), row => row.season_number))
            list.Add(new NPvpHofRankInfo(row));
    }

    /// <summary>A copy of a list of the current mode; null for <see cref="RankingsType.None"/>.</summary>
    public NPvpUserRankInfo[]? GetRankers(RankingsType flag) =>
        flag is > RankingsType.None and < RankingsType.Max ? [.. CurrentRankings[(int)flag]] : null;

    private bool RequestOnce(NChallengeFlag flag, Func<NSession, IEnumerator> request)
    {
        // The cast holds because both enums give a name the same number: `PvpRankFriend` is 16 in
        // each. A flag changed in one has to change in the other.
        var manualFlag = (NManualChallengeFlag)flag;
        // The getters return true while the bit is unset, so the negation means that the list was
        // already asked for.
        if (IsManualMode ? !GetManualDirtyFlag(manualFlag) : !GetDirtyFlag(flag))
            return false;
        // The bit is set before the request goes out, so a second call returns false even while
        // the reply is pending. Clearing the flag allows another request.
        if (IsManualMode)
            SetManualDirtyFlag(manualFlag);
        else
            SetDirtyFlag(flag);
        NSession.Request(request);
        return true;
    }
}
