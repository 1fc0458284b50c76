using System.CommandLine;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>One measured number, and of what when the name leaves that open (the worst of several, say).</summary>
public readonly record struct Figure(string Name, double Value, string Unit, string Of = "");

/// <summary>A group of figures of ./dev bench. It starts in an empty world with all content open. A subclass is found by itself.</summary>
public abstract class Benchmark
{
    public abstract IEnumerable<Figure> Measure();

    /// <summary>Whether a window can be drawn in; where none can, says which figures are left out and why.</summary>
    protected static bool CanDraw(string figures)
    {
        if (Display.Problem() is not { } problem)
            return true;
        Console.Error.WriteLine($"Leaves out {figures}, which need a window. {problem}");
        return false;
    }

    /// <summary>The median time and the mean allocation of a frame, after as many frames to warm up.</summary>
    protected static (double Milliseconds, double Bytes) Time(Action frame, int frames = 120) => TimeInTurn([frame], frames)[0];

    /// <summary>
    /// Times several kinds of frame in turn, so that whatever else the machine does falls on all alike, each by a
    /// <see cref="GameWatch"/>, without the bench's own readings.
    /// </summary>
    protected internal static (double Milliseconds, double Bytes)[] TimeInTurn(Action[] kinds, int frames = 120)
    {
        var samples = Array.ConvertAll(kinds, _ => new (double Milliseconds, long Bytes)[frames]);
        for (var round = 0; round < 2 * frames; round++)
        for (var kind = 0; kind < kinds.Length; kind++)
        {
            var (allocated, watch) = (GC.GetAllocatedBytesForCurrentThread(), GameWatch.StartNew());
            kinds[kind]();
            var milliseconds = watch.Elapsed.TotalMilliseconds;
            samples[kind][round % frames] = (milliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        return Array.ConvertAll(samples, taken => (taken.Order().ElementAt(frames / 2).Milliseconds, taken.Average(each => each.Bytes)));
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
            foreach (var (name, value, unit, of) in benchmark.Measure())
                Console.WriteLine($"{name} {value:0.###} {unit} {of}".TrimEnd());
            World.Reset();
            AssetLibrary.CloseAll();
        }
        return 0;
    }
}
