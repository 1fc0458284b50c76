namespace Quilbrook.Realm;

/// <summary>The banners that the lobby shows to everyone.</summary>
public sealed class Banners
{
    public List<Banner> All = [];
}

public static class BannerHandlers
{
    public static EventBannerList.Response List(Player player, EventBannerList.Request request) =>
        new() { banners = player.Transaction.Shared<Banners>().All };
}
