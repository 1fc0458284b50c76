using System.Buffers.Text;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quilbrook.Tools;

/// <summary>
/// What a group of the process's threads, known by the start of their names, have cost it so far, by the kernel's count: the
/// software driver's drawing threads, which rasterize the frames that the window's thread hands them, or the game's own drawing
/// thread beside the window's. The machine's load hardly moves it.
/// </summary>
/// <param name="threadName">The start of the name that the kernel gives each thread of the group.</param>
internal sealed class ThreadGroupUsage(string threadName)
{
    /// <summary>The threads that Mesa's software renderer draws with, numbered from 0.</summary>
    public static readonly ThreadGroupUsage Driver = new("llvmpipe-");

    /// <summary>The thread that draws scenery beside the window's, by the name that the game gives it.</summary>
    public static readonly ThreadGroupUsage Drawing = new("Drawing");

    /// <summary>
    /// The process's list of threads, kept open, whose count of links the kernel makes from its count of threads at each look:
    /// one call tells when the group's threads must be found again, where the process's figures were a text of fifty fields,
    /// which the kernel made by adding up every thread's times.
    /// </summary>
    private static readonly Lazy<int> threadList = new(() => OperatingSystem.IsLinux() ? open("/proc/self/task", ReadOnly) : -1);

    /// <summary>
    /// The group's threads, found when the process's count of threads changes: each one's clock of the time that it has run,
    /// read in one call with nothing to parse, so that a look in every frame costs a call a thread and makes no garbage
    /// (finding them made a megabyte of it, whose collections fell on the frames measured), and its scheduler's figures, kept
    /// open, for the time that it waited to run. The driver starts a set of threads for each context that it makes, so a set
    /// found once would miss the later.
    /// </summary>
    private (int Clock, SafeFileHandle Figures)[] threads = [];

    /// <summary>The start of the group's threads' names, as the kernel writes them.</summary>
    private readonly byte[] nameBytes = System.Text.Encoding.UTF8.GetBytes(threadName);

    /// <summary>What each thread of <see cref="threads"/> had run at the last look, in nanoseconds.</summary>
    private long[] ranBefore = [];

    /// <summary>What each thread of <see cref="threads"/> had waited to run at the last look that read it, in nanoseconds.</summary>
    private long[] queuedBefore = [];

    /// <summary>
    /// What the threads have run while they were watched, in nanoseconds, a thread that has ended or was found again among
    /// them: a difference of two looks is then never cut by a set of threads found between them.
    /// </summary>
    private long watched;

    /// <summary>What the threads have waited while they were ready to run, in nanoseconds, counted as <see cref="watched"/> is.</summary>
    private long queued;

    private long threadsWhenFound = -1;

