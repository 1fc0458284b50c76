using System.Buffers.Text;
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

    /// <summary>The process's own figures, whose count of threads tells when the group's threads must be found again.</summary>
    private static readonly Lazy<SafeFileHandle?> process = new(() => OpenOrNull("/proc/self/stat"));

    /// <summary>
    /// The scheduler's figures of each thread of the group, found when the process's count of threads changes and kept open, so
    /// that a look in every frame makes no garbage: finding them made a megabyte of it, whose collections fell on the frames
    /// measured. The driver starts a set of threads for each context that it makes, so a set found once would miss the later.
    /// </summary>
    private SafeFileHandle[] figures = [];

    /// <summary>The start of the group's threads' names, as the kernel writes them.</summary>
    private readonly byte[] nameBytes = System.Text.Encoding.UTF8.GetBytes(threadName);

    /// <summary>What each thread of <see cref="figures"/> had run and waited to run at the last look, in nanoseconds.</summary>
    private (long Ran, long Queued)[] ranBefore = [];

    /// <summary>
    /// What the threads have run while they were watched, in nanoseconds, a thread that has ended or was found again among
    /// them: a difference of two looks is then never cut by a set of threads found between them.
    /// </summary>
    private long watched;

    /// <summary>What the threads have waited while they were ready to run, in nanoseconds, counted as <see cref="watched"/> is.</summary>
    private long queued;

    private long threadsWhenFound = -1;

    /// <summary>Milliseconds run, 0 where no thread has the name or the kernel does not tell.</summary>
    public double Milliseconds() => Now().Ran;

    /// <summary>
    /// Milliseconds run, and those waited on a core's queue while ready to run, which a busy machine makes: 0 where no thread
    /// has the name or the kernel does not tell.
    /// </summary>
    public (double Ran, double Queued) Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        Span<byte> text = stackalloc byte[1024];
        Look(text);
        if (
            process.Value is { } stat
            && ThreadCount(text[..RandomAccess.Read(stat, text, 0)]) is var threads
            && threads != threadsWhenFound
        )
        {
            foreach (var handle in figures)
                handle.Dispose();
            (figures, threadsWhenFound) = (Found(), threads);
            ranBefore = new (long, long)[figures.Length];
            for (var i = 0; i < figures.Length; i++)
                ranBefore[i] = Ran(figures[i], text) ?? default;
        }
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

    /// <summary>Adds to <see cref="watched"/> what each watched thread has run since the last look.</summary>
    private void Look(Span<byte> text)
    {
        for (var i = 0; i < figures.Length; i++)
        {
            if (Ran(figures[i], text) is not { } ran)
                continue;
            watched += ran.Ran - ranBefore[i].Ran;
            queued += ran.Queued - ranBefore[i].Queued;
            ranBefore[i] = ran;
        }
    }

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

    /// <summary>The count of threads in the process's figures, the eighteenth after the name's closing bracket; -1 if unread.</summary>
    private static long ThreadCount(ReadOnlySpan<byte> stat)
    {
        var rest = stat[(stat.LastIndexOf((byte)')') + 1)..];
        for (var field = 0; field < 18; field++)
        {
            rest = rest.TrimStart((byte)' ');
            var end = rest.IndexOf((byte)' ');
            if (end < 0)
                return -1;
            if (field == 17)
                return Utf8Parser.TryParse(rest[..end], out long count, out _) ? count : -1;
            rest = rest[end..];
        }
        return -1;
    }

    private SafeFileHandle[] Found()
    {
        var found = new List<SafeFileHandle>();
        Span<byte> name = stackalloc byte[64];
        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (Named(thread, name))
                    found.Add(File.OpenHandle(Path.Combine(thread, "schedstat")));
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
}
