using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.App;

// The rewards' part of the general helpers, as the wire carries them.
public static partial class NUtil
{
    /// <summary>Adds up rewards of the same kind, in order of first appearance. Heroes stay single. Null for no rewards.</summary>
    public static List<NetRewardData>? BringTogether(IEnumerable<NetRewardData?>? rewards)
    {
        if (rewards?.Any() != true)
            return null;
        List<NetRewardData> merged = [];
        foreach (var reward in rewards.OfType<NetRewardData>())
        {
            if (reward.RewardReposit == NRewardReposit.CardInven)
                merged.Add(reward);
            else if (merged.Find(each => (each.RewardReposit, each.RewardIndex) == (reward.RewardReposit, reward.RewardIndex)) is { } same)
                same.RewardCount += reward.RewardCount;
            else
                merged.Add(CopyOf(reward));
        }
        return merged;
    }

    internal static NetRewardData CopyOf(NetRewardData reward) =>
        new()
        {
            RewardReposit = reward.RewardReposit,
            RewardWay = reward.RewardWay,
            RewardGuid = reward.RewardGuid,
            RewardIndex = reward.RewardIndex,
            RewardCount = reward.RewardCount,
            FinalCount = reward.FinalCount,
            expireDate = reward.expireDate,
            expireType = reward.expireType,
            is_lock = reward.is_lock,
        };
}
