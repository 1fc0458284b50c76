namespace Quilbrook.Social;

/// <summary>When honor may go to a friend again, and how long until then in the largest whole unit: days, hours or minutes.</summary>
public static class HonorCountdown
{
    /// <summary>
    /// The wait before honor may go again to a friend who last had it at <paramref name="sent"/>, or none. The realm takes honor
    /// once a calendar day of its clock, so honor sent today waits for the server's next midnight. A send that the server time
    /// the game knows has not reached yet, as after a change of the realm's clock until the next heartbeat, waits a day at most.
    /// </summary>
    public static TimeSpan? Left(DateTime sent)
    {
        var now = NSession.TimeNow;
        if (sent.Date < now.Date)
            return null;
        var left = sent.Date.AddDays(1) - now;
        return left < TimeSpan.FromDays(1) ? left : TimeSpan.FromDays(1);
    }

    public static string Text(TimeSpan left) =>
        left.TotalDays >= 1 ? NUtil.Localize("Time_Value_Day", (int)left.TotalDays)
        : left.TotalHours >= 1 ? NUtil.Localize("Time_Value_Hour", (int)left.TotalHours)
        : left.TotalMinutes >= 1 ? NUtil.Localize("Time_Value_Minute", (int)left.TotalMinutes)
        : "";
}
