namespace Quilbrook.Engine;

/// <summary>File writing that a crash cannot leave half done.</summary>
public static class Files
{
    /// <summary>The system's error code for a file that another process holds.</summary>
    private static readonly int LockedCode =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsLinux() ? 11
        : 35;

    private const string DraftEnding = ".tmp";

    private static readonly EnumerationOptions Everywhere = new() { RecurseSubdirectories = true, IgnoreInaccessible = true };

    /// <summary>Writes beside the target and renames, so that a reader finds the old content or the new.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.ProcessId}{DraftEnding}";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
            stream.Write(bytes);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>
    /// Deletes the drafts that a process left in a folder and its subfolders when it ended inside a write. Their targets still
    /// hold what was written before. Only call it on a folder that no other process writes to.
    /// </summary>
    public static void RemoveDrafts(string folder)
    {
        foreach (var draft in Directory.EnumerateFiles(folder, $"*{DraftEnding}", Everywhere).Where(IsDraft))
        {
            try
            {
                File.Delete(draft);
                Log.Info($"Removed {Path.GetFileName(draft)}, which a game left half written.");
            }
            catch (Exception exception) when (IsFailure(exception))
            {
                Log.Warning($"{draft} could not be removed: {exception.Message}");
            }
        }
    }

    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static bool IsLocked(Exception exception) => exception is IOException && exception.HResult == LockedCode;

    /// <summary>"name.PROCESS.tmp", as <see cref="WriteAtomically"/> names it, from a process other than this one.</summary>
    private static bool IsDraft(string path) =>
        Path.GetExtension(Path.GetFileNameWithoutExtension(path)) is [_, .. var process]
        && int.TryParse(process, Invariant.Culture, out var id)
        && id != Environment.ProcessId;
}
