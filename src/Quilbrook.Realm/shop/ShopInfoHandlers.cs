namespace Quilbrook.Realm;

/// <summary>What the player has bought, and the selection lottery's open roll.</summary>
public sealed class Purchases : PlayerState
{
    public List<NetShopInfo> Products = [];
    public List<NetSubscriptionInfo> Subscriptions = [];
    public ushort LotteryRolls;
    public List<uint> LotteryHeroes = [];
    public List<uint> LotteryItems = [];
}

public static class ShopInfoHandlers
{
    public static ShopProductInfo.Response Products(Player player, ShopProductInfo.Request request) =>
        new() { shopInfo = player.State<Purchases>().Products, mileage = player.Wallet.Mileage };

    public static SubscriptionStatusCheck.Response Subscriptions(Player player, SubscriptionStatusCheck.Request request) =>
        new() { netSubsInfo = player.State<Purchases>().Subscriptions.FindAll(subscription => subscription.endDate > player.Now) };

    public static BundleSelectionLotteryInfo.Response Lottery(Player player, BundleSelectionLotteryInfo.Request request)
    {
        var purchases = player.State<Purchases>();
        return new()
        {
            currentRollCount = purchases.LotteryRolls,
            cardIndexList = purchases.LotteryHeroes,
            itemIndexList = purchases.LotteryItems,
        };
    }
}
