/*
 * Shows one odds table with a middle list of entries. SetChanceTableID draws through ShowTable;
 * selecting a column reaches ShowColumn, which fills the middle list, and that list calls
 * SelectChanceData for the outcomes.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>The odds of one table, with the entries of the selected column listed between the columns and the outcomes.</summary>
public partial class NPanelChanceTableJPDlg : OddsDialog
{
    public const string Key = NConstants.NPanelChanceTableJPDlg_Path;

    public required NChanceTableInfoGui m_ChanceTableInfoGui;
    public required Label m_TxInvenType;
    public int m_ChanceTableID;

    public static NPanelChanceTableJPDlg? sm_Instance => Current<NPanelChanceTableJPDlg>.Instance;

    public void SetChanceTableID(int tableId) => ShowTable(m_ChanceTableID = tableId);

    public override void UpdateChanceTable(NChanceTable table, int columnId)
    {
        m_TxInvenType.Text = table.m_RewardReposit.ToString();
        // Cleared before the base call, which may select a column and fill this list again.
        m_ChanceTableInfoGui.UnActiveChild();
        base.UpdateChanceTable(table, columnId);
    }

    protected override void ShowColumn(NChanceTable table, int position) => m_ChanceTableInfoGui.UpdateChanceTableInfoGui(table, position);

    protected override void OnStart()
    {
        base.OnStart();
        // Draws only if no table is shown yet, which covers an id set directly in m_ChanceTableID.
        if (m_ChanceTable is null)
            ShowTable(m_ChanceTableID);
    }
}
