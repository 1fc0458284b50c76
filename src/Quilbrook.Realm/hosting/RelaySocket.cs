using System.Buffers;
using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>
/// A client's socket on one of the realm's socket servers, read without a thread of its own. A frame to it never waits for
/// the client: it goes out at once while the socket takes it, and otherwise queues behind the write that is under way, in
/// order. A client that falls <see cref="MostUnsent"/> bytes behind is hung up on, so that one who stops reading holds up
/// nobody who shares its room or channel, nor the lock that the server relays under. Its reader then sees the socket end,
/// and the server forgets the connection there as it does any other that closed.
/// </summary>
public sealed class RelaySocket(Socket socket)
{
    public const int MostUnsent = 256 * 1024;

    /// <summary>
    /// A socket reports itself writable while a third of its send buffer is free, over 5 kB with the system's usual 16 kB:
    /// a frame of this size then goes out whole at once. Larger writes wait for the client without holding a thread.
    /// </summary>
    private const int RoomyFrame = 4096;

    private const int ReadSize = 8192;

    private readonly Lock gate = new();
    private readonly List<byte[]> unsent = [];
    private int unsentBytes;
    private bool writing;
    private bool closed;

    /// <summary>
    /// Reads until the socket closes, handing on the bytes of each read. It waits for the client without a buffer, so that an
    /// idle connection holds none, and borrows one only while there is something to read.
    /// </summary>
    public async Task ReceiveAsync(Action<ReadOnlySpan<byte>> received)
    {
        try
        {
            while (true)
            {
                await socket.ReceiveAsync(Memory<byte>.Empty, SocketFlags.None);
                var buffer = ArrayPool<byte>.Shared.Rent(ReadSize);
                try
                {
                    // Ready at once, or 0 when the client has gone.
                    var count = await socket.ReceiveAsync(buffer.AsMemory(0, ReadSize), SocketFlags.None);
                    if (count == 0)
                        return;
                    received(buffer.AsSpan(0, count));
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                }
            }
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
    /// thread, straight to the system; once it has not, the rest is written as the client takes it, on no thread of its own.
    /// </summary>
    private void Write(byte[] frame)
    {
        for (byte[]? next = frame; next is not null; next = Queued())
        {
            if (next.Length > RoomyFrame || !Writable())
            {
                _ = WriteWaiting(next);
                return;
            }
            if (!Sent(next))
                return;
        }
    }

    /// <summary>Writes, waiting while the client does not read, until nothing more has queued.</summary>
    private async Task WriteWaiting(byte[] frame)
    {
        try
        {
            for (byte[]? next = frame; next is not null; next = Queued())
                await socket.SendAsync(next, SocketFlags.None);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            Close();
        }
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
