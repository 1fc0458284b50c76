using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quilbrook.Engine;

/// <summary>Parsing and formatting that give the same result under every system locale.</summary>
public static class Invariant
{
    public static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static T Parse<T>(string text)
        where T : IParsable<T> => T.Parse(text, Culture);

    public static bool TryParse<T>(string? text, [MaybeNullWhen(false)] out T value)
        where T : IParsable<T> => T.TryParse(text, Culture, out value);

    /// <summary>Numbers set apart by blanks or commas.</summary>
    public static float[] Floats(string text) =>
        [.. text.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(Parse<float>)];

    public static string Format(string format, params ReadOnlySpan<object?> arguments) => string.Format(Culture, format, arguments);

    /// <summary>Makes interpolation and <c>ToString</c> invariant on every thread. Each entry point calls it first.</summary>
    public static void Apply() => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = Culture;
}
