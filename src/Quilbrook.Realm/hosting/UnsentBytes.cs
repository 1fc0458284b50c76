using System.Collections.Concurrent;

namespace Quilbrook.Realm;

/// <summary>
/// What one server's connections have yet to send, together. A client that reads slowly is hung up on once it falls a
/// connection's share behind; this holds all of them together to a sum too, so that many such clients at once cannot fill the
/// realm's memory. Whenever the sum is over, the connection furthest behind is hung up on, as often as it takes: an honest
/// client, which reads what it is sent, is never the one.
/// </summary>
/// <param name="most">Bytes that the server's connections may hold unsent together.</param>
public sealed class UnsentBytes(long most)
{
    private readonly ConcurrentDictionary<RelaySocket, byte> sockets = [];
    private long total;

    /// <summary>The bytes unsent now, together.</summary>
    public long Total => Interlocked.Read(ref total);

    internal void Join(RelaySocket socket) => sockets.TryAdd(socket, 0);

    internal void Leave(RelaySocket socket) => sockets.TryRemove(socket, out _);

    internal void Add(long bytes) => Interlocked.Add(ref total, bytes);

    /// <summary>Hangs up on the connections furthest behind while the sum is over; quick when it is not.</summary>
    internal void Trim()
    {
        while (Total > most && sockets.Keys.MaxBy(socket => socket.Backlog) is { Backlog: > 0 } furthest)
            furthest.Close();
    }
}
