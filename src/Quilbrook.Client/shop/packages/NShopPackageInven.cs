using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Shop;

/// <summary>
/// The packages of the package shop and the offers that play brings up: which offers are waiting for the offer popup,
/// which have been seen, the package tab to open on, and the flags of the check-ins that packages buy.
/// </summary>
public partial class NShopPackageInven : Component, IAccountStore
{
    public const int DRUBY_ATTEN_INDEX = 100;
    public const int DRUBY_BIG_ATTEN_INDEX = 101;
    public const int DRUBY_SPECIAL_ATTEN_INDEX = 102;
    public const int DRUBY_SPECIAL2_ATTEN_INDEX = 103;

    /// <summary>The days taken of a seven-day package must be asked for again.</summary>
    public bool m_Dirty7DayEvent = true;
    public bool m_Dirty7DayRuby = true;

    /// <summary>A new day began: the packages' check-ins are asked for again.</summary>
    public bool m_DirtyDay_7DayEvent;
    public bool m_DirtyDay_7DayRuby;
    public bool m_DirtyDay;

    /// <summary>The package that the package shop opens on.</summary>
    public int m_LastTabIndex;

    /// <summary>The server lets offers show.</summary>
    public bool m_bEnablePopup;

    public List<NCRMProductData> m_EnableProductDatas = [];
    public bool m_ReadEnableData;

    /// <summary>Offers and offer groups by their seen key: false once one was closed.</summary>
    public Dictionary<string, bool> m_CrmShow = [];

    /// <summary>The offers waiting for the offer popup, the first shown first.</summary>
    public List<NCRMInstance> m_OpenDataStack = [];
    public bool m_RegistNotifyChangeSceneStage;

    public static NShopPackageInven? sm_Instance => Current<NShopPackageInven>.Instance;

    public int LastTabIndex
    {
        get => m_LastTabIndex;
        set => m_LastTabIndex = value;
    }

    public bool EnablePopup
    {
        get => m_bEnablePopup;
        set => m_bEnablePopup = value;
    }

    public bool Dirty7DayEvent
    {
        get => m_Dirty7DayEvent;
        set => m_Dirty7DayEvent = value;
    }

    public bool Dirty7DayRuby
    {
        get => m_Dirty7DayRuby;
        set => m_Dirty7DayRuby = value;
    }

    public bool DirtyDay_7DayEvent
    {
        get => m_DirtyDay_7DayEvent;
        set => m_DirtyDay_7DayEvent = value;
    }

    public bool DirtyDay_7DayRuby
    {
        get => m_DirtyDay_7DayRuby;
        set => m_DirtyDay_7DayRuby = value;
    }

    public bool DirtyDay
    {
        get => m_DirtyDay;
        set => m_DirtyDay = value;
    }

    public List<NCRMInstance> OpenDataStack() => m_OpenDataStack;

    protected override void OnFrame()
    {
        if (!m_RegistNotifyChangeSceneStage && NSession.sm_Session is { } session)
        {
            session.NotifyChangeSceneStage += OnNotifyChangeSceneStage;
            m_RegistNotifyChangeSceneStage = true;
        }
        PushPopup();
    }

    /// <summary>
    /// Opens the offer popup once offers wait and the screen is at rest: no scene change, lesson or message box under way,
    /// so that an offer follows the box that told of a shortage rather than covering it.
    /// </summary>
    private void PushPopup()
    {
        if (m_OpenDataStack.Count == 0 || NPackageDlg.sm_Instance is not null)
            return;
        if (NManagerBase.sm_BaseInstance is not { } manager || manager.IsScreenFadePresent() || Node.FindAll<NMessageBox>().Count > 0)
            return;
        if (NSession.sm_Session is not { } session || QuietStages.Contains(session.m_SceneStage))
            return;
        if (LessonOverlay.Playing)
            return;
        if (manager.PushDialog(NConstants.NPackageDlg_Path, CachingType.Mortality_LoadStep) is null)
            m_OpenDataStack.Clear();
    }

