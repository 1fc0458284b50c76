using Quilbrook.Data;

namespace Quilbrook.Net;

public sealed class NetCashProductInfo
{
    public uint product_type;
    public uint shop_index;
    public byte sell_restrict;
    public uint sell_restrict_cnt;
    public uint lev_min_restrict;
    public uint lev_max_restrict;
    public string? use_yn;
    public DateTime start_date;
    public DateTime end_date;
    public DateTime show_start_date;
    public DateTime show_end_date;
    public byte class_id;
    public double price;
    public double price_kr;
    public string? market_product_id;
}

/// <summary>A payment in real money: who asks, and the store's proof once it has been paid.</summary>
public sealed class NetPurchaseInfo
{
    public int market;
    public int platform;
    public int usertype;
    public int country;
    public int language;

    /// <summary>The store's id of the product that was paid for.</summary>
    public string store_prod_id = "";

    /// <summary>The store's signed proof of the payment, which the server checks and accepts once.</summary>
    public string receipt = "";

    /// <summary>The payment is an old one that the store delivers again.</summary>
    public bool restore;
}

public sealed class NetCashProductMarkInfo
{
    public uint shop_index;
    public byte mark;
}

/// <summary>The player's purchase state of one product.</summary>
public sealed class NetShopInfo
{
    public uint ProductId;
    public NProductType Type;
    public ushort BuyCount;
    public DateTime StartCooltime;
    public uint CurrentProductId;
    public uint FirstBuy;
}

public sealed class NetSubscriptionInfo
{
    public uint productID;
    public MarketType marektType;
    public DateTime endDate;
    public DateTime rewardRecvDate;
    public byte firstRewardRecv;
}

public sealed class NetTradeAddItemInfo
{
    public ulong itemSeq;
    public uint itemIndex;
    public uint itemCount;
    public uint itemEnhancePoint;
    public byte tradeCount;
}

/// <summary>One offer on the trading market.</summary>
public sealed class NetTradeItemInfo
{
    public ulong TradeSeq;
    public NTradePriceType TradePriceType;
    public uint TradePrice;
    public DateTime TradeExpireDt;
    public DateTime TradeRegDt;
    public DateTime TradeAbleDt;
    public uint ItemIndex;
    public uint ItemCount;
    public uint ItemEnhancePoint;
    public byte tradeCount;
    public byte isTrade;
    public uint soldCount;
    public ulong ower_user_seq;
}
