using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Guild;

/// <summary>What a guild gives the members in a range of ranks.</summary>
public partial class NGuildRewardData
{
    [Cell("id")]
    public int m_Id;

    /// <summary>A <see cref="NGuildRewardType"/>.</summary>
    [Cell("pointType")]
    public byte m_PointType;

    [Cell("rankMin")]
    public int m_RankMin;

    [Cell("rankMax")]
    public int m_RankMax;

    [Cell("rewardId", Refers = typeof(NRewardData))]
    public int m_RewardId;
}

/// <summary>What a guild reward is given for.</summary>
public enum NGuildRewardType
{
    CONTRIBUTIVENESS,
    TAX,
    ATTENDENCE,
}
