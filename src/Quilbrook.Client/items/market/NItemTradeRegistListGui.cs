/*
 * Draws the player's own listings from the store's m_MyList, one grid entry for each. UpdateGui
 * rebuilds the grid from the store, while the add and remove methods touch just the entries
 * concerned. Callers must therefore change m_MyList before calling them, because UpdateCount reads
 * the store and not the grid. Rebuilding, adding and removing are skipped while the node is
 * inactive, so the panel needs an UpdateGui once it becomes visible again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Trade;

namespace Quilbrook.Items;

/// <summary>The own listings, the sold-out ones first, which the player cancels or settles, one or all at once.</summary>
public partial class NItemTradeRegistListGui : NGuiBase
{
    public ScrollView? m_UIScrollView;
    public Grid? m_UIGrid;
    public Template? m_Prefab;
    public Label? m_lbRegistCount;
    public Node? m_EmptyMark;
    public readonly List<NItemTradeProductGui> m_ProductGuis = [];

    private static NItemTradeInven? Market => NItemTradeInven.sm_Instance;

    private bool Visible => Node.ActiveInHierarchy;

    protected override void OnFrame() => Market?.Request_TradeProductMyList();

    public void UpdateGui()
    {
        if (!Visible)
            return;
        UnActiveChild(m_UIGrid);
        if (Market is { } market && NDataManager.sm_Instance is not null)
        {
            // False sorts before true, so listings in the Calculate state come first, and the
            // stable sort keeps the order within both groups: A, B (Calculate), C becomes B, A, C.
            // ToList must run before the Clear below, since the lazy query would otherwise read an
            // emptied list.
            var sorted = market
                .m_MyList.OrderBy(listing => NItemTradeInven.GetProductState(listing) != NItemTradeInven.ProductState.Calculate)
                .ToList();
            market.m_MyList.Clear();
            market.m_MyList.AddRange(sorted);
        }
        var at = 0;
        foreach (var listing in Market?.m_MyList ?? [])
            AddEntry(listing, at++);
        m_UIScrollView?.ResetPosition();
        UpdateCount();
    }

    public void UpdateGui_Add(List<NetTradeItemInfo> listings)
    {
        if (!Visible)
            return;
        for (var at = 0; at < listings.Count; at++)
            AddEntry(listings[at], at);
        m_UIScrollView?.ResetPosition();
        UpdateCount();
    }

    public void UpdateGui_Add(NetTradeItemInfo listing) => UpdateGui_Add([listing]);

    public void UpdateGui_Remove(List<NetTradeItemInfo> listings)
    {
        if (!Visible)
            return;
        listings.ForEach(listing => Hide(listing));
        m_UIScrollView?.ResetPosition();
        UpdateCount();
    }

    /// <summary>Hides one listing's entry; the view goes back to the start only when the entry lay in its first half.</summary>
    public void UpdateGui_Remove(NetTradeItemInfo listing)
    {
        if (!Visible)
            return;
        var at = Hide(listing);
        // Half the rows that fit the view: a height of 600 with cells of 100 gives 3, so hiding
        // index 0, 1 or 2 resets the position. Without a grid, a view or a positive cell height it
        // is 0, and the position stays.
        var rowsInHalfView =
            m_UIGrid is { CellHeight: > 0 } grid && m_UIScrollView is { } view ? (int)(view.Height / grid.CellHeight / 2) : 0;
        if (at < rowsInHalfView)
            m_UIScrollView?.ResetPosition();
        UpdateCount();
    }

    public void Refresh_ProductGui()
    {
        foreach (var entry in NItemTradeListGui.ActiveEntries<NItemTradeProductGui>(m_UIGrid))
            entry.NeedUpdate = true;
    }

    public void UpdateCount()
    {
        var count = Market?.m_MyList.Count ?? 0;
        m_lbRegistCount?.Text = $"{count} / {REGIST_MAX_COUNT}";
        m_EmptyMark?.Active = count == 0;
    }

    /// <summary>Settles every sold-out listing in one request.</summary>
    public void OnClick_CalculateAll()
    {
        // Zero and repeated sequence numbers are dropped, and if nothing remains a notice appears
        // instead of a request.
        var seqs = (Market?.m_MyList ?? [])
            .Where(listing => NItemTradeInven.GetProductState(listing) == NItemTradeInven.ProductState.Calculate && listing.TradeSeq != 0)
            .Select(listing => listing.TradeSeq)
            .Distinct()
            .ToArray();
        if (seqs.Length == 0)
            NOkMessageBox.Notify("Trade_NotExistCalculate");
        else
            NSession.Request(session => session.Process_TradeProductProfit(seqs));
    }

    private void AddEntry(NetTradeItemInfo listing, int at)
    {
        if (NItemTradeListGui.AddEntry<NItemTradeProductGui>(m_UIGrid, m_Prefab) is not { } entry)
            return;
        entry.Show(listing, isMine: true);
        entry.InitShowUp();
        // Each entry waits a little longer than the one before: positions 0, 1 and 2 wait 0.1,
        // 0.15 and 0.2.
        entry.StartRoutine(entry.ShowUpCo(0.1f + 0.05f * at));
        // The grid helper may return an entry that is already held, and the check keeps it from
        // being listed twice.
        if (!m_ProductGuis.Contains(entry))
            m_ProductGuis.Add(entry);
    }

    private int Hide(NetTradeItemInfo listing)
    {
        var entry = NItemTradeListGui
            .ActiveEntries<NItemTradeProductGui>(m_UIGrid)
            .FirstOrDefault(entry => entry.TradeSeq == listing.TradeSeq);
        // A listing without an active entry gives 0, which the caller treats like the first
        // position.
        if (entry is null)
            return 0;
        var at = entry.Node.SiblingIndex;
        // The entry is deactivated and not destroyed, and it stays in m_ProductGuis.
        entry.Node.Active = false;
        return at;
    }
}
