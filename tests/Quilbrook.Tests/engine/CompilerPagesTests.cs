/*
 * Checks which mappings CompilerPages counts as the compiler's, and that handing them back frees
 * memory without losing a byte. The second test maps one temporary file twice: once only to be
 * read, and once written and then made read-only. It brings the first mapping into memory, calls
 * HandBack, and reads the kernel's list of mappings to see that nothing of it is resident. Reading
 * both mappings again shows that the file's bytes return and that the written copy was left alone.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quilbrook.Tests.Engine;

/// <summary>
/// HandBack takes no argument and so concerns the whole process, hence the collection that runs
/// beside no other.
/// </summary>
[Collection(typeof(WorkingSetMeasured))]
public class CompilerPagesTests
{
    private const int Length = 64 * 4096;
    private const int Read = 1,
        Write = 2;
    private const int Private = 2;

    /// <summary>
    /// The file's own name decides, not its folder: libclang.so under /opt/libLLVM is refused. So
    /// is the right library where its mapping can be written.
    /// </summary>
    [Theory]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "r-xp", true)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM.so.19.1", "r--p", true)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "rw-p", false)]
    [InlineData("/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", "r-xp", false)]
    [InlineData("/opt/game/Quilbrook.Client.dll", "r--s", false)]
    [InlineData("/opt/libLLVM/libclang.so", "r-xp", false)]
    [InlineData("", "r--p", false)]
    public void OnlyTheCompilersLibraryWhereItIsNotWrittenIsHandedBack(string path, string permissions, bool expected) =>
        Assert.Equal(expected, CompilerPages.IsCompilers(path, permissions));

    [Fact]
    public void TheLibrarysPagesLeaveMemoryAndReadTheSameWhileAWrittenCopyKeepsItsBytes()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The kernel's account of each mapping is Linux's.");
        // The name has to begin as the library's does, or HandBack would pass over both mappings.
        var file = Path.Combine(Path.GetTempPath(), $"libLLVM-{Guid.NewGuid():N}.so");
        // The bytes run from 0 to 250 and over again, so pages that came back as zeros would lower
        // the sum.
        File.WriteAllBytes(file, [.. Enumerable.Range(0, Length).Select(i => (byte)(i % 251))]);
        try
        {
            using var stream = File.OpenRead(file);
            var handle = stream.SafeFileHandle.DangerousGetHandle();
            var code = Map(Read, Private, handle);
            // As the library's relocated tables: written in a private copy, then made read-only, so that only the copy has the bytes.
            var copy = Map(Read | Write, Private, handle);
            try
            {
                // Read whole, as a shader's build reads the library's code.
                _ = Sum(code);
                // The file holds 7 at this offset. The write gives the private mapping a page of
                // its own, so 99 can be read only there.
                Marshal.WriteByte(copy, 7, 99);
                // From here the copy can't be told from library code by path and permissions
                // alone; were its page dropped, the last check would read the file's 7.
                Assert.Equal(0, mprotect(copy, Length, Read));
                Assert.True(ResidentKilobytes(code) > 0, "The library's pages were never in memory.");

                CompilerPages.HandBack();

                Assert.Equal(0, ResidentKilobytes(code));
                Assert.Equal(Enumerable.Range(0, Length).Sum(i => i % 251), Sum(code));
                Assert.Equal(99, Marshal.ReadByte(copy, 7));
            }
            finally
            {
                munmap(code, Length);
                munmap(copy, Length);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static nint Map(int protection, int flags, nint file)
    {
        // A failed mmap returns -1, not zero.
        var address = mmap(0, Length, protection, flags, (int)file, 0);
        Assert.NotEqual(-1, address);
        return address;
    }

    private static long Sum(nint address)
    {
        var sum = 0L;
        for (var i = 0; i < Length; i++)
            sum += Marshal.ReadByte(address, i);
        return sum;
    }

    private static long ResidentKilobytes(nint address)
    {
        var isThere = false;
        // A mapping's first line begins with its range in hexadecimal, as "7f10-7f50", which
        // splits in two at the dash. Its fields follow, such as "Rss:  256 kB", which gives 256.
        // Each further range line sets the flag anew, so only the sought mapping's field is read.
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Split(' ', 2)[0].Split('-') is [var start, _] && long.TryParse(start, NumberStyles.HexNumber, null, out var at))
                isThere = at == address;
            else if (isThere && line.StartsWith("Rss:", StringComparison.Ordinal))
                return long.Parse(line[4..].Trim().Replace(" kB", ""), CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException("The mapping is not listed.");
    }

    [DllImport("libc.so.6")]
    private static extern nint mmap(nint start, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc.so.6")]
    private static extern int mprotect(nint start, nuint length, int protection);

    [DllImport("libc.so.6")]
    private static extern int munmap(nint start, nuint length);
}
