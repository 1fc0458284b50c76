using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The live duel's standings in the running season, by points.</summary>
public static class DuelRanks
{
    /// <summary>Who has fought in a season, by points, the older account first; each tier group has a list of its own beside it.</summary>
    private static readonly AccountIndex Fought = new(
        "duel",
        [typeof(DuelRecord)],
        player =>
            player.State<DuelRecord>() is var record && record.Wins + record.Losses + record.Draws > 0
                ?
                [
                    (Fought!.Of(record.Season), -(long)record.Points, 0),
                    (Fought!.Of(record.Season, NDataManager.FindPvpTierGroupByLP(record.Points)), -(long)record.Points, 0),
                ]
                : []
    );

    /// <summary>The season's best, from the first place on.</summary>
    public static IEnumerable<NetPvpRankingInfo> Standings(Transaction transaction, ulong season) =>
        transaction
            .InOrder(Fought.Of(season))
            .Select((row, at) => LeagueRanks.Row(transaction.FindPlayer(row.Owner)!, (uint)-row.Key, (ulong)at + 1));

    /// <summary>A tier group's duellists from a place in the group on, each with its place in the whole season.</summary>
    public static IEnumerable<NetPvpRankingInfo> TierStandings(Transaction transaction, ulong season, TierGroup group, int skip)
    {
        // A group holds a run of points, so its duellists follow one another in the whole season's order too.
        int? ahead = null;
        return transaction
            .InOrder(Fought.Of(season, group), skip)
            .Select(
                (row, at) =>
                    LeagueRanks.Row(
                        transaction.FindPlayer(row.Owner)!,
                        (uint)-row.Key,
                        (ulong)((ahead ??= transaction.Ahead(Fought.Of(season), row)) + at + 1)
                    )
            );
    }

    public static ulong PlaceOf(Player player, ulong season) => PlaceIn(player, Fought.Of(season));

    /// <summary>The player's place within its tier group; 0 when it is not in that group's list.</summary>
    public static ulong TierPlaceOf(Player player, ulong season, TierGroup group) => PlaceIn(player, Fought.Of(season, group));

    private static ulong PlaceIn(Player player, string list) => player.Transaction.PlaceOf(list, player.Seq).Place;
}

/// <summary>The live duel's rankings; its friends and hall of fame are the league's calls.</summary>
public static class DuelRankHandlers
{
    public static PvpManualThisWeeklyRank.Response Weekly(Player player, PvpManualThisWeeklyRank.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction).Id;
        return new()
        {
            rank_list = [.. DuelRanks.Standings(player.Transaction, season).Take((int)NConstantsCS.Pvp.GET_RANK_COUNT)],
            myRank = DuelRanks.PlaceOf(player, season),
        };
    }

    public static PvpManualMyRank.Response Mine(Player player, PvpManualMyRank.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction).Id;
        var place = DuelRanks.PlaceOf(player, season);
        var points = player.State<DuelRecord>().Points;
        return new() { rank_list = place > 0 ? [LeagueRanks.Row(player, points, place)] : [] };
    }

    /// <summary>A page of a tier group's duellists; an offset past the rows held gives an empty page, which ends the paging.</summary>
    public static PvpManualTierRank.Response Tier(Player player, PvpManualTierRank.Request request)
    {
        Require(request.tierGroup is >= TierGroup.Brons and <= TierGroup.Champion, ERROR_PVP_TIER_RANK);
        var season = LeagueSeason.Current(player.Transaction).Id;
        return new()
        {
            rank_list =
            [
                .. DuelRanks
                    .TierStandings(player.Transaction, season, request.tierGroup, (int)request.offsetRank)
                    .Take((int)NConstantsCS.Pvp.GET_RANK_COUNT),
            ],
            myTierRank = DuelRanks.TierPlaceOf(player, season, request.tierGroup),
        };
    }
}
