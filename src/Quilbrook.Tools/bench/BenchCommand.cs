using System.CommandLine;
using System.Diagnostics;

namespace Quilbrook.Tools;

/// <summary>One measured number.</summary>
public readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>A group of figures of ./dev bench. It starts in an empty world with all content open. A subclass is found by itself.</summary>
public abstract class Benchmark
{
    public abstract IEnumerable<Figure> Measure();

    /// <summary>The median time and the mean allocation of a frame, after as many frames to warm up.</summary>
    protected static (double Milliseconds, double Bytes) Time(Action frame, int frames = 120)
    {
        for (var i = 0; i < frames; i++)
            frame();

        var times = new double[frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return (times[frames / 2], (double)allocated / frames);
    }
}

internal sealed class BenchCommand : DevCommand
{
    public override Command Describe()
    {
        var only = new Option<string>("--only") { Description = "Runs only the benchmarks whose class name holds this text." };
        var command = new Command("bench", "Prints one 'name value unit' line for each figure.") { only };
        command.SetAction(parsed => VirtualDisplay.IsNeeded ? VirtualDisplay.RunAgain() : Run(parsed.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string only)
    {
        foreach (
            var benchmark in Subclasses.Of<Benchmark>().Where(one => one.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase))
        )
        {
            Bake.MountAll();
            foreach (var (name, value, unit) in benchmark.Measure())
                Console.WriteLine($"{name} {value:0.###} {unit}");
            World.Reset();
            AssetLibrary.CloseAll();
        }
        return 0;
    }
}
