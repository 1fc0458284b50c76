/*
 * Joins a product's table row with the server's record of it, and answers what it costs and
 * whether it is listed or can be bought now. The price getters pass through to the row, so the
 * sale's arithmetic stays in one place. The two window checks are static and work on a cash record
 * alone; they also hand back the window that they tested. Both compare it with the game host's
 * clock.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Shop_Mileage;

namespace Quilbrook.Shop;

/// <summary>A product as the player sees it: its row, and the server's record of the player's purchases. Prices are -1 without a row.</summary>
public partial class NProductInstance
{
    // Records of this type are listed during their show window too.
    private const uint AnnouncedType = 5;

    /// <summary>
    /// The row is looked up once, here, and cannot be replaced later. It is null when there is no
    /// data manager or no such product.
    /// </summary>
    public NProductInstance(NetShopInfo info) =>
        (BaseInfo, ProductData) = (info, NDataManager.sm_Instance?.FindProductData((int)info.ProductId));

    /// <summary>
    /// Starts with an empty record, which can be replaced through BaseInfo once there is a real
    /// one.
    /// </summary>
    public NProductInstance(NProductData? product) => (BaseInfo, ProductData) = (new NetShopInfo(), product);

    public NetShopInfo BaseInfo { get; set; }
    public NProductData? ProductData { get; }
    public bool CanSelectCurrency => ProductData?.CanSelectCurrency ?? false;

    /// <summary>Whether a product is listed now. Without a cash record it always is.</summary>
    public static bool GetProductEnable(NetCashProductInfo? info, out DateTime start, out DateTime end)
    {
        // A null record lands here too, since null differs from the type, and then gets the open
        // window below.
        if (info?.product_type != AnnouncedType)
            return GetProductPossibleBuy(info, out start, out end);

        // The window runs from the earlier start to the later end. Shown from the 1st to the 20th
        // and sold from the 5th to the 10th, a product is listed on the 3rd but cannot be bought
        // until the 5th.
        start = info.show_start_date < info.start_date ? info.show_start_date : info.start_date;
        end = info.show_end_date > info.end_date ? info.show_end_date : info.end_date;
        return IsNowWithin(start, end);
    }

    /// <summary>
    /// Without a record the window spans all dates, so the answer is true.
    /// </summary>
    public static bool GetProductPossibleBuy(NetCashProductInfo? info, out DateTime start, out DateTime end)
    {
        (start, end) = (info?.start_date ?? DateTime.MinValue, info?.end_date ?? DateTime.MaxValue);
        return IsNowWithin(start, end);
    }

    /// <summary>
    /// The -1 tells a missing row from a price of 0, so callers must test for it before adding or
    /// charging.
    /// </summary>
    public int GetGoldPrice(bool serialSale = false) => ProductData?.GetGoldPrice(serialSale) ?? -1;

    public int GetJewelPrice(bool serialSale = false) => ProductData?.GetJewelPrice(serialSale) ?? -1;

    public int GetDiamondPrice(bool serialSale = false) => ProductData?.GetDiamondPrice(serialSale) ?? -1;

    public int GetMedalPrice(bool serialSale = false) => ProductData?.GetMedalPrice(serialSale) ?? -1;

    public int GetHonorPrice(bool serialSale = false) => ProductData?.GetHonorPrice(serialSale) ?? -1;

    public int GetTrophyPrice(bool serialSale = false) => ProductData?.GetTrophyPrice(serialSale) ?? -1;

    public int GetFlagPrice(bool serialSale = false) => ProductData?.GetFlagPrice(serialSale) ?? -1;

    public int GetDragonScalesPrice(bool serialSale = false) => ProductData?.GetDragonScalesPrice(serialSale) ?? -1;

    public int GetDragonScales2Price(bool serialSale = false) => ProductData?.GetDragonScales2Price(serialSale) ?? -1;

    public int GetDragonScales3Price(bool serialSale = false) => ProductData?.GetDragonScales3Price(serialSale) ?? -1;

    /// <summary>
    /// Falls back to 0, not to -1 as the whole-number prices do.
    /// </summary>
    public decimal GetUsdTavroPrice() => ProductData?.m_UsdTavroPrice ?? 0;

    public decimal GetUsdBnbPrice() => ProductData?.m_UsdBnbPrice ?? 0;

    public bool IsCashProduct => ProductData?.IsCashProduct ?? false;

    public bool IsSaveMileage => ProductData?.IsSaveMileage ?? false;

    public bool IsMileageProduct =>
        ProductData?.m_ProductIndex is R_Grade_Product or SS_Grade_Product or S_Grade_Product or A_Grade_Product or B_Grade_Product;

    /// <summary>
    /// The clock is read once, so both ends are tested against the same moment, and both belong to
    /// the window.
    /// </summary>
    private static bool IsNowWithin(DateTime start, DateTime end) => GameHost.Now is var now && start <= now && now <= end;
}
