/*
 * Runs the shop's screen, where the static NShopInven.TryShopPage is the page that the toggles and
 * the product list share. A toggle change stores the page and redraws; the redraw filters the
 * page's rows through ListedProducts, orders them with SortProduct and fills one tile for each.
 * OnFrame looks about once a second for a new day and then requests fresh shop information. The
 * shop's m_dirtyInfoFlag tells the next redraw to leave the scroll position alone.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>The shop: a row of page toggles over a list of the page's products, refreshed as the day turns.</summary>
public partial class NSceneShopRootGui : NSceneRootGuiBase, IShopScreen
{
    private const float CheckEvery = 1;

    public NResizeGridOnlyWidth? m_ResizeGrid;

    /// <summary>One toggle for each <see cref="NShopPage"/>, by its number.</summary>
    public Toggle?[] m_ShopButtonList = [];
    public required NShopProductFrameGui m_ShopProductFrameGui;
    public Node? m_BtnChanceObj;
    public Node? m_BtnItemObj;
    public Node? m_BtnCommercialLaw;
    public string m_CommercialLawURL = "";
    public float m_LastUpdateTime;

    public static NSceneShopRootGui? sm_Instance => Current<NSceneShopRootGui>.Instance;

    public static NSceneShopRootGui? m_Instance => sm_Instance;

    private static NShopInven? Shop => NShopInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        m_BtnChanceObj?.Active = false;
        m_BtnItemObj?.Active = false;
        UpdateHideTab();
        UpdateTabPage();
        m_ShopProductFrameGui.ResetPosition();
        m_BtnCommercialLaw?.Active = false;
    }

    protected override void OnFrame()
    {
        // Despite its name the field is a countdown of unscaled seconds, refilled with CheckEvery
        // each time it runs out.
        m_LastUpdateTime -= NUtil.UnscaledDeltaTime;
        if (m_LastUpdateTime > 0)
            return;
        m_LastUpdateTime = CheckEvery;
        NUserInstance.sm_Instance?.UpdateChangeLoginTime();
        // The day flag is lowered before the request, so later checks do not ask again for the
        // same change. The information flag is raised so that the next redraw does not throw the
        // player back to the start of the list.
        if (Shop is { m_DirtyDay: true } shop)
        {
            (shop.m_DirtyDay, shop.m_dirtyInfoFlag) = (false, true);
            NSession.Request(session => session.Process_ShopInfo());
        }
    }

    /// <summary>Lists the page's products: on sale, listed now, a bought predecessor giving its place to its successor.</summary>
    public void UpdateSceneShopRootGui()
    {
        m_ShopProductFrameGui.UnActiveChild();
        var page = NShopInven.TryShopPage;
        // No data manager or no rows for the page gives an empty list, and the tiles hidden above
        // then stay hidden.
        var listed = ListedProducts(NDataManager.sm_Instance?.FindProductDataList(page) ?? []);
        listed.Sort(SortProduct);
        var shown = 0;
        foreach (var row in listed)
        {
            // Without a further item the remaining rows cannot be shown, so the loop ends; an item
            // that lacks the tile component costs only its own row.
            if (m_ShopProductFrameGui.AddItemSelf() is not { } item)
                break;
            if (item.Get<NShopProductGui>() is not { } tile)
                continue;
            tile.Clear();
            // The held instance is preferred because it carries the player's buy count; a product
            // without one is drawn from its data row.
            if (Shop?.FindProductInst(row.m_ProductIndex) is { } held)
                tile.UpdateProduct(held);
            else
                tile.UpdateProduct(row);
            tile.InitShowUp();
            // Staggers the tiles: the first appears after 0.1 seconds, the second after 0.15, the
            // third after 0.2.
            tile.StartRoutine(tile.ShowUpCo((shown++ * 0.05f) + 0.1f));
        }
        m_ShopProductFrameGui.RepositionGrid();
        // The flag serves one redraw and is cleared here. Raised, it only stops the scrolling;
        // otherwise, as on a change of page, the list returns to its start.
        if (Shop is { m_dirtyInfoFlag: true } shop)
        {
            shop.m_dirtyInfoFlag = false;
            m_ShopProductFrameGui.mScrollView?.Stop();
        }
        else
            m_ShopProductFrameGui.ResetPosition();
        ShowShopMenu();
    }

    /// <summary>Turns the top menu, where it is there, to the shop's and redraws it.</summary>
    private static partial void ShowShopMenu();

    public static List<NProductData> ListedProducts(IEnumerable<NProductData> rows)
    {
        List<NProductData> listed = [];
        foreach (var row in rows)
        {
            // The cash record is optional: a product without one passes the use_yn test, and
            // GetProductEnable is given the null to judge.
            var record = Shop?.FindCashProductInfo(row.m_ProductIndex);
            if (
                row.m_SellingState == NSellingState.None
                || !row.CheckCountryCode("")
                || (record is not null && !string.Equals(record.use_yn, "y", StringComparison.OrdinalIgnoreCase))
                || !NProductInstance.GetProductEnable(record, out _, out _)
            )
                continue;
            // A row that needs another product is listed only once that product has been bought.
            // If 12 needs 11, an unbought 11 keeps 12 out; after the purchase 12 is listed and 11
            // is removed.
            if (row.m_needProduct > 0)
            {
                if (Shop?.FindProductInst(row.m_needProduct) is not { BaseInfo.BuyCount: not 0 })
                    continue;
                // Searches only the rows accepted so far, so a predecessor is replaced only when
                // it comes before its successor in the given rows.
                var predecessor = listed.FindIndex(each => each.m_ProductIndex == row.m_needProduct);
                if (predecessor >= 0)
                    listed.RemoveAt(predecessor);
            }
            listed.Add(row);
        }
        return listed;
    }

    /// <summary>Turns on the toggle of the page that the shop is to show.</summary>
    public void UpdateTabPage()
    {
        // A page number outside the array gives null and does nothing, and a toggle that is
        // already on is not set again.
        if (m_ShopButtonList.ElementAtOrDefault((int)NShopInven.TryShopPage) is { Value: false } toggle)
            toggle.Value = true;
    }

    public void OnChangeToggle_ShopPage(int page)
    {
        // Acts only for a toggle that is on, so a call for the page being left changes nothing.
        if (m_ShopButtonList.ElementAtOrDefault(page) is not { Value: true })
            return;
        // Stored before the redraw, which takes its page from here.
        NShopInven.TryShopPage = (NShopPage)page;
        UpdateSceneShopRootGui();
        NShopPackageInven.sm_Instance?.Show_CRM(NCRMProductData.CONDITION_TYPE.None);
    }

    /// <summary>The material page is hidden where the policy shuts it, and the toggles close up.</summary>
    public void UpdateHideTab()
    {
        // Each call that gets past this test takes one more column off the grid, so it belongs to
        // the start of the screen and must not be repeated on a refresh.
        if (m_ResizeGrid is not { } grid || !NUserInstance.IsLockContent(NPolicyLockContent.Shop_TabMaterial))
            return;
        (grid.numOfColumns, grid.maxOfColums) = (grid.numOfColumns - 1, grid.maxOfColums - 1);
        if (
            m_ShopButtonList.Length > (int)NShopPage.ShopPage_Material
            && m_ShopButtonList[(int)NShopPage.ShopPage_Material] is { } material
        )
            material.Node.Active = false;
        grid.OnChangeWidget();
    }

    public static bool IsSoldOut(NProductData? row)
    {
        // With no row or no shop, nothing counts as sold out.
        if (row is null || Shop is not { } shop)
            return false;
        var held = shop.FindProductInst(row.m_ProductIndex);
        // A cash record decides alone, and the row's own limit is then not consulted. The limit
        // applies for sell_restrict 1 to 4: with 3 allowed and 3 bought, 0 remain and the product
        // is sold out. The cast to long lets the remainder go below zero instead of wrapping.
        if (shop.FindCashProductInfo(row.m_ProductIndex) is { } record)
            return held is not null && record.sell_restrict is >= 1 and <= 4 && (long)record.sell_restrict_cnt - held.BaseInfo.BuyCount < 1;
        // Without a record, only the limited product types can sell out, measured against
        // m_maxBuy. A product that the player does not hold is not sold out in either case.
        return held is not null
            && row.m_ProductType is >= NProductType.LimitCountMonth and <= NProductType.LimitCountAccount
            && row.m_maxBuy - held.BaseInfo.BuyCount < 1;
    }

    /// <summary>Sold out last; then marked new, renewed, hot, other marks, unmarked; then by slot and index.</summary>
    public static int SortProduct(NProductData p1, NProductData p2)
    {
        var (soldOut1, soldOut2) = (IsSoldOut(p1), IsSoldOut(p2));
        if (soldOut1 != soldOut2)
            return soldOut1 ? 1 : -1;
        var byMark = MarkRank(p1).CompareTo(MarkRank(p2));
        if (byMark != 0)
            return byMark;
        // List.Sort does not keep the order of equal entries, so the product index settles equal
        // slots and keeps tiles from changing places between redraws.
        var bySlot = p1.m_PageSlot.CompareTo(p2.m_PageSlot);
        return bySlot != 0 ? bySlot : p1.m_ProductIndex.CompareTo(p2.m_ProductIndex);
    }

    public void OnClick_ChangePreStage() => NShopManager.sm_Instance?.ChangePreStage();

    /// <summary>What buying in the shop brings besides the goods.</summary>
    public void OnClick_VipBenefit() => Dialogs.OpenOnce<NVipBenefitDlg>(NVipBenefitDlg.Key, CachingType.Mortality_LoadStep);

    public void OnClick_ShowChanceTable() => Dialogs.Open<NPanelChanceTableDlg>(NPanelChanceTableDlg.Key, CachingType.Mortality_LoadStep);

    public void OnClick_ShowItemTable() => Dialogs.Open<NGuiBase>("bundle/gui/etc/NPanelItemTableDlg", CachingType.Mortality_LoadStep);

    /// <summary>
    /// A lower rank comes first, and marks 2 and 3 swap places against their numbers. A mark such
    /// as 7 ranks 3, ahead of the unmarked at 4; without a shop every product ranks 4.
    /// </summary>
    private static int MarkRank(NProductData row) =>
        Shop?.FindProductMarkInfo(row.m_ProductIndex)?.mark switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            null or 0 => 4,
            _ => 3,
        };
}
