/*
 * Answers read requests for the arena's standings, past matches and past winners. Each handler
 * first calls ArenaSeason.Current, which closes ended seasons, seeds rivals and counts finished
 * phases, so even a read can change shared state. Guild standings are sorted from the season's own
 * list, while player standings come from an account index by way of ArenaRanks.
 */
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Arena;

namespace Quilbrook.Realm;

/// <summary>The arena's rankings, its history and its halls of fame.</summary>
public static class ArenaRankHandlers
{
    /// <summary>How many of a past season's best players its ranking keeps.</summary>
    private const int SeasonRankLength = 10;

    public static ArenaGuildRank.Response GuildRank(Player player, ArenaGuildRank.Request request)
    {
        var season = ArenaSeason.Current(player.Transaction);
        var rows = season.GuildRanks().ConvertAll(row => ArenaRanks.Row(row.Guild, row.Rank));
        // With no centre place, Window ignores the up count and takes only the down count from the
        // top.
        if (!request.IsMyGuildRank)
            return new() { rank_list = ArenaRanks.Window(rows, null, TopGuildRankViewUpCount, TopGuildRankViewDownCount) };
        var guild = player.OwnGuild();
        var at = rows.FindIndex(row => row.guild_seq == guild.Info.guild_seq);
        // A guild without an entry this season gets an empty list.
        return new() { rank_list = at < 0 ? [] : ArenaRanks.Window(rows, at, MyGuildRankViewUpCount, MyGuildRankViewDownCount) };
    }

    public static ArenaUserRank.Response UserRank(Player player, ArenaUserRank.Request request)
    {
        var season = ArenaSeason.Current(player.Transaction);
        // Ranks stay absolute because From numbers rows after the skip: from 4, the first row has
        // rank 5.
        List<NetArenaUserRankingInfo> Rows(int from, int count) =>
            [.. ArenaRanks.From(player.Transaction, season.Id, from).Take(count).Select(row => ArenaRanks.Row(row.Player, row.Rank))];
        if (!request.IsMyRank)
            return new() { rank_list = Rows(0, TopUserRankViewDownCount) };
        // PlaceOf counts from 1 and gives 0 before a first match, which becomes -1 here and yields
        // an empty list.
        var at = (int)ArenaRanks.PlaceOf(player, season.Id) - 1;
        return new()
        {
            rank_list = at < 0 ? [] : Rows(Math.Max(0, at - MyUserRankViewUpCount), MyUserRankViewUpCount + MyUserRankViewDownCount + 1),
        };
    }

    /// <summary>
    /// A new season resets the score but not the history, so older seasons' matches can appear,
    /// newest first.
    /// </summary>
    public static ArenaHistoryInfo.Response History(Player player, ArenaHistoryInfo.Request request) =>
        new() { arenahistory_list = [.. ArenaRecord.Of(player, ArenaSeason.Current(player.Transaction)).History] };

    /// <summary>The best guild and the best player of each past season.</summary>
    public static ArenaHallOfFameRank.Response HallOfFame(Player player, ArenaHallOfFameRank.Request request)
    {
        var season = ArenaSeason.Current(player.Transaction);
        // Close stores one guild per season but up to three players, so only the players need
        // filtering.
        return new() { rank_list = [.. season.GuildHallOfFame], user_rank_list = [.. season.HallOfFame.Where(row => row.rank == 1)] };
    }

    /// <summary>
    /// Rows keep the rank order in which Close added them; a season not yet closed gives an empty
    /// list.
    /// </summary>
    public static ArenaHallOfFameSeasonRank.Response HallOfFameSeason(Player player, ArenaHallOfFameSeasonRank.Request request) =>
        new()
        {
            user_rank_list =
            [
                .. ArenaSeason
                    .Current(player.Transaction)
                    .HallOfFame.Where(row => row.season_number == request.season_num)
                    .Take(SeasonRankLength),
            ],
        };
}
