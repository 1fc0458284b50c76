using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The dice board: each throw moves the player's token round the board's cells and pays the cell it comes to rest on.</summary>
public static class DiceHandlers
{
    /// <summary>The first cell, where the token begins, whose reward is paid each time the token passes or reaches it again.</summary>
    public const int Start = 1;

    /// <summary>
    /// Spends a die and rolls it. UserData2 is the cell the token rests on, UserData3 the cell the roll reached (from which the
    /// token may jump on), and UserData5 tells the client that a reward went to the post box.
    /// </summary>
    public static EventThrowDice.Response Throw(Player player, EventThrowDice.Request request)
    {
        var definition = player.Transaction.Shared<EventCalendar>().RequireOpen(NEventType.DiceGame, player.Now);
        var progress = player.State<EventProgress>();
        var own = progress.Of(definition);
        Require(own.UserData1 >= 1, ERROR_EVENT_DICE_COUNT);
        var size = BoardSize();
        Require(size > 1, ERROR_WRONG_XML_DATA);
        var from = own.UserData2 is >= 1 and var at && at <= size ? at : Start;
        var roll = player.State<EventGameChance>().Roll(player.Dice);
        var reached = (from - 1 + roll) % size + 1;
        var rest = Land(reached);
        var mailbox = player.State<Mailbox>();
        var mailed = mailbox.Letters.Count;
        if (from + roll > size && rest != Start)
            Pay(mailbox, Start);
        Pay(mailbox, rest);
        own.UserData1--;
        (own.UserData2, own.UserData3) = (rest, reached);
        own.UserData5 = mailbox.Letters.Count > mailed ? 1 : 0;
        return new() { netEventInfo = progress.View(definition) };
    }

    /// <summary>The board's cells are the dice table's rows, numbered from 1.</summary>
    private static int BoardSize() => Tables.m_DiceEventDataMap.Rows.Count;

    /// <summary>Follows the cells' jumps from where the roll stopped; a jump back to a cell already passed ends the chain.</summary>
    private static int Land(int cell)
    {
        HashSet<int> seen = [cell];
        while (
            Tables.FindDiceEventData(cell) is { m_JumpId: > 0 and var next } && seen.Add(next) && Tables.FindDiceEventData(next) is not null
        )
            cell = next;
        return cell;
    }

    private static void Pay(Mailbox mailbox, int cell)
    {
        if (Tables.FindDiceEventData(cell) is { m_RewardId: > 0 } row && Tables.FindRewardData(row.m_RewardId) is { } reward)
            mailbox.Send(reward, NPostType.Event, (ulong)NEventType.DiceGame);
    }
}
