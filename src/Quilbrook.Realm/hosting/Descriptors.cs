using System.Runtime.InteropServices;

namespace Quilbrook.Realm;

/// <summary>
/// The files and sockets that the process may hold open, as the system limits them. Whatever the realm opens itself, and the
/// runtime beneath it, must always find one free, or the process ends; so the web server and the socket servers together hold
/// their clients only within what the process had left when they began, less a margin.
/// </summary>
public static class Descriptors
{
    /// <summary>Left for the database's files and the runtime's own needs.</summary>
    private const int Margin = 128;

    /// <summary>How long an accept loop rests after the system refused it a socket, as it does while descriptors run out.</summary>
    public static readonly TimeSpan AcceptRest = TimeSpan.FromMilliseconds(100);

    private const int LinuxFiles = 7,
        MacFiles = 8;

    private static int inUseAtStart = CountOpen();
    private static int held;

    /// <summary>
    /// Counts again what the process holds for itself, once it has opened all that it keeps open: the first count can come
    /// while the realm still opens its servers and reads its tables behind its gateway, which would eat into the margin.
    /// </summary>
    public static void Recount() => inUseAtStart = CountOpen() - Volatile.Read(ref held);

    /// <summary>Takes one for a client's socket, if the process can spare it; give it back with <see cref="Release"/>.</summary>
    public static bool TryTake()
    {
        if (Interlocked.Increment(ref held) <= Limit() - inUseAtStart - Margin)
            return true;
        Interlocked.Decrement(ref held);
        return false;
    }

    public static void Release() => Interlocked.Decrement(ref held);

    /// <summary>
    /// The files that connections which have not yet shown whose they are may hold on one server: a quarter of those the
    /// process can spare, so that the crowds of its three servers together always leave the games that have shown it room.
    /// </summary>
    public static int CrowdShare() => (int)Math.Clamp((Limit() - inUseAtStart - Margin) / 4, 0, int.MaxValue);

    /// <summary>How many the socket servers and the web server hold now.</summary>
    internal static int Held => Volatile.Read(ref held);

    /// <summary>The most that the process may hold open now; the limit can change while it runs.</summary>
    private static long Limit()
    {
        var resource =
            OperatingSystem.IsLinux() ? LinuxFiles
            : OperatingSystem.IsMacOS() ? MacFiles
            : 0;
        return resource != 0 && GetLimit(resource, out var limit) == 0 ? (long)Math.Min(limit.Current, int.MaxValue) : int.MaxValue;
    }

    private static int CountOpen() =>
        OperatingSystem.IsLinux() && Directory.Exists("/proc/self/fd") ? Directory.GetFiles("/proc/self/fd").Length : 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Most;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out ResourceLimit limit);
}
