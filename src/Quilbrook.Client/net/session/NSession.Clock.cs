using Quilbrook.Data;

namespace Quilbrook.Net;

// The server's clock, on which every timer of the game runs.
public partial class NSession
{
    public DateTime m_ServerTime { get; set; }

    /// <summary>Server time minus device time.</summary>
    public TimeSpan m_ServerOffsetTime { get; set; }

    public static DateTime TimeNow => sm_Session?.GetServerTimeNow() ?? Clock.Now;

    /// <summary>A few seconds into the server's next day, when it has surely rolled over.</summary>
    public static DateTime NextMidnight => TimeNow.Date.AddSeconds((int)NConstants.SERVER_SYNC_WAIT_TIME).AddDays(1);

    public void SetServerTime(DateTime server_time) => (m_ServerTime, m_ServerOffsetTime) = (server_time, server_time - Clock.Now);

    public DateTime GetServerTimeNow() => Clock.Now + m_ServerOffsetTime;
}
