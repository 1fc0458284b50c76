using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;

namespace Quilbrook.Engine;

/// <summary>
/// The pages of code that the process maps from files and that the loads run, where a scene's frames run little of them: the
/// graphics driver's compiler, with which the software driver builds each shader as the scenes' loads do, and the program's
/// own assemblies and libraries in its folder, whose code compiled ahead for this system serves the loads and each method's
/// first calls, a method called often being compiled anew by the runtime. Some forty-eight megabytes of the compiler's code
/// stayed in memory after a battle's loading, through every scene, and some thirty of the program's, of which a fight's frames
/// read about two. Their mappings stay, and a page that is touched again comes back from the system's cache of the file. The
/// compiler's go after each scene's sweep, the program's only once the scene has shown for <see cref="SettlingTidies"/>
/// tidies: given back with the compiler's, the scene's load and first frames took back all but some six of the thirty. Only
/// theirs: the runtime's, its framework's and the system's libraries' code that a load has run ahead is run again by the
/// scene's frames, which took those pages back on the window's thread, two thousand in a frame of a fight.
/// </summary>
public static class ColdCodePages
{
    /// <summary>The advice that a range's pages are not needed: a file's come back from the file when touched again.</summary>
    private const int DontNeed = 4;

    /// <summary>
    /// The window's tidies, a second apart, from a scene's sweep to the give-back of the program's pages: its first frames have
    /// started what the scene shows, and its figures' first moves and sounds have played.
    /// </summary>
    public const int SettlingTidies = 3;

    private static bool canHandBack = OperatingSystem.IsLinux();

    /// <summary>The tidies left before the program's pages are given back, or 0 where none is due.</summary>
    private static int tidiesToProgram;

    /// <summary>Whether a mapping, by its path and the permissions that the kernel lists, is of the compiler's library and not written.</summary>
    public static bool IsCompilers(string path, string permissions) =>
        IsUnwrittenFile(path, permissions) && Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);

    /// <summary>Whether a mapping is of the compiler's library or of a file in the program's folder, and not written.</summary>
    public static bool IsCold(string path, string permissions) =>
        IsCompilers(path, permissions)
        || IsUnwrittenFile(path, permissions) && path.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal);

    private static bool IsUnwrittenFile(string path, string permissions) => permissions is [_, not 'w', ..] && path.StartsWith('/');

    /// <summary>
    /// After a scene's sweep, when its load has built its shaders: hands the compiler's pages back now and the program's once
    /// the scene has settled, on another core.
    /// </summary>
    public static void AfterSweep()
    {
        tidiesToProgram = SettlingTidies;
        Task.Run(() => HandBack(IsCompilers));
    }

    /// <summary>Once a tidy, on the window's thread: the program's pages and the compiler's go once the scene has settled.</summary>
    public static void Tidy()
    {
        if (tidiesToProgram > 0 && --tidiesToProgram == 0)
            Task.Run(() => HandBack(IsCold));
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
