using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders about the arena.</summary>
public static class ArenaOrders
{
    /// <summary>Puts the first three heroes of the base deck into the arena troop, in the same slots.</summary>
    public static void ArenaDeck(Player player)
    {
        var heroes = player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1);
        foreach (var (hero, slot) in heroes.Take((int)NConstantsCS.Troops.Arena_Troop_Member_Max).Select((hero, i) => (hero, i + 1)))
            hero.SetDeckSlotPos(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1, (byte)slot);
    }

    /// <summary>Bans a hero group for the running season: `arena ban 131`.</summary>
    public static void ArenaBan(Transaction transaction, uint group) => ArenaSeason.Current(transaction).Banned.Add(group);

    /// <summary>Sets the account's points in the running season.</summary>
    public static void ArenaPoints(Player player, uint points) =>
        ArenaRecord.Of(player, ArenaSeason.Current(player.Transaction)).Score.Points = points;
}
