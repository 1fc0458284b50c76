using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The calendar's offers that sell a product of their own and count its purchases toward a reward: the limited hero and the
/// appointed charm. Every Data2 purchases earn the reward row Data1, at most Data3 times.
/// </summary>
public static class PurchaseCountEvents
{
    private static readonly NEventType[] Offers = [NEventType.LimitCard, NEventType.ShopAppointCharm];

    public static bool IsOffer(NEventType type) => Offers.Contains(type);

    /// <summary>The offers that sell the product now.</summary>
    public static List<NetEventInfo> Selling(Player player, int product) =>
        [
            .. player
                .Transaction.Shared<EventCalendar>()
                .Begun(player.Now)
                .Where(info => IsOffer(info.eventType) && info.eventNum == product),
        ];

    /// <summary>Counts a purchase in each offer that sells the product, and gives the offers as the player now sees them.</summary>
    public static List<NetEventInfo> Count(Player player, int product)
    {
        var progress = player.State<EventProgress>();
        var offers = Selling(player, product);
        foreach (var offer in offers)
            progress.Of(offer).UserData1++;
        return [.. offers.Select(progress.View)];
    }

    /// <summary>Takes the offer's reward, for the purchases that earned it.</summary>
    public static int Claim(NetEventInfo definition, NetEventInfo own)
    {
        Require(definition.Data2 > 0 && own.UserData1 >= definition.Data2, ERROR_EVENT_CLEAR_CHECK_FAIL);
        Require(definition.Data3 > 0 && own.UserData2 < definition.Data3, ERROR_EVENT_ALREADY_REWARD);
        (own.UserData1, own.UserData2) = (own.UserData1 - definition.Data2, own.UserData2 + 1);
        Require(definition.Data1 > 0, ERROR_EVENT_REWARD_ZERO);
        return definition.Data1;
    }
}
