using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>The season reward of a range of ranks or points.</summary>
public abstract class RewardBand
{
    [Cell("id")]
    public int m_Index;
    public int m_MailType;

    [Cell("rewardType")]
    public int m_RewardType;

    [Cell("rankMin")]
    public uint m_RankMin;

    [Cell("rankMax")]
    public uint m_RankMax;

    [Cell("pointMin")]
    public uint m_PointMin;

    [Cell("pointmax")]
    public uint m_PointMax;

    [Cell("rewardId")]
    public NRewardData? m_RewardData;
}

/// <summary>A season reward of the duel league.</summary>
public partial class NRewardPvpData : RewardBand;

/// <summary>A season reward of the death temple.</summary>
public partial class NRewardDeathTempleData : RewardBand;
