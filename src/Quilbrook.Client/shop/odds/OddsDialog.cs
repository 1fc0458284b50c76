using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>What both odds dialogs do: list the columns of one table, and the outcomes of the selected column.</summary>
public abstract class OddsDialog : NGuiBase
{
    public required NChanceTableColumnGui m_ChanceTableColumnGui;
    public required NChanceTableDataGui m_ChanceTableDataGui;

    /// <summary>The table on show, without its impossible columns and entries.</summary>
    public NChanceTable? m_ChanceTable { get; private set; }

    /// <summary>The selected column's id, less one.</summary>
    public int m_SelectColumn { get; private set; }

    /// <summary>A fraction of the whole draw in percent, to four decimals. Nothing possible shows as zero.</summary>
    public static string PercentText(float chance) => Invariant.Format("{0:0.####}%", Math.Max(chance * 100, 0.0001f));

    public NChanceTable? GetChanceTable() => m_ChanceTable;

    public virtual void UpdateChanceTable(NChanceTable table, int columnId)
    {
        m_ChanceTable = table;
        m_ChanceTableColumnGui.UpdateChanceTableColumnGui(table);
        m_ChanceTableDataGui.UnActiveChild();
        if (columnId > 0)
            SelectChanceInfo(columnId - 1);
    }

    public void SelectChanceInfo(int position)
    {
        m_SelectColumn = position;
        m_ChanceTableColumnGui.MarkSelected(position + 1);
        if (m_ChanceTable is { } table)
            ShowColumn(table, position);
    }

    /// <summary>Lists what the given entries of the selected column can give.</summary>
    public void SelectChanceData(IEnumerable<int> dataIds)
    {
        m_ChanceTableDataGui.UnActiveChild();
        if (m_ChanceTable is not { } table)
            return;
        foreach (var entry in dataIds.Select(id => table.EntriesAt(m_SelectColumn).Find(entry => entry.m_DataId == id)))
        {
            if (entry is not null)
                m_ChanceTableDataGui.UpdateChanceTableDataGui(
                    table.m_RewardReposit,
                    entry.Content,
                    table.ChanceAt(m_SelectColumn) * entry.m_Chance,
                    entry.m_Pickup
                );
        }
        m_ChanceTableDataGui.ResetPosition();
    }

    /// <summary>Shows a table of the data, on its last possible column.</summary>
    protected void ShowTable(int tableId)
    {
        if (NDataManager.sm_Instance?.FindChanceTable(tableId)?.WithoutImpossible() is { } table)
            UpdateChanceTable(table, table.m_ChanceColumnList.LastOrDefault()?.m_ColumnId ?? 0);
    }

    protected virtual void ShowColumn(NChanceTable table, int position) =>
        SelectChanceData(table.EntriesAt(position).Select(entry => entry.m_DataId));
}
