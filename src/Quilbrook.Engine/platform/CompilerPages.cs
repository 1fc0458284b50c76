using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;

namespace Quilbrook.Engine;

/// <summary>
/// The pages of the graphics driver's compiler that the process maps from its library: the software driver builds the code of
/// each shader with it, which the scenes' loads do, and some forty-eight megabytes of its code stayed in memory after a
/// battle's loading, through every scene. Its mappings stay, and a page that the next build touches comes back from the
/// system's cache of the file. Only its: a library's or an assembly's code that a load has run ahead is run again by the
/// scene's frames, which took those pages back on the window's thread, two thousand in a frame of a fight.
/// </summary>
public static class CompilerPages
{
    /// <summary>The advice that a range's pages are not needed: a file's come back from the file when touched again.</summary>
    private const int DontNeed = 4;

    private static bool canHandBack = OperatingSystem.IsLinux();

    /// <summary>Whether a mapping, by its path and the permissions that the kernel lists, is of the compiler's library and not written.</summary>
    public static bool IsCompilers(string path, string permissions) =>
        permissions is [_, not 'w', ..] && path.StartsWith('/') && Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);

    /// <summary>
    /// Hands those pages back to the system, where none of them is the process's own copy: a private mapping that was written
    /// to, as the relocations of the library's tables, would read the file's bytes again. After a scene's sweep, when its load
    /// has built its shaders. It reads the kernel's account of every mapping, some milliseconds, so it runs on another core.
    /// </summary>
    public static void HandBack()
    {
        if (!canHandBack)
            return;
        try
        {
            foreach (var (start, end) in Ranges())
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
    private static List<(long Start, long End)> Ranges()
    {
        var ranges = new List<(long Start, long End)>();
        var mapping = (Start: 0L, End: 0L, IsCompilers: false);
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
                    if (mapping.IsCompilers && line[10..].Trim((byte)' ').SequenceEqual("0 kB"u8))
                        ranges.Add((mapping.Start, mapping.End));
                    mapping.IsCompilers = false;
                }
                else if (Mapping(line) is { } listed)
                    mapping = listed;
            }
            buffer.AsSpan(taken, filled - taken).CopyTo(buffer);
            filled -= taken;
        }
        return ranges;
    }

    /// <summary>A mapping's line: its addresses, permissions, offset, device, node and path; the other lines begin with a name.</summary>
    private static (long Start, long End, bool IsCompilers)? Mapping(ReadOnlySpan<byte> line)
    {
        var dash = line.IndexOf((byte)'-');
        var space = line.IndexOf((byte)' ');
        if (dash <= 0 || space < dash || !IsAddress(line[..dash], out var start) || !IsAddress(line[(dash + 1)..space], out var end))
            return null;
        var rest = line[(space + 1)..];
        var permissions = Encoding.ASCII.GetString(rest[..Math.Min(4, rest.Length)]);
        for (var field = 0; field < 4 && rest.IndexOf((byte)' ') is var next and >= 0; field++)
            rest = rest[(next + 1)..].TrimStart((byte)' ');
        return (start, end, IsCompilers(Encoding.UTF8.GetString(rest.TrimEnd((byte)' ')), permissions));
    }

    private static bool IsAddress(ReadOnlySpan<byte> text, out long address) =>
        Utf8Parser.TryParse(text, out address, out var length, 'x') && length == text.Length;

    [DllImport("libc.so.6")]
    private static extern int madvise(nint start, nuint length, int advice);
}
