using System.Diagnostics;

namespace Quilbrook.Tools;

/// <summary>
/// A stopwatch of the game's own time, which leaves out what the bench spent meanwhile on its own readings, as the pacing's of
/// the threads' figures before and after each frame: a frame timed from outside then takes what it costs a player, as the
/// yardstick's frame, which reads nothing, does.
/// </summary>
internal readonly struct GameWatch
{
    /// <summary>Stopwatch ticks of the bench's readings so far, all made on the window's thread.</summary>
    private static long readings;

    private readonly long start;
    private readonly long readingsBefore;

    private GameWatch(long start, long readingsBefore) => (this.start, this.readingsBefore) = (start, readingsBefore);

    public static GameWatch StartNew() => new(Stopwatch.GetTimestamp(), readings);

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(start, Stopwatch.GetTimestamp() - (readings - readingsBefore));

    /// <summary>Counts the time since a timestamp as the bench's own readings.</summary>
    public static void LeaveOut(long since) => readings += Stopwatch.GetTimestamp() - since;
}
