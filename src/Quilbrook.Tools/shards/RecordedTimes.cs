namespace Quilbrook.Tools;

/// <summary>
/// How long each journey or test class took when its times were last recorded, by which the runners deal out their work: the
/// longest first, each onto the worker with the least to do, so that no worker is left with one long piece while the others
/// have finished. The file holds a line "NAME, a tab, SECONDS" for each, in the order of the names, so that a new recording
/// shows in a diff as the times that changed.
/// </summary>
public sealed class RecordedTimes
{
    private const string Heading = "# Seconds that each took in the last recorded run; the runners deal the longest out first.";

    /// <summary>What a piece counts for before it has a time of its own, when none is recorded at all.</summary>
    private const double Unknown = 10;

    private readonly string file;
    private readonly SortedDictionary<string, double> seconds;

    private RecordedTimes(string file, SortedDictionary<string, double> seconds)
    {
        this.file = file;
        this.seconds = seconds;
        Default = seconds.Count == 0 ? Unknown : seconds.Values.Order().ElementAt((seconds.Count - 1) / 2);
    }

    /// <summary>What a piece without a time counts for: the middle of the recorded times, as a new piece is most likely a usual one.</summary>
    public double Default { get; }

    /// <summary>The times of the file, none if there is no file yet.</summary>
    public static RecordedTimes Read(string file)
    {
        var seconds = new SortedDictionary<string, double>(StringComparer.Ordinal);
        if (File.Exists(file))
            foreach (var line in File.ReadLines(file).Where(line => line.Length > 0 && !line.StartsWith('#')))
                if (line.Split('\t') is [var name, var time] && Invariant.TryParse<double>(time, out var value) && value >= 0)
                    seconds[name] = value;
        return new(file, seconds);
    }

    public double Of(string name) => seconds.TryGetValue(name, out var time) ? time : Default;

    /// <summary>The names dealt out onto a number of shards, each in turn onto the one whose times add up to the least.</summary>
    public List<string>[] Split(IEnumerable<string> names, int shards)
    {
        var dealt = Enumerable.Range(0, Math.Max(1, shards)).Select(_ => new List<string>()).ToArray();
        var loads = new double[dealt.Length];
        // Equal times go by name, so that every run deals alike.
        foreach (var name in names.OrderByDescending(Of).ThenBy(name => name, StringComparer.Ordinal))
        {
            var least = Array.IndexOf(loads, loads.Min());
            dealt[least].Add(name);
            loads[least] += Of(name);
        }
        return dealt;
    }

    /// <summary>
    /// Writes the file again with the times just measured in place of the old ones, and without the names that are no longer
    /// among <paramref name="existing"/>; the others keep their times.
    /// </summary>
    public void Record(IReadOnlyDictionary<string, double> measured, IEnumerable<string> existing)
    {
        var kept = existing.ToHashSet(StringComparer.Ordinal);
        foreach (var name in seconds.Keys.Where(name => !kept.Contains(name)).ToList())
            seconds.Remove(name);
        foreach (var (name, time) in measured.Where(entry => kept.Contains(entry.Key)))
            seconds[name] = Math.Round(time, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllLines(
            file,
            [Heading, .. seconds.Select(entry => string.Create(Invariant.Culture, $"{entry.Key}\t{entry.Value:0.0}"))]
        );
    }
}
