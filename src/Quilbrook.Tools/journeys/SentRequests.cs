using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>
/// The requests that the game has sent, each with all its tries counted once, as the realm's record of what it handled is
/// compared with. Over a long journey, as the bench's repeat play of many fights, it keeps a call's name once and a request's
/// id as sixteen bytes, not the strings of every transfer, which would stay alive with the game's and count as its memory.
/// </summary>
internal sealed class SentRequests
{
    private readonly Dictionary<string, HashSet<Guid>> byCall = [];
    private readonly Dictionary<string, HashSet<Guid>>.AlternateLookup<ReadOnlySpan<char>> byCallName;

    public SentRequests() => byCallName = byCall.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>"CALL TIMES" a line, by call.</summary>
    public string Counts => string.Join('\n', byCall.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value.Count}"));

    /// <summary>A transfer as it starts; one without a request's id is no call of the game's.</summary>
    /// <returns>The call's name, the address's last part, where it is one of the game's calls.</returns>
    public string? Count(string url, IReadOnlyDictionary<string, string>? headers)
    {
        if (headers?.GetValueOrDefault(PacketText.RequestIdHeader) is not { } id)
            return null;
        var call = url.AsSpan(url.LastIndexOf('/') + 1);
        if (!byCallName.TryGetValue(call, out var name, out var ids))
            byCall[name = call.ToString()] = ids = [];
        // The game writes its ids as a number in hex; another form would be a change of the wire's that this must follow.
        ids.Add(Guid.ParseExact(id, "N"));
        return name;
    }
}
