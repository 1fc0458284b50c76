using System.Diagnostics;

namespace Quilbrook.Tools;

/// <summary>
/// One headless client of a load: it numbers each frame it sends from 0 and notes when it went, so that whoever hears the
/// relay can tell a lost frame from a late one and time it. A seat is sent from one thread and heard on its socket's.
/// </summary>
internal abstract class LoadSeat(ulong userSeq, int capacity) : IDisposable
{
    private readonly long[] sentAt = new long[capacity];
    private int sent;
    private volatile string? failure;

    public ulong UserSeq => userSeq;

    /// <summary>What this seat heard of its room's senders; set once the rooms are known, before anything is sent.</summary>
    public FrameTally Tally { get; set; } = null!;

    public int Sent => Volatile.Read(ref sent);

    /// <summary>Joined its room or channel and may send.</summary>
    public abstract bool Ready { get; }

    /// <summary>Why the seat could not take its place, or null.</summary>
    public string? Failure => failure;

    /// <summary>When the frame of this number was sent, as a <see cref="Stopwatch"/> timestamp.</summary>
    public long SentAt(int counter) => sentAt[counter];

    /// <summary>Sends the next numbered frame; false once the seat has sent all it can count.</summary>
    public bool SendNext()
    {
        var counter = sent;
        if (counter == sentAt.Length)
            return false;
        // Counted before it goes, so that a relay that comes back at once is never taken for one not sent.
        sentAt[counter] = Stopwatch.GetTimestamp();
        Volatile.Write(ref sent, counter + 1);
        Send(counter);
        return true;
    }

    /// <summary>Connects and takes its place, in the background.</summary>
    public abstract void Connect();

    public abstract void Dispose();

    protected abstract void Send(int counter);

    protected void Fail(string why) => failure ??= why;
}
