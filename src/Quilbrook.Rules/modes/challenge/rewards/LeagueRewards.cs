using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Heroes.NRewardData.NRewardBase;

namespace Quilbrook.Modes;

/// <summary>What a league reward row is for and what it pays, by the currency of its entries.</summary>
public static class LeagueRewards
{
    /// <summary>The tabs of the reward table, and the notice's messages, by the row's reward type.</summary>
    public const int TierReward = 0;
    public const int RankReward = 1;
    public const int GradeReward = 2;
    public const int FirstEntryReward = 3;
    public const int TopPercentReward = 4;

    public static NRewardData.NRewardBase? First(NRewardData? reward, NRewardReposit reposit) =>
        reward?.m_Rewards.Find(entry => entry.Reposit == reposit);

    public static int Count(NRewardData? reward, NRewardReposit reposit) => First(reward, reposit)?.GetCount(CountType.None) ?? 0;

    public static int Least(NRewardData? reward, NRewardReposit reposit) => First(reward, reposit)?.GetCount(CountType.Min) ?? 0;
}
