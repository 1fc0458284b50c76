using System.Globalization;
using System.Text;

namespace Quilbrook.App;

/// <summary>Converts between texts and values. A missing or malformed text reads as zero.</summary>
public static class NEncoder
{
    private static readonly string[] ByteUnits = ["Byte", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    public static bool StrToBool(string? text) => text is "True" or "true" || StrToInt32(text) != 0;

    public static int StrToInt32(string? text) => Invariant.TryParse(text, out int value) ? value : default;

    public static short StrToShort(string? text) => Invariant.TryParse(text, out short value) ? value : default;

    public static long StrToLong(string? text) => Invariant.TryParse(text, out long value) ? value : default;

    public static byte StrToByte(string? text) => Invariant.TryParse(text, out byte value) ? value : default;

    public static uint StrToUInt(string? text) => Invariant.TryParse(text, out uint value) ? value : default;

    public static ulong StrToULong(string? text) => Invariant.TryParse(text, out ulong value) ? value : default;

    public static float StrToSingle(string? text) =>
        float.TryParse(text, NumberStyles.Float, Invariant.Culture, out var value) && float.IsFinite(value) ? value : 0;

    /// <summary>Reads "x y z". Every single space separates, so two in a row leave a component at 0.</summary>
    public static Vector3 StrToVector3(string? text)
    {
        var pieces = text?.Split(' ') ?? [];
        return new Vector3(Component(0), Component(1), Component(2));

        float Component(int index) => StrToSingle(pieces.ElementAtOrDefault(index));
    }

    /// <summary>Unlike the other parsers, this one throws for a text that names no value.</summary>
    public static T ParseEnum<T>(string text)
        where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    public static string Int32ToStr(int value) => value.ToString(Invariant.Culture);

    public static string LongToStr(long value) => value.ToString(Invariant.Culture);

    public static string ULongToStr(ulong value) => value.ToString(Invariant.Culture);

    public static string ByteToStr(byte value) => value.ToString(Invariant.Culture);

    public static string FloatToStr(float value) => value.ToString(Invariant.Culture);

    public static string BoolToStr(bool value) => value ? "True" : "False";

    public static byte[] GetStringToByte(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A size in its largest whole unit: 1536 gives 1KB.</summary>
    public static string BytesToString(long count)
    {
        var unit = 0;
        for (; count >= 1024; unit++)
            count /= 1024;
        return $"{count}{ByteUnits[unit]}";
    }

    /// <summary>A period in words, in its two largest units. A negative one is empty.</summary>
    public static string TimeToString(TimeSpan span)
    {
        return span switch
        {
            { Ticks: < 0 } => "",
            { Days: >= 1 } => $"{Worded(span.Days, "Time_Label_Day")} {Worded(span.Hours, "Time_Label_Hour")}",
            { Hours: >= 1 } => $"{Worded(span.Hours, "Time_Label_Hour")} {Worded(span.Minutes, "Time_Label_Minute")}",
            { Minutes: >= 1 } => $"{Worded(span.Minutes, "Time_Label_Minute")} {Worded(span.Seconds, "Time_Label_Second")}",
            _ => Worded(span.Seconds, "Time_Label_Second"),
        };

        static string Worded(int count, string unitKey) => count + NUtil.Localize(unitKey);
    }

    public static string TimeToStringColon(TimeSpan span) =>
        span switch
        {
            { Ticks: < 0 } => "",
            { Days: >= 1 } => $"{span.Days}:{span.Hours}:{span.Minutes}:{span.Seconds}",
            { Hours: >= 1 } => $"{span.Hours}:{span.Minutes}:{span.Seconds}",
            _ => $"{span.Minutes:D2}:{span.Seconds:D2}",
        };

    /// <summary>The first date on or after <paramref name="start"/> that falls on the weekday.</summary>
    public static DateTime GetNextWeekday(DateTime start, DayOfWeek weekday) => start.AddDays((weekday - start.DayOfWeek + 7) % 7);
}
