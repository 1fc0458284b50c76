using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The player's season in the death temple: league points and tier, the best run, a run left unclaimed, and the season's dates.</summary>
public sealed class NDeathTempleInfo
{
    public ulong m_myRank;
    public uint m_lastWave;
    public uint m_playTime;
    public uint m_Skull;
    public DateTime m_SkullLastUpdateTime;
    public ulong m_tierRank;

    /// <summary>A season reward waiting to be taken, 0 for none, and its row.</summary>
    public ulong m_seasonReward;
    public ulong m_seasonRewardID;

    /// <summary>A run that was left: its waves and points, which are still to be claimed while the points are above 0.</summary>
    public int m_CurrentWave;
    public int m_CurrentScore;

    public int m_BestSurvivalPoint;
    public DateTime m_SeasonStartTime;
    public DateTime m_SeasonEndTime;

    /// <summary>Until then the season is being settled, and nothing is asked for.</summary>
    public DateTime m_CalculateEndTime;

    public uint m_SurvivalLeaguePoint;

    public Tier SurvivalTier { get; private set; }

    public TierGroup SurvivalTierGroup { get; private set; } = TierGroup.Brons;

    public uint SurvivalLeaguePoint
    {
        get => m_SurvivalLeaguePoint;
        set
        {
            (SurvivalTier, SurvivalTierGroup) = (NDataManager.FindPvpTierByLP(value), NDataManager.FindPvpTierGroupByLP(value));
            m_SurvivalLeaguePoint = value;
        }
    }

    /// <summary>The store's season is running now.</summary>
    public static bool IsSeason =>
        NSurvivalInven.sm_Instance?.m_DeathTempleInfo is { } info
        && NSurvivalInven.Now >= info.m_SeasonStartTime
        && NSurvivalInven.Now <= info.m_SeasonEndTime;
}

/// <summary>One player of a survival ranking.</summary>
public sealed class NSurvivalUserRankInfo(NetDeathTempleRankingInfo info)
{
    public NetDeathTempleRankingInfo PvPRankingInfo => info;

    public int PvpRank => unchecked((int)info.rank);
}
