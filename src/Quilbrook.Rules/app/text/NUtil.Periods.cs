namespace Quilbrook.App;

public static partial class NUtil
{
    /// <summary>A countdown in figures: 1D:2H:3M, 2H:3M or 03:04.</summary>
    public static string GetTimeSimpleString(TimeSpan span) =>
        span switch
        {
            { TotalSeconds: <= 0 } => "00:00",
            { Days: >= 1 } => $"{span.Days}D:{span.Hours}H:{span.Minutes}M",
            { Hours: >= 1 } => $"{span.Hours}H:{span.Minutes}M",
            _ => $"{span.Minutes:D2}:{span.Seconds:D2}",
        };

    /// <summary>The time left of something that expires, in its two largest units.</summary>
    public static string GetRemainTimeString(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Localize("Fomat_PeriodTime_D_H", span.Days, span.Hours),
            { Hours: >= 1 } => Localize("Fomat_PeriodTime_H_M", span.Hours, span.Minutes),
            { Minutes: >= 1 } => Localize("Fomat_PeriodTime_M_S", span.Minutes, span.Seconds),
            _ => Localize("Fomat_PeriodTime_S", span.Seconds),
        };

    /// <summary>The same, short enough for a card or a slot. Null under a second.</summary>
    public static string? GetShortRemainTimeString(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Localize("Fomat_Time_D_H", span.Days, span.Hours),
            { TotalSeconds: >= 1 } => GetTimeString(span),
            _ => null,
        };

    public static string GetTimeString(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Localize("Fomat_Time_D_H_M", span.Days, span.Hours, span.Minutes),
            { Hours: >= 1 } => Localize("Fomat_Time_H_M", span.Hours, span.Minutes),
            { Minutes: >= 1 } => Localize("Fomat_Time_M_S", span.Minutes, span.Seconds),
            _ => Localize("Fomat_Time_S", span.Seconds),
        };

    /// <summary>Month, day, hour and minute; layout 1 gives only the time of day.</summary>
    public static string GetDateTimeString(DateTime date, int layout = 0) =>
        layout == 1
            ? $"{date.Hour:D2}:{date.Minute:D2}"
            : Localize("Fomat_Time_Mt_D_H_M", $"{date.Month:D2}", $"{date.Day:D2}", $"{date.Hour:D2}", $"{date.Minute:D2}");

    /// <summary>A moment in the month that lies <paramref name="months"/> ahead on the server's clock.</summary>
    public static DateTime TimeAddMonths(int months, int day = 1, int hour = 0, int minute = 0, int second = 0)
    {
        var month = GameHost.Now.AddMonths(months);
        return new DateTime(month.Year, month.Month, day, hour, minute, second);
    }

    public static TimeSpan RemindTimeByMonths(int months, int day = 1, int hour = 0, int minute = 0, int second = 0) =>
        TimeAddMonths(months, day, hour, minute, second) - GameHost.Now;

    /// <summary>A moment of the day that lies <paramref name="days"/> ahead on the server's clock.</summary>
    public static DateTime TimeAddDays(int days, int hour = 0, int minute = 0, int second = 0) =>
        GameHost.Now.Date.AddDays(days) + new TimeSpan(hour, minute, second);

    public static TimeSpan RemindTimeByDay(int days, int hour = 0, int minute = 0, int second = 0) =>
        TimeAddDays(days, hour, minute, second) - GameHost.Now;

    /// <summary>The time until the next such weekday. On the day itself that is next week's, also before the hour.</summary>
    public static TimeSpan RemindTimeByDayOfWeek(DayOfWeek weekday, int hour = 0, int minute = 0, int second = 0)
    {
        var days = weekday - GameHost.Now.DayOfWeek;
        return RemindTimeByDay(days > 0 ? days : days + 7, hour, minute, second);
    }

    public static int GetLastDay(int year, int month) => DateTime.DaysInMonth(year, month);
}
