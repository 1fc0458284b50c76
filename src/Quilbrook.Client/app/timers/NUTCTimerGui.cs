namespace Quilbrook.App;

/// <summary>Counts down to a recurring moment of the server's clock.</summary>
public partial class NUTCTimerGui : Component
{
    public enum NTimeType
    {
        AddDay,
        NextDayOfTheWeek,
        AddMonth,
        Custom,
    }

    private const double DAY_TOTAL_MIN = 1440;
    private const double WEEK_TOTAL_MIN = 10080;

    public NTimeType m_TimeType;
    public DayOfWeek m_DayOfWeek = DayOfWeek.Monday;

    /// <summary>Months ahead.</summary>
    public int m_Month = 1;

    /// <summary>Days ahead, or the day of the month. A day that the month lacks counts as its last.</summary>
    public int m_Day = 1;
    public int m_Hour;
    public int m_Min;
    public int m_Sec;
    public Label? m_lbCurrentUTCTime;
    public Label? m_lbRemaindTime;

    /// <summary>The share of the period that is left.</summary>
    public ProgressBar? m_Progress;

    /// <summary>The length of a custom period, in minutes.</summary>
    public double m_TargetMaxTime;

    /// <summary>The end of a custom period.</summary>
    public DateTime TargetTime { get; set; }

    protected override void OnFrame()
    {
        var now = GameHost.Now;
        var (left, periodMinutes) = m_TimeType switch
        {
            NTimeType.AddDay => (NUtil.RemindTimeByDay(m_Day, m_Hour, m_Min, m_Sec), DAY_TOTAL_MIN),
            NTimeType.NextDayOfTheWeek => (NUtil.RemindTimeByDayOfWeek(m_DayOfWeek, m_Hour, m_Min, m_Sec), WEEK_TOTAL_MIN),
            NTimeType.AddMonth => (
                NUtil.RemindTimeByMonths(m_Month, Math.Min(m_Day, DaysOf(now.AddMonths(m_Month))), m_Hour, m_Min, m_Sec),
                DaysOf(now) * DAY_TOTAL_MIN
            ),
            _ => (TargetTime > now ? TargetTime - now : TimeSpan.MinValue, m_TargetMaxTime),
        };
        m_lbRemaindTime?.Text = NUtil.Localize("Format_Remaind", NEncoder.TimeToString(left));
        m_Progress?.Value = Maths.Clamp01(Maths.Fraction((float)left.TotalMinutes, (float)periodMinutes));
        m_lbCurrentUTCTime?.Text = NUtil.Localize("CurrentUTCTime", NUtil.GetDateTimeString(now, 1));
    }

    private static int DaysOf(DateTime month) => NUtil.GetLastDay(month.Year, month.Month);
}

/// <summary>Shows the device's own clock.</summary>
public partial class NLocalTimeGui : Component
{
    public Label? m_lbTimeHour;
    public Label? m_lbTimeMin;

    protected override void OnFrame()
    {
        m_lbTimeHour?.Text = $"{Clock.Now.Hour:D2}";
        m_lbTimeMin?.Text = $"{Clock.Now.Minute:D2}";
    }
}
