using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>One player's season of the league, or of the live duel.</summary>
public partial class NPvpInfo
{
    public ulong m_SeasonID;
    public long m_PvpOverallRank;
    public long m_PvpTireRank;
    public uint m_WinCount;
    public uint m_LoseCount;
    public uint m_DrawCount;
    public uint m_SuccessiveWinCount;
    public uint m_SuccessiveLoseCount;
    public uint m_SeasonWinCount;
    public uint m_SeasonLoseCount;

    /// <summary>The reward row of the last season; 0 for none.</summary>
    public uint m_SeasonRewardDataId;

    /// <summary>0 no reward, 1 claimed, any other value a reward that can be claimed.</summary>
    public uint m_SeasonRewardId;
    public uint m_SeasonRewardDataId2;
    public uint m_SeasonRewardId2;
    public bool m_SeasonJoin;

    /// <summary>The season runs from its start to its end, both included; the server settles it until the settling end.</summary>
    public DateTime m_SeasonStartTime;
    public DateTime m_SeasonEndTime;
    public DateTime m_CalculateEndTime;

    /// <summary>The points, read under the record's own name; they change only through <see cref="PvpPoint"/>, with their tier.</summary>
    public uint m_PvpPoint => PvpPoint;

    public Tier PvpTier { get; private set; }
    public TierGroup PvpTierGroup { get; private set; }

    /// <summary>Setting the points also sets their tier and tier group.</summary>
    public uint PvpPoint
    {
        get;
        set
        {
            field = value;
            PvpTier = NDataManager.FindPvpTierByLP(value);
            PvpTierGroup = NDataManager.FindPvpTierGroupByLP(value);
        }
    }

    public bool IsSeason => m_SeasonStartTime <= NSession.TimeNow && NSession.TimeNow <= m_SeasonEndTime;

    public uint TotlaGameCount => m_WinCount + m_LoseCount + m_DrawCount;

    public bool IsNewbie => TotlaGameCount < NConstantsCS.Pvp.NewbieDuelMaxCount;

    /// <summary>Forgets the standing. The season number and the reward rows stay, as does the second reward's state.</summary>
    public void Clear()
    {
        (m_SeasonRewardId, m_SeasonJoin, PvpPoint, PvpTier, PvpTierGroup) = (0, false, 0, Tier.None, TierGroup.None);
        (m_PvpOverallRank, m_PvpTireRank, m_WinCount, m_LoseCount, m_DrawCount) = (0, 0, 0, 0, 0);
        (m_SuccessiveWinCount, m_SuccessiveLoseCount, m_SeasonWinCount, m_SeasonLoseCount) = (0, 0, 0, 0);
        (m_SeasonStartTime, m_SeasonEndTime, m_CalculateEndTime) = (DateTime.MinValue, DateTime.MinValue, DateTime.MinValue);
    }

    /// <summary>Takes over a result: a win extends the winning streak, anything else (a draw too) counts as a loss.</summary>
    public void CountResult(NGameResult result)
    {
        if (result == NGameResult.WIN)
            (m_WinCount, m_SuccessiveWinCount, m_SuccessiveLoseCount) = (m_WinCount + 1, m_SuccessiveWinCount + 1, 0);
        else
            (m_LoseCount, m_SuccessiveLoseCount, m_SuccessiveWinCount) = (m_LoseCount + 1, m_SuccessiveLoseCount + 1, 0);
    }
}