    protected override void OnDestroy()
    {
        if (m_RegistNotifyChangeSceneStage && NSession.sm_Session is { } session)
            session.NotifyChangeSceneStage -= OnNotifyChangeSceneStage;
    }

    public void OnNotifyChangeSceneStage() => Show_CRM(NCRMProductData.CONDITION_TYPE.None);

    /// <summary>Forgets the account: offers are off until the server allows them again.</summary>
    public void Clear()
    {
        (m_bEnablePopup, m_Dirty7DayEvent, m_Dirty7DayRuby, m_ReadEnableData) = (false, true, true, false);
        m_EnableProductDatas.Clear();
        m_OpenDataStack.Clear();
        m_CrmShow.Clear();
    }

    /// <summary>The player's own copy of a product, else a new one of a product on sale.</summary>
    public NProductInstance? FindProduct(int productIndex)
    {
        if (NShopInven.sm_Instance?.FindProductInst(productIndex) is { } owned)
            return owned;
        return
            NDataManager.sm_Instance?.FindProductData(productIndex) is { } row
            && row.m_ProductIndex == productIndex
            && row.m_SellingState is NSellingState.Selling or NSellingState.ApproachingSoldOut
            ? new NProductInstance(row)
            : null;
    }

    public void SetCrmShow(string key, bool show)
    {
        if (key != "")
            m_CrmShow[key] = show;
    }

    public bool IsCrmShow(string key) => key != "" && m_CrmShow.GetValueOrDefault(key, true);

    /// <summary>Whether a product is sold in the package shop rather than the shop.</summary>
    public static bool IsShowProductInBoxShop(NProductData? row)
    {
        if (row is null || sm_Instance is null || row.m_SellingState == NSellingState.None)
            return false;
        return row.m_ShopPage switch
        {
            NShopPage.ShopPage_Daily => IsDailyKind(GetAttenceTypeFromProduct(row)),
            NShopPage.ShopPage_Achievement => IsAchievementKind(GetArchiveTypeFromProduct(row)),
            NShopPage.ShopPage_DailySub => true,
            _ => false,
        };
    }

    /// <summary>The kind of achievement that a product on sale pays through; none without one.</summary>
    public static NAchieveType GetArchiveTypeFromProduct(NProductData? row) =>
        row is { m_SellingState: NSellingState.Selling, m_AchieveList: [var first, ..] }
        && NDataManager.sm_Instance?.FindAchieveDataMap(first) is { } achievement
            ? achievement.m_AchieveType
            : 0;

    /// <summary>Whether an offer leads to a product that belongs to a group of products.</summary>
    public static bool IsLinkProductCRM(NCRMProductData? offer) =>
        offer is { m_Details: [var first, ..] } && NDataManager.sm_Instance?.FindProductData(first.m_ProductId) is { m_needGroup: > 0 };

    /// <summary>The offers of the table that can show a product.</summary>
    public List<NCRMProductData> EnableProductDatas()
    {
        if (!m_ReadEnableData && NDataManager.sm_Instance is { LoadComplete: true } data)
        {
            m_EnableProductDatas = [.. data.DATA_CRM_PRODUCT_MAP.Values.Where(offer => offer.m_Details.Count > 0)];
            m_ReadEnableData = true;
        }
        return m_EnableProductDatas;
    }

    internal static bool IsDailyKind(NAttendanceType type) =>
        type is NAttendanceType.DailyRuby or NAttendanceType.DailyGold or NAttendanceType.DailyExpGoldBuff or NAttendanceType.DailyAdApBuff;

    internal static bool IsAchievementKind(NAchieveType type) => type is NAchieveType.AdventurePackage or NAchieveType.LevelPackage;

    /// <summary>An offer waiting for the popup, with the detail that the popup chose for it.</summary>
    public sealed class NCRMInstance
    {
        public NCRMProductData? data;
        public int step;

        public NCRMProductData.NCRMProductDetail? Detail =>
            data?.m_Details.ElementAtOrDefault(step) is { } detail && step >= 0 ? detail : null;
    }
}
