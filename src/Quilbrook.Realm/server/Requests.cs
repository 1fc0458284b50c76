using Newtonsoft.Json;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The account's latest requests, by the names that the client gave them, with their answers. A client tries a request again
/// when no answer came, and a try may arrive late, after the requests that followed it: a request of a name that is kept
/// gets its answer again and changes nothing.
/// </summary>
public sealed class Requests : PlayerState
{
    /// <summary>More than the tries of one request that can still be on their way when the next ones are answered.</summary>
    private const int Kept = 16;

    /// <summary>How often each call was handled, besides the tries that were answered again.</summary>
    public Dictionary<string, int> Handled = [];

    /// <summary>How many requests with names were handled, which numbers the answers kept.</summary>
    public long Named;

    /// <summary>Answers through <paramref name="handle"/>, unless this is a kept request sent again.</summary>
    internal ResponsePacketHeader AnswerOnce(string? id, Type call, Func<ResponsePacketHeader> handle)
    {
        var store = Owner.Transaction.Store;
        if (
            id is { Length: > 0 }
            && store.Value<string>($"SELECT body FROM replies WHERE owner = {Owner.Seq} AND id = {id} AND call = {call.Name}") is { } kept
        )
            return (ResponsePacketHeader)JsonConvert.DeserializeObject(kept, Handlers.ReplyType(call))!;

        var reply = handle();
        Handled[call.Name] = Handled.GetValueOrDefault(call.Name) + 1;
        if (id is { Length: > 0 })
        {
            store.Execute($"INSERT OR REPLACE INTO replies VALUES ({Owner.Seq}, {++Named}, {id}, {call.Name}, {GameServer.Write(reply)})");
            store.Execute($"DELETE FROM replies WHERE owner = {Owner.Seq} AND number <= {Named - Kept}");
        }
        return reply;
    }
}

/// <summary>Orders about the account's requests.</summary>
public static class RequestOrders
{
    /// <summary>How often each call was handled, one "CALL TIMES" a line.</summary>
    public static string Handled(Player player) =>
        string.Join('\n', player.State<Requests>().Handled.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"));
}
