namespace Quilbrook.Realm;

/// <summary>The arena's standings: the players who fought this season, and the guilds.</summary>
public static class ArenaRanks
{
    /// <summary>Everyone who fought a match this season, best first, each with a place.</summary>
    public static List<(Player Player, ulong Rank)> Players(Transaction transaction, ulong season) =>
        [
            .. transaction
                .AllPlayers.Where(player => player.State<ArenaRecord>() is { Score.Games: > 0 } record && record.Season == season)
                .OrderByDescending(player => player.State<ArenaRecord>().Score.Points)
                .ThenBy(player => player.State<ArenaRecord>().Score.LastTime)
                .ThenBy(player => player.Seq)
                .Select((player, i) => (player, (ulong)(i + 1))),
        ];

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
