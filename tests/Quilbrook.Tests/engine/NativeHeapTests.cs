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
    private const int Large = 8 * 1024 * 1024;

    [Fact]
    public async Task WhatWasFreedIsGivenBackOnceItIsMoreThanTheHeapMayKeep()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        // An earlier test's sweep may still be giving pages back on another core, which would give back these too; and what
        // earlier tests freed, given back or not, would be taken again by the blocks below, whose freeing would then look like
        // nothing new: it is held meanwhile.
        await NativeHeap.GiveBackBeside();
        var earlier = Enumerable.Range(0, (int)(NativeHeap.FreeBytes() / Block)).Select(_ => Marshal.AllocHGlobal(Block)).ToList();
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
            earlier.ForEach(Marshal.FreeHGlobal);
        }
    }

    [Fact]
    public async Task WhatWasFreedIsGivenBackOnAnotherCoreWhileTheCallerGoesOn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        var blocks = Enumerable
            .Range(0, (int)(Freed / Block))
            .Select(_ => (Marshal.AllocHGlobal(Block), Marshal.AllocHGlobal(16)))
            .ToList();
        foreach (var (block, _) in blocks)
            Marshal.Copy(new byte[Block], 0, block, Block);
        blocks.ForEach(pair => Marshal.FreeHGlobal(pair.Item1));
        try
        {
            var resident = Environment.WorkingSet;
            // A tidy that one frame asked for and a give-back that the next asked for, both done in turn.
            var (tidy, givingBack) = (NativeHeap.TidyBeside(), NativeHeap.GiveBackBeside());
            await givingBack.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
            Assert.True(tidy.IsCompleted, "The tidy asked for first has not ended.");
            var given = resident - Environment.WorkingSet;
            Assert.True(given > Freed / 2, $"Only {given >> 20} MB were given back.");
        }
        finally
        {
            blocks.ForEach(pair => Marshal.FreeHGlobal(pair.Item2));
        }
    }

    [Fact]
    public void ALargeBlockIsGivenBackAsSoonAsItIsFreed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        NativeHeap.Settle();
        var written = new byte[Large];
        Array.Fill(written, (byte)1);

        // A mapped block that is freed is what would raise the size from which blocks are mapped to its own, so that the next
        // block like it came from the heap and stayed with it.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(Large));
        var block = Marshal.AllocHGlobal(Large);
        var kept = Marshal.AllocHGlobal(64 * 1024);
        try
        {
            Marshal.Copy(written, 0, block, Large);
            var resident = Environment.WorkingSet;
            Marshal.FreeHGlobal(block);
            var given = resident - Environment.WorkingSet;
            Assert.True(given > Large / 2, $"Only {given >> 10} KB were given back.");
        }
        finally
        {
            Marshal.FreeHGlobal(kept);
        }
    }
}
