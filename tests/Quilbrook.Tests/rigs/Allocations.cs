using System.Runtime;

namespace Quilbrook.Tests;

/// <summary>
/// What work allocates on the test's thread, counted while no collection runs. A collection that ends beside the work, as a
/// background one that earlier tests' allocations began and a busy machine draws out, retires the thread's allocation context,
/// and the thread's count then takes the unused rest of that context, up to some kilobytes, as allocated by the work.
/// </summary>
public static class Allocations
{
    /// <summary>Room for the work and for what other threads allocate meanwhile, within which no collection comes.</summary>
    private const long Room = 64L * 1024 * 1024;

    public static long Of(Action work)
    {
        var taken = 0L;
        WithoutCollections(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            taken = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        return taken;
    }

    /// <summary>Runs work that measures what it allocates where no collection comes, in one region for all of its measures.</summary>
    public static void WithoutCollections(Action work)
    {
        // Starting the region waits for a collection in flight and makes one of its own, after which none begins.
        var own = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion;
        if (own)
            Assert.True(GC.TryStartNoGCRegion(Room), "The collector could not keep a region free of collections.");
        try
        {
            work();
        }
        finally
        {
            if (own && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }
}
