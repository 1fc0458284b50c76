using System.Diagnostics;
using System.Reflection.Emit;
using Quilbrook.Tools;
using Quilbrook.Window;

namespace Quilbrook.Tests;

public class FramePacingTests
{
    private const int QuickFrames = 200;
    private const double Slow = 40;

    [Fact]
    public void TheSlowestFramesTellAWaitFromTheWindowsThreadsOwnWorkFromOtherThreadsWorkAndWhatItCompiled()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there does the kernel count a thread's own time.");
        var pacing = new FramePacing(() => "scene");
        var log = new List<string>();
        Action sleep = () => Thread.Sleep(TimeSpan.FromMilliseconds(Slow));
        Action spin = () => Spin(Slow);
        Action compile = () =>
        {
            Fresh()();
            Spin(Slow);
        };
        // Work handed to another core, which the window's thread waits for.
        Action beside = () =>
        {
            var other = new Thread(() => Spin(Slow));
            other.Start();
            other.Join();
        };
        // The frame in which the scene takes over is its load, and is not counted; what it runs has been compiled since.
        pacing.Time(sleep + spin, counts: true, log);
        // Four slow frames, all among the slowest percent.
        for (var frame = 0; frame < 2 * QuickFrames; frame++)
            pacing.Time(() => { }, counts: true, log);
        pacing.Time(sleep, counts: true, log);
        pacing.Time(spin, counts: true, log);
        pacing.Time(compile, counts: true, log);
        pacing.Time(beside, counts: true, log);
        // A frame that a measure made slower, and one drawn otherwise than the player's.
        pacing.LeaveOutNext();
        pacing.Time(spin, counts: true, log);
        pacing.Time(spin, counts: false, log);

        var frames = pacing.SlowestAt().Split("; ").Skip(1).ToDictionary(told => told.Split(' ')[1]);

        // However loaded the machine, the sleep spends no time of the thread's own, and the spin at least what it spun.
        Assert.True(ThreadMilliseconds(frames["401"]) < Slow / 4, frames["401"]);
        Assert.True(ThreadMilliseconds(frames["402"]) >= Slow, frames["402"]);
        Assert.EndsWith(" 0 compiled", frames["402"]);
        Assert.DoesNotContain(" 0 compiled", frames["403"]);
        Assert.True(OtherMilliseconds(frames["404"]) >= Slow, frames["404"]);
        Assert.True(ThreadMilliseconds(frames["404"]) < Slow / 4, frames["404"]);
        Assert.DoesNotContain("405", frames.Keys);
    }

    [Fact]
    public void ASlowFrameTellsWhatItDrewAndWhatBecameOfTheStillScenery()
    {
        var drawn = new FrameCounts(2, 1, 1, 300, 0, 900, 0.5, 0, 0, "copied back");
        var pacing = new FramePacing(() => "scene", () => drawn);
        var log = new List<string>();
        for (var frame = 0; frame <= QuickFrames; frame++)
            pacing.Time(() => { }, counts: true, log);
        pacing.Time(
            () =>
            {
                // A view turned by a fraction of a pixel draws the still scenery again, and keeps it.
                drawn = drawn with
                {
                    WorldCalls = 31,
                    Triangles = 29549,
                    StillScenery = "kept",
                };
                Thread.Sleep(TimeSpan.FromMilliseconds(Slow));
            },
            counts: true,
            log
        );
        pacing.Time(() => drawn = drawn with { StillScenery = "copied back" }, counts: true, log);

        var slowest = pacing.SlowestAt().Split("; ")[1];
        Assert.StartsWith("frame 201 ", slowest);
        Assert.EndsWith(", 31 world calls, 29549 triangles, GUI cover 0.50, still scenery kept", slowest);
    }

    [Fact]
    public void AFrameTimedFromOutsideTakesWhatItsWorkTookWithoutThePacingsReadings()
    {
        var pacing = new FramePacing(() => "scene");
        var log = new List<string>();
        var (read, left) = (new double[QuickFrames], new double[QuickFrames]);
        for (var frame = 0; frame < QuickFrames; frame++)
        {
            var (outside, game) = (Stopwatch.StartNew(), GameWatch.StartNew());
            pacing.Time(() => { }, counts: true, log);
            (read[frame], left[frame]) = (outside.Elapsed.TotalMicroseconds, game.Elapsed.TotalMicroseconds);
        }
        // An empty frame costs next to nothing but the readings of the kernel's figures around it.
        var (readMedian, leftMedian) = (read.Order().ElementAt(QuickFrames / 2), left.Order().ElementAt(QuickFrames / 2));
        Assert.True(leftMedian * 4 < readMedian, $"{leftMedian:0.##} µs of {readMedian:0.##}");

        // Whatever the frame itself does stays in its time, as in a frame that the pacing does not time.
        var sleeping = GameWatch.StartNew();
        pacing.Time(() => Thread.Sleep(TimeSpan.FromMilliseconds(Slow)), counts: true, log);
        Assert.True(sleeping.Elapsed.TotalMilliseconds >= Slow, $"{sleeping.Elapsed.TotalMilliseconds} ms");
    }

    /// <summary>A method made anew, which the runtime compiles on the thread that first calls it.</summary>
    private static Func<int> Fresh()
    {
        var method = new DynamicMethod("Fresh", typeof(int), Type.EmptyTypes);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldc_I4_1);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<int>>();
    }

    /// <summary>Keeps the thread busy until the kernel has counted that many milliseconds of its time.</summary>
    private static void Spin(double milliseconds)
    {
        var start = ThreadUsage.Now();
        while (ThreadUsage.Now() - start is var spent && spent.UserMilliseconds + spent.KernelMilliseconds < milliseconds) { }
    }

    private static double ThreadMilliseconds(string told) =>
        Invariant.Parse<double>(told.Split(", ")[1].Replace("thread ", "").Replace(" ms", ""));

    private static double OtherMilliseconds(string told) =>
        Invariant.Parse<double>(told.Split(", ")[3].Replace("other threads ", "").Replace(" ms", ""));
}
