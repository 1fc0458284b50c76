using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Puts a hero's potential where a journey needs it.</summary>
public static class PotentialOrders
{
    /// <summary>Sets the potential points of the newest hero of a row.</summary>
    public static void SetPotential(Player player, int index, uint points) =>
        Require(player.Heroes.All.FindLast(hero => hero.card_index == index), NO_DATA).potential_point = points;
}
