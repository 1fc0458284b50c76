namespace Quilbrook.Tools;

/// <summary>
/// The logs of a failed journey, each game's and its realm's, kept in artifacts/journeys/NAME once its profiles are gone (a
/// side's in a folder of its player's there), with their last lines printed, which a run whose folder is not kept still shows.
/// A journey that is played again forgets the logs of its last failure.
/// </summary>
internal static class FailedLogs
{
    /// <summary>The last lines of each log that a failure prints.</summary>
    private const int PrintedLines = 60;

    public static string FolderOf(string journey) => Path.Combine(Repository.Root, "artifacts", "journeys", journey);

    public static void Forget(string journey)
    {
        if (Directory.Exists(FolderOf(journey)))
            Directory.Delete(FolderOf(journey), recursive: true);
    }

    /// <summary>Copies the logs of a journey's profile into the folder, and prints where they are and how each ends.</summary>
    public static void Keep(string profile, string folder)
    {
        Directory.CreateDirectory(folder);
        var told = new StringWriter();
        foreach (var log in Directory.GetFiles(profile, "*.log").Order(StringComparer.Ordinal))
        {
            var kept = Path.Combine(folder, Path.GetFileName(log));
            File.Copy(log, kept, overwrite: true);
            var lines = File.ReadAllLines(kept);
            told.WriteLine($"{Path.GetRelativePath(Repository.Root, kept)}, {lines.Length} lines, ending:");
            foreach (var line in lines.TakeLast(PrintedLines))
                told.WriteLine($"  {line}");
        }
        Console.Write(told.ToString());
    }
}
