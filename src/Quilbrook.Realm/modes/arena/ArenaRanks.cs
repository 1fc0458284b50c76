using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>The arena's standings: the players who fought this season, and the guilds.</summary>
public static class ArenaRanks
{
    /// <summary>Who fought a match in a season, by points, then who got them first, then the older account.</summary>
    private static readonly AccountIndex Fought = new(
        "arena",
        [typeof(ArenaRecord)],
        player =>
            player.State<ArenaRecord>() is { Score.Games: > 0 } record
                ? [(Fought!.Of(record.Season), -(long)record.Score.Points, record.Score.LastTime.Ticks)]
                : []
    );

    /// <summary>Everyone who fought a match this season, best first, each with a place.</summary>
    public static List<(Player Player, ulong Rank)> Players(Transaction transaction, ulong season) => [.. From(transaction, season, 0)];

    /// <summary>Those who fought a match this season from a place on, each with its place.</summary>
    public static IEnumerable<(Player Player, ulong Rank)> From(Transaction transaction, ulong season, int skip) =>
        transaction.InOrder(Fought.Of(season), skip).Select((row, at) => (transaction.FindPlayer(row.Owner)!, (ulong)(skip + at + 1)));

    /// <summary>The player's place in the season; 0 before its first match.</summary>
    public static ulong PlaceOf(Player player, ulong season) =>
        player.Transaction.RowOf(Fought.Of(season), player.Seq) is { } row
            ? (ulong)player.Transaction.Ahead(Fought.Of(season), row) + 1
            : 0;

    public static NetArenaUserRankingInfo Row(Player player, ulong rank)
    {
        var score = player.State<ArenaRecord>().Score;
        return new()
        {
            rank = rank,
            user_seq = player.Seq,
            user_exp = player.Account.Exp,
            lp_point = score.Points,
            last_time = score.LastTime,
            master_card_index = Rivals.LeaderIndex(player),
            nick_name = player.Nickname,
            guild_name = player.Guild()?.Info.guild_name,
        };
    }

    public static NetArenaGuildRankingInfo Row(ArenaGuildEntry guild, ulong rank) =>
        new()
        {
            rank = rank,
            guild_seq = guild.Seq,
            guild_name = guild.Name,
            total_lp_point = guild.Score.Points,
            last_time = guild.Score.LastTime,
            survival_state = guild.Reached,
        };

    /// <summary>The rows of a ranking from the top, or around one place: as many above as the view shows, and below.</summary>
    public static List<T> Window<T>(List<T> rows, int? around, int up, int down) =>
        around is not { } at ? [.. rows.Take(down)] : [.. rows.Skip(Math.Max(0, at - up)).Take(up + down + 1)];
}
