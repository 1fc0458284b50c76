using System.Runtime.InteropServices;
using Quilbrook.Tests.Engine;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

[Collection(typeof(WorkingSetMeasured))]
public class MemoryPartsTests
{
    private const int Small = 32 * 1024;
    private const int Large = 8 * 1024 * 1024;
    private const long Taken = 48L * 1024 * 1024;

    [Fact]
    public void WrittenBlocksCountWithTheArenasOrWithTheMappedBlocksByTheirSize()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there are the mappings and the C library's heap read.");
        NativeHeap.Settle();
        // On a thread of its own, as the driver's threads take their blocks from arenas of their own, the first's among them.
        var (before, afterSmall, afterLarge) = (default(MemoryParts.Parts), default(MemoryParts.Parts), default(MemoryParts.Parts));
        var taking = new Thread(() =>
        {
            var blocks = new List<nint>();
            try
            {
                // What earlier tests left free, and written, would hand the small blocks pages that are counted already.
                NativeHeap.GiveBack();
                before = MemoryParts.Take();
                for (var count = 0; count < Taken / Small; count++)
                    blocks.Add(Written(Small));
                afterSmall = MemoryParts.Take();
                blocks.Add(Written(Large));
                afterLarge = MemoryParts.Take();
            }
            finally
            {
                blocks.ForEach(Marshal.FreeHGlobal);
            }
        });
        taking.Start();
        taking.Join();

        Assert.InRange(afterSmall.CHeap - before.CHeap, Taken * 3 / 4, Taken * 2);
        Assert.InRange(afterSmall.CMapped - before.CMapped, -Large / 2, Large / 2);
        Assert.InRange(afterLarge.CMapped - afterSmall.CMapped, Large, Large + Small);
        Assert.InRange(afterLarge.CHeap - afterSmall.CHeap, -Large / 2, Large / 2);
    }

    [Fact]
    public void AHeapUnmappedSinceTheMappingsWereReadReadsAsNoneRatherThanFaulting()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there is the process's memory file read.");
        var block = Written(Large);
        Marshal.WriteInt64(block, 0, 0x1234);
        Assert.Equal((0x1234L, 0L), MemoryParts.HeadOf(block));
        // A block this large is mapped on its own, and freeing it unmaps it, as a trim may unmap a heap of an arena.
        Marshal.FreeHGlobal(block);
        Assert.Null(MemoryParts.HeadOf(block));
        Assert.Null(MemoryParts.HeadOf(0));
    }

    private static nint Written(int size)
    {
        var block = Marshal.AllocHGlobal(size);
        for (var offset = 0; offset < size; offset += Environment.SystemPageSize)
            Marshal.WriteByte(block, offset, 1);
        return block;
    }
}
