/*
 * Tests the market from listing an item to buying it, cancelling it or collecting its price. The
 * constructor adds the item rows that the tests trade, and listings come either from the realm's
 * own order "market list" or from a player through the Give, Register and List helpers. Login
 * switches between two accounts, and the helpers act for the one that logged in last, so the order
 * of the logins decides who owns an item or listing. Moving the clock passes the wait before a
 * cancel and begins a new day for the limits.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.TradedItems;

namespace Quilbrook.Tests;

/// <summary>The market's rules: prices and currencies from the realm's own listings, and each listing answerable to its seller.</summary>
public sealed class MarketCallTests : RealmTest
{
    private const int Dagger = 997;
    private const int Ore = 998;

    public MarketCallTests()
    {
        // The grades matter: the grade 3 weapon is below what the market takes, the grade 4 one is
        // accepted, and the grade 3 material depends on the player's progress.
        AddWeapon(Dagger, grade: 3, tradeCount: 3);
        AddMaterial(Ore, grade: 3);
        AddWeapon(Blade, grade: 4, tradeCount: 3);
        AddMaterial(Herb);
    }

    [Fact]
    public void ABuyChargesTheStoredPriceInTheStoredCurrencyWhateverTheClientSays()
    {
        Order("set ruby 1000");
        Order("set gold 1000");
        // The order answers with the number of the new listing, here ten herbs at 50 rubies each.
        var seq = ulong.Parse(Order($"market list {Herb} 10 50"));

        // The packet claims gold and another item. The realm goes by the listing: 3 x 50 = 150
        // rubies leave 850, the gold stays at 1000, and herbs arrive.
        var reply = Call(
            new TradeProductBuy
            {
                SendPacket =
                {
                    trade_seq = seq,
                    price_type = NTradePriceType.GOLD,
                    item_index = Blade,
                    buy_count = 3,
                },
            }
        );

        Assert.Equal((850u, 1000u), (reply.po_ruby, reply.po_gold));
        Assert.Equal((uint)Herb, Assert.Single(reply.buyItems).itemIndex);
        Assert.Equal(3, With(player => player.Items.All.Where(item => item.item_index == Herb).Sum(item => item.item_count)));
        var listed = Assert.Single(Call(new TradeProductSearch { SendPacket = { ItemIndex = Herb } }).productList);
        // Three of ten are sold, so the listing stays open and can still be found.
        Assert.Equal((3u, (byte)0), (listed.soldCount, listed.isTrade));
        Assert.Equal(1, Call(new TradeProductCount { SendPacket = { ItemIndexList = [Herb, Blade] } }).dicItemIndex[Herb]);
    }

    [Fact]
    public void RefusesWhatTheCallerDoesNotOwnCannotPayOrNamesBadly()
    {
        // The rival's listing and item are made first, and the login after that makes the rest
        // belong to the main account.
        Login("rival");
        var (theirs, theirItem) = (List(Blade, 1, 100), Give(Herb));
        Login();
        Order("set ruby 1000");
        var mine = List(Herb, 5, 10, stack: 5);
        var herbs = Give(Herb, 3);
        var blade = Give(Blade);
        // A listing cannot be cancelled at first. The wait is passed here so that the cancel below
        // is refused for its seller and not for its age.
        Order("clock +600");
        var hero = With(player => player.Heroes.All[0].card_seq);
        var huge = ulong.Parse(Order($"market list {Herb} 2147483648 2"));

        Refused(new TradeProductCancle { SendPacket = { trade_seq = theirs } }, ERROR_MARKET_CANCLE_REDIS_DATA_USER_SEQ);
        Refused(new TradeProductProfit { SendPacket = { trade_seqs = [theirs] } }, ERROR_MARKET_PROFIT_NOT_SALES);
        Refused(new TradeProductBuy { SendPacket = { trade_seq = mine, buy_count = 1 } }, ERROR_MARKET_BUY_ABUSING);
        Refused(new TradeProductBuy { SendPacket = { trade_seq = theirs, buy_count = 2 } }, ERROR_MARKET_BUY_RES_ITEM_INFO);
        Refused(new TradeProductBuy { SendPacket = { trade_seq = theirs, buy_count = 0 } }, ERROR_MARKET_BUY_RES_ITEM_INFO);
        Refused(new TradeProductBuy { SendPacket = { trade_seq = 999, buy_count = 1 } }, ERROR_MARKET_BUY_NOT_EXISTS_REDIS_DATA);
        // 2,147,483,648 at 2 would cost nothing in 32 bits.
        Refused(new TradeProductBuy { SendPacket = { trade_seq = huge, buy_count = 2_147_483_648 } }, ERROR_NOT_ENOUGH_RUBY);
        // The two lines add up to the three herbs that are there, so it is naming one stack twice
        // that is refused, not the amount.
        Refused(Register(100, (herbs, 2), (herbs, 1)), ERROR_WRONG_MATERIAL_INFO);
        Refused(Register(100, (herbs, 4)), ERROR_NOT_ENOUGH_MATERIAL);
        Refused(Register(100, (theirItem, 1)), ERROR_WRONG_MATERIAL_INFO);
        // Five rubies are refused for the blade, though herbs are listed at that price in another
        // test: the allowed price depends on the item.
        Refused(Register(5, (blade, 1)), ERROR_MARKET_REGISTER_PRODUCT_PRICE_MAX_RUBY);
        // Marks the blade as worn by a hero, and only now, so that the price check above is not
        // met by this refusal first.
        With(player => player.Items.Get(blade).card_seq = hero);
        Refused(Register(100, (blade, 1)), ERROR_ITEM_IS_EQUIPPED);
    }

    [Fact]
    public void ASellerCancelsTheUnsoldPartAndCollectsWhatSoldOut()
    {
        var partly = List(Herb, 5, 10, stack: 5);
        var whole = List(Blade, 1, 200);
        // Read after both listings are made, so the later differences are sales alone.
        var ruby = With(player => player.Wallet[WealthType.Ruby]);
        Refused(new TradeProductCancle { SendPacket = { trade_seq = partly } }, ERROR_MARKET_CANCLE_TRADE_ABLE_TIME);
        Order("clock +600");
        Login("rival");
        Order("set ruby 1000");
        Call(new TradeProductBuy { SendPacket = { trade_seq = partly, buy_count = 2 } });
        var bought = Assert.Single(Call(new TradeProductBuy { SendPacket = { trade_seq = whole, buy_count = 1 } }).buyItems);
        Assert.Equal((byte)1, bought.tradeCount);
        Login();

        Refused(new TradeProductCancle { SendPacket = { trade_seq = whole } }, ERROR_MARKET_CANCLE_ALREADY_SELL);
        Refused(new TradeProductProfit { SendPacket = { trade_seqs = [partly] } }, ERROR_MARKET_PROFIT_NOT_SALES);
        // One listing named twice in a call is refused and pays nothing, since the single claim
        // below still brings its 200.
        Refused(new TradeProductProfit { SendPacket = { trade_seqs = [whole, whole] } }, ERROR_WRONG_MATERIAL_INFO);
        var cancelled = Call(new TradeProductCancle { SendPacket = { trade_seq = partly } });
        // The rival bought 2 of 5 herbs at 10, so a cancel gives back 3 herbs and pays the 20
        // rubies earned.
        Assert.Equal((3u, 20u, ruby + 20), (Assert.Single(cancelled.cancleItems).itemCount, cancelled.get_profit, (uint)cancelled.po_ruby));
        Assert.Equal(200u, Call(new TradeProductProfit { SendPacket = { trade_seqs = [whole] } }).get_profit_ruby);
        // 20 from the cancelled listing and 200 from the blade, each paid once.
        Assert.Equal(ruby + 220, With(player => player.Wallet[WealthType.Ruby]));
        Assert.Empty(Call(new TradeProductMyList()).tradeItemList);
        Refused(new TradeProductProfit { SendPacket = { trade_seqs = [whole] } }, ERROR_MARKET_PROFIT_NOT_SALES);
    }

    [Fact]
    public void ListingsCountAgainstTheDayAndPageByPrice()
    {
        Order($"market list {Herb} 1 30");
        Order($"market list {Herb} 1 20");
        Order($"market list {Herb} 1 40");
        // Listed as 30, 20 and 40, they come back with the cheapest first.
        Assert.Equal(
            [20u, 30u, 40u],
            Call(new TradeProductSearch { SendPacket = { ItemIndex = Herb } }).productList.Select(each => each.TradePrice)
        );
        // The offset skips rows: after two of three only the dearest is left, and an offset past
        // the end gives an empty list.
        Assert.Equal(
            [40u],
            Call(new TradeProductSearch { SendPacket = { ItemIndex = Herb, OffsetRank = 2 } }).productList.Select(each => each.TradePrice)
        );
        Assert.Empty(Call(new TradeProductSearch { SendPacket = { ItemIndex = Herb, OffsetRank = 9 } }).productList);

        // Ten herbs in one listing count as one sale for the day, and the three listings made by
        // order are not charged to the player.
        List(Herb, 1, 10, stack: 10);
        var info = Call(new TradeInfo());
        Assert.Equal((0u, 1u), (info.buy_cnt, info.sell_cnt));
        Order("clock +86400");
        Assert.Equal(0u, Call(new TradeInfo()).sell_cnt);
    }

    [Fact]
    public void FivePurchasesAndTenListingsADay()
    {
        Order("set ruby 1000");
        // Eleven herbs leave one over after ten listings, so the eleventh is refused for the day's
        // limit and not for want of herbs. The house's twenty likewise outlast the five purchases.
        var herbs = Give(Herb, 11);
        var house = ulong.Parse(Order($"market list {Herb} 20 1"));
        for (var buy = 0; buy < 5; buy++)
            Call(new TradeProductBuy { SendPacket = { trade_seq = house, buy_count = 1 } });
        Refused(new TradeProductBuy { SendPacket = { trade_seq = house, buy_count = 1 } }, ERROR_MARKET_BUY_MAX_CNT_BY_DAY);
        for (var listing = 0; listing < 10; listing++)
            Call(Register(5, (herbs, 1)));
        Refused(Register(5, (herbs, 1)), ERROR_MARKET_REGISTER_TRADE_COUNT);

        Order("clock +86400");
        Call(new TradeProductBuy { SendPacket = { trade_seq = house, buy_count = 1 } });
        // Both counts begin again with the new day, and the one purchase is the call just made.
        Assert.Equal((1u, 0u), (Call(new TradeInfo()).buy_cnt, Call(new TradeInfo()).sell_cnt));
    }

    [Fact]
    public void GearBelowTheMarketsGradeNeverTradesAndRareMaterialsWaitForTheirStage()
    {
        Refused(Register(100, (Give(Dagger), 1)), ERROR_MARKET_REGISTER_ITEM_GRADE);
        var ore = Give(Ore, 4);
        var houseOre = ulong.Parse(Order($"market list {Ore} 2 5"));
        Refused(Register(100, (ore, 2)), ERROR_MARKET_REGISTER_ITEM_GRADE);
        // To a player who has not reached the stage, the ore listing is answered as if it did not
        // exist. After the progress order both the listing and the purchase go through, and 100 -
        // 5 leaves 95 rubies.
        Refused(new TradeProductBuy { SendPacket = { trade_seq = houseOre, buy_count = 1 } }, ERROR_MARKET_BUY_NOT_EXISTS_REDIS_DATA);

        Order("set progress 1");
        Assert.NotEqual(0ul, Call(Register(100, (ore, 2))).trade_item_info!.TradeSeq);
        Order("set ruby 100");
        Assert.Equal(95u, Call(new TradeProductBuy { SendPacket = { trade_seq = houseOre, buy_count = 1 } }).po_ruby);
    }

    /// <summary>Gives the account that logged in last an item and lists part of it; gives the listing's number.</summary>
    private ulong List(int index, uint count, uint price, uint stack = 1) =>
        Call(Register(price, (Give(index, stack), count))).trade_item_info!.TradeSeq;

    private ulong Give(int index, uint count = 1)
    {
        // ToHashSet takes the numbers at once, before the order runs; a lazy query would see the
        // new item as well. The item is then known as the one of this index that was not there
        // before, so the grant has to make a new record.
        var before = With(player => player.Items.All.Select(item => item.item_seq).ToHashSet());
        Order($"grant item {index} {count}");
        return With(player => player.Items.All.First(item => item.item_index == index && !before.Contains(item.item_seq)).item_seq);
    }

    /// <summary>
    /// Each line names an item and how many of it go into the one listing; the price is set in
    /// rubies.
    /// </summary>
    private static TradeProductRegister Register(uint price, params (ulong Seq, uint Count)[] lines) =>
        new()
        {
            SendPacket =
            {
                Items = Materials(lines),
                price_type = NTradePriceType.RUBY,
                trade_price = price,
            },
        };
}
