using Newtonsoft.Json;

namespace Quilbrook.Realm;

/// <summary>
/// The account's latest request, by the name that the client gave it. A client sends one request at a time and tries it again
/// when no answer came, so a request with the latest name is a try of one that was handled: it gets that answer and changes nothing.
/// </summary>
public sealed class Requests : PlayerState
{
    public string? LastId;
    public string? LastCall;
    public string? LastReply;

    /// <summary>How often each call was handled, besides the tries that were answered again.</summary>
    public Dictionary<string, int> Handled = [];

    /// <summary>Answers through <paramref name="handle"/>, unless this is the latest request sent again.</summary>
    internal ResponsePacketHeader AnswerOnce(string? id, Type call, Func<ResponsePacketHeader> handle)
    {
        if (id is { Length: > 0 } && (id, call.Name) == (LastId, LastCall) && LastReply is not null)
            return (ResponsePacketHeader)JsonConvert.DeserializeObject(LastReply, Handlers.ReplyType(call))!;

        var reply = handle();
        (LastId, LastCall, LastReply) = (id, call.Name, GameServer.Write(reply));
        Handled[call.Name] = Handled.GetValueOrDefault(call.Name) + 1;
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
