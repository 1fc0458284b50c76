using System.Text;
using Quilbrook.Data;

namespace Quilbrook.Tests.Data;

/// <summary>A data manager whose files the test writes.</summary>
public abstract class TableTest : EngineTest
{
    protected TableTest() => Data = NDataManager.Standalone(Files.GetValueOrDefault);

    protected Dictionary<string, byte[]?> Files { get; } = [];
    protected NDataManager Data { get; }

    protected void Write(string path, string text) => Files[path] = Encoding.UTF8.GetBytes(text);

    /// <summary>Gives a table one more file, with these rows.</summary>
    protected DataTable Give(string tableName, string rows)
    {
        var table = Data.Tables.Single(table => table.Name == tableName);
        table.Paths.Add($"{tableName}{table.Paths.Count}.xml");
        Write(table.Paths[^1], $"<rows>{rows}</rows>");
        return table;
    }

    /// <summary>A row from "name=value" pairs, set apart by blanks, and any further markup.</summary>
    protected static string Row(string values, string markup = "") => Element("CardData", values, markup);

    protected static string Element(string name, string values, string markup = "")
    {
        var cells = values.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='));
        return $"<{name}>{string.Concat(cells.Select(cell => $"<{cell[0]}>{cell[1]}</{cell[0]}>"))}{markup}</{name}>";
    }
}
