using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.Social;
using WebPacket;

namespace Quilbrook.Realm;

/// <summary>What the player has bought, and the selection lottery's open roll.</summary>
public sealed class Purchases : PlayerState
{
    public List<NetShopInfo> Products = [];
    public List<NetSubscriptionInfo> Subscriptions = [];
    public ushort LotteryRolls;
    public List<uint> LotteryHeroes = [];
    public List<uint> LotteryItems = [];

    /// <summary>Orders of real money that were opened, and those that have been paid for with a receipt.</summary>
    public ulong LastOrder;
    public HashSet<ulong> PaidOrders = [];

    /// <summary>An achievement of a package pays only to a player who has bought the package; any other pays to all.</summary>
    public static bool PaysFor(Player player, NAchieveData achievement) =>
        !IsPackage(achievement)
        || player
            .State<Purchases>()
            .Products.Exists(record =>
                record.BuyCount > 0
                && Tables.FindProductData((int)record.ProductId)?.m_AchieveList.Contains(achievement.m_AchieveDataIndex) == true
            );

    /// <summary>A milestone of an adventure or level package, which the package's purchase pays.</summary>
    public static bool IsPackage(NAchieveData achievement) =>
        achievement.m_AchieveType is NAchieveType.AdventurePackage or NAchieveType.LevelPackage;

    /// <summary>The record of a product, whose purchases count only within the period that its limit runs by.</summary>
    public NetShopInfo Of(NProductData product, DateTime now)
    {
        var record = Products.Find(each => each.ProductId == product.m_ProductIndex);
        if (record is null)
            Products.Add(record = new() { ProductId = (uint)product.m_ProductIndex, Type = product.m_ProductType });
        else if (record.BuyCount > 0 && record.StartCooltime < Limits.PeriodStart(product, now))
            record.BuyCount = 0;
        return record;
    }
}

public static class ShopInfoHandlers
{
    public static ShopProductInfo.Response Products(Player player, ShopProductInfo.Request request)
    {
        var purchases = player.State<Purchases>();
        foreach (var record in purchases.Products.ToList())
            if (Tables.FindProductData((int)record.ProductId) is { } row)
                purchases.Of(row, player.Now);
        return new()
        {
            shopInfo = purchases.Products,
            mileage = player.Wallet.Mileage,
            cash_product_list = CashStore.Records(player.Now),
        };
    }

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
