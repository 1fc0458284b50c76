using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>How the event pages write an event's period.</summary>
public static class EventPeriod
{
    /// <summary>"2026-12-01 ~ 2026-12-08".</summary>
    public static string Dates(NetEventInfo info) => $"{info.beginDate:yyyy-MM-dd} ~ {info.endDate:yyyy-MM-dd}";

    /// <summary>"2026-12-01 00:00:00 ~ 2026-12-08 24:00:00", the tilde after <paramref name="gap"/>.</summary>
    public static string DatesAndHours(NetEventInfo info, string gap = " ") =>
        $"{info.beginDate:yyyy-MM-dd} {info.beginHour:00}:00:00{gap}~ {info.endDate:yyyy-MM-dd} {info.endHour:00}:00:00";
}
