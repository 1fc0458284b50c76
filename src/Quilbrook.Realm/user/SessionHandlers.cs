using WebPacket;

namespace Quilbrook.Realm;

/// <summary>Keeping a session and its clocks in step.</summary>
public static class SessionHandlers
{
    public static HeartBeat.Response Beat(Player player, HeartBeat.Request request) =>
        new() { server_time = player.Account.LastSeen = player.Now };

    public static void Pause(Player player, Pause.Request request) => player.Account.LastSeen = player.Now;

    public static void Logout(Player player, Logout.Request request)
    {
        player.Account.LastSeen = player.Now;
        player.CloseSession();
    }

    public static SyncData.Response Sync(Player player, SyncData.Request request) =>
        new() { SyncValue = (int)player.Wallet[request.eWealthType], LastUpdateTime = player.Wallet.RefilledAt(request.eWealthType) };

    /// <summary>The lobby's badges. Each feature adds its own to this reply.</summary>
    public static NotifyDisplay.Response Badges(Player player, NotifyDisplay.Request request) => new() { display = new() };
}
