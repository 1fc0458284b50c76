using System.Data;
using System.Reflection;

namespace Quilbrook.Realm;

/// <summary>An account's row in one of the realm's lists, which keeps its rows in order by key, then tie, then user number.</summary>
public readonly record struct ListRow(ulong Owner, long Key, long Tie = 0);

/// <summary>
/// Lists of accounts that the realm keeps beside their states, so that a look for rivals or at a ranking reads the rows it
/// needs and opens only the accounts it shows, however many accounts the realm holds. A list is made from the states it
/// names: whenever one of them changes, the account's rows are made again. A static field of this type is found by itself.
/// </summary>
/// <param name="name">Names the kind of list; every list of it starts with this name.</param>
/// <param name="reads">The states of an account that its rows are made from.</param>
/// <param name="rows">The account's rows, each naming its list.</param>
public sealed class AccountIndex(string name, Type[] reads, Func<Player, IEnumerable<(string List, long Key, long Tie)>> rows)
{
    private readonly string name = name;
    private readonly Type[] reads = reads;

    private static readonly Lazy<AccountIndex[]> Found = new(() =>
        [
            .. typeof(AccountIndex)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                .Where(field => field.FieldType == typeof(AccountIndex))
                .Select(field => (AccountIndex)field.GetValue(null)!),
        ]
    );

    /// <summary>The states that some list is made from.</summary>
    internal static IReadOnlySet<Type> Sources => sources.Value;

    private static readonly Lazy<HashSet<Type>> sources = new(() => [.. Found.Value.SelectMany(index => index.reads)]);

    /// <summary>The name of one of its lists, such as a season's.</summary>
    public string Of(params object[] parts) => string.Join(' ', [name, .. parts]);

    /// <summary>Makes again the rows of every list that is made from a state that changed.</summary>
    internal static void Refresh(Player player, IReadOnlySet<Type> changed)
    {
        foreach (var listing in Found.Value)
            if (listing.reads.Any(changed.Contains))
                listing.Write(player);
    }

    /// <summary>Makes the lists that the file has not kept yet, as after an update that brought them, from every account.</summary>
    internal static void Build(Transaction transaction)
    {
        var built = transaction.Shared<BuiltIndexes>().Names;
        foreach (var listing in Found.Value.Where(listing => built.Add(listing.name)))
        foreach (var seq in transaction.Store.Column<long>($"SELECT seq FROM accounts"))
            listing.Write(transaction.FindPlayer((ulong)seq)!);
    }

    private void Write(Player player)
    {
        var store = player.Transaction.Store;
        store.Execute($"DELETE FROM listings WHERE owner = {player.Seq} AND kind = {name}");
        foreach (var (list, key, tie) in rows(player))
            store.Execute($"INSERT OR REPLACE INTO listings VALUES ({player.Seq}, {name}, {list}, {key}, {tie})");
    }
}

/// <summary>The kinds of list that the file holds for every account.</summary>
public sealed class BuiltIndexes
{
    public HashSet<string> Names = [];
}

/// <summary>
/// Looks at the lists. Each look reads the rows it yields a page at a time, so that taking a few of them reads a few pages,
/// and finds a place by counting in the list's order, without opening an account.
/// </summary>
public static class Lists
{
    private const int Page = 32;

    /// <summary>The list's rows in order from the given place on, with <paramref name="also"/> among them at its own place when the list lacks it.</summary>
    public static IEnumerable<ListRow> InOrder(this Transaction transaction, string list, int skip = 0, ListRow? also = null)
    {
        transaction.SaveListed();
        skip = Math.Max(skip, 0);
        if (also is not { } extra || transaction.RowOf(list, extra.Owner) is not null)
            return Walk(transaction, list, skip);
        var ahead = transaction.Ahead(list, extra);
        return ahead < skip ? Walk(transaction, list, skip - 1) : Joined(Walk(transaction, list, skip), ahead - skip, extra);

        static IEnumerable<ListRow> Joined(IEnumerable<ListRow> rows, int before, ListRow extra)
        {
            foreach (var row in rows)
            {
                if (before-- == 0)
                    yield return extra;
                yield return row;
            }
            if (before >= 0)
                yield return extra;
        }
    }

    /// <summary>The list's rows, those whose key lies nearest to <paramref name="key"/> first, and of equally near ones the lower user number.</summary>
    public static IEnumerable<ListRow> Nearest(this Transaction transaction, string list, long key)
    {
        transaction.SaveListed();
        var (above, below) = (NextKey(transaction, list, key, up: true, inclusive: true), NextKey(transaction, list, key, up: false));
        while (above is not null || below is not null)
        {
            var upward = above is { } a ? a - key : long.MaxValue;
            var downward = below is { } b ? key - b : long.MaxValue;
            var rows =
                upward < downward ? WithKey(transaction, list, above!.Value)
                : downward < upward ? WithKey(transaction, list, below!.Value)
                : Merged(WithKey(transaction, list, above!.Value), WithKey(transaction, list, below!.Value));
            foreach (var row in rows)
                yield return row;
            if (upward <= downward)
                above = NextKey(transaction, list, above!.Value, up: true);
            if (downward <= upward)
                below = NextKey(transaction, list, below!.Value, up: false);
        }
    }

