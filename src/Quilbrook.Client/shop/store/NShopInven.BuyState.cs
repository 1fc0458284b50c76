using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Shop;

// Whether a product can be bought, why not, and how many purchases are left.
public partial class NShopInven
{
    public NSellingState GetBuyProductState(NProductData? product) =>
        product?.m_SellingState switch
        {
            null or NSellingState.None or NSellingState.SoldOut => NSellingState.SoldOut,
            NSellingState.Ready => NSellingState.Ready,
            _ when IsLimitReached(product) => NSellingState.SoldOut,
            _ => NSellingState.Selling,
        };

    /// <summary>The reason a product cannot be bought, or the empty text.</summary>
    public string GetBuyProductErrorMessage(NProductData? product) =>
        product?.m_SellingState switch
        {
            null or NSellingState.SoldOut => NUtil.Localize("Message_Shop_SoldOut"),
            NSellingState.Ready => NUtil.Localize("Message_Shop_Ready"),
            NSellingState.None => "",
            _ when IsLimitReached(product) => NUtil.Localize("ERROR_SHOP_MAX_BUY_COUNT"),
            _ => "",
        };

    /// <summary>Whether the player has bought a product as often as its cash record, or else its row, allows.</summary>
    public bool IsLimitReached(NProductData product)
    {
        if (FindCashProductInfo(product.m_ProductIndex) is { } record)
            return FindProductInst((int)record.shop_index) is { } bought
                && record.sell_restrict != 0
                && bought.BaseInfo.BuyCount >= record.sell_restrict_cnt;
        return FindProductInst(product.m_ProductIndex) is { ProductData.m_maxBuy: > 0 and var most } held && held.BaseInfo.BuyCount >= most;
    }

    /// <summary>What a cash record allows, before anything is bought.</summary>
    public string GetLimitCount(NProductData? product, NetCashProductInfo record) =>
        record.sell_restrict switch
        {
            4 => NUtil.Localize("Product_Restrict_One", record.sell_restrict_cnt),
            var period when RestrictKey(period) is { } key => NUtil.Localize(key, record.sell_restrict_cnt, record.sell_restrict_cnt),
            _ => "",
        };

    /// <summary>How many purchases a cash record leaves the player.</summary>
    public string GetLimitCount(NProductInstance product, NetCashProductInfo record)
    {
        var left = Math.Max(0, (long)record.sell_restrict_cnt - product.BaseInfo.BuyCount);
        return record.sell_restrict switch
        {
            4 => NUtil.Localize("Product_Restrict_One", left),
            var period when RestrictKey(period) is { } key => NUtil.Localize(key, left, record.sell_restrict_cnt),
            _ => "",
        };
    }

    /// <summary>How many purchases a limited row leaves after <paramref name="bought"/>.</summary>
    public string GetLimitCount(NProductData product, int bought)
    {
        var left = Math.Max(product.m_maxBuy - bought, 0);
        return product.m_ProductType switch
        {
            NProductType.LimitCountMonth => NUtil.Localize("Product_Restrict_Month", left, product.m_maxBuy),
            NProductType.LimitCountWeek => NUtil.Localize("Product_Restrict_Week", left, product.m_maxBuy),
            NProductType.LimitCountDay => NUtil.Localize("Product_Restrict_Day", left, product.m_maxBuy),
            NProductType.LimitCountAccount => NUtil.Localize("Product_Restrict_One", left),
            _ => "",
        };
    }

    /// <summary>The store price of a product that costs real money, such as "$ 4.99".</summary>
    public string GetCashPrice(int productIndex) =>
        FindCashProductInfo(productIndex) is { } record
            ? Invariant.Format("{0} {1}", "$", record.price.ToString("0.00", Invariant.Culture))
            : "";

    private static string? RestrictKey(byte period) =>
        period switch
        {
            1 => "Product_Restrict_Month",
            2 => "Product_Restrict_Week",
            3 => "Product_Restrict_Day",
            _ => null,
        };
}
