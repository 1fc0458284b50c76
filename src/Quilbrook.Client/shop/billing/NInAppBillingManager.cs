using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>
/// The game's side of payments in real money: the player's subscriptions, the hand-over to the store, and what follows
/// a payment that the server has confirmed.
/// </summary>
public partial class NInAppBillingManager : Component, IAccountStore
{
    public List<NetSubscriptionInfo> m_SubsInfo = [];

    /// <summary>The subscriptions have been asked for in this run.</summary>
    public bool m_DirtySubscriptionStatusCheck;

    public static NInAppBillingManager? sm_Instance => Current<NInAppBillingManager>.Instance;

    /// <summary>Where payments are made. The local store completes each one at once.</summary>
    public static IPaymentStore Store { get; set; } = new LocalPaymentStore();

    public bool DirtySubscriptionStatusCheck
    {
        get => m_DirtySubscriptionStatusCheck;
        set => m_DirtySubscriptionStatusCheck = value;
    }

    public void Clear() => m_SubsInfo.Clear();

    public static bool IsSubscription(string? productId)
    {
        if (NDataManager.sm_Instance?.DATA_INAPP_MAP is not { Count: > 0 } rows)
        {
            Log.Info("inappDatas is null");
            return false;
        }
        if (rows.Values.FirstOrDefault(row => row.m_ProductID == productId) is not { } found)
            return false;
        Log.Info($"IsSubscription Find : {productId} {found.m_Subscription}");
        return found.m_Subscription;
    }

    public static List<NInAppData>? GetPatch_InAppDatas() =>
        NDataManager.sm_Instance?.DATA_INAPP_MAP is { Count: > 0 } rows ? [.. rows.Values.Where(row => row.m_ProductID.Length > 0)] : null;

    public static void LoadStoreByData() => Log.Info("LoadStoreByData - InAppCount : " + (GetPatch_InAppDatas()?.Count ?? 0));

    /// <summary>Who asks for a payment, as the server wants to know before it opens the order.</summary>
    public static NetPurchaseInfo Asking() =>
        new()
        {
            market = (int)NApplication.GetMarketType(),
            platform = (int)NPlatformLoginManager.PlatformType,
            usertype = (int)(NUserInstance.sm_Instance?.m_UserType ?? 0),
            country = NUserInstance.sm_Instance is { } user ? (int)user.m_CountryType : 1,
            language = (int)NApplication.GetLanguageCode(),
        };

    /// <summary>Hands a product to the store, which pays for it and sends the proof on to the server.</summary>
    /// <param name="payload">What the store is to sign for the order; the local store's finished proof.</param>
    public static void PurchaseProduct(string? productId, string payload, int productIndex)
    {
        if (string.IsNullOrEmpty(productId))
        {
            NPopupNoTouchBox.ClosePopupNoTouchBox();
            NOkMessageBox.Notify("Message_EmptyString_ProductID");
            return;
        }
        Store.Pay(productId, payload, productIndex, Deliver);
    }

    /// <summary>Ends a payment that the server has confirmed, or had confirmed before.</summary>
    public static void PurchaseConsume(NetPurchaseInfo? purchase, ushort currency, double price, double priceKr)
    {
        if (purchase is null || purchase.store_prod_id.Length == 0)
            return;
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        Log.Info($"PurchaseConsume_PriceCurrency - KRW");
        Log.Info($"PurchaseConsume_PriceAmount - {priceKr}");
        Store.Finish(purchase);
        if (IsSubscription(purchase.store_prod_id) && NSession.sm_Session is not null)
            NSession.Request(session => session.Process_SubscriptionStatusCheck());
        // A birthday gift may follow a payment, so it is asked for again.
        NUserInstance.sm_Instance?.m_IsGetBirthdayReward = false;
    }

    public void ReqRestorePurchase() => Log.Info("ReqRestorePurchase");

    public NetSubscriptionInfo? FindSubInfo(uint productId, MarketType market) =>
        m_SubsInfo.Find(info => info.productID == productId && info.marektType == market);

    public List<NetSubscriptionInfo> FindSubInfoList(uint productId) => m_SubsInfo.FindAll(info => info.productID == productId);

    /// <summary>Takes a newer record of a subscription that is held; an unknown one is not added.</summary>
    public void UpdateSubInfo(NetSubscriptionInfo? info)
    {
        if (info is null)
            return;
        var held = m_SubsInfo.FindIndex(each => each.productID == info.productID && each.marektType == info.marektType);
        if (held >= 0)
            m_SubsInfo[held] = info;
    }

    public static string GetMonetaryUnitString() => "USD";

    public string GetPriceCurrency(string productId) => "";

    /// <summary>A paid order goes to the server, which checks the proof and grants the product once.</summary>
    private static void Deliver(int productIndex, NetPurchaseInfo purchase)
    {
        var product =
            NShopInven.sm_Instance?.FindProductInst(productIndex)
            ?? new NProductInstance(NDataManager.sm_Instance?.FindProductData(productIndex));
        NSession.Request(session => session.Process_ShopPurchase(product, false, purchase, true, ""));
    }
}
