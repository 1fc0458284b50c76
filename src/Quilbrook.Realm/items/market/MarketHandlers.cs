using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The players' market. Every price, currency and item comes from the realm's own listing, never from what the client
/// believes of it; a listing is cancelled or collected only by its seller and bought only by someone else.
/// </summary>
public static class MarketHandlers
{
    public static TradeInfo.Response Info(Player player, TradeInfo.Request request)
    {
        var day = player.State<MarketDay>().Today();
        return new()
        {
            buy_cnt = day.Bought,
            sell_cnt = day.Sold,
            update_dt = player.Now,
        };
    }

    /// <summary>Lists one stack, or part of it, for rubies. The listing is free; the seller is paid when it sells.</summary>
    public static TradeProductRegister.Response Register(Player player, TradeProductRegister.Request request)
    {
        var (market, day) = (player.Transaction.Shared<Market>(), player.State<MarketDay>().Today());
        var line = Require(ItemBag.Once(request.Items) is [var only] ? only : null, ERROR_WRONG_MATERIAL_INFO);
        var item = player.Items.Get(line.ItemSeq);
        var row = ItemBag.RowOf(item);
        Require(row.IsTrade, ERROR_MARKET_REGISTER_TRADE_DISABLE);
        Require(item.expire_type == NItemExpireType.None && item.buffs is not [_, ..], ERROR_MARKET_REGISTER_TRADE_DISABLE);
        Require(item.charm_item_index == 0, ERROR_MARKET_REGISTER_TRADE_DISABLE);
        Require(!row.IsCheckTradeCount || item.trade_count < row.m_TradeCount, ERROR_MARKET_REGISTER_TRADE_DISABLE);
        Require(!row.IsEquipmentItem || row.m_ItemGrade >= NConstantsCS.Trade.PRODUCT_EQUIP_GRADE_MIN, ERROR_MARKET_REGISTER_ITEM_GRADE);
        RequireGradeOpen(player, row, ERROR_MARKET_REGISTER_ITEM_GRADE);
        Require(
            request.trade_price >= row.m_TradeMin && request.trade_price <= row.m_TradeMax,
            ERROR_MARKET_REGISTER_PRODUCT_PRICE_MAX_RUBY
        );
        Require(
            market.Listings.Count(listing => listing.Info.ower_user_seq == player.Seq) < Market.MaxListings,
            ERROR_MARKET_REGISTER_MAX_PRODUCT_CNT
        );
        Require(day.Sold < MarketDay.MaxSells, ERROR_MARKET_REGISTER_TRADE_COUNT);

        var listed = Market.Copy(item, line.UseCount);
        player.Items.Spend(line.ItemSeq, line.UseCount);
        day.Sold++;
        var listing = market.Place(player.Seq, listed, line.UseCount, NTradePriceType.RUBY, request.trade_price, player.Now, Market.Wait);
        return new() { trade_item_info = listing.Shown(), after_gold = player.Wallet[WealthType.Gold] };
    }

    public static TradeProductMyList.Response MyList(Player player, TradeProductMyList.Request request) =>
        new()
        {
            tradeItemList =
            [
                .. player
                    .Transaction.Shared<Market>()
                    .Listings.Where(listing => listing.Info.ower_user_seq == player.Seq)
                    .Select(listing => listing.Shown()),
            ],
        };

    /// <summary>Pages through the cheapest listings of one item; past the end the page is empty.</summary>
    public static TradeProductSearch.Response Search(Player player, TradeProductSearch.Request request) =>
        new()
        {
            productList =
            [
                .. player
                    .Transaction.Shared<Market>()
                    .OnSaleTo(player.Seq, player.Now)
                    .Where(listing => listing.Info.ItemIndex == request.ItemIndex)
                    .OrderBy(listing => listing.Info.TradePrice)
                    .ThenBy(listing => listing.Info.TradeSeq)
                    .Skip((int)Math.Min(request.OffsetRank, int.MaxValue))
                    .Take(Market.PageSize)
                    .Select(listing => listing.Shown()),
            ],
        };

