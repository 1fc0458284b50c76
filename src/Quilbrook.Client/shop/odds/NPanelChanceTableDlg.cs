using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>The odds of a draw that may use several tables, with a tab for the heroes, the equipment and the devil crystals.</summary>
public partial class NPanelChanceTableDlg : OddsDialog
{
    public const string Key = NConstants.NPanelChanceTableDlg_Path;

    // Each carries the index of its table in an NParamComp.
    public required Toggle m_btnHero;
    public required Toggle m_btnItem;
    public required Toggle m_btnDevil;

    /// <summary>The share of the table behind each of the three buttons, in their order.</summary>
    public Label[] m_lbChancePercent = [];

    private readonly List<ChanceIDInfo> m_ChanceIDList = [];
    private ChanceIDInfo? m_SelectChanceInfo;

    public static NPanelChanceTableDlg? sm_Instance => Current<NPanelChanceTableDlg>.Instance;

    private Toggle[] m_ChanceToggles => [m_btnHero, m_btnItem, m_btnDevil];

    /// <summary>A table that is named twice has twice the share.</summary>
    public void SetChanceTableIDList(IEnumerable<int> tableIds)
    {
        m_ChanceIDList.Clear();
        Array.ForEach(m_ChanceToggles, button => button.Node.Active = false);
        foreach (var (id, count) in tableIds.CountBy(id => id))
        {
            if (NDataManager.sm_Instance?.FindChanceTable(id) is not { } table)
                continue;
            m_ChanceIDList.Add(new(id, count, table.m_RewardReposit));
            if (ButtonFor(table) is { } button)
                (button.Node.Active, button.Node.Get<NParamComp>()!.m_ParamA) = (true, id);
        }
        OnClick_SelectChanceID(m_ChanceIDList.FirstOrDefault()?.m_ChanceID ?? 0);
    }

    public void OnClick_Kind(NParamComp button) => OnClick_SelectChanceID(button.m_ParamA);

    public void OnClick_SelectChanceID(int tableId)
    {
        m_SelectChanceInfo = m_ChanceIDList.Find(info => info.m_ChanceID == tableId);
        UpdateSelectChanceInfo();
    }

    public void UpdateSelectChanceInfo()
    {
        if (m_SelectChanceInfo is not { m_ChanceID: var selected })
            return;
        foreach (var (button, share) in m_ChanceToggles.Zip(m_lbChancePercent))
        {
            var tableId = button.Node.Get<NParamComp>()!.m_ParamA;
            button.SetSilently(tableId == selected);
            share.Text = Invariant.Format("{0:0.##}%", GetChancePercent(tableId) * 100);
        }
        ShowTable(selected);
    }

    public int GetTotalChanceCnt() => m_ChanceIDList.Sum(info => info.m_Count);

    /// <summary>A table's share of the draw, as a fraction.</summary>
    public float GetChancePercent(int tableId) =>
        m_ChanceIDList.Find(info => info.m_ChanceID == tableId) is { } table ? (float)table.m_Count / GetTotalChanceCnt() : 0;

    public float GetCurChancePercent() => GetChancePercent(m_SelectChanceInfo?.m_ChanceID ?? 0);

    /// <summary>An item table goes by its very first item.</summary>
    private Toggle? ButtonFor(NChanceTable table) =>
        table.m_RewardReposit == NRewardReposit.CardInven
            ? m_btnHero
            : table.EntriesAt(0).FirstOrDefault()?.Content?.FirstItem switch
            {
                { IsEquipmentItem: true } => m_btnItem,
                { IsDevilCrystal: true } => m_btnDevil,
                _ => null,
            };

    /// <summary>A table of the draw, and how often it was named.</summary>
    private sealed record ChanceIDInfo(int m_ChanceID, int m_Count, NRewardReposit m_RewardReposit);
}
