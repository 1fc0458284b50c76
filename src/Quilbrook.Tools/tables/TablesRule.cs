/*
 * Checks the baked data tables by reading their rows one at a time into a standalone manager, so
 * that each fault can be put down to its row. CheckRows works in passes that depend on each other:
 * DistinctRows gathers the rows and drops repeated keys, Read fills the tables, and only then does
 * Inspector follow the links between them. String rows that hold asset keys are checked last, and
 * the manager's node is then destroyed. Quietly silences the console meanwhile, while Read turns
 * log lines into faults.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tools;

/// <summary>Every row can be read, has a key of its own and only known elements, and names nothing that is missing.</summary>
internal sealed class TablesRule : ContentRule
{
    public override void Check(Faults faults) => BakedTables.Quietly(() => CheckRows(faults));

    private static void CheckRows(Faults faults)
    {
        // The manager has no files, so that each row is read here, where its faults can be put down to it.
        var data = NDataManager.Standalone();
        // ToList runs DistinctRows to its end here, so duplicates are reported once and the later
        // passes share the same elements.
        var rows = data.Tables.SelectMany(table => DistinctRows(table, faults).Select(row => (Table: table, Element: row))).ToList();
        foreach (var table in data.Tables)
            table.Load();
        foreach (var (table, row) in rows)
            Read(table, row, faults);
        // Needs every table filled first: a row may name an id in a table that is read after its
        // own. Each row gets its own Inspector, whose report is tied to that row.
        foreach (var (table, row) in rows)
            RowFormat.Of(table.RowType).Inspect(row, new Inspector(data, fault => faults.Add(row, fault)));
        foreach (var (_, row) in rows.Where(row => row.Table == data.m_StringDataMap))
            CheckPath(row, faults);
        data.Node.DestroyNow();
    }

    private static IEnumerable<XElement> DistinctRows(DataTable table, Faults faults)
    {
        // A table without a baked file gives no rows and no fault.
        if (AssetLibrary.Find<TextAsset>(RowsRecipe.KeyOf(table)) is not { } file)
            yield break;

        var root = DataFile.Parse(file.Bytes);
        Dictionary<string, XElement> byKey = [];
        foreach (var row in table.RowsOf(root))
        {
            // A table without keys still wants its ids once. A row that cannot be read is reported when it is read again.
            var key = row.Element("id")?.Value;
            // If KeyOf gives null or throws, key keeps the id. With both missing, the row is
            // passed on without a check for duplicates. Of two rows with key 7, the first is kept
            // and the second is reported and left out of all later passes.
            faults.Attempt(row, () => key = table.KeyOf(row)?.ToString() ?? key);
            if (key != null && !byKey.TryAdd(key, row))
                faults.Add(row, $"{table.Name} {key} is already declared at {Markup.PlaceOf(byKey[key])}");
            else
                yield return row;
        }
    }

    private static void Read(DataTable table, XElement row, Faults faults)
    {
        // Subscribed for this one row only, so that each line logged by ReadRow, whatever its
        // level, becomes a fault of the row being read.
        Log.Written += Report;
        faults.Attempt(row, () => table.ReadRow(row));
        Log.Written -= Report;

        void Report(LogLevel level, string message) => faults.Add(row, message);
    }

    private static void CheckPath(XElement row, Faults faults)
    {
        Type[] kinds = [typeof(Template), typeof(Scene), typeof(SoundClip)];
        // Plain text is passed over. An asset key is accepted as soon as one of the three kinds
        // has it, since the string row does not tell which kind is meant.
        if (row.Element("string")?.Value is { } key && AssetKey.IsKey(key) && kinds.All(kind => AssetLibrary.Find(key, kind) is null))
            faults.Add(row, $"unknown asset '{key}'");
    }

    private sealed class Inspector(NDataManager data, Action<string> report) : IRowInspector
    {
        public void Unknown(XElement element) => report($"unknown element <{element.Name}>");

        public void Link(XElement element, Type target)
        {
            // An empty element names nothing, so it is no broken link.
            if (element.Value.Length == 0)
                return;
            // Three sorts of link: material ids, ids of rows in the target's table, and names of
            // assets. Only the first two may be lists; an asset's name is looked up whole.
            if (target == typeof(NItemData.MaterialKey))
                CheckIds(element, "material", id => data.FindItemDataByMaterial(id));
            else if (!target.IsSubclassOf(typeof(Asset)))
                CheckIds(element, data.TableOf(target).Name, data.TableOf(target).FindById);
            else if (!Exists(element.Value, target))
                report($"<{element.Name}> names '{element.Value}', which does not exist");
        }

        private static bool Exists(string name, Type kind) =>
            kind == typeof(TextTable) ? Localization.Has(name)
            : kind == typeof(Texture) ? Sprites.Find(name) is not null
            : AssetLibrary.Find(name, kind) is not null;

        private void CheckIds(XElement element, string what, Func<int, object?> find)
        {
            foreach (var piece in element.Value.Split(','))
            {
                // Zero, negative numbers and pieces that are not an int count as no link. In
                // "0,12,x" only 12 is looked up.
                if (Invariant.TryParse(piece, out int id) && id > 0 && find(id) is null)
                    report($"<{element.Name}> names {what} {id}, which does not exist");
            }
        }
    }
}
