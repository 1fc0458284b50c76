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
        // Mapped and unmapped by hand, as the C library maps a heap of an arena and a trim unmaps it: a block freed through the
        // C library may come from a heap and stay mapped, once earlier frees have raised its threshold for mapping blocks alone.
        var block = mmap(0, Large, ReadAndWrite, PrivateAndAnonymous, -1, 0);
        Assert.NotEqual(-1, block);
        Marshal.WriteInt64(block, 0, 0x1234);
        Assert.Equal((0x1234L, 0L), MemoryParts.HeadOf(block));
        Assert.Equal(0, munmap(block, Large));
        Assert.Null(MemoryParts.HeadOf(block));
        Assert.Null(MemoryParts.HeadOf(0));
    }

    private const int ReadAndWrite = 0x1 | 0x2,
        PrivateAndAnonymous = 0x02 | 0x20;

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int munmap(nint address, nuint length);

    private static nint Written(int size)
    {
        var block = Marshal.AllocHGlobal(size);
        for (var offset = 0; offset < size; offset += Environment.SystemPageSize)
            Marshal.WriteByte(block, offset, 1);
        return block;
    }
}
