/*
 * Switches between the item view and the listing view through UpdateGui, which shows one container
 * and fills it from the market store. Opening an item only sends a request; the view turns when
 * the merged answer reaches OnRecv_ProductList. Scrolling to the end asks for a further page, held
 * back by m_ReqProduct and a delay. Grid entries are hidden and taken again rather than destroyed,
 * so lookups must consider active entries only.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using NKind = Quilbrook.Items.NSceneItemTradeRootGui.NKind;

namespace Quilbrook.Items;

/// <summary>
/// The market list: the tradable items of the chosen kind and grade, or those found by name, and the listings of the
/// item opened, cheapest first, a page at a time.
/// </summary>
public partial class NItemTradeListGui : NGuiBase, ITradeList
{
    /// <summary>
    /// The values are indexes into m_ProductListGuis, and OnClick_Back goes back by subtracting 1,
    /// so their order matters.
    /// </summary>
    public enum ListGui
    {
        Item,
        Product,
        Max,
    }

    /// <summary>Seconds between two refreshes of the listings, and between two asks for a further page.</summary>
    public const float REFRESH_WAIT_TIME = 10;
    public float m_ReqDelay = 3;

    /// <summary>The item whose listings the realm answered last.</summary>
    public static uint LAST_SEARCH_ITEM_INDEX;

    public Node?[] m_ProductListGuis = [];
    public TextInput? m_SearchInput;
    public Label? m_SearchText;
    public Node? m_SearchReset;
    public Node? m_SearchResult;
    public ScrollView? m_SearchScrollView;
    public Grid? m_SearchGrid;
    public Template? m_SearchPrefab;
    public ScrollView? m_CategoryScrollView;
    public Grid? m_CategoryGrid;
    public Template? m_CategoryPrefab;
    public ScrollView? m_ProductScrollView;
    public Grid? m_ProductGrid;
    public Template? m_ProductPrefab;
    public Node? m_NoneProduct;
    public Node? m_BtnBack;
    public Node? m_HighLowGroup;
    public Toggle? m_HighLowToggle;

    public ListGui m_ListGuiMode;
    /// <summary>
    /// True sorts higher grades first; UpdateGui copies it to the toggle, so the field leads and
    /// the toggle follows.
    /// </summary>
    public bool m_High = true;
    public int m_LastCatergoryCnt;
    public int m_LastProductCnt;
    public readonly List<NItemTradeProductGui> m_ProductGuis = [];
    public DateTime m_LastRefreshTime = DateTime.MinValue;
    public DateTime m_ReqLastTime = DateTime.MinValue;
    /// <summary>
    /// Set once the request for a further page has gone out and cleared when a page arrives; while
    /// it is set, reaching the end of the list asks for nothing.
    /// </summary>
    public bool m_ReqProduct;
    /// <summary>
    /// The fraction handled last, so a view at rest does not report a change every frame.
    /// </summary>
    private float m_LastFraction;

    public static NItemTradeListGui? sm_Instance => Current<NItemTradeListGui>.Instance;

    /// <summary>
    /// The item opened last, whose index the requests for further pages use.
    /// </summary>
    public NItemInstance? LastItemInstance { get; private set; }

    /// <summary>
    /// The row picked by search, kept so that going back or turning the order rebuilds the same
    /// single entry; null means the list filtered by kind and grade.
    /// </summary>
    public NItemData? LastSearchData { get; private set; }

    private static NItemTradeInven? Market => NItemTradeInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        ResetSearch();
        UpdateGui(ListGui.Item, true);
    }

    /// <summary>The scroll view reports no change of its own, so the list watches its fraction.</summary>
    protected override void OnFrame()
    {
        if (m_ListGuiMode != ListGui.Product || m_ProductScrollView is not { CanScroll: true } view || view.Fraction == m_LastFraction)
            return;
        m_LastFraction = view.Fraction;
        OnChange_ScrollViewValue(m_LastFraction);
    }

    /// <summary>
    /// Fills the view before it reads the counts, because UpdateProduct and UpdateCategory set the
    /// counts that decide whether the notice for an empty list shows.
    /// </summary>
    public void UpdateGui(ListGui mode, bool animate, NItemData? search = null)
    {
        m_ListGuiMode = mode;
        for (var at = 0; at < m_ProductListGuis.Length; at++)
            m_ProductListGuis[at]?.Active = at == (int)mode;
        if (mode == ListGui.Product)
            UpdateProduct(animate);
        else
            UpdateCategory(animate, search);
        m_NoneProduct?.Active = (mode == ListGui.Product ? m_LastProductCnt : m_LastCatergoryCnt) < 1;
        m_BtnBack?.Active = mode != ListGui.Item;
        m_HighLowToggle?.SetSilently(m_High);
        m_HighLowGroup?.Active = mode == ListGui.Item;
    }

    /// <summary>The item view: one entry for the searched row, or the kind's and grade's rows, higher grades first unless turned.</summary>
    private void UpdateCategory(bool animate, NItemData? search)
    {
        m_LastCatergoryCnt = 0;
        // Hides the old entries first, which lets AddEntry take them again; without this the new
        // rows would follow the old ones.
        UnActiveChild(m_CategoryGrid);
        // A searched row bypasses the kind and grade filters, so it shows even when the chosen tab
        // would leave it out.
        var rows = search is not null ? [search] : Shown(Market?.TRADE_ITEM_DATAS ?? []);
        for (var at = 0; at < rows.Count; at++)
        {
            if (AddEntry<NItemTradeCategoryGui>(m_CategoryGrid, m_CategoryPrefab) is not { } entry)
                continue;
            entry.Dummy = new NItemInstance(rows[at]) { m_ItemCount = 1 };
            entry.InitShowUp();
            // Each row passes a slightly larger value than the one before: the third (at is 2)
            // passes 0.2, and a lone search result 0.05.
            entry.StartRoutine(entry.ShowUpCo(search is not null ? 0.05f : 0.1f + 0.05f * at));
        }
        m_LastCatergoryCnt = rows.Count;
        // Entries draw with the counts the store already holds; ReUpdateCategory marks them for
        // another redraw when those change. An empty list sends no request.
        if (rows.Count > 0)
            NSession.Request(session => session.Process_TradeProductCount([.. rows.Select(row => (uint)row.m_ItemIndex)]));
        m_CategoryScrollView?.ResetPosition();
    }

    /// <summary>
    /// Etc takes everything that is not equipment; other kinds match by item type, and a type of 0
    /// matches nothing. A detail of 0 lets all grades through. ToList makes a copy, so sorting
    /// leaves the store's cached rows in their own order, which the search relies on.
    /// </summary>
    private List<NItemData> Shown(List<NItemData> tradable)
    {
        var (kind, detail) = (NSceneItemTradeRootGui.TRADE_KIND, NSceneItemTradeRootGui.TRADE_DETAIL);
        var type = NSceneItemTradeRootGui.KIND_2_ITEMTYPE(kind);
        var rows = tradable
            .Where(row => kind == NKind.Etc ? !row.IsEquipmentItem : type != 0 && row.m_ItemType == type)
            .Where(row => detail == 0 || row.m_ItemGrade == detail)
            .ToList();
        // A negative result puts a first: with m_High set, grades 5 and 3 give 3 - 5 = -2, so 5
        // leads. Names break ties, since List.Sort does not keep the order of equal elements.
        rows.Sort(
            (a, b) =>
                a.m_ItemGrade != b.m_ItemGrade
                    ? (m_High ? b.m_ItemGrade - a.m_ItemGrade : a.m_ItemGrade - b.m_ItemGrade)
                    : string.CompareOrdinal(a.GetItemNameNS(), b.GetItemNameNS())
        );
        return rows;
    }

    /// <summary>The product view: the listings of the opened item that the tables know, in the realm's order.</summary>
    private void UpdateProduct(bool animate)
    {
        UnActiveChild(m_ProductGrid);
        var data = NDataManager.sm_Instance;
        var listings = (Market?.m_ProductList ?? []).Where(listing => data?.FindItemData((int)listing.ItemIndex) is not null).ToList();
        for (var at = 0; at < listings.Count; at++)
        {
            if (AddGui(listings[at]) is not { } entry)
                continue;
            if (animate)
            {
                entry.InitShowUp();
                entry.StartRoutine(entry.ShowUpCo(0.1f + 0.05f * at));
            }
        }
        m_LastProductCnt = listings.Count;
        // The reset must come before UpdateProductCOC, or it would undo the jump to the place
        // where the new page begins.
        m_ProductScrollView?.ResetPosition();
        UpdateProductCOC();
    }

    private NItemTradeProductGui? AddGui(NetTradeItemInfo listing)
    {
        if (AddEntry<NItemTradeProductGui>(m_ProductGrid, m_ProductPrefab) is not { } entry)
            return null;
        entry.Show(listing, isMine: false);
        // Entries are reused, so one may already be in the list; the check keeps it there once.
        if (!m_ProductGuis.Contains(entry))
            m_ProductGuis.Add(entry);
        return entry;
    }

    /// <summary>After a further page, the view opens at the last listing of the one before.</summary>
    private void UpdateProductCOC()
    {
        if (Market is not { } market || m_ProductGrid is null || m_ProductScrollView is not { } view)
            return;
        // m_LastOffset is how many listings were held when the page was asked for, so the last of
        // them sits one lower: 20 held gives index 19. A first page has offset 0, gives -1 and
        // stays at the top.
        var at = (int)market.m_LastOffset - 1;
        // A target within the first half view needs no jump: a height of 600 with cells of 100
        // gives 3, so indexes below 3 leave the view at the top. A cell height of 0 skips the
        // division.
        var rowsInHalfView = m_ProductGrid.CellHeight > 0 ? (int)(view.Height / m_ProductGrid.CellHeight / 2) : 0;
        if (at < 1 || at < rowsInHalfView || at >= m_ProductGrid.Node.Children.Count)
            return;
        // Hidden entries remain children of the grid, so the index alone does not prove that a
        // listing is shown there.
        if (m_ProductGrid.Node.Children[at] is { Active: true } entry && entry.Get<NItemTradeProductGui>() is not null)
            view.JumpTo(entry);
    }

    /// <summary>
    /// A fraction of 1 is the end of the list.
    /// </summary>
    public void OnChange_ScrollViewValue(float value)
    {
        if (value >= 1 && !m_ReqProduct)
            Notify_NextProduct();
    }

    private void Notify_NextProduct()
    {
        var now = NSession.TimeNow;
        if ((now - m_ReqLastTime).TotalSeconds < m_ReqDelay)
            return;
        // The time is kept before the request is tried, so an attempt that could not be sent also
        // waits out the delay.
        m_ReqLastTime = now;
        // Forcing skips the store's own throttle, leaving m_ReqDelay to space the pages. The
        // result is false when nothing was sent, so m_ReqProduct stays clear and a later scroll
        // can try again.
        if (LastItemInstance is { } item)
            m_ReqProduct =
                Market?.Request_TradeProductSearch((uint)item.ItemIndex, use_offset: true, refresh: false, isForce: true) == true;
    }

    /// <summary>The listings arrived: the product view shows them, and a further page may be asked for again.</summary>
    public void OnRecv_ProductList(bool isPage)
    {
        // A further page appears without the entry animation, so listings already on screen do not
        // play it again.
        UpdateGui(ListGui.Product, !isPage);
        if (isPage)
            m_ReqProduct = false;
    }

    /// <summary>
    /// Clears the search fields only; a caller that wants the full list back must also call
    /// UpdateGui.
    /// </summary>
    public void ResetSearch()
    {
        m_SearchInput?.Value = "";
        m_SearchText?.Text = NUtil.Localize("Trade_Search_Notice");
        m_SearchReset?.Active = false;
        m_SearchResult?.Active = false;
        LastSearchData = null;
    }

    public void OnClick_ResetSearch()
    {
        ResetSearch();
        UpdateGui(ListGui.Item, true);
    }

    /// <summary>Lists the tradable rows whose name holds the text, in the market's order.</summary>
    public void OnSubmit_Search()
    {
        // Empty text leaves the earlier results as they are.
        if (m_SearchInput?.Value is not { Length: > 0 } text)
            return;
        m_SearchReset?.Active = true;
        UnActiveChild(m_SearchGrid);
        m_SearchResult?.Active = true;
        // Searches all tradable rows whatever kind and grade are chosen. The item view itself
        // changes only in SetSearch.
        foreach (var row in Market?.TRADE_ITEM_DATAS ?? [])
        {
            if (row.GetItemNameNS().Contains(text, StringComparison.OrdinalIgnoreCase))
                AddEntry<NItemTradeSearchGui>(m_SearchGrid, m_SearchPrefab)?.ItemData = row;
        }
        m_SearchScrollView?.ResetPosition();
    }

    /// <summary>
    /// Null only clears the search and leaves the view as it is; a row narrows the item view to
    /// that row.
    /// </summary>
    public void SetSearch(NItemData? row)
    {
        if (row is null)
        {
            ResetSearch();
            return;
        }
        LastSearchData = row;
        m_SearchInput?.Value = row.GetItemNameNS();
        m_SearchResult?.Active = false;
        UpdateGui(ListGui.Item, true, row);
    }

    /// <summary>Opens an item: its listings are asked for, and their answer turns to the product view.</summary>
    public void Select_CategoryItem(NItemTradeCategoryGui entry)
    {
        if (entry.Dummy is not { m_ItemData: not null } item)
        {
            NOkMessageBox.Notify("Label_Common_Notify");
            return;
        }
        // Set before the request, since scrolling the answered listings pages through this item.
        LastItemInstance = item;
        // Forced, because the store's throttle is shared by all items and would otherwise refuse a
        // second item opened within its 10 seconds.
        Market?.Request_TradeProductSearch((uint)item.ItemIndex, use_offset: false, refresh: true, isForce: true);
    }

    public void OnClick_Back()
    {
        // From Product (1) this goes to Item (0), with the searched row still applied if there is
        // one.
        if (m_ListGuiMode != ListGui.Item)
            UpdateGui(m_ListGuiMode - 1, true, LastSearchData);
    }

    public void OnClick_Refresh()
    {
        // Refreshes the item answered last, not the one clicked last; an index of 0 means there is
        // none yet.
        if (m_ListGuiMode != ListGui.Product || LAST_SEARCH_ITEM_INDEX == 0)
            return;
        if (NDataManager.sm_Instance?.FindItemData((int)LAST_SEARCH_ITEM_INDEX) is not { IsTrade: true })
            return;
        var now = NSession.TimeNow;
        // Exactly 10 seconds is still too early. The first refresh passes, as the time starts at
        // DateTime.MinValue.
        if ((now - m_LastRefreshTime).TotalSeconds <= REFRESH_WAIT_TIME)
            return;
        m_LastRefreshTime = now;
        Market?.Request_TradeProductSearch(LAST_SEARCH_ITEM_INDEX, use_offset: false, refresh: true, isForce: true);
    }

    /// <summary>The order toggle also reports its first value when it starts, which changes nothing.</summary>
    public void OnClick_HighLow()
    {
        if (m_ListGuiMode != ListGui.Item || m_HighLowToggle?.Value == m_High)
            return;
        m_High = !m_High;
        UpdateGui(ListGui.Item, true, LastSearchData);
    }

    /// <summary>
    /// Hides the entry without touching the store. Taking away the last one brings the count to 0,
    /// which shows the empty notice.
    /// </summary>
    public void Remove_Product(ulong tradeSeq)
    {
        if (ActiveProduct(tradeSeq) is not { } entry)
            return;
        entry.Node.Active = false;
        m_LastProductCnt--;
        m_NoneProduct?.Active = m_ListGuiMode == ListGui.Product && m_LastProductCnt < 1;
    }

    public void Refresh_ProductGui(NetTradeItemInfo listing)
    {
        if (ActiveProduct(listing.TradeSeq) is not { } entry)
            return;
        // Sold is capped at the count so that the rest cannot fall below 0: 10 with 4 sold leaves
        // 6, and 10 with 12 sold leaves 0.
        entry.Dummy?.m_ItemCount = (int)(listing.ItemCount - Math.Min(listing.soldCount, listing.ItemCount));
        // Changing the count inside the dummy does not pass through the Dummy setter, so the
        // redraw has to be marked here.
        entry.NeedUpdate = true;
    }

    /// <summary>
    /// Other views need no mark, because returning to the item view rebuilds its entries.
    /// </summary>
    public void ReUpdateCategory()
    {
        if (m_ListGuiMode != ListGui.Item)
            return;
        foreach (var entry in ActiveEntries<NItemTradeCategoryGui>(m_CategoryGrid))
            entry.NeedUpdate = true;
    }

    /// <summary>
    /// A hidden entry keeps its old TradeSeq until it is reused, so only active ones may match.
    /// </summary>
    private NItemTradeProductGui? ActiveProduct(ulong tradeSeq) =>
        ActiveEntries<NItemTradeProductGui>(m_ProductGrid).FirstOrDefault(entry => entry.TradeSeq == tradeSeq);

    /// <summary>A hidden entry of the grid again, or a new one from its template.</summary>
    internal static T? AddEntry<T>(Grid? grid, Template? template)
        where T : Component => grid is null || template is null ? null : TakeChild<T>(grid.Node, template);

    /// <summary>
    /// OfType drops the nulls of children that have no such component.
    /// </summary>
    internal static IEnumerable<T> ActiveEntries<T>(Grid? grid)
        where T : Component => grid?.Node.Children.Where(child => child.Active).Select(child => child.Get<T>()).OfType<T>() ?? [];
}
