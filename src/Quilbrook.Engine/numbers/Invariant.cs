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
    /// of that moment, and one without a zone is read as it stands. A text in the form that "O" writes is read by its own
    /// reader here, which gives the same time: the runtime's parsers, its exact reader of that form among them, first take the
    /// culture's comparer, which opens the globalization library's collator and maps its 0.6 MB of sorting data, which
    /// nothing else that the game reads needs.
    /// </summary>
    public static bool TryParse(string? text, out DateTime value) =>
        TryReadRoundTrip(text, out value) || DateTime.TryParse(text, Culture, DateTimeStyles.RoundtripKind, out value);

    /// <summary>"yyyy-MM-ddTHH:mm:ss.fffffff", then nothing, "Z" or an offset "+hh:mm"; any other text is left to the parser.</summary>
    private static bool TryReadRoundTrip(string? text, out DateTime value)
    {
        value = default;
        if (text is not ({ Length: 27 or 28 or 33 }) || !HasRoundTripShape(text))
            return false;
        var (year, month, day) = (Digits(text, 0, 4), Digits(text, 5, 2), Digits(text, 8, 2));
        var (hour, minute, second) = (Digits(text, 11, 2), Digits(text, 14, 2), Digits(text, 17, 2));
        // The first and the last years are left to the parser, which knows what a zone's offset may not carry beyond them.
        if (
            year is < 2 or > 9998
            || month is < 1 or > 12
            || day < 1
            || day > DateTime.DaysInMonth(year, month)
            || hour > 23
            || minute > 59
            || second > 59
        )
            return false;
        var ticks = new DateTime(year, month, day, hour, minute, second).Ticks + Digits(text, 20, 7);
        switch (text.Length)
        {
            case 27:
                value = new DateTime(ticks, DateTimeKind.Unspecified);
                return true;
            case 28:
                value = new DateTime(ticks, DateTimeKind.Utc);
                return true;
        }
        var (offsetHours, offsetMinutes) = (Digits(text, 28, 2), Digits(text, 31, 2));
        if (offsetHours > 14 || offsetMinutes > 59)
            return false;
        var offset = new TimeSpan(offsetHours, offsetMinutes, 0).Ticks * (text[27] == '-' ? -1 : 1);
        var utc = ticks - offset;
        if (utc < DateTime.MinValue.Ticks || utc > DateTime.MaxValue.Ticks)
            return false;
        value = new DateTime(utc, DateTimeKind.Utc).ToLocalTime();
        return true;
    }

    private static bool HasRoundTripShape(string text)
    {
        const string Shape = "dddd-dd-ddTdd:dd:dd.ddddddd";
        for (var i = 0; i < Shape.Length; i++)
            if (Shape[i] == 'd' ? !char.IsAsciiDigit(text[i]) : text[i] != Shape[i])
                return false;
        return text.Length switch
        {
            28 => text[27] == 'Z',
            33 => text[27] is '+' or '-'
                && char.IsAsciiDigit(text[28])
                && char.IsAsciiDigit(text[29])
                && text[30] == ':'
                && char.IsAsciiDigit(text[31])
                && char.IsAsciiDigit(text[32]),
            _ => true,
        };
    }

    private static int Digits(string text, int start, int count)
    {
        var number = 0;
        for (var i = start; i < start + count; i++)
            number = number * 10 + (text[i] - '0');
        return number;
    }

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
