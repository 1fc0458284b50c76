/*
 * Turns the words of a journey step into a condition that can be asked again on later frames.
 * Parse splits off "or" and "no" by calling itself, and returns closures that read the game's
 * state anew at each call. Words of no other known form are parsed as a target, which holds while
 * it can be located.
 */
namespace Quilbrook.Tools;

/// <summary>What "expect" and "wait for" can ask.</summary>
internal static class Conditions
{
    /// <summary>
    /// The first "or" is split before "no" is looked at, so "no A or B" means (no A) or B.
    /// </summary>
    public static Func<bool> Parse(string[] words, DrivenClient client) =>
        Array.IndexOf(words, "or") is > 0 and var or
            ? Either(Parse(words[..or], client), Parse(words[(or + 1)..], client))
            : words switch
            {
                ["no", .. var inner] => Not(Parse(inner, client)),
                ["quit"] => () => Platform.IsQuitRequested,
                ["scene", var name] => () => Scenes.ActiveName.Equals(name, StringComparison.OrdinalIgnoreCase),
                ["log", var text] => () => client.Lines.Exists(line => line.Contains(JourneyStep.Unquote(text))),
                ["value", var path, var comparison, "noted"] => () => Compare(ValueProbe.Read(path), comparison, client.Noted(path)),
                ["value", var path, var comparison, var expected] => () =>
                    Compare(ValueProbe.Read(path), comparison, JourneyStep.Unquote(expected)),
                _ => IsShown(Target.Parse(words)),
            };

    /// <summary>What a failed comparison found instead.</summary>
    public static string Actual(string[] words) => words is ["value", var path, _, _] ? $" (it is {ValueProbe.Read(path)})" : "";

    private static Func<bool> Not(Func<bool> condition) => () => !condition();

    private static Func<bool> Either(Func<bool> one, Func<bool> other) => () => one() || other();

    private static Func<bool> IsShown(Target target) => () => target.Locate() is not null;

    private static bool Compare(string actual, string comparison, string expected)
    {
        // The single & parses both sides, so that left and right are both assigned. As numbers,
        // "7.0" equals "7"; if either side is no number, "=" compares text without regard to case,
        // and "<" and ">" are false.
        var areNumbers = Invariant.TryParse(actual, out double left) & Invariant.TryParse(expected, out double right);
        return comparison switch
        {
            "=" => areNumbers ? Math.Abs(left - right) < 1e-4 : actual.Equals(expected, StringComparison.OrdinalIgnoreCase),
            "!=" => !Compare(actual, "=", expected),
            "<" => areNumbers && left < right,
            ">" => areNumbers && left > right,
            _ => throw new FormatException($"Unknown comparison '{comparison}'."),
        };
    }
}
