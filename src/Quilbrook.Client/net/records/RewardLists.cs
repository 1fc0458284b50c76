using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>Picks from lists of granted rewards.</summary>
internal static class RewardLists
{
    public static IEnumerable<NetRewardData> In(this IEnumerable<NetRewardData?> rewards, NRewardReposit reposit) =>
        rewards.OfType<NetRewardData>().Where(reward => reward.RewardReposit == reposit);

    public static int CountIn(this IEnumerable<NetRewardData?> rewards, NRewardReposit reposit) =>
        (int)Math.Min(rewards.In(reposit).Sum(reward => (long)reward.RewardCount), int.MaxValue);
}
