using Quilbrook.App;
using Quilbrook.Heroes;
using static Quilbrook.Heroes.NChanceTable;

namespace Quilbrook.Shop;

/// <summary>The entries of one column of an odds table.</summary>
public partial class NChanceTableInfoGui : NAddScrollViewItem
{
    /// <summary>Also has the dialog list their outcomes.</summary>
    public void UpdateChanceTableInfoGui(NChanceTable table, int position)
    {
        var entries = table.EntriesAt(position);
        Fill<NChanceTableInfoObj, NChanceInfoData>(
            entries,
            (row, entry) => (row.m_ParentPercent, row.ChanceInfoData) = (table.ChanceAt(position), entry)
        );
        Node.GetInParent<OddsDialog>()?.SelectChanceData(entries.Select(entry => entry.m_DataId));
        ResetPosition();
    }
}

/// <summary>One entry, named by the class of its heroes or else by its id, with its chance in the whole draw.</summary>
public partial class NChanceTableInfoObj : Component
{
    public required Label m_TxDataId;
    public required Label m_TxChance;

    /// <summary>The chance of the entry's column.</summary>
    public float m_ParentPercent;

    public NChanceInfoData? ChanceInfoData
    {
        get;
        set
        {
            field = value;
            UpdateChanceTableInfoObj();
        }
    }

    public void UpdateChanceTableInfoObj()
    {
        if (ChanceInfoData is not { } entry)
            return;
        m_TxDataId.Text = entry.Content?.FirstHero is { } hero
            ? $"[ffff00]{NCardData.GetCardClassString(hero.m_CardClass)}[ffffff]"
            : $"{entry.m_DataId}";
        m_TxChance.Text = OddsDialog.PercentText(m_ParentPercent * entry.m_Chance);
    }
}
