using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Shop;

/// <summary>A store that takes payments in real money and proves them with a receipt that the game's server checks.</summary>
public interface IPaymentStore
{
    /// <summary>Pays for a product and hands over the proof, or tells the player why not.</summary>
    /// <param name="payload">What the game's server asked the store to sign for this order.</param>
    void Pay(string storeProductId, string payload, int productIndex, Action<int, NetPurchaseInfo> paid);

    /// <summary>The server has granted the payment: the store may forget it.</summary>
    void Finish(NetPurchaseInfo purchase);
}

/// <summary>
/// The store of the local realm. Nothing is charged: it completes every payment at once with the receipt that the
/// realm signed when it opened the order, so that the purchase takes the same way as one paid in a real store.
/// </summary>
public sealed class LocalPaymentStore : IPaymentStore
{
    public void Pay(string storeProductId, string payload, int productIndex, Action<int, NetPurchaseInfo> paid)
    {
        if (payload.Length == 0)
        {
            NPopupNoTouchBox.ClosePopupNoTouchBox();
            NOkMessageBox.Notify("Message_Shop_StoreClosed");
            return;
        }
        var purchase = NInAppBillingManager.Asking();
        (purchase.store_prod_id, purchase.receipt) = (storeProductId, payload);
        paid(productIndex, purchase);
    }

    public void Finish(NetPurchaseInfo purchase) { }
}
