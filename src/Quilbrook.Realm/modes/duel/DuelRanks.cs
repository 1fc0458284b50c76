using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>The live duel's standings in the running season, by points.</summary>
public static class DuelRanks
{
    public static List<NetPvpRankingInfo> Standings(Transaction transaction, ulong season) =>
        [
            .. transaction
                .AllPlayers.Where(player =>
                    player.State<DuelRecord>() is { } record && record.Season == season && record.Wins + record.Losses + record.Draws > 0
                )
                .OrderByDescending(player => player.State<DuelRecord>().Points)
                .ThenBy(player => player.Seq)
                .Select((player, at) => LeagueRanks.Row(player, player.State<DuelRecord>().Points, (ulong)at + 1)),
        ];

    public static ulong PlaceOf(Player player, ulong season) =>
        Standings(player.Transaction, season).Find(row => row.user_seq == player.Seq)?.rank ?? 0;
}

/// <summary>The live duel's rankings; its friends and hall of fame are the league's calls.</summary>
public static class DuelRankHandlers
{
    public static PvpManualThisWeeklyRank.Response Weekly(Player player, PvpManualThisWeeklyRank.Request request)
    {
        var standings = DuelRanks.Standings(player.Transaction, LeagueSeason.Current(player.Transaction).Id);
        return new()
        {
            rank_list = [.. standings.Take((int)NConstantsCS.Pvp.GET_RANK_COUNT)],
            myRank = standings.Find(row => row.user_seq == player.Seq)?.rank ?? 0,
        };
    }

    public static PvpManualMyRank.Response Mine(Player player, PvpManualMyRank.Request request) =>
        new()
        {
            rank_list =
            [
                .. DuelRanks
                    .Standings(player.Transaction, LeagueSeason.Current(player.Transaction).Id)
                    .Where(row => row.user_seq == player.Seq),
            ],
        };

    /// <summary>A page of a tier group's duellists; an offset past the rows held gives an empty page, which ends the paging.</summary>
    public static PvpManualTierRank.Response Tier(Player player, PvpManualTierRank.Request request)
    {
        Require(request.tierGroup is >= TierGroup.Brons and <= TierGroup.Champion, ERROR_PVP_TIER_RANK);
        var inGroup = DuelRanks
            .Standings(player.Transaction, LeagueSeason.Current(player.Transaction).Id)
            .Where(row => NDataManager.FindPvpTierGroupByLP(row.lp_point) == request.tierGroup)
            .ToList();
        return new()
        {
            rank_list = [.. inGroup.Skip((int)request.offsetRank).Take((int)NConstantsCS.Pvp.GET_RANK_COUNT)],
            myTierRank = (ulong)(inGroup.FindIndex(row => row.user_seq == player.Seq) + 1),
        };
    }
}
