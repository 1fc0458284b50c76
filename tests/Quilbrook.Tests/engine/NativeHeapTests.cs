using System.Runtime.InteropServices;

namespace Quilbrook.Tests.Engine;

/// <summary>The process's working set is measured, which other tests running at the same time would change.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class WorkingSetMeasured;

[Collection(typeof(WorkingSetMeasured))]
public class NativeHeapTests
{
    private const int Block = 32 * 1024;
    private const long Freed = 64L * 1024 * 1024;

    [Fact]
    public void WhatWasFreedIsGivenBackOnceItIsMoreThanTheHeapMayKeep()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        NativeHeap.Tidy();

        // Small blocks come from the heap itself, and each is written, so that its pages are the process's. A tiny block kept
        // after each of them stops the heap from shrinking by itself, as what a driver keeps between its buffers does.
        var blocks = Enumerable
            .Range(0, (int)(Freed / Block))
            .Select(_ => (Marshal.AllocHGlobal(Block), Marshal.AllocHGlobal(16)))
            .ToList();
        foreach (var (block, _) in blocks)
            Marshal.Copy(new byte[Block], 0, block, Block);
        var freeBefore = NativeHeap.FreeBytes();
        blocks.ForEach(pair => Marshal.FreeHGlobal(pair.Item1));
        try
        {
            Assert.True(NativeHeap.FreeBytes() - freeBefore > Freed / 2, "The heap does not count the freed blocks.");
            var resident = Environment.WorkingSet;
            NativeHeap.Tidy();
            var given = resident - Environment.WorkingSet;
            Assert.True(given > Freed / 2, $"Only {given >> 20} MB were given back.");
        }
        finally
        {
            blocks.ForEach(pair => Marshal.FreeHGlobal(pair.Item2));
        }
    }
}
