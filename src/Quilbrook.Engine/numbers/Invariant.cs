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

    // The types that the game reads most, each by its own parser: the generic form calls the parser through the type's
    // interface, whose code the ahead-of-time compiler cannot make, so that each type's first reading compiled it on the
    // main thread, a stage's stars as the adventure map's chapter came among them.
    public static bool TryParse(string? text, out byte value) => byte.TryParse(text, Culture, out value);

    public static bool TryParse(string? text, out short value) => short.TryParse(text, Culture, out value);

    public static bool TryParse(string? text, out int value) => int.TryParse(text, Culture, out value);

    public static bool TryParse(string? text, out uint value) => uint.TryParse(text, Culture, out value);

    public static bool TryParse(string? text, out long value) => long.TryParse(text, Culture, out value);

    public static bool TryParse(string? text, out ulong value) => ulong.TryParse(text, Culture, out value);

    public static bool TryParse(string? text, out float value) => float.TryParse(text, Culture, out value);

    public static bool TryParse(string? text, out double value) => double.TryParse(text, Culture, out value);

    /// <summary>
    /// A time as its text holds it: one written with "O" comes back as it was, and one marked "Z" stays in UTC as the wire's
    /// reader keeps it, where the machine's zone would move it by its own offset. A text with an offset is the local time
    /// of that moment, and one without a zone is read as it stands. A text in the form that "O" writes is read by that form's
    /// own reader, which gives the same time: the general parser's first look at a separator builds its table of the culture's
    /// words, whose comparisons without case open the globalization library's collator and map its 0.6 MB of sorting data,
    /// which nothing else that the game reads needs.
    /// </summary>
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, "O", Culture, DateTimeStyles.RoundtripKind, out value)
        || DateTime.TryParse(text, Culture, DateTimeStyles.RoundtripKind, out value);

    /// <summary>Numbers set apart by blanks or commas.</summary>
    public static float[] Floats(string text) =>
        [.. text.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(Parse<float>)];

    public static string Format(string format, params ReadOnlySpan<object?> arguments) => string.Format(Culture, format, arguments);

    /// <summary>
    /// Reads a time once on another core, so that the first time that the main thread reads finds the system's time zone and
    /// the reader ready, where reading them kept the frame in which the guild's scene first read when its newest member joined
    /// waiting some seven milliseconds. The text has an offset, which only the machine's zone turns into a time, and is in
    /// the form that "O" writes, as the guild's stored join is.
    /// </summary>
    public static void ReadTimesAhead() => Task.Run(() => TryParse("2000-01-01T00:00:00.0000000+00:00", out DateTime _));

    /// <summary>Makes interpolation and <c>ToString</c> invariant on every thread. Each entry point calls it first.</summary>
    public static void Apply() => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = Culture;
}
