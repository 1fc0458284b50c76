using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders about the account's battles.</summary>
public static class BattleOrders
{
    /// <summary>Is refused unless the latest stage was reported with this result.</summary>
    public static void ExpectResult(Player player, NGameResult result)
    {
        if (player.Battles.Reported != result)
            throw new ArgumentException($"It was reported as {player.Battles.Reported}.");
    }
}
