using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders about the account's invasion base.</summary>
public static class InvadeOrders
{
    /// <summary>Puts the first three heroes of the base deck into the first invasion troop, in the same slots.</summary>
    public static void InvadeDeck(Player player)
    {
        foreach (var hero in player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).Take(3))
            hero.SetDeckSlotPos(
                TroopType.Troop_Invade,
                NTroopsNo.TroopsNo_1,
                hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
            );
    }

    /// <summary>Sets the ore in the account's mine.</summary>
    public static void InvadeOre(Player player, uint ore) => InvadeBase.Of(player).Ore = ore;

    /// <summary>Sets the level of the account's mine.</summary>
    public static void InvadeMine(Player player, int level) =>
        InvadeBase.Of(player).Mine = (byte)Math.Clamp(level, 1, (int)NConstantsCS.InvadeDefine.MAX_MINING_ENHANCE);

    /// <summary>Another account of that name invades the player's base and takes a third of its ore: `invaded by Garrick Burl`.</summary>
    public static void InvadedBy(Player player, params string[] words)
    {
        var name = string.Join(' ', words);
        var invader = player.Transaction.FindPlayerNamed(name) ?? InvadeRivals.Enter(player.Transaction, name);
        var (home, theirs) = (InvadeBase.Of(player), InvadeBase.Of(invader));
        var taken = home.Ore / 3;
        (home.Ore, theirs.Ore) = (home.Ore - taken, theirs.Ore + taken);
        home.Invaded++;
        home.ShieldEnd = player.Now + InvadeBase.ShieldSpan;
        home.Record(InvadeBase.Entry(1, invader, 60, taken));
        theirs.Record(InvadeBase.Entry(0, player, 60, taken));
    }
}
