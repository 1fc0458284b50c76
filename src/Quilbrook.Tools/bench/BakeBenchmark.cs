/*
 * Yields the wall-clock seconds of a single Bake.Refresh call, made after BenchCommand has mounted
 * all content.
 */
using System.Diagnostics;

namespace Quilbrook.Tools;

internal sealed class BakeBenchmark : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        var watch = Stopwatch.StartNew();
        Bake.Refresh();
        yield return new("bake_unchanged", watch.Elapsed.TotalSeconds, "s");
    }
}
