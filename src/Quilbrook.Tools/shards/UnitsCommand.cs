using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>
/// Runs the unit tests in a few processes side by side. The tests take turns inside a process, whose engine world is shared,
/// so their classes are dealt out onto the processes by the times they took when these were last recorded.
/// </summary>
internal sealed partial class UnitsCommand : DevCommand
{
    private const string TimesFile = "tests/unit-times.tsv";

    public override Command Describe()
    {
        var shards = new Option<int>("--shards") { Description = "How many processes run the tests.", DefaultValueFactory = _ => 4 };
        shards.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("There is at least one shard.");
        });
        var times = new Option<bool>("--times")
        {
            Description = $"Records in {TimesFile} how long each test class took, by which later runs deal them out.",
        };
        var command = new Command(
            "units",
            "Runs the unit tests, their classes dealt out onto processes by their recorded times. Prints a failing shard's log whole."
        )
        {
            shards,
            times,
        };
        command.SetAction(parsed => Run(parsed.GetValue(shards), parsed.GetValue(times)));
        return command;
    }

    private static int Run(int shards, bool recordTimes)
    {
        var classes = Classes();
        if (classes.Count == 0)
        {
            Console.Error.WriteLine("The test program lists no test classes.");
            return 1;
        }
        var times = RecordedTimes.Read(Path.Combine(Repository.Root, TimesFile));
        var runs = times.Split(classes, shards).Where(dealt => dealt.Count > 0).Select((dealt, index) => new Shard(index, dealt)).ToList();
        runs.ForEach(shard => shard.Start());
        var (passed, failed) = (0, 0);
        foreach (var shard in runs)
        {
            var (good, bad) = shard.Finish();
            (passed, failed) = (passed + good, failed + bad);
            if (bad > 0)
                Console.Write(File.ReadAllText(shard.Log));
        }
        Console.WriteLine($"Unit tests: {passed} passed, {failed} failed");
        if (recordTimes)
            times.Record(runs.SelectMany(shard => shard.Times()).ToDictionary(), classes);
        return failed == 0 ? 0 : 1;
    }

    private static string Program => Path.Combine(Repository.Root, "artifacts", "bin", "Quilbrook.Tests", "debug", "Quilbrook.Tests.dll");

    private static List<string> Classes()
    {
        var start = new ProcessStartInfo("dotnet", [Program, "-list", "classes", "-noLogo", "-noColor"])
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return [.. lines.Where(line => line.StartsWith("Quilbrook.", StringComparison.Ordinal))];
    }

    /// <summary>One process of the tests, whose output goes to a log and whose results to a report beside it.</summary>
    private sealed class Shard(int index, List<string> classes)
    {
        private Process? process;
        private StreamWriter? output;

        public string Log { get; } = Path.Combine(Repository.Root, "artifacts", $"units-{index}.log");

        private string Report { get; } = Path.Combine(Repository.Root, "artifacts", $"units-{index}.xml");

        public void Start()
        {
            File.Delete(Report);
            output = new StreamWriter(Log);
            var start = new ProcessStartInfo(
                "dotnet",
                [Program, "-noLogo", "-noColor", .. classes.SelectMany(name => (string[])["-class", name]), "-xml", Report]
            )
            {
                WorkingDirectory = Repository.Root,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, line) => Write(line.Data);
            process.ErrorDataReceived += (_, line) => Write(line.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        /// <summary>
        /// Waits for the process and counts its tests from its summary. A process that ends badly without counting a failure, or
        /// without a summary, has failed once.
        /// </summary>
        public (int Passed, int Failed) Finish()
        {
            process!.WaitForExit();
            output!.Dispose();
            var summary = Summary().Matches(string.Join('\n', File.ReadLines(Log).TakeLast(3))).LastOrDefault();
            var (passed, failed) = summary is { } counts
                ? (
                    Count(counts, "total") - Count(counts, "failed") - Count(counts, "skipped"),
                    Count(counts, "errors") + Count(counts, "failed")
                )
                : (0, 1);
            return (passed, process.ExitCode != 0 && failed == 0 ? 1 : failed);
        }

        /// <summary>The seconds that each class's tests took, from the report of a process that ran to its end.</summary>
        public IEnumerable<KeyValuePair<string, double>> Times() =>
            File.Exists(Report)
                ? XDocument
                    .Load(Report)
                    .Descendants("test")
                    .GroupBy(test => (string?)test.Attribute("type") ?? "")
                    .Select(tests =>
                        KeyValuePair.Create(tests.Key, tests.Sum(test => Invariant.Parse<double>((string?)test.Attribute("time") ?? "0")))
                    )
                : [];

        private void Write(string? line)
        {
            if (line is null)
                return;
            lock (output!)
                output.WriteLine(line);
        }

        private static int Count(Match summary, string group) => int.Parse(summary.Groups[group].Value);
    }

    [GeneratedRegex(@"Total: (?<total>\d+), Errors: (?<errors>\d+), Failed: (?<failed>\d+), Skipped: (?<skipped>\d+)")]
    private static partial Regex Summary();
}
