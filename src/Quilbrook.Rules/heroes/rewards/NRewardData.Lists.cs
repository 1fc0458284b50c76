using Quilbrook.Data;

namespace Quilbrook.Heroes;

// A reward expanded into the heroes, items and currencies that it can give.
public partial class NRewardData
{
    public static bool IsWealth(NRewardReposit reposit) =>
        NConstants.GetWealthDataIndex(reposit) > 0
        || reposit is NRewardReposit.FlagInven or NRewardReposit.DaggerInven or NRewardReposit.PortalInven or NRewardReposit.SkullInven;

    /// <summary>Everything, with the counts of a repeated hero or item added up; null for a reward without entries.</summary>
    public List<RewardInfo>? GetRewardAll() => m_Rewards.Count == 0 ? null : Expand(m_Rewards, addRepeats: true);

    public RewardInfo[]? GetRewards(NRewardWay[]? ways, NRewardReposit[]? reposits = null) =>
        GetRewards((ways ?? []).Aggregate(NRewardWay.None, (all, way) => all | way), reposits);

    /// <summary>What the entries of any of the ways give, each hero or item once; null when no entry matches.</summary>
    public RewardInfo[]? GetRewards(NRewardWay ways, NRewardReposit[]? reposits = null)
    {
        var entries = m_Rewards.FindAll(entry =>
            (entry.m_RewardObtain & ways) != 0 && (reposits == null || Holds(reposits, entry.Reposit))
        );
        return entries.Count == 0 ? null : [.. Expand(entries, addRepeats: false)];
    }

    public RewardInfo? GetReward(NRewardWay[]? ways, NRewardReposit[]? reposits = null) => GetRewards(ways, reposits)?.FirstOrDefault();

    /// <summary>The heroes that the reward gives, directly or through lottery items.</summary>
    public List<NCardData>? EnbaleCardList() =>
        NDataManager.sm_Instance is { } data && GetRewardAll() is { Count: > 0 } rewards
            ? [.. rewards.SelectMany(reward => HeroesOf(reward, data)).OfType<NCardData>().Distinct()]
            : null;

    private static IEnumerable<NCardData?> HeroesOf(RewardInfo reward, NDataManager data) =>
        reward.reposit switch
        {
            NRewardReposit.CardInven => [data.FindCardData(reward.index)],
            NRewardReposit.ItemInven
                when data.FindItemData(reward.index) is { } item
                    && item.IsCardLottery
                    && data.FindChanceTable(item.m_ChanceId) is { } odds => odds.GetEnableAllCardDataIds()
                .Select(data.FindCardData)
                .Where(hero => hero != null && hero.IsShowCard),
            _ => [],
        };

    private static List<RewardInfo> Expand(List<NRewardBase> entries, bool addRepeats)
    {
        List<RewardInfo> rewards = [];
        foreach (var entry in entries)
        {
            var (min, max) = (entry.GetCount(NRewardBase.CountType.Min), entry.GetCount(NRewardBase.CountType.Max));
            foreach (var index in ListedIds(entry))
            {
                var known = IsWealth(entry.Reposit)
                    ? null
                    : rewards.Find(reward => reward.reposit == entry.Reposit && reward.index == index);
                if (known == null)
                    rewards.Add(
                        new RewardInfo
                        {
                            obtain = entry.m_RewardObtain,
                            reposit = entry.Reposit,
                            index = index,
                            min = min,
                            max = max,
                        }
                    );
                else if (addRepeats)
                    (known.min, known.max) = (known.min + min, known.max + max);
            }
        }
        return rewards;
    }

    // The stores and the ids are walked in plain loops, where the search of the stores, the filter of the items and the
    // projection of their ids compiled on the main thread in the frame that first showed a stage's rewards.

    private static bool Holds(NRewardReposit[] reposits, NRewardReposit reposit)
    {
        foreach (var each in reposits)
            if (each == reposit)
                return true;
        return false;
    }

    private static List<int> ListedIds(NRewardBase entry)
    {
        List<int> ids = [];
        if (entry.Reposit == NRewardReposit.CardInven)
            foreach (var hero in entry.GetCards() ?? [])
                ids.Add(hero.m_CardIndex);
        else if (entry.Reposit == NRewardReposit.ItemInven)
        {
            foreach (var item in entry.GetItems() ?? [])
                if (item is not null)
                    ids.Add(item.m_ItemIndex);
        }
        else if (entry.Reposit != NRewardReposit.LightKeyInven && NConstants.GetWealthDataIndex(entry.Reposit) is > 0 and var id)
            ids.Add(id);
        return ids;
    }

    /// <summary>One hero, item or currency of a reward. A currency's index is that of the item that stands for it.</summary>
    public class RewardInfo
    {
        public NRewardWay obtain;
        public NRewardReposit reposit;
        public int index;
        public int min;
        public int max;
    }
}
