using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders that arrange the coin pusher's chance.</summary>
public static class CoinPusherOrders
{
    /// <summary><c>coin slot Ruby</c>: the player's next spin of the slot stops on that result.</summary>
    public static void CoinSlot(Player player, NRollingReward result) => player.State<CoinPusherRigging>().Next = result;
}

/// <summary>A result that an order has set for the player's next spin.</summary>
public sealed class CoinPusherRigging : PlayerState
{
    public NRollingReward? Next;
}
