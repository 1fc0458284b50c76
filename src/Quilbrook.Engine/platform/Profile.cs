namespace Quilbrook.Engine;

/// <summary>The one folder that holds a player's preferences, bundle cache and log. Without one, nothing is kept between runs.</summary>
public static class Profile
{
    private static FileStream? claim;

    public static string DefaultFolder =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Quilbrook"
        );

    public static string? Folder { get; private set; }

    /// <summary>Free bytes on the profile's drive.</summary>
    public static long FreeSpace => new DriveInfo(Folder ?? Path.GetTempPath()).AvailableFreeSpace;

    /// <summary>Claims a folder for this process, or says in a sentence why it cannot be used.</summary>
    public static bool TryOpen(string folder, out string problem)
    {
        Close();
        folder = Path.GetFullPath(folder);
        var claimPath = Path.Combine(folder, "game.lock");
        try
        {
            Directory.CreateDirectory(folder);
            claim = new FileStream(claimPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            Log.WriteTo(Path.Combine(folder, "game.log"));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            var isClaimed = claim is null && exception is IOException && File.Exists(claimPath);
            problem = isClaimed
                ? $"Another game is using the profile {folder}."
                : $"The profile {folder} cannot be written: {exception.Message}";
            Close();
            return false;
        }
        (Folder, problem) = (folder, "");
        Preferences.Load();
        return true;
    }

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
