using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>Orders about the live duel, for playing it alone.</summary>
public static class DuelOrders
{
    private const string BotName = "Wren Hollowell";

    /// <summary>
    /// Puts the first five heroes of the base deck into the live duel's troop, in the same slots; with a row, a hero of that row,
    /// a new one where the account has none, takes the last one's slot.
    /// </summary>
    public static void DuelDeck(Player player, int joining = 0)
    {
        var troop = player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1);
        foreach (var hero in troop)
            hero.SetDeckSlotPos(
                TroopType.Troop_PvpManual,
                NTroopsNo.TroopsNo_1,
                hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
            );
        if (joining == 0 || troop is [] || troop.Any(hero => hero.card_index == joining))
            return;
        var (last, come) = (troop[^1], player.Heroes.All.FirstOrDefault(hero => hero.card_index == joining) ?? player.Heroes.Add(joining));
        come.SetDeckSlotPos(
            TroopType.Troop_PvpManual,
            NTroopsNo.TroopsNo_1,
            last.GetDeckSlotPos(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1)
        );
        last.SetDeckSlotPos(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1, 0);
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
    public static void DuelLeave(Transaction transaction) => transaction.Duels.Quit(Rivals.Named(transaction, BotName).Seq);

    /// <summary>
    /// Refused unless the stand-in's seat has heard what the player's game did: `duel heard moves` and `duel heard hits` from the
    /// player's units, `duel heard line gg` a chat line, `duel heard winner` the player named the winner.
    /// </summary>
    public static void DuelHeard(Player player, params string[] words)
    {
        var bot =
            player.Transaction.Duels.BotSeated(Rivals.Named(player.Transaction, BotName).Seq)
            ?? throw new ArgumentException("No stand-in is seated.");
        var heard = bot.Heard;
        bool Any<T>(Func<T, bool> holds)
            where T : FlatMessage, new() =>
            heard.Where(frame => frame.Key == typeof(T).Name).Select(frame => FlatMessage.Read<T>(frame.Body)).OfType<T>().Any(holds);
        var ok = words switch
        {
            ["moves"] => Any<SC_RoomAction_Res>(act => act.UserSeq == player.Seq && act.CardSeq != 0),
            ["hits"] => Any<SC_Damage_Res>(hit => hit.UserSeq == bot.UserSeq && hit.Damages is { AttkerSeq: not 0 }),
            ["line", .. var text] => Any<SC_DuelChat_Res>(line => line.UserSeq == player.Seq && line.Message == string.Join(' ', text)),
            ["winner"] => Any<SC_GameEnd_Ntf>(end => end.UserSeq == player.Seq),
            _ => throw new ArgumentException("The stand-in hears moves, hits, a line or the winner."),
        };
        if (!ok)
            throw new ArgumentException(
                $"The stand-in has not heard that; it heard {string.Join(", ", heard.Select(frame => frame.Key).Distinct())}."
            );
    }

    /// <summary>Refused unless the realm counts the account's live duels of this season as so many won and so many lost.</summary>
    public static void DuelRecord(Player player, uint wins, uint losses)
    {
        var record = Realm.DuelRecord.Of(player, LeagueSeason.Current(player.Transaction));
        if ((record.Wins, record.Losses) != (wins, losses))
            throw new ArgumentException($"The realm counts {record.Wins} won and {record.Losses} lost.");
    }

    /// <summary>
    /// Every frame that the duel rooms refused since the realm started, a line each, oldest first: why, from whom, when in the
    /// fight and what the frame said. An honest game is never refused anything.
    /// </summary>
    public static string DuelRefusals(Transaction transaction) =>
        transaction.RunsDuels ? string.Join('\n', transaction.Duels.Refusals) : "";

    /// <summary>Hangs up on the account's room connection, as a lost network would; the game connects again by itself.</summary>
    public static void DuelDrop(Player player) => player.Transaction.Duels.Drop(player.Seq);
}
