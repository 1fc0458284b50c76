using System.Globalization;
using System.Runtime.InteropServices;

namespace Quilbrook.Tests.Engine;

[Collection(typeof(WorkingSetMeasured))]
public class ColdCodePagesTests
{
    private const int Length = 64 * Page;
    private const int Read = 1,
        Write = 2;
    private const int Private = 2;

    [Theory]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "r-xp", true, false)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM.so.19.1", "r--p", true, false)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "rw-p", false, false)]
    [InlineData("/opt/libLLVM/libclang.so", "r-xp", false, true)]
    [InlineData("/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", "r-xp", false, true)]
    [InlineData("/usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.0/System.Private.CoreLib.dll", "r--s", false, true)]
    [InlineData("/opt/game/Quilbrook.Client.dll", "r-xp", false, true)]
    [InlineData("/opt/game/Quilbrook.Client.dll", "rw-p", false, false)]
    [InlineData("/memfd:doublemapper (deleted)", "r-xs", false, false)]
    [InlineData("/SYSV00000000 (deleted)", "r--s", false, false)]
    [InlineData("/dev/dri/renderD128", "r--s", false, false)]
    [InlineData("[vdso]", "r-xp", false, false)]
    [InlineData("", "r--p", false, false)]
    public void TheCompilersLibraryGoesWholeAndOtherFilesPageByPageWhereNotWritten(
        string path,
        string permissions,
        bool isCompilers,
        bool isOther
    ) => Assert.Equal((isCompilers, isOther), (ColdCodePages.IsCompilers(path, permissions), ColdCodePages.IsOtherFile(path, permissions)));

    [Fact]
    public void TheFilesPagesLeaveMemoryAndReadTheSameWhileAWrittenCopyKeepsItsBytes() =>
        WithMappedFile(
            "libLLVM-{0}.so",
            (code, copy) =>
            {
                // Read whole, as a shader's build reads the compiler's code.
                _ = Sum(code, 0, Length);
                Assert.True(ResidentKilobytes(code) > 0, "The file's pages were never in memory.");

                ColdCodePages.HandBack(ColdCodePages.IsCompilers);

                Assert.Equal(0, ResidentKilobytes(code));
                Assert.Equal(Enumerable.Range(0, Length).Sum(i => i % 251), Sum(code, 0, Length));
                Assert.Equal(99, Marshal.ReadByte(copy, 7));
            }
        );

    /// <summary>A shader built in a scene's frames, after it has settled, takes the compiler's pages back for a few tidies only.</summary>
    [Fact]
    public void TheCompilersPagesGoAgainSomeTidiesAfterTheSceneHasSettled() =>
        WithMappedFile(
            "libLLVM-{0}.so",
            (code, _) =>
            {
                ColdCodePages.AfterSweep().Wait();
                for (var tidy = 0; tidy < ColdCodePages.SettlingTidies; tidy++)
                    ColdCodePages.Tidy().Wait();
                // A shader built in the frames reads the compiler.
                Assert.NotEqual(0, Sum(code, 0, Length));
                for (var tidy = 1; tidy < ColdCodePages.CompilerTidies; tidy++)
                    ColdCodePages.Tidy().Wait();
                Assert.True(ResidentKilobytes(code) > 0, "The compiler's pages went before their tidies had passed.");

                ColdCodePages.Tidy().Wait();
                Assert.Equal(0, ResidentKilobytes(code));
            }
        );

    /// <summary>
    /// Stretches of sixteen pages, as the kernel maps a touched page's neighbours with it. A scene's load and first frames read
    /// the first two, and its settling gives them back; its later frames read the first again, and the player leaves; the next
    /// load reads the second, and that scene's settling gives back what is in memory. The frames took the first back, so it
    /// stays, then and later; only the load took the second back, so it goes, each time, as does a third that a load reads.
    /// </summary>
    [Fact]
    public void OnlyPagesThatTheFramesTookBackBeforeTheNextLoadStayInMemory() =>
        WithMappedFile(
            "cold-{0}.bin",
            (code, copy) =>
            {
                var isThisFile = (string path, string permissions) => path.EndsWith(".bin", StringComparison.Ordinal);
                // The stretches as the kernel counts them, from an address that is a multiple of their size.
                var framesRead = (int)((Stretch - code % Stretch) % Stretch);
                var (loadRead, newlyRead) = (framesRead + Stretch, framesRead + 2 * Stretch);
                var inMemory = () => (InMemory(code, framesRead), InMemory(code, loadRead), InMemory(code, newlyRead));
                _ = Sum(code, framesRead, 2 * Stretch);
                ColdCodePages.HandBackStayingCold(isThisFile);
                Assert.Equal((0, 0, 0), inMemory());

                _ = Sum(code, framesRead, Stretch);
                ColdCodePages.BeforeLoad().Wait();
                _ = Sum(code, loadRead, Stretch);
                ColdCodePages.HandBackStayingCold(isThisFile);
                Assert.Equal((Stretch / Page, 0, 0), inMemory());

                _ = Sum(code, loadRead, 2 * Stretch);
                ColdCodePages.HandBackStayingCold(isThisFile);
                Assert.Equal((Stretch / Page, 0, 0), inMemory());
                var written = (int offset) => Enumerable.Range(offset, Stretch).Sum(i => (long)(i % 251));
                Assert.Equal(
                    (written(framesRead), written(loadRead), written(newlyRead)),
                    (Sum(code, framesRead, Stretch), Sum(code, loadRead, Stretch), Sum(code, newlyRead, Stretch))
                );
                Assert.Equal(99, Marshal.ReadByte(copy, 7));
            }
        );

    private const int Page = 4096;
    private const int Stretch = 16 * Page;

    /// <summary>
    /// Maps a new file of <see cref="Length"/> bytes twice: once to read, and once as a library's relocated tables are, written
    /// in a private copy and then made read-only, so that only the copy has the written byte.
    /// </summary>
    private static void WithMappedFile(string name, Action<nint, nint> test)
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux() && Environment.SystemPageSize == Page,
            "The kernel's account of each mapping is Linux's."
        );
        var file = Path.Combine(Path.GetTempPath(), string.Format(CultureInfo.InvariantCulture, name, Guid.NewGuid().ToString("N")));
        File.WriteAllBytes(file, [.. Enumerable.Range(0, Length).Select(i => (byte)(i % 251))]);
        try
        {
            using var stream = File.OpenRead(file);
            var handle = stream.SafeFileHandle.DangerousGetHandle();
            var code = Map(Read, Private, handle);
            var copy = Map(Read | Write, Private, handle);
            try
            {
                Marshal.WriteByte(copy, 7, 99);
                Assert.Equal(0, mprotect(copy, Length, Read));
                test(code, copy);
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

    /// <summary>The pages of a stretch that are in memory, by the kernel's page map.</summary>
    private static int InMemory(nint mapping, int offset)
    {
        var entries = new long[Stretch / Page];
        using var pageMap = File.OpenHandle("/proc/self/pagemap");
        RandomAccess.Read(pageMap, MemoryMarshal.AsBytes(entries.AsSpan()), (mapping + offset) / Page * sizeof(long));
        return entries.Count(entry => entry < 0);
    }

    private static nint Map(int protection, int flags, nint file)
    {
        var address = mmap(0, Length, protection, flags, (int)file, 0);
        Assert.NotEqual(-1, address);
        return address;
    }

    private static long Sum(nint address, int offset, int length)
    {
        var sum = 0L;
        for (var i = offset; i < offset + length; i++)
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
