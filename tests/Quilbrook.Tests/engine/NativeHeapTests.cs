using System.Globalization;
using System.IO.MemoryMappedFiles;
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

    /// <summary>As the blocks of the driver's bins, which it takes and frees again in every frame.</summary>
    private const int FrameBlock = 64 * 1024;

    /// <summary>Eight megabytes of them, which the room holds.</summary>
    private const int OnceBlocks = 128;

    /// <summary>The C library's setting of the free end that an arena keeps, beyond which it gives the end back.</summary>
    private const int TrimFrom = -1;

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

        var blocks = WrittenBlocks();
        var freeBefore = NativeHeap.FreeBytes();
        var heads = ShrinkToHeads(blocks);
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
            heads.ForEach(Marshal.FreeHGlobal);
            earlier.ForEach(Marshal.FreeHGlobal);
        }
    }

    [Fact]
    public async Task WhatWasFreedIsGivenBackOnAnotherCoreWhileTheCallerGoesOn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        // The sweep of an earlier test may still be giving pages back on another core; amid the blocks' freeing, it would give
        // theirs back before the measure began.
        await NativeHeap.GiveBackBeside();
        var heads = ShrinkToHeads(WrittenBlocks());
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
            heads.ForEach(Marshal.FreeHGlobal);
        }
    }

    /// <summary>Small blocks, which come from the heap itself, each written, so that its pages are the process's.</summary>
    private static List<nint> WrittenBlocks()
    {
        var written = new byte[Block];
        var blocks = new List<nint>();
        for (var count = 0; count < Freed / Block; count++)
        {
            blocks.Add(Marshal.AllocHGlobal(Block));
            Marshal.Copy(written, 0, blocks[^1], Block);
        }
        return blocks;
    }

    /// <summary>
    /// Frees all of each block but a tiny head, which the heap keeps in place and which stops it from shrinking by itself, as
    /// what a driver keeps between its buffers does. A tiny block of its own after each would not: where earlier work had left
    /// small pieces free, the heap handed those out for it, the blocks lay end to end, and once freed they joined its free end,
    /// which it gave back at once, before the measure.
    /// </summary>
    private static List<nint> ShrinkToHeads(List<nint> blocks) => [.. blocks.Select(block => Marshal.ReAllocHGlobal(block, 16))];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALargeBlockIsGivenBackAsSoonAsItIsFreed(bool besideTheRoom)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        NativeHeap.Settle();
        // The room for a frame's blocks is free, and lies where this thread takes its blocks from: none of its pieces may hold this.
        if (besideTheRoom)
            NativeHeap.KeepRoom();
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

    /// <param name="blocks">A still scene's frame, and a battle's, whose figures and scenery fill some twelve megabytes of bins.</param>
    [Theory]
    [InlineData(48)]
    [InlineData(200)]
    public void TheBlocksThatAFrameTakesAndFreesAreFaultedInOnlyOnce(int blocks)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library gives the free end of an arena back at once.");
        NativeHeap.Settle();
        // As in a program that settles the heap first, before an earlier test's freed blocks could raise the free end kept.
        mallopt(TrimFrom, 128 * 1024);
        var (page, faults) = (Environment.SystemPageSize, 0L);
        // A thread of its own, as the window's thread draws on its own, whose arena the blocks come from.
        var frames = new Thread(() =>
        {
            NativeHeap.KeepRoom();
            for (var frame = 0; frame < 5; frame++)
            {
                // The first frame faults in the pages that a frame takes; the next take the same.
                faults = frame == 1 ? ThreadFaults() : faults;
                // The last taken freed first, each then lying at the arena's end as it goes.
                TakeAndFree(blocks);
            }
            faults = ThreadFaults() - faults;
        });
        frames.Start();
        frames.Join();
        // Each of the four frames measured wrote all the pages of its blocks.
        Assert.True(faults < blocks * FrameBlock / page / 4, $"{faults} pages were faulted in over four frames.");
    }

    /// <param name="isSwept">The opening follows a scene's sweep, which gives the pages back; else it comes in a scene that has stood.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatWasWrittenOnceInTheRoomIsGivenBackAfterSomeTidies(bool isSwept)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        NativeHeap.Settle();
        mallopt(TrimFrom, 128 * 1024);
        // After a sweep, a scene's opening; in a scene that has stood, a battle's result, more than the process grows by unasked.
        var blocks = isSwept ? OnceBlocks : (int)(NativeHeap.GrownBytes * 3 / 2 / FrameBlock);
        var given = 0L;
        var opening = new Thread(() =>
        {
            NativeHeap.KeepRoom();
            // Whatever earlier tests left, the tidies give back once after a sweep, and settle at the next.
            NativeHeap.GiveBackAfterSweep().Wait();
            for (var tidy = 0; tidy <= NativeHeap.TidiesKept; tidy++)
                NativeHeap.Tidy();
            if (isSwept)
                NativeHeap.GiveBackAfterSweep().Wait();
            // As a scene's opening or a battle's result, which takes some of the room's pieces once and frees them, the free
            // total as it was.
            TakeAndFree(blocks);
            var resident = Environment.WorkingSet;
            for (var tidy = 0; tidy < NativeHeap.TidiesKept; tidy++)
                NativeHeap.Tidy();
            given = resident - Environment.WorkingSet;
        });
        opening.Start();
        opening.Join();
        Assert.True(given > blocks * FrameBlock / 2, $"Only {given >> 10} KB were given back.");
    }

    /// <param name="filesComeBack">
    /// Meanwhile, on another thread, the pages of a file come back into memory, more than the process grows by unasked, as the
    /// code of the files does after it was handed back.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFramesOfAStandingSceneFaultInTheirBlocksOnlyOnceWhateverTheTidies(bool filesComeBack)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages.");
        NativeHeap.Settle();
        mallopt(TrimFrom, 128 * 1024);
        var (page, faults) = (Environment.SystemPageSize, 0L);
        var file = Path.GetTempFileName();
        File.WriteAllBytes(file, new byte[NativeHeap.GrownBytes * 2]);
        using var code = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = code.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        var frames = new Thread(() =>
        {
            NativeHeap.KeepRoom();
            // The scene's sweep, whose give-back the tidies follow with one of their own.
            NativeHeap.GiveBackAfterSweep().Wait();
            for (var frame = 0; frame < 4 * NativeHeap.TidiesKept; frame++)
            {
                // Once the tidies have given back after the sweep, and a frame has taken its blocks again.
                faults = frame == NativeHeap.TidiesKept + 1 ? ThreadFaults() : faults;
                if (filesComeBack && frame == 2 * NativeHeap.TidiesKept)
                    Task.Run(() => ReadEachPage(view)).Wait();
                TakeAndFree(OnceBlocks);
                NativeHeap.Tidy();
            }
            faults = ThreadFaults() - faults;
        });
        try
        {
            frames.Start();
            frames.Join();
        }
        finally
        {
            File.Delete(file);
        }
        // A give-back would have the next frame fault all of its blocks' pages in again.
        Assert.True(faults < OnceBlocks * FrameBlock / page / 4, $"{faults} pages were faulted in over the later frames.");
    }

    private static void ReadEachPage(MemoryMappedViewAccessor view)
    {
        for (var offset = 0L; offset < view.Capacity; offset += Environment.SystemPageSize)
            _ = view.ReadByte(offset);
    }

    /// <summary>Takes the blocks, writes each of their pages and frees them, the last taken first, as the driver frees its bins.</summary>
    private static void TakeAndFree(int blocks)
    {
        var page = Environment.SystemPageSize;
        var taken = Enumerable.Range(0, blocks).Select(_ => Marshal.AllocHGlobal(FrameBlock)).ToArray();
        foreach (var block in taken)
            for (var offset = 0; offset < FrameBlock; offset += page)
                Marshal.WriteByte(block, offset, 1);
        for (var i = taken.Length - 1; i >= 0; i--)
            Marshal.FreeHGlobal(taken[i]);
    }

    /// <summary>The minor page faults of the calling thread, the tenth field of its status.</summary>
    private static long ThreadFaults()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7], CultureInfo.InvariantCulture);
    }

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);
}
