using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Quilbrook.Desktop;

namespace Quilbrook.Tools;

/// <param name="InWindow">Draws every frame. With only <paramref name="Shots"/>, the window is drawn just for the pictures.</param>
/// <param name="Size">"WIDTHxHEIGHT" of the window, unless a journey's own size step says otherwise.</param>
/// <param name="DrawsAlone">The window's thread draws alone, also where a drawing thread beside it would be quicker.</param>
internal sealed record JourneyOptions(
    bool InWindow,
    string? Shots,
    int Seed,
    bool Verbose = false,
    string? Size = null,
    bool DrawsAlone = false
)
{
    /// <summary>How many arguments the options take.</summary>
    public const int Count = 6;

    /// <summary>
    /// The options as a journey's client is started with them, an argument each and an absent text as an empty one: reading them
    /// as JSON, even with generated code, took the client some twenty milliseconds of every start.
    /// </summary>
    public string[] ToArguments() =>
        [$"{InWindow}", Shots ?? "", Seed.ToString(CultureInfo.InvariantCulture), $"{Verbose}", Size ?? "", $"{DrawsAlone}"];

    /// <exception cref="FormatException">The arguments are not those of <see cref="ToArguments"/>.</exception>
    public static JourneyOptions FromArguments(IReadOnlyList<string> given) =>
        given.Count == Count
            ? new(
                bool.Parse(given[0]),
                OrNull(given[1]),
                int.Parse(given[2], CultureInfo.InvariantCulture),
                bool.Parse(given[3]),
                OrNull(given[4]),
                bool.Parse(given[5])
            )
            : throw new FormatException($"A journey's client takes {Count} options, not {given.Count}.");

    private static string? OrNull(string given) => given is "" ? null : given;
}

internal sealed class JourneyCommand : DevCommand
{
    public override Command Describe()
    {
        var files = new Argument<string[]>("files") { Description = "The journeys to play.", Arity = ArgumentArity.OneOrMore };
        files.Validators.Add(given =>
        {
            foreach (var file in given.Tokens.Select(token => token.Value))
                if (file.StartsWith('-'))
                    given.AddError($"There is no option {file}.");
                else if (!File.Exists(file))
                    given.AddError($"There is no journey {file}.");
        });
        var window = new Option<bool>("--window") { Description = "Draws every frame in the real window." };
        var shots = new Option<string>("--shots") { Description = "The folder for the journeys' pictures." };
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of the client's and the realm's random source.",
            DefaultValueFactory = _ => 1,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Prints each step and the client's whole log." };
        var size = new Option<string>("--size") { Description = "The window's size, WIDTHxHEIGHT, where a journey sets none." };
        size.Validators.Add(given =>
        {
            if (Launcher.ParseSize(given.GetValueOrDefault<string>()) is null)
                given.AddError("A size reads WIDTHxHEIGHT, such as 1024x768.");
        });
        var alone = new Option<bool>("--alone")
        {
            Description = "Draws on the window's thread alone, without the drawing thread beside it that a software driver gets.",
        };
        var times = new Option<bool>("--times")
        {
            Description = $"Records in {TimesFile} how long each journey that passed took, by which later runs start the longest first.",
        };
        var command = new Command("journey", "Plays journeys against a realm of their own.")
        {
            files,
            window,
            shots,
            seed,
            verbose,
            size,
            alone,
            times,
        };
        command.SetAction(parsed =>
            Play(
                parsed.GetRequiredValue(files),
                new(
                    parsed.GetValue(window),
                    parsed.GetValue(shots),
                    parsed.GetValue(seed),
                    parsed.GetValue(verbose),
                    parsed.GetValue(size),
                    parsed.GetValue(alone)
                ),
                parsed.GetValue(times)
            )
        );
        return command;
    }

    private const string Folder = "tests/journeys";
    private const string TimesFile = $"{Folder}/times.tsv";

    /// <summary>
    /// Plays the files side by side, the longest first by their recorded times, each starting as soon as a player is free: so
    /// the long ones run beside many short ones, and the run does not end waiting on one long journey begun last.
    /// </summary>
    private static int Play(string[] files, JourneyOptions options, bool recordTimes)
    {
        // The realm's keeper tells of each death and start; the steps say what matters.
        Log.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Error;
        Bake.Refresh();
        var times = RecordedTimes.Read(Path.Combine(Repository.Root, TimesFile));
        var longestFirst = files.OrderByDescending(file => times.Of(NameOf(file))).ThenBy(NameOf, StringComparer.Ordinal);
        var measured = new ConcurrentDictionary<string, double>();
        var failed = 0;
        // Each journey keeps two processes busy.
        var pace = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(
            Partitioner.Create(longestFirst, EnumerablePartitionerOptions.NoBuffering),
            pace,
            file =>
            {
                var clock = Stopwatch.StartNew();
                if (Play(file, options))
                    measured[NameOf(file)] = clock.Elapsed.TotalSeconds;
                else
                    Interlocked.Increment(ref failed);
            }
        );
        Console.WriteLine($"journeys: {files.Length - failed} passed, {failed} failed");
        if (recordTimes)
            times.Record(measured, Repository.FilesOf(Folder, "*.journey").Select(NameOf));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>A journey's name in the times: its path below the journeys' folder, or as given for one elsewhere.</summary>
    private static string NameOf(string file)
    {
        var below = Path.GetRelativePath(Path.Combine(Repository.Root, Folder), Path.GetFullPath(file)).Replace('\\', '/');
        return below.StartsWith("../", StringComparison.Ordinal) ? file : below;
    }

    /// <summary>
    /// Plays one file: a single player's journey, or the sides of several players against one realm. A failed one's logs are kept.
    /// </summary>
    private static bool Play(string file, JourneyOptions options)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var steps = JourneyStep.Read(file).ToList();
        FailedLogs.Forget(name);
        if (JourneySides.Split(steps) is { Count: > 0 } sides)
            return JourneySides.Play(name, sides, options);
        using var journey = new Journey(name, options);
        if (journey.Play(steps))
            return true;
        journey.KeepLogs(FailedLogs.FolderOf(name));
        return false;
    }
}
