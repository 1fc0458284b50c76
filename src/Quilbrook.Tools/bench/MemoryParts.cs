using System.Globalization;

namespace Quilbrook.Tools;

/// <summary>
/// What the client holds, by the kernel's count of each mapping's resident pages, for "memory-of": the C heap's arenas, the
/// blocks that it maps on its own, the managed heap, the runtime's compiled code, the software driver's compiler and the
/// other files mapped in, so that what a change gives back shows against the part that it comes from.
/// </summary>
internal static class MemoryParts
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>The size and alignment of each heap of the C library's arenas but the first, which grows from the program's end.</summary>
    private const long ArenaHeap = 64L * 1024 * 1024;

    /// <summary>Megabytes of each part, as "memory-of" tells them.</summary>
    public static string Read() => Take().ToString();

    public static Parts Take()
    {
        var (arenas, code, compiler, files, total) = (0L, 0L, 0L, 0L, 0L);
        var mappings = Mappings();
        for (var i = 0; i < mappings.Count; i++)
        {
            var (mapping, resident) = (mappings[i], mappings[i].Resident);
            total += resident;
            if (mapping.Path == "[heap]" || IsArenaHeap(mapping, i + 1 < mappings.Count ? mappings[i + 1] : null))
                arenas += resident;
            else if (mapping.Path.Contains("doublemapper", StringComparison.Ordinal))
                code += resident;
            else if (mapping.Path.Contains("libLLVM", StringComparison.Ordinal))
                compiler += resident;
            else if (mapping.Path.StartsWith('/'))
                files += resident;
        }
        var managed = GC.GetGCMemoryInfo();
        var mapped = NativeHeap.MappedBytes();
        return new(
            arenas,
            mapped,
            managed.TotalCommittedBytes,
            managed.HeapSizeBytes - managed.FragmentedBytes,
            code,
            compiler,
            files,
            total - arenas - mapped - managed.TotalCommittedBytes - code - compiler - files
        );
    }

    /// <summary>Bytes of each part; the managed heap's live objects are a part of what it has committed.</summary>
    public readonly record struct Parts(
        long CHeap,
        long CMapped,
        long Managed,
        long ManagedLive,
        long RuntimeCode,
        long DriverCompiler,
        long Files,
        long Rest
    )
    {
        public override string ToString() =>
            FormattableString.Invariant(
                $"c_heap {CHeap / Megabyte:0.#} c_mapped {CMapped / Megabyte:0.#} managed {Managed / Megabyte:0.#} managed_live {ManagedLive / Megabyte:0.#} runtime_code {RuntimeCode / Megabyte:0.#} driver_compiler {DriverCompiler / Megabyte:0.#} files {Files / Megabyte:0.#} rest {Rest / Megabyte:0.#}"
            );
    }

    private sealed record Mapping(long Start, long End, string Permissions, string Path)
    {
        public long Resident { get; set; }
    }

    /// <summary>The process's mappings, each with its resident bytes, in the order of their addresses.</summary>
    private static List<Mapping> Mappings()
    {
        var mappings = new List<Mapping>();
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                mappings[^1].Resident = 1024 * long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
            else if (
                line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries) is [var addresses, var permissions, .. var rest]
                && addresses.Split('-') is [var start, var end]
            )
            {
                mappings.Add(
                    new(
                        long.Parse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                        long.Parse(end, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                        permissions,
                        rest is [_, _, _, var path] ? path.Trim() : ""
                    )
                );
            }
        }
        return mappings;
    }

    /// <summary>
    /// A heap of an arena other than the first: an unnamed mapping at a multiple of its size, written to from its start, whose
    /// unused rest up to that size is reserved behind it, and whose first word points at the arena's state just after its
    /// head, or whose second, in a heap that the arena added later, at the heap before it.
    /// </summary>
    private static bool IsArenaHeap(Mapping mapping, Mapping? next)
    {
        if (mapping.Path != "" || !mapping.Permissions.StartsWith("rw", StringComparison.Ordinal) || mapping.Start % ArenaHeap != 0)
            return false;
        var reserved = next is { Path: "", Permissions: ['-', '-', '-', ..] } && next.Start == mapping.End ? next.End - next.Start : 0;
        if (mapping.End - mapping.Start + reserved != ArenaHeap)
            return false;
        if (HeadOf(mapping.Start) is not var (state, before))
            return false;
        return state - mapping.Start is >= 32 and <= 64 || (before != 0 && before % ArenaHeap == 0);
    }

    /// <summary>
    /// The first two words at an address, read through the process's own memory file, so that a heap that another thread's
    /// free or trim unmapped since the mappings were read gives nothing rather than a fault that ends the process.
    /// </summary>
    internal static (long State, long Before)? HeadOf(long address)
    {
        Span<byte> head = stackalloc byte[16];
        try
        {
            using var memory = File.OpenHandle("/proc/self/mem");
            if (RandomAccess.Read(memory, head, address) < head.Length)
                return null;
        }
        catch (IOException)
        {
            return null;
        }
        return (BitConverter.ToInt64(head), BitConverter.ToInt64(head[8..]));
    }
}
