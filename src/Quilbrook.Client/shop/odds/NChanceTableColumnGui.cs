/*
 * Draws the columns of an odds table as rows and turns a click on a row into a selection.
 * UpdateChanceTableColumnGui keeps the filled rows so that MarkSelected can reach them. A row
 * finds its OddsDialog among its parents, reads the table's entries there, and reports a click to
 * SelectChanceInfo, which calls MarkSelected in turn.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using static Quilbrook.Heroes.NChanceTable;

namespace Quilbrook.Shop;

/// <summary>The columns of an odds table.</summary>
public partial class NChanceTableColumnGui : NAddScrollViewItem
{
    private List<NChanceTableColumnObj> rows = [];

    public void UpdateChanceTableColumnGui(NChanceTable table, float tablePercent = 1) =>
        rows = Fill<NChanceTableColumnObj, NChanceColumn>(
            table.m_ChanceColumnList,
            (row, column) =>
            {
                // Must precede the column, whose setter redraws the row at once using this share.
                row.SetTablePercent(tablePercent);
                row.ChanceColumn = column;
            }
        );

    /// <summary>
    /// Compares ids, not places in the list, so gaps between the ids do no harm.
    /// </summary>
    public void MarkSelected(int columnId) => rows.ForEach(row => row.SetSelected(row.ChanceColumn?.m_ColumnId == columnId));
}

/// <summary>One column: its chance, and the grade of the first thing that it gives.</summary>
public partial class NChanceTableColumnObj : Component
{
    public required Label m_TxColumnId;
    public required Label m_TxChance;
    public required Sprite m_SpSelected;
    public required Label m_TxGrade;
    public required Widget m_GradeStar;

    private float m_TablePercent = 1;

    public NChanceColumn? ChanceColumn
    {
        get;
        set
        {
            field = value;
            UpdateChanceTableColumnObj();
        }
    }

    private OddsDialog? Dialog => Node.GetInParent<OddsDialog>();

    public void SetTablePercent(float share) => m_TablePercent = share;

    public void SetSelected(bool selected) => m_SpSelected.Node.Active = selected;

    public void UpdateChanceTableColumnObj()
    {
        if (ChanceColumn is not { } column)
            return;
        // Reads the dialog's table, so the dialog has to store it before it fills the rows.
        var first = Dialog?.m_ChanceTable?.EntriesAt(column.m_ColumnId - 1).FirstOrDefault()?.Content;
        m_TxColumnId.Text = $"{column.m_ColumnId}";
        m_TxGrade.Text = first?.FirstItem?.GetItemGradeColorNS() ?? "";
        ItemLooks.ShowStars(m_GradeStar, first?.FirstHero?.m_InitGrade ?? 0);
        // A table share of 0.5 and a column chance of 0.03 show as 1.5%.
        m_TxChance.Text = OddsDialog.PercentText(m_TablePercent * column.m_Chance);
        SetSelected(false);
    }

    /// <summary>
    /// Column id 3 selects position 2. A row without a column selects 0, and Max keeps an id of 0
    /// from giving -1.
    /// </summary>
    public void OnClick_ChanceTableColumn() => Dialog?.SelectChanceInfo(Math.Max(ChanceColumn?.m_ColumnId - 1 ?? 0, 0));
}
