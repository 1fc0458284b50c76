using System.Collections.Concurrent;
using System.Text;

namespace Quilbrook.Tools;

/// <summary>Costly pieces of earlier bakes, found by a hash of their source and of the code that made them. Safe on any thread.</summary>
internal static class BakeCache
{
    private static readonly ConcurrentDictionary<string, string> CodeHashes = [];
    private static readonly Lock Writing = new();

    public static byte[] Get(string source, string codeFile, Func<byte[]> make)
    {
        var code = CodeHashes.GetOrAdd(Path.GetDirectoryName(codeFile)!, HashOfCode);
        var path = Path.Combine(Repository.Root, "artifacts", "bake-cache", Hash(code + source));
        if (File.Exists(path))
            return File.ReadAllBytes(path);
        var bytes = make();
        lock (Writing)
            Files.WriteAtomically(path, bytes);
        return bytes;
    }

    public static string Hash(string text) => BundleManifest.Hash(Encoding.UTF8.GetBytes(text));

    private static string HashOfCode(string folder) => Hash(string.Concat(Repository.FilesOf(folder, "*.cs").Select(File.ReadAllText)));
}
