using System.Text;

namespace Quilbrook.Engine;

/// <summary>Downloaded bundles in the profile, one version of each, keyed by name and hash.</summary>
public static class BundleCache
{
    /// <summary>
    /// The files found whole in this run, with their length and time of writing then. The loader asks whether a version is
    /// stored before it opens it, and a second read of every bundle at each start would cost as much as the first.
    /// </summary>
    private static readonly Dictionary<string, (long Length, DateTime Written)> Verified = [];

    /// <summary>The check of every stored file that a start begins before it knows the versions it will ask about.</summary>
    private static Task<(string Path, long Length, DateTime Written)[]>? checkingStored;

    /// <summary>Bytes. Beyond it the bundles that were stored longest ago make room.</summary>
    public static long SizeLimit { get; set; } = long.MaxValue;

    private static DirectoryInfo? Folder => Profile.PathOf("cache") is { } path ? new DirectoryInfo(path) : null;

    /// <summary>True when that version is stored whole. A damaged file is reported and removed, so that it is downloaded again.</summary>
    public static bool Holds(string name, string hash) => Find(name, hash) is not null;

    /// <summary>
    /// Checks the stored versions that have not been checked in this run all at once, on every core, so that asking
    /// <see cref="Holds"/> of each in turn reads no file again. A damaged or missing one is left for that question to find.
    /// </summary>
    public static void CheckAhead(IEnumerable<(string Name, string Hash)> versions)
    {
        AwaitStoredCheck();
        var waiting = versions
            .Where(version => IsSafeName(version.Name))
            .Select(version => (Path: PathOf(version.Name, version.Hash), version.Hash))
            .Where(version => version.Path is not null && !Verified.ContainsKey(version.Path))
            .Select(version => (version.Path!, File: new FileInfo(version.Path!), version.Hash))
            .Where(version => version.File.Exists)
            .ToArray();
        var whole = new bool[waiting.Length];
        Parallel.For(0, waiting.Length, index => whole[index] = HashIfReadable(waiting[index].File) == waiting[index].Hash);
        for (var index = 0; index < waiting.Length; index++)
            if (whole[index] && waiting[index] is (var path, var file, _))
                Verified[path] = (file.Length, file.LastWriteTimeUtc);
    }

    /// <summary>
    /// Begins checking, on other cores, every stored file against the hash that its name carries, so that the versions that a
    /// start asks about once the server has named them are found checked already. Nothing is removed here: a damaged file is
    /// left for <see cref="Holds"/> to find and report.
    /// </summary>
    public static void CheckStoredInBackground()
    {
        AwaitStoredCheck();
        if (Folder is not { Exists: true } folder)
            return;
        checkingStored = Task.Run(() =>
        {
            var files = folder.GetFiles($"*-*{Bundle.Extension}");
            var whole = new bool[files.Length];
            Parallel.For(
                0,
                files.Length,
                index => whole[index] = HashIfReadable(files[index]) is { } hash && Digest(hash) == DigestInName(files[index])
            );
            return files.Where((_, index) => whole[index]).Select(file => (file.FullName, file.Length, file.LastWriteTimeUtc)).ToArray();
        });
        // What it finds whole is read on, for the start's first collect.
        BundleRequest.ReadEarly(
            checkingStored.ContinueWith(checking => Array.ConvertAll(checking.Result, found => found.Path), TaskScheduler.Default)
        );
    }

    public static void Clear()
    {
        AwaitStoredCheck();
        if (Folder is { Exists: true } folder)
            folder.Delete(recursive: true);
        Cleared?.Invoke();
    }

    /// <summary>What forgets what it read of the stored bundles once they are gone.</summary>
    public static event Action? Cleared;

    /// <summary>A name from a server may not be rooted or lead upwards.</summary>
    public static bool IsSafeName(string name) =>
        name.Length > 0 && name[0] is not ('/' or '\\') && !name.Contains("..") && !name.Contains(':');

    /// <summary>
    /// The file of that version, after checking that it is whole, once unless it has been written since; null when it is
    /// absent or damaged.
    /// </summary>
    internal static string? Find(string name, string hash)
    {
        AwaitStoredCheck();
        if (PathOf(name, hash) is not { } path || new FileInfo(path) is not { Exists: true } file)
            return null;
        var seen = (file.Length, file.LastWriteTimeUtc);
        if (Verified.GetValueOrDefault(path) == seen || IsWhole(file, hash))
        {
            Verified[path] = seen;
            return path;
        }
        Log.Error($"The cached bundle {name} is damaged and is replaced.");
        File.Delete(path);
        return null;
    }

    /// <summary>The file of that version when it was found whole in this run and has not been written since; null otherwise, without a look inside.</summary>
    internal static string? FindChecked(string name, string hash)
    {
        AwaitStoredCheck();
        return
            PathOf(name, hash) is { } path
            && new FileInfo(path) is { Exists: true } file
            && Verified.GetValueOrDefault(path) == (file.Length, file.LastWriteTimeUtc)
            ? path
            : null;
    }

    /// <summary>Gives the file that now holds the bytes, or null when there is no profile to keep them in.</summary>
    internal static string? Store(string name, string hash, byte[] bytes)
    {
        AwaitStoredCheck();
        if (Folder is not { } folder)
            return null;
        folder.Create();
        foreach (var otherVersion in folder.GetFiles($"{Digest(name)}-*"))
            otherVersion.Delete();
        var used = bytes.LongLength;
        foreach (var file in folder.GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
            if ((used += file.Length) > SizeLimit)
                file.Delete();
        var path = PathOf(name, hash)!;
        Files.WriteAtomically(path, bytes);
        return path;
    }

    /// <summary>Takes in what the background check found whole, once it has finished; a failed check has found nothing.</summary>
    private static void AwaitStoredCheck()
    {
        if (checkingStored is not { } checking)
            return;
        checkingStored = null;
        try
        {
            foreach (var (path, length, written) in checking.GetAwaiter().GetResult())
                Verified.TryAdd(path, (length, written));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Info($"The stored bundles were not checked ahead: {exception.Message}");
        }
    }

    /// <summary>The digest of the version that a stored file's name ends with: the file is whole when its own hash has that digest.</summary>
    private static string DigestInName(FileInfo file) =>
        Path.GetFileNameWithoutExtension(file.Name) is var stem ? stem[(stem.IndexOf('-') + 1)..] : "";

    /// <summary>Read in pieces, so that a large bundle takes no array of its size.</summary>
    private static bool IsWhole(FileInfo file, string hash)
    {
        using var stream = file.OpenRead();
        return BundleManifest.Hash(stream) == hash;
    }

    /// <summary>The version of the bytes that a file holds now, or null when it cannot be read.</summary>
    private static string? HashIfReadable(FileInfo file)
    {
        try
        {
            using var stream = file.OpenRead();
            return BundleManifest.Hash(stream);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            return null;
        }
    }

    /// <summary>Only digests reach the file system, whatever a server calls its bundles.</summary>
    private static string? PathOf(string name, string hash) =>
        Folder is { } folder ? Path.Combine(folder.FullName, $"{Digest(name)}-{Digest(hash)}{Bundle.Extension}") : null;

    private static string Digest(string text) => BundleManifest.Hash(Encoding.UTF8.GetBytes(text));
}
