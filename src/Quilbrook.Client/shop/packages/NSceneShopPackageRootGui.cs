/*
 * Builds the package shop from the product table and keeps its tabs and pages in step with
 * purchases and claims. UpdateGui empties the screen, has InitProduct store a tab and a hidden
 * page under the same product index for each listed row, and then switches one toggle on. A tab
 * that is on hands its index to OnToggle_Page, which hides the other pages, shows that one and
 * fills it. Later refreshes find the shown page through m_CurShopIndex, so that index must be set
 * before they have anything to redraw.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Shop;

/// <summary>The package shop: a column of tabs, one for each package, beside the page of the chosen one.</summary>
public partial class NSceneShopPackageRootGui : NSceneRootGuiBase, IPackageShop
{
    public required NAddScrollViewItem m_FrameTab;
    public required Node m_FrameRight;
    public required Template m_PackageAchievePrefab;
    public required Template m_PackageRubyPrefab;
    public required Template m_Package7DayPrefab;
    public required Template m_PackageSubPrefab;

    /// <summary>Says that no package is on sale.</summary>
    public Node? m_ObjEmpty;

    /// <summary>
    /// Keyed by product index and filled together with m_PageList, so a tab in one has its page in
    /// the other. The order of adding matters: UpdateGui falls back on the first tab that has a
    /// toggle.
    /// </summary>
    public OrderedDictionary<int, NPackageTabGui> m_TabList = [];
    public OrderedDictionary<int, Node> m_PageList = [];
    /// <summary>
    /// Product index of the page shown, 0 before the first choice. Clear leaves it as it is, so
    /// after a rebuild it can name a product that has no page, and readers must look it up without
    /// assuming a hit.
    /// </summary>
    public int m_CurShopIndex;
    public int m_LastShopIndex;

    /// <summary>The pages of each kind, which register themselves when they are filled.</summary>
    public NPackageAdvantureGui? m_PackageAdvantureGui;
    public NPackageRubyGui? m_PackageRuvyGui;
    public NPackageAttendanceGui? m_PackageAttendanceGui;
    public NPackageSubscriptionGui? m_PackageSubscriptionGui;

    public static NSceneShopPackageRootGui? sm_Instance => Current<NSceneShopPackageRootGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    /// <summary>Builds the tabs and pages of every package, and chooses the tab that the package shop was asked to open on.</summary>
    public void UpdateGui()
    {
        // Without this a second call would overwrite the entries of m_PageList and leave the old
        // page nodes in the frame with nothing here to destroy them.
        Clear();
        InitProduct(NShopPage.ShopPage_Achievement, false);
        InitProduct(NShopPage.ShopPage_Daily, false);
        InitProduct(NShopPage.ShopPage_DailySub, false);
        m_ObjEmpty?.Active = m_TabList.Count == 0;
        m_FrameTab.ResetPosition();
        // m_LastTabIndex is matched against product indexes; when it names no listed package, or a
        // tab without a toggle, the first usable tab is chosen below.
        if (NShopPackageInven.sm_Instance is { } packages && m_TabList.GetValueOrDefault(packages.m_LastTabIndex)?.m_Toggle is { } asked)
        {
            Choose(asked);
            return;
        }
        if (m_TabList.Values.Select(tab => tab.m_Toggle).FirstOrDefault(toggle => toggle is not null) is { } first)
            Choose(first);
    }

    /// <summary>Adds a tab and a page for each package of one shop page.</summary>
    public void InitProduct(NShopPage page, bool attendanceMode)
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        foreach (var row in data.FindProductDataList(page))
        {
            if (!IsListed(row, page, attendanceMode))
                continue;
            if (m_FrameTab.AddItemSelf<NPackageTabGui>() is not { } tab)
                continue;
            tab.Node.Active = true;
            // OnToggle_Tab reads the index back from here, so it has to be set before the tab is
            // switched on.
            tab.Node.Get<NParamComp>()?.m_ParamA = row.m_ProductIndex;
            tab.SetData(row);
            m_TabList[row.m_ProductIndex] = tab;
            var template = page switch
            {
                NShopPage.ShopPage_Achievement => m_PackageAchievePrefab,
                NShopPage.ShopPage_DailySub => m_PackageSubPrefab,
                _ when NShopPackageInven.GetAttenceTypeFromProduct(row) == NAttendanceType.PackageDay7 => m_Package7DayPrefab,
                _ => m_PackageRubyPrefab,
            };
            var pageNode = NGuiBase.AddChild(m_FrameRight, template);
            pageNode.Active = false;
            m_PageList[row.m_ProductIndex] = pageNode;
        }
    }

    /// <summary>Shows the page of a package, which fills itself.</summary>
    public void OnToggle_Page(int productIndex)
    {
        if (!m_TabList.TryGetValue(productIndex, out var tab) || !m_PageList.TryGetValue(productIndex, out var page))
            return;
        // Ignores a call for a tab that is off; a tab with no toggle at all passes, since null
        // does not match the pattern.
        if (tab.m_Toggle is { Value: false })
            return;
        m_CurShopIndex = productIndex;
        foreach (var each in m_PageList.Values)
            each.Active = false;
        page.Active = true;
        if (page.Get<NPackageAdvantureGui>() is { } adventure)
        {
            adventure.Init(productIndex);
            adventure.UpdateGui();
        }
        if (page.Get<NPackageRubyGui>() is { } daily)
        {
            daily.Init(productIndex);
            daily.UpdateGui();
        }
        if (page.Get<NPackageAttendanceGui>() is { } sevenDay)
        {
            sevenDay.Init(productIndex);
            sevenDay.UpdateGui();
        }
        if (page.Get<NPackageSubscriptionGui>() is { } subscription)
        {
            subscription.Init(productIndex);
            subscription.UpdateGui();
        }
        // Set last, so while the page fills itself this still holds the package shown before.
        m_LastShopIndex = m_CurShopIndex;
    }

    /// <summary>Redraws the page shown and every tab's mark, after a purchase or a claim.</summary>
    public void UpdatePage()
    {
        if (m_CurShopIndex == 0 || !m_PageList.TryGetValue(m_CurShopIndex, out var page))
            return;
        if (page.Get<NPackageAdvantureGui>() is { } adventure)
        {
            adventure.Init(m_CurShopIndex);
            adventure.UpdateGui();
        }
        if (page.Get<NPackageRubyGui>() is { } daily)
        {
            daily.Init(m_CurShopIndex);
            daily.UpdateGui();
        }
        // Redrawn without Init, so it keeps the product that OnToggle_Page gave it. A subscription
        // page is not touched here; UpdateSubscriptionGui redraws that one.
        page.Get<NPackageAttendanceGui>()?.UpdateGui();
        UpdateNewMark();
    }

    public void UpdateNewMark()
    {
        foreach (var tab in m_TabList.Values)
            tab.UpdateGui();
    }

    public void UpdateSubscriptionGui()
    {
        if (m_PageList.GetValueOrDefault(m_CurShopIndex)?.Get<NPackageSubscriptionGui>() is { } subscription)
        {
            subscription.Init(m_CurShopIndex);
            subscription.UpdateGui();
        }
    }

    public void OnClick_ChangePreStage() => NShopPackageManager.sm_Instance?.ChangePreStage();

    public void OnClick_Policy() => NShopInven.sm_Instance?.OpenWebPagePolicy();

    /// <summary>
    /// Pages are destroyed through m_PageList before it is emptied, and the four page references
    /// are dropped too, so that none points to a destroyed page.
    /// </summary>
    public void Clear()
    {
        m_FrameTab.UnActiveChild();
        m_TabList.Clear();
        foreach (var page in m_PageList.Values)
            page.Destroy();
        m_PageList.Clear();
        (m_PackageAdvantureGui, m_PackageRuvyGui, m_PackageAttendanceGui, m_PackageSubscriptionGui) = (null, null, null, null);
    }

    private static void Choose(Toggle toggle)
    {
        // A toggle that is already on is switched off first, so that setting true is a real change
        // and not a repeat of the same value.
        if (toggle.Value)
            toggle.Value = false;
        toggle.Value = true;
    }

    private static bool IsListed(NProductData row, NShopPage page, bool attendanceMode)
    {
        if (row.m_SellingState == NSellingState.None)
            return false;
        var type = NShopPackageInven.GetAttenceTypeFromProduct(row);
        if (attendanceMode && type == NAttendanceType.PackageDay7)
            return false;
        if (!attendanceMode && page == NShopPage.ShopPage_Daily && !NShopPackageInven.IsDailyKind(type))
            return false;
        if (
            !attendanceMode
            && page == NShopPage.ShopPage_Achievement
            && !NShopPackageInven.IsAchievementKind(NShopPackageInven.GetArchiveTypeFromProduct(row))
        )
            return false;
        // Cash subscriptions are left out only in the build whose bundle identifier is ChinaBuild;
        // other rows that got this far are listed.
        return !(row.m_ProductType == NProductType.CashSubs && NConstants.GetBundleIdentifier() == NDataManager.ChinaBuild);
    }
}

/// <summary>One package's tab: its name and a mark while a reward waits.</summary>
public partial class NPackageTabGui : Component
{
    public required Label m_TxName;
    public required Node m_ObjNewMark;
    public Toggle? m_Toggle;
    public NProductData? m_ProductData;

    public void SetData(NProductData row)
    {
        m_ProductData = row;
        m_TxName.Text = row.GetProductNameNS();
        // UpdateGui leaves the mark alone when there is no package inventory, so it is turned off
        // first to clear what the tab showed before.
        SetNewMark(false);
        UpdateGui();
    }

    public void SetNewMark(bool shown) => m_ObjNewMark.Active = shown;

    /// <summary>A tab turned on shows its package; one turned off leaves the page to the other.</summary>
    public void OnToggle_Tab()
    {
        if (m_Toggle is { Value: true } && Node.Get<NParamComp>() is { } param)
            NSceneShopPackageRootGui.sm_Instance?.OnToggle_Page(param.m_ParamA);
    }

    public void UpdateGui()
    {
        if (NShopPackageInven.sm_Instance is { } packages && m_ProductData is { } row)
            SetNewMark(packages.IsNotifyArchivePackage(row));
    }
}

/// <summary>A small dialog of the package shop; it is known while it is open.</summary>
public partial class NShopPackageDlg : NGuiBase
{
    public static NShopPackageDlg? sm_Instance => Current<NShopPackageDlg>.Instance;
}
