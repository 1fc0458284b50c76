namespace Quilbrook.Realm;

/// <summary>The control port's orders about the shop.</summary>
public static class ShopOrders
{
    /// <summary>The account's summon mileage, as its draws would have earned it: <c>set mileage 1500</c>.</summary>
    public static uint SetMileage(Player player, uint points) => player.Wallet.Mileage = points;
}
