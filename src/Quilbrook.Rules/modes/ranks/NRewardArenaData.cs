using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>An arena reward, by the day that a guild reached and a range of ranks.</summary>
public partial class NRewardArenaData
{
    [Cell("id")]
    public int m_Index;

    [Cell("rewardType")]
    public int m_RewardType;

    [Cell("surviveDay")]
    public byte m_SurvivalDay;

    [Cell("rankMin")]
    public int m_RankMin;

    [Cell("rankMax")]
    public int m_RankMax;

    [Cell("rewardId")]
    public NRewardData? m_RewardData;
}
