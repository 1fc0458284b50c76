using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>A step could not be done, or what it expected did not come.</summary>
internal sealed class StepFailure(string reason) : Exception(reason);

/// <summary>One line of a journey. docs/journeys.md describes the language.</summary>
internal sealed partial record JourneyStep(string Text, string Place)
{
    /// <summary>Words set apart by blanks; a text in double quotes is one word and keeps its quotes.</summary>
    public string[] Words => [.. Word.Matches(Text).Select(word => word.Value)];

    /// <summary>The steps of a file, with those of each "use NAME" (from steps/NAME.steps) in its place.</summary>
    public static IEnumerable<JourneyStep> Read(string path) => Read(File.ReadLines(path), Repository.Relative(Path.GetFullPath(path)));

    public static IEnumerable<JourneyStep> Read(IEnumerable<string> lines, string name) =>
        lines
            .Select((line, index) => new JourneyStep(line.Trim(), $"{name}:{index + 1}"))
            .Where(step => step.Text != "" && !step.Text.StartsWith("//", StringComparison.Ordinal))
            .SelectMany(step =>
                step.Words switch
                {
                    ["use", var shared] => Shared(shared),
                    ["use", var shared, var count, "times"] => Enumerable
                        .Repeat(Shared(shared), int.Parse(count))
                        .SelectMany(steps => steps),
                    _ => [step],
                }
            );

    public static string Unquote(string word) => word.Trim('"').Replace("\\n", "\n");

    private static IEnumerable<JourneyStep> Shared(string name) =>
        Read(Path.Combine(Repository.Root, "tests", "journeys", "steps", $"{name}.steps"));

    [GeneratedRegex("""(?:"[^"]*"|[^\s"])+""")]
    private static partial Regex Word { get; }
}
