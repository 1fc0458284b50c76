using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>Picks from lists of granted rewards.</summary>
internal static class RewardLists
{
    public static IEnumerable<NetRewardData> In(this IEnumerable<NetRewardData?> rewards, NRewardReposit reposit) =>
        rewards.OfType<NetRewardData>().Where(reward => reward.RewardReposit == reposit);

    /// <summary>
    /// The count of what went to the store, held at the largest int. In a plain loop, where the query's sum over longs
    /// compiled its generic arithmetic on the window's thread in the frame that first showed a battle's reward panel.
    /// </summary>
    public static int CountIn(this IEnumerable<NetRewardData?> rewards, NRewardReposit reposit)
    {
        var total = 0L;
        foreach (var reward in rewards)
        {
            if (reward is not null && reward.RewardReposit == reposit)
                total += reward.RewardCount;
        }
        return (int)Math.Min(total, int.MaxValue);
    }
}