    /// <summary>How many rows the list holds, or how many of them have a key of at most <paramref name="upTo"/>, leaving out the given accounts.</summary>
    public static int Count(this Transaction transaction, string list, long upTo = long.MaxValue, params ulong[] without) =>
        Fresh(transaction)
            .Store.Value<int>(
                $"SELECT COUNT(*) FROM listings WHERE list = {list} AND key <= {upTo} AND owner NOT IN (SELECT value FROM json_each({Json(without)}))"
            );

    /// <summary>How many rows come before this one in the list's order.</summary>
    public static int Ahead(this Transaction transaction, string list, ListRow row) =>
        Fresh(transaction)
            .Store.Value<int>(
                $"SELECT COUNT(*) FROM listings WHERE list = {list} AND (key, tie, owner) < ({row.Key}, {row.Tie}, {(long)row.Owner})"
            );

    /// <summary>The account's row in the list and its place, counted from 1; place 0 when it has no row.</summary>
    public static (ListRow Row, ulong Place) PlaceOf(this Transaction transaction, string list, ulong owner) =>
        transaction.RowOf(list, owner) is { } row ? (row, (ulong)transaction.Ahead(list, row) + 1) : (default, 0);

    /// <summary>The account's row in the list, if it has one.</summary>
    public static ListRow? RowOf(this Transaction transaction, string list, ulong owner) =>
        Fresh(transaction)
            .Store.Rows($"SELECT owner, key, tie FROM listings WHERE list = {list} AND owner = {(long)owner}", Read)
            .Cast<ListRow?>()
            .FirstOrDefault();

    /// <summary>The row at a place among those whose key is at most <paramref name="upTo"/>, leaving out the given accounts.</summary>
    public static ListRow? At(this Transaction transaction, string list, int place, long upTo, params ulong[] without)
    {
        return Fresh(transaction)
            .Store.Rows(
                $"""
                SELECT owner, key, tie FROM listings WHERE list = {list} AND key <= {upTo}
                    AND owner NOT IN (SELECT value FROM json_each({Json(without)}))
                ORDER BY key, tie, owner LIMIT 1 OFFSET {place}
                """,
                Read
            )
            .Cast<ListRow?>()
            .FirstOrDefault();
    }

    /// <summary>The transaction, with what it changed so far written, so that the lists show it.</summary>
    private static Transaction Fresh(Transaction transaction)
    {
        transaction.SaveListed();
        return transaction;
    }

    private static IEnumerable<ListRow> Walk(Transaction transaction, string list, int skip)
    {
        var rows = transaction.Store.Rows(
            $"SELECT owner, key, tie FROM listings WHERE list = {list} ORDER BY key, tie, owner LIMIT {Page} OFFSET {skip}",
            Read
        );
        while (rows.Count > 0)
        {
            foreach (var row in rows)
                yield return row;
            var last = rows[^1];
            rows = transaction.Store.Rows(
                $"""
                SELECT owner, key, tie FROM listings WHERE list = {list} AND (key, tie, owner) > ({last.Key}, {last.Tie}, {(long)
                    last.Owner})
                ORDER BY key, tie, owner LIMIT {Page}
                """,
                Read
            );
        }
    }

    /// <summary>The rows of one key, by tie and user number.</summary>
    private static IEnumerable<ListRow> WithKey(Transaction transaction, string list, long key)
    {
        var (tie, owner) = (long.MinValue, -1L);
        List<ListRow> rows;
        do
        {
            rows = transaction.Store.Rows(
                $"""
                SELECT owner, key, tie FROM listings WHERE list = {list} AND key = {key} AND (tie, owner) > ({tie}, {owner})
                ORDER BY tie, owner LIMIT {Page}
                """,
                Read
            );
            foreach (var row in rows)
                yield return row;
            if (rows.Count > 0)
                (tie, owner) = (rows[^1].Tie, (long)rows[^1].Owner);
        } while (rows.Count == Page);
    }

    private static long? NextKey(Transaction transaction, string list, long from, bool up, bool inclusive = false) =>
        (up, inclusive) switch
        {
            (true, true) => transaction.Store.Column<long>(
                $"SELECT key FROM listings WHERE list = {list} AND key >= {from} ORDER BY key LIMIT 1"
            ),
            (true, false) => transaction.Store.Column<long>(
                $"SELECT key FROM listings WHERE list = {list} AND key > {from} ORDER BY key LIMIT 1"
            ),
            _ => transaction.Store.Column<long>($"SELECT key FROM listings WHERE list = {list} AND key < {from} ORDER BY key DESC LIMIT 1"),
        }
            is [var next]
            ? next
            : null;

    /// <summary>Two runs of rows of equal nearness, by tie and user number.</summary>
    private static IEnumerable<ListRow> Merged(IEnumerable<ListRow> first, IEnumerable<ListRow> second)
    {
        using var a = first.GetEnumerator();
        using var b = second.GetEnumerator();
        var (hasA, hasB) = (a.MoveNext(), b.MoveNext());
        while (hasA || hasB)
            if (!hasB || (hasA && (a.Current.Tie, a.Current.Owner).CompareTo((b.Current.Tie, b.Current.Owner)) <= 0))
            {
                yield return a.Current;
                hasA = a.MoveNext();
            }
            else
            {
                yield return b.Current;
                hasB = b.MoveNext();
            }
    }

    private static string Json(ulong[] owners) => $"[{string.Join(',', owners)}]";

    private static ListRow Read(IDataRecord row) => new((ulong)row.GetInt64(0), row.GetInt64(1), row.GetInt64(2));
}
