using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>
/// Plants faults in the battle's buff rules, one at a time, and runs the unit tests against each: a fault that no test
/// notices is a rule that the tests do not hold. It is a measure, not a check: ./test never runs it.
/// </summary>
internal sealed class MutateCommand : DevCommand
{
    private const string Client = "src/Quilbrook.Client";
    private const string RulesInClient = "battle/buff_rules";
    private const string Rules = $"{Client}/{RulesInClient}";
    private const string Output = "artifacts/mutate";

    /// <summary>The test folders whose tests play battles; the other tests never reach a rule.</summary>
    private static readonly string[] BattleTests = ["battle", "heroes", "modes"];

    /// <summary>
    /// The campaign's whole stages, left out: counted line by line they outlast any time that the run gives a test, and a test
    /// that overruns its time while the coverage is taken leaves its test host deaf to the tests after it.
    /// </summary>
    private const string WholeStages = "Quilbrook.Tests.Battle.CampaignBattleTests";

    public override Command Describe()
    {
        var parts = new Option<string[]>("--rules")
        {
            Description = $"Mutates only these folders or files of {Rules}, such as kinds or kinds/StoneSkin.cs; by default all of it.",
            AllowMultipleArgumentsPerToken = true,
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
            parts,
            concurrency,
        };
        command.SetAction(parsed => Run(parsed.GetValue(parts) is { Length: > 0 } named ? named : [""], parsed.GetValue(concurrency)));
        return command;
    }

    private static int Run(string[] parts, int concurrency)
    {
        var patterns = new List<string>();
        foreach (var part in parts)
        {
            var target = Path.Combine(Repository.Root, Rules, part);
            if (!Directory.Exists(target) && !File.Exists(target))
            {
                Console.Error.WriteLine($"{Rules}/{part} is neither a folder nor a file.");
                return 1;
            }
            // From the client's folder down, which matches whether the runner names the file from there or from the root.
            var named = Path.TrimEndingDirectorySeparator($"{RulesInClient}/{part}");
            patterns.AddRange(["--mutate", File.Exists(target) ? $"**/{named}" : $"**/{named}/**/*.cs"]);
        }
        var output = Path.Combine(Repository.Root, Output);
        var run = Path.Combine(output, "run");
        var report = Path.Combine(run, "reports", "mutation-report.json");
        if (Directory.Exists(run))
            Directory.Delete(run, recursive: true);
        if (Dotnet(Repository.Root, ["tool", "restore"]) != 0)
            return 1;
        // On a busy machine the tests are slow, so each gets a minute more than it took in the first run.
        var settings = Path.Combine(run, "stryker-config.json");
        Directory.CreateDirectory(run);
        File.WriteAllText(settings, """{ "stryker-config": { "additional-timeout": 60000 } }""");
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
                .. patterns,
                "--test-case-filter",
                BattleTestFilter(),
                "--concurrency",
                $"{concurrency}",
                "--reporter",
                "Json",
                "--reporter",
                "Progress",
                "--output",
                run,
                "--skip-version-check",
                "--config-file",
                settings,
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
        Console.WriteLine(
            $"Mutation score {score:0.0}% in {string.Join(", ", parts.Select(part => Path.TrimEndingDirectorySeparator($"{Rules}/{part}")))}"
        );
        Console.WriteLine($"{survivors.Count} survivors in {Repository.Relative(list)}");
        return 0;
    }

    /// <summary>
    /// The classes of the tests that play battles, by full name. The other tests never reach a rule, and would only double the
    /// time that the run's first pass and its coverage take.
    /// </summary>
    private static string BattleTestFilter() =>
        string.Join(
            '|',
            BattleTests
                .SelectMany(folder => Repository.FilesOf(Path.Combine("tests", "Quilbrook.Tests", folder), "*.cs"))
                .SelectMany(file => TestClasses(File.ReadAllText(file)))
                .Where(name => name != WholeStages)
                .Distinct()
                .Order(StringComparer.Ordinal)
                .Select(name => $"FullyQualifiedName~{name}.")
        );

    private static IEnumerable<string> TestClasses(string source)
    {
        var space = Regex.Match(source, @"^namespace ([\w.]+);", RegexOptions.Multiline).Groups[1].Value;
        return Regex
            .Matches(source, @"^public (?:sealed )?(?:partial )?class (\w+)", RegexOptions.Multiline)
            .Select(match => $"{space}.{match.Groups[1].Value}");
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
