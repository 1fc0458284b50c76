using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>The death temple's season: two weeks from a Monday, then a day of settlement before the next one starts.</summary>
public sealed class TempleSeason
{
    public static readonly TimeSpan Length = TimeSpan.FromDays(14);
    public static readonly TimeSpan Settlement = TimeSpan.FromDays(1);

    public ulong SeasonId;
    public DateTime Start;

    /// <summary>The season that runs now, or the last one while it is being settled.</summary>
    public NetDeathTempleSeasonInfo Current(DateTime now)
    {
        if (SeasonId == 0)
            (SeasonId, Start) = (1, now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)));
        while (now >= Start + Length + Settlement)
            (SeasonId, Start) = (SeasonId + 1, Start + Length + Settlement);
        return new()
        {
            seasonId = SeasonId,
            startDt = Start,
            endDt = Start + Length,
            calculateDt = Start + Length + Settlement,
        };
    }

    public static bool IsRunning(NetDeathTempleSeasonInfo season, DateTime now) => now >= season.startDt && now <= season.endDt;
}
