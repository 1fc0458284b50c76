using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The rewards of the hero books and of the collections. The client names what it claims; what that is, who must be
/// gathered and whether it was taken before are read from the realm's own tables and records.
/// </summary>
public static class BookHandlers
{
    /// <summary>A world's hero or monster page of a country's book, once every released member has been owned.</summary>
    public static CardLibraryReward.Response TakeBookReward(Player player, CardLibraryReward.Request request)
    {
        var book = Require(
            Tables.m_BookInfoDataMap.First(row => row.m_Country == request.country && request.country != NCountry.None),
            ERROR_LIBRARY_REWARD_NONE_DATA
        );
        var page = Require(
            (request.isMonster ? book.m_Monster : book.m_Hero).Find(entry => entry.m_World == request.world),
            ERROR_LIBRARY_REWARD_NONE_DATA
        );
        var heroes = player.Heroes;
        Require(Members(player, page.m_CardKind).All(heroes.Library.ContainsKey), ERROR_LIBRARY_REWARD_FAIL);

        var taken = heroes.LibraryRewards.Find(entry => entry.country == request.country && entry.world == request.world);
        if (taken is null)
            heroes.LibraryRewards.Add(taken = new() { country = request.country, world = request.world });
        Require(!(request.isMonster ? taken.monster : taken.hero), ERROR_LIBRARY_REWARD_DUPLICATE);
        (request.isMonster ? ref taken.monster : ref taken.hero) = true;

        var reward = Require(Tables.FindRewardData(page.m_RewardId), ERROR_WRONG_REWARD_XML_DATA);
        return new() { reward_data_list = player.Grant(reward) };
    }

    /// <summary>A collection whose goal is met now: its reward goes to the post box.</summary>
    public static void TakeCollection(Player player, CollectionClear.Request request)
    {
        var row = Require(Tables.FindCollectData((int)request.collectionSeq), ERROR_COLLECTION_NO_TYPE);
        Require(row.m_CollectType == request.collectType, ERROR_COLLECTION_NO_TYPE);
        var met = row.m_CollectType switch
        {
            NCollect.TroopIn => DeckHolds(player, row, request.troopNum),
            NCollect.Collect or NCollect.Collect_Book => LibraryHolds(player, row),
            _ => false,
        };
        Require(met, ERROR_COLLECTION_CHECK_FAIL);

        var completed = player.State<HeroCollections>().Completed;
        Require(!completed.Contains(request.collectionSeq), ERROR_COLLECTION_REWARD_DUPLICATE);
        completed.Add(request.collectionSeq);
        player.State<Mailbox>().Send(Tables.FindRewardData(row.m_RewardID), NPostType.Collection, request.collectionSeq);
    }

    /// <summary>The released heroes of the given kinds, by their rows.</summary>
    private static IEnumerable<uint> Members(Player player, List<int> kinds) =>
        kinds
            .SelectMany(Tables.FindCardDatasByKind)
            .Where(row => row.m_bShow && player.Now >= row.m_ShowTime)
            .Select(row => (uint)row.m_CardIndex)
            .Distinct();

    private static bool LibraryHolds(Player player, NCollectData row) =>
        row.m_Cards.Count > 0 && row.m_Cards.All(index => player.Heroes.Library.ContainsKey((uint)index));

    /// <summary>Every listed hero stands in the base deck, and the deck has enough heroes of each listed job.</summary>
    private static bool DeckHolds(Player player, NCollectData row, NTroopsNo troop)
    {
        if (troop is < NTroopsNo.TroopsNo_1 or >= NTroopsNo.TroopsNo_Max)
            return false;
        var deck = player.Decks.Members(TroopType.Troop_Base, troop);
        var jobs = deck.Select(hero => Tables.FindCardData((int)hero.card_index)?.m_JobType ?? NJobType.None).ToList();
        return row.m_Cards.All(index => deck.Exists(hero => hero.card_index == (uint)index))
            && row.m_Jobs.All(job => jobs.Count(held => held == job.Key) >= job.Value);
    }
}
