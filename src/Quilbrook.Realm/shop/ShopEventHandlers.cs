using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The shop's events that run for the player: for now the repurchase discount on a draw.</summary>
public sealed class ShopEvents : PlayerState
{
    public List<NetEventInfo> Running = [];

    /// <summary>The events whose dates have not ended.</summary>
    public List<NetEventInfo> Open() => Running.FindAll(info => info.endDate >= Owner.Now);

    /// <summary>The card shop events, whose product is sold only while one of them runs.</summary>
    private static readonly NEventType[] CardShops = [NEventType.CardShop1, NEventType.CardShop2, NEventType.CardShop3];

    /// <summary>Whether a card shop event that sells the product is open now.</summary>
    public bool Sells(int productIndex) =>
        Open().Exists(info => CardShops.Contains(info.eventType) && info.eventNum == productIndex && info.beginDate <= Owner.Now);

    /// <summary>The percent off a product while its repurchase discount runs; none otherwise.</summary>
    public int DiscountOn(int productIndex) =>
        Open().Find(info => info is { eventType: NEventType.ShopRepurchaseDiscount } && info.eventNum == productIndex) is { } sale
        && Owner.Now < sale.resetDate.AddMinutes(sale.Data4)
            ? sale.UserData1 != 0
                ? sale.UserData1
                : sale.Data1
            : 0;
}

public static class ShopEventHandlers
{
    public static void AddToDisplay(Player player, NotifyDisplay.Response reply) =>
        reply.eventInfoList.AddRange(player.State<ShopEvents>().Open());
}

/// <summary>Orders that run the shop's events for the account that logged in last.</summary>
public static class ShopEventOrders
{
    /// <summary>Opens card shop 1, 2 or 3 with a product for so many days, from now.</summary>
    public static void EventCardshop(Player player, int shop, int product, int days = 7)
    {
        Require(shop is >= 1 and <= 3 && Tables.FindProductData(product) is not null, ERROR_SHOP_SHOP_XML_DATA);
        var type = NEventType.CardShop1 + (shop - 1);
        var events = player.State<ShopEvents>();
        events.Running.RemoveAll(info => info.eventType == type);
        events.Running.Add(
            new()
            {
                eventType = type,
                eventNum = (uint)product,
                beginDate = player.Now.AddMinutes(-1),
                endDate = player.Now.AddDays(days),
                beginHour = 0,
                endHour = 24,
            }
        );
    }

    /// <summary>Takes so many percent off a product for so many minutes, from now.</summary>
    public static void EventDiscount(Player player, int product, int percent, int minutes = 60)
    {
        Require(Tables.FindProductData(product), ERROR_SHOP_SHOP_XML_DATA);
        var events = player.State<ShopEvents>();
        events.Running.RemoveAll(info => info.eventType == NEventType.ShopRepurchaseDiscount && info.eventNum == product);
        events.Running.Add(
            new()
            {
                eventType = NEventType.ShopRepurchaseDiscount,
                eventNum = (uint)product,
                beginDate = player.Now.AddMinutes(-1),
                endDate = player.Now.AddMinutes(minutes),
                resetDate = player.Now,
                beginHour = 0,
                endHour = 24,
                UserData1 = percent,
                Data4 = minutes,
            }
        );
    }
}
