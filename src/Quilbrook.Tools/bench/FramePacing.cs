using System.Diagnostics;
using System.Runtime;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>
/// The times of a driven client's frames, drawn in its window, from the first frame that shows the active scene: the frame in
/// which a scene takes over builds it, and counts as its load. Only the frame's own work is timed, not the waits for the
/// realm's answers that the stepped clock makes between frames. Beside each frame's time it keeps what the window's thread
/// and the software driver's threads spent on it by the kernel's count, and what the process's other threads spent meanwhile
/// (work handed to other cores, which takes them from the driver's threads), and the collections, the bytes that the thread
/// allocated and the methods that the runtime compiled on it in that frame, so that a slow frame that the machine's load made
/// is told apart from one that the game's own work did, and a frame that compiled what it first used stands out. Those readings
/// are left out of a <see cref="GameWatch"/>'s time, as of the frame's own. With what each frame drew, a slow frame tells its
/// calls and triangles and what became of the still scenery: one that drew it all again, as a view turned by a fraction of a
/// pixel does, stands out from those that copied it back.
/// </summary>
/// <param name="activeScene">The scene that a frame shows, by default the one that the engine has active.</param>
/// <param name="drew">What the frame just drawn drew, where it was drawn in a window.</param>
internal sealed class FramePacing(Func<string>? activeScene = null, Func<FrameCounts?>? drew = null)
{
    /// <summary>The most frames of the top percent that <see cref="SlowestAt"/> tells of.</summary>
    private const int FramesTold = 5;

    private readonly List<Frame> frames = [];
    private string scene = "";

    /// <summary>Milliseconds of the longest frame so far.</summary>
    private double longest;

    /// <summary>What the log says of the longest frame so far: what it compiled, say.</summary>
    private string[] longestSaid = [];

    /// <summary>The next frame is the bench's own doing, and its time is not counted.</summary>
    private bool leavesOutNext;

    /// <summary>Leaves the next frame's time out, as that of a frame that a measure made slower than a player's would be.</summary>
    public void LeaveOutNext() => leavesOutNext = true;

    /// <summary>Runs one frame, and counts its time unless a scene took over in it.</summary>
    /// <param name="counts">False for a frame drawn otherwise than the player's, as for a measure of another way.</param>
    /// <param name="log">The client's log, whose lines written in the longest frame are kept.</param>
    public void Time(Action frame, bool counts, List<string> log)
    {
        var reading = Stopwatch.GetTimestamp();
        // The thread's own figures are read last before the frame and first after it, so that they hold nothing of the look at
        // the driver's threads.
        var (process, driver) = (ThreadUsage.OfProcess(), ThreadGroupUsage.Driver.Milliseconds());
        var (usage, collections, allocated) = (ThreadUsage.Now(), GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        GameWatch.LeaveOut(reading);
        var (start, lines) = (Stopwatch.GetTimestamp(), log.Count);
        frame();
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        reading = Stopwatch.GetTimestamp();
        (counts, leavesOutNext) = (counts && !leavesOutNext, false);
        var spent = ThreadUsage.Now() - usage;
        var drawn = ThreadGroupUsage.Driver.Milliseconds() - driver;
        var others = (ThreadUsage.OfProcess() - process).Milliseconds - spent.Milliseconds - drawn;
        if ((activeScene?.Invoke() ?? Scenes.ActiveName) is var shown && shown != scene)
        {
            scene = shown;
            frames.Clear();
            longestSaid = [];
        }
        else if (counts)
        {
            if (frames is [] || took > longest)
                (longest, longestSaid) = (took, log.Count > lines ? [.. log.Skip(lines)] : []);
            frames.Add(
                new(
                    took,
                    spent.UserMilliseconds + spent.KernelMilliseconds,
                    drawn,
                    others,
                    GC.CollectionCount(0) - collections,
                    GC.GetAllocatedBytesForCurrentThread() - allocated,
                    JitInfo.GetCompiledMethodCount(currentThread: true) - compiled,
                    drew?.Invoke()
                )
            );
        }
        GameWatch.LeaveOut(reading);
    }

    /// <summary>The 99th percentile of the frames' times over their median.</summary>
    public double Percentile99()
    {
        var sorted = Sorted();
        return sorted[(int)Math.Ceiling(0.99 * sorted.Length) - 1] / sorted[sorted.Length / 2];
    }

    /// <summary>The longest frame's time over the median, and which frame of the run it was, counted from 1.</summary>
    public (double Ratio, int Frame) Longest()
    {
        var sorted = Sorted();
        var longest = frames.FindIndex(each => each.Milliseconds == sorted[^1]);
        return (sorted[^1] / sorted[sorted.Length / 2], longest + 1);
    }

    /// <summary>The longest frame's number in the run, and what the log says of it.</summary>
    public string LongestAt() => $"frame {Longest().Frame}{(longestSaid is [] ? "" : ": ")}{string.Join("; ", longestSaid.Take(3))}";

    /// <summary>
    /// The frames of the top percent, as long as the 99th percentile or longer, the slowest first: each one's number in the run
    /// and time, what the window's thread spent on it and allocated, what the driver's threads and the process's other threads
    /// spent on it, and its collections, after the median frame's time and the medians of those times. A slow frame whose threads spent no more than
    /// in most frames waited for something else.
    /// </summary>
    public string SlowestAt()
    {
        var sorted = Sorted();
        var (percentile, median) = (sorted[(int)Math.Ceiling(0.99 * sorted.Length) - 1], sorted[sorted.Length / 2]);
        var spentMedian = frames.Select(each => each.Spent).Order().ElementAt(frames.Count / 2);
        var driverMedian = frames.Select(each => each.Driver).Order().ElementAt(frames.Count / 2);
        var othersMedian = frames.Select(each => each.Others).Order().ElementAt(frames.Count / 2);
        var slowest = frames
            .Select((each, at) => (Frame: each, Number: at + 1))
            .Where(each => each.Frame.Milliseconds >= percentile)
            .OrderByDescending(each => each.Frame.Milliseconds)
            .Take(FramesTold)
            .Select(each => each.Frame.Describe(each.Number));
        return FormattableString.Invariant(
                $"median {median:0.0} ms, window's thread {spentMedian:0.0} ms, driver {driverMedian:0.0} ms, other threads {othersMedian:0.0} ms; "
            ) + string.Join("; ", slowest);
    }

    private double[] Sorted() =>
        frames is []
            ? throw new StepFailure("No frame has been drawn in the scene yet.")
            : [.. frames.Select(each => each.Milliseconds).Order()];

    /// <summary>
    /// One frame's time, what the window's thread spent on it, the collections, bytes and compiled methods that it made there,
    /// what the software driver's threads and the process's other threads spent on it, and what it drew.
    /// </summary>
    private readonly record struct Frame(
        double Milliseconds,
        double Spent,
        double Driver,
        double Others,
        int Collections,
        long Allocated,
        long Compiled,
        FrameCounts? Drawn
    )
    {
        public string Describe(int number) =>
            FormattableString.Invariant(
                $"frame {number} {Milliseconds:0.0} ms, thread {Spent:0.0} ms, driver {Driver:0.0} ms, other threads {Others:0.0} ms, {Allocated / 1024d:0} KB, {Collections} collections, {Compiled} compiled"
            ) + (Drawn is { } counts ? Told(counts) : "");

        private static string Told(FrameCounts counts) =>
            FormattableString.Invariant(
                $", {counts.WorldCalls} world calls, {counts.Triangles} triangles, GUI cover {counts.GuiCover:0.00}, still scenery {counts.StillScenery}"
            );
    }
}
