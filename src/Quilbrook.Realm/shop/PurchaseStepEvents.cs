using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The calendar's purchase steps: a chain of packages of one need group, bought one after another. The player's record keeps
/// the last step bought (UserData1), and only the step after it may be bought, by the same rule that the page shows.
/// </summary>
public static class PurchaseStepEvents
{
    /// <summary>Refuses a step of a running chain that is not the one after the last bought.</summary>
    public static void Check(Player player, int product)
    {
        var progress = player.State<EventProgress>();
        foreach (var (info, chain) in Holding(player, product))
            Require(ShopChains.NextStepOf(chain, progress.Of(info).UserData1) == product, ERROR_SHOP_WRONG_BUY_CONDITION);
    }

    /// <summary>Records a bought step, and gives the chains that hold it as the player now sees them.</summary>
    public static List<NetEventInfo> Record(Player player, int product)
    {
        var progress = player.State<EventProgress>();
        var chains = Holding(player, product).Select(held => held.Info).ToList();
        foreach (var info in chains)
            progress.Of(info).UserData1 = product;
        return [.. chains.Select(progress.View)];
    }

    private static List<(NetEventInfo Info, List<NProductData> Chain)> Holding(Player player, int product) =>
        [
            .. player
                .Transaction.Shared<EventCalendar>()
                .Begun(player.Now)
                .Where(info => info.eventType == NEventType.PurchaseStep)
                .Select(info => (info, Chain(info)))
                .Where(held => held.Item2.Exists(row => row.m_ProductIndex == product)),
        ];

    /// <summary>The products of the event's need group on sale, as the page lists them.</summary>
    private static List<NProductData> Chain(NetEventInfo info) =>
        Tables.FindProductData((int)info.eventNum) is { } head
            ? ShopChains.NeedGroupChain(Tables.FindProductDataList(NShopPage.ShopPage_None), head)
            : [];
}
