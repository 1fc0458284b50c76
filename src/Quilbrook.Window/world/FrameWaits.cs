using System.Diagnostics;

namespace Quilbrook.Window;

/// <summary>
/// The wall time in milliseconds that the window's frames have waited so far, by what they waited on: the window's thread for the
/// drawing thread to end its turn, for the fence that puts what it draws next after that turn, for the driver to finish a frame
/// that the choice of drawing weighs, and for the swap that shows the frame; the drawing thread to wake once handed its turn, and
/// for what the window's thread drew before it. Beside them the wall time of the drawing thread's turns and their count. A frame
/// that takes longer with no more processor time on any thread waited somewhere, and these say where.
/// </summary>
public readonly record struct FrameWaits(
    double HandOver,
    double Fence,
    double Finish,
    double Swap,
    double Wake,
    double StartFence,
    double Turns,
    int TurnCount
)
{
    private static long handOver,
        fence,
        finish,
        swap,
        wake,
        startFence,
        turns;
    private static int turnCount;

    /// <summary>What has been waited since the window opened.</summary>
    public static FrameWaits SoFar =>
        new(
            Milliseconds(handOver),
            Milliseconds(fence),
            Milliseconds(finish),
            Milliseconds(swap),
            Milliseconds(wake),
            Milliseconds(startFence),
            Milliseconds(Volatile.Read(ref turns)),
            Volatile.Read(ref turnCount)
        );

    public static FrameWaits operator -(FrameWaits later, FrameWaits earlier) =>
        new(
            later.HandOver - earlier.HandOver,
            later.Fence - earlier.Fence,
            later.Finish - earlier.Finish,
            later.Swap - earlier.Swap,
            later.Wake - earlier.Wake,
            later.StartFence - earlier.StartFence,
            later.Turns - earlier.Turns,
            later.TurnCount - earlier.TurnCount
        );

    /// <summary>On the window's thread, from a timestamp before it waited for the drawing thread's turn to end.</summary>
    internal static void HandedBack(long since) => handOver += Stopwatch.GetTimestamp() - since;

    /// <summary>On the window's thread, from a timestamp before it waited on the drawing thread's fence.</summary>
    internal static void Fenced(long since) => fence += Stopwatch.GetTimestamp() - since;

    /// <summary>On the window's thread, from a timestamp before it waited for the driver to finish a weighed frame.</summary>
    internal static void Finished(long since) => finish += Stopwatch.GetTimestamp() - since;

    /// <summary>On the window's thread, from a timestamp before the frame was swapped onto the window.</summary>
    internal static void Swapped(long since) => swap += Stopwatch.GetTimestamp() - since;

    /// <summary>
    /// On the drawing thread, once its turn is over: from when it was handed the turn, when it woke, when it had waited on the
    /// window's thread's drawing before it, and now. The turn's end hands the figures back with the semaphore that the window's
    /// thread waits on, which orders these writes before its reads.
    /// </summary>
    internal static void TurnTaken(long handed, long woke, long fenced)
    {
        var now = Stopwatch.GetTimestamp();
        (wake, startFence) = (wake + woke - handed, startFence + fenced - woke);
        Volatile.Write(ref turns, turns + now - woke);
        Volatile.Write(ref turnCount, turnCount + 1);
    }

    private static double Milliseconds(long ticks) => ticks * 1000d / Stopwatch.Frequency;
}
