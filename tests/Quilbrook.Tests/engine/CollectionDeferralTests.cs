using System.Runtime;

namespace Quilbrook.Tests.Engine;

/// <summary>The collector is the process's own, which other tests allocating at the same time would set going.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class CollectorDeferred;

[Collection(typeof(CollectorDeferred))]
public class CollectionDeferralTests
{
    private const int Chunk = 16 * 1024;

    [Fact]
    public void ALoadAllocatesWithoutCollectionsUntilItsSweep()
    {
        AssetLibrary.DeferCollections();
        try
        {
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            var collections = GC.CollectionCount(0);
            // Twice the youngest objects' allowance, which would otherwise have been collected at least once.
            var kept = Allocate(8L * 1024 * 1024);
            Assert.Equal(collections, GC.CollectionCount(0));
            // A second deferral inside the first changes nothing.
            AssetLibrary.DeferCollections();
            AssetLibrary.Sweep();
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.True(GC.CollectionCount(0) > collections);
            GC.KeepAlive(kept);
        }
        finally
        {
            AssetLibrary.ResumeCollections();
        }
    }

    [Fact]
    public void ALoadThatOutgrowsItsAllowanceIsCollectedAsUsualAndEndsQuietly()
    {
        // Ending what was never begun is quiet too.
        AssetLibrary.ResumeCollections();
        AssetLibrary.DeferCollections();
        var collections = GC.CollectionCount(0);
        Allocate(256L * 1024 * 1024);
        Assert.True(GC.CollectionCount(0) > collections);
        AssetLibrary.ResumeCollections();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    /// <summary>Short-lived arrays of so many bytes; the last of them is given back.</summary>
    private static byte[] Allocate(long bytes)
    {
        var last = Array.Empty<byte>();
        for (long made = 0; made < bytes; made += Chunk)
            last = new byte[Chunk];
        return last;
    }
}
