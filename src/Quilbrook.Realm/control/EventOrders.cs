using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Orders that open, move and close the realm's events, and set a player's values in them.</summary>
public static class EventOrders
{
    /// <summary><c>event open ExchangeObject [number] [days]</c>: opens an event from its row in the realm's event list, from now.</summary>
    public static void EventOpen(Transaction transaction, NEventType type, uint number = 1, double days = 7) =>
        transaction.Shared<EventCalendar>().Start(type, number, transaction.Now, days);

    /// <summary><c>event close TYPE</c>: ends every event of the type a second ago.</summary>
    public static void EventClose(Transaction transaction, NEventType type) => EventEnds(transaction, type, -1);

    /// <summary><c>event ends TYPE SECONDS</c>: moves the end of the type's events to so many seconds from now.</summary>
    public static void EventEnds(Transaction transaction, NEventType type, double seconds)
    {
        foreach (var info in Running(transaction, type))
            info.endDate = EventCalendar.WholeSeconds(transaction.Now).AddSeconds(seconds);
    }

    /// <summary><c>event hours TYPE 10 18</c>: the daily window of the type's events.</summary>
    public static void EventHours(Transaction transaction, NEventType type, byte begin, byte end)
    {
        foreach (var info in Running(transaction, type))
            (info.beginHour, info.endHour) = (begin, end);
    }

    /// <summary><c>event set TYPE Data3 5</c> or <c>UserData1 40</c>: a parameter of the event, or the player's own value in it.</summary>
    public static void EventSet(Player player, NEventType type, string field, int value)
    {
        var number = (int.TryParse(field.AsSpan(field.StartsWith("User", StringComparison.Ordinal) ? 8 : 4), out var n) ? n : 0);
        Require(number > 0, ERROR_WRONG_XML_DATA);
        foreach (var info in Running(player.Transaction, type))
            if (field.StartsWith("UserData", StringComparison.Ordinal))
                player.State<EventProgress>().Of(info).SetUserData(number, value);
            else if (field.StartsWith("Data", StringComparison.Ordinal))
                info.SetData(number, value);
    }

    /// <summary><c>event resetdate TYPE [seconds ago]</c>: the player's last reset in the type's events.</summary>
    public static void EventResetDate(Player player, NEventType type, double secondsAgo = 0)
    {
        foreach (var info in Running(player.Transaction, type))
            player.State<EventProgress>().Of(info).resetDate = EventCalendar.WholeSeconds(player.Now).AddSeconds(-secondsAgo);
    }

    private static List<NetEventInfo> Running(Transaction transaction, NEventType type) =>
        Require(
            transaction.Shared<EventCalendar>().Running.FindAll(info => info.eventType == type) is { Count: > 0 } found ? found : null,
            ERROR_EVENT_INFO
        );
}
