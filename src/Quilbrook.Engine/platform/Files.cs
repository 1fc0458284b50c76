namespace Quilbrook.Engine;

/// <summary>File writing that a crash cannot leave half done.</summary>
public static class Files
{
    /// <summary>The system's error code for a file that another process holds.</summary>
    private static readonly int LockedCode =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsLinux() ? 11
        : 35;

    /// <summary>Writes beside the target and renames, so that a reader finds the old content or the new.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
            stream.Write(bytes);
        File.Move(draft, path, overwrite: true);
    }

    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static bool IsLocked(Exception exception) => exception is IOException && exception.HResult == LockedCode;
}