    /// <summary>
    /// Milliseconds run, 0 where no thread has the name or the kernel does not tell: a look of a call for each of the group's
    /// threads and one for the process's count of threads, cheap enough for every frame.
    /// </summary>
    public double Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        Look(withQueues: false);
        return watched / 1e6;
    }

    /// <summary>
    /// Milliseconds run, and those waited on a core's queue while ready to run, which a busy machine makes: 0 where no thread
    /// has the name or the kernel does not tell. The waits are read from each thread's figures, a text a thread, so this look
    /// costs more than <see cref="Milliseconds"/>.
    /// </summary>
    public (double Ran, double Queued) Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        Look(withQueues: true);
        return (watched / 1e6, queued / 1e6);
    }

    /// <summary>What the calling thread has run and waited to run so far, in milliseconds, as <see cref="Now"/> counts them.</summary>
    public static (double Ran, double Queued) CallingThread()
    {
        if (!OperatingSystem.IsLinux() || OpenOrNull("/proc/thread-self/schedstat") is not { } figures)
            return default;
        using (figures)
        {
            Span<byte> text = stackalloc byte[256];
            return Ran(figures, text) is var (ran, queued) ? (ran / 1e6, queued / 1e6) : default;
        }
    }

    /// <summary>
    /// Adds to <see cref="watched"/> what each watched thread has run since the last look, and to <see cref="queued"/> what each
    /// has waited if asked; then finds the group again if the process's count of threads has changed, from which the next look
    /// counts.
    /// </summary>
    private void Look(bool withQueues)
    {
        Span<byte> text = stackalloc byte[256];
        for (var i = 0; i < threads.Length; i++)
        {
            if (RanOf(threads[i].Clock) is { } ran)
                (watched, ranBefore[i]) = (watched + ran - ranBefore[i], ran);
            if (withQueues && Ran(threads[i].Figures, text) is (_, var waited))
                (queued, queuedBefore[i]) = (queued + waited - queuedBefore[i], waited);
        }
        if (ThreadCount() is var count && count == threadsWhenFound)
            return;
        foreach (var (_, figures) in threads)
            figures.Dispose();
        (threads, threadsWhenFound) = (Found(), count);
        (ranBefore, queuedBefore) = (new long[threads.Length], new long[threads.Length]);
        for (var i = 0; i < threads.Length; i++)
            (ranBefore[i], queuedBefore[i]) = (RanOf(threads[i].Clock) ?? 0, Ran(threads[i].Figures, text)?.Queued ?? 0);
    }

    /// <summary>
    /// The time that a thread of the process has run, in nanoseconds, by its clock: the scheduler's own sum, with what it has
    /// run of its current turn. Null once it has ended.
    /// </summary>
    private static long? RanOf(int clock) =>
        clock_gettime(clock, out var time) == 0 ? time.Seconds * 1_000_000_000 + time.Nanoseconds : null;

    /// <summary>The clock of the time that the thread with the kernel's number has run, as the kernel numbers such clocks.</summary>
    private static int ClockOf(int thread) => (~thread << 3) | ThreadClock | SchedulerClock;

    /// <summary>
    /// The first two of a thread's scheduler figures, the time that it has run and that it has waited on a queue to run, in
    /// nanoseconds; null once it has ended.
    /// </summary>
    private static (long Ran, long Queued)? Ran(SafeFileHandle thread, Span<byte> text)
    {
        try
        {
            var figures = text[..RandomAccess.Read(thread, text, 0)];
            return
                Utf8Parser.TryParse(figures, out long ran, out var length)
                && Utf8Parser.TryParse(figures[length..].TrimStart((byte)' '), out long queued, out _)
                ? (ran, queued)
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The process's count of threads, from its list's links (two more than its threads); -1 if the kernel does not tell.</summary>
    private static long ThreadCount() =>
        threadList.Value >= 0 && statx(threadList.Value, Unnamed, EmptyPath, LinksOnly, out var figures) == 0 ? figures.Links : -1;

    private (int, SafeFileHandle)[] Found()
    {
        var found = new List<(int, SafeFileHandle)>();
        Span<byte> name = stackalloc byte[64];
        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (Named(thread, name) && int.TryParse(Path.GetFileName(thread), out var number))
                    found.Add((ClockOf(number), File.OpenHandle(Path.Combine(thread, "schedstat"))));
            }
            catch (IOException)
            {
                // A thread that ended while it was being read has nothing to count.
            }
        }
        return [.. found];
    }

    /// <summary>
    /// Whether the thread's name starts with the group's, read into the caller's buffer: a reader of text for each of the
    /// process's hundred or so threads made some six hundred kilobytes of garbage whenever a thread came or went, which the
    /// collections of later frames paid for.
    /// </summary>
    private bool Named(string thread, Span<byte> name)
    {
        using var comm = File.OpenHandle(Path.Combine(thread, "comm"));
        return name[..RandomAccess.Read(comm, name, 0)].StartsWith(nameBytes);
    }

    private static SafeFileHandle? OpenOrNull(string path)
    {
        try
        {
            return File.OpenHandle(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The empty path, as the kernel reads it, by which a call tells of the open file itself.</summary>
    private static readonly byte[] Unnamed = [0];

    private const int ReadOnly = 0;
    private const int EmptyPath = 0x1000;
    private const uint LinksOnly = 0x4;
    private const int ThreadClock = 4;
    private const int SchedulerClock = 2;

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int statx(int directory, byte[] path, int flags, uint mask, out FileFigures figures);

    [DllImport("libc.so.6")]
    private static extern int clock_gettime(int clock, out Time time);

    private readonly struct Time
    {
        public readonly long Seconds,
            Nanoseconds;
    }

    /// <summary>What the kernel tells of a file, of which only the count of its links is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private readonly struct FileFigures
    {
        [FieldOffset(16)]
        public readonly uint Links;
    }
}
