/*
 * Holds the babel tower's season rewards as one row per tier, each with a list of rank ranges and
 * the reward id that a range earns.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The season rewards of one tier of the babel tower.</summary>
public partial class NRewardBabelData
{
    [Cell("id")]
    public int m_Index;
    public NBabelTowerTier m_Tier;

    [Cell("rewardInfo")]
    public List<NRewardBabelInfo> m_RewardInfos = [];

    /// <summary>
    /// A plain cast with no range check, so a number that the enum lacks is kept.
    /// </summary>
    [Cell("tier")]
    private void SetTier(int tier) => m_Tier = (NBabelTowerTier)tier;

    public partial class NRewardBabelInfo
    {
        [Cell("rankmin")]
        public int rankMin;

        [Cell("rankmax")]
        public int rankMax;

        [Cell("rewardId", Refers = typeof(NRewardData))]
        public int rewardId;
    }
}
