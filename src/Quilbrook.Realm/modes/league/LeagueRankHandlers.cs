/*
 * Answers the requests for the league's rankings, hall of fame and battle history. The handlers
 * that need the season go through Season, which finds the running one and settles the player's
 * record into it, then read their rows from LeagueRanks or from the season's HallOfFame. That
 * settling has to come first, because LeagueRanks finds no place for a player whose record belongs
 * to another season.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The league's rankings, its hall of fame and its history.</summary>
public static class LeagueRankHandlers
{
    public static PvpThisWeeklyRank.Response Weekly(Player player, PvpThisWeeklyRank.Request request)
    {
        var season = Season(player).Id;
        return new()
        {
            rank_list = [.. LeagueRanks.Standings(player, season).Take((int)NConstantsCS.Pvp.GET_RANK_COUNT)],
            myRank = LeagueRanks.PlaceOf(player, season).Overall,
        };
    }

    /// <summary>The player among their friends, each with the place held in the whole league.</summary>
    public static PvpFriendRank.Response Friends(Player player, PvpFriendRank.Request request)
    {
        var season = Season(player).Id;
        return new() { rank_list = LeagueRanks.Among(player, season, player.Friendships().Friends.Keys) };
    }

    /// <summary>
    /// The list reaches five places to each side and is cut at the top: the third player gets ranks
    /// 1 to 8, the eighth gets ranks 3 to 13.
    /// </summary>
    public static PvpMyRank.Response Mine(Player player, PvpMyRank.Request request) =>
        new() { rank_list = LeagueRanks.Around(player, Season(player).Id) };

    /// <summary>
    /// The offset counts the rows to skip, so 50 starts the page at rank 51 of the group.
    /// </summary>
    public static PvpTierRank.Response Tier(Player player, PvpTierRank.Request request)
    {
        Require(request.tierGroup is >= TierGroup.Brons and <= TierGroup.Champion, ERROR_PVP_TIER_RANK);
        var season = Season(player).Id;
        // The list is of the requested group, but myTierRank is the player's place in their own
        // group, whichever was asked for.
        return new()
        {
            rank_list = LeagueRanks.TierPage(player, season, request.tierGroup, (int)request.offsetRank),
            myTierRank = LeagueRanks.PlaceOf(player, season).InTier,
        };
    }

    /// <summary>The champion of each past season.</summary>
    public static PvpHallOfFameRank.Response HallOfFame(Player player, PvpHallOfFameRank.Request request) =>
        new() { rank_list = [.. Season(player).HallOfFame.Where(row => row.rank == 1)] };

    public static PvpHallOfFameRankSeasonInfo.Response HallOfFameSeason(Player player, PvpHallOfFameRankSeasonInfo.Request request) =>
        new() { rank_list = [.. Season(player).HallOfFame.Where(row => row.season_number == request.SeasonNumber)] };

    /// <summary>A ranked player of a past season, with the league troop that player has now.</summary>
    public static PvpHallOfFameRankUserInfo.Response HallOfFameUser(Player player, PvpHallOfFameRankUserInfo.Request request)
    {
        var row = Require(
            Season(player).HallOfFame.Find(row => row.season_number == request.SeasonNumber && row.rank == request.Rank),
            ERROR_VISIT_NOT_FIND_USER
        );
        var ranked = Require(player.Transaction.FindPlayer(row.user_seq), ERROR_VISIT_NOT_FIND_USER);
        // Only the points come from the season's row; name, experience, leader and troop are read
        // from the account as it is now.
        return new()
        {
            user_seq = ranked.Seq,
            nick_name = ranked.Nickname,
            user_exp = ranked.Account.Exp,
            lp_point = row.lp_point,
            master_card = ranked.Heroes.Find(ranked.Heroes.Leader) is { } leader ? ranked.Heroes.Dressed(leader) : new(),
            pvp_deck = Rivals.Standing(ranked, TroopType.Troop_Pvp).Heroes,
        };
    }

    /// <summary>
    /// Newest first, since Remember inserts at the front; settling a season leaves the history
    /// alone, so none is looked up here.
    /// </summary>
    public static PvpHistoryInfo.Response History(Player player, PvpHistoryInfo.Request request) =>
        new() { pvphistory_list = [.. player.State<LeagueRecord>().History] };

    /// <summary>The running season, with the player's record settled into it.</summary>
    private static LeagueSeason Season(Player player)
    {
        var season = LeagueSeason.Current(player.Transaction);
        // Called for its effect on the record; the returned record is not needed.
        LeagueRecord.Of(player, season);
        return season;
    }
}
