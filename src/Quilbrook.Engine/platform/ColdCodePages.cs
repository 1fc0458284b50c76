using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quilbrook.Engine;

/// <summary>
/// The pages that the process maps from files and that the loads run or read, where a scene's frames run few of them: the
/// graphics driver's compiler, with which the software driver builds each shader as the scenes' loads do, the program's own
/// assemblies and libraries, whose code compiled ahead for this system serves the loads and each method's first calls, and the
/// runtime's, its framework's, the driver's and the system's libraries. Their mappings stay, and a page that is touched again
/// comes back from the system's cache of the file. The compiler's go after each scene's sweep, again once the scene has
/// shown for <see cref="SettlingTidies"/> tidies and every <see cref="CompilerTidies"/> tidies after, whole. The others go then page by page, but for those that a scene's frames
/// took back after an earlier give-back, before the player left it, which stay from then on: given back whole after each
/// scene, the pages that the frames run came back on the window's thread, two thousand in a frame of a fight. A page that only
/// the next scene's load took back is given back again once that scene has settled, as the load runs once: kept too, the
/// battle's load and result had taken back most of what the lobby's frames left, for good. So each page that the frames run
/// is taken again once at most, and what only the start and the loads run stays with the system between them.
/// </summary>
public static class ColdCodePages
{
    /// <summary>The advice that a range's pages are not needed: a file's come back from the file when touched again.</summary>
    private const int DontNeed = 4;

    /// <summary>The bit of a page's entry in the kernel's page map that says that the page is in memory.</summary>
    private const long InMemory = 1L << 63;

    /// <summary>
    /// The window's tidies, a second apart, from a scene's sweep to the give-back of the files' pages: its first frames have
    /// started what the scene shows, and its figures' first moves and sounds have played.
    /// </summary>
    public const int SettlingTidies = 3;

    private static bool canHandBack = OperatingSystem.IsLinux();

    /// <summary>The tidies left before the files' pages are given back, or 0 where none is due.</summary>
    private static int tidiesToSettled;

    /// <summary>The pages that a scene's frames took back after a give-back, which are never given back again.</summary>
    private static readonly PageMarks Warm = new();

    /// <summary>
    /// The runs of pages, by their numbers, that the last give-back page by page handed back, to be looked at as the player
    /// leaves the scene.
    /// </summary>
    private static List<(long First, long End)> handedBack = [];

    /// <summary>One give-back page by page at a time, for their marks.</summary>
    private static readonly Lock Marking = new();

