using Quilbrook.Net;
using Quilbrook.Shop;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>How often a product may be bought, and when its count starts again.</summary>
public static class Limits
{
    /// <summary>The start of the period that a product's purchases are counted in: the day, the week from Monday, the month, or ever.</summary>
    public static DateTime PeriodStart(NProductData product, DateTime now) =>
        (CashStore.Find(product.m_ProductIndex)?.Restrict ?? PeriodOf(product.m_ProductType)) switch
        {
            Period.Day => now.Date,
            Period.Week => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
            Period.Month => new DateTime(now.Year, now.Month, 1),
            _ => DateTime.MinValue,
        };

    /// <summary>Refuses a purchase beyond the product's limit, or a free draw before its wait is over.</summary>
    public static void Check(NProductData product, NetShopInfo record, DateTime now)
    {
        if (CashStore.Find(product.m_ProductIndex) is { Restrict: not Period.None } cash)
            Require(record.BuyCount < cash.RestrictCount, ERROR_SHOP_MAX_BUY_COUNT);
        else if (product.m_maxBuy > 0 && PeriodOf(product.m_ProductType) != Period.None)
            Require(record.BuyCount < product.m_maxBuy, ERROR_SHOP_MAX_BUY_COUNT);
        if (product.m_ProductType == NProductType.CoolTimeFirstBuy && record.BuyCount > 0)
            Require(now >= record.StartCooltime.AddMinutes(product.m_waitMin), ERROR_SHOP_WRONG_BUY_CONDITION);
    }

    private static Period PeriodOf(NProductType type) =>
        type switch
        {
            NProductType.LimitCountMonth => Period.Month,
            NProductType.LimitCountWeek => Period.Week,
            NProductType.LimitCountDay => Period.Day,
            NProductType.LimitCountAccount => Period.Once,
            _ => Period.None,
        };
}

/// <summary>The periods of a purchase limit, numbered as the cash records name them.</summary>
public enum Period : byte
{
    None,
    Month,
    Week,
    Day,
    Once,
}
