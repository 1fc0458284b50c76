namespace Quilbrook.Engine;

/// <summary>The one folder that holds a player's preferences, bundle cache and log. Without one, nothing is kept between runs.</summary>
public static class Profile
{
    public const string LogFile = "game.log";

    private static FileStream? claim;

    public static string DefaultFolder =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Quilbrook"
        );

    public static string? Folder { get; private set; }

    /// <summary>Free bytes on the profile's drive.</summary>
    public static long FreeSpace => new DriveInfo(Folder ?? Path.GetTempPath()).AvailableFreeSpace;

    /// <summary>Claims a folder for this process and reads its preferences, or says in a sentence why it cannot be used.</summary>
    public static bool TryOpen(string folder, out string problem)
    {
        if (!TryClaim(folder, out problem))
            return false;
        ReadPreferences();
        return true;
    }

    /// <summary>
    /// Claims a folder for this process, or says in a sentence why it cannot be used, and leaves its preferences unread, as
    /// empty, for <see cref="ReadPreferences"/>: the first reading of JSON in a process sets up its reader, some ten to twenty
    /// milliseconds, which another core can take while the window opens.
    /// </summary>
    public static bool TryClaim(string folder, out string problem)
    {
        Close();
        try
        {
            folder = Directory.CreateDirectory(folder).FullName;
            claim = new FileStream(Path.Combine(folder, "game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // The files of an earlier game may be writable in a folder that takes no new ones.
            File.Create(Path.Combine(folder, "game.probe"), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            Log.WriteTo(Path.Combine(folder, LogFile));
        }
        catch (Exception exception) when (Files.IsFailure(exception) || exception is ArgumentException)
        {
            problem = Files.IsLocked(exception)
                ? $"Another game is using the profile {folder}."
                : $"The profile {folder} cannot be written: {exception.Message}";
            Close();
            return false;
        }
        (Folder, problem) = (folder, "");
        Files.RemoveDrafts(folder);
        return true;
    }

    /// <summary>Reads the claimed folder's preferences, which nothing is to read or change until it returns.</summary>
    public static void ReadPreferences() => Preferences.Load();

    public static void Close()
    {
        Preferences.Save();
        Log.WriteTo(null);
        claim?.Dispose();
        (claim, Folder) = (null, null);
        Preferences.Load();
    }

    /// <summary>The path of an entry of the profile, or null without a profile.</summary>
    public static string? PathOf(string name) => Folder is null ? null : Path.Combine(Folder, name);
}
