using static Quilbrook.Data.NConstantsCS.Pvp;

namespace Quilbrook.Realm;

/// <summary>The season's standings, best first, as the ranking lists show them.</summary>
public static class LeagueRanks
{
    /// <summary>
    /// Every account that has joined the season, ranked by its points; equal points share no rank, the older account first.
    /// The account that asks stands among them before it has joined, at the points it would join with, as its own rank counts it.
    /// </summary>
    public static List<NetPvpRankingInfo> Standings(Transaction transaction, ulong season, Player? asker = null) =>
        [
            .. transaction
                .AllPlayers.Select(player => (Player: player, Record: player.State<LeagueRecord>()))
                .Where(entry => entry.Record.Season == season && (entry.Record.Joined || entry.Player.Seq == asker?.Seq))
                .OrderByDescending(entry => entry.Record.Points)
                .ThenBy(entry => entry.Player.Seq)
                .Select((entry, place) => Row(entry.Player, entry.Record.Points, (ulong)place + 1)),
        ];

    public static NetPvpRankingInfo Row(Player player, uint points, ulong rank) =>
        new()
        {
            rank = rank,
            user_seq = player.Seq,
            user_exp = player.Account.Exp,
            lp_point = points,
            master_card_index = player.Heroes.Find(player.Heroes.Leader)?.card_index ?? 0,
            nick_name = player.Nickname,
            last_time = (player.Now - player.Account.LastSeen).TotalSeconds,
        };

    /// <summary>The player's place among all, and among those of its tier group; 0 outside the standings.</summary>
    public static (ulong Overall, ulong InTier) PlaceOf(Player player, ulong season)
    {
        var standings = Standings(player.Transaction, season, player);
        if (standings.Find(row => row.user_seq == player.Seq) is not { } own)
            return (0, 0);
        var group = NDataManager.FindPvpTierGroupByLP(own.lp_point);
        var inTier = standings
            .FindAll(row => NDataManager.FindPvpTierGroupByLP(row.lp_point) == group)
            .FindIndex(row => row.user_seq == player.Seq);
        return (own.rank, (ulong)inTier + 1);
    }

    /// <summary>A page of a tier group's rankers, ranked within the group. A page past the end is empty, which ends the paging.</summary>
    public static List<NetPvpRankingInfo> TierPage(Player asker, ulong season, TierGroup group, int offset) =>
        [
            .. Standings(asker.Transaction, season, asker)
                .Where(row => NDataManager.FindPvpTierGroupByLP(row.lp_point) == group)
                .Select((row, place) => With(row, (ulong)place + 1))
                .Skip(Math.Max(offset, 0))
                .Take((int)GET_RANK_COUNT),
        ];

    /// <summary>The rankers just above and below the player.</summary>
    public static List<NetPvpRankingInfo> Around(Player player, ulong season, int reach = 5)
    {
        var standings = Standings(player.Transaction, season, player);
        var place = standings.FindIndex(row => row.user_seq == player.Seq);
        return place < 0 ? [] : standings[Math.Max(0, place - reach)..Math.Min(standings.Count, place + reach + 1)];
    }

    private static NetPvpRankingInfo With(NetPvpRankingInfo row, ulong rank) =>
        new()
        {
            rank = rank,
            user_seq = row.user_seq,
            user_exp = row.user_exp,
            lp_point = row.lp_point,
            master_card_index = row.master_card_index,
            nick_name = row.nick_name,
            last_time = row.last_time,
        };
}
