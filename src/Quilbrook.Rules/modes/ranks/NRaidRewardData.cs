using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>One band of a raid's rewards.</summary>
public partial class NRaidRewardData
{
    /// <summary>What the band measures: 1 ranks, 2 percentages, 3 levels; 4 is a flat reward.</summary>
    [Cell("rewardType")]
    public int m_RewardType;

    [Cell("valueMin")]
    public uint m_ValueMin;

    [Cell("valueMax")]
    public uint m_ValueMax;

    [Cell("joinRewardFactor")]
    public float m_JoinRewardFactor;

    [Cell("clearRewardFactor")]
    public float m_ClearRewardFactor;

    public static NLevelOfDifficulty StrToNDifficultyType(string text) =>
        EnumNames.Parse<NLevelOfDifficulty>(text, ignoreCase: true, "StrToNDifficultytType");
}

/// <summary>The reward bands of one raid difficulty.</summary>
public sealed class RaidRewardBands
{
    [Cell("raidDifficult", Of = typeof(NRaidRewardData), Parser = nameof(NRaidRewardData.StrToNDifficultyType))]
    public NLevelOfDifficulty Difficulty;

    [Cell("raidReward")]
    public List<NRaidRewardData> Bands = [];
}
