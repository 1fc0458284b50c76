using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.Lobby.NSceneLobbyRootGui;

namespace Quilbrook.Lobby;

/// <summary>The lobby's button for a package that pays out daily, along an attendance board.</summary>
public sealed class DailyPackageButton : Component
{
    public PackageType m_Type;

    /// <summary>Where the detail bubble goes.</summary>
    public required Node m_DetailPos;

    public NProductData? Product =>
        m_Type == PackageType.Gold
            ? NShopPackageInven.sm_Instance?.GetProductDataFromAttenceType(NAttendanceData.NAttendanceType.DailyGold)
            : NShopPackageInven.sm_Instance?.GetProductDataFromAttenceIndex(
                NShopPackageInven.DRUBY_ATTEN_INDEX + (m_Type - PackageType.RubySmall)
            );

    /// <summary>Bought, and not past its last day.</summary>
    public bool IsPayingOut =>
        Product is { } product
        && RecordOf(NShopInven.sm_Instance?.FindProductInst(product.m_ProductIndex)?.ProductData) is { } record
        && NConstants.sm_Instance?.GetAttendenceDayMax(record.AttendenceIndex) >= record.Day;

    private string NameKey =>
        m_Type switch
        {
            PackageType.RubySmall => "Product_NS_Shop_Daily_Ruby_Small",
            PackageType.RubyBig => "Product_NS_Shop_Daily_Ruby_Big",
            PackageType.RubySpecial => "Product_NS_Shop_Daily_Ruby_Special",
            PackageType.RubySpecial2 => "Product_NS_Shop_Daily_Ruby_Advance",
            _ => "Product_NS_Shop_Daily_Gold",
        };

    /// <param name="length">The board's days, from which those left are counted.</param>
    /// <param name="lastDay">The day on which the package counts as complete.</param>
    public static string PeriodText(int day, bool isRewardedToday, int length, int lastDay) =>
        day > lastDay ? NUtil.Localize("FormatShopDaily_PeriodEnd")
        : day == lastDay && isRewardedToday ? NUtil.Localize("FormatShopDaily_PeriodComplete")
        : NUtil.Localize("FormatShopDaily_PeriodTime", length + (isRewardedToday ? 0 : 1) - day);

    /// <summary>The package's name over its period; null without an attendance record.</summary>
    public string? Describe()
    {
        if (RecordOf(Product) is not { } record || NConstants.sm_Instance is not { } constants)
            return null;
        int usual = constants.GetAttendenceDayMax(addDelay: false);
        var length = m_Type == PackageType.Gold ? usual : constants.GetAttendenceDayMax(record.AttendenceIndex);
        var period = PeriodText(record.Day, record.TodayRewarded, length, m_Type == PackageType.RubySmall ? length : usual);
        return $"{NUtil.Localize(NameKey)}\n{period}";
    }

    private static NetAttendenceInfo? RecordOf(NProductData? product) =>
        product is null ? null : NUserInstance.sm_Instance?.FindAttendenceInfo((uint)product.m_Attendence);
}
