using Microsoft.Data.Sqlite;

namespace Quilbrook.Tools;

/// <summary>
/// The logs of a failed journey, each game's and its realm's, kept in artifacts/journeys/NAME once its profiles are gone (a
/// side's in a folder of its player's there), with their last lines printed, which a run whose folder is not kept still shows,
/// and the realm's database beside them, whose accounts and heroes rebuild what its duel rooms weighed. A journey that is
/// played again forgets the logs of its last failure.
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

    /// <summary>
    /// Copies the logs of a journey's profile into the folder, and the realm's database where the realm is the profile's, and
    /// prints where the logs are and how each ends.
    /// </summary>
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
        try
        {
            KeepStore(profile, folder);
        }
        catch (SqliteException failure)
        {
            told.WriteLine($"The realm's database was not kept: {failure.Message}");
        }
        Console.Write(told.ToString());
    }

    /// <summary>
    /// Writes the realm's database, as the realm has stored it so far, into one compact file of the folder: the file in the
    /// profile holds little of it while the realm runs, the rest in its write-ahead log.
    /// </summary>
    private static void KeepStore(string profile, string folder)
    {
        var (store, kept) = (Path.Combine(profile, "realm.db"), Path.Combine(folder, "realm.db"));
        if (!File.Exists(store))
            return;
        File.Delete(kept);
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = store, Mode = SqliteOpenMode.ReadOnly }.ToString()
        );
        connection.Open();
        using var vacuum = connection.CreateCommand();
        vacuum.CommandText = "VACUUM INTO $kept";
        vacuum.Parameters.AddWithValue("$kept", kept);
        vacuum.ExecuteNonQuery();
    }
}
