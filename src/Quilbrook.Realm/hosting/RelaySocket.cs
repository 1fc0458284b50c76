using System.Buffers;
using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>
/// A client's socket on one of the realm's socket servers, read without a thread of its own. A frame to it never waits for
/// the client, nor is it written on the sender's thread: it queues behind those before it, and a writer of the socket's own,
/// on no thread of its own, writes all that queued in order. So no send is made under a lock of a room or a channel, and
/// none holds one up. A client that falls <see cref="MostUnsent"/> bytes behind while the system's buffer for it is full,
/// so that the writer waits for it, is hung up on; a writer that is merely late, on a busy machine, costs its client
/// nothing. So, while its server's
/// connections together hold more than their share (<see cref="UnsentBytes"/>), is the one furthest behind: one who stops
/// reading holds up nobody who shares its room or channel, and many who stop cannot fill the realm's memory. Its reader then
/// sees the socket end, and the server forgets the connection there as it does any other that closed.
/// </summary>
public sealed class RelaySocket
{
    public const int MostUnsent = 256 * 1024;

    private const int ReadSize = 8192;

    /// <summary>How long a socket that is to close once its last frames are out waits for a client that does not read them.</summary>
    internal static readonly TimeSpan FinishWait = TimeSpan.FromSeconds(1);

    private readonly Socket socket;
    private readonly UnsentBytes ledger;
    private readonly TimeProvider time;
    private readonly Stalls? stalls;
    private readonly Lock gate = new();
    private readonly List<byte[]> unsent = [];

    /// <summary>Bytes queued or being written, under <see cref="gate"/>.</summary>
    private int unsentBytes;
    private bool writing;

    /// <summary>The writer waits for the client, whose system buffer is full.</summary>
    private bool stalled;

    /// <summary>The socket closes once what queued has been written.</summary>
    private bool finishing;
    private bool closed;

    /// <param name="ledger">What the server's connections have yet to send, together.</param>
    /// <param name="time">The machine's clocks, by which the socket waits for a client that does not read.</param>
    /// <param name="stalls">The stalls of the realm's process, which kept the reader from what came meanwhile.</param>
    public RelaySocket(Socket socket, UnsentBytes ledger, TimeProvider time, Stalls? stalls = null)
    {
        (this.socket, this.ledger, this.time, this.stalls) = (socket, ledger, time, stalls);
        ledger.Join(this);
    }

    /// <summary>The bytes that the client has yet to be sent.</summary>
    public int Backlog => Volatile.Read(ref unsentBytes);

    /// <summary>
    /// Whether the reader waits for the client, having handed on all that came before, or has seen the socket end: not while
    /// the client's bytes wait in the socket, sent before the reader has woken for them.
    /// </summary>
    internal bool Idle => idle && !Unread;

    private bool Unread
    {
        get
        {
            try
            {
                return socket.Available > 0;
            }
            catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
            {
                return false;
            }
        }
    }

    private volatile bool idle;

