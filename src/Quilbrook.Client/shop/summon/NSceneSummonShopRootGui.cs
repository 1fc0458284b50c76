using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>
/// The summon shop: a list of sale pages beside the page that is chosen, with its draws and their prices, the mileage
/// grade, and the selection lottery. The server decides each draw; this screen chooses the product.
/// </summary>
public partial class NSceneSummonShopRootGui : NSceneRootGuiBase, ISummonShop
{
    public const NSalePage DEFAULT_PAGE = NSalePage.HonnorHero;

    /// <summary>The page that the screen opens on; other features write it before they switch here.</summary>
    public static int sm_SelectSalePage = -1;

    public float m_EventDisplayTime = 2;
    public float m_LastEventDisplayTime;
    public bool m_NeedResetPosition;
    public bool m_NeedUpdateCoc;

    /// <summary>One tab, and one toggle, for each page in the order of <see cref="NSalePage"/>.</summary>
    public Node?[] m_SaleTabParents = [];
    public Toggle?[] m_SaleTab = [];
    public Grid? m_SaleGrid;
    public ScrollView? m_SaleScrollView;
    public Label? m_lbEventTime;

    public Node? m_ParentSummonShopAD_Obj;
    public string[] m_SummonShopADList = [];
    public NSummonShopAD? m_SummonShopAD;

    public Label? m_MileageGrade;
    public ProgressBar? m_sliderMileage;
    public Label? m_MileagePercent;
    public Label? m_MileagePoint;

    public Label? m_SSummonHero_TryCount;
    public Label? m_SSummonHero_ExistCount;
    public Node? m_SelectSummonEff;

    /// <summary>The roll of the hero selection page, which a lesson points at.</summary>
    public Node? m_SelectSummonHeroObj;

    public Node? m_CharmSale;
    public Node? m_PotentailSale;
    public Node? m_SelectHeroSale;

    /// <summary>Today's element while the element of the day event runs.</summary>
    public Node? m_SummonNewHero;
    public Node? m_SummonNewItem;
    public Node? m_SummonNewDevil;
    public Node? m_SummonShopHelp;

    /// <summary>The tiles of the draws, which the screen prices when it starts.</summary>
    public NSummonShopProductGui[] m_Products = [];

    public static NSceneSummonShopRootGui? m_Instance => Current<NSceneSummonShopRootGui>.Instance;

