/*
 * Sells products, opens orders for real-money ones and exchanges rubies for gold. Handlers finds
 * the public methods by reflection, from the class name's ending and the type of their second
 * parameter, so a helper must stay private. A sale runs in a fixed order: find the row, check its
 * conditions, take the payment, deliver, then report balances. Order issues the receipt that a
 * later Buy hands to AcceptReceipt, while other products go through Pay. Some checks come after
 * the payment, in Deliver, and rely on a Refusal undoing the whole handler.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Shop_Mileage;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Realm;

/// <summary>
/// Buying products. Prices come from the product rows, with the repeat-purchase sale that every shop applies; a
/// product for real money is granted only on a receipt of the local store that has not been used before.
/// </summary>
public static class PurchaseHandlers
{
    /// <summary>
    /// Parallel to MileageNeeded: Pay finds a product's place here and reads its points at the same
    /// place there, so both lists must keep one order and length.
    /// </summary>
    private static readonly int[] MileageProducts = [B_Grade_Product, A_Grade_Product, S_Grade_Product, SS_Grade_Product, R_Grade_Product];
    private static readonly uint[] MileageNeeded = [B_Grade_Mileage, A_Grade_Mileage, S_Grade_Mileage, SS_Grade_Mileage, R_Grade_Mileage];

    /// <summary>
    /// Checks come first, then payment, delivery and the counting for events, so that a refused
    /// purchase is never counted toward an offer or a step.
    /// </summary>
    public static ShopPurchase.Response Buy(Player player, ShopPurchase.Request request)
    {
        var row = ProductOnSale(request.product_id);
        // Draws belong to DrawExclusive, which demands just these two kinds; between them the two
        // handlers divide the products.
        Require(row.m_productkind is not (NProductKind.Lottery_Charm or NProductKind.Lottery_Potential), PacketError);
        // A discount is claimed only while its event runs for the product, and the realm takes its own rate.
        var events = player.State<ShopEvents>();
        // An event page product needs either a shop event that sells it or a purchase-count offer
        // that is now running for it.
        Require(
            row.m_ShopPage != NShopPage.ShopPage_Event
                || events.Sells(row.m_ProductIndex)
                || PurchaseCountEvents.Selling(player, row.m_ProductIndex).Count > 0,
            ERROR_SHOP_NOT_SELLING
        );
        // The guild's wares are for its members.
        Require(row.m_ShopPage != NShopPage.ShopPage_Guild || player.Guild() is not null, ERROR_GUILD_SEQ);
        RequireSevenDayEvent(player, row);
        PurchaseStepEvents.Check(player, row.m_ProductIndex);
        var discount = events.DiscountOn(row.m_ProductIndex);
        // Only a claimed discount needs to exist. A request that claims none passes here and pays
        // the full price, even while a discount runs.
        Require(!request.Discount || discount > 0, ERROR_SHOP_DISCOUNT);
        // Mileage products take the other branch even when their row is marked as a cash product,
        // since points pay for them. The receipt branch skips Pay altogether, and with it the
        // saving of mileage.
        if (row.IsCashProduct && !MileageProducts.Contains(row.m_ProductIndex))
            AcceptReceipt(player, row, request.purchase);
        else
        {
            // Purchase data sent with a product that needs no receipt is refused, not ignored.
            Require(request.purchase is null, PacketError);
            Pay(player, row, request.Discount ? discount : 0);
        }
        var (record, packages) = Deliver(player, row);
        var offers = PurchaseCountEvents.Count(player, row.m_ProductIndex);
        var steps = PurchaseStepEvents.Record(player, row.m_ProductIndex);
        var wallet = player.Wallet;
        var board = row.m_Attendence > 0 ? Tables.FindAttendanceDataMap((uint)row.m_Attendence) : null;
        // The initializer runs from top to bottom, so enrolment and subscription come before the
        // balances are read. Keep the balances below them and after Deliver.
        return new()
        {
            attendanceInfo = board is null ? null : player.State<Attendance>().Enroll(board),
            subscriptionInfo = row.m_ProductType == NProductType.CashSubs ? SubscriptionHandlers.Subscribe(player, row) : null,
            product_id = request.product_id,
            after_gold = wallet[WealthType.Gold],
            after_jewel = wallet[WealthType.Ruby],
            after_honor = wallet[WealthType.Honor],
            after_trophy = wallet[WealthType.Trophy],
            after_diamond = wallet[WealthType.Diamond],
            after_tavro = wallet.Tavro,
            after_scales = wallet[WealthType.DragonScales],
            after_scales2 = wallet[WealthType.DragonScales2],
            after_scales3 = wallet[WealthType.DragonScales3],
            after_flag = wallet[WealthType.Flag],
            after_mileage = wallet.Mileage,
            after_lottery30 = wallet[WealthType.Lottery30],
            cash_price = CashStore.Find(row.m_ProductIndex)?.Price ?? 0,
            eventInfo = [.. player.State<ShopEvents>().Open(), .. offers, .. steps],
            packages = packages,
            productInfo = record,
        };
    }

    /// <summary>Charm and potential draws, paid in rubies or diamonds.</summary>
    public static ExclusiveItemLottery.Response DrawExclusive(Player player, ExclusiveItemLottery.Request request)
    {
        var row = ProductOnSale(request.product_id);
        Require(row.m_productkind is NProductKind.Lottery_Charm or NProductKind.Lottery_Potential, PacketError);
        Require(!request.Discount, ERROR_SHOP_DISCOUNT);
        // No discount is passed, so the full price is taken; a request that claims one was refused
        // above.
        Pay(player, row);
        var (record, packages) = Deliver(player, row);
        return new()
        {
            po_ruby = player.Wallet[WealthType.Ruby],
            po_diamond = player.Wallet[WealthType.Diamond],
            after_mileage = player.Wallet.Mileage,
            packages = packages,
            productInfo = record,
        };
    }

    /// <summary>Opens an order for a product of the store; the local store pays it at once with a signed receipt.</summary>
    public static ShopRequestPurchaseID.Response Order(Player player, ShopRequestPurchaseID.Request request)
    {
        var row = ProductOnSale(request.product_id);
        var cash = Require(CashStore.Find(row.m_ProductIndex), ERROR_SHOP_NOT_SELLING);
        // The limits are checked before a receipt is issued, so that nobody pays for what Deliver
        // would refuse. Nothing is counted here, and Deliver checks again, as other purchases may
        // come between.
        Limits.Check(row, player.State<Purchases>().Of(row, player.Now), player.Now);
        PurchaseStepEvents.Check(player, row.m_ProductIndex);
        var purchases = player.State<Purchases>();
        // Numbers rise by one for each order. AcceptReceipt relies on this when it refuses a
        // number above LastOrder.
        var order = ++purchases.LastOrder;
        var settings = player.Transaction.Shared<StoreSettings>();
        return new()
        {
            purchase_seq = order,
            market_productid = cash.MarketId,
            receipt = settings.CompletesPayments ? CashStore.Sign(settings, player.Seq, order, cash) : "",
        };
    }

    public static ExchangeGold.Response Exchange(Player player, ExchangeGold.Request request)
    {
        Require(request.spendRubyNum > 0, PacketError);
        var wallet = player.Wallet;
        wallet.Pay(WealthType.Ruby, request.spendRubyNum);
        // The cast comes before the multiplication, so the gold is worked out in 64 bits.
        wallet.Earn(WealthType.Gold, (long)request.spendRubyNum * NConstantsCS.Exchange.GOLD_PER_RUBY);
        return new() { userRuby = wallet[WealthType.Ruby], userGold = wallet[WealthType.Gold] };
    }

    private static NProductData ProductOnSale(uint index)
    {
        var row = Require(Tables.FindProductData((int)index), ERROR_SHOP_SHOP_XML_DATA);
        // A product that is nearly sold out still sells; every other state but Selling is refused.
        Require(row.m_SellingState is NSellingState.Selling or NSellingState.ApproachingSoldOut, ERROR_SHOP_NOT_SELLING);
        return row;
    }

    /// <summary>A payment in real money counts once: on a receipt of this store, for this account, product and order.</summary>
    private static void AcceptReceipt(Player player, NProductData row, NetPurchaseInfo? purchase)
    {
        var cash = Require(CashStore.Find(row.m_ProductIndex), ERROR_SHOP_NOT_SELLING);
        var paid = Require(purchase, ERROR_SHOP_WRONG_BUY_CONDITION);
        var order = CashStore.Verify(player.Transaction.Shared<StoreSettings>(), player.Seq, paid.receipt, cash, paid.store_prod_id);
        var purchases = player.State<Purchases>();
        Require(order <= purchases.LastOrder, ERROR_SHOP_WRONG_BUY_CONDITION);
        // Add gives false for an order already in the set, which refuses a second use of the same
        // receipt.
        Require(purchases.PaidOrders.Add(order), ERROR_SHOP_OVERLAP_RECEIPT);
    }

    /// <summary>
    /// Takes every price of the row, each less a discount's percent rounded half away from zero, as the shop shows and
    /// the draw's retry asks; a mileage product takes the points of its grade instead.
    /// </summary>
    private static void Pay(Player player, NProductData row, int discount = 0)
    {
        var wallet = player.Wallet;
        var grade = Array.IndexOf(MileageProducts, row.m_ProductIndex);
        // A product outside the list gives -1 and skips this step. One inside it pays points and
        // then goes on, so any prices set on its row are taken too.
        if (grade >= 0)
        {
            // Checked before the subtraction, so that the points cannot fall below zero.
            Require(wallet.Mileage >= MileageNeeded[grade], ERROR_NOT_ENOUGH_MILEAGE);
            wallet.Mileage -= MileageNeeded[grade];
        }
        var set = row.m_CostumeSet is [_, ..]
            ? CostumeSetPrice.Of(row, Tables.FindProductData, costume => player.Heroes.Costumes.Contains((uint)costume))
            : (CostumeSetPrice?)null;
        // A set with no costume left to count is refused. A product without a set passes, because
        // null does not match the pattern.
        Require(set is not { NotExistCostumeCnt: 0 }, ERROR_SHOP_WRONG_BUY_CONDITION);
        (WealthType Type, int Price)[] prices =
        [
            (WealthType.Gold, row.GetGoldPrice(true)),
            (WealthType.Ruby, set?.Final_Price_Ruby ?? row.GetJewelPrice(true)),
            (WealthType.Honor, row.GetHonorPrice(true)),
            (WealthType.Trophy, row.GetTrophyPrice(true)),
            (WealthType.Diamond, set?.Final_Price_Dia ?? row.GetDiamondPrice(true)),
            (WealthType.Flag, row.GetFlagPrice(true)),
            (WealthType.DragonScales, row.GetDragonScalesPrice(true)),
            (WealthType.DragonScales2, row.GetDragonScales2Price(true)),
            (WealthType.DragonScales3, row.GetDragonScales3Price(true)),
        ];
        // Only prices above zero reach the wallet, so a currency the row does not use, or one
        // discounted to nothing, is skipped.
        foreach (var (type, full) in prices)
            if (Less(full, discount) is > 0 and var price)
                wallet.Pay(type, price);
        if (row.m_UsdTavroPrice > 0)
        {
            // The price is turned into tokens first, so the discount is worked out on tokens and
            // not on dollars.
            var tokens = row.m_UsdTavroPrice / TokenHandlers.TavroInUsd;
            wallet.PayTokens(WealthType.Tavro, tokens - ShopSale.Discount(tokens, discount));
        }
        // Points are earned on the row's own diamond price, whatever discount or set price was
        // paid. They are added last, so they cannot help to pay for this purchase.
        if (row.IsSaveMileage)
            wallet.Mileage += Save_Mileage + (uint)row.GetDiamondPrice(true) / Save_Mileage_Factor;
    }

    /// <summary>The seven-day event package is sold while its stage-clear event runs, to those who have cleared its stage.</summary>
    private static void RequireSevenDayEvent(Player player, NProductData row)
    {
        // Rows without an attendance board, with an unknown one or with one of another type need
        // no check.
        if (
            row.m_Attendence <= 0
            || Tables.FindAttendanceDataMap((uint)row.m_Attendence)?.m_AttendanceType != NAttendanceType.PackageDay7Event
        )
            return;
        var running = player
            .Transaction.Shared<EventCalendar>()
            .RequireBegun(NEventType.StageClearAttendence, player.Now, ERROR_EVENT_INFO);
        // Data1 of the running event holds the stage to reach; reaching exactly that stage is
        // enough.
        Require(player.State<AdventureProgress>().HighestStage >= running.Data1, ERROR_SHOP_WRONG_BUY_CONDITION);
    }

    private static int Less(int price, int percent) => price - ShopSale.Discount(price, percent);

    /// <summary>Counts the purchase and hands over the goods, by post where the row says so.</summary>
    private static (NetShopInfo Record, List<NetRewardData> Packages) Deliver(Player player, NProductData row)
    {
        var record = player.State<Purchases>().Of(row, player.Now);
        // Checked before counting: with a limit of 3, a count of 2 passes and becomes 3, and the
        // next purchase is refused. The cooldown must also be read before it is restarted below:
        // bought at 10:00 with a wait of 60 minutes, the product is free again from 11:00.
        Limits.Check(row, record, player.Now);
        record.BuyCount++;
        record.StartCooltime = player.Now;
        if (row.m_GiveType != NGiveType.Normal)
        {
            // Posted goods end here: the reply lists no packages, and neither the costumes nor the
            // room checks below apply.
            player.State<Mailbox>().Send(row.m_RewardData);
            return (record, []);
        }
        var packages = player.Grant(row.m_RewardData);
        packages.AddRange(player.Grant(CostumesOf(player, row)));
        // Room is checked once the goods are in, hence the 0 for further ones; a refusal here ends
        // the purchase as a whole.
        player.Heroes.RequireRoom(0);
        player.Items.RequireRoom(0);
        return (record, packages);
    }

    /// <summary>A costume product brings its costume; a set brings those of its members that the player lacks.</summary>
    private static IEnumerable<Prize> CostumesOf(Player player, NProductData row)
    {
        // Set members are product numbers, each looked up for its costume; a missing product gives
        // 0, which is dropped below. The row's own costume counts only when it has no set.
        IEnumerable<int> costumes = row.m_CostumeSet is [_, ..]
            ? row.m_CostumeSet.Select(member => Tables.FindProductData(member)?.m_Costume ?? 0)
            : [row.m_Costume];
        // Members that lead to costumes 7, 7, 0 and 9, for a player who owns 9, give a single
        // prize: costume 7.
        return costumes
            .Where(costume => costume != 0 && !player.Heroes.Costumes.Contains((uint)costume))
            .Distinct()
            .Select(costume => new Prize(NRewardReposit.CostumeInven, costume, 1));
    }
}