    /// <summary>
    /// Reads until the socket closes, handing on the bytes of each read with the soonest that they may have come, on the
    /// machine's clock (<see cref="TimeProvider.GetTimestamp"/>): as the reader found them where it had waited for them, as a
    /// stall of the realm's process that kept it from them began, or, where they had queued while it was busy with those
    /// before, once it last found the socket empty, or found the read before where that one filled its buffer. It waits for
    /// the client without a buffer, so that an idle connection holds none, and borrows one only once the system tells it that
    /// there is something to read.
    /// </summary>
    public async Task ReceiveAsync(Action<ReadOnlySpan<byte>, long> received)
    {
        // The soonest that what the reader finds next may have come: none of it was there when it last emptied the socket.
        var emptied = time.GetTimestamp();
        // Whether the reader last woke for nothing and found the socket empty: what it finds next came as it finds it.
        var woken = false;
        try
        {
            while (true)
            {
                var waiting = socket.ReceiveAsync(Memory<byte>.Empty, SocketFlags.None);
                var queued = waiting.IsCompleted && !woken;
                (idle, woken) = (!waiting.IsCompleted, false);
                await waiting;
                idle = false;
                // The system may tell twice of bytes that one read took, as it may when a second frame came while the reader
                // was waking for the first: with nothing in the socket and the socket not ended, the reader waits again, idle
                // as before, and what comes next came as it finds it then, even where it is there at once. A read is made only of bytes already there, so
                // that no byte sits taken from the socket and not yet handed on while the reader counts as idle.
                if (socket.Available == 0)
                {
                    var ended = socket.Poll(0, SelectMode.SelectRead);
                    if (socket.Available == 0)
                    {
                        if (ended)
                            return;
                        woken = true;
                        continue;
                    }
                }
                var found = time.GetTimestamp();
                var buffer = ArrayPool<byte>.Shared.Rent(ReadSize);
                try
                {
                    var count = await socket.ReceiveAsync(buffer.AsMemory(0, ReadSize), SocketFlags.None);
                    if (count == 0)
                        return;
                    var soonest = queued ? emptied : stalls?.Soonest(found, emptied) ?? found;
                    // A read that filled the buffer may have left more behind. What a stall kept from the reader came as soon as
                    // this read's own; what queued while the reader was busy counts from when it found this read, so that a
                    // client that sends more than each read takes has no more counted as held than the reader's last pass (an
                    // honest game's frames fill a read only after a stall).
                    emptied = count < ReadSize || queued ? found : soonest;
                    received(buffer.AsSpan(0, count), soonest);
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                }
            }
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException) { }
        finally
        {
            // A reader that has seen its socket end takes in nothing more.
            idle = true;
        }
    }

    /// <summary>Queues a whole frame after those sent before it, without waiting; a client too far behind is hung up on instead.</summary>
    public void Send(byte[] frame)
    {
        bool behind,
            start = false;
        lock (gate)
        {
            if (closed || finishing)
                return;
            behind = stalled && unsentBytes + frame.Length > MostUnsent;
            if (!behind)
            {
                unsent.Add(frame);
                unsentBytes += frame.Length;
                ledger.Add(frame.Length);
                (start, writing) = (!writing, true);
            }
        }
        if (behind)
        {
            Close();
            return;
        }
        ledger.Trim();
        if (start)
            ThreadPool.UnsafeQueueUserWorkItem(static relay => _ = relay.WriteQueued(), this, preferLocal: false);
    }

    /// <summary>Closes once what was sent before has been written, or after a moment for a client that does not read it.</summary>
    public void CloseAfterSending()
    {
        bool now;
        lock (gate)
        {
            if (closed)
                return;
            (finishing, now) = (true, !writing);
        }
        if (now)
            Close();
        else
            _ = Task.Delay(FinishWait, time).ContinueWith(_ => Close(), TaskScheduler.Default);
    }

    public void Close()
    {
        lock (gate)
        {
            if (closed)
                return;
            closed = true;
            ledger.Add(-unsentBytes);
            (unsentBytes, writing) = (0, false);
            unsent.Clear();
        }
        ledger.Leave(this);
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException) { }
        socket.Dispose();
    }

    /// <summary>Writes what queued, all that queued meanwhile in one go each time, waiting while the client does not read.</summary>
    private async Task WriteQueued()
    {
        try
        {
            for (var next = Queued(); next is not null; next = Queued())
            {
                var sending = socket.SendAsync(next, SocketFlags.None);
                if (!sending.IsCompleted)
                    Stall(true);
                await sending;
                Stall(false);
                Written(next.Length);
            }
            if (Volatile.Read(ref finishing))
                Close();
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            Close();
        }
    }

    /// <summary>What queued behind the last write, joined; null when nothing did, which ends the writer.</summary>
    private byte[]? Queued()
    {
        lock (gate)
        {
            if (closed || unsent.Count == 0)
            {
                writing = false;
                return null;
            }
            var joined = unsent.Count == 1 ? unsent[0] : new byte[unsent.Sum(each => each.Length)];
            if (unsent.Count > 1)
            {
                var at = 0;
                foreach (var each in unsent)
                {
                    each.CopyTo(joined, at);
                    at += each.Length;
                }
            }
            unsent.Clear();
            return joined;
        }
    }

    private void Stall(bool waiting)
    {
        lock (gate)
            stalled = waiting;
    }

    private void Written(int bytes)
    {
        lock (gate)
        {
            if (closed)
                return;
            unsentBytes -= bytes;
            ledger.Add(-bytes);
        }
    }
}