    public static TradeProductCount.Response Count(Player player, TradeProductCount.Request request)
    {
        var onSale = player.Transaction.Shared<Market>().OnSaleTo(player.Seq, player.Now).ToList();
        return new()
        {
            dicItemIndex = (request.ItemIndexList ?? [])
                .Distinct()
                .ToDictionary(index => index, index => (long)onSale.Count(listing => listing.Info.ItemIndex == index)),
        };
    }

    /// <summary>
    /// Buys part of another seller's listing at its own price and in its own currency; the client's price type and item
    /// index are not trusted. The seller collects the proceeds later.
    /// </summary>
    public static TradeProductBuy.Response Buy(Player player, TradeProductBuy.Request request)
    {
        var listing = Require(player.Transaction.Shared<Market>().Find(request.trade_seq), ERROR_MARKET_BUY_NOT_EXISTS_REDIS_DATA);
        var day = player.State<MarketDay>().Today();
        Require(listing.Info.ower_user_seq != player.Seq, ERROR_MARKET_BUY_ABUSING);
        Require(player.Now >= listing.Info.TradeAbleDt, ERROR_MARKET_BUY_TRADE_ABLE_TIME);
        Require(player.Now <= listing.Info.TradeExpireDt, ERROR_MARKET_BUY_EXPIRE);
        Require(!listing.SoldOut, ERROR_MARKET_BUY_ALREADY_SELL);
        Require(request.buy_count >= 1 && request.buy_count <= listing.Left, ERROR_MARKET_BUY_RES_ITEM_INFO);
        Require(day.Bought < MarketDay.MaxBuys, ERROR_MARKET_BUY_MAX_CNT_BY_DAY);
        RequireGradeOpen(player, ItemBag.RowOf(listing.Item), ERROR_MARKET_BUY_NOT_EXISTS_REDIS_DATA);

        player.Wallet.Pay(Market.CurrencyOf(listing.Info.TradePriceType), (long)request.buy_count * listing.Info.TradePrice);
        listing.Info.soldCount += request.buy_count;
        day.Bought++;
        var bought = Receive(player, Market.Copy(listing.Item, request.buy_count), traded: true);
        return new()
        {
            buyItems = bought,
            po_gold = player.Wallet[WealthType.Gold],
            po_ruby = player.Wallet[WealthType.Ruby],
        };
    }

    /// <summary>Takes a listing off sale: what is unsold returns to the bag and what sold is paid.</summary>
    public static TradeProductCancle.Response Cancel(Player player, TradeProductCancle.Request request)
    {
        var market = player.Transaction.Shared<Market>();
        var listing = market.Own(player.Seq, request.trade_seq, ERROR_MARKET_CANCLE_REDIS_DATA_USER_SEQ);
        Require(!listing.SoldOut, ERROR_MARKET_CANCLE_ALREADY_SELL);
        Require(player.Now >= listing.Info.TradeAbleDt, ERROR_MARKET_CANCLE_TRADE_ABLE_TIME);

        var returned = Receive(player, Market.Copy(listing.Item, listing.Left), traded: false);
        var profit = listing.Proceeds;
        player.Wallet.Earn(Market.CurrencyOf(listing.Info.TradePriceType), profit);
        market.Listings.Remove(listing);
        return new()
        {
            price_type = listing.Info.TradePriceType,
            cancleItems = returned,
            get_profit = (uint)Math.Min(profit, uint.MaxValue),
            po_gold = player.Wallet[WealthType.Gold],
            po_ruby = player.Wallet[WealthType.Ruby],
        };
    }

