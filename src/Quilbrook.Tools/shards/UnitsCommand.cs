using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>
/// Runs the unit tests of both test programs on a few workers side by side. The tests take turns inside a process, whose engine
/// world is shared, so their classes are dealt out onto the workers by the times they took when these were last recorded; a
/// worker runs a process of each program that it was dealt classes of.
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
        // The realm's tests cannot bake, so the content is brought up to date for all of them first.
        Bake.Refresh();
        var programs = Programs.ToDictionary(program => program, Classes);
        var owner = programs.SelectMany(entry => entry.Value.Select(name => KeyValuePair.Create(name, entry.Key))).ToDictionary();
        if (programs.FirstOrDefault(entry => entry.Value.Count == 0).Key is { } empty)
        {
            Console.Error.WriteLine($"The test program {empty} lists no test classes.");
            return 1;
        }
        var times = RecordedTimes.Read(Path.Combine(Repository.Root, TimesFile));
        var runs = times
            .Split(owner.Keys, shards)
            .Where(dealt => dealt.Count > 0)
            .Select(
                (dealt, index) => new Shard(index, [.. dealt.GroupBy(name => owner[name], (program, names) => (program, names.ToList()))])
            )
            .ToList();
        var finished = runs.Select(shard => Task.Run(shard.Run)).ToList();
        Task.WaitAll(finished);
        var (passed, failed) = (0, 0);
        foreach (var shard in runs)
        {
            var (good, bad) = shard.Counts;
            (passed, failed) = (passed + good, failed + bad);
            foreach (var log in shard.FailedLogs)
                Console.Write(File.ReadAllText(log));
        }
        Console.WriteLine($"Unit tests: {passed} passed, {failed} failed");
        if (recordTimes)
            times.Record(runs.SelectMany(shard => shard.Times()).ToDictionary(), owner.Keys);
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The test programs: the realm's own, which knows nothing of the client, and the client's.</summary>
    private static readonly string[] Programs = ["Quilbrook.Realm.Tests", "Quilbrook.Tests"];

    private static string PathOf(string program) => Path.Combine(Repository.Root, "artifacts", "bin", program, "debug", $"{program}.dll");

    private static List<string> Classes(string program)
    {
        var start = new ProcessStartInfo("dotnet", [PathOf(program), "-list", "classes", "-noLogo", "-noColor"])
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return [.. lines.Where(line => line.StartsWith("Quilbrook.", StringComparison.Ordinal))];
    }

    /// <summary>
    /// One worker of the tests: a process of each program whose classes it was dealt, one after the other, each with its output in
    /// a log and its results in a report beside it.
    /// </summary>
    private sealed class Shard(int index, List<(string Program, List<string> Classes)> parts)
    {
        private readonly List<(string Log, string Report, bool Failed)> done = [];

        public (int Passed, int Failed) Counts { get; private set; }

        public IEnumerable<string> FailedLogs => done.Where(part => part.Failed).Select(part => part.Log);

        public void Run()
        {
            foreach (var (program, classes) in parts)
            {
                var name = $"units-{index}-{program}";
                var (log, report) = (
                    Path.Combine(Repository.Root, "artifacts", $"{name}.log"),
                    Path.Combine(Repository.Root, "artifacts", $"{name}.xml")
                );
                var (passed, failed) = RunOne(program, classes, log, report);
                done.Add((log, report, failed > 0));
                Counts = (Counts.Passed + passed, Counts.Failed + failed);
            }
        }

        /// <summary>
        /// Runs one program's classes and counts its tests from its summary. A process that ends badly without counting a failure,
        /// or without a summary, has failed once.
        /// </summary>
        private static (int Passed, int Failed) RunOne(string program, List<string> classes, string log, string report)
        {
            File.Delete(report);
            int status;
            using (var output = new StreamWriter(log))
            {
                var start = new ProcessStartInfo(
                    "dotnet",
                    [PathOf(program), "-noLogo", "-noColor", .. classes.SelectMany(name => (string[])["-class", name]), "-xml", report]
                )
                {
                    WorkingDirectory = Repository.Root,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using var process = Process.Start(start)!;
                process.OutputDataReceived += (_, line) => Write(output, line.Data);
                process.ErrorDataReceived += (_, line) => Write(output, line.Data);
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                process.WaitForExit();
                status = process.ExitCode;
            }
            var (passed, failed) = Count(log);
            return (passed, status != 0 && failed == 0 ? 1 : failed);
        }

        private static (int Passed, int Failed) Count(string log)
        {
            var summary = Summary().Matches(string.Join('\n', File.ReadLines(log).TakeLast(3))).LastOrDefault();
            return summary is { } counts
                ? (
                    Count(counts, "total") - Count(counts, "failed") - Count(counts, "skipped"),
                    Count(counts, "errors") + Count(counts, "failed")
                )
                : (0, 1);
        }

        /// <summary>The seconds that each class's tests took, from the reports of the processes that ran to their end.</summary>
        public IEnumerable<KeyValuePair<string, double>> Times() =>
            done.Where(part => File.Exists(part.Report))
                .SelectMany(part =>
                    XDocument
                        .Load(part.Report)
                        .Descendants("test")
                        .GroupBy(test => (string?)test.Attribute("type") ?? "")
                        .Select(tests =>
                            KeyValuePair.Create(
                                tests.Key,
                                tests.Sum(test => Invariant.Parse<double>((string?)test.Attribute("time") ?? "0"))
                            )
                        )
                );

        private static void Write(StreamWriter output, string? line)
        {
            if (line is null)
                return;
            lock (output)
                output.WriteLine(line);
        }

        private static int Count(Match summary, string group) => int.Parse(summary.Groups[group].Value);
    }

    [GeneratedRegex(@"Total: (?<total>\d+), Errors: (?<errors>\d+), Failed: (?<failed>\d+), Skipped: (?<skipped>\d+)")]
    private static partial Regex Summary();
}