    private static NSummonShopManager? Manager => NSummonShopManager.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var mark in (Node?[])[m_SummonNewHero, m_SummonNewItem, m_SummonNewDevil, m_SummonShopHelp])
            mark?.Active = false;
        ShowMessageBadges();
        foreach (var product in m_Products)
            product.UpdateGui();
        m_MileagePoint?.Node.Active = false;
        UpdateMileage();
        ShowWeekAttribute();
        ShowAdvert();
        InitSelectSalePage();
        SetSelectSalePage(sm_SelectSalePage);
        UpdateSceneShopRootGui();
        ShowSections();
        m_NeedResetPosition = true;
        NShopInven.sm_Instance?.m_InLotteryFrom = InLotteryForm.None;
        m_SelectSummonEff?.Active = false;
        StartRoutine(LayOutTabs());
    }

    protected override void OnFrame()
    {
        if (m_LastEventDisplayTime > 0)
            m_LastEventDisplayTime = Math.Max(0, m_LastEventDisplayTime - Clock.Delta);
        UpdateEvents();
        UpdateSelectSummonHero();
        if (m_LastEventDisplayTime <= 0)
            m_LastEventDisplayTime = m_EventDisplayTime;
        ResetSalePosition(false);
        UpdateCOC(false);
    }

    protected override void OnDestroy()
    {
        // A draw started here brings the player back to this page; any other exit forgets it.
        if (NShopInven.sm_Instance is { m_InLotteryFrom: InLotteryForm.None })
            sm_SelectSalePage = -1;
    }

    /// <summary>The page to open on: the one asked for, else the first event that runs, else the honor draw.</summary>
    public void InitSelectSalePage()
    {
        m_NeedUpdateCoc = true;
        if (sm_SelectSalePage != -1)
            return;
        var running = EventPages.Select(each => each.Page).Where(page => EventOf(page) is not null);
        sm_SelectSalePage = (int)running.DefaultIfEmpty(DEFAULT_PAGE).First();
    }

    public void SetSelectSalePage(int toPage)
    {
        var page = (NSalePage)toPage;
        var period = "";
        if (EventPages.Any(each => each.Page == page))
        {
            if (EventOf(page) is { } running)
                period = $"{running.beginDate:yyyy-MM-dd} ~ {running.endDate:yyyy-MM-dd}";
            else
            {
                sm_SelectSalePage = -1;
                InitSelectSalePage();
                toPage = sm_SelectSalePage;
            }
        }
        else if (LockStageOf(page) is var (content, stage, name))
        {
            // A page that the build shuts answers as a later feature does, and the shop shows its first page instead.
            if (NUserInstance.IsLockContent(content, openMessageBox: true))
            {
                if (toPage == sm_SelectSalePage)
                {
                    sm_SelectSalePage = -1;
                    InitSelectSalePage();
                    SetSelectSalePage(sm_SelectSalePage);
                }
                return;
            }
            if (NUserInstance.sm_Instance?.ClearStageMessage(NUtil.Localize(name), NUserInstance.GetLockStageIndex(stage)) == true)
                return;
        }
        sm_SelectSalePage = toPage;
        if (m_SaleTab.ElementAtOrDefault(toPage) is { } tab)
            tab.Value = true;
        SetImgAd(toPage);
        m_lbEventTime?.Text = period;
    }

    public void OnClick_SalePage(int index)
    {
        if (index != sm_SelectSalePage)
            SetSelectSalePage(index);
    }

    public void SetImgAd(int page) => m_SummonShopAD?.ShowAD(page);

    public void ResetSalePosition(bool bForce)
    {
        if (!m_NeedResetPosition && !bForce)
            return;
        m_NeedResetPosition = false;
        m_SaleGrid?.Reposition();
        m_SaleScrollView?.ResetPosition();
    }

    /// <summary>Scrolls the chosen tab into view when it lies beyond the first half of the list.</summary>
    public void UpdateCOC(bool bForce)
    {
        if (!m_NeedUpdateCoc && !bForce)
            return;
        m_NeedUpdateCoc = false;
        if (m_SaleScrollView is not { } view || sm_SelectSalePage == -1 || !view.CanScroll)
            return;
        if (m_SaleTabParents.ElementAtOrDefault(sm_SelectSalePage) is { } tab)
            view.CenterOn(tab);
    }

    public void OnClick_ChangePreStage() => Manager?.ChangePreStage();

    public void OnChangeToggle_ShopPage(int tabPage) { }

    public static NShopPage GetShopPage(int nTabPage) =>
        nTabPage switch
        {
            2 => NShopPage.ShopPage_DevilLottery,
            1 => NShopPage.ShopPage_ItemLottery,
            _ => NShopPage.ShopPage_CardLottery,
        };

    public static int GetTabPage(NShopPage nShopPage) =>
        nShopPage switch
        {
            NShopPage.ShopPage_DevilLottery => 2,
            NShopPage.ShopPage_ItemLottery => 1,
            _ => 0,
        };

    private static (NPolicyLockContent, NPolicyLockStage, string)? LockStageOf(NSalePage page) =>
        page switch
        {
            NSalePage.Potential => (NPolicyLockContent.PotentialSale, NPolicyLockStage.Potential, "Shop_Summon_Potential"),
            NSalePage.Charm => (NPolicyLockContent.CharmSale, NPolicyLockStage.Charm, "Shop_Summon_Charm"),
            _ => null,
        };

    private void ShowAdvert()
    {
        var publisher = (int)(NSession.sm_Session?.m_publisher ?? 0);
        if (m_ParentSummonShopAD_Obj is { } parent && m_SummonShopADList.ElementAtOrDefault(publisher) is { Length: > 0 } key)
            m_SummonShopAD = Dialogs.Create<NSummonShopAD>(key, parent, CachingType.Mortality_LoadStep);
    }

    /// <summary>The charm, potential and selection sections follow the account's content locks.</summary>
    private void ShowSections()
    {
        m_CharmSale?.Active = SectionOpen(
            NPolicyLockContent.CharmSale,
            [NPolicyLockContent.CharmSale_1, NPolicyLockContent.CharmSale_10, NPolicyLockContent.CharmAttributeSale],
            NPolicyLockStage.Charm
        );
        m_PotentailSale?.Active = SectionOpen(
            NPolicyLockContent.PotentialSale,
            [NPolicyLockContent.PotentialSale_1, NPolicyLockContent.PotentialSale_10, NPolicyLockContent.PotentialAttributeSale],
            NPolicyLockStage.Potential
        );
        m_SelectHeroSale?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.SelectHeroSale);
    }

    private static bool SectionOpen(NPolicyLockContent whole, NPolicyLockContent[] parts, NPolicyLockStage stage) =>
        !NUserInstance.IsLockContent(whole)
        && !parts.All(part => NUserInstance.IsLockContent(part))
        && NUserInstance.sm_Instance?.IsClearStage(NUserInstance.GetLockStageIndex(stage)) != false;

    /// <summary>Rests the tabs once the frame is laid out, and brings the chosen one into view.</summary>
    private IEnumerator LayOutTabs()
    {
        yield return Wait.EndOfFrame;
        ResetSalePosition(true);
        UpdateCOC(true);
    }

    /// <summary>Shows the day's attribute while its event runs.</summary>
    private partial void ShowWeekAttribute();
}
