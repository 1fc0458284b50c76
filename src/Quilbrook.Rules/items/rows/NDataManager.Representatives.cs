/*
 * Picks one hero or item, with a count, to show for a reward. Both public methods choose an index
 * and count, either from the reward's representatives or from its entries through Represent, and
 * Resolve then turns that choice into a table row.
 */
using Quilbrook.Heroes;

namespace Quilbrook.Data;

// The hero or item that stands for a reward on screen.
public partial class NDataManager
{
    /// <summary>The reward's first representative, else the first thing that its first entry gives.</summary>
    public static void GetRewardRepresentative(
        NRewardData? rewardData,
        out NCardData? reward_card,
        out NItemData? reward_item,
        out int find_count
    ) => (reward_card, reward_item, find_count) = Resolve(rewardData?.Representative ?? Represent(rewardData?.m_Rewards.FirstOrDefault()));

    /// <summary>The same among the items and currencies only.</summary>
    public static void GetRewardRepresentative(NRewardData? rewardData, out NItemData? reward_item, out int find_count)
    {
        // Representatives that are heroes are skipped, and only when no item or currency is left
        // among them are the reward's entries searched in the same way.
        var choice =
            rewardData?.m_Representatives.Find(row => IsItem(row.reposit))
            ?? Represent(rewardData?.m_Rewards.Find(entry => IsItem(entry.Reposit)));
        (_, reward_item, find_count) = Resolve(choice);

        static bool IsItem(NRewardReposit reposit) => reposit == NRewardReposit.ItemInven || NRewardData.IsWealth(reposit);
    }

    /// <summary>
    /// The first card or item stands for the whole entry, with its smallest count. An entry without
    /// either gets index 0, which sends Resolve on to the currencies.
    /// </summary>
    private static NRewardData.NRepositIndexCount? Represent(NRewardData.NRewardBase? entry) =>
        entry == null
            ? null
            : new()
            {
                reposit = entry.Reposit,
                count = entry.GetCount(NRewardData.NRewardBase.CountType.Min),
                index =
                    (entry.Reposit == NRewardReposit.CardInven ? entry.GetCards()?[0].m_CardIndex : entry.GetItems()?[0]?.m_ItemIndex) ?? 0,
            };

    /// <summary>
    /// The order of the arms matters: a positive index is a hero for CardInven and an item for
    /// anything else, and only without one is the reposit tried as a currency. A currency choice
    /// with index 0 and count 500 gives the currency's item row and 500. When nothing fits, both
    /// rows are null and the count is 1.
    /// </summary>
    private static (NCardData?, NItemData?, int Count) Resolve(NRewardData.NRepositIndexCount? choice) =>
        choice switch
        {
            { index: > 0, reposit: NRewardReposit.CardInven } => (sm_Instance?.FindCardData(choice.index), null, choice.count),
            { index: > 0 } => (null, sm_Instance?.FindItemData(choice.index), choice.count),
            not null when NConstants.GetWealthData(choice.reposit) is { } currency => (null, currency, choice.count),
            _ => (null, null, 1),
        };
}
