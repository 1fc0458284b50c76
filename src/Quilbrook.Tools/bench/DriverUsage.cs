using System.Buffers.Text;
using Microsoft.Win32.SafeHandles;

namespace Quilbrook.Tools;

/// <summary>
/// What the software driver's drawing threads have cost the process so far, by the kernel's count: the processor time in which
/// they rasterize the frames that the window's thread hands them, which the machine's load hardly moves.
/// </summary>
internal static class DriverUsage
{
    /// <summary>The names that Mesa's software renderer gives the threads that it draws with, numbered from 0.</summary>
    private const string ThreadName = "llvmpipe-";

    /// <summary>
    /// The scheduler's figures of each drawing thread, found once the driver has started them and kept open, so that a look in
    /// every frame makes no garbage: finding them made a megabyte of it, whose collections fell on the frames measured.
    /// </summary>
    private static SafeFileHandle[]? figures;

    /// <summary>Milliseconds, 0 where the driver draws on no threads of its own or the kernel does not tell.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        figures ??= Open();
        long nanoseconds = 0;
        Span<byte> text = stackalloc byte[80];
        foreach (var thread in figures)
        {
            try
            {
                // The first of the figures is the time that the thread has run, in nanoseconds.
                if (Utf8Parser.TryParse(text[..RandomAccess.Read(thread, text, 0)], out long ran, out _))
                    nanoseconds += ran;
            }
            catch (IOException)
            {
                // A thread that has ended has nothing more to count.
            }
        }
        return nanoseconds / 1e6;
    }

    private static SafeFileHandle[] Open()
    {
        var found = new List<SafeFileHandle>();
        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(thread, "comm")).StartsWith(ThreadName, StringComparison.Ordinal))
                    found.Add(File.OpenHandle(Path.Combine(thread, "schedstat")));
            }
            catch (IOException)
            {
                // A thread that ended while it was being read has nothing to count.
            }
        }
        return [.. found];
    }
}
