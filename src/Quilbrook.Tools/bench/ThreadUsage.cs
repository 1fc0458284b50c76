using System.Runtime.InteropServices;

namespace Quilbrook.Tools;

/// <summary>
/// What the calling thread, or the whole process, has cost so far, by the kernel's count: its processor time in the program and
/// in the kernel, and the pages that it faulted in. Unlike a frame's wall time, the machine's load hardly moves them.
/// </summary>
internal readonly record struct ThreadUsage(double UserMilliseconds, double KernelMilliseconds, long Faults)
{
    private const int OfTheProcess = 0;
    private const int OfTheThread = 1;

    /// <summary>All zero where the kernel does not count a thread's own usage.</summary>
    public static ThreadUsage Now() => Of(OfTheThread);

    /// <summary>What all the process's threads have cost so far, those that have ended among them.</summary>
    public static ThreadUsage OfProcess() => Of(OfTheProcess);

    public double Milliseconds => UserMilliseconds + KernelMilliseconds;

    private static ThreadUsage Of(int who)
    {
        if (!OperatingSystem.IsLinux() || getrusage(who, out var usage) != 0)
            return default;
        return new(usage.User.Milliseconds, usage.Kernel.Milliseconds, usage.MinorFaults + usage.MajorFaults);
    }

    public static ThreadUsage operator -(ThreadUsage later, ThreadUsage earlier) =>
        new(
            later.UserMilliseconds - earlier.UserMilliseconds,
            later.KernelMilliseconds - earlier.KernelMilliseconds,
            later.Faults - earlier.Faults
        );

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int getrusage(int who, out Usage usage);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Interval
    {
        private readonly long seconds,
            microseconds;

        public double Milliseconds => seconds * 1000d + microseconds / 1000d;
    }

    /// <summary>The kernel's account, of which the times and the faults are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Usage
    {
        public readonly Interval User,
            Kernel;
        private readonly long maxrss,
            ixrss,
            idrss,
            isrss;
        public readonly long MinorFaults,
            MajorFaults;
        private readonly long nswap,
            inblock,
            oublock,
            msgsnd,
            msgrcv,
            nsignals,
            nvcsw,
            nivcsw;
    }
}
