using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders about the achievements of the account that logged in last.</summary>
public static class AchievementOrders
{
    /// <summary>Counts a deed as if the player had done it so often.</summary>
    public static void CountDeed(Player player, NAchieveDetailType deed, uint times = 1) => player.State<Achievements>().Count(deed, times);
}
