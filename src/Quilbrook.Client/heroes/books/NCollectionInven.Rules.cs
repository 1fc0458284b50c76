using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// When a collection's goal is met, and how far it is gathered.
public partial class NCollectionInven
{
    /// <summary>The heroes of the selected base deck, or null without a troop store.</summary>
    public static List<NCardInstance>? BaseDeck() =>
        NCardTroopInven.sm_Instance is { } troops ? troops.m_TroopDic.GetDeckCardList(TroopType.Troop_Base, troops.SelectedTroopsNo) : null;

    public bool IsPossibleTake(int index)
    {
        if (IsTake(index) || NDataManager.sm_Instance?.FindCollectData(index) is not { } row)
            return false;
        return row.m_CollectType switch
        {
            NCollect.TroopIn => BaseDeck() is { } deck && HoldsHeroes(row, deck) && HoldsJobs(row, deck),
            NCollect.Collect or NCollect.Collect_Book => NUserInstance.sm_Instance is { } user
                && row.m_Cards.Count > 0
                && row.m_Cards.All(user.IsExistedCardData),
            _ => false,
        };
    }

    /// <summary>The share gathered, from 0 to 1; -1 once taken. A collection with nothing to count is at 0.</summary>
    public static float ProgressValue(NCollectData? data)
    {
        if (data is null || sm_Instance is not { } store)
            return 0;
        if (store.IsTake(data.m_Index))
            return -1;
        var (sum, total) = data.m_CollectType switch
        {
            NCollect.TroopIn => BaseDeck() is [_, ..] deck ? DeckProgress(data, deck) : (0, 0),
            NCollect.Collect or NCollect.Collect_Book => NUserInstance.sm_Instance is { } user
                ? (data.m_Cards.Count(user.IsExistedCardData), data.m_Cards.Count)
                : (0, 0),
            _ => (0, 0),
        };
        return total == 0 ? 0 : Maths.Clamp01((float)sum / total);
    }

    public static bool HasHero(List<NCardInstance> deck, int cardIndex) => deck.Exists(hero => hero.m_CardIndex == cardIndex);

    public static int CountJob(List<NCardInstance>? deck, NJobType job) => deck?.Count(hero => hero.GetJobType() == job) ?? 0;

    private static bool HoldsHeroes(NCollectData row, List<NCardInstance> deck) => row.m_Cards.All(index => HasHero(deck, index));

    /// <summary>
    /// In a plain loop over the map itself, where the query walked it through its interface, whose code compiled on the main
    /// thread as a new player's lobby first read the collections.
    /// </summary>
    private static bool HoldsJobs(NCollectData row, List<NCardInstance> deck)
    {
        foreach (var (job, count) in row.m_Jobs)
            if (CountJob(deck, job) < count)
                return false;
        return true;
    }

    private static (int Sum, int Total) DeckProgress(NCollectData row, List<NCardInstance> deck) =>
        (
            row.m_Cards.Count(index => HasHero(deck, index)) + row.m_Jobs.Sum(job => Math.Min(job.Value, CountJob(deck, job.Key))),
            row.m_Cards.Count + row.m_Jobs.Values.Sum()
        );
}
