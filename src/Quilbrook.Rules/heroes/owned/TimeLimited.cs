using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The state of a rented hero's or item's time limit.</summary>
public enum PeriodType
{
    P_NONE,
    P_Progress,
    P_END,
}

/// <summary>The stored half of a time limit, common to hero and item records.</summary>
public abstract class TimeLimitRecord
{
    public DateTime reg_date;
    public DateTime expire_date;
    public NItemExpireType expire_type;
}

/// <summary>Something owned that may run out. The limit ends when the time left is first asked for after the end date.</summary>
public abstract class TimeLimited
{
    public PeriodType m_PeriodType;
    public double m_PeriodTotalTime;
    public TimeSpan m_PeriodTotalTimeSpan;

    protected abstract TimeLimitRecord Limit { get; }

    /// <summary>Whether there is a limit at all, running or over.</summary>
    public bool GetPeriodCheck() => GetPeriodPressChek() || GetPeriodEndCheck();

    public bool GetPeriodPressChek() => IsRunning(Limit.expire_type);

    public bool GetPeriodEndCheck() => IsOver(Limit.expire_type);

    public double GetPeriodTotalTimeSeconds() => m_PeriodTotalTime;

    public TimeSpan GetPeriodTotalTimeSpan() => m_PeriodTotalTimeSpan;

    public void SetPeriodTime(TimeLimitRecord? record)
    {
        if (record is null)
            return;

        m_PeriodType =
            IsRunning(record.expire_type) ? PeriodType.P_Progress
            : IsOver(record.expire_type) ? PeriodType.P_END
            : PeriodType.P_NONE;
        if (m_PeriodType != PeriodType.P_Progress)
            return;

        m_PeriodTotalTimeSpan = record.expire_date - record.reg_date;
        m_PeriodTotalTime = m_PeriodTotalTimeSpan.TotalSeconds;
    }

    /// <summary>Starts a new limit now.</summary>
    public void SetPeriodTime(NItemExpireType type, DateTime expireDate)
    {
        (Limit.reg_date, Limit.expire_date, Limit.expire_type) = (GameHost.Now, expireDate, type);
        SetPeriodTime(Limit);
    }

    public double GetPeriodSpareTimeSeconds() => GetPeriodSpareTimeSpan().TotalSeconds;

    public TimeSpan GetPeriodSpareTimeSpan()
    {
        if (m_PeriodType != PeriodType.P_Progress || !GameHost.Current.InSession)
            return TimeSpan.Zero;

        var left = Limit.expire_date - GameHost.Now;
        if (left > TimeSpan.Zero)
            return left;

        m_PeriodType = PeriodType.P_END;
        EndPeriodType(Limit.expire_type);
        return TimeSpan.Zero;
    }

    /// <summary>The share of the limit that is used up.</summary>
    public float GetPeriodPercent() =>
        m_PeriodType switch
        {
            PeriodType.P_Progress => (float)(m_PeriodTotalTime - GetPeriodSpareTimeSeconds()) / (float)m_PeriodTotalTime,
            PeriodType.P_END => 1,
            _ => 0,
        };

    public void EndPeriodType(NItemExpireType type) =>
        Limit.expire_type = type switch
        {
            NItemExpireType.PeriodEnable => NItemExpireType.PeriodDisable,
            NItemExpireType.AttendenceEnable => NItemExpireType.AttendenceDisable,
            _ => Limit.expire_type,
        };

    private static bool IsRunning(NItemExpireType type) => type is NItemExpireType.PeriodEnable or NItemExpireType.AttendenceEnable;

    private static bool IsOver(NItemExpireType type) => type is NItemExpireType.PeriodDisable or NItemExpireType.AttendenceDisable;
}
