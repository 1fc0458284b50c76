/*
 * Holds flags and lookups for the shop's packages, reached through sm_Instance. Flags start false
 * and m_LastTabIndex at 0. The Show methods and ProcessAttendenceUpdate have empty bodies, and the
 * questions answer false or null whatever their argument, so a caller must accept null for a
 * product.
 */
namespace Quilbrook.Shop;

public partial class NShopPackageInven : Component
{
    public static NShopPackageInven? sm_Instance => Current<NShopPackageInven>.Instance;

    public bool m_DirtyDay;

    public bool m_DirtyDay_7DayEvent;

    public bool m_DirtyDay_7DayRuby;

    public void Show_CRM_ShortOfWealth(WealthType wealthType) { }

    public void Show_CRM_Touch_Item(NItemInstance? item, NItemData? row) { }

    public const int DRUBY_ATTEN_INDEX = 100;

    public const int DRUBY_BIG_ATTEN_INDEX = 101;

    public const int DRUBY_SPECIAL_ATTEN_INDEX = 102;

    public const int DRUBY_SPECIAL2_ATTEN_INDEX = 103;

    public bool m_Dirty7DayEvent;

    public bool m_Dirty7DayRuby;

    public bool m_bEnablePopup;

    public int m_LastTabIndex;

    public void Show_CRM(NCRMProductData.CONDITION_TYPE condition) { }

    public void Show_CRM_From_Lottery() { }

    public static bool IsShowProductInBoxShop(NProductData? product) => false;

    public void ProcessAttendenceUpdate() { }

    public bool IsNeedCheck7Day() => false;

    public bool IsEnable7Day() => false;

    public bool IsEnable7DayRuby() => false;

    public bool IsNotify7Day() => false;

    public bool IsNotify7DayRuby() => false;

    public bool IsNotifyArchivePackage() => false;

    public bool IsBuyArchivePackage() => false;

    public bool IsNotifyPackageAttendence(int attendanceIndex) => false;

    public NProductData? GetProductDataFromAttenceIndex(int attendanceIndex) => null;

    /// <summary>
    /// On null, the seven-day board's UpdateGui draws its days and then returns, leaving the buy
    /// button and the price as they were.
    /// </summary>
    public NProductData? GetProductDataFromAttenceType(NAttendanceData.NAttendanceType type) => null;
}
