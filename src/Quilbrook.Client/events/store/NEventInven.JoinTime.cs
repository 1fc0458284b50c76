using System.Globalization;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>Today's play time, which the login-time event rewards by the minute.</summary>
public partial class NEventInven
{
    public const string VAR_LAST_JOIN_TIME = "N_LAST_JOIN_TIME";
    public const string VAR_TODAY_JOIN_TIME = "N_TODAY_JOIN_TIME";

    /// <summary>Seconds of the real-time clock at which the current count of today's play time started.</summary>
    public float m_StartTime;
    public DateTime m_LastJoinTime = DateTime.MinValue;
    public float m_TodayJoinTime;
    public float m_ElapseTime;

    public float StartTime => m_StartTime;
    public float TodayJoinTime => m_TodayJoinTime;
    public float ElapseTime => m_ElapseTime;

    /// <summary>Starts the count from the server's last reset of the login-time event, which is the start of today's count.</summary>
    public void InitTodayJoinTime()
    {
        if (GetEnableEvent(NEventType.LoginTimeReward) is not { } running)
        {
            Preferences.SetString(VAR_LAST_JOIN_TIME, "");
            Preferences.SetFloat(VAR_TODAY_JOIN_TIME, 0);
            return;
        }
        m_LastJoinTime = running.resetDate;
        m_TodayJoinTime = Math.Max(0f, (float)(Now - running.resetDate).TotalSeconds);
        if (m_LastJoinTime.Date != Now.Date)
            (m_TodayJoinTime, m_LastJoinTime) = (0, Now);
        Preferences.SetString(VAR_LAST_JOIN_TIME, Now.ToString("O", CultureInfo.InvariantCulture));
        m_StartTime = Clock.RealTime;
    }

    public float GetTotalTodayJoinTime()
    {
        m_ElapseTime = Clock.RealTime - m_StartTime;
        return m_ElapseTime + m_TodayJoinTime;
    }

    /// <summary>Starts the day afresh once the date has turned; the login-time page calls it each frame.</summary>
    public void UpdateJoinTime()
    {
        if (Now.Date != m_LastJoinTime.Date)
            (m_TodayJoinTime, m_LastJoinTime, m_StartTime) = (0, Now, Clock.RealTime);
    }

    /// <summary>The server day has changed: today's play time and the daily exchange counts start from nothing.</summary>
    public void OnChangeLoginTime()
    {
        (m_LastJoinTime, m_TodayJoinTime, m_StartTime) = (Now, 0, Clock.RealTime);
        GetEnableEvent(NEventType.LoginTimeReward)?.UserData1 = 0;
        if (GetEnableEvent(NEventType.ExchangeObject) is { } exchange)
            foreach (var daily in ExchangeDailyCounts)
                exchange.SetUserData(daily, 0);
    }

    /// <summary>The exchange entries' counts of the day.</summary>
    private static readonly int[] ExchangeDailyCounts = [3, 5, 7, 9, 11, 13];

    private void SaveTodayJoinTime()
    {
        if (m_StartTime > 0)
            Preferences.SetFloat(VAR_TODAY_JOIN_TIME, GetTotalTodayJoinTime());
    }
}
