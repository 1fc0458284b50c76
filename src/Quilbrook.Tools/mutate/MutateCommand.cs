using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Quilbrook.Tools;

/// <summary>
/// Plants faults in the battle's buff rules, one at a time, and runs the unit tests against each: a fault that no test
/// notices is a rule that the tests do not hold. It is a measure, not a check: ./test never runs it.
/// </summary>
internal sealed class MutateCommand : DevCommand
{
    private const string Rules = "src/Quilbrook.Client/battle/buff_rules";
    private const string Output = "artifacts/mutate";

    public override Command Describe()
    {
        var part = new Option<string>("--rules")
        {
            Description = $"Mutates only this folder or file of {Rules}, such as kinds or kinds/StoneSkin.cs; by default all of it.",
        };
        var concurrency = new Option<int>("--concurrency")
        {
            Description = "How many test runs go side by side; by default a third of the cores.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 3),
        };
        var command = new Command(
            "mutate",
            $"Plants faults in the buff rules, runs the unit tests against each and prints the mutation score; the faults that no test caught go to {Output}/survivors.txt."
        )
        {
            part,
            concurrency,
        };
        command.SetAction(parsed => Run(parsed.GetValue(part) ?? "", parsed.GetValue(concurrency)));
        return command;
    }

    private static int Run(string part, int concurrency)
    {
        var target = Path.Combine(Repository.Root, Rules, part);
        if (!Directory.Exists(target) && !File.Exists(target))
        {
            Console.Error.WriteLine($"{Rules}/{part} is neither a folder nor a file.");
            return 1;
        }
        var pattern = File.Exists(target) ? $"**/{Rules}/{part}" : $"**/{Path.TrimEndingDirectorySeparator($"{Rules}/{part}")}/**/*.cs";
        var output = Path.Combine(Repository.Root, Output);
        var run = Path.Combine(output, "run");
        var report = Path.Combine(run, "reports", "mutation-report.json");
        if (Directory.Exists(run))
            Directory.Delete(run, recursive: true);
        if (Dotnet(Repository.Root, ["tool", "restore"]) != 0)
            return 1;
        // The mutated assembly goes into a build of its own, so that the game's build and the tests that ./test runs never pick it
        // up. xunit's test program speaks the testing platform's protocol, which the default runner, vstest, does not.
        var status = Dotnet(
            Path.Combine(Repository.Root, "tests", "Quilbrook.Tests"),
            [
                "dotnet-stryker",
                "--test-runner",
                "mtp",
                "--project",
                "Quilbrook.Client.csproj",
                "--mutate",
                pattern,
                "--concurrency",
                $"{concurrency}",
                "--reporter",
                "Json",
                "--reporter",
                "Progress",
                "--output",
                run,
                "--skip-version-check",
            ],
            artifacts: Path.Combine(output, "build")
        );
        if (!File.Exists(report))
        {
            Console.Error.WriteLine($"The mutation run ended with {status} and wrote no report.");
            return 1;
        }
        var (score, survivors) = Read(report);
        var list = Path.Combine(output, "survivors.txt");
        File.WriteAllLines(list, survivors);
        Console.WriteLine($"Mutation score {score:0.0}% in {Path.TrimEndingDirectorySeparator($"{Rules}/{part}")}");
        Console.WriteLine($"{survivors.Count} survivors in {Repository.Relative(list)}");
        return 0;
    }

    private static int Dotnet(string folder, IEnumerable<string> arguments, string? artifacts = null)
    {
        var start = new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = folder };
        if (artifacts is not null)
            start.Environment["ArtifactsPath"] = artifacts;
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// The share of the mutants that a test caught, by failing or by running out of time, of all that a test could have caught;
    /// and one line for each survivor: file, line, the mutation and what it replaced.
    /// </summary>
    internal static (double Score, List<string> Survivors) Read(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var (caught, missed, survivors) = (0, 0, new List<string>());
        foreach (var file in json.RootElement.GetProperty("files").EnumerateObject().OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            var lines = file.Value.GetProperty("source").GetString()!.Split('\n');
            var mutants = file
                .Value.GetProperty("mutants")
                .EnumerateArray()
                .Select(mutant => new Mutant(mutant))
                .OrderBy(mutant => (mutant.Line, mutant.Column));
            foreach (var mutant in mutants)
                switch (mutant.Status)
                {
                    case "Killed" or "Timeout":
                        caught++;
                        break;
                    case "Survived" or "NoCoverage":
                        missed++;
                        survivors.Add(
                            $"{(Path.IsPathRooted(file.Name) ? Repository.Relative(file.Name) : file.Name)}:{mutant.Line}: {mutant.Name}{(mutant.Status == "NoCoverage" ? " (no test reaches it)" : "")}: {mutant.Original(lines)} -> {mutant.Replacement}"
                        );
                        break;
                }
        }
        return (caught + missed == 0 ? 100 : 100.0 * caught / (caught + missed), survivors);
    }

    private readonly struct Mutant(JsonElement json)
    {
        private readonly JsonElement _start = json.GetProperty("location").GetProperty("start");
        private readonly JsonElement _end = json.GetProperty("location").GetProperty("end");

        public string Status { get; } = json.GetProperty("status").GetString()!;
        public string Name { get; } = json.GetProperty("mutatorName").GetString()!;
        public string Replacement { get; } = OneLine(json.TryGetProperty("replacement", out var text) ? text.GetString()! : "");
        public int Line => _start.GetProperty("line").GetInt32();
        public int Column => _start.GetProperty("column").GetInt32();

        /// <summary>The text that the mutation replaced, from its start to its end (both counted from one).</summary>
        public string Original(string[] lines)
        {
            var (endLine, endColumn) = (_end.GetProperty("line").GetInt32(), _end.GetProperty("column").GetInt32());
            if (endLine == Line)
                return OneLine(lines[Line - 1][(Column - 1)..Math.Min(endColumn - 1, lines[Line - 1].Length)]);
            var middle = lines[Line..(endLine - 1)];
            return OneLine(
                string.Join(
                    ' ',
                    [lines[Line - 1][(Column - 1)..], .. middle, lines[endLine - 1][..Math.Min(endColumn - 1, lines[endLine - 1].Length)]]
                )
            );
        }

        private static string OneLine(string text)
        {
            var joined = string.Join(
                ' ',
                text.Split((char[])['\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(part => part.Trim())
            );
            return joined.Length <= 120 ? joined : $"{joined[..117]}...";
        }
    }
}
