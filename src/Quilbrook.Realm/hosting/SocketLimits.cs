namespace Quilbrook.Realm;

/// <summary>What a socket server holds of its clients, so that none of them, nor all of them together, can wear it down.</summary>
public sealed record SocketLimits
{
    /// <summary>
    /// Connections held at once that have not yet shown whose they are, by a login or a seat's key (see <see cref="Places{T}"/>);
    /// at most a quarter of the files that the process can spare.
    /// </summary>
    public int Connections { get; init; } = 4096;

    /// <summary>Of those, the most that one network (see <see cref="Networks"/>) holds, however many of its addresses it speaks from.</summary>
    public int PerNetwork { get; init; } = 512;

    /// <summary>
    /// The most bytes, header included, that a client's frame may take. A client that announces more is hung up on before
    /// the server holds any of it; by default only the widths of the header's fields bound it, at about 128 KB.
    /// </summary>
    public int LargestFrame { get; init; } = int.MaxValue;

    /// <summary>
    /// The bytes that the server's connections may hold unsent together: a connection's own share is a quarter of a megabyte,
    /// and while the sum is over, the connection furthest behind is hung up on.
    /// </summary>
    public long MostUnsentInAll { get; init; } = 32 * 1024 * 1024;

    /// <summary>A connection that has said nothing for this long is closed, unless its server still needs it.</summary>
    public TimeSpan Silence { get; init; } = TimeSpan.FromSeconds(90);

    /// <summary>Frames a second that a client may send, and how many at once; the excess is dropped.</summary>
    public double FramesPerSecond { get; init; } = 120;

    public double FrameBurst { get; init; } = 240;

    /// <summary>How often the server looks at its silent connections and whatever else waits on the clock.</summary>
    public TimeSpan TickEvery { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Whether the server watches for stalls of the realm's process (<see cref="Stalls"/>), in which what its connections send
    /// queues; a test whose clock stands still but as it moves it has none to see.
    /// </summary>
    public bool WatchesStalls { get; init; } = true;
}
