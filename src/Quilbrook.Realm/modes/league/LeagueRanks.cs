using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Pvp;

namespace Quilbrook.Realm;

/// <summary>The season's standings, best first, as the ranking lists show them.</summary>
public static class LeagueRanks
{
    /// <summary>
    /// Every account that has joined a season, ranked by its points; equal points share no rank, the older account first.
    /// Each tier group has a list of its own beside it.
    /// </summary>
    private static readonly AccountIndex Joined = new(
        "league",
        [typeof(LeagueRecord)],
        player =>
            player.State<LeagueRecord>() is { Joined: true } record
                ?
                [
                    (Joined!.Of(record.Season), -(long)record.Points, 0),
                    (Joined!.Of(record.Season, NDataManager.FindPvpTierGroupByLP(record.Points)), -(long)record.Points, 0),
                ]
                : []
    );

    /// <summary>The best of the season, from the first place on.</summary>
    public static IEnumerable<NetPvpRankingInfo> Standings(Transaction transaction, ulong season) =>
        Ranked(transaction, Joined.Of(season), 0, null);

    /// <summary>
    /// The best of the season, with the account that asks among them before it has joined, at the points it would join with,
    /// as its own rank counts it.
    /// </summary>
    public static IEnumerable<NetPvpRankingInfo> Standings(Player asker, ulong season) =>
        Ranked(asker.Transaction, Joined.Of(season), 0, Asking(asker, season));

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
    public static (ulong Overall, ulong InTier) PlaceOf(Player player, ulong season) =>
        Asking(player, season) is { } own
            ? (
                (ulong)player.Transaction.Ahead(Joined.Of(season), own) + 1,
                (ulong)player.Transaction.Ahead(Joined.Of(season, GroupOf(own)), own) + 1
            )
            : (0, 0);

    /// <summary>The asking player and those of the others who stand in the season, each at its place in the whole league.</summary>
    public static List<NetPvpRankingInfo> Among(Player asker, ulong season, IEnumerable<ulong> others)
    {
        var (transaction, list) = (asker.Transaction, Joined.Of(season));
        var own = Asking(asker, season);
        var ownUnlisted = own is { } mine && transaction.RowOf(list, mine.Owner) is null;
        var rows = others
            .Where(seq => seq != asker.Seq)
            .Select(seq => transaction.RowOf(list, seq))
            .Append(own)
            .OfType<ListRow>()
            .OrderBy(row => (row.Key, row.Tie, row.Owner));
        return
        [
            .. rows.Select(row =>
            {
                var behindAsker =
                    ownUnlisted
                    && row.Owner != asker.Seq
                    && (own!.Value.Key, own.Value.Tie, own.Value.Owner).CompareTo((row.Key, row.Tie, row.Owner)) < 0;
                var place = (ulong)transaction.Ahead(list, row) + (behindAsker ? 2u : 1u);
                return Row(transaction.FindPlayer(row.Owner)!, (uint)-row.Key, place);
            }),
        ];
    }

    /// <summary>A page of a tier group's rankers, ranked within the group. A page past the end is empty, which ends the paging.</summary>
    public static List<NetPvpRankingInfo> TierPage(Player asker, ulong season, TierGroup group, int offset)
    {
        var own = Asking(asker, season);
        var list = Joined.Of(season, group);
        return [.. Ranked(asker.Transaction, list, offset, own is { } row && GroupOf(row) == group ? own : null).Take((int)GET_RANK_COUNT)];
    }

    /// <summary>The rankers just above and below the player.</summary>
    public static List<NetPvpRankingInfo> Around(Player player, ulong season, int reach = 5)
    {
        if (Asking(player, season) is not { } own)
            return [];
        var place = player.Transaction.Ahead(Joined.Of(season), own);
        var from = Math.Max(0, place - reach);
        return [.. Ranked(player.Transaction, Joined.Of(season), from, own).Take(place - from + reach + 1)];
    }

    /// <summary>The list's rankers from a place on, each with its place in that list.</summary>
    private static IEnumerable<NetPvpRankingInfo> Ranked(Transaction transaction, string list, int skip, ListRow? asker) =>
        transaction
            .InOrder(list, skip, asker)
            .Select((row, at) => Row(transaction.FindPlayer(row.Owner)!, (uint)-row.Key, (ulong)(Math.Max(skip, 0) + at + 1)));

    /// <summary>The asking account's row at its points, when its record is of the season.</summary>
    private static ListRow? Asking(Player player, ulong season) =>
        player.State<LeagueRecord>() is { } record && record.Season == season ? new ListRow(player.Seq, -(long)record.Points) : null;

    private static TierGroup GroupOf(ListRow row) => NDataManager.FindPvpTierGroupByLP((uint)-row.Key);
}
