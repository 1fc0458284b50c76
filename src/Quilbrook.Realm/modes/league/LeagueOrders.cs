using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders about the league.</summary>
public static class LeagueOrders
{
    /// <summary>Puts the first five heroes of the base deck into the league troop, in the same slots, and joins the season.</summary>
    public static void LeagueDeck(Player player)
    {
        foreach (var hero in player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1))
            hero.SetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1));
        LeagueHandlers.Register(player, new());
    }

    /// <summary>Adds an opponent of that name with those points: `league rival Wren Ashdown 900`.</summary>
    public static void LeagueRival(Transaction transaction, params string[] words)
    {
        var named =
            words is [.. var name, var last] && uint.TryParse(last, out var points)
                ? (string.Join(' ', name), points)
                : (string.Join(' ', words), 800u);
        LeagueRivals.Enter(transaction, named.Item1, named.Item2);
    }

    /// <summary>Sets the account's points in the running season.</summary>
    public static void LeaguePoints(Player player, uint points) =>
        LeagueRecord.Of(player, LeagueSeason.Current(player.Transaction)).Points = points;

    /// <summary>Ends the running season now; the realm settles it for an hour, and `clock +3600` begins the next.</summary>
    public static void LeagueEnd(Transaction transaction) => LeagueSeason.Current(transaction).EndNow(transaction.Now);
}
