using System.Text;

namespace Quilbrook.Engine;

/// <summary>Downloaded bundles in the profile, one version of each, keyed by name and hash.</summary>
public static class BundleCache
{
    private static readonly HashSet<string> Verified = [];

    /// <summary>Bytes. Beyond it the bundles that were stored longest ago make room.</summary>
    public static long SizeLimit { get; set; } = long.MaxValue;

    private static DirectoryInfo? Folder => Profile.PathOf("cache") is { } path ? new DirectoryInfo(path) : null;

    /// <summary>True when that version is stored whole. A damaged file is reported and removed, so that it is downloaded again.</summary>
    public static bool Holds(string name, string hash) =>
        PathOf(name, hash) is { } path && ((Verified.Contains(path) && File.Exists(path)) || Read(name, hash) is not null);

    public static void Clear()
    {
        if (Folder is { Exists: true } folder)
            folder.Delete(recursive: true);
    }

    /// <summary>A name from a server may not be rooted or lead upwards.</summary>
    public static bool IsSafeName(string name) =>
        name.Length > 0 && name[0] is not ('/' or '\\') && !name.Contains("..") && !name.Contains(':');

    internal static byte[]? Read(string name, string hash)
    {
        var path = PathOf(name, hash);
        if (!File.Exists(path))
            return null;
        var bytes = File.ReadAllBytes(path);
        if (BundleManifest.Hash(bytes) == hash)
        {
            Verified.Add(path);
            return bytes;
        }
        Log.Error($"The cached bundle {name} is damaged and is replaced.");
        File.Delete(path);
        return null;
    }

    internal static void Store(string name, string hash, byte[] bytes)
    {
        if (Folder is not { } folder)
            return;
        folder.Create();
        foreach (var otherVersion in folder.GetFiles($"{Digest(name)}-*"))
            otherVersion.Delete();
        var used = bytes.LongLength;
        foreach (var file in folder.GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
            if ((used += file.Length) > SizeLimit)
                file.Delete();
        Files.WriteAtomically(PathOf(name, hash)!, bytes);
    }

    /// <summary>Only digests reach the file system, whatever a server calls its bundles.</summary>
    private static string? PathOf(string name, string hash) =>
        Folder is { } folder ? Path.Combine(folder.FullName, $"{Digest(name)}-{Digest(hash)}{Bundle.Extension}") : null;

    private static string Digest(string text) => BundleManifest.Hash(Encoding.UTF8.GetBytes(text));
}
