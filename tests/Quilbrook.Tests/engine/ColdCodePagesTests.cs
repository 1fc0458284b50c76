using System.Globalization;
using System.Runtime.InteropServices;

namespace Quilbrook.Tests.Engine;

[Collection(typeof(WorkingSetMeasured))]
public class ColdCodePagesTests
{
    private const int Length = 64 * 4096;
    private const int Read = 1,
        Write = 2;
    private const int Private = 2;

    /// <summary>Stands for the program's folder in the table below.</summary>
    private const string InProgram = "program:";

    [Theory]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "r-xp", true)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM.so.19.1", "r--p", true)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "rw-p", false)]
    [InlineData("/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", "r-xp", false)]
    [InlineData("/usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.0/System.Private.CoreLib.dll", "r-xp", false)]
    [InlineData("/opt/game/Quilbrook.Client.dll", "r--s", false)]
    [InlineData("/opt/libLLVM/libclang.so", "r-xp", false)]
    [InlineData(InProgram + "Quilbrook.Client.dll", "r--s", true)]
    [InlineData(InProgram + "Quilbrook.Client.dll", "r-xp", true)]
    [InlineData(InProgram + "Quilbrook.Client.dll", "rw-p", false)]
    [InlineData(InProgram + "runtimes/linux-x64/native/libSkiaSharp.so", "r-xp", true)]
    [InlineData("", "r--p", false)]
    public void OnlyTheCompilersLibraryAndTheProgramsOwnFilesWhereNotWrittenAreHandedBack(string path, string permissions, bool expected) =>
        Assert.Equal(expected, ColdCodePages.IsCold(path.Replace(InProgram, AppContext.BaseDirectory), permissions));

    [Theory]
    [InlineData(false, "libLLVM-{0}.so")]
    [InlineData(true, "cold-{0}.bin")]
    public void TheFilesPagesLeaveMemoryAndReadTheSameWhileAWrittenCopyKeepsItsBytes(bool inProgram, string name)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The kernel's account of each mapping is Linux's.");
        var file = Path.Combine(
            inProgram ? AppContext.BaseDirectory : Path.GetTempPath(),
            string.Format(CultureInfo.InvariantCulture, name, Guid.NewGuid().ToString("N"))
        );
        File.WriteAllBytes(file, [.. Enumerable.Range(0, Length).Select(i => (byte)(i % 251))]);
        try
        {
            using var stream = File.OpenRead(file);
            var handle = stream.SafeFileHandle.DangerousGetHandle();
            var code = Map(Read, Private, handle);
            // As a library's relocated tables: written in a private copy, then made read-only, so that only the copy has the bytes.
            var copy = Map(Read | Write, Private, handle);
            try
            {
                // Read whole, as a shader's build reads the compiler's code or a load the program's.
                _ = Sum(code);
                Marshal.WriteByte(copy, 7, 99);
                Assert.Equal(0, mprotect(copy, Length, Read));
                Assert.True(ResidentKilobytes(code) > 0, "The file's pages were never in memory.");

                ColdCodePages.HandBack(ColdCodePages.IsCold);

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
