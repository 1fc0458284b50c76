using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>Orders about the live duel, for playing it alone.</summary>
public static class DuelOrders
{
    private const string BotName = "Wren Hollowell";

    /// <summary>Puts the first five heroes of the base deck into the live duel's troop, in the same slots.</summary>
    public static void DuelDeck(Player player)
    {
        foreach (var hero in player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1))
            hero.SetDeckSlotPos(
                TroopType.Troop_PvpManual,
                NTroopsNo.TroopsNo_1,
                hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
            );
    }

    /// <summary>Queues a stand-in opponent who accepts at once, and whose seat mirrors the ready and never acts.</summary>
    public static void DuelBot(Transaction transaction)
    {
        var bot = Rivals.Named(transaction, BotName);
        if (DuelHandlers.Troop(bot) is [])
        {
            var leader = bot.Heroes.Get(bot.Heroes.Leader);
            leader.SetDeckSlotPos(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1, 1);
            bot.Heroes.Add(12, level: 5).SetDeckSlotPos(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1, 2);
        }
        DuelMatchmaking.Of(transaction).Enqueue(bot.Seq, bot: true);
    }

    /// <summary>The stand-in opponent leaves its duel for good.</summary>
    public static void DuelLeave(Transaction transaction) => DuelRoomServer.Shared.Quit(Rivals.Named(transaction, BotName).Seq);

    /// <summary>Hangs up on the account's room connection, as a lost network would; the game connects again by itself.</summary>
    public static void DuelDrop(Player player) => DuelRoomServer.Shared.Drop(player.Seq);
}
