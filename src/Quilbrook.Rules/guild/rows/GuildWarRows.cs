using Quilbrook.Data;
using Quilbrook.Modes;

namespace Quilbrook.Guild;

/// <summary>A season reward of the guild war.</summary>
public partial class NGuildWarRewardData : RewardBand;

/// <summary>A tier of the guild war league.</summary>
public partial class NGuildWarRankPointData : TierRow
{
    [Cell("mmrPoint")]
    public int m_MMRP_CutLine;

    public override int CutLine => m_MMRP_CutLine;
}
