/*
 * Checks the refusals of the shop: purchases, charm draws, purchase numbers, gold exchange, bundle
 * rolls and subscriptions. Paid builds a purchase with or without a receipt, and ReceiptOf signs a
 * genuine receipt for either account by writing straight to the game's state in a transaction. The
 * purchase test signs its receipts first, then sends them under the caller's login, so that a
 * valid signature for the wrong account is among the cases.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The shop refuses products it does not sell, discounts it does not run, payments not proven and amounts out of range.</summary>
public sealed class ShopBadInputTests : BadInputTest
{
    /// <summary>
    /// Sold by ShopPurchase but not for money: a receipt sent with it is a PacketError, and asking
    /// for a purchase number gives ERROR_SHOP_NOT_SELLING.
    /// </summary>
    private const uint HeroDraw = 10102;
    /// <summary>
    /// Belongs to ExclusiveItemLottery; ShopPurchase refuses it with PacketError, just as the
    /// lottery refuses HeroDraw.
    /// </summary>
    private const uint CharmDraw = 10112;
    /// <summary>
    /// The product that receipts are signed for, and so the one whose rows get as far as the
    /// receipt check.
    /// </summary>
    private const uint Diamonds = 18001;

    [Fact]
    public void APurchaseIsRefusedUnlessItsProductItsPriceAndItsReceiptAreTheRealmsOwn()
    {
        // The caller has an order of the same number, so that only the receipt's account can tell the two apart.
        var (theirs, _) = (ReceiptOf(Theirs), ReceiptOf(Mine));
        // The four bad receipts for diamonds, which are none, another's, forged and overlong,
        // share ERROR_SHOP_WRONG_BUY_CONDITION. The hero draw comes with the other account's
        // receipt too, yet expects PacketError, so the product has to be judged before the
        // receipt.
        AllRefused(
            Bad(new ShopPurchase { SendPacket = { product_id = 99_999 } }, ERROR_SHOP_SHOP_XML_DATA, "no such product"),
            Bad(new ShopPurchase { SendPacket = { product_id = uint.MaxValue } }, ERROR_SHOP_SHOP_XML_DATA, "a product past the table"),
            Bad(
                new ShopPurchase { SendPacket = { product_id = HeroDraw, Discount = true } },
                ERROR_SHOP_DISCOUNT,
                "a discount not running"
            ),
            Bad(new ShopPurchase { SendPacket = { product_id = CharmDraw } }, PacketError, "a charm draw bought as a product"),
            Bad(Paid(HeroDraw, theirs), PacketError, "a receipt for a product not sold for money"),
            Bad(Paid(Diamonds, null), ERROR_SHOP_WRONG_BUY_CONDITION, "no receipt"),
            Bad(Paid(Diamonds, theirs), ERROR_SHOP_WRONG_BUY_CONDITION, "another's receipt"),
            Bad(Paid(Diamonds, "forged"), ERROR_SHOP_WRONG_BUY_CONDITION, "a forged receipt"),
            Bad(Paid(Diamonds, new string('x', 100_000)), ERROR_SHOP_WRONG_BUY_CONDITION, "a receipt of a hundred thousand letters"),
            Bad(new ExclusiveItemLottery { SendPacket = { product_id = HeroDraw } }, PacketError, "a hero draw as a charm draw"),
            Bad(new ExclusiveItemLottery { SendPacket = { product_id = CharmDraw, Discount = true } }, ERROR_SHOP_DISCOUNT, "a discount"),
            Bad(new ShopRequestPurchaseID { SendPacket = { product_id = 99_999 } }, ERROR_SHOP_SHOP_XML_DATA, "no such product"),
            Bad(
                new ShopRequestPurchaseID { SendPacket = { product_id = HeroDraw } },
                ERROR_SHOP_NOT_SELLING,
                "a product not sold for money"
            )
        );
    }

    /// <summary>
    /// No setup runs here, so the rows lean on what the caller starts with: fewer than 5,001
    /// rubies, no rolled bundle and no subscription. The -5 is written into the body by the
    /// callback instead of through SendPacket, so a negative number is sent whatever type the
    /// packet's field has.
    /// </summary>
    [Fact]
    public void ExchangesRollsAndSubscriptionsRefuseWhatIsNotHeld() =>
        AllRefused(
            Bad(new ExchangeGold(), PacketError, "no rubies"),
            Bad(new ExchangeGold { SendPacket = { spendRubyNum = 5_001 } }, ERROR_NOT_ENOUGH_RUBY, "more rubies than held"),
            Bad(new ExchangeGold { SendPacket = { spendRubyNum = uint.MaxValue } }, ERROR_NOT_ENOUGH_RUBY, "the most rubies"),
            Bad(new ExchangeGold(), PacketError, "a negative number", body => body["spendRubyNum"] = -5),
            Bad(new BundleSelectionLotteryTake(), ERROR_NOT_ENOUGH_LOTTERY30, "an offer never rolled"),
            Bad(
                new SubscriptionReward { SendPacket = { product_id = Diamonds, marketType = SubscriptionHandlers.Market } },
                ERROR_SHOP_WRONG_BUY_CONDITION,
                "a subscription not held"
            )
        );

    /// <summary>
    /// A null receipt leaves the whole purchase null, not just its text. The store's product id is
    /// that of the diamonds whichever product is asked for, so a row for another product differs
    /// from it there as well.
    /// </summary>
    private static ShopPurchase Paid(uint product, string? receipt) =>
        new()
        {
            SendPacket =
            {
                product_id = product,
                purchase = receipt is null
                    ? null
                    : new NetPurchaseInfo { receipt = receipt, store_prod_id = CashStore.Find((int)Diamonds)!.MarketId },
            },
        };

    /// <summary>A receipt that the store signed for that account's order of diamonds.</summary>
    private string ReceiptOf(Holdings owner) =>
        Game.Run(transaction =>
        {
            // The account must exist already, since a missing player is not handled here.
            var player = transaction.FindPlayer(owner.Seq)!;
            // Raises the account's counter and takes the new value, so a last order of 0 gives
            // order 1 and a second call would give 2. The two accounts get equal numbers only if
            // their counters were equal before.
            var order = ++player.State<Purchases>().LastOrder;
            // Signing with the realm's own stored settings is what makes the receipt genuine,
            // unlike the forged one.
            var settings = transaction.Shared<StoreSettings>();
            return CashStore.Sign(settings, player.Seq, order, CashStore.Find((int)Diamonds)!);
        });
}