    /// <summary>Collects the proceeds of sold-out listings, each named once; the reply gives what was added.</summary>
    public static TradeProductProfit.Response Profit(Player player, TradeProductProfit.Request request)
    {
        var market = player.Transaction.Shared<Market>();
        var (gold, ruby) = (0L, 0L);
        foreach (var seq in ItemBag.Once(request.trade_seqs ?? []))
        {
            var listing = market.Own(player.Seq, seq, ERROR_MARKET_PROFIT_NOT_SALES);
            Require(listing.SoldOut, ERROR_MARKET_PROFIT_NOT_SALES);
            if (listing.Info.TradePriceType == NTradePriceType.GOLD)
                gold += listing.Proceeds;
            else
                ruby += listing.Proceeds;
            market.Listings.Remove(listing);
        }
        return new() { get_profit_gold = Earn(player, WealthType.Gold, gold), get_profit_ruby = Earn(player, WealthType.Ruby, ruby) };
    }

    /// <summary>Gear of grades 5 to 7 and materials of grades 3 to 7 are traded only once the policy's stage for that grade is cleared.</summary>
    private static void RequireGradeOpen(Player player, NItemData row, WebResultCode otherwise)
    {
        if (TradeLocks.LockOf(row.IsEquipmentItem, row.m_ItemGrade) is { } gate)
            Require(player.State<AdventureProgress>().HighestStage >= (Tables.m_PolicyData?.GetLockStageIndex(gate) ?? 1), otherwise);
    }

    /// <summary>Adds proceeds and gives how much the balance rose, which its limit may make less.</summary>
    private static uint Earn(Player player, WealthType currency, long amount)
    {
        var before = player.Wallet[currency];
        return player.Wallet.Earn(currency, amount) - before;
    }

    /// <summary>Puts a listed item into the bag: a stack merges, anything else keeps its record under a new number.</summary>
    private static List<NetTradeAddItemInfo> Receive(Player player, NetItemInfo item, bool traded)
    {
        var bag = player.Items;
        if (ItemBag.RowOf(item).IsCountItem)
            return [.. bag.Add((int)item.item_index, item.item_count).Select(touched => Line(touched.Item))];
        bag.RequireRoom();
        item.item_seq = player.Transaction.Shared<Sequences>().NextItem++;
        (item.card_seq, item.is_lock) = (0, 0);
        if (traded)
            item.trade_count++;
        bag.All.Add(item);
        return [Line(item)];
    }

    private static NetTradeAddItemInfo Line(NetItemInfo item) =>
        new()
        {
            itemSeq = item.item_seq,
            itemIndex = item.item_index,
            itemCount = item.item_count,
            itemEnhancePoint = item.item_enhance_point,
            tradeCount = item.trade_count,
        };
}

public static class MarketOrders
{
    /// <summary>Places a house seller's listing that can be bought at once; gives its number.</summary>
    public static ulong MarketList(
        Transaction transaction,
        int index,
        uint count,
        uint price,
        NTradePriceType currency = NTradePriceType.RUBY
    )
    {
        var row = Require(Tables.FindItemData(index), ERROR_WRONG_XML_DATA);
        Require(count >= 1 && (count == 1 || row.IsCountItem), ERROR_WRONG_MATERIAL_INFO);
        var item = new NetItemInfo { item_index = (uint)index, item_count = count };
        return transaction.Shared<Market>().Place(Market.House, item, count, currency, price, transaction.Now, TimeSpan.Zero).Info.TradeSeq;
    }

    /// <summary>Sets how often the account has bought and listed today, so that a journey can meet the day's limits.</summary>
    public static void MarketCounts(Player player, uint bought, uint listed = 0)
    {
        var day = player.State<MarketDay>().Today();
        (day.Bought, day.Sold) = (bought, listed);
    }

    /// <summary>The house buys from the account's newest listing, all that is left unless told how many; gives the count bought.</summary>
    public static uint MarketBuy(Player player, uint count = 0)
    {
        var listing = Require(
            player
                .Transaction.Shared<Market>()
                .Listings.LastOrDefault(listing => listing.Info.ower_user_seq == player.Seq && !listing.SoldOut),
            ERROR_MARKET_BUY_NOT_EXISTS_REDIS_DATA
        );
        var bought = count == 0 ? listing.Left : Math.Min(count, listing.Left);
        listing.Info.soldCount += bought;
        return bought;
    }
}
