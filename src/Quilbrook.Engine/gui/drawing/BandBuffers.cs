using System.Numerics;

namespace Quilbrook.Engine;

/// <summary>
/// The buffers that the bands of pictures are drawn into, which the renderer gives back once it has sent them, for the next
/// bands. A few of each size wait there, and the rest are let go of: the runtime's shared pool kept as many as were ever in
/// flight at once, the thirty-four megabytes of bands that a battle's loading drew, through every scene after it. A scene's
/// sweep lets go of them all, with whatever else the scene that was left held: what the battle's result drew stayed with the
/// game in every scene after it, six to eight megabytes that a still scene's frames never took again.
/// <para>
/// The buffers lie outside the collector's heap, and one that is let go of is freed at once. As arrays, those of 85 kB and
/// more lay among the collector's large objects, which only a full collection takes, and a scene's frames seldom bring one:
/// the bands that the pool had no room for stayed in memory, dead, until the next scene's sweep, with the room that they had
/// taken: the collector's heap held some ten megabytes more in the lobby, and twenty-seven in the adventure map after a
/// battle, its cover's bands and the battle's result's.
/// </para>
/// </summary>
internal static class BandBuffers
{
    // Of each size, the bands of a banner's pop-in: a megabyte and a half of pixels in a dozen bands of 128 kB. Bands are of
    // 128 kB at most where they are no wider than 2048 pixels, and of 256 kB beyond, so some eight megabytes are kept at most.
    private const int KeptOfASize = 16;

    // Buffers come in sizes of powers of two from a kilobyte, so that a band's buffer serves the next band of about its size.
    private const int SmallestShift = 10;

    private static readonly Stack<BandBuffer>[] Kept = [.. Enumerable.Range(0, 31 - SmallestShift).Select(_ => new Stack<BandBuffer>())];
    private static readonly Lock Gate = new();

    private static long heldBytes;

    /// <summary>Bytes of the buffers that are rented out or wait here.</summary>
    public static long HeldBytes => Interlocked.Read(ref heldBytes);

    /// <summary>A buffer of at least this many bytes, whose pixels may be anything.</summary>
    public static BandBuffer Rent(int bytes)
    {
        var size = SizeOf(bytes);
        lock (Gate)
            if (Kept[size].TryPop(out var kept))
                return kept;
        Interlocked.Add(ref heldBytes, 1L << (size + SmallestShift));
        return new BandBuffer(1 << (size + SmallestShift));
    }

    /// <summary>Takes back a buffer that <see cref="Rent"/> gave, which nothing may use any longer.</summary>
    public static void Return(BandBuffer buffer)
    {
        var size = SizeOf(buffer.Length);
        lock (Gate)
            if (buffer.Length == 1 << (size + SmallestShift) && buffer.Address != 0 && Kept[size].Count < KeptOfASize)
            {
                Kept[size].Push(buffer);
                return;
            }
        buffer.Free();
    }

    /// <summary>Frees every buffer that waits here.</summary>
    public static void LetGo()
    {
        lock (Gate)
            foreach (var kept in Kept)
                while (kept.TryPop(out var buffer))
                    buffer.Free();
    }

    internal static void Freed(int bytes) => Interlocked.Add(ref heldBytes, -bytes);

    private static int SizeOf(int bytes) =>
        bytes <= 1 << SmallestShift ? 0 : 32 - BitOperations.LeadingZeroCount((uint)bytes - 1) - SmallestShift;
}
