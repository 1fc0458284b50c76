/*
 * Defines the messages of the market where players sell items to each other. Each call hands its
 * nested Request and Response to NetProxy and holds data without logic. A seller registers items,
 * follows them in the own list, and then either cancels the offer or collects the profit; a buyer
 * counts and searches offers and buys by trade_seq. The price type goes along with counting,
 * searching, registering and buying, so it must stay the same from one step to the next.
 */
using Quilbrook.Net;

// The players' trading market.
namespace WebPacket;

public sealed class TradeInfo : NetProxy<TradeInfo.Request, TradeInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint buy_cnt;
        public uint sell_cnt;
        public DateTime update_dt;
    }
}

public sealed class TradeProductBuy : NetProxy<TradeProductBuy.Request, TradeProductBuy.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NTradePriceType price_type;
        /// <summary>
        /// Names the one offer to buy from, while item_index and buy_count tell what and how many;
        /// take the three from the same search row.
        /// </summary>
        public ulong trade_seq;
        public uint item_index;
        public uint buy_count;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold;
        public uint po_ruby;
        public List<NetTradeAddItemInfo> buyItems = [];
    }
}

public sealed class TradeProductCancle : NetProxy<TradeProductCancle.Request, TradeProductCancle.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong trade_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NTradePriceType price_type;
        /// <summary>
        /// A ulong here, but a uint in the buy reply, so code that stores both in one place needs
        /// the wider type or a checked cast.
        /// </summary>
        public ulong po_gold;
        public ulong po_ruby;
        public uint get_profit;
        public List<NetTradeAddItemInfo> cancleItems = [];
    }
}

public sealed class TradeProductCount : NetProxy<TradeProductCount.Request, TradeProductCount.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NTradePriceType price_type;
        public List<uint>? ItemIndexList;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Counts by item index. An index without offers may have no entry, and the indexer throws
        /// for a missing key, so use TryGetValue and take a miss as zero.
        /// </summary>
        public Dictionary<uint, long> dicItemIndex = [];
    }
}

public sealed class TradeProductGetExpireProduct : NetProxy<TradeProductGetExpireProduct.Request, TradeProductGetExpireProduct.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong product_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class TradeProductMyList : NetProxy<TradeProductMyList.Request, TradeProductMyList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetTradeItemInfo> tradeItemList = [];
    }
}

public sealed class TradeProductProfit : NetProxy<TradeProductProfit.Request, TradeProductProfit.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Several sales can be collected at once, and the reply gives one gold and one ruby sum,
        /// so the share of a single sale can't be told from it.
        /// </summary>
        public List<ulong>? trade_seqs;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint get_profit_gold;
        public uint get_profit_ruby;
    }
}

public sealed class TradeProductRegister : NetProxy<TradeProductRegister.Request, TradeProductRegister.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// A list under one trade_price, so the price is stated once for the whole offer and not
        /// for each entry.
        /// </summary>
        public List<NetUseMaterial> Items = [];
        public NTradePriceType price_type;
        public uint trade_price;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null when no offer was created; check it before adding a row to the seller's list.
        /// </summary>
        public NetTradeItemInfo? trade_item_info;
        public uint after_gold;
    }
}

public sealed class TradeProductSearch : NetProxy<TradeProductSearch.Request, TradeProductSearch.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NTradePriceType price_type;
        /// <summary>
        /// Where to continue the search. Keep the price type, item and order unchanged while moving
        /// it, or rows may be skipped or shown twice.
        /// </summary>
        public uint OffsetRank;
        public uint ItemIndex;
        public NTradeFilterOrderType tradeFilterOrderType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetTradeItemInfo> productList = [];
    }
}
