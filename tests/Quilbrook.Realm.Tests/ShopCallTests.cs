/*
 * Checks what a purchase costs, gives and refuses, by sending requests against the realm's product
 * and chance tables. Most tests use ShopPurchase, which pays from the wallet; charm and potential
 * draws use ExclusiveItemLottery. Products paid for in a store take two steps:
 * ShopRequestPurchaseID gives a signed receipt, and the purchase built by Paid must carry that
 * receipt back. Balances, events and the clock are set with Order first, since prices, limits and
 * offers depend on them.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.Shop;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's rules for purchases: prices from the rows, limits, draws at the published odds, and payments proven by receipts.</summary>
public sealed class ShopCallTests : RealmTest
{
    private const uint HeroDraw = 10102;
    private const uint TenHeroDraw = 10103;
    private const uint FreeHeroDraw = 10101;
    private const uint Diamonds = 18001;
    private const uint LimitedDiamonds = 18003;

    [Fact]
    public void ADrawCostsItsRowPriceAndGivesHeroesOfItsTable()
    {
        var diamonds = With(player => player.Wallet[WealthType.Diamond]);
        var heroes = With(player => player.Heroes.All.Count);
        var reply = Call(new ShopPurchase { SendPacket = { product_id = HeroDraw } });

        Assert.Equal(diamonds - 300, reply.after_diamond);
        var drawn = Assert.Single(reply.packages);
        Assert.Equal(NRewardReposit.CardInven, drawn.RewardReposit);
        // The hero must be one that chance table 31 can give, so a draw from another table would
        // fail here.
        Assert.Contains((int)drawn.RewardIndex, NDataManager.sm_Instance!.FindChanceTable(31)!.GetEnableAllCardDataIds());
        Assert.Equal(heroes + 1, With(player => player.Heroes.All.Count));
        Assert.Equal((ushort)1, reply.productInfo!.BuyCount);
        // Every balance is sent, also those the purchase did not touch.
        Assert.Equal(With(player => player.Wallet[WealthType.Ruby]), reply.after_jewel);
        Assert.Equal(With(player => player.Wallet[WealthType.Gold]), reply.after_gold);
    }

    [Fact]
    public void PricesAndFlagsThatTheClientNamesAreNotTrusted()
    {
        // Discount is only a claim by the client. No event runs, so the call is refused rather
        // than charged at the full price.
        Refused(new ShopPurchase { SendPacket = { product_id = HeroDraw, Discount = true } }, ERROR_SHOP_DISCOUNT);
        Refused(new ShopPurchase { SendPacket = { product_id = 99999 } }, ERROR_SHOP_SHOP_XML_DATA);
        // Ten draws cost 2700, so this is one short; the balance is read again to show that
        // nothing was taken.
        Order("set diamond 2699");
        Refused(new ShopPurchase { SendPacket = { product_id = TenHeroDraw } }, ERROR_NOT_ENOUGH_DIAMOND);
        Assert.Equal(2699u, With(player => player.Wallet[WealthType.Diamond]));
    }

    [Fact]
    public void ARepurchaseDiscountIsChargedOnlyWhileItsEventRuns()
    {
        Order("set diamond 5000");
        // The same request is sent before, during and after the event, so only the realm's own
        // event decides the outcome.
        var ten = new ShopPurchase { SendPacket = { product_id = 10103, Discount = true } };
        Refused(ten, ERROR_SHOP_DISCOUNT);
        // The event takes off 15 per cent for 60 minutes, so 2700 becomes 2295. The clock then
        // moves 3601 seconds, one past the end.
        Order("event discount 10103 15 60");
        Assert.Contains(Call(new NotifyDisplay()).eventInfoList, info => info.eventType == NEventType.ShopRepurchaseDiscount);
        Assert.Equal(5000u - 2295, Call(ten).after_diamond);
        Order("clock +3601");
        Refused(ten, ERROR_SHOP_DISCOUNT);
    }

    /// <summary>The discount comes off whatever the draw costs, as its retry asks: 15 gold at 10 % is 13, and 60 tokens are 54.</summary>
    [Fact]
    public void ARepurchaseDiscountComesOffEveryPriceAsTheRetryAsks()
    {
        const uint goldDraw = 93501;
        // A price of 15 leaves 13.5 after the discount, which shows that the charge is rounded
        // down; a price that divides evenly would not show it.
        RealmContent.Tables.DATA_PRODUCT_MAP[(int)goldDraw] = new()
        {
            m_ProductIndex = (int)goldDraw,
            m_GoldPrice = 15,
            m_SellingState = NSellingState.Selling,
            m_RewardData = RealmContent.Tables.FindRewardData(921),
        };
        Order("set gold 100");
        Order($"event discount {goldDraw} 10 60");
        Assert.Equal(100u - 13, Call(new ShopPurchase { SendPacket = { product_id = goldDraw, Discount = true } }).after_gold);

        With(player => player.Wallet.Tavro = 100);
        Order("event discount 10118 10 60");
        Assert.Equal(100m - 54, Call(new ShopPurchase { SendPacket = { product_id = 10118, Discount = true } }).after_tavro);
    }

    [Fact]
    public void AnOffersPurchasesCountTowardItsRewardWhichIsTakenOnceByPost()
    {
        var summon = new ShopPurchase { SendPacket = { product_id = 10411 } };
        var claim = new EventClear { SendPacket = { eventType = NEventType.LimitCard, eventNum = 10411 } };
        Refused(summon, ERROR_SHOP_NOT_SELLING);
        Order("event open LimitCard 10411");
        Call(summon);
        Refused(claim, ERROR_EVENT_CLEAR_CHECK_FAIL);
        Call(summon);
        // UserData1 counts the purchases and UserData2 tells whether the reward was taken. One
        // purchase was too few for the claim above; with three it is granted.
        var third = Call(summon).eventInfo.Single(info => info.eventType == NEventType.LimitCard);
        Assert.Equal((3, 0), (third.UserData1, third.UserData2));

        var taken = Call(claim).netEventInfo;
        Assert.Equal((0, 1), (taken.UserData1, taken.UserData2));
        Assert.Single(With(player => player.State<Mailbox>().Letters));
        // Putting the count back to 3 leaves the taken mark as the ground for refusal; otherwise
        // the claim would fail just for having too few purchases.
        Order("event set LimitCard UserData1 3");
        Refused(claim, ERROR_EVENT_ALREADY_REWARD);
    }

    [Fact]
    public void AnEventSummonIsSoldOnlyWhileItsCardShopRuns()
    {
        var festival = new ShopPurchase { SendPacket = { product_id = 10410 } };
        Refused(festival, ERROR_SHOP_NOT_SELLING);
        Order("event cardshop 2 10410 1");
        Assert.Single(Call(festival).packages);
        // 90000 seconds are 25 hours, enough to outlast the card shop opened above.
        Order("clock +90000");
        Refused(festival, ERROR_SHOP_NOT_SELLING);
    }

    [Fact]
    public void AFreeDrawIsFreeOnceADay()
    {
        var diamonds = With(player => player.Wallet[WealthType.Diamond]);
        Assert.Single(Call(new ShopPurchase { SendPacket = { product_id = FreeHeroDraw } }).packages);
        Refused(new ShopPurchase { SendPacket = { product_id = FreeHeroDraw } }, ERROR_SHOP_WRONG_BUY_CONDITION);
        // A full day later the draw is free again; the diamonds read at the start must be
        // untouched by both draws.
        Order("clock +86400");
        Assert.Single(Call(new ShopPurchase { SendPacket = { product_id = FreeHeroDraw } }).packages);
        Assert.Equal(diamonds, With(player => player.Wallet[WealthType.Diamond]));
    }

    /// <summary>
    /// Each row gives the product, the number of lines drawn, the chance table, the currency and
    /// the price. The price may be 0, as for 10305, and then the balance must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(10115u, 1, 73001, WealthType.Ruby, 150)]
    [InlineData(10113u, 10, 73010, WealthType.Ruby, 1800)]
    [InlineData(73014u, 1, 73014, WealthType.Ruby, 350)]
    [InlineData(10304u, 10, 73020, WealthType.Ruby, 4050)]
    [InlineData(10301u, 1, 73021, WealthType.Honor, 300)]
    [InlineData(10305u, 1, 73021, WealthType.Honor, 0)]
    [InlineData(10145u, 10, 73030, WealthType.Diamond, 900)]
    public void AnItemDrawTakesItsPriceAndGivesItemsOfItsTable(uint product, int count, int table, WealthType currency, int price)
    {
        Order("grant ruby 5000");
        Order("grant honor 1000");
        Order("grant diamond 1000");
        var before = With(player => player.Wallet[currency]);
        // The product's kind decides which call to send, because ShopPurchase refuses charm and
        // potential products with PacketError.
        var kind = NDataManager.sm_Instance!.FindProductData((int)product)!.m_productkind;
        var packages = kind is NProductKind.Lottery_Charm or NProductKind.Lottery_Potential
            ? Call(new ExclusiveItemLottery { SendPacket = { product_id = product } }).packages
            : Call(new ShopPurchase { SendPacket = { product_id = product } }).packages;

        Assert.Equal(before - price, With(player => player.Wallet[currency]));
        Assert.Equal(count, packages.Count);
        var outcomes = NDataManager.sm_Instance!.FindChanceTable(table)!.Outcomes.Select(outcome => outcome.m_DataID).ToHashSet();
        Assert.All(packages, line => Assert.Contains((int)line.RewardIndex, outcomes));
        Assert.All(packages, line => Assert.Equal(NRewardReposit.ItemInven, line.RewardReposit));
    }

    [Fact]
    public void CharmAndPotentialDrawsHaveACallOfTheirOwn()
    {
        // The split holds both ways: each call refuses a product that belongs to the other.
        Refused(new ShopPurchase { SendPacket = { product_id = 10112 } }, PacketError);
        Refused(new ExclusiveItemLottery { SendPacket = { product_id = HeroDraw } }, PacketError);
        Order("set ruby 100");
        Refused(new ExclusiveItemLottery { SendPacket = { product_id = 10112 } }, ERROR_NOT_ENOUGH_RUBY);
    }

    [Fact]
    public void TheSevenDayEventPackageIsSoldWhileItsEventRunsToThoseWhoClearedItsStage()
    {
        var package = new ShopPurchase { SendPacket = { product_id = 16010 } };
        // The event is checked before the stage: without it the answer is ERROR_EVENT_INFO. With
        // it open, progress 12 is still refused for the buying condition, and 13 is enough.
        Refused(package, ERROR_EVENT_INFO);
        Order("event open StageClearAttendence");
        Order("set progress 12");
        Refused(package, ERROR_SHOP_WRONG_BUY_CONDITION);
        Order("set progress 13");
        var reply = Call(package);
        Assert.Equal(5u, reply.attendanceInfo!.AttendenceIndex);
        Assert.Equal((byte)1, reply.attendanceInfo.Day);
    }

    [Fact]
    public void APaymentIsGrantedOnceOnItsOwnSignedReceipt()
    {
        var order = Call(new ShopRequestPurchaseID { SendPacket = { product_id = Diamonds } });
        Assert.Equal("quilbrook.diamonds.60", order.market_productid);
        var diamonds = With(player => player.Wallet[WealthType.Diamond]);

        // Four payments fail first: with no receipt, with a changed one, with another store id and
        // for another product. None may use up the order, because the untouched receipt must still
        // pay its 60 diamonds afterwards.
        Refused(Paid(Diamonds, null), ERROR_SHOP_WRONG_BUY_CONDITION);
        // Putting a 0 behind the product number changes the receipt's text without signing it
        // anew, so the text and the signature no longer agree.
        Refused(Paid(Diamonds, order.receipt.Replace(":18001:", ":18001:0")), ERROR_SHOP_WRONG_BUY_CONDITION);
        Refused(Paid(Diamonds, order.receipt, "quilbrook.diamonds.1100"), ERROR_SHOP_WRONG_BUY_CONDITION);
        Refused(Paid(18002, order.receipt, "quilbrook.diamonds.330"), ERROR_SHOP_WRONG_BUY_CONDITION);
        Assert.Equal(diamonds + 60, Call(Paid(Diamonds, order.receipt)).after_diamond);
        Refused(Paid(Diamonds, order.receipt), ERROR_SHOP_OVERLAP_RECEIPT);
        Assert.Equal(diamonds + 60, With(player => player.Wallet[WealthType.Diamond]));
    }

    [Fact]
    public void AReceiptOfAnotherAccountProvesNothing()
    {
        var receipt = Call(new ShopRequestPurchaseID { SendPacket = { product_id = Diamonds } }).receipt;
        Login("other");
        // The second account opens an order for the same product, so the refusal cannot come from
        // the lack of one: the receipt itself belongs to someone else.
        Call(new ShopRequestPurchaseID { SendPacket = { product_id = Diamonds } });
        Refused(Paid(Diamonds, receipt), ERROR_SHOP_WRONG_BUY_CONDITION);
    }

    [Fact]
    public void AWeeklyLimitCountsUntilMonday()
    {
        // Starting on Tuesday keeps the three purchases in one week and makes the next Monday the
        // start of a new one.
        Order("clock to Tuesday");
        Login();
        for (var bought = 0; bought < 3; bought++)
            Call(Paid(LimitedDiamonds, Call(new ShopRequestPurchaseID { SendPacket = { product_id = LimitedDiamonds } }).receipt));
        // The limit is already checked when the receipt is asked for, so the player is stopped
        // before paying.
        Refused(new ShopRequestPurchaseID { SendPacket = { product_id = LimitedDiamonds } }, ERROR_SHOP_MAX_BUY_COUNT);
        Assert.Equal((ushort)3, Call(new ShopProductInfo()).shopInfo.Single(record => record.ProductId == LimitedDiamonds).BuyCount);
        Order("clock to Monday");
        Assert.Equal((ushort)0, Call(new ShopProductInfo()).shopInfo.Single(record => record.ProductId == LimitedDiamonds).BuyCount);
        Call(new ShopRequestPurchaseID { SendPacket = { product_id = LimitedDiamonds } });
    }

    [Fact]
    public void TheSelectionLotteryOffersThirtyRollsATicketAndDeliversTheOfferTaken()
    {
        Order("set lottery30 1");
        // A roll spends the ticket and only shows an offer of 11 heroes; packages stays empty
        // until the offer is taken.
        var first = Call(new BundleSelectionLotteryRoll());
        Assert.Equal((0u, (ushort)1), (first.po_lottery30, first.po_roll_count));
        Assert.Equal(11, first.cardIndexList.Count);
        Assert.Empty(first.packages);

        var heroes = With(player => player.Heroes.All.Count);
        var taken = Call(new BundleSelectionLotteryTake()).packages;
        // Eleven of the 14 lines are the heroes offered, as the next check shows; the other three
        // add no hero.
        Assert.Equal(14, taken.Count);
        Assert.Equal(heroes + 11, With(player => player.Heroes.All.Count));
        // Taking closes the offer, and the only ticket is gone, so neither another take nor
        // another roll is possible.
        Refused(new BundleSelectionLotteryTake(), ERROR_NOT_ENOUGH_LOTTERY30);
        Refused(new BundleSelectionLotteryRoll(), ERROR_NOT_ENOUGH_LOTTERY30);
    }

    [Fact]
    public void MileageBuysItsGradesProductAndDrawsEarnIt()
    {
        Refused(new ShopPurchase { SendPacket = { product_id = 50001 } }, ERROR_NOT_ENOUGH_MILEAGE);
        Order("set diamond 3000");
        // The division is between integers: 2700 / 40 is 67, so the balance expected is 70.
        Assert.Equal(3u + 2700 / 40, Call(new ShopPurchase { SendPacket = { product_id = TenHeroDraw } }).after_mileage);
        With(player => player.Wallet.Mileage = 300);
        var reply = Call(new ShopPurchase { SendPacket = { product_id = 50001 } });
        Assert.Equal(300u - 255, reply.after_mileage);
        Assert.Equal([101, 211], reply.packages.Select(line => (int)line.RewardIndex));
    }

    [Fact]
    public void RubiesBecomeGoldAtTheExchangeRate()
    {
        var (rubies, gold) = With(player => (player.Wallet[WealthType.Ruby], player.Wallet[WealthType.Gold]));
        var reply = Call(new ExchangeGold { SendPacket = { spendRubyNum = 10 } });
        Assert.Equal((rubies - 10, gold + 10 * NConstantsCS.Exchange.GOLD_PER_RUBY), (reply.userRuby, reply.userGold));
        // Here rubies is still the balance from before the exchange, so it is 10 more than the
        // player now holds.
        Refused(new ExchangeGold { SendPacket = { spendRubyNum = rubies } }, ERROR_NOT_ENOUGH_RUBY);
    }

    /// <summary>
    /// Builds a payment for a product. A null receipt leaves the purchase out altogether. With a
    /// receipt but no store id, the id is looked up in CashStore, so the product must be listed
    /// there; giving another id lets a test send a mismatch.
    /// </summary>
    private static ShopPurchase Paid(uint product, string? receipt, string? storeId = null) =>
        new()
        {
            SendPacket =
            {
                product_id = product,
                purchase = receipt is null
                    ? null
                    : new NetPurchaseInfo { receipt = receipt, store_prod_id = storeId ?? CashStore.Find((int)product)!.MarketId },
            },
        };
}
