using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Realm;

/// <summary>The banners that the lobby shows to everyone.</summary>
public sealed class Banners
{
    public List<Banner> All = [];
}

public static class BannerOrders
{
    /// <summary>Adds a banner whose picture is at an address, and which leads to the referral panel.</summary>
    public static void Banner(Transaction transaction, string imageUrl, params string[] name) =>
        transaction
            .Shared<Banners>()
            .All.Add(
                new()
                {
                    name = string.Join(' ', name),
                    imageUrl = imageUrl,
                    isShow = true,
                    eventType = (int)BannerTap.ReferralInGame,
                }
            );
}

public static class BannerHandlers
{
    public static EventBannerList.Response List(Player player, EventBannerList.Request request) =>
        new() { banners = player.Transaction.Shared<Banners>().All };
}
