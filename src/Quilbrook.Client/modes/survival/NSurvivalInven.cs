/*
 * Holds the season's record, the ranking lists and the last run's result, from which the survival
 * screens draw. The request methods send through NSession and return at once; the replies arrive
 * later in OnRecv_PvpRankingLists and OnProcess_SurvivalInfo, which overwrite the stored values in
 * place. Season requests are held back by m_DirtyFlag together with m_LastReqInfoTime, while
 * ranking requests go out on every call.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The death temple's season, rankings and the result of the last run.</summary>
public partial class NSurvivalInven : Component, IAccountStore
{
    /// <summary>
    /// The SurvivalInfo bit is set when the season is asked for, so here it means "already
    /// requested" and not "out of date". Clear drops it, which lets the next request through at
    /// once.
    /// </summary>
    public NSurvivalFlag m_DirtyFlag;
    public readonly NDeathTempleInfo m_DeathTempleInfo = new();
    public DateTime m_LastReqInfoTime = DateTime.MinValue;
    /// <summary>
    /// Null until Lists first builds it, and again after Clear. The index is the number of the
    /// RankingsType.
    /// </summary>
    public List<NSurvivalUserRankInfo>[]? m_RankingList;

    /// <summary>The rewards of the last finished or claimed run, until its result panel has shown them.</summary>
    public List<NetRewardData> m_RewardList = [];

    public int LAST_POINT;
    public int LAST_WAVE;
    public int LAST_GET_LP;

    public static NSurvivalInven? sm_Instance => Current<NSurvivalInven>.Instance;

    /// <summary>
    /// Season checks follow the server's clock while there is a session, and the local clock
    /// otherwise.
    /// </summary>
    public static DateTime Now => NSession.sm_Session?.GetServerTimeNow() ?? Clock.Now;

    public void Clear()
    {
        (m_DirtyFlag, m_LastReqInfoTime, m_RankingList) = (NSurvivalFlag.DirtyClear, DateTime.MinValue, null);
        var info = m_DeathTempleInfo;
        (info.m_SeasonStartTime, info.m_SeasonEndTime, info.m_CalculateEndTime) = (default, default, default);
        (info.m_CurrentScore, info.m_CurrentWave, info.m_seasonReward, info.m_seasonRewardID) = (0, 0, 0, 0);
        // This empties the very list that TakeOutcome was given, so anyone still holding that list
        // sees it empty too.
        m_RewardList.Clear();
        (LAST_POINT, LAST_WAVE, LAST_GET_LP) = (0, 0, 0);
    }

    /// <summary>Asks for the season unless it is being settled, or unless it was asked for within 30 s and this is not forced.</summary>
    public bool Request_SurvivalInfo(bool isForce)
    {
        var now = Now;
        // Tested before isForce, so a forced call is refused as well while the season is being
        // settled.
        if (!NDeathTempleInfo.IsSeason && now < m_DeathTempleInfo.m_CalculateEndTime)
            return false;
        // All three conditions must hold to refuse: an unforced second call after 10 s is dropped,
        // one after 31 s is sent, and one exactly at the limit is still dropped.
        if (
            m_DirtyFlag.HasFlag(NSurvivalFlag.SurvivalInfo)
            && (now - m_LastReqInfoTime).TotalSeconds <= NConstants.SURVIVAL_INFO_REFRESH_TIME
            && !isForce
        )
            return false;
        // Stamped on sending and not on the reply, so a lost reply also holds back unforced calls
        // until the interval has passed.
        m_LastReqInfoTime = now;
        m_DirtyFlag |= NSurvivalFlag.SurvivalInfo;
        NSession.Request(session => session.Process_SurvivalInfo(isForce));
        return true;
    }

    public bool RequestSurvivalTierRanking(TierGroup group) => RequestRanking(RankingsType.Tier, group);

    public bool RequestSurvivalHighRanking() => RequestRanking(RankingsType.High, TierGroup.None);

    public bool RequestSurvivalFriendRanking() => RequestRanking(RankingsType.Friend, TierGroup.None);

    public bool RequestSurvivalHOFRanking() => RequestRanking(RankingsType.HOF, TierGroup.None);

    /// <summary>
    /// Hands out a new array, so a caller can walk it while a reply refills the list. None is -1
    /// and must be caught before it is used as an index.
    /// </summary>
    public NSurvivalUserRankInfo[]? GetRankers(RankingsType type) => type == RankingsType.None ? null : [.. Lists[(int)type]];

    public void OnRecv_PvpRankingLists(RankingsType type, List<NetDeathTempleRankingInfo>? list)
    {
        var lists = Lists;
        if (type == RankingsType.None)
            return;
        // A reply replaces the whole list, so a null or empty one leaves the ranking with nobody.
        lists[(int)type].Clear();
        // A reply may hold empty entries, which rank nobody.
        lists[(int)type]
            .AddRange(
                (list ?? [])
                    .OfType<NetDeathTempleRankingInfo>()
                    .OrderBy(entry => entry.rank)
                    .Select(entry => new NSurvivalUserRankInfo(entry))
            );
    }

    public void OnProcess_SurvivalInfo(WebPacket.DeathTempleInfo.Response reply)
    {
        // Without a record the whole reply is ignored, its skulls and season dates included.
        if (reply.deathTempleInfo is not { } record)
            return;
        var info = m_DeathTempleInfo;
        (info.m_myRank, info.m_lastWave, info.m_playTime, info.m_tierRank) = (
            record.my_rank,
            record.dt_wave,
            record.dt_play_time,
            record.my_tier_rank
        );
        (info.m_BestSurvivalPoint, info.SurvivalLeaguePoint) = ((int)record.dt_point, record.lp);
        (info.m_Skull, info.m_SkullLastUpdateTime) = (reply.skull, reply.skull_last_update_time);
        (info.m_seasonReward, info.m_seasonRewardID) = (reply.last_season_reward_id, reply.last_season_reward_data_id);
        (info.m_CurrentScore, info.m_CurrentWave) = ((int)reply.current_score, (int)reply.current_wave);
        // Without the season the dates stay as they were.
        if (reply.seasonInfo is { } season)
            (info.m_SeasonStartTime, info.m_SeasonEndTime, info.m_CalculateEndTime) = (season.startDt, season.endDt, season.calculateDt);
        // The skull count is kept both in this record and on the user, so both are written from
        // the same reply.
        ISurvivalTargets.Now.User.SkulStamina = reply.skull;
    }

    /// <summary>Takes a finished or claimed run's new league points, and remembers the change for its result.</summary>
    public void TakeOutcome(uint leaguePoints, List<NetRewardData>? rewards, int points, int waves)
    {
        // Must be read before the next line overwrites it. Going from 1200 to 1230 points gives a
        // LAST_GET_LP of 30, and from 1200 to 1185 gives -15; the casts to int allow the negative
        // result.
        var before = (int)m_DeathTempleInfo.SurvivalLeaguePoint;
        m_DeathTempleInfo.SurvivalLeaguePoint = leaguePoints;
        m_RewardList = rewards ?? [];
        (LAST_POINT, LAST_WAVE, LAST_GET_LP) = (points, waves, (int)leaguePoints - before);
    }

    /// <summary>
    /// Max is 5, so there is one list for each value from Tier (0) to MyRnak (4).
    /// </summary>
    private List<NSurvivalUserRankInfo>[] Lists =>
        m_RankingList ??= [.. Enumerable.Range(0, (int)RankingsType.Max).Select(_ => new List<NSurvivalUserRankInfo>())];

    /// <summary>
    /// Returns true without a session too: the player then sees a message box, and the caller
    /// counts the request as made.
    /// </summary>
    private static bool RequestRanking(RankingsType type, TierGroup group)
    {
        if (NSession.sm_Session is null)
            NOkMessageBox.Show("NSession is null");
        else
            NSession.Request(session => session.Process_SurvivalRank(type, group));
        return true;
    }
}
