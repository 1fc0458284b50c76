using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>The odds of one table by hero family: a column for each family, a line for each grade that it can give.</summary>
public partial class NPanelSummonChanceTableDlg : NGuiBase
{
    public const string Key = "bundle/gui/shop/NPanelSummonChanceTableDlg";

    public required NSummonChanceTableColumnGui m_SummonChanceTableColumnGui;
    public int m_ChanceTableID;

    private NChanceTable m_ChanceTable = new();

    public static NPanelSummonChanceTableDlg? sm_Instance => Current<NPanelSummonChanceTableDlg>.Instance;

    public void SetChanceTableID(int tableId) => m_ChanceTableID = tableId;

    public NChanceTable GetChanceTable() => m_ChanceTable;

    protected override void OnStart()
    {
        base.OnStart();
        if (NDataManager.sm_Instance?.FindChanceTable(m_ChanceTableID) is { } table)
            UpdateChanceTable(table.WithoutImpossible());
    }

    public void UpdateChanceTable(NChanceTable? table)
    {
        if (table is null)
            return;
        m_ChanceTable = table;
        m_SummonChanceTableColumnGui.UpdateSummonChanceTableColumnGui(table);
    }
}

/// <summary>The columns of the family odds, one for each family row in the order the rows were read.</summary>
public partial class NSummonChanceTableColumnGui : NAddScrollViewItem
{
    public void UpdateSummonChanceTableColumnGui(NChanceTable table)
    {
        ClearScrollView();
        foreach (var family in NDataManager.sm_Instance?.DATA_SUMMONCHANCEINFO_MAP.Values.ToList() ?? [])
            AddItemSelf<NSummonChanceTableColumnObj>()?.UpdateChanceTableColumnObj(table, family);
        ResetPosition();
    }
}
