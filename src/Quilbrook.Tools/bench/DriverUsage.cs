namespace Quilbrook.Tools;

/// <summary>
/// What the software driver's drawing threads have cost the process so far, by the kernel's count: the processor time in which
/// they rasterize the frames that the window's thread hands them, which the machine's load hardly moves.
/// </summary>
internal static class DriverUsage
{
    /// <summary>The names that Mesa's software renderer gives the threads that it draws with, numbered from 0.</summary>
    private const string ThreadName = "llvmpipe-";

    /// <summary>Milliseconds, 0 where the driver draws on no threads of its own or the kernel does not tell.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        long nanoseconds = 0;
        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(thread, "comm")).StartsWith(ThreadName, StringComparison.Ordinal))
                    // The first of the scheduler's figures is the time that the thread has run, in nanoseconds.
                    nanoseconds += Invariant.Parse<long>(File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ')[0]);
            }
            catch (IOException)
            {
                // A thread that ended while it was being read has nothing more to count.
            }
        }
        return nanoseconds / 1e6;
    }
}
