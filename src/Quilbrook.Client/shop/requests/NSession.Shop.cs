/*
 * Sends the shop's requests and hands each reply to the shop, the account, ShopPurchases or the
 * billing manager. A purchase with the game's currencies takes one call, Process_ShopPurchase. One
 * in real money takes two: Process_ShopRequestPurchaseID gets the store's product id and starts
 * the payment, and Process_ShopPurchase, given the purchase record, completes it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Shop;

namespace Quilbrook.Net;

// The shop's calls: its information, purchases, the real-money purchase id and the ruby exchange.
public partial class NSession
{
    public IEnumerator Process_ShopInfo() =>
        Send(
            new WebPacket.ShopProductInfo { IsScreenCover = false, SendPacket = { market_code = (byte)MarketCode } },
            reply =>
            {
                var targets = IShopTargets.Now;
                // Shop and mileage are stored before AfterShopInfo runs, so that what it refreshes
                // finds the new values.
                targets.Shop.SetShopInfo(reply);
                targets.User.Mileage = reply.mileage;
                ShopInfoRefresh.AfterShopInfo(targets);
            }
        );

    /// <summary>Buys a product with the game's currencies, or, with a purchase record, completes a payment in real money.</summary>
    /// <param name="position">Where the player bought it, for the spending log.</param>
    public IEnumerator Process_ShopPurchase(
        NProductInstance? productInst,
        bool bSerialSale,
        NetPurchaseInfo? purchaseInfo,
        bool isScreenCover,
        string position
    )
    {
        // These two lottery kinds have a packet of their own, which carries only the product id:
        // sale flag, purchase record and position are not used, and a refusal does nothing. A null
        // product matches neither kind, so it is known to be present inside the branch.
        if (productInst?.ProductData?.m_productkind is NProductKind.Lottery_Charm or NProductKind.Lottery_Potential)
            return Send(
                new WebPacket.ExclusiveItemLottery
                {
                    IsScreenCover = isScreenCover,
                    UseReTry = false,
                    SendPacket = { product_id = (uint)productInst.ProductData.m_ProductIndex },
                },
                reply => ShopPurchases.ApplyExclusiveLottery(reply, productInst),
                () => { }
            );

        // Kept in a local because the refusal handler reads the return code from its received
        // packet. A missing product is sent as id 0.
        var call = new WebPacket.ShopPurchase
        {
            IsScreenCover = isScreenCover,
            UseReTry = false,
            SendPacket =
            {
                product_id = (uint)(productInst?.ProductData?.m_ProductIndex ?? 0),
                purchase = purchaseInfo,
                Discount = bSerialSale,
            },
        };
        // The reply goes to ApplyPurchase with everything the caller knew, as the packet alone
        // lacks the position. A refusal passes the purchase record on, so that a real-money
        // payment can be told from an ordinary purchase, where it is null.
        return Send(
            call,
            reply => ShopPurchases.ApplyPurchase(reply, productInst, bSerialSale, purchaseInfo, position),
            () => ShopPurchases.Refused(purchaseInfo, call.RecvPacket.ret_code)
        );
    }

    /// <summary>Asks for the store's id of a product, and pays for it there.</summary>
    public IEnumerator Process_ShopRequestPurchaseID(int productIndex) =>
        Send(
            new WebPacket.ShopRequestPurchaseID
            {
                IsScreenCover = false,
                SendPacket = { product_id = (uint)productIndex, purchase = NInAppBillingManager.Asking() },
            },
            reply =>
            {
                Logs.Log("MaketProductID=" + reply.market_productid);
                // The gate blocked the player's input before this request. On success the handler
                // leaves the block to the payment; on a refusal no payment follows, so the block
                // is lifted.
                NInAppBillingManager.PurchaseProduct(reply.market_productid, reply.receipt, productIndex);
            },
            () => IShopTargets.Now.CloseNoTouchBox()
        );

    /// <summary>
    /// The ruby argument is the amount to spend. Both balances are taken from the reply and not
    /// calculated here.
    /// </summary>
    public IEnumerator Process_ExchangeGold(uint ruby, NEventDelegate? callback) =>
        Send(
            new WebPacket.ExchangeGold { IsScreenCover = false, SendPacket = { spendRubyNum = ruby } },
            reply =>
            {
                var targets = IShopTargets.Now;
                var user = targets.User;
                (user.Gold, user.Ruby) = (reply.userGold, reply.userRuby);
                // The balances are already stored when the menu redraws, and the callback comes
                // last, so it sees them with the message box closed.
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.CloseMessageBox();
                callback?.Execute();
            }
        );

    /// <summary>The store of the build, which tells the server what its products cost there.</summary>
    private static MarketType MarketCode =>
        Platform.Kind switch
        {
            PlatformKind.IPhone => MarketType.AppStore,
            PlatformKind.Android or PlatformKind.Windows => NApplication.GetMarketType(),
            _ => MarketType.AndroidMarket,
        };
}
