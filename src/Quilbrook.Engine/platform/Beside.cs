namespace Quilbrook.Engine;

/// <summary>
/// Work on other cores that the main thread looks at frame by frame until it has ended, such as files parsed ahead of a
/// scene. On the wall clock a busy machine only makes that take more frames; a stepped clock stands still for it instead,
/// as it does for a transfer, so that the work takes the frames it takes on an idle machine, however busy this one is.
/// </summary>
public static class Beside
{
    /// <summary>
    /// Real time that a look at unfinished work waits for it to end, for a stepped clock; zero, the default, on the wall
    /// clock, where a look never waits.
    /// </summary>
    public static TimeSpan Patience { get; set; }

    /// <summary>Whether the work has ended, having waited up to <see cref="Patience"/> for it.</summary>
    public static bool HasEnded(Task work)
    {
        if (!work.IsCompleted && Patience > TimeSpan.Zero)
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne(Patience);
        return work.IsCompleted;
    }
}
