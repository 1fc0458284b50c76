using System.Security.Cryptography;
using System.Text;
using Quilbrook.Data;

namespace Quilbrook.Tools;

/// <summary>
/// &lt;Rows table&gt;: rows for a data table, from any content file. Each table becomes one file, in the order of its ids,
/// beside the data lists, the check list and the security file. A row marked listed="last" follows all the others.
/// </summary>
public sealed class RowsRecipe : Recipe
{
    /// <summary>The ids that the bake gives to paths start here, clear of those written by hand.</summary>
    private const int FirstPathId = 1_000_000;

    private readonly NDataManager data = new();
    private readonly OrderedDictionary<DataTable, List<XElement>> rows = [];
    private readonly Dictionary<string, int> pathIds = [];
    private readonly HashSet<XElement> listedLast = [];

    public override string[] Elements => ["Rows"];

    /// <summary>After the recipes that write rows for their compact sources.</summary>
    public override int FinishOrder => 90;

    public static string KeyOf(DataTable table) => $"bundle/xml/{table.Name}.xml";

    public override void Read(XElement declaration, Bakery bakery)
    {
        var name = declaration.Required("table");
        foreach (var row in declaration.Elements())
            Add(name, row, declaration);
    }

    /// <summary>Adds a row whose values are attributes or child elements. Its faults are reported at <paramref name="source"/>.</summary>
    public void Add(string tableName, XElement row, XElement source)
    {
        var table =
            data.Tables.FirstOrDefault(table => table.Name == tableName) ?? throw new FormatException($"unknown table '{tableName}'");
        var last = row.Attribute("listed") is { Value: "last" } listed;
        var written = WithElementsOnly(row);
        written.Element("listed")?.Remove();
        if (last)
            listedLast.Add(written);
        written.Name = table.RowName ?? "row";
        written.SetAttributeValue(Markup.Place, Markup.PlaceOf(row.Attribute(Markup.Place) is null ? source : row));
        JoinSections(written, RowFormat.Of(table.RowType));
        RowFormat.Of(table.RowType).Inspect(written, new PathNumberer(path => IdOf(path, written)));
        rows.TryAdd(table, []);
        rows[table].Add(written);
    }

    public override void Finish(Bakery bakery)
    {
        if (rows.Count == 0)
            return;

        Write(bakery, data.CheckListPath, new XElement("files", rows.Keys.Select(table => new XElement("xmlPath", KeyOf(table)))));
        rows.TryAdd(data.SecurityTable, [CipherKey()]);
        foreach (var (table, tableRows) in rows)
        {
            var content = new XElement(
                "rows",
                tableRows.OrderBy(listedLast.Contains).ThenBy(row => Invariant.TryParse(row.Element("id")?.Value, out long id) ? id : 0)
            );
            Write(bakery, KeyOf(table), table.Has(TableRules.Wrapped) ? new XElement("table", content) : content);
        }

        var list = new XElement("tables", rows.Keys.Select(ListEntry));
        foreach (var language in new[] { NDataManager.XML_SEVER_GLOBAL, NDataManager.XML_SEVER_KOREA, NDataManager.XML_SEVER_JAPAN })
            Write(bakery, data.ListPath(language), list);
    }

    private static void Write(Bakery bakery, string key, XElement document) =>
        bakery.Add<TextAsset>(key, Encoding.UTF8.GetBytes(document.ToString()));

    private static XElement WithElementsOnly(XElement element) =>
        new(
            element.Name,
            element.OwnAttributes.Select(value => new XElement(value.Name, value.Value)),
            element.Nodes().OfType<XText>(),
            element.Elements().Select(WithElementsOnly)
        );

    /// <summary>Macros write one list for each entry, but the client reads only the first list of a name.</summary>
    private static void JoinSections(XElement row, RowFormat format)
    {
        foreach (var name in format.Sections)
        {
            var further = row.Elements(name).Skip(1).ToList();
            row.Element(name)?.Add(further.Elements());
            further.Remove();
        }
    }

    /// <summary>The web cipher's key and vector. A checkout makes its own at its first bake, and keeps them with its build output.</summary>
    private static XElement CipherKey()
    {
        var path = Path.Combine(Repository.Root, "artifacts", "web-cipher.xml");
        if (!File.Exists(path))
        {
            var row = new XElement(
                "row",
                new XElement("key", RandomNumberGenerator.GetHexString(32)),
                new XElement("iv", RandomNumberGenerator.GetHexString(16))
            );
            Files.WriteAtomically(path, Encoding.UTF8.GetBytes(row.ToString()), ownerOnly: true);
        }
        return XElement.Load(path);
    }

    private XElement ListEntry(DataTable table) =>
        table == data.OldSlangTable
            ? new(
                NDataManager.SlangListEntry,
                new XElement("code", NConstants.DEFAULT_LANGUAGE_CODE),
                new XElement("xmlPath", KeyOf(table))
            )
            : new(table.ListEntry, new XElement("xmlPath", KeyOf(table)));

    private int IdOf(string path, XElement source)
    {
        if (pathIds.TryAdd(path, FirstPathId + pathIds.Count))
            Add(data.m_StringDataMap.Name, new XElement("row", new XElement("id", pathIds[path]), new XElement("string", path)), source);
        return pathIds[path];
    }

    /// <summary>Replaces each asset key that stands where a string-table id belongs by such an id.</summary>
    private sealed class PathNumberer(Func<string, int> idOf) : IRowInspector
    {
        public void Unknown(XElement element) { }

        public void Link(XElement element, Type target)
        {
            if (target == typeof(string))
                element.Value = string.Join(
                    ',',
                    element
                        .Value.Split(',', StringSplitOptions.TrimEntries)
                        .Select(piece => AssetKey.IsKey(piece) ? $"{idOf(piece)}" : piece)
                );
        }
    }
}
