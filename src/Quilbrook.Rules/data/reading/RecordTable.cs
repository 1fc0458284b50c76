using System.Xml.Linq;

namespace Quilbrook.Data;

/// <summary>A table that holds one record: that of its last row.</summary>
public sealed class RecordTable<TRow>(string name, string loader, string listEntry, TableRules rules)
    : DataTable(typeof(TRow), name, loader, listEntry, rules | TableRules.Accumulates)
    where TRow : class, new()
{
    public TRow? Record { get; set; }

    /// <summary>Makes every row write into the same record, so that a row need only name what it changes.</summary>
    internal bool Merges { get; init; }

    public override void ReadRow(XElement element)
    {
        if (Merges)
            RowFormat.Of(RowType).Fill(Record ??= new TRow(), element);
        else
            base.ReadRow(element);
    }

    internal override void Take(object row) => Record = (TRow)row;

    protected override void Empty() => Record = null;
}
