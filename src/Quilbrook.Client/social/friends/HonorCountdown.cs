using Quilbrook.App;

namespace Quilbrook.Social;

/// <summary>How long until honor may be sent again, in the largest whole unit: days, hours or minutes.</summary>
public static class HonorCountdown
{
    public static string Text(TimeSpan left) =>
        left.TotalDays >= 1 ? NUtil.Localize("Time_Value_Day", (int)left.TotalDays)
        : left.TotalHours >= 1 ? NUtil.Localize("Time_Value_Hour", (int)left.TotalHours)
        : left.TotalMinutes >= 1 ? NUtil.Localize("Time_Value_Minute", (int)left.TotalMinutes)
        : "";
}