    /// <summary>Whether a mapping, by its path and the permissions that the kernel lists, is of the compiler's library and not written.</summary>
    public static bool IsCompilers(string path, string permissions) =>
        IsUnwrittenFile(path, permissions) && Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);

    /// <summary>
    /// Whether a mapping is of a file in the file system, other than the compiler's library, and not written: not a device, nor
    /// shared memory listed as a deleted file, as the runtime's own compiled code and the picture that the window shows.
    /// </summary>
    public static bool IsOtherFile(string path, string permissions) =>
        IsUnwrittenFile(path, permissions)
        && !IsCompilers(path, permissions)
        && !path.StartsWith("/dev/", StringComparison.Ordinal)
        && !path.StartsWith("/memfd:", StringComparison.Ordinal)
        && !path.EndsWith("(deleted)", StringComparison.Ordinal);

    private static bool IsUnwrittenFile(string path, string permissions) => permissions is [_, not 'w', ..] && path.StartsWith('/');

    /// <summary>
    /// After a scene's sweep, when its load has built its shaders: hands the compiler's pages back now and the other files'
    /// once the scene has settled, on another core.
    /// </summary>
    public static Task AfterSweep()
    {
        (tidiesToSettled, tidiesToCompiler) = (SettlingTidies, 0);
        return Task.Run(() =>
        {
            // A load that began unannounced took back pages that its scene's frames may never run.
            lock (Marking)
                handedBack = [];
            HandBack(IsCompilers);
        });
    }

    /// <summary>
    /// The tidies, once a scene has settled, between two give-backs of the compiler's pages: a shader that a scene builds in
    /// its frames, for a state of drawing that its load did not rehearse, as a fight's first of an effect or its result, takes
    /// five megabytes of the compiler back, which stayed with the game until the next scene's sweep.
    /// </summary>
    public const int CompilerTidies = 10;

    /// <summary>The tidies left before the compiler's pages are given back again, once the scene has settled.</summary>
    private static int tidiesToCompiler;

    /// <summary>
    /// Once a tidy, on the window's thread: the files' pages go once the scene has settled, and the compiler's again every
    /// <see cref="CompilerTidies"/> tidies after, on another core.
    /// </summary>
    public static Task Tidy()
    {
        if (tidiesToSettled > 0 && --tidiesToSettled == 0)
        {
            tidiesToCompiler = CompilerTidies;
            return Task.Run(() =>
            {
                HandBack(IsCompilers);
                HandBackStayingCold(IsOtherFile);
            });
        }
        if (tidiesToSettled > 0 || tidiesToCompiler == 0 || --tidiesToCompiler > 0)
            return Task.CompletedTask;
        tidiesToCompiler = CompilerTidies;
        return Task.Run(() => HandBack(IsCompilers));
    }

    /// <summary>
    /// Hands the pages of the mappings chosen back to the system, where none of them is the process's own copy: a private mapping
    /// that was written to, as the relocations of a library's tables, would read the file's bytes again. It reads the kernel's
    /// account of every mapping, some milliseconds, so it runs on another core.
    /// </summary>
    public static void HandBack(Func<string, string, bool> isChosen)
    {
        if (!canHandBack)
            return;
        try
        {
            foreach (var (start, end) in Ranges(isChosen))
                madvise((nint)start, (nuint)(end - start), DontNeed);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            canHandBack = false;
        }
    }

    /// <summary>
    /// Hands back the pages of the mappings chosen that are in memory, where none of them is the process's own copy, but for
    /// those that a scene's frames took back after an earlier give-back. It reads the kernel's page map, eight bytes a page, so
    /// it runs on another core.
    /// </summary>
    public static void HandBackStayingCold(Func<string, string, bool> isChosen)
    {
        if (!canHandBack)
            return;
        try
        {
            lock (Marking)
            {
                using var pageMap = File.OpenHandle("/proc/self/pagemap");
                var entries = new long[PageMarks.PagesAMark * 8];
                var runs = new List<(long First, long End)>();
                var size = Environment.SystemPageSize;
                foreach (var (start, end) in Ranges(isChosen))
                    EachRunInMemory(pageMap, start / size, end / size, entries, page => !Warm.Has(page), runs.Add);
                foreach (var (first, end) in runs)
                    madvise((nint)(first * size), (nuint)((end - first) * size), DontNeed);
                handedBack = runs;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            canHandBack = false;
        }
    }

    /// <summary>
    /// As the player leaves a scene, where the next one's load is asked for: the pages that the last give-back page by page
    /// handed back and that are in memory again were run by the scene's frames, and stay from now on. It reads the page map of
    /// those pages, on another core, after any give-back that runs there, before the load has run much.
    /// </summary>
    public static Task BeforeLoad() => canHandBack ? Task.Run(MarkTakenBack) : Task.CompletedTask;

    private static void MarkTakenBack()
    {
        try
        {
            lock (Marking)
            {
                using var pageMap = File.OpenHandle("/proc/self/pagemap");
                var entries = new long[PageMarks.PagesAMark * 8];
                foreach (var (first, end) in handedBack)
                    EachRunInMemory(
                        pageMap,
                        first,
                        end,
                        entries,
                        _ => true,
                        run =>
                        {
                            for (var page = run.First; page < run.End; page++)
                                Warm.Mark(page);
                        }
                    );
                handedBack = [];
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            canHandBack = false;
        }
    }

    /// <summary>The runs of pages from <paramref name="first"/> to <paramref name="last"/> that are in memory and chosen.</summary>
    private static void EachRunInMemory(
        SafeFileHandle pageMap,
        long first,
        long last,
        long[] entries,
        Func<long, bool> isChosen,
        Action<(long First, long End)> run
    )
    {
        // The first page of the run that the walk is in, or -1 between runs.
        var from = -1L;
        for (var page = first; page < last; page += entries.Length)
        {
            var count = (int)Math.Min(entries.Length, last - page);
            var read = RandomAccess.Read(pageMap, MemoryMarshal.AsBytes(entries.AsSpan(0, count)), page * sizeof(long)) / sizeof(long);
            for (var i = 0; i < count; i++)
            {
                var isIn = i < read && (entries[i] & InMemory) != 0 && isChosen(page + i);
                if (isIn && from < 0)
                    from = page + i;
                else if (!isIn && from >= 0)
                {
                    run((from, page + i));
                    from = -1;
                }
            }
        }
        if (from >= 0)
            run((from, last));
    }

    /// <summary>A mark for each page of the address space, kept in blocks for the stretches of it that are marked at all.</summary>
    private sealed class PageMarks
    {
        /// <summary>The pages of a block's marks, two megabytes of the address space.</summary>
        public const int PagesAMark = 512;

        private readonly Dictionary<long, ulong[]> blocks = [];

        public bool Has(long page) =>
            blocks.TryGetValue(page / PagesAMark, out var block) && (block[page % PagesAMark / 64] & Bit(page)) != 0;

        public void Mark(long page)
        {
            if (!blocks.TryGetValue(page / PagesAMark, out var block))
                blocks[page / PagesAMark] = block = new ulong[PagesAMark / 64];
            block[page % PagesAMark / 64] |= Bit(page);
        }

        private static ulong Bit(long page) => 1UL << (int)(page % 64);
    }

    /// <summary>
    /// The kernel's account of the mappings, read line by line from a buffer of its own: as strings, its tens of thousands of
    /// lines would fill the collector's youngest objects and bring a collection, which halts the window's thread too.
    /// </summary>
    private static List<(long Start, long End)> Ranges(Func<string, string, bool> isChosen)
    {
        var ranges = new List<(long Start, long End)>();
        var mapping = (Start: 0L, End: 0L, IsChosen: false);
        using var smaps = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var buffer = new byte[64 * 1024];
        var filled = 0;
        while (smaps.Read(buffer, filled, buffer.Length - filled) is var read and > 0)
        {
            filled += read;
            var lines = buffer.AsSpan(0, filled);
            var taken = 0;
            for (var end = lines.IndexOf((byte)'\n'); end >= 0; end = lines[taken..].IndexOf((byte)'\n'))
            {
                var line = lines.Slice(taken, end);
                taken += end + 1;
                if (line.StartsWith("Anonymous:"u8))
                {
                    if (mapping.IsChosen && line[10..].Trim((byte)' ').SequenceEqual("0 kB"u8))
                        ranges.Add((mapping.Start, mapping.End));
                    mapping.IsChosen = false;
                }
                else if (Mapping(line, isChosen) is { } listed)
                    mapping = listed;
            }
            buffer.AsSpan(taken, filled - taken).CopyTo(buffer);
            filled -= taken;
        }
        return ranges;
    }

    /// <summary>A mapping's line: its addresses, permissions, offset, device, node and path; the other lines begin with a name.</summary>
    private static (long Start, long End, bool IsChosen)? Mapping(ReadOnlySpan<byte> line, Func<string, string, bool> isChosen)
    {
        var dash = line.IndexOf((byte)'-');
        var space = line.IndexOf((byte)' ');
        if (dash <= 0 || space < dash || !IsAddress(line[..dash], out var start) || !IsAddress(line[(dash + 1)..space], out var end))
            return null;
        var rest = line[(space + 1)..];
        var permissions = Encoding.ASCII.GetString(rest[..Math.Min(4, rest.Length)]);
        for (var field = 0; field < 4 && rest.IndexOf((byte)' ') is var next and >= 0; field++)
            rest = rest[(next + 1)..].TrimStart((byte)' ');
        return (start, end, isChosen(Encoding.UTF8.GetString(rest.TrimEnd((byte)' ')), permissions));
    }

    private static bool IsAddress(ReadOnlySpan<byte> text, out long address) =>
        Utf8Parser.TryParse(text, out address, out var length, 'x') && length == text.Length;

    [DllImport("libc.so.6")]
    private static extern int madvise(nint start, nuint length, int advice);
}
