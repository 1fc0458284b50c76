/*
 * Defines the messages for buying products, changing ruby into gold and reading or claiming
 * subscriptions. Each call hands its nested Request and Response to NetProxy and holds data
 * without logic. ShopProductInfo lists what is for sale and ShopPurchase buys it. A payment in
 * real money goes through ShopRequestPurchaseID first, and the purchase request then has room for
 * the payment details in its purchase field.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Products and subscriptions.
namespace WebPacket;

public sealed class ExchangeGold : NetProxy<ExchangeGold.Request, ExchangeGold.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The amount to spend, not the gold wanted; the reply gives both balances, so the caller
        /// needs no exchange rate to update them.
        /// </summary>
        public uint spendRubyNum;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint userRuby;
        public uint userGold;
    }
}

public sealed class SubscriptionStatusCheck : NetProxy<SubscriptionStatusCheck.Request, SubscriptionStatusCheck.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetSubscriptionInfo> netSubsInfo = [];
    }
}

public sealed class SubscriptionReward : NetProxy<SubscriptionReward.Request, SubscriptionReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint product_id;
        /// <summary>
        /// Sent beside the product id, so a subscription is claimed for one product in one market.
        /// </summary>
        public MarketType marketType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetSubscriptionInfo subsInfo = new();
    }
}

public sealed class ShopProductInfo : NetProxy<ShopProductInfo.Request, ShopProductInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public byte market_code;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetShopInfo> shopInfo = [];
        public uint mileage;
        /// <summary>
        /// Real-money products are kept apart from shopInfo, with their marks in a third list; a
        /// complete shop page has to read all three.
        /// </summary>
        public List<NetCashProductInfo> cash_product_list = [];
        public List<NetCashProductMarkInfo> cash_product_mark_list = [];
    }
}

public sealed class ShopPurchase : NetProxy<ShopPurchase.Request, ShopPurchase.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint product_id;
        /// <summary>
        /// Null for a product that needs no payment details, so the receiver has to check it before
        /// use.
        /// </summary>
        public NetPurchaseInfo? purchase;
        public bool Discount;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint product_id;
        /// <summary>
        /// The after_ fields hold balances, not changes, so assign them and don't add: with 500
        /// owned and 120 spent, the value is 380. One left unset reads as 0, just like an empty
        /// balance.
        /// </summary>
        public uint after_jewel;
        public uint after_gold;
        public uint after_medal;
        public uint after_honor;
        public uint after_diamond;
        public decimal after_tavro;
        public uint after_flag;
        public uint after_trophy;
        public uint after_scales;
        public uint after_scales2;
        public uint after_scales3;
        public uint after_mileage;
        public uint after_lottery30;
        public double cash_price;
        public double cash_price_kr;
        public ushort currency;
        public List<NetRewardData> packages = [];
        public List<NetRewardData> event_reward_data_list = [];
        public NetShopInfo? productInfo;
        public byte is_send_card_post;
        public NetAttendenceInfo? attendanceInfo;
        public List<NetEventInfo> eventInfo = [];
        /// <summary>
        /// Starts as an object, while productInfo, attendanceInfo and subscriptionInfo can be null
        /// and need a check before use.
        /// </summary>
        public NFormationLevel after_formation_level = new();
        public uint after_item_inven_max_count;
        public uint after_card_inven_max_count;
        public NetSubscriptionInfo? subscriptionInfo;
    }
}

/// <summary>Starts a payment in real money: the server names the store's product and opens the order.</summary>
public sealed class ShopRequestPurchaseID : NetProxy<ShopRequestPurchaseID.Request, ShopRequestPurchaseID.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint product_id;
        public NetPurchaseInfo? purchase;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Identifies the opened order, so keep it until the payment ends; product_id alone can't
        /// tell two orders of one product apart.
        /// </summary>
        public ulong purchase_seq;
        public string market_productid = "";

        /// <summary>The local store's proof of payment, which it completes at once; empty where a real store pays.</summary>
        public string receipt = "";
    }
}
