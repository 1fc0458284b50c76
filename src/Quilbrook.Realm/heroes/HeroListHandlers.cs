/*
 * These handlers answer from the player's state and change none of it themselves. Heroes supplies
 * the roster and library, Decks the members and macros, Items the equipment worn, and
 * HeroCollections the finished collections. Requests that name a hero or deck narrow the answer;
 * the others return the whole list.
 */
using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Realm;

/// <summary>Reading the account's heroes, decks and collections.</summary>
public static class HeroListHandlers
{
    /// <summary>Every hero: the client empties its reserve before it takes these in.</summary>
    public static CardInvenInfo.Response Reload(Player player, CardInvenInfo.Request request) => new() { card_list = player.Heroes.All };

    public static CardAllList.Response All(Player player, CardAllList.Request request) => new() { card_list = player.Heroes.All };

    /// <summary>
    /// Joins two sources: worn items are looked up in the bag by hero, while skills sit on the
    /// hero's own record. A hero with no skill list yields an empty one, not null.
    /// </summary>
    public static CardDetailInfo.Response Details(Player player, CardDetailInfo.Request request)
    {
        var hero = player.Heroes.Get(request.card_seq);
        return new() { items = player.Items.WornBy(hero), skills = hero.card_skill_info ?? [] };
    }

    public static TroopsInfo.Response Deck(Player player, TroopsInfo.Request request) =>
        new() { troop_card_list = player.Decks.Members(request.troops_type, request.troops_no) };

    /// <summary>
    /// Gives the same data as Details for a whole deck, flattened into two lists in the order of
    /// its members. Members without skills add nothing.
    /// </summary>
    public static TroopsDetailInfo.Response DeckDetails(Player player, TroopsDetailInfo.Request request)
    {
        var deck = player.Decks.Members(request.troops_type, request.troops_no);
        return new()
        {
            equip_items = [.. deck.SelectMany(player.Items.WornBy)],
            card_skills = [.. deck.SelectMany(hero => hero.card_skill_info ?? [])],
        };
    }

    /// <summary>
    /// Returns the macros of all decks together; each entry carries its own troop type and number
    /// to tell them apart.
    /// </summary>
    public static SkillMacroInfo.Response Macros(Player player, SkillMacroInfo.Request request) =>
        new() { skillmacro_info_list = player.Decks.Macros };

    /// <summary>
    /// The library maps a card index to its max-level flag, so total_count is the number of
    /// distinct indexes, not of heroes owned.
    /// </summary>
    public static CardLibrary.Response Library(Player player, CardLibrary.Request request) =>
        new()
        {
            total_count = player.Heroes.Library.Count,
            card_list =
            [
                .. player.Heroes.Library.Select(entry => new NCardLIbraryInfo { card_index = entry.Key, is_max_level = entry.Value }),
            ],
            library_reward_list = player.Heroes.LibraryRewards,
        };

    public static CollectionInfo.Response Collections(Player player, CollectionInfo.Request request) =>
        new() { collectionSeqList = player.State<HeroCollections>().Completed };

    /// <summary>The heroes that have been minted as tokens.</summary>
    public static GetDataCorvane.Response Minted(Player player, GetDataCorvane.Request request) =>
        new() { card_list = player.Heroes.All.FindAll(hero => !string.IsNullOrEmpty(hero.mint)) };
}

/// <summary>The collections whose reward the player has taken.</summary>
public sealed class HeroCollections : PlayerState
{
    /// <summary>
    /// Starts as an empty list, so a player with no finished collection gets an empty answer from
    /// Collections, not null.
    /// </summary>
    public List<uint> Completed = [];
}
