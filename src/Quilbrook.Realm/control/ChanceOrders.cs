namespace Quilbrook.Realm;

/// <summary>Orders about the realm's chance.</summary>
public static class ChanceOrders
{
    /// <summary>"lucky": from now on every prize that a reward row leaves to chance is won; "lucky false" ends it.</summary>
    public static void Lucky(Transaction transaction, bool lucky = true) => transaction.Dice.IsLucky = lucky;
}
