using System.Diagnostics;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>
/// Where the wall time of frames drawn with the drawing thread goes, thread by thread: the processor time of the window's thread,
/// of the drawing thread beside it, of the software driver's own threads and of the process's other threads; the time that the
/// first three waited on a core's queue while ready to run, which a busy machine makes; and the wall time that each of the two
/// drawing threads waited on the other or on the driver, as <see cref="FrameWaits"/> tells it. Processor times that stay level
/// while the wall time grows point at a wait, and the waits at which one. What the window's thread neither ran, nor queued
/// for, nor waited on there, it waited on elsewhere: a lock, a page read from disk.
/// </summary>
internal readonly record struct FrameSplit(
    long Timestamp,
    ThreadUsage Window,
    (double Ran, double Queued) WindowRan,
    (double Ran, double Queued) Drawing,
    (double Ran, double Queued) Driver,
    ThreadUsage Process,
    FrameWaits Waits
)
{
    /// <summary>All so far; the frames' split is the difference of two, taken on the window's thread.</summary>
    public static FrameSplit Now() =>
        new(
            Stopwatch.GetTimestamp(),
            ThreadUsage.Now(),
            ThreadGroupUsage.CallingThread(),
            ThreadGroupUsage.Drawing.Now(),
            ThreadGroupUsage.Driver.Now(),
            ThreadUsage.OfProcess(),
            FrameWaits.SoFar
        );

    /// <summary>The split of the frames since an earlier one, by the mean of a frame, and the drawing thread's turns a frame.</summary>
    public string Since(FrameSplit earlier, int frames)
    {
        var (window, drawing, driver) = (
            (Window - earlier.Window).Milliseconds,
            Drawing.Ran - earlier.Drawing.Ran,
            Driver.Ran - earlier.Driver.Ran
        );
        var (windowQueued, drawingQueued, driverQueued) = (
            WindowRan.Queued - earlier.WindowRan.Queued,
            Drawing.Queued - earlier.Drawing.Queued,
            Driver.Queued - earlier.Driver.Queued
        );
        var other = (Process - earlier.Process).Milliseconds - window - drawing - driver;
        var waits = Waits - earlier.Waits;
        var wall = Stopwatch.GetElapsedTime(earlier.Timestamp, Timestamp).TotalMilliseconds;
        var windowAsleep = wall - (WindowRan.Ran - earlier.WindowRan.Ran) - windowQueued;
        double Mean(double milliseconds) => milliseconds / frames;
        return string.Join(
            ' ',
            FormattableString.Invariant(
                $"drawn_wall_ms {Mean(wall):0.##} drawn_window_cpu_ms {Mean(window):0.##} drawn_window_asleep_ms {Mean(windowAsleep):0.##}"
            ),
            FormattableString.Invariant(
                $"drawn_thread_cpu_ms {Mean(drawing):0.##} drawn_driver_cpu_ms {Mean(driver):0.##} drawn_other_cpu_ms {Mean(other):0.##}"
            ),
            FormattableString.Invariant(
                $"drawn_window_queued_ms {Mean(windowQueued):0.##} drawn_thread_queued_ms {Mean(drawingQueued):0.##} drawn_driver_queued_ms {Mean(driverQueued):0.##}"
            ),
            FormattableString.Invariant(
                $"drawn_handover_ms {Mean(waits.HandOver):0.##} drawn_fence_ms {Mean(waits.Fence):0.##} drawn_finish_ms {Mean(waits.Finish):0.##} drawn_swap_ms {Mean(waits.Swap):0.##}"
            ),
            FormattableString.Invariant(
                $"drawn_thread_wake_ms {Mean(waits.Wake):0.##} drawn_thread_fence_ms {Mean(waits.StartFence):0.##} drawn_thread_turn_ms {Mean(waits.Turns):0.##} drawn_turns {(double)waits.TurnCount / frames:0.##}"
            )
        );
    }
}
