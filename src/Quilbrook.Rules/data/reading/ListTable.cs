namespace Quilbrook.Data;

/// <summary>A table without a key: every row is kept, in file order.</summary>
public sealed class ListTable<TRow>(string name, string loader, string listEntry, TableRules rules = TableRules.None)
    : DataTable(typeof(TRow), name, loader, listEntry, rules)
{
    /// <summary>The rows as they stand, without loading.</summary>
    public List<TRow> Held { get; } = [];

    /// <summary>The rows, read first if need be.</summary>
    public List<TRow> Rows
    {
        get
        {
            Load();
            return Held;
        }
    }

    internal override void Take(object row) => Held.Add((TRow)row);

    protected override void Empty() => Held.Clear();
}
