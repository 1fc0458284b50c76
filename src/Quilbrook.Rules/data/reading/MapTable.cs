using System.Xml.Linq;

namespace Quilbrook.Data;

/// <summary>A table of values by key, in file order. The first row of a key stays.</summary>
public class MapTable<TKey, TRow, TValue>(
    string name,
    string loader,
    string listEntry,
    Func<TRow, TKey> keyOf,
    Func<TRow, TValue> valueOf,
    TableRules rules = TableRules.None
) : DataTable(typeof(TRow), name, loader, listEntry, rules)
    where TKey : notnull
    where TValue : class
{
    /// <summary>The rows as they stand, without loading.</summary>
    public OrderedDictionary<TKey, TValue> Held { get; } = [];

    /// <summary>The rows, read first if need be.</summary>
    public OrderedDictionary<TKey, TValue> Rows
    {
        get
        {
            Load();
            return Held;
        }
    }

    /// <summary>What becomes of a later row of a key, besides being dropped: one of <see cref="Repeats"/>.</summary>
    internal Action<string, object>? OnRepeat { get; init; }
    internal Action<NDataManager, TRow>? OnAdded { get; init; }

    public TValue? Find(TKey key) => Rows.TryGetValue(key, out var value) ? value : null;

    public TValue? First(Func<TValue, bool> match) => Rows.Values.FirstOrDefault(match);

    public override object? FindById(int id) => Find((TKey)Convert.ChangeType(id, typeof(TKey), Invariant.Culture));

    public override object? KeyOf(XElement element) => RowFormat.Read(RowType, element) is TRow row ? keyOf(row) : null;

    internal override void Take(object row)
    {
        var key = keyOf((TRow)row);
        if (Held.TryAdd(key, valueOf((TRow)row)))
            OnAdded?.Invoke(Owner, (TRow)row);
        else
            OnRepeat?.Invoke(Loader, key);
    }

    protected override void Empty() => Held.Clear();
}

/// <summary>A table of rows by key.</summary>
public class MapTable<TKey, TRow>(string name, string loader, string listEntry, Func<TRow, TKey> keyOf, TableRules rules = TableRules.None)
    : MapTable<TKey, TRow, TRow>(name, loader, listEntry, keyOf, row => row, rules)
    where TKey : notnull
    where TRow : class;

/// <summary>A table of rows by id.</summary>
public sealed class MapTable<TRow>(string name, string loader, string listEntry, Func<TRow, int> idOf, TableRules rules = TableRules.None)
    : MapTable<int, TRow>(name, loader, listEntry, idOf, rules)
    where TRow : class;

/// <summary>The answers to a repeated key, given the table's loader and the key. A table without one drops the row in silence.</summary>
internal static class Repeats
{
    public static Action<string, object> Fail { get; } = (_, key) => throw new FormatException($"The key {key} is there twice.");

    /// <summary>An error of the loader's name, the key and " duplicated.".</summary>
    public static Action<string, object> Logged { get; } = (loader, key) => Log.Error($"{loader}{key} duplicated.");

    /// <summary>The same, with a colon and a blank between the loader's name and the key.</summary>
    public static Action<string, object> LoggedAfterColon { get; } = (loader, key) => Log.Error($"{loader}: {key} duplicated.");
}
