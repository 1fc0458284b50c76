using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>
/// A client's socket on one of the realm's socket servers, read on a thread of its own. A frame to it never waits for the
/// client: it goes out at once while the socket takes it, and otherwise queues behind the write that is under way, in
/// order. A client that falls <see cref="MostUnsent"/> bytes behind is hung up on, so that one who stops reading holds up
/// nobody who shares its room or channel, nor the lock that the server relays under. Its reader then sees the socket end,
/// and the server forgets the connection there as it does any other that closed.
/// </summary>
public sealed class RelaySocket(Socket socket)
{
    public const int MostUnsent = 256 * 1024;

    /// <summary>
    /// A socket reports itself writable while a third of its send buffer is free, over 5 kB with the system's usual 16 kB:
    /// a frame of this size then goes out whole at once. Larger writes wait on a thread of the pool.
    /// </summary>
    private const int RoomyFrame = 4096;

    private readonly Lock gate = new();
    private readonly List<byte[]> unsent = [];
    private int unsentBytes;
    private bool writing;
    private bool closed;

    /// <summary>Reads until the socket closes, handing on the bytes of each read.</summary>
    public void Receive(Action<ReadOnlySpan<byte>> received)
    {
        var buffer = new byte[8192];
        try
        {
            while (socket.Receive(buffer) is var count and > 0)
                received(buffer.AsSpan(0, count));
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException) { }
    }

    /// <summary>Sends a whole frame after those sent before it, without waiting; a client too far behind is hung up on instead.</summary>
    public void Send(byte[] frame)
    {
        bool behind;
        lock (gate)
        {
            if (closed)
                return;
            behind = writing && unsentBytes + frame.Length > MostUnsent;
            if (writing && !behind)
            {
                unsent.Add(frame);
                unsentBytes += frame.Length;
                return;
            }
            writing = true;
        }
        if (behind)
            Close();
        else
            Write(frame);
    }

    public void Close()
    {
        lock (gate)
        {
            if (closed)
                return;
            closed = true;
        }
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException) { }
        socket.Dispose();
    }

    /// <summary>
    /// Writes the frame, and then all that queued meanwhile in one go. While the socket has room it writes on the caller's
    /// thread; once it has not, a thread of the pool waits on it.
    /// </summary>
    /// <remarks>
    /// The socket stays a plain blocking one, read and written by calls that go straight to the system: an asynchronous write
    /// would turn its reads into waits on the runtime's shared socket threads, which every connection's frames then queue for.
    /// </remarks>
    private void Write(byte[] frame)
    {
        for (byte[]? next = frame; next is not null; next = Queued())
        {
            if (next.Length > RoomyFrame || !Writable())
            {
                ThreadPool.UnsafeQueueUserWorkItem(_ => WriteWaiting(next), null);
                return;
            }
            if (!Sent(next))
                return;
        }
    }

    /// <summary>Writes, waiting while the client does not read, until nothing more has queued.</summary>
    private void WriteWaiting(byte[] frame)
    {
        for (byte[]? next = frame; next is not null; next = Queued())
            if (!Sent(next))
                return;
    }

    private bool Sent(byte[] frame)
    {
        try
        {
            socket.Send(frame);
            return true;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            Close();
            return false;
        }
    }

    /// <summary>Whether the system's buffer has room for a frame of <see cref="RoomyFrame"/> bytes, which it has when it reports the socket writable.</summary>
    private bool Writable()
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectWrite);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>What queued behind the last write, joined; null when nothing did, which ends the write.</summary>
    private byte[]? Queued()
    {
        lock (gate)
        {
            if (unsent.Count == 0)
            {
                writing = false;
                return null;
            }
            var joined = new byte[unsentBytes];
            var at = 0;
            foreach (var each in unsent)
            {
                each.CopyTo(joined, at);
                at += each.Length;
            }
            unsent.Clear();
            unsentBytes = 0;
            return joined;
        }
    }
}
