using System.Text.Json;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>
/// Feeds a small handmade mutation report, one mutant of each status, through the reader and checks
/// the score and the lines that name the survivors.
/// </summary>
public class MutationReportTests
{
    [Fact]
    public void TheScoreCountsWhatATestCouldCatchAndEachSurvivorNamesItsPlaceAndItsChange()
    {
        static object Mutant(string status, int line, int from, int to, string replacement) =>
            new
            {
                mutatorName = "Arithmetic mutation",
                replacement,
                status,
                location = new { start = new { line, column = from }, end = new { line, column = to } },
            };
        // Two of the four that count were caught, Killed and Timeout, against Survived and
        // NoCoverage, which gives 50. CompileError and Ignored enter neither side.
        object[] mutants =
        [
            Mutant("Survived", 2, 8, 13, "a - b"),
            Mutant("Killed", 1, 9, 14, "a * b"),
            Mutant("Timeout", 1, 9, 14, "a / b"),
            Mutant("CompileError", 1, 9, 14, "a % b"),
            Mutant("Ignored", 1, 9, 14, "a % b"),
            Mutant("NoCoverage", 1, 9, 14, "a - b"),
        ];
        // The report's key is an absolute path, while the survivors are named relative to the
        // repository's root.
        var file = Path.Combine(Repository.Root, "src", "Rule.cs");
        var report = Path.GetTempFileName();
        // Columns count from 1 and the end is exclusive: 9 to 14 on the first line cuts out "a +
        // b".
        File.WriteAllText(
            report,
            JsonSerializer.Serialize(
                new { files = new Dictionary<string, object> { [file] = new { source = "int x = a + b;\nreturn a + b;", mutants } } }
            )
        );

        var (score, survivors) = MutateCommand.Read(report);
        File.Delete(report);

        Assert.Equal(50, score);
        Assert.Equal(
            [
                "src/Rule.cs:1: Arithmetic mutation (no test reaches it): a + b -> a - b",
                "src/Rule.cs:2: Arithmetic mutation: a + b -> a - b",
            ],
            survivors
        );
    }
}
